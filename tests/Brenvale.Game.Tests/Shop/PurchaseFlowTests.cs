/*
 * Presses the buy button of one test item and checks what the purchase leaves behind: the pop-ups,
 * the two buying flags, the order list and the struck-out price. Every test makes a UiRig first
 * and then calls Item, which replaces the product table with a single row and binds a Probe to it.
 * From there the press runs through GameSDKManager and, in the online case, a scripted server,
 * while frames are stepped by hand. Much of the state is static, so the platform type and the
 * online choice are put back in finally blocks.
 */
using Brenvale.Game.Tests.Net;
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

/// <summary>
/// xUnit does not run classes of one collection in parallel. These tests need that, because they
/// write static fields such as GameConfig.platformType and GameSDKManager.isPurchasing.
/// </summary>
[Collection(GameState.Name)]
public class PurchaseFlowTests
{
    /// <summary>An item that remembers what it was told and whether the purchasing wait was still on when it heard.</summary>
    sealed class Probe : IapItemBase
    {
        public readonly List<string> heard = [];

        public override void BuyCallback(bool result)
        {
            // The flag is read before the base class handles the result, so the text holds the
            // state in which the answer arrived and not the state after it was dealt with.
            heard.Add($"bought {result} waiting {GameSDKManager.isPurchasing}");
            base.BuyCallback(result);
        }

        /// <summary>
        /// Does not call the base method, so a success only leaves a mark in the list.
        /// </summary>
        public override void BuySuccessCallback() => heard.Add("success");
    }

    /// <summary>
    /// The table is replaced before InitLocalData runs on it, and the item gets its id before the
    /// frame is stepped, so whatever the item does in that frame already finds row 1.
    /// </summary>
    static Probe Item(UiRig rig)
    {
        var iap = GameSDKManager.GetIapIns();
        iap.iapDatas =
        [
            new IapData
            {
                id = 1,
                productid = "pack1",
                rmb = 0.99f,
                useIap = 1,
                msgId = "id1",
            },
        ];
        iap.InitLocalData();
        var item = new SceneObject("item", ui: true).AddComponent<Probe>();
        item.iapId = 1;
        rig.Host.Frame();
        return item;
    }

    [Fact]
    public void After_the_play_offline_choice_a_purchase_fails_at_once_and_frees_the_item()
    {
        using var rig = new UiRig();
        var item = Item(rig);
        NetManager.GetInstance().isSelectOnline = false;
        try
        {
            item.ClickBtnBuy();
            // A single frame is all the failure gets; a purchase that waited for a server or a
            // store would still be marked as buying here.
            rig.Host.Frame();
            Assert.False(item.isBuying);
            Assert.False(GameSDKManager.isPurchasing);
            Assert.Equal(["IapFailedBorder(Clone)"], rig.Borders);
            Assert.Empty(GameSDKManager.GetIapIns().orderIapDatas);
        }
        finally
        {
            NetManager.GetInstance().isSelectOnline = true;
        }
    }

    [Fact]
    public void A_purchase_by_product_id_ends_the_purchasing_wait_before_the_item_hears_the_store()
    {
        using var rig = new UiRig();
        // The platform type has to be set before Init, so that the manager is set up under the
        // debug type.
        GameConfig.platformType = PlatformType.andirodDebug;
        GameSDKManager.Init();
        try
        {
            var item = Item(rig);
            item.ClickBtnBuy1();
            rig.Host.Frame();
            Assert.True(GameSDKManager.isPurchasing);
            Assert.Contains("PurchasingBorder(Clone)", rig.Borders);
            rig.Host.Until(() => item.heard.Count > 0, 200, "the store's answer");
            // The whole list is compared, so this also shows that the item heard one answer and
            // that BuySuccessCallback had not been called by then.
            Assert.Equal(["bought True waiting False"], item.heard);
            Assert.DoesNotContain("PurchasingBorder(Clone)", rig.Borders);
            Assert.False(item.isBuying);
        }
        finally
        {
            GameConfig.platformType = PlatformType.andirodRelease;
        }
    }

