/*
 * Sells the recharge table's diamond packs through the store's billing. BuyProduct hands the
 * product id to GameSDKManager and waits while isBuying is true. BuyCallback grants the diamonds
 * or shows the failure border, and ends that wait in either case.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>The diamond pack screen: the recharge table's diamond packs bought with money by store id.</summary>
public class DiamondShopUi : CoinsShopUi
{
    protected override CurrencyType Currency => CurrencyType.diamond;

    public override void LoadCoinItems() => FillRows(RechargeDataManager.GetDiamondDatasCount());

    public override IEnumerator BuyProduct(string productid)
    {
        GameSDKManager.DoBilling(productid, this, 2, 0);
        while (isBuying)
            yield return null;
    }

    public override void BuyCallback(bool result)
    {
        var top = TopUi;
        if (result)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.reward);
            var row = RechargeDataManager.GetDiamondData(selectIndex);
            // The row comes from selectIndex, not from a product id in the callback, so the
            // selection must not change while a purchase is running.
            if (row != null)
            {
                GameDataManager.ChangeDiamondOnline(row.coins);
                RechargeEvent();
                CheckHasIapCallback(top?.whoIsDoingIap);
                Log.Info(
                    "iap_for_diamond: rmb:"
                        + Invariant.Text(row.rmb)
                        + ",diamond:"
                        + Invariant.Text(row.coins)
                );
                TrackIap(row);
                GameSDKManager.FBLogPurchase(row.rmb, row.productid ?? "");
            }
        }
        else
            UIBaseManager.PushANewBorder(
                "common/IapFailedBorder",
                null,
                BorderShowMode.scaleUp,
                this
            );
        // Cleared only now because CheckHasIapCallback above still needs the value.
        if (top != null)
            top.whoIsDoingIap = null;
        // Cleared last, so BuyProduct resumes only after the outcome has been dealt with.
        isBuying = false;
    }

    public override IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        TopUi?.RereshCurrencyDelay(AwardType.diamond);
    }
}
