namespace Brenvale.Engine;

/// <summary>One test of a transition on a named parameter.</summary>
public sealed record AnimatorCondition(
    string Parameter,
    AnimatorConditionMode Mode,
    float Threshold = 0
);
