using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// The second player of an online duel, played by script over its own connection to the room server: it finds and joins a room,
/// answers every step of the match as a client must (ready, aim, release, result and every acknowledgement) and shoots the score
/// its plan gives. What it receives is kept, so that a test can compare both sides' views of the match.
/// </summary>
public sealed class RoomBot : IAsyncDisposable
{
    readonly SemaphoreSlim sending = new(1, 1);
    readonly CancellationTokenSource stop = new();
    readonly int port;
    ScriptedRoomPeer peer;
    Task? loop;
    Task? beat;
    (int, int, int) prepared;

    public ulong RoomId { get; private set; }
    public int WhoFirst { get; private set; }
    public int Set { get; private set; } = 1;
    public int Round { get; private set; } = 1;
    public int Turn { get; private set; } = 1;

    /// <summary>The bot's id in the room: 2, since it joins.</summary>
    public const int Id = 2;

    /// <summary>The score and offset of each of the bot's arrows, by set and round.</summary>
    public Func<int, int, (int Score, float Offset)> Plan { get; set; } = (_, _) => (6, 0.3f);

    /// <summary>The bow's rotation at the n-th aim message of a turn (0 is the release); the shooters stand alike on both clients,
    /// so a test hands over the rotation that faces the target.</summary>
    public Func<int, Rotation> AimAt { get; set; } = i => new Rotation { Y = 0.005f * i, W = 1 };

    /// <summary>Sets in which the bot aims but never lets go, so that its turns run out of time.</summary>
    public Func<int, bool> HoldsFire { get; set; } = _ => false;

    /// <summary>Whether the bot asks for a rematch when the server offers one.</summary>
    public bool WantsRematch { get; set; }

    public List<ShotPrepareMsg> Winds { get; } = [];
    public List<SyncShootResultMsg> Results { get; } = [];
    public List<int> FacesSeen { get; } = [];
    public int? Winner { get; private set; }
    public int Matches { get; private set; }
    public bool RematchOffered { get; private set; }
    public List<ushort> Received { get; } = [];

    RoomBot(int port, ScriptedRoomPeer peer)
    {
        this.port = port;
        this.peer = peer;
    }

    /// <summary>Connects a bot that carries the same kit as the game's own player; it beats every 2 s from the start, as a client does.</summary>
    public static async Task<RoomBot> Connect(int port)
    {
        var bot = new RoomBot(port, await ScriptedRoomPeer.Connect(port))
        {
            Equips =
            [
                .. Enumerable.Range(1, 5).Select(t => EquipDataManager.GetCurEquipId((EquipType)t)),
            ],
        };
        bot.beat = Task.Run(() => bot.Beat(bot.stop.Token));
        return bot;
    }

    /// <summary>The secret the room gave the bot's seat, for taking it back.</summary>
    public ulong SeatKey { get; private set; }

    /// <summary>The bot's five equipped items, in type order; they must be items of those types, as a real client's are.</summary>
    public int[] Equips { get; init; } = [1, 2, 3, 4, 5];

    RoomPlayer Me() =>
        new()
        {
            Id = Id,
            Account = "BOT001",
            Name = "Robin",
            Country = 3,
            Trophies = 120,
            Head = 4,
            Equips = [.. Equips],
            EquipLevs = [1, 1, 1, 1, 1],
        };

