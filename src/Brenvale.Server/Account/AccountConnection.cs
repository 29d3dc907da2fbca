using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Account.Guard;

namespace Brenvale.Server.Account;

/// <summary>One game's open connection: reads its requests in order and answers each once.</summary>
public sealed class AccountConnection
{
    readonly WebSocket ws;
    readonly AccountMessages messages;
    readonly AccountServerOptions options;
    readonly AccountSession session;
    readonly AccountGuard guard;
    readonly AccountLimits limits;
    readonly TokenBucket requests;

    /// <summary>The connection's place among the local ones waiting for their login, until it logs in.</summary>
    AccountGuard.Waiting? waiting;

    /// <summary>Requests answered 103 since the last one that was served.</summary>
    int refusedInRow;

    /// <summary>Match searches waiting for their answer.</summary>
    int searching;

    internal AccountConnection(
        WebSocket ws,
        AccountMessages messages,
        AccountServerOptions options,
        string remote,
        AccountGuard guard,
        PeerAddress from,
        AccountGuard.Waiting? waiting = null
    )
    {
        this.waiting = waiting;
        this.ws = ws;
        this.messages = messages;
        this.options = options;
        this.guard = guard;
        limits = guard.Limits;
        requests = new TokenBucket(limits.RequestBurst, limits.RequestsPerSecond, guard.Clock);
        session = new AccountSession { Remote = remote, From = from };
    }

    public async Task RunAsync(CancellationToken stop)
    {
        var buffer = new byte[16 * 1024];
        using var frame = new FrameBuffer();
        var opened = Stopwatch.GetTimestamp();
        var frames = 0;
        try
        {
            while (ws.State == WebSocketState.Open && !stop.IsCancellationRequested)
            {
                WebSocketReceiveResult r;
                long? frameStart = null;
                do
                {
                    var (deadline, why) = Deadline(opened, frames, frameStart);
                    var next = ws.ReceiveAsync(buffer, stop);
                    if (deadline is { } due && !await Within(next, due, stop))
                    {
                        guard.Log.Refused("timeout", session.From, "closed a connection: " + why);
                        await CloseAsync(WebSocketCloseStatus.PolicyViolation, why, next, stop);
                        return;
                    }
                    r = await next;
                    frameStart ??= Stopwatch.GetTimestamp();
                    if (r.MessageType == WebSocketMessageType.Close)
                    {
                        await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", stop);
                        return;
                    }
                    frame.Append(buffer.AsSpan(0, r.Count));
                    if (frame.Length > options.MaxFrameBytes)
                    {
                        guard.Log.Refused(
                            "frame",
                            session.From,
                            $"closed a connection: a frame over {options.MaxFrameBytes} bytes"
                        );
                        ws.Abort();
                        return;
                    }
                } while (!r.EndOfMessage);
                frames++;
                guard.Memory.Frame(frame.Length);
                // A binary frame is no request: it is answered with an error, and counted like any other. A text
                // frame is read as it came, without a copy as text: the WebSocket layer has checked its UTF-8.
                var text =
                    r.MessageType == WebSocketMessageType.Text
                        ? frame.Memory
                        : ReadOnlyMemory<byte>.Empty;
                var closing = await Answer(text, stop);
                // Answered: nothing of the frame is held while the next one is awaited.
                frame.Clear();
                if (closing != null)
                {
                    // The refusal and the close wait in the peer's receive buffer; dropping the link at once
                    // resets it, and a peer that has not read them yet loses both. So the close waits, as a timed-out
                    // link's does, for the peer's next frame or its close, at most 2 s.
                    await CloseAsync(
                        WebSocketCloseStatus.PolicyViolation,
                        closing,
                        ws.ReceiveAsync(buffer, stop),
                        stop
                    );
                    return;
                }
            }
        }
        catch (OperationCanceledException) { }
        catch (WebSocketException) { }
        finally
        {
            messages.Leave(session);
        }
    }

    /// <summary>When the next part must have arrived, and what the connection failed to do if it has not.</summary>
    (long? Due, string Why) Deadline(long opened, int frames, long? frameStart)
    {
        long? due = null;
        var why = "";
        void Earliest(long start, TimeSpan allowed, string what)
        {
            var at = start + (long)(allowed.TotalSeconds * Stopwatch.Frequency);
            if (due == null || at < due)
                (due, why) = (at, what);
        }
        if (frameStart is { } began)
            Earliest(
                began,
                limits.FrameTimeout,
                $"a frame took over {limits.FrameTimeout.TotalSeconds:0} s"
            );
        if (!session.LoggedIn)
        {
            Earliest(
                opened,
                limits.LoginTimeout,
                $"no login within {limits.LoginTimeout.TotalSeconds:0} s"
            );
            if (frames == 0)
                Earliest(
                    opened,
                    limits.FirstFrameTimeout,
                    $"no request within {limits.FirstFrameTimeout.TotalSeconds:0} s"
                );
        }
        return (due, why);
    }

    /// <summary>Whether the receive completes before the deadline.</summary>
    static async Task<bool> Within(Task receive, long due, CancellationToken stop)
    {
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
        if (receive.IsCompleted)
            return true;
        if (left <= TimeSpan.Zero)
            return false;
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var timer = Task.Delay(left, cancel.Token);
        var first = await Task.WhenAny(receive, timer);
        cancel.Cancel();
        return first == receive;
    }

