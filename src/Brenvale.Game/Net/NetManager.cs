namespace Brenvale.Game;

/// <summary>The game's requests to the account server, with their answers, time-outs and retries.</summary>
public class NetManager : Component
{
    static NetManager? instance;

    /// <summary>The first request-to-answer time of the run has been measured.</summary>
    public bool isSttsTransTime;

    /// <summary>Milliseconds between the first time request of the run and its answer.</summary>
    public long dataTransTime;

    public static NetManager GetInstance()
    {
        if (instance == null)
        {
            var holder = new SceneObject("NetController");
            SceneObject.DontDestroyOnLoad(holder);
            instance = holder.AddComponent<NetManager>();
        }
        return instance;
    }

    public void SendMsgToWs(
        string msgId,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        int repeat
    ) => NotBuilt.Yet();

    /// <summary>The account server's socket is open.</summary>
    public bool IsWsConnected() => NotBuilt.Yet<bool>();

    /// <summary>Journals a transaction and sends it; the reply's handler applies it before the callback runs.</summary>
    public void SendTransToWs(
        string msgId,
        TransactonData trans,
        Action<NetAckData>? ackCallback,
        Action? toCallback,
        float expire,
        bool isLost
    ) => NotBuilt.Yet();

    /// <summary>The journalled transaction of a reply, found by its sequence number and message id.</summary>
    public TransactonData? GetTransSeqData(int cseq, string msgId) =>
        NotBuilt.Yet<TransactonData?>(null);
}
