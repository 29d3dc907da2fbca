using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Tells both players who is in the room.</summary>
[ProtoContract]
public sealed class JoinRoomAck
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public ulong RoomId { get; set; }

    [ProtoMember(3)]
    public int Owner { get; set; } = 3;

    [ProtoMember(4)]
    public List<RoomPlayer> Players { get; set; } = [];

    /// <summary>The receiving player's own secret for taking their seat back after a dropped connection.</summary>
    [ProtoMember(5)]
    public ulong SeatKey { get; set; }
}
