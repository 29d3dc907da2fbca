/*
 * Plans one arrow of a Battle opponent on a bingo board: the card it goes for, the value recorded
 * and the node it hits. CalAiOneShootResult clears the fault, then a plan is picked by expected
 * result, opening side and chance. Plan finds the best shown card and snapshots the scores, and
 * the plan's switch on round, character and score hands a threshold to a chooser. The choosers
 * weigh the shown card against the hidden ones and end in Take or a planned fault. The board must
 * be set first, and aiFaultType carries the kind of fault beside the returned record.
 */
using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent picks its cards on a bingo board: fair by what a player can see, or steering by the hidden values it knows.</summary>
public class BingoAiStrategy : RoundAiStrategyBase
{
    /// <summary>The board, set by the match when it builds the level's targets.</summary>
    public BingoTarget? bingoTarget;
    public bool isCheating;

    public override void Init() => aiFaultType = AiFaultType.none;

    public override TargetAndScore CalAiOneShootResult()
    {
        // Cleared for each arrow, because only a planned fault sets it again; otherwise the fault
        // of an earlier arrow would still be read with this one.
        aiFaultType = AiFaultType.none;
        return GeneralScoreWithExpectResult();
    }

    /// <summary>A shoot-off arrow is planned like one of the last round.</summary>
    public override TargetAndScore CalExtraTimeResult() => CalAiOneShootResult();

    /// <summary>Draws a fault: mostly off the card or onto a low card, now and then a timed-out aim.</summary>
    public override void GenaralFaultType() =>
        aiFaultType = Rng.Range(0, 9) switch
        {
            0 => AiFaultType.timeout,
            <= 4 => AiFaultType.outTarget,
            _ => AiFaultType.lowScore,
        };

    /// <summary>
    /// Arms are tried from the top, so the two wildcard arms catch each expected result not named
    /// above them and play it with the fault-prone losing plans. Suppress and debacle go straight
    /// to one plan, while the small and turned results go through a wrapper that mixes plans by
    /// chance.
    /// </summary>
    public TargetAndScore GeneralScoreWithExpectResult() =>
        (Model.expectResult, OpponentOpens) switch
        {
            (RoundExpectResult.smallWin, true) => GeneralOneScoreForSmallWinOffensive(),
            (RoundExpectResult.smallWin, false) => GeneralOneScoreForSamllWinDefensive(),
            (RoundExpectResult.Suppress, true) => BingoOpenFirstWinOffensiveWithCheating(),
            (RoundExpectResult.Suppress, false) => BingoOpenFirstWinDefensiveWithCheating(),
            (RoundExpectResult.turnedWin, true) => GeneralOneScoreForTurnWinOffensive(),
            (RoundExpectResult.turnedWin, false) => GeneralOneScoreForTurnWinDefensive(),
            (RoundExpectResult.smallLose, true) => GeneralOneScoreForSmallLoseOffensive(),
            (RoundExpectResult.smallLose, false) => GeneralOneScoreForSamllLoseDefensive(),
            (RoundExpectResult.turnedLose, true) => GeneralOneScoreForTurnLoseOffensive(),
            (RoundExpectResult.turnedLose, false) => GeneralOneScoreForTurnLoseDefensive(),
            (RoundExpectResult.debacle, true) => BingoDebacleOffensiveWithCheating(),
            (RoundExpectResult.debacle, false) => BingoDebacleDefensiveWithCheating(),
            (_, true) => BingoOpenFirstFaultLoseOffensiveWithCheating(),
            (_, false) => BingoOpenFirstFaultLoseDefensiveWithCheating(),
        };

    // Result wrappers: which plan plans the arrow.

    static int Level => Model.GetCurGameLev();

    /// <summary>
    /// Above level 2 the steering plan is drawn two times in three (1 or 2 out of 0 to 2), up to
    /// level 2 one time in two. The draw is made anew for each arrow, so one duel can mix both
    /// plans.
    /// </summary>
    public TargetAndScore GeneralOneScoreForSmallWinOffensive() =>
        (Level > 2 ? Rng.Range(0, 3) != 0 : Rng.Range(0, 2) == 1)
            ? BingoOpenFirstWinOffensiveWithCheating()
            : BingoOpenFirstOffensive();

    /// <summary>
    /// Same odds as when the opponent opens: two in three above level 2, one in two otherwise.
    /// </summary>
    public TargetAndScore GeneralOneScoreForSamllWinDefensive() =>
        (Level > 2 ? Rng.Range(0, 3) != 0 : Rng.Range(0, 2) == 1)
            ? BingoOpenFirstWinDefensiveWithCheating()
            : BingoOpenFirstDefensive();

    /// <summary>
    /// Steers one time in two, and only above level 3; the level test comes first, so lower levels
    /// make no draw and play fair.
    /// </summary>
    public TargetAndScore GeneralOneScoreForTurnWinOffensive() =>
        Level > 3 && Rng.Range(0, 2) == 1
            ? BingoOpenFirstWinOffensiveWithCheating()
            : BingoOpenFirstOffensive();

    /// <summary>
    /// Shooting second, it steers from level 3 up and two times in three, so sooner and more often
    /// than when it opens.
    /// </summary>
    public TargetAndScore GeneralOneScoreForTurnWinDefensive() =>
        Level > 2 && Rng.Range(0, 3) != 0
            ? BingoOpenFirstWinDefensiveWithCheating()
            : BingoOpenFirstDefensive();

    /// <summary>
    /// Levels 3 and 4 draw twice: half fair, then a quarter each for the fault-prone and the milder
    /// losing plan. Other levels play fair one time in three and fault-prone the other two.
    /// </summary>
    public TargetAndScore GeneralOneScoreForSmallLoseOffensive() =>
        Level is 3 or 4
            ? Rng.Range(0, 2) == 0
                ? BingoOpenFirstOffensive()
                : Rng.Range(0, 2) == 1
                    ? BingoOpenFirstFaultLoseOffensiveWithCheating()
                    : BingoOpenFirstLoseOffensiveWithCheating()
            : Rng.Range(0, 3) == 0
                ? BingoOpenFirstOffensive()
                : BingoOpenFirstFaultLoseOffensiveWithCheating();

