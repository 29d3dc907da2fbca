namespace Brenvale.Game;

/// <summary>The game's own diagnostics, dropped below the configured level.</summary>
public static class GameLogger
{
    public static void DebugF(object? message)
    {
        if (GameConfig.logLev <= LogLevel.Debug)
            Log.Info(Text(message));
    }

    public static void Info(object? message)
    {
        if (GameConfig.logLev <= LogLevel.Info)
            Log.Info(Text(message));
    }

    /// <summary>A warning that only the chattier levels let through.</summary>
    public static void DebufW(object? message)
    {
        if (GameConfig.logLev <= LogLevel.Info)
            Log.Warn(Text(message));
    }

    public static void Warnning(object? message)
    {
        if (GameConfig.logLev <= LogLevel.Warnning)
            Log.Warn(Text(message));
    }

    public static void Error(object? message)
    {
        if (GameConfig.logLev <= LogLevel.Error)
            Log.Error(Text(message));
    }

    /// <summary>Always written, as a warning.</summary>
    public static void Mark(object? message) => Log.Warn(Text(message));

    static string Text(object? message) => message?.ToString() ?? "";
}
