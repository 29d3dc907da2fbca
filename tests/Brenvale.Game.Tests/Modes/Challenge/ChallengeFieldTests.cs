/*
 * Exercises the simulated field of 24 opponents: the ring bands, the ranking, the mix of levels
 * and the planned shots each opponent plays out. The data is static, so a test that builds a field
 * or a plan starts from GameState.Fresh, directly or through Field. Field writes each total before
 * MerchOneRstToSortList moves that player to its place in the ranking.
 */
namespace Brenvale.Game.Tests.Modes.Challenge;

[Collection(GameState.Name)]
public class ChallengeFieldTests
{
    /// <summary>A field of 24 whose totals are the given values, in creation order.</summary>
    static void Field(params int[] totals)
    {
        GameState.Fresh();
        AIChallegeDataManager.InitAiData();
        AIChallegeDataManager.GeneralAiPlayer();
        // Merging one player at a time makes the order of the arguments matter for ties. With no
        // arguments the loop is skipped and the players stay as generated.
        for (var id = 0; id < totals.Length; id++)
        {
            AIChallegeDataManager.aiPlayerList[id].aiChallengeData.totalRings = totals[id];
            AIChallegeDataManager.MerchOneRstToSortList(id);
        }
    }

    /// <summary>
    /// Id i holds 10 + 10 * i, from 10 to 240, so id 23 is best and id 0 is last.
    /// </summary>
    static int[] Spread() => [.. Enumerable.Range(0, 24).Select(i => 10 + 10 * i)];

    [Theory]
    [InlineData(0, 1)]
    [InlineData(199, 1)]
    [InlineData(200, 2)]
    [InlineData(374, 3)]
    [InlineData(499, 6)]
    [InlineData(500, 7)]
    [InlineData(9999, 7)]
    public void A_ring_total_falls_in_its_band(int rings, int band) =>
        Assert.Equal(band, AIChallegeDataManager.GetPlayerLev(rings));

    [Theory]
    [InlineData(1000, 1)]
    [InlineData(0, 25)]
    [InlineData(235, 2)]
    [InlineData(125, 13)]
    [InlineData(15, 24)]
    public void The_rank_counts_the_simulated_totals_above(int rings, int rank)
    {
        Field(Spread());
        // The rank is one more than the number of higher totals. For 125 the totals 130 to 240 are
        // above, which is 12 of them, so the rank is 13.
        Assert.Equal(rank, new AIManager().CalRank(rings));
    }

    [Fact]
    public void The_best_total_holds_rank_one_and_ties_keep_who_got_there_first()
    {
        Field(Spread());
        Assert.Equal(23, AIChallegeDataManager.GetIdByRank(1));
        Assert.Equal(0, AIChallegeDataManager.GetIdByRank(24));
        // Player 2 reaches player 5's total after it: it stays below.
        AIChallegeDataManager.aiPlayerList[2].aiChallengeData.totalRings = 60;
        // Eighteen players, ids 6 to 23, stand above 60, so the two tied players share out ranks
        // 19 and 20.
        AIChallegeDataManager.MerchOneRstToSortList(2);
        Assert.Equal(5, AIChallegeDataManager.GetIdByRank(19));
        Assert.Equal(2, AIChallegeDataManager.GetIdByRank(20));
    }

