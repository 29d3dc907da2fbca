using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The main menu's first-run hint that points a new player at the training.</summary>
public class TrainGuid : Component
{
    public Image? palPlayTraihGuid;
    public Image? imgTrainFinger;
    public Button? btnTrain;

    /// <summary>Shows the hint to a player who has not gone past stage 1; true when it showed.</summary>
    public bool CheckHasTrainGuid()
    {
        if (GameConfig.guidMode == 1 || GameDataManager.GetUnlockTrainLev() > 1)
        {
            GameDataManager.GuidTraingingOver();
            return false;
        }
        // A menu without the hint's panel has nothing to show.
        if (GameDataManager.isGuidTraining != 0 || palPlayTraihGuid == null)
            return false;
        ShowTrainGuid();
        return true;
    }

    public void ShowTrainGuid()
    {
        // Over the menu, behind a pop-up already open on it.
        UIBaseManager.RaiseBelowBorders(Transform);
        palPlayTraihGuid?.SceneObject.SetActive(true);
        imgTrainFinger?.GetComponent<FingerTouch>()?.StartMove();
    }

    public void ClickBtnTrain()
    {
        OverTrainGuidDelay();
        GameDataManager.GuidTraingingOver();
        GotoGame();
    }

    public void OverTrainGuidDelay() => palPlayTraihGuid?.SceneObject.SetActive(false);

    public void GotoGame()
    {
        GameDataManager.gameMode = GameMode.train;
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", true, false);
    }

    public void ClickBtnTrainBegan() => UIBaseManager.MakeBtnScale(btnTrain, true);

    public void ClickBtnTrainCancel() => UIBaseManager.MakeBtnScale(btnTrain, false);
}
