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
        // Its beds are the flowers: grass alone, within the triangle budget.
        VenueKit.Meadow(VenueKit.Hex(0x7BC24F), [], 220);
        var b = new MeshBuilder();
        uint[] a = [0xFF5C8A, 0xFFD23F, 0xFFFFFF, 0x9B5DE5];
        uint[] c = [0xFF7F3F, 0xE0412E, 0xF9F871, 0x4DA3FF];
        VenueProps.FlowerBed(b, -8.5f, 2, 66, 2.6f, a, 1);
        VenueProps.FlowerBed(b, 8.5f, 2, 66, 2.6f, c, 2);
        VenueProps.FlowerBed(b, -13, 4, 60, 2, c, 3);
        VenueProps.FlowerBed(b, 13, 4, 60, 2, a, 4);
        VenueProps.Hedge(b, -16, 0, 70, 1.6f);
        VenueProps.Hedge(b, 16, 0, 70, 1.6f);
        VenueProps.Fountain(b, new Vector3(-22, 0, 30));
        VenueProps.Gazebo(b, new Vector3(24, 0, 44), 3);
        // The glasshouse: a frame of white ribs over pale glass.
        var glass = new MeshBuilder();
        var gh = new Vector3(-30, 0, 90);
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
        var trunk = VenueKit.Hex(0x7A5336);
        for (var x = -70f; x <= 70f; x += 7)
            VenueKit.Tree(
                b,
                new Vector3(x, 0, 76 + 6 * VenueKit.Hash(x, 2)),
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