    /// <summary>The rooms the server lists for a guest.</summary>
    public async Task<List<RoomPbMsg>> ListRooms()
    {
        await Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 }, true);
        var (list, _) = await peer.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
        return list.Rooms;
    }

    /// <summary>Opens an online Classic room of its own on a stage, with no pass code, as another player does; its id.</summary>
    public async Task<ulong> Create(int stage, int gold)
    {
        await Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = (int)GameMode.classicOline,
                Stage = stage,
                Gold = gold,
                Player = Me(),
            },
            true
        );
        var (answer, frame) = await peer.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        Assert.False(frame.isErr, "the room was refused");
        RoomId = answer.RoomId;
        return answer.RoomId;
    }

    /// <summary>Tries to join with a pass code; the server's result code, 0 when in.</summary>
    public async Task<int> Join(ulong room, string cipher)
    {
        await Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq
            {
                RoomId = room,
                Cipher = cipher,
                Player = Me(),
            },
            true
        );
        var (answer, frame) = await peer.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        if (frame.isErr)
            return answer.Result;
        RoomId = room;
        SeatKey = answer.SeatKey;
        return 0;
    }

    /// <summary>From now on the bot plays the room's matches by itself, with a heartbeat every 2 s as a client has.</summary>
    public void Play()
    {
        loop = Task.Run(() => Loop(stop.Token));
        beat ??= Task.Run(() => Beat(stop.Token));
    }

    async Task Beat(CancellationToken token)
    {
        var frame = TCPPackage.Frame(PacketType.Heartbeat, null);
        while (!token.IsCancellationRequested)
        {
            await sending.WaitAsync(CancellationToken.None);
            try
            {
                await peer.SendRaw(frame);
            }
            catch (Exception e)
                when (e is IOException or ObjectDisposedException or InvalidOperationException)
            {
                // Down for now: the next beat tries the next connection.
            }
            finally
            {
                sending.Release();
            }
            try
            {
                await Task.Delay(2000, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>Drops the connection at once, as a lost network does.</summary>
    public async Task Drop()
    {
        var old = peer;
        await old.DisposeAsync();
    }

    /// <summary>Connects again and asks the server to take the seat back.</summary>
    public async Task Reconnect()
    {
        peer = await ScriptedRoomPeer.Connect(port);
        await Send(
            GameMsgId.Msg_CheckRoomReconnect,
            new GameCommonMsg
            {
                RoomId = RoomId,
                PlayerId = Id,
                SeatKey = SeatKey,
            }
        );
    }

    /// <summary>Leaves the match early, as quitting from the pause panel does.</summary>
    public Task QuitMatch() =>
        Send(GameMsgId.Msg_PlayLeaveEarly, new GameCommonMsg { RoomId = RoomId, PlayerId = Id });

    public Task SendFace(int face) =>
        Send(
            GameMsgId.Msg_SendFace,
            new GameFaceMsg
            {
                RoomId = RoomId,
                PlayerId = Id,
                face = face,
            }
        );

    /// <summary>The score of the given player's arrow in a set and round, once its result has come; null before.</summary>
    public int? ScoreSeen(int playerId, int set, int round)
    {
        lock (Results)
            return Results
                .LastOrDefault(r => r.PlayerId == playerId && r.Set == set && r.Round == round)
                ?.Score;
    }

    bool MyTurn => (WhoFirst == 1 ? Turn : 3 - Turn) == Id;

    GameCommonMsg Common => new() { RoomId = RoomId, PlayerId = Id };

    async Task Send<T>(GameMsgId id, T record, bool numbered = false)
    {
        await sending.WaitAsync();
        try
        {
            await peer.Send(id, record, numbered);
        }
        catch (Exception e)
            when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // A dropped connection: the message is lost, as a real client's would be.
        }
        finally
        {
            sending.Release();
        }
    }

    /// <summary>Later, without holding up the loop.</summary>
    void After(double seconds, Func<Task> step) =>
        _ = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(seconds));
            if (!stop.IsCancellationRequested)
                await step();
        });

    async Task Loop(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var m = await peer.Next(0.5);
            if (m == null)
            {
                // Closed while the connection is down: wait for the next one.
                await Task.Delay(20, CancellationToken.None);
                continue;
            }
            lock (Received)
                Received.Add(m.msgId);
            await React(m);
        }
    }

    async Task React(Message m)
    {
        switch ((GameMsgId)m.msgId)
        {
            case GameMsgId.Msg_SyncStartGame:
                var start = Parse<SyncStartGame>(m);
                WhoFirst = start.WhoFirst;
                (Set, Round, Turn) = (1, 1, 1);
                prepared = default;
                Winner = null;
                RematchOffered = false;
                await Send(GameMsgId.Msg_SyncStartGameAck, Common);
                // The match scene loads, then the client says it has entered.
                After(1, () => Send(GameMsgId.Msg_EnterGame, Common));
                break;
            case GameMsgId.Msg_GameReady:
                ShotReady();
                break;
            case GameMsgId.Msg_ShotPrepare:
                // The server repeats a turn's parameters until the turn moves on: the first copy counts.
                if (prepared == (Set, Round, Turn))
                    break;
                prepared = (Set, Round, Turn);
                lock (Winds)
                    Winds.Add(Parse<ShotPrepareMsg>(m));
                if (MyTurn)
                    After(
                        1,
                        () =>
                            Send(
                                GameMsgId.Msg_GoAim,
                                new GoAimMsg { RoomId = RoomId, PlayerId = Id }
                            )
                    );
                break;
            case GameMsgId.Msg_SyncAim:
                if (MyTurn)
                    _ = Task.Run(Aim);
                else
                    await Send(GameMsgId.Msg_SyncAimAck, Common);
                break;
            case GameMsgId.Msg_SyncShooting:
                if (MyTurn)
                {
                    var (score, offset) = Plan(Set, Round);
                    await Send(
                        GameMsgId.Msg_ShootResult,
                        new ShootResultMsg
                        {
                            RoomId = RoomId,
                            PlayerId = Id,
                            Set = Set,
                            Round = Round,
                            Turn = Turn,
                            Score = score,
                            offset = offset,
                        }
                    );
                }
                else
                    await Send(GameMsgId.Msg_SyncShootingAck, Common);
                break;
            case GameMsgId.Msg_SyncShootResult:
                // The server repeats a result until it is acknowledged (on a busy machine the acknowledgement can be
                // late): a copy of one already kept is the same arrow. A different result for the same turn is kept.
                var result = Parse<SyncShootResultMsg>(m);
                lock (Results)
                    if (
                        !Results.Any(r =>
                            (r.PlayerId, r.Set, r.Round, r.Turn, r.Score, r.Offset)
                            == (
                                result.PlayerId,
                                result.Set,
                                result.Round,
                                result.Turn,
                                result.Score,
                                result.Offset
                            )
                        )
                    )
                        Results.Add(result);
                await Send(GameMsgId.Msg_SyncShotResultAck, Common);
                break;
            case GameMsgId.Msg_TurnTimeOut:
                await Send(GameMsgId.Msg_TurnTimeOutAck, Common);
                break;
            case GameMsgId.Msg_TurnChange:
                var change = Parse<TurnChangeMsg>(m);
                (Set, Round, Turn) = (change.Set, change.Round, change.Turn);
                ShotReady();
                break;
            case GameMsgId.Msg_FinishSet:
                await Send(GameMsgId.Msg_FinishSetAck, Common);
                break;
            case GameMsgId.Msg_FinishGame:
                Winner = Parse<FinishGameMsg>(m).Winner;
                Matches++;
                await Send(GameMsgId.Msg_FinishGameAck, Common);
                break;
            case GameMsgId.Msg_WaitPlayAgain:
                RematchOffered = true;
                if (WantsRematch)
                    After(1, () => Send(GameMsgId.Msg_PlayAgain, Common));
                break;
            case GameMsgId.Msg_SyncFace:
                lock (FacesSeen)
                    FacesSeen.Add(Parse<GameFaceMsg>(m).face);
                break;
        }
    }

    /// <summary>The turn banner shows for 1.6 s before the client says it is ready.</summary>
    void ShotReady() =>
        After(
            1.6,
            () =>
                Send(
                    GameMsgId.Msg_ShotReady,
                    new ShotReadyMsg
                    {
                        RoomId = RoomId,
                        PlayerId = Id,
                        MinWind = 0,
                        MaxWind = 3,
                    }
                )
        );

    /// <summary>Turns the bow a little five times a second, then releases unless it holds fire in this set.</summary>
    async Task Aim()
    {
        for (var i = 1; i <= 5; i++)
        {
            await Task.Delay(200);
            await Send(
                GameMsgId.Msg_Aimming,
                new AimmingMsg
                {
                    RoomId = RoomId,
                    PlayerId = Id,
                    AimRotation = AimAt(i),
                }
            );
        }
        if (HoldsFire(Set))
            return;
        await Send(
            GameMsgId.Msg_GoShot,
            new GoShotMsg
            {
                RoomId = RoomId,
                PlayerId = Id,
                AimRotation = AimAt(0),
                Time = 1,
            }
        );
    }

    static T Parse<T>(Message m)
        where T : new() => ProtoCodec.TryParse<T>(m.data, out var r) ? r : new T();

    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        if (loop != null)
            await loop;
        if (beat != null)
            await beat;
        await peer.DisposeAsync();
    }
}
