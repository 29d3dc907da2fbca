/*
 * Adds a sink to the engine's log when built and removes it on Dispose; left undisposed, it would
 * go on gathering later tests' lines.
 */
namespace Brenvale.Game.Tests.App;

/// <summary>Collects what reaches the engine's log while it lives.</summary>
public sealed class LogLines : IDisposable
{
    /// <summary>
    /// Kept so that Dispose removes the very delegate that was added.
    /// </summary>
    readonly Action<Brenvale.Engine.LogLevel, string> sink;

    public List<(Brenvale.Engine.LogLevel level, string text)> lines = [];

    public LogLines()
    {
        sink = (level, text) =>
        {
            lock (lines)
                lines.Add((level, text));
        };
        Log.AddSink(sink);
    }

    public int Count(string part) =>
        lines.Count(l => l.text.Contains(part, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(sink);
}
