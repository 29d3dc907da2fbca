/*
 * Tests the league as it runs offline: season end, simulated members and their targets, the
 * player's rank, promotion and the catch-up of missed refreshes. Each test calls Fresh first,
 * which sets the clock and turns online mode off, and only then League(), whose InitData reads
 * saved values. Calling League() again within a test therefore acts as a restart: only what was
 * saved carries over.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class LeagueTests
{
    static LeagueLevDataManager League()
    {
        // The thresholds grow with the division, so division 2 has a maxWinning of 40000 and a
        // minWinningProm of 8000, and results from different divisions can be told apart.
        var league = new LeagueLevDataManager
        {
            leagueDatas =
            [
                .. Enumerable
                    .Range(1, 7)
                    .Select(lev => new LeagueData
                    {
                        lev = (LeagueLevel)lev,
                        maxWinning = 20000 * lev,
                        minWinning1 = 10000 * lev,
                        minWinning3 = 6000 * lev,
                        minWinningProm = 4000 * lev,
                    }),
            ],
        };
        league.InitData();
        return league;
    }

    static ManualClock Fresh(DateTime now)
    {
        var clock = GameState.Fresh(now);
        GameConfig.isOnline = false;
        return clock;
    }

    /// <summary>
    /// 10, 17 and 24 July 2018 and 29 December 2026 are Tuesdays. One minute before eleven still
    /// gives the same day. At exactly eleven, 10 July gives that very moment while 17 July gives
    /// the 24th.
    /// </summary>
    [Theory]
    [InlineData("7/20/2018 11:00:00 AM", "7/24/2018 11:00:00 AM")]
    [InlineData("7/5/2018 9:00:00 AM", "7/10/2018 11:00:00 AM")]
    [InlineData("7/10/2018 11:00:00 AM", "7/10/2018 11:00:00 AM")]
    [InlineData("7/17/2018 11:00:00 AM", "7/24/2018 11:00:00 AM")]
    [InlineData("12/29/2026 10:59:00 AM", "12/29/2026 11:00:00 AM")]
    public void Seasons_end_on_the_next_tuesday_at_eleven(string now, string finish)
    {
        Invariant.TryParseDate(now, out var moment);
        Fresh(moment);
        var league = League();
        league.AdjustLeagueFinishTime();
        Assert.Equal(finish, league.seasonFinishTime);
    }

    [Fact]
    public void Targets_are_cut_to_multiples_of_two_hundred_and_never_negative()
    {
        Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = League();
        // The members have to exist before InitMemberLastWinnings can give each of them a target
        // in lastWinning.
        league.GeneralNewLeagueMembers(false);
        league.InitMemberLastWinnings();
        var targets = league.leagueMemberInfos.memberDatas.Select(m => m.lastWinning).ToList();
        Assert.Equal(19, targets.Count);
        Assert.All(targets, t => Assert.True(t >= 0 && t % 200 == 0));
        Assert.InRange(targets[0], 10000, 13000);
        // Pairs each target from index 5 on with the one before it, so the list may not rise from
        // index 4 onward; the order of the earlier ones is left open.
        Assert.True(targets.Skip(5).Zip(targets.Skip(4)).All(p => p.First <= p.Second));
    }

    [Fact]
    public void Members_with_equal_winnings_rank_above_the_player()
    {
        Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = League();
        league.leagueMemberInfos.memberDatas =
        [
            .. Enumerable
                .Range(0, 19)
                .Select(i => new LeagueMemberInfo { winning = (19 - i) * 100 }),
        ];
        league.OrderMemberInfo();
        // Members hold 1900 down to 100, and five of them have 1500 or more, so the player with
        // 1500 comes sixth. With 0 all 19 are ahead.
        league.playerWeekWinning = 1500;
        Assert.Equal(6, league.GetPlayerLeagueRank());
        league.playerWeekWinning = 0;
        Assert.Equal(20, league.GetPlayerLeagueRank());
    }

    [Fact]
    public void A_season_runs_out_across_a_restart_and_the_next_one_starts_a_week_later()
    {
        var clock = Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = League();
        league.CheckAfterInit();
        Assert.Equal("12/29/2026 11:00:00 AM", league.seasonFinishTime);
        Assert.Equal(0, league.isFirstLoad);
        Assert.False(league.IsLeagueWeekFinish());
        // The winnings are added in two steps, and both are needed before the restarted manager
        // below can find the 500.
        league.AddPlayerWeekWinningsCatch(500);
        league.AddPlayerWeekWinnings();

        // Moves from Monday noon to Wednesday noon, past the finish on Tuesday at eleven.
        clock.Advance(TimeSpan.FromDays(2));
        var restarted = League();
        restarted.CheckAfterInit();
        Assert.Equal(500, restarted.playerWeekWinning);
        Assert.True(restarted.IsLeagueWeekFinish());
        // The first refresh after the end has work to do and reports it; the second finds nothing
        // left.
        Assert.True(restarted.CheckLeagueRankRefresh());
        Assert.False(restarted.CheckLeagueRankRefresh());

        restarted.ResetLeagueRankMemberInfo();
        Assert.Equal("1/5/2027 11:00:00 AM", restarted.seasonFinishTime);
        Assert.Equal(0, restarted.playerWeekWinning);
        Assert.False(restarted.IsLeagueWeekFinish());
        // A third manager shows that the reset also saved the 19 new members, not just the date.
        var reloaded = League();
        reloaded.LoadLocalLeagueMember();
        Assert.Equal(19, reloaded.GetRobotMemberCount());
    }

    [Fact]
    public void The_top_five_move_up_a_division_but_not_past_the_last()
    {
        Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = League();
        league.leagueMemberInfos.memberDatas =
        [
            .. Enumerable.Range(0, 19).Select(_ => new LeagueMemberInfo()),
        ];
        league.OrderMemberInfo();
        // All members have 0, so 100 puts the player first, well inside the top five. Division 7
        // stays 7, while 2 becomes 3, read from Prefs to show it was saved.
        league.playerWeekWinning = 100;
        league.SetPlayerLeagueLev(7);
        league.ResetPlayerLeagueLev();
        Assert.Equal(7, league.leagueLevel);
        league.SetPlayerLeagueLev(2);
        league.ResetPlayerLeagueLev();
        Assert.Equal(3, Prefs.GetInt("PlayerLeagueLevel"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(12, 7)]
    [InlineData(4, 4)]
    public void A_saved_division_outside_the_table_loads_within_it(int saved, int loaded)
    {
        Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        // Both values must be written after Fresh and before League(), which loads them. A 0 here
        // marks a save that has been set up before.
        Prefs.SetInt("isFirstLoad", 0);
        Prefs.SetInt("PlayerLeagueLevel", saved);
        var league = League();
        Assert.Equal(loaded, league.leagueLevel);
        // Making members and targets needs the row of the loaded division, so these calls also
        // show that the corrected level has one.
        league.GeneralNewLeagueMembers(false);
        league.InitMemberLastWinnings();
        Assert.Equal((LeagueLevel)loaded, league.GetLeagueData().lev);
    }

    [Fact]
    public void A_refresh_catches_up_every_tenth_missed_and_then_waits_for_the_next()
    {
        var clock = Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = League();
        // 604800 seconds are a week. With 65% left, 35% has passed, which is the fourth tenth: a
        // refreshTimes of 4 is up to date, and 2 is two steps behind.
        league.seasonFinishTime = Invariant.Text(clock.LocalNow.AddSeconds(604800 * 0.65));
        league.leagueMemberInfos.memberDatas =
        [
            .. Enumerable.Range(0, 19).Select(_ => new LeagueMemberInfo { lastWinning = 100000 }),
        ];
        league.refreshTimes = 4;
        Assert.False(league.CheckLeagueRankRefresh());

        league.refreshTimes = 2;
        Assert.True(league.CheckLeagueRankRefresh());
        Assert.Equal(4, league.refreshTimes);
        // Two growth steps of 5 to 25 % of the target each, cut to a multiple of 200.
        Assert.All(
            league.leagueMemberInfos.memberDatas.Skip(2),
            m =>
                Assert.True(
                    m.winning is >= 10000 and <= 50000 && m.winning % 200 == 0,
                    $"{m.winning}"
                )
        );
        // The clock hasn't moved and refreshTimes is now 4, so another call must not grow the
        // winnings again.
        Assert.False(league.CheckLeagueRankRefresh());
    }
}
