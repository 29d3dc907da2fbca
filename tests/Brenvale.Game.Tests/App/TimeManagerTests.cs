/*
 * Pins the game clock of TimeManager against two independent sources of time: the device clock
 * that GameState.Fresh returns, and the frames that host.Seconds runs. A test resets the state,
 * starts a host, calls Init and then moves one source or both to see which one a reading follows.
 * Server stamps are passed in as milliseconds. GameConfig.isOnline and Time.TimeScale are static,
 * so a test that changes them sets them back at its end.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class TimeManagerTests
{
    /// <summary>
    /// Ten in the morning leaves 14 hours to midnight, a figure the time-left test relies on.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);

    static string Text(DateTime moment) => Invariant.Text(moment);

    [Fact]
    public void Online_before_a_server_stamp_the_clock_runs_from_the_device_and_grants_no_day()
    {
        var device = GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();

        // Frames bring the clock 90 seconds forward, while the 30-hour jump of the device must not
        // show in Now.
        host.Seconds(90);
        device.Advance(TimeSpan.FromHours(30));

        Assert.Equal(Start.AddSeconds(90), clock.Now());
        // Without a server stamp no new day is granted online, not even for an empty or a
        // three-day-old date, so changing the device date gains nothing.
        Assert.False(clock.IsDayRefresh(""));
        Assert.False(clock.IsDayRefresh(Text(Start.AddDays(-3))));
    }

    [Fact]
    public void A_server_stamp_moves_the_clock_and_day_changes_follow_it()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();
        var server = new DateTime(2026, 3, 12, 8, 0, 0);

        clock.SetGameTimeStamp(TimeManager.ConvertDateTimeToMilli(server));
        host.Seconds(10);

        Assert.Equal(server.AddSeconds(10), clock.Now());
        Assert.Equal(TimeManager.ConvertDateTimeToMilli(server) + 10_000, clock.GetMilliSecond());
        // Once stamped, an empty or unreadable date counts as a new day. Otherwise the full date
        // decides: one second before midnight is a new day, the same day a year earlier is too,
        // and a later date is not.
        Assert.True(clock.IsDayRefresh(""));
        Assert.True(clock.IsDayRefresh(Text(new DateTime(2026, 3, 11, 23, 59, 59))));
        Assert.False(clock.IsDayRefresh(Text(new DateTime(2026, 3, 12, 0, 0, 1))));
        Assert.True(clock.IsDayRefresh(Text(new DateTime(2025, 3, 12, 8, 0, 0))));
        Assert.False(clock.IsDayRefresh(Text(new DateTime(2027, 1, 1, 8, 0, 0))));
        Assert.True(clock.IsDayRefresh("not a date"));
    }

    [Fact]
    public void A_synced_server_time_is_not_undone_by_the_next_frames()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();
        host.Seconds(30);
        // The server is two hours behind the device here, so the clock has to go backwards. The 30
        // seconds run before the sync must not be added again; the 4 after it are.
        var server = Start.AddHours(-2);

        clock.SyncGameTimeStamp(TimeManager.ConvertDateTimeToMilli(server));
        host.Seconds(4);

        Assert.True(clock.isServerTime);
        Assert.Equal(server.AddSeconds(4), clock.Now());
    }

    [Fact]
    public void Offline_now_is_the_device_while_the_seconds_count_from_the_stamp()
    {
        var device = GameState.Fresh(Start);
        // Set after Fresh and before the host starts, so that the clock is initialised offline.
        GameConfig.isOnline = false;
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();

        host.Seconds(5);
        device.Advance(TimeSpan.FromDays(2));

        // Offline, Now follows the device by two days while NowSecond has counted the 5 seconds of
        // frames. A day change is granted without a server stamp.
        Assert.Equal(Start.AddDays(2), clock.Now());
        Assert.Equal(TimeManager.ConvertDateTimeToLong(Start) + 5, clock.NowSecond());
        Assert.True(clock.IsDayRefresh(Text(Start)));
        // Puts the static flag back for the tests that follow.
        GameConfig.isOnline = true;
    }

    [Fact]
    public void Slow_motion_holds_the_game_clock_back_until_the_next_stamp()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();

        // 20 seconds at half speed count as 10, and 20 at scale 0 add nothing, which gives the 10
        // expected below.
        Time.TimeScale = 0.5f;
        host.Seconds(20);
        Time.TimeScale = 0f;
        host.Seconds(20);
        Time.TimeScale = 1f;

        Assert.Equal(Start.AddSeconds(10), clock.Now());
    }

    [Fact]
    public void Hours_of_frames_add_up_without_drift()
    {
        GameState.Fresh(Start);
        // Three hours at 0.1 s are 108,000 frames. The total may be off by 1 ms in 10,800,000, so
        // rounding errors must not build up from frame to frame.
        using var host = GameState.Run(Prefs.Store, frameSeconds: 0.1f);
        var clock = TimeManager.GetInstance();
        clock.Init();

        host.Seconds(3 * 3600);

        Assert.InRange(
            clock.GetMilliSecond() - TimeManager.ConvertDateTimeToMilli(Start),
            10_799_999,
            10_800_001
        );
    }

    /// <summary>
    /// 93784 s is one day, 2 hours and 184 s, and the rest after the hours is dropped. 3725 s is 1
    /// hour, 2 minutes and 5 s, shown without the seconds. Minutes and seconds are the smallest
    /// pair, even at zero.
    /// </summary>
    [Theory]
    [InlineData(93784f, " ", "1D 2H")]
    [InlineData(7200f, " ", "2H 0M")]
    [InlineData(59.9f, " ", "0M 59S")]
    [InlineData(3725f, "", "1H2M")]
    [InlineData(0f, " ", "0M 0S")]
    [InlineData(-1f, " ", "0M 0S")]
    [InlineData(-93784f, " ", "0M 0S")]
    public void A_countdown_shows_its_two_largest_units_and_never_goes_below_zero(
        float seconds,
        string separator,
        string text
    )
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        DescForTests.English();
        var clock = TimeManager.GetInstance();
        clock.Init();

        Assert.Equal(text, clock.CalCutdownTimeString(seconds, separator));
        // The other overload takes a finish time as text. The fraction is cut off first, so 59.9
        // becomes a finish 59 seconds ahead and both give the same text.
        Assert.Equal(
            text,
            clock.CalCutdownTimeString(Text(Start.AddSeconds((int)seconds)), separator)
        );
    }

    [Fact]
    public void The_time_left_of_a_past_finish_stays_negative()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();

        // Started 3600 s ago with 3000 s to run leaves -600; unlike the countdown text, this value
        // is not held at zero.
        Assert.Equal(-600f, clock.GetLeftTime(Text(Start.AddHours(-1)), 3000f));
        Assert.Equal(3000f, clock.GetLeftTime(Text(Start), 3000f));
        // From 10:00 to midnight is 14 x 3600 = 50400 seconds.
        Assert.Equal(50400f, clock.GetCutDownToTomorrow());
    }

    [Fact]
    public void Conversions_give_true_epoch_times_in_a_zone_with_summer_time()
    {
        // The zone is built by hand so that the result does not depend on the time zone data of
        // the machine. Week 5 in the rules means the last Sunday of March and of October.
        var berlin = TimeZoneInfo.CreateCustomTimeZone(
            "Test/Berlin",
            TimeSpan.FromHours(1),
            "Berlin",
            "Berlin",
            "Berlin summer",
            [
                TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                    DateTime.MinValue.Date,
                    DateTime.MaxValue.Date,
                    TimeSpan.FromHours(1),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(
                        new DateTime(1, 1, 1, 2, 0, 0),
                        3,
                        5,
                        DayOfWeek.Sunday
                    ),
                    TimeZoneInfo.TransitionTime.CreateFloatingDateRule(
                        new DateTime(1, 1, 1, 3, 0, 0),
                        10,
                        5,
                        DayOfWeek.Sunday
                    )
                ),
            ]
        );
        GameState.Fresh();
        // Puts the device at noon in that zone, which the two readings of the current time below
        // must turn into the same instant.
        WallClock.Provider = new ManualClock(new DateTime(2026, 7, 1, 12, 0, 0), berlin);

        var summerNoon = new DateTime(2026, 7, 1, 12, 0, 0);
        // In July the zone is at +1 plus 1 hour of summer time, so local noon is 10:00 UTC. Using
        // the base offset alone would give 11:00.
        var expected = new DateTimeOffset(
            2026,
            7,
            1,
            10,
            0,
            0,
            TimeSpan.Zero
        ).ToUnixTimeMilliseconds();
        Assert.Equal(expected, TimeManager.ConvertDateTimeToMilli(summerNoon));
        Assert.Equal(summerNoon, TimeManager.ConvertMilliToDateTime(expected));
        Assert.Equal(expected / 1000, TimeManager.GetLocalTimeSenconds());
        Assert.Equal(expected / 1000, TimeManager.GetTimeStamp());
    }

    [Fact]
    public void Online_the_server_time_is_asked_for_after_thirty_seconds_and_then_every_minute()
    {
        var device = GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();

        // At 29.5 s nothing has been sent and sendTime is still 0; one second later the 30 s mark
        // is passed and it holds the device time in milliseconds.
        host.Seconds(29.5f);
        Assert.Equal(0, clock.sendTime);
        host.Seconds(1);
        var first = clock.sendTime;
        Assert.Equal(TimeManager.GetMilliTime(), first);

        // Frames leave the device clock alone, so it is moved by hand; a request sent too early
        // would then show as a changed sendTime. The next one falls due at about 90 s: 88.5 s have
        // run after the first wait and 90.5 after the second.
        device.Advance(TimeSpan.FromSeconds(60));
        host.Seconds(58);
        Assert.Equal(first, clock.sendTime);
        host.Seconds(2);
        Assert.Equal(first + 60_000, clock.sendTime);
    }

    [Fact]
    public void The_match_clock_stands_still_outside_a_match()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        var clock = TimeManager.GetInstance();
        clock.Init();
        // Neither run of 3 seconds moves the match clock. Its value comes from the two server
        // times: 5,002,500 - 5,000,000 is 2500 ms, or 2.5 s.
        clock.BeginOnlineTime(5_000_000);
        host.Seconds(3);
        clock.SyncServerFrame(5_002_500, 42);
        host.Seconds(3);

        Assert.Equal(5_002_500, clock.GetOnlineMilli());
        Assert.Equal(2.5f, clock.GetOnlineTime());
        Assert.Equal(2.5f, clock.GetOnlineGameTime());
        Assert.Equal(0, clock.GetTimeDiffBetweenLocalAndServer());
        Assert.Equal(42ul, clock.GetServerFrame());
    }

    [Fact]
    public void A_day_saved_on_the_game_clock_turns_over_after_a_night_and_a_restart()
    {
        var device = GameState.Fresh(Start);
        string saved;
        // Both hosts run on the same Prefs.Store, so the saved day outlives the first one, which
        // is disposed before the second starts.
        using (var host = GameState.Run(Prefs.Store))
        {
            var clock = TimeManager.GetInstance();
            clock.Init();
            clock.SetGameTimeStamp(
                TimeManager.ConvertDateTimeToMilli(new DateTime(2026, 3, 10, 23, 0, 0))
            );
            host.Seconds(30);
            saved = clock.NowLocalString();
            Prefs.SetString("someDay", saved);
            // Half an hour after 23:00:30 it is still the same day.
            host.Seconds(1800);
            Assert.False(clock.IsDayRefresh(Prefs.GetString("someDay")));
        }

        device.Set(new DateTime(2026, 3, 11, 7, 0, 0));
        using (var host = GameState.Run(Prefs.Store))
        {
            var clock = TimeManager.GetInstance();
            clock.Init();
            // The device already shows the next morning, but the new day waits for the stamp, two
            // seconds past midnight.
            Assert.False(clock.IsDayRefresh(Prefs.GetString("someDay")));
            clock.SetGameTimeStamp(
                TimeManager.ConvertDateTimeToMilli(new DateTime(2026, 3, 11, 0, 0, 2))
            );
            Assert.True(clock.IsDayRefresh(Prefs.GetString("someDay")));
        }
        // Pins the saved form, month first with a 12-hour clock, since IsDayRefresh has to read
        // such text back from a save.
        Assert.Equal("3/10/2026 11:00:30 PM", saved);
    }
}
