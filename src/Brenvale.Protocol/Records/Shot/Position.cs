/*
 * Holds a point as three floats; at the origin it is sent as an empty record, distinct from null.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>A point on the wire.</summary>
[ProtoContract]
public sealed class Position
{
    [ProtoMember(1)]
    public float X { get; set; }

    [ProtoMember(2)]
    public float Y { get; set; }

    [ProtoMember(3)]
    public float Z { get; set; }
}
