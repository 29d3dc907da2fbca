/*
 * Keeps the player's platform identity and leaderboard data, and turns the replies about them into
 * that state. A request such as LoadGameLBTop records its kind in eventType; the matching
 * OnMessage handler later parses the reply, updates selfGGPLB or GGPLBList and calls DoNextSdkProc
 * so that the running flow goes on. The own identity and the login counts live in Prefs, where
 * LoadSelfInfo reads what was saved. A changed own id goes through CheckBindAccountToPlat to the
 * server, and BindAccountCb raises the login count once the server accepts.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public partial class PlatformSdkBase
{
    public void LoadPlatId()
    {
        int saved = Prefs.GetInt(PrefKeys.AccountPlat, 0);
        if (saved != 0)
            return;
        platId = GameConfig.platformType is PlatformType.andirodDebug or PlatformType.andirodRelease
            ? PlatId.andirod
            : PlatId.ios;
        Prefs.SetInt(PrefKeys.AccountPlat, (int)platId);
    }

    public void SetPlatId(PlatId plat)
    {
        platId = plat;
        Prefs.SetInt(PrefKeys.AccountPlat, (int)plat);
    }

    public PlatId GetPlatId() => platId;

    /// <summary>
    /// Fills selfGGPLB and selfFBInfo from the JSON texts in Prefs. An empty text means that
    /// nothing was saved, and the fields then keep the values they have. Tokens and the rank are
    /// not restored here.
    /// </summary>
    public void LoadSelfInfo()
    {
        platLoginTimes = Prefs.GetInt(PrefKeys.PlatLoginTimes, 0);
        var self = Prefs.GetString(PrefKeys.SelfScoreInfo, "");
        if (self != "")
        {
            var node = Parse(self);
            selfGGPLB.id = node["id"].AsString ?? "";
            selfGGPLB.name = node["name"].AsString ?? "";
            selfGGPLB.score = node["score"].AsInt;
            selfGGPLB.headUri = node["headUri"].AsString ?? "";
        }
        facebookLoginTimes = Prefs.GetInt(PrefKeys.FaceBookLoginTimes, 0);
        var fb = Prefs.GetString(PrefKeys.FacebookSelfInfo, "");
        if (fb != "")
        {
            var node = Parse(fb);
            selfFBInfo.id = node["id"].AsString ?? "";
            selfFBInfo.name = node["name"].AsString ?? "";
            selfFBInfo.picUrl = node["headUri"].AsString ?? "";
        }
    }

    public void SaveSelfInfo()
    {
        Prefs.SetInt(PrefKeys.PlatLoginTimes, platLoginTimes);
        var json = JsonNode.NewObject();
        json.Add("id", JsonNode.Text(selfGGPLB.id));
        json.Add("name", JsonNode.Text(selfGGPLB.name));
        json.Add("score", JsonNode.Text(Invariant.Text(selfGGPLB.score)));
        // An empty picture address is stored as the word none, and LoadSelfInfo puts that word
        // into headUri unchanged, so a reader of headUri has to expect it.
        json.Add(
            "headUri",
            JsonNode.Text(string.IsNullOrEmpty(selfGGPLB.headUri) ? "none" : selfGGPLB.headUri)
        );
        Prefs.SetString(PrefKeys.SelfScoreInfo, json.ToString());
        Prefs.Save();
    }

    public virtual bool GetGameLoginStatus() => isGameLogin;

    public virtual List<GooglePlayScoreInfo> GetGameLBList() => GGPLBList;

    /// <summary>
    /// Searches whatever GGPLBList holds now, a board page or a matched opponent, so -1 also comes
    /// back for a player who is ranked outside the loaded page.
    /// </summary>
    public virtual int GetSelfRank()
    {
        var own = GGPLBList.Find(e => e.id == selfGGPLB.id);
        return own == null ? -1 : own.rank;
    }

    public GooglePlayScoreInfo GetGameSelfInfo() => selfGGPLB;

    /// <summary>The player's name: the social one, else the games-service one, else the displayed player id.</summary>
    public string GetSelfName()
    {
        // A stored name is used only while its login count is above 0. With facebookLoginTimes 0
        // and platLoginTimes 2, the games-service name is returned even if a social name is
        // stored.
        if (facebookLoginTimes > 0 && !string.IsNullOrEmpty(selfFBInfo.name))
            return selfFBInfo.name;
        if (platLoginTimes > 0 && !string.IsNullOrEmpty(selfGGPLB.name))
            return selfGGPLB.name;
        return GameDataManager.showUserId;
    }

    public virtual void GameLogin()
    {
        eventType = SDKEventType.gameLogin;
        SDKTestCaseManager.TestGGPLoginSuccess();
    }

    public virtual void GameLogout()
    {
        eventType = SDKEventType.gameLogOut;
        isGameLogin = false;
    }

    public virtual void ShowLeaderBorder(int index) => eventType = SDKEventType.showLeaderBorder;

    public virtual void SumbitScoreToLB(int data, int index) =>
        eventType = SDKEventType.sumbitScore;

    public virtual void LoadSelfLB()
    {
        eventType = SDKEventType.loadSelfLB;
        SDKTestCaseManager.TestLoadGGPSelfLBSuccess();
    }

    public virtual void UpdateSelfGameInfo()
    {
        eventType = SDKEventType.updateSelfGameInfo;
        SDKTestCaseManager.TestUpdateGGPSelfLBSuccess();
    }

    /// <summary>
    /// eventType is set before the request goes out, because OnMessageLoadGGPLB drops a reply of
    /// another kind, and a reply may arrive during the call.
    /// </summary>
    public virtual void LoadGameLBTop(int idx)
    {
        eventType = SDKEventType.loadTopLB;
        SDKTestCaseManager.TestLoadGGPLBSuccess();
    }

    public virtual void MatchOneOppentLB(int idx)
    {
        eventType = SDKEventType.matchOneOppent;
        SDKTestCaseManager.TestLoadGGPOneSuccess();
    }

    public virtual void QueryCountry() => SDKTestCaseManager.TestCountryCodeSuccess();

    public void OnMessageQueryCountry(string str)
    {
        GameLogger.Warnning("country code:" + str);
        CountryManager.UpdateCountry(str);
    }

    /// <summary>Not used by the game: the first non-empty hardware address of the device.</summary>
    public virtual string GetMacAddr()
    {
        // Interfaces without a hardware address give an empty text and are passed over. The log
        // gets a hash, while the caller gets the address itself.
        foreach (
            var nic in System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces()
        )
        {
            var mac = nic.GetPhysicalAddress().ToString();
            GameLogger.Warnning(nic.Description + ":Mac:" + SecretText.Hash(mac));
            if (mac != "")
                return mac;
        }
        return "";
    }

    /// <summary>
    /// The match is exact, so a reply such as {"data":[]} is not caught here and is judged after
    /// parsing.
    /// </summary>
    static bool NoData(string str) => str is "none" or "" or "{}";

    public virtual void OnMessageLoadSelfGGPLB(string str) => OwnEntryReply(str);

    public virtual void OnMessageUpdateSelfGGPLB(string str) => OwnEntryReply(str);

    /// <summary>The own leaderboard entry: stored, saved and bound to the account; the flow goes on.</summary>
    protected void OwnEntryReply(string str)
    {
        GameLogger.Info(str);
        var data = Parse(str)["data"];
        if (NoData(str) || !data.IsObject)
            GameLogger.Info("there is no data");
        else
        {
            // The old id is kept before the reply overwrites it, since CheckBindAccountToPlat
            // compares the two to see whether the player has changed.
            var oldId = selfGGPLB.id;
            selfGGPLB.id = data["user"]["id"].AsString ?? "";
            selfGGPLB.name = data["user"]["name"].AsString ?? "";
            selfGGPLB.token = data["user"]["token"].AsString ?? "";
            selfGGPLB.headUri = data["headUri"].AsString ?? "";
            selfGGPLB.score = data["score"].AsInt;
            selfGGPLB.rank = data["rank"].AsInt;
            GameSDKManager.SetPlatId(PlatId.andirod);
            SaveSelfInfo();
            CheckBindAccountToPlat(oldId, selfGGPLB.id);
        }
        // A reply without data still counts as a success: the own entry stays as it was, and later
        // steps such as loading the board still run.
        DoNextSdkProc(true);
    }

    /// <summary>The entries of a leaderboard page; none for a reply without data, and for one without entries when
    /// <paramref name="entriesNeeded"/>.</summary>
    protected static List<GooglePlayScoreInfo>? ReadPage(string str, bool entriesNeeded)
    {
        // Null stands for no usable data, an empty list for a valid page with nobody on it. The
        // reply {"data":[]} gives an empty list for OnMessageLoadGGPLB, which passes false, and
        // null for OnMessageLoadGGPOnePlayer, which passes true.
        if (NoData(str))
            return null;
        var data = Parse(str)["data"];
        if (!data.IsArray || (entriesNeeded && data.Count == 0))
            return null;
        var list = new List<GooglePlayScoreInfo>();
        foreach (var e in data.Items)
            list.Add(
                new GooglePlayScoreInfo
                {
                    id = e["user"]["id"].AsString ?? "",
                    name = e["user"]["name"].AsString ?? "",
                    headUri = e["headUri"].AsString ?? "",
                    score = e["score"].AsInt,
                    rank = e["rank"].AsInt,
                }
            );
        return list;
    }

    public virtual void OnMessageLoadGGPLB(string str)
    {
        GameLogger.Info(str);
        // A reply is taken only while a flow waits and the last request was for the board, so one
        // that comes after the flow ended cannot replace the list.
        if (status != SDKStatus.waiting || eventType != SDKEventType.loadTopLB)
        {
            GameLogger.DebugF("receive invalid message in OnMessageLoadGGPLB!");
            return;
        }
        // A page without entries is an empty board.
        var page = ReadPage(str, false);
        if (page == null)
            GameLogger.Info("there is no data");
        else
        {
            GGPLBList.Clear();
            GGPLBList.AddRange(page);
            GameLogger.Info("parse json for OnMessageLoadGGPLB ok:");
        }
        DoNextSdkProc(true);
    }

    /// <summary>The matched opponent; a reply without any entry counts as no opponent.</summary>
    public virtual void OnMessageLoadGGPOnePlayer(string str)
    {
        GameLogger.Info(str);
        if (status != SDKStatus.waiting || eventType != SDKEventType.matchOneOppent)
        {
            GameLogger.DebugF("receive invalid message in OnMessageLoadGGPOnePlayer!");
            isFindOpponent = false;
            return;
        }
        var page = ReadPage(str, true);
        if (page == null)
        {
            GameLogger.Info("there is no data");
            isFindOpponent = false;
            // Ends the flow directly instead of taking a branch, so the success callback step is
            // not reached.
            EndProc();
            return;
        }
        GGPLBList.Clear();
        GGPLBList.AddRange(page);
        GameLogger.Info("parse json for OnMessageLoadGGPOnePlayer ok:");
        // Set first, since DoNextSdkProc can run the screen's callback before it returns.
        isFindOpponent = true;
        DoNextSdkProc(true);
    }

    /// <summary>The opponent the server matched: the opponent entry, the play order and the opponent's equipment.</summary>
    public void OnlineMatchOnePlayer(JsonNode player)
    {
        GGPLBList.Clear();
        GGPLBList.Add(
            new GooglePlayScoreInfo
            {
                id = player["account"].AsString ?? "",
                name = player["name"].AsString ?? "",
                head = player["head"].AsInt,
                trophies = player["trophies"].AsInt,
                country = player["country"].AsInt,
            }
        );
        // The value is turned round with 3 - order, so 1 becomes 2 and 2 becomes 1; in rush mode
        // it is not used, and RushDataManager is called without it.
        int order = player["order"].AsInt;
        switch (GameDataManager.gameMode)
        {
            case GameMode.round:
                RoundDataManager.SetSelfOrder(3 - order);
                break;
            case GameMode.rush:
                RushDataManager.GeneneralPlayOrder();
                break;
            default:
                ClassicDataManager.SetPlayOrder(3 - order);
                break;
        }
        var equips = player["equips"];
        // The opponent has one place per equipment type; further ids have nowhere to go.
        int places = Enum.GetValues<EquipType>().Length;
        // Types are numbered from 1 while the ids start at index 0. With 2 places and the ids 7, 8
        // and 9, type 1 gets 7, type 2 gets 8 and 9 is dropped. With fewer ids than places, the
        // remaining types are left untouched.
        for (int t = 1; t - 1 < equips.Count && t <= places; t++)
            EquipDataManager.SetOpponentEquipId((EquipType)t, equips[t - 1].AsInt);
        isFindOpponent = true;
        GameLogger.Info("OnlineMatchOnePlayer ok:");
    }

    /// <summary>Binds the game account to the platform id on the server unless this id is known already.</summary>
    public void CheckBindAccountToPlat(string oldPlatId, string platId)
    {
        // The field this.platId is the kind of platform, while the parameter platId is the
        // player's id on it.
        int count = this.platId == PlatId.facebook ? facebookLoginTimes : platLoginTimes;
        // At count 0 even an equal id is sent, so a bind that failed before any login was counted
        // is tried again at the next check.
        if (count > 0 && oldPlatId == platId)
        {
            AddPlatLoginTimes();
            return;
        }
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.BindPlatAcc, BindAccountCb, null, 30f, 0);
    }

    /// <summary>
    /// The login is counted only after the server has accepted the bind. If the reply names an
    /// account other than the current one, the client switches to it and reconnects; an empty
    /// account changes nothing.
    /// </summary>
    public void BindAccountCb(NetAckData ackData)
    {
        if (ackData.code != 0)
        {
            GameLogger.Error(
                "bind account to plat failed,code=" + NetAckData.CodeName(ackData.code)
            );
            return;
        }
        AddPlatLoginTimes();
        var account = ackData.msgData["account"].AsString ?? "";
        var net = NetManager.GetInstance();
        if (account != "" && account != net.userAccount)
            net.ChangeAccountAndReconnect(account);
    }

    public void AddPlatLoginTimes()
    {
        if (platId == PlatId.facebook)
        {
            AddFacebookLoginTimes();
            return;
        }
        platLoginTimes++;
        Prefs.SetInt(PrefKeys.PlatLoginTimes, platLoginTimes);
    }

    public int GetPlatLoginTime() =>
        platId == PlatId.facebook ? facebookLoginTimes : platLoginTimes;
}
