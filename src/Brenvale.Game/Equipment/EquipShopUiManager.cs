/*
 * Draws the equipment screen from the state kept in EquipDataManager and redraws the parts that a
 * tap or a pop-up changes. OnEnable takes the full set-up on the first showing and a plain redraw
 * on later ones, then checks the two guide events. An item type from 1 to 5 addresses both a panel
 * in the top row and a list below it, while equipType remembers which of them is selected. Taps
 * open detail or compare pop-ups, and the callbacks lead back into the same drawing methods. Those
 * methods read the current item afresh, so the data must be updated before they are called.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The equipment screen: the item in use for each of the five types, and below them every item of the selected type, equipped, owned, locked or new.</summary>
public partial class EquipShopUiManager : Component
{
    public Image? palMask;
    public TopUiManager? topUiManager;
    public BottomManager? bottomUi;

    /// <summary>Parent of every pop-up the screen opens.</summary>
    public Transform? cvsUi;

    /// <summary>The first-time finger of the screen, child "finger" with "imgFinger".</summary>
    public Transform? equipGuid;

    public RotationZLoop? chestLight;

    /// <summary>Block scroller of the item lists.</summary>
    public SwitchBlockScroll? switchScroll;

    /// <summary>The row of five type panels; child i − 1 belongs to type i.</summary>
    public Image? palSelectEquipBags;

    /// <summary>The item lists; child t − 1 holds the list of type t.</summary>
    public SceneObject? gmobjAllEquipBags;

    public EquipUnlockEvent? unlockEvent;
    public ShopGuidSubscriber? shopGuid;
    public TresholdGuidSubscriber? thresholdGuid;

    /// <summary>The about pop-up while it is open.</summary>
    public Image? imgAbout;

    /// <summary>The type selected; 0 before the first selection.</summary>
    public EquipType equipType;
    /// <summary>
    /// False until the first OnEnable has finished StartProc; from then on each showing goes
    /// through OnEnableProc.
    /// </summary>
    public bool isInit;
    public bool isViewFree;

    /// <summary>
    /// Types run from 1 to 5, so the loops start at 1 and child indexes are the type minus one.
    /// </summary>
    const int TypeCount = 5;

    protected override void OnEnable()
    {
        topUiManager?.UiInit();
        if (!isInit)
        {
            StartProc();
            isViewFree = false;
            isInit = true;
        }
        else
            OnEnableProc();
        // The guides the offers and the power prompt queue for this screen end here.
        GameEventManager.CheckHasEvent(GameEventType.ShopGuid, shopGuid);
        GameEventManager.CheckHasEvent(GameEventType.ThresholdGuid, thresholdGuid);
    }

    /// <summary>The first showing in a run: the pop-up mask, the panels, the five lists and the first-time guide.</summary>
    void StartProc()
    {
        UIBaseManager.UiInit(palMask, null, null);
        switchScroll?.InitScroll();
        // The panels come first because SetOneSelectEquip hides both buttons on each card.
        // SelectEquipType then turns one back on for the selected type; in the reverse order the
        // selected card would be left without a button.
        LoadPlayerSelectEquips();
        SelectEquipType(EquipType.bow, true);
        for (var t = 1; t <= TypeCount; t++)
            LoadOneTypeEquipItems((EquipType)t);
        // The guide is examined only here, on the first showing, not when the screen is shown
        // again.
        CheckHasEquipGuid();
        chestLight?.StartMoveLater();
    }

    /// <summary>Every later showing: everything drawn again, bows selected.</summary>
    void OnEnableProc()
    {
        switchScroll?.InitScroll();
        LoadPlayerSelectEquips();
        // Passing true skips the reset of the previously selected panel. Nothing is lost by that,
        // since LoadPlayerSelectEquips has just hidden the buttons on the cards and the loop in
        // SelectEquipType repaints each background.
        SelectEquipType(EquipType.bow, true);
        for (var t = 1; t <= TypeCount; t++)
            LoadOneTypeEquipItems((EquipType)t);
    }

    protected override void OnDisable() => UIBaseManager.OnDisableProc();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    /// <summary>
    /// Type 1 gives child 0 and type 5 gives child 4. A type of 0, a type past the last child or a
    /// missing row gives null, which callers take as nothing to draw.
    /// </summary>
    SceneObject? TypePanel(EquipType type) =>
        palSelectEquipBags != null
        && (int)type >= 1
        && (int)type <= palSelectEquipBags.Transform.ChildCount
            ? palSelectEquipBags.Transform.GetChild((int)type - 1).SceneObject
            : null;

    /// <summary>
    /// Redraws as many panels as the row has children, and none when the row is missing.
    /// </summary>
    public void LoadPlayerSelectEquips()
    {
        var n = palSelectEquipBags?.Transform.ChildCount ?? 0;
        for (var i = 1; i <= n; i++)
            SetOneSelectEquip((EquipType)i);
    }

    void SetOneSelectEquip(EquipType type)
    {
        if (TypePanel(type) is not { } panel)
            return;
        EquipItemCard.SetText(panel, "txtType", DescManager.GetInstance().GetEquipTypeString(type));
        var data = EquipDataManager.GetCurEquipData(type);
        if (Find(panel, "PlayerEquipItem") is { } card)
        {
            EquipItemCard.SetOneEquipItem(card, data, IdOf(data));
            // Both buttons go off here whatever the item's state; SelectEquipType decides which of
            // them the selected card gets. A caller that redraws the selected panel therefore
            // calls SelectEquipType afterwards if a button is to show.
            Find(card, "btnInfo")?.SetActive(false);
            Find(card, "btnUpgrade")?.SetActive(false);
        }
    }

    /// <summary>
    /// An item's id is its place in the configured list counted from 1, so the item at index 2 has
    /// id 3. An item that is not in the list yields 0, because IndexOf returns -1.
    /// </summary>
    static int IdOf(EquipData data) =>
        EquipDataManager.equipConfData.equipDataList.IndexOf(data) + 1;

    /// <summary>
    /// Makes a type the current one: lights its panel, offers either info or upgrade on its card,
    /// and switches the list area to it. With isFirstLoad false, the panel named by equipType loses
    /// its buttons first.
    /// </summary>
    public void SelectEquipType(EquipType type, bool isFirstLoad)
    {
        var product = UIBaseManager.RizIderAdErorazAvar("public/");
        // This still reads the previous selection, which is why equipType is assigned only near
        // the end of the method. Choosing the same type again is harmless: its panel is reset here
        // and lit again below.
        if (!isFirstLoad && TypePanel(equipType) is { } old)
        {
            if (Find(old, "btmType")?.GetComponent<Image>() is { } oi)
                oi.OverrideSprite = Sprites.Load(product + "shop_15");
            if (Find(old, "PlayerEquipItem") is { } oc)
            {
                Find(oc, "btnInfo")?.SetActive(false);
                Find(oc, "btnUpgrade")?.SetActive(false);
            }
        }
        // Every panel shows the plain look but the one selected, which is lit.
        for (var t = 1; t <= TypeCount; t++)
            if (
                TypePanel((EquipType)t) is { } p
                && Find(p, "btmType")?.GetComponent<Image>() is { } img
            )
                img.OverrideSprite = Sprites.Load(
                    product + ((EquipType)t == type ? "shop_16" : "shop_15")
                );
        var data = EquipDataManager.GetCurEquipData(type);
        var id = IdOf(data);
        if (TypePanel(type) is { } panel && Find(panel, "PlayerEquipItem") is { } card)
        {
            // An upgrade is offered when the item is below its top level and enough cards are
            // held: 10 of 10 is ready, 9 of 10 is not. At the top level the card counts are not
            // consulted.
            var ready =
                !EquipDataManager.IsEquipMaxLev(id)
                && EquipDataManager.GetNextLevPercentCard(id)
                    >= EquipDataManager.GetNextLevNeedCard(id);
            // Info and upgrade exclude each other, so the selected card shows info exactly when no
            // upgrade is ready.
            Find(card, "btnInfo")?.SetActive(!ready);
            var up = Find(card, "btnUpgrade");
            up?.SetActive(ready);
            if (up != null)
                EquipItemCard.Glow(up, ready);
        }
        equipType = type;
        ShowList(type);
    }

    /// <summary>Shows the list of the selected type in the list area.</summary>
    void ShowList(EquipType type)
    {
        if (gmobjAllEquipBags == null)
            return;
        // Runs over the types that have a list child, leaving one list active and the others
        // inactive, so a scene with fewer lists does not cause an index error.
        for (var t = 1; t <= TypeCount && t <= gmobjAllEquipBags.Transform.ChildCount; t++)
            gmobjAllEquipBags.Transform.GetChild(t - 1).SceneObject.SetActive((EquipType)t == type);
    }

    /// <summary>
    /// The slots sit in "show/palContent" under the type's child. Expects a type of 1 or more; a
    /// type beyond the last child, or a child without that path, gives null.
    /// </summary>
    Transform? List(EquipType type) =>
        gmobjAllEquipBags != null && (int)type <= gmobjAllEquipBags.Transform.ChildCount
            ? gmobjAllEquipBags.Transform.GetChild((int)type - 1).Find("show/palContent")
            : null;

    /// <summary>
    /// Fills the slots in display order: slot k shows the item whose id is at position k of
    /// GetEquipGrpShow.
    /// </summary>
    public void LoadOneTypeEquipItems(EquipType type)
    {
        if (List(type) is not { } list)
            return;
        var ids = EquipDataManager.GetEquipGrpShow(type);
        for (var k = 0; k < ids.Count; k++)
            LoadOneEquipByGrpIndex(list, ids, type, k);
    }

    void LoadOneEquipByGrpIndex(Transform list, List<int> ids, EquipType type, int k)
    {
        // With more items than slots, the surplus items are not drawn. Slots past the end of the
        // id list are not touched by this method or its callers.
        if (k >= list.ChildCount)
            return;
        var slot = list.GetChild(k).SceneObject;
        slot.SetActive(true);
        // The slot is told its position, not its item id. ShowAEquipBorder and
        // ShowCompareEquipBorder take the same kind of position and turn it back into an id
        // through GetEquipGrpShow.
        slot.GetComponent<EquipItem>()?.InitItem(type, k, this);
        var id = ids[k];
        var data = EquipDataManager.GetEquipData(id);
        if (Find(slot, "scaleShow") is not { } show)
            return;
        if (Find(show, "btmSelect")?.GetComponent<Image>() is { } bar)
            bar.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipQaBtmPath(data));
        // Compared with the stored current item at the time of drawing, so a change of equipment
        // has to be stored before the slot is redrawn.
        var equipped = EquipDataManager.GetCurEquipId(type) == id;
        Find(show, "imgUnSelect")?.SetActive(!equipped);
        Find(show, "imgSelect")?.SetActive(equipped);
        // One card is enough to own an item. Without any, the lock and its unlock text replace the
        // level part.
        var owned = EquipDataManager.GetEquipCardCount(id) > 0;
        if (Find(show, "PlayerEquipItem") is { } card)
        {
            var lockPart = Find(card, "imgLock");
            lockPart?.SetActive(!owned);
            Find(card, "equipLev")?.SetActive(owned);
            if (!owned && lockPart != null)
                EquipItemCard.SetText(lockPart, "txtUnlock", EquipPanel.UnlockText(data));
            Find(show, "imgNew")?.SetActive(EquipDataManager.IsInNewEquip(id));
            EquipItemCard.SetOneEquipItem(card, data, id);
        }
    }

    /// <summary>
    /// Redraws just the slots of the two given items, which spares the rest of the list when one
    /// item takes over from another. Equal ids redraw a single slot.
    /// </summary>
    void LoadOneTypeChangeEquipItems(EquipType type, int equipId, int oldEquipId)
    {
        if (List(type) is not { } list)
            return;
        var ids = EquipDataManager.GetEquipGrpShow(type);
        for (var k = 0; k < ids.Count; k++)
            if (ids[k] == equipId || ids[k] == oldEquipId)
                LoadOneEquipByGrpIndex(list, ids, type, k);
    }

    /// <summary>
    /// Passing the same id twice narrows the redraw to the upgraded item.
    /// </summary>
    void LoadOneEquipItemAfterUpdate(EquipType type, int equipId) =>
        LoadOneTypeChangeEquipItems(type, equipId, equipId);

    public void ReloadEquipItemsWhenChange(EquipType type, int equipId, int oldEquipId) =>
        LoadOneTypeChangeEquipItems(type, equipId, oldEquipId);

    public void LoadEquipItems()
    {
        for (var t = 1; t <= TypeCount; t++)
            LoadOneTypeEquipItems((EquipType)t);
    }

    public void RefreshAllEquipItems()
    {
        LoadPlayerSelectEquips();
        LoadEquipItems();
    }

    /// <summary>A type panel tapped: the selected one opens its item's detail pop-up, another is selected.</summary>
    public void ClickBtnSelectEquipType(int type)
    {
        if ((EquipType)type == equipType)
            ClickBtnItem();
        else
            SelectEquipType((EquipType)type, false);
    }

    public void ClickBtnSelectTypeEquip(int type)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        UIBaseManager
            .PushANewBorder(EquipTemplates.SelectEquipBorder, cvsUi, BorderShowMode.scaleUp, this)
            ?.GetComponent<SelectEquipPush>()
            ?.LoadEquipInfo(
                EquipDataManager.GetCurEquipId((EquipType)type),
                this,
                EquipGuidType.none
            );
    }

    /// <summary>
    /// ShowAEquipBorder wants a display position, so the current id is converted first. With a
    /// display order of 1, 3, 7 and item 3 in use, position 1 is passed and leads back to id 3.
    /// </summary>
    public void ClickBtnItem() =>
        ShowAEquipBorder(
            equipType,
            EquipDataManager.GetEquipShowIndex(equipType, EquipDataManager.GetCurEquipId(equipType))
        );

    /// <summary>
    /// The index must lie within the type's display order; one outside it throws before a pop-up is
    /// opened.
    /// </summary>
    public void ShowAEquipBorder(EquipType type, int index)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        var id = EquipDataManager.GetEquipGrpShow(type)[index];
        var pop = UIBaseManager
            .PushANewBorder(EquipTemplates.SelectEquipBorder, cvsUi, BorderShowMode.scaleUp, this)
            ?.GetComponent<SelectEquipPush>();
        if (pop == null)
            return;
        pop.LoadEquipInfo(id, this, EquipGuidType.none);
        // Subscribed after loading, so that a change made in the pop-up comes back to
        // EquipChangedCallBack and redraws the screen behind it.
        pop.equipChangedEvent += EquipChangedCallBack;
    }

    public void ShowCompareEquipBorder(EquipType type, int index)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickItem);
        var id = EquipDataManager.GetEquipGrpShow(type)[index];
        var pop = UIBaseManager
            .PushANewBorder(EquipTemplates.CompareEquipBorder, cvsUi, BorderShowMode.scaleUp, this)
            ?.GetComponent<CompareEquipBorder>();
        if (pop == null)
            return;
        pop.LoadEquipInfo(id, this, EquipGuidType.none);
        pop.equipChangedEvent += EquipChangedCallBack;
        // Once the compare pop-up is open and the guide state is 1, the pointing finger is hidden.
        if (GameDataManager.isGuidEquipment == 1)
            equipGuid?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Expects the new level to be stored already. The panel is redrawn before SelectEquipType
    /// because the redraw hides the buttons, and the selection then judges afresh whether another
    /// upgrade is ready. The upgraded item's type also becomes the selected one.
    /// </summary>
    public void UpgradeAEquipCallBack(int equipId)
    {
        var data = EquipDataManager.GetEquipData(equipId);
        SetOneSelectEquip(data.type);
        SelectEquipType(data.type, false);
        LoadOneEquipItemAfterUpdate(data.type, equipId);
        topUiManager?.ReflushGold();
    }

    public void ChangeEquipCallBack(EquipData equipData, EquipData oldEquipData)
    {
        var id = IdOf(equipData);
        var oldId = IdOf(oldEquipData);
        // Stored before anything is drawn, since the panel and the slots ask EquipDataManager for
        // the current item. Drawn earlier, they would still mark the old one.
        EquipDataManager.SetCurEquipId(equipData.type, id, true);
        SetOneSelectEquip(equipData.type);
        SelectEquipType(equipData.type, false);
        ShowChangeEquip(equipData.type);
        // Both ids are needed: the new item's slot gains the selected mark and the old item's slot
        // loses it.
        LoadOneTypeChangeEquipItems(equipData.type, id, oldId);
    }

    /// <summary>
    /// Neither argument is read, so nothing tells which item changed; the panels, the five lists
    /// and both currencies are refreshed.
    /// </summary>
    public void EquipChangedCallBack(object sender, EventArgs e)
    {
        RefreshAllEquipItems();
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
    }

    /// <summary>The change effect on a type panel: a sparkle and a small bounce.</summary>
    void ShowChangeEquip(EquipType type)
    {
        if (TypePanel(type) is not { } panel)
            return;
        if (ResourceManager.CreateParticle("brenvales/SelectEquipItem") is { } fx)
        {
            fx.Transform.SetParent(panel.Transform, false);
            fx.Transform.LocalPosition = new Vector3(0, 0, -20);
            SceneObject.Destroy(fx, 2f);
        }
        // The scale is set outright, not multiplied, so repeated changes do not make the panel
        // grow. It jumps to 1.1 and settles back to 1 in 0.3 seconds.
        panel.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        Tween.Scale(panel.Transform, 1f, 0.3f);
    }

    void CheckHasEquipGuid()
    {
        // The finger appears only while the guide state is 0, item 3 is owned and bow 1 is still
        // in use.
        var show =
            GameDataManager.isGuidEquipment == 0
            && EquipDataManager.IsOwnedEquip(3)
            && EquipDataManager.GetCurEquipId(EquipType.bow) == 1;
        // A player who owns item 3 but already uses another bow has no need of the finger, so the
        // guide is recorded through SetEquipmentChangeGuid without being shown. If item 3 is not
        // owned, nothing is recorded.
        if (GameDataManager.isGuidEquipment == 0 && EquipDataManager.IsOwnedEquip(3) && !show)
            GameDataManager.SetEquipmentChangeGuid();
        if (show)
            ShowEquipGuid();
        else
            equipGuid?.SceneObject.SetActive(false);
    }

    void ShowEquipGuid()
    {
        equipGuid?.SceneObject.SetActive(true);
        equipGuid?.Find("finger/imgFinger")?.SceneObject.GetComponent<FingerTouch>()?.StartMove();
        // Recorded as soon as the finger is shown, without waiting for the player to follow it.
        GameDataManager.SetEquipmentGuid();
    }

    public void ClickBtnAbout()
    {
        imgAbout = UIBaseManager
            .PushNewBorder(EquipTemplates.PalAbout, cvsUi, BorderShowMode.flyFromTop, this)
            ?.GetComponent<Image>();
        if (
            imgAbout != null
            && Find(imgAbout.SceneObject, "btnClose")?.GetComponent<Button>() is { } close
        )
            close.OnClick += ClickCloseAbout;
    }

    public void ClickCloseAbout()
    {
        // The mask is switched off before the pop-up is removed from the stack.
        if (imgAbout != null)
            BorderLayout.Find(imgAbout.SceneObject, "borderMask")?.SetActive(false);
        UIBaseManager.PopRemoveABorder();
    }

    public void ClickGotoChestShop()
    {
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopChest, null);
    }

    public void ClickBackBtn() => UIBaseManager.BackAndHideCvs(false);

    public void EquipShopGuidEvent() { }

    public void ThresholdGuidEvent() { }

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);
}
