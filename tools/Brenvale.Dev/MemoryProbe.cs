using System.Globalization;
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

    [LibraryImport("libc", EntryPoint = "open_memstream")]
    private static unsafe partial nint OpenMemstream(nint* buffer, nuint* size);

    [LibraryImport("libc", EntryPoint = "malloc_info")]
    private static partial int MallocInfo(int options, nint stream);

    [LibraryImport("libc", EntryPoint = "fclose")]
    private static partial int Fclose(nint stream);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint block);

    /// <summary>The C library's own account of its heaps, one element for each (its XML, from malloc_info).</summary>
    static unsafe string MallocInfoXml()
    {
        nint buffer = 0;
        nuint size = 0;
        var stream = OpenMemstream(&buffer, &size);
        if (stream == 0)
            return "<malloc/>";
        MallocInfo(0, stream);
        Fclose(stream);
        try
        {
            return Marshal.PtrToStringUTF8(buffer, (int)size) ?? "<malloc/>";
        }
        finally
        {
            Free(buffer);
        }
    }

    /// <summary>
    /// The C library's heaps one by one, in mebibytes: what each has from the system and how much of it is free
    /// (given back to the system or not: the C library does not tell), for the note at the session's peak.
    /// </summary>
    public static string Arenas()
    {
        const double mb = 1048576.0;
        var info = System.Xml.Linq.XElement.Parse(MallocInfoXml());
        var parts = new List<string>();
        foreach (var heap in info.Elements("heap"))
        {
            double Sized(string element, string type) =>
                heap.Elements(element)
                    .Where(e => (string?)e.Attribute("type") == type)
                    .Sum(e =>
                        double.Parse(
                            (string?)e.Attribute("size") ?? "0",
                            CultureInfo.InvariantCulture
                        )
                    );
            var system = Sized("system", "current") / mb;
            var free = (Sized("total", "fast") + Sized("total", "rest")) / mb;
            parts.Add(
                $"{(string?)heap.Attribute("nr")}: {system:0.#} from the system, {free:0.#} free"
            );
        }
        return $"{parts.Count} heaps ({string.Join("; ", parts)})";
    }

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
            + $"(the shader compiler's {ReadMappings(File.ReadLines("/proc/self/smaps")).Files.GetValueOrDefault("files_renderer_compiler"):0}); "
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

    /// <summary>
    /// The size of one of the C library's heaps other than its first: each is carved from a block of the address space
    /// this large and as aligned, of which the part in use is readable and the rest not.
    /// </summary>
    const long ArenaHeapSpan = 64L << 20;

    /// <summary>
    /// What the kernel counts resident in the process's mappings, in mebibytes, by who mapped them. A file's private
    /// pages written to (its relocated data) count with the file here, where the process's status counts them as
    /// anonymous; and the status's counts are kept a little behind per processor, so the map adds up the mappings.
    /// </summary>
    internal readonly record struct Mappings(
        Dictionary<string, double> Files,
        double HeapArenas,
        double Anonymous
    )
    {
        public double Resident => Files.Values.Sum() + Anonymous;
    }

    /// <summary>
    /// Reads the kernel's account of every mapping: the mapped files by owner, and of the anonymous memory the part in
    /// the C library's heaps (its first, "[heap]", and the others, each a readable block at the start of an aligned
    /// span of <see cref="ArenaHeapSpan"/>, the rest of the span unreadable).
    /// </summary>
    internal static Mappings ReadMappings(IEnumerable<string> smaps)
    {
        var files = new Dictionary<string, double>();
        var areas = new List<(ulong Start, ulong End, string Perms, string Path, double Rss)>();
        foreach (var line in smaps)
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = fields[0].Split('-');
                areas.Add(
                    (
                        ulong.Parse(range[0], NumberStyles.HexNumber),
                        ulong.Parse(range[1], NumberStyles.HexNumber),
                        fields[1],
                        fields.Length == 6 ? fields[5].Trim() : "",
                        0
                    )
                );
            }
            else if (areas.Count > 0 && line.StartsWith("Rss:", StringComparison.Ordinal))
                areas[^1] = areas[^1] with
                {
                    Rss = long.Parse(line[4..].Trim().Split(' ')[0]) / 1024.0,
                };
        }
        double arenas = 0,
            anonymous = 0;
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (a.Path.StartsWith('/'))
            {
                var owner = FileOwner(a.Path);
                files[owner] = files.GetValueOrDefault(owner) + a.Rss;
                continue;
            }
            anonymous += a.Rss;
            if (a.Path == "[heap]")
                arenas += a.Rss;
            else if (a.Path == "" && a.Perms.StartsWith("rw", StringComparison.Ordinal))
            {
                var span = a.Start + (ulong)ArenaHeapSpan;
                var whole = a.Start % (ulong)ArenaHeapSpan == 0 && a.End == span;
                var rested =
                    a.Start % (ulong)ArenaHeapSpan == 0
                    && i + 1 < areas.Count
                    && areas[i + 1] is { Path: "", Perms: "---p" } next
                    && next.Start == a.End
                    && next.End == span;
                if (whole || rested)
                    arenas += a.Rss;
            }
        }
        return new(files, arenas, anonymous);
    }

    /// <summary>
    /// The resident memory split by owner, in mebibytes, so that the owners but the sound clips (which are of the
    /// managed heap) add up to the resident memory: mapped files by library, the runtime's code mapping, the C
    /// library's heap in use by what the game knows it holds there (under a software renderer the card's objects and
    /// Skia's copies are in it) with the rest of it, the free memory its heaps keep resident, the managed heap as
    /// committed, and what else is anonymous (thread stacks, the runtime's own structures, the renderer's compiled
    /// shaders).
    /// </summary>
    public static List<(string Owner, double Megabytes)> Map()
    {
        const double mb = 1048576.0;
        var malloc = Mallinfo2();
        var mappings = ReadMappings(File.ReadLines("/proc/self/smaps"));
        return MapFrom(
            mappings,
            inArenas: malloc.Uordblks / mb,
            mappedBlocks: malloc.Hblkhd / mb,
            known:
            [
                ("c_heap_skia_cache", SKGraphics.GetResourceCacheTotalBytesUsed() / mb),
                ("c_heap_sprites", SpriteCache.Bytes / mb),
                ("c_heap_textures", GpuObjects.Bytes(GpuObjects.Kind.Texture) / mb),
                ("c_heap_framebuffers", GpuObjects.Bytes(GpuObjects.Kind.Framebuffer) / mb),
                ("c_heap_meshes", GpuObjects.Bytes(GpuObjects.Kind.Mesh) / mb),
            ],
            managedCommitted: GC.GetGCMemoryInfo().TotalCommittedBytes / mb,
            audioClips: SoundClip.MadeBytes / mb,
            residentAnonymous: mappings.Anonymous,
            resident: mappings.Resident
        );
    }

    /// <summary>
    /// The map from its parts: the heap's blocks in use in its heaps (<paramref name="inArenas"/>) and mapped on their
    /// own (<paramref name="mappedBlocks"/>), of which the game's <paramref name="known"/> owners; its free memory is
    /// what its heaps hold resident beyond what is in use there, and the anonymous rest is what is left of the
    /// resident anonymous memory once the heap and the managed heap are taken off.
    /// </summary>
    internal static List<(string Owner, double Megabytes)> MapFrom(
        Mappings mappings,
        double inArenas,
        double mappedBlocks,
        (string Owner, double Megabytes)[] known,
        double managedCommitted,
        double audioClips,
        double residentAnonymous,
        double resident
    )
    {
        var map = new List<(string, double)>();
        foreach (var owner in FileOwners)
            map.Add((owner, mappings.Files.GetValueOrDefault(owner)));
        var heapInUse = inArenas + mappedBlocks;
        map.AddRange(known);
        map.Add(("c_heap_rest", Math.Max(0, heapInUse - known.Sum(k => k.Megabytes))));
        map.Add(("c_heap_free_kept", Math.Max(0, mappings.HeapArenas - inArenas)));
        map.Add(("managed_heap_committed", managedCommitted));
        map.Add(("managed_audio_clips", audioClips));
        map.Add(
            (
                "anonymous_rest",
                Math.Max(
                    0,
                    residentAnonymous
                        - Math.Max(mappings.HeapArenas, inArenas)
                        - mappedBlocks
                        - managedCommitted
                )
            )
        );
        map.Add(("resident", resident));
        return map;
    }

    /// <summary>The owners of mapped files, in the order the map lists them.</summary>
    static readonly string[] FileOwners =
    [
        "files_renderer_compiler",
        "files_software_renderer",
        "files_runtime",
        "files_game",
        "files_fonts",
        "files_other",
        "runtime_code_mapped_twice",
    ];
}
