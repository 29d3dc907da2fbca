using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A short match message naming only the room and the player.</summary>
[ProtoContract]
public sealed class GameCommonMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    public ulong Time { get; set; }

    /// <summary>On a reconnection, the seat's secret from the create or join answer; 0 elsewhere.</summary>
    [ProtoMember(4)]
    public ulong SeatKey { get; set; }
}
