/*
 * Drives the duel epic chest offer: InitItem hides it once sold or else sets its price, and
 * BuySuccessCallback records the purchase, shows the chest and tracks the sale.
 */
namespace Brenvale.Game;

/// <summary>The duel epic gift: an epic chest of the duel stage, sold once.</summary>
public class MultiEpicIap : OfferItem
{
    public override void InitItem()
    {
        if (GameSDKManager.GetIapIns().IsMutiEpicGiftSaled())
        {
            SceneObject.SetActive(false);
            return;
        }
        isClickBuy = false;
        isBuying = false;
        if (Row is { } row)
            SetPrice(row);
    }

    public override void BuySuccessCallback()
    {
        var stage = GameDataManager.GetMultiStage();
        // Offline, the sold mark, the spending count and the chest are recorded here; online this
        // block is skipped and none of the three happens in it.
        if (!GameConfig.isOnline)
        {
            var iap = GameSDKManager.GetIapIns();
            iap.SaleMultiEpicGift();
            iap.AddIapCount(Rmb);
            GameChestDataManager.GetInstance().GiveAChest(ChestId, stage);
        }
        DoBuySuccessCallback();
        CloseIfAsked();
        ShowChest("ChestAndCard/palChestAwardNine", stage, false);
        Log.Info("iap_for_multiepic: rmb:" + Invariant.Text(Rmb));
        TrackPurchase("MultiEpic");
    }
}
