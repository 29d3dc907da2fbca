using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The overlay that points at the newly announced Rush duel and takes the player straight into a first game.</summary>
public class RushGuid : Component
{
    public Image? palPlayRushGuid;
    public Image? imgRushFinger;
    public Button? btnRush;
    public bool isClick;

    public bool CheckHasRushGuid()
    {
        if (GameDataManager.isUnlockRush == 2 && GameDataManager.rushPlayCount == 0)
        {
            ShowRushGuid();
            return true;
        }
        return false;
    }

    public void ShowRushGuid()
    {
        // Over the menu, behind a pop-up already open on it.
        UIBaseManager.RaiseBelowBorders(Transform);
        Transform.Find("palPlayRushGuid")?.SceneObject.SetActive(true);
        imgRushFinger?.GetComponent<FingerTouch>()?.StartMove();
    }

    public void OverRushGuidDelay() =>
        Transform.Find("palPlayRushGuid")?.SceneObject.SetActive(false);

    public void ClickBtnRush()
    {
        OverRushGuidDelay();
        GameDataManager.PlayRushGuid();
        GameDataManager.ChangeMatchMode(GameMode.rush);
        GameDataManager.SetMatchLev(2);
        RushDataManager.curLevel = 1;
        RushDataManager.GeneneralPlayOrder();
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushAndGotoCvs("cvsRushMatch", true, false);
    }

    public void ClickBtnRushBegan() => UIBaseManager.MakeBtnScale(btnRush, true);

    public void ClickBtnRushCancel() => UIBaseManager.MakeBtnScale(btnRush, false);
}
