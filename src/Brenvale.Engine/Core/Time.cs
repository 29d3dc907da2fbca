namespace Brenvale.Engine;

/// <summary>The frame clock: scaled game time (slowed or paused by <see cref="TimeScale"/>) and real time.</summary>
public static class Time
{
    static float fixedDeltaTime = 0.02f;
    static float timeScale = 1;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a fixed update.</summary>
    public static float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float FrameDeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>How fast game time runs: 0 pauses, 1 is normal; slow motion lowers it.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = MathF.Max(0, value);
    }

    /// <summary>While true game time stands still, whatever <see cref="TimeScale"/> says; real time runs on. For a
    /// host that covers the game, as a phone's advert does, without disturbing slow motion.</summary>
    public static bool Held { get; set; }

    /// <summary>The physics step in scaled seconds; 0.02 unless slow motion changes it.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = MathF.Max(0.0001f, value);
    }

    /// <summary>The longest scaled time a single frame may advance, so a stall does not run a burst of steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds since start.</summary>
    public static float SinceStart { get; internal set; }

    /// <summary>Scaled seconds at the current fixed step.</summary>
    public static float FixedTime { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public static float RealSinceStart { get; internal set; }

    public static int FrameCount { get; internal set; }

    /// <summary>True while fixed updates and physics run.</summary>
    public static bool InFixedStep { get; internal set; }

    /// <summary>How far drawing is between the last fixed step and the next, in [0, 1].</summary>
    public static float FixedAlpha { get; internal set; }

    internal static void Reset()
    {
        fixedDeltaTime = 0.02f;
        timeScale = 1;
        Held = false;
        MaximumDeltaTime = 1f / 3f;
        FrameDeltaTime =
            UnscaledDeltaTime =
            SinceStart =
            FixedTime =
            RealSinceStart =
            FixedAlpha =
                0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
