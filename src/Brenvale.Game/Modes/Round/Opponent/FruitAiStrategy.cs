/*
 * Decides which fruit the opponent shoots at and whether the arrow hits, passes it or runs out of
 * time. CalAiOneShootResult clears the fault type, then GeneralScoreWithExpectResult chooses a
 * plan from the expected result and from whether the opponent opens. The win, lose and suppress
 * plans are tables: FromTable finds the first row fitting character, round and lead, picks a live
 * fruit and draws the row's miss chance. The fault plans wrap the small lose plans in
 * FaultAndPursue, which adds extra passes and timeouts. Everything reads the live fruits from
 * fruitTargetControl, and with none left the result is a timeout.
 */
using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent picks its fruit.</summary>
public class FruitAiStrategy : RoundAiStrategyBase
{
    /// <summary>The duel's fruit targets, which the plans aim at.</summary>
    public RoundargetsControl? fruitTargetControl;

    /// <summary>Which fruit a table row goes for.</summary>
    public enum FruitPick
    {
        /// <summary>
        /// A live fruit worth 15, or one worth 10 when no 15 is left.
        /// </summary>
        large,
        /// <summary>
        /// A live fruit worth 10, or one worth 15 when no 10 is left, so a small pick can still
        /// bring the higher score.
        /// </summary>
        small,
        /// <summary>
        /// An even draw between the large and the small pick.
        /// </summary>
        either,

        /// <summary>Large three times in four, small once.</summary>
        mostlyLarge,

        /// <summary>Either, but only a small pick can be passed.</summary>
        eitherSmallMisses,

        /// <summary>Large, with a second pass draw of 1/3 (worth 10) or 1/4 after the row's own.</summary>
        largeTwice,
    }

    /// <summary>A chance of k in n, drawn as a whole number from 0 to n − 1 that comes out below k; (0, 0) never happens and k ≥ n always does.</summary>
    public readonly record struct Odds(int k, int n)
    {
        /// <summary>
        /// The n &gt; 0 test tells a certain (1, 1) from an unset (0, 0), and neither uses up a
        /// random number. For (2, 5) the draw gives 0 to 4, and 0 or 1 counts, a chance of 2 in 5.
        /// </summary>
        public bool Draw() => k >= n ? n > 0 : k > 0 && Rng.Range(0, n) < k;

        /// <summary>
        /// Lets the tables write a chance as a plain pair such as (1, 3).
        /// </summary>
        public static implicit operator Odds((int k, int n) odds) => new(odds.k, odds.n);
    }

    /// <summary>One row of a plan table: the character (null for any), inclusive round and lead bands, the pick and its miss chances for a fruit worth 10 and for any other.</summary>
    public readonly record struct FruitRow(
        AiCharacter? Character,
        int RLo,
        int RHi,
        int DLo,
        int DHi,
        FruitPick Pick,
        Odds Miss10 = default,
        Odds MissOther = default
    );

    /// <summary>
    /// Computed on each read rather than stored, so the table initialisers can use it whatever the
    /// order of declarations.
    /// </summary>
    static Odds Always => new(1, 1);
    /// <summary>
    /// The default (0, 0), the same value a row gets when it leaves its miss chances out.
    /// </summary>
    static Odds Never => default;

    /// <summary>
    /// Together with Min this leaves a band open at one end; the comparisons are inclusive, so even
    /// the extreme int values match.
    /// </summary>
    const int Max = int.MaxValue;
    const int Min = int.MinValue;
    const AiCharacter N = AiCharacter.normal;
    const AiCharacter P = AiCharacter.Publicity;
    const AiCharacter C = AiCharacter.Conservative;
    const FruitPick Large = FruitPick.large;
    const FruitPick Small = FruitPick.small;
    const FruitPick Either = FruitPick.either;

    /// <summary>
    /// These rows are spread into both small win tables, so a change here affects the opponent
    /// whether it opens or not. The field must stay above those tables: static initialisers run in
    /// textual order, and further down it would still be null when they spread it.
    /// </summary>
    static readonly FruitRow[] ConservativeSmallWin =
    [
        new(C, 1, 1, Min, Max, Small),
        new(C, 2, Max, Min, 4, Large),
        new(C, 2, Max, 5, 14, Small),
        new(C, 2, Max, 15, Max, Small, (1, 3), (2, 5)),
    ];

