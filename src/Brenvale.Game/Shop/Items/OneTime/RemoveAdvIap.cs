/*
 * Hides the offer when adverts are already off, and otherwise puts the row's price on the buy
 * button. After a purchase it switches the adverts off itself only when offline, but opens the
 * confirmation pop-up and hides the offer in both modes.
 */
namespace Brenvale.Game;

/// <summary>Switches the adverts off for good.</summary>
public class RemoveAdvIap : OfferItem
{
    public override void InitItem()
    {
        if (GameDataManager.isAdvOn == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        isClickBuy = false;
        isBuying = false;
        if (Row is { } row && btnBuy != null)
            SetText(btnBuy.SceneObject, "Text", row.price ?? "");
    }

    public override void BuySuccessCallback()
    {
        if (!GameConfig.isOnline)
            GameDataManager.RemoveAdv();
        DoBuySuccessCallback();
        CloseIfAsked();
        UIBaseManager.PushANewBorder(
            ShopTemplates.BuyNoAdvBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
        CreateGetMoneyParticle();
        SceneObject.SetActive(false);
        TrackPurchase("RemoveAdv");
    }
}
