using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The room found by its number.</summary>
[ProtoContract]
public sealed class SearchRoomAck
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public RoomPbMsg? Room { get; set; }
}
