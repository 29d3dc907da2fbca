/*
 * Decides which pop-up follows the result show. CheckPop tries the candidates in a fixed order and
 * stops at the first that returns true, so the order of the calls is the priority. The stage chest
 * has two ways in: offline it is granted on the spot, online it waits for the server's answer, and
 * a success in either case ends in ShowRewardChest. That pop-up's back event can then lead on to
 * the rate or the double-reward prompt through a waiting event. The isGuid flag is shared with
 * Update, which ignores Escape while it is set.
 */
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

// The result screen's follow-up pop-ups: the stage chest, the mode unlocks, the rate prompt and the offers; one at most.
public partial class TrainFinishUi
{
    /// <summary>The stage this screen last asked the player to rate the game for, in this run.</summary>
    public static int lastRateLev = -1;

    /// <summary>
    /// The listeners for the two waiting events that ShowRewardChest may post; the layout fills
    /// them in.
    /// </summary>
    public WaitForRateEvent? waitForRate;
    public WaitRewardX2Event? waitRewardX2;

    /// <summary>
    /// Read afresh on each use, so once GoNextLev or GotoGame has raised curTrainLevel this already
    /// means the next stage.
    /// </summary>
    static int Stage => GameDataManager.curTrainLevel;

    /// <summary>
    /// Pop-ups given this parent become siblings of the result screen, not children of it.
    /// </summary>
    Transform? PopParent => Transform.Parent;

    /// <summary>The follow-up pop-ups after the show: stage chest, unlock notices and offers.</summary>
    public void CheckPop()
    {
        if (!NetManager.GetInstance().CanPlayOnline())
            return;
        // Only a pass gets this group, and the chain stops at the first true. CheckBattleModePop
        // can do work and still return false, in which case the later checks go on.
        if (
            GameLevTargetManager.result
            && (
                CheckHasChest() || CheckBattleModePop() || CheckChallengeModePop() || CheckPopRate()
            )
        )
            return;
        // These two offers can follow a pass or a failure, but only when nothing above has opened.
        if (CheckRemoveAdvPop() || CheckEnergyPop())
            return;
        if (!GameLevTargetManager.result && CheckFailedEquipPush())
            return;
        // Last, the gift of a level this stage's experience reached.
        GameEventManager.CheckHasEvent(GameEventType.levup, GetComponent<LevelUpSubscriber>());
    }

    /// <summary>
    /// Gives the stage chest for exactly three stars while the stage still has one. Once that test
    /// is passed it returns true whichever branch below ran, so no other pop-up competes with the
    /// chest.
    /// </summary>
    public bool CheckHasChest()
    {
        if (GameLevTargetManager.starCount != 3 || !GameDataManager.IsTrainStageHasChest(Stage))
            return false;
        var chestId = GameDataManager.GetGameLevData()?.chestid ?? 0;
        var chests = GameChestDataManager.GetInstance();
        if (!GameConfig.isOnline)
        {
            // Offline there is nobody to ask: the chest is given, the stage is marked as opened
            // and the counters go up before the reward is shown.
            chests.GiveAChest(chestId, Stage);
            GameDataManager.SetTrainChestOpen(Stage);
            DailyDataManager.AddCompPercetCount(TaskType.trainningChest, 1);
            chests.AddTrainChestCount();
            GameDataManager.SumbitTrainGGPScore();
            ShowRewardChest();
        }
        else if (NetManager.GetInstance().IsWsConnected())
        {
            // Online the awards are prepared before the request goes out, because the answer may
            // arrive inside the send and open the reward pop-up straight away.
            chests.GeneralChestAwards(chestId, Stage);
            // Before the send: an answer given inside it closes the waiting pop-up at once.
            UIBaseManager.ShowNetWaiting();
            NetManager
                .GetInstance()
                .SendMsgToWs(
                    AccountMsgId.RewardTrainChest,
                    NetRewardCallback,
                    RewardChestTimeOut,
                    10,
                    0
                );
        }
        return true;
    }

    /// <summary>
    /// The waiting pop-up is closed before the result is pushed. The chest tile is hidden for any
    /// answer, but only code 0 leads to the reward; other codes show the failure notice.
    /// </summary>
    public void NetRewardCallback(NetAckData ackData)
    {
        UIBaseManager.OverNetWaiting();
        btnChallenge?.SceneObject.SetActive(false);
        if (ackData.code == 0)
            ShowRewardChest();
        else
            ShowRewardChestFailed();
    }

