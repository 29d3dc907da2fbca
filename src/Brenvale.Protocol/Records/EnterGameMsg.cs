using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A player entering a match (kept for the wire, never sent).</summary>
[ProtoContract]
public sealed class EnterGameMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }
}
