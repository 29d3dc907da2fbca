/*
 * Dresses an autumn range in one static call. Build first replaces the shared Environment.Current,
 * then sets the sun, range and meadow through VenueKit, and then gathers the scenery in a single
 * MeshBuilder that goes to VenueKit.Add at the end. Trees, bales and leaves are spread by loop
 * index and VenueKit.Hash, with x across the lane and z running away down it.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 7, the autumn grove: red and golden trees, leaves on the grass, hay bales, a red barn and a windmill on the hill.</summary>
public static class AutumnVenue
{
    public static void Build()
    {
        // A whole new object replaces the current one, so settings left out here take
        // Environment's own defaults and not the last venue's values. The qualified name keeps it
        // apart from System.Environment.
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x4A86C8),
            SkyHorizon = VenueKit.Hex(0xF4DDB8),
            CloudCover = 0.5f,
            FogColor = VenueKit.Hex(0xEAD3B2),
            FogStart = 60,
            FogEnd = 400,
        };
        VenueKit.Sun(new Vector3(0.6f, -0.55f, 0.5f), 0.64f).Color = VenueKit.Hex(0xFFE0B0);
        VenueKit.Range(
            VenueKit.Hex(0x9CB452),
            VenueKit.Hex(0x90A94B),
            VenueKit.Hex(0xB89A4A),
            VenueKit.Hex(0xFFF6E0)
        );
        VenueKit.Meadow(VenueKit.Hex(0x90A94B), [0xE07B2E, 0xC8452E, 0xF2B33D]);
        var b = new MeshBuilder();
        uint[] crowns = [0xD9482B, 0xE88B2E, 0xF2C14E, 0xB5452F, 0xC96A2B];
        var trunk = VenueKit.Hex(0x5C3A21);
        for (var i = 0; i < 30; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // With Hash between 0 and 1, trunks stand 8.5 to 17.5 units out, which leaves the lane
            // open.
            var x = side * (8.5f + 9 * VenueKit.Hash(i, 3));
            var c = crowns[i % crowns.Length];
            VenueKit.Tree(
                b,
                new Vector3(x, 0, 3 + i * 2.4f),
                3 + 1.5f * VenueKit.Hash(i, 5),
                VenueKit.Hex(c),
                VenueKit.Hex(crowns[(i + 2) % crowns.Length]),
                trunk
            );
        }
        // The index Hash * 5 needs a Hash below 1, and the 5 must match the length of crowns.
        for (var x = -80f; x <= 80f; x += 6)
            VenueKit.Tree(
                b,
                new Vector3(x, 0, 74 + 8 * VenueKit.Hash(x, 1)),
                5,
                VenueKit.Hex(crowns[(int)(VenueKit.Hash(x, 4) * 5)]),
                VenueKit.Hex(0xB5452F),
                trunk
            );
        // Fallen leaves on the grass beside the lane.
        for (var i = 0; i < 400; i++)
        {
            // x spans -18 to 18, and the test below drops leaves within 6.6 of the centre line to
            // keep the lane bare.
            var x = (VenueKit.Hash(i, 21) - 0.5f) * 36;
            if (MathF.Abs(x) < 6.6f)
                continue;
            var z = VenueKit.Hash(i, 22) * 70;
            var c = VenueKit.Hex(crowns[i % crowns.Length]);
            b.Quad(
                new Vector3(x, 0.02f, z),
                new Vector3(x, 0.02f, z + 0.22f),
                new Vector3(x + 0.2f, 0.02f, z + 0.18f),
                new Vector3(x + 0.18f, 0.02f, z - 0.04f),
                c,
                true
            );
        }
        for (var i = 0; i < 8; i++)
            VenueProps.HayBale(
                b,
                new Vector3((i % 2 == 0 ? -1 : 1) * (11 + 3 * VenueKit.Hash(i, 1)), 0, 10 + i * 7)
            );
        VenueProps.Barn(b, new Vector3(34, 0, 60), 12);
        // A dome 14 high that reaches zero 60 units from its centre, as 3600 is 60 squared; 30
        // units out it is 14 * (1 - 900 / 3600) = 10.5.
        b.Terrain(
            new Vector3(-40, 0, 150),
            new Vector2(160, 80),
            16,
            (x, z) => 14 * MathF.Max(0, 1 - ((x + 40) * (x + 40) + (z - 150) * (z - 150)) / 3600),
            null,
            VenueKit.Hex(0xA9A24E)
        );
        // The base sits at 13, one below the hilltop, so the sloping ground leaves no gap under
        // the wall.
        var mill = new Vector3(-40, 13, 150);
        b.Cylinder(mill, 3, 12, 10, VenueKit.Hex(0xE8DCC4), 2);
        b.Cone(mill + new Vector3(0, 12, 0), 3, 3.5f, 10, VenueKit.Hex(0x8C4A3C));
        // Each sail's box runs from 0 to 9 along its own Y, so a quarter turn per step swings it
        // about the hub at its inner end. The hub's -3.2 in z clears the tower, about 2.1 in
        // radius at that height.
        for (var k = 0; k < 4; k++)
            b.Push(
                    mill + new Vector3(0, 11, -3.2f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * MathF.PI / 2 + 0.4f),
                    Vector3.One
                )
                .Box(new Vector3(0, 4.5f, 0), new Vector3(1.3f, 9, 0.2f), VenueKit.Hex(0xF4F1EA))
                .Pop();
        VenueKit.Add("autumn", b);
    }
}
