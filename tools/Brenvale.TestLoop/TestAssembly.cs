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
    /// <paramref name="filter"/> selects, or of all of them.</summary>
    public List<string> ListTests(string? filter, string scratch)
    {
        var target = System.IO.Path.Combine(scratch, Name + ".tests.txt");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("vstest");
        info.ArgumentList.Add(Path);
        info.ArgumentList.Add("--ListFullyQualifiedTests");
        info.ArgumentList.Add("--ListTestsTargetPath:" + target);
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
        if (p.ExitCode != 0 || !File.Exists(target))
            throw new InvalidOperationException(
                $"could not list the tests of {Name} (exit {p.ExitCode}):\n{output.Result}{errors.Result}"
            );
        return
        [
            .. File.ReadAllLines(target)
                .Where(l => l.Length > 0)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
    }
}
