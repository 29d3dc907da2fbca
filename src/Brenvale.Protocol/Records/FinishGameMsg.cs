/*
 * Carries a match's winner; a field the bytes leave out keeps its initial 1 or 2.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Who won the match.</summary>
[ProtoContract]
public sealed class FinishGameMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; } = 1;

    [ProtoMember(2)]
    public int Winner { get; set; } = 2;
}
