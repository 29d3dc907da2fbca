namespace Brenvale.Engine;

/// <summary>The engine's live state: scenes, enabled components and pending destroys.</summary>
internal static class World
{
    internal static readonly List<Component> enabled = new();
    static readonly List<Component> buffer = new();
    static readonly List<(EngineObject target, float at)> pendingDestroys = new();
    internal static int templateDepth;

    /// <summary>Where new objects go: none while a template builds, else the scene being built, else the active one.</summary>
    internal static Scene? CreationScene =>
        templateDepth > 0 ? null : SceneManager.building ?? SceneManager.activeScene;

    internal static void Reset()
    {
        enabled.Clear();
        buffer.Clear();
        pendingDestroys.Clear();
        templateDepth = 0;
    }

    /// <summary>Brings every component under <paramref name="root"/> in line with its object's activity, running callbacks nested.</summary>
    internal static void Refresh(SceneObject root)
    {
        if (root.IsDestroyed)
            return;
        // Under an object that is not live, nothing wakes or is enabled. Where nothing is enabled either, as in a
        // screen built inactive, all a refresh does is stop routines, and the subtree is walked without copying its
        // lists: a layout that builds from the leaves up refreshes each object once for every ancestor it is put under.
        if (Quiet(root, root.Transform.parent?.SceneObject.ActiveInHierarchy ?? true))
        {
            StopRoutines(root);
            return;
        }
        var comps = root.components.ToArray();
        foreach (var c in comps)
            RefreshComponent(c);
        var kids = root.Transform.children.ToArray();
        foreach (var k in kids)
            if (k.parent == root.Transform)
                Refresh(k.SceneObject);
    }

    /// <summary>
    /// Whether no object under <paramref name="o"/> (itself included) is live and no component there is enabled, so
    /// that refreshing it runs no callback; <paramref name="above"/> is whether its parents are all active.
    /// </summary>
    static bool Quiet(SceneObject o, bool above)
    {
        if (o.IsDestroyed)
            return true;
        var active = above && o.activeSelf;
        if (active && o.IsLive)
            return false;
        foreach (var c in o.components)
            if (c.enableSent && !c.IsDestroyed)
                return false;
        foreach (var k in o.Transform.children)
            if (!Quiet(k.SceneObject, active))
                return false;
        return true;
    }

    /// <summary>What refreshing a quiet subtree does: stops the routines of its components.</summary>
    static void StopRoutines(SceneObject o)
    {
        if (o.IsDestroyed || !Routines.Any)
            return;
        foreach (var c in o.components)
            if (!c.IsDestroyed && c is not Transform)
                Routines.StopAll(c);
        foreach (var k in o.Transform.children)
            StopRoutines(k.SceneObject);
    }

    internal static void RefreshComponent(Component c)
    {
        if (c.IsDestroyed || c is Transform)
            return;
        var obj = c.SceneObject;
        var live = obj.IsLive && obj.ActiveInHierarchy;
        if (live && !c.awoken)
        {
            c.awoken = true;
            EngineHost.Call(c, static c => c.Awake(), "Awake");
            if (c.IsDestroyed)
                return;
            live = obj.IsLive && obj.ActiveInHierarchy;
        }
        if (!live)
            Routines.StopAll(c);
        var want = live && c.Enabled;
        if (want && !c.enableSent)
        {
            c.enableSent = true;
            enabled.Add(c);
            EngineHost.Call(c, static c => c.OnEnable(), "OnEnable");
        }
        else if (!want && c.enableSent)
        {
            c.enableSent = false;
            enabled.Remove(c);
            EngineHost.Call(c, static c => c.OnDisable(), "OnDisable");
        }
    }

    internal static void RefreshEnabled(Component c) => RefreshComponent(c);

    internal static void MoveToScene(SceneObject obj, Scene? scene)
    {
        if (obj.scene == scene)
            return;
        obj.scene = scene;
        foreach (var child in obj.Transform.children)
            MoveToScene(child.SceneObject, scene);
    }

