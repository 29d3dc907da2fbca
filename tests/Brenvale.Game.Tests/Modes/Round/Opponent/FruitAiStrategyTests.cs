/*
 * Exercises the opponent's fruit plan on boards built from the Battle level tables. FruitLayouts
 * builds the boards, Strategy and Totals write the course, character, opener and scores into the
 * shared RoundMatchBase and RoundDataManager state, and CalAiOneShootResult is then asked for
 * arrows that are compared with each slot's isLive flag and hitScore. Because that state is
 * static, each test opens a RoundBench before anything else, and its disposal puts the state back.
 * Tests that depend on random draws seed Rng after opening the bench, so a run can be repeated.
 */
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Modes.Round.Opponent;

[Collection(GameState.Name)]
public class FruitAiStrategyTests(ITestOutputHelper output)
{
    /// <summary>The fruit layouts the Battle level variants use, each built as a duel builds it.</summary>
    static List<RoundargetsControl> FruitLayouts()
    {
        // The three loading calls come before targetInfos is read, because the filter below looks
        // up the family of each distinct target type in it.
        MatchContent.Register();
        TargetsDataManager.GetInstance().Init();
        SpecicalTargetsData.InitData();
        var infos = TargetsDataManager.GetInstance().targetInfos;
        var layouts = new List<RoundargetsControl>();
        // Several levels can share one bridleMoveType, so Distinct makes each layout come out
        // once, however many levels use it.
        foreach (
            var type in JsonUtil
                .ParseRoundLevDatas()
                .Select(l => (int)l.bridleMoveType)
                .Distinct()
                .Where(t => infos[t].family == TargetFamily.fruit)
        )
        {
            var obj = ResourceManager.CreateGameObj(
                TargetsControl.GetCompositeTargetName((TargetType)type)
            )!;
            // The created object carries a plain TargetsControl. The fruit strategy needs a
            // RoundargetsControl, so Init runs on what TakeOver returns and not on the component
            // found first.
            var control = TargetsControl.TakeOver<RoundargetsControl>(
                obj,
                obj.GetComponent<TargetsControl>()!
            );
            control.Init();
            layouts.Add(control);
        }
        return layouts;
    }

    [Fact]
    public void Every_battle_fruit_layout_has_at_least_ten_fruits_worth_ten_or_fifteen()
    {
        using var bench = new RoundBench();
        var layouts = FruitLayouts();
        Assert.NotEmpty(layouts);
        foreach (var tc in layouts)
        {
            var worths = Enumerable
                .Range(0, tc.GetTargetParamsCount())
                .Where(i => tc.GetTargetParam(i) is { isValid: true, isLive: true })
                .Select(i => Worth(tc, i))
                .ToList();
            // A five-round duel with one arrow a side per round shoots ten arrows, so a board of
            // ten fruits cannot be used up before the last of them.
            Assert.True(worths.Count >= 10, $"{worths.Count} fruits");
            Assert.All(worths, w => Assert.True(w is 10 or 15, $"a fruit worth {w}"));
            Assert.Contains(10, worths);
            Assert.Contains(15, worths);
        }
    }

    /// <summary>
    /// A slot without an object or without a FruitTargtet counts as worth 0, so callers see a value
    /// that matches neither 10 nor 15 instead of a null failure.
    /// </summary>
    static int Worth(TargetsControl tc, int i) =>
        tc.GetTargetObj(i)?.GetComponent<FruitTargtet>()?.hitScore ?? 0;

    /// <summary>
    /// Writes the inputs of a plan into shared state, so a later call changes them for strategies
    /// made earlier too. The opener goes to the entry of the current level, at curLevel - 1. A self
    /// of 1 means the player opens; the other seat is written as 0 here and as 2 by RoundBench.
    /// </summary>
    static FruitAiStrategy Strategy(
        RoundargetsControl tc,
        RoundExpectResult course,
        AiCharacter character,
        bool playerOpens
    )
    {
        var m = RoundMatchBase.GetInstance();
        m.expectResult = course;
        m.character = character;
        RoundDataManager.roundDatas[RoundDataManager.curLevel - 1].self = playerOpens ? 1 : 0;
        return new FruitAiStrategy { fruitTargetControl = tc };
    }

    /// <summary>
    /// Callers pass the opponent's total as the player's plus a lead, so a positive lead means the
    /// opponent is ahead: 30 with a lead of 19 gives 30 to 49.
    /// </summary>
    static void Totals(int round, int player, int opponent)
    {
        RoundDataManager.gameRound = round;
        RoundDataManager.selfScore = player;
        RoundDataManager.otherScore = opponent;
    }

