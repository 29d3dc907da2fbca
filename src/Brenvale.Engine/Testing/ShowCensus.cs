using System.Reflection;
using System.Reflection.Emit;

namespace Brenvale.Engine.Testing;

/// <summary>
/// What a game's code switches on, read from its compiled code: for each field that holds an object or a component,
/// and for each name written in quotes, the methods that show it (<c>SetActive</c> with anything but a plain
/// <c>false</c>, straight after the code reads the field or the name, or through a helper that shows what it is given).
/// A control that a layout builds hidden and that nothing here shows, by its field or its name, can never show.
/// </summary>
public sealed class ShowCensus
{
    /// <summary>How many instructions after reading a field or a name the code may take to switch the object on.</summary>
    const int Reach = 24;

    readonly Dictionary<FieldInfo, SortedSet<string>> fields = [];
    readonly Dictionary<string, SortedSet<string>> names = new(StringComparer.Ordinal);

    /// <summary>Names that code completes with a number before it shows the object so found ("imgStar" + i).</summary>
    readonly Dictionary<string, SortedSet<string>> prefixes = new(StringComparer.Ordinal);

    /// <summary>The fields that code stores what a field holds, or what a name finds, in: shown through them too.</summary>
    readonly Dictionary<object, HashSet<FieldInfo>> storedIn = [];

    /// <summary>The methods of the read assemblies that show what one of their parameters holds.</summary>
    readonly HashSet<MethodBase> showsParameter = [];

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
        // Helpers first, a few rounds deep: a helper may hand what it is given to another.
        for (var round = 0; round < 3; round++)
            foreach (var (m, code) in methods)
                if (!showsParameter.Contains(m))
                    for (var i = 0; i < code.Count; i++)
                        if (Parameter(m, code[i]) && Follow(code, i, 0).Shown)
                        {
                            showsParameter.Add(m);
                            break;
                        }
        foreach (var (m, code) in methods)
            for (var i = 0; i < code.Count; i++)
            {
                var step = code[i];
                object? subject =
                    step.Operand is FieldInfo f && IsHolder(f.FieldType) && IsLoad(step.Op) ? f
                    : step.Operand is string s ? s
                    : null;
                if (subject == null)
                    continue;
                var (shown, completed, stored) = Follow(code, i, 0);
                if (stored != null)
                {
                    if (!storedIn.TryGetValue(subject, out var into))
                        storedIn[subject] = into = [];
                    into.Add(stored);
                }
                if (!shown)
                    continue;
                if (subject is FieldInfo field)
                    Add(fields, field, m);
                else if (completed)
                    Add(prefixes, (string)subject, m);
                else
                    foreach (var name in Names((string)subject))
                        Add(names, name, m);
            }
    }

    /// <summary>The methods (by class and name) that show what the field holds.</summary>
    public IReadOnlyCollection<string> ShownBy(FieldInfo field) => ShownBy(field, []);

    /// <summary>The methods (by class and name) that show an object found by this name.</summary>
    public IReadOnlyCollection<string> ShownBy(string name) => ShownBy(name, []);

    SortedSet<string> ShownBy(object subject, HashSet<object> seen)
    {
        var by = new SortedSet<string>(StringComparer.Ordinal);
        if (!seen.Add(subject))
            return by;
        if (subject is FieldInfo f && fields.TryGetValue(f, out var direct))
            by.UnionWith(direct);
        if (subject is string name)
        {
            if (names.TryGetValue(name, out var named))
                by.UnionWith(named);
            foreach (var (prefix, methods) in prefixes)
                if (
                    name.Length > prefix.Length
                    && name.StartsWith(prefix, StringComparison.Ordinal)
                    && name[prefix.Length..].All(char.IsAsciiDigit)
                )
                    by.UnionWith(methods);
        }
        if (storedIn.TryGetValue(subject, out var into))
            foreach (var g in into)
                by.UnionWith(ShownBy(g, seen));
        return by;
    }

    /// <summary>The names a quoted text looks up: itself, and the last step of a path.</summary>
    static IEnumerable<string> Names(string s)
    {
        yield return s;
        var slash = s.LastIndexOf('/');
        if (slash >= 0 && slash < s.Length - 1)
            yield return s[(slash + 1)..];
    }

    static void Add<TKey>(Dictionary<TKey, SortedSet<string>> into, TKey key, MethodBase m)
        where TKey : notnull
    {
        if (!into.TryGetValue(key, out var set))
            into[key] = set = new(StringComparer.Ordinal);
        set.Add(HandlerCensus.Key(m));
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

    /// <summary>Whether a field of this type holds a scene object: the object itself or one of its components.</summary>
    static bool IsHolder(Type t) =>
        t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t);

    static bool IsLoad(OpCode op) =>
        op == OpCodes.Ldfld || op == OpCodes.Ldsfld || op == OpCodes.Ldflda;

    /// <summary>Whether the step reads the subject of a new statement: another holder field, or a name.</summary>
    static bool IsSubject(Il.Step s) =>
        s.Operand is string || (s.Operand is FieldInfo f && IsHolder(f.FieldType) && IsLoad(s.Op));

    /// <summary>Whether the step loads one of the method's own parameters that can hold a scene object.</summary>
    static bool Parameter(MethodBase m, Il.Step s)
    {
        var index = s.ArgIndex;
        if (index < 0)
            return false;
        if (!m.IsStatic)
            index--;
        var ps = m.GetParameters();
        return index >= 0 && index < ps.Length && IsHolder(ps[index].ParameterType);
    }

    static readonly MethodInfo[] Concat =
    [
        .. typeof(string).GetMethods().Where(m => m.Name == nameof(string.Concat)),
    ];

    /// <summary>
    /// Where the code goes from step <paramref name="at"/> with what that step loaded: whether it switches it on (a
    /// <c>SetActive</c> whose argument is anything but a plain <c>false</c>, or a helper that shows what it is given)
    /// before the next field or name is read, whether a name was completed on the way ("imgStar" + i), and the field it
    /// was stored in instead. What is kept in a local is followed to the places that read the local.
    /// </summary>
    (bool Shown, bool Completed, FieldInfo? Stored) Follow(List<Il.Step> code, int at, int depth)
    {
        var branched = false;
        var completed = false;
        for (var j = at + 1; j < code.Count && j <= at + Reach; j++)
        {
            var s = code[j];
            if (IsSubject(s) || s.Op == OpCodes.Ret)
                return (false, completed, null);
            if (s.Op.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch)
                branched = true;
            if (s.Op == OpCodes.Stfld || s.Op == OpCodes.Stsfld)
                return (
                    false,
                    completed,
                    s.Operand is FieldInfo g && IsHolder(g.FieldType) ? g : null
                );
            if (s.LocalStored is var local and >= 0)
            {
                if (depth > 1)
                    return (false, completed, null);
                for (var k = j + 1; k < code.Count; k++)
                    if (code[k].LocalLoaded == local && Follow(code, k, depth + 1).Shown)
                        return (true, completed, null);
                return (false, completed, null);
            }
            if (s.Operand is not MethodBase called)
                continue;
            if (Concat.Contains(called))
                completed = true;
            if (called == SetActive)
                return (branched || code[j - 1].Op != OpCodes.Ldc_I4_0, completed, null);
            if (showsParameter.Contains(called))
                return (true, completed, null);
        }
        return (false, completed, null);
    }
}

