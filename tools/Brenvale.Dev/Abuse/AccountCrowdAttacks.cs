using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Account.Load;
using static Brenvale.Dev.Abuse.Peers;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// What a crowd can do to the account server inside its caps: purchases with large bodies, pings, requests that make a
/// handler fail, one device's many connections, names that hide characters.
/// </summary>
static class AccountCrowdAttacks
{
    static readonly string Big = new('x', 200 * 1024);

    /// <summary>
    /// Eight devices send purchases as fast as they are answered, at most 400 each and for at most
    /// <paramref name="seconds"/>: half with a 200 KB member no purchase has, half with 200 KB in a member it has (its "time").
    /// A device whose connection is closed connects and logs in again, at most 400 times.
    /// </summary>
    public static async Task PurchaseBodies(AbuseTarget target, AbuseReport report, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var foreignApplied = 0;
        var sent = 0;
        var closed = 0;
        var codes = new Dictionary<int, int>();
        await Task.WhenAll(
            Enumerable
                .Range(0, 8)
                .Select(async n =>
                {
                    var d = await NewDevice(target.AccountUrl);
                    var probe = d.Probe;
                    var again = 0;
                    for (var i = 0; i < 400 && clock.Elapsed.TotalSeconds < seconds; i++)
                    {
                        var foreign = i % 2 == 0;
                        var body = foreign
                            ? new JsonObject { ["diamond"] = "1", ["pad"] = Big }
                            : new JsonObject { ["diamond"] = "1", ["time"] = Big + i };
                        var a = await Ask(probe, AccountMsgId.IapDiamond1, body);
                        if (a == null)
                        {
                            Interlocked.Increment(ref closed);
                            await probe.DisposeAsync();
                            if (++again > 400 || clock.Elapsed.TotalSeconds >= seconds)
                                return;
                            try
                            {
                                probe = await AccountProbe.ConnectAsync(target.AccountUrl);
                            }
                            catch (Exception)
                            {
                                return;
                            }
                            if (
                                Code(
                                    await Ask(
                                        probe,
                                        AccountMsgId.Login,
                                        new JsonObject { ["mac"] = d.Mac }
                                    )
                                ) != 0
                            )
                            {
                                await probe.DisposeAsync();
                                return;
                            }
                            continue;
                        }
                        var code = Code(a);
                        lock (codes)
                        {
                            sent++;
                            codes[code] = codes.GetValueOrDefault(code) + 1;
                            if (foreign && code == 0)
                                foreignApplied++;
                        }
                    }
                    await probe.DisposeAsync();
                })
        );
        report.Add(
            "purchases with 200 KB bodies from 8 devices",
            foreignApplied == 0 && target.Alive,
            $"{sent} sent in {clock.Elapsed.TotalSeconds:0.0} s, answered "
                + string.Join(", ", codes.OrderBy(c => c.Key).Select(c => $"{c.Value} x {c.Key}"))
                + $", {closed} connections closed by the server; {foreignApplied} with a foreign member applied"
        );
    }

    /// <summary>
    /// 300 connections of one machine that never log in ping under the frame limit (35 a second each) and one pings
    /// flat out, reconnecting when closed, for at most <paramref name="seconds"/>.
    /// </summary>
    public static async Task Pings(AbuseTarget target, AbuseReport report, double seconds)
    {
        var port = new Uri(target.AccountUrl).Port;
        var clock = Stopwatch.StartNew();
        var steady = 0L;
        var floodClosed = 0;
        var floodPings = 0L;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var crowd = Enumerable
            .Range(0, 300)
            .Select(async _ =>
            {
                try
                {
                    using var p = await RawPeer.ConnectAsync(port, stop.Token);
                    await p.SendTextAsync(
                        "{\"msgid\":\"qss\",\"cseq\":\"1\",\"data\":{}}",
                        stop.Token
                    );
                    while (!stop.IsCancellationRequested)
                    {
                        await p.PingsAsync(7, stop.Token);
                        Interlocked.Add(ref steady, 7);
                        await Task.Delay(200, stop.Token);
                    }
                }
                catch (Exception) { }
            })
            .ToList();
        var flood = Task.Run(async () =>
        {
            for (var round = 0; round < 1000 && !stop.IsCancellationRequested; round++)
            {
                try
                {
                    using var p = await RawPeer.ConnectAsync(port, stop.Token);
                    for (var i = 0; i < 10_000 && !stop.IsCancellationRequested; i++)
                    {
                        await p.PingsAsync(100, stop.Token);
                        Interlocked.Add(ref floodPings, 100);
                    }
                }
                catch (Exception) when (!stop.IsCancellationRequested)
                {
                    floodClosed++;
                }
                catch (Exception) { }
            }
        });
        await Task.WhenAll([.. crowd, flood]);
        report.Add(
            "pings from 300 connections of one machine, and one flat out",
            floodClosed > 0 && target.Alive,
            $"{steady} steady pings and {floodPings} flat out in {clock.Elapsed.TotalSeconds:0.0} s; the flat-out connection closed {floodClosed} times"
        );
    }