    /// <summary>Closes with a reason the game logs; a peer that does not answer the close within 2 s is dropped.</summary>
    async Task CloseAsync(
        WebSocketCloseStatus status,
        string reason,
        Task? pending,
        CancellationToken stop
    )
    {
        try
        {
            using var wait = CancellationTokenSource.CreateLinkedTokenSource(stop);
            wait.CancelAfter(TimeSpan.FromSeconds(2));
            await sending.WaitAsync(wait.Token);
            try
            {
                await ws.CloseOutputAsync(status, reason, wait.Token);
            }
            finally
            {
                sending.Release();
            }
            if (pending != null)
                await Task.WhenAny(pending, Task.Delay(TimeSpan.FromSeconds(2), stop));
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException) { }
        ws.Abort();
        if (pending != null)
            _ = pending.ContinueWith(
                t => _ = t.Exception,
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );
    }

    /// <summary>Answers one frame; the reason to close the connection when it is to be closed, else null.</summary>
    async Task<string?> Answer(ReadOnlyMemory<byte> text, CancellationToken stop)
    {
        JsonObject? envelope = null;
        string msgid;
        int cseq;
        // A purchase longer than any the game writes is refused by its length, before the cost of decoding it.
        var head = text.Length > AccountMessages.MaxPurchaseBytes ? Head(text.Span) : null;
        var oversized = head is { } h && AccountMessages.Purchases.ContainsKey(h.Msgid);
        if (oversized)
            (msgid, cseq) = head!.Value;
        else
        {
            try
            {
                envelope = JsonNode.Parse(text.Span) as JsonObject;
                Read(envelope);
            }
            catch (Exception e) when (e is JsonException or ArgumentException)
            {
                // Not JSON, or an object that names one member twice.
                envelope = null;
            }
            // A member that is no text at all (a lone surrogate) reads as missing.
            msgid = Body.Str(envelope, "msgid") ?? "";
            cseq = Body.Int(envelope, "cseq");
        }
        var overConnection = !requests.TryTake();
        if (overConnection || !guard.TryRequest(session.From))
        {
            refusedInRow++;
            guard.Log.Refused(
                overConnection ? "requests" : "address requests",
                session.From,
                overConnection
                    ? $"request refused: over {limits.RequestsPerSecond:0.#}/s (a burst of {limits.RequestBurst}) on one connection"
                    : $"request refused: over {limits.AddressRequestsPerSecond:0.#}/s (a burst of {limits.AddressRequestBurst}) from one address"
            );
            await Send(msgid, cseq, Reply.Fail(RetCode.UnderMaintenance), stop);
            if (refusedInRow < limits.RefusedBeforeClose)
                return null;
            guard.Log.Refused(
                "flood",
                session.From,
                $"closed a connection: {refusedInRow} requests over its limit in a row"
            );
            return "too many requests";
        }
        refusedInRow = 0;
        if (
            oversized
            || envelope == null
            || msgid.Length == 0
            || Body.Unreadable(envelope, "msgid")
            || Body.Unreadable(envelope, "cseq")
        )
        {
            await Send(msgid, cseq, Reply.Fail(RetCode.ErrorMsgData), stop);
            return null;
        }
        var data = envelope["data"] as JsonObject ?? [];
        if (msgid == AccountMsgId.MatchPlayer)
        {
            if (Interlocked.Increment(ref searching) > limits.MatchSearchesInFlight)
            {
                Interlocked.Decrement(ref searching);
                guard.Log.Refused(
                    "searches",
                    session.From,
                    $"match search refused: {limits.MatchSearchesInFlight} already waiting on one connection"
                );
                await Send(msgid, cseq, Reply.Fail(RetCode.MatchFailed), stop);
                return null;
            }
            // A match search takes seconds; the requests sent meanwhile are answered in the meantime.
            _ = AnswerLater(msgid, cseq, data, stop);
            return null;
        }
        await Handle(msgid, cseq, data, stop);
        if (waiting != null && session.LoggedIn)
        {
            guard.Settled(waiting);
            waiting = null;
        }
        return session.Closing;
    }

    /// <summary>
    /// The envelope's "msgid" and "cseq", found without building the frame's tree: every other member's value, "data"
    /// among them, is stepped over. Null when the frame is no object or has no text "msgid".
    /// </summary>
    static (string Msgid, int Cseq)? Head(ReadOnlySpan<byte> frame)
    {
        try
        {
            var reader = new Utf8JsonReader(frame);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            string? msgid = null;
            var cseq = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name =
                    reader.ValueTextEquals("msgid") ? "msgid"
                    : reader.ValueTextEquals("cseq") ? "cseq"
                    : null;
                if (!reader.Read())
                    return null;
                if (name == "msgid" && reader.TokenType == JsonTokenType.String)
                    msgid ??= reader.GetString();
                else if (name == "cseq" && reader.TokenType == JsonTokenType.String)
                    cseq = Body.ToInt(JsonValue.Create(reader.GetString()));
                else if (name == "cseq" && reader.TokenType == JsonTokenType.Number)
                    cseq = reader.TryGetInt32(out var n) ? n : 0;
                else
                    reader.Skip();
            }
            return msgid == null ? null : (msgid, cseq);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escaped in the id: no text.
            return null;
        }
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
        finally
        {
            Interlocked.Decrement(ref searching);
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
            guard.Log.Refused(
                "failure",
                session.From,
                $"{AccountServer.Printable(msgid)} failed: {AccountServer.Printable(e.Message)}"
            );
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
