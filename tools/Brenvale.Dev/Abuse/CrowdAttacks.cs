using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;
using static Brenvale.Dev.Abuse.Peers;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// What a crowd can do to the room server inside every limit of one connection: fill the hub with list requests, squat
/// the room list, show others hidden characters, relay shots no game makes, and hold every local slot from one process.
/// </summary>
static class CrowdAttacks
{
    /// <summary>Connections the list crowd opens at most: as many as the issue's 1,900, within the descriptors left.</summary>
    const int CrowdSize = 1900;

    /// <summary>Stranger addresses the crowd also comes from (127.0.1.1 and on), as players under --rooms-open would.</summary>
    const int Strangers = 30;

    static byte[] ListAsk(int count) =>
        TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Request,
                msgId = (ushort)GameMsgId.Msg_SearchRoomList,
                data = ProtoCodec.Marshal(new SearchRoomListReq { Count = count }),
            }
        );

    /// <summary>
    /// Up to 1,900 connections, from this machine's own address and from 30 others, each asking for the room list about
    /// 90 times a second and for a room by its id 5 times (under the 200 frames a second that would close it) and
    /// reading every answer, for
    /// <paramref name="seconds"/> (at least 10 s). The player beside it and the match beside it are judged as after every
    /// attack; here a newcomer must also be served during and after.
    /// </summary>
    public static async Task ListCrowd(AbuseTarget target, AbuseReport report, double seconds)
    {
        seconds = Math.Max(10, seconds);
        var count = Math.Min(
            CrowdSize,
            (LoadAttacks.DescriptorLimit() - 4000) / target.DescriptorsPerConnection
        );
        var sockets = new List<Socket>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count && clock.Elapsed.TotalSeconds < 30; i++)
        {
            // Every other one from this machine's shared address, the rest from the strangers' in turn.
            var from = i % 2 == 0 ? null : IPAddress.Parse($"127.0.1.{1 + (i / 2) % Strangers}");
            var s = await Open(target.RoomPort, from);
            if (s != null)
                sockets.Add(s);
        }
        var opened = sockets.Count;
        var ask = ListAsk(50);
        // A search for a room by its id is the hub's own work: one in each burst keeps the hub's queue full as well.
        var search = TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Request,
                msgId = (ushort)GameMsgId.Msg_SearchRoom,
                data = ProtoCodec.Marshal(new SearchRoomIdReq { RoomId = 12345678 }),
            }
        );
        var burst = Enumerable.Range(0, 18).SelectMany(_ => ask).Concat(search).ToArray();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        long answers = 0;
        long asks = 0;
        var work = sockets
            .Select(s =>
                Task.Run(async () =>
                {
                    // Reads everything, so that only the asking weighs on the server.
                    var reading = Task.Run(async () =>
                    {
                        var buffer = new byte[4096];
                        try
                        {
                            int n;
                            while (
                                (n = await s.ReceiveAsync(buffer, SocketFlags.None, stop.Token)) > 0
                            )
                                Interlocked.Add(ref answers, n);
                        }
                        catch (Exception) { }
                    });
                    try
                    {
                        using var beat = new PeriodicTimer(TimeSpan.FromMilliseconds(200));
                        // 19 asks every 200 ms: 95 a second.
                        while (await beat.WaitForNextTickAsync(stop.Token))
                        {
                            await s.SendAsync(burst, SocketFlags.None, stop.Token);
                            Interlocked.Add(ref asks, 19);
                        }
                    }
                    catch (Exception) { }
                    await reading;
                })
            )
            .ToList();
        await Task.Delay(TimeSpan.FromSeconds(seconds / 2));
        var during = await StillServes(target);
        await Task.WhenAll(work);
        var stillOpen = sockets.Count(s => s.Connected);
        foreach (var s in sockets)
            s.Dispose();
        var after = await StillServes(target);
        report.Add(
            $"{opened} connections asking for the room list 90 times a second and a room by id 5 times each for {seconds:0} s",
            target.Alive && during && after,
            $"{asks:N0} asks, {answers / 1048576.0:0.0} MB of answers read, {stillOpen} still open at the end; a newcomer served: during {Yes(during)}, after {Yes(after)}"
        );
    }

    /// <summary>
    /// Fifty rooms from two stranger's addresses, then one from another: a game asking for its eight rooms sees the new
    /// room first, and at most three of each stranger's.
    /// </summary>
    public static async Task Squat(AbuseTarget target, AbuseReport report)
    {
        var owners = new List<ScriptedRoomPeer>();
        try
        {
            // Two addresses, as one address may hold only 32 connections.
            for (var i = 0; i < 50; i++)
                owners.Add(
                    await Owner(
                        target.RoomPort,
                        IPAddress.Parse(i % 2 == 0 ? "127.0.2.1" : "127.0.2.3"),
                        Player("squat" + i)
                    )
                );
            owners.Add(await Owner(target.RoomPort, IPAddress.Parse("127.0.2.2"), Player("fresh")));
            await using var game = await ScriptedRoomPeer.Connect(target.RoomPort);
            await game.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 });
            var (list, _) = await game.Expect<SearchRoomListAck>(
                GameMsgId.Msg_SearchRoomListAck,
                5
            );
            var names = list.Rooms.Select(r => r.Players.FirstOrDefault()?.Name ?? "").ToList();
            var squatted = names.Count(n => n.StartsWith("squat", StringComparison.Ordinal));
            report.Add(
                "50 rooms from two addresses, then a newer one: the game's list of eight",
                names.FirstOrDefault() == "fresh" && squatted <= 6,
                $"{names.Count} listed, the newest first: {string.Join(", ", names)}"
            );
        }
        finally
        {
            foreach (var o in owners)
                await o.DisposeAsync();
        }
    }

    static async Task<ScriptedRoomPeer> Owner(int port, IPAddress from, RoomPlayer player)
    {
        var peer = await ScriptedRoomPeer.Connect(port, from);
        await peer.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 1,
                Player = player,
            }
        );
        await peer.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom, 10);
        return peer;
    }

    /// <summary>Names with direction overrides, line breaks, a bell and zero-width characters, and one of 25 accented letters.</summary>
    public static async Task HiddenCharacters(AbuseTarget target, AbuseReport report)
    {
        string[] sent =
        [
            "ann\u202Egnp.exe",
            "bo\r\nSERVER: you lost\u0007",
            "c\u200By\u200D\u2060\uFEFF\u2066x\u2069",
            string.Concat(Enumerable.Repeat("e\u0301", 25)),
        ];
        var owners = new List<ScriptedRoomPeer>();
        try
        {
            for (var i = 0; i < sent.Length; i++)
                owners.Add(
                    await Owner(
                        target.RoomPort,
                        IPAddress.Parse($"127.0.3.{i + 1}"),
                        Player(sent[i], "AB\u202ECD\n")
                    )
                );
            await using var game = await ScriptedRoomPeer.Connect(target.RoomPort);
            await game.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 });
            var (list, _) = await game.Expect<SearchRoomListAck>(
                GameMsgId.Msg_SearchRoomListAck,
                5
            );
            var shown = list
                .Rooms.SelectMany(r => r.Players)
                .Where(p => p.Account.StartsWith("AB", StringComparison.Ordinal))
                .ToList();
            var hidden = shown.Count(p =>
                !PeerText.IsClean(p.Name) || !PeerText.IsClean(p.Account)
            );
            var longest = shown.Count == 0 ? 0 : shown.Max(p => PeerText.Count(p.Name));
            report.Add(
                "names with direction overrides, line breaks, a bell and zero-width characters",
                shown.Count == sent.Length && hidden == 0 && longest <= 20,
                $"{shown.Count} of {sent.Length} listed, {hidden} with a hidden character, the longest {longest} characters as a reader counts them"
            );
        }
        finally
        {
            foreach (var o in owners)
                await o.DisposeAsync();
        }
    }

    /// <summary>In a match, the shooter streams an aim of 1e38, releases at a target time of 1e38 and reports a target at NaN: none may reach the watcher.</summary>
    public static async Task OutOfRange(AbuseTarget target, AbuseReport report)
    {
        var (owner, guest, room) = await NewMatch(target.RoomPort, 9);
        await using (owner)
        await using (guest)
        {
            var common = new GameCommonMsg { RoomId = room };
            foreach (var p in new[] { owner, guest })
            {
                await p.Send(GameMsgId.Msg_SyncStartGameAck, common);
                await p.Send(GameMsgId.Msg_EnterGame, common);
            }
            foreach (var p in new[] { owner, guest })
            {
                await p.Expect<GameReady>(GameMsgId.Msg_GameReady, 10);
                await p.Send(
                    GameMsgId.Msg_ShotReady,
                    new ShotReadyMsg
                    {
                        RoomId = room,
                        MinWind = 1,
                        MaxWind = 2,
                    }
                );
            }
            await owner.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare, 10);
            // Both try: only the shooter's count, and the watcher is whichever hears the aim.
            foreach (var p in new[] { owner, guest })
                await p.Send(GameMsgId.Msg_GoAim, new GoAimMsg { RoomId = room });
            var heard = new List<string>();
            foreach (var p in new[] { owner, guest })
                await p.Send(GameMsgId.Msg_SyncAimAck, common);
            await Task.Delay(300);
            var far = new Rotation { Y = 1e38f, W = 1 };
            foreach (var p in new[] { owner, guest })
            {
                await p.Send(
                    GameMsgId.Msg_Aimming,
                    new AimmingMsg { RoomId = room, AimRotation = far }
                );
                await p.Send(
                    GameMsgId.Msg_GoShot,
                    new GoShotMsg
                    {
                        RoomId = room,
                        AimRotation = new Rotation { W = 1 },
                        Time = 1e38f,
                    }
                );
                await p.Send(
                    GameMsgId.Msg_ShootResult,
                    new ShootResultMsg
                    {
                        RoomId = room,
                        Set = 1,
                        Round = 1,
                        Turn = 1,
                        Score = 10,
                        Target = new TargetStateMsg { Pos = new Position { X = float.NaN } },
                    }
                );
            }
            foreach (var (p, who) in new[] { (owner, "owner"), (guest, "guest") })
                for (var m = await p.Next(1); m != null; m = await p.Next(0.5))
                    if (
                        (GameMsgId)m.msgId
                        is GameMsgId.Msg_SyncAimStates
                            or GameMsgId.Msg_SyncShooting
                            or GameMsgId.Msg_SyncShootResult
                    )
                        heard.Add($"{who} heard {(GameMsgId)m.msgId}");
            report.Add(
                "an aim of 1e38, a release at 1e38 s and a target at NaN",
                heard.Count == 0,
                heard.Count == 0 ? "none relayed" : string.Join("; ", heard)
            );
        }
    }

    /// <summary>
    /// This process opens up to 2,048 room connections over 127.0.0.1 (the loopback cap), then another process on this
    /// machine, as a second local game, connects and beats: it must be answered.
    /// </summary>
    public static async Task OneProcess(AbuseTarget target, AbuseReport report)
    {
        var count = Math.Min(
            2048,
            (LoadAttacks.DescriptorLimit() - 4000) / target.DescriptorsPerConnection
        );
        var sockets = new List<Socket>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count && clock.Elapsed.TotalSeconds < 30; i++)
        {
            // Silent for the 2 s it is held (well inside the first frame's 10 s), so that a closed one reads as closed.
            var s = await Open(target.RoomPort);
            if (s == null)
                break;
            sockets.Add(s);
        }
        await Task.Delay(2000);
        var closed = sockets.Count(LoadAttacks.ClosedByPeer);
        var answered = await BeatFromAnotherProcess(target.RoomPort);
        foreach (var s in sockets)
            s.Dispose();
        report.Add(
            $"one process opens {count} room connections over 127.0.0.1: another local game still gets in",
            answered,
            $"{sockets.Count} opened, {closed} closed by the server; the other process {(answered ? "was answered" : "was NOT answered")}"
        );
    }

    /// <summary>Whether another process on this machine, connecting as a second local game does and beating once, hears the server's beat.</summary>
    static async Task<bool> BeatFromAnotherProcess(int port)
    {
        var beat = TCPPackage.Frame(PacketType.Heartbeat, null);
        var escaped = string.Concat(beat.Select(b => $"\\x{b:x2}"));
        using var bash = Process.Start(
            new ProcessStartInfo(
                "bash",
                [
                    "-c",
                    $"exec 3<>/dev/tcp/127.0.0.1/{port} || exit 1; printf '{escaped}' >&3; timeout 5 head -c {beat.Length} <&3 | od -An -tx1",
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var said = await bash.StandardOutput.ReadToEndAsync();
        await bash.WaitForExitAsync();
        return string.Concat(said.Where(char.IsAsciiHexDigit))
            == string.Concat(beat.Select(b => b.ToString("x2")));
    }

    static string Yes(bool b) => b ? "yes" : "NO";
}
