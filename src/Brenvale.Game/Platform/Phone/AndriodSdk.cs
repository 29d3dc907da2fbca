/*
 * Turns platform requests of the Android build into named calls on the native bridge, with numeric
 * codes selecting the action inside onAdEvent, onAdControlEvent and onPlayEvent. Adverts pass the
 * Refused gate first, and some interstitials also a shared counter. Games-service requests go
 * through Play, which notes the kind of request in eventType before sending. Sign-in and country
 * answers return at the OnMessage methods here, which hand over to DoNextSdkProc. Init has to run
 * before the social calls, because it creates fbSdk.
 */
namespace Brenvale.Game;

/// <summary>The platform layer of the Android build: every platform request becomes a call of the native bridge.</summary>
public partial class AndriodSdk : PlatformSdkBase
{
    public const string ANDROID_CLASS = "com.velmora.divuz.brenvale.GameJavaHelper";

    /// <summary>The game's page in the app store, shared by the share-link button.</summary>
    public const string StorePageUrl = "https://brenvale.example.invalid/store";

    readonly GameSDKManager sdk;

    /// <summary>The social network wrapper on the facade's object.</summary>
    public FacebookSdk? fbSdk;

    public AndriodSdk(GameSDKManager sdk) => this.sdk = sdk;

    public override void Init()
    {
        base.Init();
        fbSdk = (sdk.sdkObj ?? sdk.SceneObject).AddComponent<FacebookSdk>();
    }

    /// <summary>One call of the bridge class; off the phone nothing is sent.</summary>
    public static void VantaCallAndroid(string method, params object[] args)
    {
        // A store call carries the order id, which stays out of the log.
        GameLogger.Info(
            "CallAndroid:" + method + " " + (method == "onIAPEvent" ? "…" : string.Join(",", args))
        );
        // The check comes after the log line, so calls can still be followed in the log when no
        // native side is installed.
        if (!GameJavaHelper.IsAndroid)
            return;
        GameJavaHelper.CallStatic(method, args);
    }

    /// <summary>
    /// Gates banners, interstitials and native adverts. Rewarded videos, store pages and leaving
    /// the game do not ask it.
    /// </summary>
    bool Refused() => AdvertsRemoved();

    public override void ShowBanner(bool isShow)
    {
        if (!Refused())
            VantaCallAndroid("onAdControlEvent", 0);
    }

    public override void ShowBannerToTop(bool isTop)
    {
        if (!Refused())
            VantaCallAndroid("onAdControlEvent", isTop ? 2 : 1);
    }

    public override void HideBanner()
    {
        if (!Refused())
            VantaCallAndroid("onAdControlEvent", 3);
    }

    public override void HideBannerForce()
    {
        if (!Refused())
            VantaCallAndroid("onAdControlEvent", 3);
    }

    /// <summary>
    /// Neither consults nor resets the interstitial counter; the facade limits this advert by
    /// launch count instead.
    /// </summary>
    public override void ShowSplashInterstitial()
    {
        if (!Refused())
            VantaCallAndroid("onAdEvent", 0);
    }

    /// <summary>The three interstitials share one counter: every second request shows one.</summary>
    bool CountedInterstitial(int code)
    {
        // Refusal is tested first, so a refused request never reaches the counter check. The
        // result tells the caller whether an interstitial was requested.
        if (Refused())
            return false;
        if (!IsShowInterstitialAd())
            return false;
        VantaCallAndroid("onAdEvent", code);
        // Restarts the count only after a request was sent; a request turned away above leaves it
        // alone.
        interstitialCount = 0;
        return true;
    }

    public override void ShowPauseInterstitial() => CountedInterstitial(2);

    public override bool ShowPassInterstitial() => CountedInterstitial(3);

    public override bool ShowFailInterstitial() => CountedInterstitial(4);

    /// <summary>
    /// Shares the advert method but skips the gate, so a player without adverts can still leave the
    /// game.
    /// </summary>
    public override void ExitGame() => VantaCallAndroid("onAdEvent", 5);

    public override void ShowNativeAds(int x, int y, int w, int h)
    {
        if (!Refused())
            VantaCallAndroid("onAdEvent", 6, x, y, w, h);
    }

    /// <summary>
    /// The four zeros keep the argument shape of ShowNativeAds, which sends a rectangle there.
    /// </summary>
    public override void HideNativeAds()
    {
        if (!Refused())
            VantaCallAndroid("onAdEvent", 7, 0, 0, 0, 0);
    }

    public override void GameLike() => VantaCallAndroid("onAdEvent", 11);

