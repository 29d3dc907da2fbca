using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A player ready in a room (kept for the wire, never sent).</summary>
[ProtoContract]
public sealed class RoomReadyMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }
}
