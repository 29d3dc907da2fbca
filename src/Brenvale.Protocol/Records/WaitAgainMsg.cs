using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The match is over and a rematch may be asked for.</summary>
[ProtoContract]
public sealed class WaitAgainMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; } = 1;
}
