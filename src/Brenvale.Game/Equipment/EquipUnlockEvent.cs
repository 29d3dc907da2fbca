namespace Brenvale.Game;

/// <summary>Offers a piece of equipment that a won duel has just unlocked.</summary>
public class EquipUnlockEvent : Component
{
    public bool CheckNewEquipUnlock(EquipUnlockCond cond) => NotBuilt.Yet(false);
}
