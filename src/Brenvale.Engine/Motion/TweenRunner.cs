namespace Brenvale.Engine;

/// <summary>Advances every playing tween and sequence in the frame's tween step.</summary>
internal static class TweenRunner
{
    internal static void Reset() { }

    internal static void Step() { }
}
