using System.Reflection;
using System.Reflection.Emit;

namespace Brenvale.Engine.Testing;

/// <summary>
/// What a player can reach, read from a game's compiled code. From the game's start, every method that reached code
/// calls, makes a delegate of or overrides (for a class that reached code makes: a component added, an object made) is
/// reached, and so are the lifecycle methods the engine calls on such a class. A layout registered under a name (a
/// screen's canvas, a pop-up's template path, a scene) is not reached by its registration: only when reached code
/// names it, as a string in the code or in a static field that the code reads, so a screen is reached only through
/// the screens that open it. A handler bound only by a layout that nothing reached opens is bound on no path a player
/// can take.
/// </summary>
public sealed class ReachCensus
{
    /// <summary>A layout registered under a name: what kind of name (canvas, template, scene), the name and the code
    /// that builds it.</summary>
    public sealed record Layout(string Kind, string Name, MethodBase Build);

    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    enum Op
    {
        Call,
        CallVirt,
        NewObj,
        Ldftn,
        Ldvirtftn,
        Ldstr,
        Ldsfld,
        Stsfld,
    }

    readonly record struct Step(Op Op, object Operand);

    readonly Module module;
    readonly Type[] types;
    readonly Dictionary<MethodBase, List<Step>> bodies = [];

    /// <summary>The strings stored to each static field (a field set to a string, or to an array of strings).</summary>
    readonly Dictionary<FieldInfo, List<string>> fieldStrings = [];

    /// <summary>The layouts by each ending of their names after a slash, and by their whole names, lower case.</summary>
    readonly Dictionary<string, List<Layout>> layoutsByName = [];

    /// <summary>The methods that register layouts, whose strings and delegates open nothing.</summary>
    readonly HashSet<MethodBase> registering = [];

    readonly HashSet<MethodBase> reached = [];
    readonly HashSet<(Module, int)> reachedBases = [];
    readonly HashSet<Type> made = [];
    readonly HashSet<MethodBase> virtualCalls = [];
    readonly HashSet<Layout> opened = [];
    readonly Queue<MethodBase> queue = [];

    /// <summary>Every registered layout.</summary>
    public IReadOnlyList<Layout> Layouts { get; }

