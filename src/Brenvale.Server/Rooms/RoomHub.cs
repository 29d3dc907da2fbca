using System.Net;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>Every room of the server and the links seated in them; all of it runs on one thread, message by message.</summary>
sealed class RoomHub(RoomServerOptions options, Random random, RoomLog? log = null)
{
    /// <summary>The join answer's result when a room, or the player's address, has had too many wrong pass codes.</summary>
    public const int CipherLocked = 108;

    /// <summary>Largest record one answer may carry: a frame's body less its flags, message id and sequence number.</summary>
    public const int MaxAnswerBytes = ushort.MaxValue - 1 - 2 - 4;

    /// <summary>Most rooms one list answer holds, whatever count is asked.</summary>
    public const int MaxListedRooms = 50;

    readonly RoomLog log = log ?? new RoomLog(options.Log);
    readonly Dictionary<ulong, GameRoom> rooms = [];
    readonly Dictionary<RoomLink, GameRoom> roomOf = [];
    readonly WrongCodeCounter<ulong> wrongByRoom = new(
        options.MaxWrongCiphers,
        options.WrongCipherWindow,
        options.CipherLockout
    );
    readonly WrongCodeCounter<IPAddress> wrongByAddress = new(
        options.MaxWrongCiphers,
        options.WrongCipherWindow,
        options.CipherLockout
    );
    double lastPrune;

    /// <summary>Rooms made so far: each room's <see cref="GameRoom.Serial"/>, so that the newest is listed first.</summary>
    long roomsMade;
    public double Now { get; private set; }

    public int RoomCount => rooms.Count;

    public void Tick(double now)
    {
        Now = now;
        if (now - lastPrune > 10)
        {
            lastPrune = now;
            wrongByRoom.Prune(now);
            wrongByAddress.Prune(now);
        }
        foreach (var room in rooms.Values.ToList())
        {
            room.Tick(now);
            if (room.IsGone)
                Forget(room);
        }
    }

    public void Closed(RoomLink link)
    {
        listChanged = true;
        if (roomOf.TryGetValue(link, out var room))
        {
            room.Disconnected(link);
            roomOf.Remove(link);
            if (room.IsGone)
                Forget(room);
        }
    }

    public void Received(RoomLink link, Message msg)
    {
        link.LastHeard = Now;
        // Only requests name a message; notices and pushes from a player mean nothing here.
        if (msg.msgType != GameMsgType.Request)
            return;
        var id = (GameMsgId)msg.msgId;
        if (
            id
            is GameMsgId.Msg_CreateRoom
                or GameMsgId.Msg_JoinRoom
                or GameMsgId.Msg_LeaveRoom
                or GameMsgId.Msg_RemoveRoom
                or GameMsgId.Msg_StartGame
                or GameMsgId.Msg_CheckRoomReconnect
        )
            listChanged = true;
        switch (id)
        {
            case GameMsgId.Msg_CreateRoom:
                Create(link, msg);
                break;
            case GameMsgId.Msg_JoinRoom:
                Join(link, msg);
                break;
            case GameMsgId.Msg_SearchRoomList
                when ProtoCodec.TryParse<SearchRoomListReq>(msg.data, out var list):
                PublishList(now: true);
                link.Send(GameMsgId.Msg_SearchRoomListAck, Published.Answer(list.Count), msg.seq);
                break;
            case GameMsgId.Msg_SearchRoom
                when ProtoCodec.TryParse<SearchRoomIdReq>(msg.data, out var one):
                if (rooms.TryGetValue(one.RoomId, out var found) && found.IsListed)
                    Reply(
                        link,
                        GameMsgId.Msg_SearchRoomAck,
                        new SearchRoomAck { Room = found.Listing() },
                        msg.seq
                    );
                else
                    Reply(
                        link,
                        GameMsgId.Msg_SearchRoomAck,
                        new SearchRoomAck { Result = 104 },
                        msg.seq,
                        isErr: true
                    );
                break;
            case GameMsgId.Msg_LeaveRoom
                when ProtoCodec.TryParse<LeaveRoomReq>(msg.data, out var leave):
                LeaveOrRemove(link, leave.RoomId, ownerCloses: false, msg.seq, leave.Accout);
                break;
            case GameMsgId.Msg_RemoveRoom
                when ProtoCodec.TryParse<RemoveRoomReq>(msg.data, out var remove):
                LeaveOrRemove(link, remove.RoomId, ownerCloses: true, msg.seq, "");
                break;
            case GameMsgId.Msg_StartGame
                when ProtoCodec.TryParse<StartGameReq>(msg.data, out var start):
                if (roomOf.TryGetValue(link, out var own) && own.Id == start.RoomId)
                    own.Start(link, start, msg.seq);
                break;
            case GameMsgId.Msg_CheckRoomReconnect
                when ProtoCodec.TryParse<GameCommonMsg>(msg.data, out var back):
                Reconnect(link, back, msg.seq);
                break;
            case GameMsgId.Msg_SendFace
                when ProtoCodec.TryParse<GameFaceMsg>(msg.data, out var face):
                RelayFace(link, face);
                break;
            default:
                if (
                    roomOf.TryGetValue(link, out var room)
                    && ProtoCodec.TryParse<RoomIdOnly>(msg.data, out var common)
                )
                {
                    // Every match message names its room; one for another room is out of phase.
                    if (common.RoomId == room.Id)
                        room.OnMatchMessage(link, id, msg.data);
                    if (room.IsGone)
                        Forget(room);
                }
                break;
        }
    }

