using System.Diagnostics;
using System.Text.Json;

namespace Brenvale.TestLoop;

/// <summary>One built test project: its assembly, whether its tests must take turns in one process, and its tests.</summary>
sealed record TestAssembly(string Name, string Path, bool Serial)
{
    /// <summary>Every test project under <paramref name="testsFolder"/> (one folder each, named as its project), built
    /// in <paramref name="configuration"/>.</summary>
    public static List<TestAssembly> Find(string testsFolder, string configuration)
    {
        var found = new List<TestAssembly>();
        foreach (
            var project in Directory.GetFiles(testsFolder, "*.csproj", SearchOption.AllDirectories)
        )
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(project);
            var bin = System.IO.Path.Combine(
                System.IO.Path.GetDirectoryName(project)!,
                "bin",
                configuration
            );
            var dll = Directory.Exists(bin)
                ? Directory
                    .GetFiles(bin, name + ".dll", SearchOption.AllDirectories)
                    .OrderByDescending(File.GetLastWriteTimeUtc)
                    .FirstOrDefault()
                : null;
            if (dll == null)
                throw new InvalidOperationException(
                    $"{name} is not built: no {name}.dll under {bin}"
                );
            found.Add(new TestAssembly(name, dll, ReadsAsSerial(dll)));
        }
        return [.. found.OrderBy(a => a.Name, StringComparer.Ordinal)];
    }

    /// <summary>Whether the runner settings beside the assembly keep its test collections from running at once (the
    /// game's managers are static, so its tests take turns); such an assembly is split over several processes.</summary>
    static bool ReadsAsSerial(string dll)
    {
        var settings = System.IO.Path.Combine(
            System.IO.Path.GetDirectoryName(dll)!,
            "xunit.runner.json"
        );
        if (!File.Exists(settings))
            return false;
        using var doc = JsonDocument.Parse(File.ReadAllText(settings));
        return doc.RootElement.TryGetProperty("parallelizeTestCollections", out var p)
            && p.ValueKind == JsonValueKind.False;
    }

    /// <summary>The full names (namespace, class and method; one for all the cases of a theory) of the tests that
    /// <paramref name="filter"/> selects, or of all of them; the list is kept in <paramref name="scratch"/> under
    /// <paramref name="kind"/>.</summary>
    public List<string> ListTests(string? filter, string scratch, string kind = "tests")
    {
        var target = System.IO.Path.Combine(scratch, $"{Name}.{kind}.txt");
        Vstest(filter, "--ListFullyQualifiedTests", "--ListTestsTargetPath:" + target);
        return
        [
            .. File.ReadAllLines(target)
                .Where(l => l.Length > 0)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The display names of the test cases that <paramref name="filter"/> selects: one for each case of a
    /// theory whose cases are known before it runs.</summary>
    public List<string> ListCases(string? filter)
    {
        const string Heading = "The following Tests are available:";
        var lines = Vstest(filter, "--ListTests").Split('\n');
        return
        [
            .. lines
                .SkipWhile(l => !l.StartsWith(Heading, StringComparison.Ordinal))
                .Skip(1)
                .Where(l => l.StartsWith("    ", StringComparison.Ordinal))
                .Select(l => l.Trim()),
        ];
    }

    /// <summary>Runs vstest on the assembly with <paramref name="options"/>; what it printed.</summary>
    string Vstest(string? filter, params string[] options)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("vstest");
        info.ArgumentList.Add(Path);
        foreach (var option in options)
            info.ArgumentList.Add(option);
        if (filter != null)
            info.ArgumentList.Add("--TestCaseFilter:" + filter);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            p.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"listing the tests of {Name} took over 5 minutes");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException(
                $"could not list the tests of {Name} (exit {p.ExitCode}):\n{output.Result}{errors.Result}"
            );
        return output.Result;
    }
}
