using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The main menu's free-equipment guide: progress towards the next item of a fixed list, a button into the mode that earns it, or the hand-over of an item just unlocked.</summary>
public class FreeEquipGuid : Component
{
    /// <summary>The widget itself.</summary>
    public Button? btnEquipGuid;

    /// <summary>The equipment button a handed-over item flies to.</summary>
    public Button? btnEquipShop;

    /// <summary>Click lock, cleared after 2 s.</summary>
    public bool isStart;
    public FreeEquipGuidFunction? guidFunction;

    /// <summary>Called after rewards that may move the guide on; the widget is drawn by its two fill operations.</summary>
    public void RefreshBtnEquipGuid() { }

    public void CheckHasNewEquip() { }

    /// <summary>The first item of the guide list the player has no card of; none when every one is owned.</summary>
    public static EquipData? GetFirstGuidEquip()
    {
        foreach (var id in GameConfig.freeEquipGuid)
            if (
                id > 0
                && id < EquipDataManager.GetEquipTotalCount()
                && !EquipDataManager.IsOwnedEquip(id)
            )
                return EquipDataManager.GetEquipData(id);
        return null;
    }

    /// <summary>Shows the progress towards the guide item, or hides the widget when there is none.</summary>
    public void RefreshEquipGuidGame()
    {
        if (btnEquipGuid == null)
            return;
        if (GetFirstGuidEquip() is not { } item)
        {
            btnEquipGuid.SceneObject.SetActive(false);
            return;
        }
        Text("txtStatus", DescManager.GetInstance().GuideInProgress());
        RefreshPublicInfo(item);
        Find("btmFinish")?.SetActive(false);
    }

    /// <summary>Shows the first newly unlocked item, glowing, ready to be taken.</summary>
    public void RefreshEquipGuidFinish()
    {
        if (EquipDataManager.GetNewUnlockEquipsCount() == 0)
            return;
        var finish = Find("btmFinish");
        finish?.SetActive(true);
        RefreshPublicInfo(EquipDataManager.GetNewUnlockEquip(0));
        if (finish != null)
            EquipItemCard.Glow(finish, true);
    }

    void RefreshPublicInfo(EquipData item)
    {
        Find("imgMission")?.SetActive(item.unlockCond == EquipUnlockCond.passTrainingPerfect);
        Text("txtMission", EquipDataManager.GetSmplDescForUnlock(item));
        if (Find("btmTarget") is { } target)
        {
            EquipItemCard.SetText(
                target,
                "txtPercent",
                Invariant.Text(EquipDataManager.GetUnlockPercent(item.unlockCond))
            );
            EquipItemCard.SetText(target, "txtTarget", " / " + Invariant.Text(item.requied));
        }
        if (Find("imgEquip")?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("EquipShop/" + item.itemPath)
            );
    }

    public void ClickBtnStartGame()
    {
        if (isStart)
            return;
        isStart = true;
        Invoke(() => isStart = false, 2);
        if (EquipDataManager.GetNewUnlockEquipsCount() > 0)
            ReceiveEquip();
        else
            StartGame();
    }

    /// <summary>Grants the first newly unlocked item; its picture flies to the equipment button and the widget fades out.</summary>
    void ReceiveEquip()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.compeleteOnmeMission);
        StartRoutine(CoinSoundLater());
        var item = EquipDataManager.GetNewUnlockEquip(0);
        EquipDataManager.ReceiveNewEquip(item.id);
        EquipDataManager.RemoveNewUnlockEquips(item.id);
        if (Find("imgEquip") is { } pic && btnEquipShop != null)
            UIBaseManager.CloneEquipFlyToEquip(pic, btnEquipShop.SceneObject, this, 1, true);
        StartRoutine(FadeOutLater());
        StartRoutine(Wait2());
    }

    static IEnumerator CoinSoundLater()
    {
        yield return Wait.Seconds(1);
        MusicManager.PlaySoundWithEvent(SoundEvent.collectACoin);
    }

    IEnumerator FadeOutLater()
    {
        yield return Wait.Seconds(0.5f);
        if (btnEquipGuid == null)
            yield break;
        UIBaseManager.ArrFideOut(btnEquipGuid.SceneObject, 0.5f, Ease.Linear);
        // The fade starts a second on and takes half a second; then the widget is gone for good, not a clear button
        // still taking the taps meant for what lies under it.
        yield return Wait.Seconds(1.5f);
        btnEquipGuid.SceneObject.SetActive(false);
    }

    static IEnumerator Wait2()
    {
        yield return Wait.Seconds(2);
    }

    /// <summary>Starts the mode that counts for the guide item; for duel wins Classic or Rush by an even draw.</summary>
    void StartGame()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (guidFunction == null || GetFirstGuidEquip() is not { } item)
            return;
        switch (item.unlockCond)
        {
            case EquipUnlockCond.passTraining:
            case EquipUnlockCond.passTrainingPerfect:
                guidFunction.GotoPlayTraining();
                break;
            case EquipUnlockCond.passChallenge:
                guidFunction.GotoPlayChallenge();
                break;
            case EquipUnlockCond.winClassic:
                guidFunction.GotoPlayClassic();
                break;
            case EquipUnlockCond.winTime:
                guidFunction.GotoPlayRush();
                break;
            case EquipUnlockCond.winMulti:
            case EquipUnlockCond.winMultiGold:
                if (Rng.Range(0, 2) == 0)
                    guidFunction.GotoPlayClassic();
                else
                    guidFunction.GotoPlayRush();
                break;
        }
    }

    public void ClickStartGameBegan() => UIBaseManager.MakeBtnScale(btnEquipGuid, true);

    public void ClickStartGameCancel() => UIBaseManager.MakeBtnScale(btnEquipGuid, false);

    SceneObject? Find(string name) =>
        btnEquipGuid == null ? null : BorderLayout.Find(btnEquipGuid.SceneObject, name);

    void Text(string name, string value)
    {
        if (btnEquipGuid != null)
            EquipItemCard.SetText(btnEquipGuid.SceneObject, name, value);
    }
}
