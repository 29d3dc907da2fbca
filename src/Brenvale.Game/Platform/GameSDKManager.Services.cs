/*
 * Gives the game static calls for the games service, the social network, analytics and the
 * player's own details, each passed on to L. While L is null, commands do nothing and queries
 * return a fallback, such as false, 0, an empty list or null, so callers can use them without
 * checking L first. A callback handed over at such a time is not called, so nobody should wait on
 * one without a way out. Flows begun with the Begin methods can be given up through EndProc.
 */
using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public partial class GameSDKManager
{
    // ---- games service ----

    public static void GameLogin() => L?.GameLogin();

    /// <summary>
    /// Forwards to GameLogout, the counterpart of the GameLogin call above.
    /// </summary>
    public static void GoogleLogout() => L?.GameLogout();

    /// <summary>
    /// With L null the conditional call yields a null bool, which the fallback turns into false:
    /// the player counts as not logged in.
    /// </summary>
    public static bool GetGoogleLoginStatus() => L?.GetGameLoginStatus() ?? false;

    public static void ShowLeaderBorder(int index) => L?.ShowLeaderBorder(index);

    public static void SumbitScoreToLB(int data, int index) => L?.SumbitScoreToLB(data, index);

    public static void LoadSelfLB() => L?.LoadSelfLB();

    public static void UpdateSelfGameInfo() => L?.UpdateSelfGameInfo();

    public static void LoadGameLBTop(int idx) => L?.LoadGameLBTop(idx);

    public static void MatchOneOppentLB(int idx) => L?.MatchOneOppentLB(idx);

    public static void LoadChallenge() => L?.LoadChallenge();

    /// <summary>
    /// The fallback is a new empty list on each call, so callers can loop over it without a null
    /// check, and whatever they add to it is not seen by the next caller.
    /// </summary>
    public static List<GooglePlayScoreInfo> GetGameLBList() => L?.GetGameLBList() ?? [];

    /// <summary>
    /// Reads the same source as GetGameLBList; the two names do not stand for different boards.
    /// </summary>
    public static List<GooglePlayScoreInfo> GetGGPLBList() => L?.GetGameLBList() ?? [];

    /// <summary>
    /// With L null the rank is -1, so check for a negative value before showing it or using it as
    /// an index.
    /// </summary>
    public static int GetSelfRank() => L?.GetSelfRank() ?? -1;

    /// <summary>
    /// Unlike the list queries this can return null, so callers must check the result.
    /// </summary>
    public static GooglePlayScoreInfo? GetGameSelfInfo() => L?.GetGameSelfInfo();

    /// <summary>Takes a matched player's record as the opponent of the coming duel.</summary>
    public static void OnlineMatchOnePlayer(JsonNode player) => L?.OnlineMatchOnePlayer(player);

    /// <summary>
    /// The fallback is an ordinary PlatId value, so getting andirod back does not prove that L is
    /// set.
    /// </summary>
    public static PlatId GetPlatId() => L?.GetPlatId() ?? PlatId.andirod;

    /// <summary>
    /// Lost while L is null: GetPlatId goes on returning its fallback afterwards.
    /// </summary>
    public static void SetPlatId(PlatId plat) => L?.SetPlatId(plat);

    public static int GetPlatLoginTimes() => L?.platLoginTimes ?? 0;

    /// <summary>Whether an opponent was matched; the matching screens read and clear it.</summary>
    public static bool IsFindOpponent
    {
        // Reads false while L is null, which a matching screen sees as no opponent yet.
        get => L?.isFindOpponent ?? false;
        set
        {
            // Without L the value is dropped, so setting true and reading it back then gives
            // false.
            if (L != null)
                L.isFindOpponent = value;
        }
    }

    /// <summary>Signs in to the phone's games service with the player's details; the caller hears the result.</summary>
    public static void BeginGGPLoginWithUsrInfoProc(Component? callback) =>
        L?.BeginGameLoginWithUsrInfoProc(callback);

    /// <summary>Submits a score to leaderboard <paramref name="index"/> (0 best trophies, 1 training stages).</summary>
    public static void BeginSumbitGGPScoreProc(int score, int index) =>
        L?.BeginSumbitGameScoreProc(score, index);

    /// <summary>
    /// Here idx chooses the board and callback is the component handed along with the request; it
    /// may be null.
    /// </summary>
    public static void BeginLoadGGPLBProc(Component? callback, int idx) =>
        L?.BeginLoadGameLBProc(callback, idx);

    /// <summary>
    /// Takes two components, login first and rank second. Both have the same type, so the compiler
    /// does not notice if they are swapped.
    /// </summary>
    public static void BeginLoginLoadGGPLBProc(Component? login, Component? rank) =>
        L?.BeginLoginLoadGameLBProc(login, rank);

    public static void BeginMatchOneOppentProc(Component? callback, int idx) =>
        L?.BeginMatchOneOppentProc(callback, idx);

    /// <summary>Gives up a running flow (a matching screen that stopped waiting).</summary>
    public static void EndProc() => L?.EndProc();

    // ---- social network ----

    public static void FacebookLogin() => L?.FacebookLogin();

    /// <summary>
    /// An overload of its own: FacebookLogin(null) comes here, not to the version without
    /// parameters. While L is null the callback is not run.
    /// </summary>
    public static void FacebookLogin(Action? callback) => L?.FacebookLogin(callback);

    public static void SetFacebookStatus(bool status) => L?.SetFacebookStatus(status);

    /// <summary>
    /// Forwarded separately from GetFacebookLoginStatus, so do not assume that the two agree; both
    /// give false while L is null.
    /// </summary>
    public static bool IsFacebookLogin() => L?.IsFacebookLogin() ?? false;

    public static bool GetFacebookLoginStatus() => L?.GetFacebookLoginStatus() ?? false;

    public static int GetFacebookLoginTimes() => L?.GetFacebookLoginTimes() ?? 0;

    /// <summary>
    /// The callback is not run while L is null, not even with false.
    /// </summary>
    public static void FBLoadSelfInfo(Action<bool>? callback) => L?.FBLoadSelfInfo(callback);

    public static void FBGetSelfInfo() => L?.FBGetSelfInfo();

    public static void FBGetSelfScore() => L?.FBGetSelfScore();

    public static void FacebookShare() => L?.FacebookShare();

    public static void FacebookUpload(int data) => L?.FacebookUpload(data);

    public static void FacebookInvite() => L?.FacebookInvite();

    public static void FacebookGetFriendsScore() => L?.FacebookGetFriendsScore();

    public static void FacebookGetRankScore() => L?.FacebookGetRankScore();

    public static void FacebookGetRankUsrInfo() => L?.FacebookGetRankUsrInfo();

    public static void FacebookGetUserInfo(string id) => L?.FacebookGetUserInfo(id);

    public static void FacebookLike() => L?.FacebookLike();

    /// <summary>Shares the game's store link; the callback hears whether it was shared.</summary>
    public static void FBShareLink(Action<bool>? callback) => L?.FBShareLink(callback);

    public static void GoogleShare() => L?.GoogleShare();

    /// <summary>
    /// Goes to GetFBRankList, and falls back to a new empty list as GetGameLBList does.
    /// </summary>
    public static List<FacebookUserInfo> GetFacebookRankList() => L?.GetFBRankList() ?? [];

    /// <summary>
    /// Returns a FacebookUserInfo, while GetFbSelfInfo returns an FbUserInfo: two unrelated types,
    /// each null while L is null.
    /// </summary>
    public static FacebookUserInfo? GetOldFbSelfInfo() => L?.GetOldFbSelfInfo();

    public static FbUserInfo? GetFbSelfInfo() => L?.GetFbSelfInfo();

    public static void SetFbSelfInfo(FbUserInfo userInfo) => L?.SetFbSelfInfo(userInfo);

    /// <summary>
    /// Takes the details as text, where SetFbSelfInfo takes a ready record.
    /// </summary>
    public static void UpdateFbSelfInfo(string jsData) => L?.UpdateFbSelfInfo(jsData);

    public static void BeginLoginProc() => L?.BeginLoginProc();

    /// <summary>Logs in to the social network with the player's details; the caller hears the result.</summary>
    public static void BeginLoginWithUsrInfoProc(Component? callback) =>
        L?.BeginLoginWithUsrInfoProc(callback);

    public static void BeginSumbitFBScoreProc(int score) => L?.BeginSumbitFBScoreProc(score);

    public static void BeginGetFBRankProc(Component? callback) => L?.BeginGetFBRankProc(callback);

    /// <summary>
    /// Same order as BeginLoginLoadGGPLBProc: the login component, then the rank component.
    /// </summary>
    public static void BeginLoginGetFBRankProc(Component? login, Component? rank) =>
        L?.BeginLoginGetFBRankProc(login, rank);

    // ---- country, analytics, self info, status ----

    /// <summary>Asks the device for its country; the answer reaches CountryManager.UpdateCountry.</summary>
    public static void QueryCountry() => L?.QueryCountry();

    /// <summary>
    /// The values are passed on by position. The two texts and the two floats stand side by side
    /// with equal types, so a swapped pair still compiles and is tracked under the wrong parameter.
    /// </summary>
    public static void UmengTrack(
        TRACK_ID id,
        int para1,
        string spara1,
        string spara2,
        float fpara1,
        float fpara2
    ) => L?.CallUmengTrack(id, para1, spara1, spara2, fpara1, fpara2);

    /// <summary>
    /// The amount comes before the product id, whereas FBLogBuyItem takes its price last.
    /// </summary>
    public static void FBLogPurchase(float logPurchase, string productId) =>
        L?.FBLogPurchase(logPurchase, productId);

    /// <summary>Logs a level-up to the social network.</summary>
    public static void FBLogPlayerLevup(int level) => L?.FBLogPlayerLevup(level);

    public static void FBLogBuyItem(string itemName, string gameCurrency, float price) =>
        L?.FBLogBuyItem(itemName, gameCurrency, price);

    public static void FBLogViewVedio(string forWhat, string result) =>
        L?.FBLogViewVedio(forWhat, result);

    public static void FBLogUseItem(string itemName) => L?.FBLogUseItem(itemName);

    public static void FBLogTutorial(string status) => L?.FBLogTutorial(status);

    public static void FBLogLeagueLevup(int level) => L?.FBLogLeagueLevup(level);

    public static void FBLogLeagueWeekWinning(int winning) => L?.FBLogLeagueWeekWinning(winning);

    public static void FBLogRecommendPop(string type, string status) =>
        L?.FBLogRecommendPop(type, status);

    /// <summary>The player's display name: the social network's, the games service's, or the shown player id.</summary>
    public static string GetSelfName() => L?.GetSelfName() ?? GameDataManager.showUserId;

    /// <summary>
    /// Null while L is null, so callers need a picture of their own to fall back on.
    /// </summary>
    public static Sprite? GetSelfHeadTexture() => L?.GetSelfHeadTexture();

    public static void SetSelfHeadTexture(Sprite? picture) => L?.SetSelfHeadTexture(picture);

    /// <summary>The player's own picture has been loaded.</summary>
    public static bool IsLoadTexture() => L?.IsLoadTexture() ?? false;

    /// <summary>
    /// Sets the flag that IsLoadTexture reports; it is a separate call from SetSelfHeadTexture,
    /// which forwards only the picture.
    /// </summary>
    public static void SetLoadTexture(bool loaded) => L?.SetLoadTexture(loaded);

    public static Sprite? GetRivalHeadTexture() => L?.GetRivalHeadTexture();

    public static void SetRivalHeadTexture(Sprite? picture) => L?.SetRivalHeadTexture(picture);

    /// <summary>
    /// Hands over the rival's name and picture in one call; head may be null, name may not.
    /// </summary>
    public static void RefreshRivalNameHeadCallback(string name, Sprite? head) =>
        L?.RefreshRivalNameHeadCallback(name, head);

    /// <summary>
    /// Gives "" and not null while L is null.
    /// </summary>
    public static string GetMacAddr() => L?.GetMacAddr() ?? "";

    /// <summary>
    /// Idle while L is null, so a caller polling the status does not see a flow in progress.
    /// </summary>
    public static SDKStatus GetSdkStatus() => L?.GetSdkStatus() ?? SDKStatus.idle;

    public static void SetSdkStatus(SDKStatus stts) => L?.SetSdkStatus(stts);

    /// <summary>
    /// Falls back to endSdkProc, in step with the idle status that GetSdkStatus gives while L is
    /// null.
    /// </summary>
    public static SDKEventType GetSdkEventType() => L?.GetSdkEventType() ?? SDKEventType.endSdkProc;
}
