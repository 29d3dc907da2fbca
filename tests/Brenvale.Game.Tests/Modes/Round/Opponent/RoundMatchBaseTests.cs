/*
 * Pins down what RoundMatchBase does around a game: when win rates are cleared, how recorded
 * arrows rate the player, which strategy a target family gets, and which result is planned. Tests
 * write the model's per-arena values directly, with arena n at index n - 1, and set curGameLev so
 * that the model reads the same entry. Plans then draws many results from a strategy that takes
 * its inputs from this shared model. Saved state is tested by moving the bench's clock and calling
 * Restart.
 */
namespace Brenvale.Game.Tests.Modes.Round.Opponent;

[Collection(GameState.Name)]
public class RoundMatchBaseTests
{
    [Fact]
    public void Win_rates_start_afresh_every_week_or_so_once_8_games_are_played()
    {
        using var bench = new RoundBench(roundGamesPlayed: 7);
        // The bench's constructor has already run InitData, so the period's length and start time
        // are stored before the test does anything.
        Assert.Equal(7, Prefs.GetInt("newRdWinRateRfrAdd"));
        var first = Prefs.GetString("lstRdWinRateRfrTm");
        Assert.Equal(bench.clock.LocalNow, Invariant.ParseDate(first));

        var m = bench.Model;
        // Arena 2 makes the two calls below count at index 1, which the assertions read.
        m.curGameLev = 2;
        m.AddPlayCount();
        m.UpdatePlayWin(true);
        // Thirty days is past any period of 7 to 9 days, yet the counts stay, because only seven
        // games have been played.
        bench.clock.Advance(TimeSpan.FromDays(30));
        bench.Restart();
        Assert.Equal(1, bench.Model.playCount[1]);
        Assert.Equal(first, Prefs.GetString("lstRdWinRateRfrTm"));

        // The eighth game is the only change before this restart, so the same overdue period now
        // ends: the counts go to zero and a new start time is stored.
        GameDataManager.roundPlayCount = 8;
        bench.Restart();
        Assert.Equal(0, bench.Model.playCount[1]);
        Assert.Equal(0, bench.Model.winCount[1]);
        Assert.Equal(0f, bench.Model.winRate[1]);
        Assert.Equal(
            bench.clock.LocalNow,
            Invariant.ParseDate(Prefs.GetString("lstRdWinRateRfrTm"))
        );
        Assert.InRange(Prefs.GetInt("newRdWinRateRfrAdd"), 7, 9);
    }

    [Fact]
    public void An_unreadable_refresh_time_starts_the_period_again()
    {
        using var bench = new RoundBench();
        // Text that is no date must not stop the model from loading; it is replaced with the
        // current time, as if a period began now.
        Prefs.SetString("lstRdWinRateRfrTm", "not a time");
        bench.Restart();
        Assert.Equal(
            bench.clock.LocalNow,
            Invariant.ParseDate(Prefs.GetString("lstRdWinRateRfrTm"))
        );
    }

    [Fact]
    public void The_player_arrows_are_kept_in_order_and_rate_the_arena()
    {
        using var bench = new RoundBench();
        var m = bench.Model;
        foreach (var s in new[] { 7, 9, 7, 10 })
            m.RecordEvaluate(s);
        // The record is sorted by value with duplicates kept, not held in the order shot: 7, 9, 7,
        // 10 becomes 7, 7, 9, 10.
        Assert.Equal([7, 7, 9, 10], m.evaluateRecord);

        m.aiMatchDatas[0].matchData =
        [
            new AiScoreLevMatch { minScore = 10 },
            new AiScoreLevMatch { minScore = 20 },
            new AiScoreLevMatch { minScore = 30 },
        ];
        m.avgEvaluate[0] = 35;
        // An average of 35 reaches all three minimum scores and gives level 3. One of 5 reaches
        // none, and the result is then level 2, not the lowest.
        Assert.Equal(3, m.CalPlayAvgLev(1));
        m.avgEvaluate[0] = 5;
        Assert.Equal(2, m.CalPlayAvgLev(1));
    }

    /// <summary>
    /// The average is weighted by its count: (3 × 40 + 13) / 4 = 33.25, kept as 33. A total of 11
    /// is too far from 40 to be used, and without ring targets 13 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(11, true, 40)]
    [InlineData(13, true, 33)]
    [InlineData(13, false, 40)]
    public void Only_ring_games_near_the_average_move_it(int total, bool ringTargets, int expected)
    {
        using var bench = new RoundBench();
        var m = bench.Model;
        m.curGameLev = 1;
        m.playCount[0] = 1;
        m.avgEvaluate[0] = 40;
        m.avgEvaluateCount[0] = 3;
        m.evaluateRecord = [total];
        m.BalanceEvaluate(true, ringTargets);
        Assert.Equal(expected, m.avgEvaluate[0]);
        // The count stays at 3 even in the case where the average moves, and the win streak grows
        // in all three cases.
        Assert.Equal(3, m.avgEvaluateCount[0]);
        Assert.Equal(1, m.winStreak[0]);
    }

