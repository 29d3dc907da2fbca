using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Brenvale.TestLoop.Tests;

/// <summary>
/// The runner on a test assembly that goes wrong on purpose: a theory whose second case to run fails and whose third
/// kills the test process, leaving a fourth without a result.
/// </summary>
public class ReportTests
{
    const string Theory = "Brenvale.TestLoop.Fixture.CrashingTests.A_theory_fails_then_dies";

    [Fact]
    public void A_crash_after_a_failure_in_the_middle_of_a_theory_is_reported_with_the_cases_it_left()
    {
        var (exit, output) = RunOnFixture("crash");

        Assert.Equal(1, exit);
        Assert.Single(
            Regex.Matches(output, "^FAILED " + Regex.Escape(Theory), RegexOptions.Multiline)
        );
        Assert.Contains("BROKEN Brenvale.TestLoop.Fixture crashed", output);
        Assert.Contains("the third case dies", output);
        var running = Regex
            .Match(output, @"running when it ended: (.+\(step: \d\))")
            .Groups[1]
            .Value;
        Assert.StartsWith(Theory, running);
        // The case that died and the one never started, each with the line that reruns the theory.
        var left = Regex
            .Matches(output, @"no result: (\S+\(step: \d\)) \(\./test --filter (\S+)\)")
            .Select(m => (Case: m.Groups[1].Value, Rerun: m.Groups[2].Value))
            .ToList();
        Assert.Equal(2, left.Count);
        Assert.Contains(left, l => l.Case == running);
        Assert.All(left, l => Assert.Equal(Theory, l.Rerun));
        Assert.Contains("1 failed, 1 processes broken", output);
    }

    [Fact]
    public void The_same_theory_passing_whole_is_reported_as_passed()
    {
        var (exit, output) = RunOnFixture("");

        Assert.Equal(0, exit);
        Assert.DoesNotContain("BROKEN", output);
        Assert.Contains("Brenvale.TestLoop.Fixture: 4 passed, 0 failed", output);
    }

    [Theory]
    [InlineData("A_theory_fails_then_dies(step: 3)", 1)]
    [InlineData("CrashingTests", 4)]
    [InlineData("FullyQualifiedName=" + Theory, 4)]
    public void A_filter_by_a_case_a_class_or_an_expression_runs_just_those(
        string filter,
        int cases
    )
    {
        var (exit, output) = RunOnFixture("", "--filter", filter);

        Assert.Equal(0, exit);
        Assert.Contains($"Brenvale.TestLoop.Fixture: {cases} passed, 0 failed", output);
    }

    [Fact]
    public void A_filter_that_matches_nothing_says_so_and_fails()
    {
        var (exit, output) = RunOnFixture("", "--filter", "No_such_test(step: 9)");

        Assert.Equal(1, exit);
        Assert.Contains("no test matches", output);
    }

    [Fact]
    public void A_test_project_that_is_not_built_is_named_and_fails_the_run()
    {
        var root = Directory.CreateTempSubdirectory("brenvale-testloop-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "tests", "Unbuilt"));
            File.WriteAllText(
                Path.Combine(root.FullName, "tests", "Unbuilt", "Unbuilt.csproj"),
                ""
            );

            var (exit, output) = Runner(root.FullName, []);

            Assert.Equal(1, exit);
            Assert.Contains("test: Unbuilt is not built", output);
            Assert.DoesNotContain("Unhandled exception", output);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>Runs the runner on a copy of the fixture's build, as the one test project of a tree of its own.</summary>
    static (int Exit, string Output) RunOnFixture(string mode, params string[] options)
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo != null && !File.Exists(Path.Combine(repo.FullName, "Brenvale.slnx")))
            repo = repo.Parent;
        Assert.NotNull(repo);
        var root = Directory.CreateTempSubdirectory("brenvale-testloop-");
        try
        {
            var fixture = Path.Combine(repo.FullName, "tools", "Brenvale.TestLoop.Fixture");
            var project = Path.Combine(root.FullName, "tests", "Brenvale.TestLoop.Fixture");
            Directory.CreateDirectory(project);
            File.Copy(
                Path.Combine(fixture, "Brenvale.TestLoop.Fixture.csproj"),
                Path.Combine(project, "Brenvale.TestLoop.Fixture.csproj")
            );
            Copy(Path.Combine(fixture, "bin"), Path.Combine(project, "bin"));

            return Runner(root.FullName, options, mode);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    /// <summary>Runs the built runner on the tree at <paramref name="root"/>; its exit code and what it printed.</summary>
    static (int Exit, string Output) Runner(string root, string[] options, string mode = "")
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo != null && !File.Exists(Path.Combine(repo.FullName, "Brenvale.slnx")))
            repo = repo.Parent;
        Assert.NotNull(repo);
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Built(Path.Combine(repo.FullName, "tools", "Brenvale.TestLoop")));
        info.ArgumentList.Add("--minutes");
        info.ArgumentList.Add("3");
        foreach (var option in options)
            info.ArgumentList.Add(option);
        info.ArgumentList.Add(root);
        info.Environment["BRENVALE_FIXTURE"] = mode;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the runner took over 5 minutes:\n" + output.Result);
        }
        return (p.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The newest build of the project in <paramref name="folder"/>.</summary>
    static string Built(string folder)
    {
        var name = Path.GetFileName(folder) + ".dll";
        return Directory
            .GetFiles(Path.Combine(folder, "bin"), name, SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .First();
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
