using System.Collections.Concurrent;

namespace Brenvale.Server.Account.Guard;

/// <summary>
/// Writes what a limit refused to the server's error output, at most one line a minute for each limit and address,
/// with the number of refusals folded into it, so that a flood cannot flood the log.
/// </summary>
public sealed class LimitLog(TimeProvider clock, Action<string>? write = null)
{
    /// <summary>Seconds between two lines about one limit and address.</summary>
    public const int QuietSeconds = 60;

    readonly Action<string> write = write ?? (line => Console.Error.WriteLine(line));
    readonly ConcurrentDictionary<(string Limit, string Address), Entry> seen = new();

    sealed class Entry
    {
        public long? Last;
        public int Folded;
    }

    /// <summary>Logs a refusal: "account server: {what} from {address}".</summary>
    public void Refused(string limit, PeerAddress from, string what)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var e = seen.GetOrAdd((limit, from.Key), _ => new Entry());
        int folded;
        lock (e)
        {
            if (e.Last is { } last && now - last < QuietSeconds)
            {
                e.Folded++;
                return;
            }
            folded = e.Folded;
            e.Folded = 0;
            e.Last = now;
        }
        write(
            $"account server: {what}"
                + (from.Key.Length > 0 ? $" from {from.Key}" : "")
                + (folded > 0 ? $" ({folded} more in the last minute)" : "")
        );
        if (seen.Count > 10_000)
            Prune(now);
    }

    /// <summary>Logs a limit of the whole server: "account server: {what}", at most once a minute.</summary>
    public void Refused(string limit, string what) =>
        Refused(limit, new PeerAddress("", false), what);

    void Prune(long now)
    {
        foreach (var (key, e) in seen)
            if (e.Last is not { } last || now - last >= QuietSeconds)
                seen.TryRemove(key, out _);
    }
}