    /// <summary>100 connections send purchases that make the handler fail, at most 200 each, for at most <paramref name="seconds"/>.</summary>
    public static async Task FailingRequests(AbuseTarget target, AbuseReport report, double seconds)
    {
        var clock = Stopwatch.StartNew();
        var answered = 0;
        await Task.WhenAll(
            Enumerable
                .Range(0, 100)
                .Select(async n =>
                {
                    await using var d = await NewDevice(target.AccountUrl);
                    try
                    {
                        for (var i = 0; i < 200 && clock.Elapsed.TotalSeconds < seconds; i++)
                        {
                            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                            // A lone surrogate in a member: the handler fails where it writes the body out.
                            await d.Probe.SendTextAsync(
                                $"{{\"msgid\":\"id1\",\"cseq\":\"{i + 10}\",\"data\":{{\"diamond\":\"1\",\"time\":\"\\ud800\"}}}}",
                                limit.Token
                            );
                            await d.Probe.ReceiveAsync(limit.Token);
                            Interlocked.Increment(ref answered);
                            // Under the connection's 20 requests a second, so that every one reaches the handler.
                            await Task.Delay(60);
                        }
                    }
                    catch (Exception) { }
                })
        );
        report.Add(
            "requests that make a handler fail, from 100 connections",
            target.Alive && answered > 0,
            $"{answered} answered in {clock.Elapsed.TotalSeconds:0.0} s"
        );
    }

    /// <summary>1,023 connections log in as one device and stay; then a new game of this machine logs in beside them, trying at most 5 times a second apart.</summary>
    public static async Task OneDevice(AbuseTarget target, AbuseReport report)
    {
        var clock = Stopwatch.StartNew();
        await using var owner = await NewDevice(target.AccountUrl);
        var held = new List<AccountProbe>();
        var loggedIn = 0;
        try
        {
            for (var batch = 0; batch < 1023 && clock.Elapsed.TotalSeconds < 30; batch += 64)
            {
                var opened = await Task.WhenAll(
                    Enumerable
                        .Range(0, Math.Min(64, 1023 - batch))
                        .Select(async _ =>
                        {
                            try
                            {
                                var p = await AccountProbe.ConnectAsync(target.AccountUrl);
                                var a = await Ask(
                                    p,
                                    AccountMsgId.Login,
                                    new JsonObject { ["mac"] = owner.Mac },
                                    2
                                );
                                if (Code(a) == 0)
                                    Interlocked.Increment(ref loggedIn);
                                return p;
                            }
                            catch (Exception)
                            {
                                return null;
                            }
                        })
                );
                held.AddRange(opened.OfType<AccountProbe>());
            }
            // The game tries again a second after a refused connection, as it does after a lost one.
            var served = false;
            var tries = 0;
            while (!served && tries++ < 5)
            {
                try
                {
                    await using var newcomer = await NewDevice(target.AccountUrl);
                    served = Code(await Ask(newcomer.Probe, AccountMsgId.QueryServerStatus)) == 0;
                }
                catch (Exception)
                {
                    await Task.Delay(1000);
                }
            }
            report.Add(
                "1,023 connections of one device, then a new local game",
                served && loggedIn <= 8,
                $"{held.Count} opened, {loggedIn} logged in as the device; the new game {(served ? $"served at its try {tries}" : "not served in 5 tries")}"
            );
        }
        finally
        {
            await Task.WhenAll(held.Select(p => p.DisposeAsync().AsTask()));
        }
    }

