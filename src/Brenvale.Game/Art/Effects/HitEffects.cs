/*
 * Builds the effect children an arrow carries: two trails and two particle bursts. AddArrowEffects
 * makes the trails itself and calls Burst once per hit kind, varying only name, colours, particle
 * count and size. Each child is parented to the arrow and left inactive, so nothing shows until it
 * is activated by its name or reference.
 */
namespace Brenvale.Game;

/// <summary>The arrow's trails and the bursts that flash where it strikes: white on a hit, gold on a bull's-eye.</summary>
public static class HitEffects
{
    /// <summary>Adds the hidden trail children "erraweffect" (head) and "taileffect" (tail) and the hit bursts.</summary>
    public static void AddArrowEffects(SceneObject arrow, Color fletching)
    {
        var head = ModelParts.Empty("erraweffect", arrow, Vector3.Zero);
        var ht = head.AddComponent<Trail>();
        ht.Lifetime = 0.25f;
        ht.MinVertexDistance = 0.05f;
        ht.StartWidth = 0.012f;
        ht.StartColor = Color.FromHex("#FFFFFF").WithAlpha(0.8f);
        head.SetActive(false);
        // Sits 0.85 behind the head along the arrow's local Z, so the tail draws its own wider,
        // longer-lived streak.
        var tail = ModelParts.Empty("taileffect", arrow, new Vector3(0, 0, -0.85f));
        var tt = tail.AddComponent<Trail>();
        tt.Lifetime = 0.4f;
        tt.MinVertexDistance = 0.05f;
        tt.StartWidth = 0.03f;
        tt.StartColor = fletching.WithAlpha(0.7f);
        tail.SetActive(false);
        Burst(
            arrow,
            "arrowHitTarget",
            Color.FromHex("#FFF4D6"),
            Color.FromHex("#C9A66B"),
            18,
            0.02f
        );
        Burst(
            arrow,
            "arrowbulleye",
            Color.FromHex("#FFE066"),
            Color.FromHex("#FF9F1C"),
            40,
            0.035f
        );
    }

    static void Burst(SceneObject arrow, string name, Color a, Color b, int count, float size)
    {
        var o = ModelParts.Empty(name, arrow, Vector3.Zero);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 0.6f;
        // No steady emission: the particles come only from the burst at time 0. The longest of
        // them lives 0.6, which is also the duration.
        p.EmissionRate = 0;
        p.Bursts.Add(new ParticleBurst(0, count));
        p.StartLifetime = new Vector2(0.3f, 0.6f);
        p.StartSpeed = new Vector2(0.6f, 1.8f);
        // Sizes run from half to full, so 0.02 gives 0.01 to 0.02.
        p.StartSize = new Vector2(size * 0.5f, size);
        p.StartColor = a;
        p.StartColorB = b;
        p.EndColor = b.WithAlpha(0);
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 70;
        // Sprays back along the shaft, away from the struck surface.
        p.EmitAxis = -Vector3.UnitZ;
        p.Gravity = new Vector3(0, -2, 0);
        o.SetActive(false);
    }
}
