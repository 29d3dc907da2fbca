/*
 * Checks the store: price lists, the purchase dialog, orders and what reaches the log. Products
 * come from two tables, the shop rows in IapControl and the recharge packs in RechargeDataManager,
 * and Table fills both. Buying by product id answers a screen through BuyCallback, whereas buying
 * by row id creates an order that stays in orderIapDatas until its result is handled. Tests tap
 * the host's dialog and then run frames until the answer comes.
 */
namespace Brenvale.Game.Tests.Platform;

[Collection(GameState.Name)]
public class StoreBillingTests
{
    /// <summary>
    /// Fills both product tables and returns the shop's control. It has to run after the rig is
    /// built, since it goes through GameSDKManager and disposing a rig empties the recharge list.
    /// The second row has useIap set to 0, which keeps it out of the price list and leaves its
    /// price unset.
    /// </summary>
    static IapControl Table()
    {
        var iap = GameSDKManager.GetIapIns();
        iap.iapDatas =
        [
            new IapData
            {
                id = 1,
                productid = "pack1",
                rmb = 0.99f,
                desc = "80 diamonds",
            },
            new IapData
            {
                id = 2,
                productid = "pack2",
                rmb = 4.99f,
                useIap = 0,
            },
            new IapData
            {
                id = 3,
                productid = "removeads",
                rmb = 2.5f,
                desc = "Remove adverts",
            },
        ];
        // Called once the rows are in place, so that local data is set up against this table.
        iap.InitLocalData();
        RechargeDataManager.rechargeDataList =
        [
            new RechargeData
            {
                productid = "diamond1",
                rmb = 1.99f,
                coins = 80,
                desc = "Diamonds",
            },
        ];
        return iap;
    }

    [Fact]
    public void The_price_list_comes_in_the_next_frame_with_each_store_row_and_recharge_pack()
    {
        using var rig = new PlatformRig();
        var iap = Table();
        GameSDKManager.RequestProducts(null, 1, -1, 0);
        rig.host.Frame();

        Assert.True(iap.m_pruducts is { Count: > 0 });
        var list = iap.m_pruducts!;
        // Shop rows come first and recharge packs after them; pack2 is left out because its useIap
        // is 0.
        Assert.Equal(["pack1", "removeads", "diamond1"], list.Keys);
        // The price text is the symbol joined to the number, and both parts are also given
        // separately: US$ and 0.99 make US$0.99.
        Assert.Equal("US$0.99", list["pack1"]["price"].AsString);
        Assert.Equal("0.99", list["pack1"]["priceNum"].AsString);
        Assert.Equal("US$", list["pack1"]["crncySymbol"].AsString);
        Assert.Equal("US$1.99", list["diamond1"]["price"].AsString);
        Assert.NotNull(RechargeDataManager.m_pruducts);
    }

    [Fact]
    public void A_price_fetch_of_its_own_fills_the_store_rows_and_leaves_the_start_up_load_alone()
    {
        using var rig = new PlatformRig();
        var iap = Table();
        // Serves as a marker: a fetch that touched the start-up load would replace this status,
        // and the later check would fail.
        iap.loadPriductsStatus = LoadProductsStatus.loadFailed;
        var asker = new SceneObject("shop").AddComponent<AskingScreen>();
        asker.StartRoutine(IapDataManager.LoadProducts(3f, asker));
        // The routine has started but no answer is in yet, so the price is still unset; null and
        // empty text count alike.
        Assert.Equal("", iap.iapDatas[0].price ?? "");
        rig.host.Seconds(1f);

        Assert.Equal("US$0.99", iap.iapDatas[0].price);
        // The number and the currency symbol are stored apart from the joined price text.
        Assert.Equal(2.5f, iap.iapDatas[2].localePrice);
        Assert.Equal("US$", iap.iapDatas[2].localeSymbol);
        Assert.Equal("", iap.iapDatas[1].price ?? "");
        Assert.Equal(LoadProductsStatus.loadFailed, iap.loadPriductsStatus);
        // The asker stays registered in the static callbackClass after the fetch, and the rig's
        // Dispose clears it.
        Assert.Same(asker, PlatformSdkBase.callbackClass);
    }

