/*
 * Tests how the bingo opponent picks a card, from reading the board up to whole simulated games.
 * `Board` builds a small board from a picture for exact cases, and `Deal` shuffles a full one for
 * broad sweeps. Choices also depend on the shared match: `RoundBench.Duel` sets up the duel,
 * `Course` then sets the planned result and character, and only after both is a shot asked for.
 * Most tests create a `RoundBench` first and seed `Rng`, so that random choices repeat from run to
 * run.
 */
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Modes.Round.Opponent;

[Collection(GameState.Name)]
public class BingoAiStrategyTests(ITestOutputHelper output)
{
    /// <summary>A board from a picture: "5" a shown card of value 5, "h5" hidden, "x5" taken.</summary>
    static BingoTarget Board(params string[] cards) =>
        new()
        {
            bingoInfos =
            [
                .. cards.Select(c => new BingoInfo
                {
                    bingoStatus = c[0] switch
                    {
                        'h' => BingoStatus.hide,
                        'x' => BingoStatus.ban,
                        _ => BingoStatus.show,
                    },
                    score = int.Parse(
                        c.TrimStart('h', 'x'),
                        System.Globalization.CultureInfo.InvariantCulture
                    ),
                }),
            ],
        };

    /// <summary>A fresh deal: values 1 to 16, seven shown, 16 and 1 hidden.</summary>
    static BingoTarget Deal()
    {
        // Sorting by a random key shuffles the values, so a repeatable deal needs `Rng` seeded
        // beforehand.
        var values = Enumerable.Range(1, 16).OrderBy(_ => Rng.Value).ToList();
        var board = new BingoTarget();
        // The 1 and 16 are dropped before seven cards are taken, so they always stay hidden. The
        // other nine cards are hidden too, those two included.
        var shown = values.Where(v => v is not (1 or 16)).Take(7).ToHashSet();
        for (var i = 0; i < 16; i++)
            board.bingoInfos[i] = new BingoInfo
            {
                score = values[i],
                bingoStatus = shown.Contains(values[i]) ? BingoStatus.show : BingoStatus.hide,
            };
        return board;
    }

    static void Course(RoundExpectResult course, AiCharacter character = AiCharacter.normal)
    {
        // The plan is written to the shared match instance, not to the strategy under test. The
        // win-rate strategy is replaced each time, so none is carried over from an earlier case.
        var m = RoundMatchBase.GetInstance();
        m.expectResult = course;
        m.winRateStrategy = new WinRateStrategyBase();
        m.character = character;
    }

    [Fact]
    public void The_board_is_read_as_a_player_sees_it()
    {
        using var bench = new RoundBench();
        Rng.Seed(30);
        var s = new BingoAiStrategy
        {
            bingoTarget = Board("9", "12", "h14", "12", "h9", "x16", "h12", "h3", "4"),
        };
        // The two shown 12s are at 1 and 3, and the first wins the tie. Only the hidden 14 beats
        // 12, as the hidden 12 merely equals it.
        Assert.Equal(1, s.GetMaxShowCardIndex());
        Assert.Equal(4, s.HowManyHideCard());
        Assert.Equal(1, s.HowManyHideCardLargeThanShowCard(12));
        // The taken 16 is left out, hidden cards count with their true values, and the division is
        // whole: 75 / 8 gives 9.
        Assert.Equal((9 + 12 + 14 + 12 + 9 + 12 + 3 + 4) / 8, s.GetCurRealAvgScore());
        Assert.Equal(7, s.GetLeastHideCardIndex(-1));
        // Two hundred draws gathered in a set check two things: no other card is ever picked, and
        // each allowed card does come up. Only the hidden 14 and 12 beat 9; the hidden 9 is not
        // enough.
        var high = Enumerable
            .Range(0, 200)
            .Select(_ => s.GetLargeHideCardRandomCheatingForWin(9, -1))
            .ToHashSet();
        Assert.Equal([2, 6], high.Order());
        var low = Enumerable
            .Range(0, 200)
            .Select(_ => s.GetLetterHideCardRandomCheatingForLose(14, -1))
            .ToHashSet();
        // The cards expected here are the hidden 9 and 3. The hidden 12 and 14 must not be drawn.
        Assert.Equal([4, 7], low.Order());
        // With no card shown the answer is -1, which callers must test before using it as an
        // index.
        Assert.Equal(
            -1,
            new BingoAiStrategy { bingoTarget = Board("x3", "h5") }.GetMaxShowCardIndex()
        );
        // A board with every card taken gives an average of 0 and no division by zero.
        Assert.Equal(
            0,
            new BingoAiStrategy { bingoTarget = Board("x3", "x5") }.GetCurRealAvgScore()
        );
    }

