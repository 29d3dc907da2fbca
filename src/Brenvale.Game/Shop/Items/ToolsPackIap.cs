/*
 * Sells the prop box for diamonds. ClickBtnBuy hands the purchase to BuyWithDiamonds, and
 * GenenralTransData states the cost and the 20 props of each kind. NetBuyCallback, BuyTimeout and
 * BuyCallback handle the outcomes: each releases isBuying, and a success goes through
 * SaleToolsPack and then PackSuccess.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The prop box: 20 of each of the four match props for diamonds.</summary>
public class ToolsPackIap : DiamondPricedItem
{
    /// <summary>Props of each kind in the box.</summary>
    public const int PropsEach = 20;

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        if (Row != null && btnBuy != null)
            SetText(btnBuy.SceneObject, "txtBuy", PublicFunction.ConvertNumToScientific(Price));
    }

    public override void ClickBtnBuy() => BuyWithDiamonds(AccountMsgId.DiamondBuyToolPack);

    public override TransactonData GenenralTransData(IapData iapData) =>
        new()
        {
            cost = iapData.dimond,
            nowind = PropsEach,
            roomin = PropsEach,
            stopmove = PropsEach,
            bullseye = PropsEach,
        };

    // "dbt" has no reply applier: the box takes the diamonds and grants the props itself once the server agrees.
    public override void NetBuyCallback(NetAckData ackData)
    {
        UIBaseManager.OverNetWaiting();
        // A code other than 0 is a refusal: the purchase flag is released and neither diamonds nor
        // props change.
        if (ackData.code != 0)
        {
            isBuying = false;
            ShowBuyFailed();
            return;
        }
        isBuying = false;
        GameDataManager.ChangeDiamond(-Price, false);
        GameSDKManager.GetIapIns().SaleToolsPack();
        PackSuccess();
    }

    /// <summary>
    /// A timeout counts as a failure: the waiting display closes, the flag is released for another
    /// try, and no diamonds are taken here.
    /// </summary>
    public override void BuyTimeout()
    {
        UIBaseManager.OverNetWaiting();
        isBuying = false;
        ShowBuyFailed();
    }

    public override void BuyCallback(bool result)
    {
        isBuying = false;
        if (!result)
        {
            ShowBuyFailed();
            return;
        }
        // Unlike NetBuyCallback, this path takes no diamonds itself; it only records the box and
        // shows the success.
        GameSDKManager.GetIapIns().SaleToolsPack();
        PackSuccess();
    }

    /// <summary>
    /// Both successful paths call this last, after SaleToolsPack, so the currency display is
    /// refreshed once the amounts have changed.
    /// </summary>
    void PackSuccess()
    {
        var obj = UIBaseManager.PushANewBorder(
            ShopTemplates.BuyTrainingGiftBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<PurchaseTrainSuccessBorder>()?.init(TrainGiftType.toolPack);
        CreateGetMoneyParticle();
        UmengTrack.Track(TRACK_ID.BuyItem, 1, "toolpack", "", Price, 0);
        GameSDKManager.FBLogBuyItem("toolpack", "diamond", Price);
        topUi?.RereshCurrencyDelay(AwardType.gold);
        topUi?.RereshCurrencyDelay(AwardType.diamond);
    }
}
