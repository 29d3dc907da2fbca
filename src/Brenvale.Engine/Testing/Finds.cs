namespace Brenvale.Engine.Testing;

/// <summary>What a watch has found: each line kept once however often it is seen, and handed out once.</summary>
public sealed class Finds
{
    readonly List<string> lines = [];
    readonly HashSet<string> seen = [];
    int taken;

    /// <summary>Every line found so far, in the order found.</summary>
    public IReadOnlyList<string> All => lines;

    /// <summary>The lines not yet handed out, without handing them out.</summary>
    public List<string> Untaken => [.. lines.Skip(taken)];

    /// <summary>Keeps a line, unless it was found before.</summary>
    public void Add(string line)
    {
        if (seen.Add(line))
            lines.Add(line);
    }

    /// <summary>Hands out the lines found since the last call.</summary>
    public List<string> TakeNew()
    {
        var list = lines.Skip(taken).ToList();
        taken = lines.Count;
        return list;
    }
}
