namespace Brenvale.Engine;

/// <summary>The fixed steps as drawing sees them: which step ran last, whether one is running, and whether anything
/// moved in it, so that a placement changed by the steps is drawn between the last two of them.</summary>
internal static class Stepping
{
    /// <summary>The number of fixed steps run since the engine started: the latest step's number.</summary>
    internal static int LastStep;

    /// <summary>True while the fixed updates, the physics and the routines that wait for a fixed step run.</summary>
    internal static bool Active;

    /// <summary>The latest step in which any placement changed (0: none yet).</summary>
    internal static int LastMovedStep;

    /// <summary>The frame in which a placement last asked to be drawn along with another's.</summary>
    internal static int LastFollowFrame = -1;

    /// <summary>Bumped by every placement change, so a drawn placement worked out before it is known to be stale.</summary>
    internal static int Version;

    /// <summary>True when nothing is drawn anywhere but where it stands: no placement moved in the latest step and
    /// none follows another's drawing this frame.</summary>
    internal static bool Quiet =>
        (LastMovedStep == 0 || LastMovedStep != LastStep) && LastFollowFrame != Time.FrameCount;

    internal static void Reset()
    {
        LastStep = LastMovedStep = Version = 0;
        LastFollowFrame = -1;
        Active = false;
    }
}
