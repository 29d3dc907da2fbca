namespace Brenvale.Engine;

/// <summary>The engine's log: lines go to every registered sink (console, a dated file, a test's collector).</summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> sinks = new();
    static readonly object gate = new();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Writes to standard error; on by default, off for tests that collect lines.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Lines below this level reach the sinks but not standard error.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warn, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception with where it happened (an object's path or a step's name).</summary>
    public static void Exception(Exception e, string where) =>
        Write(LogLevel.Error, $"{where}: {e}");

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        Action<LogLevel, string>[] copy;
        lock (gate)
            copy = sinks.ToArray();
        if (ToConsole && level >= ConsoleLevel)
            Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
        foreach (var s in copy)
            s(level, message);
    }
}
