namespace Brenvale.Protocol;

/// <summary>One room or match message inside a frame: its kind, id, sequence number and record bytes.</summary>
public sealed class Message
{
    public GameMsgType msgType { get; set; }

    /// <summary>A <see cref="GameMsgId"/>; only requests and responses carry one.</summary>
    public ushort msgId { get; set; }

    public byte[] data { get; set; } = [];
    public bool isCompressed { get; set; }
    public bool isErr { get; set; }

    /// <summary>Sequence number; 0 means none and no answer is awaited.</summary>
    public uint seq { get; set; }
}
