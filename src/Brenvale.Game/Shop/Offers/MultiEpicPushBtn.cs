/*
 * Opens the duel epic chest offer from the side column and, after a purchase, refreshes the
 * counters and lets the column choose its next button.
 */
namespace Brenvale.Game;

/// <summary>The duel epic chest button of the duel list; it opens the epic chest offer.</summary>
public class MultiEpicPushBtn : Component
{
    public TopUiManager? topUi;
    public MultiLeftOfferControl? multiLeftOfferControl;

    protected override void Start()
    {
        // The parent is the holder and the grandparent the column, so the button must be attached
        // before Start runs.
        multiLeftOfferControl =
            Transform.Parent?.Parent?.SceneObject.GetComponent<MultiLeftOfferControl>();
        topUi = Transform.Parent?.SceneObject.GetComponent<MultiEpicOfferControl>()?.topUi;
    }

    public void ClickBtnPushBorder()
    {
        IapItemBase.OpenOffer<MultiEpicIap>(
            ShopTemplates.IapMultiEpicBorder,
            null,
            this,
            topUi,
            () =>
            {
                topUi?.ReflushGold();
                topUi?.ReflushDiamond();
                SceneObject.SetActive(false);
                // Comes last because it destroys the holders' buttons, this one included.
                multiLeftOfferControl?.RefreshOffer();
            }
        );
    }
}
