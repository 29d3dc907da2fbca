/*
 * Plays the social network for the desktop host, both as the ISocialSdk the game's social code
 * calls and as the source of the profile and score texts that Call sends back. Login is a dialog
 * on the shared Screen, and its outcome lives in loggedIn, which gates AccessTokenUserId and
 * Graph. The social id and best score are kept in Prefs, while the friends are a fixed table.
 * Login, Graph and share results go through EngineHost.Post, so callers get them after their own
 * call has returned.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public partial class DesktopPlatformHost : ISocialSdk
{
    /// <summary>Invented friends who also play: id, name and score.</summary>
    static readonly (string id, string name, int score)[] Friends =
    [
        ("517204968312745", "Mette Aalund", 2400),
        ("517204968312744", "Jory Quill", 1800),
        ("517204968312743", "Saga Winter", 950),
    ];

    /// <summary>
    /// Held in memory and not in Prefs, so a newly created host starts logged out even though the
    /// social id survives.
    /// </summary>
    bool loggedIn;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHide)
    {
        // The flag is set before the callback, which runs inside Init, so code in the callback
        // already sees IsInitialized as true. The onHide callback is not used.
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() { }

    public bool IsLoggedIn => loggedIn;

    public string AccessTokenUserId => loggedIn ? SocialId() : "";

    /// <summary>The player's social id: 15 digits, made once per save folder.</summary>
    public static string SocialId()
    {
        var id = Prefs.GetString(PrefKeys.DesktopHostSocialId, "");
        // Length is the only check; an unset value or one of another length is replaced and saved
        // at once.
        if (id.Length == 15)
            return id;
        var digits = new char[15];
        for (int i = 0; i < digits.Length; i++)
            digits[i] = (char)('0' + Rng.Range(i == 0 ? 1 : 0, 10));
        id = new string(digits);
        Prefs.SetString(PrefKeys.DesktopHostSocialId, id);
        Prefs.Save();
        return id;
    }

    static string SocialName() => "Archer " + SocialId()[^4..];

    public void LogIn(IReadOnlyList<string> readPermissions, Action onResult) =>
        Screen.ShowLogin(accepted =>
        {
            // Declining leaves loggedIn as it was, and onResult runs either way without an
            // argument, so the caller has to read IsLoggedIn to learn the outcome.
            if (accepted)
                loggedIn = true;
            EngineHost.Post(onResult);
        });

    public void Graph(string query, Action<string, string> onResult)
    {
        // The first callback argument is the error and the second the result; one of them is empty
        // in each case.
        if (!loggedIn)
        {
            EngineHost.Post(() => onResult("not logged in", ""));
            return;
        }
        // The query text is not looked at: each query gets the player's own profile, built now and
        // delivered later.
        var profile = SocialProfile();
        EngineHost.Post(() => onResult("", profile));
    }

    static string Profile(string id, string name, string? token = null)
    {
        var json = JsonNode.NewObject();
        json.Add("id", JsonNode.Text(id));
        json.Add("name", JsonNode.Text(name));
        // A null token leaves the field out, as for friends, while an empty one is still written,
        // as for the player when no key can be read.
        if (token != null)
            json.Add("token", JsonNode.Text(token));
        return json.ToString();
    }

    /// <summary>The player's own profile, with the token that proves the id to the account server.</summary>
    static string SocialProfile() =>
        Profile(SocialId(), SocialName(), Token(PlatId.facebook, SocialId()));

    static string FriendProfile(string id)
    {
        // The player's own id gives the profile with its token. A friend's has none, and an
        // unknown id gives the plain word "none" instead of JSON, so a reader must test for it
        // before parsing.
        if (id == SocialId())
            return SocialProfile();
        foreach (var f in Friends)
            if (f.id == id)
                return Profile(f.id, f.name);
        return "none";
    }

    static void SaveSocialScore(int score)
    {
        // A missing score counts as 0, so a first score of 0 is not stored, and neither is one
        // that only equals the best.
        if (score <= Prefs.GetInt(PrefKeys.DesktopHostSocialScore, 0))
            return;
        Prefs.SetInt(PrefKeys.DesktopHostSocialScore, score);
        Prefs.Save();
    }

    static string SocialScores()
    {
        var data = JsonNode.NewArray();
        void Add(string id, string name, int score)
        {
            var user = JsonNode.NewObject();
            user.Add("id", JsonNode.Text(id));
            user.Add("name", JsonNode.Text(name));
            var e = JsonNode.NewObject();
            e.Add("score", score);
            e.Add("user", user);
            data.Add(e);
        }
        // The player comes first and the friends follow in table order. Nothing is sorted or
        // ranked, unlike in BoardEntries.
        Add(SocialId(), SocialName(), Prefs.GetInt(PrefKeys.DesktopHostSocialScore, 0));
        foreach (var f in Friends)
            Add(f.id, f.name, f.score);
        var json = JsonNode.NewObject();
        json.Add("data", data);
        return json.ToString();
    }

    public void LogAppEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Log.Info("social event:" + name + " " + string.Join(",", parameters));

    public void LogPurchase(
        float amount,
        string currency,
        IReadOnlyList<KeyValuePair<string, object>> parameters
    ) =>
        Log.Info(
            "social purchase:"
                + Invariant.Text(amount)
                + currency
                + " "
                + string.Join(",", parameters)
        );

    /// <summary>
    /// The link, texts and picture are not used; the result is posted from the callback given to
    /// the notice.
    /// </summary>
    public void ShareLink(
        string? contentUrl,
        string title,
        string description,
        string? pictureUrl,
        Action<bool, string, string> onResult
    ) =>
        Screen.Notice(
            Say("Shared with your friends.", "已分享给好友。", "已分享給好友。"),
            () => EngineHost.Post(() => onResult(false, "", ""))
        );
}