    /// <summary>
    /// Bands for one character must meet without gaps, since a lead that fits no row gets the plain
    /// large pick of FromTable. Example: a normal opponent in round 2 with a lead of 12 draws
    /// either fruit, then passes a 10 one time in three and a 15 one time in two.
    /// </summary>
    public static readonly FruitRow[] SmallWinOffensive =
    [
        new(N, 1, 1, Min, Max, Either),
        new(N, 2, 3, Min, -1, Large),
        new(N, 2, 3, 0, 4, Either),
        new(N, 2, 3, 5, 9, Either, (1, 3), (1, 3)),
        new(N, 2, 3, 10, 15, Either, (1, 3), (1, 2)),
        new(N, 2, 3, 16, Max, Either, (1, 2), (2, 3)),
        new(N, 4, Max, Min, 4, Large),
        new(N, 4, Max, 5, 14, Either),
        new(N, 4, Max, 15, Max, Small, (1, 3), (2, 5)),
        new(P, 1, 1, Min, 9, Large),
        new(P, 1, 1, 10, 14, Large, (2, 5), Never),
        new(P, 1, 1, 15, Max, Large, (1, 4), (2, 5)),
        new(P, 4, 4, Min, 9, Large),
        new(P, 4, 4, 10, 14, Large, (2, 5), Never),
        new(P, 4, 4, 15, Max, Large, (1, 4), (2, 5)),
        new(P, 2, 3, Min, 9, Large),
        new(P, 2, 3, 10, Max, Large, (1, 3), (3, 5)),
        new(P, 5, Max, Min, 9, Large),
        new(P, 5, Max, 10, 14, Large, (1, 3), Never),
        new(P, 5, Max, 15, Max, Large, (1, 4), (1, 3)),
        .. ConservativeSmallWin,
    ];

    /// <summary>
    /// For Publicity in rounds 1 to 3 with a lead of 0 or more, two draws add up. A fruit worth 15
    /// is passed with 3/5 + 2/5 × 1/4 = 7/10, and one worth 10 with 1/3 + 2/3 × 1/3 = 5/9.
    /// </summary>
    public static readonly FruitRow[] SmallWinDefensive =
    [
        new(N, 1, 1, Min, Max, Either),
        new(N, 2, 3, Min, -6, Large),
        new(N, 2, 3, -5, 4, FruitPick.mostlyLarge, (1, 3), (1, 3)),
        new(N, 2, 3, 5, 9, Either, (1, 3), (1, 2)),
        new(N, 2, 3, 10, Max, Either, (1, 2), (2, 3)),
        new(N, 4, 4, Min, -6, Large),
        new(N, 4, 4, -5, -1, Either, (1, 3), (1, 5)),
        new(N, 4, 4, 0, 4, Either, (1, 5), (1, 3)),
        new(N, 4, 4, 5, Max, Either, (1, 3), (2, 5)),
        new(N, 5, Max, Min, 4, Large),
        new(N, 5, Max, 5, 14, Either),
        new(N, 5, Max, 15, Max, Small, (1, 3), (2, 5)),
        new(P, 1, 3, Min, -6, Large),
        new(P, 1, 3, -5, -1, Large, (1, 3), (1, 4)),
        new(P, 1, 3, 0, Max, FruitPick.largeTwice, (1, 3), (3, 5)),
        new(P, 4, Max, Min, -1, Large),
        new(P, 4, Max, 0, Max, Large, (1, 4), (2, 5)),
        .. ConservativeSmallWin,
    ];

