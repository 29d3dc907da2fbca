/*
 * Wraps one static ISocialSdk that all instances share, so the rest of the game never calls the
 * library directly. Install has to run before Awake, because Awake is what starts or activates the
 * library and it does nothing when none is installed. Without a library, events are dropped, while
 * login, graph requests and shares answer at once through their failure path. Results otherwise
 * come back through the handlers passed to the library.
 */
namespace Brenvale.Game;

/// <summary>The game's one door to the social network's library: login, app events, link sharing.</summary>
public class FacebookSdk : Component
{
    /// <summary>The installed social library; the desktop host stands in for it.</summary>
    public static ISocialSdk? Social { get; private set; }

    public static void Install(ISocialSdk? social) => Social = social;

    static readonly string[] ReadPermissions = ["public_profile", "email"];

    public bool IsLoggedIn => Social?.IsLoggedIn ?? false;

    protected override void Awake()
    {
        if (Social == null)
            return;
        // A library that is already running only needs activating; otherwise activation waits for
        // InitCallback, once Init has finished.
        if (Social.IsInitialized)
            Social.ActivateApp();
        else
            Social.Init(InitCallback, OnHideVanta);
    }

    public void InitCallback()
    {
        if (Social != null && Social.IsInitialized)
            Social.ActivateApp();
        else
            Log.Info("Failed to Initialize the Facebook SDK");
    }

    /// <summary>The game's clock stands still while the library's screens cover the game.</summary>
    public void OnHideVanta(bool isGameShown) => Time.TimeScale = isGameShown ? 1 : 0;

    /// <summary>Logs in; the callback runs only after a successful login, <paramref name="cancelled"/> otherwise.</summary>
    public void Login(Action? callback, Action? cancelled = null)
    {
        // No library counts as a cancelled login, and the caller hears it before Login returns.
        if (Social == null)
        {
            cancelled?.Invoke();
            return;
        }
        // The local copy makes the handler check the same library that was asked to log in, even
        // if Install replaces Social meanwhile.
        var social = Social;
        social.LogIn(
            ReadPermissions,
            () =>
            {
                // The handler takes no result and runs on any answer, so the login state is what
                // tells success from refusal.
                if (!social.IsLoggedIn)
                {
                    GameLogger.Warnning("User cancelled login");
                    cancelled?.Invoke();
                    return;
                }
                GameLogger.DebufW("player login fb succussful!");
                // The user id reaches the log only as a hash.
                GameLogger.DebufW(
                    "player facebook id is:" + SecretText.Hash(social.AccessTokenUserId)
                );
                // The status is set before the callback, so code run by the callback already finds
                // the player marked as logged in.
                GameSDKManager.SetFacebookStatus(true);
                callback?.Invoke();
            }
        );
    }

    public void GraphRequest(string query, Action<string, string> onResult)
    {
        // The handler takes the error text first and the raw result second, so a missing library
        // gives an error with an empty result.
        if (Social == null)
            onResult("not initialised", "");
        else
            Social.Graph(query, onResult);
    }

    static KeyValuePair<string, object> P(string key, object value) => new(key, value);

    /// <summary>
    /// Every custom event goes through here; with no library the call is skipped silently.
    /// </summary>
    void Event(string name, params KeyValuePair<string, object>[] parameters) =>
        Social?.LogAppEvent(name, parameters);

    /// <summary>
    /// The amount is reported as US dollars whatever the store charged in, so callers must pass a
    /// dollar price.
    /// </summary>
    public void LogPurchase(float logPurchase, string productId) =>
        Social?.LogPurchase(
            logPurchase,
            "USD",
            [P("fb_content_type", productId), P("fb_currency", "USD")]
        );

    public void FBLogPlayerLevup(int level) =>
        Event("fb_mobile_level_achieved", P("fb_level", level));

    public void FBLogBuyItem(string itemName, string gameCurrency, float price) =>
        Event(
            "game_buy_items",
            P("fb_content_id", itemName),
            P("archery_currency", gameCurrency),
            P("archery_price", price)
        );

    public void FBLogViewVedio(string forWhat, string result) =>
        Event("game_view_video", P("fb_content_type", forWhat), P("game_event_result", result));

    public void FBLogUseItem(string itemName) =>
        Event("game_use_item", P("fb_content_id", itemName));

    public void FBLogTutorial(string status) =>
        Event("game_tutorial", P("game_event_status", status));

    public void FBLogLeagueLevup(int level) => Event("game_league_lev", P("fb_level", level));

    public void FBLogLeagueWeekWinning(int winning) =>
        Event("game_week_winning", P("game_winning_coin", winning));

    public void FBLogRecommendPop(string type, string status) =>
        Event("game_recommend_pop", P("fb_content_type", type), P("game_event_status", status));

    /// <summary>Shares a link with an optional picture; the callback hears whether it was shared.</summary>
    public void ShareLink(string? uri, string? picUri, Action<bool>? callback)
    {
        if (Social == null)
        {
            callback?.Invoke(false);
            return;
        }
        // Empty addresses become null, so the library sees one form of "not given" for both link
        // and picture.
        Social.ShareLink(
            string.IsNullOrEmpty(uri) ? null : uri,
            "",
            "",
            string.IsNullOrEmpty(picUri) ? null : picUri,
            (cancelled, error, postId) =>
            {
                // Cancelling and failing both reach the caller as false; only the log line, which
                // may have an empty error text, differs.
                if (cancelled || !string.IsNullOrEmpty(error))
                {
                    GameLogger.Warnning("ShareLink Error: " + error);
                    callback?.Invoke(false);
                    return;
                }
                // A missing post id still counts as success; it only changes what is logged.
                GameLogger.Info(string.IsNullOrEmpty(postId) ? "ShareLink success!" : postId);
                callback?.Invoke(true);
            }
        );
    }
}
