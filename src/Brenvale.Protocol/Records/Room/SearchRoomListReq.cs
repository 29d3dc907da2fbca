using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Asks for rooms waiting for a guest.</summary>
[ProtoContract]
public sealed class SearchRoomListReq
{
    [ProtoMember(1)]
    public int Count { get; set; }
}
