namespace Brenvale.Protocol;

/// <summary>
/// The ranges the numbers of a shot keep, for the room server and the game alike: an aim, a release or a target that
/// passes them did not come from a game, so the server refuses it rather than relay it, and the game refuses it rather
/// than play it.
/// </summary>
public static class MatchValues
{
    /// <summary>An aim is a unit quaternion, so no part of it is larger than 1 (a little more for rounding).</summary>
    public const float MaxRotationPart = 1.001f;

    /// <summary>Latest target motion time a release may name, in seconds (a turn lasts well under a minute).</summary>
    public const float MaxShotTime = 3600f;

    /// <summary>Farthest a target may stand from the venue's origin along any axis, in metres.</summary>
    public const float MaxTargetDistance = 1000f;

    /// <summary>Whether an aim can be played; a missing one stands for none and is left to the reader.</summary>
    public static bool IsSound(Rotation? r) =>
        r == null || (Part(r.X) && Part(r.Y) && Part(r.Z) && Part(r.W));

    /// <summary>Whether a release's target motion time can be played.</summary>
    public static bool IsSoundShotTime(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0 && seconds <= MaxShotTime;

    /// <summary>Whether a shot's target state can be shown; a missing one, or one without a position, is left to the reader.</summary>
    public static bool IsSound(TargetStateMsg? target) =>
        target?.Pos is not { } p || (Axis(p.X) && Axis(p.Y) && Axis(p.Z));

    static bool Part(float v) => float.IsFinite(v) && MathF.Abs(v) <= MaxRotationPart;

    static bool Axis(float v) => float.IsFinite(v) && MathF.Abs(v) <= MaxTargetDistance;
}
