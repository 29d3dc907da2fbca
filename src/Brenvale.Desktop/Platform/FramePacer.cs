namespace Brenvale.Desktop.Platform;

/// <summary>Keeps the game at 60 frames a second whatever the display's refresh, since some motions count frames.</summary>
/// <remarks>
/// Each frame is due 1/60 s after the one before; a frame that ends early waits for its time. Vsync only helps where the
/// refresh is a multiple of 60: on a 144 Hz display a wait of a sixtieth would round up to three refreshes (48 frames a second).
/// </remarks>
sealed class FramePacer
{
    public const ulong PeriodNs = 1_000_000_000UL / 60;

    ulong due;

    /// <summary>The swap interval that keeps 60 frames a second in step with a display of <paramref name="refreshHz"/>; 0 turns vsync off.</summary>
    public static int SwapInterval(float refreshHz)
    {
        // An unknown refresh is taken to be the usual 60 Hz.
        if (!(refreshHz > 0))
            return 1;
        var n = (int)MathF.Round(refreshHz / 60);
        return n >= 1 && MathF.Abs(refreshHz - 60 * n) <= 1.5f * n ? n : 0;
    }

    /// <summary>How long to wait, in nanoseconds, after a frame that ended at <paramref name="nowNs"/>.</summary>
    public ulong WaitAfterFrame(ulong nowNs)
    {
        due = due == 0 ? nowNs + PeriodNs : due + PeriodNs;
        if (nowNs < due)
            return due - nowNs;
        // A late frame goes on at once; one far behind (a stall) starts counting afresh rather than rushing to catch up.
        if (nowNs - due > PeriodNs)
            due = nowNs;
        return 0;
    }
}
