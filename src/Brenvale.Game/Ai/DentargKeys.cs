/*
 * Carries the nine preference names through which GameDentargBase loads and saves a mode's
 * per-stage lists, so Classic and Rush can share that code while DuelDentargBase passes in the set
 * to use.
 */
namespace Brenvale.Game;

/// <summary>The saved names of one duel mode's per-stage player record.</summary>
public sealed record DentargKeys(
    string bestEvaluate,
    string bestLev,
    string avgEvaluate,
    string avgEvaluateCount,
    string winRate,
    string playCount,
    string winCount,
    string winStreak,
    string lastLev
)
{
    /// <summary>
    /// Arguments bind by position and are all strings, so a swapped pair still compiles but loads
    /// one list as another; the fifth names the only float array.
    /// </summary>
    public static readonly DentargKeys Classic = new(
        PrefKeys.BestClassicEvaluates,
        PrefKeys.BestClassicLevs,
        PrefKeys.AvgClassicEvaluates,
        PrefKeys.AvgClassicEvaluateCount,
        PrefKeys.ClassicwinRates,
        PrefKeys.ClassicLevPlayCounts,
        PrefKeys.ClassicLevWinCounts,
        PrefKeys.ClassicLevwinStreaks,
        PrefKeys.ClassicLastLevs
    );

    /// <summary>
    /// A name shared with Classic would make each mode's saves overwrite the other's list.
    /// </summary>
    public static readonly DentargKeys Rush = new(
        PrefKeys.BestRushEvaluates,
        PrefKeys.BestRushLevs,
        PrefKeys.AvgRushEvaluates,
        PrefKeys.AvgRushEvaluateCount,
        PrefKeys.RushwinRates,
        PrefKeys.RushLevPlayCounts,
        PrefKeys.RushLevWinCounts,
        PrefKeys.RushLevwinStreaks,
        PrefKeys.RushLastLevs
    );
}