    /// <summary>
    /// At levels 3 and 4 half the arrows are fair, and the other half splits one to two: 1/6
    /// fault-prone and 1/3 milder losing plan. At other levels the three plans get a third each.
    /// </summary>
    public TargetAndScore GeneralOneScoreForSamllLoseDefensive() =>
        Level is 3 or 4
            ? Rng.Range(0, 2) == 0
                ? BingoOpenFirstDefensive()
                : Rng.Range(0, 3) == 1
                    ? BingoOpenFirstFaultLoseDefensiveWithCheating()
                    : BingoOpenFirstLoseDefensiveWithCheating()
            : Rng.Range(0, 3) switch
            {
                0 => BingoOpenFirstDefensive(),
                1 => BingoOpenFirstFaultLoseDefensiveWithCheating(),
                _ => BingoOpenFirstLoseDefensiveWithCheating(),
            };

    /// <summary>
    /// An even draw at each level between the fault-prone losing plan and the fair one.
    /// </summary>
    public TargetAndScore GeneralOneScoreForTurnLoseOffensive() =>
        Rng.Range(0, 2) == 1
            ? BingoOpenFirstFaultLoseOffensiveWithCheating()
            : BingoOpenFirstOffensive();

    public TargetAndScore GeneralOneScoreForTurnLoseDefensive() =>
        Rng.Range(0, 2) == 1
            ? BingoOpenFirstFaultLoseDefensiveWithCheating()
            : BingoOpenFirstDefensive();

    public TargetAndScore GeneralOneScoreForSuppressOffensive() =>
        BingoOpenFirstWinOffensiveWithCheating();

    public TargetAndScore GeneralOneScoreForSuppressDefensive() =>
        BingoOpenFirstWinDefensiveWithCheating();

    public TargetAndScore GeneralOneScoreForDebacleOffensive() =>
        BingoDebacleOffensiveWithCheating();

    public TargetAndScore GeneralOneScoreForDebacleDefensive() =>
        BingoDebacleDefensiveWithCheating();

    public TargetAndScore GeneralOneScoreForFaultAndPursueOffensive() =>
        BingoOpenFirstFaultLoseOffensiveWithCheating();

    public TargetAndScore GeneralOneScoreForFaultAndPursueDefensive() =>
        BingoOpenFirstFaultLoseDefensiveWithCheating();

    public TargetAndScore GeneralOneScoreForLastFaultOffensive() =>
        BingoOpenFirstFaultLoseOffensiveWithCheating();

    public TargetAndScore GeneralOneScoreForLastFaultDefensive() =>
        BingoOpenFirstFaultLoseDefensiveWithCheating();

    // The board as the opponent reads it.

    BingoInfo[] Cards => bingoTarget!.bingoInfos;

    /// <summary>
    /// Reads the true value whatever the card's status, hidden ones too. An index of −1 would
    /// throw, so callers must have settled the case of no shown card first.
    /// </summary>
    int ValueOf(int k) => Cards[k].score;

    /// <summary>
    /// Gives card indexes, not cards, in board order; the list is empty when nothing fits, which
    /// AnyOf answers with its fallback.
    /// </summary>
    List<int> Where(Func<BingoInfo, bool> keep) =>
        [.. Enumerable.Range(0, Cards.Length).Where(i => keep(Cards[i]))];

    /// <summary>The first shown card of the highest value, −1 when none is shown.</summary>
    public int GetMaxShowCardIndex()
    {
        // The search starts at value 0 and compares strictly, so of equal cards the first is kept
        // and a shown card worth 0 is not picked: shown values 4, 9, 9 give the first 9.
        var (best, value) = (-1, 0);
        for (var i = 0; i < Cards.Length; i++)
            if (Cards[i].bingoStatus == BingoStatus.show && Cards[i].score > value)
                (best, value) = (i, Cards[i].score);
        return best;
    }

    public int HowManyHideCard() => Cards.Count(c => c.bingoStatus == BingoStatus.hide);

    /// <summary>
    /// Strictly larger: a hidden card equal to the shown one is no gain and is not counted.
    /// </summary>
    public int HowManyHideCardLargeThanShowCard(int maxShowScore) =>
        Cards.Count(c => c.bingoStatus == BingoStatus.hide && c.score > maxShowScore);

    /// <summary>
    /// Strictly smaller, so equal cards are in neither this count nor the one above.
    /// </summary>
    public int HowManyHideCardLetterThanShowCard(int maxShowScore) =>
        Cards.Count(c => c.bingoStatus == BingoStatus.hide && c.score < maxShowScore);

    /// <summary>The average value of the cards still in play.</summary>
    public int GetCurRealAvgScore()
    {
        // Hidden cards count with their true values and taken ones are left out. The division is
        // between whole numbers and drops the rest: 3, 8 and 9 give 20 / 3 = 6. With no card left
        // the result is 0 instead of a division by zero.
        var live = Cards.Where(c => c.bingoStatus != BingoStatus.ban).ToList();
        return live.Count == 0 ? 0 : live.Sum(c => c.score) / live.Count;
    }

    public int GetCurAvgScore() => GetCurRealAvgScore();

    // Pickers; the argument is the card to fall back on.

    static int AnyOf(List<int> candidates, int fallback) =>
        candidates.Count == 0 ? fallback : candidates[Rng.Range(0, candidates.Count)];

    /// <summary>The fair gamble on a hidden card.</summary>
    public int GetHideCardRandom(int maxShowIndex) =>
        AnyOf(Where(c => c.bingoStatus == BingoStatus.hide), maxShowIndex);

    public int GetLeastHideCardIndex(int maxShowIndex)
    {
        // The true values decide here, so the lowest hidden card is found for certain; of equal
        // ones the first in board order wins.
        var hidden = Where(c => c.bingoStatus == BingoStatus.hide);
        return hidden.Count == 0 ? maxShowIndex : hidden.MinBy(ValueOf);
    }

    /// <summary>A hidden card known to be at least the reference when the opponent is to win, at most it otherwise.</summary>
    public int GetHideCardRandomCheating(int refScore, int maxShowIndex) =>
        AnyOf(
            Model.IsExpectWin()
                ? Where(c => c.bingoStatus == BingoStatus.hide && c.score >= refScore)
                : Where(c => c.bingoStatus == BingoStatus.hide && c.score <= refScore),
            maxShowIndex
        );

