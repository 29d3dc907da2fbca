using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>A request to the match server that waits for its answer, with what to do on the answer and on a time-out.</summary>
public sealed class TcpSeqData
{
    public PacketType type = PacketType.Data;
    public Message msg = new();
    public Action<OnlineErrCode>? callback;
    public Action? toCallback;
}
