namespace Brenvale.Engine.Ui;

/// <summary>
/// Takes every touch on its object and everything under it and hands none on: a pop-up on its way out keeps its
/// buttons in sight for its closing animation, and a tap on one of them does nothing, neither there nor on what lies
/// beneath. It lifts itself after <see cref="Seconds"/> of real time, or when <see cref="Lift"/> is called.
/// </summary>
public sealed class TouchShield : Component
{
    float left;

    /// <summary>Real seconds the shield has still to stand.</summary>
    public float Seconds => left;

    /// <summary>Shields <paramref name="obj"/> for <paramref name="seconds"/> of real time (a later call sets it anew).</summary>
    public static void Raise(SceneObject obj, float seconds)
    {
        var shield = obj.GetComponent<TouchShield>() ?? obj.AddComponent<TouchShield>();
        shield.left = seconds;
        shield.Enabled = true;
    }

    /// <summary>Takes the shield off <paramref name="obj"/> at once (an object shown again).</summary>
    public static void Lift(SceneObject obj)
    {
        if (obj.GetComponent<TouchShield>() is { } shield)
            shield.Enabled = false;
    }

    /// <summary>Whether a shield that stands covers <paramref name="obj"/>.</summary>
    public static bool Covers(SceneObject? obj)
    {
        for (var t = obj == null ? null : obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<TouchShield>() is { IsActiveAndEnabled: true })
                return true;
        return false;
    }

    protected internal override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0)
            Enabled = false;
    }
}
