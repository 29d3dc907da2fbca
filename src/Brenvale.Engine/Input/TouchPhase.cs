namespace Brenvale.Engine;

/// <summary>Where a finger is in its life: just down, moving, still, just lifted, or cancelled (focus lost).</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
