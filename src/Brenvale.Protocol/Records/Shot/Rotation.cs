/*
 * Holds a quaternion as four floats; a new instance is all zeros, which is not the identity
 * rotation (W = 1).
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>An orientation quaternion on the wire.</summary>
[ProtoContract]
public sealed class Rotation
{
    [ProtoMember(1)]
    public float X { get; set; }

    [ProtoMember(2)]
    public float Y { get; set; }

    [ProtoMember(3)]
    public float Z { get; set; }

    [ProtoMember(4)]
    public float W { get; set; }
}
