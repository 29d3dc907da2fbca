/*
 * Drives the shop with taps against a running account server, which the base class provides as
 * server. A purchase goes through Buy, then Pay where the pretend store asks for money, and then a
 * wait until Settled holds, because balances are only final once the server has answered. Tests
 * compare balances taken before and after, and let more time pass or restart the game to catch a
 * second grant. One test stops the server and puts a new one in its place.
 */
using Brenvale.Game.Tests.Ui;
using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>Buying in the shop against the account server: a purchase is granted once, survives a restart, and one lost
/// while the server was down arrives once with one notice.</summary>
[Collection(GameState.Name)]
public class ShopJourney() : AccountServerJourney("brenvale-shop-")
{
    /// <summary>Taps the buy button of a shop item.</summary>
    static void Buy(Player p, string item)
    {
        // The button is looked up inside its item, since other items have a btnBuy too.
        p.Host.Tap(p.Host.Find(item).Transform.Find("btnBuy")!.SceneObject);
        p.Seconds(0.1f);
    }

    /// <summary>Pays in the pretend store once it asks.</summary>
    static void Pay(Player p)
    {
        // The store opens only after the game has asked for it, so a tap straight after Buy could
        // come too early.
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        p.Host.Tap("btnHostBuy");
    }

    [Fact]
    public void A_diamond_pack_from_the_plus_button_is_granted_once_with_rain_and_kept_after_a_restart()
    {
        using var p = Player.Online(server.Url);
        Assert.True(NetManager.GetInstance().IsWsConnected());
        var before = GameDataManager.diamond;
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        var shop = p.Host.Find("cvsShop").GetComponent<ArcheryShopUi>()!;
        Assert.True(shop.scroll!.Value is > 0.05f and < 0.5f, "the shop opens at its diamonds");

        Buy(p, "itemDiamond1");
        Assert.Contains("PurchasingBorder(Clone)", p.Popups);
        Pay(p);
        var item = p.Host.Find("itemDiamond1");
        // The component may be missing or still empty at first; the pattern accepts neither, so
        // icons can be read afterwards.
        p.UntilAnswered(
            () => item.GetComponent<DimondsFlyDown>() is { icons.Count: > 0 },
            "the rain"
        );
        // Mid-flight the rain and the coin burst are drawn over the shop.
        p.Seconds(0.3f);
        // Counts pixels in the drawn picture, which an object that exists but is hidden would not
        // pass.
        Assert.True(
            Drawn.PixelsOf(item.GetComponent<DimondsFlyDown>()!.icons) > 100,
            "the diamond rain is drawn"
        );
        Assert.True(
            Drawn.PixelsOf(p.Host.FindAny("tx_iapmoney(Clone)")!) > 100,
            "the coin burst is drawn"
        );
        p.UntilAnswered(Settled, "the purchase settled");
        Assert.Equal(before + 80, GameDataManager.diamond);
        Assert.DoesNotContain("PurchasingBorder(Clone)", p.Popups);
        // A second grant arriving late would show here as 160 more instead of 80.
        p.Seconds(3);
        Assert.Equal(before + 80, GameDataManager.diamond);

        p.Restart();
        p.UntilAnswered(
            () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
            "the menu again"
        );
        Assert.Equal(before + 80, GameDataManager.diamond);
    }

