using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The facade through which the game reaches the phone: adverts, videos, billing, leaderboards and analytics.</summary>
public static class GameSDKManager
{
    static IapControl? iap;

    /// <summary>A store purchase is under way; the back key does nothing meanwhile.</summary>
    public static bool isPurchasing;

    /// <summary>Asks the platform to leave the game: on the phone its exit dialog, on a computer the game quits.</summary>
    public static void ExitGame() => NotBuilt.Yet();

    /// <summary>Starts the platform layer.</summary>
    public static void Init() => NotBuilt.Yet();

    /// <summary>Starts loading the store's product list.</summary>
    public static void RequestIapList() => NotBuilt.Yet();

    public static void HideNativeAds() => NotBuilt.Yet();

    /// <summary>Shows the advertising banner, at the top or the bottom.</summary>
    public static void ShowBannerToTop(bool top) => NotBuilt.Yet();

    /// <summary>Shows a rewarded video of a kind; the result goes back to the caller.</summary>
    public static void ShowVideo(SDKEventType eventType, Component? callback, int videoType) =>
        NotBuilt.Yet();

    /// <summary>Hides the advertising banner at once, whatever the profile allows.</summary>
    public static void HideBannerForce() => NotBuilt.Yet();

    /// <summary>Opens the store's rating page.</summary>
    public static void GameLike() => NotBuilt.Yet();

    public static bool GetGoogleLoginStatus() => NotBuilt.Yet(false);

    /// <summary>The player's own picture has been loaded.</summary>
    public static bool IsLoadTexture() => NotBuilt.Yet(false);

    public static void SetLoadTexture(bool loaded) => NotBuilt.Yet();

    /// <summary>Signs in to the phone's games service with the player's details; the caller hears the result.</summary>
    public static void BeginGGPLoginWithUsrInfoProc(Component? callback) => NotBuilt.Yet();

    /// <summary>Logs in to the social network with the player's details; the caller hears the result.</summary>
    public static void BeginLoginWithUsrInfoProc(Component? callback) => NotBuilt.Yet();

    public static bool IsFacebookLogin() => NotBuilt.Yet(false);

    /// <summary>Shares the game's store link; the callback hears whether it was shared.</summary>
    public static void FBShareLink(Action<bool> callback) => NotBuilt.Yet();

    /// <summary>Shows the native advert in a screen rectangle, in pixels.</summary>
    public static void ShowNativeAds(int x, int y, int w, int h) => NotBuilt.Yet();

    /// <summary>The purchase controller, added to the facade's object on first use.</summary>
    public static IapControl GetIapIns()
    {
        NotBuilt.Yet();
        return iap ??= new SceneObject("GameSDKManager").AddComponent<IapControl>();
    }

    public static int GetFacebookLoginTimes() => NotBuilt.Yet(0);

    public static int GetPlatLoginTimes() => NotBuilt.Yet(0);

    public static PlatId GetPlatId() => NotBuilt.Yet(PlatId.andirod);

    public static FbUserInfo? GetFbSelfInfo() => NotBuilt.Yet<FbUserInfo?>(null);

    public static GooglePlayScoreInfo? GetGameSelfInfo() =>
        NotBuilt.Yet<GooglePlayScoreInfo?>(null);

    /// <summary>Takes a matched player's record as the opponent of the coming duel.</summary>
    public static void OnlineMatchOnePlayer(JsonNode player) => NotBuilt.Yet();

    /// <summary>Asks the store for its product list on behalf of a requesting object.</summary>
    public static void RequestProducts(Component whoDoTt, int eventId, int product, int value) =>
        NotBuilt.Yet();

    /// <summary>Asks the store for the recharge packs' prices.</summary>
    public static void RequestProducts1(int eventId) => NotBuilt.Yet();

    /// <summary>Asks the store again whether a pending order was paid.</summary>
    public static void CheckBillingFinish(IapOrderData order) => NotBuilt.Yet();

    /// <summary>Opens the platform leaderboard of an index (1: training progress).</summary>
    public static void ShowLeaderBorder(int index) => NotBuilt.Yet();

    /// <summary>The kind of rewarded video available: 0 none, 1 normal, 2 short.</summary>
    public static int CanShowVideo() => NotBuilt.Yet(0);

    /// <summary>Logs a level-up to the social network.</summary>
    public static void FBLogPlayerLevup(int level) => NotBuilt.Yet();

    /// <summary>The player's display name: the social network's, the games service's, or the shown player id.</summary>
    public static string GetSelfName() => NotBuilt.Yet<string>(GameDataManager.showUserId);

    /// <summary>Submits a score to leaderboard <paramref name="index"/> (0 best trophies, 1 training stages).</summary>
    public static void BeginSumbitGGPScoreProc(int score, int index) => NotBuilt.Yet();

    /// <summary>Asks the device for its country; the answer reaches CountryManager.UpdateCountry.</summary>
    public static void QueryCountry() => NotBuilt.Yet();

    /// <summary>Starts the platform layer again and asks for the product list again.</summary>
    public static void ResetSDK() => NotBuilt.Yet();

    public static void HideBanner() => NotBuilt.Yet();

    /// <summary>Opens the game's store page for an update.</summary>
    public static void GameUpdate() => NotBuilt.Yet();
}
