using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The single-item panel and the older item list: one shown item with its properties and its buy, equip, try and
// free-way buttons, chosen from a row of items. Nothing in the screen picks the shown item, so no player reaches them.
public partial class EquipShopUiManager
{
    /// <summary>The item of the single-item panel; its type is <see cref="equipType"/>.</summary>
    public int equipId;

    /// <summary>What the buy button does: 0 buy, 1 equip.</summary>
    public int eventType;

    /// <summary>Position of the shown item in the older list.</summary>
    public int index;
    public List<SceneObject> propItemList = [];

    /// <summary>The ids of the older list.</summary>
    public List<int> equipsByTypeGrp = [];
    public Transform? palTop;
    public Transform? palPropItem;
    public Text? txtName;
    public Transform? palProp;
    public Button? btnBuy;
    public Button? btnBow;
    public Button? btnArrow;
    public Button? btnGear;
    public Button? btnSight;
    public Button? btnPrev;
    public Button? btnNext;
    public Transform? equipContent;
    public Button? btnAdvForTry;
    public Button? btnFree;
    public Button? btnBuyLarget;
    public Button? btnBuySmall;
    public Text? txtCharacteristic;

    EquipData Shown => EquipDataManager.GetEquipData(equipId);

    /// <summary>Draws the buy button for the shown item: equip, equipped, its price, its level lock, or too dear.</summary>
    public void ShowEquipBuy()
    {
        if (equipId <= 0)
            return;
        var item = Shown;
        var free = EquipDataManager.IsEquipFree(equipId);
        btnFree?.SceneObject.SetActive(free);
        btnBuySmall?.SceneObject.SetActive(free);
        btnBuyLarget?.SceneObject.SetActive(!free);
        btnBuy = free ? btnBuySmall : btnBuyLarget;
        if (btnBuy == null)
            return;
        var b = btnBuy.SceneObject;
        Find(b, "txtOriPrice")?.SetActive(false);
        var diamonds = item.currency == CurrencyType.diamond;
        if (Find(b, "imgGold")?.GetComponent<Image>() is { } coin)
            coin.Sprite =
                Sprites.Load(
                    UIBaseManager.GetUiSpritePath("public/" + (diamonds ? "ne_qb_1" : "ne_jb_2"))
                ) ?? Icons.Currency(item.currency);
        var face = b.GetComponent<Image>();
        if (EquipDataManager.IsOwnedEquip(equipId))
        {
            eventType = 1;
            Find(b, "imgLevLock")?.SetActive(false);
            Find(b, "imgGold")?.SetActive(false);
            Find(b, "txtPrice")?.SetActive(false);
            Find(b, "txtHasEquip")?.SetActive(true);
            Skin(face, "public/shop_g_10");
            var equipped = EquipDataManager.GetCurEquipId(item.type) == equipId;
            EquipItemCard.SetText(b, "txtHasEquip", equipped ? "EQUIPPED" : "EQUIP");
            btnBuy.Interactable = !equipped;
            return;
        }
        eventType = 0;
        Find(b, "txtHasEquip")?.SetActive(false);
        Find(b, "imgGold")?.SetActive(true);
        Find(b, "txtPrice")?.SetActive(true);
        var lockPart = Find(b, "imgLevLock");
        if (!EquipDataManager.IsEquipUnlock(item))
        {
            lockPart?.SetActive(true);
            if (lockPart != null)
                EquipItemCard.SetText(lockPart, "txtLev", "LV." + Invariant.Text(item.unlock));
            btnBuy.Interactable = false;
            return;
        }
        lockPart?.SetActive(false);
        EquipItemCard.SetText(b, "txtPrice", Invariant.Text(item.price));
        var balance = diamonds ? GameDataManager.diamond : GameDataManager.gold;
        Skin(face, balance < item.price ? "public/ne_ty_bt11" : "public/shop_g_11");
        btnBuy.Interactable = balance >= item.price;
    }

    /// <summary>Re-skins a button from the game's sprites; without that sprite it keeps the kit's look.</summary>
    static void Skin(Image? image, string path)
    {
        if (image != null)
            image.OverrideSprite = Sprites.Load(UIBaseManager.GetUiSpritePath(path));
    }

