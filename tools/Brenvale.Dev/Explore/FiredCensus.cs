using System.Reflection;
using System.Text.RegularExpressions;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Game;

namespace Brenvale.Dev.Explore;

/// <summary>
/// <c>./dev fired DIR</c>: what the whole test suite fired through real input, merged from the file each test process
/// wrote (<see cref="FiredRecorder"/>), beside the handlers a player can reach: bound to a control (Bound) on a path
/// from the game's start (<see cref="ReachCensus"/>). It prints those no test fires that <see cref="NeverFired"/> gives
/// no words for, the lines of <see cref="NeverFired"/> that the tests contradict, and exits non-zero on any of them.
/// </summary>
static partial class FiredCensus
{
    /// <summary>What the suite's taps fired, judged against the handlers a player can reach and the list.</summary>
    internal sealed class Result
    {
        /// <summary>Each handler a test fired, with the test classes that fired it.</summary>
        public SortedDictionary<string, SortedSet<string>> Fired { get; } =
            new(StringComparer.Ordinal);

        /// <summary>
        /// Each handler that no control's event ran but that a fired handler's own code calls, with the fired handlers
        /// it runs inside (a card's button passing its tap on to its screen's handler). It counts as fired, by the tests
        /// that fired those.
        /// </summary>
        public SortedDictionary<string, SortedSet<string>> Through { get; } =
            new(StringComparer.Ordinal);

        /// <summary>Handlers a player can reach, by key.</summary>
        public List<string> Playable { get; init; } = [];

        /// <summary>Handlers a player can reach that no test fires and that the list gives no words for.</summary>
        public List<string> Unfired { get; init; } = [];

        /// <summary>Lines with words whose handler a test fires: it is reached by a journey.</summary>
        public List<string> ListedButFired { get; init; } = [];

        /// <summary>Lines reached by a journey whose handler no test fires.</summary>
        public List<string> JourneyButUnfired { get; init; } = [];

        /// <summary>Handlers a test fired that the reach census says no player reaches.</summary>
        public List<string> FiredUnreached { get; init; } = [];

        public bool Clean => Unfired.Count + ListedButFired.Count + JourneyButUnfired.Count == 0;
    }

