using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Brenvale.Game;

/// <summary>
/// One WebSocket connection object to the account server. Network work runs on pool threads; every event is
/// handed to the main thread between frames, and none arrives once the object has been dropped or the engine it was
/// made under has given way to another (a new run of the game in the same process).
/// </summary>
public sealed class WsConnection
{
    /// <summary>Seconds an opening may take before it counts as failed.</summary>
    public const float ConnectTimeout = 10f;

    readonly Uri? uri;
    readonly ClientWebSocket socket = new();
    readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    readonly CancellationTokenSource life = new();
    volatile bool silenced;
    volatile bool open;

    /// <summary>The engine running when the object was made: its events belong to that run of the game alone.</summary>
    readonly EngineHost? engine = EngineHost.Current;

    public event Action? OnOpen;
    public event Action<string>? OnMessage;

    /// <summary>An error: a failed opening or an abrupt drop, with the upgrade's HTTP status when there was one.</summary>
    public event Action<int, string>? OnError;

    /// <summary>A clean close by the other side: close code and text.</summary>
    public event Action<int, string>? OnClosed;

    public string Url { get; }

    /// <summary>Pings keep a quiet connection alive; off until the connection opens.</summary>
    public bool PingEnabled { get; set; }

    public int PingIntervalMs { get; set; } = 3000;

    public WsConnection(string url)
    {
        Url = url;
        uri = Allowed(url);
    }

    /// <summary>"wss" anywhere, plain "ws" only to this machine; anything else is refused.</summary>
    static Uri? Allowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u))
            return null;
        if (u.Scheme == "wss")
            return u;
        if (
            u.Scheme == "ws"
            && (
                u.IsLoopback || (IPAddress.TryParse(u.Host, out var ip) && IPAddress.IsLoopback(ip))
            )
        )
            return u;
        return null;
    }

    /// <summary>Whether <see cref="Connect"/> has been called; an object opens once.</summary>
    public bool Started { get; private set; }

    public bool IsOpen => open && !silenced && socket.State == WebSocketState.Open;

    /// <summary>Starts opening; the result arrives as <see cref="OnOpen"/> or <see cref="OnError"/>.</summary>
    public void Connect()
    {
        Started = true;
        if (uri == null)
        {
            Post(() => OnError?.Invoke(0, $"refused address {Url}"));
            return;
        }
        socket.Options.KeepAliveInterval = TimeSpan.FromMilliseconds(
            Math.Max(PingIntervalMs, 1000)
        );
        socket.Options.CollectHttpResponseDetails = true;
        _ = Task.Run(RunAsync);
    }

    async Task RunAsync()
    {
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(life.Token))
        {
            timeout.CancelAfter(TimeSpan.FromSeconds(ConnectTimeout));
            try
            {
                await socket.ConnectAsync(uri!, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                var status = (int)socket.HttpStatusCode;
                Post(() =>
                    OnError?.Invoke(
                        status,
                        status != 0
                            ? $"Status Code from Server: {status} and Message: {e.Message}"
                            : ""
                    )
                );
                return;
            }
        }
        open = true;
        Post(() => OnOpen?.Invoke());
        _ = Task.Run(WriteAsync);
        await ReadAsync().ConfigureAwait(false);
    }

    async Task ReadAsync()
    {
        var buffer = new byte[16 * 1024];
        var frame = new MemoryStream();
        try
        {
            while (!life.IsCancellationRequested)
            {
                frame.SetLength(0);
                WebSocketReceiveResult r;
                do
                {
                    r = await socket.ReceiveAsync(buffer, life.Token).ConfigureAwait(false);
                    if (r.MessageType == WebSocketMessageType.Close)
                    {
                        open = false;
                        var code = (int)(r.CloseStatus ?? WebSocketCloseStatus.Empty);
                        var text = r.CloseStatusDescription ?? "";
                        try
                        {
                            await socket
                                .CloseOutputAsync(
                                    WebSocketCloseStatus.NormalClosure,
                                    "",
                                    CancellationToken.None
                                )
                                .ConfigureAwait(false);
                        }
                        catch (WebSocketException) { }
                        Post(() => OnClosed?.Invoke(code, text));
                        return;
                    }
                    frame.Write(buffer, 0, r.Count);
                } while (!r.EndOfMessage);
                if (r.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length);
                    Post(() => OnMessage?.Invoke(text));
                }
            }
        }
        catch (Exception e)
            when (e is WebSocketException or OperationCanceledException or IOException)
        {
            open = false;
            if (!life.IsCancellationRequested)
                Post(() => OnError?.Invoke(0, ""));
        }
    }

    async Task WriteAsync()
    {
        try
        {
            await foreach (
                var text in outgoing.Reader.ReadAllAsync(life.Token).ConfigureAwait(false)
            )
                await socket
                    .SendAsync(
                        Encoding.UTF8.GetBytes(text),
                        WebSocketMessageType.Text,
                        true,
                        life.Token
                    )
                    .ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is WebSocketException or OperationCanceledException or IOException)
        {
            // The reading side reports the drop.
        }
    }

    /// <summary>Queues a text frame; frames leave in the order they were queued.</summary>
    public void Send(string text)
    {
        if (IsOpen)
            outgoing.Writer.TryWrite(text);
    }

    /// <summary>Closes cleanly; the other side's answer comes back as <see cref="OnClosed"/>.</summary>
    public void Close()
    {
        if (socket.State != WebSocketState.Open)
            return;
        open = false;
        _ = socket
            .CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None)
            .ContinueWith(_ => { }, TaskScheduler.Default);
    }

    /// <summary>Drops the object: it is closed and raises no event from now on.</summary>
    public void Silence()
    {
        silenced = true;
        open = false;
        outgoing.Writer.TryComplete();
        life.Cancel();
        socket.Abort();
    }

    void Post(Action a) =>
        EngineHost.Post(() =>
        {
            if (!silenced && (engine == null || EngineHost.Current == engine))
                a();
        });
}