    [Fact]
    public void A_pack_bought_just_before_leaving_the_shop_can_be_bought_again_on_the_next_visit()
    {
        using var p = Player.Online(server.Url);
        var before = GameDataManager.diamond;
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        var item = p.Host.Find("itemDiamond1").GetComponent<DimaondIapItem>()!;
        Buy(p, "itemDiamond1");
        Pay(p);
        p.UntilAnswered(
            () => !item.isBuying && !p.Popups.Contains("PurchasingBorder(Clone)"),
            "the purchase delivered"
        );
        // Out of the shop while the press still holds the button's lock.
        Assert.True(item.isClickBuy);
        p.Host.Back();
        p.UntilScreen(UIBaseManager.MainMenuCanvas);
        p.UntilAnswered(Settled, "the purchase settled");
        Assert.Equal(before + 80, GameDataManager.diamond);
        // Pop-ups on the menu are cleared so that the plus button can be tapped again.
        p.ClosePopups();
        p.Seconds(2);

        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Seconds(0.7f);
        Buy(p, "itemDiamond1");
        Pay(p);
        // The store answers in a later frame: nothing waits on the server until then.
        item = p.Host.Find("itemDiamond1").GetComponent<DimaondIapItem>()!;
        p.UntilAnswered(
            () => !item.isBuying && !p.Popups.Contains("PurchasingBorder(Clone)") && Settled(),
            "the second purchase delivered"
        );
        // Two packs of 80 make 160, so each purchase was granted exactly once.
        Assert.Equal(before + 160, GameDataManager.diamond);
    }

    [Fact]
    public void The_menu_shop_tab_opens_the_shop_online()
    {
        using var p = Player.Online(server.Url);
        p.UntilScreen(UIBaseManager.MainMenuCanvas);
        p.Tap("btnShop").UntilScreen("cvsShop");
    }

    [Fact]
    public void A_bought_chest_shows_what_it_credited_and_cards_get_dearer_until_diamonds_run_short()
    {
        using var p = Player.Online(server.Url);
        // Gives enough diamonds for the chest and both cards; the wait below lets the server
        // confirm them first.
        GameDataManager.ChangeDiamondOnline(3000);
        p.UntilAnswered(Settled, "the diamonds");
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");

        // A chest: its preview, then the purchase; the reply credits the roll that was sent, once.
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        var cards = Cards();
        var row = GameSDKManager.GetIapIns().GetIapData(21)!;
        ScrollTo(p, "itemChest1");
        Buy(p, "itemChest1");
        var view = p.Host.Find("ChestSaleBorder(Clone)").GetComponent<ChestSaleView>()!;
        p.Host.Tap("btnUnlockWithDimonds");
        p.UntilAnswered(() => view.sentChest != null, "the chest bought");
        p.UntilAnswered(Settled, "the chest settled");
        // What the opening show deals out is what the balances gained.
        var shown = p.Host.Find("palChestAward(Clone)").GetComponent<ChestAwardShow>()!.chestAwards;
        // Adds up the entries of one kind, as a chest may deal the same kind twice: gold 50 and
        // gold 30 give 80.
        int Dealt(ChestAwardType t) => shown.Where(a => a.awType == t).Sum(a => a.count);
        Assert.Equal(gold + Dealt(ChestAwardType.gold), GameDataManager.gold);
        // The price goes out and the chest's own diamonds come in: 3000 less a price of 500 plus
        // 20 dealt would leave 2520.
        Assert.Equal(
            diamonds - row.dimond + Dealt(ChestAwardType.diamonds),
            GameDataManager.diamond
        );
        // Card counts gained per equipment. Ids start at 1 and the array at 0, so id 3 is found at
        // index 2.
        var gained = Cards().Select((c, i) => c - cards[i]).ToArray();
        foreach (
            var e in shown.Where(a => a.awType == ChestAwardType.equip).GroupBy(a => a.awardId)
        )
            Assert.Equal(e.Sum(a => a.count), gained[e.Key - 1]);
        // The loop above checks only the equipment that was shown; equal sums rule out cards
        // credited to any other.
        Assert.Equal(Dealt(ChestAwardType.equip), gained.Sum());
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);

