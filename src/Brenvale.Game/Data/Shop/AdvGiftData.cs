namespace Brenvale.Game;

/// <summary>A gift for watching an advertising video.</summary>
public sealed class AdvGiftData
{
    public int id = -1;
    public AwardType type;
    public int awardId = -1;
    public int count;
}
