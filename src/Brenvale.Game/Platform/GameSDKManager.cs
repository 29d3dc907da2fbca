using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The facade through which the game reaches the phone: adverts, videos, billing, leaderboards, sign-in, the social network and analytics.</summary>
/// <remarks>Screens call its static operations; the phone answers at its OnMessage entry points by name.</remarks>
public partial class GameSDKManager : Component
{
    static GameSDKManager? s_instance;

    /// <summary>The platform layer built by <see cref="Init"/>.</summary>
    public PlatformSdkBase? platformSdkFactory;

    /// <summary>The persistent object "GameStaticController" that carries the facade.</summary>
    public SceneObject? sdkObj;

    /// <summary>A store purchase is under way; the back key does nothing meanwhile.</summary>
    public static bool isPurchasing;

    public IapControl? iapControl;

    /// <summary>The engine the facade was made in; a fresh engine is a fresh run and gets a fresh facade.</summary>
    static EngineHost? madeIn;

    /// <summary>The single facade, made with its persistent object on first use.</summary>
    public static GameSDKManager GetInstance()
    {
        if (s_instance == null || madeIn != EngineHost.Current)
        {
            madeIn = EngineHost.Current;
            var obj = new SceneObject("GameStaticController");
            s_instance = obj.AddComponent<GameSDKManager>();
            SceneObject.DontDestroyOnLoad(obj);
            s_instance.sdkObj = obj;
            obj.AddComponent<SDKListenner>();
        }
        return s_instance;
    }

    /// <summary>The layer; calls made before <see cref="Init"/> find none and do nothing.</summary>
    static PlatformSdkBase? L => GetInstance().platformSdkFactory;

    protected override void Update() => platformSdkFactory?.UpdatePorc();

    /// <summary>Builds the platform layer of the build's platform type and starts it.</summary>
    public static void Init()
    {
        var sdk = GetInstance();
        // The desktop build stands in for the phone's native side in-process, afresh for each layer.
        if (
            GameConfig.platformType == PlatformType.andirodRelease
            && GameJavaHelper.Native is null or DesktopPlatformHost
        )
        {
            GameJavaHelper.Install(new DesktopPlatformHost());
            DesktopPlatformScreen.GetInstance();
        }
        sdk.platformSdkFactory = GameConfig.platformType switch
        {
            PlatformType.andirodRelease => new AndriodSdk(sdk),
            PlatformType.iosRelease => new Vanta2IosSDK(),
            _ => new PlatformSdkBase(),
        };
        sdk.platformSdkFactory.InitParam();
        sdk.platformSdkFactory.Init();
    }

    /// <summary>
    /// Whether the request layer would drop a "qss" without calling either handler (an offline build or the
    /// play-offline choice), so that a caller can release what it holds for the answer.
    /// </summary>
    public static bool IsServerCheckDropped() =>
        !GameConfig.isOnline || !NetManager.GetInstance().isSelectOnline;

    public static void ResetSDK()
    {
        if (L == null)
            return;
        L.InitParam();
        L.Init();
        GetIapIns().init();
    }

    public static void RequestIapList() => GetIapIns().init();

    public static void InitIap()
    {
        var sdk = GetInstance();
        sdk.iapControl = sdk.SceneObject.AddComponent<IapControl>();
    }

    /// <summary>The purchase controller, added to the facade's object on first use.</summary>
    public static IapControl GetIapIns()
    {
        var sdk = GetInstance();
        if (sdk.iapControl == null)
            InitIap();
        return sdk.iapControl!;
    }

    // ---- adverts ----

    public static void ShowBanner(bool isShow) => L?.ShowBanner(isShow);

    public static void ShowBannerToTop(bool isTop) => L?.ShowBannerToTop(isTop);

    public static void HideBanner() => L?.HideBanner();

    /// <summary>Hides the advertising banner at once.</summary>
    public static void HideBannerForce() => L?.HideBannerForce();

    /// <summary>The launch interstitial, never in the first three launches.</summary>
    public static void ShowSplashInterstitial()
    {
        if (GameDataManager.loadGameCount > 3)
            L?.ShowSplashInterstitial();
    }

    public static void ShowPauseInterstitial() => L?.ShowPauseInterstitial();

    public static bool ShowPassInterstitial() => L?.ShowPassInterstitial() ?? false;

    public static bool ShowFailInterstitial() => L?.ShowFailInterstitial() ?? false;

    /// <summary>Native adverts in a screen rectangle (pixels); the game shows none, so nothing is forwarded.</summary>
    public static void ShowNativeAds(int x, int y, int w, int h) { }

    public static void HideNativeAds() => L?.HideNativeAds();

    public static void ShowOffer() => L?.ShowOffer();

    public static void ShowMore() => L?.ShowMore();

    /// <summary>Opens the store's rating page.</summary>
    public static void GameLike() => L?.GameLike();

    /// <summary>Opens the game's store page for an update.</summary>
    public static void GameUpdate() => L?.GameUpdate();

    /// <summary>Asks the platform to leave the game.</summary>
    public static void ExitGame() => L?.ExitGame();

    // ---- rewarded video ----

    /// <summary>The kind of rewarded video available: 0 none, 1 normal, 2 short.</summary>
    public static int CanShowVideo() => L?.CanShowVideo() ?? 0;

    /// <summary>Shows a rewarded video for a purpose; the result goes back to the caller (see <see cref="VideoRoutes"/>).</summary>
    public static void ShowVideo(SDKEventType eventType, Component? callback, int videoType)
    {
        if (videoType == 0)
            return;
        L?.ShowVideo(eventType, callback, videoType);
    }

    public static void OnVideoReward(int state) => L?.OnVideoReward(state);

    public static void BeginWatchVideoEvent(SDKEventType type) => L?.BeginWatchVideoEvent(type);

    // ---- billing ----

    public static void InitIAP() => L?.InitIAP();

    /// <summary>Asks the store for the purchase table's prices on behalf of a requesting object.</summary>
    public static void RequestProducts(Component? whoDoTt, int eventId, int product, int value) =>
        L?.RequestProducts(whoDoTt, eventId, product, value);

    /// <summary>Asks the store for the recharge packs' prices.</summary>
    public static void RequestProducts1(int eventId) => L?.RequestProducts1(null, eventId, -1, 0);

    public static void RequestProducts1(Component? obj, int eventId, int product, int value) =>
        L?.RequestProducts1(obj, eventId, product, value);

    /// <summary>Buys a store product by id; the caller hears it through <see cref="IBuyCallback"/>.</summary>
    public static void DoBilling(string iapStr, Component? obj, int eid, int val) =>
        L?.DoBilling(iapStr, obj, eid, val);

    /// <summary>Buys a purchase-table row as an order; the callback hears the server's answer.</summary>
    public static void DoBilling(int iapId, Action<NetAckData>? iapCallback, int eid, int val) =>
        L?.DoBilling(iapId, iapCallback, eid, val);

    /// <summary>Asks the store again whether a pending order was paid.</summary>
    public static void CheckBillingFinish(IapOrderData order) => L?.CheckBillingFinish(order);
}
