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
        var sleeve = new Material(Color.FromHex("#3A5A40")) { Name = "sleeve" };

        // Bow arm: the gloved hand closed round the grip and the arm held out straight to it from the shoulder,
        // below and to the side of the eye, so that it leaves the view at the lower right edge.
        var grip =
            GameConfig.bowOffset
            + new Vector3(EquipModels.RiserX, -EquipModels.GripDrop, EquipModels.GripBack);
        var wrist = grip + new Vector3(0.004f, -0.045f, -0.045f);
        var shoulder = grip + new Vector3(0.07f, -0.3f, -0.68f);
        var elbow = Vector3.Lerp(shoulder, wrist, 0.55f) + new Vector3(0.02f, -0.015f, 0);
        var bowArm = Limb(elbow, wrist, 0.04f, 0.029f).Add(Limb(shoulder, elbow, 0.05f, 0.04f));
        ModelParts.MeshObject("bowArm", arms, bowArm.ToMesh(), sleeve);
        var g1 = new SceneObject("Glaves1");
        g1.Transform.SetParent(arms.Transform, false);
        ModelParts.MeshObject("hand", g1, BowHand(grip, wrist).ToMesh(), GloveMaterial("none"));

        // Drawing arm: the hand hooked on the string at the nock, which the draw brings back to the anchor under the
        // jaw; the arm runs down to the elbow low on the right.
        rightArm = new SceneObject("rightArm");
        rightArm.Transform.SetParent(arms.Transform, false);
        rightElbow = new SceneObject("rightElbow");
        rightElbow.Transform.SetParent(rightArm.Transform, false);
        var hand =
            GameConfig.bowOffset
            + new Vector3(
                ShooterManager.Anchor.X,
                ShooterManager.Anchor.Y,
                -EquipModels.BraceHeight
            );
        // A forearm's length from the hand, low and to the right: out of frame at rest, and still out of it when
        // the draw brings the hand back to the cheek.
        rightElbow.Transform.LocalPosition = hand + new Vector3(0.2f, -0.3f, -0.1f);
        var cuff = hand + Vector3.Normalize(rightElbow.Transform.LocalPosition - hand) * 0.06f;
        ModelParts.MeshObject(
            "forearm",
            rightElbow,
            Limb(Vector3.Zero, cuff - rightElbow.Transform.LocalPosition, 0.034f, 0.025f).ToMesh(),
            sleeve
        );
        var g2 = new SceneObject("Glaves2");
        g2.Transform.SetParent(rightArm.Transform, false);
        ModelParts.MeshObject("hand", g2, DrawHand(hand, cuff).ToMesh(), GloveMaterial("none"));
        return arms;
    }

    /// <summary>A tapered arm from <paramref name="from"/> to <paramref name="to"/>, shaded round: so near the eye, facets read as planks.</summary>
    static MeshBuilder Limb(Vector3 from, Vector3 to, float r0, float r1)
    {
        var d = to - from;
        return new MeshBuilder { Flat = false }
            .Push(from, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
            .Cylinder(Vector3.Zero, r0, d.Length(), 10, null, r1)
            .Pop();
    }

    /// <summary>A rounded rod from <paramref name="from"/> to <paramref name="to"/>: a finger's joint, a thumb.</summary>
    static MeshBuilder Capsule(Vector3 from, Vector3 to, float r0, float r1)
    {
        var d = to - from;
        var profile = new List<Vector2>();
        for (var i = 0; i <= 3; i++)
        {
            var a = i / 3f * MathF.PI / 2;
            profile.Add(new(r0 * MathF.Sin(a), -r0 * MathF.Cos(a)));
        }
        for (var i = 0; i <= 3; i++)
        {
            var a = i / 3f * MathF.PI / 2;
            profile.Add(new(r1 * MathF.Cos(a), d.Length() + r1 * MathF.Sin(a)));
        }
        return new MeshBuilder { Flat = false }
            .Push(from, MathEx.FromToRotation(Vector3.UnitY, Vector3.Normalize(d)), Vector3.One)
            .Lathe(profile, 8)
            .Pop();
    }

    /// <summary>A rounded lump of <paramref name="radii"/> at <paramref name="centre"/>: the palm, the back of the hand.</summary>
    static MeshBuilder Lump(Vector3 centre, Vector3 radii) =>
        new MeshBuilder { Flat = false }
            .Push(centre, Quaternion.Identity, radii)
            .Sphere(Vector3.Zero, 1, 10, 6)
            .Pop();

    /// <summary>
    /// The right hand closed round the grip centred on <paramref name="grip"/>, as the archer sees it from behind:
    /// the heel of the hand pressed to the grip's back, the back of the hand on its outer side, four fingers curled
    /// round its front from the knuckles, the thumb along its inner side pointing at the target, and the wrist.
    /// </summary>
    static MeshBuilder BowHand(Vector3 grip, Vector3 wrist)
    {
        var b = new MeshBuilder();
        b.Add(Lump(grip + new Vector3(0.012f, -0.012f, -0.03f), new(0.026f, 0.04f, 0.02f)));
        b.Add(Lump(grip + new Vector3(0.03f, -0.002f, -0.006f), new(0.014f, 0.042f, 0.03f)));
        (float y, float r)[] fingers =
        [
            (0.024f, 0.0085f),
            (0.006f, 0.009f),
            (-0.012f, 0.0085f),
            (-0.028f, 0.0075f),
        ];
        foreach (var (y, r) in fingers)
        {
            var knuckle = grip + new Vector3(0.034f, y, 0.01f);
            var bend = grip + new Vector3(0.016f, y - 0.002f, 0.034f);
            var tip = grip + new Vector3(-0.011f, y - 0.004f, 0.028f);
            b.Add(Capsule(knuckle, bend, r, r * 0.95f));
            b.Add(Capsule(bend, tip, r * 0.95f, r * 0.85f));
        }
        b.Add(
            Capsule(
                grip + new Vector3(-0.004f, 0.014f, -0.034f),
                grip + new Vector3(-0.02f, 0.03f, -0.006f),
                0.012f,
                0.01f
            )
        );
        b.Add(
            Capsule(
                grip + new Vector3(-0.02f, 0.03f, -0.006f),
                grip + new Vector3(-0.019f, 0.034f, 0.016f),
                0.01f,
                0.0085f
            )
        );
        b.Add(Limb(grip + new Vector3(0.014f, -0.03f, -0.034f), wrist, 0.026f, 0.029f));
        // The glove's cuff, flared a little over the sleeve.
        var along = Vector3.Normalize(wrist - grip);
        b.Add(Limb(wrist - along * 0.01f, wrist + along * 0.06f, 0.031f, 0.037f));
        return b;
    }

    /// <summary>The drawing hand hooked on the string at <paramref name="hand"/>: three fingers, the knuckles behind them and the wrist.</summary>
    static MeshBuilder DrawHand(Vector3 hand, Vector3 cuff)
    {
        var b = new MeshBuilder { Flat = false };
        // One finger above the arrow, two below it.
        foreach (var y in new[] { 0.026f, 0.006f, -0.012f })
            b.RoundedBox(hand + new Vector3(0.004f, y, 0.004f), new(0.018f, 0.016f, 0.03f), 0.007f);
        b.RoundedBox(
            hand + new Vector3(0.014f, 0.006f, -0.028f),
            new(0.036f, 0.07f, 0.045f),
            0.012f
        );
        b.Add(Limb(hand + new Vector3(0.016f, -0.004f, -0.04f), cuff, 0.026f, 0.029f));
        return b;
    }
}
