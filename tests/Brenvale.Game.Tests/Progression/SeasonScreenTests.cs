/*
 * Checks the end of a league season: the result list, the reward previews in the ranking table,
 * and the payout with its change of division. The tests write division, rank and winnings into the
 * shared LeagueLevDataManager, then drive the screens through LeagueTimer.PushSeasonResult or by
 * taps on table rows. Previewing must leave the player's gold alone, while closing the result pays
 * it.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class SeasonScreenTests
{
    /// <summary>
    /// Counts just the rows that are active in the hierarchy, so a row that exists but is hidden
    /// does not count.
    /// </summary>
    static int RowsShown(Player p) =>
        p
            .Host.Find("LeagueSeasonResult(Clone)")
            .GetComponentsInChildren<LeagueMemberItem>()
            .Count(i => i.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_season_result_after_a_restart_without_the_server_table_shows_only_the_player()
    {
        using var player = Player.OnMainMenu();
        var league = LeagueLevDataManager.GetInstance();
        GameConfig.isOnline = true;
        // A rank is known but the list of real members is empty, which leaves the player's own row
        // as the one thing to show.
        league.rank = 7;
        league.realList.Clear();
        player.Host.Find("cvsMainMenu").GetComponent<LeagueTimer>()!.PushSeasonResult();
        player.Seconds(1);
        Assert.Equal(1, RowsShown(player));
        GameConfig.isOnline = false;
    }

    [Fact]
    public void Only_the_ten_paid_ranks_preview_a_reward_and_the_preview_shows_the_divisions_reward()
    {
        using var player = Player.OnMainMenu();
        var table = LeagueRows.Table(600, true, out var promo, out var normal, out _, out _);
        table.Transform.SetParent(player.Host.Find("cvsMainMenu").Transform, false);
        LeagueRows.DrawTable(promo, normal, 20);
        player.Seconds(0.1f);
        for (var rank = 1; rank <= 20; rank++)
            Assert.Equal(
                rank <= 10,
                BorderLayout.Find(LeagueRows.RankRow(promo, normal, rank)!, "btnAward")!.ActiveSelf
            );

        var league = LeagueLevDataManager.GetInstance();
        // The division is set after the rows are drawn, so the 18,000 expected for rank 4 has to
        // follow the division at the time of the tap.
        league.leagueLevel = 3;
        player.Host.Tap(BorderLayout.Find(LeagueRows.RankRow(promo, normal, 4)!, "btnAward")!);
        player.Seconds(0.5f);
        var gold = player.Host.Find("LeagueGoldAward(Clone)").GetComponent<GoldRewardView>()!;
        Assert.Equal("18,000", gold.txtReward!.Value);
        player.Back();

        // The same rows now serve division 1, where rank 2 previews a chest instead of gold.
        league.leagueLevel = 1;
        var before = GameDataManager.gold;
        player.Host.Tap(BorderLayout.Find(LeagueRows.RankRow(promo, normal, 2)!, "btnAward")!);
        player.Seconds(0.5f);
        var chest = player.Host.Find("LeagueChestView(Clone)").GetComponent<ChestAwardView>()!;
        Assert.Equal(23, chest.chestId);
        // Looking at a reward pays nothing.
        Assert.Equal(before, GameDataManager.gold);
    }

    /// <summary>
    /// Rank 11 earns nothing and stays in division 2; rank 4 there earns 12,000 and moves up to 3;
    /// rank 10 in division 1 earns 3,000 yet stays, so a paid rank need not be a promoted one.
    /// </summary>
    [Theory]
    [InlineData(11, 2, 0, false)]
    [InlineData(4, 2, 12000, true)]
    [InlineData(10, 1, 3000, false)]
    public void Closing_the_result_pays_the_rank_and_announces_the_new_division(
        int rank,
        int division,
        int gold,
        bool promoted
    )
    {
        using var player = Player.OnMainMenu();
        var league = LeagueLevDataManager.GetInstance();
        league.leagueLevel = division;
        // Offline the rank is the place among the simulated members.
        for (var i = 0; i < league.GetRobotMemberCount(); i++)
            league.GetMemberInfo(i).winning = i < rank - 1 ? 100000 - i : 0;
        // The winnings were written straight into the members, so the list must be sorted again.
        // For rank 4, three members hold 100,000, 99,999 and 99,998, the others 0, and the
        // player's 5,000 comes fourth.
        league.OrderMemberInfo();
        league.playerWeekWinning = 5000;
        Assert.Equal(rank, league.GetPlayerLeagueRank());
        var before = GameDataManager.gold;
        var timer = player.Host.Find("cvsMainMenu").GetComponent<LeagueTimer>()!;
        timer.PushSeasonResult();
        player.Seconds(1).Tap("btnOk");
        Assert.Equal(before + gold, GameDataManager.gold);
        Assert.Equal(promoted ? division + 1 : division, league.leagueLevel);
        // The new season starts from zero winnings.
        Assert.Equal(0, league.playerWeekWinning);
        if (rank >= 11)
            Assert.Contains("NewSeasonDivision(Clone)", player.Popups);
    }
}
