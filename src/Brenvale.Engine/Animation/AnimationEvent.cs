namespace Brenvale.Engine;

/// <summary>A moment of a clip (seconds from its start) at which the animator calls back, e.g. a chest's lid opening.</summary>
public sealed record AnimationEvent(float Time, Action<Animator> Call);
