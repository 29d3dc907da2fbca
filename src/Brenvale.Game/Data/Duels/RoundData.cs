namespace Brenvale.Game;

/// <summary>A Battle arena: fee, reward, map and whether it offers the skill button.</summary>
public sealed class RoundData
{
    public int id;
    public int reward;
    public int exp;
    public int fee;
    public string? mapPath;
    public int minOnline;
    public int maxOnline;
    public int roundCount = 5;
    public int self;
    public Vector3 partiOffset;
    public int threshold = -1;

    /// <summary>Not 0: the arena offers the skill button.</summary>
    public int useSkill;
    public string? umengID;
}
