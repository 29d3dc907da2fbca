using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>The watch over countdowns: one that stands still while the clock moves on is found, one that is over,
/// hidden, or given too little time is not.</summary>
[Collection(GameState.Name)]
public class TickingWatchTests
{
    /// <summary>Counts down to a moment five minutes (or three hours) after the start, twice a second, as the menu's
    /// tiles do, by the clock or by its units.</summary>
    sealed class Countdown : Component
    {
        public DateTime until;
        public Text? text;
        public bool units;

        protected override void Start() => StartRoutine(Tick());

        System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                var left = (float)Math.Max(0, (until - TimeManager.DeviceLocalNow()).TotalSeconds);
                text!.Value = units
                    ? TimeManager.GetInstance().CalCutdownTimeString(left, " ")
                    : CDManager.TransToDataTime(left);
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Theory]
    [InlineData("00:05:00", true)]
    [InlineData("04:59", true)]
    [InlineData("Next free 01:02", true)]
    [InlineData("00:00", false)]
    [InlineData("00:00:00", false)]
    [InlineData("5/9", false)]
    [InlineData("12", false)]
    [InlineData("4M 10S", true)]
    [InlineData("2H 42M", true)]
    [InlineData("3D 4H", true)]
    [InlineData("2时42分", true)]
    [InlineData("0M 0S", false)]
    [InlineData("X 5", false)]
    [InlineData("Lv 3", false)]
    public void A_countdown_is_a_running_wait_by_the_clock_or_by_its_units(
        string text,
        bool counts
    ) => Assert.Equal(counts, TickingWatch.IsCountdown(text));

    [Theory]
    [InlineData("04:59", TickingWatch.ClockMoves)]
    [InlineData("4M 10S", TickingWatch.ClockMoves)]
    [InlineData("2H 42M", TickingWatch.MinuteMoves)]
    [InlineData("2時42分", TickingWatch.MinuteMoves)]
    [InlineData("3D 4H", TickingWatch.HourMoves)]
    public void A_countdown_must_move_once_the_clock_passes_its_last_part(
        string text,
        double moves
    ) => Assert.Equal(moves, TickingWatch.Moves(text));

    /// <summary>Plays a screen with a wait on it: the clock moves on <paramref name="clockSeconds"/> after the first
    /// look, then <paramref name="frames"/> seconds of frames run; gives the finds.</summary>
    static List<string> Play(
        string shown,
        double clockSeconds,
        float frames,
        bool ticks = false,
        bool hidden = false,
        string name = "txtWait"
    )
    {
        using var rig = new UiRig("cvsMainMenu");
        var clock = (ManualClock)WallClock.Provider;
        var text = Kit.Label(name, shown, Fonts.Label, Tone.Navy, 200, 40);
        text.Transform.SetParent(rig.Switcher.curUi!.Transform, false);
        if (ticks)
        {
            var c = text.AddComponent<Countdown>();
            c.text = text.GetComponent<Text>();
            c.units = !shown.Contains(':');
            c.until = TimeManager.DeviceLocalNow().AddMinutes(c.units ? 180 : 5);
        }
        text.SetActive(!hidden);
        var w = new TickingWatch();
        var found = new List<string>();
        rig.Host.Frame();
        found.AddRange(w.TakeNew());
        clock.Advance(TimeSpan.FromSeconds(clockSeconds));
        for (var t = 0f; t < frames; t += rig.Host.FrameSeconds)
        {
            rig.Host.Frame();
            found.AddRange(w.TakeNew());
        }
        found.AddRange(w.Finish());
        return found;
    }

    [Theory]
    [InlineData("00:05:00", 10, 4)]
    [InlineData("2H 42M", 62, 70)]
    public void A_countdown_standing_still_while_the_clock_moves_on_is_found_with_its_screen(
        string shown,
        double clockSeconds,
        float frames
    )
    {
        var found = Play(shown, clockSeconds, frames);
        Assert.Equal(
            [
                $"stands still at \"{shown}\" while the clock moves on: 'UiCvsManager/cvsMainMenu/txtWait' on UiCvsManager",
            ],
            found
        );
    }

    public static TheoryData<string, string, double, float, bool, bool> Allowed =>
        new()
        {
            { "a countdown that moves with the clock", "00:05:00", 10, 2, true, false },
            { "a countdown by the minute that moves with the clock", "3H 0M", 62, 7, true, false },
            // A minute's countdown reads the same for up to a minute.
            {
                "a countdown by the minute, the clock on by less than a minute",
                "2H 42M",
                50,
                6,
                false,
                false
            },
            {
                "a countdown by the minute given too little time to redraw",
                "2H 42M",
                62,
                3,
                false,
                false
            },
            // The online clock moves with the game's own time: a jump of the device's clock alone moves no sale or
            // season countdown.
            {
                "the device's clock on by a minute, the game's own time by seconds",
                "2H 42M",
                62,
                7,
                false,
                false
            },
            // The wait is over: nothing is left to count.
            { "a wait that is over", "00:00:00", 10, 2, false, false },
            { "a hidden countdown", "00:05:00", 10, 2, false, true },
            // A test's clock stands still unless the test moves it.
            { "the clock standing still", "00:05:00", 0, 3, false, false },
            // The screen is given longer than its refresh to redraw.
            { "too few frames to redraw", "00:05:00", 10, 1, false, false },
        };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void What_moves_is_over_or_is_not_shown_is_left_alone(
        string why,
        string shown,
        double clockSeconds,
        float frames,
        bool ticks,
        bool hidden
    ) => Assert.True(Play(shown, clockSeconds, frames, ticks, hidden).Count == 0, why);

    [Fact]
    public void A_wait_that_is_not_counting_is_left_alone_by_its_name()
    {
        Assert.Empty(Play("2H 0M", clockSeconds: 62, frames: 7, name: "btnUnlockFree"));
        Assert.All(TickingWatch.NotCounting.Values, why => Assert.True(why.Length > 20));
    }
}