    [Fact]
    public void Every_arrow_goes_on_or_beside_a_live_fruit_and_scores_its_worth_or_nothing()
    {
        using var bench = new RoundBench();
        Rng.Seed(13);
        var layouts = FruitLayouts();
        Assert.NotEmpty(layouts);
        foreach (var tc in layouts)
        foreach (var course in Enum.GetValues<RoundExpectResult>())
        foreach (var character in Enum.GetValues<AiCharacter>())
        foreach (var playerOpens in new[] { true, false })
        {
            // Restore the whole layout for every course.
            for (var i = 0; i < tc.GetTargetParamsCount(); i++)
                tc.GetTargetParam(i).isLive = true;
            var s = Strategy(tc, course, character, playerOpens);
            // Fruits hit here stay down for the rest of the course, so up to 30 plans (5 rounds by
            // 6 leads) run on a shrinking board. The break leaves only the loop over leads; each
            // later round plans once more, finds no fruit and breaks again.
            for (var round = 1; round <= 5; round++)
                foreach (var lead in new[] { -25, -8, 0, 6, 12, 25 })
                {
                    Totals(round, 40, 40 + lead);
                    var r = s.CalAiOneShootResult();
                    // Checked before the index, because on an empty board the plan returns -1,
                    // which the range check below would reject.
                    if (s.GetLastFruitCount() == 0)
                        break;
                    Assert.InRange(r.paramIndex, 0, tc.GetTargetParamsCount() - 1);
                    var param = tc.GetTargetParam(r.paramIndex);
                    Assert.True(param.isValid && param.isLive, "a live fruit");
                    // A scoring arrow takes its node from the points on the fruit and a miss from
                    // those beside it. hitNode is a child index, so four children allow 0 to 3,
                    // and a parent without children allows just 0.
                    var points = tc.GetTargetObj(r.paramIndex)!
                        .Transform.Find(r.score > 0 ? "aiinpoints" : "aioutpoints")!;
                    Assert.InRange(r.hitNode, 0, Math.Max(0, points.ChildCount - 1));
                    Assert.Equal(0, r.exactScore);
                    // A timeout must score nothing. Another plan may score 0 as a miss, which
                    // leaves the fruit live, but a positive score must be exactly the worth of the
                    // chosen fruit.
                    if (s.GetFaultType() == AiFaultType.timeout)
                        Assert.Equal(0, r.score);
                    else if (r.score > 0)
                    {
                        Assert.Equal(Worth(tc, r.paramIndex), r.score);
                        param.isLive = false; // a fruit that is hit leaves the level
                    }
                }
        }
    }

    [Fact]
    public void With_every_fruit_gone_each_plan_times_out()
    {
        using var bench = new RoundBench();
        var tc = FruitLayouts()[0];
        for (var i = 0; i < tc.GetTargetParamsCount(); i++)
            tc.GetTargetParam(i).isLive = false;
        foreach (var course in Enum.GetValues<RoundExpectResult>())
        foreach (var playerOpens in new[] { true, false })
        {
            var s = Strategy(tc, course, AiCharacter.normal, playerOpens);
            Totals(3, 20, 20);
            var r = s.CalAiOneShootResult();
            // An index of -1 means that no fruit was chosen, so callers must test it before using
            // it to look up a slot, as Shoot does further down.
            Assert.Equal((-1, 0, 0), (r.paramIndex, r.score, r.hitNode));
            Assert.Equal(AiFaultType.timeout, s.GetFaultType());
        }
    }

    /// <summary>How often a plan passes the fruit it goes for, with only fruits of one worth live.</summary>
    static float PassRate(
        RoundargetsControl tc,
        int worth,
        RoundExpectResult course,
        AiCharacter character,
        bool playerOpens,
        int round,
        int lead
    )
    {
        // With only one worth live, a plan that would prefer the other worth has to settle for
        // this one. Hits are not applied to the board, so all draws see the same fruits.
        for (var i = 0; i < tc.GetTargetParamsCount(); i++)
            tc.GetTargetParam(i).isLive = Worth(tc, i) == worth;
        Assert.Contains(
            true,
            Enumerable.Range(0, tc.GetTargetParamsCount()).Select(i => tc.GetTargetParam(i).isLive)
        );
        var s = Strategy(tc, course, character, playerOpens);
        Totals(round, 30, 30 + lead);
        // At a true rate near one half, 4000 draws have a standard error of about 0.008, so the
        // caller's margin of 0.04 is about five of them.
        const int n = 4000;
        var passes = 0;
        for (var k = 0; k < n; k++)
        {
            var r = s.CalAiOneShootResult();
            // The index must name a fruit even when the arrow is a pass, since the plan also says
            // which fruit it misses.
            Assert.Equal(worth, Worth(tc, r.paramIndex));
            if (r.score == 0)
                passes++;
        }
        return passes / (float)n;
    }

