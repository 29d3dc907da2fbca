using System.Diagnostics;
using System.Xml.Linq;

namespace Brenvale.TestLoop;

/// <summary>A shard's test process: what it printed goes to a log file beside its result file.</summary>
sealed class ShardRun(Shard shard, string results, string? filter, TimeSpan limit)
{
    public Shard Shard => shard;
    public string Trx => Path.Combine(results, shard.Name + ".trx");
    public string Log => Path.Combine(results, shard.Name + ".log");
    public int ExitCode { get; private set; }
    public bool TimedOut { get; private set; }
    public TimeSpan Took { get; private set; }

    static readonly string? Nice = new[] { "/usr/bin/nice", "/bin/nice" }.FirstOrDefault(
        File.Exists
    );

    public async Task RunAsync()
    {
        // A lowered shard starts under nice, so that the test process that vstest starts and all its threads inherit
        // the lower priority (on Linux a priority set on a running process reaches its first thread only).
        var nice = shard.Lowered && !OperatingSystem.IsWindows() ? Nice : null;
        var info = new ProcessStartInfo(nice ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (nice != null)
            foreach (var a in new[] { "-n", "10", "dotnet" })
                info.ArgumentList.Add(a);
        info.ArgumentList.Add("vstest");
        info.ArgumentList.Add(shard.Assembly.Path);
        var selected = shard.Filter(filter);
        if (selected != null)
            info.ArgumentList.Add("--TestCaseFilter:" + selected);
        info.ArgumentList.Add("--logger:trx;LogFileName=" + shard.Name + ".trx");
        info.ArgumentList.Add("--ResultsDirectory:" + results);
        // Names the test that was running if the test process dies, or ends it and names it if one test runs nearly as
        // long as the whole process may.
        var hang = (long)(limit.TotalSeconds * 0.8);
        info.ArgumentList.Add($"--Blame:CollectHangDump;TestTimeout={hang}s;HangDumpType=None");
        info.ArgumentList.Add("--");
        // vstest ends a run that goes on past this and writes what it has; the kill below is for a run that cannot end.
        info.ArgumentList.Add(
            $"RunConfiguration.TestSessionTimeout={(long)limit.TotalMilliseconds}"
        );
        var watch = Stopwatch.StartNew();
        await using var log = new StreamWriter(Log);
        using var p = Process.Start(info)!;
        if (shard.Lowered && OperatingSystem.IsWindows())
            p.PriorityClass = ProcessPriorityClass.BelowNormal;
        var lines = new object();
        async Task Copy(StreamReader from)
        {
            while (await from.ReadLineAsync() is { } line)
                lock (lines)
                    log.WriteLine(line);
        }
        var copying = Task.WhenAll(Copy(p.StandardOutput), Copy(p.StandardError));
        using var stop = new CancellationTokenSource(limit + TimeSpan.FromMinutes(1));
        try
        {
            await p.WaitForExitAsync(stop.Token);
        }
        catch (OperationCanceledException)
        {
            TimedOut = true;
            p.Kill(entireProcessTree: true);
            await p.WaitForExitAsync();
        }
        await copying;
        Took = watch.Elapsed;
        ExitCode = p.ExitCode;
        if (Took >= limit)
            TimedOut = true;
    }

    /// <summary>The results the process wrote, none if it wrote no result file.</summary>
    public List<TestResult> Results() => File.Exists(Trx) ? TestResult.Read(Trx) : [];

    /// <summary>Whether vstest says the run was cut short: the test process crashed, or was ended as hung or out of
    /// time. Failed results before it do not explain it.</summary>
    public bool Aborted() =>
        File.Exists(Log)
        && File.ReadLines(Log)
            .Any(l =>
                l.Contains("The active test run was aborted", StringComparison.Ordinal)
                || l.Trim() == "Test Run Aborted."
            );

    /// <summary>The tests that vstest's blame names as running when the process crashed or was ended as hung: the
    /// method, and the case where its record of the run says which (a theory's cases run one after another).</summary>
    public List<(string Method, string Case)> Culprits()
    {
        if (!File.Exists(Log))
            return [];
        var lines = File.ReadAllLines(Log);
        var named = new List<(string, string)>();
        foreach (var sequence in lines.Select(l => l.Trim()).Where(IsSequenceFile))
            named.AddRange(Unfinished(sequence));
        if (named.Count > 0)
            return [.. named.Distinct()];
        for (var i = 0; i < lines.Length; i++)
            if (
                lines[i]
                    .Contains("The test running when the crash occurred", StringComparison.Ordinal)
            )
                for (var j = i + 1; j < lines.Length && lines[j].Trim().Length > 0; j++)
                {
                    if (lines[j].Contains("may, or may not", StringComparison.Ordinal))
                        break;
                    named.Add((lines[j].Trim(), lines[j].Trim()));
                }
        return [.. named.Distinct()];
    }

    static bool IsSequenceFile(string line) =>
        System.IO.Path.GetFileName(line).StartsWith("Sequence_", StringComparison.Ordinal)
        && line.EndsWith(".xml", StringComparison.Ordinal)
        && File.Exists(line);

    /// <summary>The tests that blame's record of the run lists as started and not completed.</summary>
    static IEnumerable<(string, string)> Unfinished(string sequence)
    {
        try
        {
            return
            [
                .. XDocument
                    .Load(sequence)
                    .Descendants("Test")
                    .Where(t => (string?)t.Attribute("Completed") == "False")
                    .Select(t =>
                        (
                            (string?)t.Attribute("Name") ?? "",
                            (string?)t.Attribute("DisplayName")
                                ?? (string?)t.Attribute("Name")
                                ?? ""
                        )
                    )
                    .Where(t => t.Item1.Length > 0),
            ];
        }
        catch (Exception e) when (e is IOException or System.Xml.XmlException)
        {
            return [];
        }
    }

    /// <summary>What the test process said of why it ended early, if anything, and the tests it names as running then.</summary>
    public IEnumerable<string> CrashLines() =>
        (
            File.Exists(Log)
                ? File.ReadLines(Log)
                    .Where(l =>
                        l.Contains("Reason:", StringComparison.Ordinal)
                        || l.Contains("inactivity time", StringComparison.Ordinal)
                        || l.Contains("timeout of", StringComparison.Ordinal)
                    )
                    .Take(5)
                : []
        ).Concat(Culprits().Select(t => "running when it ended: " + t.Case));
}
