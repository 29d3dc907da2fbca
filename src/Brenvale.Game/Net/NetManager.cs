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
}
