namespace Brenvale.Protocol;

/// <summary>The four-byte frame header: its length and its marker byte.</summary>
public static class HeadParam
{
    public const int TcpHeadLenth = 4;
    public const byte ArcheryPacketFlag = 0xA6;
    public const int MaxTcpPacketSize = 0x10000;

    /// <summary>Port the room server listens on unless told otherwise.</summary>
    public const int DefaultRoomPort = 30101;
}
