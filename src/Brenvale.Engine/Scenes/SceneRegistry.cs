namespace Brenvale.Engine;

/// <summary>The scenes the game can load, by name (names ignore case), each built by a function.</summary>
public static class SceneRegistry
{
    static readonly Dictionary<string, (string name, Action<Scene> build)> scenes = new(
        StringComparer.OrdinalIgnoreCase
    );

    public static void Register(string name, Action<Scene> build) => scenes[name] = (name, build);

    public static bool Contains(string name) => scenes.ContainsKey(name);

    public static IEnumerable<string> Names => scenes.Values.Select(v => v.name);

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
