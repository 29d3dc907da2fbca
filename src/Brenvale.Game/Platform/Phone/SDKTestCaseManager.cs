/*
 * Feeds canned replies to GameSDKManager in place of a phone's answers. Private helpers join
 * strings into JSON, and most public methods pass such a text, or a bare word like "true" or
 * "none", straight to an OnMessage method, which has therefore run before the test method returns.
 * The two overloads that take a callback go another way: they update GameSDKManager's login status
 * or profile directly and then invoke the callback. The sample data is constant, so nothing
 * carries over from one call to the next.
 */
namespace Brenvale.Game;

/// <summary>The simulated platform's answers: each feeds a fixed text to the facade's reply entry points at once.</summary>
public static class SDKTestCaseManager
{
    const string IdA = "g04351828300529384107";
    const string IdB = "g11870352046617295318";
    const string IdOther = "g20938471650293847561";
    const string Pic = "https://example.invalid/head.png";

    /// <summary>The ranked friends' ids, counting down by 1 from the first.</summary>
    static string FriendId(int i) => Invariant.Text(104857362918475L - i);

    /// <summary>
    /// Position i pairs with FriendId(i), so a score and a profile made for the same i agree on id
    /// and name. Position 6 is used by both the rank scores and the fallback profile, so fewer than
    /// seven names would throw.
    /// </summary>
    static readonly string[] FriendNames =
    [
        "Maren Holt",
        "Tobin Ashe",
        "Ilse Varga",
        "Corin Dale",
        "Petra Lund",
        "Osric Fell",
        "Wynn Tarrow",
    ];

    static GameSDKManager Sdk => GameSDKManager.GetInstance();

    /// <summary>
    /// The values are joined in without JSON escaping, so an id or name must not contain a quote or
    /// backslash.
    /// </summary>
    static string Entry(string id, string name, int score, int rank) =>
        "{\"headUri\": \""
        + Pic
        + "\", \"score\": "
        + Invariant.Text(score)
        + ", \"user\": {\"id\": \""
        + id
        + "\", \"name\": \""
        + name
        + "\"}, \"rank\": "
        + Invariant.Text(rank)
        + "}";

    /// <summary>
    /// Here the id and name sit at the top level, whereas Score nests them under "user". Profile(6)
    /// carries the id 104857362918469, six below the first.
    /// </summary>
    static string Profile(int i) =>
        "{\"id\": \""
        + FriendId(i)
        + "\", \"name\": \""
        + FriendNames[i]
        + "\", \"picture\": {\"data\": {\"url\": \""
        + Pic
        + "\"}}}";

    static string Score(int i, int score) =>
        "{\"score\": "
        + Invariant.Text(score)
        + ", \"user\": {\"name\": \""
        + FriendNames[i]
        + "\", \"id\": \""
        + FriendId(i)
        + "\"}}";

    public static void TestGGPLoginSuccess() => Sdk.OnMessageGoogleLogin("true");

    public static void TestGGPLoginFailed() => Sdk.OnMessageGoogleLogin("fail");

    public static void TestSumbitScoreGGPSuccessSuccess() => Sdk.OnMessageGoogleLogin("true");

    public static void TestLoadGGPSelfLBSuccess() =>
        Sdk.OnMessageLoadSelfGGPLB("{\"data\": " + Entry(IdA, "Archer A", 11, 9) + "}");

    public static void TestUpdateGGPSelfLBSuccess() =>
        Sdk.OnMessageUpdateSelfGGPLB("{\"data\": " + Entry(IdB, "Archer B", 11, 5) + "}");

    /// <summary>
    /// Rank is the position plus 1, so the scores must stay in descending order. Position 1 gives
    /// "Archer 2" with 95 points at rank 2, and is the one row with IdOther; the other five share
    /// IdB.
    /// </summary>
    public static void TestLoadGGPLBSuccess()
    {
        int[] scores = [100, 95, 93, 80, 70, 66];
        var entries = new List<string>();
        for (int i = 0; i < scores.Length; i++)
            entries.Add(
                Entry(i == 1 ? IdOther : IdB, "Archer " + Invariant.Text(i + 1), scores[i], i + 1)
            );
        Sdk.OnMessageLoadGGPLB("{\"data\": [" + string.Join(", ", entries) + "]}");
    }

