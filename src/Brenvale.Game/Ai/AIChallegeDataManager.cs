namespace Brenvale.Game;

/// <summary>The challenge's simulated players and their results.</summary>
public static class AIChallegeDataManager
{
    /// <summary>Simulated players in the challenge field.</summary>
    public static int playerCount = 24;

    /// <summary>Id of the simulated player at a rank (1 = best).</summary>
    public static int GetIdByRank(int rank) => NotBuilt.Yet(0);
}