    /// <summary>One of the two highest hidden cards at or above the reference.</summary>
    public int GetLargeHideCardRandomCheatingForWin(int refScore, int maxShowIndex)
    {
        var c = Where(x => x.bingoStatus == BingoStatus.hide && x.score >= refScore);
        // With two candidates or fewer there is nothing to narrow down, and an empty list gives
        // the fallback card.
        if (c.Count <= 2)
            return AnyOf(c, maxShowIndex);
        // Keeps the two highest seen so far. A card that beats either one also beats the lower
        // one, so the lower slot is the one replaced: 5, 7, 6, 9 start as 5 and 7, turn into 6 and
        // 7, and end as 9 and 7.
        var kept = new[] { c[0], c[1] };
        foreach (var k in c.Skip(2))
            if (ValueOf(k) > ValueOf(kept[0]) || ValueOf(k) > ValueOf(kept[1]))
                kept[ValueOf(kept[1]) < ValueOf(kept[0]) ? 1 : 0] = k;
        // An even draw between the two, so the very highest card is not a certainty.
        return kept[Rng.Range(0, 2)];
    }

    /// <summary>One of the two lowest hidden cards at or below the reference.</summary>
    public int GetLetterHideCardRandomCheatingForLose(int refScore, int maxShowIndex)
    {
        // Equal values qualify as well, so the card picked can match the reference but not beat
        // it.
        var c = Where(x => x.bingoStatus == BingoStatus.hide && x.score <= refScore);
        if (c.Count <= 2)
            return AnyOf(c, maxShowIndex);
        // The mirror of the search for the highest: a card below either kept one replaces the
        // higher of the two. 8, 3, 5, 2 start as 8 and 3, turn into 5 and 3, and end as 2 and 3.
        var kept = new[] { c[0], c[1] };
        foreach (var k in c.Skip(2))
            if (ValueOf(k) < ValueOf(kept[0]) || ValueOf(k) < ValueOf(kept[1]))
                kept[ValueOf(kept[0]) > ValueOf(kept[1]) ? 0 : 1] = k;
        return kept[Rng.Range(0, 2)];
    }

    /// <summary>Plans the arrow onto card k, at a random point on it.</summary>
    TargetAndScore Take(TargetAndScore record, int k)
    {
        // Index, value and hit node are written together so that they describe the same card. The
        // record passed in is changed and returned, so a later Take on it simply overwrites the
        // earlier choice.
        record.paramIndex = k;
        record.score = ValueOf(k);
        record.hitNode = bingoTarget!.GetInPointIndexRandom(k);
        return record;
    }

    // Record starters: with no card shown they settle the arrow at once.

    public int CheckHasShowCard(TargetAndScore record)
    {
        // A result of −1 tells the caller that the record is already filled and no chooser may
        // run, as there is no shown card to compare with. The fallback 0 matters only when no card
        // is hidden either.
        var m = GetMaxShowCardIndex();
        if (m == -1)
            Take(record, GetHideCardRandom(0));
        return m;
    }

    public int CheckHasShowCardWinCheating(TargetAndScore record) => CheckHasShowCard(record);

    public int CheckHasShowCardForCheating(TargetAndScore record)
    {
        // Differs from the plain starter in one point: with nothing shown it takes the lowest
        // hidden card instead of a random one. Hidden values 2, 6 and 9 thus give the 2 for
        // certain.
        var m = GetMaxShowCardIndex();
        if (m == -1)
            Take(record, GetLeastHideCardIndex(0));
        return m;
    }

    /// <summary>Hidden cards, those beating the best shown value, and their share.</summary>
    (int a, int b, float r) Odds(int m)
    {
        // The share is 0 when nothing is hidden, which avoids dividing by zero. Best shown 8 with
        // hidden 4, 7, 9 and 10 gives a = 4, b = 2 and r = 0.5. The card m must be a real index.
        var a = HowManyHideCard();
        var b = HowManyHideCardLargeThanShowCard(ValueOf(m));
        return (a, b, a == 0 ? 0f : b / (float)a);
    }

    // Fair choosers.

    public TargetAndScore GetShowCardFirst(TargetAndScore record, int m, float prob)
    {
        // The order of the arms decides. The hidden card is taken when all hidden ones are better,
        // or when the shown card is not above the average and the share r reaches prob. Shown 5
        // with hidden 3, 9 and 10 has average 6 and r = 0.67: prob 0.5 gambles, prob 0.69 stays. A
        // prob of −1 turns the share test off, leaving only the sure gain.
        var (a, b, r) = Odds(m);
        return (a, allBeat: b == a && b >= 1) switch
        {
            (0, _) => Take(record, m),
            (_, true) => Take(record, GetHideCardRandom(m)),
            _ when ValueOf(m) > GetCurRealAvgScore() => Take(record, m),
            _ when prob > 0.05f && r >= prob => Take(record, GetHideCardRandom(m)),
            _ => Take(record, m),
        };
    }

    public TargetAndScore GetHighprobHideFirst(TargetAndScore record, int m, float prob)
    {
        // Here the average plays no part. With no better hidden card the shown one is taken; a
        // prob of 0 or less gambles as soon as one hidden card is better, and a positive prob must
        // be exceeded, not just met. One better card out of four, r = 0.25, passes 0.2 but not
        // 0.3.
        var (a, _, r) = Odds(m);
        return a == 0 || r == 0 ? Take(record, m)
            : r == a || prob <= 0 || r > prob ? Take(record, GetHideCardRandom(m))
            : Take(record, m);
    }

    public TargetAndScore GetCardWhenBehind(TargetAndScore record, int m, float prob)
    {
        // On this draw the careful chooser runs with its share test off, so being behind does not
        // lead to a gamble on each arrow.
        if (OneIn(2))
            return GetShowCardFirst(record, m, -1);
        // The other draw gambles on the share alone. A prob up to 0.05 takes a hidden card
        // whenever at least one is better; above that r must exceed prob.
        var (a, _, r) = Odds(m);
        return a == 0 || r == 0 ? Take(record, m)
            : prob <= 0.05f ? Take(record, GetHideCardRandom(m))
            : r <= prob ? Take(record, m)
            : Take(record, GetHideCardRandom(m));
    }

    // Cheating choosers.

    TargetAndScore WinCheating(
        TargetAndScore record,
        int m,
        int refScore,
        float prob,
        Func<int, int, int> pick
    )
    {
        // Shaped like the fair chooser, but the shown card is held against refScore instead of the
        // average, and pick chooses the hidden card by its true value. The plans pass the shown
        // card's own value as refScore, so the choice rests on r: shown 6 with hidden 2, 8 and 9
        // gives 0.67, enough for prob 0.5.
        var (a, b, r) = Odds(m);
        return (a, allBeat: b == a && b >= 1) switch
        {
            (0, _) => Take(record, m),
            (_, true) => Take(record, pick(refScore, m)),
            _ when ValueOf(m) > refScore => Take(record, m),
            _ when prob > 0.05f && r >= prob => Take(record, pick(refScore, m)),
            _ => Take(record, m),
        };
    }

