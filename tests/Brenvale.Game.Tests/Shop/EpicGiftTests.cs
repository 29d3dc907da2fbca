/*
 * Tests the two epic gift offers, training and duel, through one purchase each in the offline
 * shop. The offer's pop-up is opened from its template and the success callback is called
 * directly, so no store takes part. The sold flag, paid total, log and open pop-ups are then
 * compared.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class EpicGiftTests
{
    [Theory]
    [InlineData("shop/IapTrainEpic", false)]
    [InlineData("shop/IapMultiEpicBorder", true)]
    public void Bought_offline_an_epic_gift_is_sold_once_paid_for_and_its_chest_shown(
        string template,
        bool duel
    )
    {
        using var rig = OfflineShop.Start();
        ChestTemplates.Register();
        var iap = GameSDKManager.GetIapIns();
        bool Sold() => duel ? iap.IsMutiEpicGiftSaled() : iap.IsTrainEpicGiftSaled();
        var obj = UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null)!;
        var item = obj.Transform.Find("body")!.SceneObject.GetComponent<EpicGiftIap>()!;
        item.InitItem(null, true);
        Assert.False(Sold());
        Assert.True(item.SceneObject.ActiveSelf);
        var rmb = iap.GetIapData(item.iapId)!.rmb;
        // The total is read before the purchase because only its growth by this offer's price is
        // checked.
        var paid = iap.iapAddCount;
        using var logs = new LogLines();

        item.BuySuccessCallback();
        Assert.True(Sold());
        Assert.Equal(paid + rmb, iap.iapAddCount, 3);
        Assert.Equal(1, logs.Count(duel ? "iap_for_multiepic: rmb:" : "iap_for_trainepic: rmb:"));
        Assert.Contains("palChestAwardNine(Clone)", rig.Borders);
        Assert.DoesNotContain(obj.Name, rig.Borders);

        // Sold, it offers itself no more.
        var again = UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null)!;
        // A second copy of the pop-up is needed because InitItem decides whether the offer shows,
        // and the first was closed by the purchase.
        var second = again.Transform.Find("body")!.SceneObject.GetComponent<EpicGiftIap>()!;
        second.InitItem(null, true);
        Assert.False(second.SceneObject.ActiveSelf);
    }
}