    /// <summary>Runs <paramref name="call"/> on a stable copy of the enabled components that pass <paramref name="filter"/>.</summary>
    internal static void ForEachEnabled(
        Action<Component> call,
        string what,
        Func<Component, bool>? filter = null
    )
    {
        buffer.Clear();
        buffer.AddRange(enabled);
        foreach (var c in buffer)
        {
            if (
                !c.enableSent
                || c.IsDestroyed
                || !c.WantsUpdate
                || (filter is not null && !filter(c))
            )
                continue;
            EngineHost.Call(c, call, what);
        }
        buffer.Clear();
    }

    internal static void RunStarts()
    {
        // Starts may enable more components; their Start runs in the same pass.
        for (var guard = 0; guard < 64; guard++)
        {
            var any = false;
            buffer.Clear();
            foreach (var c in enabled)
                if (!c.started)
                    buffer.Add(c);
            foreach (var c in buffer)
            {
                if (c.started || !c.enableSent || c.IsDestroyed)
                    continue;
                c.started = true;
                any = true;
                EngineHost.Call(c, static c => c.Start(), "Start");
            }
            buffer.Clear();
            if (!any)
                break;
        }
    }

    internal static void QueueDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform)
            throw new InvalidOperationException("Destroy the object, not its transform");
        Testing.UnseenWatch.Current?.DestroyQueued(target, delay);
        Testing.CoveredWatch.Current?.DestroyQueued(target, delay);
        var at = delay > 0 ? Time.SinceStart + delay : float.NegativeInfinity;
        if (target is SceneObject o)
        {
            if (o.destroyQueued && delay > 0)
                return;
            if (delay <= 0)
                o.destroyQueued = true;
        }
        else if (target is Component c)
        {
            if (c.destroyQueued && delay > 0)
                return;
            if (delay <= 0)
                c.destroyQueued = true;
        }
        pendingDestroys.Add((target, at));
    }

    /// <summary>Tears down what is due at the frame's end.</summary>
    internal static void RunDestroys()
    {
        if (pendingDestroys.Count == 0)
            return;
        var now = Time.SinceStart;
        var due = new List<EngineObject>();
        for (var i = 0; i < pendingDestroys.Count; i++)
            if (pendingDestroys[i].at <= now)
            {
                due.Add(pendingDestroys[i].target);
                pendingDestroys.RemoveAt(i--);
            }
        foreach (var t in due)
        {
            if (t.IsDestroyed)
                continue;
            if (t is SceneObject o)
                DestroyNow(o);
            else if (t is Component c)
                TearDownComponent(c);
        }
    }

    /// <summary>Destroys an object and its subtree at once: disable and destroy callbacks, then detach.</summary>
    internal static void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        o.destroyQueued = true;
        var wasActive = o.activeSelf;
        // Disable callbacks first, for the whole subtree, as when deactivated.
        o.activeSelf = false;
        Refresh(o);
        o.activeSelf = wasActive;
        MarkDestroyed(o);
        var t = o.Transform;
        if (t.parent is not null)
            t.parent.children.Remove(t);
        else
            o.scene?.roots.Remove(o);
        t.parent = null;
        Ui.RectTransform.InvalidateLayout();
    }

    static void MarkDestroyed(SceneObject o)
    {
        foreach (var child in o.Transform.children.ToArray())
            MarkDestroyed(child.SceneObject);
        foreach (var c in o.components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            if (c.awoken)
                EngineHost.Call(c, static c => c.OnDestroy(), "OnDestroy");
            Routines.StopAll(c);
            Invokes.Cancel(c, null);
            c.IsDestroyed = true;
        }
        o.IsDestroyed = true;
    }

    internal static void TearDownComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.enableSent)
        {
            c.enableSent = false;
            enabled.Remove(c);
            EngineHost.Call(c, static c => c.OnDisable(), "OnDisable");
        }
        if (c.awoken)
            EngineHost.Call(c, static c => c.OnDestroy(), "OnDestroy");
        Routines.StopAll(c);
        Invokes.Cancel(c, null);
        c.SceneObject.components.Remove(c);
        c.IsDestroyed = true;
        if (c is Ui.Canvas)
            Ui.RectTransform.InvalidateLayout();
    }

    /// <summary>The first shown object of the loaded scenes by name or by a path from a root; with
    /// <paramref name="judged"/>, a name that more than one shown object has is told to the watches.</summary>
    internal static SceneObject? FindActive(string name, bool judged = false)
    {
        foreach (var s in SceneManager.LoadedScenes())
        foreach (var root in s.roots)
        {
            if (!root.activeSelf)
                continue;
            var found = name.Contains('/') ? FindPath(root, name) : FindName(root, name);
            if (found is null)
                continue;
            if (
                judged
                && Testing.EngineChecks.AmbiguousFind is { } ambiguous
                && !name.Contains('/')
            )
                if (CountActive(name, 2) > 1)
                    ambiguous(found, name);
            return found;
        }
        return null;
    }

    /// <summary>How many shown objects of the loaded scenes have this name, counting no further than <paramref name="most"/>.</summary>
    static int CountActive(string name, int most)
    {
        var n = 0;
        foreach (var s in SceneManager.LoadedScenes())
        foreach (var root in s.roots)
            if (root.activeSelf && (n = CountName(root, name, n, most)) >= most)
                return n;
        return n;
    }

    static int CountName(SceneObject o, string name, int n, int most)
    {
        if (string.Equals(o.Name, name, StringComparison.OrdinalIgnoreCase) && ++n >= most)
            return n;
        foreach (var c in o.Transform.children)
            if (c.SceneObject.activeSelf && (n = CountName(c.SceneObject, name, n, most)) >= most)
                return n;
        return n;
    }

    static SceneObject? FindName(SceneObject o, string name)
    {
        if (string.Equals(o.Name, name, StringComparison.OrdinalIgnoreCase))
            return o;
        foreach (var c in o.Transform.children)
            if (c.SceneObject.activeSelf)
            {
                var f = FindName(c.SceneObject, name);
                if (f is not null)
                    return f;
            }
        return null;
    }

    static SceneObject? FindPath(SceneObject root, string path)
    {
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var head = slash < 0 ? trimmed : trimmed[..slash];
        if (!string.Equals(root.Name, head, StringComparison.OrdinalIgnoreCase))
            return null;
        if (slash < 0)
            return root;
        var t = root.Transform.Find(trimmed[(slash + 1)..]);
        return t is not null && t.SceneObject.ActiveInHierarchy ? t.SceneObject : null;
    }

    /// <summary>The first object of the loaded scenes with this name, inactive ones included.</summary>
    internal static SceneObject? FindAny(string name)
    {
        foreach (var s in SceneManager.LoadedScenes())
        foreach (var root in s.roots)
        {
            if (root.destroyQueued)
                continue;
            if (string.Equals(root.Name, name, StringComparison.OrdinalIgnoreCase))
                return root;
            var t = FindDeep(root.Transform, name);
            if (t is not null)
                return t.SceneObject;
        }
        return null;
    }

    static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t.children)
        {
            if (c.SceneObject.destroyQueued)
                continue;
            if (string.Equals(c.SceneObject.Name, name, StringComparison.OrdinalIgnoreCase))
                return c;
            var f = FindDeep(c, name);
            if (f is not null)
                return f;
        }
        return null;
    }

    internal static void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.keepAcrossScenes = true;
        var keep = SceneManager.Persistent;
        if (root.scene == keep)
            return;
        root.scene?.roots.Remove(root);
        MoveToScene(root, keep);
        keep.roots.Add(root);
    }
}
