namespace Brenvale.Game;

/// <summary>The screens of the menu scene: every feature registers the canvases it builds, and the scene holds them all.</summary>
public static class MenuScreens
{
    static readonly Dictionary<string, Func<SceneObject>> screens = new(
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>Registers the builder of a screen ("cvs" name); the scene builds it inactive under its switcher.</summary>
    public static void Register(string canvasName, Func<SceneObject> build) =>
        screens[canvasName] = build;

    public static bool Contains(string canvasName) => screens.ContainsKey(canvasName);

    public static IEnumerable<string> Names => screens.Keys;

    /// <summary>Each screen's builder by its canvas name.</summary>
    public static IEnumerable<KeyValuePair<string, Func<SceneObject>>> Builders => screens;

    /// <summary>Builds one registered screen as the scene would, outside any scene (the censuses read what it holds).</summary>
    public static SceneObject BuildDetached(string canvasName) =>
        Templates.BuildDetached(screens[canvasName]);

    /// <summary>Time spent building the menu scene since it was last set to zero (the bench tells a pop-up's opening from the menu under it).</summary>
    public static TimeSpan BuildTime { get; set; }

    /// <summary>Builds the menu scene: the switcher with every registered screen under it, each inactive.</summary>
    public static void BuildScene(Scene scene)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var root = new SceneObject("UiCvsManager", ui: true);
        root.RectTransform!.Stretch();
        foreach (var (name, build) in screens)
        {
            var cvs = build();
            cvs.Name = name;
            cvs.SetActive(false);
            cvs.Transform.SetParent(root.Transform, false);
        }
        root.AddComponent<UiCvsManager>();
        BuildTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }
}
