namespace Brenvale.Game;

/// <summary>Where a daily task stands: open, done with its reward waiting, or rewarded.</summary>
public enum TaskStatus
{
    notComplete = 1,
    completed = 2,
    received = 3,
}
