/*
 * Runs a real room server on a free port and drives it with scripted peers to check load and abuse
 * that no single connection's limits would stop: a blocked hub, full request queues, crowded room
 * lists, memory after a crowd, unusable shot numbers, hidden characters in names and one process
 * taking the local links. Each test builds its own server, often with limits small enough to reach
 * quickly, then reads the result from the peers' frames or from the log queue. StallHub is the
 * lever for the queue tests: it occupies the hub so that requests pile up behind it. Waits for
 * something to happen go through Expect or Until, while fixed delays give a thing that must not
 * happen time to show.
 */
using System.Collections.Concurrent;
using System.Net;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

/// <summary>What the room server holds against a crowd that stays inside every limit of one connection.</summary>
public partial class RoomServerTests
{
    /// <summary>Holds the hub's one thread for <paramref name="seconds"/>, as a backlog of other players' work would.</summary>
    static Task<int> StallHub(RoomServer server, double seconds) =>
        server.OnHub(_ =>
        {
            // Sleeping blocks the thread that runs the hub's work. An awaited delay would give the
            // thread back and the queue behind it would go on draining, so nothing would be
            // stalled.
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return 0;
        });

    [Fact]
    public async Task A_busy_hub_neither_holds_up_the_room_list_nor_times_out_a_seat_whose_answer_waited_for_it()
    {
        // Both timeouts are 2 s and the stall below is 3.5 s, so a seat judged by when the hub got
        // round to its answer would be lost.
        await using var match = await StartedMatch(
            new RoomServerOptions
            {
                Port = 0,
                StepDelay = 0.05,
                SeatTimeout = 2,
                LoadTimeout = 2,
            }
        );
        var (server, room) = (match.Server, match.Room);
        await using var looker = await ScriptedRoomPeer.Connect(server.Port);
        // Kept as a task and not awaited, because the test has to act while the hub is held.
        var stall = StallHub(server, 3.5);
        // Both games answer at once and beat as games do; what they send waits for the hub.
        await BothReady(room, 1, 2, match.Ann, match.Bo);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        await looker.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 });
        await looker.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck, 3);
        var listed = clock.Elapsed.TotalSeconds;
        // Goes on in steps of 0.3 s until the stall ends, which carries both peers past the 2 s
        // limits.
        while (!stall.IsCompleted)
        {
            await Loading(0.3, match.Ann, match.Bo);
        }
        // ShotPrepare reaching both players shows that the ready answers sent during the stall
        // still counted and the match went on.
        foreach (var p in new[] { match.Ann, match.Bo })
            await p.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare, 10);
        Assert.False(await match.Bo.Receives(GameMsgId.Msg_RoomNotExist, 0.5));
        Assert.False(await match.Ann.Receives(GameMsgId.Msg_RoomNotExist, 0.1));
        // The bound of 1.5 s lies well under the 3.5 s stall, so a list that had to wait for the
        // hub could not meet it.
        Assert.True(listed < 1.5, $"the list came after {listed:0.0} s");
    }

    /// <summary>
    /// A hundred requests go in from the heavy link and one from the light. With 32 per link, 32 of
    /// the hundred are answered. With 20 overall, the heavy link fills all 20 places, the light
    /// request pushes out one of them, and 19 heavy answers remain beside the light one.
    /// </summary>
    [Theory]
    // A connection's own line holds 32: the rest of a burst is dropped, and another's one request still goes through.
    [InlineData(32, 8192, 32)]
    // The whole queue holds 20: a newcomer's request takes the place of the heaviest connection's oldest.
    [InlineData(1000, 20, 19)]
    public async Task Requests_past_a_connections_share_or_the_servers_are_dropped_from_the_heaviest_first(
        int perLink,
        int overall,
        int heavyAnswered
    )
    {
        // The server adds lines while the test reads them, so the log has to be a concurrent
        // collection.
        var log = new ConcurrentQueue<string>();
        await using var server = await Serve(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                MaxQueuedPerLink = perLink,
                MaxQueued = overall,
            }
        );
        await using var heavy = await ScriptedRoomPeer.Connect(server.Port);
        // A second loopback address lets the log line at the end tell whose requests were dropped.
        await using var light = await ScriptedRoomPeer.Connect(
            server.Port,
            IPAddress.Parse("127.0.0.2")
        );
        var stall = StallHub(server, 1.5);
        // Gives the stall time to take the hub before the burst starts. Together with the 300 ms
        // below this uses about 0.4 s of the 1.5 s stall, so the requests queue up and none is
        // answered on the way.
        await Task.Delay(100);
        for (var i = 0; i < 100; i++)
            await heavy.Send(
                GameMsgId.Msg_SearchRoom,
                new SearchRoomIdReq { RoomId = 5 },
                numbered: true
            );
        // The heavy burst is in before the light request comes.
        await Task.Delay(300);
        await light.Send(
            GameMsgId.Msg_SearchRoom,
            new SearchRoomIdReq { RoomId = 5 },
            numbered: true
        );
        await stall;
        var (answer, _) = await light.Expect<SearchRoomAck>(GameMsgId.Msg_SearchRoomAck, 10);
        // No room was ever made here, so 104 is the proper answer to room 5. That an answer comes
        // at all shows the light request kept its place.
        Assert.Equal(104, answer.Result);
        var answered = 0;
        // Counts frames until a whole second passes without one, so it relies on the heavy peer
        // being sent nothing but its answers.
        while (await heavy.Next(1) != null)
            answered++;
        Assert.Equal(heavyAnswered, answered);
        Assert.Contains(
            log,
            l => l.StartsWith("dropped a request from 127.0.0.1", StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task The_list_shows_the_newest_open_rooms_first_and_only_a_few_from_one_address()
    {
        await using var server = await Serve();
        var owners = new List<ScriptedRoomPeer>();
        try
        {
            // Five old rooms from one stranger, one from another, then four games on this machine.
            var from = Enumerable
                .Repeat("127.0.0.2", 5)
                .Append("127.0.0.3")
                .Concat(Enumerable.Repeat("127.0.0.1", 4))
                .ToList();
            for (var i = 0; i < from.Count; i++)
            {
                var owner = await ScriptedRoomPeer.Connect(server.Port, IPAddress.Parse(from[i]));
                owners.Add(owner);
                await owner.Send(
                    GameMsgId.Msg_CreateRoom,
                    new CreateGameRoomReq
                    {
                        Mode = 101,
                        Stage = 1,
                        Player = Archer("r" + i),
                    }
                );
                // Waiting for each answer before the next owner connects fixes the order of
                // creation, on which the expected lists rest.
                await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
            }
            await using var looker = await ScriptedRoomPeer.Connect(server.Port);
            // Fifty is more than the ten rooms there are, so what is left out is due to the
            // address cap and not to the count asked for.
            await looker.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 });
            var (list, _) = await looker.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
            // 127.0.0.1 is every local game's: it has no cap of its own.
            Assert.Equal(
                ["r9", "r8", "r7", "r6", "r5", "r4", "r3", "r2"],
                list.Rooms.Select(r => r.Players[0].Name)
            );
            // A game asking for eight sees the newest eight.
            await looker.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 2 });
            var (two, _) = await looker.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
            // A smaller count takes the front of the same order: two asked for, r9 and r8 given.
            Assert.Equal(["r9", "r8"], two.Rooms.Select(r => r.Players[0].Name));
        }
        finally
        {
            foreach (var o in owners)
                await o.DisposeAsync();
        }
    }

    [Fact]
    public async Task Memory_a_crowd_took_is_given_back_once_it_has_gone()
    {
        var log = new ConcurrentQueue<string>();
        // Thirty peers against CrowdLinks = 20 make a crowd by a clear margin, and half a second
        // of calm keeps the test short.
        await using var server = await Serve(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                CrowdLinks = 20,
                CalmSeconds = 0.5,
            }
        );
        var crowd = new List<ScriptedRoomPeer>();
        for (var i = 0; i < 30; i++)
        {
            var peer = await ScriptedRoomPeer.Connect(server.Port);
            crowd.Add(peer);
            await Heard(peer);
        }
        // Twice the calm time, so a server that gave memory back by the clock alone would have
        // logged it by now.
        await Task.Delay(1000);
        // Nothing is given back while the crowd is still there.
        Assert.DoesNotContain(log, l => l.StartsWith("gave memory back", StringComparison.Ordinal));
        foreach (var p in crowd)
            await p.DisposeAsync();
        await Until(
            () => log.Any(l => l.StartsWith("gave memory back", StringComparison.Ordinal)),
            "memory given back",
            10
        );
    }

    /// <summary>
    /// Each row spoils one number, and the case named first decides which are used: "aim" reads
    /// only aimPart, "release" reads aimPart and time, and "result" reads only targetX. The values
    /// cover numbers that are not finite, finite ones far too large, and a negative time.
    /// </summary>
    [Theory]
    [InlineData("aim", 1e38f, 1f, 0f)]
    [InlineData("aim", float.NaN, 1f, 0f)]
    [InlineData("release", 0.1f, 1e38f, 0f)]
    [InlineData("release", float.PositiveInfinity, 1f, 0f)]
    [InlineData("release", 0.1f, -1f, 0f)]
    [InlineData("result", 0.1f, 1f, float.NaN)]
    [InlineData("result", 0.1f, 1f, 1e38f)]
    public async Task A_shot_whose_numbers_no_game_sends_is_refused_and_never_reaches_the_other_player(
        string what,
        float aimPart,
        float time,
        float targetX
    )
    {
        await using var match = await StartedMatch();
        var room = match.Room;
        // First holds the seat that shoots first, so seat 1 makes Ann the shooter and otherwise Bo
        // is.
        var (shooter, watcher) =
            match.Match.First == 1 ? (match.Ann, match.Bo) : (match.Bo, match.Ann);
        await BothReady(room, 1, 2, shooter, watcher);
        await shooter.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
        await shooter.Send(GameMsgId.Msg_GoAim, new GoAimMsg { RoomId = room });
        await watcher.Expect<SyncAimMsg>(GameMsgId.Msg_SyncAim);
        // The watcher must have acknowledged the aim before the bad numbers go out. Until then the
        // server holds the release back from the watcher, and "nothing arrived" would prove
        // nothing about the refusal.
        await watcher.Send(GameMsgId.Msg_SyncAimAck, new GameCommonMsg { RoomId = room });
        await Heard(watcher);
        // One rotation carries the row's number and the other is acceptable; sending the second
        // after the first shows that the refusal cost the shooter neither the turn nor the
        // connection.
        var aim = new Rotation { Y = aimPart, W = 1 };
        var sound = new Rotation { Y = 0.1f, W = 1 };
        GoShotMsg Release(Rotation r, float t) =>
            new()
            {
                RoomId = room,
                AimRotation = r,
                Time = t,
            };
        ShootResultMsg Result(float x) =>
            new()
            {
                RoomId = room,
                Set = 1,
                Round = 1,
                Turn = 1,
                Score = 7,
                offset = 0.1f,
                Target = new TargetStateMsg { Pos = new Position { X = x } },
            };
        switch (what)
        {
            case "aim":
                await shooter.Send(
                    GameMsgId.Msg_Aimming,
                    new AimmingMsg { RoomId = room, AimRotation = aim }
                );
                Assert.False(await watcher.Receives(GameMsgId.Msg_SyncAimStates, 0.5));
                await shooter.Send(
                    GameMsgId.Msg_Aimming,
                    new AimmingMsg { RoomId = room, AimRotation = sound }
                );
                var (streamed, _) = await watcher.Expect<SyncAimmingMsg>(
                    GameMsgId.Msg_SyncAimStates
                );
                // The first aim the watcher sees carries 0.1, the sound one, so the refused one
                // was not merely late.
                Assert.Equal(0.1f, streamed.AimRotation!.Y);
                break;
            case "release":
                await shooter.Send(GameMsgId.Msg_GoShot, Release(aim, time));
                Assert.False(await watcher.Receives(GameMsgId.Msg_SyncShooting, 0.5));
                // The same shot is released again with a usable time, which works only if the
                // refused release did not use up the shot.
                await shooter.Send(GameMsgId.Msg_GoShot, Release(sound, 1.5f));
                var (released, _) = await watcher.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting);
                Assert.Equal(1.5f, released.Time);
                break;
            default:
                // A result needs a release before it and reaches the watcher only once the watcher
                // has acknowledged that release, so both steps are done with sound numbers first.
                await shooter.Send(GameMsgId.Msg_GoShot, Release(sound, 1.5f));
                await watcher.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting);
                await watcher.Send(
                    GameMsgId.Msg_SyncShootingAck,
                    new GameCommonMsg { RoomId = room }
                );
                await shooter.Send(GameMsgId.Msg_ShootResult, Result(targetX));
                Assert.False(await watcher.Receives(GameMsgId.Msg_SyncShootResult, 0.5));
                // Refused as if it never came: the shooter still owes a result and is asked again.
                shooter.Forget(GameMsgId.Msg_SyncShooting);
                // The shooter was already sent this message for its own release, so the earlier
                // copy is forgotten and only a repeated one can end this wait.
                await shooter.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting, 5);
                await shooter.Send(GameMsgId.Msg_ShootResult, Result(2));
                var (scored, _) = await watcher.Expect<SyncShootResultMsg>(
                    GameMsgId.Msg_SyncShootResult
                );
                // X is 2, from the second result, so the refused position left no trace in the
                // score that was passed on.
                Assert.Equal(2, scored.TargetState!.Pos!.X);
                break;
        }
    }

    /// <summary>
    /// Each row holds a label for the failure message, the name as sent and the name as shown. The
    /// last two rows send 25 visible characters and expect 20: an accented letter is two chars, so
    /// 40 chars stay, and a flag is four, so 80 stay. A cut by chars would give far fewer.
    /// </summary>
    public static TheoryData<string, string, string> ShownTexts =>
        new()
        {
            // Direction overrides and isolates, which turn the text after them round.
            { "override", "ann\u202Egnp.exe", "anngnp.exe" },
            { "isolate", "\u2066bo\u2069b", "bob" },
            // Line breaks, a bell and a tab.
            { "controls", "cy\r\nAdmin:\u0007\t", "cyAdmin:" },
            // Zero-width spaces, joiners and the byte-order mark.
            { "zero-width", "d\u200Bi\u200Cn\u200Do\u2060\uFEFF", "dino" },
            // Twenty letters with an accent each are twenty characters, not forty halves.
            {
                "accents",
                string.Concat(Enumerable.Repeat("e\u0301", 25)),
                string.Concat(Enumerable.Repeat("e\u0301", 20))
            },
            {
                "flags",
                string.Concat(Enumerable.Repeat("\U0001F1EB\U0001F1F7", 25)),
                string.Concat(Enumerable.Repeat("\U0001F1EB\U0001F1F7", 20))
            },
        };

    [Theory]
    [MemberData(nameof(ShownTexts))]
    public async Task Names_another_player_is_shown_lose_hidden_characters_and_are_counted_as_a_reader_counts(
        string why,
        string sent,
        string shown
    )
    {
        await using var server = await Serve();
        await using var owner = await ScriptedRoomPeer.Connect(server.Port);
        var player = Archer("x");
        player.Name = sent;
        // The account goes through the same cleaning: an override and a line feed vanish and ABCD
        // is left.
        player.Account = "AB\u202ECD\n";
        await owner.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 1,
                Player = player,
            }
        );
        var (created, _) = await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        await using var looker = await ScriptedRoomPeer.Connect(server.Port);
        await looker.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 });
        var (list, _) = await looker.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
        // The comparison is ordinal, so one invisible character left in the name fails it, and the
        // label says which row failed, which the printed names might not.
        Assert.True(shown == list.Rooms[0].Players[0].Name, why);
        Assert.Equal("ABCD", list.Rooms[0].Players[0].Account);
        // The guest's seat is kept the same way, for the owner to see.
        await looker.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq { RoomId = created.RoomId, Player = player }
        );
        var (joined, _) = await owner.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        Assert.True(shown == joined.Players[1].Name, why);
    }

    /// <summary>
    /// Another process on this machine, as a second local game is: it opens a connection, beats once and prints the
    /// server's beat back in hex, or nothing if it was shut out.
    /// </summary>
    static async Task<string> BeatFromAnotherProcess(int port)
    {
        // Turns each byte into a printf escape, for example 0xA6 into \xa6, so that bytes which
        // are not text survive the shell command line.
        var beat = string.Concat(Beat.Select(b => $"\\x{b:x2}"));
        // The /dev/tcp path is a feature of bash's redirection and not a real file, hence bash and
        // not any shell. Descriptor 3 is opened for reading and writing; head stops after one
        // beat's length, or earlier if the server closes, and timeout ends the wait after 5 s.
        using var bash = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(
                "bash",
                [
                    "-c",
                    $"exec 3<>/dev/tcp/127.0.0.1/{port} || exit 1; printf '{beat}' >&3; timeout 5 head -c {Beat.Length} <&3 | od -An -tx1",
                ]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        // The output is read to its end before the wait for the exit, so the child cannot block on
        // a full pipe.
        var said = await bash.StandardOutput.ReadToEndAsync();
        await bash.WaitForExitAsync();
        // od puts spaces and line ends between the bytes; keeping only the hex digits makes the
        // text comparable with a plain run of two-digit bytes.
        return string.Concat(said.Where(char.IsAsciiHexDigit));
    }

    [Fact]
    public async Task One_local_process_holds_at_most_its_share_of_the_loopback_links_and_another_still_gets_in()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var log = new ConcurrentQueue<string>();
        await using var server = await Serve(
            new RoomServerOptions
            {
                Port = 0,
                Log = log.Enqueue,
                MaxLinksPerLocalProcess = 4,
            }
        );
        var mine = new List<ScriptedRoomPeer>();
        try
        {
            for (var i = 0; i < 7; i++)
                mine.Add(await ScriptedRoomPeer.Connect(server.Port));
            // The newest past the four are closed; the first four play on.
            await Until(() => mine.Count(p => p.IsClosed) == 3, "three of seven closed", 10);
            // The count above says that three of the seven were closed; this says which, since the
            // first four must still be open.
            Assert.All(mine.Take(4), p => Assert.False(p.IsClosed));
            Assert.Contains(
                log,
                l => l.Contains("connections from process", StringComparison.Ordinal)
            );
            // Another local game is let in and served.
            var hex = string.Concat(Beat.Select(b => b.ToString("x2")));
            Assert.Equal(hex, await BeatFromAnotherProcess(server.Port));
        }
        finally
        {
            foreach (var p in mine)
                await p.DisposeAsync();
        }
    }
}
