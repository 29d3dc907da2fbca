/*
 * Carries the room to start, a level bound and a wind range; a zero is not written and reads back
 * as zero.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The owner starting the match.</summary>
[ProtoContract]
public sealed class StartGameReq
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int MaxLevel { get; set; }

    [ProtoMember(3)]
    public float MinWind { get; set; }

    [ProtoMember(4)]
    public float MaxWind { get; set; }
}
