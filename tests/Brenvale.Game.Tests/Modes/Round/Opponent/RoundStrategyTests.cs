/*
 * Checks the arrows planned by the ring, three-arrow and people strategies for a given course,
 * score and player record. RoundBench.Duel sets the arena, opener, round and totals, and Plan sets
 * the course and the player's arrows; both write to shared state and must run before a strategy is
 * asked. Most plans are random, so tests seed Rng and check ranges, sets of possible values or
 * shares over many draws.
 */
namespace Brenvale.Game.Tests.Modes.Round.Opponent;

[Collection(GameState.Name)]
public class RoundStrategyTests
{
    /// <summary>
    /// Replaces the whole record, so nothing is left from an earlier call. Without arrows the
    /// record is empty, which sends the expected score to the arena average.
    /// </summary>
    static void Plan(RoundExpectResult course, params int[] playerArrows)
    {
        var m = RoundMatchBase.GetInstance();
        m.expectResult = course;
        m.winRateStrategy = new WinRateStrategyBase();
        m.evaluateRecord = [];
        foreach (var a in playerArrows)
            m.RecordEvaluate(a);
    }

    [Fact]
    public void Must_fail_rounds_fall_where_the_course_says()
    {
        using var bench = new RoundBench();
        Rng.Seed(20);
        var ring = new NormalRoundAiStrategy();
        var three = new ClassicThreeArrowAiStrategy();
        foreach (var course in Enum.GetValues<RoundExpectResult>())
            for (var i = 0; i < 50; i++)
            {
                // The ring plan spreads over five rounds and the three-arrow plan over three, so
                // lastFault falls in rounds 4 to 5 for one and anywhere in 1 to 3 for the other. A
                // result of -1 means the course has no round that must fail.
                var (a, b) = (
                    ring.GetAiMustFailedArrow(course),
                    three.GetAiMustFailedArrow(course)
                );
                switch (course)
                {
                    case RoundExpectResult.lastFault:
                        Assert.InRange(a, 4, 5);
                        Assert.InRange(b, 1, 3);
                        break;
                    case RoundExpectResult.faultAndPursue:
                        Assert.InRange(a, 1, 2);
                        Assert.InRange(b, 1, 3);
                        break;
                    default:
                        Assert.Equal((-1, -1), (a, b));
                        break;
                }
                // Drawing a fault must always yield a real one, since none would turn a failed
                // arrow into an ordinary one.
                ring.GenaralFaultType();
                Assert.NotEqual(AiFaultType.none, ring.aiFaultType);
            }
    }

    [Theory]
    [InlineData(RoundExpectResult.faultAndPursue, 2, false)]
    [InlineData(RoundExpectResult.lastFault, 5, false)]
    [InlineData(RoundExpectResult.lastFault, 4, true)]
    public void The_must_fail_arrow_misses_with_a_fault(
        RoundExpectResult course,
        int round,
        bool playerOpens
    )
    {
        using var bench = new RoundBench();
        Rng.Seed(21);
        for (var i = 0; i < 30; i++)
        {
            RoundBench.Duel(2, playerOpens, round, 20, 20);
            Plan(course, 8, 9);
            // Naming the current round as the one that must fail forces the miss, whatever the
            // score and record would suggest.
            bench.Model.aiMustFailedArrow = round;
            var shot = new NormalRoundAiStrategy().CalAiOneShootResult();
            Assert.Equal(0, shot.score);
            // The arrow lands either off the face, from -2 to -0.1, or low on it, from 0.1 to 4.
            // The score is 0 in both cases, so the two values need not agree.
            Assert.True(shot.exactScore is >= -2f and <= -0.1f or >= 0.1f and <= 4f);
            // A lastFault miss is used up and clears the mark to -1, while faultAndPursue leaves
            // its round in place.
            Assert.Equal(
                course == RoundExpectResult.lastFault ? -1 : round,
                bench.Model.aiMustFailedArrow
            );
        }
    }

