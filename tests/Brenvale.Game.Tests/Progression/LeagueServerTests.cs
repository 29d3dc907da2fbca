/*
 * Checks how LeagueLevDataManager takes in server answers: rank tables, week and league numbers,
 * divisions and the two leaderboards. Most tests get a manager with 19 simulated members from
 * League(), feed it JSON, often built by Reply, and read the merged table through
 * GetRealMemberInfoRank, which counts from 1 and includes the player. Nothing goes over a network,
 * and the clock is set by hand, so the age of a board is exact.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class LeagueServerTests
{
    /// <summary>A league whose 19 simulated members won 19000, 18000, ... 1000 in slot order.</summary>
    static LeagueLevDataManager League()
    {
        GameState.Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = new LeagueLevDataManager
        {
            leagueDatas =
            [
                .. Enumerable.Range(1, 7).Select(lev => new LeagueData { lev = (LeagueLevel)lev }),
            ],
        };
        league.InitData();
        league.leagueMemberInfos = new LeagueMemberInfolist
        {
            memberDatas =
            [
                .. Enumerable
                    .Range(0, 19)
                    .Select(i => new LeagueMemberInfo("sim" + i, 19000 - i * 1000, 1, 1)),
            ],
        };
        // Rank lookups go through an order made from the member list, so it has to be made again
        // after the list is assigned.
        league.OrderMemberInfo();
        return league;
    }

    /// <summary>
    /// Builds a server answer whose members are named srv1, srv2 and so on in argument order.
    /// Reply(1, 50000, 40000) gives rank 1, srv1 with 50000 and srv2 with 40000. The doubled braces
    /// come out as single JSON braces.
    /// </summary>
    static JsonNode Reply(int rank, params int[] winnings)
    {
        var members = string.Join(
            ",",
            winnings.Select(
                (w, i) => $"{{\"name\":\"srv{i + 1}\",\"winning\":{w},\"country\":2,\"head\":3}}"
            )
        );
        return JsonNode.Parse($"{{\"rank\":{rank},\"members\":[{members}]}}");
    }

    [Fact]
    public void Five_server_members_merge_into_the_best_fifteen_by_winnings()
    {
        var league = League();
        // Five server rows plus the simulated 19000 down to 5000 make 20. srv1 and srv2 lead, sim0
        // to sim9 take places 3 to 12, srv3 comes 13th, sim10 to sim14 follow up to 18, and srv4
        // and srv5 close the table. The player's rank 2 is a row of the answer itself, so no extra
        // row is added.
        league.MergeRanks(Reply(2, 50000, 40000, 9500, 200, 100));
        Assert.Equal(20, league.GetRealMemCount());
        Assert.Equal(2, league.rank);
        Assert.Equal("srv1", league.GetRealMemberInfoRank(1).name);
        Assert.Equal("srv2", league.GetRealMemberInfoRank(2).name);
        // 9500 sits between the simulated 10000 and 9000.
        Assert.Equal("srv3", league.GetRealMemberInfoRank(13).name);
        Assert.Equal("sim14", league.GetRealMemberInfoRank(18).name);
        Assert.Equal("srv5", league.GetRealMemberInfoRank(20).name);
        Assert.Equal(2, Prefs.GetInt("weekWinningRank"));
    }

    /// <summary>
    /// The answer has five members, so 0 and 6 lie just below and just above the ranks it can back.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_rank_outside_the_members_used_puts_the_player_last(int rank)
    {
        var league = League();
        // No simulated or server member has 777, so finding it at place 20 proves that the last
        // row is the player's.
        league.playerWeekWinning = 777;
        league.MergeRanks(Reply(rank, 50000, 40000, 9500, 200, 100));
        Assert.Equal(20, league.rank);
        Assert.Equal(777, league.GetRealMemberInfoRank(20).winning);
    }

    /// <summary>
    /// The second case lists its winnings out of order: 300, 100, 200 must come out as new0, new2,
    /// new1, behind both server rows.
    /// </summary>
    [Theory]
    // A fresh save's members are none until they are made.
    [InlineData(new int[0], "srv1,srv2")]
    [InlineData(new[] { 300, 100, 200 }, "srv1,srv2,new0,new2,new1")]
    public void A_league_answer_after_the_members_were_replaced_merges_the_members_held_now(
        int[] winnings,
        string table
    )
    {
        // OrderMemberInfo isn't called after this swap, so the order of 19 made in League() no
        // longer fits a list of 0 or 3 members. Using its old positions would reach past the end
        // of the list.
        var league = League();
        // Members read from a save after the order of the earlier ones was made.
        league.leagueMemberInfos = new LeagueMemberInfolist
        {
            memberDatas = [.. winnings.Select((w, i) => new LeagueMemberInfo("new" + i, w, 1, 1))],
        };
        league.MergeRanks(Reply(1, 50000, 40000));
        Assert.Equal(1, league.rank);
        Assert.Equal(
            table,
            string.Join(
                ",",
                Enumerable
                    .Range(1, league.GetRealMemCount())
                    .Select(r => league.GetRealMemberInfoRank(r).name)
            )
        );
    }

    [Fact]
    public void A_table_of_one_leaves_the_player_behind_nineteen_leaders()
    {
        var league = League();
        // sim18 is the lowest simulated member, so its place 19 means all of them stay ahead and
        // the lone server row is left out, although the answer claims rank 1.
        league.MergeRanks(Reply(1, 99999));
        Assert.Equal(20, league.rank);
        Assert.Equal("sim18", league.GetRealMemberInfoRank(19).name);
    }

    [Fact]
    public void A_better_server_rank_commits_the_winnings_and_raises_the_rank_up()
    {
        var league = League();
        // Events are static, so an earlier rankUp is cleared first; otherwise the check below
        // could pass without CheckRankup raising it. The same call at the end keeps the event from
        // reaching later tests.
        GameEventManager.OverEvent(GameEventType.rankUp);
        // These 300 are still pending; the better rank moves them into playerWeekWinning and
        // leaves 0 here.
        league.playerWeekAdd = 300;
        league.CheckRankup(Reply(2, 50000, 40000, 9500, 200, 100));
        Assert.Equal(300, league.playerWeekWinning);
        Assert.Equal(0, league.playerWeekAdd);
        Assert.True(GameEventManager.IsEventExist(GameEventType.rankUp));
        GameEventManager.OverEvent(GameEventType.rankUp);
    }

    [Fact]
    public void Weeks_from_the_server_close_the_old_week_once_one_was_known()
    {
        var league = League();
        // Week 0 counts as no week. The first real one, 12, fills both the current and the last
        // week, so no season is closed yet.
        Assert.False(league.CheckWeekChange(0));
        Assert.True(league.CheckWeekChange(12));
        Assert.Equal(
            (12, 12, (int)LeagueStatus.inProcess),
            (league.gameWeek, league.lastGameWeek, league.leagueStatus)
        );
        // The week is the same but league number 4 is new, which counts as a change; repeating the
        // same pair does not.
        Assert.True(league.CheckWeekLeagueNo(12, 4));
        Assert.Equal(0, league.lastLeagueno);
        Assert.False(league.CheckWeekLeagueNo(12, 4));
        // With a known week behind it, 13 and 9 push the old pair 12 and 4 into the last fields
        // and leave the league waiting for its finish.
        Assert.True(league.CheckWeekLeagueNo(13, 9));
        Assert.Equal(
            (13, 9, 12, 4),
            (league.gameWeek, league.leagueno, league.lastGameWeek, league.lastLeagueno)
        );
        Assert.Equal((int)LeagueStatus.waitingFinish, league.leagueStatus);
        Assert.Equal(13, Prefs.GetInt("gameWeek"));
    }

    /// <summary>
    /// The table has divisions 1 to 7, so 12 is cut to 7 and 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(12, 7)]
    [InlineData(0, 1)]
    public void A_division_from_the_server_stays_within_the_table(int value, int kept)
    {
        var league = League();
        league.SetPlayerLeagueLev(value);
        Assert.Equal(kept, league.leagueLevel);
    }

    [Fact]
    public void Boards_are_kept_ten_minutes_for_trophies_and_three_for_the_week()
    {
        var clock = GameState.Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var league = new LeagueLevDataManager();
        Assert.True(league.NeedLoadTrophiesRank());
        league.LoadTrophiesRanks(
            JsonNode.Parse(
                "{\"rank\":3,\"ranks\":[{\"name\":\"a\",\"total\":80,\"country\":1,\"head\":2}]}"
            )
        );
        league.UpdateTrophiesRankTime();
        league.LoadWeekTotalRanks(
            JsonNode.Parse("{\"rank\":1,\"ranks\":[{\"name\":\"a\",\"winning\":80,\"country\":1}]}")
        );
        league.UpdateWeekTotalRankTime();
        // This index counts from 0, unlike the ranks above, and the value arrives as "total" in
        // the JSON but is kept as winning.
        Assert.Equal(80, league.GetTrophiesMemberInfo(0).winning);
        // The limits are inclusive: the week board is fresh at 179 seconds and due at 180, the
        // trophy board fresh at 180 + 419 = 599 and due at 600.
        clock.Advance(TimeSpan.FromSeconds(179));
        Assert.False(league.NeedLoadTrophiesRank());
        Assert.False(league.NeedLoadWeekTotalRank());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(league.NeedLoadWeekTotalRank());
        clock.Advance(TimeSpan.FromSeconds(419));
        Assert.False(league.NeedLoadTrophiesRank());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(league.NeedLoadTrophiesRank());
    }
}
