namespace Brenvale.Game;

/// <summary>An online duel stage: reward, map and its rounds.</summary>
public sealed class ClassicOnlineData
{
    public int id;
    public int reward;
    public string? mapPath;
    public int stage = 2;
    public List<ClassicRoundData> roundDatas = [];
    public string? umengID;
}
