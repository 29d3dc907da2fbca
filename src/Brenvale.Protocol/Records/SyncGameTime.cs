using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The room server's clock, pushed several times a second.</summary>
[ProtoContract]
public sealed class SyncGameTime
{
    [ProtoMember(1)]
    public long Time { get; set; } = 1;

    [ProtoMember(2)]
    public ulong Frame { get; set; } = 2;
}
