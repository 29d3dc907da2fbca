/*
 * Places a draw in the match by player, set, round and turn, with a time; unlike SyncAimmingMsg it
 * carries no rotation.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Tells both players whose turn is being drawn.</summary>
[ProtoContract]
public sealed class SyncAimMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    public int Set { get; set; }

    [ProtoMember(4)]
    public int Round { get; set; }

    [ProtoMember(5)]
    public int Turn { get; set; }

    [ProtoMember(6)]
    public ulong Time { get; set; }
}
