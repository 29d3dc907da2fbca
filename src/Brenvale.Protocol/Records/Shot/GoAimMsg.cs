using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The shooter began to draw.</summary>
[ProtoContract]
public sealed class GoAimMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }
}
