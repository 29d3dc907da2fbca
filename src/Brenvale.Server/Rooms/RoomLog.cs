namespace Brenvale.Server.Rooms;

/// <summary>
/// The room server's warnings, each kind written at most once per <see cref="Quiet"/> seconds, with a count of the lines held
/// back since: a flood of bad peers must not become a flood of log lines.
/// </summary>
sealed class RoomLog(Action<string> write)
{
    public const double Quiet = 10;

    readonly Lock gate = new();
    readonly Dictionary<string, (long At, int Held)> last = [];

    public void Warn(string kind, string line)
    {
        var now = Environment.TickCount64;
        int held;
        lock (gate)
        {
            if (last.TryGetValue(kind, out var seen) && now - seen.At < Quiet * 1000)
            {
                last[kind] = (seen.At, seen.Held + 1);
                return;
            }
            held = seen.Held;
            last[kind] = (now, 0);
        }
        write(held > 0 ? $"{line} ({held} more like it not shown)" : line);
    }
}
