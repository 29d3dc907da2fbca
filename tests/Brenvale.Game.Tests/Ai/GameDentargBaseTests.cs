/*
 * Pins the rules by which an opponent's level, planned result and target win rate are chosen. Most
 * cases set a model's ratings, streaks or the shared managers by hand, call one rule or
 * ResetAiMatch, and compare the outcome with known numbers. Two rule sets are held side by side,
 * GameDentargBase (the tuner) and GameAiMatchBase (the round), because their limits differ. Tests
 * that touch shared managers or saved values create a DuelBench first. Stages count from 1 while
 * the per-stage lists are indexed from 0.
 */
namespace Brenvale.Game.Tests.Ai;

[Collection(GameState.Name)]
public class GameDentargBaseTests
{
    /// <summary>
    /// Score, wind and distance change together between rows, so each row pins a whole result and
    /// not one term of it.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 2f, 70f, 31)]
    [InlineData(9.5f, 0f, 10f, 9)]
    [InlineData(10.4f, 0f, 40f, 19)]
    public void An_arrow_is_worth_its_ring_raised_by_wind_and_distance(
        float score,
        float wind,
        float dist,
        int expected
    ) => Assert.Equal(expected, new GameDentargBase().CalOneArrowEvaluate(score, wind, dist, 0));

    /// <summary>
    /// With rows at 100 to 500, a rating of 250 reaches two and gives level 3. The ends are held
    /// in: 50 reaches none yet gives 2, and 450 and 900 both give 4.
    /// </summary>
    [Theory]
    [InlineData(50, 2)]
    [InlineData(250, 3)]
    [InlineData(450, 4)]
    [InlineData(900, 4)]
    public void The_level_for_an_evaluation_is_one_past_the_rows_it_reaches(int e, int level)
    {
        // One stage, so each list has a single entry and stage 1 reads index 0. Best and average
        // are equal, so both lookups must agree.
        var m = new GameDentargBase
        {
            aiMatchDatas = [DuelBench.Levels(100, 200, 300, 400, 500)],
            bestEvaluate = [e],
            avgEvaluate = [e],
        };
        Assert.Equal(level, m.CalPlayPreBestLev(1));
        Assert.Equal(level, m.CalPlayAvgLev(1));
    }

    /// <summary>A model whose stage has been rated at the given AI level's evaluation.</summary>
    static ClassicDentargMatch Rated(int stage, float winRate, int streak, int lastLev, int ratedAt)
    {
        // Reads the current save and tables, so the caller must already hold a DuelBench.
        var m = DuelBench.Classic();
        m.curGameLev = stage;
        var i = stage - 1;
        // ratedAt is a level counted from 1, and its row's own threshold is used, so the rating
        // just reaches that row.
        var e = m.aiMatchDatas[i].matchData[ratedAt - 1].minEvaluate;
        m.bestEvaluate[i] = e;
        m.avgEvaluate[i] = e;
        m.winRate[i] = winRate;
        m.winStreak[i] = streak;
        // Ten games played, so the stage is not treated as a first game, which would draw a level
        // without using these ratings.
        m.playCount[i] = 10;
        m.lastLev[i] = lastLev;
        return m;
    }

    [Fact]
    public void A_losing_run_past_the_loss_limit_steps_a_winning_opponent_down_below_the_average()
    {
        using var bench = new DuelBench();
        Rng.Seed(3);
        // The average level is taken from an identical model that is never reset, so the expected
        // values do not depend on the resets below.
        var avg = Rated(2, 1f, -5, 8, 6).CalPlayAvgLev(2);
        var seen = new HashSet<int>();
        for (var i = 0; i < 50; i++)
        {
            // A new model per round, because a reset changes the level and adjustment that the
            // next one would start from.
            var m = Rated(2, 1f, -5, 8, 6);
            m.ResetAiMatch();
            Assert.True(m.isWin);
            Assert.Equal(-2, m.winRateAdjust);
            seen.Add(m.curAiLev);
        }
        // Both steps below the average must turn up within the 50 resets, and nothing else may.
        Assert.Equal([avg - 2, avg - 1], seen.Order());
    }