    /// <summary>
    /// Sends the same code as GameLike, so the native side gets identical calls for rating and
    /// updating.
    /// </summary>
    public override void GameUpdate() => VantaCallAndroid("onAdEvent", 11);

    public override void ShowOffer() => VantaCallAndroid("showOffer");

    public override void ShowMore() => VantaCallAndroid("showMore");

    /// <summary>
    /// A normal video wins; the short one is asked about only when there is none. Without a native
    /// side both queries give false and the result is 0.
    /// </summary>
    public override int CanShowVideo()
    {
        if (GameJavaHelper.CallStaticBool("canShowVideo"))
            return 1;
        return GameJavaHelper.CallStaticBool("CanShowShortVideo") ? 2 : 0;
    }

    public override void ShowVideo() => VantaCallAndroid("onVideoAdsEvent", curVideoType);

    /// <summary>
    /// Type 0 means no video and leaves the earlier purpose and callback in place. Otherwise both
    /// are stored before the call, so that even an immediate answer finds them.
    /// </summary>
    public override void ShowVideo1(SDKEventType evnType, Component? obj, int videoType)
    {
        if (videoType == 0)
            return;
        videoEventType = evnType;
        videoCallbackClass = obj;
        VantaCallAndroid("onVideoAdsEvent", videoType);
    }

    public override void BeginWatchVideoEvent(SDKEventType type) { }

    public override void OnMessageOfferReward(string str) => Invariant.ParseInt(str);

    /// <summary>
    /// Index 0 is the classic board; any other index, negative ones included, gives "timemode".
    /// </summary>
    static string Board(int index) => index == 0 ? "classic" : "timemode";

    /// <summary>
    /// A null kind leaves eventType unchanged. Requests that need no board or value pass "" and 0,
    /// so the call has three arguments in each case.
    /// </summary>
    void Play(int code, string board, int value, SDKEventType? kind)
    {
        if (kind is { } k)
            eventType = k;
        VantaCallAndroid("onPlayEvent", code, board, value);
    }

    public override void GameLogin() => Play(10, "", 0, SDKEventType.gameLogin);

    public override void GameLogout()
    {
        Play(11, "", 0, SDKEventType.gameLogOut);
        // Signed out at once, without waiting for the phone to confirm.
        isGameLogin = false;
    }

    public override void ShowLeaderBorder(int index) =>
        Play(12, Board(index), 0, SDKEventType.showLeaderBorder);

    public override void SumbitScoreToLB(int data, int index) =>
        Play(13, Board(index), data, SDKEventType.sumbitScore);

    public override void UpdateSelfGameInfo() => Play(14, "", 0, SDKEventType.updateSelfGameInfo);

    public override void LoadSelfLB() => Play(15, "", 0, SDKEventType.loadSelfLB);

    public override void LoadGameLBTop(int idx) => Play(16, Board(idx), 0, SDKEventType.loadTopLB);

    public override void MatchOneOppentLB(int idx) =>
        Play(17, Board(idx), 0, SDKEventType.matchOneOppent);

    /// <summary>
    /// Passes no kind, so a step already noted in eventType survives the country query.
    /// </summary>
    public override void QueryCountry() => Play(18, "", 0, null);

    public override void GoogleShare() => VantaCallAndroid("googleShare");

    public override void LoadChallenge()
    {
        status = SDKStatus.waiting;
        VantaCallAndroid("googleScoreRankRequest");
    }

    public override bool GetGameLoginStatus() => isGameLogin;

    public override List<GooglePlayScoreInfo> GetGameLBList() => GGPLBList;

    /// <summary>
    /// Looks the player up by id in the loaded entries; -1 means the player is not among them.
    /// </summary>
    public override int GetSelfRank()
    {
        var own = GGPLBList.Find(e => e.id == selfGGPLB.id);
        return own == null ? -1 : own.rank;
    }

    /// <summary>
    /// Only the exact text "true" counts as signed in. The flag is set before DoNextSdkProc runs,
    /// so the next step sees the new state.
    /// </summary>
    public override void OnMessageGoogleLogin(string str)
    {
        isGameLogin = str == "true";
        GameLogger.Info(
            isGameLogin ? "login google play successfully!" : "login google play failed!"
        );
        DoNextSdkProc(isGameLogin);
    }

    /// <summary>
    /// The country text is not read here; the next step continues with the current sign-in state.
    /// </summary>
    public override void OnMessageQueryContry(string str) => DoNextSdkProc(isGameLogin);
}
