/*
 * Builds a dusk forest around a lane that runs along z, into the scene being built. Build sets the
 * sky, sun and ground first, then gathers trees, rocks, grass and tower in one mesh builder and
 * the distant ridge in a second, and hands both to VenueKit at the end. Venues runs it as number 6
 * for a match and for the gallery picture, and adds the camera or its controller afterwards, so
 * none is placed here.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 6, the wild hunting ground: a clearing in a dark forest at dusk, boulders, tall grass, a watch tower and a jagged ridge.</summary>
public static class WildVenue
{
    public static void Build()
    {
        // The fog starts at 45, well past the gallery's target at 18, and ends at 320, short of
        // the ridge set around 380.
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x4B5E9E),
            SkyHorizon = VenueKit.Hex(0xF2B27A),
            CloudCover = 0.4f,
            CloudColor = VenueKit.Hex(0xF7D2B0),
            AmbientSky = VenueKit.Hex(0x7A7AA0),
            FogColor = VenueKit.Hex(0xD9A88A),
            FogStart = 45,
            FogEnd = 320,
        };
        VenueKit.Sun(new Vector3(-0.7f, -0.35f, 0.6f), 0.62f).Color = VenueKit.Hex(0xFFC890);
        VenueKit.Range(
            VenueKit.Hex(0x7A8F45),
            VenueKit.Hex(0x72883F),
            VenueKit.Hex(0x5E7436),
            VenueKit.Hex(0xD8C89A)
        );
        VenueKit.Meadow(VenueKit.Hex(0x72883F), [0xFFE066, 0xFFFFFF, 0xC9A2E8]);
        var b = new MeshBuilder();
        var trunk = VenueKit.Hex(0x4A3423);
        for (var i = 0; i < 70; i++)
        {
            // Even i goes to negative x and odd to positive; with z stepping 1.3, each side gets a
            // pine every 2.6.
            var side = i % 2 == 0 ? -1 : 1;
            var z = -2 + i * 1.3f;
            var x = side * (9 + 22 * VenueKit.Hash(i, 7));
            VenueKit.Pine(
                b,
                new Vector3(x, 0, z),
                8 + 6 * VenueKit.Hash(i, 3),
                VenueKit.Hex(VenueKit.Hash(i, 9) < 0.5f ? 0x2D5A3Au : 0x244B33u),
                trunk
            );
        }
        for (var x = -90f; x <= 90f; x += 4)
            VenueKit.Pine(
                b,
                new Vector3(x, 0, 70 + 10 * VenueKit.Hash(x, 2)),
                10 + 5 * VenueKit.Hash(x, 5),
                VenueKit.Hex(0x24452F),
                trunk
            );
        for (var i = 0; i < 16; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            VenueProps.Rock(
                b,
                new Vector3(side * (7.5f + 4 * VenueKit.Hash(i, 1)), 0.3f, 5 + i * 4),
                0.8f + VenueKit.Hash(i, 2)
            );
        }
        // Tufts of tall grass by the lane.
        for (var i = 0; i < 260; i++)
        {
            var x = (VenueKit.Hash(i, 11) - 0.5f) * 30;
            // Keeps the lane clear: a tuft that lands within 6.8 of the centre line is dropped,
            // not moved, so 260 is only the upper limit.
            if (MathF.Abs(x) < 6.8f)
                continue;
            var z = VenueKit.Hash(i, 12) * 65;
            var top = new Vector3(x + 0.1f, 0.7f + 0.4f * VenueKit.Hash(i, 13), z);
            b.Triangle(
                new Vector3(x - 0.15f, 0, z),
                top,
                new Vector3(x + 0.15f, 0, z),
                VenueKit.Hex(0xA8A052)
            );
            // The same blade with its corners in reverse order, which gives it a face turned the
            // other way too.
            b.Triangle(
                new Vector3(x + 0.15f, 0, z),
                top,
                new Vector3(x - 0.15f, 0, z),
                VenueKit.Hex(0xA8A052)
            );
        }
        VenueProps.Tower(b, new Vector3(-16, 0, 34), 6);
        // The ridge needs its own builder because it goes to AddMountains, while the rest goes to
        // Add.
        var far = new MeshBuilder();
        for (var k = 0; k < 7; k++)
            VenueKit.Mountain(
                far,
                new Vector3(-200 + k * 70, -6, 380 + 40 * VenueKit.Hash(k, 1)),
                60 + 20 * VenueKit.Hash(k, 2),
                60 + 50 * VenueKit.Hash(k, 3),
                VenueKit.Hex(0x5A5A7A),
                VenueKit.Hex(0xE6D6DA)
            );
        VenueKit.Add("wild", b);
        VenueKit.AddMountains(far);
    }
}
