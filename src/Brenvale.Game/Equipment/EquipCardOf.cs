namespace Brenvale.Game;

/// <summary>Which item a card filled from the equipment model shows, so that what it reads can be told from its item.</summary>
public class EquipCardOf : Component
{
    /// <summary>The item's equipment id (its 1-based table row).</summary>
    public int id;
}
