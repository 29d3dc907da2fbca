using System.Globalization;
using System.Runtime.InteropServices;

namespace Brenvale.Desktop.Platform;

/// <summary>
/// The software renderer's shader compiler is a library of about 100 MB of code, and loading it runs its start-up
/// code, spread over all of it: half its pages are resident from then on, though compiling the game's shaders needs
/// few of them, and only when a scene brings new ones. Those pages are unchanged copies of the file, so the process can
/// let go of them and have the ones it needs read back from the system's file cache, at a page fault each, the next
/// time a shader is compiled.
/// </summary>
static partial class CompilerPages
{
    const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Madvise(nint address, nuint length, int advice);

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>The libraries whose code pages go: the shader compiler's.</summary>
    public static bool IsCompiler(string path) =>
        Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);

    /// <summary>
    /// The compiler's code in a listing of the process's mappings (as /proc/self/maps gives it): the start and length
    /// of each of its mappings that may only be read and run, which therefore holds nothing but the file's own pages.
    /// </summary>
    public static List<(nint Start, nuint Length)> CodeMappings(IEnumerable<string> maps)
    {
        var found = new List<(nint, nuint)>();
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp" || !IsCompiler(fields[5].Trim()))
                continue;
            var range = fields[0].Split('-');
            var start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            found.Add(((nint)start, (nuint)(end - start)));
        }
        return found;
    }

    /// <summary>
    /// The compiler's code mappings in the process now, none when they cannot be read. The library stays where it is
    /// while the context that loaded it lives, so a renderer may keep the list for its context's life.
    /// </summary>
    public static List<(nint Start, nuint Length)> Find()
    {
        if (unavailable)
            return [];
        try
        {
            return CodeMappings(File.ReadLines("/proc/self/maps"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unavailable = true;
            return [];
        }
    }

    /// <summary>Lets go of the resident pages of <paramref name="mappings"/>; those the compiler uses come back when it next runs.</summary>
    public static void Release(List<(nint Start, nuint Length)> mappings)
    {
        if (unavailable)
            return;
        try
        {
            foreach (var (start, length) in mappings)
                Madvise(start, length, DontNeed);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }
}
