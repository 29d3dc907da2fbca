using System.Diagnostics;

namespace Brenvale.Server.Account.Guard;

/// <summary>
/// How many more files and sockets the process may open (Linux only; elsewhere unknown and taken as plenty). Out of
/// descriptors the runtime itself fails, aborting with "Out of memory.", so the gate keeps some free for everything else.
/// </summary>
sealed class Descriptors
{
    /// <summary>How long a count stands before the folder of open descriptors is counted again.</summary>
    static readonly TimeSpan Recount = TimeSpan.FromMilliseconds(250);

    readonly Lock gate = new();
    long free = long.MaxValue;
    long countedAt = long.MinValue;
    int openedSince;

    /// <summary>Descriptors left, less those taken since the last count.</summary>
    public long Free()
    {
        if (!OperatingSystem.IsLinux())
            return long.MaxValue;
        lock (gate)
        {
            if (countedAt == long.MinValue || Stopwatch.GetElapsedTime(countedAt) > Recount)
            {
                free = Count() ?? long.MaxValue;
                countedAt = Stopwatch.GetTimestamp();
                openedSince = 0;
            }
            return free - openedSince;
        }
    }

    /// <summary>Notes a descriptor taken since the last count.</summary>
    public void Opened()
    {
        lock (gate)
            openedSince++;
    }

    static long? Count()
    {
        try
        {
            var limit = File.ReadLines("/proc/self/limits")
                .FirstOrDefault(l => l.StartsWith("Max open files", StringComparison.Ordinal))
                ?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
            if (
                !long.TryParse(
                    limit,
                    System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var max
                )
            )
                return null;
            return max - Directory.EnumerateFileSystemEntries("/proc/self/fd").LongCount();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Out of descriptors even for the count: none is free.
            return 0;
        }
    }
}