    [Fact]
    public void A_winning_run_at_the_win_limit_puts_a_losing_opponent_at_the_best_level()
    {
        using var bench = new DuelBench();
        Rng.Seed(4);
        var m = Rated(5, 0f, 3, 2, 6);
        // Lowers the average to the second row while the best stays at the sixth, so the level
        // assertion can tell which of the two was used.
        m.avgEvaluate[4] = m.aiMatchDatas[4].matchData[1].minEvaluate;
        m.ResetAiMatch();
        Assert.False(m.isWin);
        Assert.Equal(3, m.winRateAdjust);
        Assert.Equal(m.CalPlayPreBestLev(5), m.curAiLev);
        // The chosen level must also reach the save at once; index 4 is stage 5.
        Assert.Equal(m.curAiLev, Prefs.GetIntArray("ClassicLastLevs")[4]);
    }

    /// <summary>
    /// The last level is pushed out of range on either side: 0 and -4 come back as 1, and 40 comes
    /// back as 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(40, 10)]
    public void A_level_outside_the_table_is_brought_back_into_it(int lastLev, int expected)
    {
        using var bench = new DuelBench();
        var m = Rated(3, 1f, -1, lastLev, 1);
        m.ResetAiMatch();
        Assert.Equal(expected, m.curAiLev);
    }

