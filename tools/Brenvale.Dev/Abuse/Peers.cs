using System.Net.Sockets;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Account.Load;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev.Abuse;

/// <summary>The small moves every attack is made of: a new device on the account server, a room player, a bounded wait.</summary>
static class Peers
{
    /// <summary>
    /// A device that logs in for the first time and creates its account: its take-over code (the login's "account"), the
    /// public id other players see (the login's "pubid"), its device identification and the league week.
    /// </summary>
    public sealed record Device(
        AccountProbe Probe,
        string Account,
        string PublicId,
        string Mac,
        int Week
    ) : IAsyncDisposable
    {
        public ValueTask DisposeAsync() => Probe.DisposeAsync();
    }

    public static async Task<Device> NewDevice(string url, string nickname = "")
    {
        var probe = await AccountProbe.ConnectAsync(url);
        var login = await Ask(
            probe,
            AccountMsgId.Login,
            new JsonObject { ["mac"] = "", ["nickname"] = nickname }
        );
        var data = login?["data"] as JsonObject;
        await Ask(probe, AccountMsgId.CreateAccount);
        var account = data?["account"]?.ToString() ?? "";
        return new Device(
            probe,
            account,
            PublicIdOf(data?["pubid"]?.ToString(), account),
            data?["mac"]?.ToString() ?? "",
            int.TryParse(data?["week"]?.ToString(), out var w) ? w : 0
        );
    }

    /// <summary>
    /// The id the game puts in its room records: the login's "pubid" when it is six upper-case letters and not the
    /// take-over code, else six letters of its own, as the game makes for a server that gives none.
    /// </summary>
    static string PublicIdOf(string? given, string account)
    {
        if (given is { Length: 6 } && given.All(c => c is >= 'A' and <= 'Z') && given != account)
            return given;
        string own;
        do own = string.Concat(
            Enumerable.Range(0, 6).Select(_ => (char)('A' + Random.Shared.Next(26)))
        );
        while (own == account);
        return own;
    }

    /// <summary>The answer envelope, or null when none came within the time or the connection closed.</summary>
    public static async Task<JsonObject?> Ask(
        AccountProbe probe,
        string msgid,
        JsonObject? data = null,
        double seconds = 5
    )
    {
        try
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            return await probe.AskAsync(msgid, data, ct: limit.Token);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static int Code(JsonObject? answer) =>
        answer != null && int.TryParse(answer["code"]?.ToString(), out var c) ? c : -1;

    public static string? Data(JsonObject? answer, string key) => answer?["data"]?[key]?.ToString();

    /// <summary>
    /// A player's room record as the game fills it: its account field holds the public id the login answer's "pubid"
    /// gave (never the take-over code), a name, a kit.
    /// </summary>
    public static RoomPlayer Player(string name, string account = "") =>
        new()
        {
            Account = account,
            Name = name,
            Equips = [1, 2, 3, 4, 5],
            EquipLevs = [1, 1, 1, 1, 1],
        };

    /// <summary>A room owner with a room waiting for a guest.</summary>
    public static async Task<(ScriptedRoomPeer Owner, ulong Room)> NewRoom(
        int port,
        RoomPlayer owner,
        string cipher = ""
    )
    {
        var peer = await ScriptedRoomPeer.Connect(port);
        await peer.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 1,
                Cipher = cipher,
                Player = owner,
            }
        );
        var (ack, _) = await peer.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom, 10);
        return (peer, ack.RoomId);
    }

    /// <summary>A room with both seats taken and its match started; the owner's and the guest's connections.</summary>
    public static async Task<(ScriptedRoomPeer Owner, ScriptedRoomPeer Guest, ulong Room)> NewMatch(
        int port,
        int n
    )
    {
        var (owner, room) = await NewRoom(port, Player("owner" + n));
        var guest = await ScriptedRoomPeer.Connect(port);
        await guest.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq { RoomId = room, Player = Player("guest" + n) }
        );
        await guest.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom, 10);
        await owner.Send(GameMsgId.Msg_StartGame, new StartGameReq { RoomId = room, MaxLevel = 5 });
        await owner.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame, 10);
        await guest.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame, 10);
        return (owner, guest, room);
    }

    /// <summary>The beat a game sends on its room connection; nothing when the connection has gone.</summary>
    public static async Task Beat(ScriptedRoomPeer peer)
    {
        try
        {
            await peer.SendRaw(TCPPackage.Frame(PacketType.Heartbeat, null));
        }
        catch (Exception e)
            when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
    }

    /// <summary>The device identification of the returning player that <see cref="StillServes"/> logs in, per server.</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> returning =
        new();

    /// <summary>
    /// Whether the server still serves: a new connection to each gets an answer within 5 s. The account server sees a
    /// returning player (one device, logged in again), so that a limit on new accounts does not count against it.
    /// </summary>
    public static async Task<bool> StillServes(AbuseTarget target)
    {
        try
        {
            await using var probe = await AccountProbe.ConnectAsync(target.AccountUrl);
            var mac = returning.GetValueOrDefault(target.AccountUrl, "");
            var login = await Ask(probe, AccountMsgId.Login, new JsonObject { ["mac"] = mac });
            if (Code(login) != 0)
                return false;
            if (mac == "" && Data(login, "mac") is { Length: > 0 } given)
            {
                returning[target.AccountUrl] = given;
                await Ask(probe, AccountMsgId.CreateAccount);
            }
            if (Code(await Ask(probe, AccountMsgId.QueryAccount)) != 0)
                return false;
            await using var room = await ScriptedRoomPeer.Connect(target.RoomPort);
            await room.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 1 });
            await room.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck, 5);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// A stranger's address on this machine: loopback answers on all of 127.0.0.0/8, so a flood from 127.0.0.2 meets the
    /// servers' limits for one other address while the players stay on 127.0.0.1.
    /// </summary>
    public static readonly System.Net.IPAddress Stranger = System.Net.IPAddress.Parse("127.0.0.2");

    /// <summary>A bare socket to a port, connected within 5 s (from <paramref name="from"/> when given), or null.</summary>
    public static async Task<Socket?> Open(int port, System.Net.IPAddress? from = null)
    {
        var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (from != null)
                s.Bind(new System.Net.IPEndPoint(from, 0));
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            await s.ConnectAsync(System.Net.IPAddress.Loopback, port, limit.Token);
            return s;
        }
        catch (Exception)
        {
            s.Dispose();
            return null;
        }
    }

    public static int PortOf(string url) => new Uri(url).Port;
}
