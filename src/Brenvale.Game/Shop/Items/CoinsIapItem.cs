using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>A gold pack in the shop, bought with diamonds.</summary>
public class CoinsIapItem : DiamondPricedItem
{
    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        if (Row == null)
            return;
        SetText("txtTicket", PublicFunction.ConvertNumToScientific(Amount));
        if (btnBuy != null)
            SetText(btnBuy.SceneObject, "txtBuy", PublicFunction.ConvertNumToScientific(Price));
    }

    public override void ClickBtnBuy() => BuyWithDiamonds(AccountMsgId.DiamondBuyCoin);

    public override TransactonData GenenralTransData(IapData iapData) =>
        new() { cost = iapData.dimond, coin = iapData.iapContents[0].count };

    /// <summary>The offline grant: the diamonds are already spent.</summary>
    public override void BuyCallback(bool result)
    {
        CreateGetMoneyParticle();
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        GameDataManager.ChangeGoldOnline(Amount);
        BuyCurrencySuccessEvent(curCvs);
        Track();
    }

    /// <summary>Online success: the applied "dbc" reply has credited the gold already.</summary>
    public override void BuySuccessCallback()
    {
        CreateGetMoneyParticle();
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        BuyCurrencySuccessEvent(curCvs);
        Track();
    }

    void Track()
    {
        // The content record's default text is its type name.
        var name = nameof(IapContentData) + "_coin";
        var amount = Amount;
        UmengTrack.Track(TRACK_ID.BuyItem, amount, name, "", amount == 0 ? 0 : Price / amount, 0);
        GameSDKManager.FBLogBuyItem(name, "diamond", Price);
    }

    public override IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        topUi?.RereshCurrencyDelay(AwardType.gold);
        topUi?.RereshCurrencyDelay(AwardType.diamond);
    }
}