    [Fact]
    public void The_expected_player_arrow_falls_back_on_the_arena_when_the_player_has_little()
    {
        using var bench = new RoundBench();
        Rng.Seed(22);
        var m = bench.Model;
        RoundBench.Duel(2, false, 1, 0, 0);
        // An average of 40 over five rounds is 8 an arrow. With no player arrows, the narrow win
        // expects 9 from it.
        m.avgEvaluate[1] = 40;
        Plan(RoundExpectResult.smallWin);
        Assert.Equal(9, new NormalRoundAiStrategy().GetExpectAvgScore());
        // The player's own mean of 3 is too low to be used, so the arena's 8 is expected instead.
        Plan(RoundExpectResult.smallLose, 4, 3, 2);
        Assert.Equal(8, new NormalRoundAiStrategy().GetExpectAvgScore());
        // An average of 3 over a game is too low to serve as a fallback as well, so a value from 7
        // to 10 is drawn.
        m.avgEvaluate[1] = 3;
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.InRange(new NormalRoundAiStrategy().GetExpectAvgScore(), 7, 10)
        );

        RoundBench.Duel(1, false, 1, 0, 0);
        m.avgEvaluate[0] = 24;
        Plan(RoundExpectResult.smallWin);
        Assert.Equal(9, new ClassicThreeArrowAiStrategy().GetExpectAvgScore());
        // The mean of 8 and 6 is high enough to be used as it is, 7. The mean of 5 below is not,
        // and the result is 24 / 3 = 8.
        Plan(RoundExpectResult.smallLose, 8, 6);
        Assert.Equal(7, new ClassicThreeArrowAiStrategy().GetExpectAvgScore());
        Plan(RoundExpectResult.smallLose, 5, 5);
        Assert.Equal(8, new ClassicThreeArrowAiStrategy().GetExpectAvgScore());
    }

    [Fact]
    public void A_plan_that_comes_to_nothing_is_rescued_or_fails()
    {
        using var bench = new RoundBench();
        Rng.Seed(23);
        RoundBench.Duel(2, false, 3, 0, 0);
        var s = new NormalRoundAiStrategy();
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            // MakeScoreInRange reports failure through this field, so it is cleared to keep one
            // draw's fault from being read as the next one's.
            s.aiFaultType = AiFaultType.none;
            var v = s.MakeScoreInRange(-3, 11);
            seen.Add(v);
            // A score and a fault exclude each other: a plan of -3 is either rescued to a positive
            // score with no fault, or stays at 0 with one.
            Assert.True(
                v > 0 ? s.aiFaultType == AiFaultType.none : s.aiFaultType != AiFaultType.none
            );
            Assert.Equal(10, s.MakeScoreInRange(14, 11));
        }
        // Over 300 draws each rescue value and the failure must turn up, and nothing else may.
        Assert.Equal([0, 10, 11, 12], seen.Order());
    }

    [Fact]
    public void Shoot_off_arrows_stay_on_the_rings_and_a_people_shoot_off_reaches_the_ten()
    {
        using var bench = new RoundBench();
        Rng.Seed(24);
        // Round 6 at 30 to 30 is a duel still level after five rounds, the case in which a
        // shoot-off is held.
        RoundBench.Duel(2, true, 6, 30, 30);
        for (var i = 0; i < 300; i++)
        {
            // The timeout set beforehand stands for a fault left from the last regular arrow; the
            // shoot-off arrow must land on the rings all the same.
            Plan(RoundExpectResult.smallLose, 10, 10, 10);
            var ring = new NormalRoundAiStrategy
            {
                aiFaultType = AiFaultType.timeout,
            }.CalExtraTimeResult();
            Assert.InRange(ring.exactScore, 8f, 10.5f);
            Plan(RoundExpectResult.debacle);
            // Even the worst course lands at exactly 1, so a shoot-off value is never below the
            // rings.
            Assert.Equal(1f, new NormalRoundAiStrategy().CalExtraTimeResult().exactScore);
            Plan(RoundExpectResult.smallLose, 8, 8, 8);
            var people = new PeopleRoundAiStrategy();
            var shot = people.CalExtraTimeResult();
            // The people plan aims at the ten or better although the player's record is only
            // eights.
            Assert.InRange(shot.exactScore, 10f, 10.5f);
            Assert.Equal(AiFaultType.none, people.aiFaultType);
        }
    }

    [Fact]
    public void A_people_target_plan_names_a_node_and_points_it_can_score()
    {
        using var bench = new RoundBench();
        Rng.Seed(25);
        var m = bench.Model;
        var plans = new List<TargetAndScore>();
        foreach (var course in Enum.GetValues<RoundExpectResult>())
        foreach (var character in Enum.GetValues<AiCharacter>())
        foreach (var opens in new[] { true, false })
            for (var round = 1; round <= 5; round++)
                foreach (var lead in new[] { -15, -8, -3, 0, 3, 9, 14 })
                {
                    // The lead is the player's here: -15 gives 15 to 30, with the opponent ahead.
                    RoundBench.Duel(3, opens, round, 30 + lead, 30);
                    Plan(course, 7, 9, 10);
                    m.character = character;
                    // Drawn from the course just as in a game, so the two fault courses meet their
                    // failing round at some point in the sweep and the others get -1.
                    m.aiMustFailedArrow = new PeopleRoundAiStrategy().GetAiMustFailedArrow(course);
                    var shot = new PeopleRoundAiStrategy().CalAiOneShootResult();
                    plans.Add(shot);
                    if (shot.paramIndex == 1)
                        Assert.Contains(shot.score, new[] { 12, 3, 1, 0 });
                    else
                        Assert.InRange(shot.score, 0, 12);
                }
        // The checks in the loop depend on which target was chosen, so these two make sure that
        // both targets, and a 12, really occurred.
        Assert.Contains(plans, p => p.paramIndex == 1 && p.score == 12);
        Assert.Contains(plans, p => p.paramIndex == 0);

        RoundBench.Duel(3, false, 1, 0, 0);
        Plan(RoundExpectResult.smallWin);
        m.character = AiCharacter.Publicity;
        var heads = Enumerable
            .Range(0, 2000)
            .Count(_ =>
                new PeopleRoundAiStrategy().GeneralOneScoreForSmallWinOffensive().score == 12
            );
        // The expected share is three quarters, 1500 of 2000. The margin of 100 is about five
        // standard deviations.
        Assert.InRange(heads, 1400, 1600);

        // One point behind in round 4, the normal character leaves nothing to chance and goes for
        // 12 each time.
        RoundBench.Duel(3, false, 4, 31, 30);
        m.character = AiCharacter.normal;
        Assert.All(
            Enumerable.Range(0, 50),
            _ =>
                Assert.Equal(
                    12,
                    new PeopleRoundAiStrategy().GeneralOneScoreForSmallWinOffensive().score
                )
        );
    }

    [Fact]
    public void A_turned_loss_on_people_targets_plans_as_a_narrow_one()
    {
        using var bench = new RoundBench();
        RoundBench.Duel(4, true, 3, 25, 20);
        bench.Model.character = AiCharacter.Conservative;
        Plan(RoundExpectResult.turnedLose, 8, 9);
        // Seeding just before each plan gives both the same random numbers, so equal results mean
        // that the two courses took the same decisions in this position.
        Rng.Seed(26);
        var turned = new PeopleRoundAiStrategy().CalAiOneShootResult();
        Plan(RoundExpectResult.smallLose, 8, 9);
        Rng.Seed(26);
        var small = new PeopleRoundAiStrategy().CalAiOneShootResult();
        Assert.Equal(
            (small.paramIndex, small.score, small.exactScore),
            (turned.paramIndex, turned.score, turned.exactScore)
        );
    }
}
