using Brenvale.Game.Tests.Net;
using Brenvale.Protocol;

namespace Brenvale.Game.Tests.Online;

/// <summary>The game's side of the room connection, fed damaged frames in every room state: it never throws.</summary>
public class RoomFrameFuzzTests : IDisposable
{
    // The room is the game's one static record: leave it empty for the tests that follow.
    public void Dispose() => GameRoomDataManager.GetInstance().Init();

    [Fact]
    public void The_room_client_survives_100_000_damaged_frames_in_every_room_state()
    {
        const ulong roomId = 4242;
        var m = new Mutator(17);
        var decoder = new ArcheryDecoder();
        decoder.Init();
        var ids = decoder.decodeFuncs.Keys.Select(k => (ushort)k).ToList();
        var states = Enum.GetValues<RoomState>();
        var room = GameRoomDataManager.GetInstance();
        var duel = ClassicOnlineDataManager.GetInstance();
        var stream = new ByteArray();
        var package = new TCPPackage();
        using var log = new LogLines();
        for (var i = 0; i < 100_000; i++)
        {
            if (i % 40 == 0)
            {
                // Another room, in another state; a connection that was cut starts with an empty buffer.
                room.Init();
                room.roomId = roomId;
                room.selfId = m.Rng.Next(1, 3);
                room.stage = m.Rng.Next(0, 10);
                room.state = m.Pick(states);
                duel.InitRoundData();
                duel.classicLevDataGroupByStage =
                [
                    [0],
                    [1, 2, 3],
                ];
                room.ResetFace();
                stream.Clear();
            }
            var body = m.AnyRecord(m.Rng.Next(4) == 0 ? (ulong)m.Rng.Next() : roomId);
            stream.Write(m.Frame(GameMsgType.Response, m.Pick(ids), body));
            package.Unpack(
                stream,
                (type, msg) =>
                {
                    if (type == PacketType.Data && msg != null)
                        decoder.Decode(
                            new TcpReceiveMsg
                            {
                                msgId = msg.msgId,
                                seq = msg.seq,
                                isErr = msg.isErr,
                                data = [.. msg.data],
                            }
                        );
                }
            );
        }
    }
}
