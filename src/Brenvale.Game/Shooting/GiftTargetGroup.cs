namespace Brenvale.Game;

/// <summary>A table of gift boxes in three colours and sizes, shot for points and prizes.</summary>
public class GiftTargetGroup : Component
{
    /// <summary>Positions of the table that still hold a gift.</summary>
    public int GetGiftCountOnTheTable() => NotBuilt.Yet(0);
}
