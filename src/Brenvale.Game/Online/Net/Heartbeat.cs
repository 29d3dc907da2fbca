using System.Collections;
using System.Diagnostics;

namespace Brenvale.Game;

/// <summary>Keeps the match connection alive and drops it after ten seconds without a word from the server.</summary>
/// <remarks>Both the beat and the time-out count real time, as the server does: on a slow machine the game's clock
/// moves slower than real time (a frame's time is capped), and beats every two game seconds could leave the server
/// without a word for longer than it waits.</remarks>
public sealed class Heartbeat : Component
{
    /// <summary>Real milliseconds between beats.</summary>
    const long BeatInterval = 2000;

    public TcpSession? session;

    /// <summary>Real milliseconds (<see cref="Now"/>) of the last received frame, or of the connection's start; 0 while disconnected.</summary>
    public long lastTime;

    /// <summary>Real milliseconds of the last beat sent.</summary>
    long lastBeat;

    public long LastHeartBeat => Interlocked.Read(ref lastTime);

    /// <summary>Counts the connection as heard from now.</summary>
    public void Refresh() => Interlocked.Exchange(ref lastTime, Now);

    /// <summary>Milliseconds of a monotonic real-time clock, never 0; unaffected by the game's clock and time scale.</summary>
    public static long Now => Math.Max(1, Stopwatch.GetTimestamp() / (Stopwatch.Frequency / 1000));

    public IEnumerator HeartbeatLoop()
    {
        lastBeat = Now;
        while (true)
        {
            yield return Wait.Frames(1);
            if (Now - lastBeat < BeatInterval)
                continue;
            lastBeat = Now;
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
            Interlocked.Exchange(ref lastTime, 0);
            return;
        }
        if (LastHeartBeat == 0)
        {
            Refresh();
            GameLogger.DebugF("heartbeat now!");
            session.SendHb();
        }
        else if (Now - LastHeartBeat > GameConfig.tcpHBTimeout)
        {
            GameLogger.Error("Session heartbeat time");
            session.DisConnect();
        }
        else
            session.SendHb();
    }
}
