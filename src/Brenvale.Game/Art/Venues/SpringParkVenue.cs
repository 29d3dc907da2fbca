/*
 * Builds a spring range in separate meshes, each added to VenueKit under its own name, so that
 * bunting and windsock can have double-sided materials while fences and trees do without. Build
 * replaces the shared Environment.Current first, then sets the sun, ground and meadow, and works
 * outwards from the lane to the distant hills and peaks. Loop indices and VenueKit.Hash decide
 * positions, sizes and colours.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Venue 1, the spring park: mown lanes between white fences, cherry and green trees, bunting and a snowy peak.</summary>
public static class SpringParkVenue
{
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            SkyTop = VenueKit.Hex(0x3D8FE0),
            SkyHorizon = VenueKit.Hex(0xBFE3F7),
            CloudCover = 0.5f,
            FogColor = VenueKit.Hex(0xC8E2F2),
            FogStart = 60,
            FogEnd = 420,
        };
        VenueKit.Sun(new Vector3(0.4f, -0.8f, 0.45f));
        VenueKit.Range(
            VenueKit.Hex(0x7CC152),
            VenueKit.Hex(0x6FB548),
            VenueKit.Hex(0x5FA845),
            VenueKit.Hex(0xF6F8F0)
        );
        VenueKit.Meadow(VenueKit.Hex(0x6FB548), [0xFFFFFF, 0xFFD84A, 0xF6A6C8]);

        var white = VenueKit.Hex(0xFAFAF6);
        // The two long fences frame the lane at 6.6 either side. The loop after them steps x
        // through -14, -7, 0, 7 and 14, but its strict test lets only -14 and 14 through.
        var fences = new MeshBuilder();
        VenueKit.Fence(fences, -6.6f, -2, 70, white);
        VenueKit.Fence(fences, 6.6f, -2, 70, white);
        // Cross fences between lanes far out, and a little gate by the line.
        for (var x = -14f; x <= 14f; x += 7)
            if (MathF.Abs(x) > 7)
                VenueKit.Fence(fences, x, 6, 40, white);
        VenueKit.Add("fences", fences);

        var trees = new MeshBuilder();
        var pinkA = VenueKit.Hex(0xF6B3CF);
        var pinkB = VenueKit.Hex(0xEE9DBE);
        var greenA = VenueKit.Hex(0x5DAE4B);
        var greenB = VenueKit.Hex(0x4E9A41);
        var trunk = VenueKit.Hex(0x7A5336);
        for (var i = 0; i < 26; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var z = 4 + i * 2.6f + 2 * VenueKit.Hash(i);
            // Trunks stand 8.5 to 15.5 out, beyond the fences at 6.6.
            var x = side * (8.5f + 7 * VenueKit.Hash(i, 3));
            // One draw picks both crown colours, so a tree is wholly pink or wholly green. About
            // 62 in 100 come out pink if Hash is evenly spread.
            var pink = VenueKit.Hash(i, 7) < 0.62f;
            VenueKit.Tree(
                trees,
                new Vector3(x, 0, z),
                3 + 1.2f * VenueKit.Hash(i, 5),
                pink ? pinkA : greenA,
                pink ? pinkB : greenB,
                trunk
            );
        }
        for (var x = -70f; x <= 70f; x += 5)
        {
            // The sine bends the row into a gentle wave about 31 units long, and Hash roughens it;
            // z stays between 74 and 90.
            var z = 78 + 8 * VenueKit.Hash(x) + 4 * MathF.Sin(x * 0.2f);
            VenueKit.Pine(
                trees,
                new Vector3(x, 0, z),
                7 + 3 * VenueKit.Hash(x, 1),
                VenueKit.Hex(0x2F7D45),
                trunk
            );
        }
        // These sit at z 68 to 73, in front of the pines. The x shift of up to 4 is less than the
        // step of 9, so neighbours never swap places or meet.
        for (var x = -60f; x <= 60f; x += 9)
            VenueKit.Tree(
                trees,
                new Vector3(x + 4 * VenueKit.Hash(x, 9), 0, 68 + 5 * VenueKit.Hash(x, 2)),
                4,
                pinkA,
                greenB,
                trunk
            );
        VenueKit.Add("trees", trees);

        var bunting = new MeshBuilder();
        uint[] flags = [0xE0412E, 0xFFC93C, 0x1F7FE0, 0x3FAE3A, 0xFFFFFF];
        // Both strings end at 6.6 either side, in line with the long fences; move them together.
        VenueKit.Bunting(bunting, 31, -6.6f, 6.6f, 4.9f, flags);
        VenueKit.Bunting(bunting, 50, -6.6f, 6.6f, 5.2f, flags);
        // Flags are seen from behind as well as in front, so the material must draw both faces.
        VenueKit.Add("bunting", bunting, new Material { Name = "bunting", DoubleSided = true });

        // The windsock on its pole beside the range.
        var sock = new MeshBuilder();
        sock.Cylinder(new Vector3(7.6f, 0, 22), 0.05f, 5.2f, 6, VenueKit.Hex(0xDADADA));
        // Turning -90 degrees about Z lays the local Y axis along positive x, so the sock streams
        // away from the lane from a point 0.2 below the top of its pole.
        sock.Push(
            new Vector3(7.6f, 5.0f, 22),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
            Vector3.One
        );
        // Each section is 0.3 long and ends at the radius where the next begins (0.22 to 0.19,
        // then 0.19 to 0.16), which makes one smooth taper down to 0.10. Change both radius
        // formulas together or steps will show.
        for (var i = 0; i < 4; i++)
            sock.Cylinder(
                new Vector3(0, i * 0.3f, 0),
                0.22f - 0.03f * i,
                0.3f,
                10,
                VenueKit.Hex(i % 2 == 0 ? 0xFF6B35u : 0xFFFFFFu),
                0.19f - 0.03f * i,
                false
            );
        sock.Pop();
        VenueKit.Add("windsock", sock, new Material { Name = "windsock", DoubleSided = true });

        var far = new MeshBuilder();
        VenueKit.Mountain(
            far,
            new Vector3(-30, -4, 460),
            190,
            95,
            VenueKit.Hex(0x95A6CC),
            VenueKit.Hex(0xFAFCFF)
        );
        // Both peaks lie beyond the FogEnd of 420, where full haze would swallow them, hence the
        // fog: false when this mesh is added.
        VenueKit.Mountain(
            far,
            new Vector3(170, -4, 480),
            150,
            60,
            VenueKit.Hex(0x9FAFD2),
            VenueKit.Hex(0xF6F9FE)
        );
        // Rolling hills between -1 and 7 high that hide the gap before the peaks. They share the
        // peaks' mesh, so they are also added with fog off.
        far.Terrain(
            new Vector3(0, 0, 170),
            new Vector2(500, 80),
            30,
            (x, z) => 3 + 4 * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.1f),
            null,
            VenueKit.Hex(0x4F8F47)
        );
        // Clear of the haze, the peak stands out crisp over the trees.
        VenueKit.AddMountains(far, fog: false);
    }
}
