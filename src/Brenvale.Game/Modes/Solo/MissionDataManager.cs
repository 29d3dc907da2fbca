namespace Brenvale.Game;

/// <summary>The missions and which of them the player has completed.</summary>
public static class MissionDataManager
{
    /// <summary>The completion bitmap as comma-separated 32-bit words.</summary>
    public static string GetNetBitMap() => NotBuilt.Yet<string>("");

    public static void SyncBitMap(string? netBitMap) => NotBuilt.Yet();
}
