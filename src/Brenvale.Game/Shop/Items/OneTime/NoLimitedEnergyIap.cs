/*
 * Records the unlimited stamina sale and adds its price to the purchase count when offline, then
 * shows the bought pop-up, logs and tracks the purchase in both modes.
 */
namespace Brenvale.Game;

/// <summary>Unlimited stamina, bought once.</summary>
public class NoLimitedEnergyIap : TrainOfferItem
{
    protected override bool IsSold => GameSDKManager.GetIapIns().IsUnlimitSaled();

    public override void BuySuccessCallback()
    {
        if (!GameConfig.isOnline)
        {
            var iap = GameSDKManager.GetIapIns();
            iap.SaleUnlimitedEngergy();
            iap.AddIapCount(Rmb);
        }
        DoBuySuccessCallback();
        ShowBought(TrainGiftType.unlimitedEnergy);
        Log.Info("iap_for_nolimited: rmb:" + Invariant.Text(Rmb));
        TrackPurchase("nolimitStamina");
    }
}
