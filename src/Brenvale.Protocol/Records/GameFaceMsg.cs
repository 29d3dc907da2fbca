using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>An emote sent to the other player.</summary>
[ProtoContract]
public sealed class GameFaceMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    public int face { get; set; }
}