    /// <summary>
    /// The values follow the test's parameters: course, character, whether the player opens, round,
    /// the opponent's lead, the worth left live, and the expected share of arrows scoring 0.
    /// </summary>
    public static TheoryData<
        RoundExpectResult,
        AiCharacter,
        bool,
        int,
        int,
        int,
        float
    > PassCases =>
        new()
        {
            // The clear win never passes below a lead of 20, then a third of tens.
            { RoundExpectResult.Suppress, AiCharacter.normal, false, 3, 19, 10, 0 },
            { RoundExpectResult.Suppress, AiCharacter.Publicity, false, 3, 20, 10, 1 / 3f },
            // A normal narrow loss in round 5 passes every fruit with a lead of 5 to 15.
            { RoundExpectResult.smallLose, AiCharacter.normal, false, 5, 5, 15, 1 },
            { RoundExpectResult.smallLose, AiCharacter.normal, false, 5, 15, 10, 1 },
            // The same narrow win from the second seat passes a ten 5/9 of the time.
            { RoundExpectResult.smallWin, AiCharacter.Publicity, true, 2, 0, 10, 5 / 9f },
            { RoundExpectResult.smallWin, AiCharacter.Publicity, false, 2, 0, 10, 0 },
            // With only tens live the large pick falls back on a ten and its chances.
            { RoundExpectResult.smallWin, AiCharacter.normal, false, 4, 16, 10, 1 / 3f },
            { RoundExpectResult.smallWin, AiCharacter.normal, false, 4, 16, 15, 2 / 5f },
        };

    [Theory]
    [MemberData(nameof(PassCases))]
    public void Fruits_are_passed_as_often_as_the_plan_says(
        RoundExpectResult course,
        AiCharacter character,
        bool playerOpens,
        int round,
        int lead,
        int worth,
        float expected
    )
    {
        using var bench = new RoundBench();
        Rng.Seed(21);
        var tc = FruitLayouts()
            .First(t =>
                Enumerable.Range(0, t.GetTargetParamsCount()).Any(i => Worth(t, i) == worth)
            );
        var rate = PassRate(tc, worth, course, character, playerOpens, round, lead);
        Assert.InRange(rate, expected - 0.04f, expected + 0.04f);
    }

    /// <summary>Seeded fruit games in every arena on the shipped Battle fruit board against players who go for a random fruit and hit it with a given chance; a cleared board is hung up again, as the duel does between turns.</summary>
    [Fact]
    public void Fruit_opponents_that_plan_to_win_win_more_often()
    {
        using var bench = new RoundBench(roundGamesPlayed: 1);
        Rng.Seed(37);
        var m = bench.Model;
        var tc = FruitLayouts()[0];
        // Marks every slot live, including slots that are not valid, which is why the player's
        // pick below filters on isValid as well.
        void Hang()
        {
            for (var i = 0; i < tc.GetTargetParamsCount(); i++)
                tc.GetTargetParam(i).isLive = true;
        }
        // PlannedOutcomes calls the first lambda before the second in each game, so s is set
        // before Shoot or the turn loop reads it, and both use the strategy dealt for that game.
        FruitAiStrategy s = null!;
        var (win, lose) = bench.PlannedOutcomes(
            () => s = new FruitAiStrategy { fruitTargetControl = tc },
            (accuracy, opens) =>
            {
                Hang();
                void Shoot(bool self, int k, bool lands)
                {
                    // A timed-out plan has index -1, so the index is tested before Worth is asked;
                    // a miss also comes to 0 points.
                    var points = lands && k >= 0 ? Worth(tc, k) : 0;
                    RoundDataManager.RecordScore(self, points);
                    // Only the player's arrows enter the record the model rates the player by, and
                    // misses are recorded as 0.
                    if (self)
                        m.RecordEvaluate(points);
                    if (points > 0)
                        tc.GetTargetParam(k).isLive = false;
                    // Runs after the hit fruit is taken down, so the next turn starts with at
                    // least one live fruit. Without it the player's random pick could index an
                    // empty list.
                    if (s.GetLastFruitCount() == 0)
                        Hang();
                }
                // A tie after the regular rounds is a draw: fruit duels have no shoot-off.
                for (var round = 1; round <= RoundDataManager.totalRound; round++)
                {
                    RoundDataManager.gameRound = round;
                    for (var turn = 0; turn < 2; turn++)
                        if (opens == (turn == 0))
                        {
                            var live = Enumerable
                                .Range(0, tc.GetTargetParamsCount())
                                .Where(i => tc.GetTargetParam(i) is { isValid: true, isLive: true })
                                .ToList();
                            Shoot(true, live[Rng.Range(0, live.Count)], Rng.Value < accuracy);
                        }
                        else
                        {
                            var plan = s.CalAiOneShootResult();
                            Shoot(
                                false,
                                plan.paramIndex,
                                plan.score > 0 && s.GetFaultType() != AiFaultType.timeout
                            );
                        }
                }
            },
            output
        );
        // The floor alone would also pass an opponent that wins whatever it plans, so the gap is
        // needed too: 0.9 against 0.45 clears the floor but fails the gap.
        Assert.True(win > 0.8f && win > lose + 0.5f);
    }
}
