namespace Brenvale.Protocol;

/// <summary>A raw packet: its type byte, its body length and its body.</summary>
public sealed class Packet
{
    public byte type { get; set; }
    public int length { get; set; }
    public byte[] data { get; set; } = [];
}
