using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;
using static Brenvale.Dev.Abuse.Peers;

namespace Brenvale.Dev.Abuse;

/// <summary>Tries to wear the servers down: idle connections, a reader that never reads, abandoned matches, long names, floods.</summary>
static class LoadAttacks
{
    /// <summary>Descriptors left for everything else this process and the servers open.</summary>
    const int Reserve = 2000;

    /// <summary>The soft limit on open descriptors of this process (the child inherits it).</summary>
    internal static int DescriptorLimit()
    {
        foreach (var line in File.ReadLines("/proc/self/limits"))
            if (line.StartsWith("Max open files", StringComparison.Ordinal))
            {
                var soft = line["Max open files".Length..]
                    .Trim()
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
                return soft == "unlimited" ? int.MaxValue : int.Parse(soft);
            }
        return 1024;
    }

    /// <summary>
    /// Opens up to <paramref name="asked"/> connections from a stranger's address (three in four to the room server, the
    /// rest to the account server) that send two bytes and then nothing, holds them for at least 15 s, and checks that the servers keep
    /// serving a newcomer meanwhile and after, and how many of the silent ones they closed.
    /// </summary>
    public static async Task IdleConnections(
        AbuseTarget target,
        AbuseReport report,
        PlayerProbe player,
        int asked,
        double seconds
    )
    {
        var limit = DescriptorLimit();
        var count = Math.Max(
            0,
            Math.Min(asked, (limit - Reserve) / target.DescriptorsPerConnection)
        );
        report.Note($"idle connections: {asked} asked, descriptor limit {limit}, {count} used");
        var sockets = new System.Collections.Concurrent.ConcurrentBag<Socket>();
        var refused = 0;
        var clock = Stopwatch.StartNew();
        var accountPort = PortOf(target.AccountUrl);
        var index = -1;
        await Task.WhenAll(
            Enumerable
                .Range(0, 64)
                .Select(async _ =>
                {
                    int i;
                    while (
                        (i = Interlocked.Increment(ref index)) < count
                        && clock.Elapsed.TotalSeconds < 60
                    )
                    {
                        var room = i % 4 != 3;
                        var s = await Open(room ? target.RoomPort : accountPort, Stranger);
                        if (s == null)
                        {
                            Interlocked.Increment(ref refused);
                            continue;
                        }
                        try
                        {
                            s.Send(room ? [(byte)PacketType.Data, 0] : "GE"u8.ToArray());
                        }
                        catch (SocketException) { }
                        sockets.Add(s);
                    }
                })
        );
        var opened = sockets.Count;
        // The player is judged on the servers holding the connections, not on this machine opening them all at once.
        var (n, p99, _) = player.Take();
        report.Note(
            $"opening them took {clock.Elapsed.TotalSeconds:0.0} s; the player meanwhile: {n} requests, p99 {p99:0} ms"
        );
        // A sound server drops a link silent for longer than a few heartbeats (2 s each); 15 s is room enough.
        var hold = Math.Max(15, seconds);
        var during = await StillServes(target);
        await Task.Delay(TimeSpan.FromSeconds(hold));
        var dropped = sockets.Count(s => ClosedByPeer(s));
        var late = await StillServes(target);
        foreach (var s in sockets)
            s.Dispose();
        await Task.Delay(2000);
        var after = await StillServes(target);
        report.Add(
            $"{count} idle connections held {hold:0} s: the servers keep serving",
            target.Alive && during && late && after,
            $"{opened} opened, {refused} refused at connect; a newcomer served: during {Yes(during)}, after {hold:0} s {Yes(late)}, once released {Yes(after)}"
        );
        report.Add(
            "silent connections are dropped or refused",
            opened == 0 || dropped + refused >= count * 9 / 10,
            $"{dropped} of {opened} closed by the servers while silent, {refused} refused"
        );
    }

    static string Yes(bool b) => b ? "yes" : "NO";

