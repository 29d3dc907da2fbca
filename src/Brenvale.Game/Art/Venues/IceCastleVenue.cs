/*
 * Builds a snowbound range: Build replaces the shared Environment.Current, sets the sun, ground
 * and meadow, then collects drifts, pines, snowmen, ice blocks and the castle in one mesh and the
 * distant peaks in another. Shapes that need turning or squashing are drawn between Push and Pop
 * on the builder, and each Pop must follow its Push or later shapes would inherit the transform.
 * Placement comes from loop index and VenueKit.Hash.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 8, the ice castle: a snowfield lane between frosted pines and snowmen, under an ice-blue castle with tall spires.</summary>
public static class IceCastleVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x6F9FD8),
            SkyHorizon = VenueKit.Hex(0xE4F0FA),
            CloudCover = 0.6f,
            AmbientSky = VenueKit.Hex(0x9FB4D6),
            AmbientGround = VenueKit.Hex(0x9AA6B8),
            FogColor = VenueKit.Hex(0xE2ECF6),
            FogStart = 40,
            FogEnd = 330,
        };
        VenueKit.Sun(new Vector3(0.3f, -0.6f, 0.6f), 0.6f).Color = VenueKit.Hex(0xEAF2FF);
        VenueKit.Range(
            VenueKit.Hex(0xEEF4FB),
            VenueKit.Hex(0xDDE8F4),
            VenueKit.Hex(0xD2DFEE),
            VenueKit.Hex(0x7FB2E5)
        );
        // Frosted grass through the snow near the line, with ice crystals glinting among it.
        VenueKit.Meadow(VenueKit.Hex(0x9DC2BE), [0xFFFFFF, 0xBFE4F7, 0x8FCBF2], 520);
        var b = new MeshBuilder();
        // Soft drifts heaped either side of the near lane.
        for (var i = 0; i < 16; i++)
        {
            // Even indices go left and odd ones right, so each side gets a drift about every 4.8
            // units.
            var side = i % 2 == 0 ? -1 : 1;
            var z = 3 + i * 2.4f + 1.5f * VenueKit.Hash(i, 21);
            // The distance from the centre grows by 0.3 per unit of z, so the drifts open out with
            // the view: at z 3 they start 3.5 out, and at z 39 they start 14.3 out.
            var at = new Vector3(side * (2.6f + 0.3f * z + 1.2f * VenueKit.Hash(i, 23)), 0, z);
            // Scaling Y by 0.32 flattens the ball, and centring it on the ground buries its lower
            // half, which leaves a mound roughly 0.26 to 0.42 high.
            b.Push(
                    at,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, 3 * VenueKit.Hash(i, 25)),
                    new Vector3(1.7f, 0.32f, 1.1f)
                )
                .Icosphere(
                    Vector3.Zero,
                    0.8f + 0.5f * VenueKit.Hash(i, 27),
                    1,
                    VenueKit.Hex(0xFBFDFF)
                )
                .Pop();
        }
        var trunk = VenueKit.Hex(0x5C4A3A);
        for (var i = 0; i < 34; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (8.5f + 12 * VenueKit.Hash(i, 3)), 0, 2 + i * 2.1f);
            var h = 6 + 4 * VenueKit.Hash(i, 4);
            VenueKit.Pine(b, at, h, VenueKit.Hex(0x3E6E5A), trunk);
            // The snow cap scales with the tree, from 0.9 + 0.65 * h up to 0.9 + 0.9 * h. For h =
            // 6 that is 4.8 to 6.3, so a change to the range of h needs no change here.
            b.Cone(
                at + new Vector3(0, 0.9f + h * 0.35f + h * 0.3f, 0),
                0.9f,
                h * 0.25f,
                7,
                VenueKit.Hex(0xFAFCFF)
            );
        }
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3((i % 2 == 0 ? -1 : 1) * 11, 0, 12 + i * 13);
            // The balls overlap so that no gap shows: the lowest spans -0.1 to 1.5, the middle one
            // 1.25 to 2.35, and the head starts at 2.22.
            b.Icosphere(at + new Vector3(0, 0.7f, 0), 0.8f, 1, VenueKit.Hex(0xFFFFFF));
            b.Icosphere(at + new Vector3(0, 1.8f, 0), 0.55f, 1, VenueKit.Hex(0xFFFFFF));
            b.Icosphere(at + new Vector3(0, 2.6f, 0), 0.38f, 1, VenueKit.Hex(0xFFFFFF));
            // A cone points along its own Y, and a quarter turn of -90 degrees about X aims it
            // down negative z, back towards the near end of the lane. The -0.38 offset equals the
            // head's radius, so the nose starts at the surface.
            b.Push(
                    at + new Vector3(0, 2.6f, -0.38f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2),
                    Vector3.One
                )
                .Cone(Vector3.Zero, 0.07f, 0.35f, 6, VenueKit.Hex(0xF5A623))
                .Pop();
            b.Cylinder(at + new Vector3(0, 3, 0), 0.35f, 0.5f, 8, VenueKit.Hex(0x2C4470));
        }
        // Ice blocks along the lane.
        for (var z = 4f; z < 64; z += 5)
            foreach (var s in new[] { -1, 1 })
                b.Box(
                    new Vector3(s * 7, 0.4f, z),
                    new Vector3(0.8f, 0.8f, 1.2f),
                    VenueKit.Hex(0xBFE4F7)
                );
        VenueProps.Castle(b, new Vector3(0, 0, 150), 60, 0xCFE7F7, 0x5C8FD6);
        // The peaks need their own builder because AddMountains takes a whole mesh.
        var far = new MeshBuilder();
        // Six peaks 90 units apart, from x -220 to 230, with their base sunk to -6 so the lower
        // edge stays hidden.
        for (var k = 0; k < 6; k++)
            VenueKit.Mountain(
                far,
                new Vector3(-220 + k * 90, -6, 420),
                90,
                90 + 40 * VenueKit.Hash(k, 3),
                VenueKit.Hex(0xA9BCD8),
                VenueKit.Hex(0xFFFFFF)
            );
        VenueKit.Add("ice", b);
        VenueKit.AddMountains(far);
    }
}