    /// <summary>
    /// The debacle course uses this table too, as do three in four fault arrows when the opponent
    /// opens. A normal opponent in round 5 or later passes for certain at a lead of 5 to 15, while
    /// at 16 it goes small and passes a 10 one time in three.
    /// </summary>
    public static readonly FruitRow[] SmallLoseOffensive =
    [
        new(N, 1, 1, Min, Max, FruitPick.eitherSmallMisses, (1, 4), (1, 4)),
        new(N, 2, 3, Min, -1, Large),
        new(N, 2, 3, 0, 9, Either),
        new(N, 2, 3, 10, Max, Either, (1, 3), (1, 2)),
        new(N, 4, 4, Min, 4, Large),
        new(N, 4, 4, 5, 14, Either),
        new(N, 4, 4, 15, Max, Small, (1, 3), (2, 5)),
        new(N, 5, Max, Min, -11, Either, (1, 3), (2, 3)),
        new(N, 5, Max, -10, -6, Either, (1, 2), (2, 3)),
        new(N, 5, Max, -5, -1, Either, (2, 3), (2, 3)),
        new(N, 5, Max, 0, 4, Either, (2, 3), Always),
        new(N, 5, Max, 5, 15, Either, Always, Always),
        new(N, 5, Max, 16, Max, Small, (1, 3), (2, 5)),
        new(P, 1, 1, Min, Max, Large, (1, 2), (1, 2)),
        new(P, 2, 3, Min, -10, Large, (1, 4), (1, 4)),
        new(P, 2, 3, -9, 9, Large, (1, 3), (1, 2)),
        new(P, 2, 3, 10, 19, Large, (2, 3), Always),
        new(P, 2, 3, 20, Max, Large, (4, 5), Always),
        new(P, 4, 4, Min, -11, Large, (1, 4), (1, 2)),
        new(P, 4, 4, -10, -1, Large, (1, 2), Always),
        new(P, 4, 4, 0, 9, Large, (2, 3), Always),
        new(P, 4, 4, 10, Max, Large, (3, 4), Always),
        new(P, 5, Max, Min, -11, Large, (3, 5), (3, 5)),
        new(P, 5, Max, -10, -1, Large, (2, 3), (2, 3)),
        new(P, 5, Max, 0, Max, Large, (3, 4), (5, 6)),
        new(C, 1, 1, Min, Max, Small, (1, 4), (1, 4)),
        new(C, 2, 3, Min, -6, Large),
        new(C, 2, 3, -5, 14, Small, (1, 2), (3, 4)),
        new(C, 2, 3, 15, Max, Small, (2, 3), (4, 5)),
        new(C, 4, Max, Min, -11, Large),
        new(C, 4, Max, -10, -1, Large, (1, 2), (4, 5)),
        new(C, 4, 4, 0, 9, Small, (1, 2), (4, 5)),
        new(C, 4, 4, 10, Max, Small, (2, 3), (6, 7)),
        new(C, 5, Max, 0, Max, Small, (2, 3), (7, 8)),
    ];

    /// <summary>
    /// Bounds shift with the round, so check neighbouring rows when moving one. For a normal
    /// opponent from round 5 on, leads of -5 to 0 are certain passes, but a lead of 1 drops the
    /// chance to 1/4 for a 10 and 1/2 for other fruit.
    /// </summary>
    public static readonly FruitRow[] SmallLoseDefensive =
    [
        new(N, 1, 3, Min, -16, Small, (1, 9), (1, 5)),
        new(N, 1, 3, -15, -11, Large, (1, 8), (1, 3)),
        new(N, 1, 3, -10, -1, Either, (1, 5), (1, 2)),
        new(N, 1, 3, 0, 14, Small, (1, 2), (3, 4)),
        new(N, 1, 3, 15, Max, Small, (3, 4), (4, 5)),
        new(N, 4, 4, Min, -11, Large, (1, 7), (1, 3)),
        new(N, 4, 4, -10, -6, Either, (2, 5), (3, 5)),
        new(N, 4, 4, -5, -1, Either, (1, 2), (3, 4)),
        new(N, 4, 4, 0, 4, Either, (2, 3), Always),
        new(N, 4, 4, 5, 9, Either, (3, 4), Always),
        new(N, 4, 4, 10, Max, Small, Always, Always),
        new(N, 5, Max, Min, -11, Either, (1, 4), (2, 3)),
        new(N, 5, Max, -10, -6, Either, (2, 3), Always),
        new(N, 5, Max, -5, 0, Either, Always, Always),
        new(N, 5, Max, 1, Max, Either, (1, 4), (1, 2)),
        new(P, 1, 3, Min, -11, Large, (1, 4), (1, 4)),
        new(P, 1, 3, -10, -1, Large, (1, 3), (1, 2)),
        new(P, 1, 3, 0, 9, Large, (2, 3), Always),
        new(P, 1, 3, 10, Max, Large, (4, 5), Always),
        new(P, 4, 4, Min, -11, Large, (1, 4), (1, 2)),
        new(P, 4, 4, -10, -6, Large, (1, 2), (1, 3)),
        new(P, 4, 4, -5, 9, Large, (2, 3), Always),
        new(P, 4, 4, 10, Max, Large, (3, 4), Always),
        new(P, 5, Max, Min, -11, Large, (3, 5), (1, 2)),
        new(P, 5, Max, -10, 0, Large, (2, 3), (4, 5)),
        new(P, 5, Max, 1, Max, Large, (1, 2), (2, 3)),
        new(C, 1, 3, Min, -11, Small, (1, 7), (1, 4)),
        new(C, 1, 3, -10, -1, Small, (1, 4), (1, 2)),
        new(C, 1, 3, 0, 14, Small, (1, 2), (3, 4)),
        new(C, 1, 3, 15, Max, Small, (3, 4), (4, 5)),
        new(C, 4, 4, Min, -11, Large, (1, 7), (1, 3)),
        new(C, 4, 4, -10, -6, Small, (1, 4), (1, 2)),
        new(C, 4, 4, -5, -1, Small, (1, 2), (2, 3)),
        new(C, 4, 4, 0, 4, Small, (2, 3), Always),
        new(C, 4, 4, 5, Max, Small, (3, 4), (4, 5)),
        new(C, 5, Max, Min, -11, Large, (1, 4), (2, 3)),
        new(C, 5, Max, -10, -6, Small, (2, 3), Always),
        new(C, 5, Max, -5, 0, Small, (3, 4), Always),
        new(C, 5, Max, 1, Max, Small, (3, 5), (1, 2)),
    ];

