namespace Brenvale.Game;

/// <summary>One reward of a league level.</summary>
public sealed class AwardData
{
    public AwardType awType = AwardType.gold;
    public int awData;
    public int id = -1;
}
