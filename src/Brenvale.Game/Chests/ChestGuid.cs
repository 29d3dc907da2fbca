/*
 * Runs a two-step tutorial over the chest slots. CheckHasChestGuid decides whether the chest step
 * appears; a tap on it reaches ClickBtn, which opens slot 0 and shortly afterwards swaps in the
 * battle step through ShowBattleStep. ClickBtnBattle ends the guide by setting the match mode and
 * opening match selection.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The first-time guide that points at the first chest won (slot 0), then at the battle button.</summary>
public class ChestGuid : Component
{
    public FreeSlotsController? freeSlotsController;
    public Image? imgChest;
    public Image? imgFinger;
    public Image? palPlayBattleGuid;
    public Image? imgBattleFinger;
    public Button? btnBattle;
    public bool isClick;

    SceneObject? ChestPanel => Transform.Find("palChestGuid")?.SceneObject;

    /// <summary>Shows the chest step when the guide was never shown and slot 0 holds a chest; true when it did.</summary>
    public bool CheckHasChestGuid()
    {
        if (PopDataManager.GetInstance().isPopChestGuid != 0)
            return false;
        // An empty slot carries a chest id of 0 or less, so there is nothing to point at.
        if (GameChestDataManager.GetInstance().GetFreeSlotData(0).chestId <= 0)
            return false;
        ChestPanel?.SetActive(true);
        imgChest?.GetComponent<JumpAndBack>()?.StartMoveLater();
        imgFinger?.GetComponent<FingerTouch>()?.StartMove();
        return true;
    }

    public void ClickBtn()
    {
        if (isClick)
            return;
        isClick = true;
        // The 0.5 s lock outlasts the 0.3 s wait for ShowBattleStep, so a double tap cannot open
        // the chest or start the battle step twice.
        Invoke(() => isClick = false, 0.5f);
        freeSlotsController?.ClickChest(0);
        PopDataManager.GetInstance().PopChestGuid();
        Invoke(ShowBattleStep, 0.3f);
    }

    void ShowBattleStep()
    {
        ChestPanel?.SetActive(false);
        palPlayBattleGuid?.SceneObject.SetActive(true);
        imgBattleFinger?.GetComponent<FingerTouch>()?.StartMove();
    }

    public void ClickBtnBattle()
    {
        palPlayBattleGuid?.SceneObject.SetActive(false);
        // Stage 1 plays classicsolo; any other stage plays round.
        var mode = GameDataManager.GetMultiStage() == 1 ? GameMode.classicsolo : GameMode.round;
        GameDataManager.gameMode = mode;
        GameDataManager.ChangeMatchMode(mode);
        UIBaseManager.PushAndGotoCvs("cvsMatchSelect", true, false);
    }

    public void ClickBtnBattleBegan() => UIBaseManager.MakeBtnScale(btnBattle, true);

    public void ClickBtnBattleCancel() => UIBaseManager.MakeBtnScale(btnBattle, false);
}
