namespace Brenvale.Game;

/// <summary>One level of an achievement: what it counts and what it pays.</summary>
public sealed class AchievementData
{
    public int id;
    public string? desc = "";
    public int level;
    public AchievementType achiev;
    public int conddata;
    public int passdata;
    public List<AwardType> awtype = [];
    public List<int> award = [];
    public bool hasChest = true;
}
