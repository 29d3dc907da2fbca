namespace Brenvale.Game;

/// <summary>The free way of an item earned by the player's level or sign-in days.</summary>
public class FreeEventForEquip : FreeWayForEquip
{
    public override void SetDiffrentInf(EquipData equipData) =>
        SetDesc(EquipDataManager.GetDescForUnlock(equipData, false));
}
