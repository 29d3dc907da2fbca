namespace Brenvale.Game;

/// <summary>The match total and the score of the shot being resolved.</summary>
public static class RingsManager
{
    /// <summary>The match total of the single-player level being played.</summary>
    public static int totalScore;
}
