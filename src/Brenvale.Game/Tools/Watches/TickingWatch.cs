using System.Text.RegularExpressions;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// Watches the countdowns on the screen that show their seconds (a text holding a wait as mm:ss or hh:mm:ss; one by
/// the minute, as the chest slots' "2H 42M", may rightly read the same for a minute): one that reads the same while
/// the game clock moves on <see cref="ClockMoves"/> seconds and the screen plays <see cref="FramesPlay"/> seconds
/// (longer than any countdown's refresh) stands still, and is a find: its text, the object's path and the screen
/// that shows it. The game clock is the device's, which the cooldowns count on; a test's clock moves only when the
/// test moves it, so a countdown is judged only once it did.
/// </summary>
/// <remarks>
/// What it leaves alone, each for the reason its rule gives:
/// <list type="bullet">
/// <item>a countdown at nothing ("00:00", "00:00:00"): the wait is over and there is nothing left to count;</item>
/// <item>a countdown hidden at any look between: a screen put away or a face switched over is drawn afresh when
/// shown;</item>
/// <item>a countdown while the game's time stands still (a paused match, an advert over the game): its frames do not
/// play, and the screen's refresh routines wait with them.</item>
/// </list>
/// </remarks>
public sealed partial class TickingWatch : IWatch
{
    /// <summary>Seconds the game clock moves on before a countdown must have changed.</summary>
    public const double ClockMoves = 2;

    /// <summary>Seconds of the game's own time a countdown's screen is given to redraw it.</summary>
    public const float FramesPlay = 1.5f;

    const float Every = 0.25f;

    [GeneratedRegex(@"(?<!\d)\d{2}:\d{2}(:\d{2})?(?!\d)")]
    private static partial Regex Wait();

    [GeneratedRegex(@"^[0:]+$")]
    private static partial Regex Nothing();

    sealed record Reading(string Value, DateTime Clock, float Frames);

    readonly Dictionary<Text, Reading> readings = new(ReferenceEqualityComparer.Instance);
    readonly List<string> findings = [];
    readonly HashSet<string> reported = [];
    int taken;
    float lastLook = float.NegativeInfinity;
    bool finished;

    public static IWatch? Start(WatchPlace place) => new TickingWatch();

    public List<string> TakeNew()
    {
        if (!finished && Time.RealSinceStart - lastLook >= Every)
        {
            lastLook = Time.RealSinceStart;
            Look(TimeManager.DeviceLocalNow(), Time.SinceStart);
        }
        var list = findings.Skip(taken).ToList();
        taken = findings.Count;
        return list;
    }

    public List<string> Finish()
    {
        if (!finished)
        {
            TakeNew();
            finished = true;
            readings.Clear();
        }
        return TakeNew();
    }

    /// <summary>Whether a text shows a wait that is still running.</summary>
    public static bool IsCountdown(string text) =>
        Wait().Match(text) is { Success: true } m && !Nothing().IsMatch(m.Value);

    void Look(DateTime clock, float frames)
    {
        var seen = new HashSet<Text>(ReferenceEqualityComparer.Instance);
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy)
                continue;
            foreach (var t in root.GetComponentsInChildren<Text>())
            {
                if (!t.IsActiveAndEnabled || !IsCountdown(t.Value))
                    continue;
                seen.Add(t);
                if (!readings.TryGetValue(t, out var r) || r.Value != t.Value)
                {
                    readings[t] = new Reading(t.Value, clock, frames);
                    continue;
                }
                if ((clock - r.Clock).TotalSeconds >= ClockMoves && frames - r.Frames >= FramesPlay)
                    Report(t);
            }
        }
        foreach (var t in readings.Keys.Where(t => !seen.Contains(t)).ToList())
            readings.Remove(t);
    }

    void Report(Text t)
    {
        var line =
            $"stands still at \"{t.Value}\" while the clock moves on: '{t.SceneObject.Path}' on {Screen(t.SceneObject)}";
        if (reported.Add(line))
            findings.Add(line);
    }

    /// <summary>The nearest of the game's own components above a text: the screen or pop-up that draws it.</summary>
    public static string Screen(SceneObject o)
    {
        var game = typeof(TickingWatch).Assembly;
        for (var t = o.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.GetComponents<Component>())
                if (c.GetType().Assembly == game)
                    return c.GetType().Name;
        return "(no screen of the game)";
    }
}
