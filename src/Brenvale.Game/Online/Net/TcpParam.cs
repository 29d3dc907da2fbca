namespace Brenvale.Game;

/// <summary>Limits of the match connection's sequence numbers.</summary>
public static class TcpParam
{
    /// <summary>Largest counter part of a sequence number.</summary>
    public const uint seqMask = 0xFFFF;
    public const uint seqFlagMask = 0xFFFF0000;
}
