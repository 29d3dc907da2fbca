/*
 * Describes one listed room and its players; it has a NeedCipher flag but no field for the cipher
 * itself.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>One room of the room list.</summary>
[ProtoContract]
public sealed class RoomPbMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int Mode { get; set; }

    [ProtoMember(3)]
    public int Stage { get; set; }

    [ProtoMember(4)]
    public bool NeedCipher { get; set; }

    [ProtoMember(5)]
    public int Gold { get; set; }

    /// <summary>
    /// Reads as empty, not null, when no player was sent.
    /// </summary>
    [ProtoMember(6)]
    public List<RoomPlayer> Players { get; set; } = [];
}
