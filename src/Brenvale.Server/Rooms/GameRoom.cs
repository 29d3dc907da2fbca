using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>A custom room: its owner, its guest, its stage and fee, and the match the two of them play.</summary>
sealed partial class GameRoom
{
    readonly RoomServerOptions options;
    readonly Random random;
    readonly double created;
    long clockFrames;
    double lastClockPush;

    public ulong Id { get; }
    public int Mode { get; }
    public int Stage { get; }
    public int Gold { get; }

    /// <summary>Never listed, logged or sent back.</summary>
    readonly string cipher;
    public RoomSeat?[] Seats { get; } = new RoomSeat?[2];
    public RoomPhase Phase { get; private set; } = RoomPhase.Waiting;

    /// <summary>A room that has played is never offered to others again.</summary>
    public bool HasPlayed { get; private set; }
    public bool IsGone { get; private set; }
    public double Now { get; private set; }

    public GameRoom(
        ulong id,
        CreateGameRoomReq req,
        RoomLink owner,
        RoomServerOptions options,
        Random random,
        double now
    )
    {
        Id = id;
        Mode = req.Mode;
        Stage = req.Stage;
        Gold = req.Gold;
        cipher = req.Cipher ?? "";
        this.options = options;
        this.random = random;
        created = Now = now;
        Seats[0] = new RoomSeat(1, owner, WithId(req.Player!, 1));
    }

    public bool IsListed => !HasPlayed && !IsGone && Phase == RoomPhase.Waiting && Seats[1] == null;
    public bool IsInMatch => Phase is >= RoomPhase.Starting and <= RoomPhase.SetOver;

    public RoomSeat? SeatOf(RoomLink link) => Seats.FirstOrDefault(s => s?.Link == link);

    RoomSeat? Other(RoomSeat seat) => Seats[2 - seat.Id];

    /// <summary>Room time in milliseconds: small and monotonic, as the players' match clocks expect.</summary>
    long ClockMs => (long)((Now - created) * 1000) + 1;

    public RoomPbMsg Listing() =>
        new()
        {
            RoomId = Id,
            Mode = Mode,
            Stage = Stage,
            NeedCipher = cipher.Length > 0,
            Gold = Gold,
            Players = [.. Seats.Where(s => s != null).Select(s => s!.Player)],
        };

    public CreateGameRoomAck CreateAck() =>
        new()
        {
            RoomId = Id,
            Mode = Mode,
            Stage = Stage,
        };

    /// <summary>Seats a guest; the answer code, or 0 when the guest sits (or already sat) in the room.</summary>
    public int Join(RoomLink link, JoinRoomReq req, uint seq)
    {
        if (Seats[1]?.Link == link)
        {
            Send(Seats[1]!, GameMsgId.Msg_SyncJoinRoom, JoinAck(), seq);
            return 0;
        }
        if (Seats[0]?.Link == link)
            return 101;
        if (IsGone || HasPlayed || Phase != RoomPhase.Waiting)
            return Seats[1] != null ? 102 : 104;
        if (Seats[1] != null)
            return 102;
        // An open room takes any pass code: players send the last one they typed.
        if (cipher.Length > 0 && req.Cipher != cipher)
            return 106;
        Seats[1] = new RoomSeat(2, link, WithId(req.Player!, 2));
        Phase = RoomPhase.Full;
        var ack = JoinAck();
        Send(Seats[0]!, GameMsgId.Msg_SyncJoinRoom, ack);
        Send(Seats[1]!, GameMsgId.Msg_SyncJoinRoom, ack, seq);
        return 0;
    }

    JoinRoomAck JoinAck() =>
        new()
        {
            RoomId = Id,
            Owner = 1,
            Players = [.. Seats.Where(s => s != null).Select(s => s!.Player)],
        };

    static RoomPlayer WithId(RoomPlayer p, int id) =>
        new()
        {
            Id = id,
            Account = p.Account,
            Name = p.Name,
            Country = p.Country,
            Trophies = p.Trophies,
            Equips = [.. p.Equips],
            EquipLevs = [.. p.EquipLevs],
            Head = p.Head,
        };

    void Send<T>(RoomSeat seat, GameMsgId id, T record, uint seq = 0, bool isErr = false) =>
        seat.Link?.Send(id, ProtoCodec.Marshal(record), seq, isErr);

    /// <summary>Sends and keeps sending until the seat answers with one of <paramref name="answeredBy"/>.</summary>
    void SendUntil<T>(
        RoomSeat seat,
        GameMsgId id,
        T record,
        bool owed,
        params GameMsgId[] answeredBy
    )
    {
        var body = ProtoCodec.Marshal(record);
        seat.Pending = new PendingSend(id, body, answeredBy, owed, Now);
        seat.LastResent = Now;
        seat.Link?.Send(id, body);
    }

    void Answered(RoomSeat seat, GameMsgId by)
    {
        if (seat.Pending != null && seat.Pending.AnsweredBy.Contains(by))
            seat.Pending = null;
    }

    /// <summary>Runs timers: the clock push, resends, turn and seat time-outs and delayed steps.</summary>
    public void Tick(double now)
    {
        Now = now;
        if (now - lastClockPush >= options.ClockPushInterval)
        {
            lastClockPush = now;
            clockFrames++;
            foreach (var seat in Seats)
                if (seat is { ClockRunning: true })
                    Send(
                        seat,
                        GameMsgId.Msg_SyncGameTime,
                        new SyncGameTime { Time = ClockMs, Frame = (ulong)clockFrames }
                    );
        }
        foreach (var seat in Seats)
            if (seat?.Pending is { } p && now - seat.LastResent >= options.ResendInterval)
            {
                seat.LastResent = now;
                seat.Link?.Send(p.Id, p.Body);
            }
        TickReturning();
        TickMatch();
    }
}
