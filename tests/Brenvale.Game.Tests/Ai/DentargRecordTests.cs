/*
 * Tests the records kept for matches against computer opponents: play and win counts, streaks,
 * ratings, best levels and opponent shots. A match loads its lists from Prefs and writes changes
 * back, and a bench is opened before a match is built. Game and opponent levels count from 1 while
 * the lists count from 0, so level 1 is entry 0. Preferences, random numbers and rush data are
 * reached through static members, so the class belongs to a named collection, whose tests xUnit
 * does not run in parallel with each other.
 */
namespace Brenvale.Game.Tests.Ai;

[Collection(GameState.Name)]
public class DentargRecordTests
{
    [Fact]
    public void A_first_start_writes_a_fresh_record_and_a_later_start_reads_it_back()
    {
        using var bench = new DuelBench();
        var m = DuelBench.Classic();
        Assert.Equal(8, m.bestEvaluate.Count);
        Assert.Equal(Enumerable.Repeat(1, 8), Prefs.GetIntArray("ClassicLastLevs"));
        m.curGameLev = 2;
        // The play is counted first because the win rate divides by it: one win in one play gives
        // 1.
        m.AddPlayCount();
        m.UpdatePlayWin(true);

        // A second match in the same bench sees what the first one saved, with no call to save in
        // between.
        var again = DuelBench.Classic();
        Assert.Equal(1, again.playCount[1]);
        Assert.Equal(1, again.winCount[1]);
        Assert.Equal(1f, again.winRate[1]);
        Assert.Equal(1, again.winStreak[1]);
    }

    [Fact]
    public void A_table_that_grows_restarts_the_ratings_but_appends_to_the_counts()
    {
        using var bench = new DuelBench();
        // Eight entries are saved here for a table that now has nine levels.
        Prefs.SetIntArray("RushLevPlayCounts", [5, 6, 7, 8, 9, 10, 11, 12]);
        Prefs.SetIntArray("bestRushEvaluates", [1, 2, 3, 4, 5, 6, 7, 8]);
        var m = new RushDentargMatch
        {
            aiMatchDatas =
            [
                .. Enumerable
                    .Range(1, 9)
                    .Select(_ => DuelBench.Levels(100, 200, 300, 400, 500, 600, 700)),
            ],
        };
        m.InitData();
        Assert.Equal(Enumerable.Repeat(0, 9), m.bestEvaluate);
        // The eight saved counts stay in front and nine more follow, 17 in all, whereas the
        // ratings start again as nine zeros.
        Assert.Equal(17, m.playCount.Count);
        Assert.Equal([5, 6, 7, 8, 9, 10, 11, 12], m.playCount.Take(8));
        Assert.Equal(17, Prefs.GetIntArray("RushLevPlayCounts").Length);
        Assert.Equal(Enumerable.Repeat(1, 9), Prefs.GetIntArray("RushLastLevs"));
    }

    [Theory]
    [InlineData(3, 2500)]
    [InlineData(4, 1875)]
    [InlineData(0, 0)]
    public void A_classic_game_is_rated_per_arrow_counted(int arrows, int expected)
    {
        using var bench = new DuelBench();
        var m = DuelBench.Classic();
        m.curGameLev = 1;
        m.curAiLev = 1;
        m.evaluateRecord = [20, 25, 30];
        m.arrowCount = arrows;
        m.BalanceEvaluate(false, true);
        Assert.Equal(expected, m.bestEvaluate[0]);
    }

    [Theory]
    [InlineData(700, 2000, 3)]
    [InlineData(900, 1633, 3)]
    public void A_game_far_below_the_average_is_left_out(int e, int avg, int count)
    {
        using var bench = new DuelBench();
        var m = DuelBench.Classic();
        m.curGameLev = 1;
        m.avgEvaluate[0] = 2000;
        m.avgEvaluateCount[0] = 3;
        m.UpdateAvgClassicEvaluate(e);
        Assert.Equal(avg, m.avgEvaluate[0]);
        Assert.Equal(count, m.avgEvaluateCount[0]);
    }