    /// <summary>The suppress plans: a large fruit, passed far ahead (null character = any).</summary>
    public static readonly FruitRow[] SuppressOffensive =
    [
        new(null, 1, Max, 20, Max, Large, (1, 3), (3, 5)),
        new(null, 1, Max, Min, Max, Large),
    ];

    /// <summary>
    /// The last row covers every lead and has to stay last, or it would hide the two above. A lead
    /// of 4 in round 3 reaches it and never misses, while the same lead in round 5 meets the second
    /// row and can.
    /// </summary>
    public static readonly FruitRow[] SuppressDefensive =
    [
        new(null, 1, 4, 5, Max, Large, (1, 3), (1, 2)),
        new(null, 5, Max, 1, Max, Large, (1, 3), (1, 2)),
        new(null, 1, Max, Min, Max, Large),
    ];

    public override void Init() => aiFaultType = AiFaultType.none;

    /// <summary>Which fruit the arrow goes for and whether it hits it.</summary>
    public override TargetAndScore CalAiOneShootResult()
    {
        // Cleared for each arrow, so that a timeout set on an earlier one does not carry over.
        // Calling the planners directly skips this step.
        aiFaultType = AiFaultType.none;
        return GeneralScoreWithExpectResult();
    }

    /// <summary>
    /// Debacle shares the small lose plans here. Values not named, such as faultAndPursue and
    /// lastFault, end in the last two arms.
    /// </summary>
    public TargetAndScore GeneralScoreWithExpectResult() =>
        (Model.expectResult, OpponentOpens) switch
        {
            (RoundExpectResult.smallWin or RoundExpectResult.turnedWin, true) =>
                GeneralOneScoreForSmallWinOffensive(),
            (RoundExpectResult.smallWin or RoundExpectResult.turnedWin, false) =>
                GeneralOneScoreForSamllWinDefensive(),
            (RoundExpectResult.Suppress, true) => GeneralOneScoreForSuppressOffensive(),
            (RoundExpectResult.Suppress, false) => GeneralOneScoreForSuppressDefensive(),
            (
                RoundExpectResult.smallLose
                    or RoundExpectResult.turnedLose
                    or RoundExpectResult.debacle,
                true
            ) => GeneralOneScoreForSmallLoseOffensive(),
            (
                RoundExpectResult.smallLose
                    or RoundExpectResult.turnedLose
                    or RoundExpectResult.debacle,
                false
            ) => GeneralOneScoreForSamllLoseDefensive(),
            (_, true) => GeneralOneScoreForFaultAndPursueOffensive(),
            (_, false) => GeneralOneScoreForFaultAndPursueDefensive(),
        };

    public TargetAndScore GeneralOneScoreForSmallWinOffensive() => FromTable(SmallWinOffensive);

    public TargetAndScore GeneralOneScoreForSamllWinDefensive() => FromTable(SmallWinDefensive);

    public TargetAndScore GeneralOneScoreForSuppressOffensive() => FromTable(SuppressOffensive);

    public TargetAndScore GeneralOneScoreForSuppressDefensive() => FromTable(SuppressDefensive);

    public TargetAndScore GeneralOneScoreForSmallLoseOffensive() => FromTable(SmallLoseOffensive);

