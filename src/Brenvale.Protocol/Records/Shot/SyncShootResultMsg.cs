using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A shot's score relayed to both players, or a turn lost to the clock.</summary>
[ProtoContract]
public sealed class SyncShootResultMsg
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public ulong RoomId { get; set; }

    [ProtoMember(3)]
    public int PlayerId { get; set; }

    [ProtoMember(4)]
    public int Set { get; set; }

    [ProtoMember(5)]
    public int Round { get; set; }

    [ProtoMember(6)]
    public int Turn { get; set; }

    [ProtoMember(7)]
    public int Score { get; set; }

    [ProtoMember(8)]
    public float Offset { get; set; }

    [ProtoMember(9)]
    public TargetStateMsg? TargetState { get; set; }
}
