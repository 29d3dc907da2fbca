/*
 * Builds a fixed outdoor scene in code, so the renderer can be tried without any asset files.
 * Register hands the scene registry a callback, and the scene's objects are made only when that
 * callback runs Build. Build gathers coloured shapes into one mesh per group of scenery and passes
 * each to Add, which turns it into a scene object. The target's face is the exception: its colours
 * come from a bitmap painted by TargetFace and mapped on by position. The camera is set up last,
 * through MainCamera, which other callers can use too.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using SkiaSharp;

namespace Brenvale.Desktop.Fixtures;

/// <summary>A small archery field that proves the renderer: grass, lines, a fence, trees, a target on its stand, a mountain, sky and shadows.</summary>
static class TestVenue
{
    /// <summary>The scene name that <c>--scene</c> opens it by.</summary>
    public const string SceneName = "RendererTest";

    /// <summary>
    /// Unpacks 0xRRGGBB by shifting and masking each byte, then scales it to 0..1: 0x5F9E3E gives
    /// 95/255, 158/255 and 62/255.
    /// </summary>
    static Color Hex(uint rgb, float a = 1) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    public static void Register() => SceneRegistry.Register(SceneName, _ => Build());

    /// <summary>
    /// Splits the matrix into position, rotation and scale because the transform stores them
    /// separately. The matrix must therefore be built from those three alone; a shear has nowhere
    /// to go.
    /// </summary>
    static void Add(
        string name,
        Mesh mesh,
        Material material,
        Matrix4x4 world,
        bool still = true,
        bool shadows = true
    )
    {
        var o = new SceneObject(name);
        Matrix4x4.Decompose(world, out var scale, out var rotation, out var position);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = still;
        r.CastShadows = shadows;
    }

    /// <summary>The scenery, merged into a few meshes, and the target with its face texture.</summary>
    public static void Build()
    {
        Engine.Rendering.Environment.Current = new Engine.Rendering.Environment
        {
            CloudCover = 0.6f,
        };
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalRotation = Projection.LookRotation(
            new Vector3(0.45f, -0.75f, 0.5f),
            Vector3.UnitY
        );
        // One material serves nearly all the scenery, because the colours are given per shape to
        // the mesh builders rather than to the material.
        var solid = new Material { Name = "scenery" };
        // The height function keeps the ground flat within 30 of the centre line, where everything
        // near the range stands. Beyond that the swell grows with distance: at x = 50 it reaches
        // 0.02 * 20 = 0.4 up or down.
        var ground = new MeshBuilder();
        // Grass in mown stripes across the range, with white shooting lines.
        ground.Terrain(
            new Vector3(0, 0, 60),
            new Vector2(220, 260),
            104,
            (x, z) => MathF.Abs(x) > 30 ? 0.02f * (MathF.Abs(x) - 30) * MathF.Sin(z * 0.05f) : 0,
            p =>
            {
                // Rounding down before the parity test keeps the stripes 5 wide across zero. At z
                // = -3 it gives -1, an odd stripe, whereas a bare cast would give 0 and merge it
                // with the stripe from 0 to 5.
                var band = ((int)MathF.Floor(p.Z / 5f) & 1) == 0;
                var rough = MathF.Abs(p.X) > 9;
                return rough ? Hex(0x5F9E3E)
                    : band ? Hex(0x72B04A)
                    : Hex(0x67A443);
            }
        );
        // The lines are centred at 0.01 with a height of 0.02, so their tops stand just above the
        // flat grass instead of sharing its plane, which would flicker.
        foreach (var z in new[] { 3f, 12f, 24f })
            ground.Box(new(0, 0.01f, z), new(14, 0.02f, 0.1f), Hex(0xF4F8EE));
        foreach (var x in new[] { -3.5f, 3.5f })
            ground.Box(new(x, 0.01f, 14), new(0.1f, 0.02f, 28), Hex(0xF4F8EE));
        Add("ground", ground.ToMesh("ground"), solid, Matrix4x4.Identity);

        var fence = new MeshBuilder();
        foreach (var side in new[] { -4.6f, 4.6f })
        {
            // The step of 2.5 is exact in floating point, so the last post lands on 40 and each
            // side gets 17, ending where the rails end.
            for (var z = 0f; z <= 40; z += 2.5f)
                fence.RoundedBox(
                    new(side, 0.55f, z),
                    new(0.14f, 1.1f, 0.14f),
                    0.03f,
                    1,
                    Hex(0xFFFFFF)
                );
            foreach (var y in new[] { 0.45f, 0.85f })
                fence.Box(new(side, y, 20), new(0.06f, 0.12f, 40), Hex(0xF7F7F2));
        }
        Add("fence", fence.ToMesh("fence"), solid, Matrix4x4.Identity);

        var trees = new MeshBuilder();
        // The fixed seed gives the same trees on every build. All trees draw from this one
        // sequence, so adding, removing or reordering a NextDouble call changes every tree after
        // it.
        var rng = new System.Random(7);
        foreach (
            var (x, z) in new[]
            {
                (-6.5f, 12f),
                (-8f, 21f),
                (-6.8f, 30f),
                (6.5f, 13f),
                (8f, 23f),
                (7f, 33f),
                (-12f, 40f),
                (12f, 44f),
                (-5f, 46f),
                (6f, 50f),
            }
        )
        {
            var h = 3.2f + (float)rng.NextDouble();
            trees.Cylinder(new(x, 0, z), 0.22f, h, 7, Hex(0x7A5336), topRadius: 0.15f);
            var pink = rng.NextDouble() < 0.6;
            foreach (var k in Enumerable.Range(0, 4))
            {
                // Each of the four blobs of leaves sits up to 0.8 to either side of the trunk and
                // 0 to 0.8 above its top, so the crown overlaps the trunk's end.
                var o = new Vector3(
                    (float)rng.NextDouble() * 1.6f - 0.8f,
                    h + (float)rng.NextDouble() * 0.8f,
                    (float)rng.NextDouble() * 1.6f - 0.8f
                );
                trees.Icosphere(
                    new Vector3(x, 0, z) + o,
                    1.3f + (float)rng.NextDouble() * 0.5f,
                    1,
                    pink
                        ? Hex(k % 2 == 0 ? 0xF6B3CFu : 0xEE9DBEu)
                        : Hex(k % 2 == 0 ? 0x58A94Au : 0x4E9A41u)
                );
            }
        }
        // A belt of pines behind the range.
        for (var x = -60f; x <= 60f; x += 4.5f)
        {
            // Sines of x vary the row without using the random sequence: depth runs between 56 and
            // 68, cone height between 4 and 8.
            var z = 62 + 6 * MathF.Sin(x * 0.37f);
            var h = 6 + 2 * MathF.Sin(x * 1.3f);
            trees.Cylinder(new(x, 0, z), 0.3f, 1.2f, 6, Hex(0x6B4A2E));
            trees.Cone(new(x, 1.0f, z), 2.1f, h, 7, Hex(0x2F7D45));
        }
        Add("trees", trees.ToMesh("trees"), solid, Matrix4x4.Identity);

        var far = new MeshBuilder();
        far.Cone(new(-10, -2, 260), 120, 70, 9, Hex(0x8E9FC0));
        // The snow cap shares the mountain's tip, since 42 + 26 and -2 + 70 are both 68. At height
        // 42 the mountain's radius is 120 * 26 / 70, about 44.6, so the cap's 46 just covers it.
        // Change the two cones together.
        far.Cone(new(-10, 42f, 260), 46f, 26f, 9, Hex(0xF4F7FB));
        far.Cone(new(90, -2, 300), 90, 40, 8, Hex(0x98A9C6));
        far.Terrain(
            new(0, 0, 150),
            new(400, 60),
            30,
            (x, z) => 3 + 4 * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.1f),
            null,
            Hex(0x4F8F47)
        );
        Add("mountains", far.ToMesh("mountains"), solid, Matrix4x4.Identity, shadows: false);

        // Bunting on a line across the range.
        var bunting = new MeshBuilder();
        uint[] flagColours = [0xE0412E, 0xFFC93C, 0x1F7FE0, 0x3FAE3A, 0xFFFFFF];
        for (var i = 0; i < 24; i++)
        {
            // Dividing by 23, not 24, puts the first flag at -4.6 and the last at 4.6, above the
            // two fences, with 0.4 between neighbours.
            var x = -4.6f + i * 9.2f / 23;
            // A parabola makes the line sag: 4.2 high at both ends, where x / 4.6 squared is 1,
            // and 3.7 in the middle.
            var y = 4.2f - 0.5f * (1 - MathF.Pow((x / 4.6f), 2));
            bunting.Triangle(
                new(x - 0.18f, y, 26),
                new(x + 0.18f, y, 26),
                new(x, y - 0.34f, 26),
                Hex(flagColours[i % 5])
            );
        }
        // The flags are single flat triangles with no back of their own, so they need a material
        // drawn from both sides.
        Add(
            "bunting",
            bunting.ToMesh("bunting"),
            new Material { DoubleSided = true },
            Matrix4x4.Identity
        );

        // The target: a stand of three legs and a textured face.
        var stand = new MeshBuilder();
        // With row vectors the left matrix applies first, so the leg tilts about its own foot and
        // is then moved into place. Swapped, it would swing about the world's origin. Each Push
        // needs its Pop before the next part, or the placement would carry over.
        stand.Push(Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(-0.55f, 0, 18));
        stand.Box(new(0, 0.9f, 0), new(0.1f, 1.9f, 0.1f), Hex(0x9C6B3F));
        stand.Pop();
        stand.Push(Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(0.55f, 0, 18));
        stand.Box(new(0, 0.9f, 0), new(0.1f, 1.9f, 0.1f), Hex(0x9C6B3F));
        stand.Pop();
        stand.Push(Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(0, 0, 18.5f));
        stand.Box(new(0, 0.9f, 0), new(0.1f, 1.9f, 0.1f), Hex(0x8A5D35));
        stand.Pop();
        stand.Box(new(0, 0.55f, 18.05f), new(1.5f, 0.1f, 0.3f), Hex(0x9C6B3F));
        var standMesh = stand.ToMesh("stand");
        Add("stand", standMesh, solid, Matrix4x4.Identity);

        var face = new MeshBuilder();
        face.Cylinder(Vector3.Zero, 0.62f, 0.02f, 48, Color.White);
        // The quarter turn stands the disc up with its top towards the camera, and the further
        // -0.2 matches the tilt of the two front legs.
        var boss =
            Matrix4x4.CreateRotationX(-MathF.PI / 2 - 0.2f)
            * Matrix4x4.CreateTranslation(0, 1.35f, 17.92f);
        // The divisor 1.24 is the disc's diameter, twice 0.62: x = -0.62 maps to 0, the centre to
        // 0.5 and x = 0.62 to 1. Change it along with the radius.
        var faceMesh = face.ToMesh("face");
        // Texture coordinates of a disc from its position, so the rings sit centred.
        faceMesh.Uvs = faceMesh
            .Positions.Select(p => new Vector2(0.5f + p.X / 1.24f, 0.5f + p.Z / 1.24f))
            .ToArray();
        var faceMaterial = new Material { Name = "target face" };
        faceMaterial.SetTexture(TargetFace(1024));
        Add("face", faceMesh, faceMaterial, boss);
        // The backing ends at height 0, where the face begins, and shares its placement matrix, so
        // the two stay together. Its radius of 0.68 leaves a border of 0.06 round the face.
        var rim = new MeshBuilder()
            .Cylinder(new(0, -0.14f, 0), 0.68f, 0.14f, 48, Hex(0xD9B98A))
            .ToMesh("boss");
        Add("boss", rim, solid, boss);

        // The far distance has to reach past the mountains, whose centres lie at 260 and 300.
        MainCamera(new(0.3f, 1.55f, 0), new(0, 2.4f, 18), 34).Far = 600;
    }

    /// <summary>The scene's main camera at <paramref name="eye"/>, looking at <paramref name="at"/>, upright.</summary>
    public static Camera MainCamera(Vector3 eye, Vector3 at, float fieldOfView)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Transform.LocalPosition = eye;
        // The direction is the difference of the two points, so they must not coincide, and a view
        // straight up or down would leave the upright vector no use.
        cam.Transform.LocalRotation = Projection.LookRotation(at - eye, Vector3.UnitY);
        cam.FieldOfView = fieldOfView;
        return cam;
    }

    /// <summary>A standard ten-ring face drawn in code.</summary>
    public static SKBitmap TargetFace(int size)
    {
        // The bitmap is handed to the caller undisposed; only the canvas and paints are released
        // here.
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        SKColor[] rings =
        [
            SKColors.White,
            SKColors.White,
            new(0x22, 0x22, 0x22),
            new(0x22, 0x22, 0x22),
            new(0x1F, 0x8F, 0xE0),
            new(0x1F, 0x8F, 0xE0),
            new(0xE5, 0x3B, 0x2C),
            new(0xE5, 0x3B, 0x2C),
            new(0xFF, 0xD4, 0x2A),
            new(0xFF, 0xD4, 0x2A),
        ];
        var c = size / 2f;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size / 400f,
        };
        // Colours are listed from the outside in, and smaller discs cover larger ones. At size
        // 1024 the radii fall from 512 to 51.2 in steps of 51.2.
        for (var i = 0; i < 10; i++)
        {
            var r = c * (10 - i) / 10f;
            fill.Color = rings[i];
            canvas.DrawCircle(c, c, r, fill);
            // The two black rings get white outlines, as the dark grey used elsewhere would hardly
            // show on them.
            line.Color = i is 2 or 3 ? SKColors.White : new SKColor(0x33, 0x33, 0x33);
            canvas.DrawCircle(c, c, r, line);
        }
        line.Color = new SKColor(0x33, 0x33, 0x33);
        // A small cross marks the centre, each arm a hundredth of the size long.
        canvas.DrawLine(c - size / 100f, c, c + size / 100f, c, line);
        canvas.DrawLine(c, c - size / 100f, c, c + size / 100f, line);
        return bitmap;
    }
}
