/*
 * Runs the stage-gift button: Init looks up the gift on sale, hides the button if there is none
 * and otherwise starts the countdown, and a click opens the offer. The button hides itself when
 * the gift expires or is bought.
 */
namespace Brenvale.Game;

/// <summary>The stage-gift button with its countdown; it opens the stage gift pop-up.</summary>
public class MultiStagePushBtn : GiftPushBtnBase
{
    public MultiStageGiftCutDown? multiStageGiftCutDown;
    public TopUiManager? topUi;
    public int stage;

    protected override void Start() => Init();

    public override void Init()
    {
        if (!NetManager.GetInstance().CanPlayOnline())
            return;
        var iap = GameSDKManager.GetIapIns();
        // The expiry check runs before the query, so that the answer takes account of gifts that
        // have just run out; -1 means no gift is on sale.
        iap.CheckHasStageGiftExpire();
        stage = iap.GetMultiStageGift();
        if (stage == -1)
        {
            SceneObject.SetActive(false);
            return;
        }
        topUi = Transform.Parent?.SceneObject.GetComponent<MultiOfferControl>()?.topUi;
        SetName();
        if (multiStageGiftCutDown != null)
        {
            // Subscribed before the countdown starts, because a gift with no time left raises the
            // event during that call.
            multiStageGiftCutDown.expireEventHandler += (_, _) => SceneObject.SetActive(false);
            multiStageGiftCutDown.StartCutDownWithLastProm(stage, true);
        }
    }

    public override void SetName()
    {
        if (txtName != null)
            txtName.Value = DescManager.GetInstance().GetStageOffer();
    }

    public override void ClickBtnPushBorder()
    {
        // When online play is not possible, the click asks NetManager to reload the online game
        // instead of opening the offer.
        if (!NetManager.GetInstance().CanPlayOnline())
        {
            NetManager.GetInstance().ReLoadOnlineGame();
            return;
        }
        if (
            IapItemBase.OpenOffer<MultiStageIap>(
                ShopTemplates.IapMultiStageBorder,
                null,
                this,
                topUi,
                () =>
                {
                    topUi?.ReflushGold();
                    topUi?.ReflushDiamond();
                    SceneObject.SetActive(false);
                }
            )
        )
            OfferItem.TrackPop("multiStageOffer", "pop");
    }
}
