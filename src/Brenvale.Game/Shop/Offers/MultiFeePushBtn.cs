/*
 * Opens the entry-fee offer from the side column; after a purchase, Bought starts the
 * DimondsFlyDown movement, updates the counters and has the column pick its button again.
 */
namespace Brenvale.Game;

/// <summary>The entry-fee pack button of the duel list; it opens the entry-fee offer.</summary>
public class MultiFeePushBtn : Component
{
    public TopUiManager? topUi;
    public MultiLeftOfferControl? multiLeftOfferControl;

    protected override void Start()
    {
        multiLeftOfferControl =
            Transform.Parent?.Parent?.SceneObject.GetComponent<MultiLeftOfferControl>();
        topUi = Transform.Parent?.SceneObject.GetComponent<MultiFeeOfferController>()?.topUi;
    }

    public void ClickBtnPushBorder()
    {
        // The pop is tracked only if OpenOffer returns true.
        if (
            IapItemBase.OpenOffer<EnterFeeIapItem>(
                ShopTemplates.CoinOfferBorder,
                null,
                this,
                topUi,
                Bought
            )
        )
            OfferItem.TrackPop("enterfee", "pop");
    }

    void Bought()
    {
        // Without a column or a DimondsFlyDown the movement is skipped and the refresh still runs.
        // It starts before RefreshOffer destroys this button, since it needs the button's
        // ancestors.
        var host = multiLeftOfferControl?.classicSelectUI;
        host?.GetComponent<DimondsFlyDown>()
            ?.StartMove(host.imgAwardModel, Transform.Parent?.Parent?.Parent);
        topUi?.ReflushGold();
        topUi?.ReflushDiamond();
        SceneObject.SetActive(false);
        multiLeftOfferControl?.RefreshOffer();
    }
}
