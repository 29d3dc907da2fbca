using System.Collections.Concurrent;
using Brenvale.Protocol;

namespace Brenvale.Server.Rooms;

/// <summary>One thing for the hub thread: a message from a link, a link that closed, or other work.</summary>
readonly record struct HubWork(RoomLink? Link, Message? Message, Action? Action);

/// <summary>Work handed to the hub thread from the connections' threads, taken in the order it came.</summary>
sealed class HubQueue
{
    readonly ConcurrentQueue<HubWork> queue = new();
    readonly SemaphoreSlim ready = new(0);
    volatile bool completed;

    public void Post(HubWork work)
    {
        if (completed)
            return;
        queue.Enqueue(work);
        ready.Release();
    }

    /// <summary>The next work, waiting at most <paramref name="seconds"/>; throws once the queue is completed.</summary>
    public bool TryTake(out HubWork work, double seconds)
    {
        work = default;
        var waited = ready.Wait(TimeSpan.FromMilliseconds(Math.Clamp(seconds * 1000, 0, 1000)));
        if (completed)
            throw new OperationCanceledException();
        return waited && queue.TryDequeue(out work);
    }

    public void Complete()
    {
        completed = true;
        ready.Release();
    }
}
