namespace Brenvale.Game;

/// <summary>After a win or a video, announces the first newly unlocked item of the condition just met with its completed free-way pop-up.</summary>
public class EquipUnlockEvent : Component
{
    /// <summary>Whether a pop-up was opened for an item of <paramref name="cond"/>; the item leaves the list either way.</summary>
    public bool CheckNewEquipUnlock(EquipUnlockCond cond)
    {
        for (var i = 0; i < EquipDataManager.GetNewUnlockEquipsCount(); i++)
        {
            var item = EquipDataManager.GetNewUnlockEquip(i);
            if (item.unlockCond != cond)
                continue;
            PushUnlock(item);
            EquipDataManager.RemoveNewUnlockEquips(item.id);
            return true;
        }
        return false;
    }

    /// <summary>Opens the completed free-way pop-up of an item under this component's parent.</summary>
    public void PushUnlock(EquipData equipData)
    {
        var name = EquipDataManager.GetFreeUnlockBorderName(equipData.unlockCond);
        if (name == "")
            return;
        UIBaseManager
            .PushNewBorder(name, Transform.Parent, BorderShowMode.scaleUp, this)
            ?.GetComponent<FreeWayForEquip>()
            ?.InitEquipInfoFinish(equipData.id);
    }
}
