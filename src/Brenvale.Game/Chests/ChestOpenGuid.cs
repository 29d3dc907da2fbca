using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The first-chest guide after a won duel: shows the chest just won and leads to the chest slots on the main menu.</summary>
public class ChestOpenGuid : ChestContentView
{
    public Button? btnUnlockWithDimonds;
    public int chestId;

    public new void Init(int chest, int stg)
    {
        isClickBtn = false;
        chestId = chest;
        InitData(chest);
        LoadTitle(stg);
        LoadTotal();
        LoadGold();
    }

    public void ClickBtnOpenNow()
    {
        if (isClickBtn)
            return;
        LockClick();
        CloseBorder();
        UIBaseManager.BackToHome();
    }

    public void ClickBtnOpenNowBegan() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, true);

    public void ClickBtnOpenNowCancel() => UIBaseManager.MakeBtnScale(btnUnlockWithDimonds, false);
}
