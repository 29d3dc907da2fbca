namespace Brenvale.Game;

/// <summary>The Battle duel's arenas, levels and the arena being played.</summary>
public static class RoundDataManager
{
    public static List<RoundData> GetRoundDatas() => NotBuilt.Yet<List<RoundData>>([]);

    public static RoundData? GetRoundData(int id) => NotBuilt.Yet<RoundData?>(null);

    /// <summary>The chosen Round arena.</summary>
    public static int curLevel = 1;
}
