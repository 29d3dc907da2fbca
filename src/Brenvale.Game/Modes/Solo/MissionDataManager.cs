namespace Brenvale.Game;

/// <summary>The missions and which of them the player has completed.</summary>
public static class MissionDataManager
{
    /// <summary>The completion bitmap as comma-separated 32-bit words.</summary>
    public static string GetNetBitMap() => NotBuilt.Yet<string>("");

    public static void SyncBitMap(string? netBitMap) => NotBuilt.Yet();

    public static int GetMissionCount() => NotBuilt.Yet(0);

    /// <summary>Missions completed, skipped ones included.</summary>
    public static int GetCompleteCount() => NotBuilt.Yet(0);

    /// <summary>Missions completed without skipping.</summary>
    public static int GetFinishChallengeCount() => NotBuilt.Yet(0);

    public static GameLevData GetCurMissionLevData() => NotBuilt.Yet(new GameLevData());
}
