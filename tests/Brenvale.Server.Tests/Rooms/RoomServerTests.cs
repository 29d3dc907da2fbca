using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

public partial class RoomServerTests
{
    static RoomPlayer Archer(string name) =>
        new()
        {
            Account = name.ToUpperInvariant(),
            Name = name,
            Equips = [1, 2, 3, 4, 5],
            EquipLevs = [1, 1, 1, 1, 1],
        };

    static async Task<RoomServer> Serve(RoomServerOptions? options = null)
    {
        var server = new RoomServer(
            options ?? new RoomServerOptions { Port = 0, StepDelay = 0.05 },
            seed: 7
        );
        server.Start();
        return await Task.FromResult(server);
    }

    /// <summary>A server with two players, "ann" owning the room and "bo" its guest, whose match has started.</summary>
    sealed class Started(RoomServer server, ScriptedRoomPeer ann, ScriptedRoomPeer bo, Match match)
        : IAsyncDisposable
    {
        public RoomServer Server { get; } = server;
        public ScriptedRoomPeer Ann { get; } = ann;
        public ScriptedRoomPeer Bo { get; } = bo;
        public ulong Room { get; } = match.Room;
        public Match Match { get; } = match;

        public async ValueTask DisposeAsync()
        {
            await Bo.DisposeAsync();
            await Ann.DisposeAsync();
            await Server.DisposeAsync();
        }
    }

    static async Task<Started> StartedMatch(RoomServerOptions? options = null, bool enter = true)
    {
        var server = await Serve(options);
        var ann = await ScriptedRoomPeer.Connect(server.Port);
        var bo = await ScriptedRoomPeer.Connect(server.Port);
        return new Started(server, ann, bo, await StartMatch(ann, bo, enter: enter));
    }

    /// <summary>A started match: its room, who shoots first, and the secret each seat was given (owner's first).</summary>
    sealed record Match(ulong Room, int First, ulong[] Keys);

