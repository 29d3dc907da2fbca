namespace Brenvale.Game;

/// <summary>An answer of the account server to one request.</summary>
public sealed class NetAckData
{
    public string msgId = "";
    public int cseq;
    public int sseq;

    /// <summary>0 success, 3 no connection.</summary>
    public int code;
}
