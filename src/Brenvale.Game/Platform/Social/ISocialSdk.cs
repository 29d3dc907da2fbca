namespace Brenvale.Game;

/// <summary>The social network's own library, as the game's wrapper uses it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the library; <paramref name="onHide"/> hears false while its screens cover the game.</summary>
    void Init(Action onInitComplete, Action<bool> onHide);

    void ActivateApp();

    bool IsLoggedIn { get; }

    /// <summary>The user id of the current access token; empty when none.</summary>
    string AccessTokenUserId { get; }

    /// <summary>Asks the player to log in; the handler runs once the library has answered.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action onResult);

    /// <summary>A graph request; the handler receives the error text and the raw result.</summary>
    void Graph(string query, Action<string, string> onResult);

    void LogAppEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void LogPurchase(
        float amount,
        string currency,
        IReadOnlyList<KeyValuePair<string, object>> parameters
    );

    /// <summary>Shares a link; the handler receives cancelled, the error text and the post id.</summary>
    void ShareLink(
        string? contentUrl,
        string title,
        string description,
        string? pictureUrl,
        Action<bool, string, string> onResult
    );
}
