/*
 * Carries the aim and time of a release; an AimRotation that was not sent reads as null, so
 * readers must check it.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The shooter released.</summary>
[ProtoContract]
public sealed class GoShotMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    public Rotation? AimRotation { get; set; }

    [ProtoMember(4)]
    public float Time { get; set; }
}
