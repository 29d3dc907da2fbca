/*
 * Offers the training chest until the sale is recorded, hiding itself on InitItem after that.
 * After a purchase it grants the chest, then shows and tracks it.
 */
namespace Brenvale.Game;

/// <summary>The training epic gift: an epic chest, sold once.</summary>
public class TrainEpicIap : OfferItem
{
    public override void InitItem()
    {
        if (GameSDKManager.GetIapIns().IsTrainEpicGiftSaled())
        {
            SceneObject.SetActive(false);
            return;
        }
        isClickBuy = false;
        isBuying = false;
        if (Row is { } row)
            SetPrice(row);
    }

    /// <summary>
    /// Only offline does this code record the sale, add the amount and give the chest itself. The
    /// stage is read once, so the chest given and the one shown agree.
    /// </summary>
    public override void BuySuccessCallback()
    {
        var stage = GameDataManager.GetMultiStage();
        if (!GameConfig.isOnline)
        {
            var iap = GameSDKManager.GetIapIns();
            iap.SaleTrainEpicGift();
            iap.AddIapCount(Rmb);
            GameChestDataManager.GetInstance().GiveAChest(ChestId, stage);
        }
        DoBuySuccessCallback();
        CloseIfAsked();
        ShowChest("ChestAndCard/palChestAwardNine", stage, false);
        Log.Info("iap_for_trainepic: rmb:" + Invariant.Text(Rmb));
        TrackPurchase("TrainEpic");
    }
}
