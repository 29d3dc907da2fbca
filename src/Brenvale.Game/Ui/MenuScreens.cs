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

    /// <summary>
    /// Run once the menu scene is built, within <see cref="BuildTime"/>: the bench runs there what the game does before
    /// a player can open anything over the menu (the collection of the scene's settling in).
    /// </summary>
    public static Action? Built { get; set; }

    /// <summary>
    /// Builds the menu scene: the switcher with every registered screen under it, each inactive. Into a scene that
    /// already runs (a picture of the gallery, a test), it is built as the game builds it, its objects waking only
    /// once it is whole.
    /// </summary>
    public static void BuildScene(Scene scene)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        SceneManager.BuildInto(scene, BuildSwitcher);
        Built?.Invoke();
        BuildTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    static void BuildSwitcher(Scene scene)
    {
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
    }
}
