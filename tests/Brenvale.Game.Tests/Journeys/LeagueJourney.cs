using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>The weekly league against the account server: a duel win lifts the player's rank with its pop-up, the ranking
/// screen shows the 20-row table and the three boards, and a week later the season result pays and a new division starts.</summary>
/// <remarks>Against the server the win is recorded as a duel's finish records it (half the gold won, then "upwn"); offline a
/// Classic duel is played and won.</remarks>
[Collection(GameState.Name)]
public class LeagueJourney() : AccountServerJourney("brenvale-league-")
{
    static LeagueLevDataManager League => LeagueLevDataManager.GetInstance();

    /// <summary>Every request answered.</summary>
    static bool Answered() => NetManager.instance is { } n && n.netSeqs.All(s => s.msgId == "ast");

    static int RowsShown(Player p) =>
        p
            .Host.Find("leagueBorder")
            .GetComponentsInChildren<LeagueMemberItem>()
            .Count(i => i.SceneObject.ActiveInHierarchy);

    /// <summary>A player online whose league table has come: a first start makes the simulated division, the table
    /// comes with the first upload.</summary>
    Player WithLeagueTable()
    {
        var p = Player.Online(server.Url);
        p.UntilAnswered(Answered, "the start");
        NetManager.GetInstance().SendMsgToWs("upwn", null, null, 20f, 0);
        p.UntilAnswered(() => Answered() && League.GetRealMemCount() == 20, "the league table");
        return p;
    }

    [Fact]
    public void A_win_lifts_the_rank_and_a_week_later_the_season_pays_and_a_new_division_starts()
    {
        using var p = WithLeagueTable();
        var before = League.rank;

        // A duel won for 40000 gold: half goes to the week's winnings, sent at once.
        GameEventManager.OverEvent(GameEventType.rankUp);
        League.AddPlayerWeekWinningsCatch(20000);
        NetManager.GetInstance().SendMsgToWs("upwn", null, null, 20f, 0);
        p.UntilAnswered(() => Answered() && League.playerWeekAdd == 0, "the week's winnings");
        Assert.True(League.rank < before);
        Assert.True(GameEventManager.IsEventExist(GameEventType.rankUp));

        // The result screen's pop-up check shows the rank-up once.
        var holder = new SceneObject("rankUpCheck", p.Host.Find("cvsMainMenu").Transform, ui: true);
        holder.RectTransform!.Stretch();
        var check = holder.AddComponent<RankUpEvent>();
        Assert.True(GameEventManager.CheckHasEvent(GameEventType.rankUp, check));
        Assert.False(GameEventManager.IsEventExist(GameEventType.rankUp));
        p.Seconds(1.5f);
        Assert.Contains("LeagueRankUpBorder(Clone)", p.Popups);
        p.Tap("btnOk");
        Assert.DoesNotContain("LeagueRankUpBorder(Clone)", p.Popups);

        p.Tap("btnRank").UntilScreen("cvsMutiRank");
        Assert.Equal(20, RowsShown(p));
        foreach (
            var (tab, page) in new[]
            {
                ("btnTrophies", "trophiesPage"),
                ("btnWeekCountry", "countryRankBorder"),
                ("btnWeekTotal", "weekTotalRankBorder"),
            }
        )
        {
            p.Host.Tap(tab);
            p.UntilAnswered(() => Answered() && p.IsShown(page), "the " + page);
            // The tab shown wears the gold face, the others the blue one.
            foreach (
                var other in new[]
                {
                    "btnMyLeague",
                    "btnTrophies",
                    "btnWeekCountry",
                    "btnWeekTotal",
                }
            )
                Assert.Same(
                    Sprites.Load(
                        UIBaseManager.GetUiSpritePath(
                            other == tab ? "public/ty_24" : "public/ty_25"
                        )
                    ),
                    p.Host.Find(other).GetComponent<Image>()!.OverrideSprite ?? Sprite.Blank
                );
        }
        Assert.True(League.weekTotalRank > 0);
        p.Tap("btnMyLeague");
        Assert.Equal(20, RowsShown(p));

        // A week on, the server closes the old week and the menu shows its result.
        var division = League.leagueLevel;
        var rank = League.rank;
        var gold = GameDataManager.gold;
        p.Tap("btnBack");
        p.Wait(TimeSpan.FromDays(7)).Restart();
        p.UntilAnswered(() => p.Popups.Contains("LeagueSeasonResult(Clone)"), "the season result");
        p.Seconds(1);
        p.Tap("btnOk");
        p.UntilAnswered(
            () =>
                p.Popups.Contains("NewSeasonDivision(Clone)")
                || p.Popups.Any(n => n.Contains("Award")),
            "the reward"
        );
        if (rank is >= 4 and <= 10)
            Assert.Equal(gold + division * (8000 - 500 * rank), GameDataManager.gold);
        Assert.Equal(rank <= 5 ? division + 1 : division, League.leagueLevel);
        Assert.Equal((int)LeagueStatus.inProcess, League.leagueStatus);
        Assert.Equal(0, League.playerWeekWinning);
    }

    [Fact]
    public void The_league_page_opens_the_divisions_overview_and_the_games_service_trophies_board()
    {
        using var p = WithLeagueTable();
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);

        p.Tap("btnRank").UntilScreen("cvsMutiRank");
        // The overview of the seven divisions opens on the player's own, marked and scrolled to, and closes again.
        var page = p.Host.Find("leaguePage").GetComponent<LeagueWeekRankUi>()!;
        Assert.False(p.IsShown("btmLeagueDivisions"));
        p.Tap("btnViewDivision");
        Assert.True(p.IsShown("btmLeagueDivisions"));
        var marked = Enumerable
            .Range(0, page.palDivision!.Transform.ChildCount)
            .Where(i =>
                BorderLayout
                    .Find(page.palDivision.Transform.GetChild(i).SceneObject, "btmSelect")!
                    .ActiveSelf
            )
            .ToArray();
        Assert.Equal([League.GetLeagueLevCount() - League.leagueLevel], marked);
        Assert.Equal(
            LeagueWeekRankUi.DivisionScroll(League.leagueLevel),
            page.scrollDivision!.Value,
            3
        );
        Assert.True(p.IsShown("btnViewDivision"));
        p.Tap("btnHideDivision");
        Assert.False(p.IsShown("btmLeagueDivisions"));
        Assert.True(p.IsShown("btnViewDivision"));

        Assert.False(p.IsShown("hostBoard"));
        p.Tap("btnTrophyBoard");
        p.UntilAnswered(() => p.IsShown("hostBoard"), "the games-service board");
    }

    [Fact]
    public void A_classic_duel_won_offline_lifts_the_rank_and_its_result_screen_shows_the_rank_up()
    {
        using var player = Player.OnMainMenu();
        // A fresh division: no member has won anything yet, so any winnings lead it.
        foreach (var i in Enumerable.Range(0, League.GetRobotMemberCount()))
            League.GetMemberInfo(i).winning = 0;
        League.OrderMemberInfo();
        League.SaveMemberInfo();
        Assert.Equal(20, League.GetPlayerLeagueRank());
        GameEventManager.OverEvent(GameEventType.rankUp);

        DuelArcher.WinClassicDuel(player);

        player.UntilScreen("cvsClassicFinish");
        Assert.True(League.playerWeekWinning > 0);
        Assert.Equal(1, League.GetPlayerLeagueRank());
        player.Until(() => player.Popups.Contains("LeagueRankUpBorder(Clone)"), "the rank-up", 20);
        Assert.False(GameEventManager.IsEventExist(GameEventType.rankUp));
    }
}
