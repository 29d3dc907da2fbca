/*
 * Exercises the stage gift, a shop offer unlocked per duel stage, through its two endings: bought
 * or run out. Both tests take a rig and a manual clock from `Game`, unlock a gift through the
 * shared purchase manager and then drive a component by hand. Either ending leaves the gift
 * flagged through `IsMutiStageSaled`, so that flag alone does not tell a sale from an expiry.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class StageGiftTests
{
    static (UiRig rig, ManualClock clock) Game()
    {
        // Eight duel stages, so seven stage gifts.
        var rig = OfflineShop.Start(beforeOffers: () =>
            GameDataManager.multiTrophys = [0, 100, 300, 600, 1000, 1500, 2100, 2800]
        );
        // The cast works only after `OfflineShop.Start`, which must have left a manual clock as
        // the wall clock's provider.
        return (rig, (ManualClock)WallClock.Provider);
    }

    [Fact]
    public void Bought_offline_the_stage_gift_is_sold_paid_for_credited_and_its_pop_up_closed()
    {
        var (rig, _) = Game();
        using var _r = rig;
        var iap = GameSDKManager.GetIapIns();
        iap.UnlockNewStageGift(3);
        var obj = UIBaseManager.PushANewBorder(
            "shop/IapMultiStageBorder",
            null,
            BorderShowMode.appear,
            null
        )!;
        var item = obj.Transform.Find("body")!.SceneObject.GetComponent<MultiStageIap>()!;
        var bought = 0;
        item.buySucessEventHandler += (_, _) => bought++;
        // With stage 3 unlocked, the item settles on purchase id 23, whose price is looked up
        // below.
        item.InitItem(null, true);
        Assert.Equal(23, item.iapId);
        // Both totals are read before the purchase, so the checks measure what it adds; the money
        // is compared to three decimals.
        var paid = iap.iapAddCount;
        var gold = GameDataManager.gold;

        item.BuySuccessCallback();
        Assert.True(iap.IsMutiStageSaled(3));
        Assert.Equal(paid + iap.GetIapData(23)!.rmb, iap.iapAddCount, 3);
        Assert.True(GameDataManager.gold > gold);
        Assert.Equal(1, bought);
        Assert.DoesNotContain("IapMultiStageBorder(Clone)", rig.Borders);
    }

    [Fact]
    public void On_its_last_day_the_countdown_turns_red_and_at_its_end_the_gift_expires()
    {
        var (rig, clock) = Game();
        using var _r = rig;
        var iap = GameSDKManager.GetIapIns();
        iap.UnlockNewStageGift(2);
        var text = new SceneObject("txtCutDown", ui: true);
        var label = text.AddComponent<Text>();
        var cut = text.AddComponent<MultiStageGiftCutDown>();
        var expired = 0;
        cut.expireEventHandler += (_, _) => expired++;
        cut.StartCutDownWithLastProm(2, true);
        Assert.False(cut.isProming);
        Assert.Equal(new Color(1, 1, 1, 1), label.Color);

        // The clock and the frames move separately: the time jumps first, then 0.3 s of frames
        // lets the countdown notice. At 6.5 days the label is red, and at 7.5 days the gift has
        // expired once and -1 reports that none is on offer.
        clock.Advance(TimeSpan.FromDays(6.5));
        rig.Host.Seconds(0.3f);
        Assert.True(cut.isProming);
        Assert.Equal(new Color(1, 0, 0, 1), label.Color);

        clock.Advance(TimeSpan.FromDays(1));
        rig.Host.Seconds(0.3f);
        Assert.Equal(1, expired);
        Assert.True(iap.IsMutiStageSaled(2));
        Assert.Equal(-1, iap.GetMultiStageGift());
    }
}
