namespace Brenvale.Game;

/// <summary>One row of a challenge leaderboard; nothing fills one yet.</summary>
public class ChallengeRankData
{
    public string id = "";
    public string name = "";
    public int rank;
    public string head = "";
    public int points;
}
