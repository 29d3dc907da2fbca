using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 3, the training hall: a long indoor range with a plank floor, lane dividers, roof trusses, hanging lamps,
/// club banners and a netted butt of straw bosses at the far end.</summary>
public static class TrainingHallVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x3B3430),
            SkyHorizon = VenueKit.Hex(0x6B5A4A),
            CloudCover = 0,
            AmbientSky = VenueKit.Hex(0xB8A68C),
            AmbientGround = VenueKit.Hex(0x6E5640),
            FogColor = VenueKit.Hex(0x8C7458),
            FogStart = 55,
            FogEnd = 190,
        };
        VenueKit.Sun(new Vector3(0.15f, -0.9f, 0.3f), 0.55f);
        VenueKit.Range(
            VenueKit.Hex(0xD2A068),
            VenueKit.Hex(0xC8955C),
            VenueKit.Hex(0xB98650),
            VenueKit.Hex(0xF4E9C8)
        );
        var b = new MeshBuilder();
        var lit = new MeshBuilder();
        const float w = 11,
            h = 9,
            len = 75;
        var wall = VenueKit.Hex(0xE6D8C0);
        foreach (var s in new[] { -1, 1 })
        {
            b.Box(new Vector3(s * w, h / 2, len / 2), new Vector3(0.4f, h, len + 6), wall);
            b.Box(
                new Vector3(s * (w - 0.25f), 0.6f, len / 2),
                new Vector3(0.12f, 1.2f, len + 6),
                VenueKit.Hex(0x7A5336)
            );
            // Tall windows with the day outside.
            for (var z = 6f; z < len; z += 8)
                lit.Box(
                    new Vector3(s * (w - 0.22f), 5.2f, z),
                    new Vector3(0.05f, 3.2f, 2.4f),
                    VenueKit.Hex(0xBFE3F7)
                );
        }
        b.Box(new Vector3(0, h / 2, len + 3), new Vector3(2 * w, h, 0.4f), VenueKit.Hex(0xD8C8AE));
        b.Box(
            new Vector3(0, h + 0.2f, len / 2),
            new Vector3(2 * w + 1, 0.4f, len + 6),
            VenueKit.Hex(0x8C7A64)
        );
        for (var z = 0f; z <= len; z += 7.5f)
        {
            b.Box(
                new Vector3(0, h - 0.4f, z),
                new Vector3(2 * w, 0.35f, 0.35f),
                VenueKit.Hex(0x6B4A2B)
            );
            b.Cylinder(new Vector3(0, h - 2.2f, z), 0.02f, 1.8f, 3, VenueKit.Hex(0x2B2B35));
            b.Cone(new Vector3(0, h - 2.5f, z), 0.6f, 0.35f, 8, VenueKit.Hex(0x2C4470));
            lit.Icosphere(new Vector3(0, h - 2.55f, z), 0.25f, 1, VenueKit.Hex(0xFFF1C0));
        }
        // Lane dividers, low so the fly-ins pass above them.
        foreach (var x in new[] { -6.5f, 6.5f })
            b.Box(new Vector3(x, 0.45f, 32), new Vector3(0.15f, 0.9f, 60), VenueKit.Hex(0x1F7FE0));
        uint[] banners = [0xE0412E, 0x1F7FE0, 0x3FAE3A, 0xF5A623, 0x7C4DDB];
        for (var i = 0; i < 5; i++)
        {
            var x = -8 + i * 4;
            b.Quad(
                new Vector3(x - 1, h - 0.8f, len + 2.7f),
                new Vector3(x - 1, h - 4, len + 2.7f),
                new Vector3(x + 1, h - 4, len + 2.7f),
                new Vector3(x + 1, h - 0.8f, len + 2.7f),
                VenueKit.Hex(banners[i]),
                true
            );
        }
        // Spare straw bosses stacked by the walls.
        for (var z = 10f; z < 60; z += 16)
            foreach (var s in new[] { -1, 1 })
                b.Push(
                        new Vector3(s * 9.2f, 0.75f, z),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                        Vector3.One
                    )
                    .Cylinder(Vector3.Zero, 0.75f, 0.4f, 14, VenueKit.Hex(0xD9B46A))
                    .Pop();
        Floor(b, w);
        Backstop(b, len - 4);
        VenueKit.Add("hall", b);
        VenueKit.Add("hall lights", lit, VenueProps.Glow("hall lights"), false);
    }

    /// <summary>The plank floor's seams, the boards running down the range with their ends staggered, from wall to wall.</summary>
    static void Floor(MeshBuilder b, float halfWidth)
    {
        const float board = 0.6f,
            length = 4.8f,
            y = 0.021f;
        var seam = VenueKit.Hex(0x9C6C3E);
        var lanes = (int)(2 * halfWidth / board);
        for (var i = 0; i <= lanes; i++)
        {
            var x = -halfWidth + i * board;
            b.Quad(
                new Vector3(x - 0.009f, y, -2),
                new Vector3(x - 0.009f, y, 78),
                new Vector3(x + 0.009f, y, 78),
                new Vector3(x + 0.009f, y, -2),
                seam
            );
            if (i == lanes)
                break;
            // Board ends: each row starts at its own point along the range.
            for (var z = -2 + length * VenueKit.Hash(i, 5); z < 78; z += length)
                b.Quad(
                    new Vector3(x, y, z - 0.015f),
                    new Vector3(x, y, z + 0.015f),
                    new Vector3(x + board, y, z + 0.015f),
                    new Vector3(x + board, y, z - 0.015f),
                    seam
                );
        }
    }

    /// <summary>
    /// The butt at the far end, behind every target distance: a green netted wall with a row of straw bosses before it
    /// on a low bench, and the club's crest over them.
    /// </summary>
    static void Backstop(MeshBuilder b, float z)
    {
        b.Box(new Vector3(0, 2.4f, z + 1.2f), new Vector3(20, 4.8f, 0.3f), VenueKit.Hex(0x2F5D3A));
        for (var x = -9.5f; x <= 9.6f; x += 1)
            b.Box(
                new Vector3(x, 2.4f, z + 1.02f),
                new Vector3(0.04f, 4.8f, 0.04f),
                VenueKit.Hex(0x264C30)
            );
        b.Box(new Vector3(0, 0.35f, z), new Vector3(19, 0.7f, 1.2f), VenueKit.Hex(0x7A5336));
        for (var i = 0; i < 7; i++)
        {
            var x = -7.8f + i * 2.6f;
            b.Push(
                    new Vector3(x, 1.75f, z),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                    Vector3.One
                )
                .Cylinder(Vector3.Zero, 1.05f, 0.5f, 14, VenueKit.Hex(0xD9B46A))
                .Pop();
        }
        // The crest: a gold ring on a navy shield.
        b.Box(
            new Vector3(0, 6.6f, z + 1.2f),
            new Vector3(3.2f, 2.6f, 0.2f),
            VenueKit.Hex(0x2C4470)
        );
        b.Push(
                new Vector3(0, 6.6f, z + 1.05f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                Vector3.One
            )
            .Cylinder(Vector3.Zero, 0.9f, 0.1f, 16, VenueKit.Hex(0xF5A623))
            .Cylinder(new Vector3(0, -0.02f, 0), 0.55f, 0.1f, 16, VenueKit.Hex(0xE0412E))
            .Pop();
    }
}
