/*
 * Shows a diamond pack's amount and store price and completes its purchase, which the base class
 * bills. After a successful answer the base's NetBuyCallback calls BuySuccessCallback, which
 * credits the diamonds itself when offline and in both modes plays the effects, raises the bought
 * event and logs the sale.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>A diamond pack, bought with money through the store.</summary>
public class DimaondIapItem : IapItemBase
{
    /// <summary>The template of one flying diamond of the rain.</summary>
    public SceneObject? imgAwardModel;

    IapData? Row => GameSDKManager.GetIapIns().GetIapData(iapId);

    /// <summary>
    /// A missing row or one without contents counts as 0 diamonds.
    /// </summary>
    int Amount => Row is { iapContents.Count: > 0 } r ? r.iapContents[0].count : 0;

    public override void InitItem()
    {
        var row = Row;
        if (row == null)
            return;
        SetText("txtTicket", PublicFunction.ConvertNumToScientific(Amount));
        if (btnBuy != null)
            SetText(btnBuy.SceneObject, "txtBuy", row.price ?? "");
    }

    public override void BuySuccessCallback()
    {
        var row = Row!;
        var amount = Amount;
        // Online the delivering transaction's reply has already granted the diamonds, so crediting
        // them here as well would count them twice.
        if (!GameConfig.isOnline)
        {
            GameDataManager.ChangeDiamond(amount, false);
            GameSDKManager.GetIapIns().AddIapCount(row.rmb);
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        CreateGetMoneyParticle();
        // The counter refresh waits 0.8 s while the rain plays, and is skipped in a pop-up without
        // a top bar.
        if (topUi != null)
            StartRoutine(RefreshResultDelay(0.8f));
        // The rain component is reused if present, so a repeated purchase does not add another.
        var rain =
            SceneObject.GetComponent<DimondsFlyDown>()
            ?? SceneObject.AddComponent<DimondsFlyDown>();
        rain.StartMove(imgAwardModel, UIBaseManager.GetCurCanvas());
        DoBuySuccessCallback();
        Log.Info(
            "iap_for_diamond: rmb:" + Invariant.Text(row.rmb) + ",diamond:" + Invariant.Text(amount)
        );
        // The last value is diamonds per unit of rmb: 60 diamonds at 6 give 10. A price of 0
        // reports 0 rather than dividing by it.
        UmengTrack.Track(
            TRACK_ID.Iap,
            1,
            row.umengid ?? "",
            Invariant.Text(amount),
            row.rmb,
            row.rmb == 0 ? 0 : amount / row.rmb
        );
    }

    public virtual IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        topUi?.RereshCurrencyDelay(AwardType.diamond);
    }
}
