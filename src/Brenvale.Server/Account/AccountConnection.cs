using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenvale.Server.Account;

/// <summary>One game's open connection: reads its requests in order and answers each once.</summary>
public sealed class AccountConnection
{
    readonly WebSocket ws;
    readonly AccountMessages messages;
    readonly AccountServerOptions options;
    readonly AccountSession session;

    public AccountConnection(
        WebSocket ws,
        AccountMessages messages,
        AccountServerOptions options,
        string remote = ""
    )
    {
        this.ws = ws;
        this.messages = messages;
        this.options = options;
        session = new AccountSession { Remote = remote };
    }

    public async Task RunAsync(CancellationToken stop)
    {
        var buffer = new byte[16 * 1024];
        var frame = new MemoryStream();
        try
        {
            while (ws.State == WebSocketState.Open && !stop.IsCancellationRequested)
            {
                frame.SetLength(0);
                WebSocketReceiveResult r;
                do
                {
                    r = await ws.ReceiveAsync(buffer, stop);
                    if (r.MessageType == WebSocketMessageType.Close)
                    {
                        await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", stop);
                        return;
                    }
                    frame.Write(buffer, 0, r.Count);
                    if (frame.Length > options.MaxFrameBytes)
                    {
                        ws.Abort();
                        return;
                    }
                } while (!r.EndOfMessage);
                if (r.MessageType != WebSocketMessageType.Text)
                {
                    await Send("", 0, Reply.Fail(RetCode.ErrorMsgData), stop);
                    continue;
                }
                await Answer(
                    Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length),
                    stop
                );
            }
        }
        catch (OperationCanceledException) { }
        catch (WebSocketException) { }
    }

    async Task Answer(string text, CancellationToken stop)
    {
        JsonObject? envelope;
        try
        {
            envelope = JsonNode.Parse(text) as JsonObject;
            Read(envelope);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // Not JSON, or an object that names one member twice.
            envelope = null;
        }
        var msgid = Body.Str(envelope, "msgid") ?? "";
        var cseq = Body.Int(envelope, "cseq");
        if (envelope == null || msgid.Length == 0)
        {
            await Send(msgid, cseq, Reply.Fail(RetCode.ErrorMsgData), stop);
            return;
        }
        var data = envelope["data"] as JsonObject ?? [];
        if (msgid == "mcp")
        {
            // A match search takes seconds; the requests sent meanwhile are answered in the meantime.
            _ = AnswerLater(msgid, cseq, data, stop);
            return;
        }
        await Handle(msgid, cseq, data, stop);
    }

    /// <summary>Reads every member of the tree, so that a doubled member name is found here and not in a handler.</summary>
    static void Read(JsonNode? node)
    {
        if (node is JsonObject o)
            foreach (var (_, v) in o)
                Read(v);
        else if (node is JsonArray a)
            foreach (var v in a)
                Read(v);
    }

    async Task AnswerLater(string msgid, int cseq, JsonObject data, CancellationToken stop)
    {
        try
        {
            await Handle(msgid, cseq, data, stop);
        }
        catch (Exception e)
            when (e is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
            // The connection ended while the search went on.
        }
    }

    async Task Handle(string msgid, int cseq, JsonObject data, CancellationToken stop)
    {
        Reply reply;
        try
        {
            reply = await messages.Handle(session, msgid, cseq, data);
        }
        catch (ObjectDisposedException) when (stop.IsCancellationRequested)
        {
            // The server is stopping and its database has closed under this request.
            reply = Reply.Fail(RetCode.DbFail);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Console.Error.WriteLine($"account server: {msgid} failed: {e.Message}");
            reply = Reply.Fail(RetCode.DbFail);
        }
        await Send(msgid, cseq, reply, stop);
    }

    readonly SemaphoreSlim sending = new(1, 1);

    async Task Send(string msgid, int cseq, Reply reply, CancellationToken stop)
    {
        var envelope = new JsonObject
        {
            ["msgid"] = msgid,
            ["cseq"] = Body.S(cseq),
            ["sseq"] = Body.S(session.NextServerSeq()),
            ["code"] = Body.S(reply.Code),
            ["data"] = reply.Data,
        };
        var bytes = Encoding.UTF8.GetBytes(envelope.ToJsonString());
        await sending.WaitAsync(stop);
        try
        {
            await ws.SendAsync(bytes, WebSocketMessageType.Text, true, stop);
        }
        finally
        {
            sending.Release();
        }
    }
}
