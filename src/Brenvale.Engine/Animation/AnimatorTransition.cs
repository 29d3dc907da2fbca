namespace Brenvale.Engine;

/// <summary>A way from one state (or any state, when From is null) to another, taken when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Conditions = conditions;
    }

    public string? From { get; }

    public string To { get; }

    public AnimatorCondition[] Conditions { get; }

    /// <summary>When set, the transition also waits until the state has played this fraction of its clip (1 = its end).</summary>
    public float? ExitTime { get; init; }
}