    /// <summary>
    /// The pick follows Model.IsExpectWin: at or above refScore when a win is expected, at or below
    /// it otherwise.
    /// </summary>
    public TargetAndScore GetShowCardFirstWinCheating(
        TargetAndScore record,
        int m,
        int refScore,
        float prob
    ) => WinCheating(record, m, refScore, prob, GetHideCardRandomCheating);

    /// <summary>
    /// Picks from the two highest hidden cards at or above refScore, whatever Model.IsExpectWin
    /// says, so this is the stronger push of the two.
    /// </summary>
    public TargetAndScore GetShowCardFirstMustWinCheating(
        TargetAndScore record,
        int m,
        int refScore,
        float prob
    ) => WinCheating(record, m, refScore, prob, GetLargeHideCardRandomCheatingForWin);

    public TargetAndScore GetShowCardFirstLoseCheating(
        TargetAndScore record,
        int m,
        int refScore,
        float prob
    )
    {
        // Here r is still the share of hidden cards better than the shown one, though the aim is
        // to end low.
        var (a, b, r) = Odds(m);
        if (a == 0)
            return Take(record, m);
        // When all hidden cards are better, no low one is left to steer to. One draw in four
        // becomes a planned fault, one takes the shown card, and two take the lowest hidden card.
        if (b == a && b >= 1)
            return Rng.Range(0, 4) switch
            {
                0 => GetAiFaultResult(record, m),
                1 => Take(record, m),
                _ => Take(record, GetLeastHideCardIndex(m)),
            };
        // A high share triggers the hidden pick, but the pick itself is steered by the expected
        // result. When no win is expected, shown 6 with hidden 2, 8 and 9 has r = 0.67, passes
        // prob 0.5 and lands on the 2. A lower prob therefore means more low cards.
        return prob > 0.05f && r >= prob
            ? Take(record, GetHideCardRandomCheating(refScore, m))
            : Take(record, m);
    }

    public TargetAndScore GetShowCardFirstMustLoseCheating(
        TargetAndScore record,
        int m,
        int refScore,
        float prob
    )
    {
        // Unlike the other choosers, the share counts the hidden cards below the shown one. Shown
        // 7 with hidden 2, 3 and 9 gives 2 / 3 = 0.67, so with refScore 7 and prob 0.5 it picks
        // the 2 or the 3.
        var a = HowManyHideCard();
        var below = HowManyHideCardLetterThanShowCard(ValueOf(m));
        var r = a == 0 ? 0f : below / (float)a;
        return (a, allBelow: below == a && below >= 1) switch
        {
            (0, _) => Take(record, m),
            (_, true) => Take(record, GetLetterHideCardRandomCheatingForLose(refScore, m)),
            _ when ValueOf(m) < refScore => Take(record, m),
            _ when prob > 0.05f && r >= prob => Take(
                record,
                GetLetterHideCardRandomCheatingForLose(refScore, m)
            ),
            _ => Take(record, m),
        };
    }

    /// <summary>A planned miss: off the card, a timed-out aim, or a low card.</summary>
    public TargetAndScore GetAiFaultResult(TargetAndScore record, int m)
    {
        // Draws the kind first and leaves it in aiFaultType, where it stays until the next arrow
        // is planned. Of nine equal draws one is a timeout, four go off the card and four become a
        // low card.
        GenaralFaultType();
        switch (aiFaultType)
        {
            // Index and value still name the card aimed at, and only the hit node lies elsewhere.
            // The miss can't be told from the score, only from the node and aiFaultType.
            case AiFaultType.outTarget:
                record.paramIndex = m;
                record.score = ValueOf(m);
                record.hitNode = bingoTarget!.GetOutPointIndexRandom(m);
                return record;
            // The record looks like a normal arrow onto the shown card; aiFaultType alone marks it
            // as timed out.
            case AiFaultType.timeout:
                return Take(record, m);
            default:
                return GetLowScorePoint(record, m);
        }
    }

    /// <summary>A taken card or one below the best shown value.</summary>
    public TargetAndScore GetLowScorePoint(TargetAndScore record, int m)
    {
        // A taken card qualifies whatever its value, and others only when strictly below the shown
        // one, hidden or not. If none fits, the arrow goes to the shown card m although the fault
        // stays marked as lowScore.
        var v = ValueOf(m);
        return Take(record, AnyOf(Where(c => c.bingoStatus == BingoStatus.ban || c.score < v), m));
    }

    // The plans. Each reads the round, totals and character afresh.

    /// <summary>The state one plan reads: best shown card m of value V, totals S and O, and the reach O + V.</summary>
    readonly record struct Board(int m, int V, int S, int O, int R, AiCharacter who, int arena)
    {
        /// <summary>
        /// The opponent's total if it takes the best shown card now. Shooting second, it compares
        /// this with the player's total to see whether the sure card is enough.
        /// </summary>
        public int reach => O + V;
        /// <summary>
        /// The opponent's lead before this arrow, negative when it is behind.
        /// </summary>
        public int d => O - S;
    }

    /// <summary>
    /// A snapshot, so all conditions of a plan see the same scores. The round is capped at 5, so
    /// shoot-off rounds fall into the arms of the last round. The card m must be a real index, as
    /// its value is read here.
    /// </summary>
    Board Read(int m) =>
        new(
            m,
            ValueOf(m),
            RoundDataManager.selfScore,
            RoundDataManager.otherScore,
            Math.Min(RoundDataManager.gameRound, 5),
            Model.character,
            RoundDataManager.curLevel
        );

    /// <summary>A chance of k in n.</summary>
    static bool Chance(int k, int n) => Rng.Range(0, n) < k;

    TargetAndScore Plan(bool losing, Func<TargetAndScore, Board, TargetAndScore> rules)
    {
        var record = new TargetAndScore();
        // The flag only changes what happens with no shown card: a losing plan takes the lowest
        // hidden card, the others a random one.
        var m = losing ? CheckHasShowCardForCheating(record) : CheckHasShowCard(record);
        // With −1 the record is already complete, and the board must not be read, since a value at
        // index −1 would throw.
        return m == -1 ? record : rules(record, Read(m));
    }

