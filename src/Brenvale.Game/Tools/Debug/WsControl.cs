using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A WebSocket test console: connects to an endpoint, sends the typed text and shows the last event.</summary>
public sealed class WsControl : Component
{
    /// <summary>The endpoint; by default a local test endpoint.</summary>
    public string url = "ws://127.0.0.1:8080/";

    /// <summary>The text to send.</summary>
    public InputField? msg;

    /// <summary>The console line.</summary>
    public Text? console;

    /// <summary>The current client, opened by <see cref="Connect"/>; a fresh one replaces it after every close or error.</summary>
    public WsConnection? webSocket;

    public const string NoMessage = "no message now!";

    protected override void Start() => init();

    protected override void OnDestroy()
    {
        if (webSocket != null && webSocket.IsOpen)
            webSocket.Close();
        if (webSocket != null)
            AntiInit();
    }

    public void Connect() => webSocket?.Connect();

    public void Send() => Send(msg?.Value ?? "");

    /// <summary>Sends one text frame; before the connection is open nothing is sent and the console says so.</summary>
    public void Send(string text)
    {
        if (webSocket == null || !webSocket.IsOpen)
        {
            SetConsoleMsg("not connected");
            return;
        }
        webSocket.Send(text);
    }

    public void Close()
    {
        if (webSocket == null || !webSocket.IsOpen)
        {
            SetConsoleMsg("not connected");
            return;
        }
        webSocket.Close();
    }

    public void ClearText()
    {
        if (console != null)
            console.Value = NoMessage;
    }

    /// <summary>Makes a client for <see cref="url"/> with its four handlers; it is not opened.</summary>
    public void init()
    {
        webSocket = new WsConnection(url);
        webSocket.OnOpen += Opened;
        webSocket.OnMessage += Received;
        webSocket.OnClosed += Closed;
        webSocket.OnError += Failed;
    }

    /// <summary>Detaches the handlers and drops the client.</summary>
    public void AntiInit()
    {
        if (webSocket == null)
            return;
        webSocket.OnOpen -= Opened;
        webSocket.OnMessage -= Received;
        webSocket.OnClosed -= Closed;
        webSocket.OnError -= Failed;
        webSocket.Silence();
        webSocket = null;
    }

    public void SetConsoleMsg(string text)
    {
        if (console != null)
            console.Value = "Message: " + text;
    }

    void Opened()
    {
        Log.Info("connected");
        SetConsoleMsg("Connected");
    }

    void Received(string text)
    {
        Log.Info(text);
        SetConsoleMsg(text);
    }

    void Closed(int code, string reason)
    {
        Log.Info(reason);
        SetConsoleMsg(reason);
        AntiInit();
        init();
    }

    void Failed(int status, string message)
    {
        var text =
            status > 0
                ? string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Status Code from Server: {0} and Message: {1}",
                    status,
                    message
                )
                : message;
        Log.Warn(text);
        SetConsoleMsg(text);
        AntiInit();
        init();
    }
}
