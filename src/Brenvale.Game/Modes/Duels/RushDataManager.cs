namespace Brenvale.Game;

/// <summary>The Rush duel's arenas, levels and the arena being played.</summary>
public static class RushDataManager
{
    public static int GetRushDataCount() => NotBuilt.Yet<int>();

    public static RushData? GetRushData(int id) => NotBuilt.Yet<RushData?>(null);

    /// <summary>The chosen Rush stage.</summary>
    public static int curLevel = 1;

    public static RushLevData? GetCurRushLevelData() => NotBuilt.Yet<RushLevData?>(null);
}