    /// <summary>
    /// Judges the methods the suite fired: each mapped to the handlers it runs as the explorer names them, then set
    /// against the handlers that <paramref name="playable"/> says a player can reach and the list's two kinds of line.
    /// </summary>
    internal static Result Judge(
        HandlerCensus census,
        Func<MethodInfo, bool> playable,
        IEnumerable<FiredMethod> fired,
        IReadOnlyDictionary<string, string> listed,
        IReadOnlySet<string> byJourney,
        IReadOnlyDictionary<string, string>? callbacks = null
    )
    {
        var unbound = census.Unbound().ToHashSet(StringComparer.Ordinal);
        var reachable = census
            .Handlers.Where(h => !unbound.Contains(h.Key) && playable(h.Value))
            .Select(h => h.Key)
            .Order(StringComparer.Ordinal)
            .ToList();
        var byMethod = new Dictionary<MethodInfo, HashSet<string>>();
        var firedBy = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var f in fired)
        {
            if (!byMethod.TryGetValue(f.Method, out var handlers))
                byMethod[f.Method] = handlers = census.ReachedFrom(f.Method);
            foreach (var h in handlers)
            {
                if (!firedBy.TryGetValue(h, out var tests))
                    firedBy[h] = tests = new(StringComparer.Ordinal);
                tests.Add(f.By);
            }
        }
        var through = Through(census, byMethod, firedBy);
        foreach (var (inner, outer) in callbacks ?? new Dictionary<string, string>())
            if (!firedBy.ContainsKey(inner) && firedBy.TryGetValue(outer, out var outerTests))
            {
                firedBy[inner] = new(outerTests, StringComparer.Ordinal);
                through[inner] = new(StringComparer.Ordinal) { outer + "'s callback" };
            }
        var reachableSet = reachable.ToHashSet(StringComparer.Ordinal);
        var result = new Result
        {
            Playable = reachable,
            Unfired = [.. reachable.Where(h => !firedBy.ContainsKey(h) && !listed.ContainsKey(h))],
            // A line about a handler no player reaches stays, whatever a test taps: the walk still needs its words.
            ListedButFired =
            [
                .. listed
                    .Keys.Where(h => firedBy.ContainsKey(h) && reachableSet.Contains(h))
                    .Order(StringComparer.Ordinal),
            ],
            JourneyButUnfired =
            [
                .. byJourney.Where(h => !firedBy.ContainsKey(h)).Order(StringComparer.Ordinal),
            ],
            FiredUnreached =
            [
                .. firedBy.Keys.Where(h =>
                    census.Handlers.ContainsKey(h) && !reachableSet.Contains(h)
                ),
            ],
        };
        foreach (var (h, tests) in firedBy)
            result.Fired[h] = tests;
        foreach (var (h, by) in through)
            result.Through[h] = by;
        return result;
    }

    /// <summary>
    /// The handlers that run inside fired ones (<see cref="HandlerCensus.CalledInside"/>: the recorder sees only what a
    /// control's event runs, a call inside it is read from the compiled code), each credited to the tests that fired
    /// the handlers it runs inside (added to <paramref name="firedBy"/>).
    /// </summary>
    static SortedDictionary<string, SortedSet<string>> Through(
        HandlerCensus census,
        Dictionary<MethodInfo, HashSet<string>> byMethod,
        SortedDictionary<string, SortedSet<string>> firedBy
    )
    {
        var through = census.CalledInside([.. firedBy.Keys], byMethod.Keys);
        for (var changed = true; changed; )
        {
            changed = false;
            foreach (var (inner, via) in through)
            {
                if (!firedBy.TryGetValue(inner, out var tests))
                    firedBy[inner] = tests = new(StringComparer.Ordinal);
                foreach (var outer in via)
                    if (firedBy.TryGetValue(outer, out var by))
                        foreach (var t in by)
                            changed |= tests.Add(t);
            }
        }
        return through;
    }

    /// <summary>The report, a section a kind, the unfired handlers grouped by class with each class's source file.</summary>
    internal static List<string> Report(Result r, Func<string, string?> sourceOf)
    {
        var lines = new List<string>
        {
            $"fired: {r.Playable.Count} handlers a player can reach, {r.Playable.Count(r.Fired.ContainsKey)} of them fired by a test through real input"
                + $" ({r.Playable.Count(r.Through.ContainsKey)} of those only inside another handler a test fires)",
        };
        var groups = r.Unfired.GroupBy(h => h[..h.IndexOf('.')], StringComparer.Ordinal).ToList();
        lines.Add(
            $"never fired by a test and not listed ({r.Unfired.Count}, in {groups.Count} classes):"
        );
        foreach (
            var g in groups
                .OrderByDescending(g => g.Count())
                .ThenBy(g => g.Key, StringComparer.Ordinal)
        )
        {
            var file = g.Select(sourceOf).FirstOrDefault(f => f != null);
            lines.Add($"  {g.Key} ({g.Count()}){(file == null ? "" : "  " + file)}");
            foreach (var h in g)
            {
                // A part of a partial class other than the class's first is named beside its handler.
                var own = sourceOf(h);
                var mark = NeverFired.ByJourney.Contains(h)
                    ? $"  (listed: {NeverFired.Journey})"
                    : "";
                lines.Add(
                    $"    {h[(h.IndexOf('.') + 1)..]}{(own != null && own != file ? "  " + own : "")}{mark}"
                );
            }
        }
        Section(
            lines,
            "fired only inside another handler a test fires, which calls it (counted as fired)",
            r.Through.Select(t =>
                $"{t.Key}  (fired through {string.Join(", ", t.Value)}; by {Tests(r.Fired[t.Key])})"
            )
        );
        Section(
            lines,
            "listed with words in NeverFired, and fired by a test (stale lines: reached by a journey)",
            r.ListedButFired.Select(h => $"{h}  (by {Tests(r.Fired[h])})")
        );
        Section(
            lines,
            $"listed in NeverFired as {NeverFired.Journey}, and fired by no test (stale lines)",
            r.JourneyButUnfired
        );
        Section(
            lines,
            "fired by a test, though the reach census finds no player's path to them",
            r.FiredUnreached.Select(h => $"{h}  (by {Tests(r.Fired[h])})")
        );
        lines.Add(
            r.Clean
                ? "fired: every handler a player can reach is fired by a test or listed"
                : $"fired: {r.Unfired.Count} never fired by a test and not listed, {r.ListedButFired.Count + r.JourneyButUnfired.Count} stale lines"
        );
        return lines;
    }

    static string Tests(SortedSet<string> tests) =>
        string.Join(", ", tests.Select(t => t[(t.LastIndexOf('.') + 1)..]).Distinct().Take(4))
        + (tests.Count > 4 ? $" and {tests.Count - 4} more" : "");

    static void Section(List<string> lines, string title, IEnumerable<string> items)
    {
        var list = items.ToList();
        lines.Add($"{title} ({list.Count}):");
        lines.AddRange(list.Select(l => "  " + l));
    }

    /// <summary>Reads the files the suite's processes wrote in <paramref name="folder"/>, judges them and prints the report; 1 when it is not clean.</summary>
    public static int Run(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tsv") : [];
        if (files.Length == 0)
        {
            Console.Error.WriteLine($"fired: no test process wrote what it fired in {folder}");
            return 2;
        }
        var fired = FiredRecorder.Read(files.SelectMany(File.ReadLines), Load, out var lost);
        using var host = new HeadlessHost();
        var census = new HandlerCensus(typeof(GameDataManager).Assembly, typeof(Component));
        var reach = BoundCensus.Reach();
        var result = Judge(
            census,
            reach.Reached,
            fired,
            NeverFired.Listed,
            NeverFired.ByJourney,
            NeverFired.Callbacks
        );
        Console.WriteLine(
            $"fired: {files.Length} test processes, {fired.Count} methods fired"
                + (lost > 0 ? $" ({lost} lines of assemblies not loaded here passed over)" : "")
        );
        var sources = new Sources();
        foreach (var line in Report(result, sources.Of))
            Console.WriteLine(line);
        return result.Clean ? 0 : 1;
    }

    static Assembly? Load(string name)
    {
        var loaded = AppDomain
            .CurrentDomain.GetAssemblies()
            .FirstOrDefault(a => a.GetName().Name == name);
        if (loaded != null)
            return loaded;
        try
        {
            return Assembly.Load(name);
        }
        catch (IOException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"\b(?:class|struct)\s+(\w+)")]
    private static partial Regex Declares();

    /// <summary>The source file that declares a handler's class (of a partial class, the part that holds the handler), relative to the repository.</summary>
    sealed class Sources
    {
        readonly string? root;
        readonly Lazy<ILookup<string, string>> byClass;

        public Sources()
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Brenvale.slnx")))
                {
                    root = d.FullName;
                    break;
                }
            byClass = new(() =>
                root == null
                    ? Array.Empty<string>().ToLookup(f => f)
                    : Directory
                        .EnumerateFiles(
                            Path.Combine(root, "src"),
                            "*.cs",
                            SearchOption.AllDirectories
                        )
                        .SelectMany(f =>
                            Declares()
                                .Matches(File.ReadAllText(f))
                                .Select(m => (Class: m.Groups[1].Value, File: f))
                        )
                        .ToLookup(p => p.Class, p => p.File, StringComparer.Ordinal)
            );
        }

        public string? Of(string handler)
        {
            var dot = handler.IndexOf('.');
            var cls = handler[..dot];
            var tick = cls.IndexOf('`');
            if (tick > 0)
                cls = cls[..tick];
            var method = handler[(dot + 1)..];
            var files = byClass.Value[cls].Distinct().ToList();
            var file =
                files.FirstOrDefault(f =>
                    Regex.IsMatch(File.ReadAllText(f), @"\b" + Regex.Escape(method) + @"\s*[(<]")
                ) ?? files.FirstOrDefault();
            return file == null ? null : Path.GetRelativePath(root!, file);
        }
    }
}
