using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Brenvale.Engine.Testing;

/// <summary>
/// The handlers that a game's screen classes offer their controls (each <c>Click…</c> or <c>OnClick…</c> method of a
/// component), and what code refers to them, read from the compiled code itself: a handler that no other code names
/// (nothing binds it to a control, nothing calls it) is unbound. It also says which handlers a control's delegate
/// reaches, directly or through the small closures that layouts bind (<c>() =&gt; ui.ClickBtnSelect(type)</c>).
/// </summary>
public sealed partial class HandlerCensus
{
    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    [GeneratedRegex("^(On)?Click", RegexOptions.IgnoreCase)]
    private static partial Regex HandlerName();

    /// <summary>Whether a method is a control's handler by its name: <c>Click…</c> or <c>OnClick…</c>, any case.</summary>
    public static bool IsHandlerName(string name) => HandlerName().IsMatch(name);

    /// <summary>Every handler of a component class, by its key (<see cref="Key"/>).</summary>
    public IReadOnlyDictionary<string, MethodInfo> Handlers => handlers;

    readonly Dictionary<string, MethodInfo> handlers = [];

    /// <summary>For each handler's key, the methods (by key) whose code names it.</summary>
    readonly Dictionary<string, HashSet<string>> namedBy = [];

    /// <summary>For every method of the assembly, what it names: the methods it calls or makes a delegate of.</summary>
    readonly Dictionary<MethodBase, List<MethodBase>> refs = [];

    /// <summary>A method's key: its class and name, such as <c>MenuUiManager.ClickBtnShop</c>.</summary>
    public static string Key(MethodBase m) => $"{Outer(m.DeclaringType!).Name}.{m.Name}";

    /// <summary>The class a closure or state machine was made for: a handler's key names the screen, not the closure.</summary>
    static Type Outer(Type t)
    {
        while (t.IsNested && t.Name.StartsWith('<'))
            t = t.DeclaringType!;
        return t;
    }

    public HandlerCensus(Assembly assembly, Type componentBase)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.Where(t => t != null)!];
        }
        foreach (var type in types)
        {
            foreach (var m in type.GetMethods(Declared))
            {
                refs[m] = Read(m);
                if (
                    componentBase.IsAssignableFrom(type)
                    && !type.Name.StartsWith('<')
                    && !m.IsSpecialName
                    && IsHandlerName(m.Name)
                    && m.GetBaseDefinition() == m
                )
                    handlers.TryAdd(Key(m), m);
            }
            foreach (var c in type.GetConstructors(Declared))
                refs[c] = Read(c);
        }
        foreach (var (from, named) in refs)
        foreach (var to in named)
        {
            var target = to is MethodInfo mi ? mi.GetBaseDefinition() : to;
            var key = Key(target);
            if (!handlers.ContainsKey(key) || Same(from, target))
                continue;
            if (!namedBy.TryGetValue(key, out var set))
                namedBy[key] = set = [];
            set.Add(Key(from));
        }
    }

    static bool Same(MethodBase a, MethodBase b) => Key(a) == Key(b) && a.Name == b.Name;

    /// <summary>
    /// The handlers that nothing binds or calls: no method names them but, at most, other handlers that are themselves
    /// unbound (a handler reached only from a dead one is dead too).
    /// </summary>
    public List<string> Unbound()
    {
        var dead = new HashSet<string>(handlers.Keys.Where(k => !namedBy.ContainsKey(k)));
        for (var changed = true; changed; )
        {
            changed = false;
            foreach (var (key, by) in namedBy)
                if (!dead.Contains(key) && by.All(dead.Contains))
                    changed = dead.Add(key);
        }
        return [.. dead.Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// The handlers that calling <paramref name="d"/> runs straight away: its own methods when they are handlers, and
    /// the handlers that its closures call (a closure's own closures included, a few levels down).
    /// </summary>
    public HashSet<string> Reached(Delegate? d)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        if (d == null)
            return found;
        foreach (var one in d.GetInvocationList())
            Walk(one.Method, found, 0);
        return found;
    }

    /// <summary>The handlers that a delegate of <paramref name="m"/> runs straight away, as <see cref="Reached(Delegate?)"/> says.</summary>
    public HashSet<string> ReachedFrom(MethodBase m)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        Walk(m, found, 0);
        return found;
    }

    void Walk(MethodBase m, HashSet<string> found, int depth)
    {
        var target = m is MethodInfo mi ? mi.GetBaseDefinition() : m;
        if (handlers.ContainsKey(Key(target)) && IsHandlerName(target.Name))
        {
            found.Add(Key(target));
            return;
        }
        // Only a closure's body is followed: a named helper that a button calls is the button's own business.
        if (depth > 3 || !(m.Name.StartsWith('<') || depth == 0))
            return;
        if (!refs.TryGetValue(m, out var named))
            named = Read(m);
        foreach (var n in named)
            Walk(n, found, depth + 1);
    }

    /// <summary>
    /// The handlers that <paramref name="m"/>'s own code calls (a card's button passing its tap on to its screen's
    /// handler), by key: a call, not a delegate it makes, which runs later if at all. Itself left out.
    /// </summary>
    public HashSet<string> CalledBy(MethodBase m)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var own = Key(m is MethodInfo mi ? mi.GetBaseDefinition() : m);
        foreach (var step in Il.Read(m))
        {
            if (
                (step.Op != OpCodes.Call && step.Op != OpCodes.Callvirt)
                || step.Operand is not MethodInfo called
            )
                continue;
            var target = called.GetBaseDefinition();
            var key = Key(target);
            if (key != own && handlers.ContainsKey(key) && IsHandlerName(target.Name))
                found.Add(key);
        }
        return found;
    }

    /// <summary>
    /// The handlers that run inside the <paramref name="fired"/> ones without being fired themselves: those a fired
    /// handler's own code calls (<see cref="CalledBy"/>), and those that they call in turn, each with the handlers it
    /// runs inside. <paramref name="ran"/> adds the methods that actually ran for a fired handler (an override of it).
    /// A handler that is itself fired is left out.
    /// </summary>
    public SortedDictionary<string, SortedSet<string>> CalledInside(
        IEnumerable<string> fired,
        IEnumerable<MethodBase>? ran = null
    )
    {
        var direct = fired.ToHashSet(StringComparer.Ordinal);
        var bodies = new Dictionary<string, HashSet<MethodBase>>(StringComparer.Ordinal);
        void Body(string h, MethodBase m)
        {
            if (!bodies.TryGetValue(h, out var set))
                bodies[h] = set = [];
            set.Add(m);
        }
        foreach (var h in direct)
            if (handlers.TryGetValue(h, out var own))
                Body(h, own);
        foreach (var m in ran ?? [])
            if (
                Key(m is MethodInfo mi ? mi.GetBaseDefinition() : m) is var key
                && direct.Contains(key)
            )
                Body(key, m);
        var inside = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var queue = new Queue<string>(bodies.Keys);
        while (queue.TryDequeue(out var outer))
            foreach (var body in bodies[outer])
            foreach (var inner in CalledBy(body))
            {
                if (direct.Contains(inner))
                    continue;
                if (!inside.TryGetValue(inner, out var via))
                {
                    inside[inner] = via = new(StringComparer.Ordinal);
                    Body(inner, handlers[inner]);
                    queue.Enqueue(inner);
                }
                via.Add(outer);
            }
        return inside;
    }

    /// <summary>The methods a method's code calls or makes delegates of.</summary>
    static List<MethodBase> Read(MethodBase m) =>
        [.. Il.Read(m).Select(s => s.Operand).OfType<MethodBase>()];
}
