namespace Brenvale.Game;

/// <summary>The computer opponent's levels for one Battle arena, with its streak limits.</summary>
public sealed class ScoreAiLevData
{
    public int id;
    public int loseStreak = -1;
    public int winStreak = -1;
    public List<AiScoreLevMatch> matchData = [];
}