    /// <summary>
    /// Reads <paramref name="assembly"/> and walks it from <paramref name="roots"/>. <paramref name="registers"/> are the
    /// methods that register <paramref name="layouts"/>: a method that calls one (or a helper of its own that takes
    /// the builder and calls one) opens nothing by the names and delegates it hands over.
    /// </summary>
    public ReachCensus(
        Assembly assembly,
        IEnumerable<MethodBase> roots,
        IEnumerable<Layout> layouts,
        IEnumerable<MethodBase> registers
    )
    {
        module = assembly.ManifestModule;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.Where(t => t != null)!];
        }
        Layouts = [.. layouts];
        foreach (var layout in Layouts)
        {
            var name = layout.Name.ToLowerInvariant();
            Index(name, layout);
            for (var i = name.IndexOf('/'); i >= 0; i = name.IndexOf('/', i + 1))
                Index(name[(i + 1)..], layout);
        }
        foreach (var m in types.SelectMany(Methods))
            ReadFieldStrings(m);
        FindRegistering([.. registers.Select(Definition)]);
        foreach (var root in roots)
            Reach(Definition(root));
        while (queue.TryDequeue(out var m))
            Walk(m);
    }

    void Index(string name, Layout layout)
    {
        if (!layoutsByName.TryGetValue(name, out var list))
            layoutsByName[name] = list = [];
        if (!list.Contains(layout))
            list.Add(layout);
    }

    /// <summary>The engine's registered layouts: every template by its path and every scene by its name.</summary>
    public static IEnumerable<Layout> EngineLayouts() =>
        [
            .. Templates.Builders.Select(b => new Layout("template", b.Key, b.Value.Method)),
            .. SceneRegistry.Builders.Select(b => new Layout("scene", b.Key, b.Value.Method)),
        ];

    /// <summary>The engine's methods that register layouts.</summary>
    public static IEnumerable<MethodBase> EngineRegisters() =>
        [
            typeof(Templates).GetMethod(nameof(Templates.Register))!,
            typeof(SceneRegistry).GetMethod(nameof(SceneRegistry.Register))!,
        ];

    /// <summary>Whether a method is reached: itself, or for a virtual method declared there, any override of it.</summary>
    public bool Reached(MethodBase m)
    {
        m = Definition(m);
        return reached.Contains(m)
            || m is MethodInfo { IsVirtual: true } mi
                && BaseKey(mi) == (mi.Module, mi.MetadataToken)
                && reachedBases.Contains(BaseKey(mi));
    }

    /// <summary>The layouts that nothing reached names, in the order they were given.</summary>
    public List<Layout> Unopened() => [.. Layouts.Where(l => !opened.Contains(l))];

    /// <summary>The methods outside the registrations whose strings name <paramref name="layout"/>, reached or
    /// not: what would open it.</summary>
    public List<MethodBase> NamedBy(Layout layout) =>
        [
            .. types
                .SelectMany(Methods)
                .Where(m =>
                    !registering.Contains(m)
                    && Body(m)
                        .Any(s =>
                            (
                                s.Op == Op.Ldstr ? [(string)s.Operand]
                                : s.Op == Op.Ldsfld
                                && fieldStrings.TryGetValue((FieldInfo)s.Operand, out var f)
                                    ? f
                                : []
                            ).Any(n =>
                                layoutsByName.TryGetValue(n.Trim('/').ToLowerInvariant(), out var l)
                                && l.Contains(layout)
                            )
                        )
                ),
        ];

    /// <summary>
    /// The methods that <paramref name="layout"/>'s code reaches by itself, without opening any other layout: what
    /// a player would reach were it opened.
    /// </summary>
    public HashSet<MethodBase> ReachedBy(Layout layout)
    {
        var alone = new ReachCensus(this);
        alone.Reach(Definition(layout.Build));
        while (alone.queue.TryDequeue(out var m))
            alone.Walk(m, openLayouts: false);
        return alone.reached;
    }

    /// <summary>A walk of its own over the code <paramref name="read"/> has read.</summary>
    ReachCensus(ReachCensus read)
    {
        module = read.module;
        types = read.types;
        bodies = read.bodies;
        fieldStrings = read.fieldStrings;
        layoutsByName = read.layoutsByName;
        registering = read.registering;
        Layouts = read.Layouts;
    }

    // ---- the walk ----

    void Reach(MethodBase m)
    {
        if (m.Module != module || !reached.Add(m))
            return;
        if (m is MethodInfo { IsVirtual: true } mi)
            reachedBases.Add(BaseKey(mi));
        queue.Enqueue(m);
        Initialise(m.DeclaringType);
    }

    /// <summary>A class's static constructor runs when its members are first used.</summary>
    void Initialise(Type? t)
    {
        if (t?.Module == module && t.TypeInitializer is { } cctor)
            Reach(cctor);
    }

    void Walk(MethodBase m, bool openLayouts = true)
    {
        var quiet = registering.Contains(m);
        foreach (var (op, operand) in Body(m))
            switch (op)
            {
                case Op.Call:
                    Called((MethodBase)operand);
                    break;
                case Op.NewObj:
                    Called((MethodBase)operand);
                    Make(((MethodBase)operand).DeclaringType);
                    break;
                case Op.CallVirt:
                    Called((MethodBase)operand);
                    CalledVirtually((MethodBase)operand);
                    break;
                case Op.Ldftn when !quiet:
                    Called((MethodBase)operand);
                    break;
                case Op.Ldvirtftn when !quiet:
                    Called((MethodBase)operand);
                    CalledVirtually((MethodBase)operand);
                    break;
                case Op.Ldstr when !quiet && openLayouts:
                    Name((string)operand);
                    break;
                case Op.Ldsfld:
                    var field = (FieldInfo)operand;
                    Initialise(field.DeclaringType);
                    if (!quiet && openLayouts && fieldStrings.TryGetValue(field, out var strings))
                        foreach (var s in strings)
                            Name(s);
                    break;
                case Op.Stsfld:
                    Initialise(((FieldInfo)operand).DeclaringType);
                    break;
            }
    }

    void Called(MethodBase to)
    {
        // A generic made for a class of the game (AddComponent<T>(), a singleton of T) makes that class.
        if (to.IsGenericMethod && !to.IsGenericMethodDefinition)
            foreach (var t in to.GetGenericArguments())
                Make(t);
        if (to.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } g)
            foreach (var t in g.GetGenericArguments())
                Make(t);
        Reach(Definition(to));
    }

    void CalledVirtually(MethodBase to)
    {
        if (to is not MethodInfo { IsVirtual: true, IsFinal: false } v)
            return;
        var site = Definition(v);
        if (!virtualCalls.Add(site))
            return;
        foreach (var t in made.ToList())
            Dispatch(site, t);
    }

    void Make(Type? t)
    {
        if (t == null || t.Module != module || t.IsInterface || !made.Add(t))
            return;
        Initialise(t);
        // What the engine and the runtime call: the overrides of their own virtual methods (a component's Awake or
        // Update, a routine's MoveNext, ToString) and the members of their interfaces.
        for (var c = t; c != null && c.Module == module; c = c.BaseType)
            foreach (var m in c.GetMethods(Declared))
                if (m.IsVirtual && m.GetBaseDefinition().Module != module)
                    Reach(m);
        foreach (var i in t.GetInterfaces())
            if (i.Module != module && !t.IsAbstract)
                foreach (var m in Map(t, i))
                    Reach(m);
        foreach (var site in virtualCalls.ToList())
            Dispatch(site, t);
    }

    void Dispatch(MethodBase site, Type t)
    {
        if (site is not MethodInfo s || s.DeclaringType is not { } declaring)
            return;
        if (declaring.IsInterface)
        {
            foreach (var i in t.GetInterfaces())
                if (i == declaring || i.IsGenericType && i.GetGenericTypeDefinition() == declaring)
                    foreach (var m in Map(t, i, s.Name))
                        Reach(m);
            return;
        }
        if (
            !declaring.IsAssignableFrom(t)
            && !(declaring.IsGenericTypeDefinition && Derives(t, declaring))
        )
            return;
        var key = BaseKey(s);
        for (var c = t; c != null && c.Module == module; c = c.BaseType)
            foreach (var m in c.GetMethods(Declared))
                if (m.IsVirtual && BaseKey(m) == key)
                {
                    Reach(Definition(m));
                    return;
                }
    }

    static bool Derives(Type t, Type genericBase)
    {
        for (var c = t; c != null; c = c.BaseType)
            if (c.IsGenericType && c.GetGenericTypeDefinition() == genericBase)
                return true;
        return false;
    }

    IEnumerable<MethodBase> Map(Type t, Type i, string? name = null)
    {
        InterfaceMapping map;
        try
        {
            map = t.GetInterfaceMap(i);
        }
        catch (Exception)
        {
            yield break;
        }
        for (var k = 0; k < map.TargetMethods.Length; k++)
            if (name == null || map.InterfaceMethods[k].Name == name)
                yield return Definition(map.TargetMethods[k]);
    }

    void Name(string s)
    {
        if (!layoutsByName.TryGetValue(s.Trim('/').ToLowerInvariant(), out var layouts))
            return;
        foreach (var layout in layouts)
            if (opened.Add(layout))
                Reach(Definition(layout.Build));
    }

    (Module, int) BaseKey(MethodInfo m)
    {
        var b = m.GetBaseDefinition();
        return (b.Module, b.MetadataToken);
    }

    MethodBase Definition(MethodBase m)
    {
        if (m.Module != module)
            return m;
        try
        {
            return module.ResolveMethod(m.MetadataToken) ?? m;
        }
        catch (Exception)
        {
            return m;
        }
    }

    static IEnumerable<MethodBase> Methods(Type t) =>
        [
            .. t.GetMethods(Declared),
            .. t.GetConstructors(Declared),
            .. t.TypeInitializer is { } c ? [c] : Array.Empty<MethodBase>(),
        ];

    // ---- what registers layouts ----

    void FindRegistering(HashSet<MethodBase> registers)
    {
        var direct = new HashSet<MethodBase>();
        foreach (var m in types.SelectMany(Methods))
            if (
                Body(m)
                    .Any(s =>
                        s.Op is Op.Call or Op.CallVirt
                        && registers.Contains(Definition((MethodBase)s.Operand))
                    )
            )
                direct.Add(m);
        // A helper that takes the builder and registers it: its callers hand the names and builders over.
        var helpers = direct
            .Where(h =>
                h.GetParameters().Any(p => typeof(Delegate).IsAssignableFrom(p.ParameterType))
            )
            .ToHashSet();
        registering.UnionWith(direct);
        foreach (var m in types.SelectMany(Methods))
            if (
                Body(m)
                    .Any(s =>
                        s.Op is Op.Call && helpers.Contains(Definition((MethodBase)s.Operand))
                    )
            )
                registering.Add(m);
    }

    void ReadFieldStrings(MethodBase m)
    {
        var pending = new List<string>();
        foreach (var (op, operand) in Body(m))
            if (op == Op.Ldstr)
                pending.Add((string)operand);
            else if (op == Op.Stsfld)
            {
                if (pending.Count > 0)
                {
                    var field = (FieldInfo)operand;
                    if (!fieldStrings.TryGetValue(field, out var list))
                        fieldStrings[field] = list = [];
                    list.AddRange(pending);
                }
                pending.Clear();
            }
    }

    // ---- reading the code ----

    List<Step> Body(MethodBase m)
    {
        if (bodies.TryGetValue(m, out var steps))
            return steps;
        bodies[m] = steps = [];
        foreach (var s in Il.Read(m))
        {
            var op = s.Op;
            Op? kind = s.Operand switch
            {
                MethodBase when op == OpCodes.Call => Op.Call,
                MethodBase when op == OpCodes.Callvirt => Op.CallVirt,
                MethodBase when op == OpCodes.Newobj => Op.NewObj,
                MethodBase when op == OpCodes.Ldftn => Op.Ldftn,
                MethodBase when op == OpCodes.Ldvirtftn => Op.Ldvirtftn,
                string => Op.Ldstr,
                FieldInfo when op == OpCodes.Ldsfld || op == OpCodes.Ldsflda => Op.Ldsfld,
                FieldInfo when op == OpCodes.Stsfld => Op.Stsfld,
                _ => null,
            };
            if (kind is { } k)
                steps.Add(new Step(k, s.Operand!));
        }
        return steps;
    }
}
