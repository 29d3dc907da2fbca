namespace Brenvale.Engine;

/// <summary>Object templates built in code, registered under resource paths (paths ignore case).</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<SceneObject>> builders = new(
        StringComparer.OrdinalIgnoreCase
    );
    static readonly Dictionary<string, SceneObject> built = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, string> registeredAs = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers how to build the template at <paramref name="path"/>; it is built once, on first use.</summary>
    public static void Register(string path, Func<SceneObject> build)
    {
        builders[Normalise(path)] = build;
        registeredAs[Normalise(path)] = Normalise(path);
        built.Remove(Normalise(path));
    }

    public static bool Contains(string path) => builders.ContainsKey(Normalise(path));

    public static IEnumerable<string> Paths => builders.Keys;

    /// <summary>Each template's builder by its path, for the census of what a player can reach.</summary>
    internal static IEnumerable<KeyValuePair<string, Func<SceneObject>>> Builders => builders;

    /// <summary>The template at <paramref name="path"/>, or null; templates live outside every scene and get no callbacks.</summary>
    public static SceneObject? Get(string path)
    {
        path = Normalise(path);
        if (built.TryGetValue(path, out var t) && t != null)
            return t;
        if (!builders.TryGetValue(path, out var build))
            return null;
        World.templateDepth++;
        try
        {
            t = build();
        }
        finally
        {
            World.templateDepth--;
        }
        // A copy is named after the template's leaf + "(Clone)", whatever the builder called the root.
        var canonical = registeredAs[path];
        var slash = canonical.LastIndexOf('/');
        t.Name = slash < 0 ? canonical : canonical[(slash + 1)..];
        built[path] = t;
        return t;
    }

    /// <summary>Builds a detached tree (no scene, no callbacks) with <paramref name="build"/>.</summary>
    public static SceneObject BuildDetached(Func<SceneObject> build)
    {
        World.templateDepth++;
        try
        {
            return build();
        }
        finally
        {
            World.templateDepth--;
        }
    }

    internal static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    /// <summary>Forgets the built templates (they are rebuilt on next use).</summary>
    public static void ClearBuilt() => built.Clear();
}
