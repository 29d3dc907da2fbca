namespace Brenvale.TestLoop;

/// <summary>Part of one assembly's tests, run by a test process of its own: the named tests, or with no names the
/// whole assembly (under the filter asked for, if any).</summary>
sealed record Shard(
    string Name,
    TestAssembly Assembly,
    IReadOnlyList<string>? Tests,
    double Seconds
)
{
    /// <summary>The least expected work, in seconds, that a serial assembly's tests are split for.</summary>
    const double MinSeconds = 40;

    /// <summary>
    /// Shares the tests out over about <paramref name="slots"/> processes. An assembly whose tests may run at once
    /// runs whole in one process; the tests of a serial assembly go to processes of its own, as many as its share of
    /// the expected time is of the slots, each test to the emptiest so far, the longest first.
    /// </summary>
    public static List<Shard> Plan(
        IReadOnlyList<(TestAssembly Assembly, List<string> Tests)> assemblies,
        IReadOnlyDictionary<string, double> times,
        int slots
    )
    {
        double Time(string test) => times.TryGetValue(test, out var s) ? s : TestTimes.Unknown;
        var serialTotal = assemblies.Where(a => a.Assembly.Serial).Sum(a => a.Tests.Sum(Time));
        var shards = new List<Shard>();
        foreach (var (assembly, tests) in assemblies)
        {
            if (tests.Count == 0)
                continue;
            var total = tests.Sum(Time);
            if (!assembly.Serial)
            {
                shards.Add(new Shard(assembly.Name, assembly, null, total));
                continue;
            }
            // A process costs a few seconds to start and find its tests, so none is given much less than a minute's work.
            var count = Math.Clamp(
                Math.Min(
                    (int)Math.Round(slots * total / Math.Max(serialTotal, 1e-9)),
                    (int)Math.Ceiling(total / MinSeconds)
                ),
                1,
                tests.Count
            );
            var bins = Enumerable
                .Range(0, count)
                .Select(_ => (Tests: new List<string>(), Seconds: 0.0))
                .ToArray();
            foreach (
                var test in tests.OrderByDescending(Time).ThenBy(t => t, StringComparer.Ordinal)
            )
            {
                var emptiest = 0;
                for (var i = 1; i < bins.Length; i++)
                    if (bins[i].Seconds < bins[emptiest].Seconds)
                        emptiest = i;
                bins[emptiest].Tests.Add(test);
                bins[emptiest].Seconds += Time(test);
            }
            for (var i = 0; i < bins.Length; i++)
                shards.Add(
                    new Shard(
                        count == 1 ? assembly.Name : $"{assembly.Name}.{i + 1:00}",
                        assembly,
                        count == 1 ? null : bins[i].Tests,
                        bins[i].Seconds
                    )
                );
        }
        return [.. shards.OrderByDescending(s => s.Seconds)];
    }

    /// <summary>The test-case filter that selects exactly this shard's tests, by full name.</summary>
    public string? Filter(string? asked) =>
        Tests == null
            ? asked
            : string.Join("|", Tests.Select(t => "FullyQualifiedName=" + Escape(t)));

    /// <summary>Escapes the characters that a test-case filter gives a meaning.</summary>
    static string Escape(string name) =>
        string.Concat(name.Select(c => "\\()&|=!~".Contains(c) ? "\\" + c : c.ToString()));
}