    /// <summary>
    /// The arena changes the choice for classic targets, where arena 1 has its own three-arrow
    /// plan. The animal and warPeople rows get the normal ring plan.
    /// </summary>
    [Theory]
    [InlineData(TargetFamily.classic, 1, typeof(ClassicThreeArrowAiStrategy))]
    [InlineData(TargetFamily.classic, 2, typeof(NormalRoundAiStrategy))]
    [InlineData(TargetFamily.people, 1, typeof(PeopleRoundAiStrategy))]
    [InlineData(TargetFamily.bingo, 3, typeof(BingoAiStrategy))]
    [InlineData(TargetFamily.fruit, 3, typeof(FruitAiStrategy))]
    [InlineData(TargetFamily.animal, 1, typeof(NormalRoundAiStrategy))]
    [InlineData(TargetFamily.warPeople, 4, typeof(NormalRoundAiStrategy))]
    public void Each_target_family_gets_its_arrow_plan(
        TargetFamily family,
        int arena,
        Type expected
    ) => Assert.IsType(expected, RoundMatchBase.StrategyFor(family, arena));

    /// <summary>
    /// The strategy is created here, but what steers its draws is in the shared model, so callers
    /// set that up first.
    /// </summary>
    static RoundExpectResult[] Plans(int n)
    {
        var w = new WinRateStrategyBase();
        return [.. Enumerable.Range(0, n).Select(_ => w.MatchAiForThisGame())];
    }

    [Fact]
    public void A_newcomer_meets_an_opponent_that_loses()
    {
        using var bench = new RoundBench(roundGamesPlayed: 0);
        Rng.Seed(12);
        var m = bench.Model;
        m.curGameLev = 2;
        // A player who has won everything would otherwise call for opponents that win, so this
        // shows that the newcomer rule comes before the win rate.
        m.winRate[1] = 1f;
        m.CheckFirstPlayInThisLev();
        Assert.All(Plans(200), r => Assert.False(m.winRateStrategy.IsExpectWin(r)));

        // Two Battle games and no classic ones is a narrower case: each plan is exactly smallLose,
        // not just some losing course.
        GameDataManager.roundPlayCount = 2;
        GameDataManager.classicPlayCount = 0;
        m.CheckFirstPlayInThisLev();
        m.playCount[1] = 5;
        Assert.All(Plans(50), r => Assert.Equal(RoundExpectResult.smallLose, r));

        // With classic games behind the player, a first game in this arena is still enough to get
        // a losing opponent.
        GameDataManager.classicPlayCount = 5;
        m.playCount[1] = 1;
        Assert.All(Plans(50), r => Assert.False(m.winRateStrategy.IsExpectWin(r)));
    }

    [Theory]
    [InlineData(3, 6, 0, true)]
    [InlineData(1, -1, 0, false)]
    public void A_long_enough_run_decides_without_the_win_rate(
        int arena,
        int streak,
        int same,
        bool aiWins
    )
    {
        using var bench = new RoundBench();
        Rng.Seed(13);
        var m = bench.Model;
        RoundDataManager.curLevel = m.curGameLev = arena;
        m.playCount[arena - 1] = 5;
        m.winStreak[arena - 1] = streak;
        m.samePlayCount = same;
        // The rate is set to argue for the opposite result, so the draws can only agree with
        // aiWins if the run overrides it.
        m.winRate[arena - 1] = aiWins ? 0f : 1f;
        Assert.All(Plans(100), r => Assert.Equal(aiWins, m.winRateStrategy.IsExpectWin(r)));

        // Moves just outside each rule: a streak of 5 instead of 6, or samePlayCount at 4 instead
        // of 0. The win rate then takes part again, so at least one of 100 draws must go the other
        // way.
        m.winStreak[arena - 1] = streak > 0 ? 5 : -1;
        m.samePlayCount = streak > 0 ? 0 : 4;
        Assert.Contains(Plans(100), r => m.winRateStrategy.IsExpectWin(r) != aiWins);
    }

    [Fact]
    public void Losing_courses_are_drawn_in_their_shares()
    {
        using var bench = new RoundBench();
        Rng.Seed(14);
        var w = new WinRateStrategyBase();
        var draws = Enumerable.Range(0, 20000).Select(_ => w.GeneralExpectResult(false)).ToList();
        // The shares are 65, 5 and 5 percent, and the other losing courses take the remaining
        // quarter. With 20000 draws the margins are about six standard errors wide.
        Assert.InRange(draws.Count(r => r == RoundExpectResult.smallLose) / 20000f, 0.63f, 0.67f);
        Assert.InRange(draws.Count(r => r == RoundExpectResult.lastFault) / 20000f, 0.04f, 0.06f);
        Assert.InRange(
            draws.Count(r => r == RoundExpectResult.faultAndPursue) / 20000f,
            0.04f,
            0.06f
        );
    }
}
