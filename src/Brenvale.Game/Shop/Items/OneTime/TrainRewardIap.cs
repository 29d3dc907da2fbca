/*
 * Sells doubled training rewards through two callbacks that share Bought for the display, log and
 * tracking. BuySuccessCallback records the sale only when offline, while BuyCallback records it in
 * both modes if the result is true, and on false shows the failure and grants nothing.
 */
namespace Brenvale.Game;

/// <summary>Double training rewards, bought once.</summary>
public class TrainRewardIap : TrainOfferItem
{
    protected override bool IsSold => GameSDKManager.GetIapIns().IsDoubleSaled();

    public override void BuySuccessCallback()
    {
        if (!GameConfig.isOnline)
        {
            var iap = GameSDKManager.GetIapIns();
            iap.SaleDoubleReward();
            iap.AddIapCount(Rmb);
        }
        Bought();
    }

    void Bought()
    {
        ShowBought(TrainGiftType.doubleReward);
        Log.Info("iap_for_traindoublereward: rmb:" + Invariant.Text(Rmb));
        TrackPurchase("trainDouble");
    }

    /// <summary>The answer of a purchase by store product id.</summary>
    public override void BuyCallback(bool result)
    {
        isBuying = false;
        if (!result)
        {
            UIBaseManager.ShowPurchaseFailed();
            return;
        }
        GameSDKManager.GetIapIns().SaleDoubleReward();
        Bought();
    }
}
