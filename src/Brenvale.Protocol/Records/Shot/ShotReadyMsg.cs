using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A player ready for the next shot, with the round's wind range.</summary>
[ProtoContract]
public sealed class ShotReadyMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    public float MinWind { get; set; }

    [ProtoMember(4)]
    public float MaxWind { get; set; }
}
