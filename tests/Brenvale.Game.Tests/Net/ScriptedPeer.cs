using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Brenvale.Game.Tests.Net;

/// <summary>A WebSocket peer on a free loopback port that records what the game sends and answers as a test says.</summary>
public sealed class ScriptedPeer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<(TcpClient Tcp, WebSocket Ws)> connections = [];

    /// <summary>Every text frame received, in order.</summary>
    public ConcurrentQueue<JsonNode> Received { get; } = new();

    /// <summary>Answers a request: a code and a body, or null for no answer at all.</summary>
    public Func<JsonNode, (int Code, JsonNode Data)?>? Responder { get; set; }

    /// <summary>Answers a request with a whole frame of its own making, or null to leave it to <see cref="Responder"/>.</summary>
    public Func<JsonNode, string?>? RawResponder { get; set; }

    /// <summary>Refuses the upgrade with this HTTP status instead of accepting.</summary>
    public int RefuseWith { get; set; }

    public ScriptedPeer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => $"ws://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int Connections
    {
        get
        {
            lock (connections)
                return connections.Count;
        }
    }

    public List<JsonNode> Requests(string msgid) =>
        Received.Where(r => r["msgid"].AsString == msgid).ToList();

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient tcp;
            try
            {
                tcp = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(tcp));
        }
    }

    async Task Serve(TcpClient tcp)
    {
        var stream = tcp.GetStream();
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                return;
            head.Append((char)one[0]);
        }
        if (RefuseWith != 0)
        {
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.1 {RefuseWith} No\r\nContent-Length: 0\r\n\r\n")
            );
            tcp.Close();
            return;
        }
        var key = head.ToString()
            .Split("\r\n")
            .First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[
                18..
            ]
            .Trim();
        var accept = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
        );
        var ws = WebSocket.CreateFromStream(
            stream,
            isServer: true,
            subProtocol: null,
            TimeSpan.Zero
        );
        // The connection is listed before the game can see it open, so that a test that sends on it or drops
        // it right after the game connected always finds it; the gate keeps frames behind the upgrade answer.
        await sendGate.WaitAsync();
        try
        {
            lock (connections)
                connections.Add((tcp, ws));
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                        + $"Sec-WebSocket-Accept: {accept}\r\n\r\n"
                )
            );
        }
        finally
        {
            sendGate.Release();
        }
        var buffer = new byte[64 * 1024];
        try
        {
            while (ws.State == WebSocketState.Open)
            {
                var r = await ws.ReceiveAsync(buffer, stop.Token);
                if (r.MessageType == WebSocketMessageType.Close)
                    return;
                var frame = JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, r.Count));
                Received.Enqueue(frame);
                if (RawResponder?.Invoke(frame) is { } raw)
                    await SendText(ws, raw);
                else if (Responder?.Invoke(frame) is { } answer)
                    await Reply(
                        ws,
                        frame["msgid"].AsString ?? "",
                        frame["cseq"].AsInt,
                        answer.Code,
                        answer.Data
                    );
            }
        }
        catch (Exception e)
        {
            Fault = e;
        }
    }

    /// <summary>What ended the last connection's reading, if anything did.</summary>
    public Exception? Fault { get; private set; }

    static Task Reply(WebSocket ws, string msgid, int cseq, int code, JsonNode data)
    {
        var o = JsonNode.NewObject();
        o["msgid"] = msgid;
        o["cseq"] = cseq;
        o["sseq"] = 1;
        o["code"] = code;
        o["data"] = data;
        return SendText(ws, o.ToString());
    }

    static readonly SemaphoreSlim sendGate = new(1, 1);

    static async Task SendText(WebSocket ws, string text)
    {
        await sendGate.WaitAsync();
        try
        {
            await ws.SendAsync(
                Encoding.UTF8.GetBytes(text),
                WebSocketMessageType.Text,
                true,
                CancellationToken.None
            );
        }
        finally
        {
            sendGate.Release();
        }
    }

    WebSocket Latest
    {
        get
        {
            lock (connections)
                return connections[^1].Ws;
        }
    }

    /// <summary>Sends a raw text frame on the newest connection.</summary>
    public void Send(string text) => SendText(Latest, text).GetAwaiter().GetResult();

    /// <summary>Sends an answer envelope on the newest connection.</summary>
    public bool Answer(int cseq, string msgid, int code, JsonNode? data = null)
    {
        try
        {
            Reply(Latest, msgid, cseq, code, data ?? JsonNode.NewObject()).GetAwaiter().GetResult();
            return true;
        }
        catch (WebSocketException)
        {
            return false;
        }
    }

    /// <summary>Drops every connection without a close handshake.</summary>
    public void Abort()
    {
        lock (connections)
        {
            foreach (var (tcp, _) in connections)
            {
                try
                {
                    tcp.Client.LingerState = new LingerOption(true, 0);
                }
                catch (ObjectDisposedException) { }
                tcp.Close();
            }
            connections.Clear();
        }
    }

    /// <summary>Closes the newest connection cleanly.</summary>
    public void CloseClean() =>
        Latest
            .CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", CancellationToken.None)
            .GetAwaiter()
            .GetResult();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Abort();
    }
}
