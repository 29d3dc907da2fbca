namespace Brenvale.Game;

/// <summary>The free way of an item earned by duel wins: one button to the Classic duel, one to Rush.</summary>
public class FreeMultIForEquip : FreeWayForEquip
{
    public override void SetDiffrentInf(EquipData equipData) =>
        SetDesc(EquipDataManager.GetDescForUnlock(equipData, false));

    public override void ClickBtnPlay1()
    {
        if (!LockPlay())
            return;
        UIBaseManager.PopRemoveBorder();
        GotoPlayClassic();
    }

    public override void ClickBtnPlay2()
    {
        if (!LockPlay())
            return;
        UIBaseManager.PopRemoveBorder();
        GotoPlayRush();
    }
}
