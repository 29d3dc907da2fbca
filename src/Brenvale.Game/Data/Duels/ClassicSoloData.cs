namespace Brenvale.Game;

/// <summary>A Classic duel stage: entry fee, reward, map and its rounds.</summary>
public sealed class ClassicSoloData
{
    public int id;
    public int reward;
    public int exp;
    public int fee;
    public string? mapPath;
    public int minOnline;
    public int maxOnline;
    public int threshold = -1;
    public int stage = 2;
    public Vector3 partiOffset;
    public List<ClassicRoundData> roundDatas = [];

    /// <summary>Who shoots first.</summary>
    public int self;
    public string? umengID;
}