    /// <summary>
    /// A p of −1 keeps the shown card unless all hidden ones are better.
    /// </summary>
    TargetAndScore First(TargetAndScore t, Board b, float p) => GetShowCardFirst(t, b.m, p);

    /// <summary>
    /// The lower p is, the smaller the chance it accepts; at 0 one better hidden card is enough.
    /// </summary>
    TargetAndScore High(TargetAndScore t, Board b, float p) => GetHighprobHideFirst(t, b.m, p);

    TargetAndScore Behind(TargetAndScore t, Board b, float p) => GetCardWhenBehind(t, b.m, p);

    /// <summary>
    /// Passes the shown value as reference, so no steered pick is below it while a win is expected.
    /// </summary>
    TargetAndScore Win(TargetAndScore t, Board b, float p) =>
        GetShowCardFirstWinCheating(t, b.m, b.V, p);

    /// <summary>
    /// Same reference as Win, but with the two highest hidden cards as candidates.
    /// </summary>
    TargetAndScore MustWin(TargetAndScore t, Board b, float p) =>
        GetShowCardFirstMustWinCheating(t, b.m, b.V, p);

    /// <summary>
    /// Same reference again; while no win is expected, a steered pick is not above the shown value.
    /// </summary>
    TargetAndScore Lose(TargetAndScore t, Board b, float p) =>
        GetShowCardFirstLoseCheating(t, b.m, b.V, p);

    TargetAndScore Fault(TargetAndScore t, Board b) => GetAiFaultResult(t, b.m);

    TargetAndScore CardM(TargetAndScore t, Board b) => Take(t, b.m);

    TargetAndScore Hidden(TargetAndScore t, Board b) => Take(t, GetHideCardRandom(b.m));

    /// <summary>
    /// Skips the share test and goes for a hidden card at once. The direction comes from the
    /// expected result and not from the calling plan, so the same helper serves winning and losing
    /// plans. With no fitting card it stays on m.
    /// </summary>
    TargetAndScore CheatPick(TargetAndScore t, Board b) =>
        Take(t, GetHideCardRandomCheating(b.V, b.m));

    /// <summary>
    /// Round 1 takes the shown card only if it is above the average. Rounds 2 to 4 gamble by share
    /// only for a showy opponent. In the last round a level or leading opponent needs a share of
    /// 0.6, while one behind chooses by character: showy gambles above 0.3, conservative stays with
    /// the sure gain, and others mix the two ways.
    /// </summary>
    public TargetAndScore BingoOpenFirstOffensive() =>
        Plan(
            false,
            (t, b) =>
                (b.R, b.who) switch
                {
                    (1, _) => b.V > GetCurRealAvgScore() ? CardM(t, b) : Hidden(t, b),
                    (<= 4, AiCharacter.Publicity) => First(t, b, 0.5f),
                    (<= 4, _) => First(t, b, -1),
                    _ when b.O >= b.S => First(t, b, 0.6f),
                    (_, AiCharacter.Publicity) => High(t, b, 0.3f),
                    (_, AiCharacter.Conservative) => First(t, b, -1),
                    _ => Behind(t, b, 0.5f),
                }
        );

    /// <summary>
    /// The player's arrow is already counted, so gap tells whether the shown card would draw level:
    /// O 20, V 6 and S 30 give −4. In round 4 a gap of 0 or more takes that card, and wider gaps
    /// are listed before narrower ones so that they match first. From round 5 a short opponent goes
    /// through Behind with p 0, which in its gambling half needs just one better hidden card.
    /// </summary>
    public TargetAndScore BingoOpenFirstDefensive() =>
        Plan(
            false,
            (t, b) =>
                (b.R, b.who, gap: b.reach - b.S) switch
                {
                    (<= 3, AiCharacter.Publicity, _) => First(t, b, 0.5f),
                    (<= 3, _, _) => First(t, b, -1),
                    (4, _, >= 0) => CardM(t, b),
                    (4, AiCharacter.Publicity, <= -8) => High(t, b, 0.33f),
                    (4, AiCharacter.Publicity, _) => Behind(t, b, 0.5f),
                    (4, AiCharacter.Conservative, <= -11) => First(t, b, 0.69f),
                    (4, AiCharacter.Conservative, _) => First(t, b, -1),
                    (4, _, <= -10) => High(t, b, 0.33f),
                    (4, _, _) => Behind(t, b, 0.6f),
                    (_, _, >= 0) => First(t, b, -1),
                    _ => Behind(t, b, 0),
                }
        );

    /// <summary>
    /// The lead is tested from high to low, so an arm for −5 covers only what the arm for 5 left
    /// over, −5 to 4. A showy opponent in round 3 with 12 against 15 has −3 and uses Win at 0.5; at
    /// −6 it uses MustWin at 0.33. Thresholds fall as it drops behind: four behind in round 5, with
    /// one better card among five hidden (0.2), the showy one goes for it at 0.1 and the
    /// conservative one stays at 0.4.
    /// </summary>
    public TargetAndScore BingoOpenFirstWinOffensiveWithCheating() =>
        Plan(
            false,
            (t, b) =>
                (b.R, b.who, b.d) switch
                {
                    (1, _, _) when b.V > GetCurRealAvgScore() => CardM(t, b),
                    (1, AiCharacter.Conservative, _) => CardM(t, b),
                    (1, _, _) => CheatPick(t, b),
                    (<= 3, AiCharacter.Publicity, >= 5) => First(t, b, 0.5f),
                    (<= 3, AiCharacter.Publicity, >= -5) => Win(t, b, 0.5f),
                    (<= 3, AiCharacter.Publicity, _) => MustWin(t, b, 0.33f),
                    (<= 3, _, >= 5) => First(t, b, -1),
                    (<= 3, _, >= -5) => Win(t, b, 0.6f),
                    (<= 3, _, _) => MustWin(t, b, 0.4f),
                    (4, AiCharacter.Publicity, >= 0) => MustWin(t, b, 0.5f),
                    (4, AiCharacter.Publicity, >= -3) => MustWin(t, b, 0.4f),
                    (4, AiCharacter.Publicity, _) => MustWin(t, b, 0.3f),
                    (4, _, >= 0) => Win(t, b, 0.6f),
                    (4, _, >= -3) => MustWin(t, b, 0.5f),
                    (4, _, _) => MustWin(t, b, 0.3f),
                    (_, _, >= 0) => MustWin(t, b, 0.6f),
                    (_, AiCharacter.Publicity, _) => MustWin(t, b, 0.1f),
                    (_, AiCharacter.Conservative, _) => MustWin(t, b, 0.4f),
                    _ => MustWin(t, b, 0.25f),
                }
        );

