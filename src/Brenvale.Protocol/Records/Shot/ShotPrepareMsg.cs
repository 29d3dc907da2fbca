using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The wind and start time of the next shot.</summary>
[ProtoContract]
public sealed class ShotPrepareMsg
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public long Time { get; set; }

    [ProtoMember(3)]
    public float WindForce { get; set; }

    [ProtoMember(4)]
    public int WindDirection { get; set; }

    [ProtoMember(5)]
    public float WindAngle { get; set; }
}
