namespace Brenvale.Dev.Abuse;

/// <summary>What the hostile peer tried and whether the servers held, printed one line per try as it goes.</summary>
sealed class AbuseReport
{
    readonly List<(string Section, string Name, bool Held, string Detail)> lines = [];
    string section = "";

    public bool Failed => lines.Exists(l => !l.Held);

    public void Section(string name)
    {
        section = name;
        Console.WriteLine();
        Console.WriteLine($"== {name}");
    }

    /// <summary>One try: what it was, whether the server held, and the figures that say so.</summary>
    public void Add(string name, bool held, string detail)
    {
        lock (lines)
            lines.Add((section, name, held, detail));
        Console.WriteLine($"{(held ? "held  " : "FAILED")} {name}: {detail}");
    }

    public void Note(string text) => Console.WriteLine($"       {text}");

    public void Summary()
    {
        Console.WriteLine();
        var failed = lines.Where(l => !l.Held).ToList();
        Console.WriteLine(
            failed.Count == 0
                ? $"abuse: all {lines.Count} tries held"
                : $"abuse: {failed.Count} of {lines.Count} tries failed:"
        );
        foreach (var f in failed)
            Console.WriteLine($"  {f.Section}: {f.Name}: {f.Detail}");
    }
}
