using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// The platform layer behind the facade: adverts, rewarded videos, billing, sign-in, leaderboards, the social
/// network and analytics. Its own bodies are the simulated platform, which answers with canned replies.
/// </summary>
public partial class PlatformSdkBase
{
    /// <summary>The screen that asked for the last string-form purchase or product list; their replies go to it.</summary>
    public static Component? callbackClass;

    /// <summary>The screen that asked for the last rewarded video. Only another video request replaces it.</summary>
    public static Component? videoCallbackClass;

    public List<FacebookUserInfo> facebookRankList = [];
    public FacebookUserInfo selfInfo = new();
    public PlatId platId;
    public FbUserInfo selfFBInfo = new();
    public bool isFacebookLogin;
    public bool isGameLogin;

    /// <summary>Games-service logins counted since the account was bound to the games-service id.</summary>
    public int platLoginTimes;

    /// <summary>Social logins counted since the account was bound to the social user id.</summary>
    public int facebookLoginTimes;
    public List<GooglePlayScoreInfo> GGPLBList = [];
    public GooglePlayScoreInfo selfGGPLB = new();
    public Sprite? headTexture;
    public bool isLoadTexture;
    public Sprite? OpponentTexture;
    public SDKStatus status = SDKStatus.idle;

    /// <summary>The kind of the request in progress, which the reply handlers check.</summary>
    public SDKEventType eventType = SDKEventType.endSdkProc;

    /// <summary>The purpose of the last rewarded video, kept apart from the flows' request kind.</summary>
    public SDKEventType videoEventType = SDKEventType.Recharge;
    public int curVideoType;

    /// <summary>Set when an opponent was matched; the matching screens read and clear it.</summary>
    public bool isFindOpponent;

    /// <summary>The steps of the running flow: step n is element n - 1.</summary>
    public static List<ProcFlow> sdkProcess = [];
    public SDKProcessData processData = new();
    public int proStep;

    /// <summary>Seconds waited at the steps that time out by themselves.</summary>
    public float procLastTime;
    public int interstitialCount;
    public const int interstitialMushShowTimes = 2;
    public Dictionary<string, PurchaseResult> iapResultFunctions = [];

    public virtual void Init()
    {
        LoadPlatId();
        LoadSelfInfo();
    }

    public virtual void InitParam()
    {
        status = SDKStatus.idle;
        procLastTime = 0;
    }

    public SDKStatus GetSdkStatus() => status;

    public void SetSdkStatus(SDKStatus stts) => status = stts;

    public SDKEventType GetSdkEventType() => eventType;

    /// <summary>Removed adverts refuse the banner, interstitial and native-advert calls with a warning.</summary>
    protected static bool AdvertsRemoved()
    {
        if (GameDataManager.isAdvOn != 0)
            return false;
        GameLogger.Warnning("you have remove adv!");
        return true;
    }

    /// <summary>A caller that has been destroyed in the meantime counts as none.</summary>
    protected static Component? Alive(Component? c) => c == null ? null : c;

    public virtual void GameLike() => GameLogger.Warnning("you have click google like!");

    public virtual void GameUpdate() => GameLogger.Warnning("you have click google update!");

    public virtual void ShowMore() { }

    public virtual void ExitGame() => Application.Quit();

    public virtual void GoogleShare() { }

    public virtual void LoadChallenge() => status = SDKStatus.waiting;

    public virtual void CallUmengTrack(
        TRACK_ID id,
        int para1,
        string spara1,
        string spara2,
        float fpara1,
        float fpara2
    ) { }

    public virtual void RefreshRivalNameHeadCallback(string name, Sprite? head) { }

    public virtual void FBLogPurchase(float logPurchase, string productId) { }

    public virtual void FBLogPlayerLevup(int level) { }

    public virtual void FBLogBuyItem(string itemName, string gameCurrency, float price) { }

    public virtual void FBLogViewVedio(string forWhat, string result) { }

    public virtual void FBLogUseItem(string itemName) { }

    public virtual void FBLogTutorial(string status) { }

    public virtual void FBLogLeagueLevup(int level) { }

    public virtual void FBLogLeagueWeekWinning(int winning) { }

    public virtual void FBLogRecommendPop(string type, string status) { }

    public Sprite? GetSelfHeadTexture() => headTexture;

    public void SetSelfHeadTexture(Sprite? texture) => headTexture = texture;

    public bool IsLoadTexture() => isLoadTexture;

    public void SetLoadTexture(bool isSet) => isLoadTexture = isSet;

    public Sprite? GetRivalHeadTexture() => OpponentTexture;

    public void SetRivalHeadTexture(Sprite? texture) => OpponentTexture = texture;

    protected static JsonNode Parse(string? text) => PlatformJson.Parse(text);
}
