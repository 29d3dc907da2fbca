namespace Brenvale.Engine;

/// <summary>The scenes the game can load, by name (names ignore case), each built by a function.</summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, (string name, Action<Scene> build, bool landscape)> scenes =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers a scene; a landscape one turns the design space on its side while it is shown.</summary>
    public static void Register(string name, Action<Scene> build, bool landscape = false) =>
        scenes[name] = (name, build, landscape);

    /// <summary>Whether the named scene is shown on its side (false for a name not registered).</summary>
    public static bool IsLandscape(string name) =>
        scenes.TryGetValue(name, out var e) && e.landscape;

    public static bool Contains(string name) => scenes.ContainsKey(name);

    public static IEnumerable<string> Names => scenes.Values.Select(v => v.name);

    /// <summary>Each scene's builder by its name, for the census of what a player can reach.</summary>
    internal static IEnumerable<KeyValuePair<string, Action<Scene>>> Builders =>
        scenes.Values.Select(v => KeyValuePair.Create(v.name, v.build));

    internal static bool TryGet(string name, out string canonical, out Action<Scene> build)
    {
        if (scenes.TryGetValue(name, out var e))
        {
            canonical = e.name;
            build = e.build;
            return true;
        }
        canonical = name;
        build = null!;
        return false;
    }

    internal static void Clear() => scenes.Clear();
}
