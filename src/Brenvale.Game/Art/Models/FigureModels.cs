/*
 * Builds two kinds of standing human target from simple shapes. Archer and Soldier take the same
 * path: SpotParts.Root supplies the object and its score component, Person shapes the mesh and
 * reports where the chest and head are, Body adds that mesh and one box collider, and two
 * SpotParts.Spot calls place the scoring areas at the reported points. The origin is at the
 * shooter's eye height, so the ground lies at -Ground, and the figure faces -z.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Standing cut-out figures: archers with a chest face and a head spot, and soldiers with helmet, shield and spear.</summary>
public static class FigureModels
{
    /// <summary>
    /// Picked by variant modulo the length, so a change of length recolours existing variants. With
    /// ten shirts and four skins the pairing repeats after 20 variants.
    /// </summary>
    static readonly uint[] shirts =
    [
        0xE0412E,
        0x1F7FE0,
        0x3FAE3A,
        0xF5A623,
        0x7C4DDB,
        0x2C4470,
        0xD9478A,
        0x16A085,
        0x8E5A2B,
        0x555555,
    ];
    static readonly uint[] skins = [0xF1C7A1, 0xE0AC84, 0xC68B59, 0x8D5524];

    /// <summary>Metres from the model's origin (eye height of the shooter) down to the ground.</summary>
    static float Ground => ShooterRig.Eye.Y;

    /// <summary>
    /// Returns the builder still open, for Body to turn into a mesh. The chest point lies 5 mm in
    /// front of the torso's face at z -0.12, so a spot there is not buried; the head point is the
    /// centre of the sphere, so callers must move it forward themselves.
    /// </summary>
    static MeshBuilder Person(int variant, bool soldier, out Vector3 chest, out Vector3 head)
    {
        var b = new MeshBuilder();
        // Heights below are metres above the ground, shifted by g. The legs end at 0.9 and the
        // torso starts at 0.89, overlapping so that no gap shows.
        var g = -Ground;
        // Variant 13 gets shirt 3 and skin 1. A negative variant would give a negative index and
        // throw.
        var shirt = VenueKit.Hex(shirts[variant % shirts.Length]);
        var skin = VenueKit.Hex(skins[variant % skins.Length]);
        var trousers = soldier ? VenueKit.Hex(0x5B5F3A) : VenueKit.Hex(0x34495E);
        foreach (var x in new[] { -0.11f, 0.11f })
        {
            b.RoundedBox(
                new Vector3(x, g + 0.45f, 0),
                new Vector3(0.16f, 0.9f, 0.16f),
                0.05f,
                2,
                trousers
            );
            // The shoe reaches 0.17 forward but 0.09 back, which points the toes at the shooter.
            b.RoundedBox(
                new Vector3(x, g + 0.05f, -0.04f),
                new Vector3(0.17f, 0.1f, 0.26f),
                0.04f,
                2,
                VenueKit.Hex(0x3B2A1E)
            );
        }
        b.RoundedBox(new Vector3(0, g + 1.2f, 0), new Vector3(0.5f, 0.62f, 0.24f), 0.08f, 3, shirt);
        foreach (var x in new[] { -0.31f, 0.31f })
            b.RoundedBox(
                new Vector3(x, g + 1.15f, 0),
                new Vector3(0.12f, 0.6f, 0.13f),
                0.05f,
                2,
                shirt
            );
        b.Box(new Vector3(0, g + 1.55f, 0), new Vector3(0.12f, 0.08f, 0.12f), skin);
        head = new Vector3(0, g + 1.7f, 0);
        b.Icosphere(head, 0.13f, 2, skin);
        chest = new Vector3(0, g + 1.22f, -0.125f);
        if (soldier)
        {
            // Helmet with a crest, a round shield on the left arm and a spear on the right.
            b.Push(head + new Vector3(0, 0.04f, 0), Quaternion.Identity, new Vector3(1, 0.75f, 1))
                .Icosphere(Vector3.Zero, 0.15f, 1, VenueKit.Hex(0xB0B7BF))
                .Pop();
            b.Box(
                head + new Vector3(0, 0.17f, 0),
                new Vector3(0.03f, 0.08f, 0.26f),
                VenueKit.Hex(0xC0392B)
            );
            // The quarter turn about x lays the cylinder's axis along z, so the shield shows its
            // round side to the shooter.
            b.Push(
                    new Vector3(-0.42f, g + 1.1f, -0.05f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                    Vector3.One
                )
                .Cylinder(Vector3.Zero, 0.22f, 0.04f, 14, VenueKit.Hex(0x8E6B3E))
                .Pop();
            b.Cylinder(new Vector3(0.4f, g + 0.2f, -0.02f), 0.02f, 1.9f, 6, VenueKit.Hex(0x7A5336));
            // The shaft starts at 0.2 and is 1.9 long, so the point must start at 2.1; change them
            // together.
            b.Cone(new Vector3(0.4f, g + 2.1f, -0.02f), 0.04f, 0.16f, 6, VenueKit.Hex(0xB0B7BF));
        }
        else
        {
            // Cap, and a bow in the left hand.
            b.Push(head + new Vector3(0, 0.07f, 0), Quaternion.Identity, new Vector3(1, 0.5f, 1))
                .Icosphere(Vector3.Zero, 0.14f, 1, shirt)
                .Pop();
            b.Box(
                new Vector3(-0.4f, g + 1.1f, -0.05f),
                new Vector3(0.03f, 0.9f, 0.03f),
                VenueKit.Hex(0x7A5336)
            );
        }
        return b;
    }

    /// <summary>
    /// The box is the same for both figures: from the ground up to 2.1 m and 0.36 m to either side.
    /// The spear and the archer's bow, at x 0.4 and -0.4, stand outside it.
    /// </summary>
    static void Body(SceneObject body, MeshBuilder mesh)
    {
        ModelParts.MeshObject("figure", body, mesh.ToMesh("figure"), ModelParts.Painted("figure"));
        var box = body.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, -Ground + 1.05f, 0);
        box.Size = new Vector3(0.72f, 2.1f, 0.3f);
    }

    /// <summary>An archer figure: node 0 a ringed face on the chest (rings 2.5 cm), node 1 the head, paying 12, 3 or 1.</summary>
    public static SceneObject Archer(string name, int variant)
    {
        var (root, body, _) = SpotParts.Root<MultiChildsTargets>(name, out var score);
        Body(body, Person(variant, false, out var chest, out var head));
        // The child must already be under the body, as the result is used unchecked and a missing
        // one would throw.
        var holder = body.Transform.Find("ChildTargets")!.SceneObject;
        // Added before the head so that the chest is node 0. Ten rings of 0.025 m make 0.25 m,
        // half the torso's width.
        SpotParts.Spot(
            holder,
            chest,
            0.025f,
            10,
            0.25f,
            10,
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10],
            RingFaceModel.Gold,
            RingFaceModel.White
        );
        // The head's radius is 0.13, so 0.14 forward puts the spot 1 cm clear of the skin.
        SpotParts.Spot(
            holder,
            head + new Vector3(0, 0, -0.14f),
            0.035f,
            3,
            0.11f,
            12,
            [1, 3, 12],
            RingFaceModel.Red,
            RingFaceModel.White
        );
        // A hit on the figure outside both spots earns nothing here, whereas Soldier sets 1.
        score.scoreWhenOutChildTarget = 0;
        return root;
    }

    /// <summary>A soldier: chest and head pay in full only for a central hit; anywhere else on him pays 1.</summary>
    public static SceneObject Soldier(string name, int variant)
    {
        var (root, body, _) = SpotParts.Root<WarPeopleTarget>(name, out var score);
        Body(body, Person(variant, true, out var chest, out var head));
        var holder = body.Transform.Find("ChildTargets")!.SceneObject;
        SpotParts.Spot(
            holder,
            chest,
            0.08f,
            1,
            0.25f,
            10,
            [],
            RingFaceModel.Red,
            RingFaceModel.White
        );
        SpotParts.Spot(
            holder,
            head + new Vector3(0, 0, -0.14f),
            0.05f,
            1,
            0.11f,
            15,
            [],
            RingFaceModel.Gold,
            RingFaceModel.White
        );
        score.scoreWhenOutChildTarget = 1;
        return root;
    }
}
