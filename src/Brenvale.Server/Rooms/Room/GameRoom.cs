using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>A custom room: its owner, its guest, its stage and fee, and the match the two of them play.</summary>
sealed partial class GameRoom
{
    readonly RoomServerOptions options;
    readonly Random random;
    readonly RoomLog? log;
    readonly double created;
    long clockFrames;
    double lastClockPush;

    public ulong Id { get; }

    /// <summary>The order rooms were made in: a newer room has a larger one.</summary>
    public long Serial { get; init; }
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
        double now,
        RoomLog? log = null
    )
    {
        this.log = log;
        Id = id;
        Mode = req.Mode;
        Stage = req.Stage;
        Gold = req.Gold;
        cipher = req.Cipher ?? "";
        this.options = options;
        this.random = random;
        created = Now = now;
        Seats[0] = new RoomSeat(1, owner, WithId(req.Player!, 1, options));
    }

    public bool HasCipher => cipher.Length > 0;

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

    byte[]? listed;
    RoomSeat? listedOwner;

    /// <summary>
    /// The listing as it goes into a room list answer. A listed room waits for a guest, so only its owner's seat can change
    /// it: it is made once per owner and handed out as it is, so that a peer asking for the list as fast as it may costs
    /// the hub a copy and not a record's worth of work per room.
    /// </summary>
    public byte[] ListingBytes()
    {
        if (!IsListed)
            return ProtoCodec.Marshal(Listing());
        if (listed == null || listedOwner != Seats[0])
        {
            listed = ProtoCodec.Marshal(Listing());
            listedOwner = Seats[0];
        }
        return listed;
    }

    public CreateGameRoomAck CreateAck() =>
        new()
        {
            RoomId = Id,
            Mode = Mode,
            Stage = Stage,
            SeatKey = Seats[0]!.Key,
        };

    /// <summary>Seats a guest; the answer code, or 0 when the guest sits (or already sat) in the room.</summary>
    public int Join(RoomLink link, JoinRoomReq req, uint seq)
    {
        if (Seats[1]?.Link == link)
        {
            Send(Seats[1]!, GameMsgId.Msg_SyncJoinRoom, JoinAck(Seats[1]!), seq);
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
        Seats[1] = new RoomSeat(2, link, WithId(req.Player!, 2, options));
        Phase = RoomPhase.Full;
        Send(Seats[0]!, GameMsgId.Msg_SyncJoinRoom, JoinAck(Seats[0]!));
        Send(Seats[1]!, GameMsgId.Msg_SyncJoinRoom, JoinAck(Seats[1]!), seq);
        return 0;
    }

    /// <summary>Who is in the room, as one seat hears it: with that seat's own key and no other.</summary>
    JoinRoomAck JoinAck(RoomSeat to) =>
        new()
        {
            RoomId = Id,
            Owner = 1,
            Players = [.. Seats.Where(s => s != null).Select(s => s!.Player)],
            SeatKey = to.Key,
        };

    static RoomPlayer WithId(RoomPlayer p, int id, RoomServerOptions options) =>
        new()
        {
            Id = id,
            Account = Cut(p.Account, options.MaxAccountLength),
            Name = Cut(p.Name, options.MaxNameLength),
            Country = p.Country,
            Trophies = p.Trophies,
            Equips = [.. p.Equips],
            EquipLevs = [.. p.EquipLevs],
            Head = p.Head,
        };

    /// <summary>
    /// A text one player sends and the other is shown, as the room keeps it: without the characters that hide or move the
    /// text around them, and at most <paramref name="max"/> characters as a reader counts them, as the account server
    /// keeps names.
    /// </summary>
    internal static string Cut(string? text, int max) => PeerText.Cut(text, max);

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
        // A closed match with nobody left connected can never be played or left again: forget it.
        if (Phase == RoomPhase.Closed && Seats.All(s => s?.Link is not { IsOpen: true }))
            IsGone = true;
    }
}
