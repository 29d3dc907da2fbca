using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The pieces venues are built from: the range, fences, trees, bunting, mountains and the sun.</summary>
public static class VenueKit
{
    public static Color Hex(uint rgb) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>A repeatable value in [0, 1) from a seed: the venues are laid out the same every time.</summary>
    public static float Hash(float x, float y = 0)
    {
        var s = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.547f;
        return s - MathF.Floor(s);
    }

    public static SceneObject Add(
        string name,
        MeshBuilder mesh,
        Material? material = null,
        bool shadows = true
    )
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh.ToMesh(name);
        r.Material = material ?? new Material { Name = "scenery" };
        r.Static = true;
        r.CastShadows = shadows;
        return o;
    }

    public static Light Sun(Vector3 direction, float intensity = 0.62f)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalRotation = Projection.LookRotation(
            Vector3.Normalize(direction),
            Vector3.UnitY
        );
        sun.Intensity = intensity;
        return sun;
    }

    /// <summary>The ground to about 80 m, a plane that stops arrows, mown stripes and the shooting line.</summary>
    public static void Range(Color stripeA, Color stripeB, Color rough, Color line)
    {
        var g = new MeshBuilder();
        g.Terrain(
            new Vector3(0, 0, 50),
            new Vector2(240, 240),
            96,
            (x, z) =>
                MathF.Abs(x) > 14
                    ? 0.03f * (MathF.Abs(x) - 14) * (0.6f + 0.4f * MathF.Sin(z * 0.07f))
                    : 0,
            p =>
            {
                if (MathF.Abs(p.X) > 6.5f)
                    return rough;
                return ((int)MathF.Floor(p.Z / 4f) & 1) == 0 ? stripeA : stripeB;
            }
        );
        g.Box(new Vector3(0, 0.01f, 0.6f), new Vector3(12, 0.02f, 0.08f), line);
        foreach (var z in new[] { 9f, 18f, 30f, 42f, 55f })
            g.Box(new Vector3(0, 0.01f, z), new Vector3(12, 0.02f, 0.06f), line);
        foreach (var x in new[] { -6f, 6f })
            g.Box(new Vector3(x, 0.01f, 30), new Vector3(0.08f, 0.02f, 62), line);
        Add("ground", g);
        var plane = new SceneObject("groundCollider");
        plane.AddComponent<PlaneCollider>().Size = new Vector2(60, 170);
        plane.Transform.Position = new Vector3(0, 0, 70);
        plane.AddComponent<OtherColliderManager>().isGround = true;
    }

    /// <summary>
    /// The foreground by the line: tufts of grass over the first 30 m of the range, thicker near the archer, and
    /// clumps of flowers among them. No flowers with an empty <paramref name="flowers"/>. Each blade and petal is
    /// one triangle seen from both sides.
    /// </summary>
    public static void Meadow(Color grass, uint[] flowers, int tufts = 700)
    {
        var b = new MeshBuilder();
        Color Shade(float k) => new(grass.R * k, grass.G * k, grass.B * k);
        Color[] greens = [Shade(0.8f), Shade(0.93f), Shade(1.1f)];
        for (var i = 0; i < tufts; i++)
        {
            // Squared, so that more of them stand near the line, where each covers more of the view; in a wedge
            // round the lanes, which is what the archers see of the near ground.
            var near = Hash(i, 11);
            var z = 1.2f + 29 * near * near;
            var at = new Vector3((2 * Hash(i, 13) - 1) * Wedge(z), 0, z);
            Tuft(b, at, 0.13f + 0.12f * Hash(i, 17), greens[i % greens.Length], i);
        }
        for (var i = 0; flowers.Length > 0 && i < tufts / 10; i++)
        {
            var near = Hash(i, 47);
            // Not at the archers' feet, where a clump would loom over the lower screen.
            var z = 5f + 19 * near * near;
            var at = new Vector3((2 * Hash(i, 43) - 1) * Wedge(z), 0, z);
            var petals = Hex(flowers[i % flowers.Length]);
            var light = Color.Lerp(petals, Color.White, 0.35f);
            for (var f = 0; f < 4; f++)
            {
                var p =
                    at
                    + new Vector3(
                        0.4f * (Hash(i, 59 + f) - 0.5f),
                        0.1f + 0.08f * Hash(i, 67 + f),
                        0.4f * (Hash(i, 61 + f) - 0.5f)
                    );
                Blade(b, p with { Y = 0 }, p.Y + 0.03f, 0.1f, Shade(0.85f), i * 4 + f);
                Flower(b, p, 0.075f, petals, light);
            }
        }
        Add("meadow", b, new Material { Name = "meadow", DoubleSided = true }, shadows: false);
    }

    /// <summary>Half the width of the near ground that the lanes' archers see, at a distance z from the line.</summary>
    static float Wedge(float z) => 2.4f + 0.3f * z;

    /// <summary>Three blades of grass leaning every way.</summary>
    static void Tuft(MeshBuilder b, Vector3 at, float height, Color green, int seed)
    {
        for (var blade = 0; blade < 3; blade++)
            Blade(
                b,
                at + new Vector3(0.05f * (blade - 1), 0, 0.03f * blade),
                height * (1 - 0.2f * blade),
                0.7f,
                green,
                seed * 3 + blade
            );
    }

    /// <summary>One blade: a thin triangle from the ground, its tip leaning up to <paramref name="lean"/> of its height.</summary>
    static void Blade(MeshBuilder b, Vector3 at, float height, float lean, Color green, int seed)
    {
        var yaw = 1.2f * (Hash(seed, 19) - 0.5f);
        var across = new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw)) * 0.035f;
        var tip =
            at
            + new Vector3(
                lean * height * (Hash(seed, 23) - 0.5f),
                height,
                lean * height * (Hash(seed, 29) - 0.2f)
            );
        // Wound so that its normal faces up and towards the line.
        b.Triangle(at - across, tip, at + across, green);
    }

    /// <summary>A five-petal head tipped towards the line, the petals in two tones round a small eye: orange in a
    /// yellow flower, yellow in any other.</summary>
    static void Flower(MeshBuilder b, Vector3 at, float r, Color petals, Color light)
    {
        Vector3 Rim(int k, int of, float radius, Vector3 centre)
        {
            var a = k * MathF.Tau / of;
            return centre
                + new Vector3(
                    MathF.Cos(a) * radius,
                    MathF.Sin(a) * radius * 0.5f,
                    MathF.Sin(a) * radius * 0.85f
                );
        }
        for (var k = 0; k < 5; k++)
            b.Triangle(at, Rim(k + 1, 5, r, at), Rim(k, 5, r, at), k % 2 == 0 ? petals : light);
        var yellow = petals.R > 0.9f && petals.G > 0.7f && petals.B < 0.5f;
        // A hair in front of the petals, on the side they face.
        var eye = at + new Vector3(0, 0.86f, -0.51f) * 0.004f;
        b.Triangle(
            Rim(0, 3, r * 0.42f, eye),
            Rim(2, 3, r * 0.42f, eye),
            Rim(1, 3, r * 0.42f, eye),
            Hex(yellow ? 0xE8892Au : 0xFFD23Fu)
        );
    }

    /// <summary>A white picket fence along one side of the range.</summary>
    public static void Fence(MeshBuilder b, float x, float z0, float z1, Color color)
    {
        for (var z = z0; z <= z1; z += 1.2f)
            b.Box(new Vector3(x, 0.5f, z), new Vector3(0.09f, 1f, 0.14f), color);
        foreach (var y in new[] { 0.35f, 0.75f })
            b.Box(new Vector3(x, y, (z0 + z1) / 2), new Vector3(0.05f, 0.09f, z1 - z0), color);
    }

    /// <summary>A low-poly tree: a trunk and a cluster of faceted crowns.</summary>
    public static void Tree(
        MeshBuilder b,
        Vector3 at,
        float height,
        Color crownA,
        Color crownB,
        Color trunk
    )
    {
        b.Cylinder(at, 0.2f, height, 7, trunk, 0.13f);
        for (var k = 0; k < 4; k++)
        {
            var o = new Vector3(
                Hash(at.X, k) * 1.8f - 0.9f,
                height + Hash(at.Z, k) * 0.9f - 0.2f,
                Hash(at.X + at.Z, k) * 1.8f - 0.9f
            );
            b.Icosphere(at + o, 1.2f + 0.5f * Hash(k, at.Z), 1, k % 2 == 0 ? crownA : crownB);
        }
    }

    public static void Pine(MeshBuilder b, Vector3 at, float height, Color green, Color trunk)
    {
        b.Cylinder(at, 0.28f, 1.1f, 6, trunk);
        b.Cone(at + new Vector3(0, 0.9f, 0), 2f, height * 0.6f, 7, green);
        b.Cone(at + new Vector3(0, 0.9f + height * 0.35f, 0), 1.5f, height * 0.55f, 7, green);
    }

    /// <summary>A string of triangular flags sagging between two posts.</summary>
    public static void Bunting(
        MeshBuilder b,
        float z,
        float x0,
        float x1,
        float top,
        uint[] colours
    )
    {
        var n = (int)((x1 - x0) / 0.45f);
        for (var i = 0; i < n; i++)
        {
            var t = (i + 0.5f) / n;
            var x = x0 + (x1 - x0) * t;
            var y = top - 0.6f * (1 - MathF.Pow(2 * t - 1, 2));
            b.Triangle(
                new Vector3(x - 0.18f, y, z),
                new Vector3(x + 0.18f, y, z),
                new Vector3(x, y - 0.36f, z),
                Hex(colours[i % colours.Length])
            );
        }
        foreach (var x in new[] { x0, x1 })
            b.Cylinder(new Vector3(x, 0, z), 0.06f, top + 0.2f, 6, Hex(0xF4F4F0));
    }

    /// <summary>
    /// The far mountains and hills of a venue as one mesh drawn after the sky, casting no shadows. Without
    /// <paramref name="fog"/> they keep their own colours, which then carry the haze themselves.
    /// </summary>
    public static SceneObject AddMountains(MeshBuilder mesh, bool fog = true)
    {
        var o = Add(
            "mountains",
            mesh,
            fog ? null : new Material { Name = "mountain", Fog = false },
            false
        );
        o.AddComponent<Mountain>();
        return o;
    }

    /// <summary>
    /// A far mountain with a snowy cap. The rock stops, flat-topped, below the peak; the cap sits over its top,
    /// a little wider than the rock at every height they share, so no face of one lies on a face of the other.
    /// </summary>
    public static void Mountain(
        MeshBuilder b,
        Vector3 at,
        float radius,
        float height,
        Color rock,
        Color snow
    )
    {
        var capH = height * 0.32f;
        const float skirt = 0.4f;
        b.Cylinder(at, radius, height - capH, 9, rock, topRadius: radius * capH / height);
        b.Cone(
            at + new Vector3(0, height - capH - skirt, 0),
            radius * (capH + skirt) / height * 1.06f,
            capH + skirt,
            9,
            snow
        );
    }
}
