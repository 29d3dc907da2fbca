using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Brenvale.Engine.Testing;

/// <summary>A method that a control's event ran through real input, and the test class whose input it was.</summary>
public readonly record struct FiredMethod(MethodInfo Method, string By);

/// <summary>
/// Notes the methods that a button's or a toggle's events run while the event system handles real input (a press, a
/// release, a click reaching the control through the pointer), each with the test class that made the input: the
/// outermost frame of the stack in a <c>*.Tests</c> namespace. Switched on by the environment variable
/// <see cref="Variable"/>, the folder each process writes its file to (one line a method and test class, written
/// when first seen); off, a control pays one test of a flag per event. It never changes what the game does.
/// </summary>
public static class FiredRecorder
{
    /// <summary>The environment variable that switches the recorder on: the folder to write to.</summary>
    public const string Variable = "BRENVALE_FIRED";

    /// <summary>What a line is named by when no test made the input (a game started by a test in a process of its own).</summary>
    public const string NoTest = "(no test)";

    static readonly string? folder = Environment.GetEnvironmentVariable(Variable)
        is { Length: > 0 } f
        ? f
        : null;

    /// <summary>Whether the recorder notes anything: switched on by <see cref="Variable"/>, or while a capture lasts.</summary>
    public static bool On { get; private set; } = folder != null;

    [ThreadStatic]
    static int inInput;

    static readonly Lock gate = new();
    static readonly HashSet<FiredMethod> seen = [];
    static StreamWriter? file;
    static List<FiredMethod>? captured;

    /// <summary>Whether the event system is handling real input on this thread now.</summary>
    public static bool InInput => inInput > 0;

    /// <summary>Marks the event system's handling of real input, for as long as the returned scope lasts.</summary>
    internal static InputScope Input()
    {
        inInput++;
        return default;
    }

    internal readonly struct InputScope : IDisposable
    {
        public void Dispose() => inInput--;
    }

    /// <summary>Notes the methods of a control's event about to run, when it runs through real input.</summary>
    internal static void Note(Delegate? d)
    {
        if (d == null || inInput == 0)
            return;
        var by = TestClass();
        foreach (var one in d.GetInvocationList())
            Add(new FiredMethod(one.Method, by));
    }

