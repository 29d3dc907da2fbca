namespace Brenvale.Engine;

/// <summary>The game's resource folder: text assets under content/Resources and templates by path; names ignore case.</summary>
public static class Resources
{
    static string? root;
    static Dictionary<string, string>? index;

    /// <summary>The folder holding the resources (content/Resources); found next to the program or above it by default.</summary>
    public static string Root
    {
        get => root ??= FindRoot();
        set
        {
            root = value;
            index = null;
        }
    }

    static string FindRoot()
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "Resources");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "content", "Resources");
    }

    static Dictionary<string, string> Index()
    {
        if (index is not null)
            return index;
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(Root))
            foreach (var file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
            {
                var rel = System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/');
                var noExt = rel[..^System.IO.Path.GetExtension(rel).Length];
                map.TryAdd(noExt, file);
                map.TryAdd(rel, file);
            }
        indexedAt = Environment.TickCount64;
        return index = map;
    }

    /// <summary>The file for a resource path (with or without its extension), or null.</summary>
    public static string? FilePath(string path)
    {
        var key = Templates.Normalise(path);
        if (Index().TryGetValue(key, out var file) && File.Exists(file))
            return file;
        // Files written since the index was made (the level editors save tables) are found on a fresh look.
        if (Environment.TickCount64 - indexedAt < 500)
            return null;
        index = null;
        return Index().TryGetValue(key, out file) ? file : null;
    }

    static long indexedAt = long.MinValue / 2;

    /// <summary>The text asset at <paramref name="path"/> (content/Resources/&lt;path&gt;.txt), or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        var file = FilePath(path);
        return file is null ? null : File.ReadAllText(file);
    }

    public static byte[]? LoadBytes(string path)
    {
        var file = FilePath(path);
        return file is null ? null : File.ReadAllBytes(file);
    }

    /// <summary>The object template at <paramref name="path"/>, or null.</summary>
    public static SceneObject? Load(string path) => Templates.Get(path);

    /// <summary>The component of the template at <paramref name="path"/>, or null.</summary>
    public static T? Load<T>(string path)
        where T : class => Templates.Get(path)?.GetComponent<T>();

    public static bool Exists(string path) =>
        Templates.Contains(path) || FilePath(path) is not null;

    /// <summary>Every resource path under a folder, without extensions.</summary>
    public static IEnumerable<string> List(string folder)
    {
        var prefix = Templates.Normalise(folder) + "/";
        return Index()
            .Where(p =>
                p.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                && !System.IO.Path.HasExtension(p.Key)
            )
            .Select(p => p.Key);
    }
}
