using System.Reflection;
using System.Reflection.Emit;

namespace Brenvale.Engine.Testing;

/// <summary>
/// What a game's code switches on, read from its compiled code: for each field that holds an object or a component,
/// and for each name written in quotes, the methods that show it: <c>SetActive</c> with anything but a plain
/// <c>false</c>, reached from where the code reads the field or the name (through a local, a field it is stored in, a
/// method that returns it, a helper that shows what it is given, or the children it is the parent of). A control that
/// a layout builds hidden and that nothing here shows, by its field or its name, can never show.
/// </summary>
public sealed class ShowCensus
{
    /// <summary>How many instructions after reading a field or a name the code may take to switch the object on.</summary>
    const int Reach = 24;

    /// <summary>What a read of a field or a name leads to.</summary>
    readonly record struct Lead(
        bool Shown,
        bool Completed = false,
        bool Children = false,
        FieldInfo? Stored = null,
        bool Returned = false
    );

    /// <summary>For each field or name (a name completed with a number as "prefix*"), the methods that show it.</summary>
    readonly Dictionary<object, HashSet<MethodBase>> shown = [];

    /// <summary>For each field or name, the methods that show the objects under what it holds or names.</summary>
    readonly Dictionary<object, HashSet<MethodBase>> childrenShown = [];

    /// <summary>The fields that code stores what a field holds, or what a name finds, in: shown through them too.</summary>
    readonly Dictionary<object, HashSet<object>> storedIn = [];

    /// <summary>The methods of the read assemblies that show what one of their parameters holds or names.</summary>
    readonly HashSet<MethodBase> showsParameter = [];

    /// <summary>The methods that return what a field holds or a name finds, with those fields and names.</summary>
    readonly Dictionary<MethodBase, HashSet<object>> returns = [];

    /// <summary>The methods (with their closures and routines) that show something held in a local on the way.</summary>
    readonly HashSet<string> showsALocal = new(StringComparer.Ordinal);

    static readonly MethodInfo SetActive = typeof(SceneObject).GetMethod(
        nameof(SceneObject.SetActive)
    )!;

    public ShowCensus(params Assembly[] assemblies)
    {
        var methods = new List<(MethodBase Method, List<Il.Step> Code)>();
        foreach (var assembly in assemblies)
        foreach (var type in Types(assembly))
        {
            foreach (var m in type.GetMethods(Il.Declared))
                methods.Add((m, Il.Read(m)));
            foreach (var c in type.GetConstructors(Il.Declared))
                methods.Add((c, Il.Read(c)));
        }
        // Twice: a routine that a helper starts shows what the helper stored for it, known after the first reading.
        Read(methods);
        Read(methods);
    }

    void Read(List<(MethodBase Method, List<Il.Step> Code)> methods)
    {
        // Helpers first, a few rounds deep: a helper may hand what it is given to another.
        for (var round = 0; round < 3; round++)
            foreach (var (m, code) in methods)
                if (!showsParameter.Contains(m))
                    for (var i = 0; i < code.Count; i++)
                        if (
                            Parameter(m, code[i])
                            && Follow(code, i, 0) is var lead
                            && (
                                lead.Shown
                                || lead.Stored is { } kept && Find(shown, kept, []).Count > 0
                            )
                        )
                        {
                            showsParameter.Add(m);
                            break;
                        }
        shown.Clear();
        childrenShown.Clear();
        storedIn.Clear();
        returns.Clear();
        showsALocal.Clear();
        foreach (var (m, code) in methods)
        {
            var returnsHolder = m is MethodInfo mi && IsHolder(mi.ReturnType);
            for (var i = 0; i < code.Count; i++)
            {
                if (Subject(code[i]) is { } subject)
                {
                    var lead = Follow(code, i, 0);
                    if (returnsHolder && lead.Returned)
                        foreach (var key in Keys(subject, lead.Completed))
                            Add(returns, m, key);
                }
                else if (
                    (code[i].LocalLoaded >= 0 || IsGenerated(code[i])) && Follow(code, i, 0).Shown
                )
                    showsALocal.Add(Group(m));
            }
        }
        foreach (var (m, code) in methods)
        {
            var generated = m.Name.StartsWith('<') || m.DeclaringType!.Name.StartsWith('<');
            for (var i = 0; i < code.Count; i++)
            {
                var step = code[i];
                IEnumerable<object> subjects =
                    Subject(step) is { } one ? [one]
                    : step.Operand is MethodBase called && returns.TryGetValue(called, out var r)
                        ? r
                    : [];
                foreach (var subject in subjects.ToList())
                {
                    var lead = Follow(code, i, 0);
                    var keys = subject is string ? Keys(subject, lead.Completed) : [subject];
                    if (lead.Stored != null)
                        foreach (var key in keys)
                            Add(storedIn, key, (object)lead.Stored);
                    // A closure that hands back what it found, to a routine that shows what it is handed.
                    var handedBack = lead.Returned && generated && showsALocal.Contains(Group(m));
                    if (!lead.Shown && !handedBack)
                        continue;
                    foreach (var key in keys)
                        Add(lead.Children ? childrenShown : shown, key, m);
                }
            }
        }
    }

