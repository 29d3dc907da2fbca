/*
 * Pins how ProtoCodec turns records into protobuf bytes and back. Some tests compare exact bytes
 * or parsed values; the table in Wire instead goes through Keys, a small reader independent of the
 * codec, which lists the field numbers and wire types found. Two rules run through the
 * expectations: a plain field holding zero is not written, and a field missing from the bytes
 * takes the default its record declares, which need not be zero.
 */
using Brenvale.Protocol;

namespace Brenvale.Protocol.Tests;

public class RecordTests
{
    [Fact]
    public void Zero_fields_are_left_out_and_list_elements_are_always_written()
    {
        // 0x08 is the key of field 1 as a varint (1 << 3 | 0), and 5 is its value.
        Assert.Equal(
            new byte[] { 0x08, 0x05 },
            ProtoCodec.Marshal(new RemoveRoomReq { RoomId = 5 })
        );
        Assert.Equal(
            new byte[] { 0x08, 0x08 },
            ProtoCodec.Marshal(new SearchRoomListReq { Count = 8 })
        );
        // 0x30 is field 6 as a varint (6 << 3 | 0), repeated before each element. The 0 in the
        // middle must be written: without it the list would come back as 3, 7 and the last item
        // would move up a place.
        Assert.Equal(
            new byte[] { 0x30, 3, 0x30, 0, 0x30, 7 },
            ProtoCodec.Marshal(new RoomPlayer { Equips = [3, 0, 7] })
        );
    }

    [Fact]
    public void Absent_fields_read_as_each_record_s_defaults()
    {
        // An empty byte array is a valid record with every field absent, so parsing succeeds and
        // only defaults come out.
        Assert.True(ProtoCodec.TryParse<FinishGameMsg>([], out var empty));
        Assert.Equal((1ul, 2), (empty.RoomId, empty.Winner));
        // Winner = 0 is left out like any other zero, so the reader cannot tell it from a missing
        // field and gives the default 2. RoomId = 9 is written and does replace its default of 1.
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
        // Covers a negative float, nested records and a nested record with nothing set (Pos),
        // besides plain numbers.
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
        // 0x0A announces field 1 as length-prefixed with 0x7F = 127 bytes, but one byte follows.
        // TryParse must report this by returning false, not by throwing.
        Assert.False(ProtoCodec.TryParse<ShootResultMsg>([0x0A, 0x7F, 1], out _));
    }

    /// <summary>The field numbers and wire types of a serialised record, in the order written.</summary>
    static List<(int Field, int Wire)> Keys(byte[] bytes)
    {
        // Walks the top level only: a nested record counts as one length-prefixed field and its
        // own fields are stepped over. Bytes that end in the middle of a varint make the indexer
        // throw, which fails the test.
        var keys = new List<(int, int)>();
        var at = 0;
        // Reads seven bits per byte, lowest group first, until a byte below 0x80 ends the number,
        // and leaves the position just after it. For example 0xAC 0x02 gives 0x2C + (2 << 7) = 44
        // + 256 = 300.
        ulong Varint()
        {
            ulong v = 0;
            for (var shift = 0; ; shift += 7)
            {
                var b = bytes[at++];
                v |= (ulong)(b & 0x7F) << shift;
                if (b < 0x80)
                    return v;
            }
        }
        while (at < bytes.Length)
        {
            // The low three bits are the wire type and the rest is the field number: 0x6A = 106
            // gives field 13 and wire type 2.
            var key = (int)Varint();
            var wire = key & 7;
            keys.Add((key >> 3, wire));
            // How many bytes are still to be passed over. A varint is consumed by reading it, so
            // its value is multiplied by 0 to leave nothing more to skip; a length-prefixed field
            // reads its length and then skips that many bytes.
            var skip = wire switch
            {
                0 => (int)(Varint() * 0),
                1 => 8,
                2 => (int)Varint(),
                5 => 4,
                _ => throw new InvalidDataException("wire type " + wire),
            };
            // The skip must be worked out in its own statement first. Varint moves the position
            // itself, and in a single "at += ..." the old position would be taken before that move
            // and the move lost.
            at += skip;
        }
        return keys;
    }

    /// <summary>
    /// Protobuf wire types as short names for the table: varint, length-prefixed (texts and nested
    /// records) and four-byte float.
    /// </summary>
    const int V = 0,
        L = 2,
        F = 5;

