namespace Brenvale.Protocol;

/// <summary>The bits of a frame's flags byte and the shortest body that carries a message.</summary>
public static class MessegeMask
{
    public const byte errorMask = 0x20;
    public const byte gzipMask = 0x10;
    public const byte saveSeqMask = 0x40;

    /// <summary>Applied after shifting the flags right by one.</summary>
    public const byte msgTypeMask = 7;
    public const int msgHeadLength = 3;
    public const byte msgRouteCompressMask = 1;
    public const byte msgRouteLengthMask = 255;
}
