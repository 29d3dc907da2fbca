using Brenvale.Engine.Testing;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Game.Tests.Online;

public class ArcheryTcpManagerTests : IDisposable
{
    // The room is the game's one static record: leave it empty for the tests that follow.
    public void Dispose() => GameRoomDataManager.GetInstance().Init();

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    /// <summary>Runs frames until the condition holds, giving the sockets real time between frames; fails after a few seconds.</summary>
    static void Pump(HeadlessHost host, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            SpinWait.SpinUntil(() => false, 5);
            host.Frame();
            // The manager may come from an earlier test's engine, whose frames no longer reach it.
            ArcheryTcpManager.GetInstance().receiver?.Recv();
        }
    }

    [Fact]
    public async Task An_owner_opens_a_room_a_guest_joins_and_the_start_reaches_both()
    {
        await using var server = new RoomServer(new RoomServerOptions { Port = 0 }, seed: 3);
        server.Start();
        using var host = new HeadlessHost();
        var tcp = ArcheryTcpManager.GetInstance();
        if (tcp.session == null)
            tcp.Init();
        tcp.UpdateAddr("127.0.0.1:" + server.Port);
        tcp.Connect(null);
        Pump(host, tcp.isConneted, "the connection");

        Room.Init();
        Room.selfId = Room.ownerId = 1;
        Room.stage = 2;
        Room.enterFee = 500;
        Room.state = RoomState.creatting;
        Room.players[0].equips = [1, 2, 3, 4, 5];
        ClassicOnlineDataManager.GetInstance().classicLevDataGroupByStage =
        [
            [0],
            [1, 2],
        ];
        OnlineErrCode? created = null;
        var seq = tcp.SendMsg(
            GameMsgType.Request,
            GameMsgId.Msg_CreateRoom,
            code => created = code,
            1,
            10f,
            () => created = OnlineErrCode.Game_Wait_Timeout
        );
        Assert.NotEqual(0u, seq);
        Pump(host, () => created != null, "the room");
        Assert.Equal((OnlineErrCode.Common_Ret_Ok, RoomState.waitJoin), (created, Room.state));

        await using var guest = await ScriptedRoomPeer.Connect(server.Port);
        await guest.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq
            {
                RoomId = Room.roomId,
                Player = new RoomPlayer
                {
                    Name = "guest",
                    Equips = [6, 7, 8, 9, 10],
                    EquipLevs = [2, 2, 2, 2, 2],
                },
            }
        );
        Pump(host, () => Room.state == RoomState.waitStart, "the guest");
        Assert.Equal(("guest", 6), (Room.GetOppenentPlayerInfo().name, Room.players[1].equips[0]));

        tcp.SendMsg(GameMsgType.Request, GameMsgId.Msg_StartGame);
        Pump(host, () => Room.state == RoomState.starting, "the start");
        var (start, _) = await guest.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
        Assert.Equal((Room.stageLev, Room.whoFirst), (start.Level, start.WhoFirst));
        tcp.disConnect();
    }

    [Fact]
    public void A_bad_address_is_refused_without_connecting()
    {
        var tcp = ArcheryTcpManager.GetInstance();
        if (tcp.session == null)
            tcp.Init();
        foreach (var address in new[] { "no-port", "host:port", "a:1:2" })
        {
            tcp.UpdateAddr(address);
            tcp.Connect(null);
            Assert.False(tcp.isConneted());
        }
        Assert.Equal(
            0u,
            tcp.SendMsg(GameMsgType.Request, GameMsgId.Msg_SearchRoomList, _ => { }, 1, 5f)
        );
    }
}