    [Theory]
    [InlineData("btnHostBuy", "bought True")]
    [InlineData("btnHostCancel", "bought False")]
    [InlineData("btnHostClose", "bought False")]
    public void A_pack_bought_by_its_id_asks_buy_or_cancel_in_pretend_money_and_tells_its_shop(
        string press,
        string heard
    )
    {
        using var rig = new PlatformRig();
        Table();
        var shop = new SceneObject("DiamondShop").AddComponent<AskingScreen>();
        GameSDKManager.DoBilling("diamond1", shop, 2, 0);
        // Buying by product id marks a purchase as under way at once, before the dialog has been
        // drawn.
        Assert.True(GameSDKManager.isPurchasing);
        rig.host.Frame();
        Assert.Contains(
            "Pretend money",
            rig.host.Find("txtHostPretend").GetComponent<Brenvale.Engine.Ui.Text>()!.Value
        );
        Assert.Contains(
            "US$1.99",
            rig.host.Find("txtHostProduct").GetComponent<Brenvale.Engine.Ui.Text>()!.Value
        );

        rig.host.Tap(press);
        rig.host.Until(() => shop.heard.Count > 0, 20, "the purchase result");
        // Compares the whole list, so a second answer for the same purchase would fail too.
        Assert.Equal([heard], shop.heard);
        Assert.False(DesktopPlatformScreen.IsDialogShown);
    }

    [Theory]
    [InlineData(GameLanguageType.English, "pack1", "80 diamonds  US$0.99")]
    [InlineData(GameLanguageType.SimpleChinese, "pack1", "80 钻石  US$0.99")]
    [InlineData(GameLanguageType.TraditionalChinese, "removeads", "去廣告  US$2.5")]
    [InlineData(GameLanguageType.English, "diamond1", "80 Diamonds  US$1.99")]
    [InlineData(GameLanguageType.SimpleChinese, "diamond1", "80 钻石  US$1.99")]
    [InlineData(GameLanguageType.English, "elsewhere", "elsewhere")]
    public void The_store_names_a_product_by_its_shop_row_in_the_players_language(
        GameLanguageType language,
        string productId,
        string shown
    )
    {
        using var rig = new PlatformRig();
        Table();
        var texts = DescManager.GetInstance();
        // DescManager is a singleton that outlives the rig, so the language is put back in the
        // finally block.
        var was = texts.gameLanguageType;
        texts.gameLanguageType = language;
        try
        {
            // The text is the name, two spaces and the price. A recharge pack puts its coins
            // before its description, so 80 and Diamonds give 80 Diamonds, and a price of 2.5 is
            // shown without a padding zero. An id found in neither table is shown bare, with no
            // price.
            GameSDKManager.DoBilling(productId, null, 2, 0);
            rig.host.Frame();
            Assert.Equal(
                shown,
                rig.host.Find("txtHostProduct").GetComponent<Brenvale.Engine.Ui.Text>()!.Value
            );
        }
        finally
        {
            texts.gameLanguageType = was;
        }
    }

    [Theory]
    [InlineData("btnHostBuy", (int)ServerRetCode.success)]
    [InlineData("btnHostCancel", (int)ServerRetCode.transFailed)]
    public void An_order_is_answered_with_its_result_and_finished(string press, int code)
    {
        using var rig = new PlatformRig();
        var iap = Table();
        var codes = new List<int>();
        // Row id 1 takes the order route: the answer comes through the callback as a code, and
        // isPurchasing stays false.
        GameSDKManager.DoBilling(1, ack => codes.Add(ack.code), 2, 0);
        Assert.False(GameSDKManager.isPurchasing);
        // The order is picked up now because handling its result removes it from the list.
        var order = Assert.Single(iap.orderIapDatas);
        rig.host.Frame().Tap(press);
        rig.host.Until(() => codes.Count > 0, 20, "the order result");

        // Exactly one code is expected; a cancelled purchase is answered as well, with
        // transFailed, so the caller is not left waiting.
        Assert.Equal([code], codes);
        Assert.Null(iap.GetIapOrder(order.orderId));
    }

