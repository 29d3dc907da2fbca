using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brenvale.TestLoop;

/// <summary>
/// Runs the built test assemblies under tests/ in test processes side by side: each serial assembly (the game's, whose
/// managers are static) split over several processes, each of which runs its tests one at a time as before. Prints a
/// line per process as it ends, then every failure with the command that reruns it alone. Exits non-zero when a test
/// fails, a process crashes or runs out of time, or a test listed for a process has no result.
/// </summary>
public static partial class Program
{
    const string Usage =
        "usage: Brenvale.TestLoop [--filter NAME|EXPRESSION] [--shards N] [--results DIR] [--minutes M] [ROOT]";

    public static int Main(string[] args)
    {
        try
        {
            return Start(args);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine("test: " + e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        catch (InvalidOperationException e)
        {
            // A test project that is not built or whose tests cannot be listed: nothing ran.
            Console.Error.WriteLine("test: " + e.Message);
            return 1;
        }
    }

    static int Start(string[] args)
    {
        string? filter = null;
        var slots = Environment.ProcessorCount;
        var root = ".";
        var results = "";
        var minutes = 30.0;
        for (var i = 0; i < args.Length; i++)
        {
            string Value() =>
                i + 1 < args.Length
                    ? args[++i]
                    : throw new ArgumentException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--filter":
                    filter = Value();
                    break;
                case "--shards":
                    slots = int.Parse(Value(), CultureInfo.InvariantCulture);
                    break;
                case "--results":
                    results = Value();
                    break;
                case "--minutes":
                    minutes = double.Parse(Value(), CultureInfo.InvariantCulture);
                    break;
                case "-h" or "--help":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    root = args[i];
                    break;
            }
        }
        if (slots < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        root = Path.GetFullPath(root);
        results = Path.GetFullPath(
            results.Length > 0 ? results : Path.Combine(root, "out", "test-results")
        );
        return Run(root, results, Expression(filter), slots, TimeSpan.FromMinutes(minutes));
    }

    /// <summary>A plain name selects the tests whose full name contains it (a namespace, class or method), or with its
    /// arguments the cases of a theory whose display name contains it, as the run prints them; a test-case filter
    /// (a property, an operator and a value, such as <c>FullyQualifiedName=...</c>, or names joined by | or &amp;) stands
    /// as it is.</summary>
    internal static string? Expression(string? filter) =>
        filter == null
        || FilterExpression().IsMatch(filter)
        || (!filter.Contains('(') && filter.IndexOfAny(['|', '&']) >= 0)
            ? filter
        : filter.Contains('(') ? "DisplayName~" + TestUnit.Escape(filter)
        : "FullyQualifiedName~" + TestUnit.Escape(filter);

    [GeneratedRegex(@"^[\s(!]*[A-Za-z]+\s*!?[=~]")]
    private static partial Regex FilterExpression();

    /// <summary>The test methods that <paramref name="filter"/> selects. vstest lists methods by full name only, so
    /// for a filter on the cases' display names they are the methods of the cases it selects.</summary>
    static List<string> Methods(TestAssembly assembly, string? filter, string scratch)
    {
        if (filter == null || !filter.StartsWith("DisplayName~", StringComparison.Ordinal))
            return assembly.ListTests(filter, scratch);
        var cases = assembly.ListCases(filter);
        return
        [
            .. assembly
                .ListTests(null, scratch)
                .Where(t =>
                    cases.Any(c => c == t || c.StartsWith(t + "(", StringComparison.Ordinal))
                ),
        ];
    }

    static int Run(string root, string results, string? filter, int slots, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        Directory.CreateDirectory(results);
        var assemblies = TestAssembly.Find(Path.Combine(root, "tests"), "Debug");
        var pacedListing = Task.Run(() =>
            assemblies
                .Where(a => a.Serial)
                .SelectMany(a => a.ListTests(Shard.PacedFilter, results, "paced"))
                .ToHashSet(StringComparer.Ordinal)
        );
        var listed = assemblies
            .AsParallel()
            .AsOrdered()
            .Select(a =>
                (Assembly: a, Tests: Methods(a, filter, results), Cases: a.ListCases(filter))
            )
            .ToList();
        var allTests = listed.SelectMany(a => a.Tests).ToList();
        var count = allTests.Count;
        if (count == 0)
        {
            Console.Error.WriteLine($"test: no test matches {filter}");
            return 1;
        }
        var localTimes = Path.Combine(root, "out", "test-times.txt");
        var times = TestTimes.Read(Path.Combine(root, "tests", "test-times.txt"), localTimes);
        var paced = pacedListing.GetAwaiter().GetResult();
        if (paced.Count == 0 && filter == null)
            Console.Error.WriteLine(
                $"test: warning: no test is marked as paced in real time ({Shard.PacedFilter}); the serial assemblies' tests all run at the lower priority"
            );
        var shards = Shard.Plan(listed, times, slots, paced);
        Console.WriteLine(
            $"test: {count} test methods of {listed.Count(a => a.Tests.Count > 0)} assemblies in {shards.Count} processes side by side"
                + $" ({shards.Count(s => s.Lowered)} of them at a lower priority than the tests paced in real time)"
        );
        var runs = shards.Select(s => new ShardRun(s, results, filter, limit)).ToList();
        var lines = new object();
        Task.WaitAll(
            runs.Select(async r =>
            {
                await r.RunAsync();
                var got = r.Results();
                lock (lines)
                    Console.WriteLine(
                        $"  {r.Shard.Name}: {got.Count(t => t.Outcome == "Passed")} passed, {got.Count(t => t.Failed)} failed"
                            + $" in {r.Took.TotalSeconds:0} s"
                            + (
                                r.TimedOut ? ", out of time"
                                : r.Aborted() ? ", crashed"
                                : ""
                            )
                            + $"{(r.ExitCode != 0 && !got.Any(t => t.Failed) ? $", exit code {r.ExitCode}" : "")}"
                    );
            })
        );

        var failures = new List<(TestResult Result, ShardRun Run)>();
        var broken = new List<string>();
        var unfinished = new List<string>();
        foreach (var r in runs)
        {
            var got = r.Results();
            failures.AddRange(got.Where(t => t.Failed).Select(t => (t, r)));
            var assembly = listed.First(a => a.Assembly == r.Shard.Assembly);
            var missing = Unresulted(r.Shard, assembly.Tests, assembly.Cases, got);
            var aborted = r.Aborted();
            // A crash or a time-out is reported whatever failed before it; so is a test left without a result.
            if (
                r.TimedOut
                || aborted
                || missing.Any(m => m.Whole)
                || (r.ExitCode != 0 && !got.Any(t => t.Failed))
            )
            {
                var why =
                    r.TimedOut ? $"ran out of time ({limit.TotalMinutes:0.#} minutes)"
                    : aborted ? $"crashed (exit code {r.ExitCode})"
                    : !File.Exists(r.Trx) ? $"wrote no results (exit code {r.ExitCode})"
                    : $"exited with code {r.ExitCode}";
                broken.Add(
                    $"{r.Shard.Name} {why}; its output: {Relative(root, r.Log)}"
                        + string.Concat(r.CrashLines().Select(l => "\n    " + l))
                        + string.Concat(
                            missing
                                .Take(20)
                                .Select(m =>
                                    "\n    no result: " + m.Name + Rerun(m.Method, allTests)
                                )
                        )
                        + (
                            missing.Count > 20
                                ? $"\n    and {missing.Count - 20} more with no result"
                                : ""
                        )
                );
                unfinished.AddRange(r.Culprits().Select(c => c.Method));
                unfinished.AddRange(missing.Select(m => m.Method));
            }
        }

        foreach (
            var (result, run) in failures.OrderBy(f => f.Result.DisplayName, StringComparer.Ordinal)
        )
        {
            Console.WriteLine();
            Console.WriteLine(
                $"FAILED {result.DisplayName} ({run.Shard.Name}, {result.Seconds:0.0} s)"
            );
            foreach (var line in result.Message.Split('\n').Take(25))
                Console.WriteLine("    " + line.TrimEnd());
        }
        foreach (var b in broken)
        {
            Console.WriteLine();
            Console.WriteLine("BROKEN " + b);
        }
        // The tests to rerun: those that failed, and those that were running or left without a result when their
        // process died.
        var rerun = failures
            .Select(f => f.Result.Test)
            .Concat(unfinished)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        if (rerun.Count > 0)
        {
            Console.WriteLine();
            Console.WriteLine("To rerun a failed test alone:");
            foreach (var test in rerun)
                Console.WriteLine("  " + Rerun(test, allTests).TrimStart(' ', '(').TrimEnd(')'));
        }

        // The times measured here guide the next run's sharing out.
        // A theory's cases are also kept one by one, so that a long theory can be split by them.
        var ran = runs.SelectMany(r => r.Results()).ToList();
        var measured = ran.GroupBy(t => t.Test)
            .ToDictionary(g => g.Key, g => g.Sum(t => t.Seconds));
        foreach (
            var c in ran.Where(t => t.DisplayName != t.Test && !t.DisplayName.Any(char.IsControl))
                .GroupBy(t => t.DisplayName)
        )
            measured[c.Key] = c.Sum(t => t.Seconds);
        var kept = TestTimes.Read(localTimes);
        foreach (var (test, seconds) in measured)
            kept[test] = seconds;
        Directory.CreateDirectory(Path.GetDirectoryName(localTimes)!);
        TestTimes.Write(localTimes, kept);

        Console.WriteLine();
        Console.WriteLine(
            $"test: {runs.Count} processes in {watch.Elapsed.TotalSeconds:0} s; {failures.Count} failed"
                + (broken.Count > 0 ? $", {broken.Count} processes broken" : "")
        );
        return failures.Count > 0 || broken.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// What <paramref name="shard"/> was given and has no result for: a test method with none at all or a case given
    /// alone (<c>Whole</c>: the process lost it whatever else it says), or a case of a theory (by display name, from
    /// <paramref name="cases"/>, the assembly's listed cases) where the others have theirs, as when the process dies
    /// in the middle of the theory.
    /// </summary>
    static List<(string Name, string Method, bool Whole)> Unresulted(
        Shard shard,
        IReadOnlyList<string> tests,
        IReadOnlyList<string> cases,
        IReadOnlyList<TestResult> got
    )
    {
        var methods = got.Select(t => t.Test).ToHashSet(StringComparer.Ordinal);
        var names = got.Select(t => t.DisplayName).ToHashSet(StringComparer.Ordinal);
        var missing = new List<(string, string, bool)>();
        foreach (var unit in shard.Units ?? [.. tests.Select(t => new TestUnit(t, null, 0))])
        {
            if (unit.Case != null)
            {
                if (!names.Contains(unit.Case))
                    missing.Add((unit.Case, unit.Method, true));
            }
            else if (!methods.Contains(unit.Method))
                missing.Add((unit.Method, unit.Method, true));
            else
                missing.AddRange(
                    cases
                        .Where(c =>
                            c.StartsWith(unit.Method + "(", StringComparison.Ordinal)
                            && !names.Contains(c)
                        )
                        .Distinct()
                        .Select(c => (c, unit.Method, false))
                );
        }
        return missing;
    }

    /// <summary>The command that runs one test alone: by its full name, or by an exact filter where that name is also
    /// the start of another test's.</summary>
    static string Rerun(string test, IReadOnlyList<string> allTests)
    {
        var alone = allTests.Count(t => t.Contains(test, StringComparison.Ordinal)) <= 1;
        return alone
            ? $" (./test --filter {test})"
            : $" (./test --filter 'FullyQualifiedName={test}')";
    }

    static string Relative(string root, string path) =>
        path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? Path.GetRelativePath(root, path)
            : path;
}
