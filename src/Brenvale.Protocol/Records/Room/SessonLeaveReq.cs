using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A session leaving (kept for the wire, never sent).</summary>
[ProtoContract]
public sealed class SessonLeaveReq
{
    [ProtoMember(1)]
    public ulong Sid { get; set; }
}
