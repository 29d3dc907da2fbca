namespace Brenvale.Game;

/// <summary>One entry of a games-service leaderboard, or an opponent matched from one.</summary>
public class GooglePlayScoreInfo
{
    public string id = "";
    public string name = "";
    public int score;

    /// <summary>Trophies of an opponent matched by the server; 0 from the games service.</summary>
    public int trophies;
    public int rank;
    public string headUri = "";

    /// <summary>The games service's proof that the player's own id is theirs, for the account binding; never saved.</summary>
    public string token = "";

    /// <summary>Country index of an opponent matched by the server.</summary>
    public int country;

    /// <summary>Head picture index of an opponent matched by the server.</summary>
    public int head;
}