    [Fact]
    public void With_nothing_shown_a_fair_plan_gambles_and_a_losing_one_takes_the_lowest()
    {
        using var bench = new RoundBench();
        Rng.Seed(31);
        // Only indexes 1, 2 and 3 can still be taken, and the lowest hidden value, 2, is at index
        // 2.
        var s = new BingoAiStrategy { bingoTarget = Board("x16", "h7", "h2", "h11", "x1") };
        foreach (var course in Enum.GetValues<RoundExpectResult>())
        foreach (var opens in new[] { true, false })
            for (var round = 1; round <= 6; round++)
            {
                RoundBench.Duel(4, opens, round, 10, 30);
                Course(course, AiCharacter.Publicity);
                var shot = s.CalAiOneShootResult();
                Assert.Equal(AiFaultType.none, s.aiFaultType);
                // Whatever the plan, the shot must name a card still in play, without a fault, and
                // carry that card's own score.
                Assert.Contains(shot.paramIndex, new[] { 1, 2, 3 });
                Assert.Equal(s.bingoTarget!.bingoInfos[shot.paramIndex].score, shot.score);
            }
        // These two choosers are called directly because they must settle on the lowest hidden
        // card, where the loop above allows any of the three.
        Assert.Equal(2, s.BingoOpenFirstLoseDefensiveWithCheating().paramIndex);
        Assert.Equal(2, s.BingoDebacleOffensiveWithCheating().paramIndex);
    }

    [Fact]
    public void With_nothing_hidden_every_chooser_takes_the_best_shown_card()
    {
        using var bench = new RoundBench();
        Rng.Seed(32);
        RoundBench.Duel(3, false, 2, 0, 0);
        Course(RoundExpectResult.smallWin);
        // The best card still in play is the 8 at index 2. The 9 is higher but taken, so choosing
        // index 1 would mean that the status was ignored.
        var s = new BingoAiStrategy { bingoTarget = Board("3", "x9", "8", "2") };
        // The last argument runs from -1 to 1 to show that it changes nothing when there is no
        // hidden card to turn to.
        foreach (var p in new[] { -1f, 0f, 0.3f, 1f })
        {
            Assert.Equal(2, s.GetShowCardFirst(new TargetAndScore(), 2, p).paramIndex);
            Assert.Equal(2, s.GetHighprobHideFirst(new TargetAndScore(), 2, p).paramIndex);
            Assert.Equal(2, s.GetCardWhenBehind(new TargetAndScore(), 2, p).paramIndex);
            Assert.Equal(
                2,
                s.GetShowCardFirstMustWinCheating(new TargetAndScore(), 2, 8, p).paramIndex
            );
            Assert.Equal(
                2,
                s.GetShowCardFirstLoseCheating(new TargetAndScore(), 2, 8, p).paramIndex
            );
        }
    }