/// <summary>A method's compiled code as steps: each opcode with its operand resolved (a member, a string, a number).</summary>
static class Il
{
    public const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    public readonly record struct Step(OpCode Op, object? Operand)
    {
        /// <summary>The argument a load of an argument loads, or -1.</summary>
        public int ArgIndex =>
            Op == OpCodes.Ldarg_0 ? 0
            : Op == OpCodes.Ldarg_1 ? 1
            : Op == OpCodes.Ldarg_2 ? 2
            : Op == OpCodes.Ldarg_3 ? 3
            : (Op == OpCodes.Ldarg_S || Op == OpCodes.Ldarg) && Operand is int n ? n
            : -1;

        /// <summary>The local a store to a local stores to, or -1.</summary>
        public int LocalStored =>
            Op == OpCodes.Stloc_0 ? 0
            : Op == OpCodes.Stloc_1 ? 1
            : Op == OpCodes.Stloc_2 ? 2
            : Op == OpCodes.Stloc_3 ? 3
            : (Op == OpCodes.Stloc_S || Op == OpCodes.Stloc) && Operand is int n ? n
            : -1;

        /// <summary>The local a load of a local loads, or -1.</summary>
        public int LocalLoaded =>
            Op == OpCodes.Ldloc_0 ? 0
            : Op == OpCodes.Ldloc_1 ? 1
            : Op == OpCodes.Ldloc_2 ? 2
            : Op == OpCodes.Ldloc_3 ? 3
            : (Op == OpCodes.Ldloc_S || Op == OpCodes.Ldloc) && Operand is int n ? n
            : -1;
    }

    static readonly Dictionary<short, OpCode> ByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static List<Step> Read(MethodBase m)
    {
        var steps = new List<Step>();
        byte[]? il;
        try
        {
            il = m.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            return steps;
        }
        if (il == null)
            return steps;
        var generic = m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var genericMethod = m.IsGenericMethod ? m.GetGenericArguments() : null;
        for (var i = 0; i < il.Length; )
        {
            short value = il[i++];
            if (value == 0xFE && i < il.Length)
                value = unchecked((short)(0xFE00 | il[i++]));
            if (!ByValue.TryGetValue(value, out var op))
                break;
            object? operand = null;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                    operand = Resolve(() =>
                        m.Module.ResolveMethod(BitConverter.ToInt32(il, i), generic, genericMethod)
                    );
                    i += 4;
                    break;
                case OperandType.InlineField:
                    operand = Resolve(() =>
                        m.Module.ResolveField(BitConverter.ToInt32(il, i), generic, genericMethod)
                    );
                    i += 4;
                    break;
                case OperandType.InlineString:
                    operand = Resolve(() => m.Module.ResolveString(BitConverter.ToInt32(il, i)));
                    i += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineVar:
                    operand = (int)il[i];
                    i += 1;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    operand = (int)BitConverter.ToUInt16(il, i);
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(il, i);
                    i += 4 + 4 * count;
                    break;
                default:
                    i += 4;
                    break;
            }
            steps.Add(new Step(op, operand));
        }
        return steps;
    }

    static object? Resolve(Func<object?> resolve)
    {
        try
        {
            return resolve();
        }
        catch (Exception)
        {
            // A member of a generic instance the context cannot name: nothing a screen shows.
            return null;
        }
    }
}
