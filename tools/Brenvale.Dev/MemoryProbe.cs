using System.Runtime.InteropServices;
using System.Text.Json;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine.Audio;
using Brenvale.Engine.Ui;
using SkiaSharp;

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

    /// <summary>The kernel's count of one line of /proc/self/status, in mebibytes.</summary>
    static double Status(string[] lines, string key)
    {
        foreach (var line in lines)
            if (line.StartsWith(key + ":", StringComparison.Ordinal))
                return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0]) / 1024.0;
        return 0;
    }

    /// <summary>The session's peak before the kernel's count last started anew (<see cref="RestartPeak"/>).</summary>
    static double peakBefore;

    /// <summary>The process's peak resident memory so far, in mebibytes.</summary>
    public static double PeakResident() => Math.Max(peakBefore, PeakSinceRestart());

    /// <summary>The peak resident memory since <see cref="RestartPeak"/> (or the start), in mebibytes.</summary>
    public static double PeakSinceRestart() =>
        Status(File.ReadAllLines("/proc/self/status"), "VmHWM");

    /// <summary>
    /// Starts the kernel's count of the peak anew from the resident memory of now, so that one step's own peak can be
    /// read (a venue's); <see cref="PeakResident"/> keeps the session's.
    /// </summary>
    public static void RestartPeak()
    {
        peakBefore = PeakResident();
        File.WriteAllText("/proc/self/clear_refs", "5");
    }

    /// <summary>
    /// Resident memory now, by kind, with the C library's heap, the shader compiler's resident code, the card's
    /// framebuffers and meshes and the managed heap: what a rise of the peak was made of, read just after it.
    /// </summary>
    public static string Split()
    {
        var status = File.ReadAllLines("/proc/self/status");
        var malloc = Mallinfo2();
        const double mb = 1048576.0;
        var gc = GC.GetGCMemoryInfo();
        return $"resident {Status(status, "VmRSS"):0} MiB: anonymous {Status(status, "RssAnon"):0}, files {Status(status, "RssFile"):0} "
            + $"(the shader compiler's {MappedFiles().GetValueOrDefault("files_renderer_compiler"):0}); "
            + $"C heap {(double)(malloc.Uordblks + malloc.Hblkhd) / mb:0} in use, {(double)malloc.Fordblks / mb:0} free; "
            + $"card framebuffers {GpuObjects.Bytes(GpuObjects.Kind.Framebuffer) / mb:0.#}, meshes {GpuObjects.Bytes(GpuObjects.Kind.Mesh) / mb:0.#}; "
            + $"managed {GC.GetTotalMemory(false) / mb:0} alive, {gc.TotalCommittedBytes / mb:0} committed";
    }

    /// <summary>One line: resident memory by kind, the C library's heap in use and free, the managed heap, the card, the caches.</summary>
    public static string Describe(OffscreenRunner runner)
    {
        var status = File.ReadAllLines("/proc/self/status");
        var malloc = Mallinfo2();
        var skiaBytes = SKGraphics.GetResourceCacheTotalBytesUsed();
        const double mb = 1048576.0;
        return $"resident {Status(status, "VmRSS"):0} MiB (anonymous {Status(status, "RssAnon"):0}, files {Status(status, "RssFile"):0}, peak {Status(status, "VmHWM"):0}); "
            + $"C heap {(double)(malloc.Uordblks + malloc.Hblkhd) / mb:0} MiB in use, {(double)malloc.Fordblks / mb:0} MiB free; "
            + $"managed heap {GC.GetTotalMemory(false) / mb:0} MiB ({GC.GetGCMemoryInfo().TotalCommittedBytes / mb:0} committed); card: {GpuObjects.Describe()}; "
            + $"Skia cache {skiaBytes / mb:0.#} MiB, its glyphs {SKGraphics.GetFontCacheUsed() / mb:0.#} MiB; sprite bitmaps {SpriteCache.Bytes / mb:0.#} MiB";
    }

    /// <summary>
    /// The runtime's own files when it is published beside the game (a self-contained build): the files of the
    /// runtime packs that the program's list of dependencies names.
    /// </summary>
    static readonly Lazy<HashSet<string>> RuntimeFiles = new(() =>
    {
        var files = new HashSet<string>(StringComparer.Ordinal);
        var deps = Path.Combine(
            AppContext.BaseDirectory,
            System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name + ".deps.json"
        );
        if (!File.Exists(deps))
            return files;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(deps));
        foreach (var target in doc.RootElement.GetProperty("targets").EnumerateObject())
        foreach (var library in target.Value.EnumerateObject())
            if (library.Name.StartsWith("runtimepack.", StringComparison.Ordinal))
                foreach (var kind in library.Value.EnumerateObject())
                    if (kind.Value.ValueKind == JsonValueKind.Object)
                        foreach (var file in kind.Value.EnumerateObject())
                            files.Add(Path.GetFileName(file.Name));
        return files;
    });

    /// <summary>The owners of mapped files, by where the file lives.</summary>
    static string FileOwner(string path) =>
        path switch
        {
            _ when path.Contains("libLLVM", StringComparison.Ordinal) => "files_renderer_compiler",
            _ when path.Contains("/dri/", StringComparison.Ordinal)
                    || path.Contains("libgallium", StringComparison.Ordinal) =>
                "files_software_renderer",
            _ when path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) =>
                "runtime_code_mapped_twice",
            _ when path.Contains("/dotnet/shared/", StringComparison.Ordinal) => "files_runtime",
            _ when path.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal)
                    && RuntimeFiles.Value.Contains(Path.GetFileName(path)) => "files_runtime",
            _ when path.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal) =>
                "files_game",
            _ when path.StartsWith("/usr/share/fonts", StringComparison.Ordinal) => "files_fonts",
            _ => "files_other",
        };

    /// <summary>Resident mebibytes of each mapped file's owner, from the kernel's account of every mapping.</summary>
    static Dictionary<string, double> MappedFiles()
    {
        var owners = new Dictionary<string, double>();
        string? owner = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var path = fields.Length == 6 ? fields[5].Trim() : "";
                owner = path.StartsWith('/') ? FileOwner(path) : null;
            }
            else if (owner != null && line.StartsWith("Rss:", StringComparison.Ordinal))
                owners[owner] =
                    owners.GetValueOrDefault(owner)
                    + long.Parse(line[4..].Trim().Split(' ')[0]) / 1024.0;
        }
        return owners;
    }

    /// <summary>
    /// The resident memory split by owner, in mebibytes: mapped files by library, the runtime's code mapping, the C
    /// library's heap by what the game knows it holds there (under a software renderer the card's objects and Skia's
    /// copies are in it) with the rest of it and its kept free memory, the managed heap as committed, and what else is
    /// anonymous (thread stacks, the renderer's compiled shaders, the runtime's own).
    /// </summary>
    public static List<(string Owner, double Megabytes)> Map(OffscreenRunner runner)
    {
        const double mb = 1048576.0;
        var status = File.ReadAllLines("/proc/self/status");
        var malloc = Mallinfo2();
        var skiaBytes = SKGraphics.GetResourceCacheTotalBytesUsed();
        var map = new List<(string, double)>();
        var files = MappedFiles();
        foreach (
            var owner in new[]
            {
                "files_renderer_compiler",
                "files_software_renderer",
                "files_runtime",
                "files_game",
                "files_fonts",
                "files_other",
                "runtime_code_mapped_twice",
            }
        )
            map.Add((owner, files.GetValueOrDefault(owner)));
        var heapInUse = (double)(malloc.Uordblks + malloc.Hblkhd) / mb;
        var known = new (string, double)[]
        {
            ("c_heap_skia_cache", skiaBytes / mb),
            ("c_heap_sprites", SpriteCache.Bytes / mb),
            ("c_heap_textures", GpuObjects.Bytes(GpuObjects.Kind.Texture) / mb),
            ("c_heap_framebuffers", GpuObjects.Bytes(GpuObjects.Kind.Framebuffer) / mb),
            ("c_heap_meshes", GpuObjects.Bytes(GpuObjects.Kind.Mesh) / mb),
        };
        map.AddRange(known);
        map.Add(("c_heap_rest", Math.Max(0, heapInUse - known.Sum(k => k.Item2))));
        map.Add(("c_heap_free_kept", (double)malloc.Fordblks / mb));
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / mb;
        map.Add(("managed_heap_committed", managed));
        map.Add(("managed_audio_clips", SoundClip.MadeBytes / mb));
        map.Add(
            (
                "anonymous_rest",
                Math.Max(
                    0,
                    Status(status, "RssAnon") - heapInUse - (double)malloc.Fordblks / mb - managed
                )
            )
        );
        map.Add(("resident", Status(status, "VmRSS")));
        return map;
    }
}