    [Fact]
    public void A_first_game_at_a_stage_draws_a_level_and_keeps_the_last_win_flag()
    {
        using var bench = new DuelBench();
        Rng.Seed(5);
        var m = DuelBench.Classic();
        // Set beforehand so that the final check can show that 120 first-game resets left the flag
        // alone.
        m.isWin = true;
        var levels = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            m.curGameLev = 2;
            m.ResetAiMatch();
            levels.Add(m.curAiLev);
            m.curGameLev = 4;
            m.ResetAiMatch();
            // Stage 4 is checked by range alone, while at stage 2 each of levels 3, 4 and 5 has to
            // appear.
            Assert.InRange(m.curAiLev, 4, 7);
        }
        Assert.True(m.isWin);
        Assert.Equal([3, 4, 5], levels.Order());
    }

    [Fact]
    public void Target_rates_stay_in_their_bounds()
    {
        using var bench = new DuelBench();
        Rng.Seed(6);
        var tuner = new GameDentargBase { playCount = [.. Enumerable.Repeat(0, 9)] };
        var round = new GameAiMatchBase { playCount = [.. Enumerable.Repeat(0, 9)] };
        foreach (var stage in Enumerable.Range(1, 9))
        foreach (var played in new[] { 0, 15, 16, 200 })
        foreach (var same in new[] { 0, 3, 8, 20 })
        {
            // Both models get the same stage and counts, 144 combinations in all, but the round's
            // lower bound is 0.15 where the tuner's is 0.1.
            tuner.curGameLev = round.curGameLev = stage;
            tuner.playCount[stage - 1] = round.playCount[stage - 1] = played;
            tuner.samePlayCount = round.samePlayCount = same;
            Assert.InRange(tuner.CalNormalWinRate(), 0.1f, 0.9f);
            Assert.InRange(tuner.CalWinRateWhenIapEnough(), 0.1f, 0.9f);
            Assert.InRange(round.CalNormalWinRate(), 0.15f, 0.9f);
            Assert.InRange(round.CalWinRateWhenIapEnough(), 0.15f, 0.9f);
        }

        round.curGameLev = 4;
        round.samePlayCount = 8;
        // The loop left stage 4 at 200 games played; with 8 in a row at the same stage the rate
        // sits exactly on its lower bound.
        Assert.Equal(0.15f, round.CalNormalWinRate());
        round.curGameLev = 1;
        round.samePlayCount = 0;
        round.playCount[0] = 20;
        // This rate has a random part, so 200 draws are held to a band instead of one value.
        Assert.All(
            Enumerable.Range(0, 200),
            _ => Assert.InRange(round.CalWinRateWhenIapEnough(), 0.75f, 0.85f)
        );
        round.curGameLev = 2;
        Assert.Equal(0.475f, round.CalNearUpdateWinRate());
    }

    /// <summary>
    /// Spending or videos alone can satisfy the round. At stage 3, 19.9 spent fails and 20 passes;
    /// at stage 2, 3 videos suffice for the round but not for the tuner, which accepts 10. Stage 1
    /// asks nothing of the round.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0, true, false)]
    [InlineData(3, 19.9f, 0, false, false)]
    [InlineData(3, 20f, 0, true, false)]
    [InlineData(2, 0f, 3, true, false)]
    [InlineData(2, 0f, 10, true, true)]
    [InlineData(3, 0f, 9, false, false)]
    public void Spending_and_videos_are_judged_per_stage(
        int stage,
        float spent,
        int videos,
        bool roundPasses,
        bool tunerVideoPasses
    )
    {
        using var bench = new DuelBench();
        GameSDKManager.GetIapIns().iapAddCount = spent;
        GameDataManager.videoCount = videos;
        var round = new GameAiMatchBase { curGameLev = stage };
        Assert.Equal(roundPasses, round.CheckIapIsEnough() || round.CheckVideoEnough());
        Assert.Equal(
            tunerVideoPasses,
            new GameDentargBase { curGameLev = stage }.CheckVideoEnough()
        );
    }

    /// <summary>
    /// With three stages unlocked the round holds 1 and 2 but the tuner just 1; with five unlocked
    /// both hold 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1 }, new[] { 1 })]
    [InlineData(3, new[] { 1, 2 }, new[] { 1 })]
    [InlineData(5, new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(8, new[] { 1, 2, 3, 4, 5, 6 }, new[] { 1, 2, 3, 4, 5 })]
    public void A_stage_is_held_once_the_player_has_moved_on(
        int unlocked,
        int[] held,
        int[] tunerHeld
    )
    {
        using var bench = new DuelBench();
        // Status 2 for the first stages and 0 for the rest of the nine: three unlocked gives 2, 2,
        // 2, then six zeros.
        GameDataManager.unlockStageStatus =
        [
            .. Enumerable.Range(0, 9).Select(i => i < unlocked ? 2 : 0),
        ];
        var stages = Enumerable.Range(1, 9);
        Assert.Equal(
            held,
            stages.Where(s => new GameAiMatchBase { curGameLev = s }.CheckIsHoldThisLev())
        );
        Assert.Equal(
            tunerHeld,
            stages.Where(s => new GameDentargBase { curGameLev = s }.CheckIsHoldThisLev())
        );
    }

    [Fact]
    public void A_short_purchase_list_a_result_without_games_and_a_stage_of_one_set_leave_the_opponent_sound()
    {
        using var bench = new DuelBench();
        // A purchase list shorter than the rules read: a missing price is never reached.
        var iap = GameSDKManager.GetIapIns();
        iap.iapDatas = [new IapData { id = 1, rmb = 10 }];
        iap.iapAddCount = 1000;
        // With a single price listed, spending 1000 passes at stage 3, but a stage whose price is
        // absent answers false instead of failing on the index.
        Assert.True(new GameAiMatchBase { curGameLev = 3 }.CheckIapIsEnough());
        Assert.False(new GameAiMatchBase { curGameLev = 4 }.CheckIapIsEnough());
        Assert.False(new GameDentargBase { curGameLev = 7 }.CheckIapIsEnough());

        // A stage whose level record has a single set keeps the table's ratings.
        ClassicDataManager.classicSoloDatas = [new ClassicSoloData { roundDatas = [new()] }];
        var m = new ClassicDentargMatch { aiMatchDatas = [DuelBench.Levels(100, 200, 300)] };
        // Must follow the replacement of the stage records, since InitData reads them when it
        // prepares the ratings.
        m.InitData();
        Assert.Equal([100, 200, 300], m.aiMatchDatas[0].matchData.Select(l => l.minEvaluate));

        // A result counted at a stage with no game started: a win rate of 0, not NaN.
        m.curGameLev = 1;
        m.UpdatePlayWin(false);
        Assert.Equal(0f, m.winRate[0]);
        // Losses count downwards, so one loss from a streak of 0 gives -1.
        Assert.Equal(-1, m.winStreak[0]);
    }
}
