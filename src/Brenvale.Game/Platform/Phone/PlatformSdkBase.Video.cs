using Brenvale.Protocol;

namespace Brenvale.Game;

public partial class PlatformSdkBase
{
    public virtual int CanShowVideo() => 2;

    public virtual void ShowBanner(bool isShow) => AdvertsRemoved();

    public virtual void ShowBannerToTop(bool isTop) => AdvertsRemoved();

    public virtual void HideBanner() { }

    public virtual void HideBannerForce() { }

    public virtual void ShowSplashInterstitial() => AdvertsRemoved();

    public virtual void ShowPauseInterstitial() => AdvertsRemoved();

    public virtual bool ShowPassInterstitial() => CountedInterstitial("ShowPassInterstitial");

    public virtual bool ShowFailInterstitial() => CountedInterstitial("ShowFailInterstitial");

    bool CountedInterstitial(string name)
    {
        if (AdvertsRemoved())
            return false;
        if (!IsShowInterstitialAd())
            return false;
        GameLogger.Warnning(name);
        interstitialCount = 0;
        return true;
    }

    /// <summary>Counts one interstitial request; every second one across the kinds is shown.</summary>
    public bool IsShowInterstitialAd()
    {
        interstitialCount++;
        return interstitialCount > 1;
    }

    public virtual void ShowNativeAds(int x, int y, int w, int h) => AdvertsRemoved();

    public virtual void HideNativeAds() => AdvertsRemoved();

    public virtual void ShowOffer() { }

    /// <summary>Plays the video asked for; the simulated platform reports it watched at once.</summary>
    public virtual void ShowVideo() => SDKTestCaseManager.TestViewAdvSuccess();

    /// <summary>Asks for a rewarded video for a purpose; the caller hears the result.</summary>
    public void ShowVideo(SDKEventType evnType, Component? obj, int videoType)
    {
        if (videoType == 0)
            return;
        videoEventType = evnType;
        videoCallbackClass = obj;
        curVideoType = videoType;
        if (!GameConfig.isOnline)
        {
            ShowVideo();
            return;
        }
        UIBaseManager.ShowNetWaiting();
        // After the play-offline choice the request layer drops "qss" without calling back, which
        // would leave the waiting pop-up up for good: treat it as refused.
        if (GameSDKManager.IsServerCheckDropped())
        {
            VideoNetTimeout();
            return;
        }
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.QueryServerStatus, VideoNetCallback, VideoNetTimeout, 10f, 0);
    }

    /// <summary>A video request without the server check; three in four succeed in the simulation.</summary>
    public virtual void ShowVideo1(SDKEventType evnType, Component? obj, int videoType)
    {
        if (videoType == 0)
            return;
        videoEventType = evnType;
        videoCallbackClass = obj;
        if (Rng.Range(0, 4) != 0)
            SDKTestCaseManager.TestViewAdvSuccess();
        else
            SDKTestCaseManager.TestViewAdvFailed();
    }

    public void VideoNetCallback(NetAckData netSeqData)
    {
        if (netSeqData.code != 0 || netSeqData.msgData["status"].AsInt != 1)
        {
            VideoNetTimeout();
            return;
        }
        UIBaseManager.OverNetWaiting();
        ShowVideo();
    }

    public void VideoNetTimeout()
    {
        UIBaseManager.OverNetWaiting();
        // No result will come: a screen that locked itself for the video is told, so it can unlock.
        (Alive(videoCallbackClass) as IVideoDropCallback)?.OnVideoDropped(videoEventType);
    }

    public virtual void BeginWatchVideoEvent(SDKEventType type) { }

    public virtual void OnVideoReward(int state) { }

    public virtual void OnMessageOfferReward(string str) => Invariant.ParseInt(str);

    /// <summary>The video's result: "1" watched to the end, anything else not.</summary>
    public void OnMessageVideoReward(string str)
    {
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.ReleaseHeartbeatBlock, null, null, 20f, 0);
        var purpose = videoEventType;
        var label = GetViewVideoType(purpose);
        var caller = Alive(videoCallbackClass);
        string outcome;
        if (caller == null)
            outcome = "error";
        else if (str == "1")
        {
            GameDataManager.NewVideo();
            EquipDataManager.CheckHasUnlockedEquip(EquipUnlockCond.viewVedio);
            if (label != "other")
                DeliverVideo(caller, purpose, true);
            outcome = "finish";
        }
        else
        {
            if (label != "other")
                DeliverVideo(caller, purpose, false);
            outcome = "exit";
        }
        CallUmengTrack(TRACK_ID.WatchVedio, 0, label, outcome, 0, 0);
        GameSDKManager.FBLogViewVedio(label, outcome);
    }

    /// <summary>Hands a result to the asking screen's handler for the purpose (<see cref="VideoRoutes"/>).</summary>
    static void DeliverVideo(Component caller, SDKEventType purpose, bool watched)
    {
        // A screen the table names no handler for gets nothing, as for purposes 9 and 10 under other names.
        if (VideoRoutes.Find(purpose, caller) is not { } route)
            return;
        if (watched)
            route.Paid();
        else
            route.Failed();
    }

    /// <summary>The analytics label of a video purpose; "other" for purposes without a handler.</summary>
    public string GetViewVideoType(SDKEventType type) =>
        type switch
        {
            SDKEventType.viewAdvForGold => "AdvForFreeGift",
            SDKEventType.viewAdvForMoreArrow => "ForMoreArrow",
            SDKEventType.viewAdvForReflushMissionPool => "ReflushMissions",
            SDKEventType.viewAdvForDoubleChest => "DoubleChestAwards",
            SDKEventType.viewAdvForDoubleArchieve => "DoubleAchieveAwards",
            SDKEventType.viewAdvForDoubleDaily => "DoubleDailyAwards",
            SDKEventType.viewAdvForDoubleSign => "DoubleSignAwards",
            SDKEventType.viewAdvForTryEquip => "TryEquip",
            SDKEventType.viewAdvForTrain => "ForTrain",
            SDKEventType.viewAdvForSkipMission => "SkipMission",
            SDKEventType.viewAdvForTryUnlockEquip => "TryUnlockEquip",
            SDKEventType.viewAdvForChallengeCD => "ReflushMissions",
            SDKEventType.viewAdvForDrawPrize => "video_drawcard",
            SDKEventType.viewAdvForReduceChestTime => "ReduceChestTime",
            SDKEventType.viewAdvForMultyGame => "ForMultiGame",
            SDKEventType.viewAdvForSpin => "ForSpin",
            SDKEventType.viewAdvForExtralGold => "ForExtralGold",
            SDKEventType.viewAdvForTrainPerfChest => "ForTrainPerfChest",
            SDKEventType.viewAdvForLuckyChest => "LuckyChest",
            SDKEventType.viewAdvForMultiWin => "MultiWinChest",
            SDKEventType.viewAdvForEssence => "viewAdvForEssence",
            SDKEventType.viewAdvForDoubleEssence => "viewAdvForDoubleEssence",
            SDKEventType.viewAdvForProbs => "viewAdvForProbs",
            _ => "other",
        };
}