    /// <summary>
    /// Each row holds a name for the failure message, a record and the keys it must produce, in
    /// order. Values are non-zero so that their fields appear; in "result relayed" Score is 0 and
    /// field 7 is therefore missing from the keys. A list gives one key per element, so two players
    /// in "join answer" give (4, L) twice, and two results in "set end" give (1, V) twice. Nested
    /// records are written even when nothing in them is set, as Target and ShotRotation in "shot
    /// result" show.
    /// </summary>
    public static TheoryData<string, object, (int, int)[]> Wire =>
        new()
        {
            {
                "room player",
                new RoomPlayer
                {
                    Id = 1,
                    Account = "A",
                    Name = "N",
                    Country = 4,
                    Trophies = 5,
                    Equips = [1],
                    EquipLevs = [2],
                    Head = 3,
                },
                [(1, V), (2, L), (3, L), (4, V), (5, V), (6, V), (7, V), (8, V)]
            },
            {
                "listed room",
                new RoomPbMsg
                {
                    RoomId = 1,
                    Mode = 101,
                    Stage = 2,
                    NeedCipher = true,
                    Gold = 500,
                    Players = [new RoomPlayer()],
                },
                [(1, V), (2, V), (3, V), (4, V), (5, V), (6, L)]
            },
            {
                "join answer",
                new JoinRoomAck
                {
                    Result = 106,
                    RoomId = 7,
                    Owner = 1,
                    Players = [new RoomPlayer(), new RoomPlayer()],
                },
                [(1, V), (2, V), (3, V), (4, L), (4, L)]
            },
            {
                "leave",
                new SyncLeaveRoom
                {
                    Result = 1,
                    RoomId = 2,
                    PlayerId = 2,
                    Accout = "B",
                },
                [(1, V), (2, V), (3, V), (4, L)]
            },
            {
                "start",
                new StartGameReq
                {
                    RoomId = 1,
                    MaxLevel = 3,
                    MinWind = 1,
                    MaxWind = 2,
                },
                [(1, V), (2, V), (3, F), (4, F)]
            },
            {
                "shot parameters",
                new ShotPrepareMsg
                {
                    Result = 1,
                    Time = 2,
                    WindForce = 1.5f,
                    WindDirection = 1,
                    WindAngle = 195,
                },
                [(1, V), (2, V), (3, F), (4, V), (5, F)]
            },
            {
                "aim relayed",
                new SyncAimmingMsg
                {
                    Result = true,
                    Set = 1,
                    Round = 2,
                    PlayerId = 2,
                    AimRotation = new Rotation
                    {
                        X = 1,
                        Y = 2,
                        Z = 3,
                        W = 4,
                    },
                },
                [(1, V), (2, V), (3, V), (4, V), (5, L)]
            },
            {
                "release",
                new GoShotMsg
                {
                    RoomId = 1,
                    PlayerId = 1,
                    AimRotation = new Rotation { W = 1 },
                    Time = 2.5f,
                },
                [(1, V), (2, V), (3, L), (4, F)]
            },
            {
                "shot result",
                new ShootResultMsg
                {
                    RoomId = 1,
                    PlayerId = 1,
                    Set = 1,
                    Round = 1,
                    Turn = 2,
                    Score = 9,
                    offset = 0.2f,
                    Target = new TargetStateMsg(),
                    ShotRotation = new Rotation(),
                    ShotTime = 3,
                },
                [(1, V), (2, V), (3, V), (4, V), (5, V), (6, V), (7, F), (8, L), (9, L), (10, F)]
            },
            {
                "result relayed",
                new SyncShootResultMsg
                {
                    Result = 1,
                    RoomId = 1,
                    PlayerId = 1,
                    Set = 4,
                    Round = 1,
                    Turn = 1,
                    Score = 0,
                    Offset = -1,
                    TargetState = new TargetStateMsg
                    {
                        TargetType = 2,
                        Pos = new Position { X = 1 },
                    },
                },
                [(1, V), (2, V), (3, V), (4, V), (5, V), (6, V), (8, F), (9, L)]
            },
            {
                "set end",
                new FinishSetMsg
                {
                    Results = [1, 1],
                    Scores = [18, 18],
                    Offset = [-1, 0.5f],
                },
                [(1, V), (1, V), (2, V), (2, V), (3, F), (3, F)]
            },
            {
                "clock",
                new SyncGameTime { Time = 3, Frame = 4 },
                [(1, V), (2, V)]
            },
            {
                "reconnect answer",
                new GameCommonAck
                {
                    Result = 104,
                    RoomId = 9,
                    Time = 5,
                },
                [(1, V), (2, V), (3, V)]
            },
        };

    /// <summary>
    /// Comparing whole sequences catches a missing, extra, renumbered or reordered field as well as
    /// a changed type. The record arrives as a plain object, so Marshal has to work from its
    /// run-time type. A change here breaks peers that read by field number, even if a round trip
    /// through ProtoCodec still succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wire))]
    public void Fields_go_out_under_the_numbers_and_wire_types_peers_read(
        string record,
        object value,
        (int, int)[] keys
    ) => Assert.True(keys.SequenceEqual(Keys(ProtoCodec.Marshal(value))), record);

    [Fact]
    public void Unknown_fields_are_skipped_and_quaternions_travel_unchanged()
    {
        // The squares add up to 0.9925, so a codec that normalised the quaternion would change the
        // numbers. The negative W would also expose one that flipped the sign to the equivalent
        // rotation.
        var rotation = new Rotation
        {
            X = -0.1f,
            Y = 0.7f,
            Z = 0.05f,
            W = -0.7f,
        };
        // 0x60 is 12 << 3 | 0 with the value 5; 0x6A is 13 << 3 | 2 with a length of 2. Protobuf
        // fields may simply be appended, so the result is still one well-formed record.
        var bytes = ProtoCodec
            .Marshal(new SyncGoShotMsg { AimRotation = rotation, Time = 1.25f })
            // Field 12 as a varint and field 13 as a length-prefixed text, which no reader knows.
            .Concat(new byte[] { 0x60, 0x05, 0x6A, 0x02, 0x41, 0x42 })
            .ToArray();
        Assert.True(ProtoCodec.TryParse<SyncGoShotMsg>(bytes, out var got));
        Assert.Equal(1.25f, got.Time);
        // Exact equality is right here because a float travels as its own four bytes, with no
        // rounding.
        Assert.Equal(
            (rotation.X, rotation.Y, rotation.Z, rotation.W),
            (got.AimRotation!.X, got.AimRotation.Y, got.AimRotation.Z, got.AimRotation.W)
        );
    }
}
