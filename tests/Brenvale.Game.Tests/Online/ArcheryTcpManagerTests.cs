/*
 * Exercises the game's TCP manager over real loopback sockets: against a room server with a
 * scripted guest, and against a bare listener that only collects frames. Sends are queued on the
 * manager, then frames are run until the reply or time-out shows up in shared room state or in a
 * callback. The manager, the room record and the server address are process-wide, so tests reuse
 * an existing session, clear the room on disposal and put the address back. The last two tests
 * need no peer: they cover refused addresses and the list of pending requests.
 */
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
        // The deadline runs on the wall clock, not on game time, because the replies come through
        // real sockets however many frames have passed.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            // The condition is never true, so this is a plain pause of about 5 ms that gives the
            // socket threads time to deliver.
            SpinWait.SpinUntil(() => false, 5);
            host.Frame();
            // The manager may come from an earlier test's engine, whose frames no longer reach it.
            ArcheryTcpManager.GetInstance().receiver?.Recv();
        }
    }

    [Fact]
    public async Task An_owner_opens_a_room_a_guest_joins_and_the_start_reaches_both()
    {
        // Port 0 lets the system pick a free port; the real one is read back from server.Port when
        // the address is built.
        await using var server = new RoomServer(new RoomServerOptions { Port = 0 }, seed: 3);
        server.Start();
        using var host = new HeadlessHost();
        var tcp = ArcheryTcpManager.GetInstance();
        // An earlier test may have initialised the shared manager already, so Init is called only
        // when there is no session.
        if (tcp.session == null)
            tcp.Init();
        tcp.UpdateAddr("127.0.0.1:" + server.Port);
        tcp.Connect(null);
        Pump(host, tcp.isConneted, "the connection");

        // The room is filled by hand before the request is sent, since Msg_CreateRoom is given no
        // payload here: owner, stage, fee and equipment have to be in the static record first.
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
        // Null means no answer yet. The reply and the time-out both set it, so waiting for
        // non-null ends either way, and the later comparison with Common_Ret_Ok tells the two
        // apart.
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
        // Index 0 holds the owner's equipment and index 1 the guest's, so the first item must be
        // the guest's 6 and not the owner's 1.
        Assert.Equal(("guest", 6), (Room.GetOppenentPlayerInfo().name, Room.players[1].equips[0]));

        tcp.SendMsg(GameMsgType.Request, GameMsgId.Msg_StartGame);
        Pump(host, () => Room.state == RoomState.starting, "the start");
        var (start, _) = await guest.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
        // Level and first shooter must agree on both sides, or the two games would play different
        // matches.
        Assert.Equal((Room.stageLev, Room.whoFirst), (start.Level, start.WhoFirst));
        tcp.disConnect();
    }

    [Fact]
    public async Task A_repeated_request_is_sent_three_times_under_one_number_and_then_times_out()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var before = ArcheryTcpManager.ipaddr;
        try
        {
            // Steps of 0.05 s are fine enough to tell 7.8 s from 8.2 s in the time-out checks
            // below.
            using var host = new HeadlessHost(frameSeconds: 0.05f);
            // A manager of this test's own, so that its routines run on these frames.
            var holder = new SceneObject("TcpControllerUnderTest");
            var tcp = holder.AddComponent<ArcheryTcpManager>();
            tcp.tcpController = holder;
            tcp.Init();
            ArcheryTcpManager.ipaddr =
                "127.0.0.1:" + ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
            tcp.Connect(null);
            using var peer = await listener.AcceptTcpClientAsync();
            Assert.True(SpinWait.SpinUntil(tcp.isConneted, 5000));

            // Sent without callbacks or repeats, the request goes out unnumbered and returns 0.
            Assert.Equal(0u, tcp.SendMsg(GameMsgType.Request, GameMsgId.Msg_SearchRoomList));
            var timedOut = 0;
            var seq = tcp.SendMsg(
                GameMsgType.Request,
                GameMsgId.Msg_SearchRoomList,
                null,
                3,
                2f,
                () => timedOut++
            );
            // The low 16 bits are 1, which shows that the unnumbered send above used up no number.
            Assert.Equal(1u, seq & 0xFFFF);
            // Three sends at 2 s intervals time out only after about 8 s: nothing at 7.8 s, one
            // call by 8.2 s, and still one after 4 s more.
            host.Seconds(7.8f);
            Assert.Equal(0, timedOut);
            host.Seconds(0.4f);
            Assert.Equal(1, timedOut);
            host.Seconds(4f);
            Assert.Equal(1, timedOut);

            // Both unnumbered and numbered frames reached the server, the latter three times.
            var received = new ByteArray();
            var seqs = new List<uint>();
            var stream = peer.GetStream();
            var buffer = new byte[4096];
            var deadline = DateTime.UtcNow.AddSeconds(5);
            // Four frames are expected, one unnumbered and three repeats; the deadline ends the
            // loop if fewer arrive, and the comparison then fails.
            while (seqs.Count < 4 && DateTime.UtcNow < deadline)
            {
                if (!stream.DataAvailable)
                {
                    SpinWait.SpinUntil(() => false, 5);
                    continue;
                }
                var n = await stream.ReadAsync(buffer);
                received.Write(buffer[..n]);
                new TCPPackage().Unpack(
                    received,
                    (type, msg) =>
                    {
                        if (type == PacketType.Data)
                            seqs.Add(msg!.seq);
                    }
                );
            }
            Assert.Equal(new uint[] { 0, seq, seq, seq }, seqs.ToArray());
            tcp.disConnect();
        }
        finally
        {
            // The address is static, so it is restored even when an assertion throws.
            ArcheryTcpManager.ipaddr = before;
            listener.Stop();
        }
    }

    [Fact]
    public void A_bad_address_is_refused_without_connecting()
    {
        var tcp = ArcheryTcpManager.GetInstance();
        if (tcp.session == null)
            tcp.Init();
        // No colon, a port that is not a number, and one colon too many.
        foreach (var address in new[] { "no-port", "host:port", "a:1:2" })
        {
            tcp.UpdateAddr(address);
            tcp.Connect(null);
            Assert.False(tcp.isConneted());
        }
        // A callback is given here, so the 0 comes from the missing connection and not from an
        // unnumbered send.
        Assert.Equal(
            0u,
            tcp.SendMsg(GameMsgType.Request, GameMsgId.Msg_SearchRoomList, _ => { }, 1, 5f)
        );
    }

    [Fact]
    public void A_pending_request_can_be_set_in_place_called_back_without_leaving_and_removed_quietly()
    {
        using var host = new HeadlessHost();
        var tcp = new SceneObject("TcpControllerUnderTest").AddComponent<ArcheryTcpManager>();
        var calls = new List<string>();
        TcpSeqData Pending(string name) =>
            new()
            {
                msg = new Message { seq = 7 },
                callback = code => calls.Add(name + (int)code),
            };
        // Both entries carry number 7, so the second replaces the first and the list keeps one.
        tcp.SetTcpSeqData(Pending("a"));
        tcp.SetTcpSeqData(Pending("b"));
        Assert.Single(tcp.tcpSeqs);
        Assert.True(tcp.TrySeqCallback(7, OnlineErrCode.Room_Ret_Full));
        Assert.Single(tcp.tcpSeqs);
        Assert.True(tcp.TryRemoveTcpSeq(7));
        Assert.False(tcp.TryRemoveTcpSeq(7));
        Assert.False(tcp.TrySeqCallback(7, OnlineErrCode.Common_Ret_Ok));
        // Only b was called, and once: a was replaced, and after the removal there was nothing
        // left to call. 102 is the numeric value of Room_Ret_Full.
        Assert.Equal(["b102"], calls);
    }
}
