/*
 * Registers named gallery pictures of the shop, its pop-ups and its offers, each as a delegate
 * that builds the state to be shown. Every builder reaches Player first, directly or through Shop,
 * Popup or QuietMenu, because player data, UI lists and event queues are static and would carry
 * over from the picture before. MenuScreens.BuildScene then makes the screens, and canvases or a
 * border are pushed on top. Component setup and events come last, since they need the objects
 * those pushes bring up. A new picture should keep that order.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The gallery pictures of the shop, its pop-ups and the offers, for a player with a few stages passed.</summary>
public static class ShopGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        // A null section sends no event, so the shop stays where it opens; the three entries after
        // this one send the event that asks for a section.
        Gallery.Register("shop/top", _ => Shop(null), all);
        Gallery.Register("shop/diamonds", _ => Shop(GameEventType.callShopDimonds), all);
        Gallery.Register("shop/gold", _ => Shop(GameEventType.callShopGolds), all);
        Gallery.Register("shop/chests", _ => Shop(GameEventType.callShopChest), all);
        Gallery.Register("shop/chest-preview", _ => ChestPreview(), all);
        Gallery.Register("shop/card-sale", _ => CardSale(), all);
        Gallery.Register(
            "shop/stamina",
            _ =>
                Popup(
                    ShopTemplates.StaminaShopBorder,
                    b => b.GetComponent<StaminaShopBorder>()?.Init(null, null)
                ),
            all
        );
        Gallery.Register("shop/free-stamina", _ => Popup(ShopTemplates.FreeStaminaBorder), all);
        Gallery.Register("shop/diamond-packs", _ => Popup(ShopTemplates.IapDimondBorder), all);
        Gallery.Register("shop/not-enough", _ => Popup(ShopTemplates.DimondNotEnoughBorder), all);
        Gallery.Register(
            "shop/not-enough-chest",
            _ => Popup(ShopTemplates.DimondNotEnoughPushBorder),
            all
        );
        // A lone TrainGiftType picks the overload that shows the success pop-up. The effects
        // entries further down pass an event and an item name, and so reach the overload that runs
        // a shop item's purchase callback.
        Gallery.Register("shop/bought-toolpack", _ => Bought(TrainGiftType.toolPack), all);
        Gallery.Register("shop/bought-unlimited", _ => Bought(TrainGiftType.unlimitedEnergy), all);
        // The head total is read inside the init delegate, after Popup has run Player and its
        // LoadData. The argument is the total less one: with 8 heads it is 7, the last index when
        // counting from zero.
        Gallery.Register(
            "shop/bought-head",
            _ =>
                Popup(
                    ShopTemplates.BuyMaigcheadBorder,
                    b =>
                        b.GetComponent<BuyHeadSuccessBorder>()?.Init(HeadManager.GetHeadTotal() - 1)
                ),
            all
        );
        Gallery.Register("shop/bought-noads", _ => Popup(ShopTemplates.BuyNoAdvBorder), all);
        Gallery.Register("shop/gold-packs", _ => Screen("cvsCoinsShop"), all);
        Gallery.Register("shop/diamond-packs-screen", _ => Screen("cvsDiamondShop"), all);
        Gallery.Register("shop/stamina-packs", _ => Popup(ShopTemplates.StrengthShopBorder), all);
        Gallery.Register(
            "shop/gift-packs",
            _ =>
                Popup(
                    ShopTemplates.PalRechargeGift,
                    b => b.GetComponent<RechargetGiftUi>()?.InitUi()
                ),
            all
        );
        Gallery.Register("shop/gift-push", _ => GiftPush(), all);
        Gallery.Register("shop/menu-remove-ads", _ => QuietMenu(), all);
        Gallery.Register(
            "shop/gift-equipment",
            _ =>
                Popup(
                    ShopTemplates.PalPushGiftEquip,
                    b => b.GetComponent<GiftEquipPreview>()?.InitContent([1, 5, 9])
                ),
            all
        );
        Gallery.Register(
            "shop/gift-bought",
            _ =>
                GiftResult(
                    ShopTemplates.PalBuyGiftSuccess,
                    "You have got 50 cash  +  3000 coins, enjoy your game!"
                ),
            all
        );
        Gallery.Register(
            "shop/gift-failed",
            _ => GiftResult(ShopTemplates.PalCompleteSuccess, "complete failed!"),
            all
        );
        Gallery.Register("shop/rate", _ => Popup(ShopTemplates.RateBorder), all);
        // A purchase's effects caught mid-flight: the currency rain and the coin burst over the shop.
        foreach (
            var (name, section, item) in new[]
            {
                ("diamond-rain", GameEventType.callShopDimonds, "itemDiamond3"),
                ("gold-rain", GameEventType.callShopGolds, "itemGold3"),
            }
        )
            Gallery.Register(
                new GalleryEntry("effects/" + name, _ => Bought(section, item), all)
                {
                    Seconds = 0.5f,
                    MidFlight = true,
                }
            );
        Gallery.Register("shop/prop-store", _ => PropStore(), all);
        Gallery.Register("shop/offer-buttons", _ => OfferButtonsPicture(), all);
        // Each name serves twice: "IapTrainEpic" gives the gallery key "shop/offer-IapTrainEpic"
        // and, in Offer, the template "shop/IapTrainEpic". The loop variable is new on each pass,
        // so every delegate keeps its own offer.
        foreach (
            var offer in new[]
            {
                "IapFirstPurchase",
                "IapTrainEpic",
                "IapMultiEpicBorder",
                "IapRemoveAdv",
                "IapMagicHeadBorder",
                "IapMultiStageBorder",
                "CoinOfferBorder",
                "TrainNoLimitPromStamina",
                "TrainDoubleBorder",
            }
        )
            Gallery.Register("shop/offer-" + offer, _ => Offer(offer), all);
    }

    /// <summary>The tables and texts loaded and a player at duel stage 3 with a stage gift on sale.</summary>
    static void Player()
    {
        // The stored language goes before LoadData, so an earlier choice is no longer in the
        // preferences when the texts load.
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        Gallery.LoadData();
        // Assigned after LoadData, so these amounts replace whatever loading left, and before
        // BuildScene, so the screens are built with them.
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 860;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        var iap = GameSDKManager.GetIapIns();
        iap.CheckFirstPurchaseInfo();
        iap.UnlockNewStageGift(2);
        Gallery.PriceStore(iap);
        // These static lists outlive a picture. Emptying them keeps canvases, borders and
        // callbacks of the last picture from being taken for ones of the new scene.
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
        // Events still waiting from the last picture would otherwise be left for the next scene to
        // receive.
        GameEventManager.eventQueue.Clear();
        GameEventManager.eventCondData.Clear();
    }

    /// <summary>
    /// Opens the shop over the main menu and, if given a section, sends its event last. ShopLayout
    /// puts the event subscribers on the cvsShop root, which it builds inactive, so the shop has to
    /// be pushed before the event can find them at work.
    /// </summary>
    static void Shop(GameEventType? section)
    {
        Player();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", false, false);
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        if (section is { } s)
            GameEventManager.NoticeTriggerEvent(s, null);
    }

    /// <summary>The shop at a section, just after its pack <paramref name="name"/> was bought on the device.</summary>
    static void Bought(GameEventType section, string name)
    {
        // The item can be looked up only once Shop has built the scene. Names come from
        // ShopLayout's tiles: "itemGold3" is the third gold tile, product row 16. If the name or
        // its component is not found, item is null, neither callback runs and the picture is the
        // plain shop.
        Shop(section);
        GameConfig.isOnline = false;
        var item = SceneObject.Find(name)?.GetComponent<IapItemBase>();
        // CoinsIapItem is tested first because its callback is a different one that takes a
        // success flag; other items take the general callback.
        if (item is CoinsIapItem coins)
            coins.BuyCallback(true);
        else
            item?.BuySuccessCallback();
    }

    /// <summary>
    /// Shows a template as a border over the shop and returns it, or null if none was made. The
    /// init delegate runs after the push and is skipped on null, so it can count on an existing
    /// object but must still check for its component.
    /// </summary>
    static SceneObject? Popup(string template, Action<SceneObject>? init = null)
    {
        Player();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        var obj = UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null);
        if (obj != null)
            init?.Invoke(obj);
        return obj;
    }

    /// <summary>
    /// Pushes a second canvas over the shop, for pack screens that are canvases of their own and
    /// not borders.
    /// </summary>
    static void Screen(string canvas)
    {
        Player();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void PropStore()
    {
        Player();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        // The dialog is built by hand and not pushed as a border, so it is parented to the shop
        // canvas below. Its close action is empty: the picture needs no closing.
        var store = Kit.Dialog("palPropBuy", "Props", () => { }, 520, 420);
        store.AddComponent<PropStore>();
        PropStoreLayout.Fill(store);
        store.Transform.SetParent(SceneObject.Find("cvsShop")!.Transform, false);
        // Runs last, when the dialog has been filled and hangs in the shop canvas.
        store.GetComponent<PropStore>()!.init(GamePropType.bullseye, null);
    }

    static void OfferButtonsPicture()
    {
        Player();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        var shop = SceneObject.Find("cvsShop")!;
        var panel = Kit.Card("palOffers", 460, 200, Tone.Navy);
        panel.Transform.SetParent(shop.Transform, false);
        panel.AddComponent<MultiOfferControl>();
        // Switching the panel off and on takes it through activation again, now with the control
        // attached and the panel under the shop canvas.
        panel.SetActive(false);
        panel.SetActive(true);
        var epic = ResourceManager.CreateUiObj(ShopTemplates.MultiEpicOfferBtn)!;
        var fee = ResourceManager.CreateUiObj(ShopTemplates.MultiFeeOfferBtn)!;
        epic.SetActive(true);
        fee.SetActive(true);
        // The stage-gift button the holder makes sits in the middle.
        panel.With(epic.At(-150, 0), fee.At(150, 0));
        // The training offer buttons, which no screen shows, below.
        var training = Kit.Card("palTrainOffers", 460, 200, Tone.Navy).At(0, -260);
        training.Transform.SetParent(shop.Transform, false);
        var control = training.AddComponent<TrainOfferControl>();
        // The two GetChild calls below rely on this order and on the card having no children yet:
        // child 0 is the unlimited-energy button, moved left, and child 1 the double-reward
        // button, moved right.
        control.PopGiftButton(TrainToolType.energyUnlimited);
        control.PopGiftButton(TrainToolType.doubleReward);
        training.Transform.GetChild(0).SceneObject.At(-100, 0);
        training.Transform.GetChild(1).SceneObject.At(100, 0);
    }

    /// <summary>The main menu with no pop-up over it, where its remove-ads button shows.</summary>
    static MenuUiManager? QuietMenu()
    {
        Player();
        // Replaces the level 7 set by Player, so it must stand after that call and before
        // BuildScene, which makes the menu.
        GameDataManager.lev = 20;
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        var menu = SceneObject.Find("cvsMainMenu")?.GetComponent<MenuUiManager>();
        if (menu == null)
            return null;
        // The gallery's league week is over; its season pop-up would cover the menu.
        if (menu.leagueTimer != null)
            menu.SceneObject.RemoveComponent(menu.leagueTimer);
        // Clears the borders once the league timer is gone, so the timer is no longer there to
        // raise its pop-up afterwards.
        UIBaseManager.ClearAllBorders();
        return menu;
    }

    /// <summary>The bottom bar's push of the gift packs over the main menu.</summary>
    static void GiftPush()
    {
        // QuietMenu returns null when the scene has no menu; the push check is then skipped.
        var menu = QuietMenu();
        // Each language's picture is a push of its own, not one within the interval of the last.
        CDManager.lastPushGiftTime = "";
        menu?.bottomManager?.CheckPushRechargeGift();
    }

    /// <summary>A result of the gift pop-up, with the text its purchase writes.</summary>
    static void GiftResult(string template, string text) =>
        Popup(
            template,
            b =>
            {
                // Both lookups must succeed before the text is written; otherwise the pop-up keeps
                // its template's text.
                if (
                    BorderLayout.Find(b, "body") is { } body
                    && UIBaseManager.Child(body, "Text")?.GetComponent<Text>() is { } t
                )
                    t.Value = text;
            }
        );

    /// <summary>
    /// The 29 matches the second entry of ShopLayout.ChestRows, the one ChestTile draws as
    /// platinum.
    /// </summary>
    static void ChestPreview() =>
        Popup(ShopTemplates.ChestSaleBorder, b => b.GetComponent<ChestSaleView>()?.Init(29, 3));

    /// <summary>
    /// The arguments belong together: index 1 of the day's cards goes with 40, which stands at
    /// index 1 of ShopLayout.CardRows. The list is read after Player has loaded the data and must
    /// hold at least two cards.
    /// </summary>
    static void CardSale() =>
        Popup(
            ShopTemplates.BuyEquipBorder,
            b =>
                b.GetComponent<EquipSaleBorder>()
                    ?.LoadEquipInfo(EquipDataManager.saleEquips[1], 1, 40)
        );

    static void Bought(TrainGiftType type) =>
        Popup(
            ShopTemplates.BuyTrainingGiftBorder,
            b => b.GetComponent<PurchaseTrainSuccessBorder>()?.init(type)
        );

    /// <summary>
    /// An offer may hold several pack items, so each one found under the border is initialised;
    /// with none found, the template shows as built.
    /// </summary>
    static void Offer(string template) =>
        Popup(
            "shop/" + template,
            b =>
            {
                foreach (var item in b.GetComponentsInChildren<IapItemBase>(true))
                    item.InitItem(null, true);
            }
        );
}
