namespace Brenvale.Game;

/// <summary>The arguments and counters of the running platform flow.</summary>
public class SDKProcessData
{
    public int score;
    public string usrId = "";

    /// <summary>The leaderboard: 0 the classic board, 1 the time board.</summary>
    public int index;

    /// <summary>Friend profiles received so far.</summary>
    public int curCollectCount;

    /// <summary>Friend profiles expected.</summary>
    public int collectCount;
}