    static void Add(FiredMethod fired)
    {
        lock (gate)
        {
            if (!seen.Add(fired))
                return;
            captured?.Add(fired);
            if (folder == null || Line(fired) is not { } line)
                return;
            if (file == null)
            {
                Directory.CreateDirectory(folder);
                var path = Path.Combine(
                    folder,
                    $"fired-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}.tsv"
                );
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            file.WriteLine(line);
        }
    }

    /// <summary>
    /// Notes what real input runs for as long as the returned capture lasts, whether or not the variable is set; the
    /// capture holds what it saw first after it began.
    /// </summary>
    public static Capture Begin()
    {
        lock (gate)
        {
            var c = new Capture(On);
            captured = c.Fired;
            seen.Clear();
            On = true;
            return c;
        }
    }

    public sealed class Capture(bool wasOn) : IDisposable
    {
        public List<FiredMethod> Fired { get; } = [];

        public void Dispose()
        {
            lock (gate)
            {
                if (captured == Fired)
                    captured = null;
                On = wasOn;
            }
        }
    }

    /// <summary>
    /// The test class whose input this is: the innermost frame of the stack that is a test method's code (a method
    /// marked as a fact or a theory, or a closure or state machine made for one), since a test may run inside what an
    /// earlier one left on the stack (a fixture's start that went on with the tests); failing that, the outermost frame
    /// in a <c>*.Tests</c> namespace.
    /// </summary>
    static string TestClass()
    {
        Type? outermost = null;
        foreach (var frame in new StackTrace(2, false).GetFrames())
        {
            if (
                frame.GetMethod() is not { DeclaringType: { } type } method
                || !IsTests(type.Namespace)
            )
                continue;
            var (owner, name) = Source(type, method.Name);
            if (tests.GetOrAdd((owner, name), IsTest))
                return owner.FullName ?? owner.Name;
            outermost = owner;
        }
        return outermost?.FullName ?? outermost?.Name ?? NoTest;
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), bool> tests =
        new();

    /// <summary>The class and method whose code a frame runs: a closure's or a state machine's is the method it was made for.</summary>
    static (Type Owner, string Method) Source(Type type, string method)
    {
        if (method.StartsWith('<'))
            method = Bracketed(method);
        while (type.IsNested && type.Name.StartsWith('<'))
        {
            if (!type.Name.StartsWith("<>", StringComparison.Ordinal) && method == "MoveNext")
                method = Bracketed(type.Name);
            type = type.DeclaringType!;
        }
        return (type, method);
    }

    static string Bracketed(string name) => name[1..Math.Max(1, name.IndexOf('>'))];

    static bool IsTest((Type Owner, string Method) m) =>
        m
            .Owner.GetMethods(
                BindingFlags.Instance
                    | BindingFlags.Static
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
            )
            .Any(x =>
                x.Name == m.Method
                && x.GetCustomAttributes(true)
                    .Any(a =>
                    {
                        for (var t = a.GetType(); t != null; t = t.BaseType)
                            if (t.Name is "FactAttribute" or "TheoryAttribute")
                                return true;
                        return false;
                    })
            );

    static bool IsTests(string? ns) =>
        ns != null
        && (
            ns.EndsWith(".Tests", StringComparison.Ordinal)
            || ns.Contains(".Tests.", StringComparison.Ordinal)
        );

    /// <summary>
    /// One line of a process's file: the method by its module's build, its assembly and its token (a closure has no
    /// other name that lasts), its readable name, and the test class. Null for a method made at run time.
    /// </summary>
    public static string? Line(FiredMethod f)
    {
        var m = f.Method;
        int token;
        try
        {
            token = m.MetadataToken;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        if (m.DeclaringType == null || m.Module.Assembly.IsDynamic)
            return null;
        return string.Join(
            '\t',
            m.Module.ModuleVersionId.ToString("N"),
            m.Module.Assembly.GetName().Name,
            token.ToString("x8", CultureInfo.InvariantCulture),
            (m.DeclaringType.FullName + "::" + m.Name).Replace('\t', ' '),
            f.By.Replace('\t', ' ')
        );
    }

    /// <summary>
    /// The methods of the lines that <see cref="Line"/> wrote, found in the assemblies <paramref name="load"/> gives by
    /// name: by token in the same build, else by class and name (a build since, with that code unchanged). A line whose
    /// assembly or method is not found is counted in <paramref name="lost"/>.
    /// </summary>
    public static List<FiredMethod> Read(
        IEnumerable<string> lines,
        Func<string, Assembly?> load,
        out int lost
    )
    {
        var found = new List<FiredMethod>();
        var assemblies = new Dictionary<string, Assembly?>(StringComparer.Ordinal);
        lost = 0;
        foreach (var line in lines)
        {
            var p = line.Split('\t');
            if (p.Length != 5)
                continue;
            if (!assemblies.TryGetValue(p[1], out var a))
                assemblies[p[1]] = a = load(p[1]);
            if (a == null || Find(a, p[0], p[2], p[3]) is not { } m)
            {
                lost++;
                continue;
            }
            found.Add(new FiredMethod(m, p[4]));
        }
        return found;
    }

    const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static MethodInfo? Find(Assembly a, string build, string token, string name)
    {
        if (
            a.ManifestModule.ModuleVersionId.ToString("N") == build
            && int.TryParse(token, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var t)
        )
            return a.ManifestModule.ResolveMethod(t) as MethodInfo;
        var cut = name.LastIndexOf("::", StringComparison.Ordinal);
        if (cut < 0)
            return null;
        var method = name[(cut + 2)..];
        return a.GetType(name[..cut])?.GetMethods(Declared).FirstOrDefault(m => m.Name == method);
    }
}