        // Two rare cards: each takes its price once; the price and the cards left change.
        ScrollTo(p, "itemCard1");
        var equip = EquipDataManager.GetEquipSaleData(1).id;
        var owned = EquipDataManager.GetEquipCardCount(equip);
        Buy(p, "itemCard1");
        var border = p.Host.Find("BuyEquipBorder(Clone)");
        // Reads the pop-up's text afresh at each call, so it follows the price and the cards left
        // as they change.
        string In(string name) => BorderLayout.Find(border, name)!.GetComponent<Text>()!.Value;
        var prices = new List<string>();
        var left = new List<string>();
        // Each pass notes the price before paying, so the lists hold the first two values and In
        // gives the third after the loop.
        for (var i = 0; i < 2; i++)
        {
            prices.Add(In("txtPrice"));
            left.Add(In("txtCardsLeft"));
            var spent = GameDataManager.diamond;
            var price = int.Parse(prices[^1], System.Globalization.CultureInfo.InvariantCulture);
            p.Host.Tap(BorderLayout.Find(border, "btnBuy")!);
            // Requires the exact balance, so a card charged twice never meets the condition and
            // the wait fails.
            p.UntilAnswered(() => GameDataManager.diamond == spent - price && Settled(), "a card");
            // The card's reward pop-up is closed as the player closes it.
            p.Host.Tap(BorderLayout.Find(p.Host.Find("GameRewardBorder(Clone)"), "btnClose")!);
            p.Seconds(1.1f);
        }
        Assert.Equal(owned + 2, EquipDataManager.GetEquipCardCount(equip));
        // Eight left after two purchases means the sale began with ten.
        Assert.Equal(8, EquipDataManager.GetSaleCountLeft(1));
        Assert.NotEqual(prices[0], In("txtPrice"));
        Assert.NotEqual(prices[1], In("txtPrice"));
        Assert.NotEqual(left[0], left[1]);
        Assert.NotEqual(left[1], In("txtCardsLeft"));
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);

        // With too few diamonds a gold pack leads back to the diamond section.
        GameDataManager.ChangeDiamondOnline(-GameDataManager.diamond);
        p.UntilAnswered(Settled, "the diamonds spent");
        var shop = p.Host.Find("cvsShop").GetComponent<ArcheryShopUi>()!;
        shop.ScrollToGold();
        p.Seconds(0.3f);
        Buy(p, "itemGold1");
        p.Tap("btnOk");
        p.UntilScreen("cvsShop");
        // The scroll value is a share of the distance the content can move, which is its height
        // less the screen's. A section 1000 high in content of 3000 on a screen of 1000 gives 800
        // / 2000 = 0.4.
        var diamondsAt = shop.btmCoins!.Height * 0.8f / (shop.content!.Height - Screen.Height);
        Assert.Equal(diamondsAt, shop.scroll!.Value, 3);
        Assert.Empty(p.Popups);
    }

    [Fact]
    public async Task A_payment_made_while_the_server_is_down_arrives_once_after_a_restart_with_one_notice()
    {
        using var p = Player.Online(server.Url);
        var before = GameDataManager.diamond;
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        Buy(p, "itemDiamond1");
        // Pay is not used here, because the server has to stop between the store's question and
        // the tap that pays.
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        await server.StopAsync();
        p.Host.Tap("btnHostBuy");
        p.Seconds(1);
        Assert.Contains("IapFailedBorder(Clone)", p.Popups);
        Assert.Equal(before, GameDataManager.diamond);
        // The payment is not lost: it waits in the journal as its one entry.
        Assert.Equal(1, NetManager.GetInstance().transControl!.GetTransDataCount());

        // A minute and more later both come back; the journal sends the payment again.
        p.Wait(TimeSpan.FromSeconds(90));
        server = await StartServer();
        // The new server's address must be set before the restart, which is when the game connects
        // again.
        Player.UseServer(server.Url);
        p.Restart();
        var iap = GameSDKManager.GetIapIns();
        p.UntilAnswered(
            () =>
                p.Screen == UIBaseManager.MainMenuCanvas && Settled() && iap.GetIapLostCount() == 1,
            "the payment delivered"
        );
        Assert.Equal(before + 80, GameDataManager.diamond);

        // The first visit of the menu after the delivery shows the notice, once: the menu just opened when the
        // payment came before its notices were looked at, else the next visit.
        p.Seconds(0.7f);
        // Zero means the menu has already shown the notice; otherwise the player must leave the
        // menu and come back to see it.
        var onArrival = iap.GetIapLostCount() == 0;
        if (!onArrival)
        {
            UIBaseManager.ClearAllBorders();
            p.Seconds(0.7f);
            p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
            p.UntilScreen("cvsShop").Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        }
        Assert.Equal(["GameRewardBorder(Clone)"], p.Popups);
        Assert.Equal(0, iap.GetIapLostCount());
        // The saved list must be empty as well, or the next start would load the notice again.
        Assert.Empty(IapControl.ConverStringToLosts(Prefs.GetString("iapLosts")));
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop").Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        // A notice takes the menu's one pop-up of its visit; the run's offer then comes on the next visit instead.
        Assert.Equal(onArrival ? ["IapFirstPurchase(Clone)"] : [], p.Popups);
        p.Seconds(5);
        Assert.Equal(before + 80, GameDataManager.diamond);
    }

    [Fact]
    public void The_first_purchase_offer_comes_on_the_second_start_with_its_countdown_and_never_after_it_is_bought()
    {
        using var p = Player.Online(server.Url);
        p.Seconds(1);
        Assert.DoesNotContain("IapFirstPurchase(Clone)", p.Popups);

        p.Restart();
        p.UntilAnswered(
            () => p.Popups.Contains("IapFirstPurchase(Clone)"),
            "the first-purchase offer"
        );
        p.Seconds(0.7f);
        var offer = p.Host.Find("IapFirstPurchase(Clone)");
        string Countdown() => BorderLayout.Find(offer, "txtCutdown")!.GetComponent<Text>()!.Value;
        // Accepts days and hours with or without a space between, such as 2D 5H or 2D5H.
        Assert.Matches(@"^\d+D ?\d+H$", Countdown());
        var gold = GameDataManager.gold;
        p.Host.Tap(BorderLayout.Find(offer, "btnBuy")!);
        Pay(p);
        var iap = GameSDKManager.GetIapIns();
        p.UntilAnswered(() => !iap.IsFirstPurchaseSaling() && Settled(), "the offer bought");
        p.Seconds(1);
        Assert.DoesNotContain("IapFirstPurchase(Clone)", p.Popups);
        Assert.True(GameDataManager.gold > gold, "the chest's gold arrived");

        // Two more starts are tried, since the offer first came on a second start and not on the
        // first.
        for (var run = 0; run < 2; run++)
        {
            p.Restart();
            p.UntilAnswered(
                () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
                "the menu"
            );
            p.Seconds(2);
            Assert.DoesNotContain("IapFirstPurchase(Clone)", p.Popups);
            Assert.False(iap.IsFirstPurchaseSaling());
        }
    }

    /// <summary>
    /// One count per equipment id, in order of id from 1, so two calls can be compared index by
    /// index.
    /// </summary>
    static int[] Cards() =>
        [
            .. Enumerable
                .Range(1, EquipDataManager.GetEquipTotalCount())
                .Select(EquipDataManager.GetEquipCardCount),
        ];

    /// <summary>Scrolls the shop until an item is in view.</summary>
    static void ScrollTo(Player p, string item)
    {
        var shop = p.Host.Find("cvsShop").GetComponent<ArcheryShopUi>()!;
        var target = p.Host.Find(item);
        // Steps from 1 down to 0 by 0.05. The frame after each step lets the layout move before
        // the item's centre is read.
        for (var v = 1f; v >= 0; v -= 0.05f)
        {
            shop.scroll!.Value = v;
            p.Host.Frame();
            var y = Engine.Testing.HeadlessHost.CentreOf(target).Y;
            // The centre must lie well inside the screen, so that a tap on the item's button
            // lands.
            if (y is > 300 and < 850)
                return;
        }
    }
}
