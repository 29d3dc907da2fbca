using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The game's one connection to the account server: picks the server, opens it, sends and unpacks frames.</summary>
public class WebScoketControl : Component
{
    /// <summary>The current connection object; replaced by every initialisation.</summary>
    public WsConnection? webSocket;

    /// <summary>The pending connect handler: true when the connection opens, false when opening fails.</summary>
    public Action<bool>? connectAction;
    public Action<NetAckData>? recvMsgCB;
    public Action? errMsgCB;

    /// <summary>Stored but never invoked: a close by the server is only logged.</summary>
    public Action? closeMsgCB;

    /// <summary>1-based index of the chosen server in both endpoint lists.</summary>
    public int serverId = 2;

    /// <summary>Picks one server of the address list at random.</summary>
    public void SelectServer() => serverId = Rng.Range(1, GameConfig.wsSvcs.Count + 1);

    public int GetServerId() => serverId;

    /// <summary>The first initialisation: a new connection on the address list and the three handlers.</summary>
    public void Init(Action<NetAckData>? recv, Action? err, Action? close)
    {
        AntiInit();
        recvMsgCB = recv;
        errMsgCB = err;
        closeMsgCB = close;
        Build(GameConfig.wsSvcs);
    }

    /// <summary>Rebuilds the connection on the address list or the host-name list, keeping the handlers.</summary>
    public void Init(bool isUseIp)
    {
        AntiInit();
        Build(isUseIp ? GameConfig.wsSvcs : GameConfig.wsSrvDnses);
        webSocket!.PingEnabled = false;
        webSocket.PingIntervalMs = 3000;
    }

    void Build(IReadOnlyList<string> list) =>
        Build(list.Count == 0 ? "" : list[Math.Clamp(serverId, 1, list.Count) - 1]);

    void Build(string url)
    {
        webSocket = new WsConnection(url);
        webSocket.OnOpen += OnOpen;
        webSocket.OnMessage += OnMessageReceived;
        webSocket.OnError += OnError;
        webSocket.OnClosed += OnClosed;
        connectAction = null;
    }

    /// <summary>Drops the current connection object; it is closed and raises nothing more.</summary>
    public void AntiInit()
    {
        if (webSocket != null)
        {
            webSocket.OnOpen -= OnOpen;
            webSocket.OnMessage -= OnMessageReceived;
            webSocket.OnError -= OnError;
            webSocket.OnClosed -= OnClosed;
            webSocket.Silence();
        }
        webSocket = null;
        connectAction = null;
    }

    /// <summary>
    /// Opens the current connection object. An object opens only once, so one that has already been opened (a
    /// retry while the last close is still under way, say) gives way to a fresh one for the same address.
    /// </summary>
    public void Connect(Action<bool>? connect)
    {
        if (webSocket == null)
            Init(true);
        else if (webSocket.Started)
        {
            var (url, interval) = (webSocket.Url, webSocket.PingIntervalMs);
            AntiInit();
            Build(url);
            webSocket!.PingIntervalMs = interval;
        }
        connectAction = connect;
        webSocket!.Connect();
    }

    public bool IsConnected() => webSocket != null && webSocket.IsOpen;

    public void SendMsg(NetSeqData seq) =>
        webSocket?.Send(Pack(seq.msgId, seq.netSeq, seq.msgData));

    public void CloseSocket() => webSocket?.Close();

    public void SetConnCB(Action<bool>? cb) => connectAction = cb;

    public void SetErrCB(Action? cb) => errMsgCB = cb;

    public void SetCloseCB(Action? cb) => closeMsgCB = cb;

    /// <summary>The outgoing envelope: "msgid", "cseq" and "data", every scalar a string.</summary>
    public static string Pack(string msgId, int seq, JsonNode? data)
    {
        var o = JsonNode.NewObject();
        o["msgid"] = msgId;
        o["cseq"] = seq;
        if (data != null)
            o["data"] = data;
        return o.ToString();
    }

    /// <summary>
    /// The incoming envelope; missing numbers read 0 and a missing body reads empty, but an unreadable code or a body
    /// that is not an object is a failure. Null for a frame that is not an object.
    /// </summary>
    public static NetAckData? UnPack(string text)
    {
        JsonNode n;
        try
        {
            n = JsonNode.Parse(text);
        }
        catch (JsonParseException)
        {
            return null;
        }
        if (!n.IsObject)
            return null;
        var data = n["data"];
        return new NetAckData
        {
            msgId = n["msgid"].AsString ?? "",
            cseq = n["cseq"].AsInt,
            sseq = n["sseq"].AsInt,
            code =
                data.IsObject || data.Kind is JsonKind.Absent or JsonKind.Null
                    ? ReadCode(n["code"])
                    : (int)ServerRetCode.errorMsgdata,
            msgData = data.IsObject ? data : JsonNode.NewObject(),
        };
    }

    /// <summary>
    /// A missing code reads as success, as a plain server may leave it out; one that is there but no whole number of
    /// the int's range (a word, an object, 2147483648) cannot be success and reads as a message-data failure.
    /// </summary>
    static int ReadCode(JsonNode code) =>
        code.IsAbsent ? 0
        : code.TryInt(out var v) ? v
        : (int)ServerRetCode.errorMsgdata;

    void OnOpen()
    {
        if (webSocket != null)
            webSocket.PingEnabled = true;
        var cb = connectAction;
        connectAction = null;
        cb?.Invoke(true);
    }

    void OnMessageReceived(string text)
    {
        var ack = UnPack(text);
        if (ack == null)
        {
            Log.Warn("drop frame that is not an object");
            return;
        }
        recvMsgCB?.Invoke(ack);
    }

    void OnError(int status, string message)
    {
        Log.Warn(message);
        var useIp = true;
        if (connectAction != null)
        {
            var cb = connectAction;
            connectAction = null;
            cb(false);
            useIp = false;
        }
        else
            errMsgCB?.Invoke();
        if (webSocket != null && webSocket.IsOpen)
            webSocket.Close();
        Init(useIp);
    }

    void OnClosed(int code, string message)
    {
        Log.Info($"ws closed: {code} {message}");
        Init(true);
    }

    protected override void OnDestroy()
    {
        if (webSocket != null && webSocket.IsOpen)
            webSocket.Close();
        AntiInit();
    }
}
