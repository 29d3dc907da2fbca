using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The painted scoring spots of figures, animals, fruit and boards, and the hidden flashes over them.</summary>
public static class SpotParts
{
    static readonly Material glow = new(Color.White)
    {
        Name = "highlight",
        Unlit = true,
        DoubleSided = true,
    };

    /// <summary>
    /// A scoring spot at a point of a target's "ChildTargets": a painted ring of <paramref name="rings"/> bands, the
    /// spot's params, and "highlight" + n flashes for the listed values (a band each, the last the centre).
    /// </summary>
    public static SceneObject Spot(
        SceneObject holder,
        Vector3 at,
        float ringWidth,
        int rings,
        float maxRange,
        int maxScore,
        int[] highlights,
        Color inner,
        Color outer
    )
    {
        var spot = ModelParts.Empty(
            "spot" + Invariant.Text(holder.Transform.ChildCount),
            holder,
            at
        );
        var p = spot.AddComponent<ChildTargetParam>();
        p.radiusPerRing = ringWidth;
        p.maxRange = maxRange;
        p.maxScore = maxScore;
        p.bullEyeRange = ringWidth / 2;
        var b = new MeshBuilder();
        for (var k = 0; k < rings; k++)
        {
            var r0 = ringWidth * k;
            var r1 = ringWidth * (k + 1);
            // A centimetre proud of the body: any closer and the depth buffer cannot tell paint from body at 30 m.
            b.Annulus(r0, r1, -0.01f, k % 2 == 0 ? inner : outer, 32);
        }
        ModelParts.MeshObject("paint", spot, b.ToMesh("spot"), ModelParts.Painted("spot"), false);
        for (var i = 0; i < highlights.Length; i++)
        {
            var band = highlights.Length - 1 - i;
            var h = new MeshBuilder().Annulus(
                band == 0 ? 0 : ringWidth * band,
                ringWidth * (band + 1),
                -0.015f,
                Color.FromHex("#FFF6B0"),
                32
            );
            ModelParts
                .MeshObject(
                    "highlight" + Invariant.Text(highlights[i]),
                    spot,
                    h.ToMesh(),
                    glow,
                    false
                )
                .SetActive(false);
        }
        Aim(spot, ringWidth * 0.5f, maxRange * 1.6f + 0.1f);
        return spot;
    }

    /// <summary>The computer's aim points: on the spot and clear beside it, at <paramref name="outside"/> from its
    /// middle or where <paramref name="outPoint"/> puts each of the four.</summary>
    public static void Aim(
        SceneObject o,
        float inside,
        float outside,
        Func<int, Vector3>? outPoint = null
    )
    {
        var inPoints = ModelParts.Empty("aiinpoints", o, Vector3.Zero);
        ModelParts.Empty("in0", inPoints, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + 0.3f;
            ModelParts.Empty(
                "in" + Invariant.Text(i + 1),
                inPoints,
                new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * inside
            );
        }
        var outPoints = ModelParts.Empty("aioutpoints", o, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + 0.8f;
            ModelParts.Empty(
                "out" + Invariant.Text(i),
                outPoints,
                outPoint?.Invoke(i) ?? new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * outside
            );
        }
    }

    /// <summary>A target root with "Movement" aimed at its body "bridle", which carries the scoring component.</summary>
    public static (SceneObject Root, SceneObject Body, TargetMovement Motion) Root<T>(
        string name,
        out T score
    )
        where T : BridleManager, new()
    {
        var root = new SceneObject(name);
        var motion = ModelParts
            .Empty("Movement", root, Vector3.Zero)
            .AddComponent<TargetMovement>();
        motion.moveStartTime = 0;
        var body = ModelParts.Empty("bridle", root, Vector3.Zero);
        motion.target = body;
        ModelParts.Empty("ChildTargets", body, Vector3.Zero);
        score = body.AddComponent<T>();
        score.bridleFrame = root;
        return (root, body, motion);
    }
}
