namespace Brenvale.Game;

/// <summary>One level of a computer opponent in Classic or Rush: its score range, win rate and shooting pace.</summary>
public sealed class GameAiMatch
{
    public int id;
    public float minScore;
    public float maxScore;
    public int needIntegration;
    public int grow;
    public float normPlayProb = 0.6f;
    public float diffcultResistance;
    public int minEvaluate;
    public float reWinRate;
    public float minShootInterval = 10;
    public float maxShootInterval = 12;
}
