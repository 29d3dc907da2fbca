/*
 * Sells a stamina pack for diamonds, in the shop or in the stamina pop-up, whose top bar and
 * canvas InitItem takes over. A click ends with SentOnline when that returns true; otherwise the
 * diamonds are taken and the stamina given locally. BuySuccessCallback only does effects, tracking
 * and the refresh, so the stamina has to be changed before it runs.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>A stamina pack, bought with diamonds.</summary>
public class StaminaIapItem : DiamondPricedItem
{
    /// <summary>The stamina pop-up holding the item; none when the item sits in the shop.</summary>
    public StaminaShopBorder? staminaBorder;

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        if (staminaBorder != null)
        {
            topUi = staminaBorder.topUi;
            curCvs = staminaBorder.curCvs?.Transform;
        }
        if (Row == null)
            return;
        SetText("txtCount", "X" + Invariant.Text(Amount));
        if (btnBuy != null)
            SetText(btnBuy.SceneObject, "Text", Invariant.Text(Price));
    }

    public override void ClickBtnBuy()
    {
        // SentOnline is reached only once LockClick has succeeded, and a true result keeps the
        // local charge below from running as well.
        if (!LockClick() || SentOnline(AccountMsgId.DiamondBuyStamina))
            return;
        // Charging comes before the grant, so a refused charge gives no stamina.
        if (!GameDataManager.ChangeDiamond(-Price, false))
        {
            UIBaseManager.ShowDiamondNotEnough();
            return;
        }
        GameDataManager.ChangeStrenth(Amount);
        BuySuccessCallback();
    }

    public override TransactonData GenenralTransData(IapData iapData) =>
        new() { cost = iapData.dimond, stamina = iapData.iapContents[0].count };

    public override void BuySuccessCallback()
    {
        CreateGetMoneyParticle();
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        BuyCurrencySuccessEvent(curCvs);
        var count = Amount;
        // The unit price is Price / count: 60 diamonds for 20 stamina report 3. A count of 0
        // reports 0 instead of dividing by zero.
        UmengTrack.Track(TRACK_ID.BuyItem, count, "strenth", "", count == 0 ? 0 : Price / count, 0);
        GameSDKManager.FBLogBuyItem("strenth", "diamond", Price);
        UIBaseManager.RefreshStamina();
    }

    public override IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        topUi?.RereshCurrencyDelay(AwardType.strength);
        topUi?.RereshCurrencyDelay(AwardType.diamond);
    }
}
