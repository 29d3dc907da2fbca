using System.Collections;

namespace Brenvale.Game;

/// <summary>In an online match: when the game stood still for 12 s or more, the match is rebuilt through the loading scene.</summary>
public class NetWorkChecker : Component
{
    /// <summary>The device clock at the last wake, in milliseconds.</summary>
    public long lastUpdateTime;

    /// <summary>Milliseconds between wakes that still count as running.</summary>
    public const long MaxGap = 11999;

    protected override void Start()
    {
        lastUpdateTime = TimeManager.GetLocalTimeMiliSenconds();
        StartRoutine(CheckInGame());
    }

    IEnumerator CheckInGame()
    {
        while (true)
        {
            yield return Wait.RealSeconds(0.05f);
            if (Tick(TimeManager.GetLocalTimeMiliSenconds()))
                yield break;
        }
    }

    /// <summary>One wake at a device time; true once the game has been sent to the loading scene.</summary>
    public bool Tick(long now)
    {
        if (now - lastUpdateTime > MaxGap)
        {
            NetManager.GetInstance().ReLoadOnlineGame();
            return true;
        }
        lastUpdateTime = now;
        return false;
    }
}
