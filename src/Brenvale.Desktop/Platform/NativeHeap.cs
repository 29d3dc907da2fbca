using System.Runtime.InteropServices;

namespace Brenvale.Desktop.Platform;

/// <summary>
/// The C library's heap, which holds the interface's pictures and, under a software renderer, everything on the card.
/// Left to itself, glibc keeps large blocks in its heap after they are freed, where they stay in the process's memory.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>
    /// Heaps the C library keeps for threads that allocate at the same time. Left to itself it makes up to eight a
    /// core, one for each of the software renderer's threads in turn, and each keeps the free memory of its own.
    /// </summary>
    public const int Arenas = 2;

    /// <summary>Blocks from this size up come straight from the system and go back to it when freed.</summary>
    public const int LargeBlock = 256 * 1024;

    /// <summary>
    /// Free memory the top of the heap keeps, rather than giving it back to the system when something is freed. A
    /// software renderer takes and frees several megabytes in every frame; given back each time, every page of it was
    /// mapped anew in the next frame, a few thousand page faults a frame. What is free goes back when a scene goes
    /// (<see cref="Trim"/>).
    /// </summary>
    public const int KeptTop = 32 * 1024 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Fixes the size from which blocks are mapped on their own: glibc otherwise raises it to the largest block freed
    /// so far, and a picture freed then leaves its pages in the heap. Fixing it also fixes the free memory the heap's
    /// top keeps at glibc's smallest, 128 KB, so that is set too.
    /// </summary>
    public static void Configure()
    {
        Call(() => Mallopt(ArenaMax, Arenas));
        Call(() => Mallopt(MmapThreshold, LargeBlock));
        Call(() => Mallopt(TrimThreshold, KeptTop));
    }

    /// <summary>Gives the heap's free pages back to the system (after a scene went, with all it held).</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    static void Call(Func<int> call)
    {
        if (unavailable)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: its own defaults stand.
            unavailable = true;
        }
    }
}