    /// <summary>The methods that show what the field holds.</summary>
    public IReadOnlyCollection<MethodBase> ShownBy(FieldInfo field) => Find(shown, field, []);

    /// <summary>The methods that show an object found by this name.</summary>
    public IReadOnlyCollection<MethodBase> ShownBy(string name) => Find(shown, name, []);

    /// <summary>The methods that show the objects under what the field holds.</summary>
    public IReadOnlyCollection<MethodBase> ChildrenShownBy(FieldInfo field) =>
        Find(childrenShown, field, []);

    /// <summary>The methods that show the objects under an object found by this name.</summary>
    public IReadOnlyCollection<MethodBase> ChildrenShownBy(string name) =>
        Find(childrenShown, name, []);

    /// <summary>The class a method's code belongs to: a closure's or a routine's is the class that made it.</summary>
    public static Type Owner(MethodBase m)
    {
        var t = m.DeclaringType!;
        while (t.IsNested && t.Name.StartsWith('<'))
            t = t.DeclaringType!;
        return t;
    }

    HashSet<MethodBase> Find(
        Dictionary<object, HashSet<MethodBase>> from,
        object subject,
        HashSet<object> seen
    )
    {
        var by = new HashSet<MethodBase>();
        if (!seen.Add(subject))
            return by;
        if (from.TryGetValue(subject, out var direct))
            by.UnionWith(direct);
        var keys = new List<object> { subject };
        if (subject is string name)
            // "imgStar" + i finds "imgStar1", "glow_" + kind finds "glow_gold".
            foreach (var key in from.Keys.Concat(storedIn.Keys).OfType<string>().ToList())
                if (
                    key.Length > 3
                    && key.EndsWith('*')
                    && name.Length >= key.Length
                    && name.StartsWith(key[..^1], StringComparison.Ordinal)
                )
                {
                    if (from.TryGetValue(key, out var completed))
                        by.UnionWith(completed);
                    keys.Add(key);
                }
        foreach (var key in keys)
            if (storedIn.TryGetValue(key, out var into))
                foreach (var g in into)
                    by.UnionWith(Find(from, g, seen));
        return by;
    }

    static void Add<TKey, TValue>(Dictionary<TKey, HashSet<TValue>> into, TKey key, TValue v)
        where TKey : notnull
    {
        if (!into.TryGetValue(key, out var set))
            into[key] = set = [];
        set.Add(v);
    }

    /// <summary>The keys a subject is known by: a field itself; a name, and the last step of a path, with "*" once a number completes it.</summary>
    static List<object> Keys(object subject, bool completed)
    {
        if (subject is not string s)
            return [subject];
        var slash = s.LastIndexOf('/');
        var names = new List<object> { s };
        if (slash >= 0 && slash < s.Length - 1)
            names.Add(s[(slash + 1)..]);
        return completed ? [.. names.Select(n => (object)(n + "*"))] : names;
    }

    /// <summary>What a step reads that an object can be found by: a field holding one, or a name.</summary>
    static object? Subject(Il.Step s) =>
        s.Operand is FieldInfo f
        && IsHolder(f.FieldType)
        && IsLoad(s.Op)
        && !f.Name.StartsWith("<>")
            ? f
        : s.Operand is string name && name.Length > 0 ? name
        : null;

    /// <summary>Whether the step reads a field the compiler made (a routine's or a closure's local).</summary>
    static bool IsGenerated(Il.Step s) =>
        s.Operand is FieldInfo f && IsLoad(s.Op) && IsHolder(f.FieldType) && f.Name.StartsWith('<');

    /// <summary>A method with its closures and routines: its class and its name.</summary>
    static string Group(MethodBase m)
    {
        var t = m.DeclaringType!;
        var name = m.Name;
        while (t.IsNested && t.Name.StartsWith('<'))
        {
            if (t.Name.IndexOf('>') is > 1 and var end)
                name = t.Name[1..end];
            t = t.DeclaringType!;
        }
        if (name.StartsWith('<') && name.IndexOf('>') is > 1 and var close)
            name = name[1..close];
        return t.FullName + "." + name;
    }

