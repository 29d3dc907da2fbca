/*
 * Shows one item in detail and lets the player upgrade it for gold or go on to card synthesis.
 * LoadEquipInfo fills everything and must run before any click. The level display calls back into
 * NotOwned, SetEquipMaxLev or SetEquipCanUpgrade, which decide between the upgrade button, its
 * disabled twin, or neither. Both actions share the isBuy lock and end a running guide, and
 * shopUi, when set, is told of an upgrade.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The detail pop-up of one item: its level and cards, properties and showcase, the gold upgrade and the way to card synthesis.</summary>
public class SelectEquipPush : EquipPushBase
{
    /// <summary>
    /// The equipment screen that opened the pop-up, or null when opened from elsewhere; then
    /// upgrades are neither reported back nor tracked.
    /// </summary>
    public EquipShopUiManager? shopUi;
    public Button? btnUpdate;
    public Button? btnNoUpdate;
    public Button? btnSynthsis;
    /// <summary>
    /// True while a guide hint is showing; the first accepted click on upgrade or synthesis clears
    /// it.
    /// </summary>
    public bool isGuid;
    public Transform? palGuid;
    public Transform? palSynthGuid;

    /// <summary>Raised when the synthesis pop-up opened from here reports a change; it keeps working after this pop-up closed.</summary>
    public event EquipChangedEventHandler? equipChangedEvent;

    /// <summary>Opened without the equipment screen (the banner, the training map's guide).</summary>
    public void LoadEquipInfo(int equipId, bool hasShop, EquipGuidType guidType) =>
        LoadEquipInfo(equipId, (EquipShopUiManager?)null, guidType);

    public void LoadEquipInfo(int equipId, EquipShopUiManager? equipshopUi, EquipGuidType guid)
    {
        // Both flags are reset first, so a reused pop-up starts unlocked and without a guide.
        isBuy = false;
        isGuid = false;
        // Selects the item, so it precedes the steps below that display it.
        GetEquip(equipId);
        shopUi = equipshopUi;
        SetEquipSkillInfo();
        SetEuipProp();
        SetEquipLevInfo();
        StartEquipShowDelay(0.1f);
        SetName();
        SynthButton(equipId);
        // At most one hint panel shows: synth and upgrade exclude each other, and none hides both.
        palSynthGuid?.SceneObject.SetActive(guid == EquipGuidType.synth);
        palGuid?.SceneObject.SetActive(guid == EquipGuidType.upgrade);
        isGuid = guid != EquipGuidType.none;
    }

    /// <summary>
    /// Chooses among three states: owned or ready to synthesise shows the card count, unlocked but
    /// short of cards shows neither label, and locked shows the unlock condition with the button
    /// disabled.
    /// </summary>
    void SynthButton(int id)
    {
        if (btnSynthsis == null || equipData == null)
            return;
        var root = btnSynthsis.SceneObject;
        var count = BorderLayout.Find(root, "btmCount");
        var unlock = BorderLayout.Find(root, "btmUnlockStage");
        // Tested before the unlock state, so an owned or synthesisable item is never shown as
        // locked.
        if (EquipDataManager.IsOwnedThisEquip(id) || EquipDataManager.CanSynthEquip(id, 1))
        {
            count?.SetActive(true);
            unlock?.SetActive(false);
            btnSynthsis.Interactable = true;
            return;
        }
        count?.SetActive(false);
        if (EquipDataManager.IsEquipUnlock(equipData))
        {
            unlock?.SetActive(false);
            return;
        }
        unlock?.SetActive(true);
        btnSynthsis.Interactable = false;
        if (unlock != null)
            EquipItemCard.SetText(unlock, "txtUnlock", EquipPanel.UnlockText(equipData));
    }

    /// <summary>
    /// An item the player lacks cannot be upgraded, so both upgrade buttons go.
    /// </summary>
    protected override void NotOwned()
    {
        btnUpdate?.SceneObject.SetActive(false);
        btnNoUpdate?.SceneObject.SetActive(false);
    }

    public override void SetEquipMaxLev(Transform levParent)
    {
        base.SetEquipMaxLev(levParent);
        // At full level the disabled twin takes the place of the upgrade button and says why.
        if (btnNoUpdate != null)
        {
            btnNoUpdate.SceneObject.SetActive(true);
            EquipItemCard.SetText(btnNoUpdate.SceneObject, "Text", "Full Level!");
        }
        btnUpdate?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// When an upgrade is barred, the disabled twin shows the requirement built from gradeNeed;
    /// otherwise the upgrade button shows its gold price.
    /// </summary>
    public override void SetEquipCanUpgrade(Transform levParent, bool canUpgrade, int gradeNeed)
    {
        base.SetEquipCanUpgrade(levParent, canUpgrade, gradeNeed);
        if (!canUpgrade)
        {
            if (btnNoUpdate != null)
            {
                btnNoUpdate.SceneObject.SetActive(true);
                EquipItemCard.SetText(
                    btnNoUpdate.SceneObject,
                    "Text",
                    DescManager.GetInstance().GetEquipUpgradeNeedString(gradeNeed)
                );
            }
            btnUpdate?.SceneObject.SetActive(false);
            return;
        }
        btnNoUpdate?.SceneObject.SetActive(false);
        if (btnUpdate == null || equipData == null)
            return;
        btnUpdate.SceneObject.SetActive(true);
        var price = EquipDataManager.GetUpdateGoldNeed(equipData);
        if (BorderLayout.Find(btnUpdate.SceneObject, "txtPrice")?.GetComponent<Text>() is { } t)
        {
            t.Value = PublicFunction.ConvertNumToScientific(price);
            // Red warns that gold is short: 500 gold against a price of 800 is red, 800 against
            // 800 is white. The button stays active, and a tap then opens the not-enough-coins
            // border.
            t.Color = GameDataManager.gold >= price ? new Color(1, 1, 1) : new Color(1, 0, 0);
        }
    }

    /// <summary>
    /// Follow-up pop-ups go beside the equipment screen, or get no parent when there is none.
    /// </summary>
    Transform? PopupParent => shopUi != null ? shopUi.Transform.Parent : null;

    public void ClickUpgradeEquip()
    {
        if (isBuy || equipData == null)
            return;
        // One lock covers upgrade and synthesis, so neither can start while the other's 2 s run.
        isBuy = true;
        ReleaseBuyDelay(2);
        // Id and price are read before the upgrade, because the price depends on the item's level
        // and must be the one charged and tracked.
        var id = ShownId;
        var price = EquipDataManager.GetUpdateGoldNeed(equipData);
        if (GameDataManager.gold < price)
            UIBaseManager.PushANewBorder(
                DuelTemplates.CoinsNotEnoughBorder,
                PopupParent,
                BorderShowMode.scaleUp,
                this
            );
        // Too few cards: no upgrade, and so no gold taken for it.
        else if (
            EquipDataManager.HasCardsForNextLev(id) && GameDataManager.ChangeGoldOnline(-price)
        )
        {
            // Reached only once the gold change has succeeded; the level rises before the result
            // border loads the item, so that border reads the new level.
            EquipDataManager.UpgradeEquipLevs(id);
            CloseBorder();
            UIBaseManager
                .PushANewBorder(
                    EquipTemplates.EquipUpGradeBorder,
                    PopupParent,
                    BorderShowMode.scaleUp,
                    this
                )
                ?.GetComponent<EquipUpgradeBorder>()
                ?.LoadEquipInfo(id);
            if (shopUi != null)
            {
                shopUi.UpgradeAEquipCallBack(id);
                // The tracked price is in hundredths: 250 gold is reported as 2.5.
                UmengTrack.Track(TRACK_ID.BuyItem, 1, "equip_upgrade", "", price / 100f, 0);
                GameSDKManager.FBLogBuyItem("equip_upgrade", "coin", price);
            }
        }
        // Runs after every accepted tap, even one that failed for lack of gold or cards, so the
        // shop guide counts as done once the player has tried.
        if (!GameDataManager.IsGuidEquipShop())
            GameDataManager.GuidEquipShop();
        if (isGuid)
        {
            isGuid = false;
            palGuid?.SceneObject.SetActive(false);
        }
    }

    public void OnClickSynthsis()
    {
        if (isBuy)
            return;
        isBuy = true;
        ReleaseBuyDelay(2);
        // This pop-up leaves before the synthesis one opens, yet its fields and event handler are
        // still used below.
        UIBaseManager.PopRemoveABorder();
        var merch = UIBaseManager
            .PushANewBorder(EquipTemplates.EquipMerchBorder, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<EquipMerchBorder>();
        if (merch != null)
        {
            merch.Init(ShownId, false);
            // Subscribed after Init, so only changes made from then on are forwarded.
            merch.equipChangedEvent += Forward;
        }
        if (isGuid)
        {
            isGuid = false;
            palSynthGuid?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Passes the synthesis pop-up's change on; the event of a closed pop-up still reaches its subscribers.</summary>
    void Forward(object sender, EventArgs e) => equipChangedEvent?.Invoke(sender, e);

    public void ClickUpgradeEquipBegan() => UIBaseManager.MakeBtnScale(btnUpdate, true);

    public void ClickUpgradeEquipCancel() => UIBaseManager.MakeBtnScale(btnUpdate, false);

    public void OnClickSynthsisBegan() => UIBaseManager.MakeBtnScale(btnSynthsis, true);

    public void OnClickSynthsisCancel() => UIBaseManager.MakeBtnScale(btnSynthsis, false);
}
