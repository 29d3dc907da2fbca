/*
 * Copies a scene object and its live descendants in two passes. CopyTree first builds the new
 * objects with shallow component copies and records each original and its copy in a map; Remap
 * then uses that map to turn references into the template's tree into references to the copies.
 * Only after that do OnCloned, attachment to a parent or scene, and World.Refresh run, in that
 * order. References to things outside the tree stay shared, while the arrays and collections
 * handled in MapValue are duplicated.
 */
using System.Collections;
using System.Reflection;

namespace Brenvale.Engine;

/// <summary>Copies object trees: components are copied field by field and references inside the tree point at the copies.</summary>
internal static class Cloning
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    internal static SceneObject Instantiate(
        SceneObject template,
        Transform? parent,
        bool worldPositionStays
    )
    {
        if (template.IsDestroyed)
            throw new ArgumentException("Cannot copy a destroyed object", nameof(template));
        // Keys are compared by identity because MapValue looks up arbitrary field values here; a
        // type with its own Equals could otherwise match the wrong entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject copy;
        // Raised only while the copies are built and remapped; the finally block lowers it even
        // when a copy throws.
        World.templateDepth++;
        try
        {
            // The whole tree must be in the map before any remapping, since a component may refer
            // to a sibling or child that is copied after it.
            copy = CopyTree(template, null, map);
            foreach (var pair in map)
                if (pair.Value is Component c && c is not Transform)
                    Remap(c, map);
        }
        finally
        {
            World.templateDepth--;
        }
        copy.Name = template.Name + "(Clone)";
        // A separate loop, so that every component's references already point at copies when the
        // first OnCloned runs.
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform)
                c.OnCloned((Component)pair.Key);
        // Attach: this is when creation callbacks run, nested, before the caller continues.
        if (parent != null)
        {
            if (worldPositionStays)
            {
                // The world pose is read from the template and written after parenting, so the new
                // parent does not shift the copy. Only position and rotation are restored this
                // way.
                var pos = template.Transform.Position;
                var rot = template.Transform.Rotation;
                copy.Transform.SetParentQuiet(parent);
                copy.Transform.Position = pos;
                copy.Transform.Rotation = rot;
            }
            else
                copy.Transform.SetParentQuiet(parent);
        }
        else
        {
            var scene = World.CreationScene ?? SceneManager.ActiveScene;
            World.MoveToScene(copy, scene);
            scene.roots.Add(copy);
        }
        Testing.UnseenWatch.Current?.Copied(template, copy);
        World.Refresh(copy);
        return copy;
    }

    /// <summary>
    /// Copies one object, then its children depth first. The top call passes a null parent, which
    /// leaves the copy detached until Instantiate attaches it.
    /// </summary>
    static SceneObject CopyTree(
        SceneObject source,
        Transform? parent,
        Dictionary<object, object> map
    )
    {
        var copy = new SceneObject(source.Name, source.Transform is Ui.RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.activeSelf = source.activeSelf;
        copy.Transform.CopyPlacementFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            // The new SceneObject already has its own transform, which received its placement
            // above.
            if (c is Transform || c.IsDestroyed)
                continue;
            // A memberwise clone still shares every reference with the template and carries its
            // lifecycle flags. The flags are cleared, or the copy would count as already awoken
            // and started; the enabled setting is kept.
            var cc = c.ShallowCopy();
            cc.SceneObject = copy;
            cc.IsDestroyed = false;
            cc.awoken = cc.started = cc.enableSent = cc.destroyQueued = false;
            copy.components.Add(cc);
            map[c] = cc;
        }
        if (parent is not null)
            copy.Transform.SetParentQuiet(parent);
        foreach (var child in source.Transform.children)
            if (!child.SceneObject.IsDestroyed)
                CopyTree(child.SceneObject, copy.Transform, map);
        return copy;
    }

    /// <summary>
    /// Rewrites the reference fields of one copy, and only those whose mapped value is a different
    /// object.
    /// </summary>
    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v is null)
                continue;
            var mapped = MapValue(v, map, f.FieldType);
            if (!ReferenceEquals(mapped, v))
                f.SetValue(c, mapped);
        }
    }

    /// <summary>
    /// Tries the map first, then delegates and known containers, and otherwise returns the same
    /// reference. For a list holding a component inside the tree and one outside it, the result is
    /// a new list with the first replaced by its copy and the second unchanged. Containers nested
    /// in containers are handled by recursion.
    /// </summary>
    static object? MapValue(object v, Dictionary<object, object> map, Type declared)
    {
        if (map.TryGetValue(v, out var m))
            return m;
        switch (v)
        {
            case Delegate d:
                return MapDelegate(d, map);
            case Array arr when arr.Rank == 1:
            {
                // Arrays are never shared with the template, even of plain numbers.
                var copy = (Array)arr.Clone();
                var element = arr.GetType().GetElementType()!;
                // Clone has already copied these elements completely, so the per-element pass is
                // skipped.
                if (element.IsPrimitive || element.IsEnum || element == typeof(string))
                    return copy;
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && !e.GetType().IsValueType)
                        copy.SetValue(MapValue(e, map, e.GetType()), i);
                return copy;
            }
            case IList list
                when v.GetType().IsGenericType
                    && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // The count is passed as the list's initial capacity; the elements are added
                // below.
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var e in list)
                    copy.Add(e is null ? null : MapValue(e, map, e.GetType()));
                return copy;
            }
            case IEnumerable set
                when v.GetType().IsGenericType
                    && v.GetType().GetGenericTypeDefinition() == typeof(HashSet<>):
            {
                var copy = Activator.CreateInstance(v.GetType())!;
                // HashSet has no non-generic interface with an Add method, unlike List and
                // Dictionary, so it is called through reflection.
                var add = v.GetType().GetMethod("Add")!;
                foreach (var e in set)
                    add.Invoke(copy, [e is null ? null : MapValue(e, map, e.GetType())]);
                return copy;
            }
            case IDictionary dict
                when v.GetType().IsGenericType
                    && v.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                // Keys are carried over as they are; only values go through the map.
                var copy = (IDictionary)Activator.CreateInstance(v.GetType())!;
                foreach (DictionaryEntry e in dict)
                    copy[e.Key] = e.Value is null
                        ? null
                        : MapValue(e.Value, map, e.Value.GetType());
                return copy;
            }
        }
        return v;
    }

    /// <summary>
    /// Rebinds each handler whose target was copied. With one handler on a component in the tree
    /// and another on an outside object, the first moves to the copy and the second stays. Static
    /// handlers have no target, and a lambda that captured locals targets its closure, which is not
    /// in the map, so both are kept.
    /// </summary>
    static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var mapped = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target is not null && map.TryGetValue(p.Target, out var nt))
            {
                mapped[i] = Delegate.CreateDelegate(p.GetType(), nt, p.Method);
                changed = true;
            }
            else
                mapped[i] = p;
        }
        // Returning the same delegate when nothing changed lets Remap skip the write.
        return changed ? Delegate.Combine(mapped)! : d;
    }

    /// <summary>
    /// Lists the fields Remap must visit, cached per type. Each level of the hierarchy is read
    /// separately because reflection on a derived type does not return private fields of its bases.
    /// The walk stops before Component, so the owner set by CopyTree is not touched.
    /// </summary>
    static FieldInfo[] Fields(Type t)
    {
        if (fieldCache.TryGetValue(t, out var cached))
            return cached;
        var list = new List<FieldInfo>();
        for (
            var k = t;
            k is not null && k != typeof(Component) && k != typeof(EngineObject);
            k = k.BaseType
        )
            foreach (
                var f in k.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                    list.Add(f);
        return fieldCache[t] = list.ToArray();
    }
}
