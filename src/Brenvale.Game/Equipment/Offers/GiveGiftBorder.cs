using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The level-up gift: the item recommended at the player's level, to try for a video or to find on the equipment screen.</summary>
public class GiveGiftBorder : PopFormBase
{
    /// <summary>The recommended item; -1 until set.</summary>
    public int equipId = -1;
    public Button? btnTry;
    public bool isTry;

    protected override void Start() =>
        btnTry?.SceneObject.SetActive(
            equipId > 0
                && EquipDataManager.GetEquipData(equipId).isThreshold == 1
                && GameSDKManager.CanShowVideo() != 0
        );

    public void SetContent()
    {
        if (equipId <= 0)
            return;
        var item = EquipDataManager.GetEquipData(equipId);
        if (
            BorderLayout.Find(SceneObject, "btmEquip") is { } equip
            && BorderLayout.Find(equip, "imgEquip")?.GetComponent<Image>() is { } img
        )
            img.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("EquipShop/" + item.itemPath)
            );
        EquipItemCard.SetText(SceneObject, "txtEquipName", (item.name ?? "") + " recommend");
    }

    public void ClickTryEquip()
    {
        if (isTry || equipId <= 0)
            return;
        isTry = true;
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForTryUnlockEquip,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    /// <summary>The try video was watched: the item is worn for a trial, without being saved as the player's choice.</summary>
    public void TryUnlockEquipCallback()
    {
        var item = EquipDataManager.GetEquipData(equipId);
        EquipDataManager.SetCurEquipId(item.type, equipId, false);
        FailedEquipPush.ShowCompleteSuccess(Transform.Parent, this);
        btnTry?.SceneObject.SetActive(false);
    }

    public void ViewVideoFailedCallback()
    {
        UIBaseManager.PromptViewAdvFailed(null);
        btnTry?.SceneObject.SetActive(false);
        Invoke(() => isTry = false, 2);
    }

    public void ClickBtnGotoShop()
    {
        GameEventManager.NoticeTriggerEvent(GameEventType.ShopGuid, equipId);
        UIBaseManager.PopRemoveBorder();
        // A finished match gives way to its mode's stage list, where the way back from the equipment screen leads.
        var finished = UIBaseManager.listUI.Count > 0 ? UIBaseManager.listUI[^1] : "";
        var select = finished switch
        {
            "cvsTrainFinish" => "cvsTrainSelect",
            "cvsClassicFinish" => "cvsClassicSelect",
            "cvsRushFinish" => "cvsRushSelect",
            _ => null,
        };
        if (select != null)
        {
            UIBaseManager.RemoveCurUI();
            UIBaseManager.PushUiName(select, false);
        }
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
    }

    public override void ClickBtnClose() => UIBaseManager.PopRemoveBorder();
}
