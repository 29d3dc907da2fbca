/*
 * Handles the social login, the player's own profile and score, and the friends ranking. Request
 * methods set eventType and pass the work on; the OnMessageFacebook and OnMessageFB handlers check
 * through Waits that the reply fits the running step, parse it and report the outcome to
 * DoNextSdkProc. Two own records exist side by side: selfInfo is filled by the flow's replies,
 * while selfFBInfo is the one kept in Prefs and bound to the account. The ranking needs its scores
 * first, since the profile step asks once per entry of facebookRankList.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public partial class PlatformSdkBase
{
    public virtual bool IsFacebookLogin() => isFacebookLogin;

    public bool GetFacebookLoginStatus() => isFacebookLogin;

    public void SetFacebookStatus(bool status) => isFacebookLogin = status;

    /// <summary>
    /// Hands out the live list, which ParseFBUsrScore clears and refills; a caller that needs a
    /// lasting result has to copy it.
    /// </summary>
    public List<FacebookUserInfo> GetFacebookRankList() => facebookRankList;

    public List<FacebookUserInfo> GetFBRankList() => facebookRankList;

    public FacebookUserInfo GetOldFbSelfInfo() => selfInfo;

    public FbUserInfo GetFbSelfInfo() => selfFBInfo;

    public void SetFbSelfInfo(FbUserInfo userInfo)
    {
        selfFBInfo.id = userInfo.id;
        selfFBInfo.name = userInfo.name;
        selfFBInfo.picUrl = userInfo.picUrl;
        selfFBInfo.token = userInfo.token;
    }

    public int GetFacebookLoginTimes() => facebookLoginTimes;

    public virtual void FacebookLogin()
    {
        eventType = SDKEventType.faceBookLogin;
        SDKTestCaseManager.TestFBLoginSuccess();
    }

    public virtual void FacebookLogin(Action? callback)
    {
        eventType = SDKEventType.faceBookLogin;
        SDKTestCaseManager.TestFBLoginSuccess(callback);
    }

    public virtual void FBGetSelfInfo()
    {
        eventType = SDKEventType.refreshMyFBInfo;
        SDKTestCaseManager.TestFBGetSelfInfoSuccess();
    }

    /// <summary>
    /// Leaves eventType alone, so a flow that waits for another reply keeps its place.
    /// </summary>
    public virtual void FBLoadSelfInfo(Action<bool>? callback) =>
        SDKTestCaseManager.TestFBGetSelfInfoSuccess(callback);

    public virtual void FBGetSelfScore()
    {
        eventType = SDKEventType.refreshMyScore;
        SDKTestCaseManager.TestFBGetSelfScoreSuccess();
    }

    public virtual void FacebookShare() => GameLogger.DebugF("share succussful!");

    public virtual void FacebookUpload(int data)
    {
        eventType = SDKEventType.sumbitScoreToFB;
        SDKTestCaseManager.TestFBUpSocreSuccess();
    }

    public virtual void FacebookInvite() { }

    public virtual void FacebookGetFriendsScore() =>
        eventType = SDKEventType.achieveFriendRankScore;

    public virtual void FacebookGetRankScore()
    {
        eventType = SDKEventType.achieveRankScore;
        SDKTestCaseManager.TestFBGetRankScoreSuccess();
    }

    public virtual void FacebookGetRankUsrInfo()
    {
        eventType = SDKEventType.achieveRankUsrInfo;
        // With nobody to ask for, no reply would come, so the word none is passed to the handler
        // to finish the step. eventType is already set, as the handler's check requires.
        if (facebookRankList.Count == 0)
        {
            OnMessageFacebookGetUserInfo("none");
            return;
        }
        int count = facebookRankList.Count;
        // One request per entry matches collectCount, which ParseFBUsrScore took from the same
        // list.
        for (int i = 0; i < count; i++)
            SDKTestCaseManager.TestFBGetRankUsrInfoSuccess(i);
    }

    public virtual void FacebookGetUserInfo(string id) { }

    public virtual void FacebookLike() { }

    public virtual void FBShareLink(Action<bool>? callback)
    {
        GameLogger.DebugF("share ok!");
        callback?.Invoke(true);
    }

    /// <summary>
    /// Both conditions are needed: eventType keeps its last value after a flow ends, and status
    /// alone does not tell which reply is due.
    /// </summary>
    bool Waits(params SDKEventType[] kinds) =>
        status == SDKStatus.waiting && Array.IndexOf(kinds, eventType) >= 0;

    public virtual void OnMessageGoogleLogin(string str)
    {
        // Only the exact text true counts as a login; anything else, even True, takes the failure
        // branch.
        isGameLogin = str == "true";
        GameLogger.DebugF(
            isGameLogin ? "login google play successfully!" : "login google play failed!"
        );
        DoNextSdkProc(isGameLogin);
    }

    public virtual void OnMessageQueryContry(string str)
    {
        GameLogger.DebugF("query country:" + str);
        DoNextSdkProc(isGameLogin);
    }

    public virtual void OnMessageFacebookLogin(string str)
    {
        if (!Waits(SDKEventType.faceBookLogin))
        {
            GameLogger.DebugF("receive invalid message in OnMessageFacebookLogin!");
            return;
        }
        isFacebookLogin = str == "true";
        DoNextSdkProc(isFacebookLogin);
    }

    public virtual void OnMessageFacebookUpload(string str)
    {
        if (!Waits(SDKEventType.sumbitScoreToFB))
        {
            GameLogger.DebugF("receive invalid message in OnMessageFacebookUpload!");
            return;
        }
        bool ok = str == "true";
        GameLogger.DebugF(
            ok ? "sumbit score facebook successfully!" : "sumbit score facebook failed!"
        );
        DoNextSdkProc(ok);
    }

    public virtual void OnMessageFBGetSelfInfo(string str)
    {
        GameLogger.Info(str);
        if (!Waits(SDKEventType.refreshMyFBInfo))
        {
            GameLogger.DebugF("receive invalid message in OnMessageFBGetSelfInfo!");
            return;
        }
        bool ok = !string.IsNullOrEmpty(str);
        if (ok)
            ParseFBSelfInfo(str);
        DoNextSdkProc(ok);
    }

    public virtual void OnMessageFacebookGetScore(string str)
    {
        GameLogger.Info(str);
        if (
            !Waits(
                SDKEventType.refreshMyScore,
                SDKEventType.achieveRankScore,
                SDKEventType.achieveFriendRankScore
            )
        )
        {
            GameLogger.DebugF("receive invalid message in OnMessageFacebookGetScore!");
            return;
        }
        bool ok = !string.IsNullOrEmpty(str);
        // The same reply format serves two purposes: for refreshMyScore just the own score is
        // picked out, otherwise the whole ranking is replaced.
        if (ok && eventType == SDKEventType.refreshMyScore)
            ParseFBSelfScore(str);
        else if (ok)
            ParseFBUsrScore(str);
        DoNextSdkProc(ok);
    }

    public virtual void OnMessageFacebookGetUserInfo(string str)
    {
        GameLogger.Info(str);
        if (!Waits(SDKEventType.achieveRankUsrInfo))
        {
            GameLogger.DebugF("receive invalid message in OnMessageFacebookGetUserInfo!");
            return;
        }
        if (str == "none")
        {
            DoNextSdkProc(true);
            return;
        }
        // A profile that matches no friend still counts, otherwise the total would not be reached.
        // With collectCount 3, the third reply moves the flow on; if one is lost, UpdatePorc does
        // so after the wait.
        ParseOneFBUsrInfo(str);
        processData.curCollectCount++;
        if (processData.curCollectCount == processData.collectCount)
            DoNextSdkProc(true);
    }

    public void ParseFBSelfInfo(string str)
    {
        var node = Parse(str);
        selfInfo.id = node["id"].AsString ?? "";
        selfInfo.name = node["name"].AsString ?? "";
        selfInfo.imageSource = node["picture"]["data"]["url"].AsString ?? "";
        // The score is 0 until ParseFBSelfScore finds the own entry by the id set here, which is
        // why the profile step comes before the score step.
        selfInfo.score = 0;
    }

    static List<FacebookUserInfo> ReadScores(string str)
    {
        var list = new List<FacebookUserInfo>();
        var data = Parse(str)["data"];
        foreach (var e in data.Items)
            list.Add(
                new FacebookUserInfo
                {
                    id = e["user"]["id"].AsString ?? "",
                    name = e["user"]["name"].AsString ?? "",
                    score = e["score"].AsInt,
                }
            );
        return list;
    }

    /// <summary>
    /// Without an entry for the own id the score stays as it is; with several, the last one wins.
    /// </summary>
    public void ParseFBSelfScore(string str)
    {
        foreach (var e in ReadScores(str))
            if (e.id == selfInfo.id)
                selfInfo.score = e.score;
    }

    public void ParseFBUsrScore(string str)
    {
        facebookRankList.Clear();
        facebookRankList.AddRange(ReadScores(str));
        // Both counters restart with the new list, so that profile replies are counted against its
        // length.
        processData.collectCount = facebookRankList.Count;
        processData.curCollectCount = 0;
    }

    public void ParseOneFBUsrInfo(string str)
    {
        var node = Parse(str);
        var id = node["id"].AsString ?? "";
        var friend = facebookRankList.Find(f => f.id == id);
        if (friend != null)
            friend.imageSource = node["picture"]["data"]["url"].AsString ?? "";
    }

    /// <summary>The social network's user object for the logged-in player: saved and bound to the account.</summary>
    public void UpdateFbSelfInfo(string jsData)
    {
        // The former id is taken before selfFBInfo is replaced, and the platform is set before the
        // check, which uses facebookLoginTimes only for PlatId.facebook.
        var oldId = selfFBInfo.id;
        selfFBInfo = new FbUserInfo(jsData);
        SaveFbSelfInfo();
        SetPlatId(PlatId.facebook);
        CheckBindAccountToPlat(oldId, selfFBInfo.id);
    }

    /// <summary>
    /// LoadSelfInfo reads this text back under the same keys, so renaming one here would lose the
    /// value there. The token is not written.
    /// </summary>
    public void SaveFbSelfInfo()
    {
        Prefs.SetInt(PrefKeys.FaceBookLoginTimes, facebookLoginTimes);
        var json = JsonNode.NewObject();
        json.Add("id", JsonNode.Text(selfFBInfo.id));
        json.Add("name", JsonNode.Text(selfFBInfo.name));
        json.Add(
            "headUri",
            JsonNode.Text(string.IsNullOrEmpty(selfFBInfo.picUrl) ? "none" : selfFBInfo.picUrl)
        );
        Prefs.SetString(PrefKeys.FacebookSelfInfo, json.ToString());
        Prefs.Save();
    }

    /// <summary>
    /// A count above 0 lets GetSelfName use the social name and lets CheckBindAccountToPlat skip
    /// the server for a known id.
    /// </summary>
    public void AddFacebookLoginTimes()
    {
        facebookLoginTimes++;
        Prefs.SetInt(PrefKeys.FaceBookLoginTimes, facebookLoginTimes);
        Prefs.Save();
    }
}
