namespace Brenvale.Game;

/// <summary>An unused sender of network messages; it does nothing.</summary>
public sealed class NetMsgWorker
{
    static NetMsgWorker? instance;

    public static NetMsgWorker GetInstance() => instance ??= new NetMsgWorker();

    public void SendNetMsg(string text) { }
}
