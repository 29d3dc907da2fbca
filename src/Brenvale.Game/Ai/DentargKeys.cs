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
    public static readonly DentargKeys Classic = new(
        "bestClassicEvaluates",
        "bestClassicLevs",
        "avgClassicEvaluates",
        "avgClassicEvaluateCount",
        "classicwinRates",
        "ClassicLevPlayCounts",
        "ClassicLevWinCounts",
        "ClassicLevwinStreaks",
        "ClassicLastLevs"
    );

    public static readonly DentargKeys Rush = new(
        "bestRushEvaluates",
        "bestRushLevs",
        "avgRushEvaluates",
        "avgRushEvaluateCount",
        "rushwinRates",
        "RushLevPlayCounts",
        "RushLevWinCounts",
        "RushLevwinStreaks",
        "RushLastLevs"
    );
}
