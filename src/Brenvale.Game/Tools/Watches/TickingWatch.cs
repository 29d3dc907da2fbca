using System.Text.RegularExpressions;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// Watches the countdowns on the screen: a text holding a wait as mm:ss or hh:mm:ss, or as two parts with their units
/// ("4M 10S", "2H 42M", "3D 4H", and the same in Chinese, "2时42分"). One that reads the same while the game clock
/// moves on longer than its last part (<see cref="ClockMoves"/> seconds for one that shows its seconds,
/// <see cref="MinuteMoves"/> for one by the minute, <see cref="HourMoves"/> by the hour) and the screen plays long
/// enough to redraw it (<see cref="FramesPlay"/> seconds, <see cref="SlowFramesPlay"/> for the minutes and hours,
/// which a screen may redraw every few seconds) stands still, and is a find: its text, the object's path and the
/// screen that shows it. The game clock is the device's, which the cooldowns count on; a test's clock moves only
/// when the test moves it, so a countdown is judged only once it did.
/// </summary>
/// <remarks>
/// What it leaves alone, each for the reason its rule gives:
/// <list type="bullet">
/// <item>a countdown at nothing ("00:00", "0M 0S"): a wait that is over stops there, as the wheel's "when it is 0
/// or less, make `btnVideo` interactable and hide its child "btmVideoProm", showing 0";</item>
/// <item>a countdown hidden at any look between: a screen put away or a face switched over is drawn afresh when
/// shown;</item>
/// <item>a countdown while the game's time stands still (a paused match, an advert over the game): its frames do not
/// play, and the screen's refresh routines wait with them;</item>
/// <item>a wait that is not counting: the chest slot pop-up's start button, "`btnUnlockFree` shown with the full
/// wait of the kind as countdown text", which counts only once started (<see cref="NotCounting"/>).</item>
/// </list>
/// </remarks>
public sealed partial class TickingWatch : IWatch
{
    /// <summary>Seconds the game clock moves on before a countdown that shows its seconds must have changed.</summary>
    public const double ClockMoves = 2;

    /// <summary>Seconds the game clock moves on before a countdown by the minute must have changed.</summary>
    public const double MinuteMoves = 61;

    /// <summary>Seconds the game clock moves on before a countdown by the hour must have changed.</summary>
    public const double HourMoves = 3601;

    /// <summary>Seconds of the game's own time a countdown's screen is given to redraw its seconds.</summary>
    public const float FramesPlay = 1.5f;

    /// <summary>Seconds of the game's own time a countdown by the minute or the hour is given (its screen may redraw it
    /// every five seconds).</summary>
    public const float SlowFramesPlay = 6f;

    /// <summary>
    /// Texts that show a wait without counting it down, by the object's name: each with the words that say so.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> NotCounting = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["btnUnlockFree"] =
            "\"w is -1 (nothing waits): `btnUnlockFree` shown with the full wait of the kind as countdown text\"",
    };

    const float Every = 0.25f;

    [GeneratedRegex(@"(?<!\d)\d{2}:\d{2}(:\d{2})?(?!\d)")]
    private static partial Regex Wait();

    [GeneratedRegex(@"^[0:]+$")]
    private static partial Regex Nothing();

    /// <summary>A wait in two parts with their units, as the countdown text writes it: days and hours, hours and
    /// minutes, or minutes and seconds.</summary>
    [GeneratedRegex(
        @"(?<!\d)(\d+)\s?(?:(D|天)\s?(\d+)\s?(?:H|时|時)|(H|时|時)\s?(\d+)\s?(?:M|分)|(M|分)\s?(\d+)\s?(?:S|秒))"
    )]
    private static partial Regex UnitParts();

    /// <param name="Moved">The game's own time when the clock was first seen past the text's last part: the screen's
    /// time to redraw counts from there, so that a clock moved on at once (a test's jump) gives it its frames.</param>
    sealed record Reading(string Value, DateTime Clock, float Frames, float? Moved = null);

    readonly Dictionary<Text, Reading> readings = new(ReferenceEqualityComparer.Instance);
    readonly Finds finds = new();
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
        return finds.TakeNew();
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
    public static bool IsCountdown(string text) => Moves(text) != null;

    /// <summary>
    /// How long the game clock must move on before a running wait in this text must read otherwise: the length of its
    /// last part; null when the text shows no wait, or one at nothing.
    /// </summary>
    public static double? Moves(string text)
    {
        if (Wait().Match(text) is { Success: true } m)
            return Nothing().IsMatch(m.Value) ? null : ClockMoves;
        if (UnitParts().Match(text) is not { Success: true } p)
            return null;
        var (first, second) =
            p.Groups[2].Success ? (p.Groups[1].Value, p.Groups[3].Value)
            : p.Groups[4].Success ? (p.Groups[1].Value, p.Groups[5].Value)
            : (p.Groups[1].Value, p.Groups[7].Value);
        if ((first + second).All(c => c == '0'))
            return null;
        return p.Groups[2].Success ? HourMoves
            : p.Groups[4].Success ? MinuteMoves
            : ClockMoves;
    }

    void Look(DateTime clock, float frames)
    {
        var seen = new HashSet<Text>(ReferenceEqualityComparer.Instance);
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy)
                continue;
            foreach (var t in root.GetComponentsInChildren<Text>())
            {
                if (
                    !t.IsActiveAndEnabled
                    || Moves(t.Value) is not { } moves
                    || Counting(t.SceneObject) is false
                )
                    continue;
                seen.Add(t);
                if (!readings.TryGetValue(t, out var r) || r.Value != t.Value)
                {
                    readings[t] = new Reading(t.Value, clock, frames);
                    continue;
                }
                var play = moves > ClockMoves ? SlowFramesPlay : FramesPlay;
                // Past its last part by both clocks: the device's, which the cooldowns count on, and the game's own
                // time, which the online clock (the shop's sale, the league's season) counts on and a jump of the
                // device's clock does not move.
                if ((clock - r.Clock).TotalSeconds < moves || frames - r.Frames < moves)
                    continue;
                if (r.Moved is not { } moved)
                    readings[t] = r with { Moved = moved = frames };
                if (frames - moved >= play)
                    Report(t);
            }
        }
        foreach (var t in readings.Keys.Where(t => !seen.Contains(t)).ToList())
            readings.Remove(t);
    }

    /// <summary>False for a text under an object of <see cref="NotCounting"/>.</summary>
    static bool Counting(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (NotCounting.ContainsKey(t.SceneObject.Name))
                return false;
        return true;
    }

    void Report(Text t)
    {
        var line =
            $"stands still at \"{t.Value}\" while the clock moves on: '{t.SceneObject.Path}' on {Screen(t.SceneObject)}";
        finds.Add(line);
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
