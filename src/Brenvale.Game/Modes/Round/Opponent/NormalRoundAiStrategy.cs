/*
 * Plans an opponent's arrow from the expected result of the game, who opens, and the values R, L
 * and E. CalAiOneShootResult hands GeneralScoreWithExpectResult to the inherited RingArrow, and
 * that dispatcher picks one plan method. A plan calls Start first, then picks a Near or Margin
 * draw from a table whose arms are tried top down, and passes the number through Plan. The model's
 * expectResult and aiMustFailedArrow steer the choice and are only read here, never written.
 */
namespace Brenvale.Game;

/// <summary>How a Battle opponent plans its arrows on ring faces and on targets with no plan of their own.</summary>
public class NormalRoundAiStrategy : RoundAiStrategyBase
{
    public override TargetAndScore CalAiOneShootResult() => RingArrow(GeneralScoreWithExpectResult);

    public override void GenaralFaultType() => base.GenaralFaultType();

    /// <summary>Shoot-off arrows start without a fault.</summary>
    public override TargetAndScore CalExtraTimeResult() => RingShootOff(0.3f);

    public override int GetPlayerCurAvgScore() => CurAvgOfBest(3);

    /// <summary>
    /// The draw is fresh on each call, so two calls can differ. Levels outside 1 to 3 take the last
    /// arm, 9 to 10.
    /// </summary>
    public override int GetRefAvgScore() =>
        Model.GetCurGameLev() switch
        {
            1 => Whole(5, 10),
            2 => Whole(7, 10),
            3 => Whole(8, 10),
            _ => Whole(9, 10),
        };

    /// <summary>
    /// The two discard arms at the end catch every result not named above them, so a new
    /// RoundExpectResult value would be planned as a last fault until it gets arms of its own.
    /// </summary>
    public int GeneralScoreWithExpectResult() =>
        (Model.expectResult, OpponentOpens) switch
        {
            (RoundExpectResult.smallWin, true) => GeneralOneScoreForSmallWinOffensive(),
            (RoundExpectResult.smallWin, false) => GeneralOneScoreForSamllWinDefensive(),
            (RoundExpectResult.Suppress, true) => GeneralOneScoreForSuppressOffensive(),
            (RoundExpectResult.Suppress, false) => GeneralOneScoreForSuppressDefensive(),
            (RoundExpectResult.turnedWin, true) => GeneralOneScoreForTurnWinOffensive(),
            (RoundExpectResult.turnedWin, false) => GeneralOneScoreForTurnWinDefensive(),
            (RoundExpectResult.smallLose, true) => GeneralOneScoreForSmallLoseOffensive(),
            (RoundExpectResult.smallLose, false) => GeneralOneScoreForSamllLoseDefensive(),
            (RoundExpectResult.turnedLose, true) => GeneralOneScoreForTurnLoseOffensive(),
            (RoundExpectResult.turnedLose, false) => GeneralOneScoreForTurnLoseDefensive(),
            (RoundExpectResult.debacle, true) => GeneralOneScoreForDebacleOffensive(),
            (RoundExpectResult.debacle, false) => GeneralOneScoreForDebacleDefensive(),
            (RoundExpectResult.faultAndPursue, true) => GeneralOneScoreForFaultAndPursueOffensive(),
            (RoundExpectResult.faultAndPursue, false) =>
                GeneralOneScoreForFaultAndPursueDefensive(),
            (_, true) => GeneralOneScoreForLastFaultOffensive(),
            (_, false) => GeneralOneScoreForLastFaultDefensive(),
        };

    /// <summary>The player's current average when above 4, else an estimate from the arena.</summary>
    public int GetExpectAvgScore()
    {
        // An average of 4 or less, zero included, is not used: 4 leads to the estimate, 5 is
        // returned as it is.
        var cur = GetPlayerCurAvgScore();
        return cur > 4 ? cur : GetArrowAvgScoreWhenPlyerScoreZero();
    }

    public int GetArrowAvgScoreWhenPlyerScoreZero()
    {
        var m = Model;
        var a = m.GetCurLevelAvgScore();
        // Integer division by 5 would turn anything from -4 to 4 into 0, so those values go on to
        // the reference draw. With a at 43 and a win expected the result is 8 + 1 = 9; from 50 up
        // the extra point is dropped, so 50 gives 10.
        if (a < -4 || a > 4)
            return a / 5 + (m.IsExpectWin() && a < 50 ? 1 : 0);
        // Kept in a local so that the test and the sum use the same draw. The extra point stops at
        // 10.
        var v = GetRefAvgScore();
        return v + (m.IsExpectWin() && v < 10 ? 1 : 0);
    }

