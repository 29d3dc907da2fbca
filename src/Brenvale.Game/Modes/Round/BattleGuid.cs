/*
 * Shows a pointing overlay for the duels and starts a first match from it. CheckHasGuid decides
 * whether the overlay is due; a tap on either button then hides it, calls PlayBatttleGuid and
 * opens a match canvas through GotoGame. The mode, level and play order are static data, set
 * before the canvas that uses them opens.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The overlay that points at the duels once Battle is announced and takes the player straight into a first game.</summary>
public class BattleGuid : Component
{
    public Image? palPlayBattleGuid;
    public Image? imgBattleFinger;
    public Button? btnBattle;
    public Button? btnMatch;
    public bool isClick;

    /// <summary>
    /// Returns true only when the overlay was shown. That needs isUnlockBattle to be 2 and no round
    /// played yet; with rounds already played, PlayBatttleGuid is called without showing anything.
    /// </summary>
    public bool CheckHasGuid()
    {
        if (GameDataManager.isUnlockBattle != 2)
            return false;
        if (GameDataManager.roundPlayCount == 0)
        {
            ShowBattleGuid();
            return true;
        }
        GameDataManager.PlayBatttleGuid();
        return false;
    }

    public void ShowBattleGuid()
    {
        // Over the menu, behind a pop-up already open on it.
        UIBaseManager.RaiseBelowBorders(Transform);
        palPlayBattleGuid?.SceneObject.SetActive(true);
        imgBattleFinger?.GetComponent<FingerTouch>()?.StartMove();
    }

    public void OverBattleGuidDelay() => palPlayBattleGuid?.SceneObject.SetActive(false);

    public void ClickBtnBattle()
    {
        OverBattleGuidDelay();
        GameDataManager.PlayBatttleGuid();
        GotoGame();
    }

    public void ClickBtnMatch() => ClickBtnBattle();

    void GotoGame()
    {
        string target;
        // Stage 1 leads to a Classic match, other stages to a Battle; both start at level 1.
        if (GameDataManager.GetMultiStage() == 1)
        {
            GameDataManager.gameMode = GameMode.classicsolo;
            GameDataManager.ChangeMatchMode(GameMode.classicsolo);
            ClassicDataManager.curLevel = 1;
            GameDataManager.SetMatchLev(1);
            ClassicDataManager.GeneneralPlayOrder();
            target = "cvsClassicMatch";
        }
        else
        {
            GameDataManager.ChangeMatchMode(GameMode.round);
            RoundDataManager.curLevel = 1;
            GameDataManager.SetMatchLev(1);
            RoundDataManager.GeneneralPlayOrder();
            target = "cvsBattleMatch";
        }
        // The selection canvas is pushed first, so it lies beneath the match canvas in the stack.
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushAndGotoCvs(target, true, false);
    }

    public void ClickBtnBattleBegan() => UIBaseManager.MakeBtnScale(btnBattle, true);

    public void ClickBtnBattleCancel() => UIBaseManager.MakeBtnScale(btnBattle, false);

    public void ClickBtnMatchBegan() => UIBaseManager.MakeBtnScale(btnBattle, true);

    public void ClickBtnMatchCancel() => UIBaseManager.MakeBtnScale(btnBattle, false);
}
