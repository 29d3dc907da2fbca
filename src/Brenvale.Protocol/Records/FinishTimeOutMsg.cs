using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The room server ended the match for time.</summary>
[ProtoContract]
public sealed class FinishTimeOutMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int Code { get; set; }

    [ProtoMember(3)]
    public int Winner { get; set; }
}
