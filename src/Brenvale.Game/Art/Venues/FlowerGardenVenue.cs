using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 9, the summer flower garden: beds of flowers in stripes, clipped hedges, a fountain, a white gazebo and a glasshouse.</summary>
public static class FlowerGardenVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x2F8CE6),
            SkyHorizon = VenueKit.Hex(0xD6F0FF),
            CloudCover = 0.3f,
            FogColor = VenueKit.Hex(0xD6EEF6),
            FogStart = 70,
            FogEnd = 430,
        };
        VenueKit.Sun(new Vector3(0.4f, -0.85f, 0.4f), 0.7f);
        VenueKit.Range(
            VenueKit.Hex(0x86CC57),
            VenueKit.Hex(0x7BC24F),
            VenueKit.Hex(0x6DB247),
            VenueKit.Hex(0xFFFFFF)
        );
        VenueKit.Meadow(VenueKit.Hex(0x7BC24F), [0xFFFFFF, 0xFF8FB8, 0xFFD23F], 480);
        var b = new MeshBuilder();
        uint[] a = [0xFF5C8A, 0xFFD23F, 0xFFFFFF, 0x9B5DE5];
        uint[] c = [0xFF7F3F, 0xE0412E, 0xF9F871, 0x4DA3FF];
        // Narrow beds line the lane beyond the near meadow; wider ones, a gravel walk apart, fill the view further
        // out, where the lane is seen wider. The hedges close the garden behind them.
        VenueProps.FlowerBed(b, -5.4f, 10, 66, 1.3f, a, 1);
        VenueProps.FlowerBed(b, 5.4f, 10, 66, 1.3f, c, 2);
        var gravel = VenueKit.Hex(0xE6D7B4);
        b.Box(new Vector3(-6.7f, 0.02f, 40), new Vector3(1, 0.04f, 76), gravel);
        b.Box(new Vector3(6.7f, 0.02f, 40), new Vector3(1, 0.04f, 76), gravel);
        VenueProps.FlowerBed(b, -8.2f, 16, 72, 1.9f, c, 3);
        VenueProps.FlowerBed(b, 8.2f, 16, 72, 1.9f, a, 4);
        VenueProps.Hedge(b, -9.9f, 0, 78, 1.5f);
        VenueProps.Hedge(b, 9.9f, 0, 78, 1.5f);
        var trunk = VenueKit.Hex(0x7A5336);
        // Blossom and green trees over the hedges, and a gazebo and a fountain between them.
        (Color, Color)[] crowns =
        [
            (VenueKit.Hex(0xF6B3CF), VenueKit.Hex(0xEE9DBE)),
            (VenueKit.Hex(0xFFF4F7), VenueKit.Hex(0xF3D9E4)),
            (VenueKit.Hex(0x5DAE4B), VenueKit.Hex(0x4E9A41)),
        ];
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = 10 + i * 5 + 2 * VenueKit.Hash(i, 4);
            var (ca, cb) = crowns[(int)(VenueKit.Hash(i, 8) * 2.99f)];
            VenueKit.Tree(
                b,
                new Vector3(side * (12 + 3 * VenueKit.Hash(i, 6)), 0, z),
                3.4f + 1.2f * VenueKit.Hash(i, 5),
                ca,
                cb,
                trunk
            );
        }
        VenueProps.Gazebo(b, new Vector3(-15, 0, 62), 3);
        VenueProps.Fountain(b, new Vector3(14, 0, 52));
        // The glasshouse stands at the far end of the lane: a frame of white ribs over pale glass.
        var glass = new MeshBuilder();
        var gh = new Vector3(4, 0, 104);
        glass.Box(gh + new Vector3(0, 3, 0), new Vector3(22, 6, 10), VenueKit.Hex(0xCDEBF2));
        glass
            .Push(
                gh + new Vector3(0, 6, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
                new Vector3(1, 1, 1)
            )
            .Cylinder(new Vector3(0, -11, 0), 5, 22, 10, VenueKit.Hex(0xCDEBF2))
            .Pop();
        for (var x = -11f; x <= 11; x += 2.2f)
            b.Box(
                gh + new Vector3(x, 5, -5.05f),
                new Vector3(0.15f, 10, 0.1f),
                VenueKit.Hex(0xFFFFFF)
            );
        for (var x = -70f; x <= 70f; x += 7)
            if (MathF.Abs(x - gh.X) > 12)
                VenueKit.Tree(
                    b,
                    new Vector3(x, 0, 82 + 6 * VenueKit.Hash(x, 2)),
                    4.5f,
                    VenueKit.Hex(0x5DAE4B),
                    VenueKit.Hex(0x4E9A41),
                    trunk
                );
        // Butterfly-bright bunting over the lane's far end.
        VenueKit.Bunting(b, 44, -7, 7, 5, [0xFF5C8A, 0xFFD23F, 0x4DA3FF, 0x9BE564]);
        VenueKit.Add("garden", b);
        VenueKit.Add(
            "glasshouse",
            glass,
            new Material
            {
                Name = "glass",
                Transparent = true,
                Color = Color.White.WithAlpha(0.55f),
            },
            false
        );
    }
}