    /// <summary>
    /// Last step of the plans, with the must-fail 0 of the fault-and-pursue plans as the one
    /// exception.
    /// </summary>
    int Plan(int planned) => MakeScoreInRange(planned, E);

    /// <summary>
    /// Each plan calls this before it reads E, R or L; keep that order in a new plan.
    /// </summary>
    void Start() => Begin(GetExpectAvgScore());

    /// <summary>In round 2 a chance of 1 in <paramref name="round2"/>, later 1 in <paramref name="later"/>.</summary>
    bool Chance(int round2, int later) => OneIn(R <= 2 ? round2 : later);

    /// <summary>In round 1 a chance of 1 in <paramref name="round1"/>, later 1 in <paramref name="later"/>.</summary>
    bool FirstChance(int round1, int later) => OneIn(R <= 1 ? round1 : later);

    // Offensive: the opponent opens every round.

    public int GeneralOneScoreForSmallWinOffensive()
    {
        Start();
        // Round 1 is settled before L is looked at, so Chance here means 1 in 5 in round 2 and 1
        // in 2 later. With R 3 and L 8 it is an even choice between the two draws; with R 4 and L
        // 5 it is Margin(1, 3).
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-1, 2),
                (_, > 12) => Near(-1, 1),
                (_, > 5) => Chance(5, 2) ? Margin(1, 3) : Near(-1, 1),
                (<= 3, _) => Margin(-2, 3),
                _ => Margin(1, 3),
            }
        );
    }

    /// <summary>
    /// The round 5 arm has to stand before the L arms, or an L of 5 or less would take Near(0, 3)
    /// there as well.
    /// </summary>
    public int GeneralOneScoreForSuppressOffensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(1, 2),
                (5, _) => Near(1, 3),
                (_, <= 5) => Near(0, 3),
                _ => Near(-1, 2),
            }
        );
    }

    public int GeneralOneScoreForTurnWinOffensive()
    {
        Start();
        // With L at 5 or less the margin climbs by round: below zero in round 2, 0 to 3 in rounds
        // 3 and 4, then 1 to 4. In round 2 an E of 9 or more narrows the margin to exactly -1.
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-2, -1),
                (_, > 12) => Near(-1, 1),
                (_, > 5) => OneIn(6) ? Margin(1, 3) : Near(-1, 1),
                (2, _) => E >= 9 ? Margin(-1, -1) : Margin(-3, -1),
                (<= 4, _) => Margin(0, 3),
                _ => Margin(1, 4),
            }
        );
    }

    /// <summary>
    /// L works the other way round from the small-win plan: a low L stays with Near, and only an L
    /// above 12 always goes to Margin.
    /// </summary>
    public int GeneralOneScoreForSmallLoseOffensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-2, 2),
                (_, <= 5) => Near(-2, 0),
                (_, <= 12) => Chance(5, 2) ? Margin(-2, 1) : Near(-2, 0),
                (<= 3, _) => Margin(-3, 2),
                _ => Margin(-3, 0),
            }
        );
    }

    public int GeneralOneScoreForTurnLoseOffensive()
    {
        Start();
        // Margin(2, 5) is reached only in round 2 with L at 5 or less; from round 3 the same L
        // gives Margin(-3, 0), which turns the course.
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(0, 2),
                (_, > 12) => Near(-2, 2),
                (_, > 5) => Chance(5, 2) ? Margin(-2, 1) : Near(-2, 2),
                (2, _) => Margin(2, 5),
                _ => Margin(-3, 0),
            }
        );
    }

    public int GeneralOneScoreForDebacleOffensive()
    {
        Start();
        // L from 8 to 14 mixes two draws, with separate odds for round 2; 15 and up is taken by
        // the arm before it.
        return Plan(
            (R, L) switch
            {
                (1, _) => Near(-3, -1),
                (_, >= 15) => Near(-3, -1),
                (_, >= 8) => (R == 2 ? Rng.Range(0, 3) < 2 : OneIn(2))
                    ? Margin(-3, -2)
                    : Near(-3, -1),
                _ => Near(-3, 0),
            }
        );
    }

    public int GeneralOneScoreForFaultAndPursueOffensive()
    {
        Start();
        if (R == Model.aiMustFailedArrow)
        {
            // The fault is raised before returning, and this 0 skips Plan, whereas the last-fault
            // plans send their 0 through it.
            GenaralFaultType();
            return 0;
        }
        return Plan(
            R switch
            {
                <= 2 => Near(-1, 2),
                3 => Margin(-1, 1),
                _ => Margin(-3, 0),
            }
        );
    }

    public int GeneralOneScoreForLastFaultOffensive()
    {
        Start();
        if (R == Model.aiMustFailedArrow)
        {
            GenaralFaultType();
            return Plan(0);
        }
        // The margin flips after round 3: 3 to 6 in rounds 2 and 3, then -3 to 0.
        return Plan(
            R switch
            {
                1 => Near(1, 3),
                <= 3 => Margin(3, 6),
                _ => Margin(-3, 0),
            }
        );
    }

    // Defensive: the player opens every round.

    public int GeneralOneScoreForSamllWinDefensive()
    {
        Start();
        // There is no separate round 1 arm as in the offensive plan; FirstChance makes that
        // difference instead, 1 in 5 in round 1 and 1 in 2 later, for L from -4 to 4.
        return Plan(
            (R, L) switch
            {
                (_, >= 5) => Near(-1, 1),
                (_, >= -4) => FirstChance(5, 2) ? Margin(1, 3) : Near(-1, 1),
                (<= 3, _) => Margin(-2, 3),
                _ => Margin(0, 3),
            }
        );
    }

    public int GeneralOneScoreForSuppressDefensive()
    {
        Start();
        return Plan(
            (R, L) switch
            {
                (5, _) => Near(1, 3),
                (_, <= 5) => Near(0, 3),
                _ => Near(-1, 2),
            }
        );
    }

    public int GeneralOneScoreForTurnWinDefensive()
    {
        Start();
        // The rounds decide only once L is -5 or lower; above that, L alone picks the arm and
        // FirstChance the draw.
        return Plan(
            (R, L) switch
            {
                (_, > 5) => Near(-1, 1),
                (_, >= -4) => FirstChance(5, 3) ? Margin(1, 3) : Near(-1, 1),
                (<= 2, _) => E >= 9 ? Margin(-2, -1) : Margin(-3, -1),
                (<= 4, _) => Margin(0, 3),
                _ => Margin(1, 4),
            }
        );
    }

    public int GeneralOneScoreForSamllLoseDefensive()
    {
        Start();
        // The third arm sees only rounds after 3, so its FirstChance is always 1 in 2. An L of -5
        // still belongs to the mixed arms; -6 goes to the plain margins.
        return Plan(
            (R, L) switch
            {
                (_, > 3) => Near(-2, 0),
                (<= 3, >= -5) => FirstChance(5, 2) ? Margin(0, 2) : Near(-2, 0),
                (_, >= -5) => FirstChance(5, 2) ? Margin(-3, -1) : Near(-2, 0),
                (<= 3, _) => Margin(-3, 2),
                _ => Margin(-3, -1),
            }
        );
    }

    public int GeneralOneScoreForTurnLoseDefensive()
    {
        Start();
        // The bands passed to TurnLoseMargin count only in rounds 1 and 2; later rounds ignore
        // them.
        return Plan(
            (R, L) switch
            {
                (_, >= 5) => Near(-2, 1),
                (_, >= -5) => FirstChance(5, 2) ? TurnLoseMargin(2, 5) : Near(-2, 1),
                _ => TurnLoseMargin(1, 4),
            }
        );
    }

    /// <summary>The turned-loss margin by round: the given band in rounds 1–2, then close, then behind.</summary>
    int TurnLoseMargin(int lo, int hi) =>
        R switch
        {
            <= 2 => Margin(lo, hi),
            3 => Margin(-1, 1),
            _ => Margin(-3, 0),
        };

    public int GeneralOneScoreForDebacleDefensive()
    {
        Start();
        // Both outer ranges of L leave first, so the arms below see only -3 to 7: an L of -4 gives
        // Near(-3, -1) in any round.
        return Plan(
            (R, L) switch
            {
                (_, < -3 or >= 8) => Near(-3, -1),
                (1, _) => Rng.Range(0, 4) < 3 ? Margin(0, 2) : Near(-3, -1),
                (<= 3, _) => OneIn(2) ? Margin(0, 2) : Near(-3, -1),
                _ => OneIn(2) ? Margin(-3, -2) : Near(-3, -1),
            }
        );
    }

    public int GeneralOneScoreForFaultAndPursueDefensive()
    {
        Start();
        if (R == Model.aiMustFailedArrow)
        {
            GenaralFaultType();
            return 0;
        }
        // Unlike the offensive plan, round 3 has no arm of its own and already takes Margin(-3,
        // 0).
        return Plan(R <= 2 ? Near(-1, 2) : Margin(-3, 0));
    }

    public int GeneralOneScoreForLastFaultDefensive()
    {
        Start();
        if (R == Model.aiMustFailedArrow)
        {
            GenaralFaultType();
            // The planned 0 goes through Plan here, after the fault has been raised.
            return Plan(0);
        }
        return Plan(R <= 3 ? Margin(3, 6) : Margin(-3, 0));
    }
}
