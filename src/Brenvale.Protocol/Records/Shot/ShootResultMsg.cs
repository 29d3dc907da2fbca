/*
 * Reports one shot: its place in the match by set, round and turn, its score and offset, and the
 * shot's rotation and time.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Where the shooter's arrow landed.</summary>
[ProtoContract]
public sealed class ShootResultMsg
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
    public int Score { get; set; }

    [ProtoMember(7)]
    public float offset { get; set; }

    /// <summary>
    /// Null when no target state was sent, which differs from a state whose values are all zero.
    /// </summary>
    [ProtoMember(8)]
    public TargetStateMsg? Target { get; set; }

    [ProtoMember(9)]
    public Rotation? ShotRotation { get; set; }

    [ProtoMember(10)]
    public float ShotTime { get; set; }
}
