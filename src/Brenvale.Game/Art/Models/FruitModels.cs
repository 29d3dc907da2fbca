/*
 * Builds the fruit targets and the plank board that stands behind them. Both start from a root
 * with a "Movement" child and a "bridle" child; the bridle carries the mesh, the collider and the
 * target component, which is handed the root as its bridleFrame. A fruit's collider is a trigger,
 * so an arrow flies on through it, while the board's is solid and stops the arrow.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The fourteen fruits the arrow passes through, and the wooden board behind them that catches it.</summary>
public static class FruitModels
{
    /// <summary>
    /// Colour, radius (m) and points of each fruit: one fruit an arrow reaches a fruit stage's third goal, and the
    /// smallest fruit are worth more.
    /// </summary>
    static (uint Colour, float Radius, int Score) Look(string name) =>
        name switch
        {
            "apple" => (0xD7262E, 0.11f, 8),
            "pear" => (0xC9D64A, 0.11f, 8),
            "orange" => (0xF39C12, 0.11f, 8),
            "watermelon" => (0x2E8B3A, 0.2f, 8),
            "pineapple" => (0xE1B12C, 0.15f, 8),
            "banana" => (0xF7DC6F, 0.1f, 8),
            "grape" => (0x7D3C98, 0.07f, 9),
            "peach" => (0xF5A58B, 0.1f, 8),
            "lemon" => (0xF4D03F, 0.08f, 9),
            "coconut" => (0x7B5230, 0.14f, 8),
            "strawberry" => (0xE74C3C, 0.07f, 9),
            "melon" => (0xB8D86B, 0.17f, 8),
            "cherry" => (0xB0182C, 0.06f, 10),
            _ => (0x8E44AD, 0.07f, 9),
        };

    /// <summary>
    /// Builds one fruit by name, with its shape, trigger, points and burst of juice all taken from
    /// Look. Sizes are multiples of the radius, so a new fruit needs just a new row there.
    /// </summary>
    public static SceneObject Fruit(string name)
    {
        // An unlisted name does not fail: it gets the last row's look, 0.07 m and 9 points.
        var (colour, radius, points) = Look(name);
        var root = new SceneObject(name);
        var motion = ModelParts
            .Empty("Movement", root, Vector3.Zero)
            .AddComponent<TargetMovement>();
        motion.moveStartTime = 0;
        var body = ModelParts.Empty("bridle", root, Vector3.Zero);
        motion.target = body;
        var b = new MeshBuilder();
        var c = VenueKit.Hex(colour);
        b.Icosphere(Vector3.Zero, radius, 2, c);
        // A paler blob as a shine, up and to the left on the shooter's side. Its centre is about
        // 0.9 radii out and its own radius 0.22, so it breaks through the skin instead of being
        // hidden inside.
        b.Icosphere(
            new Vector3(-radius * 0.35f, radius * 0.35f, -radius * 0.75f),
            radius * 0.22f,
            1,
            Palette3D.Lighter(c, 0.45f)
        );
        // The stem starts at 0.85 of the radius, inside the flesh, so no gap shows beneath it.
        b.Cylinder(
            new Vector3(0, radius * 0.85f, 0),
            radius * 0.08f,
            radius * 0.5f,
            5,
            VenueKit.Hex(0x6B4A2B)
        );
        b.Push(
                new Vector3(radius * 0.25f, radius * 1.1f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f),
                new Vector3(1, 0.3f, 0.6f)
            )
            .Icosphere(Vector3.Zero, radius * 0.35f, 1, VenueKit.Hex(0x3FAE3A))
            .Pop();
        ModelParts.MeshObject("fruit", body, b.ToMesh(name), ModelParts.Painted("fruit"));
        // Matches the flesh alone; the stem and leaf rise above the trigger and do not count as a
        // hit on it.
        var trigger = body.AddComponent<SphereCollider>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        var fruit = body.AddComponent<FruitTargtet>();
        fruit.hitScore = points;
        fruit.bridleFrame = root;
        var hit = ModelParts.Empty("hit", body, Vector3.Zero);
        var p = hit.AddComponent<ParticleSystem>();
        p.Looping = false;
        // With no steady emission and no looping, the burst of 30 is all that each play gives. The
        // object stays inactive until a hit should show it.
        p.EmissionRate = 0;
        p.Bursts.Add(new ParticleBurst(0, 30));
        p.StartLifetime = new Vector2(0.3f, 0.6f);
        p.StartSpeed = new Vector2(0.8f, 2);
        p.StartSize = new Vector2(radius * 0.2f, radius * 0.45f);
        p.StartColor = c;
        p.StartColorB = Palette3D.Lighter(c, 0.5f);
        p.EndColor = c.WithAlpha(0);
        p.Shape = ParticleShape.Sphere;
        p.Gravity = new Vector3(0, -4, 0);
        hit.SetActive(false);
        // The first size falls within the fruit and the second well beyond it: 0.044 and 0.275 for
        // an apple of 0.11.
        SpotParts.Aim(body, radius * 0.4f, radius * 2.5f);
        return root;
    }

    /// <summary>The board behind the fruit: a plank wall on two legs that stops the arrow and ends the shot.</summary>
    public static SceneObject Frame(string name)
    {
        var root = new SceneObject(name);
        ModelParts
            .Empty("Movement", root, Vector3.Zero)
            .AddComponent<TargetMovement>()
            .moveStartTime = 0;
        var board = ModelParts.Empty("bridle", root, Vector3.Zero);
        var b = new MeshBuilder();
        var wood = VenueKit.Hex(0xB5835A);
        // Plank centres run from -0.75 to 0.75 in steps of 0.3; at 0.28 high they leave 2 cm gaps.
        for (var i = 0; i < 6; i++)
            b.Box(
                new Vector3(0, -0.75f + i * 0.3f, 0.06f),
                new Vector3(2.6f, 0.28f, 0.06f),
                i % 2 == 0 ? wood : Palette3D.Darker(wood, 0.12f)
            );
        // The legs run from the ground at -h up to the board's top at 0.9. With h at 1.6, the
        // centre is -0.35 and the height 2.5.
        var h = ShooterRig.Eye.Y;
        foreach (var x in new[] { -1.2f, 1.2f })
            b.Box(
                new Vector3(x, (0.9f - h) / 2, 0.12f),
                new Vector3(0.12f, h + 0.9f, 0.12f),
                Palette3D.Darker(wood, 0.3f)
            );
        ModelParts.MeshObject(
            "board",
            board,
            b.ToMesh("fruitboard"),
            ModelParts.Painted("fruitboard")
        );
        // One box as deep as the planks and 1.8 high, which also closes the gaps between them to
        // arrows.
        var box = board.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0, 0.06f);
        box.Size = new Vector3(2.6f, 1.8f, 0.06f);
        board.AddComponent<FruitFrameTarget>().bridleFrame = root;
        SpotParts.Aim(board, 0.3f, 1.6f);
        return root;
    }
}
