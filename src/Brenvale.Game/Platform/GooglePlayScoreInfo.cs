namespace Brenvale.Game;

/// <summary>One entry of a games-service leaderboard.</summary>
public class GooglePlayScoreInfo
{
    public string id = "";
    public string name = "";
    public long score;
    public int trophies;
    public int rank;
    public string headUri = "";
    public int country;
    public int head;
}
