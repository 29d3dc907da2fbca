/*
 * Names the next turn by room, set, round and turn, with a time; it does not say which player's
 * turn it is.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The next turn: set, round and turn.</summary>
[ProtoContract]
public sealed class TurnChangeMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int Set { get; set; }

    [ProtoMember(3)]
    public int Round { get; set; }

    [ProtoMember(4)]
    public int Turn { get; set; }

    [ProtoMember(5)]
    public ulong Time { get; set; }
}