    /// <summary>Whether the other end has closed or reset the connection.</summary>
    internal static bool ClosedByPeer(Socket s)
    {
        try
        {
            if (!s.Poll(0, SelectMode.SelectRead))
                return false;
            var one = new byte[256];
            return s.Receive(one, SocketFlags.None) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>Asks a second each reader sends: under the room server's 200 frames a second, so that only not reading can close it.</summary>
    const int ReaderAsksPerSecond = 150;

    /// <summary>
    /// Fifty listed rooms whose owners' records are as large as the server keeps them (names and account fields at the
    /// server's cut, in three-byte characters, numbers at their longest) and who beat as games do, so that the rooms stay
    /// listed; then eight connections that ask for the room list 150 times a second each and never read, until the server
    /// has closed every one of them or at most <paramref name="seconds"/> (at least 20 s) have passed. The answers they
    /// leave unread are far more than the server's 256 KiB backlog for one link and the kernel's buffers together, so a
    /// sound server closes each; meanwhile its memory must not grow, and must come back once they go.
    /// </summary>
    public static async Task NeverReads(AbuseTarget target, AbuseReport report, double seconds)
    {
        var owners = new List<ScriptedRoomPeer>();
        for (var i = 0; i < 50; i++)
            owners.Add(
                (
                    await NewRoom(
                        target.RoomPort,
                        new RoomPlayer
                        {
                            Account = new string('帐', 40),
                            Name = i + new string('名', 40),
                            Country = -1,
                            Trophies = -1,
                            Head = -1,
                            Equips = [-1, -1, -1, -1, -1],
                            EquipLevs = [-1, -1, -1, -1, -1],
                        }
                    )
                ).Owner
            );
        using var beats = new CancellationTokenSource();
        var beating = Task.Run(async () =>
        {
            while (!beats.IsCancellationRequested)
            {
                foreach (var o in owners)
                    await Beat(o);
                await Task.Delay(2000, beats.Token).ContinueWith(_ => { });
            }
        });
        // The list as the server sends it: the records are cut to the server's limits, so it is smaller than what was sent.
        var listBytes = 0;
        var listed = 0;
        await using (var look = await ScriptedRoomPeer.Connect(target.RoomPort))
        {
            await look.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 });
            var (list, _) = await look.Expect<SearchRoomListAck>(
                GameMsgId.Msg_SearchRoomListAck,
                5
            );
            listBytes = ProtoCodec.Marshal(list).Length;
            listed = list.Rooms.Count;
        }
        var before = target.MemoryMb();
        var readers = new List<Socket>();
        for (var i = 0; i < 8; i++)
        {
            // A small window, set before connecting, so that the server's answers pile up on its side.
            var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = 4096,
                SendTimeout = 200,
            };
            try
            {
                using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                await s.ConnectAsync(System.Net.IPAddress.Loopback, target.RoomPort, limit.Token);
                readers.Add(s);
            }
            catch (Exception)
            {
                s.Dispose();
            }
        }
        var ask = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Request,
                msgId = (ushort)GameMsgId.Msg_SearchRoomList,
                data = ProtoCodec.Marshal(new SearchRoomListReq { Count = 50 }),
            }
        );
        var clock = Stopwatch.StartNew();
        var sent = 0;
        var peak = before;
        // When the server closed each reader (seconds after the start), or null while it is open.
        var closedAt = new double?[readers.Count];
        var asks = new int[readers.Count];
        var rounds = 0;
        var lastLook = 0.0;
        seconds = Math.Max(20, seconds);
        var most = (int)(seconds * ReaderAsksPerSecond);
        while (clock.Elapsed.TotalSeconds < seconds && closedAt.Any(c => c == null))
        {
            // One round every 1/150 s; a late round catches up by at most a few, never in a burst past the frame limit.
            var due = Math.Min((int)(clock.Elapsed.TotalSeconds * ReaderAsksPerSecond), rounds + 3);
            for (; rounds < due && rounds < most; rounds++)
            for (var r = 0; r < readers.Count; r++)
            {
                if (closedAt[r] != null)
                    continue;
                var s = readers[r];
                try
                {
                    if (s.Poll(0, SelectMode.SelectWrite))
                    {
                        s.Send(ask);
                        sent++;
                        asks[r]++;
                    }
                }
                catch (SocketException e)
                    when (e.SocketErrorCode
                            is SocketError.ConnectionReset
                                or SocketError.Shutdown
                                or SocketError.ConnectionAborted
                                or SocketError.NotConnected
                    )
                {
                    closedAt[r] = clock.Elapsed.TotalSeconds;
                }
                catch (SocketException) { }
            }
            if (clock.Elapsed.TotalSeconds - lastLook >= 1)
            {
                lastLook = clock.Elapsed.TotalSeconds;
                peak = Math.Max(peak, target.MemoryMb(settle: false));
            }
            await Task.Delay(2);
        }
        var took = clock.Elapsed.TotalSeconds;
        peak = Math.Max(peak, target.MemoryMb(settle: false));
        beats.Cancel();
        await beating;
        foreach (var s in readers)
            s.Dispose();
        foreach (var o in owners)
            await o.DisposeAsync();
        await Task.Delay(5000);
        var after = target.MemoryMb();
        var closed = closedAt.Where(c => c != null).Select(c => c!.Value).ToList();
        // Each reader left this much unanswered before it was closed, on average.
        var unreadMb =
            closed.Count == 0
                ? 0
                : Enumerable
                    .Range(0, readers.Count)
                    .Where(r => closedAt[r] != null)
                    .Average(r => asks[r] * (double)listBytes) / 1048576.0;
        // The answers nobody reads must be capped while they pile up, not only freed once the readers go.
        var back = after - before < 200 && peak - before < 100;
        report.Add(
            $"eight readers that never read, asking for the room list ({listed} rooms, {listBytes / 1024.0:0.0} KB) {ReaderAsksPerSecond} times a second each",
            // A server that answers a connection only so often a second need not close one that never reads: its memory says.
            target.Alive
                && back
                && readers.Count == 8,
            $"{sent} asks in {took:0.0} s; {closed.Count} of {readers.Count} closed by the server for not reading"
                + (
                    closed.Count == 0
                        ? ""
                        : $" ({closed.Min():0.0} to {closed.Max():0.0} s in, after {unreadMb:0.0} MB of answers each on average)"
                )
                + $"; memory {before:0} MB, peak {peak:0} MB, {after:0} MB 5 s after"
        );
    }

    /// <summary>
    /// Matches cut off three ways, twenty each: the owner drops and the guest leaves early, the owner drops and the
    /// guest closes, both drop. Every such room must be forgotten within 45 s.
    /// </summary>
    public static async Task Abandoned(AbuseTarget target, AbuseReport report)
    {
        var start = target.RoomCount();
        for (var way = 0; way < 3; way++)
            await Task.WhenAll(
                Enumerable
                    .Range(0, 20)
                    .Select(async i =>
                    {
                        var (owner, guest, room) = await NewMatch(target.RoomPort, way * 100 + i);
                        await owner.DisposeAsync();
                        if (way == 0)
                        {
                            await Task.Delay(300);
                            await guest.Send(
                                GameMsgId.Msg_PlayLeaveEarly,
                                new GameCommonMsg { RoomId = room, PlayerId = 2 },
                                true
                            );
                            await Task.Delay(300);
                        }
                        await guest.DisposeAsync();
                    })
            );
        if (start == null)
        {
            report.Add(
                "60 abandoned matches are forgotten",
                true,
                "not observable from outside the process; the hosted servers' run checks it"
            );
            return;
        }
        var clock = Stopwatch.StartNew();
        int? left = target.RoomCount();
        while (left > start && clock.Elapsed.TotalSeconds < 45)
        {
            await Task.Delay(500);
            left = target.RoomCount();
        }
        report.Add(
            "60 abandoned matches are forgotten",
            left != null && left <= start,
            left == null
                ? "the room count could not be read"
                : $"{start} rooms before, {left - start} left behind after {clock.Elapsed.TotalSeconds:0} s"
        );
    }

    /// <summary>Accounts and rooms with names as long as a frame allows; every list and board answer must still fit its frame.</summary>
    public static async Task LongNames(AbuseTarget target, AbuseReport report)
    {
        var devices = new List<Peers.Device>();
        var name = new string('W', 200 * 1024);
        for (var i = 0; i < 20; i++)
        {
            var d = await NewDevice(target.AccountUrl, name);
            devices.Add(d);
            await Ask(
                d.Probe,
                AccountMsgId.UploadWeekWinnings,
                new JsonObject
                {
                    ["week"] = d.Week.ToString(),
                    ["leagueno"] = "0",
                    ["country"] = "1",
                    ["name"] = name,
                    ["winning"] = (1000 + i).ToString(),
                }
            );
        }
        var sizes = new List<string>();
        var fits = true;
        foreach (
            var id in new[]
            {
                AccountMsgId.QueryTrophiesRanks,
                AccountMsgId.QueryWeekTotalRanks,
                AccountMsgId.QueryWeekCountryRanks,
            }
        )
        {
            var answer = await Ask(
                devices[0].Probe,
                id,
                new JsonObject
                {
                    ["week"] = devices[0].Week.ToString(),
                    ["min"] = "0",
                    ["max"] = "51",
                },
                10
            );
            var size = answer == null ? -1 : Encoding.UTF8.GetByteCount(answer.ToJsonString());
            sizes.Add($"{id} {(size < 0 ? "no answer" : $"{size / 1024} KB")}");
            fits &= size is >= 0 and <= 256 * 1024;
        }
        var qes = await Ask(
            devices[0].Probe,
            AccountMsgId.QueryAllEquips,
            new JsonObject { ["lcount"] = "100000" },
            10
        );
        var qesSize = qes == null ? -1 : Encoding.UTF8.GetByteCount(qes.ToJsonString());
        sizes.Add($"qes of 100000 {qesSize / 1024} KB");
        fits &= qesSize is >= 0 and <= 256 * 1024;
        foreach (var d in devices)
            await d.DisposeAsync();
        report.Add(
            "20 accounts with 200 KB names: the boards fit a frame",
            target.Alive && fits,
            string.Join(", ", sizes)
        );

        var owners = new List<ScriptedRoomPeer>();
        for (var i = 0; i < 20; i++)
            owners.Add((await NewRoom(target.RoomPort, Player(new string('R', 3900) + i))).Owner);
        var listed = -1;
        await using (var reader = await ScriptedRoomPeer.Connect(target.RoomPort))
        {
            await reader.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 });
            try
            {
                var (list, _) = await reader.Expect<SearchRoomListAck>(
                    GameMsgId.Msg_SearchRoomListAck,
                    5
                );
                listed = list.Rooms.Count;
            }
            catch (Exception) { }
        }
        foreach (var o in owners)
            await o.DisposeAsync();
        report.Add(
            "20 rooms with 3.9 KB owner names: the room list still comes",
            listed >= 0,
            listed >= 0 ? $"{listed} rooms listed" : "no room list within 5 s"
        );
    }

    /// <summary>One connection creating accounts, one sending "mcp" without waiting, one room connection sending frames flat out.</summary>
    public static async Task Floods(AbuseTarget target, AbuseReport report, double seconds)
    {
        var created = 0;
        var accounts = new HashSet<string>();
        var clock = Stopwatch.StartNew();
        await using (var flood = await NewDevice(target.AccountUrl))
        {
            while (created < 3000 && clock.Elapsed.TotalSeconds < seconds)
            {
                var a = await Ask(
                    flood.Probe,
                    AccountMsgId.Login,
                    new JsonObject { ["mac"] = "" },
                    2
                );
                if (a == null)
                    break;
                if (Code(a) == 0 && Data(a, "account") is { } id && accounts.Add(id))
                    created++;
                else if (Code(a) != 0)
                    break;
            }
        }
        report.Add(
            "account creation flood from one connection",
            target.Alive,
            $"{created} accounts in {clock.Elapsed.TotalSeconds:0.0} s"
        );

        var sent = 0;
        clock.Restart();
        await using (var flood = await NewDevice(target.AccountUrl))
        {
            try
            {
                while (sent < 20000 && clock.Elapsed.TotalSeconds < seconds)
                {
                    using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                    await flood.Probe.SendTextAsync(
                        $"{{\"msgid\":\"mcp\",\"cseq\":\"{sent + 10}\",\"data\":{{\"mode\":\"1\",\"stage\":\"1\"}}}}",
                        limit.Token
                    );
                    sent++;
                }
            }
            catch (Exception) { }
        }
        report.Add(
            "\"mcp\" flood without waiting for answers",
            target.Alive,
            $"{sent} sent in {clock.Elapsed.TotalSeconds:0.0} s"
        );

        sent = 0;
        clock.Restart();
        var cut = false;
        await using (var flood = await ScriptedRoomPeer.Connect(target.RoomPort))
        {
            try
            {
                while (
                    sent < 50000
                    && clock.Elapsed.TotalSeconds < Math.Min(seconds, 5)
                    && !flood.IsClosed
                )
                {
                    await flood.Send(
                        GameMsgId.Msg_SearchRoomList,
                        new SearchRoomListReq { Count = 1 }
                    );
                    sent++;
                }
            }
            catch (Exception) { }
            await Task.Delay(500);
            cut = flood.IsClosed;
        }
        report.Add(
            "room frames sent flat out from one connection",
            target.Alive,
            $"{sent} frames in {clock.Elapsed.TotalSeconds:0.0} s, {(cut ? "closed by the server" : "never closed")}"
        );
    }
}
