namespace Brenvale.Game;

/// <summary>The goals, stars and result of the current single-player level.</summary>
public static class GameLevTargetManager
{
    /// <summary>Starts goal tracking for the current level.</summary>
    public static void ResetTargetData() => NotBuilt.Yet();

    public static GameTargetData? GetTargetConf(int index) => NotBuilt.Yet<GameTargetData?>();

    public static void CheckChangeTargetRecWithRing(int score) => NotBuilt.Yet();

    public static void CheckChangeTargetRecHitSomeThing() => NotBuilt.Yet();

    public static void CheckChangeTargetRecOutObj() => NotBuilt.Yet();

    /// <summary>Whether the match total reaches the level's full score.</summary>
    public static bool CheckFinishTrainAllTarget(int totalScore) => NotBuilt.Yet<bool>();

    public static bool IsPassThisLev(bool isFinish) => NotBuilt.Yet<bool>();

    public static int GetTargetCount() => NotBuilt.Yet<int>();

    public static bool IsPassed(int index) => NotBuilt.Yet<bool>();

    public static bool IsPassTarget(int index, bool isFinish) => NotBuilt.Yet<bool>();

    public static void SetPassed(int index, bool passed) => NotBuilt.Yet();
}
