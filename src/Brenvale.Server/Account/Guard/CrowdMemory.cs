namespace Brenvale.Server.Account.Guard;

/// <summary>
/// Gives back the memory a crowd took once it has gone: the collector is told to compact, large objects too, when
/// many connections have closed or many large frames came and have stopped coming, and the server has been calm for
/// a few seconds since. Without a word the collector waits for the next allocations, which a quiet server never makes.
/// </summary>
public sealed class CrowdMemory(TimeProvider clock)
{
    /// <summary>Connections closed since the peak that make a crowd gone.</summary>
    public const int CrowdConnections = 256;

    /// <summary>Bytes of large frames (64 KB and more) since the last collection that make a flood of them.</summary>
    public const long LargeFrameBytes = 32L << 20;

    /// <summary>Calm seconds before the memory is given back.</summary>
    public const int CalmSeconds = 3;

    long large;
    long lastLarge = clock.GetTimestamp();
    int peak;
    int calm;

    /// <summary>Notes one frame the server read whole.</summary>
    public void Frame(long bytes)
    {
        if (bytes < 64 * 1024)
            return;
        Interlocked.Add(ref large, bytes);
        Interlocked.Exchange(ref lastLarge, clock.GetTimestamp());
    }

    /// <summary>Looks once a second; true when it gave the memory back.</summary>
    public bool Sweep(int open)
    {
        peak = Math.Max(peak, open);
        var crowdGone = peak - open >= CrowdConnections;
        var floodGone =
            Interlocked.Read(ref large) >= LargeFrameBytes
            && clock.GetElapsedTime(Interlocked.Read(ref lastLarge)).TotalSeconds >= CalmSeconds;
        if (!crowdGone && !floodGone)
        {
            calm = 0;
            return false;
        }
        if (++calm < CalmSeconds)
            return false;
        calm = 0;
        peak = open;
        Interlocked.Exchange(ref large, 0);
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
            .Runtime
            .GCLargeObjectHeapCompactionMode
            .CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}
