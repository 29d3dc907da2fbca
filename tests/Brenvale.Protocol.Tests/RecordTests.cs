using Brenvale.Protocol;

namespace Brenvale.Protocol.Tests;

public class RecordTests
{
    [Fact]
    public void Zero_fields_are_left_out_and_list_elements_are_always_written()
    {
        Assert.Equal(
            new byte[] { 0x08, 0x05 },
            ProtoCodec.Marshal(new RemoveRoomReq { RoomId = 5 })
        );
        Assert.Equal(
            new byte[] { 0x08, 0x08 },
            ProtoCodec.Marshal(new SearchRoomListReq { Count = 8 })
        );
        Assert.Equal(
            new byte[] { 0x30, 3, 0x30, 0, 0x30, 7 },
            ProtoCodec.Marshal(new RoomPlayer { Equips = [3, 0, 7] })
        );
    }

    [Fact]
    public void Absent_fields_read_as_each_record_s_defaults()
    {
        Assert.True(ProtoCodec.TryParse<FinishGameMsg>([], out var empty));
        Assert.Equal((1ul, 2), (empty.RoomId, empty.Winner));
        Assert.True(
            ProtoCodec.TryParse<FinishGameMsg>(
                ProtoCodec.Marshal(new FinishGameMsg { RoomId = 9, Winner = 0 }),
                out var onlyRoom
            )
        );
        Assert.Equal((9ul, 2), (onlyRoom.RoomId, onlyRoom.Winner));
        Assert.True(ProtoCodec.TryParse<SyncGameTime>([], out var time));
        Assert.Equal((1L, 2ul), (time.Time, time.Frame));
        Assert.True(ProtoCodec.TryParse<JoinRoomAck>([], out var join));
        Assert.Equal(3, join.Owner);
    }

    [Fact]
    public void Records_survive_a_round_trip_and_garbage_fails_to_parse()
    {
        var sent = new ShootResultMsg
        {
            RoomId = 12345678,
            PlayerId = 2,
            Set = 4,
            Score = 11,
            offset = -1f,
            ShotRotation = new Rotation { X = 0.1f, W = 0.99f },
            Target = new TargetStateMsg { TargetType = 3, Pos = new Position() },
        };
        Assert.True(ProtoCodec.TryParse<ShootResultMsg>(ProtoCodec.Marshal(sent), out var got));
        Assert.Equal(
            (sent.RoomId, sent.PlayerId, sent.Set, sent.Score, sent.offset),
            (got.RoomId, got.PlayerId, got.Set, got.Score, got.offset)
        );
        Assert.Equal(0.99f, got.ShotRotation!.W);
        Assert.Equal(3, got.Target!.TargetType);
        Assert.False(ProtoCodec.TryParse<ShootResultMsg>([0x0A, 0x7F, 1], out _));
    }
}
