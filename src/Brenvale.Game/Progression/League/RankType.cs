namespace Brenvale.Game;

/// <summary>The tabs of the ranking screen.</summary>
public enum RankType
{
    weekWinning = 0,
    trpohiesRank = 1,
    weekCountry = 2,
    weekTotal = 3,
}
