using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The guide that points once at the newly announced Classic duel and takes the player into a first game at a set stage.</summary>
public class ClassicGuid : Component
{
    public Image? palPlayClassicGuid;
    public Image? imgClassicFinger;
    public Button? btnClassic;

    public bool CheckHasClassicGuid()
    {
        if (GameDataManager.isUnlockClassic != 2 || GameDataManager.classicPlayCount != 0)
            return false;
        ShowClassicGuid();
        return true;
    }

    public void ShowClassicGuid()
    {
        // Over the menu, behind a pop-up already open on it.
        UIBaseManager.RaiseBelowBorders(Transform);
        palPlayClassicGuid?.SceneObject.SetActive(true);
        imgClassicFinger?.GetComponent<FingerTouch>()?.StartMove();
    }

    public void ClickBtnClassic()
    {
        OverClassicGuidDelay();
        GameDataManager.PlayClassicGuid();
        GotoGame();
    }

    public void OverClassicGuidDelay() => palPlayClassicGuid?.SceneObject.SetActive(false);

    /// <summary>The guided match: the set stage, the player shooting first, the matching screen over the match list.</summary>
    public void GotoGame()
    {
        GameDataManager.gameMode = GameMode.classicsolo;
        ClassicDataManager.curLevel = GameConfig.guidClassicLev;
        GameDataManager.ChangeMatchMode(GameMode.classicsolo);
        GameDataManager.SetMatchLev(ClassicDataManager.curLevel);
        ClassicDataManager.GeneneralPlayOrder();
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
    }

    public void ClickBtnClassicBegan() => UIBaseManager.MakeBtnScale(btnClassic, true);

    public void ClickBtnClassicCancel() => UIBaseManager.MakeBtnScale(btnClassic, false);
}