    /// <summary>
    /// Most rooms whose owners share one address that the list shows. 127.0.0.1 and ::1, which every game on this machine
    /// shares, have no such cap: the newest rooms come first all the same.
    /// </summary>
    public const int MaxListedPerAddress = 3;

    bool listChanged = true;
    double listPublishedAt;

    /// <summary>The room list last published, for the connections' threads to answer from.</summary>
    public RoomList Published => published;

    volatile RoomList published = RoomList.Empty;

    /// <summary>
    /// The least time between two builds of the list after requests that may change it, in seconds: a build sorts every
    /// room (about 160 µs for 500), so a crowd sending joins to no room, each of which may change the list, would
    /// otherwise spend the hub's one thread on sorting while every seat's message waits behind it.
    /// </summary>
    public const double ListRebuildSeconds = 0.05;

    /// <summary>
    /// Publishes the room list again when a room may have come onto it or gone off it (at most once every
    /// <see cref="ListRebuildSeconds"/>, unless <paramref name="now"/>), and at least once a second: the newest open
    /// rooms first, at most <see cref="MaxListedPerAddress"/> from one owner's address and
    /// <see cref="MaxListedRooms"/> in all, as many as fit one frame.
    /// </summary>
    public void PublishList(bool now = false)
    {
        var since = Now - listPublishedAt;
        if (!listChanged && since < 1)
            return;
        if (listChanged && !now && since < ListRebuildSeconds)
            return;
        listChanged = false;
        listPublishedAt = Now;
        using var answer = new MemoryStream();
        var ends = new List<int>();
        var perAddress = new Dictionary<IPAddress, int>();
        foreach (var room in rooms.Values.Where(r => r.IsListed).OrderByDescending(r => r.Serial))
        {
            if (ends.Count >= MaxListedRooms)
                break;
            var address = room.Seats[0]!.Address;
            var shown = perAddress.GetValueOrDefault(address);
            if (shown >= MaxListedPerAddress && !IsSharedLoopback(address))
                continue;
            var listing = room.ListingBytes();
            // Field key, length prefix and the room itself.
            if (answer.Length + 1 + VarintSize(listing.Length) + listing.Length > MaxAnswerBytes)
                break;
            perAddress[address] = shown + 1;
            answer.WriteByte(RoomsField);
            for (var n = (uint)listing.Length; ; n >>= 7)
            {
                if (n < 0x80)
                {
                    answer.WriteByte((byte)n);
                    break;
                }
                answer.WriteByte((byte)(n | 0x80));
            }
            answer.Write(listing);
            ends.Add((int)answer.Length);
        }
        published = new RoomList(answer.ToArray(), [.. ends]);
    }

    /// <summary>The key of <see cref="SearchRoomListAck.Rooms"/>: field 2, length-delimited.</summary>
    const byte RoomsField = (2 << 3) | 2;

    static int VarintSize(int n)
    {
        var size = 1;
        while ((n >>= 7) != 0)
            size++;
        return size;
    }

    void Create(RoomLink link, Message msg)
    {
        if (
            !ProtoCodec.TryParse<CreateGameRoomReq>(msg.data, out var req)
            || (req.Cipher ?? "").Length > options.MaxCipherLength
            || req.Stage < 1
            || req.Stage > options.StageCount
            || !options.Fees.Contains(req.Gold)
            || !HasFullKit(req.Player)
        )
        {
            Reply(
                link,
                GameMsgId.Msg_CreateRoom,
                new CreateGameRoomAck { RoomId = NewRoomId() },
                msg.seq,
                isErr: true
            );
            return;
        }
        if (roomOf.TryGetValue(link, out var current))
        {
            if (
                current.SeatOf(link)?.Id == 1
                && current.IsListed
                && current.Stage == req.Stage
                && current.Gold == req.Gold
            )
            {
                Reply(link, GameMsgId.Msg_CreateRoom, current.CreateAck(), msg.seq);
                return;
            }
            current.Leave(link, current.SeatOf(link)?.Id == 1, 0, req.Player!.Account);
            roomOf.Remove(link);
            if (current.IsGone)
                Forget(current);
        }
        var room = new GameRoom(NewRoomId(), req, link, options, random, Now, log)
        {
            Serial = ++roomsMade,
        };
        rooms[room.Id] = room;
        roomOf[link] = room;
        // Listed before its owner hears of it, so that a list asked for after the answer has it.
        listChanged = true;
        PublishList(now: true);
        Reply(link, GameMsgId.Msg_CreateRoom, room.CreateAck(), msg.seq);
    }