    [Theory]
    [InlineData(600, 2, 12, 10, 5, 6)]
    [InlineData(50, 2, 22, 0, 1, 1)]
    public void A_field_is_built_around_the_players_band(
        int rings,
        int upper,
        int middle,
        int lower,
        int lowerMin,
        int lowerMax
    )
    {
        GameState.Fresh();
        AIChallegeDataManager.InitAiData();
        AIChallegeDataManager.GeneralAiPlayerByLev(rings);
        var lev = AIChallegeDataManager.GetPlayerLev(rings);
        var levels = AIChallegeDataManager.aiPlayerList.Select(p => p.level).ToList();
        // Band 7 has none above it, so its top group stays at 7 and the middle group drops to 6.
        // Otherwise the top group is one band above the player's.
        var top = lev == 7 ? 7 : lev + 1;
        var mid = lev == 7 ? 6 : lev;
        Assert.Equal(upper, levels.Count(l => l == top));
        if (lower > 0)
        {
            // The lower group's range of 5 to 6 includes the middle level 6, so the two groups
            // can't be told apart and are counted together: 12 + 10 = 22.
            Assert.Equal(middle + lower, levels.Count(l => l >= lowerMin && l <= lowerMax));
            Assert.All(levels, l => Assert.InRange(l, lowerMin, top));
        }
        else
            Assert.Equal(middle, levels.Count(l => l == mid));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_planned_run_never_runs_dry_before_its_last_shot(int level)
    {
        GameState.Fresh();
        ChallengeDataManager.fullArrowCounts = 80;
        ChallengeDataManager.fullRings = 800;
        // Entry level - 2 is where this band begins and entry level - 1 is where the next one
        // does. Level 1 has no entry below it and begins at 0.
        var lo = level >= 2 ? GameConfig.challegeLevValue[level - 2] : 0;
        for (var seed = 0; seed < 30; seed++)
        {
            // A fixed seed makes each plan repeatable, and the failure message names the seed to
            // replay.
            Rng.Seed(seed);
            var p = new AIPlayer { level = level };
            p.InitData(0);
            p.InitLevData();
            Assert.InRange(p.preTotalRings, lo, GameConfig.challegeLevValue[level - 1] - 1);
            var stock = GameConfig.challengeArrowCount;
            // This is -1 when the plan has no shot of 9 or more, and then a fault may stand
            // anywhere.
            var lastEarning = p.arrowRst.FindLastIndex(x => x >= 9);
            for (var i = 0; i < p.arrowRst.Count; i++)
            {
                Assert.True(stock > 0, $"seed {seed}: dry before shot {i}");
                var x = p.arrowRst[i];
                // An 11 gains an arrow, a 9 or 10 keeps the stock level and anything lower costs
                // one. Stock above 0 before each shot and exactly 0 at the end mean the plan is as
                // long as the arrows last.
                stock +=
                    x == 11 ? 1
                    : x >= 9 ? 0
                    : -1;
                if (x <= 8)
                    Assert.True(i > lastEarning, "a fault before the last earning shot");
            }
            Assert.Equal(0, stock);
        }
    }

    [Fact]
    public void A_volley_shoots_the_plan_and_retires_the_dry()
    {
        Field();
        ChallengeDataManager.challengeDatas = [new GameLevData { arrowCount = 3 }];
        AIChallegeDataManager.gameLevData = ChallengeDataManager.challengeDatas[0];
        var p = AIChallegeDataManager.aiPlayerList[4];
        p.arrowRst = [11, 9, 3];
        AIChallegeDataManager.RefreshRoundArrowData();
        // The planned 11 adds only 10 rings, but it also gives an arrow back, taking the stock
        // from 5 to 6. The 9 then leaves it at 6 and the 3 brings it down to 5.
        Assert.Equal(10, p.aiChallengeData.totalRings);
        Assert.Equal(6, p.aiChallengeData.surplusArrowCount);
        Assert.Equal(4, AIChallegeDataManager.GetIdByRank(1));
        AIChallegeDataManager.RefreshRoundArrowData();
        Assert.Equal(6, p.aiChallengeData.surplusArrowCount);
        AIChallegeDataManager.RefreshRoundArrowData();
        Assert.Equal(5, p.aiChallengeData.surplusArrowCount);
        // Each call plays one shot, so the third call completes the only round, which has three
        // arrows, and with it the game.
        Assert.True(AIChallegeDataManager.isRoundCompelete);
        Assert.True(AIChallegeDataManager.isGameOver);
        // Everyone else planned nothing: three shots of 0 leave them two arrows, still shooting.
        Assert.Equal(24, AIChallegeDataManager.uncomplPlayers.Count);
        Assert.Equal(2, AIChallegeDataManager.aiPlayerList[0].aiChallengeData.surplusArrowCount);
    }
}