    /// <summary>Opens a room for two and starts its match; both acknowledge the start and, unless
    /// <paramref name="enter"/> is false, enter it and hear it begin.</summary>
    static async Task<Match> StartMatch(
        ScriptedRoomPeer owner,
        ScriptedRoomPeer guest,
        string cipher = "",
        bool enter = true
    )
    {
        var seq = await owner.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 2,
                Gold = 500,
                Cipher = cipher,
                Player = Archer("ann"),
            },
            numbered: true
        );
        var (created, frame) = await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        Assert.Equal(seq, frame.seq);
        Assert.InRange(created.RoomId, 1ul, 99_999_999ul);
        await guest.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq
            {
                RoomId = created.RoomId,
                Cipher = cipher,
                Player = Archer("bo"),
            },
            numbered: true
        );
        var (joined, _) = await owner.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        Assert.Equal([1, 2], joined.Players.Select(p => p.Id));
        var (guestJoined, _) = await guest.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        // Each player hears only their own seat's secret.
        Assert.Equal(created.SeatKey, joined.SeatKey);
        Assert.NotEqual(0ul, guestJoined.SeatKey);
        Assert.NotEqual(created.SeatKey, guestJoined.SeatKey);
        await owner.Send(
            GameMsgId.Msg_StartGame,
            new StartGameReq { RoomId = created.RoomId, MaxLevel = 3 }
        );
        var (start, _) = await owner.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
        Assert.InRange(start.Level, 1, 3);
        var (guestStart, _) = await guest.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
        Assert.Equal(start.WhoFirst, guestStart.WhoFirst);
        foreach (var p in new[] { owner, guest })
        {
            await p.Send(
                GameMsgId.Msg_SyncStartGameAck,
                new GameCommonMsg { RoomId = created.RoomId }
            );
            if (enter)
                await p.Send(
                    GameMsgId.Msg_EnterGame,
                    new GameCommonMsg { RoomId = created.RoomId }
                );
        }
        if (enter)
            foreach (var p in new[] { owner, guest })
                await p.Expect<GameReady>(GameMsgId.Msg_GameReady);
        return new Match(created.RoomId, start.WhoFirst, [created.SeatKey, guestJoined.SeatKey]);
    }

    /// <summary>Both players say they are ready for the next arrow, with the wind the room may draw.</summary>
    static async Task BothReady(
        ulong room,
        float minWind,
        float maxWind,
        params ScriptedRoomPeer[] peers
    )
    {
        foreach (var p in peers)
            await p.Send(
                GameMsgId.Msg_ShotReady,
                new ShotReadyMsg
                {
                    RoomId = room,
                    MinWind = minWind,
                    MaxWind = maxWind,
                }
            );
    }

    /// <summary>Plays one turn: both ready, the shooter draws, aims, releases and reports its score.</summary>
    static async Task Turn(
        ulong room,
        ScriptedRoomPeer shooter,
        ScriptedRoomPeer watcher,
        int set,
        int round,
        int turn,
        int score
    )
    {
        await BothReady(room, 1, 3, shooter, watcher);
        var (prepare, _) = await shooter.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
        var (watched, _) = await watcher.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
        Assert.Equal(prepare.WindForce, watched.WindForce);
        Assert.InRange(prepare.WindForce, 1f, 3f);
        Assert.Equal(0, prepare.WindAngle % 15);
        await shooter.Send(GameMsgId.Msg_GoAim, new GoAimMsg { RoomId = room });
        var (aim, _) = await watcher.Expect<SyncAimMsg>(GameMsgId.Msg_SyncAim);
        Assert.Equal((set, round, turn), (aim.Set, aim.Round, aim.Turn));
        await shooter.Expect<SyncAimMsg>(GameMsgId.Msg_SyncAim);
        await watcher.Send(GameMsgId.Msg_SyncAimAck, new GameCommonMsg { RoomId = room });
        // The aim streams several times a second; the watcher gets it once its acknowledgement is in.
        var relayed = false;
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!relayed && DateTime.UtcNow < until)
        {
            var rotation = new Rotation { Y = 0.1f, W = 1 };
            await shooter.Send(
                GameMsgId.Msg_Aimming,
                new AimmingMsg { RoomId = room, AimRotation = rotation }
            );
            relayed = await watcher.Receives(GameMsgId.Msg_SyncAimStates, 0.05);
        }
        Assert.True(relayed);
        await shooter.Send(
            GameMsgId.Msg_GoShot,
            new GoShotMsg
            {
                RoomId = room,
                AimRotation = new Rotation { Y = 0.2f, W = 1 },
                Time = 1.5f,
            }
        );
        await shooter.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting);
        var (released, _) = await watcher.Expect<SyncGoShotMsg>(GameMsgId.Msg_SyncShooting);
        Assert.Equal(1.5f, released.Time);
        await shooter.Send(
            GameMsgId.Msg_ShootResult,
            new ShootResultMsg
            {
                RoomId = room,
                Set = set,
                Round = round,
                Turn = turn,
                Score = score,
                offset = 0.1f,
            }
        );
        await shooter.Expect<SyncShootResultMsg>(GameMsgId.Msg_SyncShootResult);
        // The watcher sees the result only once it has acknowledged the release.
        Assert.False(await watcher.Receives(GameMsgId.Msg_SyncShootResult, 0.3));
        await watcher.Send(GameMsgId.Msg_SyncShootingAck, new GameCommonMsg { RoomId = room });
        var (result, _) = await watcher.Expect<SyncShootResultMsg>(GameMsgId.Msg_SyncShootResult);
        Assert.Equal(score, result.Score);
        foreach (var p in new[] { shooter, watcher })
            await p.Send(GameMsgId.Msg_SyncShotResultAck, new GameCommonMsg { RoomId = room });
    }

    [Fact]
    public async Task Two_players_meet_in_a_locked_room_and_play_a_match_to_its_end()
    {
        await using var server = await Serve();
        await using var ann = await ScriptedRoomPeer.Connect(server.Port);
        await using var bo = await ScriptedRoomPeer.Connect(server.Port);
        await using var cy = await ScriptedRoomPeer.Connect(server.Port);

        await ann.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 2,
                Gold = 500,
                Cipher = "4321",
                Player = Archer("ann"),
            }
        );
        var (created, _) = await ann.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        await cy.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 });
        var (list, _) = await cy.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
        var listed = Assert.Single(list.Rooms);
        Assert.True(listed.NeedCipher);
        Assert.DoesNotContain(
            "4321",
            System.Text.Encoding.UTF8.GetString(ProtoCodec.Marshal(list))
        );
        await cy.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq
            {
                RoomId = created.RoomId,
                Cipher = "0000",
                Player = Archer("cy"),
            }
        );
        var (refused, refusedFrame) = await cy.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        Assert.True(refusedFrame.isErr);
        Assert.Equal((106, created.RoomId), (refused.Result, refused.RoomId));
        await ann.Send(GameMsgId.Msg_RemoveRoom, new RemoveRoomReq { RoomId = created.RoomId });
        await ann.Expect<SyncRemoveRoom>(GameMsgId.Msg_RemoveRoom);

        var (room, first, _) = await StartMatch(ann, bo, cipher: "4321");
        var (p1, p2) = first == 1 ? (ann, bo) : (bo, ann);
        // Player 1 (who shoots first) wins sets one and two: a lead of two ends the match.
        for (var set = 1; set <= 2; set++)
        {
            for (var round = 1; round <= 2; round++)
            {
                await Turn(room, p1, p2, set, round, 1, 10);
                var (change, _) = await p1.Expect<TurnChangeMsg>(GameMsgId.Msg_TurnChange);
                Assert.Equal((set, round, 2), (change.Set, change.Round, change.Turn));
                p2.Forget(GameMsgId.Msg_TurnChange);
                await Turn(room, p2, p1, set, round, 2, 6);
                if (round == 1)
                {
                    await p1.Expect<TurnChangeMsg>(GameMsgId.Msg_TurnChange);
                    p2.Forget(GameMsgId.Msg_TurnChange);
                }
            }
            var (finished, _) = await p1.Expect<FinishSetMsg>(GameMsgId.Msg_FinishSet);
            Assert.Equal(
                (2, 2, 2),
                (finished.Results.Count, finished.Scores.Count, finished.Offset.Count)
            );
            Assert.Equal(
                [0, 2],
                finished.Results.ToArray() is var r && first == 1 ? r : [r[1], r[0]]
            );
            await p2.Expect<FinishSetMsg>(GameMsgId.Msg_FinishSet);
            foreach (var p in new[] { p1, p2 })
                await p.Send(GameMsgId.Msg_FinishSetAck, new GameCommonMsg { RoomId = room });
            if (set == 1)
            {
                await p1.Expect<TurnChangeMsg>(GameMsgId.Msg_TurnChange);
                p2.Forget(GameMsgId.Msg_TurnChange);
            }
        }
        var (end, _) = await p1.Expect<FinishGameMsg>(GameMsgId.Msg_FinishGame);
        var (end2, _) = await p2.Expect<FinishGameMsg>(GameMsgId.Msg_FinishGame);
        Assert.Equal((first, first), (end.Winner, end2.Winner));
        await p1.Send(GameMsgId.Msg_FinishGameAck, new GameCommonMsg { RoomId = room });
        await p1.Expect<WaitAgainMsg>(GameMsgId.Msg_WaitPlayAgain);

        // Both ask for a rematch: a fresh start follows.
        await p2.Send(GameMsgId.Msg_FinishGameAck, new GameCommonMsg { RoomId = room });
        await p2.Expect<WaitAgainMsg>(GameMsgId.Msg_WaitPlayAgain);
        await p1.Send(GameMsgId.Msg_PlayAgain, new GameCommonMsg { RoomId = room });
        var (wish, _) = await p2.Expect<GameCommonMsg>(GameMsgId.Msg_PlayAgainAck);
        Assert.Equal(first, wish.PlayerId);
        await p2.Send(GameMsgId.Msg_PlayAgain, new GameCommonMsg { RoomId = room });
        await p1.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
        await p2.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
    }

    [Fact]
    public async Task A_player_who_quits_mid_match_hands_the_stayer_the_win_and_nothing_else()
    {
        await using var match = await StartedMatch();
        var (ann, bo, room) = (match.Ann, match.Bo, match.Room);
        await BothReady(room, 0, 1, ann, bo);
        await ann.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
        await bo.Send(
            GameMsgId.Msg_PlayLeaveEarly,
            new GameCommonMsg { RoomId = room, PlayerId = 2 }
        );
        var (won, _) = await ann.Expect<FinishGameMsg>(GameMsgId.Msg_FinishGame);
        Assert.Equal(1, won.Winner);
        Assert.False(await ann.Receives(GameMsgId.Msg_LeaveRoom, 0.3));
        Assert.False(await ann.Receives(GameMsgId.Msg_RoomNotExist, 0.1));
        Assert.True(await ann.Receives(GameMsgId.Msg_SyncGameTime, 5));
    }

    [Fact]
    public async Task A_dropped_player_takes_the_seat_back_once_the_old_connection_is_gone_and_nobody_else_can()
    {
        await using var match = await StartedMatch(
            new RoomServerOptions
            {
                Port = 0,
                StepDelay = 0.05,
                ReturnWait = 1,
            }
        );
        var (server, ann, bo, room) = (match.Server, match.Ann, match.Bo, match.Room);
        var claim = new GameCommonMsg
        {
            RoomId = room,
            PlayerId = 2,
            SeatKey = match.Match.Keys[1],
        };

        // The owner's own connection claims the guest's seat: refused at once.
        await ann.Send(GameMsgId.Msg_CheckRoomReconnect, claim, numbered: true);
        var (refused, _) = await ann.Expect<GameCommonAck>(GameMsgId.Msg_RoomReconnectAck);
        Assert.Equal((104, room), (refused.Result, refused.RoomId));

        // A stalled network hands over the old connection's last bytes just as the new one asks: the answer waits
        // for the old connection to close, then comes with the clock and the message the seat still owes an answer to.
        await using var back = await ScriptedRoomPeer.Connect(server.Port);
        await Heard(bo);
        var seq = await back.Send(GameMsgId.Msg_CheckRoomReconnect, claim, numbered: true);
        Assert.False(await back.Receives(GameMsgId.Msg_RoomReconnectAck, 0.3));
        await bo.DisposeAsync();
        var (ack, frame) = await back.Expect<GameCommonAck>(GameMsgId.Msg_RoomReconnectAck);
        Assert.Equal((0, room, seq), (ack.Result, ack.RoomId, frame.seq));
        await back.Expect<SyncGameTime>(GameMsgId.Msg_SyncGameTime);
        await back.Expect<GameReady>(GameMsgId.Msg_GameReady);

        // While the seat's connection goes on talking, another one asking for the seat is refused after a wait.
        await using var other = await ScriptedRoomPeer.Connect(server.Port);
        using var talking = new CancellationTokenSource();
        var talk = Task.Run(async () =>
        {
            while (!talking.IsCancellationRequested)
            {
                await Heard(back);
                await Task.Delay(100);
            }
        });
        await other.Send(GameMsgId.Msg_CheckRoomReconnect, claim, numbered: true);
        var (late, _) = await other.Expect<GameCommonAck>(GameMsgId.Msg_RoomReconnectAck);
        talking.Cancel();
        await talk;
        Assert.Equal(104, late.Result);
        Assert.False(back.IsClosed);
    }

    /// <summary>A request the server answers, so that it has surely heard the connection just now.</summary>
    static async Task Heard(ScriptedRoomPeer peer)
    {
        await peer.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 1 });
        await peer.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
    }

    static readonly RoomServerOptions SlowLoading = new()
    {
        Port = 0,
        StepDelay = 0.05,
        LoadTimeout = 4,
        StartTimeout = 8,
    };

    static readonly byte[] Beat = TCPPackage.Frame(PacketType.Heartbeat, null);

    /// <summary>Both games beat while they load, as the game does every two seconds, for the given time.</summary>
    static async Task Loading(double seconds, params ScriptedRoomPeer[] peers)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            foreach (var p in peers)
                await p.SendRaw(Beat);
            await Task.Delay(300);
        }
    }

    /// <summary>Both games beat until <paramref name="stayer"/> hears that the match ended; who won, and the seconds
    /// from the call.</summary>
    static async Task<(int Winner, double Seconds)> LoadingUntilForfeit(
        ScriptedRoomPeer stayer,
        params ScriptedRoomPeer[] peers
    )
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            foreach (var p in peers)
                await p.SendRaw(Beat);
            try
            {
                var (end, _) = await stayer.Expect<FinishGameMsg>(GameMsgId.Msg_FinishGame, 0.3);
                return (end.Winner, clock.Elapsed.TotalSeconds);
            }
            catch (TimeoutException) { }
        }
        throw new TimeoutException("the match never ended");
    }

    [Fact]
    public async Task Two_games_that_load_slowly_both_play_if_the_second_enters_soon_after_the_first()
    {
        await using var match = await StartedMatch(SlowLoading, enter: false);
        var (ann, bo, room) = (match.Ann, match.Bo, match.Room);
        // The owner enters past the load time since the start, and the guest a second after the owner.
        await Loading(5, ann, bo);
        await ann.Send(GameMsgId.Msg_EnterGame, new GameCommonMsg { RoomId = room });
        await Loading(1, ann, bo);
        await bo.Send(GameMsgId.Msg_EnterGame, new GameCommonMsg { RoomId = room });
        await ann.Expect<GameReady>(GameMsgId.Msg_GameReady);
        await bo.Expect<GameReady>(GameMsgId.Msg_GameReady);
    }

    [Fact]
    public async Task A_peer_that_talks_but_never_enters_loses_once_the_other_has_waited_the_load_time()
    {
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        await using var match = await StartedMatch(
            new RoomServerOptions
            {
                Port = 0,
                StepDelay = SlowLoading.StepDelay,
                LoadTimeout = SlowLoading.LoadTimeout,
                StartTimeout = SlowLoading.StartTimeout,
                Log = log.Enqueue,
            },
            enter: false
        );
        var (ann, bo, room) = (match.Ann, match.Bo, match.Room);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        await ann.Send(GameMsgId.Msg_EnterGame, new GameCommonMsg { RoomId = room });
        var (winner, _) = await LoadingUntilForfeit(ann, ann, bo);
        Assert.Equal(1, winner);
        // The hub reads its clock once a tick (20 ms), so the entry is stamped about a tick before it was read.
        Assert.InRange(clock.Elapsed.TotalSeconds, SlowLoading.LoadTimeout - 0.02, 30);
        Assert.True(await bo.Receives(GameMsgId.Msg_RoomNotExist, 30));
        // The operator reads why the seat lost.
        Assert.Contains(
            log,
            l => l.Contains("seat 2 lost the match in phase Starting: it was still loading")
        );
    }

    [Fact]
    public async Task Two_peers_that_talk_but_never_enter_are_ended_at_the_start_time_out()
    {
        await using var match = await StartedMatch(SlowLoading, enter: false);
        var (ann, bo) = (match.Ann, match.Bo);
        var (winner, seconds) = await LoadingUntilForfeit(bo, ann, bo);
        // The first seat is judged first; the start was acknowledged just before the clock started.
        Assert.Equal(2, winner);
        Assert.InRange(seconds, SlowLoading.StartTimeout - 1, 30);
        Assert.True(await ann.Receives(GameMsgId.Msg_RoomNotExist, 30));
    }

    [Fact]
    public async Task A_turn_with_no_release_times_out_with_a_zero()
    {
        await using var match = await StartedMatch(
            new RoomServerOptions { Port = 0, TurnTime = 0.4 }
        );
        var (ann, bo, room) = (match.Ann, match.Bo, match.Room);
        await BothReady(room, 0, 1, ann, bo);
        var (timeout, _) = await ann.Expect<SyncShootResultMsg>(GameMsgId.Msg_TurnTimeOut);
        Assert.Equal(
            (0, -1f, 1, 1, 1),
            (timeout.Score, timeout.Offset, timeout.Set, timeout.Round, timeout.Turn)
        );
        await bo.Expect<SyncShootResultMsg>(GameMsgId.Msg_TurnTimeOut);
        foreach (var p in new[] { ann, bo })
            await p.Send(GameMsgId.Msg_TurnTimeOutAck, new GameCommonMsg { RoomId = room });
        var (change, _) = await bo.Expect<TurnChangeMsg>(GameMsgId.Msg_TurnChange);
        Assert.Equal((1, 1, 2), (change.Set, change.Round, change.Turn));
    }

    /// <summary>Waits for a message while the given peers beat every half second, as the games do; the record and
    /// the seconds the wait took.</summary>
    static async Task<(T Record, double Seconds)> Beating<T>(
        ScriptedRoomPeer peer,
        GameMsgId id,
        double seconds,
        params ScriptedRoomPeer[] beating
    )
        where T : new()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            foreach (var p in beating)
                await p.SendRaw(Beat);
            try
            {
                var (record, _) = await peer.Expect<T>(id, 0.5);
                return (record, clock.Elapsed.TotalSeconds);
            }
            catch (TimeoutException) { }
        }
        throw new TimeoutException($"no {id} within {seconds} s");
    }

    /// <summary>The turn's real times, in a class of its own so that its twenty seconds of waiting run beside the
    /// other room tests.</summary>
    public class RealTurnTimes
    {
        /// <summary>
        /// At the real times, a turn ends when the watcher's bar runs out (15 s of aim and a second for the network, from
        /// the shot parameters), whether the shooter drew or never pressed at all. A game slow to be ready for the turn
        /// only holds the parameters back; a press that reaches the room after the end is overtaken by the time-out.
        /// </summary>
        [Fact]
        public async Task A_turn_ends_when_the_watchers_bar_runs_out_whether_aimed_or_never_pressed()
        {
            var turn = new RoomServerOptions().TurnTime;
            Assert.Equal(16, turn);
            await using var server = await Serve(new RoomServerOptions { Port = 0 });

            async Task<double> Play(bool aims)
            {
                await using var ann = await ScriptedRoomPeer.Connect(server.Port);
                await using var bo = await ScriptedRoomPeer.Connect(server.Port);
                var match = await StartMatch(ann, bo);
                var room = match.Room;
                var (shooter, watcher) = match.First == 1 ? (ann, bo) : (bo, ann);
                await BothReady(room, 0, 1, shooter);
                if (!aims)
                {
                    // The watcher's game is slow to show the turn: nothing starts until it is ready.
                    Assert.False(await shooter.Receives(GameMsgId.Msg_ShotPrepare, 3));
                }
                await BothReady(room, 0, 1, watcher);
                await shooter.Expect<ShotPrepareMsg>(GameMsgId.Msg_ShotPrepare);
                var since = System.Diagnostics.Stopwatch.StartNew();
                if (aims)
                {
                    await shooter.Send(GameMsgId.Msg_GoAim, new GoAimMsg { RoomId = room });
                    await watcher.Expect<SyncAimMsg>(GameMsgId.Msg_SyncAim);
                    await watcher.Send(
                        GameMsgId.Msg_SyncAimAck,
                        new GameCommonMsg { RoomId = room }
                    );
                    await shooter.Send(
                        GameMsgId.Msg_Aimming,
                        new AimmingMsg
                        {
                            RoomId = room,
                            AimRotation = new Rotation { W = 1 },
                        }
                    );
                }
                await Beating<SyncShootResultMsg>(watcher, GameMsgId.Msg_TurnTimeOut, 40, ann, bo);
                var ended = since.Elapsed.TotalSeconds;
                await shooter.Expect<SyncShootResultMsg>(GameMsgId.Msg_TurnTimeOut);
                if (!aims)
                {
                    // The shooter's press, sent just before its 15 s ran out, arrives late: the time-out stands.
                    await shooter.Send(GameMsgId.Msg_GoAim, new GoAimMsg { RoomId = room });
                    Assert.False(await watcher.Receives(GameMsgId.Msg_SyncAim, 0.5));
                }
                foreach (var p in new[] { ann, bo })
                    await p.Send(GameMsgId.Msg_TurnTimeOutAck, new GameCommonMsg { RoomId = room });
                var (change, _) = await watcher.Expect<TurnChangeMsg>(GameMsgId.Msg_TurnChange);
                Assert.Equal((1, 1, 2), (change.Set, change.Round, change.Turn));
                return ended;
            }

            var times = await Task.WhenAll(Play(aims: false), Play(aims: true));
            // Heard from the room a tick (20 ms) either side of its clock, and never more than a second after the bar.
            Assert.All(times, t => Assert.InRange(t, turn - 0.1, turn + 1));
        }
    }

    [Fact]
    public async Task A_malformed_frame_closes_only_its_own_connection()
    {
        await using var server = await Serve();
        await using var bad = await ScriptedRoomPeer.Connect(server.Port);
        await using var good = await ScriptedRoomPeer.Connect(server.Port);
        await bad.SendRaw([9, 0, 0, 0xA6]);
        await good.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 });
        await good.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!bad.IsClosed && DateTime.UtcNow < until)
            await Task.Delay(20);
        Assert.True(bad.IsClosed);
    }

    [Theory]
    [InlineData(0, 500, "")]
    [InlineData(9, 500, "")]
    [InlineData(2, 777, "")]
    // The game's field takes four digits; a pass code past 16 characters is no player's.
    [InlineData(2, 500, "12345678901234567")]
    public async Task A_room_with_an_unknown_stage_or_fee_or_an_overlong_code_is_refused(
        int stage,
        int gold,
        string cipher
    )
    {
        await using var server = await Serve();
        await using var ann = await ScriptedRoomPeer.Connect(server.Port);
        await ann.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = stage,
                Gold = gold,
                Cipher = cipher,
                Player = Archer("ann"),
            }
        );
        var (ack, frame) = await ann.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        Assert.True(frame.isErr);
        Assert.NotEqual(0ul, ack.RoomId);
    }
}
