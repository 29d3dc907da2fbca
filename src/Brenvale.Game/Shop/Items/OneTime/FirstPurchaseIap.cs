/*
 * Shows the first-purchase pack with a running countdown and delivers its chest once paid.
 * InitItem fills the labels and starts CountdownLoop, which calls Countdown until the offer is no
 * longer on sale and the item is hidden. BuySuccessCallback books the sale when offline, then
 * raises the bought event and shows the chest in both modes.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The first-purchase pack: a chest at a low price, on sale for the first 7 days.</summary>
public class FirstPurchaseIap : OfferItem
{
    public Text? txtGold;
    public Text? txtDimond;
    public Text? txtStage;
    public Text? txtCutdown;

    public override void InitItem()
    {
        isClickBuy = false;
        isBuying = false;
        var row = Row;
        if (row == null)
            return;
        if (ChestId > 0)
        {
            // The labels take the lower bounds of the chest's card counts: entry 0 for gold, entry
            // 1 for diamonds. A shorter list leaves the matching label unchanged.
            var cards = GameChestDataManager
                .GetInstance()
                .GetChestData(ChestId)
                .cardDatas.minCardCount;
            if (txtGold != null && cards.Count > 0)
                txtGold.Value = PublicFunction.ConvertNumToScientific(cards[0]);
            if (txtDimond != null && cards.Count > 1)
                txtDimond.Value = PublicFunction.ConvertNumToScientific(cards[1]);
        }
        if (txtStage != null)
            txtStage.Value = DescManager
                .GetInstance()
                .GetStageName(GameDataManager.GetMultiStage());
        SetPrice(row);
        // InitItem runs on every enable, so an earlier loop is stopped first; otherwise several
        // would rewrite the clock side by side.
        StopAllRoutines();
        // The first call runs at once, so the clock is right before the first wait, and no loop
        // starts for an ended offer.
        if (Countdown())
            StartRoutine(CountdownLoop());
    }

    /// <summary>Expires the offer when its time is up; false, with the item hidden, once it is no longer on sale.</summary>
    bool Countdown()
    {
        var iap = GameSDKManager.GetIapIns();
        // Expiry is applied before the sale state is read, so an offer whose time has just run out
        // is hidden in this same call.
        iap.CheckFirstPurchaseExpire();
        if (!iap.IsFirstPurchaseSaling())
        {
            SceneObject.SetActive(false);
            return false;
        }
        if (txtCutdown != null)
            txtCutdown.Value = TimeManager
                .GetInstance()
                .CalCutdownTimeString(iap.GetFirstPurchaseLeftTime(), "");
        return true;
    }

    IEnumerator CountdownLoop()
    {
        while (true)
        {
            // Checking five times a second keeps the displayed time close to the real one and
            // hides the offer soon after it ends or is sold.
            yield return Wait.Seconds(0.2f);
            if (!Countdown())
                yield break;
        }
    }

    public override void BuySuccessCallback()
    {
        var stage = GameDataManager.GetMultiStage();
        if (!GameConfig.isOnline)
        {
            // Offline the sale is recorded and the chest given here; online the reply has done the
            // granting, and a second grant would double the chest.
            GameSDKManager.GetIapIns().SaleFirstPurchase();
            GameChestDataManager.GetInstance().GiveAChest(ChestId, stage);
        }
        // Used for the log line alone; a row without contents logs 0.
        var first = Row is { iapContents.Count: > 0 } r ? r.iapContents[0].count : 0;
        Log.Info(
            "iap_for_FirstPurchase: rmb:"
                + Invariant.Text(Rmb)
                + ",diamond:"
                + Invariant.Text(first)
        );
        DoBuySuccessCallback();
        CloseIfAsked();
        ShowChest(ChestTemplates.PalChestAward, stage, false);
        TrackPurchase("FirstPurchase");
    }
}
