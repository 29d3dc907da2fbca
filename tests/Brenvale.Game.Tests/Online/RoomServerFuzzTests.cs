using System.Collections.Concurrent;
using Brenvale.Game.Tests.Net;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Game.Tests.Online;

/// <summary>
/// The room server fed damaged frames from players in rooms of their own: it closes the connections that break the
/// framing, handles every other message without an error, and two players waiting in their room meanwhile still start
/// their match.
/// </summary>
[Collection(App.GameState.Name)]
public class RoomServerFuzzTests
{
    static RoomPlayer Archer(string name) =>
        new()
        {
            Account = name.ToUpperInvariant(),
            Name = name,
            Equips = [1, 2, 3, 4, 5],
            EquipLevs = [1, 1, 1, 1, 1],
        };

    /// <summary>A room opened by <paramref name="owner"/> and joined by <paramref name="guest"/>; its id.</summary>
    static async Task<ulong> Room(ScriptedRoomPeer owner, ScriptedRoomPeer guest)
    {
        await owner.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 2,
                Gold = 500,
                Player = Archer("ann"),
            },
            numbered: true
        );
        var (created, _) = await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);
        await guest.Send(
            GameMsgId.Msg_JoinRoom,
            new JoinRoomReq { RoomId = created.RoomId, Player = Archer("bo") },
            numbered: true
        );
        await owner.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        await guest.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom);
        return created.RoomId;
    }

    [Fact]
    public async Task The_room_server_survives_100_000_damaged_frames_and_goes_on_serving_the_other_rooms()
    {
        var errors = new ConcurrentQueue<string>();
        var log = ProtocolLog.Error;
        ProtocolLog.Error = e => errors.Enqueue(e);
        try
        {
            await using var server = new RoomServer(
                new RoomServerOptions
                {
                    Port = 0,
                    StepDelay = 0.05,
                    MaxFramesPerSecond = 1_000_000,
                },
                seed: 3
            );
            server.Start();
            await using var ann = await ScriptedRoomPeer.Connect(server.Port);
            await using var bo = await ScriptedRoomPeer.Connect(server.Port);
            var waiting = await Room(ann, bo);
            // The two who wait beat every 2 s as a waiting game does, so the server keeps their quiet links open.
            using var stopBeats = new CancellationTokenSource();
            var beats = Task.Run(async () =>
            {
                while (!stopBeats.IsCancellationRequested)
                {
                    await ann.SendRaw(TCPPackage.Frame(PacketType.Heartbeat, null));
                    await bo.SendRaw(TCPPackage.Frame(PacketType.Heartbeat, null));
                    await Task.Delay(2000, stopBeats.Token).ContinueWith(_ => { });
                }
            });

            var m = new Mutator(41) { FramingDamage = 0.02 };
            var ids = Enum.GetValues<GameMsgId>().Select(i => (ushort)i).ToList();
            var sent = 0;
            while (sent < 100_000)
            {
                await using var a = await ScriptedRoomPeer.Connect(server.Port);
                await using var b = await ScriptedRoomPeer.Connect(server.Port);
                var room = await Room(a, b);
                try
                {
                    while (sent < 100_000 && !a.IsClosed && !b.IsClosed)
                    {
                        var batch = new List<byte>();
                        for (var i = 0; i < 50; i++, sent++)
                            batch.AddRange(
                                m.Frame(
                                    GameMsgType.Request,
                                    m.Pick(ids),
                                    m.AnyRecord(m.Rng.Next(5) == 0 ? waiting : room)
                                )
                            );
                        await (m.Rng.Next(2) == 0 ? a : b).SendRaw([.. batch]);
                    }
                }
                catch (IOException)
                {
                    // The server closed the connection while the batch went out.
                }
            }

            stopBeats.Cancel();
            await beats;
            // The two who waited meanwhile start their match; a newcomer is answered.
            await ann.Send(
                GameMsgId.Msg_StartGame,
                new StartGameReq { RoomId = waiting, MaxLevel = 3 }
            );
            await ann.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
            await bo.Expect<SyncStartGame>(GameMsgId.Msg_SyncStartGame);
            await using var late = await ScriptedRoomPeer.Connect(server.Port);
            await late.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 8 });
            await late.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
            Assert.DoesNotContain(
                errors,
                e => e.StartsWith("room server:", StringComparison.Ordinal)
            );
        }
        finally
        {
            ProtocolLog.Error = log;
        }
    }
}
