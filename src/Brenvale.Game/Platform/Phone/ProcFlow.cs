namespace Brenvale.Game;

/// <summary>One step of a platform sign-in or leaderboard flow, with where to go on success and on failure.</summary>
public class ProcFlow
{
    public SDKEventType type;

    /// <summary>The 1-based step to go to after success; -1 at the end step.</summary>
    public int NextWhensuccess;

    /// <summary>The 1-based step to go to after failure; -1 at the end step.</summary>
    public int NextWhenfail;

    /// <summary>The screen a callback step tells; empty for request steps.</summary>
    public Component? callbackClass;

    public ProcFlow(
        SDKEventType type,
        int nextWhensuccess,
        int nextWhenfail,
        Component? callbackClass
    )
    {
        this.type = type;
        NextWhensuccess = nextWhensuccess;
        NextWhenfail = nextWhenfail;
        this.callbackClass = callbackClass;
    }
}