    void Join(RoomLink link, Message msg)
    {
        if (!ProtoCodec.TryParse<JoinRoomReq>(msg.data, out var req))
            return;
        var code = 104;
        if (HasFullKit(req.Player) && rooms.TryGetValue(req.RoomId, out var room))
        {
            if (roomOf.TryGetValue(link, out var current) && current != room)
                code = 101;
            else if (room.HasCipher && room.SeatOf(link) == null && CodesLocked(room, link))
                code = CipherLocked;
            else
            {
                code = room.Join(link, req, msg.seq);
                if (code == 0)
                    roomOf[link] = room;
                else if (code == 106)
                    CountWrongCode(room, link);
            }
        }
        if (code != 0)
            Reply(
                link,
                GameMsgId.Msg_SyncJoinRoom,
                new JoinRoomAck
                {
                    Result = code,
                    RoomId = req.RoomId == 0 ? NewRoomId() : req.RoomId,
                },
                msg.seq,
                isErr: true
            );
    }

    bool CodesLocked(GameRoom room, RoomLink link) =>
        wrongByRoom.IsLocked(room.Id, Now) || wrongByAddress.IsLocked(link.Address, Now);

    /// <summary>
    /// Every game on this machine comes from 127.0.0.1 (or ::1): one of them must not lock the others out, so codes from
    /// there count against the room alone.
    /// </summary>
    internal static bool IsSharedLoopback(IPAddress address) =>
        address.Equals(IPAddress.Loopback) || address.Equals(IPAddress.IPv6Loopback);

    /// <summary>Counts a wrong pass code against the room and the address it came from, locking either that has had too many.</summary>
    void CountWrongCode(GameRoom room, RoomLink link)
    {
        var limit = $"{options.MaxWrongCiphers} wrong pass codes in {options.WrongCipherWindow} s";
        if (wrongByRoom.Wrong(room.Id, Now))
            log.Warn(
                "room codes",
                $"room {room.Id} refuses pass codes for {options.CipherLockout} s after {limit} (the last from {link.Address})"
            );
        if (!IsSharedLoopback(link.Address) && wrongByAddress.Wrong(link.Address, Now))
            log.Warn(
                "address codes",
                $"{link.Address} is refused pass codes for {options.CipherLockout} s after {limit}"
            );
    }

    void LeaveOrRemove(RoomLink link, ulong roomId, bool ownerCloses, uint seq, string account)
    {
        account = GameRoom.Cut(account, options.MaxAccountLength);
        if (rooms.TryGetValue(roomId, out var room))
        {
            room.Leave(link, ownerCloses, seq, account);
            if (room.SeatOf(link) == null && roomOf.GetValueOrDefault(link) == room)
                roomOf.Remove(link);
            if (room.IsGone)
                Forget(room);
            return;
        }
        // A repeat after the room is gone still gets its plain answer.
        if (ownerCloses)
            Reply(
                link,
                GameMsgId.Msg_RemoveRoom,
                new SyncRemoveRoom { RoomId = roomId == 0 ? NewRoomId() : roomId, PlayerId = 1 },
                seq
            );
        else
            Reply(
                link,
                GameMsgId.Msg_LeaveRoom,
                new SyncLeaveRoom
                {
                    RoomId = roomId == 0 ? NewRoomId() : roomId,
                    PlayerId = 2,
                    Accout = account,
                },
                seq
            );
    }

    void Reconnect(RoomLink link, GameCommonMsg back, uint seq)
    {
        if (
            rooms.TryGetValue(back.RoomId, out var room)
            && room.Reconnect(link, back.PlayerId, back.SeatKey, seq)
        )
        {
            roomOf[link] = room;
            return;
        }
        Reply(
            link,
            GameMsgId.Msg_RoomReconnectAck,
            new GameCommonAck
            {
                Result = 104,
                RoomId = back.RoomId == 0 ? NewRoomId() : back.RoomId,
            },
            seq
        );
    }

    void RelayFace(RoomLink link, GameFaceMsg face)
    {
        if (
            !roomOf.TryGetValue(link, out var room)
            || room.Id != face.RoomId
            || face.face is < 0 or > 9
        )
            return;
        var seat = room.SeatOf(link);
        var other = seat == null ? null : room.Seats[2 - seat.Id];
        other?.Link?.Send(
            GameMsgId.Msg_SyncFace,
            ProtoCodec.Marshal(
                new GameFaceMsg
                {
                    RoomId = room.Id,
                    PlayerId = seat!.Id,
                    face = face.face,
                }
            )
        );
    }

    static bool HasFullKit(RoomPlayer? p) => p is { Equips.Count: 5, EquipLevs.Count: 5 };

    static void Reply<T>(RoomLink link, GameMsgId id, T record, uint seq, bool isErr = false) =>
        link.Send(id, ProtoCodec.Marshal(record), seq, isErr);

    ulong NewRoomId()
    {
        ulong id;
        do id = (ulong)random.Next(10_000_000, 100_000_000);
        while (rooms.ContainsKey(id));
        return id;
    }

    void Forget(GameRoom room)
    {
        listChanged = true;
        rooms.Remove(room.Id);
        foreach (var link in roomOf.Where(kv => kv.Value == room).Select(kv => kv.Key).ToList())
            roomOf.Remove(link);
    }
}
