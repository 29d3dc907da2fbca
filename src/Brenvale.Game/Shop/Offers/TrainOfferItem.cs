using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A training gift bought once and kept for good, shown with a received mark once bought.</summary>
public abstract class TrainOfferItem : OfferItem
{
    /// <summary>The mark shown once bought.</summary>
    public SceneObject? imgReceived;

    protected abstract bool IsSold { get; }

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        if (Row is { } row && btnBuy != null)
            SetText(btnBuy.SceneObject, "txtBuy", row.price ?? "");
        ShowReceived();
    }

    protected void ShowReceived()
    {
        imgReceived?.SetActive(IsSold);
        if (btnBuy != null)
            btnBuy.Interactable = !IsSold;
    }

    /// <summary>The bought pop-up, the money particle and the received mark.</summary>
    protected void ShowBought(TrainGiftType type)
    {
        CloseIfAsked();
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.BuyTrainingGiftBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
        obj?.GetComponent<PurchaseTrainSuccessBorder>()?.init(type);
        CreateGetMoneyParticle();
        ShowReceived();
    }
}
