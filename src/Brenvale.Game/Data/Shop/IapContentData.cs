namespace Brenvale.Game;

/// <summary>One thing a store product gives.</summary>
public sealed class IapContentData
{
    public AwardType awType = AwardType.gold;
    public int awId = -1;
    public int count;
    public int orgcount;
}
