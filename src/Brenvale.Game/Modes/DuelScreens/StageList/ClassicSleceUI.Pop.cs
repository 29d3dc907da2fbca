/*
 * Decides which pop-up the duel list opens when it is shown. OnEnable calls CheckPop after the
 * list is set up, and CheckPop tries the candidates in a fixed order and stops at the first that
 * applies. The new-stage check opens its own border, while the fee and gift checks only answer and
 * leave the opening to a separate method. Purchase callbacks then refresh the gold and diamond
 * displays and the left-offer control.
 */
namespace Brenvale.Game;

/// <summary>The duel list's promotional pop-ups, at most one per showing: a new stage, the mode introduction, the lucky chest, the entry-fee pack, the stage gift's last day.</summary>
public partial class ClassicSleceUI
{
    public MultiLeftOfferControl? multiLeftOfferControl;

    public void CheckPop()
    {
        if (!NetManager.GetInstance().CanPlayOnline())
            return;
        // Order is priority here: the checks short-circuit, and the first opens its border as a
        // side effect, so calling it merely to ask would show it.
        if (CheckPopNewStageUnlock() || CheckPromPop() || CheckHasLuckyChest())
            return;
        if (CheckStageFeeOffer())
        {
            PopStageCoinOfferBorder();
            return;
        }
        if (CheckPopStageLastProom())
        {
            PopStageGiftBorder();
            // Recorded here rather than in PopStageGiftBorder, because that method also runs when
            // a stage announcement closes, which is not counted as a last-day pop.
            PopDataManager.GetInstance().AddStageLastPromPop();
        }
    }

    public bool CheckPopNewStageUnlock()
    {
        // Announces the lowest unnoticed stage and returns; with 3 and 4 both pending, 4 waits for
        // a later call.
        for (int s = 2; s <= GameDataManager.GetMultiTrophyCount(); s++)
        {
            if (!GameDataManager.IsMutiStageUnlockNotNotice(s))
                continue;
            var border = UIBaseManager.PushANewBorder(
                ProgressionTemplates.UnlockStage,
                Transform.Parent,
                BorderShowMode.scaleUp,
                this
            );
            if (border?.GetComponent<StageUnlock>() is { } unlock)
            {
                unlock.InitContent(s);
                unlock.closeEvent += (_, _) => StageUnlockSureCallback();
            }
            GameDataManager.SetMutiStageUnlockNoticed(s);
            // The carousel's pending scroll reads GetCurLev after its wait, so it picks up the
            // level reset here.
            ResetLastPlayLevel();
            // Keeps UpdateProc from acting on Escape for 2.5 seconds.
            isBanBack = true;
            Invoke(() => isBanBack = false, 2.5f);
            return true;
        }
        return false;
    }

    /// <summary>The mode's introduction; the Classic, Battle and match lists have none.</summary>
    public virtual bool CheckPromPop() => false;

    public bool CheckHasLuckyChest() => luckChest != null && luckChest.CheckHasLuckyChest();

    public bool CheckStageFeeOffer()
    {
        var stage = GameDataManager.GetMultiStage();
        if (stage < 3 || !PopDataManager.GetInstance().IsPopStageFeeOffer())
            return false;
        if (GameDataManager.gameFailedTime < 1)
            return false;
        // A fee of -1 means no row and rules the offer out; with a fee of 500, gold of 499
        // qualifies and 500 does not.
        var fee = GetGameFee(stage);
        return fee >= 0 && GameDataManager.gold < fee;
    }

    public void PopStageCoinOfferBorder()
    {
        IapItemBase.OpenOffer<EnterFeeIapItem>(
            ShopTemplates.CoinOfferBorder,
            Transform.Parent,
            this,
            topUiManager,
            BuyCoinSuccessCallback
        );
        OfferItem.TrackPop("enterfee", "pop");
        PopDataManager.GetInstance().SetStageOfferFeePop();
        multiLeftOfferControl?.RefreshOffer();
    }

    public bool CheckPopStageLastProom()
    {
        if (!PopDataManager.GetInstance().IsPopStageLastProm())
            return false;
        var iap = GameSDKManager.GetIapIns();
        var stage = iap.GetMultiStageGift();
        // -1 means no gift is running; time left exactly at the limit still counts.
        return stage != -1
            && iap.GetStageGiftLeftTime(stage)
                <= GameConfig.lastGiftPromDay * GameConfig.secondsOfDay;
    }

    public void PopStageGiftBorder()
    {
        IapItemBase.OpenOffer<MultiStageIap>(
            ShopTemplates.IapMultiStageBorder,
            Transform.Parent,
            this,
            topUiManager,
            BuyOfferCallback
        );
        OfferItem.TrackPop("multiStageOffer", "pop");
    }

    /// <summary>The stage announcement closed: its stage gift is offered.</summary>
    public void StageUnlockSureCallback() => PopStageGiftBorder();

    public void BuyCoinSuccessCallback()
    {
        GetComponent<DimondsFlyDown>()?.StartMove(imgAwardModel, Transform.Parent);
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
        multiLeftOfferControl?.RefreshOffer();
    }

    public void BuyOfferCallback()
    {
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
        multiLeftOfferControl?.RefreshOffer();
    }
}
