/*
 * Builds a night fair from two parallel meshes: one for solid scenery, and one for bulbs, lit
 * windows and pools of light, which is added with a glow material. Build replaces the shared
 * Environment.Current first, then sets the sun and ground and fills both meshes together, as many
 * props write to each. Pool fakes lamplight by laying flat coloured rings on the grass. The stars
 * have a mesh and glow material of their own.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 2, the fairground city at night: a lit Ferris wheel, striped tents and strings of bulbs before a skyline of lit towers.</summary>
public static class FairgroundVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x0B1430),
            SkyHorizon = VenueKit.Hex(0x3A3F7A),
            SkyBelow = VenueKit.Hex(0x1A1E33),
            CloudCover = 0.15f,
            CloudColor = VenueKit.Hex(0x5A5F8A),
            AmbientSky = VenueKit.Hex(0x4A5488),
            AmbientGround = VenueKit.Hex(0x2A2438),
            FogColor = VenueKit.Hex(0x262B55),
            FogStart = 50,
            FogEnd = 380,
        };
        VenueKit.Sun(new Vector3(-0.3f, -0.7f, 0.6f), 0.42f).Color = VenueKit.Hex(0xB9C6FF);
        VenueKit.Range(
            VenueKit.Hex(0x3C7A46),
            VenueKit.Hex(0x356E3F),
            VenueKit.Hex(0x4A4A58),
            VenueKit.Hex(0xE8E8F0)
        );
        VenueKit.Meadow(VenueKit.Hex(0x356E3F), []);
        var b = new MeshBuilder();
        var lit = new MeshBuilder();
        VenueProps.Skyline(b, lit, 150, -160, 160, 0x2A2F4A, 0xFFD66B, 3);
        VenueProps.Skyline(b, lit, 210, -220, 220, 0x222640, 0xFFE9A8, 9);
        VenueProps.FerrisWheel(b, lit, new Vector3(26, 24, 95), 20);
        VenueProps.Tent(b, new Vector3(-16, 0, 40), 5, 0xE0412E, 0xF4F1EA);
        VenueProps.Tent(b, new Vector3(-24, 0, 62), 7, 0x1F7FE0, 0xFFC93C);
        VenueProps.Tent(b, new Vector3(15, 0, 48), 5, 0x7C4DDB, 0xFFFFFF);
        uint[] bulbs = [0xFFE066, 0xFF6B6B, 0x6BD5FF, 0x9BE564, 0xFFA8E0];
        // These z values are repeated in the later loop that lays a pool under each string, so
        // change both lists together.
        foreach (var z in new[] { 10f, 22f, 36f, 50f })
            VenueProps.StringLights(
                b,
                lit,
                new Vector3(-7, 5.2f, z),
                new Vector3(7, 5.2f, z),
                bulbs
            );
        // Posts stand at z 4, 15, 26, 37, 48 and 59 on both sides; 70 is excluded by the strict
        // test.
        for (var z = 4f; z < 70; z += 11)
            foreach (var x in new[] { -7.5f, 7.5f })
            {
                b.Cylinder(new Vector3(x, 0, z), 0.1f, 3.6f, 6, VenueKit.Hex(0x2B2B35));
                // The globe's lowest point is 3.5, just under the 3.6 post top, so the two join
                // without a gap.
                lit.Icosphere(new Vector3(x, 3.8f, z), 0.3f, 1, VenueKit.Hex(0xFFF1C0));
                Pool(lit, new Vector3(x, 0, z), 2.6f, 2.6f);
            }
        // Warm light on the lane under each string of bulbs.
        foreach (var z in new[] { 10f, 22f, 36f, 50f })
            Pool(lit, new Vector3(0, 0, z), 5.5f, 2.2f);
        // Booths along the lane: counters under striped awnings.
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = 8 + i * 9;
            // Five awning strips 0.7 deep, centred from z - 1.4 to z + 1.4, add up to 3.5 and so
            // match the counter's depth exactly.
            var x = side * 10.5f;
            b.Box(new Vector3(x, 0.6f, z), new Vector3(3, 1.2f, 3.5f), VenueKit.Hex(0xF4F1EA));
            for (var s = 0; s < 5; s++)
                b.Box(
                    new Vector3(x, 2.8f, z - 1.4f + s * 0.7f),
                    new Vector3(3.4f, 0.15f, 0.7f),
                    VenueKit.Hex(s % 2 == 0 ? 0xE0412Eu : 0xFFFFFFu)
                );
            // Subtracting side * 1.55 moves the lit strip towards the lane on either side. The
            // counter's half width is 1.5, so the strip, 0.08 thick, sits just proud of its face.
            lit.Box(
                new Vector3(x - side * 1.55f, 1.9f, z),
                new Vector3(0.08f, 0.5f, 3f),
                VenueKit.Hex(0xFFD66B)
            );
        }
        VenueKit.Add("fair", b);
        VenueKit.Add("lights", lit, VenueProps.Glow("lights"), false);
        var stars = new MeshBuilder();
        for (var i = 0; i < 220; i++)
        {
            // The angle runs from 0.05 to about 2.88 radians, less than a half turn, so z stays
            // positive and the stars lie ahead down the lane.
            var a = VenueKit.Hash(i, 1) * MathF.PI * 0.9f + 0.05f;
            // An elevation of 0.12 to 0.82 radians keeps the stars off the horizon: at 520 units
            // out, the lowest is about 62 high.
            var e = 0.12f + VenueKit.Hash(i, 2) * 0.7f;
            var p =
                new Vector3(MathF.Cos(a) * MathF.Cos(e), MathF.Sin(e), MathF.Sin(a) * MathF.Cos(e))
                * 520;
            stars.Icosphere(p, 0.8f + VenueKit.Hash(i, 3), 0, VenueKit.Hex(0xFFFFFF));
        }
        VenueKit.Add("stars", stars, VenueProps.Glow("stars"), false);
    }

    /// <summary>
    /// A pool of lamplight on the grass, <paramref name="rx"/> by <paramref name="rz"/> metres: three bands, brightest in the
    /// middle, drawn as they stand (the night's light falls on the ground round them). Above the grass and under the
    /// lane's lines.
    /// </summary>
    static void Pool(MeshBuilder lit, Vector3 at, float rx, float rz)
    {
        const int sides = 16;
        const float y = 0.012f;
        (float r, uint colour)[] bands = [(0.4f, 0x8A925E), (0.7f, 0x627E58), (1f, 0x44664F)];
        // Gives point k of 16 on an ellipse scaled by r; k = 4 is a quarter turn, at + (0, y, rz *
        // r). Point 16 comes back to point 0, which closes the ring. Pass at with a Y of 0, as the
        // callers do, because the centre point is set to y outright while the rim adds y to at.Y.
        Vector3 Rim(int k, float r)
        {
            var a = k * MathF.Tau / sides;
            return at + new Vector3(MathF.Cos(a) * rx * r, y, MathF.Sin(a) * rz * r);
        }
        // Zero marks the first band, which is a fan of triangles from the centre; later bands are
        // quads. The exact comparison holds because inner is only ever 0 or a radius copied from
        // bands.
        var inner = 0f;
        foreach (var (r, colour) in bands)
        {
            var c = VenueKit.Hex(colour);
            // Taking k + 1 before k winds each face so that its normal points up, in both
            // branches.
            for (var k = 0; k < sides; k++)
                if (inner == 0)
                    lit.Triangle(at with { Y = y }, Rim(k + 1, r), Rim(k, r), c);
                else
                    lit.Quad(Rim(k + 1, inner), Rim(k + 1, r), Rim(k, r), Rim(k, inner), c);
            // The next ring starts where this one ended, so bands never overlap at the same
            // height. For rx 2.6 the edges fall at 1.04, 1.82 and 2.6.
            inner = r;
        }
    }
}