    /// <summary>
    /// Character is matched before round, so the arms with a wildcard character serve whoever the
    /// named ones above them left over. The margins are on the reach: in round 4 against S 30, a
    /// showy opponent reaching 35 plays safe, one reaching 28 to 34 uses MustWin at 0.4, and one
    /// reaching 27 or less at 0.3. From round 5 a tie counts as reached, and a short opponent
    /// accepts a share of only 0.1.
    /// </summary>
    public TargetAndScore BingoOpenFirstWinDefensiveWithCheating() =>
        Plan(
            false,
            (t, b) =>
                (b.who, b.R) switch
                {
                    (AiCharacter.Publicity, 1) => Win(t, b, 0.5f),
                    (AiCharacter.Publicity, <= 3) => b.reach + 3 <= b.S
                        ? First(t, b, -1)
                        : Win(t, b, 0.5f),
                    (AiCharacter.Publicity, 4) => b.reach - 5 >= b.S ? First(t, b, -1)
                    : b.reach + 2 >= b.S ? MustWin(t, b, 0.4f)
                    : MustWin(t, b, 0.3f),
                    (AiCharacter.Publicity, _) => b.reach >= b.S
                        ? First(t, b, -1)
                        : Win(t, b, 0.1f),
                    (_, <= 2) => First(t, b, -1),
                    (AiCharacter.Conservative, 3) => b.reach + 7 >= b.S
                        ? First(t, b, -1)
                        : MustWin(t, b, 0.5f),
                    (AiCharacter.Conservative, 4) => b.reach >= b.S ? Win(t, b, 0.5f)
                    : b.reach + 4 >= b.S ? Win(t, b, 0.33f)
                    : MustWin(t, b, 0.2f),
                    (_, 3) => b.reach + 6 >= b.S ? First(t, b, -1) : MustWin(t, b, 0.5f),
                    (_, 4) => b.reach >= b.S ? First(t, b, -1)
                    : b.reach + 4 >= b.S ? MustWin(t, b, 0.5f)
                    : MustWin(t, b, 0.33f),
                    _ => b.reach >= b.S ? First(t, b, -1) : MustWin(t, b, 0.1f),
                }
        );

    /// <summary>Kept with the plans; no course selects it.</summary>
    public TargetAndScore HighProHideFirstOffensive() =>
        Plan(
            false,
            (t, b) =>
                (b.R, ahead: b.O >= b.S, b.who) switch
                {
                    (1, _, _) => b.V > GetCurRealAvgScore() ? CardM(t, b) : Hidden(t, b),
                    (<= 4, true, _) => First(t, b, -1),
                    (<= 3, false, _) => High(t, b, 0.65f),
                    (4, false, AiCharacter.Publicity) => High(t, b, 0.3f),
                    (4, false, _) => High(t, b, 0.5f),
                    (_, false, _) => High(t, b, 0),
                    (_, true, AiCharacter.Publicity) => High(t, b, 0.5f),
                    (_, true, AiCharacter.Conservative) => First(t, b, -1),
                    _ => High(t, b, 0.7f),
                }
        );

    /// <summary>Kept with the plans; no course selects it.</summary>
    public TargetAndScore HighProHideFirstDefensive() =>
        Plan(
            false,
            (t, b) =>
                (b.R, reached: b.reach >= b.S, b.who) switch
                {
                    (<= 3, _, AiCharacter.Publicity) => High(t, b, 0.5f),
                    (<= 3, _, AiCharacter.Conservative) => High(t, b, 0.7f),
                    (<= 3, _, _) => High(t, b, 0.65f),
                    (_, true, AiCharacter.Publicity) => High(t, b, 0.6f),
                    (_, true, _) => First(t, b, -1),
                    (4, false, AiCharacter.Publicity) => High(t, b, 0.5f),
                    (4, false, AiCharacter.Conservative) => High(t, b, 0.7f),
                    (4, false, _) => High(t, b, 0.6f),
                    _ => High(t, b, 0),
                }
        );

    // Losing plans, opponent first.

    /// <summary>Round 1 of a losing plan opening the round: a planned fault, else the best shown card, a showy opponent sometimes a low hidden one.</summary>
    TargetAndScore LosingOpener(TargetAndScore t, Board b, int k, int n) =>
        Chance(k, n) ? Fault(t, b)
        : b.who == AiCharacter.Publicity && OneIn(3) ? CheatPick(t, b)
        : CardM(t, b);

    /// <summary>The last rounds of a losing plan opening the round; <paramref name="normalAheadFault"/> is the fault chance of a plain opponent that leads.</summary>
    TargetAndScore LosingLastRounds(TargetAndScore t, Board b, (int k, int n) normalAheadFault) =>
        (b.who, b.O - b.S) switch
        {
            (AiCharacter.Publicity, >= 3) => Lose(t, b, 0.5f),
            (AiCharacter.Publicity, >= 0) => Lose(t, b, 0.4f),
            (AiCharacter.Publicity, >= -3) => Lose(t, b, 0.3f),
            (AiCharacter.Publicity, _) => Lose(t, b, 0.1f),
            (AiCharacter.Conservative, < -3) => Lose(t, b, 0.3f),
            (AiCharacter.Conservative, _) => First(t, b, -1),
            (_, >= 0) => Chance(normalAheadFault.k, normalAheadFault.n)
                ? Fault(t, b)
                : Lose(t, b, 0.6f),
            (_, >= -3) => Lose(t, b, 0.5f),
            _ => Lose(t, b, 0.33f),
        };

