namespace Brenvale.Engine;

/// <summary>What a routine yields to pause: seconds, frames, a condition, a fixed step or the frame's end.</summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Waits scaled seconds; 0 or less waits one frame.</summary>
    public static Wait Seconds(float seconds) => new TimeWait(seconds, real: false);

    /// <summary>Waits real seconds, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, real: true);

    /// <summary>Waits this many frames (at least one).</summary>
    public static Wait Frames(int frames) => new FrameWait(Math.Max(1, frames));

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Resumes right after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new FixedWait();

    /// <summary>Resumes after this frame's late updates.</summary>
    public static Wait EndOfFrame { get; } = new EndWait();

    /// <summary>Called when the routine first meets the wait; returns the state to check each frame.</summary>
    internal abstract object? Begin();

    /// <summary>True while the routine must keep waiting in the routines step.</summary>
    internal abstract bool Pending(object? state);

    internal sealed class TimeWait(float seconds, bool real) : Wait
    {
        internal override object? Begin() =>
            (real ? Time.RealSinceStart : Time.SinceStart) + seconds;

        internal override bool Pending(object? state) =>
            (real ? Time.RealSinceStart : Time.SinceStart) < (float)state!;
    }

    internal sealed class FrameWait(int frames) : Wait
    {
        internal override object? Begin() => Time.FrameCount + frames;

        internal override bool Pending(object? state) => Time.FrameCount < (int)state!;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override object? Begin() => null;

        internal override bool Pending(object? state) => condition() != until;
    }

    internal sealed class FixedWait : Wait
    {
        internal override object? Begin() => null;

        internal override bool Pending(object? state) => true;
    }

    internal sealed class EndWait : Wait
    {
        internal override object? Begin() => null;

        internal override bool Pending(object? state) => true;
    }
}
