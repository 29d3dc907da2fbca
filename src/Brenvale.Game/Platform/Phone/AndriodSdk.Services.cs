/*
 * Carries social network, billing and analytics requests from the game to the phone. Social calls
 * go either to the fbSdk wrapper, which Init adds and without which they do nothing, or to the
 * native bridge through VantaCallAndroid. Bridge answers arrive later at OnMessage methods, so a
 * request that needs its kind remembered writes eventType before it is sent. Store requests share
 * the bridge method onIAPEvent and pack their values as three texts: eid, payload, val. A purchase
 * by product id is answered through callbackClass, while a purchase by table row is tracked as a
 * pending order.
 */
namespace Brenvale.Game;

public partial class AndriodSdk
{
    // ---- social network ----

    public override bool IsFacebookLogin() => fbSdk != null && fbSdk.IsLoggedIn;

    /// <summary>Marks the social login step and starts the wrapper's login, answered at OnMessageFacebookLogin.</summary>
    public override void FacebookLogin()
    {
        eventType = SDKEventType.faceBookLogin;
        var sdk = GameSDKManager.GetInstance();
        fbSdk?.Login(
            () => sdk.OnMessageFacebookLogin("true"),
            () => sdk.OnMessageFacebookLogin("fail")
        );
    }

    /// <summary>
    /// The callback goes straight to the wrapper, so this login does not pass through
    /// OnMessageFacebookLogin as the overload without parameters does.
    /// </summary>
    public override void FacebookLogin(Action? callback)
    {
        eventType = SDKEventType.faceBookLogin;
        fbSdk?.Login(callback);
    }

    public override void FBGetSelfInfo()
    {
        eventType = SDKEventType.refreshMyFBInfo;
        VantaCallAndroid("facebookSelfInfo");
    }

    /// <summary>
    /// Three score requests send the same argument-free "facebookGetScore"; eventType is the only
    /// thing that tells them apart, and a second request sent before the answer replaces the first
    /// one's kind.
    /// </summary>
    public override void FBGetSelfScore()
    {
        eventType = SDKEventType.refreshMyScore;
        VantaCallAndroid("facebookGetScore");
    }

    public override void FacebookGetRankScore()
    {
        eventType = SDKEventType.achieveRankScore;
        VantaCallAndroid("facebookGetScore");
    }

    public override void FacebookGetFriendsScore()
    {
        eventType = SDKEventType.achieveFriendRankScore;
        VantaCallAndroid("facebookGetScore");
    }

    public override void FacebookUpload(int data)
    {
        eventType = SDKEventType.sumbitScoreToFB;
        VantaCallAndroid("facebookUpload", data);
    }

    /// <summary>
    /// Leaves eventType alone, so that the kind set once by FacebookGetRankUsrInfo holds for its
    /// whole batch of requests.
    /// </summary>
    public override void FacebookGetUserInfo(string id) =>
        VantaCallAndroid("facebookGetUserInfo", id);

    public override void FacebookShare() => VantaCallAndroid("facebookShare");

    public override void FacebookInvite() => VantaCallAndroid("facebookInvite");

    public override void FacebookLike() => VantaCallAndroid("facebookLike");

    public override void FacebookGetRankUsrInfo()
    {
        eventType = SDKEventType.achieveRankUsrInfo;
        if (facebookRankList.Count == 0)
        {
            // With an empty list no request would go out and no answer would come back, so the
            // method answers itself with "none".
            OnMessageFacebookGetUserInfo("none");
            return;
        }
        // Walks a copy, because changing facebookRankList while the requests go out would
        // otherwise break the enumeration.
        foreach (var friend in facebookRankList.ToArray())
            FacebookGetUserInfo(friend.id);
    }

    public override void FBLoadSelfInfo(Action<bool>? callback)
    {
        if (fbSdk == null || !fbSdk.IsLoggedIn)
        {
            GameLogger.Warnning("load self info failed,not login facebook!");
            callback?.Invoke(false);
            return;
        }
        GameLogger.DebufW("begin load player fb info!");
        fbSdk.GraphRequest(
            "me?fields=id,name,picture",
            (error, raw) =>
            {
                GameLogger.DebufW("load player fb info finish,Error:" + error + ",result:" + raw);
                // An empty answer leaves the stored player info as it was.
                if (!string.IsNullOrEmpty(raw))
                    UpdateFbSelfInfo(raw);
                callback?.Invoke(true);
            }
        );
    }

    public override void FBShareLink(Action<bool>? callback) =>
        fbSdk?.ShareLink(StorePageUrl, "", callback);

    // ---- billing ----

    public override void InitIAP() => VantaCallAndroid("InitBillData");

    /// <summary>
    /// Sends no product: the middle text stays empty where a purchase puts its product id or order.
    /// With eid 1 and val 0 the three texts are "1", "" and "0". The requesting object takes the
    /// same callbackClass slot that DeliverBuy reads.
    /// </summary>
    public override void RequestProducts(Component? obj, int eid, int product, int val)
    {
        callbackClass = obj;
        VantaCallAndroid(
            "onIAPEvent",
            PlatformJson.TextArray(Invariant.Text(eid), "", Invariant.Text(val))
        );
    }

