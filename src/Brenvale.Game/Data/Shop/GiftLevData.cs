namespace Brenvale.Game;

/// <summary>One tier of a level or win gift: its range and rewards.</summary>
public sealed class GiftLevData
{
    public int min;
    public int max;
    public List<AwardType> awtype = [];
    public List<int> award = [];
}
