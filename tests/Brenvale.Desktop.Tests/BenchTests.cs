using System.Runtime.InteropServices;
using Brenvale.Desktop.Platform;
using Brenvale.Dev;

namespace Brenvale.Desktop.Tests;

/// <summary>The bench's verdict on its figures, and its memory map.</summary>
public class BenchTests
{
    static BenchCommand.Figure Figure(string name, double value, double budget) =>
        new(name, value, "MiB", budget);

    [Theory]
    // The play session's figures come from a process of its own, as lines the whole bench reads back.
    [InlineData(true, 30.5, 1)]
    [InlineData(false, 30.5, 0)]
    [InlineData(true, 24, 0)]
    public void A_figure_over_its_budget_fails_the_check_through_the_play_sessions_lines(
        bool check,
        double rest,
        int exitCode
    )
    {
        var session = new StringWriter();
        BenchCommand.Report(
            [
                Figure("peak_memory", 260, 272),
                Figure("memory_c_heap_rest", rest, 28),
                Figure("memory_c_heap_meshes", 8, 10),
            ],
            check: false,
            session
        );
        var read = session
            .ToString()
            .Split('\n')
            .Select(BenchCommand.Parse)
            .OfType<BenchCommand.Figure>()
            .ToList();
        Assert.Equal(3, read.Count);
        var bench = new StringWriter();
        Assert.Equal(exitCode, BenchCommand.Report(read, check, bench));
        var missed = bench.ToString().Split('\n').Where(l => l.EndsWith("MISSED")).ToList();
        string[] expected = rest > 28 ? ["memory_c_heap_rest 30.5 MiB 28  MISSED"] : [];
        Assert.Equal(expected, missed);
    }

    /// <summary>Some mappings of a process as the kernel lists them, each with only its resident size of the lines under it.</summary>
    const string Smaps = """
        55be57350000-55be59dcd000 rw-p 00000000 00:00 0                          [heap]
        Rss:               32000 kB
        7fe4c8000000-7fe4c8580000 rw-p 00000000 00:00 0
        Rss:                2048 kB
        7fe4c8580000-7fe4cc000000 ---p 00000000 00:00 0
        Rss:                   0 kB
        7fe4d0000000-7fe4d0400000 rw-p 00000000 00:00 0
        Rss:                4096 kB
        7fe4d0400000-7fe4d0800000 ---p 00000000 00:00 0
        Rss:                   0 kB
        7fe4d4890000-7fe4d58d9000 r-xp 00000000 08:01 1234                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                8192 kB
        7fe4d6000000-7fe4d6800000 rw-s 00000000 00:01 99                         /memfd:doublemapper (deleted)
        Rss:                1024 kB
        """;

    [Fact]
    public void The_c_heaps_resident_pages_are_told_from_other_anonymous_memory_and_the_owners_add_up_to_the_resident()
    {
        var mappings = MemoryProbe.ReadMappings(Smaps.Split('\n'));
        // The first heap, and another one: a readable block at the start of its aligned 64 MiB, the rest of it
        // unreadable. A block at an aligned address with something else after it is not one of the heaps.
        Assert.Equal(32000 / 1024.0 + 2, mappings.HeapArenas, 6);
        Assert.Equal(32000 / 1024.0 + 2 + 4, mappings.Anonymous, 6);
        Assert.Equal(8, mappings.Files["files_renderer_compiler"]);
        Assert.Equal(1, mappings.Files["runtime_code_mapped_twice"]);

        // 30 MiB in use in the heaps and 3 mapped on their own, 10 of it meshes; the managed heap 1 MiB.
        var map = MemoryProbe.MapFrom(
            mappings,
            inArenas: 30,
            mappedBlocks: 3,
            known: [("c_heap_meshes", 10)],
            managedCommitted: 1,
            audioClips: 0.5,
            residentAnonymous: mappings.Anonymous + 3 + 1,
            resident: mappings.Resident + 3 + 1
        );
        var owner = map.ToDictionary(o => o.Owner, o => o.Megabytes);
        Assert.Equal(23, owner["c_heap_rest"], 6);
        Assert.Equal(32000 / 1024.0 + 2 - 30, owner["c_heap_free_kept"], 6);
        // What no owner accounts for: the block that is not a heap's.
        Assert.Equal(4, owner["anonymous_rest"], 6);
        Assert.Equal(
            owner["resident"],
            map.Where(o => o.Owner is not ("resident" or "managed_audio_clips"))
                .Sum(o => o.Megabytes),
            6
        );
    }

    [Fact]
    public void Free_pages_the_c_heap_gave_back_are_not_counted_as_kept()
    {
        const int blocks = 512,
            size = 64 * 1024;
        var held = new nint[blocks];
        var ones = Enumerable.Repeat((byte)1, size).ToArray();
        for (var i = 0; i < blocks; i++)
        {
            // From the C library's heap, as the renderer's and Skia's blocks are.
            held[i] = Marshal.AllocHGlobal(size);
            Marshal.Copy(ones, 0, held[i], size);
        }
        try
        {
            var before = Owners();
            // Every other block, each between two still held: 16 MiB free in the middle of the heap, given back.
            for (var i = 0; i < blocks; i += 2)
                Marshal.FreeHGlobal(held[i]);
            NativeHeap.Trim();
            var after = Owners();
            Assert.True(
                after["c_heap_free_kept"] - before["c_heap_free_kept"] < 3,
                $"the free memory kept went from {before["c_heap_free_kept"]:0.0} to {after["c_heap_free_kept"]:0.0} MiB"
            );
            var owners = after.Where(o => o.Key is not ("resident" or "managed_audio_clips"));
            Assert.InRange(owners.Sum(o => o.Value), after["resident"] - 3, after["resident"] + 3);
        }
        finally
        {
            for (var i = 1; i < blocks; i += 2)
                Marshal.FreeHGlobal(held[i]);
        }
    }

    static Dictionary<string, double> Owners() =>
        MemoryProbe.Map().ToDictionary(o => o.Owner, o => o.Megabytes);
}
