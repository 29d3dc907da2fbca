using Brenvale.Engine.Ui;

namespace Brenvale.Engine;

/// <summary>A thing in a scene: a named node with a placement, children and components.</summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal Scene? scene;
    internal bool activeSelf = true;
    internal bool destroyQueued;
    internal bool keepAcrossScenes;

    /// <summary>Makes an active object named <paramref name="name"/> at the root of the scene being built or shown.</summary>
    public SceneObject(string name = "New Object")
        : this(name, ui: false) { }

    /// <summary>Makes an object whose placement is a <see cref="RectTransform"/> when <paramref name="ui"/> is true.</summary>
    public SceneObject(string name, bool ui)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.SceneObject = this;
        components.Add(Transform);
        scene = World.CreationScene;
        scene?.roots.Add(this);
        Testing.UnseenWatch.Current?.Made(this);
    }

    /// <summary>Makes an object under <paramref name="parent"/>, keeping its local placement at the origin.</summary>
    public SceneObject(string name, Transform? parent, bool ui = false)
        : this(name, ui)
    {
        if (parent != null)
            Transform.SetParent(parent, false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The placement as a UI rectangle, or null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object lives in; null for templates.</summary>
    public Scene? Scene => scene;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.parent)
                if (!t.SceneObject.activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Live objects receive callbacks: they belong to a loaded scene that is not being built.</summary>
    internal bool IsLive => scene is { IsLoaded: true, IsBuilding: false } && !IsDestroyed;

    /// <summary>Activates or deactivates the object; the enable and disable callbacks run inside, nested.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        if (value)
            Transform.NoteAppeared();
        World.Refresh(this);
    }

    /// <summary>The path from the root, names joined by "/".</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var t = Transform; t is not null; t = t.parent)
                parts.Add(t.SceneObject.Name);
            parts.Reverse();
            return string.Join("/", parts);
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made elsewhere; Awake and OnEnable run inside when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform");
        component.SceneObject = this;
        components.Add(component);
        if (component is Canvas)
            RectTransform.InvalidateLayout();
        World.RefreshComponent(component);
        return component;
    }

    /// <summary>Removes a component at once, running its disable and destroy callbacks.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.SceneObject != this || component is Transform || component.IsDestroyed)
            return;
        World.TearDownComponent(component);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.children)
        {
            if (!includeInactive && !child.SceneObject.activeSelf)
                continue;
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy)
            Collect(this, list, includeInactive);
        return list.ToArray();
    }

    static void Collect<T>(SceneObject o, List<T> into, bool includeInactive)
        where T : class
    {
        foreach (var c in o.components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in o.Transform.children)
            if (includeInactive || child.SceneObject.activeSelf)
                Collect(child.SceneObject, into, includeInactive);
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Copies <paramref name="template"/> with its children and components; the copy is named after its leaf + "(Clone)".</summary>
    public static SceneObject Instantiate(
        SceneObject template,
        Transform? parent = null,
        bool worldPositionStays = false
    ) => Cloning.Instantiate(template, parent, worldPositionStays);

    /// <summary>Copies the object holding <paramref name="template"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(
        T template,
        Transform? parent = null,
        bool worldPositionStays = false
    )
        where T : Component
    {
        var copy = Instantiate(template.SceneObject, parent, worldPositionStays);
        var index = template.SceneObject.components.IndexOf(template);
        return (T)copy.components[index];
    }

    /// <summary>Destroys an object or a component at the end of the frame, or after <paramref name="delay"/> seconds of scaled time; harmless twice.</summary>
    public static void Destroy(EngineObject? target, float delay = 0) =>
        World.QueueDestroy(target, delay);

    /// <summary>The first active object of the loaded scenes with this name (or "a/b" path), ignoring case.</summary>
    public static SceneObject? Find(string name) => World.FindActive(name, judged: true);

    /// <summary>Keeps a root object alive across scene switches.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => World.KeepAcrossScenes(obj);

    public override string ToString() => Path;
}
