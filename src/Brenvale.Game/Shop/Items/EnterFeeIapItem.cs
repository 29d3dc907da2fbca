/*
 * Sells gold for diamonds from the product row that matches the player's duel stage. InitItem
 * chooses that row, so it must run before the price, amount or bonus is read. A tap goes through
 * BuyWithDiamonds, which leads to BuySuccessCallback after an accepted online request or to
 * BuyCallback when offline. The two differ in what they still have to book, and both end in
 * SuccessEffects.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The entry-fee pack: gold for diamonds, sized for the player's duel stage.</summary>
public class EnterFeeIapItem : DiamondPricedItem
{
    /// <summary>Product row of duel stage s: s + 31.</summary>
    public const int FirstRow = 31;

    /// <summary>
    /// Whole-number division: a bonus of 250 gives 2, while one below 100 or a missing row gives 0.
    /// </summary>
    int Bonus => (Row?.bonus ?? 0) / 100;

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        var s = GameDataManager.GetMultiStage();
        // Replaces whatever id the template carried, on every enable, so a stage change shows the
        // next time the offer opens. Stage 2 uses row 33.
        iapId = s + FirstRow;
        if (Row == null)
            return;
        if (btnBuy != null)
        {
            SetText(btnBuy.SceneObject, "txtBuy", PublicFunction.ConvertNumToScientific(Price));
            // The comparison price is the multiplier times the price: a bonus of 300 on a price of
            // 50 shows 150. SetPrice in the base class instead adds 100 to the bonus before
            // dividing.
            SetText(
                btnBuy.SceneObject,
                "txtOrg",
                PublicFunction.ConvertNumToScientific(Bonus * Price)
            );
        }
        SetText("txtStage", DescManager.GetInstance().GetStageName(s));
        SetText("txtBonus", "X" + Invariant.Text(Bonus));
        SetText("txtTicket", PublicFunction.ConvertNumToScientific(Amount));
    }

    public override void ClickBtnBuy() => BuyWithDiamonds(AccountMsgId.DiamondBuyEnter);

    public override TransactonData GenenralTransData(IapData iapData) =>
        new() { cost = iapData.dimond, coin = iapData.iapContents[0].count };

    /// <summary>Online: the "dbn" reply only marked the offer sold, so the pack takes and gives here.</summary>
    public override void BuySuccessCallback()
    {
        GameDataManager.ChangeDiamond(-Price, false);
        GameDataManager.ChangeGold(Amount, false);
        SuccessEffects();
    }

    /// <summary>
    /// Offline, BuyWithDiamonds has taken the diamonds before calling this, so only the gold is
    /// added. The offer is marked sold here because no server reply does it.
    /// </summary>
    public override void BuyCallback(bool result)
    {
        GameDataManager.ChangeGoldOnline(Amount);
        PopDataManager.GetInstance().SetStageFeeOfferFeeSaled();
        SuccessEffects();
    }

    void SuccessEffects()
    {
        CreateGetMoneyParticle();
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        // Raised before CloseBorder, so listeners run before the pop-up is asked to close.
        DoBuySuccessCallback();
        var name = nameof(IapContentData) + "_coin";
        var amount = Amount;
        UmengTrack.Track(TRACK_ID.BuyItem, amount, name, "", amount == 0 ? 0 : Price / amount, 0);
        GameSDKManager.UmengTrack(TRACK_ID.recommendPop, 0, "enterfee", "buy", 0, 0);
        GameSDKManager.FBLogBuyItem(name, "diamond", Price);
        GameSDKManager.FBLogRecommendPop("enterfee", "buy");
        CloseBorder();
    }

    public override IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        topUi?.RereshCurrencyDelay(AwardType.gold);
    }
}
