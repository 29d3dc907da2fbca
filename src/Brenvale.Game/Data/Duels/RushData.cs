namespace Brenvale.Game;

/// <summary>A Rush duel stage: fee, reward, map, wind and the duel's length.</summary>
public sealed class RushData
{
    public int id;
    public int reward;
    public int exp;
    public int fee;
    public string? mapPath;
    public int minOnline;
    public int maxOnline;
    public int scene = 2;
    public int stage = 2;
    public float distBridle;
    public float minWind;
    public float maxWind;
    public float diffcult;
    public int self;
    public Vector3 partiOffset;
    public int threshold = -1;

    /// <summary>The duel's length in seconds.</summary>
    public float totalTime = 45;
    public string? umengID;
}
