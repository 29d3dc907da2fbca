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
/// assembly (under the filter asked for, if any). A <paramref name="Paced"/> shard holds tests paced in real time.</summary>
sealed record Shard(
    string Name,
    TestAssembly Assembly,
    IReadOnlyList<TestUnit>? Units,
    double Seconds,
    bool Paced = false
)
{
    /// <summary>The test-case filter of the tests paced in real time: games played against servers whose rules are timed
    /// in real time (a seat's silence, a turn's length), marked <c>[Trait("Pace", "RealTime")]</c>.</summary>
    public const string PacedFilter = "Pace=RealTime";

    /// <summary>Whether the shard's process runs at a lower priority than the machine's other work: a serial assembly's
    /// tests that are not paced in real time, which only take processor time, so that they never starve the paced ones
    /// (of this run or of another beside it).</summary>
    public bool Lowered => Assembly.Serial && !Paced;

    /// <summary>The least expected work, in seconds, that a serial assembly's tests are split for.</summary>
    const double MinSeconds = 40;

    /// <summary>
    /// Shares the tests out over about <paramref name="slots"/> processes. An assembly whose tests may run at once
    /// runs whole in one process; the tests of a serial assembly go to processes of its own, as many as its share of
    /// the expected time is of the slots, each test to the emptiest so far, the longest first. The tests paced in real
    /// time (<paramref name="paced"/>) are shared out over processes of their own in the same way. A theory that would
    /// take longer than a process's share is split into its cases (<paramref name="cases"/>: the display names of the
    /// assembly's test cases), each counted at an equal part of the theory's time.
    /// </summary>
    public static List<Shard> Plan(
        IReadOnlyList<(TestAssembly Assembly, List<string> Tests, List<string> Cases)> assemblies,
        IReadOnlyDictionary<string, double> times,
        int slots,
        IReadOnlySet<string>? paced = null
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
            var bins = new List<(List<TestUnit> Units, double Seconds, bool Paced)>();
            foreach (
                var group in tests.GroupBy(t => paced?.Contains(t) == true).OrderBy(g => !g.Key)
            )
            {
                var groupTotal = group.Sum(Time);
                var units = group.SelectMany(t => Split(t, Time(t), share, cases, times)).ToList();
                // A process costs a few seconds to start and find its tests, so none is given much less than a minute's work.
                var count = Math.Clamp(
                    Math.Min(
                        (int)Math.Round(slots * groupTotal / Math.Max(serialTotal, 1e-9)),
                        (int)Math.Ceiling(groupTotal / MinSeconds)
                    ),
                    1,
                    units.Count
                );
                var own = Enumerable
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
                    for (var i = 1; i < own.Length; i++)
                        if (own[i].Seconds < own[emptiest].Seconds)
                            emptiest = i;
                    own[emptiest].Units.Add(unit);
                    own[emptiest].Seconds += unit.Seconds;
                }
                bins.AddRange(own.Select(b => (b.Units, b.Seconds, group.Key)));
            }
            for (var i = 0; i < bins.Count; i++)
                shards.Add(
                    new Shard(
                        bins.Count == 1 ? assembly.Name : $"{assembly.Name}.{i + 1:00}",
                        assembly,
                        bins.Count == 1 ? null : bins[i].Units,
                        bins[i].Seconds,
                        bins[i].Paced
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
