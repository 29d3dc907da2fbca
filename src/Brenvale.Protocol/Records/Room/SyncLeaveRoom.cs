/*
 * Reports a departure by room, player id and text; values that are zero or empty are not written
 * and read back the same.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Tells a room that a player left.</summary>
[ProtoContract]
public sealed class SyncLeaveRoom
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public ulong RoomId { get; set; }

    [ProtoMember(3)]
    public int PlayerId { get; set; }

    [ProtoMember(4)]
    [DefaultValue("")]
    public string Accout { get; set; } = "";
}
