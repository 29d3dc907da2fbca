using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account.Load;

/// <summary>A bare account-server client that sends one request at a time, for load runs and checks.</summary>
public sealed class AccountProbe : IAsyncDisposable
{
    readonly ClientWebSocket ws = new();
    int seq;

    /// <summary>How often the probe tells the server it is there, as the game does every 3 s: a probe waiting between requests is not a silent link.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(2);

    public static async Task<AccountProbe> ConnectAsync(
        string url,
        CancellationToken ct = default,
        Action<ClientWebSocketOptions>? configure = null
    )
    {
        var p = new AccountProbe();
        p.ws.Options.KeepAliveInterval = KeepAlive;
        p.ws.Options.CollectHttpResponseDetails = true;
        configure?.Invoke(p.ws.Options);
        try
        {
            await p.ws.ConnectAsync(new Uri(url), ct);
        }
        catch
        {
            p.ws.Dispose();
            throw;
        }
        return p;
    }

    /// <summary>Sends the first part of a frame and not the rest.</summary>
    public Task SendPartAsync(string text, CancellationToken ct = default) =>
        ws.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, false, ct);

    public WebSocketState State => ws.State;

    /// <summary>The next client sequence number; a repeat passes its own.</summary>
    public int NextSeq() => ++seq;

    /// <summary>Sends a request and returns the whole answer envelope.</summary>
    public async Task<JsonObject> AskAsync(
        string msgid,
        JsonObject? data = null,
        int? cseq = null,
        CancellationToken ct = default
    )
    {
        var envelope = new JsonObject
        {
            ["msgid"] = msgid,
            ["cseq"] = Body.S(cseq ?? NextSeq()),
            ["data"] = data?.Parent == null ? data ?? [] : data.DeepClone(),
        };
        await SendTextAsync(envelope.ToJsonString(), ct);
        return await ReceiveAsync(ct);
    }

    public Task SendTextAsync(string text, CancellationToken ct = default) =>
        ws.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, ct);

    readonly byte[] buffer = new byte[16 * 1024];
    readonly MemoryStream frame = new();

    public async Task<JsonObject> ReceiveAsync(CancellationToken ct = default)
    {
        frame.SetLength(0);
        WebSocketReceiveResult r;
        do
        {
            r = await ws.ReceiveAsync(buffer, ct);
            if (r.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("closed by the server");
            frame.Write(buffer, 0, r.Count);
        } while (!r.EndOfMessage);
        return (JsonObject)JsonNode.Parse(frame.GetBuffer().AsSpan(0, (int)frame.Length))!;
    }

    /// <summary>Logs in with a device identification (empty for a new device) and returns the answer body.</summary>
    public async Task<JsonObject> LoginAsync(string mac = "", CancellationToken ct = default) =>
        (JsonObject)
            (await AskAsync(AccountMsgId.Login, new JsonObject { ["mac"] = mac }, ct: ct))["data"]!;

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (ws.State == WebSocketState.Open)
                await ws.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
        catch (WebSocketException) { }
        ws.Dispose();
    }
}
