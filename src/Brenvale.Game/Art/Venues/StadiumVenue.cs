using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 5, the club stadium: a striped pitch between full stands, floodlight masts and a scoreboard at the far end.</summary>
public static class StadiumVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x3478D6),
            SkyHorizon = VenueKit.Hex(0xB8D9F2),
            CloudCover = 0.55f,
            FogColor = VenueKit.Hex(0xBFD8EE),
            FogStart = 80,
            FogEnd = 420,
        };
        VenueKit.Sun(new Vector3(0.35f, -0.8f, 0.5f), 0.66f);
        VenueKit.Range(
            VenueKit.Hex(0x4FA64A),
            VenueKit.Hex(0x5DB656),
            VenueKit.Hex(0x2F7A3A),
            VenueKit.Hex(0xFFFFFF)
        );
        VenueKit.Meadow(VenueKit.Hex(0x4FA64A), [], 450);
        var b = new MeshBuilder();
        var lit = new MeshBuilder();
        VenueProps.Stand(b, -1, -4, 72, 1);
        VenueProps.Stand(b, 1, -4, 72, 2);
        // The far stand across the end of the pitch.
        for (var r = 0; r < 10; r++)
        {
            var z = 78 + r * 1.1f;
            var y = 0.6f + r * 0.8f;
            b.Box(
                new Vector3(0, y / 2, z),
                new Vector3(44, y, 1.1f),
                VenueKit.Hex(r % 2 == 0 ? 0xE0412Eu : 0xB03A2Eu)
            );
            for (var x = -21f; x < 21; x += 0.7f)
                if (VenueKit.Hash(x * 3 + r, 5) < 0.7f)
                    b.Box(
                        new Vector3(x, y + 0.35f, z),
                        new Vector3(0.4f, 0.5f, 0.36f),
                        VenueKit.Hex(
                            new uint[] { 0xFFFFFF, 0xFFC93C, 0x1F7FE0, 0xE8B894 }[
                                (int)(VenueKit.Hash(x, r) * 4)
                            ]
                        )
                    );
        }
        b.Box(new Vector3(0, 16, 92), new Vector3(16, 7, 0.8f), VenueKit.Hex(0x182846));
        Scoreboard(lit, new Vector3(0, 16, 91.5f));
        b.Box(new Vector3(0, 6.3f, 92), new Vector3(1, 12.6f, 1), VenueKit.Hex(0xB0B7BF));
        foreach (var (x, z) in new[] { (-24f, 2f), (24f, 2f), (-26f, 80f), (26f, 80f) })
            VenueProps.Floodlight(b, lit, new Vector3(x, 0, z), 26);
        // Advertising boards along the touchlines, low behind the lanes.
        uint[] ads = [0xFFC93C, 0x1F7FE0, 0xE0412E, 0x3FAE3A];
        for (var z = 2f; z < 72; z += 6)
            foreach (var s in new[] { -1, 1 })
                b.Box(
                    new Vector3(s * 9.6f, 0.5f, z),
                    new Vector3(0.15f, 1, 5.8f),
                    VenueKit.Hex(ads[(int)(z / 6 + (s + 1)) % ads.Length])
                );
        VenueKit.Add("stadium", b);
        VenueKit.Add("stadium lights", lit, VenueProps.Glow("stadium lights"), false);
    }

    /// <summary>
    /// The scoreboard's lit screen centred on <paramref name="at"/>, facing the line: a target face beside a ten in
    /// lamp segments, the score of the last arrow.
    /// </summary>
    static void Scoreboard(MeshBuilder lit, Vector3 at)
    {
        lit.Box(at, new Vector3(14.5f, 5.6f, 0.1f), VenueKit.Hex(0x14305C));
        // Rings from the outside in, each a flat band a little nearer the line than the one it lies on.
        uint[] rings = [0xFFFFFF, 0x2B2B2B, 0x1F7FE0, 0xE0412E, 0xFFD23F];
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        for (var i = 0; i < rings.Length; i++)
        {
            var outer = 2.2f - 0.42f * i;
            lit.Push(at + new Vector3(-3.8f, 0, -0.07f - 0.01f * i), face, Vector3.One)
                .Lathe(
                    [new(outer, 0), new(i + 1 < rings.Length ? outer - 0.42f : 0, 0)],
                    20,
                    VenueKit.Hex(rings[i])
                )
                .Pop();
        }
        // "10": the one's two upright segments, then the nought's four uprights and its top and bottom bars.
        var gold = VenueKit.Hex(0xFFD23F);
        (float x, float y, bool upright)[] segments =
        [
            (1.3f, 0.95f, true),
            (1.3f, -0.95f, true),
            (3.1f, 0.95f, true),
            (3.1f, -0.95f, true),
            (5.1f, 0.95f, true),
            (5.1f, -0.95f, true),
            (4.1f, 1.95f, false),
            (4.1f, -1.95f, false),
        ];
        foreach (var (x, y, upright) in segments)
            lit.Box(
                at + new Vector3(x, y, -0.08f),
                upright ? new Vector3(0.4f, 1.6f, 0.04f) : new Vector3(1.6f, 0.4f, 0.04f),
                gold
            );
    }
}
