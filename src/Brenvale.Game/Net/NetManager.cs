namespace Brenvale.Game;

/// <summary>The game's requests to the account server, with their answers, time-outs and retries.</summary>
public partial class NetManager : Component
{
    internal static NetManager? instance;

    public WebScoketControl? wsControl;
    public WsReconnetor? wsReCon;
    public TransactionManager? transControl;

    /// <summary>The last client sequence number drawn.</summary>
    public int netMsgSeq = -1;

    /// <summary>Requests waiting for their answer, in the order they were first sent.</summary>
    public List<NetSeqData> netSeqs = [];

    /// <summary>Diamond spends timed out on this connection, whose answer may still come.</summary>
    public List<NetSeqData> lateSpends = [];

    /// <summary>1 once this device's account was created or confirmed on the server.</summary>
    public int isCreateAccout;

    /// <summary>The account id the server gave this device; also its take-over code, so it is never logged.</summary>
    public string userAccount = "";

    /// <summary>The waiting pop-up is open; the back key does nothing meanwhile.</summary>
    public bool isWaitingServer;

    /// <summary>The player plays online; false after the offline choice or an account switch.</summary>
    public bool isSelectOnline = true;

    /// <summary>Logged in with the server data in place.</summary>
    public bool isNetReady;

    /// <summary>Connect attempts of the loading scene's current connect loop.</summary>
    public int connetCount;

    /// <summary>A reconnect is due or under way; the back key does nothing meanwhile.</summary>
    public bool isReconnecting;

    /// <summary>Milliseconds the last successful connect took.</summary>
    public long connectTime;

    /// <summary>Milliseconds between the first time request of the run and its answer.</summary>
    public long dataTransTime;

    /// <summary>The first request-to-answer time of the run has been measured.</summary>
    public bool isSttsTransTime;

    public Action? reconnCB;
    public Action? offlineCB;

    public static NetManager GetInstance()
    {
        if (instance == null)
        {
            var holder = new SceneObject("NetController");
            SceneObject.DontDestroyOnLoad(holder);
            instance = holder.AddComponent<NetManager>();
        }
        return instance;
    }

    public void LoadLocalData()
    {
        netSeqs = [];
        lateSpends = [];
        netMsgSeq = Prefs.GetInt(PrefKeys.NetMsgSeq, 0);
        isCreateAccout = Prefs.GetInt(PrefKeys.IsCreateAccout, 0);
        userAccount = Prefs.GetString(PrefKeys.UserAccount, "");
    }

    public void Init()
    {
        NetTemplates.Register();
        isWaitingServer = false;
        isSelectOnline = true;
        wsControl = SceneObject.AddComponent<WebScoketControl>();
        wsControl.SelectServer();
        wsControl.Init(RecvMsgWs, OnWsErrCB, null);
        wsReCon = SceneObject.AddComponent<WsReconnetor>();
        wsReCon.Init();
        transControl = SceneObject.AddComponent<TransactionManager>();
        transControl.Init();
    }

    public void ResetNet()
    {
        isWaitingServer = false;
        isSelectOnline = true;
        wsControl ??=
            GetComponent<WebScoketControl>() ?? SceneObject.AddComponent<WebScoketControl>();
        wsControl.Init(RecvMsgWs, OnWsErrCB, null);
        transControl ??=
            GetComponent<TransactionManager>() ?? SceneObject.AddComponent<TransactionManager>();
        transControl.Init();
    }

    public void ConnectWsServer(Action<bool>? callback) => Ws.Connect(callback);

    public void ConnectWsServerWithDNS(Action<bool>? callback) => Ws.Connect(callback);

    public void CloseWsSock() => wsControl?.CloseSocket();

    public bool IsWsConnected() => wsControl != null && wsControl.IsConnected();

    public int GetWsServerId() => wsControl?.GetServerId() ?? 2;

    WebScoketControl Ws
    {
        get
        {
            if (wsControl == null)
            {
                wsControl = SceneObject.AddComponent<WebScoketControl>();
                wsControl.SelectServer();
                wsControl.Init(RecvMsgWs, OnWsErrCB, null);
            }
            return wsControl;
        }
    }

    /// <summary>The next client sequence number: 1 to 10,000,000, then 1 again; remembered across runs.</summary>
    public int GeneralMsgSeq()
    {
        netMsgSeq = netMsgSeq < 0 || netMsgSeq > 9_999_999 ? 1 : netMsgSeq + 1;
        Prefs.SetInt(PrefKeys.NetMsgSeq, netMsgSeq);
        return netMsgSeq;
    }

    public bool IsInternetReachable() => Application.InternetReachable;

    public bool IsOnlineReady() => isNetReady;

    public void NetEnable() => isNetReady = true;

    public void NetDisable() => isNetReady = false;

    /// <summary>True offline by design; otherwise only with the online choice, a network and a ready connection.</summary>
    public bool CanPlayOnline()
    {
        if (!GameConfig.isOnline)
            return true;
        if (!isSelectOnline || !IsInternetReachable())
            return false;
        return isNetReady;
    }

    public bool CouldPlayOrReconnect()
    {
        if (CanPlayOnline())
            return true;
        ReLoadOnlineGame();
        return false;
    }

    public void ReLoadOnlineGame()
    {
        isReconnecting = true;
        UIBaseManager.ClearUi();
        SceneManager.Load("Loading");
    }

    public void ReloadOfflineGame()
    {
        UIBaseManager.ClearUi();
        SceneManager.Load("Loading");
    }

    public void GoLoadingWhenNetErr() => ReloadOfflineGame();

    public void ChangeAccountAndReconnect(string newAccount)
    {
        SetAccount(newAccount);
        GameDataManager.ResetDataVersion();
        GameDataManager.ForgetUnconfirmedBalances();
        isReconnecting = true;
        isSelectOnline = false;
        UIBaseManager.ClearUi();
        SceneManager.Load("Loading");
    }

    public void CreateAccout()
    {
        isCreateAccout = 1;
        Prefs.SetInt(PrefKeys.IsCreateAccout, 1);
        Prefs.Save();
    }

    public void SetAccount(string account)
    {
        userAccount = account ?? "";
        Prefs.SetString(PrefKeys.UserAccount, userAccount);
        Prefs.Save();
    }

    public bool IsCreateAccount() => isCreateAccout == 1;

    public void UseNetFailEventCB(Action? reconnect, Action? offline)
    {
        reconnCB = reconnect;
        offlineCB = offline;
    }

    public void DefaultNetFailEventCB()
    {
        reconnCB = ReLoadOnlineGame;
        offlineCB = ReloadOfflineGame;
    }

    public void SetNetErrEvent() { }
}
