/*
 * Sells the chest of one duel stage; its name, contents and countdown all follow from the stage
 * that InitItem receives. InitItem stores the stage and derives iapId from it, and the countdown
 * starts a frame later and hides the item on expiry. BuySuccessCallback uses the stored stage for
 * the sale, the chest and its display, so it relies on InitItem having found one.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The stage gift: a value chest of the highest duel stage whose gift is on sale, for 7 days.</summary>
public class MultiStageIap : OfferItem
{
    /// <summary>The product id of the stage 2 gift; stage s sells product s + 20.</summary>
    public const int startIap = 22;

    public Text? txtName;
    public Text? txtStage;
    public Text? txtGold;
    public Text? txtDimond;
    public int stage;
    public MultiStageGiftCutDown? multiStageGiftCutDown;

    public override void InitItem()
    {
        stage = GameSDKManager.GetIapIns().GetMultiStageGift();
        if (stage == -1)
        {
            Log.Warn("no stage gift pop");
            SceneObject.SetActive(false);
            return;
        }
        Log.Warn("stage " + Invariant.Text(stage) + " gift pop");
        isClickBuy = false;
        isBuying = false;
        // Stage 2 gives 2 + 22 - 2 = 22 and stage 5 gives 25. The id is set before Row is read, so
        // that the row belongs to this stage.
        iapId = stage + startIap - 2;
        var row = Row;
        if (row == null)
            return;
        var desc = DescManager.GetInstance();
        if (txtName != null)
            txtName.Value = desc.GetMultiStageGiftStr(stage);
        if (txtStage != null)
            txtStage.Value = desc.GetStageName(stage);
        // The minimum card counts begin with gold, then diamonds; a shorter list leaves the later
        // text untouched.
        var cards = GameChestDataManager.GetInstance().GetChestData(ChestId).cardDatas.minCardCount;
        if (txtGold != null && cards.Count > 0)
            txtGold.Value = PublicFunction.ConvertNumToScientific(cards[0]);
        if (txtDimond != null && cards.Count > 1)
            txtDimond.Value = PublicFunction.ConvertNumToScientific(cards[1]);
        SetPrice(row);
        StartRoutine(StartCutDownNextFrame());
        Log.Warn("InitItem ok");
    }

    IEnumerator StartCutDownNextFrame()
    {
        yield return null;
        if (multiStageGiftCutDown == null)
            yield break;
        // Removing the handler first keeps it attached just once when InitItem runs again;
        // removing an absent handler does nothing.
        multiStageGiftCutDown.expireEventHandler -= OnExpired;
        multiStageGiftCutDown.expireEventHandler += OnExpired;
        multiStageGiftCutDown.StartCutDown(stage);
    }

    void OnExpired(object? sender, EventArgs e) => SceneObject.SetActive(false);

    public override void BuySuccessCallback()
    {
        var iap = GameSDKManager.GetIapIns();
        if (!GameConfig.isOnline)
        {
            iap.SaleStageGift(stage);
            iap.AddIapCount(Rmb);
            GameChestDataManager.GetInstance().GiveAChest(ChestId, stage);
        }
        DoBuySuccessCallback();
        CloseIfAsked();
        ShowChest(ChestTemplates.PalChestAwardNine, stage, false);
        TrackPurchase("multiStageOffer");
    }
}
