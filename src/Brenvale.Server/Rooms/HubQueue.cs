using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>One thing for the hub thread: a message from a link, a link that closed, or other work.</summary>
readonly record struct HubWork(
    RoomLink? Link,
    Message? Message,
    Action? Action,
    double Arrived = 0
);

/// <summary>
/// Work handed to the hub thread from the connections' threads. Each link's messages wait in their own line and the hub
/// takes one from each line in turn, so a link that sends a lot waits behind itself and not others behind it. A line
/// holds at most <see cref="perLink"/> messages and all lines together <see cref="overall"/>: past either, a message is
/// dropped, from the longest line first. A closed link's notice and other work are never dropped.
/// </summary>
sealed class HubQueue(int perLink = 32, int overall = 8192)
{
    readonly Lock gate = new();
    readonly Dictionary<RoomLink, Queue<HubWork>> lines = [];

    /// <summary>Lines with work, in the order the hub serves them; null stands for the work that is not a link's.</summary>
    readonly Queue<RoomLink?> turns = new();
    readonly Queue<HubWork> other = new();
    readonly SemaphoreSlim ready = new(0);
    int queued;
    long dropped;
    volatile bool completed;

    /// <summary>Messages waiting now, over every line.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return queued;
        }
    }

    /// <summary>Messages dropped so far because a line or the whole queue was full.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>Queues the work; false when it was dropped, its line or the whole queue being full.</summary>
    public bool Post(HubWork work)
    {
        if (completed)
            return false;
        var replaced = false;
        lock (gate)
        {
            if (work.Link is not { } link)
            {
                if (other.Count == 0)
                    turns.Enqueue(null);
                other.Enqueue(work);
            }
            else
            {
                var line = lines.GetValueOrDefault(link);
                var length = line?.Count ?? 0;
                if (work.Message != null)
                {
                    if (length >= perLink)
                        return Drop();
                    if (queued >= overall)
                    {
                        // Room for this one only at the cost of the longest line, and only if that is longer than its own.
                        var heaviest = Heaviest();
                        if (
                            heaviest == null
                            || lines[heaviest].Count <= length + 1
                            || !DropOldestMessage(heaviest)
                        )
                            return Drop();
                        replaced = true;
                    }
                }
                if (line == null)
                {
                    line = new Queue<HubWork>();
                    lines[link] = line;
                    turns.Enqueue(link);
                }
                line.Enqueue(work);
                if (line.Count == 1)
                    link.QueuedSince = work.Arrived;
                queued++;
            }
        }
        // One dropped to make room for this one leaves as many waiting as before: nothing more to wake the hub for.
        if (replaced)
            Interlocked.Increment(ref dropped);
        else
            ready.Release();
        return true;
    }

    bool Drop()
    {
        Interlocked.Increment(ref dropped);
        return false;
    }

    RoomLink? Heaviest()
    {
        RoomLink? heaviest = null;
        var most = 0;
        foreach (var (link, line) in lines)
            if (line.Count > most)
                (heaviest, most) = (link, line.Count);
        return heaviest;
    }

    /// <summary>Drops the oldest message of a line (a closed link's notice stays); false when it has none.</summary>
    bool DropOldestMessage(RoomLink link)
    {
        var line = lines[link];
        var kept = new Queue<HubWork>(line.Count);
        var done = false;
        foreach (var w in line)
        {
            if (!done && w.Message != null)
            {
                done = true;
                continue;
            }
            kept.Enqueue(w);
        }
        if (!done)
            return false;
        queued--;
        lines[link] = kept;
        link.QueuedSince = kept.Peek().Arrived;
        return true;
    }

    /// <summary>The next work, waiting at most <paramref name="seconds"/>; throws once the queue is completed.</summary>
    public bool TryTake(out HubWork work, double seconds)
    {
        work = default;
        var waited = ready.Wait(TimeSpan.FromMilliseconds(Math.Clamp(seconds * 1000, 0, 1000)));
        if (completed)
            throw new OperationCanceledException();
        if (!waited)
            return false;
        lock (gate)
        {
            while (turns.TryDequeue(out var link))
            {
                if (link == null)
                {
                    work = other.Dequeue();
                    if (other.Count > 0)
                        turns.Enqueue(null);
                    return true;
                }
                if (!lines.TryGetValue(link, out var line) || line.Count == 0)
                {
                    lines.Remove(link);
                    continue;
                }
                work = line.Dequeue();
                queued--;
                if (line.Count > 0)
                {
                    link.QueuedSince = line.Peek().Arrived;
                    turns.Enqueue(link);
                }
                else
                {
                    link.QueuedSince = double.PositiveInfinity;
                    lines.Remove(link);
                }
                return true;
            }
        }
        return false;
    }

    public void Complete()
    {
        completed = true;
        ready.Release();
    }
}
