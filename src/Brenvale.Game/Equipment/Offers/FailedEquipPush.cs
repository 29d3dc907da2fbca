using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The in-screen variant of the after-defeat offer: the item for one match, for a video or for diamonds.</summary>
public class FailedEquipPush : TryEquipPush
{
    public Button? btnTryWithDimond;
    public Button? btnGoShop;
    public bool isPay;
    public bool isGoShop;

    /// <summary>The screen that opened the offer, or none.</summary>
    public Component? callbackClass;

    /// <summary>The item was given by <see cref="SetContent"/>.</summary>
    public override EquipData? GetEquip(EquipType type) => equipData;

    /// <summary>Shows the item with the video button when a video can be shown, else the diamond button.</summary>
    public void SetContent(EquipData equip, Component? callback)
    {
        callbackClass = callback;
        equipData = equip;
        equipType = equip.type;
        LoadEquipInfo(equipType);
        var video = GameSDKManager.CanShowVideo() != 0;
        btnAdvForTry?.SceneObject.SetActive(video);
        btnTryWithDimond?.SceneObject.SetActive(!video);
        if (btnTryWithDimond != null)
            btnTryWithDimond.Interactable = GameDataManager.diamond >= GameConfig.payTryEquip;
        GameDataManager.gameFailedTime = 0;
        UIBaseManager.HideParticles(true, -1);
    }

    public void ClickBtnDiamondForTry()
    {
        if (isPay || equipData == null)
            return;
        isPay = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.sale);
        GameDataManager.ChangeDiamondOnline(-GameConfig.payTryEquip);
        Lend("pay");
    }

    public override void ViewVideoSuccessCallback()
    {
        if (equipData != null)
            Lend("view");
    }

    /// <summary>Equips the item for the coming match without saving it, and says so.</summary>
    void Lend(string how)
    {
        EquipDataManager.SetCurEquipId(equipData!.type, equipData.id, false);
        UmengTrack.Track(TRACK_ID.tryEquip, 0, how, equipData.umengID ?? "", 0, 0);
        var parent = Transform.Parent;
        CloseBorder();
        ShowCompleteSuccess(parent, this);
    }

    /// <summary>The notice that a lent item is equipped.</summary>
    public static void ShowCompleteSuccess(Transform? parent, Component self)
    {
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.PalCompleteSuccess,
            parent,
            BorderShowMode.scaleUp,
            self
        );
        // The message under the picture, not the OK button's caption of the same name.
        if (obj != null && BorderLayout.Find(obj, "body") is { } body)
            UIBaseManager
                .Child(body, "Text")
                ?.Say("Equipped for you to try!", "已装备，快去试试！", "已裝備，快去試試！");
    }

    public void ClickBtnGotoShop()
    {
        if (isGoShop || equipData == null)
            return;
        isGoShop = true;
        GameEventManager.NoticeTriggerEvent(GameEventType.ShopGuid, equipData.id);
        UIBaseManager.PopRemoveBorder();
        if (callbackClass == null)
        {
            // From the training result the way back leads to the stage map.
            if (Transform.Parent?.SceneObject.Name == "cvsTrainFinish")
            {
                UIBaseManager.RemoveCurUI();
                UIBaseManager.PushUiName("cvsTrainSelect", false);
            }
            UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
        }
        else if (callbackClass.Name == "MissionUiController(Clone)")
            callbackClass.GetComponent<MissionUiControl>()?.ClickGotoShop();
    }

    public void ClickBtnDiamondForTryBegin() => UIBaseManager.MakeBtnScale(btnTryWithDimond, true);

    public void ClickBtnDiamondForTryCancel() =>
        UIBaseManager.MakeBtnScale(btnTryWithDimond, false);

    public void ClickBtnGoshopBegin() => UIBaseManager.MakeBtnScale(btnGoShop, true);

    public void ClickBtnGoshopCancel() => UIBaseManager.MakeBtnScale(btnGoShop, false);
}
