/*
 * Sells a chest for the player's duel stage once, hiding the item when its sold flag is set.
 * Subclasses supply the name and the flag, while this class keeps the sequence: check on enable,
 * then deliver, announce and show the chest on success.
 */
namespace Brenvale.Game;

/// <summary>An epic gift sold once: an epic chest of the player's duel stage.</summary>
public abstract class EpicGiftIap : OfferItem
{
    /// <summary>The gift's name in the purchase log and analytics.</summary>
    protected abstract string GiftName { get; }

    protected abstract bool IsSold(IapControl iap);

    protected abstract void MarkSold(IapControl iap);

    public override void InitItem()
    {
        if (IsSold(GameSDKManager.GetIapIns()))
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
        // Read once, so the chest given and the chest shown belong to the same stage.
        var stage = GameDataManager.GetMultiStage();
        if (!GameConfig.isOnline)
        {
            // Offline nothing else books the sale, so the sold mark, the purchase total and the
            // chest are all recorded here; online the transaction's reply has granted the goods.
            var iap = GameSDKManager.GetIapIns();
            MarkSold(iap);
            iap.AddIapCount(Rmb);
            GameChestDataManager.GetInstance().GiveAChest(ChestId, stage);
        }
        DoBuySuccessCallback();
        CloseIfAsked();
        ShowChest(ChestTemplates.PalChestAwardNine, stage, false);
        Log.Info("iap_for_" + GiftName.ToLowerInvariant() + ": rmb:" + Invariant.Text(Rmb));
        TrackPurchase(GiftName);
    }
}