    [Theory]
    [InlineData(3, false, -1)]
    [InlineData(-2, false, -3)]
    [InlineData(-2, true, 1)]
    [InlineData(0, true, 1)]
    public void The_streak_turns_sign_on_a_change_of_fortune(int before, bool won, int after)
    {
        using var bench = new DuelBench();
        var m = DuelBench.Classic();
        m.curGameLev = 1;
        m.playCount[0] = 4;
        m.winCount[0] = 1;
        m.winStreak[0] = before;
        m.UpdatePlayWin(won);
        Assert.Equal(after, m.winStreak[0]);
        // The play count stays at 4 because recording a result does not add a play, so a win gives
        // 2 / 4 and a loss 1 / 4.
        Assert.Equal((won ? 2 : 1) / 4f, m.winRate[0]);
    }

    [Fact]
    public void The_best_level_rises_only_for_a_game_rated_at_that_level()
    {
        using var bench = new DuelBench();
        var m = DuelBench.Classic();
        m.curGameLev = 1;
        m.curAiLev = 4;
        var bar = m.aiMatchDatas[0].matchData[3].minEvaluate;
        // The failing check comes first, since a passed one stores the level. A rating equal to
        // the bar is enough.
        Assert.False(m.CheckBestClassicLev(4, bar - 1));
        Assert.True(m.CheckBestClassicLev(4, bar));
        // A high rating at a lower level does not pull the stored best down from 4.
        Assert.False(m.CheckBestClassicLev(3, bar + 1000));
        Assert.Equal(4, Prefs.GetIntArray("bestClassicLevs")[0]);
    }

    [Fact]
    public void A_winning_opponent_lands_its_shoot_off_arrow_in_the_10_ring()
    {
        using var bench = new DuelBench();
        // A fixed seed makes the 300 draws the same on each run.
        Rng.Seed(8);
        var m = DuelBench.Classic();
        m.curGameLev = 1;
        m.curAiLev = 1;
        m.isWin = true;
        Assert.All(
            Enumerable.Range(0, 300),
            _ => Assert.InRange(m.CalAiDecvShootResult(), 10.2f, 10.95f)
        );
        m.isWin = false;
        // A losing opponent's arrows stay between 3.7 and 5.2, so the two outcomes never overlap.
        Assert.All(
            Enumerable.Range(0, 300),
            _ => Assert.InRange(m.CalAiDecvShootResult(), 3.7f, 5.2f)
        );
    }

    [Fact]
    public void Rush_levels_are_rated_by_the_arrows_shot_in_the_time_and_rise_strictly()
    {
        using var bench = new DuelBench();
        RushDataManager.rushDatas =
        [
            new RushData
            {
                id = 1,
                distBridle = 10,
                minWind = 0,
                totalTime = 45,
            },
        ];
        var m = new RushDentargMatch
        {
            aiMatchDatas =
            [
                new DentargAiData
                {
                    id = 1,
                    matchData =
                    [
                        new GameAiMatch
                        {
                            minScore = 8,
                            maxScore = 10,
                            minShootInterval = 2,
                            maxShootInterval = 3,
                        },
                        new GameAiMatch
                        {
                            minScore = 8,
                            maxScore = 8,
                            minShootInterval = 2.4f,
                            maxShootInterval = 2.4f,
                        },
                    ],
                },
            ],
        };
        m.CalAiEvaluate();
        // The second row scores a flat 8, less than the middle of 8 to 10, yet its bar comes out
        // 100 above the first: bars must rise from row to row.
        Assert.Equal([2890, 2990], m.aiMatchDatas[0].matchData.Select(r => r.minEvaluate));

        m.InitData();
        m.curGameLev = 1;
        m.curAiLev = 1;
        // Set by hand because no play was counted here and the win rate divides by it.
        m.playCount[0] = 1;
        m.evaluateRecord = [9, 10, 12];
        m.BalanceEvaluate(true, true);
        // The recorded points sum to 31 and are stored as 620, which is 20 for each point in this
        // 45-second level.
        Assert.Equal(620, m.bestEvaluate[0]);
        Assert.Equal(1, m.winCount[0]);
        Assert.Equal(1, m.winStreak[0]);
        // The interval is drawn from the row of the current opponent level, the first, which
        // allows 2 to 3.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(m.CalAiShootInterval(), 2f, 3f));
    }
}
