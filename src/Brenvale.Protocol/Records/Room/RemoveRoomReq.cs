using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>An owner closing a room.</summary>
[ProtoContract]
public sealed class RemoveRoomReq
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int Code { get; set; }
}
