using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The archer's arms seen from behind the bow, with glove slots whose look comes from the gear.</summary>
public static class ArmModels
{
    static readonly Dictionary<string, Material> gloves = [];

    /// <summary>The glove material named by a gear entry, coloured from its name.</summary>
    public static Material GloveMaterial(string entry)
    {
        if (gloves.TryGetValue(entry, out var m))
            return m;
        var h = 0u;
        foreach (var c in entry)
            h = h * 31 + c;
        var palette = new[]
        {
            "#6B3E26",
            "#2E4057",
            "#8D5524",
            "#1B4332",
            "#5E2B7E",
            "#B08D57",
            "#3D3D3D",
        };
        m = new Material(
            entry == "none"
                ? Color.FromHex("#E8B894")
                : Color.FromHex(palette[h % (uint)palette.Length])
        )
        {
            Name = "glove " + entry,
        };
        gloves[entry] = m;
        return m;
    }

    /// <summary>
    /// The arms "wolfarms_skin_new": the bow arm reaching to the grip, the drawing arm with its elbow, and the
    /// glove slots "Glaves1" (bow hand) and "Glaves2" (drawing hand).
    /// </summary>
    public static SceneObject Build(
        SceneObject shooter,
        out SceneObject rightArm,
        out SceneObject rightElbow
    )
    {
        var arms = new SceneObject("wolfarms_skin_new");
        arms.Transform.SetParent(shooter.Transform, false);
        var skin = new Material(Color.FromHex("#E8B894")) { Name = "skin" };
        var sleeve = new Material(Color.FromHex("#3A5A40")) { Name = "sleeve" };
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        // Bow arm: from the left shoulder to the grip, which sits at the bow's place.
        var grip = GameConfig.bowOffset + new Vector3(EquipModels.RiserX, -EquipModels.GripDrop, 0);
        var shoulder = new Vector3(-0.2f, -0.22f, 0.05f);
        var fore = new MeshBuilder();
        var d = grip - shoulder;
        fore.Push(shoulder, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
            .Cylinder(Vector3.Zero, 0.045f, d.Length() * 0.55f, 10, null, 0.038f)
            .Pop();
        ModelParts.MeshObject("bowArm", arms, fore.ToMesh(), sleeve);
        var forearm = new MeshBuilder();
        var elbowL = shoulder + d * 0.55f;
        forearm
            .Push(elbowL, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
            .Cylinder(Vector3.Zero, 0.034f, d.Length() * 0.42f, 10, null, 0.028f)
            .Pop();
        ModelParts.MeshObject("bowForearm", arms, forearm.ToMesh(), skin);
        var g1 = new SceneObject("Glaves1");
        g1.Transform.SetParent(arms.Transform, false);
        ModelParts.MeshObject(
            "hand",
            g1,
            // Small, since it sits a hand's breadth from the eye and would fill a corner of the view.
            new MeshBuilder()
                .RoundedBox(grip, new Vector3(0.04f, 0.06f, 0.045f), 0.015f)
                .ToMesh(),
            GloveMaterial("none")
        );

        // Drawing arm: the hand at the nock, moved back as the bow is drawn.
        rightArm = new SceneObject("rightArm");
        rightArm.Transform.SetParent(arms.Transform, false);
        rightElbow = new SceneObject("rightElbow");
        rightElbow.Transform.SetParent(rightArm.Transform, false);
        // The elbow hangs low and wide, so the forearm falls away to the lower right rather than lying across
        // the lane beneath the target.
        rightElbow.Transform.LocalPosition = new Vector3(0.3f, -0.42f, 0.2f);
        var hand = GameConfig.bowOffset + new Vector3(0.012f, -0.07f, -0.12f);
        var upper = new MeshBuilder();
        var toHand = hand - rightElbow.Transform.LocalPosition;
        upper
            .Push(
                Vector3.Zero,
                MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(toHand)),
                Vector3.One
            )
            .Cylinder(Vector3.Zero, 0.036f, toHand.Length(), 10, null, 0.03f)
            .Pop();
        ModelParts.MeshObject("forearm", rightElbow, upper.ToMesh(), skin);
        var g2 = new SceneObject("Glaves2");
        g2.Transform.SetParent(rightArm.Transform, false);
        ModelParts.MeshObject(
            "hand",
            g2,
            new MeshBuilder().RoundedBox(hand, new Vector3(0.04f, 0.05f, 0.06f), 0.015f).ToMesh(),
            GloveMaterial("none")
        );
        _ = down;
        return arms;
    }
}
