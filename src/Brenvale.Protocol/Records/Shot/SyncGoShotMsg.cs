/*
 * Relays the aim and time of a release; it names neither room nor shooter, so the receiver must
 * know both.
 */
using ProtoBuf;

namespace Brenvale.Protocol;

/// <summary>The release relayed to both players.</summary>
[ProtoContract]
public sealed class SyncGoShotMsg
{
    [ProtoMember(1)]
    public int Result { get; set; }

    [ProtoMember(2)]
    public Rotation? AimRotation { get; set; }

    [ProtoMember(3)]
    public float Time { get; set; }
}
