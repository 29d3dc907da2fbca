using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>
/// The ring-face target models: a face on an easel, a framed face that moves freely, a face swinging from a gallows
/// and a face on a windmill arm. Each model holds "Movement" and its face "bridle" (under "movepivot" when it swings
/// about a pivot), the frame collider behind the face and a hidden "ban" sign for a face that is not the shooter's.
/// </summary>
public static class RingTargetModels
{
    static readonly uint[] frameWoods =
    [
        0x9C6B3F,
        0x7A5336,
        0xB5835A,
        0x5E7C8C,
        0x8C4A3C,
        0x4F6D4A,
    ];

    static Color Wood(int variant) =>
        VenueKit.Hex(frameWoods[Math.Abs(variant) % frameWoods.Length]);

    /// <summary>A root with its "Movement", and a ring face at its origin with frame, ring decoration and "ban".</summary>
    static (SceneObject Root, SceneObject Face, TargetMovement Motion) Basic(
        string name,
        int variant
    )
    {
        var root = new SceneObject(name);
        var motion = ModelParts
            .Empty("Movement", root, Vector3.Zero)
            .AddComponent<TargetMovement>();
        // The game's layouts loop their curves from phase 0.
        motion.moveStartTime = 0;
        var face = RingFaceModel.Build();
        var manager = face.GetComponent<BridleManager>()!;
        manager.bridleFrame = root;
        var frame = ModelParts.Empty("frame", face, new Vector3(0, 0, 0.07f));
        frame.AddComponent<BoxCollider>().Size = new Vector3(1.56f, 1.56f, 0.1f);
        frame.AddComponent<TargetFrameCollider>().bridleManager = manager;
        var rim = new MeshBuilder();
        rim.Push(
                new Vector3(0, 0, 0.04f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                Vector3.One
            )
            .Torus(Vector3.Zero, 0.7f, 0.045f, 36, 6, Wood(variant))
            .Pop();
        ModelParts.MeshObject("rim", face, rim.ToMesh("rim"), ModelParts.Painted("rim"));
        Ban(face);
        return (root, face, motion);
    }

    /// <summary>The red no-entry sign shown over a face that belongs to the other shooter.</summary>
    static void Ban(SceneObject face)
    {
        var b = new MeshBuilder();
        var red = VenueKit.Hex(0xE0412E);
        b.Annulus(0.5f, 0.62f, -0.004f, red, 48);
        b.Push(
                new Vector3(0, 0, -0.004f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4),
                Vector3.One
            )
            .Quad(
                new Vector3(-0.52f, -0.06f, 0),
                new Vector3(-0.52f, 0.06f, 0),
                new Vector3(0.52f, 0.06f, 0),
                new Vector3(0.52f, -0.06f, 0),
                red,
                true
            )
            .Pop();
        var ban = ModelParts.MeshObject(
            "ban",
            face,
            b.ToMesh("ban"),
            new Material
            {
                Name = "ban",
                Unlit = true,
                DoubleSided = true,
            },
            false
        );
        ban.SetActive(false);
    }

    /// <summary>Scenery under a target that catches arrows glancing below the face.</summary>
    static SceneObject Stand(
        SceneObject root,
        MeshBuilder mesh,
        Vector3 colliderCentre,
        Vector3 colliderSize
    )
    {
        var stand = ModelParts.MeshObject(
            "stand",
            root,
            mesh.ToMesh("stand"),
            ModelParts.Painted("stand")
        );
        var box = stand.AddComponent<BoxCollider>();
        box.Center = colliderCentre;
        box.Size = colliderSize;
        stand.AddComponent<OtherColliderDelayManager>();
        return stand;
    }

    /// <summary>A standing face on a wooden easel; the model's origin is the face centre, 1.7 m above the ground.</summary>
    public static SceneObject Easel(string name, int variant = 0, float bossScale = 1)
    {
        var (root, face, motion) = Basic(name, variant);
        face.Transform.SetParent(root.Transform, false);
        motion.target = face;
        var wood = Wood(variant);
        var b = new MeshBuilder();
        var h = ShooterRig.Eye.Y;
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            b.Push(
                new Vector3(x, -h, 0.12f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.16f),
                Vector3.One
            );
            b.Box(new Vector3(0, 1.2f, 0), new Vector3(0.09f, 2.4f, 0.09f), wood);
            b.Pop();
        }
        b.Push(
            new Vector3(0, -h, 1.0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f),
            Vector3.One
        );
        // The back leg ends behind the boss, clear of the face.
        b.Box(new Vector3(0, 1.0f, 0), new Vector3(0.09f, 2.0f, 0.09f), Palette3D.Darker(wood));
        b.Pop();
        b.Box(new Vector3(0, -0.72f, 0.2f), new Vector3(1.5f, 0.09f, 0.3f), wood);
        if (bossScale > 1)
            // A square straw boss behind the face, as on a tournament field.
            b.Box(
                new Vector3(0, 0, 0.2f),
                new Vector3(1.45f * bossScale, 1.45f * bossScale, 0.25f),
                VenueKit.Hex(0xD9B46A)
            );
        Stand(root, b, new Vector3(0, -1.1f, 0.25f), new Vector3(1.4f, 1.1f, 0.6f));
        return root;
    }