    [Fact]
    public void The_fair_first_choice_gambles_only_when_every_hidden_card_beats_the_best_shown()
    {
        using var bench = new RoundBench();
        Rng.Seed(33);
        // Both hidden cards, 9 and 12, beat the shown 6, so a gamble cannot lose points and either
        // index is accepted.
        var s = new BingoAiStrategy { bingoTarget = Board("6", "h9", "h12", "2") };
        Assert.All(
            Enumerable.Range(0, 50),
            _ =>
                Assert.Contains(
                    s.GetShowCardFirst(new TargetAndScore(), 0, -1).paramIndex,
                    new[] { 1, 2 }
                )
        );
        // One hidden 3 below the shown 6 is enough to make the choice stay on index 0 every time.
        s.bingoTarget = Board("6", "h9", "h3", "2");
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.Equal(0, s.GetShowCardFirst(new TargetAndScore(), 0, -1).paramIndex)
        );
    }

    [Fact]
    public void A_planned_miss_goes_off_the_card_four_times_as_often_as_it_times_out()
    {
        using var bench = new RoundBench();
        Rng.Seed(34);
        // The aim is the 9 at index 1. A low-score fault may land on any card worth less, even the
        // taken 5 or the hidden 1, but not on the hidden 12.
        var s = new BingoAiStrategy { bingoTarget = Board("x5", "9", "h12", "4", "h1") };
        var kinds = new List<AiFaultType>();
        for (var i = 0; i < 9000; i++)
        {
            var shot = s.GetAiFaultResult(new TargetAndScore(), 1);
            kinds.Add(s.aiFaultType);
            if (s.aiFaultType == AiFaultType.lowScore)
                Assert.Contains(shot.paramIndex, new[] { 0, 3, 4 });
            else
                Assert.Equal(1, shot.paramIndex);
        }
        Assert.DoesNotContain(AiFaultType.none, kinds);
        var (timeout, off) = (
            kinds.Count(k => k == AiFaultType.timeout),
            kinds.Count(k => k == AiFaultType.outTarget)
        );
        // The cast makes this a true ratio, and the range allows 0.6 either side of 4. Without any
        // timeout the ratio would be infinite or not a number and the check would fail.
        Assert.InRange(off / (float)timeout, 3.4f, 4.6f);
    }

    [Fact]
    public void Every_plan_names_a_card_and_a_conservative_winner_never_cheats_in_round_1()
    {
        using var bench = new RoundBench();
        Rng.Seed(35);
        foreach (var course in Enum.GetValues<RoundExpectResult>())
        foreach (var character in Enum.GetValues<AiCharacter>())
        foreach (var opens in new[] { true, false })
            for (var round = 1; round <= 7; round++)
                foreach (var lead in new[] { -20, -9, -4, -1, 0, 2, 6, 15 })
                {
                    // The first argument changes with the round, from 2 in round 1 to 8 in round
                    // 7. The second score lies between 20 behind and 15 ahead of the first, which
                    // stays at 40.
                    RoundBench.Duel(1 + round % 8, opens, round, 40, 40 + lead);
                    Course(course, character);
                    var s = new BingoAiStrategy { bingoTarget = Deal() };
                    var shot = s.CalAiOneShootResult();
                    // A plan must always name a real index, so a -1 left over from a search that
                    // found nothing would fail here.
                    Assert.InRange(shot.paramIndex, 0, 15);
                    Assert.Equal(0f, shot.exactScore);
                    Assert.Equal(s.bingoTarget.bingoInfos[shot.paramIndex].score, shot.score);
                }

        RoundBench.Duel(3, false, 1, 0, 0);
        Course(RoundExpectResult.Suppress, AiCharacter.Conservative);
        // A cheat would see the hidden 16 at index 1. A fair player knows that one hidden card may
        // be below 5, as the 1 is, and keeps to index 0.
        var b = new BingoAiStrategy { bingoTarget = Board("5", "h16", "h1", "3") };
        Assert.All(
            Enumerable.Range(0, 100),
            _ => Assert.Equal(0, b.CalAiOneShootResult().paramIndex)
        );
    }

    /// <summary>Seeded bingo games against players who take the best shown card and hit what they aim at with a given chance.</summary>
    [Fact]
    public void Bingo_opponents_that_plan_to_win_win_more_often()
    {
        using var bench = new RoundBench(roundGamesPlayed: 1);
        Rng.Seed(36);
        var m = bench.Model;
        // The first callback fills this variable and the second plays with it, so both work on the
        // same strategy and board within a game.
        BingoAiStrategy s = null!;
        var (win, lose) = bench.PlannedOutcomes(
            () => s = new BingoAiStrategy { bingoTarget = Deal() },
            (accuracy, opens) =>
            {
                var cards = s.bingoTarget!.bingoInfos;
                void Hit(bool self, int k, bool lands)
                {
                    // The points are worked out before the card is marked as taken. In the other
                    // order every hit would score 0.
                    var points =
                        lands && cards[k].bingoStatus != BingoStatus.ban ? cards[k].score : 0;
                    RoundDataManager.RecordScore(self, points);
                    // Only the simulated player's shots are fed to the model's evaluation; the
                    // opponent's are recorded as score alone.
                    if (self)
                        m.RecordEvaluate(points);
                    if (lands)
                        cards[k].bingoStatus = BingoStatus.ban;
                }
                // Five rounds are always played, and up to three more only while the scores are
                // level: 20 to 20 goes on to round 6, 20 to 18 stops after round 5.
                for (
                    var round = 1;
                    round <= 8
                        && (
                            round <= 5 || RoundDataManager.selfScore == RoundDataManager.otherScore
                        );
                    round++
                )
                {
                    RoundDataManager.gameRound = round;
                    for (var turn = 0; turn < 2; turn++)
                        if (opens == (turn == 0))
                        {
                            // The player knows only the shown cards. With none left the search
                            // gives -1, and a random hidden card is used instead.
                            var best = s.GetMaxShowCardIndex();
                            Hit(
                                true,
                                best >= 0 ? best : s.GetHideCardRandom(0),
                                Rng.Value < accuracy
                            );
                        }
                        else
                        {
                            // Rounds after the fifth are extra time and are planned by a different
                            // method.
                            var plan =
                                round <= 5 ? s.CalAiOneShootResult() : s.CalExtraTimeResult();
                            // A low-score fault still hits the card that it names, so it counts as
                            // landing. A timeout or a shot off the target scores nothing and
                            // leaves the card in play.
                            Hit(
                                false,
                                plan.paramIndex,
                                s.aiFaultType is AiFaultType.none or AiFaultType.lowScore
                            );
                        }
                }
            },
            output
        );
        // The margin of 0.25 asks for a clear gap between the two plans, not one that chance could
        // give.
        Assert.True(win > lose + 0.25f);
    }

    [Fact]
    public void A_low_card_fault_with_no_card_below_the_best_shown_takes_that_card()
    {
        using var bench = new RoundBench();
        // The only other card is worth more than the 5, so there is nothing lower to fall to and
        // the aim stays on index 0.
        var s = new BingoAiStrategy { bingoTarget = Board("5", "h9") };
        Assert.Equal(0, s.GetLowScorePoint(new TargetAndScore(), 0).paramIndex);
    }
}