    /// <summary>
    /// Either half of the reply is enough to refuse. Code 0 with status "0" fails on the status,
    /// and code 5 with status "1" fails on the code.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "1")]
    public void A_closed_check_shows_the_failure_and_bills_nothing(int code, string status)
    {
        // Answers only the "qss" message with the case's code and status; for other messages the
        // responder returns null.
        using var peer = new ScriptedPeer
        {
            Responder = m =>
                m["msgid"].AsString == "qss"
                    ? (code, JsonNode.NewObject().Add("status", status))
                    : null,
        };
        using var rig = new UiRig();
        Journeys.Player.UseServer(peer.Url);
        // Dropping the old instance after the server address is set makes GetInstance hand out a
        // manager that has not yet connected anywhere else.
        NetManager.instance = null;
        var net = NetManager.GetInstance();
        net.LoadLocalData();
        net.Init();
        bool? connected = null;
        net.ConnectWsServer(ok => connected = ok);
        var item = Item(rig);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The socket answers in real time, so the loop steps zero-length frames and is bounded by
        // a stopwatch. On a timeout connected stays null and the assertion below fails.
        while (connected == null && watch.Elapsed < TimeSpan.FromSeconds(10))
            rig.Host.Frame(0f);
        Assert.True(connected);

        item.ClickBtnBuy();
        watch.Restart();
        while (item.isBuying && watch.Elapsed < TimeSpan.FromSeconds(10))
            rig.Host.Frame(0f);
        rig.Host.Frames(3);
        Assert.Equal(["IapFailedBorder(Clone)"], rig.Borders);
        Assert.Empty(GameSDKManager.GetIapIns().orderIapDatas);
        net.wsControl?.AntiInit();
    }

    [Fact]
    public void A_press_within_a_second_and_a_half_is_ignored_and_a_later_one_while_buying_too()
    {
        using var rig = new UiRig();
        GameConfig.isOnline = false;
        var item = Item(rig);
        int Waits() => rig.Borders.Count(b => b == "PurchasingBorder(Clone)");
        item.ClickBtnBuy();
        Assert.Equal(1, Waits());
        // Cleared by hand so that only the time since the last press can block the next one. At
        // 1.0 s it is ignored; at 1.0 + 0.6 = 1.6 s it passes the 1.5 s limit and a second wait
        // opens.
        item.isBuying = false;
        rig.Host.Seconds(1f);
        item.ClickBtnBuy();
        Assert.Equal(1, Waits());
        rig.Host.Seconds(0.6f);
        item.ClickBtnBuy();
        Assert.Equal(2, Waits());
        // Long enough to rule out the time limit. The third press left isBuying set, so that flag
        // alone must stop this one.
        rig.Host.Seconds(1.6f);
        item.ClickBtnBuy();
        Assert.Equal(2, Waits());
    }

    /// <summary>
    /// The old price is the local price times the integer quotient (100 + bonus) / 100. A bonus of
    /// 199 gives 299 / 100 = 2, so 4.99 becomes 9.98, the same as for 100. Without a currency
    /// symbol, or with a price of 0, nothing is shown either.
    /// </summary>
    [Theory]
    // Below a bonus of 100 the quotient is 1: the same price struck out says nothing, so none is shown.
    [InlineData("US$", 4.99f, 20, null)]
    [InlineData("US$", 4.99f, 99, null)]
    [InlineData("US$", 4.99f, 100, "US$9.98")]
    [InlineData("US$", 4.99f, 199, "US$9.98")]
    [InlineData("", 4.99f, 100, null)]
    [InlineData("US$", 0f, 100, null)]
    public void The_price_before_the_bonus_uses_the_whole_number_quotient_and_shows_only_when_it_differs(
        string symbol,
        float price,
        int bonus,
        string? origin
    )
    {
        using var rig = new UiRig();
        var item = Item(rig);
        OfferLayout.PriceButton(item.SceneObject, item);
        item.SetPrice(
            new IapData
            {
                price = "US$4.99",
                localeSymbol = symbol,
                localePrice = price,
                bonus = bonus,
            }
        );
        var pal = UIBaseManager.Child(item.btnBuy!.SceneObject, "palPrice")!;
        Assert.Equal("US$4.99", UIBaseManager.Child(pal, "txtPrice")!.GetComponent<Text>()!.Value);
        var shown = UIBaseManager.Child(pal, "txtOrigin")!;
        Assert.Equal(origin != null, shown.ActiveSelf);
        if (origin != null)
            Assert.Equal(origin, shown.GetComponent<Text>()!.Value);
    }
}
