/*
 * Plays the offline shop as a player would, tapping named buttons and then reading screens,
 * pop-ups, scroll position and balances. Plus opens the shop from a currency pill on the main
 * menu, and Buy and TapInShop scroll to a control before tapping it. Where the shop opens is
 * decided by pending events, which an opening uses up. Balances are set by passing differences to
 * the Change...Online methods, and waits between taps let pop-ups finish and repeat presses count
 * again.
 */
namespace Brenvale.Game.Tests.Shop;

/// <summary>The shop offline, through its own buttons: where it opens, what each pack costs and gives.</summary>
[Collection(GameState.Name)]
public class ShopScreenTests
{
    static ArcheryShopUi Shop(Player p) => p.Host.Find("cvsShop").GetComponent<ArcheryShopUi>()!;

    static void Plus(Player p, string pill) =>
        p.Host.Tap(p.Host.Find(pill).Transform.Find("btnAdd")!.SceneObject);

    static void Buy(Player p, string item) =>
        TapInShop(p, p.Host.Find(item).Transform.Find("btnBuy")!.SceneObject);

    /// <summary>Scrolls the shop until the control is in the middle of the screen, then taps it.</summary>
    static void TapInShop(Player p, SceneObject control)
    {
        var shop = Shop(p);
        var target = control;
        // Sweeps the scroll from 1 to 0 in steps of 0.05, with a frame after each so the control
        // moves before it is measured. Repeated subtraction may end a hair below 0, so the limit
        // is -0.01 and the value is clamped. If no step brings the control into the band, the tap
        // is made at the last position.
        for (var v = 1f; v >= -0.01f; v -= 0.05f)
        {
            shop.scroll!.Value = MathF.Max(0, v);
            p.Host.Frame();
            if (HeadlessHostCentre(target) is > 300 and < 850)
                break;
        }
        p.Host.Tap(target);
        p.Seconds(0.2f);
    }

    static float HeadlessHostCentre(SceneObject o) => Engine.Testing.HeadlessHost.CentreOf(o).Y;

    [Fact]
    public void Opening_the_shop_asks_the_store_again_for_a_product_list_that_failed_to_load()
    {
        using var p = Player.OnMainMenu();
        var iap = GameSDKManager.GetIapIns();
        // Puts the controller in the state of a failed load with no list, so a success seen later
        // can only come from opening the shop.
        iap.loadPriductsStatus = LoadProductsStatus.loadFailed;
        iap.m_pruducts = null;
        Plus(p, "btnGold");
        p.UntilScreen("cvsShop").Seconds(1.5f);
        Assert.True(iap.IsLoadProductsSuc());
    }

    [Fact]
    public void The_shop_opens_at_gold_diamonds_or_the_top_and_leaves_a_second_wish_for_next_time()
    {
        using var p = Player.OnMainMenu();
        Plus(p, "btnGold");
        p.UntilScreen("cvsShop");
        var shop = Shop(p);
        Assert.Equal(0, shop.scroll!.Value, 3);
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);

