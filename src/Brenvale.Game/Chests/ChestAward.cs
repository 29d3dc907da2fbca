namespace Brenvale.Game;

/// <summary>One card rolled from a chest: gold, diamonds or equipment cards.</summary>
public class ChestAward
{
    public ChestAwardType awType;
    public CardQuality carQa;

    /// <summary>Equipment id; −1 for gold and diamonds.</summary>
    public int awardId = -1;
    public int count;

    public ChestAward() { }

    public ChestAward(ChestAwardType awType, CardQuality carQa, int awardId, int count)
    {
        this.awType = awType;
        this.carQa = carQa;
        this.awardId = awardId;
        this.count = count;
    }

    public ChestAward(ChestAward other)
        : this(other.awType, other.carQa, other.awardId, other.count) { }
}