    /// <summary>A name with every kind of hidden character and a long run of accented letters, as another player sees it.</summary>
    public static async Task HiddenNames(AbuseTarget target, AbuseReport report)
    {
        var name =
            "\u202EAr\u200Bch\ner\u0007\u2066\uFEFF\u2028"
            + string.Concat(Enumerable.Repeat("e\u0301", 40));
        await using var d = await NewDevice(target.AccountUrl, name);
        await Ask(
            d.Probe,
            AccountMsgId.UploadWeekWinnings,
            new JsonObject
            {
                ["week"] = d.Week.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["winning"] = "7",
                ["name"] = name,
            }
        );
        await using var reader = await NewDevice(target.AccountUrl);
        var board = await Ask(
            reader.Probe,
            AccountMsgId.QueryWeekTotalRanks,
            new JsonObject
            {
                ["week"] = d.Week.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        );
        var shown = (board?["data"]?["ranks"] as JsonArray)
            ?.Select(r => r?["name"]?.ToString() ?? "")
            .FirstOrDefault(n => n.Contains("Ar", StringComparison.Ordinal));
        report.Add(
            "a name with hidden characters on the week board",
            shown != null && PeerText.IsClean(shown) && PeerText.Count(shown) <= 20,
            shown == null
                ? "not on the board"
                : $"shown as {PeerText.Count(shown)} text elements, {(PeerText.IsClean(shown) ? "nothing hidden" : "hidden characters kept")}"
        );
    }

    /// <summary>A WebSocket peer written byte by byte, which can ping as often as it likes.</summary>
    sealed class RawPeer : IDisposable
    {
        readonly TcpClient tcp = new();
        NetworkStream io = null!;
        static readonly byte[] Ping = [0x89, 0x80, 1, 2, 3, 4];

        public static async Task<RawPeer> ConnectAsync(int port, CancellationToken ct)
        {
            var p = new RawPeer();
            try
            {
                await p.tcp.ConnectAsync("127.0.0.1", port, ct);
                p.io = p.tcp.GetStream();
                await p.io.WriteAsync(
                    Encoding.ASCII.GetBytes(
                        $"GET / HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                            + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n"
                    ),
                    ct
                );
                var head = new List<byte>();
                var one = new byte[1];
                while (head.Count < 4096 && !EndsHead(head))
                {
                    if (await p.io.ReadAsync(one, ct) == 0)
                        throw new IOException("closed during the upgrade");
                    head.Add(one[0]);
                }
                if (
                    !Encoding
                        .ASCII.GetString([.. head])
                        .StartsWith("HTTP/1.1 101", StringComparison.Ordinal)
                )
                    throw new IOException("upgrade refused");
                // What the server sends (pongs, pings, answers) is read and dropped, so that it never waits on this peer.
                _ = Task.Run(async () =>
                {
                    var sink = new byte[16 * 1024];
                    try
                    {
                        while (await p.io.ReadAsync(sink, ct) > 0) { }
                    }
                    catch (Exception) { }
                });
                return p;
            }
            catch
            {
                p.Dispose();
                throw;
            }
        }

        static bool EndsHead(List<byte> h) =>
            h.Count >= 4 && h[^4] == '\r' && h[^3] == '\n' && h[^2] == '\r' && h[^1] == '\n';

        public Task PingsAsync(int count, CancellationToken ct) =>
            io.WriteAsync(Enumerable.Range(0, count).SelectMany(_ => Ping).ToArray(), ct).AsTask();

        public Task SendTextAsync(string text, CancellationToken ct)
        {
            var payload = Encoding.UTF8.GetBytes(text);
            var frame = new List<byte> { 0x81, (byte)(0x80 | payload.Length), 0, 0, 0, 0 };
            frame.AddRange(payload);
            return io.WriteAsync(frame.ToArray(), ct).AsTask();
        }

        public void Dispose() => tcp.Dispose();
    }
}