    /// <summary>A face in a round frame that moves as a whole.</summary>
    public static SceneObject Framed(string name, int variant = 0)
    {
        var (root, face, motion) = Basic(name, variant);
        face.Transform.SetParent(root.Transform, false);
        motion.target = face;
        // Small brass lugs on the frame, in the place of a hanger.
        var lugs = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            lugs.Sphere(
                new Vector3(MathF.Cos(a) * 0.7f, MathF.Sin(a) * 0.7f, 0.0f),
                0.05f,
                8,
                5,
                VenueKit.Hex(0xE0B04A)
            );
        }
        ModelParts.MeshObject("lugs", face, lugs.ToMesh("lugs"), ModelParts.Painted("lugs"));
        return root;
    }

    /// <summary>A face hanging on two ropes from a gallows, swinging about the pivot "movepivot" 2 m above its centre.</summary>
    public static SceneObject Pendulum(string name, int variant = 0)
    {
        const float arm = 2;
        var (root, face, motion) = Basic(name, variant);
        var pivot = ModelParts.Empty("movepivot", root, new Vector3(0, arm, 0));
        face.Transform.SetParent(pivot.Transform, false);
        face.Transform.LocalPosition = new Vector3(0, -arm, 0);
        motion.target = pivot;
        var rope = new MeshBuilder();
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            var from = new Vector3(x * 0.4f, 0, 0.02f);
            var to = new Vector3(x, -arm + 0.55f, 0.02f);
            var d = to - from;
            rope.Push(
                    from,
                    MathEx.FromToRotation(-Vector3.UnitY, Vector3.Normalize(d)),
                    Vector3.One
                )
                .Cylinder(
                    new Vector3(0, -d.Length(), 0),
                    0.012f,
                    d.Length(),
                    5,
                    VenueKit.Hex(0xCDB48A)
                )
                .Pop();
        }
        ModelParts.MeshObject("rope", pivot, rope.ToMesh("rope"), ModelParts.Painted("rope"));
        var wood = Wood(variant);
        var g = new MeshBuilder();
        var h = ShooterRig.Eye.Y;
        foreach (var x in new[] { -1.6f, 1.6f })
            g.Box(
                new Vector3(x, (arm + 0.25f - h) / 2, 0.25f),
                new Vector3(0.14f, arm + 0.25f + h, 0.14f),
                wood
            );
        g.Box(new Vector3(0, arm + 0.1f, 0.25f), new Vector3(3.4f, 0.16f, 0.16f), wood);
        g.Box(new Vector3(0, arm, 0.1f), new Vector3(0.3f, 0.1f, 0.3f), Palette3D.Darker(wood));
        Stand(root, g, new Vector3(0, arm + 0.1f, 0.25f), new Vector3(3.4f, 0.2f, 0.2f));
        return root;
    }

    /// <summary>A face on the arm of a windmill, turning about the hub "movepivot" at the model's origin.</summary>
    public static SceneObject Windmill(string name, int variant = 0)
    {
        const float arm = 1.1f;
        var (root, face, motion) = Basic(name, variant);
        var hub = ModelParts.Empty("movepivot", root, Vector3.Zero);
        face.Transform.SetParent(hub.Transform, false);
        face.Transform.LocalPosition = new Vector3(0, arm, 0);
        motion.target = hub;
        var wood = Wood(variant);
        var sails = new MeshBuilder();
        sails.Box(new Vector3(0, arm * 0.3f, 0.2f), new Vector3(0.1f, arm * 0.6f, 0.06f), wood);
        // The other three sails, painted canvas.
        for (var i = 1; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            sails
                .Push(
                    new Vector3(0, 0, 0.22f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a),
                    Vector3.One
                )
                .Box(new Vector3(0, arm * 0.6f, 0), new Vector3(0.08f, arm * 1.2f, 0.05f), wood)
                .Box(
                    new Vector3(0.2f, arm * 0.7f, 0.01f),
                    new Vector3(0.36f, arm, 0.02f),
                    VenueKit.Hex(i % 2 == 0 ? 0xF4EEDCu : 0xE0412Eu)
                )
                .Pop();
        }
        sails.Sphere(new Vector3(0, 0, 0.2f), 0.16f, 10, 6, VenueKit.Hex(0xE0B04A));
        ModelParts.MeshObject("sails", hub, sails.ToMesh("sails"), ModelParts.Painted("sails"));
        var post = new MeshBuilder();
        var h = ShooterRig.Eye.Y;
        post.Box(
            new Vector3(0, -h / 2, 0.45f),
            new Vector3(0.2f, h + 0.2f, 0.2f),
            Palette3D.Darker(wood)
        );
        post.Box(new Vector3(0, -h + 0.05f, 0.45f), new Vector3(0.9f, 0.1f, 0.9f), wood);
        Stand(root, post, new Vector3(0, -h / 2, 0.45f), new Vector3(0.2f, h, 0.2f));
        return root;
    }
}
