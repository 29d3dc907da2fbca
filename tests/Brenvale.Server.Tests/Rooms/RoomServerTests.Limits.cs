/*
 * Checks the room server's limits and rules against peers that guess, flood, stall, go silent or
 * vanish, and against messages that come out of order. Most tests set one limit low and the others
 * out of reach, so that a closed link or a refused request has one possible cause, and then show
 * that well-behaved peers are still served. Until polls for events on the server's side that a
 * peer cannot wait for directly, such as a link count, while LockedRoom and TryCode make rooms and
 * try codes on them. Peers that own rooms are gathered in lists and disposed in finally blocks,
 * because a room is forgotten when nobody is left in it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

/// <summary>What the room server holds against a peer that does not play by the rules.</summary>
public partial class RoomServerTests
{
    /// <summary>Options for a quick server whose warnings are kept for the test to read.</summary>
    static RoomServerOptions Quick(ConcurrentQueue<string> log) =>
        new()
        {
            Port = 0,
            StepDelay = 0.05,
            Log = log.Enqueue,
        };

    /// <summary>Waits for <paramref name="done"/>: the bound is only there to end a test whose event never comes.</summary>
    static async Task Until(Func<Task<bool>> done, string what, double seconds = 30)
    {
        // The condition is tested before the clock, so it runs at least once even with a bound of
        // zero. The bound is looked at only between tries and does not cut short a condition that
        // itself hangs.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!await done())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException("never: " + what);
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// The call to done sits inside the lambda, so the condition is evaluated afresh on each try
    /// and not once up front.
    /// </summary>
    static Task Until(Func<bool> done, string what, double seconds = 30) =>
        Until(() => Task.FromResult(done()), what, seconds);

    /// <summary>
    /// Both seats are tried with no key, with the other seat's key and with their own. Only the
    /// last gives 0; the others give 104.
    /// </summary>
    [Theory]
    // Anyone can read the room list and count to two: a seat goes back only to the key it was given.
    [InlineData(1, "none", 104)]
    [InlineData(1, "other", 104)]
    [InlineData(2, "none", 104)]
    [InlineData(2, "other", 104)]
    [InlineData(1, "own", 0)]
    [InlineData(2, "own", 0)]
    public async Task A_seat_is_taken_back_only_with_its_own_key(int seat, string key, int result)
    {
        await using var match = await StartedMatch();
        var (server, room) = (match.Server, match.Room);
        // The keys lie in seat order from index 0. For seat 1 its own is keys[0] and the other
        // keys[1]; for seat 2, keys[2 - 2] picks the first seat's key as the other.
        var keys = match.Match.Keys;
        var holder = seat == 1 ? match.Ann : match.Bo;
        // The holder's link falls quiet, as a stalled network's does, so only the key decides.
        await Task.Delay(1300);
        await using var claimer = await ScriptedRoomPeer.Connect(server.Port);
        await claimer.Send(
            GameMsgId.Msg_CheckRoomReconnect,
            new GameCommonMsg
            {
                RoomId = room,
                PlayerId = seat,
                SeatKey = key switch
                {
                    "own" => keys[seat - 1],
                    "other" => keys[2 - seat],
                    _ => 0,
                },
            },
            numbered: true
        );
        var (answer, _) = await claimer.Expect<GameCommonAck>(GameMsgId.Msg_RoomReconnectAck);
        Assert.Equal(result, answer.Result);
        // A seat has one connection at a time, so a successful claim must also close the holder's
        // old one.
        if (result == 0)
            await Until(() => holder.IsClosed, "the old connection closed");
        else
        {
            // The seat's player keeps it and the match: the clock still reaches them.
            holder.Forget(GameMsgId.Msg_SyncGameTime);
            // The clock messages received so far were forgotten just before, so this needs one
            // sent after the failed claim.
            Assert.True(await holder.Receives(GameMsgId.Msg_SyncGameTime, 30));
            Assert.False(holder.IsClosed);
        }
    }

    /// <summary>Makes a room locked with <paramref name="code"/>; its id.</summary>
    static async Task<ulong> LockedRoom(
        RoomServer server,
        List<ScriptedRoomPeer> owners,
        string code
    )
    {
        var owner = await ScriptedRoomPeer.Connect(server.Port);
        // Listed before the room is asked for, so the caller disposes of this peer even if the
        // answer never comes. The owner has to stay connected for as long as the room is needed.
        owners.Add(owner);
        await owner.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 1,
                Cipher = code,
                Player = Archer("ann"),
            }
        );
        var (created, _) = await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        return created.RoomId;
    }

    /// <summary>
    /// Tries to join with a code and returns the result: 0 for let in, 106 for a wrong code, 108
    /// for locked out. A 0 is more than a check, since the guest is then in the room.
    /// </summary>
    static async Task<int> TryCode(ScriptedRoomPeer guest, ulong room, string code)
    {
        await guest.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq
            {
                RoomId = room,
                Cipher = code,
                Player = Archer("cy"),
            },
            numbered: true
        );
        var (answer, frame) = await guest.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        // The error mark on the frame has to agree with the result inside it, so this is checked
        // on every try, whichever result the caller wants.
        Assert.Equal(answer.Result != 0, frame.isErr);
        return answer.Result;
    }

    /// <summary>
    /// The parameters are the rooms guessed at, the wrong codes at each, the two addresses, and the
    /// result that the right code then gets. The locking rows make ten wrong tries in all, either 1
    /// x 10 or 10 x 1, so that the room's count and the address's count are tested apart.
    /// </summary>
    [Theory]
    // Ten wrong codes at one room lock that room for everyone, even one who knows the code.
    [InlineData(1, 10, "127.0.0.2", "127.0.0.1", 108)]
    // One wrong code at each of ten rooms locks the address that sent them, at any room, and only that address.
    [InlineData(10, 1, "127.0.0.2", "127.0.0.2", 108)]
    [InlineData(10, 1, "127.0.0.2", "127.0.0.1", 0)]
    // Every game on this machine shares 127.0.0.1: one that guesses does not lock out the others.
    [InlineData(10, 1, "127.0.0.1", "127.0.0.1", 0)]
    // Nine are a player who mistyped.
    [InlineData(1, 9, "127.0.0.2", "127.0.0.2", 0)]
    public async Task Wrong_pass_codes_lock_the_room_and_the_address_for_a_while(
        int rooms,
        int wrongEach,
        string guessFrom,
        string rightFrom,
        int thenRightCode
    )
    {
        var log = new ConcurrentQueue<string>();
        // The lockout is cut to 2 s so that the test can also wait for its end.
        await using var server = new RoomServer(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                CipherLockout = 2,
            }
        );
        server.Start();
        var owners = new List<ScriptedRoomPeer>();
        try
        {
            var ids = new List<ulong>();
            for (var i = 0; i < rooms; i++)
                ids.Add(await LockedRoom(server, owners, "4321"));
            await using var guesser = await ScriptedRoomPeer.Connect(
                server.Port,
                IPAddress.Parse(guessFrom)
            );
            // The codes run from 1000 to at most 1009 and so never hit 4321. Each of them must
            // still get 106, the tenth included: the lock shows only on the try after it.
            foreach (var id in ids)
                for (var n = 0; n < wrongEach; n++)
                    Assert.Equal(106, await TryCode(guesser, id, (1000 + n).ToString()));
            // A room nobody guessed at, when the address is what counts; else the room guessed at.
            var target = rooms > 1 ? await LockedRoom(server, owners, "4321") : ids[0];
            await using var other = await ScriptedRoomPeer.Connect(
                server.Port,
                IPAddress.Parse(rightFrom)
            );
            // When both addresses are the same, the very connection that guessed makes the right
            // try; otherwise a peer from the second address does.
            var right = rightFrom == guessFrom ? guesser : other;
            Assert.Equal(thenRightCode, await TryCode(right, target, "4321"));
            // The rows in which the right code is let in are done here. What follows is about the
            // lock itself.
            if (thenRightCode == 0)
                return;
            // The refusal must be logged, but without the code, which would let anyone who reads
            // the log into the room.
            Assert.Contains(log, l => l.Contains("refuse", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.Contains("4321", StringComparison.Ordinal));
            // The lock holds for its 2 s and then runs out (a busy machine may answer later, never sooner).
            var held = System.Diagnostics.Stopwatch.StartNew();
            // Tries again about every 50 ms. Those tries carry the right code and must not prolong
            // the lock, or it would never run out and the 15 s bound would end the test.
            await Until(
                async () => await TryCode(right, target, "4321") == 0,
                "the lock ran out",
                15
            );
            // The watch starts only after the first refused try, when part of the 2 s has already
            // gone, so the check asks for 1.5 s and not the full 2.
            Assert.True(
                held.Elapsed.TotalSeconds > 1.5,
                $"unlocked after {held.Elapsed.TotalSeconds:F1} s"
            );
        }
        finally
        {
            foreach (var o in owners)
                await o.DisposeAsync();
        }
    }

    [Theory]
    [InlineData(3, 100, 100, "127.0.0.1", true)]
    [InlineData(100, 3, 100, "127.0.0.1", true)]
    [InlineData(100, 100, 3, "127.0.0.2", true)]
    // The games on this machine share 127.0.0.1: a cap for one player's address does not hold them back.
    [InlineData(100, 100, 3, "127.0.0.1", false)]
    public async Task Connections_over_a_cap_are_closed_as_they_come_and_the_others_play_on(
        int overall,
        int loopback,
        int perAddress,
        string from,
        bool capped
    )
    {
        var log = new ConcurrentQueue<string>();
        await using var server = new RoomServer(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                MaxLinks = overall,
                MaxLinksFromLoopback = loopback,
                MaxLinksPerAddress = perAddress,
            }
        );
        server.Start();
        var peers = new List<ScriptedRoomPeer>();
        try
        {
            for (var i = 0; i < 3; i++)
            {
                peers.Add(await ScriptedRoomPeer.Connect(server.Port, IPAddress.Parse(from)));
                // Each peer is heard from before the next one connects, so the three places are
                // surely taken when the fourth arrives.
                await Heard(peers[^1]);
            }
            // Stays null if the connect itself fails. That counts as a refusal only in the capped
            // rows; in the uncapped one the filter lets the exception through and the test fails.
            ScriptedRoomPeer? fourth = null;
            try
            {
                fourth = await ScriptedRoomPeer.Connect(server.Port, IPAddress.Parse(from));
                peers.Add(fourth);
            }
            catch (SocketException) when (capped)
            {
                // Closed before the connect completed.
            }
            if (!capped)
            {
                await Heard(fourth!);
                return;
            }
            // The system may complete a connect before the server has decided on it, so a refused
            // peer can look connected for a moment and its closing has to be waited for.
            if (fourth != null)
                await Until(() => fourth.IsClosed, "the fourth connection closed");
            // The refusal must fall on the newcomer and leave the three that were there before it
            // working.
            foreach (var p in peers.Take(3))
                await Heard(p);
            Assert.Contains(
                log,
                l => l.StartsWith("refused a connection from " + from, StringComparison.Ordinal)
            );
            // A place that frees up is taken again.
            await peers[0].DisposeAsync();
            // The server notices a closed link a little later than the peer that closed it.
            // Connecting before the count has dropped to 2 could be refused as a fourth link.
            await Until(() => server.LinkCount == 2, "the first connection gone");
            await using var again = await ScriptedRoomPeer.Connect(
                server.Port,
                IPAddress.Parse(from)
            );
            await Heard(again);
        }
        finally
        {
            // The first peer may already have been disposed above, so this relies on a second
            // dispose doing no harm.
            foreach (var p in peers)
                await p.DisposeAsync();
        }
    }

    /// <summary>
    /// The three rows are an unfinished frame, one whole frame followed by silence, and nothing
    /// sent at all. The first and the last fall under the wait for a first frame, the middle one
    /// under the silence limit.
    /// </summary>
    [Theory]
    // Two bytes of a header and then nothing: never a whole frame.
    [InlineData(new byte[] { 4, 0 })]
    // One heartbeat, then silence.
    [InlineData(new byte[] { 3, 0, 0, 0xA6 })]
    [InlineData(new byte[0])]
    public async Task A_connection_that_sends_no_frame_or_falls_silent_is_closed_and_one_that_beats_stays(
        byte[] first
    )
    {
        var log = new ConcurrentQueue<string>();
        await using var server = new RoomServer(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                FirstFrameTimeout = 1,
                SilentLinkTimeout = 1,
            }
        );
        server.Start();
        await using var idle = await ScriptedRoomPeer.Connect(server.Port);
        await using var beating = await ScriptedRoomPeer.Connect(server.Port);
        if (first.Length > 0)
            await idle.SendRaw(first);
        // Fifteen beats 200 ms apart take about 3 s, three times either timeout. The gap between
        // beats is a fifth of the limit, which leaves room for a slow machine.
        for (var i = 0; i < 15; i++)
        {
            await beating.SendRaw(TCPPackage.Frame(PacketType.Heartbeat, null));
            await Task.Delay(200);
        }
        // Both peers lived through the same 3 s, so the difference between them comes from the
        // beats alone.
        Assert.True(idle.IsClosed);
        Assert.False(beating.IsClosed);
        await Heard(beating);
        Assert.Contains(
            log,
            l => l.StartsWith("closed a connection from 127.0.0.1", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_connection_that_does_not_read_its_answers_is_closed_and_a_reader_is_not(
        bool reads
    )
    {
        var log = new ConcurrentQueue<string>();
        // The frame and list limits are raised out of reach, so that neither closes the link or
        // drops requests and the 64 KB of unread answers is what decides.
        await using var server = new RoomServer(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                MaxFramesPerSecond = 1_000_000,
                MaxListsPerLink = 1_000_000,
                MaxBacklogBytes = 64 * 1024,
                // The fifty owners sit quiet while the reader asks, which takes a while on a busy machine.
                SilentLinkTimeout = 600,
            }
        );
        server.Start();
        var owners = new List<ScriptedRoomPeer>();
        try
        {
            // Fifty rooms make each list answer a few kilobytes.
            for (var i = 0; i < 50; i++)
                await LockedRoom(server, owners, "");
            var list = new SearchRoomListReq { Count = 50 };
            if (reads)
            {
                // A player who reads gets every answer, however many it asks for.
                await using var reader = await ScriptedRoomPeer.Connect(server.Port);
                // A hundred rounds of twenty make 2000 lists, each of which must arrive with all
                // fifty rooms. Reading after every twenty keeps this peer a reader even though it
                // asks for far more than 64 KB in total.
                for (var round = 0; round < 100; round++)
                {
                    for (var n = 0; n < 20; n++)
                        await reader.Send(GameMsgId.Msg_SearchRoomList, list);
                    for (var n = 0; n < 20; n++)
                    {
                        var (answer, _) = await reader.Expect<SearchRoomListAck>(
                            GameMsgId.Msg_SearchRoomListAck
                        );
                        Assert.Equal(50, answer.Rooms.Count);
                    }
                }
                // Fifty owners and the reader, so nobody was closed along the way.
                Assert.Equal(51, server.LinkCount);
                Assert.DoesNotContain(
                    log,
                    l => l.Contains("does not read", StringComparison.Ordinal)
                );
                return;
            }
            // This one asks for megabytes of answers and reads none of them.
            using var sink = new TcpClient { ReceiveBufferSize = 4096 };
            // A plain client takes bytes from its socket only when told to, and this one is never
            // told to. Its small receive buffer fills soon, after which the answers pile up on the
            // server's side, where the backlog is counted.
            await sink.ConnectAsync(IPAddress.Loopback, server.Port);
            var ask = TCPPackage.Frame(
                PacketType.Data,
                new Message
                {
                    msgType = GameMsgType.Request,
                    msgId = (ushort)GameMsgId.Msg_SearchRoomList,
                    data = ProtoCodec.Marshal(list),
                }
            );
            // Once the server closes the link, further writes fail with an IOException. That is
            // the expected end of the loop, so it is swallowed, and the checks below decide.
            try
            {
                for (var n = 0; n < 5000; n++)
                    await sink.GetStream().WriteAsync(ask);
            }
            catch (IOException) { }
            // Only the fifty owners are left, so the link that went was the sink's.
            await Until(() => server.LinkCount == 50, "the sink closed");
            Assert.Contains(log, l => l.Contains("does not read", StringComparison.Ordinal));
        }
        finally
        {
            foreach (var o in owners)
                await o.DisposeAsync();
        }
    }

    /// <summary>
    /// Eight peers ask for a list of fifty rooms, each owner's record as large as the server keeps one, as fast as the
    /// frame limit lets them (and read the answers); another player's own list answers still come at once.
    /// </summary>
    [Fact]
    public async Task Peers_asking_for_the_largest_room_list_as_fast_as_they_may_do_not_hold_up_another_player()
    {
        // The owners say nothing after making their rooms, so the silence limit is lengthened; the
        // other limits stay at their defaults, since this test is about what those allow.
        await using var server = new RoomServer(
            new RoomServerOptions { Port = 0, SilentLinkTimeout = 600 }
        );
        server.Start();
        var peers = new List<ScriptedRoomPeer>();
        using var stop = new CancellationTokenSource();
        var asking = new List<Task>();
        try
        {
            for (var i = 0; i < 50; i++)
            {
                var owner = await ScriptedRoomPeer.Connect(server.Port);
                peers.Add(owner);
                // Account and name are 40 and more characters of three UTF-8 bytes each, longer
                // than the server keeps, so each stored record is as large as it can get. The
                // leading number tells the names apart.
                await owner.Send(
                    GameMsgId.Msg_CreateRoom,
                    new CreateGameRoomReq
                    {
                        Mode = 101,
                        Stage = 1,
                        Player = new RoomPlayer
                        {
                            Account = new string('帐', 40),
                            Name = i + new string('名', 40),
                            Country = -1,
                            Trophies = -1,
                            Head = -1,
                            Equips = [-1, -1, -1, -1, -1],
                            EquipLevs = [-1, -1, -1, -1, -1],
                        },
                    }
                );
                await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
            }
            // Encoded once and sent again and again by all eight peers, so that making the
            // requests costs this process little.
            var ask = TCPPackage.Frame(
                PacketType.Data,
                new Message
                {
                    msgType = GameMsgType.Request,
                    msgId = (ushort)GameMsgId.Msg_SearchRoomList,
                    data = ProtoCodec.Marshal(new SearchRoomListReq { Count = 50 }),
                }
            );
            for (var i = 0; i < 8; i++)
            {
                // The two tasks started for each peer end in an empty continuation, which swallows
                // cancellation and broken links. Without it the WhenAll in the finally block would
                // throw and hide the test's own failure.
                var peer = new TcpClient();
                await peer.ConnectAsync(IPAddress.Loopback, server.Port);
                var stream = peer.GetStream();
                // Reads everything, so that only the asking weighs on the server.
                asking.Add(stream.CopyToAsync(Stream.Null, stop.Token).ContinueWith(_ => { }));
                asking.Add(
                    Task.Run(async () =>
                        {
                            using var _ = peer;
                            // Waiting for a tick throws once stop is cancelled; the continuation
                            // in the loop's condition turns that into false, so the loop simply
                            // ends. Twenty ticks a second with nine asks each make 180 for one
                            // peer and about 1440 lists a second for all eight.
                            using var beat = new PeriodicTimer(TimeSpan.FromMilliseconds(50));
                            // Nine asks every 50 ms: 180 a second, within the 200 frames a second a link may send.
                            while (
                                await beat.WaitForNextTickAsync(stop.Token)
                                    .AsTask()
                                    .ContinueWith(t =>
                                        t is { IsCompletedSuccessfully: true, Result: true }
                                    )
                            )
                                for (var n = 0; n < 9; n++)
                                    await stream.WriteAsync(ask, stop.Token);
                        })
                        .ContinueWith(_ => { })
                );
            }
            await using var player = await ScriptedRoomPeer.Connect(server.Port);
            // Lets the load build up before the first answer is timed.
            await Task.Delay(500);
            var worst = 0.0;
            for (var n = 0; n < 25; n++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                await player.Send(
                    GameMsgId.Msg_SearchRoomList,
                    new SearchRoomListReq { Count = 50 }
                );
                var (list, _) = await player.Expect<SearchRoomListAck>(
                    GameMsgId.Msg_SearchRoomListAck
                );
                // The slowest answer counts and not the average, because one long wait is what a
                // player would notice.
                worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
                Assert.Equal(50, list.Rooms.Count);
                // Forty characters were sent and 32 are kept, which shows that the lists really
                // hold records cut at the server's own limit.
                Assert.All(
                    list.Rooms,
                    r => Assert.Equal(new string('帐', 32), r.Players[0].Account)
                );
                // Spreads the 25 measurements over at least 2.5 s of load, so that they do not all
                // fall into one lucky moment.
                await Task.Delay(100);
            }
            // Fifty owners, eight askers and the player. Had an asker been closed for flooding,
            // the load would have been lighter than the test claims.
            Assert.Equal(59, server.LinkCount);
            Assert.True(worst < 400, $"a list answer took {worst:0} ms");
        }
        finally
        {
            // Must come before the wait below: the asking loops run until they are cancelled, and
            // WhenAll would otherwise not return.
            stop.Cancel();
            await Task.WhenAll(asking);
            foreach (var p in peers)
                await p.DisposeAsync();
        }
    }

    /// <summary>
    /// In all three rows the owner's connection drops first. The rows differ in how the guest goes:
    /// by leaving properly on a connection that stays open, by closing a little later, or by
    /// closing at once.
    /// </summary>
    [Theory]
    [InlineData("owner drops, guest quits and leaves")]
    [InlineData("owner drops, guest's connection closes")]
    [InlineData("both drop")]
    public async Task A_room_nobody_is_left_in_is_forgotten(string how)
    {
        await using var match = await StartedMatch(
            new RoomServerOptions
            {
                Port = 0,
                StepDelay = 0.05,
                SeatTimeout = 0.5,
            }
        );
        var (server, ann, bo, room) = (match.Server, match.Ann, match.Bo, match.Room);
        // A room whose owner waits in it must stay.
        var owners = new List<ScriptedRoomPeer>();
        await LockedRoom(server, owners, "");
        // The one owner in the list is taken over here for disposal, which is why this test has no
        // finally block. Cy must stay connected to the end, as her room is the one that has to
        // survive.
        await using var cy = owners[0];
        // The match's room and the waiting one. The count is read on the hub's own thread, so it
        // does not race with the hub's changes.
        Assert.Equal(2, await server.OnHub(h => h.RoomCount));

        await ann.DisposeAsync();
        switch (how)
        {
            case "owner drops, guest quits and leaves":
                // The guest gives up the match and then leaves the room, and the answer is awaited
                // so that both are done before the count is polled. The connection stays open, so
                // the room cannot go merely because a link closed.
                await bo.Send(
                    GameMsgId.Msg_PlayLeaveEarly,
                    new GameCommonMsg { RoomId = room, PlayerId = 2 }
                );
                await bo.Send(
                    GameMsgId.Msg_LeaveRoom,
                    new LeaveRoomReq { RoomId = room, PlayerId = 2 },
                    numbered: true
                );
                await bo.Expect<SyncLeaveRoom>(GameMsgId.Msg_LeaveRoom);
                break;
            default:
                if (how == "both drop")
                    await bo.DisposeAsync();
                else
                {
                    // Shorter than the seat timeout of 0.5 s, so the guest's connection closes
                    // while the owner's seat may still be waiting for its player.
                    await Task.Delay(300);
                    await bo.DisposeAsync();
                }
                break;
        }
        await Until(
            async () => await server.OnHub(h => h.RoomCount) == 1,
            "the abandoned room forgotten"
        );
        await Task.Delay(500);
        // Another half second, as long as the seat timeout, must not take the waiting owner's room
        // as well.
        Assert.Equal(1, await server.OnHub(h => h.RoomCount));
        await Heard(cy);
    }

    /// <summary>
    /// The name is 19 letters and 975 faces. A limit of 20 keeps the letters and one face, and as a
    /// face is two chars, 21 chars stay. In the second row nothing is cut: a name takes 19 + 975 x
    /// 4 = 3919 bytes, so twenty come to 78380, more than the 65535 a frame can hold. There -1
    /// stands for uncut names.
    /// </summary>
    [Theory]
    // Long names are cut to the game's length as a reader counts it (19 letters and one face), never through a character.
    [InlineData(20, 20, 21)]
    // Even names as long as a frame allows give a list that fits one frame, with what fits.
    [InlineData(100_000, 20, -1)]
    public async Task The_room_list_always_fits_one_frame_and_names_are_cut(
        int maxName,
        int rooms,
        int keptName
    )
    {
        // The frame limit is set to its highest value so that a create request with a name of
        // nearly 4 KB gets in at all.
        await using var server = new RoomServer(
            new RoomServerOptions
            {
                Port = 0,
                MaxNameLength = maxName,
                MaxFrameBody = ushort.MaxValue,
            }
        );
        server.Start();
        var owners = new List<ScriptedRoomPeer>();
        try
        {
            // 19 letters and then two-part characters: 3.9 KB a name.
            var name = new string('x', 19) + string.Concat(Enumerable.Repeat("😀", 975));
            for (var i = 0; i < rooms; i++)
            {
                var owner = await ScriptedRoomPeer.Connect(server.Port);
                owners.Add(owner);
                var player = Archer("ann");
                player.Name = name;
                await owner.Send(
                    GameMsgId.Msg_CreateRoom,
                    new CreateGameRoomReq
                    {
                        Mode = 101,
                        Stage = 1,
                        Player = player,
                    }
                );
                await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
            }
            await using var looker = await ScriptedRoomPeer.Connect(server.Port);
            await looker.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 });
            var (list, frame) = await looker.Expect<SearchRoomListAck>(
                GameMsgId.Msg_SearchRoomListAck
            );
            // The upper bound is the hub's own constant, so the check follows if that changes.
            Assert.InRange(frame.data.Length, 1, RoomHub.MaxAnswerBytes);
            if (keptName >= 0)
            {
                Assert.Equal(rooms, list.Rooms.Count);
                // The slice counts chars, and 21 ends just after the face's second half. A cut at
                // 20 would leave half a character.
                Assert.All(list.Rooms, r => Assert.Equal(name[..keptName], r.Players[0].Name));
            }
            else
            {
                // With names uncut some rooms must be missing but not all: between 1 and 19 of the
                // 20. Those listed still carry their whole names, so the list is shortened by
                // dropping rooms and not by cutting text.
                Assert.InRange(list.Rooms.Count, 1, rooms - 1);
                Assert.All(list.Rooms, r => Assert.Equal(name, r.Players[0].Name));
            }
        }
        finally
        {
            foreach (var o in owners)
                await o.DisposeAsync();
        }
    }

    /// <summary>
    /// The server keeps a separate pace for each player: the shooter goes on without waiting, while
    /// the release and the result are held for the watcher and handed over one at a time, each
    /// after the acknowledgement of the step before.
    /// </summary>
    [Fact]
    public async Task A_watcher_whose_aim_acknowledgement_comes_after_the_score_still_sees_the_shot()
    {
        await using var match = await StartedMatch();
        var (ann, bo, room, first) = (match.Ann, match.Bo, match.Room, match.Match.First);
        var (shooter, watcher) = first == 1 ? (ann, bo) : (bo, ann);
        await BothReady(room, 1, 3, shooter, watcher);
        await shooter.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
        await watcher.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
        await shooter.Send(GameMsgId.Msg_GoAim, new GoAimMsg { RoomId = room });
        await watcher.Expect<SyncAimMsg>(GameMsgId.Msg_SyncAim);
        // The shooter draws, lets go and scores while the watcher's acknowledgement is still on its way.
        await shooter.Send(
            GameMsgId.Msg_GoShot,
            new GoShotMsg
            {
                RoomId = room,
                AimRotation = new Rotation { Y = 0.2f, W = 1 },
                Time = 1.5f,
            }
        );
        // The shooter gets its own release back although the watcher has acknowledged nothing yet,
        // and in the same way its score further down.
        await shooter.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting);
        await shooter.Send(
            GameMsgId.Msg_ShootResult,
            new ShootResultMsg
            {
                RoomId = room,
                Set = 1,
                Round = 1,
                Turn = 1,
                Score = 9,
                offset = 0.1f,
            }
        );
        await shooter.Expect<SyncShootResultMsg>(GameMsgId.Msg_SyncShootResult);
        // The watcher has not yet said that it took the aim, so the release must be held back from
        // it, neither sent early nor dropped.
        Assert.False(await watcher.Receives(GameMsgId.Msg_SyncShooting, 0.3));

        await watcher.Send(GameMsgId.Msg_SyncAimAck, new GameCommonMsg { RoomId = room });
        var (released, _) = await watcher.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting);
        // The release handed over late still carries the time the shooter sent, 1.5.
        Assert.Equal(1.5f, released.Time);
        // The result still waits for the watcher to take the release.
        Assert.False(await watcher.Receives(GameMsgId.Msg_SyncShootResult, 0.3));
        await watcher.Send(GameMsgId.Msg_SyncShootingAck, new GameCommonMsg { RoomId = room });
        var (result, _) = await watcher.Expect<SyncShootResultMsg>(GameMsgId.Msg_SyncShootResult);
        Assert.Equal(9, result.Score);
        // The turn changes once the result has been acknowledged, so both players send theirs
        // before the change is expected.
        foreach (var p in new[] { shooter, watcher })
            await p.Send(GameMsgId.Msg_SyncShotResultAck, new GameCommonMsg { RoomId = room });
        var (change, _) = await watcher.Expect<TurnChangeMsg>(GameMsgId.Msg_TurnChange);
        // The set and the round stay at 1 and the turn goes from 1 to 2, so the late
        // acknowledgements neither skipped a turn nor repeated one.
        Assert.Equal((1, 1, 2), (change.Set, change.Round, change.Turn));
    }
}
