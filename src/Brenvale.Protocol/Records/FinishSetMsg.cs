using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>Who won a set, by player id.</summary>
[ProtoContract]
public sealed class FinishSetMsg
{
    [ProtoMember(1)]
    public List<int> Results { get; set; } = [];

    [ProtoMember(2)]
    public List<int> Scores { get; set; } = [];

    [ProtoMember(3)]
    public List<float> Offset { get; set; } = [];
}
