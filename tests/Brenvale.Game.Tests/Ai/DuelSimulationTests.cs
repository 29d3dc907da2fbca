/*
 * Plays seeded duels at each stage for three player skills and checks that the opponent's plan and
 * level mean something. Each test hands Check a play callback, which starts an empty store, runs
 * 40 games on one model and compares that model with a second one built from the same store. The
 * games feed a Tally, from which Check asserts that a strong player ends up facing higher levels
 * than a weak one, and that planned wins are won clearly more often than planned losses.
 */
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Ai;

/// <summary>Whole seeded duels between the opponent models and simulated players of three skills, on the game's own tables.</summary>
[Collection(GameState.Name)]
public class DuelSimulationTests(ITestOutputHelper output)
{
    /// <summary>Mean ring value of a weak, a middling and a strong player's arrows.</summary>
    static readonly float[] Skills = [6f, 8.3f, 9.9f];
    const int Games = 40;

    /// <summary>
    /// Adds the opponent's level over the later games to the planned-result counts, so a model is
    /// judged after it has had games to adapt.
    /// </summary>
    sealed class Tally : PlannedTally
    {
        public float lateLevels;
        public int lateGames;

        /// <summary>
        /// The sum is a float, so the mean keeps its fraction; the Max gives 0 instead of a
        /// division by zero when no late game was counted.
        /// </summary>
        public float LateLevel => lateLevels / Math.Max(1, lateGames);

        public void Add(bool planned, bool opponentWon, int level, int game)
        {
            Add(planned, opponentWon);
            // With 40 games, numbers 20 to 39 count, which leaves the first 20 out of the mean.
            if (game >= Games / 2)
                (lateLevels, lateGames) = (lateLevels + level, lateGames + 1);
        }
    }

    /// <summary>
    /// Skill 9.9 can reach 11.2 before the clamp; stopping at 10.99 keeps the arrow within ring 10.
    /// </summary>
    static float PlayerArrow(float skill) => Math.Clamp(skill + Rng.Range(-1.3f, 1.3f), 0f, 10.99f);

    /// <summary>
    /// The cast drops the fraction, so 8.7 scores 8.
    /// </summary>
    static int Ring(float value) => Math.Clamp((int)value, 0, 10);

    static void PlayClassic(ClassicDentargMatch m, int stage, float skill, Tally tally)
    {
        var sets = ClassicDataManager.GetClassicData(stage)!.roundDatas;
        for (var game = 0; game < Games; game++)
        {
            // Set before every reset, so each game starts at this stage whatever the last one left
            // behind.
            ClassicDataManager.curLevel = stage;
            m.ResetAiData();
            Assert.InRange(m.curAiLev, 1, m.aiMatchDatas[stage - 1].matchData.Count);
            int player = 0,
                opponent = 0;
            for (var set = 0; set < 3; set++)
            {
                // A stage with fewer than three sets repeats its last one: two sets are played as
                // 0, 1, 1.
                var data = sets[Math.Min(set, sets.Count - 1)];
                var wind = Rng.Range(data.minWind, data.maxWind);
                for (var arrow = 0; arrow < 3; arrow++)
                {
                    var v = PlayerArrow(skill);
                    m.RecordEvaluate(v, wind, data.distBridle, 0);
                    m.AddArrowCount();
                    player += Ring(v);
                    opponent += Ring(m.CalAiOneShootResult());
                }
            }
            // A level score is settled by one more arrow each, compared by exact value and not by
            // ring; an exact tie there goes to the opponent.
            var won =
                player > opponent
                || player == opponent && PlayerArrow(skill) > m.CalAiDecvShootResult();
            // Tallied before BalanceEvaluate takes in the result, so the plan and level are those
            // this game was played with.
            tally.Add(m.isWin, !won, m.curAiLev, game);
            m.BalanceEvaluate(won, true);
        }
    }