    [Fact]
    public void A_paid_order_that_never_reached_the_game_is_delivered_after_the_next_start()
    {
        // Both rigs run over this store, which is how the unfinished order survives from one start
        // to the next.
        var store = new MemoryPrefsStore();
        Prefs.Use(store);
        GameState.Fresh();
        Prefs.Use(store);
        string oid;
        using (var rig = new PlatformRig(store: store))
        {
            var iap = Table();
            GameSDKManager.DoBilling(1, null, 2, 0);
            oid = iap.orderIapDatas[0].orderId;
            // No frame is run after the tap, so the first rig ends with the order paid but still
            // open.
            rig.host.Frame().Tap("btnHostBuy");
            // The game ends before the answer arrives.
            Prefs.Commit();
        }
        using (var rig = new PlatformRig(store: store))
        {
            var iap = Table();
            Assert.NotNull(iap.GetIapOrder(oid));
            // Three frames with isGameInit still false must leave the order alone: delivery waits
            // for the game to be ready. Setting the flag then lets it be finished within three
            // more frames.
            rig.host.Frames(3);
            Assert.NotNull(iap.GetIapOrder(oid));

            GameDataManager.isGameInit = true;
            rig.host.Frames(3);
            Assert.Null(iap.GetIapOrder(oid));
        }
    }

    [Fact]
    public void A_result_for_an_order_without_rst_or_not_pending_changes_nothing()
    {
        using var rig = new PlatformRig();
        var iap = Table();
        // The order is made directly and not through DoBilling, so no dialog or host answer can
        // touch it; what happens to it comes from the messages below.
        var order = iap.GeneralBillingOrder(1, null);
        var sdk = GameSDKManager.GetInstance();

        // Four replies that must be ignored: one without rst, one for an unknown order, one that
        // is not JSON, and a check result with rst 0. The same order object must still be the
        // single entry afterwards.
        sdk.OnMessageBilling("{\"oid\": \"" + order.orderId + "\"}");
        sdk.OnMessageBilling("{\"oid\": \"00009999\", \"rst\": 1}");
        sdk.OnMessageBilling("not json");
        sdk.OnMessageCheckBilling("{\"oid\": \"" + order.orderId + "\", \"rst\": 0}");

        Assert.Same(order, Assert.Single(iap.orderIapDatas));
    }

    [Fact]
    public void An_order_id_reaches_the_log_only_as_its_short_hash()
    {
        var level = GameConfig.logLev;
        try
        {
            // Both usings sit inside the try, so the rig and the log capture are disposed before
            // the finally block restores the level.
            using var logs = new LogLines();
            using var rig = new PlatformRig();
            // The most talkative setting used here, so that detailed lines are searched for the
            // ids as well.
            GameConfig.logLev = LogLevel.Debug;
            var iap = Table();
            var codes = new List<int>();
            GameSDKManager.DoBilling(1, ack => codes.Add(ack.code), 2, 0);
            var oid = Assert.Single(iap.orderIapDatas).orderId;
            // A second order stays open, which brings the check request under test with an id of
            // its own.
            var pending = iap.GeneralBillingOrder(1, null);
            GameSDKManager.CheckBillingFinish(pending);
            rig.host.Frame().Tap("btnHostBuy");
            rig.host.Until(() => codes.Count > 0, 20, "the order result");
            var sdk = GameSDKManager.GetInstance();
            // These calls reach less common paths: results for an order already finished, then
            // JSON cut off before its end, where an error line could easily quote the raw text
            // with the id in it.
            sdk.OnMessageBilling("{\"oid\": \"" + oid + "\", \"rst\": 1}");
            sdk.OnMessageCheckBilling("{\"oid\": \"" + oid + "\", \"rst\": 1}");
            sdk.OnMessageBilling("{\"oid\": \"" + oid + "\"");
            IapControl.ConverStringToOrder("[{\"oid\": \"" + oid + "\", ");

            string[] lines;
            // Copied under the list's lock, so that the list is not read while a line is being
            // added.
            lock (logs.lines)
                lines = [.. logs.lines.Select(l => l.text)];
            var text = string.Join("\n", lines);
            Assert.DoesNotContain(oid, text, StringComparison.Ordinal);
            Assert.DoesNotContain(pending.orderId, text, StringComparison.Ordinal);
            // Lines about one order carry one short hash, so that the order can still be followed.
            var billed = lines.Single(l =>
                l.StartsWith("do billing,info:", StringComparison.Ordinal)
            );
            // A failed match gives an empty value, so the next check means that a hash was found:
            // a # followed by eight hex digits.
            var hash = System.Text.RegularExpressions.Regex.Match(billed, "#[0-9a-f]{8}").Value;
            Assert.NotEqual("", hash);
            // Three or more lines must carry the same hash; the joined log is passed as the
            // failure message.
            Assert.True(lines.Count(l => l.Contains(hash, StringComparison.Ordinal)) >= 3, text);
        }
        finally
        {
            GameConfig.logLev = level;
        }
    }
}
