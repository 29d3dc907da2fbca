namespace Brenvale.Engine;

/// <summary>One finger on the screen, in design units with y up; the left mouse button is finger 0.</summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    TouchPhase Phase,
    int TapCount = 1
)
{
    /// <summary>Where the finger went down.</summary>
    public Vector2 RawPosition { get; init; } = Position;
}
