/*
 * Plans the scores of the opponent's arrows on ring faces. CalAiOneShootResult hands
 * GeneralScoreWithExpectResult to RingArrow, and that method picks a planner from the model's
 * expected result and from whether the opponent opens. A planner first runs Start, which feeds the
 * expected average to Begin, then selects a Near or Margin call, in several plans by R and L, and
 * passes the number through Plan. The fault courses share FaultAndPursue, which can return a bare
 * 0 instead.
 */
using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent plans its arrows on ring faces in the first arena, whose games have three rounds.</summary>
public class ClassicThreeArrowAiStrategy : RoundAiStrategyBase
{
    public override TargetAndScore CalAiOneShootResult() => RingArrow(GeneralScoreWithExpectResult);

    public override void GenaralFaultType() => base.GenaralFaultType();

    /// <summary>Shoot-off arrows start without a fault.</summary>
    public override TargetAndScore CalExtraTimeResult() => RingShootOff(0.5f);

    public override int GetPlayerCurAvgScore() => CurAvgOfBest(2);

    /// <summary>
    /// The arguments rise with the game level: up to 2 gives Whole(7, 10), 3 gives Whole(8, 10) and
    /// anything higher Whole(9, 10). GetArrowAvgScoreWhenPlyerScoreZero falls back on this figure.
    /// </summary>
    public override int GetRefAvgScore() =>
        Model.GetCurGameLev() switch
        {
            <= 2 => Whole(7, 10),
            3 => Whole(8, 10),
            _ => Whole(9, 10),
        };

    /// <summary>Both losing courses with a planned fault fail in one of the three rounds.</summary>
    public override int GetAiMustFailedArrow(RoundExpectResult result) =>
        result is RoundExpectResult.faultAndPursue or RoundExpectResult.lastFault
            ? Whole(1, 3)
            : -1;

    /// <summary>
    /// The last two arms take whatever the earlier ones leave, faultAndPursue and lastFault among
    /// them, so an expected result added later gets the fault plan without an error.
    /// </summary>
    public int GeneralScoreWithExpectResult() =>
        (Model.expectResult, OpponentOpens) switch
        {
            (RoundExpectResult.smallWin or RoundExpectResult.turnedWin, true) =>
                GeneralOneScoreForSmallWinOffensive(),
            (RoundExpectResult.smallWin or RoundExpectResult.turnedWin, false) =>
                GeneralOneScoreForSamllWinDefensive(),
            (RoundExpectResult.Suppress, true) => GeneralOneScoreForSuppressOffensive(),
            (RoundExpectResult.Suppress, false) => GeneralOneScoreForSuppressDefensive(),
            (RoundExpectResult.smallLose or RoundExpectResult.turnedLose, true) =>
                GeneralOneScoreForSmallLoseOffensive(),
            (RoundExpectResult.smallLose or RoundExpectResult.turnedLose, false) =>
                GeneralOneScoreForSamllLoseDefensive(),
            (RoundExpectResult.debacle, true) => GeneralOneScoreForDebacleOffensive(),
            (RoundExpectResult.debacle, false) => GeneralOneScoreForDebacleDefensive(),
            (_, true) => GeneralOneScoreForFaultAndPursueOffensive(),
            (_, false) => GeneralOneScoreForFaultAndPursueDefensive(),
        };

    /// <summary>The player's current average when above 5, else an estimate from the arena.</summary>
    public int GetExpectAvgScore()
    {
        // An average of exactly 5 still goes to the estimate, while 6 is used as it is.
        var cur = GetPlayerCurAvgScore();
        return cur > 5 ? cur : GetArrowAvgScoreWhenPlyerScoreZero();
    }

    public int GetArrowAvgScoreWhenPlyerScoreZero()
    {
        var m = Model;
        var a = m.GetCurLevelAvgScore();
        // Integer division by 3 would turn anything from -2 to 2 into 0, so those values skip to
        // the reference average. With a win expected, 25 gives 8 + 1 = 9, while 30 gives 10
        // because the extra point stops there.
        if (a < -2 || a > 2)
            return a / 3 + (m.IsExpectWin() && a < 30 ? 1 : 0);
        var v = GetRefAvgScore();
        return v + (m.IsExpectWin() && v < 10 ? 1 : 0);
    }

    /// <summary>
    /// Planned scores pass through here to MakeScoreInRange; the outright miss in FaultAndPursue is
    /// the exception.
    /// </summary>
    int Plan(int planned) => MakeScoreInRange(planned, E);

