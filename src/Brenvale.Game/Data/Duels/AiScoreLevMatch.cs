namespace Brenvale.Game;

/// <summary>One level of a computer opponent in a Battle arena.</summary>
public sealed class AiScoreLevMatch
{
    public int id;
    public int minScore;
    public int maxScore;
    public float reWinRate;
}
