/*
 * Pins down the timed rules in CDManager: stamina refill, the video wait, free draws, the mission
 * refresh wait, online counts, and the day and week tests. A typical test gets a controllable
 * device clock from GameState.Fresh, puts stamina or saved stamps in place, calls InitCD, moves
 * the clock, then reads both the static fields and Prefs. Waits that run on the game clock also
 * need a GameState host, whose Seconds call moves that clock. The state is static, so the classes
 * share one xUnit collection, which keeps them from running in parallel.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class CDManagerTests
{
    static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);

    /// <summary>
    /// Sets the live field and the saved value together, because Restart reloads stamina from Prefs
    /// and would undo a value set only in the field.
    /// </summary>
    static void Stamina(int value)
    {
        GameDataManager.strenth = value;
        Prefs.SetInt("GameStrenth", value);
    }

    /// <summary>A new run on the same save: the profile's stamina is read back and the cooldowns load.</summary>
    static void Restart()
    {
        // Statics are not cleared here, so anything InitCD does not reload keeps its value from
        // before the restart. With no saved stamina the configured threshold is used.
        GameDataManager.strenth = Prefs.GetInt(
            "GameStrenth",
            GameConfig.maxStrenthRestroeThreshold
        );
        CDManager.InitCD();
    }

    [Fact]
    public void The_first_start_begins_the_stamina_interval_now()
    {
        GameState.Fresh(Start);
        Stamina(9);
        CDManager.InitCD();

        // The start is stamped even though stamina is already at 9, where refilling stops. The -1
        // default tells a stored 0 from a key that was not written.
        Assert.Equal(Invariant.Text(Start), Prefs.GetString("StrenthRstStrtTm"));
        Assert.Equal(0f, Prefs.GetFloat("StrenthRstLastTm", -1f));
    }

    /// <summary>
    /// A point takes 1800 seconds, carried time counts towards it, and refilling stops at 9. From
    /// 3, 11400 seconds give six points with 600 left to carry. From 3 with 600 carried, 1300
    /// seconds make 1900: one point and 100 left. If the time would pass the cap, as from 8 after
    /// 7200 seconds, nothing is carried. Under one full interval, start and carry both stay as they
    /// were. Stamina above the cap keeps its value and its start stamp, but its carry is cleared.
    /// </summary>
    [Theory]
    [InlineData(8, 0f, 7200, 9, 0f, true)]
    [InlineData(3, 0f, 11400, 9, 600f, true)]
    [InlineData(3, 0f, 6000, 6, 600f, true)]
    [InlineData(2, 0f, 40000, 9, 0f, true)]
    [InlineData(3, 600f, 1300, 4, 100f, true)]
    [InlineData(3, 0f, 1000, 3, 0f, false)]
    [InlineData(3, 600f, 1100, 3, 600f, false)]
    [InlineData(12, 300f, 90000, 12, 0f, false)]
    public void Stamina_comes_back_across_a_restart(
        int before,
        float carried,
        int closedSeconds,
        int after,
        float carriedAfter,
        bool restarted
    )
    {
        var device = GameState.Fresh(Start);
        Stamina(before);
        Prefs.SetString("StrenthRstStrtTm", Invariant.Text(Start));
        Prefs.SetFloat("StrenthRstLastTm", carried);

        device.Advance(TimeSpan.FromSeconds(closedSeconds));
        Restart();

        Assert.Equal(after, GameDataManager.strenth);
        Assert.Equal(after, Prefs.GetInt("GameStrenth"));
        Assert.Equal(carriedAfter, CDManager.strengthRestoreLastTime);
        var expectedStart = restarted ? Start.AddSeconds(closedSeconds) : Start;
        Assert.Equal(Invariant.Text(expectedStart), Prefs.GetString("StrenthRstStrtTm"));
    }

    [Fact]
    public void Spending_starts_the_interval_only_when_stamina_drops_below_the_cap()
    {
        var device = GameState.Fresh(Start);
        Stamina(12);
        CDManager.InitCD();

        Assert.True(CDManager.CastOneStrenth());
        Assert.Equal(11, GameDataManager.strenth);
        Assert.Equal(Invariant.Text(Start), CDManager.strengthRestoreStartTime);

        // Going from 9 to 8 crosses the cap, so the interval starts at this spend, ten minutes in,
        // and not at the stamp InitCD left.
        Stamina(9);
        device.Advance(TimeSpan.FromMinutes(10));
        Assert.True(CDManager.CastOneStrenth());
        var begun = Invariant.Text(Start.AddMinutes(10));
        Assert.Equal(begun, Prefs.GetString("StrenthRstStrtTm"));

        // An interval is already running, so this spend must not restart it, or the time waited so
        // far would be lost. Five minutes in, 1800 - 300 leaves 1500 seconds.
        device.Advance(TimeSpan.FromMinutes(5));
        Stamina(5);
        Assert.True(CDManager.CastOneStrenth());
        Assert.Equal(4, GameDataManager.strenth);
        Assert.Equal(begun, CDManager.strengthRestoreStartTime);
        Assert.Equal(1500f, CDManager.CalStrengthSurplusTime());

        Stamina(0);
        Assert.False(CDManager.CastOneStrenth());
        Assert.Equal(0, GameDataManager.strenth);
    }

    [Fact]
    public void A_running_game_gives_back_one_point_per_poll_and_restarts_the_interval()
    {
        var device = GameState.Fresh(Start);
        Stamina(5);
        Prefs.SetString("StrenthRstStrtTm", Invariant.Text(Start));
        CDManager.InitCD();

        device.Advance(TimeSpan.FromSeconds(1799));
        Assert.False(CDManager.CheckRestoreStrength());
        // The clock is now 5400 seconds past the start, which is three intervals, yet one poll
        // gives one point and stamps the start as now. The next poll therefore has a full 1800
        // seconds to wait. Time beyond the first interval is dropped here, whereas the restart
        // path pays it out.
        device.Advance(TimeSpan.FromSeconds(3601));
        Assert.True(CDManager.CheckRestoreStrength());
        Assert.False(CDManager.CheckRestoreStrength());

        Assert.Equal(6, GameDataManager.strenth);
        Assert.Equal(1800f, CDManager.CalStrengthSurplusTime());
        Assert.Equal(Invariant.Text(Start.AddSeconds(5400)), Prefs.GetString("StrenthRstStrtTm"));
    }

    [Fact]
    public void The_video_wait_survives_a_restart_on_the_game_clock()
    {
        var device = GameState.Fresh(Start);
        using (var host = GameState.Run(Prefs.Store))
        {
            TimeManager.GetInstance().Init();
            CDManager.SetAdvGoldCD();
            host.Seconds(600);
            Assert.Equal(1200f, CDManager.CalSurplusTimeForAdvTime(), 2);
        }
        var store = Prefs.Store;
        device.Advance(TimeSpan.FromSeconds(700));
        // A new process would not have this flag set, so it is cleared by hand; the true seen
        // after CheckAfterInit then has to come from the saved data.
        CDManager.isAdvGoldCd = false;

        using (var host = GameState.Run(store))
        {
            TimeManager.GetInstance().Init();
            CDManager.CheckAfterInit();
            Assert.True(CDManager.IsAdvGoldInCD());
            // The wait is 1800 seconds, and after the restart only the 700 seconds the device
            // clock moved are taken off. The 600 seconds played through the first host do not
            // count.
            Assert.Equal(1100f, CDManager.CalSurplusTimeForAdvTime(), 2);
            host.Seconds(1100);
            Assert.False(CDManager.CheckCDForAdvGold());
        }
    }

    [Fact]
    public void Five_free_draws_a_day_with_a_gap_and_a_new_day_only_at_the_next_start()
    {
        var device = GameState.Fresh(Start);
        Stamina(9);
        CDManager.InitCD();

        for (var draw = 0; draw < 5; draw++)
        {
            // The gap must be more than 300 seconds: a draw is refused at exactly 300 and allowed
            // at 301. After the fifth draw the gap passes as well, but the day's five are used up.
            Assert.True(CDManager.CanPrizeFree());
            CDManager.SetPrizeCD();
            device.Advance(TimeSpan.FromSeconds(300));
            Assert.False(CDManager.CanPrizeFree());
            device.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(draw < 4, CDManager.CanPrizeFree());
        }
        Assert.Equal(0, CDManager.GetFreeCount());
        Assert.Equal("00:00:00", CDManager.GetPrizeCdTime());

        // Passing midnight frees no draw by itself. The reset happens in InitCD, which puts the
        // saved count of used draws back to 0.
        device.Set(new DateTime(2026, 3, 11, 0, 0, 5));
        Assert.False(CDManager.CanPrizeFree());
        Restart();
        Assert.True(CDManager.CanPrizeFree());
        Assert.Equal(5, CDManager.GetFreeCount());
        Assert.Equal(0, Prefs.GetInt("playPrizeCount", -1));
    }

    [Fact]
    public void Free_draws_used_today_survive_a_restart_the_same_day()
    {
        var device = GameState.Fresh(Start);
        CDManager.InitCD();
        // SetPrizeCD does not check the gap, so two calls in a row use two of the five draws. The
        // wait shown later is 300 - 100 = 200 seconds, or 3:20.
        CDManager.SetPrizeCD();
        CDManager.SetPrizeCD();
        device.Advance(TimeSpan.FromSeconds(100));

        Restart();

        Assert.Equal(3, CDManager.GetFreeCount());
        Assert.False(CDManager.CanPrizeFree());
        Assert.Equal("00:03:20", CDManager.GetPrizeCdTime());
    }

    [Fact]
    public void The_mission_refresh_wait_runs_its_half_hour_across_a_restart()
    {
        var device = GameState.Fresh(Start);
        CDManager.InitCD();
        CDManager.SetChallengeCd();
        device.Advance(TimeSpan.FromSeconds(1000));

        Restart();
        Assert.True(CDManager.CheckChallengeInCD());
        Assert.Equal("13:20", CDManager.GetChanllengeCdTime());

        // This makes exactly 1800 seconds, and the wait counts as over, unlike the free draw gap,
        // which still holds at its exact limit.
        device.Advance(TimeSpan.FromSeconds(800));
        Assert.False(CDManager.CheckChallengeInCD());
        Assert.False(CDManager.IsChallengeInCd());
        Assert.Equal(0, Prefs.GetInt("isChallengeInCD", -1));
    }

    [Fact]
    public void Each_duel_card_shows_its_own_stage_and_Rush_cards_are_one_past_their_arena()
    {
        GameState.Fresh(Start);
        CDManager.InitCD();
        Assert.Equal(0, CDManager.GetOnlineCount(GameMode.rush, 0));

        // AddRange appends, so the expected numbers hold only if the static lists start empty.
        // Classic and round cards use their index directly. A rush card reads index - 1, with card
        // 0 sharing the first entry, so 2 gives 22 and 3 falls past the end and gives 0.
        CDManager.classicOnlineCount.AddRange([11, 12, 13]);
        CDManager.rushOnlineCount.AddRange([21, 22]);
        CDManager.battleOnlineCount.AddRange([31, 32, 33]);

        Assert.Equal(13, CDManager.GetOnlineCount(GameMode.classicsolo, 2));
        Assert.Equal(33, CDManager.GetOnlineCount(GameMode.round, 2));
        Assert.Equal(21, CDManager.GetOnlineCount(GameMode.rush, 0));
        Assert.Equal(21, CDManager.GetOnlineCount(GameMode.rush, 1));
        Assert.Equal(22, CDManager.GetOnlineCount(GameMode.rush, 2));
        Assert.Equal(0, CDManager.GetOnlineCount(GameMode.rush, 3));
        Assert.Equal(0, CDManager.GetOnlineCount(GameMode.train, 0));
    }

    [Fact]
    public void Online_counts_are_drawn_at_the_first_ask_and_then_every_three_minutes()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        CDManager.InitCD();
        host.Seconds(1);

        // Asking for a total does not draw the numbers; CheckRefreshOnlineCount does, returning
        // true when it has. After that it needs more than 180 seconds, so 180 is refused and 180.5
        // accepted.
        Assert.Equal(0, CDManager.GetTotalOnlineCount(GameMode.rush));
        Assert.True(CDManager.CheckRefreshOnlineCount());
        Assert.False(CDManager.CheckRefreshOnlineCount());
        host.Seconds(180);
        Assert.False(CDManager.CheckRefreshOnlineCount());
        host.Seconds(0.5f);
        Assert.True(CDManager.CheckRefreshOnlineCount());
    }

    /// <summary>
    /// An earlier saved year refreshes at once, even three days back across New Year, while a later
    /// saved year does not. Within one year seven days are needed: 3 March to 10 March refreshes, 4
    /// March to 10 March does not.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30", "2027-01-02", false)]
    [InlineData("2026-01-02", "2025-12-30", true)]
    [InlineData("2026-03-10", "2026-03-03", true)]
    [InlineData("2026-03-10", "2026-03-04", false)]
    [InlineData("2026-03-10", "2026-03-10", false)]
    public void A_week_change_needs_seven_days_in_the_year_or_an_earlier_year(
        string today,
        string saved,
        bool refreshed
    )
    {
        var now = DateTime
            .Parse(today, System.Globalization.CultureInfo.InvariantCulture)
            .AddHours(12);
        var then = DateTime.Parse(saved, System.Globalization.CultureInfo.InvariantCulture);
        GameState.Fresh(now);
        Assert.Equal(refreshed, CDManager.IsWeekRefresh(Invariant.Text(then)));
        Assert.True(CDManager.IsWeekRefresh(""));
    }

    [Fact]
    public void The_device_day_test_does_not_wait_for_the_server_time()
    {
        GameState.Fresh(Start);
        using var host = GameState.Run(Prefs.Store);
        TimeManager.GetInstance().Init();
        var yesterday = Invariant.Text(Start.AddDays(-1));

        // TimeManager has been given no server time, so it reports no new day even for yesterday's
        // stamp, while CDManager goes by the device date. Nine hours before the start is 01:00 on
        // the same date, so that stamp is not a new day.
        Assert.False(TimeManager.GetInstance().IsDayRefresh(yesterday));
        Assert.True(CDManager.IsDayRefresh(yesterday));
        Assert.False(CDManager.IsDayRefresh(Invariant.Text(Start.AddHours(-9))));
    }

    /// <summary>
    /// The second form has no hour field, so minutes run past 59: 3725 seconds are 1:02:05 in one
    /// and 62:05 in the other.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05", "62:05")]
    [InlineData(59f, "00:00:59", "00:59")]
    [InlineData(0f, "00:00:00", "00:00")]
    public void Waits_are_written_as_clock_texts(float seconds, string hours, string minutes)
    {
        Assert.Equal(hours, CDManager.TransToDataTime(seconds));
        Assert.Equal(minutes, CDManager.TransToMSDataTime(seconds));
    }
}
