/*
 * Tests the purchase bookkeeping: order numbers and their stored list, lost purchases, the
 * first-purchase window and the stage gifts. Fresh() clears the profile and returns the manual
 * clock, and Iap() builds a control that loads what is stored. Calling Iap() again in the same
 * test therefore stands for a restart, and shows what was really saved. Time-based rules are
 * driven by advancing the clock between calls.
 */
namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class IapControlTests
{
    static IapControl Iap()
    {
        var iap = new SceneObject("iap").AddComponent<IapControl>();
        // The product must be in place before orders are made: order 1 takes its store id "pack1"
        // from this row.
        iap.iapDatas = [new IapData { id = 1, productid = "pack1" }];
        iap.InitLocalData();
        return iap;
    }

    static ManualClock Fresh()
    {
        var clock = GameState.Fresh();
        GameConfig.isOnline = false;
        return clock;
    }

    [Fact]
    public void Order_numbers_are_eight_digits_and_start_again_after_the_last()
    {
        Fresh();
        var iap = Iap();
        Assert.Equal("00000001", iap.GeneralBillingOrder(1, null).orderId);
        // The counter is set just below its limit: the next order takes 99999999, and the one
        // after wraps round to 1, not 0.
        iap.billingOrder = 99999998;
        Assert.Equal("99999999", iap.GeneralBillingOrder(1, null).orderId);
        Assert.Equal("00000001", iap.GeneralBillingOrder(1, null).orderId);
        Assert.Equal(1, Prefs.GetInt("billingOrder"));

        var reloaded = Iap();
        // After the wrap two orders share the number 00000001. Both are kept, in the order they
        // were made.
        Assert.Equal(
            ["00000001", "99999999", "00000001"],
            reloaded.orderIapDatas.Select(o => o.orderId)
        );
        Assert.All(reloaded.orderIapDatas, o => Assert.Equal("pack1", o.productId));
    }

    /// <summary>
    /// Each of these texts stands for no entries, for both the order list and the lost list, and
    /// must not be logged as a parse failure.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("[  ]")]
    public void An_empty_stored_list_loads_empty_and_quietly(string stored)
    {
        using var log = new LogLines();
        Assert.Empty(IapControl.ConverStringToOrder(stored));
        Assert.Empty(IapControl.ConverStringToLosts(stored));
        Assert.Equal(0, log.Count("order parse failed"));
    }

    [Fact]
    public void The_list_saved_after_the_last_order_finishes_loads_quietly()
    {
        Fresh();
        var iap = Iap();
        var order = iap.GeneralBillingOrder(1, null);
        // Removing the only order also saves the list, so the next Iap() reads the text written
        // for an empty one.
        iap.RemoveIapOrder(order.orderId);
        using var log = new LogLines();
        Assert.Empty(Iap().orderIapDatas);
        Assert.Equal(0, log.Count("order parse failed"));
    }

    [Fact]
    public void A_stored_order_without_id_or_repeat_takes_the_defaults()
    {
        var order = Assert.Single(
            IapControl.ConverStringToOrder("[{\"oid\":\"00000007\",\"pid\":\"p\",\"start\":\"\"}]")
        );
        // A missing id reads as -1, which cannot be mistaken for a product's id, while a missing
        // repeat starts the count at 0.
        Assert.Equal(-1, order.iId);
        Assert.Equal(0, order.repeat);
    }

    [Fact]
    public void Only_the_oldest_order_is_checked_from_three_minutes_old_and_dropped_after_nine_checks()
    {
        var clock = Fresh();
        var iap = Iap();
        var old = iap.GeneralBillingOrder(1, null);
        var young = iap.GeneralBillingOrder(1, null);
        clock.Advance(TimeSpan.FromSeconds(100));
        // At 100 s the order is under the 180 s limit, so the check does not count.
        iap.CheckIapOrderFinish();
        Assert.Equal(0, old.repeat);

        clock.Advance(TimeSpan.FromSeconds(100));
        // At 200 s the order is old enough. Starting from 8, this check makes 9 and still keeps
        // the order; the next check finds 9 and drops it.
        old.repeat = 8;
        iap.CheckIapOrderFinish();
        Assert.Equal(9, old.repeat);
        Assert.Null(old.iapCallback);
        // The second order is just as old, but it is not counted while the first stands ahead of
        // it.
        Assert.Equal(0, young.repeat);

        iap.CheckIapOrderFinish();
        Assert.Equal([young.orderId], iap.orderIapDatas.Select(o => o.orderId));
        Assert.Single(Iap().orderIapDatas);
    }

    [Fact]
    public void Lost_purchases_leave_the_list_oldest_first_and_the_rest_stays_saved()
    {
        Fresh();
        var iap = Iap();
        iap.AddIapLosts(3, null);
        iap.AddIapLosts(4, Brenvale.Engine.Json.JsonNode.Parse("{\"coin\":200}"));
        iap.AddIapLosts(5, null);
        // The pop takes entry 3, the first added, and saves the rest, including the chest of entry
        // 4.
        iap.PopIapLosts();

        var reloaded = Iap();
        Assert.Equal([4, 5], reloaded.iapLosts.Select(l => l.iapId));
        Assert.Equal(200, reloaded.TopIapLosts()!.chest!["coin"].AsInt);
    }

    [Fact]
    public void The_first_purchase_pack_is_on_sale_for_seven_days_from_the_first_check()
    {
        var clock = Fresh();
        var iap = Iap();
        iap.CheckAfterInit();
        Assert.True(iap.IsFirstPurchaseSaling());
        // Seven days are 604800 s; the range allows for up to a second lost between the start and
        // the reading.
        Assert.InRange(iap.GetFirstPurchaseLeftTime(), 604799, 604800);

        clock.Advance(TimeSpan.FromSeconds(604801));
        var later = Iap();
        // One second past the end, the time left is negative until CheckAfterInit marks the pack
        // as expired. From then on it reads 0.
        Assert.True(later.GetFirstPurchaseLeftTime() < 0);
        later.CheckAfterInit();
        Assert.Equal((int)IapSaleStatus.expire, later.firstPurchaseStatus);
        Assert.Equal(0, later.GetFirstPurchaseLeftTime());
    }

    [Fact]
    public void A_bought_pack_on_a_device_without_a_start_time_stays_bought()
    {
        Fresh();
        var iap = Iap();
        // The pack is marked as bought before any start time exists. CheckAfterInit then writes
        // the missing start time but must not put the pack back on sale.
        iap.SetFirstPurchaseStatus((int)IapSaleStatus.saled);
        iap.CheckAfterInit();
        Assert.Equal((int)IapSaleStatus.saled, Iap().firstPurchaseStatus);
        Assert.NotEqual("", Prefs.GetString("firstPurchaseStart"));
    }

    [Fact]
    public void An_ended_stage_gift_restarts_the_windows_above_it()
    {
        var clock = Fresh();
        var iap = Iap();
        var eightDaysAgo = Invariant.Text(clock.LocalNow.AddDays(-8));
        var twoDaysAgo = Invariant.Text(clock.LocalNow.AddDays(-2));
        // Index 0 belongs to stage 2, so stage is index + 2. Stage 2 began eight days ago and ends
        // (0 to 1). Stage 3 is still on sale, but its start moves from two days ago to now. Stage
        // 4 keeps its status 3.
        iap.multiStageSaleStatus = [0, 0, 3];
        iap.multiStageSaleStart = [eightDaysAgo, twoDaysAgo, ""];
        iap.CheckHasStageGiftExpire();
        Assert.Equal([1, 0, 3], iap.multiStageSaleStatus);
        Assert.Equal(Invariant.Text(clock.LocalNow), iap.multiStageSaleStart[1]);
        Assert.Equal(3, iap.GetMultiStageGift());
        Assert.True(iap.IsMutiStageSaled(4));
    }

    [Fact]
    public void Each_reconnect_adds_an_order_check_so_an_order_collects_a_check_from_each_per_minute()
    {
        var clock = Fresh();
        using var host = GameState.Run(Prefs.Store);
        GameConfig.isOnline = false;
        var iap = Iap();
        var order = iap.GeneralBillingOrder(1, null);
        // Ten minutes put the order past the three-minute age, so each check counts.
        clock.Advance(TimeSpan.FromMinutes(10));

        // The start-up and one reconnect, each with the socket open.
        iap.StartOrderCheck();
        iap.StartOrderCheck();
        host.Seconds(1);
        Assert.Equal(2, order.repeat);
        host.Seconds(60);
        Assert.Equal(4, order.repeat);
    }

    [Fact]
    public void Buying_a_stage_gift_puts_expired_gifts_on_sale_again()
    {
        var clock = Fresh();
        GameDataManager.multiTrophys = [0, 0, 0, 0, 0];
        var iap = Iap();
        Assert.Equal([3, 3, 3, 3], iap.multiStageSaleStatus);
        // The four gifts, for stages 2 to 5, get one status each, so one sale shows its effect on
        // all of them. Stage 2 becomes sold (2), the expired stage 3 goes back on sale (0) with a
        // start of now, and the other two stay as they are.
        iap.multiStageSaleStatus = [0, 1, 2, 3];
        iap.multiStageSaleStart = ["", "", "", ""];
        iap.SaleStageGift(2);
        Assert.Equal([2, 0, 2, 3], iap.multiStageSaleStatus);
        Assert.Equal(["", Invariant.Text(clock.LocalNow), "", ""], iap.multiStageSaleStart);

        // Stages 1 and 6 lie outside the range 2 to 5, so these calls must leave the saved
        // statuses alone.
        iap.UnlockNewStageGift(1);
        iap.UnlockNewStageGift(6);
        Assert.Equal([2, 0, 2, 3], Prefs.GetIntArray("multiStageSaleStatus"));
        iap.UnlockNewStageGift(5);
        // Stages 3 and 5 are now both on sale, and the higher one is returned.
        Assert.Equal(5, iap.GetMultiStageGift());
    }
}
