namespace Brenvale.Game;

/// <summary>A table of bottles in three colours and sizes, one colour of which may be the right one.</summary>
public class BottleTargetGroup : Component
{
    /// <summary>Slots of the table that still hold a bottle.</summary>
    public int GetGiftCountOnTheTable() => NotBuilt.Yet(0);
}
