using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Tells a player that the room is gone.</summary>
[ProtoContract]
public sealed class SyncRemoveRoom
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public ulong RoomId { get; set; }

    [ProtoMember(3)]
    public int PlayerId { get; set; }
}
