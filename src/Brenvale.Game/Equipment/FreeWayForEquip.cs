using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>How to earn a locked item for free: what to do, how far the player has come, and buttons into the mode that counts.</summary>
public class FreeWayForEquip : Component
{
    public Button? btnPlayGame1;
    public Button? btnPlayGame2;
    public Button? btnShop;
    public int equipId;

    /// <summary>Play-click lock, cleared 0.5 s after a tap.</summary>
    public bool isPlay;

    /// <summary>The screen that opened the progress form; none for the completed form.</summary>
    public EquipShopUiManager? equipShopUi;

    /// <summary>Set by the shop button, which works once.</summary>
    public bool isGoShop;

    /// <summary>The progress form, opened from the equipment screen.</summary>
    public void InitEquipInfo(int eqid, EquipShopUiManager? equipUi)
    {
        equipShopUi = equipUi;
        equipId = eqid;
        var item = EquipDataManager.GetEquipData(eqid);
        SetEquipPublic(item);
        if (Find("percent") is { } percent && BorderLayout.Find(percent, "btmTarget") is { } target)
        {
            EquipItemCard.SetText(
                target,
                "txtPercent",
                Invariant.Text(EquipDataManager.GetUnlockPercent(item.unlockCond))
            );
            EquipItemCard.SetText(target, "txtTarget", TargetText(item.requied));
        }
        SetDiffrentInf(item);
        Find("finish")?.SetActive(false);
        Find("percent")?.SetActive(true);
    }

    /// <summary>The completed form, opened when a match has just unlocked the item.</summary>
    public void InitEquipInfoFinish(int eqid)
    {
        equipId = eqid;
        var item = EquipDataManager.GetEquipData(eqid);
        SetEquipPublic(item);
        SetFinishDiffrentInf(item);
        Find("finish")?.SetActive(true);
        Find("percent")?.SetActive(false);
    }

    /// <summary>" / " and the amount needed; from 10000 on in thousands with "k".</summary>
    public static string TargetText(int requied) =>
        " / " + (requied >= 10000 ? Invariant.Text(requied / 1000) + "k" : Invariant.Text(requied));

    void SetEquipPublic(EquipData item)
    {
        if (Find("btmEquip") is not { } equip)
            return;
        EquipItemCard.SetText(equip, "txtName", item.name ?? "");
        if (BorderLayout.Find(equip, "imgEquip")?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("EquipShop/" + item.itemPath)
            );
    }

    protected void SetDesc(string text) => EquipItemCard.SetText(SceneObject, "txtDesc", text);

    protected SceneObject? Find(string name) => BorderLayout.Find(SceneObject, name);

    public virtual void SetDiffrentInf(EquipData equipData)
    {
        SetDesc(EquipDataManager.GetDescForUnlock(equipData, false));
        if (
            btnPlayGame1 == null
            || BorderLayout.Find(btnPlayGame1.SceneObject, "Text") is not { } label
        )
            return;
        // The written prompt replaces the button's fixed caption.
        label.GetComponent<TextWithLanguage>()?.texts.Clear();
        EquipItemCard.SetText(
            btnPlayGame1.SceneObject,
            "Text",
            EquipDataManager.GetUnlockPlayDesc(equipData.unlockCond)
        );
    }

    public virtual void SetFinishDiffrentInf(EquipData equipData) =>
        SetDesc(EquipDataManager.GetDescForUnlock(equipData, true));

    /// <summary>Plays the click sound; false while a tap of the last 0.5 s is being handled.</summary>
    protected bool LockPlay()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isPlay)
            return false;
        isPlay = true;
        StartRoutine(ReleasePlay());
        return true;
    }

    IEnumerator ReleasePlay()
    {
        yield return Wait.Seconds(0.5f);
        isPlay = false;
    }

    /// <summary>Closes the pop-up and starts the mode whose wins or passes count for the item.</summary>
    public virtual void ClickBtnPlay1()
    {
        if (!LockPlay())
            return;
        UIBaseManager.PopRemoveBorder();
        switch (EquipDataManager.GetEquipData(equipId).unlockCond)
        {
            case EquipUnlockCond.passTraining:
            case EquipUnlockCond.passTrainingPerfect:
                GotoPlayTraining();
                break;
            case EquipUnlockCond.passChallenge:
                GotoPlayChallenge();
                break;
            case EquipUnlockCond.winClassic:
                GotoPlayClassic();
                break;
            case EquipUnlockCond.winTime:
                GotoPlayRush();
                break;
        }
    }

    public virtual void ClickBtnPlay2() { }

    public void GotoPlayTraining() => Goto(GameMode.train, "cvsTrainSelect");

    public void GotoPlayChallenge() => Goto(GameMode.mission, "cvsMissionSelect");

    public void GotoPlayClassic() => Goto(GameMode.classicsolo, "cvsClassicSelect");

    public void GotoPlayRush() => Goto(GameMode.rush, "cvsRushSelect");

    static void Goto(GameMode mode, string canvas)
    {
        GameDataManager.gameMode = mode;
        UIBaseManager.PushAndGotoCvs(canvas, true, false);
    }

    /// <summary>The rewarded video that counts for a video-unlocked item.</summary>
    public void ViewVedioForEquip()
    {
        EquipDataManager.shopTryType = EquipTryType.once;
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForTryEquip,
            equipShopUi,
            GameSDKManager.CanShowVideo()
        );
    }

    public void ClickBtnGotoShop()
    {
        if (isGoShop)
            return;
        isGoShop = true;
        GameEventManager.NoticeTriggerEvent(GameEventType.ShopGuid, equipId);
        var parent = Transform.Parent;
        UIBaseManager.PopRemoveBorder();
        // From the training result the way back leads to the stage map, not to the result again.
        if (parent != null && parent.SceneObject.Name == "cvsTrainFinish")
        {
            UIBaseManager.RemoveCurUI();
            UIBaseManager.PushUiName("cvsTrainSelect", false);
        }
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
    }

    public void ClickBtnClose() => UIBaseManager.PopRemoveBorder();

    public void ClickBtnPlay1Began() => UIBaseManager.MakeBtnScale(btnPlayGame1, true);

    public void ClickBtnPlay1Cancel() => UIBaseManager.MakeBtnScale(btnPlayGame1, false);

    public void ClickBtnPlay2Began() => UIBaseManager.MakeBtnScale(btnPlayGame2, true);

    public void ClickBtnPlay2Cancel() => UIBaseManager.MakeBtnScale(btnPlayGame2, false);

    public void ClickBtnShopBegan() => UIBaseManager.MakeBtnScale(btnShop, true);

    public void ClickBtnShopCancel() => UIBaseManager.MakeBtnScale(btnShop, false);
}