    /// <summary>
    /// The mildest losing plan when the opponent opens. In round 1 it faults one time in six below
    /// arena 4 and one in four from there on. In rounds 2 to 4 a showy opponent uses 0.33 when 13
    /// or more ahead or over 6 behind, and 0.5 in between: shown 8 with hidden 3, 5 and 9 has a
    /// share of 0.333, so 0.33 steers to the 3 or 5 and 0.5 keeps the 8. The arena also sets the
    /// last-round fault chance of a plain opponent that is not behind.
    /// </summary>
    public TargetAndScore BingoOpenFirstLoseOffensiveWithCheating() =>
        Plan(
            true,
            (t, b) =>
                (b.R, b.who) switch
                {
                    (1, _) => LosingOpener(t, b, 1, b.arena < 4 ? 6 : 4),
                    (<= 4, AiCharacter.Publicity) => b.O >= b.S + 13 ? Lose(t, b, 0.33f)
                    : b.O < b.S - 6 ? Lose(t, b, 0.33f)
                    : Lose(t, b, 0.5f),
                    (<= 4, _) => b.O >= b.S - 6 ? First(t, b, -1) : Lose(t, b, 0.4f),
                    _ => LosingLastRounds(t, b, (1, b.arena < 4 ? 4 : 3)),
                }
        );

    /// <summary>
    /// After round 1 a fault is drawn one time in three before score or character is looked at, so
    /// the later chances add to it. A showy opponent 13 ahead in rounds 2 to 4 faults in 1/3 + 2/3
    /// · 2/5 = 60% of its arrows, and in the middle range in 1/3 + 2/3 · 1/7, about 43%. Lose can
    /// add a few more when all hidden cards are better.
    /// </summary>
    public TargetAndScore BingoOpenFirstFaultLoseOffensiveWithCheating() =>
        Plan(
            true,
            (t, b) =>
                (b.R, b.who) switch
                {
                    (1, _) => LosingOpener(t, b, 1, 3),
                    _ when Chance(1, 3) => Fault(t, b),
                    (<= 4, AiCharacter.Publicity) => b.O >= b.S + 13
                        ? (Chance(2, 5) ? Fault(t, b) : Lose(t, b, 0.33f))
                    : b.O < b.S - 6 ? Lose(t, b, 0.33f)
                    : Chance(1, 7) ? Fault(t, b)
                    : Lose(t, b, 0.5f),
                    (<= 4, _) => OneIn(3) ? CheatPick(t, b)
                    : b.O >= b.S - 6 ? (Chance(2, 5) ? Fault(t, b) : First(t, b, -1))
                    : Lose(t, b, 0.4f),
                    _ => LosingLastRounds(t, b, (1, 4)),
                }
        );

    /// <summary>
    /// The same ladder with heavier faults: half the arrows in round 1, and for a showy opponent in
    /// rounds 2 to 4 about 78% when 13 ahead (1/3 + 2/3 · 2/3) and 60% in the middle range. The
    /// first arm must stay above the general one-in-three draw, or round 1 would lose its own
    /// chance.
    /// </summary>
    public TargetAndScore BingoDebacleOffensiveWithCheating() =>
        Plan(
            true,
            (t, b) =>
                (b.R, b.who) switch
                {
                    (1, _) => LosingOpener(t, b, 1, 2),
                    _ when Chance(1, 3) => Fault(t, b),
                    (<= 4, AiCharacter.Publicity) => b.O >= b.S + 13
                        ? (Chance(2, 3) ? Fault(t, b) : Lose(t, b, 0.33f))
                    : b.O < b.S - 6 ? Lose(t, b, 0.33f)
                    : Chance(2, 5) ? Fault(t, b)
                    : Lose(t, b, 0.5f),
                    (<= 4, _) => OneIn(3) ? CheatPick(t, b)
                    : b.O <= b.S - 7 ? (Chance(3, 5) ? Fault(t, b) : First(t, b, -1))
                    : Lose(t, b, 0.4f),
                    _ => LosingLastRounds(t, b, (1, 4)),
                }
        );

    // Losing plans, player first: the player's arrow of this round is in S.

    /// <summary>The fault shot with a chance of k in n, otherwise the given choice.</summary>
    TargetAndScore FaultOr(
        TargetAndScore t,
        Board b,
        int k,
        int n,
        Func<TargetAndScore> otherwise
    ) => Chance(k, n) ? Fault(t, b) : otherwise();

    /// <summary>Round 4 of a showy opponent's losing plan: far ahead it may fault, near it stays short, far behind it picks high.</summary>
    TargetAndScore ShowyRound4(TargetAndScore t, Board b, int k, int n) =>
        b.reach - 5 >= b.S ? FaultOr(t, b, k, n, () => Lose(t, b, 0.5f))
        : b.reach + 2 >= b.S ? Lose(t, b, 0.4f)
        : MustWin(t, b, 0.3f);

    /// <summary>
    /// Faults are drawn mostly where the shown card would already be enough. From round 5, O 33 and
    /// V 8 reach 41 against S 41: a tie is not short, so a showy opponent faults one time in three,
    /// while at 40 it uses Lose at 0.1. A conservative opponent faults in round 1 one time in eight
    /// below arena 4 and one in four above. Plain opponents are served by the wildcard arms, which
    /// must stay below the named ones.
    /// </summary>
    public TargetAndScore BingoOpenFirstLoseDefensiveWithCheating() =>
        Plan(
            true,
            (t, b) =>
                (b.who, b.R) switch
                {
                    (AiCharacter.Publicity, 1) => FaultOr(t, b, 1, 6, () => Lose(t, b, 0.5f)),
                    (AiCharacter.Publicity, <= 3) => b.reach + 3 <= b.S
                        ? First(t, b, -1)
                        : Lose(t, b, 0.5f),
                    (AiCharacter.Publicity, 4) => ShowyRound4(t, b, 1, 3),
                    (AiCharacter.Publicity, _) => b.reach < b.S
                        ? Lose(t, b, 0.1f)
                        : FaultOr(t, b, 1, 3, () => Lose(t, b, 0.5f)),
                    (AiCharacter.Conservative, 1) => FaultOr(
                        t,
                        b,
                        1,
                        b.arena < 4 ? 8 : 4,
                        () => First(t, b, -1)
                    ),
                    (AiCharacter.Conservative, <= 3) => b.reach + 7 >= b.S
                        ? First(t, b, -1)
                        : Lose(t, b, 0.5f),
                    (AiCharacter.Conservative, 4) => b.reach >= b.S
                        ? FaultOr(t, b, 2, 5, () => First(t, b, -1))
                    : b.reach + 4 >= b.S ? Lose(t, b, 0.33f)
                    : Lose(t, b, 0.2f),
                    (AiCharacter.Conservative, _) => b.reach >= b.S
                        ? FaultOr(t, b, 2, 5, () => First(t, b, -1))
                        : Lose(t, b, 0.1f),
                    (_, <= 2) => First(t, b, -1),
                    (_, 3) => b.reach + 6 >= b.S ? First(t, b, -1) : Lose(t, b, 0.5f),
                    (_, 4) => b.reach + 4 >= b.S
                        ? FaultOr(t, b, 1, 4, () => First(t, b, -1))
                        : Lose(t, b, 0.33f),
                    _ => b.reach < b.S
                        ? Lose(t, b, 0.1f)
                        : FaultOr(t, b, 1, 3, () => First(t, b, -1)),
                }
        );

