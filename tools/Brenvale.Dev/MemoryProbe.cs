using System.Runtime.InteropServices;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine.Ui;

namespace Brenvale.Dev;

/// <summary>Where the process's memory is, for the bench's notes: the kernel's view, the C library's heap, the card's objects and the caches.</summary>
static partial class MemoryProbe
{
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena,
            Ordblks,
            Smblks,
            Hblks,
            Hblkhd,
            Usmblks,
            Fsmblks,
            Uordblks,
            Fordblks,
            Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 Mallinfo2();

    /// <summary>The kernel's count of one line of /proc/self/status, in megabytes.</summary>
    static double Status(string[] lines, string key)
    {
        foreach (var line in lines)
            if (line.StartsWith(key + ":", StringComparison.Ordinal))
                return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0]) / 1024.0;
        return 0;
    }

    /// <summary>One line: resident memory by kind, the C library's heap in use and free, the managed heap, the card, the caches.</summary>
    public static string Describe(OffscreenRunner runner)
    {
        var status = File.ReadAllLines("/proc/self/status");
        var malloc = Mallinfo2();
        runner.Offscreen.Device.Skia.Context.GetResourceCacheUsage(
            out var skiaCount,
            out var skiaBytes
        );
        const double mb = 1048576.0;
        return $"resident {Status(status, "VmRSS"):0} MB (anonymous {Status(status, "RssAnon"):0}, files {Status(status, "RssFile"):0}, peak {Status(status, "VmHWM"):0}); "
            + $"C heap {(double)(malloc.Uordblks + malloc.Hblkhd) / mb:0} MB in use, {(double)malloc.Fordblks / mb:0} MB free; "
            + $"managed heap {GC.GetTotalMemory(false) / mb:0} MB ({GC.GetGCMemoryInfo().TotalCommittedBytes / mb:0} committed); card: {GpuObjects.Describe()}; "
            + $"Skia cache {skiaCount} items {skiaBytes / mb:0.#} MB; sprite bitmaps {SpriteCache.Bytes / mb:0.#} MB";
    }
}