    public TargetAndScore GeneralOneScoreForSamllLoseDefensive()
    {
        var record = FromTable(SmallLoseDefensive);
        // Logged on each call, also when a fault arrow borrows this plan through FaultAndPursue; a
        // timeout shows up with index -1.
        Log.Warn($"targetIndex={record.paramIndex},score={record.score}");
        return record;
    }

    public TargetAndScore GeneralOneScoreForTurnWinOffensive() =>
        GeneralOneScoreForSmallWinOffensive();

    public TargetAndScore GeneralOneScoreForTurnWinDefensive() =>
        GeneralOneScoreForSamllWinDefensive();

    public TargetAndScore GeneralOneScoreForFaultAndPursueOffensive() =>
        FaultAndPursue(GeneralOneScoreForSmallLoseOffensive);

    public TargetAndScore GeneralOneScoreForFaultAndPursueDefensive() =>
        FaultAndPursue(GeneralOneScoreForSamllLoseDefensive);

    public TargetAndScore GeneralOneScoreForLastFaultOffensive() =>
        GeneralOneScoreForFaultAndPursueOffensive();

    public TargetAndScore GeneralOneScoreForLastFaultDefensive() =>
        GeneralOneScoreForFaultAndPursueDefensive();

    /// <summary>A random live fruit worth 15, else one worth 10, else −1.</summary>
    public int GetLargeScoreFruitRandom() => LiveWorth(15) ?? LiveWorth(10) ?? -1;

    /// <summary>A random live fruit worth 10, else one worth 15, else −1.</summary>
    public int GetLetterScoreFruitRandom() => LiveWorth(10) ?? LiveWorth(15) ?? -1;

    /// <summary>
    /// Counts the fruits that can still be shot at. A missing target control counts as 0, so the
    /// planners that test for 0 time out before they reach code that needs the control.
    /// </summary>
    public int GetLastFruitCount()
    {
        var tc = fruitTargetControl;
        if (tc == null)
            return 0;
        var count = 0;
        for (var i = 0; i < tc.GetTargetParamsCount(); i++)
            if (IsLive(tc, i))
                count++;
        return count;
    }

    static bool IsLive(RoundargetsControl tc, int i)
    {
        var p = tc.GetTargetParam(i);
        return p.isValid && p.isLive;
    }

    /// <summary>The fruit's worth in points, 0 when it has no fruit component.</summary>
    int WorthOf(int i) =>
        fruitTargetControl?.GetTargetObj(i)?.GetComponent<FruitTargtet>()?.hitScore ?? 0;

