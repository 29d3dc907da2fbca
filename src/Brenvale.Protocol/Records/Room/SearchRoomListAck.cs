using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The rooms waiting for a guest.</summary>
[ProtoContract]
public sealed class SearchRoomListAck
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public List<RoomPbMsg> Rooms { get; set; } = [];
}
