using System.Collections;

namespace Brenvale.Game;

/// <summary>Keeps the match connection alive and drops it after ten seconds without a word from the server.</summary>
public sealed class Heartbeat : Component
{
    public TcpSession? session;

    /// <summary>Game-clock milliseconds of the last received frame, or of the connection's start; 0 while disconnected.</summary>
    public long lastTime;

    public long LastHeartBeat => Interlocked.Read(ref lastTime);

    public void Refresh(long now) => Interlocked.Exchange(ref lastTime, now);

    public IEnumerator HeartbeatLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(2);
            try
            {
                Tick();
            }
            catch (InvalidOperationException e)
            {
                // A connection that drops between the test and the send must not end the loop for good.
                GameLogger.Error(e.Message);
            }
        }
    }

    void Tick()
    {
        if (session is not { IsConnected: true })
        {
            Refresh(0);
            return;
        }
        var now = TimeManager.GetInstance().GetMilliSecond();
        if (LastHeartBeat == 0)
        {
            Refresh(now);
            GameLogger.DebugF("heartbeat now!");
            session.SendHb();
        }
        else if (now - LastHeartBeat > GameConfig.tcpHBTimeout)
        {
            GameLogger.Error("Session heartbeat time");
            session.DisConnect();
        }
        else
            session.SendHb();
    }
}
