/*
 * Carries one aim for a room and player; a rotation that was not sent reads as null, not as zeros.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The shooter's aim, sent while aiming.</summary>
[ProtoContract]
public sealed class AimmingMsg
{
    [ProtoMember(1)]
    public ulong RoomId { get; set; }

    [ProtoMember(2)]
    public int PlayerId { get; set; }

    [ProtoMember(3)]
    public Rotation? AimRotation { get; set; }
}
