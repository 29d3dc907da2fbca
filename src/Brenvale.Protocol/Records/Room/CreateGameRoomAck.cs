using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The room server's answer to a new room.</summary>
[ProtoContract]
public sealed class CreateGameRoomAck
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int Mode { get; set; }

    [ProtoMember(3)]
    public int Stage { get; set; }

    /// <summary>The owner's secret for taking the seat back after a dropped connection; sent to the owner alone.</summary>
    [ProtoMember(4)]
    public ulong SeatKey { get; set; }
}