    static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }

    /// <summary>Whether a field of this type holds a scene object: the object itself or one of its components, or an
    /// array or list of them.</summary>
    public static bool IsHolder(Type t) =>
        t == typeof(SceneObject)
        || typeof(Component).IsAssignableFrom(t)
        || t.IsArray && IsHolder(t.GetElementType()!)
        || t.IsGenericType
            && t.GetGenericTypeDefinition() == typeof(List<>)
            && IsHolder(t.GetGenericArguments()[0]);

    static bool IsLoad(OpCode op) =>
        op == OpCodes.Ldfld || op == OpCodes.Ldsfld || op == OpCodes.Ldflda;

    /// <summary>Whether the step loads one of the method's own parameters that can hold or name a scene object.</summary>
    static bool Parameter(MethodBase m, Il.Step s)
    {
        var index = s.ArgIndex;
        if (index < 0)
            return false;
        // A component's method that shows its own object shows what a caller holds it by.
        if (!m.IsStatic && index == 0)
            return IsHolder(m.DeclaringType!) && !m.DeclaringType!.Name.StartsWith('<');
        if (!m.IsStatic)
            index--;
        var ps = m.GetParameters();
        return index >= 0
            && index < ps.Length
            && (IsHolder(ps[index].ParameterType) || ps[index].ParameterType == typeof(string));
    }

    /// <summary>Whether the field or name read at <paramref name="at"/> is the parent a copy is made under
    /// (<c>Instantiate(model, parent)</c>): the copy is of what was read before it.</summary>
    static bool ParentOfACopy(List<Il.Step> code, int at)
    {
        for (var k = at + 1; k < code.Count && k <= at + 4; k++)
            if (code[k].Operand is MethodBase m && !m.Name.StartsWith("get_"))
                return m.Name == "Instantiate" && m.GetParameters().Length >= 2;
        return false;
    }

    /// <summary>Whether the field or name read at <paramref name="at"/> is only read for a value of its own
    /// (<c>clock.SetActive(aim.isTiming)</c>): an argument of the statement, not the start of another.</summary>
    static bool ReadForAValue(List<Il.Step> code, int at) =>
        at + 1 < code.Count
        && code[at + 1].Operand switch
        {
            FieldInfo f => code[at + 1].Op == OpCodes.Ldfld && !IsHolder(f.FieldType),
            MethodInfo m => m.Name.StartsWith("get_") && !IsHolder(m.ReturnType),
            _ => false,
        };

    static readonly MethodInfo[] Concat =
    [
        .. typeof(string).GetMethods().Where(m => m.Name == nameof(string.Concat)),
    ];

    /// <summary>
    /// Where the code goes from step <paramref name="at"/> with what that step loaded, until the next field or name is
    /// read: whether it is switched on (a <c>SetActive</c> whose argument is anything but a plain <c>false</c>, or a
    /// helper that shows what it is given), whether a number completed a name on the way ("imgStar" + i), whether it
    /// went to the children, the field it was stored in, or whether the method returns it. What is kept in a local is
    /// followed to the places that read the local.
    /// </summary>
    Lead Follow(List<Il.Step> code, int at, int depth)
    {
        var completed = false;
        var children = false;
        for (var j = at + 1; j < code.Count && j <= at + Reach; j++)
        {
            var s = code[j];
            // The other arm of a choice of names ("epicEffect" : "normalEffect") is the same statement.
            if (
                Subject(s) != null
                && code[j - 1].Op.FlowControl != FlowControl.Branch
                && !ParentOfACopy(code, j)
                && !ReadForAValue(code, j)
            )
                return new(false, completed, children);
            if (s.Op == OpCodes.Ret)
                return new(false, completed, children, Returned: true);
            if (s.Op == OpCodes.Stfld || s.Op == OpCodes.Stsfld)
                return new(
                    false,
                    completed,
                    children,
                    s.Operand is FieldInfo g && IsHolder(g.FieldType) ? g : null
                );
            // A number kept for a moment to be written out ("btmaward" + (i + 1)) is not what was read.
            if (
                s.LocalStored is var local and >= 0
                && !(
                    j + 1 < code.Count
                    && code[j + 1].Op == OpCodes.Ldloca_S | code[j + 1].Op == OpCodes.Ldloca
                    && code[j + 1].Operand is int n
                    && n == local
                )
            )
            {
                if (depth > 2)
                    return new(false, completed, children);
                for (var k = j + 1; k < code.Count; k++)
                    if (
                        code[k].LocalLoaded == local
                        && Follow(code, k, depth + 1) is { Shown: true } l
                    )
                        return new(true, completed, children || l.Children);
                return new(false, completed, children);
            }
            if (s.Operand is not MethodBase called)
                continue;
            if (Concat.Contains(called))
                completed = true;
            if (called.Name is "get_Children" or "GetChild" or "GetComponentsInChildren")
                children = true;
            // A plain false, unless it is one arm of a choice (a && b ends on "br; ldc.i4.0").
            if (called == SetActive)
                return new(
                    code[j - 1].Op != OpCodes.Ldc_I4_0
                        || j >= 2 && code[j - 2].Op.FlowControl == FlowControl.Branch,
                    completed,
                    children
                );
            if (showsParameter.Contains(called))
                return new(true, completed, children);
        }
        return new(false, completed, children);
    }
}
