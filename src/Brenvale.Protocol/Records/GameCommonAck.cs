using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Whether the room took a reconnecting player back.</summary>
[ProtoContract]
public sealed class GameCommonAck
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public ulong RoomId { get; set; }

    [ProtoMember(3)]
    public long Time { get; set; }
}
