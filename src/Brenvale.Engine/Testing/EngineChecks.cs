namespace Brenvale.Engine.Testing;

/// <summary>
/// What the engine tells a watch of its tweens and path lookups as they happen; nothing listens outside tests, and
/// with no listener the checks cost nothing.
/// </summary>
public static class EngineChecks
{
    /// <summary>An endless tween began whose start value is its end: it loops for ever and moves nothing.</summary>
    public static Action<Tween>? StillLoop { get; set; }

    /// <summary>A path lookup (<see cref="Transform.Find"/>) met more than one child of the step's name under the
    /// transform given, and took the first: it may have found the wrong copy.</summary>
    public static Action<Transform, string>? AmbiguousStep { get; set; }

    /// <summary>A lookup of the whole scene by name (<see cref="SceneObject.Find"/>) met more than one shown object of
    /// that name and took the one given, the first in the scenes' order: another screen's copy may have been meant.</summary>
    public static Action<SceneObject, string>? AmbiguousFind { get; set; }
}
