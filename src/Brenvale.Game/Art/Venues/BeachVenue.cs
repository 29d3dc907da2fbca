/*
 * Builds a seaside range by replacing the shared Environment.Current and then filling three mesh
 * builders. Solid scenery goes in one, the lighthouse's glowing parts in another and the distant
 * islands in a third, because each is handed to VenueKit in a different way at the end. Water is
 * made of thin overlapping boxes, and the props are placed by loop index and VenueKit.Hash.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 4, the beach: a sandy range by a turquoise sea, palms, umbrellas and a striped lighthouse on the point.</summary>
public static class BeachVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x2A8FE8),
            SkyHorizon = VenueKit.Hex(0xCDEFFF),
            CloudCover = 0.35f,
            FogColor = VenueKit.Hex(0xCFEFFA),
            FogStart = 80,
            FogEnd = 480,
        };
        VenueKit.Sun(new Vector3(0.5f, -0.7f, 0.5f), 0.7f);
        VenueKit.Range(
            VenueKit.Hex(0xF2D8A0),
            VenueKit.Hex(0xEDD095),
            VenueKit.Hex(0xE9C98A),
            VenueKit.Hex(0xFFFFFF)
        );
        // Dune grass and sea pinks on the sand.
        VenueKit.Meadow(VenueKit.Hex(0xB5B968), [0xFFF4E8, 0xF6C1B0], 260);
        var b = new MeshBuilder();
        // The sea's top is at 0.10, the foam's at 0.12 and the shallows' at 0.13. These small
        // steps keep overlapping faces from flickering; the foam shows from z 96 to 97, since the
        // shallows cover its nearer half.
        b.Box(new Vector3(0, 0.05f, 260), new Vector3(900, 0.1f, 340), VenueKit.Hex(0x1FB5C8));
        b.Box(new Vector3(0, 0.08f, 92), new Vector3(900, 0.1f, 8), VenueKit.Hex(0x7FE0E8));
        b.Box(new Vector3(0, 0.07f, 96), new Vector3(900, 0.1f, 2), VenueKit.Hex(0xFFFFFF));
        for (var i = 0; i < 18; i++)
        {
            // Even indices go left. The last palm is at z 82.5, short of the water's edge at 88,
            // and the final argument changes sign with the side so that the two rows mirror each
            // other.
            var side = i % 2 == 0 ? -1 : 1;
            VenueProps.Palm(
                b,
                new Vector3(side * (9 + 6 * VenueKit.Hash(i, 4)), 0, 6 + i * 4.5f),
                6 + 3 * VenueKit.Hash(i, 2),
                side * -0.8f
            );
        }
        uint[][] pairs =
        [
            [0xE0412E, 0xFFFFFF],
            [0x1F7FE0, 0xFFC93C],
            [0x3FAE3A, 0xFFFFFF],
            [0xFF8A66, 0x2C4470],
        ];
        for (var i = 0; i < 10; i++)
        {
            // Sides are swapped from the palm loop. As pairs has an even length, its entries 0 and
            // 2 always fall on the right and 1 and 3 on the left.
            var side = i % 2 == 0 ? 1 : -1;
            var p = pairs[i % pairs.Length];
            VenueProps.Umbrella(
                b,
                new Vector3(side * (14 + 10 * VenueKit.Hash(i, 8)), 0, 12 + i * 7),
                p[0],
                p[1]
            );
        }
        var lit = new MeshBuilder();
        VenueProps.Lighthouse(b, lit, new Vector3(-60, 0, 130), 26);
        // A mound centred on the lighthouse, whose foot at y 0 is buried 2.5 deep. Height falls
        // with squared distance: 20 units out it is 2.5 - 0.6 = 1.9, and it crosses zero at about
        // 41 with no clamp.
        b.Terrain(
            new Vector3(-60, 0, 130),
            new Vector2(60, 40),
            10,
            (x, z) => 2.5f - 0.0015f * ((x + 60) * (x + 60) + (z - 130) * (z - 130)),
            null,
            VenueKit.Hex(0x9E8E6E)
        );
        // The islands' base is at -2, below the water's surface, so their lower edge is hidden.
        var far = new MeshBuilder();
        // Far islands on the horizon.
        VenueKit.Mountain(
            far,
            new Vector3(140, -2, 420),
            70,
            24,
            VenueKit.Hex(0x5E9E6E),
            VenueKit.Hex(0x6FAE7E)
        );
        VenueKit.Mountain(
            far,
            new Vector3(40, -2, 470),
            50,
            16,
            VenueKit.Hex(0x6EA97A),
            VenueKit.Hex(0x7AB686)
        );
        VenueKit.Add("beach", b);
        VenueKit.AddMountains(far);
        VenueKit.Add("lamp", lit, VenueProps.Glow("lamp"), false);
    }
}
