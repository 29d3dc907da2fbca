using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Where a moving target was when a shot landed.</summary>
[ProtoContract]
public sealed class TargetStateMsg
{
    [ProtoMember(1)]
    public int TargetType { get; set; }

    [ProtoMember(2)]
    public int Index { get; set; }

    [ProtoMember(3)]
    public Position? Pos { get; set; }
}