    public void ClickBuyBtn()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (equipId <= 0)
            return;
        if (eventType == 1)
            DressEquip();
        else
            BuyEquip();
    }

    void DressEquip()
    {
        EquipDataManager.SetCurEquipId(Shown.type, equipId, true);
        ShowEquipBuy();
    }

    /// <summary>Pays the price and gives the first card; too little money opens the shop of that currency.</summary>
    void BuyEquip()
    {
        var item = Shown;
        var diamonds = item.currency == CurrencyType.diamond;
        var paid = diamonds
            ? GameDataManager.ChangeDiamondOnline(-item.price)
            : GameDataManager.ChangeGoldOnline(-item.price);
        if (!paid)
        {
            if (diamonds)
                topUiManager?.ClickDiamondShop();
            else
                topUiManager?.ClickCoinShop();
            return;
        }
        ObainNewEquip();
        if (diamonds)
            topUiManager?.ReflushDiamond();
        else
            topUiManager?.ReflushGold();
        UmengTrack.Track(TRACK_ID.BuyItem, 1, item.umengID ?? "", "", item.price, 0);
        GameSDKManager.FBLogBuyItem(item.umengID ?? "", diamonds ? "diamond" : "coin", item.price);
        UIBaseManager.PushANewBorder(
            ShopTemplates.PalCompleteSuccess,
            cvsUi,
            BorderShowMode.scaleUp,
            this
        );
    }

    void ObainNewEquip()
    {
        MusicManager.PlaySound("sound/GetEquip");
        EquipDataManager.ObtainNewEquip(Shown);
        index = EquipDataManager.GetEquipShowIndex(Shown.type, equipId);
        ShowEquipBuy();
    }

    /// <summary>A purchase started from this screen finished.</summary>
    public void IapCallback() => ShowEquipBuy();

    public void ClickBuyBtnDown()
    {
        if (btnBuy is { Interactable: true })
            UIBaseManager.MakeBtnScale(btnBuy, true);
    }

    public void ClickBuyBtnUp()
    {
        if (btnBuy is { Interactable: true })
            UIBaseManager.MakeBtnScale(btnBuy, false);
    }

    public void ViewVideoSuccessCallback() => TryOnceSuccess();

    /// <summary>A try video watched: an item the video unlocked is given, else the shown item is worn for a try.</summary>
    void TryOnceSuccess()
    {
        if (equipId <= 0)
            return;
        if (unlockEvent != null && unlockEvent.CheckNewEquipUnlock(EquipUnlockCond.viewVedio))
        {
            ObainNewEquip();
            EquipDataManager.RemoveNewUnlockEquips(equipId);
            return;
        }
        MusicManager.PlaySound("sound/GetEquip");
        EquipDataManager.SetCurEquipId(Shown.type, equipId, false);
        UmengTrack.Track(TRACK_ID.tryEquip, 0, "view", Shown.umengID ?? "", 0, 0);
        UIBaseManager.PushANewBorder(
            ShopTemplates.PalCompleteSuccess,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
    }

    public void ViewVideoFailedCallback()
    {
        UIBaseManager.PromptViewAdvFailed(null);
        btnAdvForTry?.SceneObject.SetActive(false);
    }

    /// <summary>Writes the try time left of the shown type into the try button.</summary>
    public void TryEquipRefreshCallback()
    {
        if (btnAdvForTry != null && Find(btnAdvForTry.SceneObject, "imgCdBtm") is { } cd)
            EquipItemCard.SetText(
                cd,
                "txtCutdown",
                CDManager.TransToMSDataTime(CDManager.CalEquipTrySurplusTime(equipType))
            );
    }

    public void TryEquipExpiredCallback(EquipType type) { }

    /// <summary>Opens the pop-up that tells how the shown item is earned.</summary>
    public void ClickBtnFreeEquip()
    {
        if (isViewFree || equipId <= 0)
            return;
        isViewFree = true;
        Invoke(() => isViewFree = false, 1);
        var name = EquipDataManager.GetFreeUnlockBorderName(Shown.unlockCond);
        if (name == "")
            return;
        UIBaseManager
            .PushNewBorder(name, Transform.Parent, BorderShowMode.scaleUp, this)
            ?.GetComponent<FreeWayForEquip>()
            ?.InitEquipInfo(equipId, this);
    }

    /// <summary>The shown item's property rows, stability aside, its characteristic and its buy button.</summary>
    public void ShowEquip()
    {
        if (equipId <= 0)
            return;
        var item = Shown;
        equipType = item.type;
        if (txtName != null)
            txtName.Value = item.name ?? "";
        propItemList = EquipPanel.Props(
            palProp?.SceneObject,
            palPropItem?.SceneObject,
            item,
            EquipPanel.Bars.Compare
        );
        if (txtCharacteristic != null)
        {
            var has = item.chrct != EquipCharacteristic.none;
            txtCharacteristic.SceneObject.SetActive(has);
            if (has)
                txtCharacteristic.Value = DescManager.GetInstance().GetChrctDesc(item);
        }
        ShowEquipBuy();
    }

    public void ClickPrevDown() => SkinPrev("UISprite/EquipShop/archery_bottun_13b");

    public void ClickPrevUp() => SkinPrev("UISprite/EquipShop/archery_bottun_13");

    public void ClickNextDown() => SkinNext("UISprite/EquipShop/archery_bottun_13b");

    public void ClickNextUp() => SkinNext("UISprite/EquipShop/archery_bottun_13");

    void SkinPrev(string path)
    {
        if (
            btnPrev != null
            && Find(btnPrev.SceneObject, "imgBottom")?.GetComponent<Image>() is { } img
        )
            img.OverrideSprite = Sprites.Load(path);
    }

    void SkinNext(string path)
    {
        if (btnNext?.SceneObject.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(path);
    }

    // ---- the older list ----

    /// <summary>Fills the older list with a slot for every id of <see cref="equipsByTypeGrp"/>.</summary>
    public void LoadEquips()
    {
        if (equipContent == null)
            return;
        for (var i = equipContent.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(equipContent.GetChild(i).SceneObject);
        for (var k = 0; k < equipsByTypeGrp.Count; k++)
            LoadEquipItem(k);
        CheckTypeHasNew();
    }

    void LoadEquipItem(int k)
    {
        if (
            equipContent == null
            || ResourceManager.CreateUiObj(EquipTemplates.EquipItem) is not { } slot
        )
            return;
        slot.Transform.SetParent(equipContent, false);
        slot.SetActive(true);
        var at = k;
        if (slot.GetComponent<Button>() is { } b)
            b.OnClick += () => SelectItem(at);
        RefreshItem(k);
    }

    /// <summary>Draws one slot of the older list: its card and whether it is the shown item.</summary>
    public void RefreshItem(int k)
    {
        if (
            equipContent == null
            || k < 0
            || k >= equipsByTypeGrp.Count
            || k >= equipContent.ChildCount
        )
            return;
        var slot = equipContent.GetChild(k).SceneObject;
        var id = equipsByTypeGrp[k];
        if (Find(slot, "PlayerEquipItem") is { } card)
        {
            EquipItemCard.SetOneEquipItem(card, EquipDataManager.GetEquipData(id), id);
            Find(card, "equipLev")?.SetActive(EquipDataManager.IsOwnedEquip(id));
        }
        Find(slot, "imgSelect")?.SetActive(id == equipId);
        Find(slot, "imgNew")?.SetActive(EquipDataManager.IsInNewEquip(id));
    }

    /// <summary>Shows the item at <paramref name="k"/> of the older list in the single-item panel.</summary>
    public void SelectItem(int k)
    {
        if (k < 0 || k >= equipsByTypeGrp.Count)
            return;
        var old = index;
        index = k;
        equipId = equipsByTypeGrp[k];
        ShowEquip();
        RefreshItem(old);
        RefreshItem(k);
    }

    /// <summary>The new mark of each type button of the older list.</summary>
    public void CheckTypeHasNew()
    {
        foreach (
            var (button, type) in new[]
            {
                (btnBow, EquipType.bow),
                (btnArrow, EquipType.arrow),
                (btnSight, EquipType.sight),
                (btnGear, EquipType.gear),
            }
        )
            if (button != null)
                Find(button.SceneObject, "flagNew")
                    ?.SetActive(EquipDataManager.IsTypeInNewEquip(type));
    }

    public IEnumerator RefreshItemDelay(int k)
    {
        yield return null;
        RefreshItem(k);
    }

    public IEnumerator RefreshItems()
    {
        yield return null;
        for (var k = 0; k < equipsByTypeGrp.Count; k++)
            RefreshItem(k);
        CheckTypeHasNew();
    }

    public IEnumerator SelectItemDelay(int k)
    {
        yield return null;
        SelectItem(k);
    }
}
