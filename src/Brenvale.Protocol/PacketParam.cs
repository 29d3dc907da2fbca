namespace Brenvale.Protocol;

/// <summary>Limits of a packet as a whole.</summary>
public static class PacketParam
{
    /// <summary>Largest packet the protocol was laid out for, in bytes; the match records are far smaller.</summary>
    public const int MaxPacketLen = 2048;
}