    /// <summary>
    /// Planners call this before they read R and L, an order to keep in a new planner.
    /// </summary>
    void Start() => Begin(GetExpectAvgScore());

    /// <summary>
    /// Arms are tried from the top. With R at 2, an L of 11 takes Near(-1, 1), 10 down to 5 lets
    /// OneIn(3) choose, and lower values take Margin(-1, 2). The &gt; 10 arm has to stay above
    /// &gt;= 5, which would cover it.
    /// </summary>
    public int GeneralOneScoreForSmallWinOffensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-1, 2),
                (2, > 10) => Near(-1, 1),
                (2, >= 5) => OneIn(3) ? Margin(-1, 2) : Near(-1, 1),
                (2, _) => Margin(-1, 2),
                (_, > 3) => Near(0, 3),
                _ => Margin(0, 3),
            }
        );
    }

    public int GeneralOneScoreForSuppressOffensive()
    {
        Start();
        return Plan(Near(1, 3));
    }

    /// <summary>
    /// Built like the small win plan with lower ranges, except that once R is past 2 the split lies
    /// at L above 5 instead of 3.
    /// </summary>
    public int GeneralOneScoreForSmallLoseOffensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-2, 2),
                (2, > 10) => Near(-1, 1),
                (2, >= 5) => OneIn(3) ? Margin(-2, 1) : Near(-2, 0),
                (2, _) => Margin(-2, 1),
                (_, > 5) => Near(-2, 0),
                _ => Margin(-2, 0),
            }
        );
    }

    /// <summary>
    /// The first arm gives the same as the last, but it keeps R = 1 out of the OneIn(2) choice when
    /// L is 6 to 10.
    /// </summary>
    public int GeneralOneScoreForDebacleOffensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-3, -1),
                (_, >= 6 and <= 10) => OneIn(2) ? Margin(-3, -1) : Near(-3, -1),
                _ => Near(-3, -1),
            }
        );
    }

    public int GeneralOneScoreForFaultAndPursueOffensive() => FaultAndPursue();

    public int GeneralOneScoreForLastFaultOffensive() =>
        GeneralOneScoreForFaultAndPursueOffensive();

    public int GeneralOneScoreForSamllWinDefensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (<= 2, >= 3) => Near(-1, 1),
                (<= 2, >= -5) => OneIn(3) ? Margin(0, 2) : Near(-1, 1),
                (<= 2, _) => Margin(-2, 2),
                (_, >= -4) => Near(-1, 1),
                _ => Margin(0, 3),
            }
        );
    }

    public int GeneralOneScoreForSuppressDefensive()
    {
        Start();
        return Plan(Near(1, 2));
    }

    /// <summary>
    /// The L bounds are those of the defensive small win plan. An L of -5 reaches the OneIn(3)
    /// choice while R is 2, but Margin(-3, -1) when R is 3.
    /// </summary>
    public int GeneralOneScoreForSamllLoseDefensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (<= 2, >= 3) => Near(-2, -1),
                (<= 2, >= -5) => OneIn(3) ? Margin(-2, 1) : Near(-2, -1),
                (<= 2, _) => Margin(-2, 2),
                (_, >= -4) => Near(-3, -1),
                _ => Margin(-3, -1),
            }
        );
    }

    /// <summary>
    /// The guard on the second arm runs just for L from -5 to below 5. If it fails, R up to 2 gives
    /// Margin(-1, 2) and a higher R gives Margin(-3, -1).
    /// </summary>
    public int GeneralOneScoreForDebacleDefensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (_, < -5 or >= 5) => Near(-3, -1),
                _ when OneIn(R <= 1 ? 4 : 2) => Near(-3, -1),
                (<= 2, _) => Margin(-1, 2),
                _ => Margin(-3, -1),
            }
        );
    }

    public int GeneralOneScoreForFaultAndPursueDefensive() => FaultAndPursue();

    public int GeneralOneScoreForLastFaultDefensive() =>
        GeneralOneScoreForFaultAndPursueDefensive();

    /// <summary>Both sides alike: the must-fail round misses outright, the others start near and fall behind.</summary>
    int FaultAndPursue()
    {
        Start();
        if (R == Model.aiMustFailedArrow)
        {
            // The fault type is set before returning, and the 0 skips Plan so that
            // MakeScoreInRange cannot alter it.
            GenaralFaultType();
            return 0;
        }
        return Plan(R <= 2 ? Near(-2, 2) : Margin(-3, 0));
    }
}
