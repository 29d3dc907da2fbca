namespace Brenvale.TestLoop;

/// <summary>What a shard is given to run: a test method with all its cases, or one case of a theory (by its display
/// name) where the theory alone would take longer than a shard should.</summary>
sealed record TestUnit(string Method, string? Case, double Seconds)
{
    public string Filter =>
        Case == null ? "FullyQualifiedName=" + Escape(Method) : "DisplayName=" + Escape(Case);

    /// <summary>Whether <paramref name="result"/> is one of this unit's.</summary>
    public bool Has(TestResult result) =>
        Case == null ? result.Test == Method : result.DisplayName == Case;

    public override string ToString() => Case ?? Method;

    /// <summary>Escapes the characters that a test-case filter gives a meaning.</summary>
    internal static string Escape(string name) =>
        string.Concat(name.Select(c => "\\()&|=!~".Contains(c) ? "\\" + c : c.ToString()));
}

/// <summary>Part of one assembly's tests, run by a test process of its own: the given units, or with none the whole
/// assembly (under the filter asked for, if any).</summary>
sealed record Shard(
    string Name,
    TestAssembly Assembly,
    IReadOnlyList<TestUnit>? Units,
    double Seconds
)
{
    /// <summary>The least expected work, in seconds, that a serial assembly's tests are split for.</summary>
    const double MinSeconds = 40;

    /// <summary>
    /// Shares the tests out over about <paramref name="slots"/> processes. An assembly whose tests may run at once
    /// runs whole in one process; the tests of a serial assembly go to processes of its own, as many as its share of
    /// the expected time is of the slots, each test to the emptiest so far, the longest first. A theory that would
    /// take longer than a process's share is split into its cases (<paramref name="cases"/>: the display names of the
    /// assembly's test cases), each counted at an equal part of the theory's time.
    /// </summary>
    public static List<Shard> Plan(
        IReadOnlyList<(TestAssembly Assembly, List<string> Tests, List<string> Cases)> assemblies,
        IReadOnlyDictionary<string, double> times,
        int slots
    )
    {
        double Time(string test) => times.TryGetValue(test, out var s) ? s : TestTimes.Unknown;
        var serialTotal = assemblies.Where(a => a.Assembly.Serial).Sum(a => a.Tests.Sum(Time));
        var share = serialTotal / slots;
        var shards = new List<Shard>();
        foreach (var (assembly, tests, cases) in assemblies)
        {
            if (tests.Count == 0)
                continue;
            var total = tests.Sum(Time);
            if (!assembly.Serial)
            {
                shards.Add(new Shard(assembly.Name, assembly, null, total));
                continue;
            }
            var units = tests.SelectMany(t => Split(t, Time(t), share, cases, times)).ToList();
            // A process costs a few seconds to start and find its tests, so none is given much less than a minute's work.
            var count = Math.Clamp(
                Math.Min(
                    (int)Math.Round(slots * total / Math.Max(serialTotal, 1e-9)),
                    (int)Math.Ceiling(total / MinSeconds)
                ),
                1,
                units.Count
            );
            var bins = Enumerable
                .Range(0, count)
                .Select(_ => (Units: new List<TestUnit>(), Seconds: 0.0))
                .ToArray();
            foreach (
                var unit in units
                    .OrderByDescending(u => u.Seconds)
                    .ThenBy(u => u.ToString(), StringComparer.Ordinal)
            )
            {
                var emptiest = 0;
                for (var i = 1; i < bins.Length; i++)
                    if (bins[i].Seconds < bins[emptiest].Seconds)
                        emptiest = i;
                bins[emptiest].Units.Add(unit);
                bins[emptiest].Seconds += unit.Seconds;
            }
            for (var i = 0; i < bins.Length; i++)
                shards.Add(
                    new Shard(
                        count == 1 ? assembly.Name : $"{assembly.Name}.{i + 1:00}",
                        assembly,
                        count == 1 ? null : bins[i].Units,
                        bins[i].Seconds
                    )
                );
        }
        return [.. shards.OrderByDescending(s => s.Seconds)];
    }

    /// <summary>A test as one unit, or its cases one each when it is a theory longer than <paramref name="share"/>
    /// whose cases have distinct display names; a case is counted at its own last time, else at an equal part of the
    /// theory's.</summary>
    static IEnumerable<TestUnit> Split(
        string test,
        double seconds,
        double share,
        List<string> cases,
        IReadOnlyDictionary<string, double> times
    )
    {
        if (seconds > share)
        {
            var own = cases.Where(c => c.StartsWith(test + "(", StringComparison.Ordinal)).ToList();
            if (own.Count > 1 && own.Distinct().Count() == own.Count)
                return own.Select(c => new TestUnit(
                    test,
                    c,
                    times.TryGetValue(c, out var s) ? s : seconds / own.Count
                ));
        }
        return [new TestUnit(test, null, seconds)];
    }

    /// <summary>The test-case filter that selects exactly this shard's tests.</summary>
    public string? Filter(string? asked) =>
        Units == null ? asked : string.Join("|", Units.Select(u => u.Filter));
}
