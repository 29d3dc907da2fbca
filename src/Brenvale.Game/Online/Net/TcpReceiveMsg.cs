namespace Brenvale.Game;

/// <summary>A message from the match server waiting for the main thread.</summary>
public sealed class TcpReceiveMsg
{
    public ushort msgId;
    public bool isErr;
    public uint seq;

    /// <summary>Set by the message's handler and handed to the request's acknowledgement.</summary>
    public OnlineErrCode code;
    public byte[] data = [];
}