    /// <summary>
    /// One request is enough here, since OnMessageProducts hands the same answer to both price
    /// readers; the base layer builds a separate list for each.
    /// </summary>
    public override void RequestProducts1(Component? obj, int eid, int product, int val) =>
        RequestProducts(obj, eid, product, val);

    /// <summary>
    /// Creates no pending order. The shop in callbackClass must implement IBuyCallback to hear the
    /// result, which DeliverBuy passes on after ending the purchase wait.
    /// </summary>
    public override void DoBilling(string iapStr, Component? obj, int eid, int val)
    {
        var array = PlatformJson.TextArray(Invariant.Text(eid), iapStr, Invariant.Text(val));
        GameLogger.Info(array);
        callbackClass = obj;
        VantaCallAndroid("onIAPEvent", array);
        GameSDKManager.isPurchasing = true;
    }

    /// <summary>
    /// The order is registered before the store is asked, because OnMessageBilling finds it again
    /// by the "oid" in the answer and takes the row id and callback from it. Neither callbackClass
    /// nor isPurchasing is touched.
    /// </summary>
    public override void DoBilling(int iapId, Action<NetAckData>? iapCallback, int eid, int val)
    {
        var order = GameSDKManager.GetIapIns().GeneralBillingOrder(iapId, iapCallback);
        var text = OrderJson(order).ToString();
        GameLogger.Warnning("do billing,info:" + LogText(order));
        var array = PlatformJson.TextArray(Invariant.Text(eid), text, Invariant.Text(val));
        // Logs the same three texts with the hashed order in the middle; the array with the real
        // order id goes only to the bridge.
        GameLogger.Info(
            PlatformJson.TextArray(Invariant.Text(eid), LogText(order), Invariant.Text(val))
        );
        VantaCallAndroid("onIAPEvent", array);
    }

    /// <summary>The phone never asks again about an order; its store pushes paid orders itself.</summary>
    public override void CheckBillingFinish(IapOrderData iapOrder) { }

    /// <summary>
    /// Only drops the order from the purchase controller. The base version also starts a delayed
    /// host reply, which has no place where a real store answers.
    /// </summary>
    public override void DoBillingFin(IapOrderData iapOrder) =>
        GameSDKManager.GetIapIns().RemoveIapOrder(iapOrder.orderId);

    public override void OnMessageDiamondBilling(string msg) => DeliverBuy(msg == "1");

    // ---- analytics ----

    public override void CallUmengTrack(
        TRACK_ID id,
        int para1,
        string spara1,
        string spara2,
        float fpara1,
        float fpara2
    )
    {
        // Calls the bridge directly instead of through VantaCallAndroid, so the log gets the event
        // name without its values. The six texts travel as one array in fixed order, with null
        // strings sent as empty ones to keep each position filled.
        GameLogger.Info("CallAndroid track:onUmengEvent");
        if (!GameJavaHelper.IsAndroid)
            return;
        GameJavaHelper.CallStatic(
            "onUmengEvent",
            [
                PlatformJson.TextArray(
                    Invariant.Text((int)id),
                    Invariant.Text(para1),
                    spara1 ?? "",
                    spara2 ?? "",
                    Invariant.Text(fpara1),
                    Invariant.Text(fpara2)
                ),
            ]
        );
    }

    /// <summary>
    /// Writes the log line only; sending is left to fbSdk, so an event is logged even when there is
    /// no wrapper to send it. Callers pass nameof, which keeps the logged name in step with the
    /// method.
    /// </summary>
    void Track(string name) => GameLogger.Info("CallAndroid track:" + name);

    public override void FBLogPurchase(float logPurchase, string productId)
    {
        Track(nameof(FBLogPurchase));
        fbSdk?.LogPurchase(logPurchase, productId);
    }

    public override void FBLogPlayerLevup(int level)
    {
        Track(nameof(FBLogPlayerLevup));
        fbSdk?.FBLogPlayerLevup(level);
    }

    public override void FBLogBuyItem(string itemName, string gameCurrency, float price)
    {
        Track(nameof(FBLogBuyItem));
        fbSdk?.FBLogBuyItem(itemName, gameCurrency, price);
    }

    public override void FBLogViewVedio(string forWhat, string result)
    {
        Track(nameof(FBLogViewVedio));
        fbSdk?.FBLogViewVedio(forWhat, result);
    }

    public override void FBLogUseItem(string itemName)
    {
        Track(nameof(FBLogUseItem));
        fbSdk?.FBLogUseItem(itemName);
    }

    public override void FBLogTutorial(string status)
    {
        Track(nameof(FBLogTutorial));
        fbSdk?.FBLogTutorial(status);
    }

    public override void FBLogLeagueLevup(int level)
    {
        Track(nameof(FBLogLeagueLevup));
        fbSdk?.FBLogLeagueLevup(level);
    }

    public override void FBLogLeagueWeekWinning(int winning)
    {
        Track(nameof(FBLogLeagueWeekWinning));
        fbSdk?.FBLogLeagueWeekWinning(winning);
    }

    public override void FBLogRecommendPop(string type, string status)
    {
        Track(nameof(FBLogRecommendPop));
        fbSdk?.FBLogRecommendPop(type, status);
    }
}