        Plus(p, "btndiam");
        p.UntilScreen("cvsShop");
        // Scroll 0 is one end and the scrollable length is the content height less the screen
        // height. The diamonds lie 0.8 of the coin block's height from that end: a block of 500 in
        // a scrollable length of 1000 gives 400 / 1000 = 0.4.
        var diamonds = shop.btmCoins!.Height * 0.8f / (shop.content!.Height - Screen.Height);
        Assert.Equal(diamonds, shop.scroll.Value, 3);
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);

        // Leaves a wish for gold pending before the diamond button adds its own. The diamond wish
        // decides this opening and the gold one must survive it.
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopGolds, null);
        Plus(p, "btndiam");
        p.UntilScreen("cvsShop");
        Assert.Equal(diamonds, shop.scroll.Value, 3);
        Assert.True(GameEventManager.IsEventExist(GameEventType.callShopGolds));
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        // Opens the shop with no wish of its own, so the gold wish left over from before is the
        // one that is followed and then removed.
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        p.UntilScreen("cvsShop");
        Assert.Equal(0, shop.scroll.Value, 3);
        Assert.False(GameEventManager.IsEventExist(GameEventType.callShopGolds));
    }

    [Fact]
    public void The_equipment_screens_chest_button_opens_the_shop_at_its_chests()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        Assert.NotNull(
            p.Host.Find("cvsEquipShop").GetComponentInChildren<EquipShopUiManager>()!.chestLight
        );
        p.Tap("btnChestShop").UntilScreen("cvsShop").Seconds(0.5f);
        var chests = HeadlessHostCentre(p.Host.Find("btmChest"));
        Assert.InRange(chests, 0, Screen.Height / 2f);
        // The wish must be used up on arrival, or a later opening would go to the chests again.
        Assert.False(GameEventManager.IsEventExist(GameEventType.callShopChest));
    }

    [Fact]
    public void Without_a_stage_gift_on_sale_the_gift_is_hidden_with_a_warning_each_time()
    {
        // Created before the player, so that the log is watched from the first visit on. The count
        // must equal the visit number, one warning per opening.
        using var logs = new LogLines();
        using var p = Player.OnMainMenu();
        for (var visit = 1; visit <= 2; visit++)
        {
            Plus(p, "btnGold");
            p.UntilScreen("cvsShop");
            Assert.False(p.IsShown("itemStageGift"));
            Assert.Equal(visit, logs.Count("no stage gift pop"));
            p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        }

        GameSDKManager.GetIapIns().UnlockNewStageGift(3);
        Plus(p, "btnGold");
        p.UntilScreen("cvsShop");
        Assert.True(p.IsShown("itemStageGift"));
        // Unlocking stage gift 3 puts row 23 on sale, and the item has to be bound to that row and
        // not just made visible.
        Assert.Equal(23, p.Host.Find("itemStageGift").GetComponent<MultiStageIap>()!.iapId);
    }

    [Fact]
    public void Offline_packs_take_their_diamonds_once_and_give_their_goods()
    {
        using var p = Player.OnMainMenu();
        var iap = GameSDKManager.GetIapIns();
        var goldRow = iap.GetIapData(14)!;
        // The method takes a difference, so price minus holdings leaves exactly the price: with 30
        // held and a price of 100 it adds 70. The purchase must then end at 0, and a double charge
        // would not.
        GameDataManager.ChangeDiamondOnline(goldRow.dimond - GameDataManager.diamond);
        var gold = GameDataManager.gold;
        Plus(p, "btnGold");
        p.UntilScreen("cvsShop");

        Buy(p, "itemGold1");
        Assert.Equal(0, GameDataManager.diamond);
        Assert.Equal(gold + goldRow.iapContents[0].count, GameDataManager.gold);
        Assert.Equal(
            "2,000",
            BorderLayout.Find(p.Host.Find("itemGold1"), "txtTicket")!.GetComponent<Text>()!.Value
        );

        // Too few diamonds: the notice, and nothing changes.
        p.Seconds(1.6f);
        Buy(p, "itemGold1");
        Assert.Contains("DimondNotEnoughBorder(Clone)", p.Popups);
        Assert.Equal(gold + goldRow.iapContents[0].count, GameDataManager.gold);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);

        var tools = iap.GetIapData(20)!;
        // The balance is 0 here, so adding the price leaves just enough for this pack.
        GameDataManager.ChangeDiamondOnline(tools.dimond);
        // Copied with ToArray, since the counts may be changed in place and the comparison needs
        // the old ones.
        var props = GameDataManager.propCounts.ToArray();
        Buy(p, "itemTools");
        Assert.Equal(0, GameDataManager.diamond);
        Assert.Equal(props.Select(c => c + 20), GameDataManager.propCounts);
        Assert.Contains("BuyTrainingGiftBorder(Clone)", p.Popups);
    }

    [Fact]
    public void The_stamina_packs_take_their_diamonds_and_give_stamina_or_lead_to_the_diamonds()
    {
        using var p = Player.OnMainMenu();
        var pack = RechargeDataManager.GetStrengthData(0)!;
        GameDataManager.ChangeDiamondOnline((int)pack.price - GameDataManager.diamond);
        // Stamina starts at 0, so the amount afterwards can be compared with the pack's count
        // directly.
        GameDataManager.ChangeStrenthOnline(-GameDataManager.strenth);
        p.Tap("btnShop").UntilScreen("cvsShop");
        TapInShop(p, p.Host.Find("btnStaminaPacks"));
        p.Seconds(0.5f);
        Assert.Contains("StrengthShopBorder(Clone)", p.Popups);
        var row = p.Host.Find("itemStrength1");
        p.Host.Tap(row.Transform.Find("btnBuy")!.SceneObject);
        p.Seconds(0.5f);
        Assert.Equal(0, GameDataManager.diamond);
        Assert.Equal(pack.count, GameDataManager.strenth);

        // Short of diamonds the pack gives nothing and the shop turns to its diamonds.
        p.Seconds(1.5f);
        // The first purchase used up all the diamonds, so this one is short without further
        // preparation.
        p.Host.Tap(row.Transform.Find("btnBuy")!.SceneObject);
        p.Seconds(0.5f);
        Assert.Equal(pack.count, GameDataManager.strenth);
        Assert.Equal("cvsShop", p.Screen);
    }

    [Theory]
    [InlineData("btnGoldPacks", "cvsCoinsShop")]
    [InlineData("btnDiamondPacks", "cvsDiamondShop")]
    public void A_pack_corner_opens_its_pack_screen_and_its_arrow_comes_back_to_the_shop(
        string corner,
        string screen
    )
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnShop").UntilScreen("cvsShop");
        TapInShop(p, p.Host.Find(corner));
        p.UntilScreen(screen).Seconds(0.5f);
        // The arrow is looked up below the screen just opened, not by name over the whole scene.
        p.Host.Tap(BorderLayout.Find(p.Host.Find(screen), "btnBack")!);
        p.Seconds(0.7f);
        Assert.Equal("cvsShop", p.Screen);
    }

    [Fact]
    public void A_gift_pack_shows_its_item_is_bought_in_the_store_and_the_list_closes()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnShop").UntilScreen("cvsShop");
        TapInShop(p, p.Host.Find("btnGiftPacks"));
        p.Seconds(0.7f);
        var list = p.Host.Find("palRechargeGift(Clone)");
        var entry = list.GetComponentsInChildren<RechargetGiftItem>()[0];
        var award = entry.itemData!.awardDatas[0];
        // Award types and ids are parallel arrays: each type keeps its position, and that position
        // picks the id. Types gold, equip with ids 0, 12 would give just 12.
        var ids = award
            .awtype.Select((t, i) => (t, i))
            .Where(x => x.t == AwardType.equip)
            .Select(x => award.awardId[x.i])
            .ToList();

        // Each pack of the table holds one item: the preview shows it with neither arrow.
        p.Host.Tap(BorderLayout.Find(entry.SceneObject, "btnHelp")!);
        p.Seconds(0.7f);
        var preview = p.Host.Find("palPushGiftEquip(Clone)").GetComponent<GiftEquipPreview>()!;
        Assert.Equal(ids, preview.equipIds);
        Assert.Same(EquipDataManager.GetEquipData(ids[0]), preview.equipData);
        Assert.False(preview.btnPrev!.SceneObject.ActiveSelf);
        Assert.False(preview.btnNext!.SceneObject.ActiveSelf);
        p.Host.Tap(BorderLayout.Find(preview.SceneObject, "btnClose")!);
        p.Seconds(0.7f);
        Assert.Equal(["palRechargeGift(Clone)"], p.Popups);

        // Kept before the purchase, so the later check does not rely on the entry still being in
        // the list.
        var index = entry.giftIndex;
        p.Host.Tap(BorderLayout.Find(entry.SceneObject, "btnBuy")!);
        // The buy button only opens the host's store panel; the purchase goes on when btnHostBuy
        // is tapped there, so the test must wait for it to show.
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        p.Host.Tap("btnHostBuy");
        p.Until(() => p.Popups.Contains("palBuyGiftSuccess(Clone)"), "the pack bought", 10);
        Assert.All(ids, id => Assert.True(EquipDataManager.IsOwnedEquip(id)));
        Assert.True(GiftDataManager.IsRechargeGiftBuy(index));
        // Takes away the success pop-up on top, which leaves the gift list as the only one.
        UIBaseManager.PopRemoveABorder();
        p.Seconds(0.7f);

        // Other packs are left, so the list stays until its cross.
        Assert.Equal(["palRechargeGift(Clone)"], p.Popups);
        p.Host.Tap(BorderLayout.Find(list, "btnClose")!);
        p.Seconds(0.7f);
        Assert.DoesNotContain("palRechargeGift(Clone)", p.Popups);
    }

    [Theory]
    [InlineData("btnOk")]
    [InlineData("btnGotoCoinShop")]
    public void Short_of_diamonds_the_notice_leads_to_the_shops_diamonds_or_gold(string button)
    {
        using var p = Player.OnMainMenu();
        // Takes away the whole balance, so the gold pack is sure to be too dear and the notice
        // opens.
        GameDataManager.ChangeDiamondOnline(-GameDataManager.diamond);
        Plus(p, "btnGold");
        p.UntilScreen("cvsShop");
        Buy(p, "itemGold1");
        var notice = p.Host.Find("DimondNotEnoughBorder(Clone)");
        p.Host.Tap(BorderLayout.Find(notice, button)!);
        p.Seconds(0.7f);
        Assert.Empty(p.Popups);
        Assert.Equal("cvsShop", p.Screen);
        var shop = Shop(p);
        var diamonds = shop.btmCoins!.Height * 0.8f / (shop.content!.Height - Screen.Height);
        // The shop is already open, so the notice must move it in place: btnOk goes to the
        // diamonds, and the other button to scroll 0, where the gold is.
        Assert.Equal(button == "btnOk" ? diamonds : 0, shop.scroll!.Value, 3);
    }

    [Fact]
    public void Closing_the_stamina_shop_with_no_stamina_offers_free_stamina_once_a_day()
    {
        using var p = Player.OnMainMenu();
        // Leaves exactly 1 stamina, the smallest amount at which closing the shop must offer
        // nothing.
        GameDataManager.ChangeStrenthOnline(1 - GameDataManager.strenth);
        p.Tap("btnStrength");
        p.Host.Tap(
            p.Host.Find("StaminaShopBorder(Clone)").Transform.Find("body/btnClose")!.SceneObject
        );
        p.Seconds(0.7f);
        Assert.DoesNotContain("FreeStaminaBorder(Clone)", p.Popups);

        GameDataManager.ChangeStrenthOnline(-GameDataManager.strenth);
        // The first round gets the offer and the second, on the same day, must not. Clearing the
        // pop-ups at the start of each round keeps the first offer from being counted in the
        // second.
        for (var i = 0; i < 2; i++)
        {
            UIBaseManager.ClearAllBorders();
            p.Seconds(0.7f);
            p.Tap("btnStrength");
            p.Host.Tap(
                p.Host.Find("StaminaShopBorder(Clone)").Transform.Find("body/btnClose")!.SceneObject
            );
            p.Seconds(0.7f);
            Assert.Equal(i == 0, p.Popups.Contains("FreeStaminaBorder(Clone)"));
        }
    }
}
