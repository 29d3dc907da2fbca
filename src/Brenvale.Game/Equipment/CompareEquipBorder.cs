/*
 * Fills a two-sided pop-up that compares an item with the one in use for the same type, and
 * carries out the player's choice. LoadEquipInfo must run first: it sets both items and the guide
 * state, from which the halves and the synthesis button are drawn. Equipping goes through the
 * equipment screen when there is one, and otherwise straight to EquipDataManager. An upgrade pays
 * gold, raises the level and hands over to the upgrade pop-up. Synthesis opens its own pop-up,
 * whose change event is passed on through equipChangedEvent; in the guide this pop-up is also
 * redrawn.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that sets an item beside the one in use for its type, each turning in 3D, to equip it, upgrade either or make cards of it.</summary>
public class CompareEquipBorder : BorderBase
{
    /// <summary>
    /// Handed to EquipPanel.Props to build the property rows of both halves.
    /// </summary>
    public SceneObject? palPropItem;

    /// <summary>The half of the item in use.</summary>
    public SceneObject? equipSelect;

    /// <summary>The half of the compared item.</summary>
    public SceneObject? equipCompare;

    public Button? btnSelect;
    /// <summary>
    /// Pointer to the equip step of the guide; palSynthGuid is its counterpart for the synthesis
    /// step.
    /// </summary>
    public Transform? equipGuid;
    public Button? btnSynthsis;
    public Transform? palSynthGuid;

    /// <summary>
    /// Raised when the synthesis pop-up reports a change, with that pop-up's sender and arguments.
    /// </summary>
    public event EquipChangedEventHandler? equipChangedEvent;

    /// <summary>
    /// Null when opened without the equipment screen; the click handlers then skip its callbacks.
    /// </summary>
    public EquipShopUiManager? shopUi;
    /// <summary>
    /// The compared item, not the one in use; that one is selectedEquipData.
    /// </summary>
    public EquipData? curEquipData;
    /// <summary>
    /// True while a guided step is shown; it keeps the synthesis button usable and this pop-up open
    /// during synthesis.
    /// </summary>
    public bool isGuid;
    public EquipData? selectedEquipData;

    /// <summary>Click lock of upgrade and synthesis, released 2 s after a click.</summary>
    public bool isUpgrade;

    /// <summary>
    /// An item's id is its place in the configured list plus 1, so the first item is 1 and an item
    /// not in the list gives 0.
    /// </summary>
    static int IdOf(EquipData d) => EquipDataManager.equipConfData.equipDataList.IndexOf(d) + 1;

    /// <summary>Opened without the equipment screen (the banner, the sale pop-up, the training map's guide).</summary>
    public void LoadEquipInfo(int equipId, bool hasShop, EquipGuidType guidType) =>
        LoadEquipInfo(equipId, (EquipShopUiManager?)null, guidType);

    public void LoadEquipInfo(int equipId, EquipShopUiManager? screen, EquipGuidType guid)
    {
        // Reset first, so a guide from an earlier opening does not carry over into the default
        // case.
        isGuid = false;
        shopUi = screen;
        curEquipData = EquipDataManager.GetEquipData(equipId);
        selectedEquipData = EquipDataManager.GetCurEquipData(curEquipData.type);
        LoadHalves();
        switch (guid)
        {
            case EquipGuidType.upgrade:
                isGuid = true;
                palSynthGuid?.SceneObject.SetActive(false);
                CheckHasEquipGuid();
                break;
            case EquipGuidType.synth:
                isGuid = true;
                palSynthGuid?.SceneObject.SetActive(true);
                equipGuid?.SceneObject.SetActive(false);
                break;
            default:
                palSynthGuid?.SceneObject.SetActive(false);
                break;
        }
        // Comes after the switch because it reads isGuid.
        LoadCanSynthesisCount();
    }

    void LoadHalves()
    {
        LoadSelectedEquipInfo();
        LoadCurEquipInfo();
    }

    /// <summary>The half of the item in use.</summary>
    void LoadSelectedEquipInfo()
    {
        // With no item in use for this type, the half is left as it stands.
        if (selectedEquipData != null)
            LoadHalf(equipSelect, selectedEquipData);
    }

    /// <summary>The half of the compared item, with the equip button for an owned one and the unlock text for another.</summary>
    void LoadCurEquipInfo()
    {
        if (curEquipData == null)
            return;
        LoadHalf(equipCompare, curEquipData);
        var owned = EquipDataManager.IsOwnedThisEquip(IdOf(curEquipData));
        btnSelect?.SceneObject.SetActive(owned);
        if (equipCompare != null && BorderLayout.Find(equipCompare, "btmUnlockStage") is { } unlock)
        {
            unlock.SetActive(!owned);
            EquipItemCard.SetText(unlock, "txtUnlock", EquipPanel.UnlockText(curEquipData));
        }
    }

    void LoadHalf(SceneObject? half, EquipData data)
    {
        if (half == null)
            return;
        EquipPanel.SkillInfo(BorderLayout.Find(half, "btmSkill"), data);
        var rows = EquipPanel.Props(
            BorderLayout.Find(half, "palProp"),
            palPropItem,
            data,
            EquipPanel.Bars.Compare
        );
        // The name column is narrow here: a one-word name shrinks onto its line rather than breaking inside the
        // word, while a name of two words still wraps at the space.
        foreach (var row in rows)
            if (BorderLayout.Find(row, "txtPropItem")?.GetComponent<Text>() is { } label)
                label.Wrap = label.Value.Contains(' ', StringComparison.Ordinal);
        if (BorderLayout.Find(half, "equipLev") is { } lev)
            LoadLevel(lev, data);
        if (BorderLayout.Find(half, "btmName") is { } name)
            EquipItemCard.SetText(name, "txtName", data.name ?? "");
        // The 3D view sits either on this object itself or behind a link component that points to
        // it.
        var link = BorderLayout.Find(half, "RTCamera");
        if (
            (
                link?.GetComponent<EquipComeShow>() ?? link?.GetComponent<EquipComeShowLink>()?.show
            ) is
            { } show
        )
            StartRoutine(ShowLater(show, data, 0.1f));
    }

    static IEnumerator ShowLater(EquipComeShow show, EquipData data, float delay)
    {
        yield return Wait.Seconds(delay);
        // Checked after the wait, since the view may be gone by then.
        if (show != null)
            show.StartShow(data);
    }

    void LoadLevel(SceneObject lev, EquipData data)
    {
        var id = IdOf(data);
        if (BorderLayout.Find(lev, "imgLev") is { } badge)
        {
            if (badge.GetComponent<Image>() is { } b)
                b.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipLevPath(data));
            EquipItemCard.SetText(
                badge,
                "txtLev",
                Invariant.Text(EquipDataManager.GetEquipLev(id))
            );
        }
        var up = BorderLayout.Find(lev, "btnUpgrade");
        // At the top level there is no next level to count cards for, so the method ends before
        // the card and price lookups.
        if (EquipDataManager.IsEquipMaxLev(id))
        {
            EquipItemCard.SetMaxLev(lev, "Full Level");
            up?.SetActive(false);
            return;
        }
        // An item not owned shows 0/1 and cannot be upgraded. An owned one with 3 spare cards of 5
        // needed shows 3/5 and a bar of 0.6; the upgrade button appears once 5 are held.
        var owned = EquipDataManager.IsOwnedThisEquip(id);
        var spare = owned ? EquipDataManager.GetNextLevPercentCard(id) : 0;
        var need = owned ? EquipDataManager.GetNextLevNeedCard(id) : 1;
        EquipItemCard.SetText(
            lev,
            "txtLevupPercent",
            Invariant.Text(spare) + "/" + Invariant.Text(need)
        );
        // Guards the division when no cards are needed.
        EquipItemCard.SetBar(lev, need > 0 ? (float)spare / need : 0);
        var ready = owned && spare >= need;
        EquipItemCard.SetCanUpgrade(lev, ready);
        up?.SetActive(ready);
        if (!ready || up == null)
            return;
        var price = EquipDataManager.GetUpdateGoldNeed(data);
        if (BorderLayout.Find(up, "Text")?.GetComponent<Text>() is { } t)
        {
            t.Value = Invariant.Text(price);
            // A price above the player's gold turns red but the button stays; the click then opens
            // the pop-up for missing coins.
            t.Color = GameDataManager.gold >= price ? new Color(1, 1, 1) : new Color(1, 0, 0);
        }
    }

    void LoadCanSynthesisCount()
    {
        if (btnSynthsis == null || curEquipData == null)
            return;
        var id = IdOf(curEquipData);
        var root = btnSynthsis.SceneObject;
        var count = BorderLayout.Find(root, "btmCount");
        var unlock = BorderLayout.Find(root, "btmUnlockStage");
        // The guide, an owned item or enough cards for one synthesis each make the button usable.
        // Testing isGuid here lets the guided step work even when the other two fail.
        if (
            isGuid
            || EquipDataManager.IsOwnedThisEquip(id)
            || EquipDataManager.CanSynthEquip(id, 1)
        )
        {
            count?.SetActive(true);
            unlock?.SetActive(false);
            btnSynthsis.Interactable = true;
            return;
        }
        count?.SetActive(false);
        // Unlocked but not yet possible to make: both labels are hidden and Interactable is left
        // as it was. Only a locked item shows its unlock text and blocks the button.
        if (EquipDataManager.IsEquipUnlock(curEquipData))
        {
            unlock?.SetActive(false);
            return;
        }
        unlock?.SetActive(true);
        if (unlock != null)
            EquipItemCard.SetText(unlock, "txtUnlock", EquipPanel.UnlockText(curEquipData));
        btnSynthsis.Interactable = false;
    }

    /// <summary>
    /// The pointer shows only before guide step 2 and only for an owned item, since another one has
    /// no equip button to point at.
    /// </summary>
    public void CheckHasEquipGuid() =>
        equipGuid?.SceneObject.SetActive(
            GameDataManager.isGuidEquipment is 0 or 1
                && curEquipData != null
                && EquipDataManager.IsOwnedThisEquip(IdOf(curEquipData))
        );

    public void ShowEquipGuid()
    {
        // Shows the pointer without the checks of CheckHasEquipGuid, so the caller decides when it
        // fits.
        equipGuid?.SceneObject.SetActive(true);
        equipGuid?.Find("finger/imgFinger")?.SceneObject.GetComponent<FingerTouch>()?.StartMove();
    }

    public void ClickBtnChangeEquip()
    {
        if (curEquipData == null)
            return;
        // The screen's callback needs both the new and the old item. Without a screen or an item
        // in use, the choice is written directly.
        if (shopUi != null && selectedEquipData != null)
            shopUi.ChangeEquipCallBack(curEquipData, selectedEquipData);
        else
            EquipDataManager.SetCurEquipId(curEquipData.type, IdOf(curEquipData), true);
        // Equipping from here completes the guide step, unless it already stands at 2.
        if (GameDataManager.isGuidEquipment != 2)
            GameDataManager.SetEquipmentChangeGuid();
        ClickBtnClose();
    }

    public void ClickBtnChangeEquipBegan() => UIBaseManager.MakeBtnScale(btnSelect, true);

    public void ClickBtnChangeEquipCancel() => UIBaseManager.MakeBtnScale(btnSelect, false);

    /// <summary>
    /// True upgrades the item in use, false the compared one.
    /// </summary>
    public void ClickUpgradeEquip(bool isSelect)
    {
        if (isUpgrade)
            return;
        // Taken before the checks, so a click that fails for lack of gold or cards also holds the
        // lock, which OnClickSynthsis shares.
        isUpgrade = true;
        Invoke(() => isUpgrade = false, 2f);
        var item = isSelect ? selectedEquipData : curEquipData;
        if (item == null)
            return;
        var id = IdOf(item);
        var price = EquipDataManager.GetUpdateGoldNeed(item);
        // Gold equal to the price is enough. When short, this pop-up stays open beneath the
        // notice.
        if (GameDataManager.gold < price)
        {
            UIBaseManager.PushANewBorder(
                DuelTemplates.CoinsNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        // Too few cards: no upgrade, and so no gold taken for it.
        if (!EquipDataManager.HasCardsForNextLev(id) || !GameDataManager.ChangeGoldOnline(-price))
            return;
        // Reached only once the gold has been taken. The level rises before the next pop-up and
        // the equipment screen are told, so both work from the new level.
        EquipDataManager.UpgradeEquipLevs(id);
        CloseBorder();
        UIBaseManager
            .PushANewBorder(EquipTemplates.EquipUpGradeBorder, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<EquipUpgradeBorder>()
            ?.LoadEquipInfo(id);
        shopUi?.UpgradeAEquipCallBack(id);
        // The tracker gets the price divided by 100, so 250 gold is reported as 2.5, while the
        // next call logs the full 250.
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "equip_upgrade", "", price / 100f, 0);
        GameSDKManager.FBLogBuyItem("equip_upgrade", "coin", price);
    }

    public void ClickUpgradeSelected() => ClickUpgradeEquip(true);

    public void ClickUpgradeCompared() => ClickUpgradeEquip(false);

    public void OnClickSynthsis()
    {
        if (isUpgrade || curEquipData == null)
            return;
        isUpgrade = true;
        Invoke(() => isUpgrade = false, 2f);
        var guided = isGuid;
        // Outside the guide, a border is removed before the synthesis one opens. In the guide this
        // pop-up stays below, to be redrawn afterwards.
        if (!guided)
            UIBaseManager.PopRemoveABorder();
        var merch = UIBaseManager
            .PushANewBorder(EquipTemplates.EquipMerchBorder, null, BorderShowMode.scaleUp, this)
            ?.GetComponent<EquipMerchBorder>();
        if (merch == null)
            return;
        merch.Init(IdOf(curEquipData), guided);
        if (guided)
        {
            // The guided step ends as soon as the synthesis pop-up is open; the local copy still
            // selects the handler that redraws.
            isGuid = false;
            palSynthGuid?.SceneObject.SetActive(false);
            merch.equipChangedEvent += MerchEquipGuidCallBack;
        }
        else
            merch.equipChangedEvent += MerchEquipCallBack;
    }

    /// <summary>
    /// Only passes the event on; this pop-up was left behind when synthesis opened, so nothing is
    /// redrawn.
    /// </summary>
    void MerchEquipCallBack(object sender, EventArgs e) => equipChangedEvent?.Invoke(sender, e);

    void MerchEquipGuidCallBack(object sender, EventArgs e)
    {
        // Redraws only while this pop-up still exists; listeners are told either way.
        if (this != null)
            RefreshBorderAfterSynth();
        equipChangedEvent?.Invoke(sender, e);
    }

    public void RefreshBorderAfterSynth()
    {
        // Cleared before the button is drawn, so its state follows from ownership and cards, not
        // from the guide.
        isGuid = false;
        LoadHalves();
        LoadCanSynthesisCount();
        palSynthGuid?.SceneObject.SetActive(false);
        // Comes after LoadHalves, which sets this button by ownership, so that the equip button is
        // shown in any case.
        btnSelect?.SceneObject.SetActive(true);
        // Runs last: with the item now owned, the guide can move on from synthesis to equipping.
        CheckHasEquipGuid();
    }
}
