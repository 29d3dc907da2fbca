namespace Brenvale.Game;

/// <summary>How much of the game's own diagnostics reaches the log.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warnning = 2,
    Error = 3,
    Mak = 4,
}