    public static void TestLoadGGPLBNoneSuccess() => Sdk.OnMessageLoadGGPLB("none");

    /// <summary>
    /// The single entry still travels inside an array, unlike the self-score replies, whose "data"
    /// is the entry itself.
    /// </summary>
    public static void TestLoadGGPOneSuccess() =>
        Sdk.OnMessageLoadGGPOnePlayer("{\"data\": [" + Entry(IdB, "Archer B", 77, 1) + "]}");

    public static void TestLoadGGPOneNoneSuccess() => Sdk.OnMessageLoadGGPLB("");

    public static void TestFBLoginSuccess() => Sdk.OnMessageFacebookLogin("true");

    /// <summary>
    /// The status is set before the callback runs, because a callback such as
    /// FacebookLoginUi.FBLoginCallback first asks whether the player is logged in and stops if not.
    /// </summary>
    public static void TestFBLoginSuccess(Action? callback)
    {
        GameLogger.DebufW("player login fb succussful!");
        GameSDKManager.SetFacebookStatus(true);
        callback?.Invoke();
    }

    public static void TestFBLoginFailed() => Sdk.OnMessageFacebookLogin("fail");

    public static void TestFBGetSelfInfoSuccess() => Sdk.OnMessageFBGetSelfInfo(Profile(0));

    /// <summary>
    /// The profile is stored first, so the callback can already read it when it receives true.
    /// </summary>
    public static void TestFBGetSelfInfoSuccess(Action<bool>? callback)
    {
        GameSDKManager.UpdateFbSelfInfo(
            "{\"id\": \"fb4829301746582\", \"name\": \"Maren Holt\", \"email\": \"maren@example.invalid\", "
                + "\"picture\": {\"data\": {\"url\": \""
                + Pic
                + "\"}}}"
        );
        callback?.Invoke(true);
    }

    public static void TestFBGetSelfScoreSuccess() =>
        Sdk.OnMessageFacebookGetScore("{\"data\": [" + Score(0, 100) + "]}");

    public static void TestFBUpSocreSuccess() => Sdk.OnMessageFacebookUpload("true");

    /// <summary>
    /// Score i belongs to friend i, so this array must not grow longer than FriendNames. The last
    /// row pairs 80 with "Wynn Tarrow".
    /// </summary>
    public static void TestFBGetRankScoreSuccess()
    {
        int[] scores = [100, 95, 92, 85, 83, 81, 80];
        var entries = new List<string>();
        for (int i = 0; i < scores.Length; i++)
            entries.Add(Score(i, scores[i]));
        Sdk.OnMessageFacebookGetScore("{\"data\": [" + string.Join(", ", entries) + "]}");
    }

    public static void TestFBGetNoneRankScoreSuccess() =>
        Sdk.OnMessageFacebookGetScore("{\"data\": []}");

    /// <summary>The profile of the ranked friend at a position; any position beyond 0 to 5 gives the seventh.</summary>
    public static void TestFBGetRankUsrInfoSuccess(int index) =>
        Sdk.OnMessageFacebookGetUserInfo(Profile(index is >= 0 and <= 5 ? index : 6));

    /// <summary>
    /// PlatformSdkBase.OnMessageVideoReward counts exactly "1" as watched to the end; the "0" of
    /// the failed case is simply another text.
    /// </summary>
    public static void TestViewAdvSuccess() => Sdk.OnMessageVideoReward("1");

    public static void TestViewAdvFailed() => Sdk.OnMessageVideoReward("0");

    public static void TestCountryCodeSuccess() => Sdk.OnMessageQueryCountry("CN");

    public static void TestQueryContrySuccess() { }
}
