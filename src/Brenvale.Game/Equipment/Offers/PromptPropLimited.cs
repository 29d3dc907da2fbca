/*
 * Stands between a stage-select screen and its match when the bow is below the stage's need. The
 * opener calls SetSelectUi to say which screen asked and which item the stage calls for, and
 * SetPromptContent to fill in the two numbers. One button then leads to the equipment screen with
 * that item in the guide event; the other closes the prompt and starts the match through the
 * screen kept in selectUi.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The prompt that the bow is too weak for a stage: it offers the equipment screen or playing anyway.</summary>
public class PromptPropLimited : PopFormBase
{
    public Component? selectUi;
    public Button? btnGoshop;
    public Button? btnPlay;

    /// <summary>The stage's threshold item; -1 until set.</summary>
    public int threshold = -1;

    public bool isPlay;

    public void SetSelectUi(Component? ui, int equipId)
    {
        selectUi = ui;
        threshold = equipId;
    }

    /// <summary>Shows the player's power and the power needed, in hundredths of strength.</summary>
    public void SetPromptContent(int playerPower, int needPower)
    {
        // Without the text panel neither number is written, and the prompt's buttons still work.
        if (
            BorderLayout.Find(SceneObject, "btmProm")?.Transform.Find("txtProm")?.SceneObject
            is not { } prom
        )
            return;
        // The numbers are shown as passed: 85 against 120 reads "85%" and "120%".
        EquipItemCard.SetText(prom, "txtPlayerPower", Invariant.Text(playerPower) + "%");
        EquipItemCard.SetText(prom, "txtNeedPower", Invariant.Text(needPower) + "%");
    }

    public void ClickBtnGoShop()
    {
        GameEventManager.NoticeTriggerEvent(GameEventType.ThresholdGuid, threshold);
        UIBaseManager.PopRemoveBorder();
        // Only the training map has a level-entry panel to close before the equipment screen
        // opens.
        if (selectUi != null && selectUi.Name == "TRMPUiController")
            selectUi.GetComponent<TranlevUiManager>()?.CloseEnterLevel();
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
    }

    public void ClickBtnPlay()
    {
        if (isPlay)
            return;
        // Locks the button for 1.5 s, so a double tap cannot start two matches.
        isPlay = true;
        Invoke(() => isPlay = false, 1.5f);
        UIBaseManager.PopRemoveBorder();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Both the component's type and its object's name must match. With no screen set, or one
        // not listed here, the prompt just closes and no match starts.
        switch (selectUi)
        {
            case TranlevUiManager train when selectUi.Name == "TRMPUiController":
                train.GoPlayGame();
                break;
            case ClassicSleceUI duel
                when selectUi.Name is "ClSSLTUiManager" or "BTLSLTUiManager" or "RUSHSLTUiManager":
                duel.MatchGame();
                break;
            case MissionUIManager mission when selectUi.Name == "MissionUiController":
                mission.GotoGame();
                break;
            case TrainFinishUi finish when selectUi.Name == "TRFNUiManager":
                finish.GotoGame();
                break;
        }
    }

    public void ClickBtnGoShopBegan() => UIBaseManager.MakeBtnScale(btnGoshop, true);

    public void ClickBtnGoShopCancle()
    {
        if (btnGoshop != null)
            UIBaseManager.MakeBtnScale(btnGoshop, false);
    }

    public void ClickBtnPlayBegan() => UIBaseManager.MakeBtnScale(btnPlay, true);

    public void ClickBtnPlayCancle()
    {
        if (btnPlay != null)
            UIBaseManager.MakeBtnScale(btnPlay, false);
    }
}
