using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Brenvale.Engine;

/// <summary>Marks a call whose body belongs to a later piece of work: it logs once per place and returns a default.</summary>
public static class NotBuilt
{
    static readonly ConcurrentDictionary<string, bool> Seen = new();

    /// <summary>Every place that has been reached so far, as "file:member".</summary>
    public static IReadOnlyCollection<string> Reached => (IReadOnlyCollection<string>)Seen.Keys;

    public static void Yet([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        var where = $"{Path.GetFileNameWithoutExtension(file)}.{member}";
        if (Seen.TryAdd(where, true))
            Console.Error.WriteLine($"[not built] {where}");
    }

    public static T Yet<T>(
        T fallback = default!,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = ""
    )
    {
        Yet(member, file);
        return fallback;
    }
}
