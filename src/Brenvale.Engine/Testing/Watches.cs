namespace Brenvale.Engine.Testing;

/// <summary>
/// A rule over what the running game builds and draws, judged as it runs (a control bound to nothing, a number that
/// lies, a countdown that stands still): each find is one line naming the rule, the object's path and the code that
/// made it.
/// </summary>
public interface IWatch
{
    /// <summary>The finds since the last call.</summary>
    List<string> TakeNew();

    /// <summary>Judges what still lives, stops watching and gives the finds not yet taken.</summary>
    List<string> Finish();
}

/// <summary>Where the game is played under watch; a rule may judge differently in each (a picture is one moment).</summary>
public enum WatchPlace
{
    /// <summary>A test that plays the game through real input (the journeys).</summary>
    Journey,

    /// <summary>A gallery picture, built whole and drawn once.</summary>
    Gallery,

    /// <summary>The random player against a real server.</summary>
    Monkey,

    /// <summary>The walk that taps every control of every screen reached.</summary>
    Explorer,
}

/// <summary>
/// The watches that run wherever the game is played under test: the game adds its rules once (see the game's
/// <c>GameWatches</c>), and the journeys' host, the gallery, the monkey and the explorer start them all together.
/// </summary>
public static class Watches
{
    static readonly List<(string Name, Func<WatchPlace, IWatch?> Start)> kinds = [];

    /// <summary>Adds a rule, or replaces the one of that name; <paramref name="start"/> may decline a place (null).</summary>
    public static void Add(string name, Func<WatchPlace, IWatch?> start)
    {
        kinds.RemoveAll(k => k.Name == name);
        kinds.Add((name, start));
    }

    /// <summary>The names of the rules added so far.</summary>
    public static IReadOnlyList<string> Names => [.. kinds.Select(k => k.Name)];

    /// <summary>Starts every rule on the engine that runs now.</summary>
    public static WatchSet Start(WatchPlace place)
    {
        var started = new List<(string, IWatch)>();
        foreach (var (name, start) in kinds)
            if (start(place) is { } w)
                started.Add((name, w));
        return new WatchSet(started);
    }
}

/// <summary>The rules started together; their finds come out with the rule's name in front.</summary>
public sealed class WatchSet(List<(string Name, IWatch Watch)> watches)
{
    bool finished;
    readonly List<string> left = [];

    public List<string> TakeNew() =>
        finished
            ? []
            : [.. watches.SelectMany(w => w.Watch.TakeNew().Select(f => $"{w.Name}: {f}"))];

    /// <summary>Finishes every rule; gives the finds not yet taken (the same list on a second call).</summary>
    public List<string> Finish()
    {
        if (!finished)
        {
            finished = true;
            foreach (var (name, w) in watches)
                left.AddRange(w.Finish().Select(f => $"{name}: {f}"));
        }
        return [.. left];
    }
}