    /// <summary>
    /// Gives null rather than -1 when nothing matches, which lets the callers chain a second worth
    /// with ??. Index 0 is a valid fruit, so it must not be read as "none".
    /// </summary>
    int? LiveWorth(int worth)
    {
        var tc = fruitTargetControl;
        if (tc == null)
            return null;
        var candidates = new List<int>();
        // The worth must match exactly: a live fruit worth 5 is found by neither the 10 nor the 15
        // search and is left to FallbackFruit.
        for (var i = 0; i < tc.GetTargetParamsCount(); i++)
            if (IsLive(tc, i) && WorthOf(i) == worth)
                candidates.Add(i);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>When the live fruits are worth neither 10 nor 15: a random one of the lowest worth for a small pick, of the highest otherwise.</summary>
    int FallbackFruit(bool small)
    {
        // Callers must have checked that at least one fruit is live, since Min and Max throw on an
        // empty list and the control is taken as present.
        var tc = fruitTargetControl!;
        var live = Enumerable
            .Range(0, tc.GetTargetParamsCount())
            .Where(i => IsLive(tc, i))
            .ToList();
        // With live fruits worth 5, 5 and 20, a small pick draws between the two fives and any
        // other pick gets the 20.
        var worth = small ? live.Min(WorthOf) : live.Max(WorthOf);
        var candidates = live.Where(i => WorthOf(i) == worth).ToList();
        return candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Index -1 means no fruit is aimed at, and the fault type tells this result apart from a pass.
    /// </summary>
    TargetAndScore TimeOut()
    {
        aiFaultType = AiFaultType.timeout;
        return new TargetAndScore { paramIndex = -1 };
    }

    /// <summary>
    /// A hit: the score is the fruit's own worth and the node comes from its inside points. Needs a
    /// valid index and a target control.
    /// </summary>
    TargetAndScore Take(int k) =>
        new()
        {
            paramIndex = k,
            score = WorthOf(k),
            hitNode = fruitTargetControl!.GetInPointIndexRandom(k),
        };

    /// <summary>
    /// A miss beside the fruit: the index still names it, but the node comes from its outside
    /// points and no score is set.
    /// </summary>
    TargetAndScore Pass(int k) =>
        new() { paramIndex = k, hitNode = fruitTargetControl!.GetOutPointIndexRandom(k) };

    /// <summary>The row of a table that fits the opponent's character, the round and its lead, first match wins.</summary>
    public static FruitRow? RowFor(FruitRow[] table, AiCharacter character, int round, int lead)
    {
        // Table order decides where bands overlap. In SuppressOffensive a lead of 25 fits both
        // rows and takes the first, the one with miss chances.
        foreach (var row in table)
            if (
                (row.Character == null || row.Character == character)
                && round >= row.RLo
                && round <= row.RHi
                && lead >= row.DLo
                && lead <= row.DHi
            )
                return row;
        return null;
    }

    /// <summary>The shared frame of the win, lose and suppress plans.</summary>
    TargetAndScore FromTable(FruitRow[] table)
    {
        if (GetLastFruitCount() == 0)
            return TimeOut();
        var round = RoundDataManager.gameRound;
        // Positive when the opponent is ahead: 45 against the player's 40 gives 5, which falls in
        // a 5 to 9 band.
        var lead = RoundDataManager.otherScore - RoundDataManager.selfScore;
        // A character or round outside the table gets a large pick with no miss chance. The zero
        // bands of this row are not tested again.
        var row =
            RowFor(table, Model.character, round, lead) ?? new FruitRow(null, 0, 0, 0, 0, Large);
        // Set by the even draw in the last arm of the switch alone; it steers both the fallback
        // choice and the eitherSmallMisses rule.
        var pickedSmall = false;
        var k = row.Pick switch
        {
            FruitPick.large or FruitPick.largeTwice => GetLargeScoreFruitRandom(),
            FruitPick.small => GetLetterScoreFruitRandom(),
            FruitPick.mostlyLarge => Rng.Range(0, 4) == 0
                ? GetLetterScoreFruitRandom()
                : GetLargeScoreFruitRandom(),
            _ => (pickedSmall = Rng.Range(0, 2) == 0)
                ? GetLetterScoreFruitRandom()
                : GetLargeScoreFruitRandom(),
        };
        // A negative index means fruits are live but none is worth 10 or 15. The count check above
        // guarantees FallbackFruit something to choose from.
        if (k < 0)
            k = FallbackFruit(row.Pick is FruitPick.small || pickedSmall);
        var record = Take(k);
        // Under eitherSmallMisses a large pick is a sure hit. With its (1, 4) chance the arrow
        // passes 1/2 × 1/4 = 1/8 of the time.
        var canMiss = row.Pick != FruitPick.eitherSmallMisses || pickedSmall;
        // The chance follows the worth of the fruit found, not the kind asked for, so a small pick
        // that ended on a 15 uses MissOther.
        if (canMiss && (record.score == 10 ? row.Miss10 : row.MissOther).Draw())
            record = Pass(k);
        // Drawn even if the first draw already passed the fruit; then it can only swap one pass
        // for another.
        if (row.Pick == FruitPick.largeTwice && new Odds(1, record.score == 10 ? 3 : 4).Draw())
            record = Pass(k);
        return record;
    }

    /// <summary>
    /// Three arrows in four follow the small lose plan given, with its own miss chances. The
    /// remaining quarter splits into 3/16 sure passes of a large fruit and 1/16 timeouts.
    /// </summary>
    TargetAndScore FaultAndPursue(Func<TargetAndScore> smallLose)
    {
        if (GetLastFruitCount() == 0)
            return TimeOut();
        // The draw gives 0 to 3, so only a 3 goes on to the forced fault below.
        if (Rng.Range(0, 4) != 3)
            return smallLose();
        var large = GetLargeScoreFruitRandom();
        if (large < 0)
            large = FallbackFruit(false);
        if (Rng.Range(0, 4) != 0)
            return Pass(large);
        // Unlike TimeOut, this result keeps the index of the fruit aimed at, though it has neither
        // a score nor a node.
        aiFaultType = AiFaultType.timeout;
        return new TargetAndScore { paramIndex = large };
    }
}