    static void PlayRush(RushDentargMatch m, int stage, float skill, Tally tally)
    {
        var data = RushDataManager.GetRushData(stage)!;
        for (var game = 0; game < Games; game++)
        {
            RushDataManager.curLevel = stage;
            m.ResetAiData();
            Assert.InRange(m.curAiLev, 1, m.aiMatchDatas[stage - 1].matchData.Count);
            int player = 0,
                opponent = 0;
            // One player arrow every 3 seconds from time 0: a total of 60 would give 20 arrows.
            // All are recorded before the opponent shoots.
            for (var t = 0f; t < data.totalTime; t += 3f)
            {
                var v = PlayerArrow(skill);
                m.RecordEvaluate(v, data.minWind, data.distBridle, 0);
                player += Ring(v);
            }
            // The opponent starts at 2 seconds and asks for a new interval after each arrow, so
            // its arrow count varies between games.
            for (var t = 2f; t < data.totalTime; t += m.CalAiShootInterval())
                opponent += Ring(m.CalAiOneShootResult());
            // Unlike Classic there is no deciding arrow: equal scores count as a player win.
            var won = player >= opponent;
            tally.Add(m.isWin, !won, m.curAiLev, game);
            m.BalanceEvaluate(won, true);
        }
    }

    void Check(
        string mode,
        int stages,
        Action<int, float, Tally> play,
        Func<int, int> restartedLevel
    )
    {
        var overall = new Tally();
        for (var stage = 1; stage <= stages; stage++)
        {
            var levels = new float[Skills.Length];
            for (var k = 0; k < Skills.Length; k++)
            {
                var tally = new Tally();
                play(stage, Skills[k], tally);
                levels[k] = tally.LateLevel;
                // Merges the planned counts alone; the late-level sums of the overall tally stay
                // at 0 and are not read.
                overall.Add(tally);
                output.WriteLine(
                    $"{mode} stage {stage} skill {Skills[k]}: {tally}, late level {tally.LateLevel:0.0}, after restart {restartedLevel(stage)}"
                );
            }
            // Compares the strongest player with the weakest; the middling level is printed but
            // not asserted.
            Assert.True(
                levels[2] > levels[0],
                $"{mode} stage {stage}: levels {string.Join(", ", levels)}"
            );
        }
        output.WriteLine(
            $"{mode}: planned win {overall.WinShare:0.00}, planned loss {overall.LoseShare:0.00}"
        );
        Assert.True(overall.WinShare > overall.LoseShare + 0.25f);
    }

    [Fact]
    public void Classic_opponents_plan_their_results_and_follow_the_player()
    {
        using var bench = new DuelBench();
        // A fixed seed repeats the same draws on each run, so the statistical limits do not pass
        // or fail by chance.
        Rng.Seed(2026);
        var stages = DuelBench.Classic().aiMatchDatas.Count;
        Check(
            "Classic",
            stages,
            (stage, skill, tally) =>
            {
                // An empty store per stage and skill keeps one player's ratings from shaping the
                // next player's opponent.
                Prefs.Use(new MemoryPrefsStore());
                var m = DuelBench.Classic();
                PlayClassic(m, stage, skill, tally);
                // Built on the store the played model used, so equal ratings and levels show that
                // the results were saved and not just held in memory.
                var restarted = DuelBench.Classic();
                Assert.Equal(m.avgEvaluate, restarted.avgEvaluate);
                Assert.Equal(m.lastLev, restarted.lastLev);
                Assert.Equal(m.CalPlayAvgLev(stage), restarted.CalPlayAvgLev(stage));
            },
            stage => DuelBench.Classic().CalPlayAvgLev(stage)
        );
    }

    [Fact]
    public void Rush_opponents_plan_their_results_and_follow_the_player()
    {
        using var bench = new DuelBench();
        Rng.Seed(2027);
        var stages = DuelBench.Rush().aiMatchDatas.Count;
        Check(
            "Rush",
            stages,
            (stage, skill, tally) =>
            {
                // Replaced per stage and skill as in Classic; the restarted level printed by Check
                // is read from this same store.
                Prefs.Use(new MemoryPrefsStore());
                var m = DuelBench.Rush();
                PlayRush(m, stage, skill, tally);
                var restarted = DuelBench.Rush();
                Assert.Equal(m.avgEvaluate, restarted.avgEvaluate);
                Assert.Equal(m.lastLev, restarted.lastLev);
            },
            stage => DuelBench.Rush().CalPlayAvgLev(stage)
        );
    }
}
