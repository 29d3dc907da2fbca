/*
 * Relays an aim with the player, set and round it belongs to; it has no room id or turn, and
 * AimRotation may be null.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The shooter's aim relayed to the watcher.</summary>
[ProtoContract]
public sealed class SyncAimmingMsg
{
    [ProtoMember(1)]
    public bool Result { get; set; }

    [ProtoMember(2)]
    public int Set { get; set; }

    [ProtoMember(3)]
    public int Round { get; set; }

    [ProtoMember(4)]
    public int PlayerId { get; set; }

    [ProtoMember(5)]
    public Rotation? AimRotation { get; set; }
}
