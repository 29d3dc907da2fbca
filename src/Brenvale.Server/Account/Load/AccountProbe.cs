using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Brenvale.Server.Account.Load;

/// <summary>A bare account-server client that sends one request at a time, for load runs and checks.</summary>
public sealed class AccountProbe : IAsyncDisposable
{
    readonly ClientWebSocket ws = new();
    int seq;

    public static async Task<AccountProbe> ConnectAsync(string url, CancellationToken ct = default)
    {
        var p = new AccountProbe();
        await p.ws.ConnectAsync(new Uri(url), ct);
        return p;
    }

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
        (JsonObject)(await AskAsync("lgn", new JsonObject { ["mac"] = mac }, ct: ct))["data"]!;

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