    /// <summary>
    /// Each arm draws a fault before it looks at the score. The second choice is a lambda that runs
    /// only when that draw fails, so a nested FaultOr is a second chance and not a replacement. A
    /// showy opponent with enough from round 5 on faults in 1/4 + 3/4 · 1/2 = 62.5% of its arrows.
    /// A conservative one in round 4 reaches 60% when 10 or more over the player, and about 47%
    /// when level or up to 9 over.
    /// </summary>
    public TargetAndScore BingoOpenFirstFaultLoseDefensiveWithCheating() =>
        Plan(
            true,
            (t, b) =>
                (b.who, b.R) switch
                {
                    (AiCharacter.Publicity, 1) => FaultOr(t, b, 1, 4, () => Lose(t, b, 0.5f)),
                    (AiCharacter.Publicity, <= 3) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () => b.reach + 3 <= b.S ? First(t, b, -1) : Lose(t, b, 0.5f)
                    ),
                    (AiCharacter.Publicity, 4) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () => ShowyRound4(t, b, 1, 3)
                    ),
                    (AiCharacter.Publicity, _) => FaultOr(
                        t,
                        b,
                        1,
                        4,
                        () =>
                            b.reach < b.S
                                ? Lose(t, b, 0.1f)
                                : FaultOr(t, b, 1, 2, () => Lose(t, b, 0.5f))
                    ),
                    (AiCharacter.Conservative, 1) => FaultOr(t, b, 1, 4, () => First(t, b, -1)),
                    (AiCharacter.Conservative, <= 3) => FaultOr(
                        t,
                        b,
                        1,
                        4,
                        () =>
                            b.reach + 7 > b.S
                                ? Lose(t, b, 0.5f)
                                : FaultOr(t, b, 1, 4, () => First(t, b, -1))
                    ),
                    (AiCharacter.Conservative, 4) => FaultOr(
                        t,
                        b,
                        1,
                        5,
                        () =>
                            b.reach >= b.S + 10 ? FaultOr(t, b, 1, 2, () => First(t, b, -1))
                            : b.reach >= b.S ? FaultOr(t, b, 1, 3, () => First(t, b, -1))
                            : b.reach + 4 >= b.S ? Lose(t, b, 0.33f)
                            : Lose(t, b, 0.2f)
                    ),
                    (AiCharacter.Conservative, _) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach < b.S
                                ? Lose(t, b, 0.1f)
                                : FaultOr(t, b, 1, 3, () => First(t, b, -1))
                    ),
                    (_, <= 2) => FaultOr(t, b, 1, 3, () => First(t, b, -1)),
                    (_, 3) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () => b.reach + 6 <= b.S ? First(t, b, -1) : Lose(t, b, 0.5f)
                    ),
                    (_, 4) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach + 4 >= b.S
                                ? FaultOr(t, b, 1, 3, () => First(t, b, -1))
                                : Lose(t, b, 0.33f)
                    ),
                    _ => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach > b.S
                                ? Lose(t, b, 0.1f)
                                : FaultOr(t, b, 1, 3, () => First(t, b, -1))
                    ),
                }
        );

    /// <summary>
    /// Built like the fault-prone plan, with larger second draws. A showy opponent faults in 1/3 +
    /// 2/3 · 1/2 = 2/3 of its round 4 arrows when the shown card puts it 5 or more over the player,
    /// and in 7/9 from round 5 on when that card is enough. The inner conditions decide only
    /// between a further fault and a low choice, so changing an outer chance shifts the total for
    /// all score ranges of that arm.
    /// </summary>
    public TargetAndScore BingoDebacleDefensiveWithCheating() =>
        Plan(
            true,
            (t, b) =>
                (b.who, b.R) switch
                {
                    (AiCharacter.Publicity, 1) => FaultOr(t, b, 1, 3, () => Lose(t, b, 0.5f)),
                    (AiCharacter.Publicity, <= 3) => FaultOr(t, b, 1, 2, () => Lose(t, b, 0.5f)),
                    (AiCharacter.Publicity, 4) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () => ShowyRound4(t, b, 1, 2)
                    ),
                    (AiCharacter.Publicity, _) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach < b.S
                                ? Lose(t, b, 0.1f)
                                : FaultOr(t, b, 2, 3, () => Lose(t, b, 0.5f))
                    ),
                    (AiCharacter.Conservative, 1) => FaultOr(t, b, 1, 3, () => First(t, b, -1)),
                    (AiCharacter.Conservative, <= 3) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach + 7 <= b.S
                                ? Lose(t, b, 0.5f)
                                : FaultOr(t, b, 2, 5, () => Lose(t, b, 0.5f))
                    ),
                    (AiCharacter.Conservative, 4) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach >= b.S ? FaultOr(t, b, 1, 2, () => Lose(t, b, 0.33f))
                            : b.reach + 4 >= b.S ? Lose(t, b, 0.33f)
                            : Lose(t, b, 0.2f)
                    ),
                    (AiCharacter.Conservative, _) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach < b.S
                                ? Lose(t, b, 0.1f)
                                : FaultOr(t, b, 2, 3, () => Lose(t, b, 0.1f))
                    ),
                    (_, <= 2) => FaultOr(t, b, 2, 5, () => First(t, b, -1)),
                    (_, 3) => FaultOr(
                        t,
                        b,
                        2,
                        5,
                        () => b.reach + 6 <= b.S ? First(t, b, -1) : Lose(t, b, 0.5f)
                    ),
                    (_, 4) => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach + 4 < b.S
                                ? Lose(t, b, 0.33f)
                                : FaultOr(t, b, 1, 2, () => Lose(t, b, 0.4f))
                    ),
                    _ => FaultOr(
                        t,
                        b,
                        1,
                        3,
                        () =>
                            b.reach <= b.S
                                ? FaultOr(t, b, 1, 3, () => First(t, b, -1))
                                : FaultOr(t, b, 1, 2, () => Lose(t, b, 0.1f))
                    ),
                }
        );
}
