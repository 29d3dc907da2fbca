namespace Brenvale.Game;

/// <summary>How one step of a server step flow, or a whole flow, stands.</summary>
public enum netProcStatus
{
    idle = 0,
    inProcess = 1,
    success = 2,
    failed = 3,
    timeOver = 4,

    /// <summary>The second branch of a yes/no step; taken like a failure.</summary>
    rightWay = 5,
}
