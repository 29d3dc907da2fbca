namespace Brenvale.Game;

/// <summary>A slot of the spin wheel and its weight.</summary>
public sealed class SpinData
{
    public int id = -1;
    public SpinType type = SpinType.free;
    public AwardType awType;
    public int awardId = -1;

    /// <summary>The slot's weight.</summary>
    public int prop = -1;
    public CardQuality qa;
    public int count;
}
