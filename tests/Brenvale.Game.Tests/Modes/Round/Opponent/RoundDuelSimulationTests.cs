/*
 * Plays complete duels between the opponent model and a simulated player for each arena, target
 * family and skill. PlayGame prepares a game, alternates PlayerArrow with the model's own plans,
 * settles ties by a shoot-off and reports the result to BalanceEvaluate. The model keeps its
 * averages and streaks from game to game, so the 30 games of one skill form a sequence, and a new
 * store with a Restart separates one skill from the next. The test then checks that the rating
 * survives a restart, that it follows skill on classic targets, and that planned wins come true
 * more often than planned losses.
 */
using Brenvale.Game.Tests.Ai;
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Modes.Round.Opponent;

/// <summary>Whole seeded Battle games between the opponent model and simulated players, for every arena and target family.</summary>
[Collection(GameState.Name)]
public class RoundDuelSimulationTests(ITestOutputHelper output)
{
    static readonly float[] Skills = [5.5f, 8f, 9.8f];
    static readonly TargetFamily[] Families =
    [
        TargetFamily.classic,
        TargetFamily.people,
        TargetFamily.animal,
    ];
    /// <summary>
    /// An even number, so each side opens 15 times.
    /// </summary>
    const int Games = 30;

    /// <summary>Points of an arrow aimed at a ring position, as the controller places it: off the face below 0, mirrored past the centre above 11.</summary>
    static int RingPoints(float exact) =>
        exact < 0 ? 0 : Math.Clamp((int)(11 - Math.Abs(11 - exact)), 0, 10);

    /// <summary>
    /// Only a faultless plan on target 1 keeps its stated score; any other arrow is scored from
    /// where it lands. An exactScore of 7.6 gives 7, 12.5 is mirrored to 9.5 and gives 9, and -0.5
    /// gives 0.
    /// </summary>
    static int OpponentPoints(TargetAndScore plan, AiFaultType fault) =>
        plan.paramIndex == 1 && fault == AiFaultType.none
            ? plan.score
            : RingPoints(plan.exactScore);

    /// <summary>
    /// The points count in regular rounds, while the unrounded value decides a shoot-off, where two
    /// arrows in the same ring must still differ.
    /// </summary>
    static (int points, float value) PlayerArrow(float skill, TargetFamily family)
    {
        // A skill of 5.5 lands between 4 and 7, while 9.8 starts at 8.3 and is cut off at 10.99,
        // which still scores 10.
        var v = Math.Clamp(skill + Rng.Range(-1.5f, 1.5f), 0f, 10.99f);
        // Only the 9.8 player tries this, with about three arrows in ten. They earn 12 or 3, on
        // average 0.6 × 12 + 0.4 × 3 = 8.4.
        if (family == TargetFamily.people && skill > 9 && Rng.Value < 0.3f)
            return (Rng.Value < 0.6f ? 12 : 3, v);
        return (Math.Min((int)v, 10), v);
    }

    /// <summary>Plays one game; true when the opponent won.</summary>
    static bool PlayGame(
        RoundMatchBase m,
        int arena,
        TargetFamily family,
        float skill,
        bool playerOpens
    )
    {
        RoundDataManager.curLevel = arena;
        RoundDataManager.roundDatas[arena - 1].self = playerOpens ? 1 : 2;
        m.ResetAiPrepareData();
        m.ResetAiGameData();
        // The target catalogue is not consulted here: the game's family is the one under test.
        m.aiStrategy = RoundMatchBase.StrategyFor(family, arena);
        m.aiStrategy.Init();
        m.MatchAiForThisGame();
        RoundDataManager.InitData();
        var rounds = RoundDataManager.totalRound;
        for (var round = 1; round <= rounds; round++)
        {
            RoundDataManager.gameRound = round;
            for (var turn = 0; turn < 2; turn++)
                if (playerOpens == (turn == 0))
                {
                    var (points, _) = PlayerArrow(skill, family);
                    RoundDataManager.RecordScore(true, points);
                    // Only regular arrows are recorded; those of the shoot-off below do not count
                    // towards the player's rating.
                    m.RecordEvaluate(points);
                }
                else
                {
                    m.CalAiOneShootResult();
                    RoundDataManager.RecordScore(
                        false,
                        OpponentPoints(m.targetAndScore, m.GetFaultType())
                    );
                }
        }
        var (self, other) = (RoundDataManager.selfScore, RoundDataManager.otherScore);
        // This stands unless the totals are level. A tie starts as false, so ten shoot-offs
        // without a decision count for the player.
        var opponentWon = other > self;
        for (var extra = 1; self == other && extra <= 10; extra++)
        {
            RoundDataManager.gameRound = rounds + extra;
            var mine = PlayerArrow(skill, family).value;
            var theirs = m.CalExtraTimeResult();
            Assert.True(theirs >= 1f);
            // Arrows within 0.01 of each other count as level and are shot again: 8.204 against
            // 8.2 decides nothing.
            if (MathF.Abs(mine - theirs) > 0.01f)
            {
                opponentWon = theirs > mine;
                break;
            }
        }
        // The second argument lets the game move the player's average, which only ring games do.
        m.BalanceEvaluate(!opponentWon, family == TargetFamily.classic);
        GameDataManager.roundPlayCount++;
        return opponentWon;
    }

    [Fact]
    public void Battle_opponents_plan_their_results_on_every_family_and_follow_the_player()
    {
        using var bench = new RoundBench(roundGamesPlayed: 1);
        Rng.Seed(2028);
        var tally = new PlannedTally();
        var arenas = bench.Model.aiMatchDatas.Count;
        for (var arena = 1; arena <= arenas; arena++)
            foreach (var family in Families)
            {
                var levels = new List<int>();
                foreach (var skill in Skills)
                {
                    // The empty store has to be in place before Restart, which loads the model
                    // from it; otherwise the averages of the previous skill would carry over.
                    Prefs.Use(new MemoryPrefsStore());
                    bench.Restart();
                    int won = 0,
                        planned = 0;
                    for (var game = 0; game < Games; game++)
                    {
                        var opponentWon = PlayGame(
                            bench.Model,
                            arena,
                            family,
                            skill,
                            playerOpens: game % 2 == 0
                        );
                        var plan = bench.Model.IsExpectWin();
                        planned += plan ? 1 : 0;
                        won += opponentWon ? 1 : 0;
                        tally.Add(plan, opponentWon);
                    }
                    // Both values are read before the restart and compared after it, so they match
                    // only if the model wrote the average to the save.
                    var level = bench.Model.CalPlayAvgLev(arena);
                    var avg = bench.Model.avgEvaluate[arena - 1];
                    bench.Restart();
                    Assert.Equal(avg, bench.Model.avgEvaluate[arena - 1]);
                    Assert.Equal(level, bench.Model.CalPlayAvgLev(arena));
                    levels.Add(level);
                    output.WriteLine(
                        $"arena {arena} {family} skill {skill}: opponent planned {planned} wins, won {won}; level {level} (average {avg})"
                    );
                }
                // Other families pass false to BalanceEvaluate, which leaves the average where it
                // was, so their levels need not follow skill. Indexes 0 and 2 are the weakest and
                // strongest players; the middle one is only logged.
                if (family == TargetFamily.classic)
                    Assert.True(
                        levels[2] > levels[0],
                        $"arena {arena}: levels {string.Join(", ", levels)}"
                    );
            }
        output.WriteLine(tally.ToString());
        // The shares cover all arenas, families and skills together, so a single pairing may fall
        // short of the gap.
        Assert.True(tally.WinShare > tally.LoseShare + 0.25f);
    }
}