    /// <summary>
    /// No answer came, so the wait ends with the failure notice. Unlike an answer, this leaves the
    /// chest tile as it is.
    /// </summary>
    public void RewardChestTimeOut()
    {
        UIBaseManager.OverNetWaiting();
        ShowRewardChestFailed();
    }

    public void ShowRewardChestFailed() =>
        UIBaseManager.PushANewBorder(
            StockBorders.ShowRewardFailedBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );

    /// <summary>
    /// Reached from the offline branch and from a successful answer. At most one prompt is lined up
    /// behind the chest, and the rate prompt wins over the double reward when both are due.
    /// </summary>
    public void ShowRewardChest()
    {
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            PopParent,
            BorderShowMode.appear,
            this
        );
        var show = border?.GetComponent<ChestAwardShow>();
        var pops = PopDataManager.GetInstance();
        if (pops.IsPopRate())
        {
            // The prompt is asked for when the chest pop-up raises its back event, so it does not
            // open on top of the awards. CheckPopWhenEsc is the other way to it.
            if (show != null)
                show.backEvent += RateBackCallback;
            GameEventManager.NoticeTriggerEvent(GameEventType.waitRatePop, null);
        }
        else if (pops.IsPopDouble())
        {
            if (show != null)
                show.backEvent += DoubleRewardBackCallback;
            GameEventManager.NoticeTriggerEvent(GameEventType.waitRewardDouble, null);
        }
        // Comes last, so the back handler is attached before the chest pop-up starts. A stage
        // without level data passes chest id 0.
        show?.Init(GameDataManager.GetGameLevData()?.chestid ?? 0, 1, true);
    }

    /// <summary>
    /// Opens an unlock notice and blocks this screen's Escape handling until the notice raises its
    /// close event, which clears isGuid.
    /// </summary>
    void OpenNotice(string path)
    {
        var border = UIBaseManager.PushANewBorder(path, null, BorderShowMode.scaleUp, this);
        if (border?.GetComponent<BorderBase>() is { } b)
            b.closeEvent += CloseGuidCallBack;
        isGuid = true;
    }

    public bool CheckBattleModePop()
    {
        if (GameConfig.guidMode == 1 || GameDataManager.isUnlockBattle != 0)
            return false;
        // A player who already has a round behind them needs no notice: the guide call is made and
        // false lets the next check have its turn.
        if (GameDataManager.roundPlayCount >= 1)
        {
            GameDataManager.PlayBatttleGuid();
            return false;
        }
        // The notice belongs to one stage only. With battleUnlock at 6, finishing stage 5 or 7
        // shows nothing.
        if (Stage != GameConfig.battleUnlock)
            return false;
        GameDataManager.UnlockBatttleGuid();
        OpenNotice(ProgressionTemplates.UnlockBattleBorder);
        return true;
    }

    /// <summary>
    /// Same pattern as the battle notice, but with no shortcut for experienced players: the guide
    /// must be undone and the stage must equal challengeUnlock.
    /// </summary>
    public bool CheckChallengeModePop()
    {
        if (
            GameConfig.guidMode == 1
            || GameDataManager.isGuidChallenge != 0
            || Stage != GameConfig.challengeUnlock
        )
            return false;
        GameDataManager.FinishChallengeGuid();
        OpenNotice(ProgressionTemplates.UnlockChallengeBorder);
        return true;
    }

    /// <summary>
    /// Asks for a rating at most once in a row for the same stage; lastRateLev is static, so a new
    /// result screen still remembers it. CheckPop tries the chest first, so a chest still held here
    /// means the pass did not earn three stars.
    /// </summary>
    public bool CheckPopRate()
    {
        if (
            lastRateLev == Stage
            || !GameDataManager.IsTrainStageHasChest(Stage)
            || !PopDataManager.GetInstance().IsPopRate()
        )
            return false;
        lastRateLev = Stage;
        UIBaseManager.PushANewBorder(
            ShopTemplates.RateBorder,
            PopParent,
            BorderShowMode.scaleUp,
            this
        );
        PopDataManager.GetInstance().AddRatePop();
        return true;
    }

    /// <summary>
    /// The path is a slash-separated route from the pop-up's root to the shop item. A missing
    /// pop-up, node or component simply leaves the item uninitialised.
    /// </summary>
    void InitShopItem(SceneObject? border, string path)
    {
        if (border?.Transform.Find(path)?.SceneObject.GetComponent<IapItemBase>() is { } item)
            item.InitItem(topUi, true);
    }

    /// <summary>
    /// Offered only after an interstitial was reported as shown. ShowInterstitial sets that flag in
    /// OnEnable, and CheckPop runs about 1.1 s later (0.1 + 0.5 + 0.5), so the flag is ready in
    /// time.
    /// </summary>
    public bool CheckRemoveAdvPop()
    {
        if (
            GameDataManager.isAdvOn != 1
            || !isShowInerstistial
            || !PopDataManager.GetInstance().CanPopRmAdv()
        )
            return false;
        PopDataManager.GetInstance().AddRmAdvPop();
        var border = UIBaseManager.PushANewBorder(
            ShopTemplates.IapRemoveAdv,
            null,
            BorderShowMode.scaleUp,
            this
        );
        InitShopItem(border, "body");
        GameSDKManager.UmengTrack(TRACK_ID.recommendPop, 0, "RemoveAdv", "pop", 0, 0);
        GameSDKManager.FBLogRecommendPop("RemoveAdv", "pop");
        return true;
    }

    public bool CheckEnergyPop()
    {
        if (!PopDataManager.GetInstance().IsPopEnergy())
            return false;
        var border = UIBaseManager.PushANewBorder(
            ShopTemplates.TrainNoLimitPromStamina,
            null,
            BorderShowMode.scaleUp,
            this
        );
        InitShopItem(border, "body/palTools/TrainGIftItem");
        PopDataManager.GetInstance().AddEnergyPop();
        GameSDKManager.UmengTrack(TRACK_ID.recommendPop, 0, "nolimitStamina", "pop", 0, 0);
        GameSDKManager.FBLogRecommendPop("nolimitStamina", "pop");
        return true;
    }

    /// <summary>
    /// Needs a video that can be shown as well as the pop-up rule, and returns true once the push
    /// has been requested.
    /// </summary>
    public bool CheckFailedEquipPush()
    {
        if (GameSDKManager.CanShowVideo() == 0 || !PopDataManager.GetInstance().IsPopFailedEquip())
            return false;
        UIBaseManager.CheckFailedPushEquip();
        return true;
    }

    public void CloseGuidCallBack(object sender, EventArgs e) => isGuid = false;

    public void RateBackCallback(object sender, EventArgs e) => CheckRatePop();

    public void DoubleRewardBackCallback(object sender, EventArgs e) => CheckDoubleRewardPop();

    public bool CheckRatePop() =>
        GameEventManager.CheckHasEvent(GameEventType.waitRatePop, waitForRate);

    public bool CheckDoubleRewardPop() =>
        GameEventManager.CheckHasEvent(GameEventType.waitRewardDouble, waitRewardX2);

    /// <summary>
    /// Escape can leave the chest pop-up without its back event, so the waiting prompts are looked
    /// for here too. The double reward is tried only when no rate prompt was found.
    /// </summary>
    public void CheckPopWhenEsc()
    {
        if (!CheckRatePop())
            CheckDoubleRewardPop();
    }

    public void GuidClassic() =>
        UIBaseManager.PushNewBorder(
            MenuTemplates.PalClassicGuid,
            PopParent,
            BorderShowMode.scaleUp,
            this
        );

    /// <summary>
    /// Blocks Escape while the guide is up. CloseGuid lifts the block, and the delayed ReleaseGuid
    /// lifts it anyway, so it cannot last for good.
    /// </summary>
    public void GuidChallenge()
    {
        isGuid = true;
        Invoke(ReleaseGuid, 10);
        UIBaseManager.PushNewBorder(
            MenuTemplates.PalChallengeGuid,
            PopParent,
            BorderShowMode.scaleUp,
            this
        );
    }

    public void CloseGuid() => isGuid = false;

    void ReleaseGuid() => isGuid = false;
}
