/*
 * Fits the base class's purchase flow to diamonds by overriding the currency, the row lookup, the
 * crediting and the counter refresh. StartBuyProduct stores the index and starts BuyProduct, and
 * BuyCallback later credits SelectedRow through Credit.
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
        // The base BuyCallback clears isBuying after success and failure alike, which ends this
        // wait; until then StartBuyProduct ignores further requests.
        while (isBuying)
            yield return null;
    }

    protected override RechargeData? SelectedRow => RechargeDataManager.GetDiamondData(selectIndex);

    protected override void Credit(RechargeData row)
    {
        GameDataManager.ChangeDiamondOnline(row.coins);
        Log.Info(
            "iap_for_diamond: rmb:"
                + Invariant.Text(row.rmb)
                + ",diamond:"
                + Invariant.Text(row.coins)
        );
        GameSDKManager.FBLogPurchase(row.rmb, row.productid ?? "");
    }

    public override IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        TopUi?.RereshCurrencyDelay(AwardType.diamond);
    }
}
