namespace Brenvale.Engine;

/// <summary>Switches between scenes at the frame's end; objects kept across scenes survive the switch.</summary>
public static class SceneManager
{
    internal static Scene? activeScene;
    internal static Scene? building;
    static Scene? persistent;
    static string? directSwitch;
    static SceneLoad? pending;

    /// <summary>The scene shown now.</summary>
    public static Scene ActiveScene => activeScene ??= NewScene("Untitled");

    /// <summary>Holds the objects that outlive scene switches.</summary>
    internal static Scene Persistent => persistent ??= NewScene("DontDestroyOnLoad");

    internal static bool HasPersistent => persistent is not null;

    /// <summary>Raised after a scene has been built and its objects have woken.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised in a switch once the last scene's objects are destroyed, before the next scene is built.</summary>
    public static event Action<Scene>? SceneUnloaded;

    internal static void Reset()
    {
        activeScene = null;
        building = null;
        persistent = null;
        directSwitch = null;
        pending = null;
        SceneLoaded = null;
        SceneUnloaded = null;
    }

    static Scene NewScene(string name) => new(name) { IsLoaded = true };

    /// <summary>
    /// Builds more of a loaded scene as a switch builds a scene: nothing made meanwhile wakes or is enabled until
    /// <paramref name="build"/> returns, and then what of it is active does, once. Within a scene's own build it only
    /// calls <paramref name="build"/>.
    /// </summary>
    public static void BuildInto(Scene scene, Action<Scene> build)
    {
        if (scene.IsBuilding || building != null || !scene.IsLoaded)
        {
            build(scene);
            return;
        }
        var before = new HashSet<SceneObject>(scene.roots);
        building = scene;
        scene.IsBuilding = true;
        try
        {
            build(scene);
        }
        finally
        {
            building = null;
            scene.IsBuilding = false;
        }
        foreach (var root in scene.roots.ToArray())
            if (root.scene == scene && !before.Contains(root))
                World.Refresh(root);
    }

    internal static IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        if (persistent is not null)
            yield return persistent;
    }

    /// <summary>Switches to the scene at this frame's end; discards any pending asynchronous load.</summary>
    public static void Load(string name)
    {
        if (!SceneRegistry.Contains(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            return;
        }
        if (pending is not null)
        {
            pending.IsDiscarded = true;
            pending = null;
        }
        directSwitch = name;
    }

    /// <summary>Starts loading a scene; it activates at a frame's end once <see cref="SceneLoad.AllowActivation"/> is true.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!SceneRegistry.Contains(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            load.IsDiscarded = true;
            return load;
        }
        if (pending is not null)
            pending.IsDiscarded = true;
        load.Progress = 0.9f;
        pending = load;
        return load;
    }

    /// <summary>The scene switch step of the frame.</summary>
    internal static void RunSwitch()
    {
        if (directSwitch is { } name)
        {
            directSwitch = null;
            Switch(name);
            return;
        }
        if (pending is { AllowActivation: true } load)
        {
            pending = null;
            Switch(load.SceneName);
            load.Finish();
        }
    }

    /// <summary>Destroys the scene's objects; on its own, so that nothing of this frame's holds them once it returns.</summary>
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    static void Unload(Scene old)
    {
        foreach (var root in old.roots.ToArray())
            World.DestroyNow(root);
        old.IsLoaded = false;
    }

    static void Switch(string name)
    {
        if (!SceneRegistry.TryGet(name, out var canonical, out var build))
            return;
        if (activeScene is { } old)
        {
            Unload(old);
            SceneUnloaded?.Invoke(old);
        }
        Screen.Landscape = SceneRegistry.IsLandscape(canonical);
        var scene = new Scene(canonical) { IsLoaded = true, IsBuilding = true };
        activeScene = scene;
        building = scene;
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene {canonical}");
            if (EngineHost.ThrowOnCallbackError)
                throw;
        }
        finally
        {
            building = null;
            scene.IsBuilding = false;
        }
        foreach (var root in scene.roots.ToArray())
            if (root.scene == scene)
                World.Refresh(root);
        SceneLoaded?.Invoke(scene);
    }
}
