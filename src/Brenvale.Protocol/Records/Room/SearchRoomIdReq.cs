using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Asks for one room by its number.</summary>
[ProtoContract]
public sealed class SearchRoomIdReq
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }
}
