namespace Brenvale.Game;

/// <summary>One anchor of a target layout: where a model stands relative to the layout, which model, how it moves and lives.</summary>
public sealed record TargetAnchor(Vector3 Position, int Model, TargetMotion Motion)
{
    public int LifeCycle { get; init; } = 100;
    public bool LifeOnlyOnce { get; init; }
    public bool Valid { get; init; } = true;
    public bool HasMovePivot { get; init; }
    public bool HasMoreTarget { get; init; }

    /// <summary>The model carries a motion of its own (a special group's), paused and resumed with the others.</summary>
    public bool OwnMotion { get; init; }
    public float ReadyTime { get; init; }
    public float StartOffset { get; init; }

    /// <summary>Points of a fruit set by the layout in place of its kind's own; 0 keeps the kind's.</summary>
    public int Worth { get; init; }
}
