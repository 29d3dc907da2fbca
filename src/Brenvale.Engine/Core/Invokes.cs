/*
 * Keeps a list of pending calls, which EngineHost steps once per frame after Update and the frame
 * routines. Step snapshots the due entries into a buffer, so callbacks may add or cancel calls
 * while it runs; a call added meanwhile waits for a later step.
 */
namespace Brenvale.Engine;

/// <summary>Delayed and repeating calls of components, on scaled time; they keep running while the owner is inactive.</summary>
internal static class Invokes
{
    sealed class Entry
    {
        public required Component Owner;
        public required Action Action;
        public float At;
        /// <summary>
        /// Seconds between repeats; zero or less means the call runs once.
        /// </summary>
        public float Rate;
        /// <summary>
        /// Also stops an entry that is already in Step's buffer when a callback cancels it.
        /// </summary>
        public bool Cancelled;
    }

    static readonly List<Entry> entries = new();
    static readonly List<Entry> buffer = new();

    internal static void Reset() => entries.Clear();

    internal static void Add(Component owner, Action action, float delay, float rate)
    {
        if (owner.IsDestroyed)
            return;
        entries.Add(
            new Entry
            {
                Owner = owner,
                Action = action,
                At = Time.SinceStart + MathF.Max(0, delay),
                Rate = rate,
            }
        );
    }

    internal static void Cancel(Component owner, Action? action)
    {
        // Delegates are equal when target and method match, so passing the same method again finds
        // the entry.
        foreach (var e in entries)
            if (e.Owner == owner && (action is null || e.Action.Equals(action)))
                e.Cancelled = true;
        entries.RemoveAll(static e => e.Cancelled);
    }

    internal static bool IsInvoking(Component owner, Action? action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (action is null || e.Action.Equals(action)))
                return true;
        return false;
    }

    internal static void Step()
    {
        if (entries.Count == 0)
            return;
        var now = Time.SinceStart;
        buffer.Clear();
        foreach (var e in entries)
            if (e.At <= now)
                buffer.Add(e);
        // Due calls run in the order they fall due.
        buffer.Sort(static (a, b) => a.At.CompareTo(b.At));
        foreach (var e in buffer)
        {
            if (e.Cancelled)
                continue;
            if (e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // Rescheduled before the call, from the due time rather than from now, so repeats do
            // not drift. Each entry runs at most once per step: due at 1.0 with rate 0.1 and now
            // 1.35, it runs once and moves to 1.1, then catches up over later steps.
            if (e.Rate > 0)
                e.At += e.Rate;
            else
                e.Cancelled = true;
            EngineHost.Call(e.Owner, e.Action);
        }
        buffer.Clear();
        entries.RemoveAll(static e => e.Cancelled);
    }
}
