/*
 * Plans an opponent's arrow on a people target as a pair: paramIndex 0 for the body or 1 for the
 * head, and a score. CalAiOneShootResult clears the fault, lets GeneralScoreWithExpectResult pick
 * a plan by expected result and shooting order, then derives exactScore from the planned score.
 * Each plan calls Start first, which sets P, and then branches on character, round and P, with
 * small helpers building the outcome. The fault plans also write to the model: once the must-fail
 * arrow is planned, its round is cleared. Shoot-off arrows go through CalExtraTimeResult and use
 * none of these plans.
 */
using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent plans its arrows on people targets, choosing between body rings and the head by its temperament.</summary>
public class PeopleRoundAiStrategy : RoundAiStrategyBase
{
    /// <summary>The player's lead before the opponent's arrow.</summary>
    int P;

    public override TargetAndScore CalAiOneShootResult()
    {
        // Cleared before planning, since a must-fail plan raises its fault along the way and a
        // later reset would wipe it.
        aiFaultType = AiFaultType.none;
        var record = GeneralScoreWithExpectResult();
        // The plans fill in only paramIndex and score, so exactScore has to be derived once the
        // plan is final.
        record.exactScore = ExactFor(record.score);
        return record;
    }

    /// <summary>A shoot-off arrow never lies below the 10 ring; now and then it goes for the head. Shoot-off arrows start without a fault.</summary>
    public override TargetAndScore CalExtraTimeResult()
    {
        aiFaultType = AiFaultType.none;
        var record = new TargetAndScore();
        var r = ShootOffDraw(GetPlayerCurAvgScore(), 0.3f);
        record.exactScore = r;
        // A draw above 10.2 is kept as exactScore, and one time in three the arrow also becomes a
        // head 12. A draw of 10.2 or less is thrown away for TenRingDraw: 10.5 stays, 9.7 is
        // replaced.
        if (r > 10.2f)
        {
            if (OneIn(3))
                (record.paramIndex, record.score) = (1, 12);
        }
        else
            record.exactScore = TenRingDraw();
        return record;
    }

    /// <summary>The player's best arrows of this game; a head hit counts as 12.</summary>
    public override int GetPlayerCurAvgScore() => CurAvgOfBest(3);

    /// <summary>
    /// A fresh draw on each call. Levels 1 and 2 share 6 to 9, so only from level 3 on can it reach
    /// 10.
    /// </summary>
    public override int GetRefAvgScore() =>
        Model.GetCurGameLev() switch
        {
            <= 2 => Whole(6, 9),
            3 => Whole(8, 10),
            _ => Whole(9, 10),
        };

    /// <summary>
    /// A turned loss uses the small-loss plans, so a change to those alters both courses. Results
    /// not named here fall to the last-fault plans.
    /// </summary>
    public TargetAndScore GeneralScoreWithExpectResult() =>
        (Model.expectResult, OpponentOpens) switch
        {
            (RoundExpectResult.smallWin, true) => GeneralOneScoreForSmallWinOffensive(),
            (RoundExpectResult.smallWin, false) => GeneralOneScoreForSamllWinDefensive(),
            (RoundExpectResult.Suppress, true) => GeneralOneScoreForSuppressOffensive(),
            (RoundExpectResult.Suppress, false) => GeneralOneScoreForSuppressDefensive(),
            (RoundExpectResult.turnedWin, true) => GeneralOneScoreForTurnWinOffensive(),
            (RoundExpectResult.turnedWin, false) => GeneralOneScoreForTurnWinDefensive(),
            (RoundExpectResult.smallLose or RoundExpectResult.turnedLose, true) =>
                GeneralOneScoreForSmallLoseOffensive(),
            (RoundExpectResult.smallLose or RoundExpectResult.turnedLose, false) =>
                GeneralOneScoreForSamllLoseDefensive(),
            (RoundExpectResult.debacle, true) => GeneralOneScoreForDebacleOffensive(),
            (RoundExpectResult.debacle, false) => GeneralOneScoreForDebacleDefensive(),
            (RoundExpectResult.faultAndPursue, true) => GeneralOneScoreForFaultAndPursueOffensive(),
            (RoundExpectResult.faultAndPursue, false) =>
                GeneralOneScoreForFaultAndPursueDefensive(),
            (_, true) => GeneralOneScoreForLastFaultOffensive(),
            (_, false) => GeneralOneScoreForLastFaultDefensive(),
        };

    public int GetExpectAvgScore()
    {
        // An average of 4 or less, zero included, is replaced by the estimate.
        var cur = GetPlayerCurAvgScore();
        return cur > 4 ? cur : GetArrowAvgScoreWhenPlyerScoreZero();
    }

    /// <summary>
    /// Rests on the level's reference draw alone, without the arena average. When a win is expected
    /// a 9 becomes 10, and a 10 stays 10.
    /// </summary>
    public int GetArrowAvgScoreWhenPlyerScoreZero()
    {
        var v = GetRefAvgScore();
        return v + (Model.IsExpectWin() && v < 10 ? 1 : 0);
    }

    /// <summary>
    /// Has to run first for every arrow: Lo, Close and the plan tables read P, which is set only
    /// here.
    /// </summary>
    void Start()
    {
        Begin(GetExpectAvgScore());
        // Read after Begin, and kept until the next Start.
        P = -L;
    }

    /// <summary>
    /// Only Publicity and Conservative are named in the tables; any other character takes the
    /// discard arms.
    /// </summary>
    static AiCharacter Character => Model.character;

    // Outcome words.

    static TargetAndScore Body(int n) => new() { paramIndex = 0, score = n };

    /// <summary>
    /// Not capped, so the callers must keep the upper bound within the body rings and the lower
    /// bound no higher than the upper.
    /// </summary>
    static TargetAndScore BodyIn(int a, int b) => Body(Whole(a, b));

    /// <summary>
    /// Limits the top only: 12 becomes a body 10, while low numbers pass unchanged. Use HeadOrBody
    /// where a high number should turn into a head shot instead.
    /// </summary>
    static TargetAndScore Capped(int n) => Body(Math.Min(n, 10));

    static TargetAndScore Head(int n) => new() { paramIndex = 1, score = n };

    /// <summary>
    /// A head hit of low worth, 1 or 3, as against the 12 of a full head shot.
    /// </summary>
    static TargetAndScore HeadCoin() => Rng.Range(0, 2) == 1 ? Head(1) : Head(3);

    static TargetAndScore HeadTrio() =>
        Rng.Range(0, 3) switch
        {
            0 => Head(3),
            1 => Head(1),
            _ => Head(0),
        };

    static TargetAndScore TopOrTen() => Rng.Range(0, 2) == 0 ? Head(12) : Body(10);

    static TargetAndScore HeadPick() =>
        Rng.Range(0, 3) switch
        {
            0 => Head(12),
            1 => Head(3),
            _ => Head(1),
        };

    /// <summary>
    /// One time in n a head 12, otherwise a head hit worth 3, 1 or 0.
    /// </summary>
    static TargetAndScore HeadShot(int n) => OneIn(n) ? Head(12) : HeadTrio();

    /// <summary>
    /// No plan aims for 11, so a drawn 11 moves up to the head's 12. A draw from 10 to 12 thus
    /// gives a body 10 or a head 12.
    /// </summary>
    static TargetAndScore HeadOrBody(int v) => v >= 11 ? Head(12) : Body(v);

    /// <summary>A 1-in-2 head 12, otherwise a head coin.</summary>
    static TargetAndScore HalfTop() => OneIn(2) ? Head(12) : HeadCoin();

    // Winning courses.

    public TargetAndScore GeneralOneScoreForSmallWinOffensive()
    {
        Start();
        // P of -7 or lower leads to CatchUp, so that helper serves when the player trails by 7 or
        // more. Conservative waits longer at both ends: its catch-up starts at -10, and later -12,
        // and in rounds 2 and 3 its sure head shot needs P above 2. For Conservative in round 4
        // with E 8, a P of -3 makes Lo(11) 8 and draws 7 to 10 on the body; a P of 1 makes it 12
        // and draws 11 to 14, always a head 12.
        return (Character, R) switch
        {
            (AiCharacter.Publicity, 1) => Percent() <= 74 ? Head(12) : BodyIn(8, 10),
            (AiCharacter.Publicity, <= 4) => P switch
            {
                <= -7 => CatchUp(Percent()),
                > -2 => Head(12),
                _ => NearTopOrTen(),
            },
            (AiCharacter.Publicity, _) => P >= -2
                ? Head(12)
                : HeadOrBody(Whole(Math.Max(E, Math.Min(12 + P, 12)), 11)),
            (AiCharacter.Conservative, 1) => BodyIn(9, 10),
            (AiCharacter.Conservative, <= 3) => P switch
            {
                <= -10 => ConservativeCatchUp(Percent()),
                > 2 => Head(12),
                _ => Capped(Whole(E - 1, E)),
            },
            (AiCharacter.Conservative, 4) => P <= -12
                ? ConservativeCatchUp(Percent())
                : HeadOrBody(Whole(Lo(11) - 1, Lo(11) + 2)),
            (AiCharacter.Conservative, _) => P <= -12
                ? ConservativeCatchUp(Percent())
                : HeadOrBody(Whole(Lo(12), Lo(12) + 3)),
            (_, 1) => Percent() <= 19 ? Head(12) : BodyIn(9, 10),
            (_, <= 3) => P switch
            {
                <= -8 => CatchUp(Percent()),
                > -2 => Head(12),
                _ => NearTopOrTen(),
            },
            _ => P switch
            {
                > 0 => Head(12),
                >= -2 => TopOrTen(),
                _ => HeadOrBody(Whole(Math.Max(E, 12 + P), Math.Max(E, 12 + P) + 2)),
            },
        };
    }

    /// <summary>The larger of E and the smaller of (<paramref name="reach"/> + P) and 12.</summary>
    int Lo(int reach) => Math.Max(E, Math.Min(reach + P, 12));

    TargetAndScore NearTopOrTen()
    {
        // Drawn once, so the test and the shot use the same number. With E at 10 the draw is 9 to
        // 11, and only the 11 leads to TopOrTen.
        var v = Whole(E - 1, E + 1);
        return v >= 11 ? TopOrTen() : Body(v);
    }

    /// <summary>The whole number from 0 to 99 that a row draws when it says so.</summary>
    static int Percent() => Whole(0, 99);

    /// <summary>Far behind: a head 12 two times in five, a head 3 a third of the time, else a high body shot.</summary>
    static TargetAndScore CatchUp(int x) =>
        x <= 39 ? Head(12)
        : x <= 74 ? Head(3)
        : BodyIn(9, 10);

    /// <summary>
    /// Of 100 draws, 40 give a head 12, 10 a head 3 and 50 a body shot at E or one below, capped at
    /// 10.
    /// </summary>
    TargetAndScore ConservativeCatchUp(int x) =>
        x <= 39 ? Head(12)
        : x <= 49 ? Head(3)
        : Capped(Whole(E - 1, E));

    public TargetAndScore GeneralOneScoreForSamllWinDefensive()
    {
        Start();
        // Conservative has its own arm only through round 3 and then shares the arm for round 4
        // and later. There P of 11 or more has already left for the head, so BodyIn(P, 10) never
        // gets a lower bound above 10. In the last arm a P of 9 draws 6 to 11, where 11 becomes a
        // head 12, and from 14 up the shot is always to the head.
        return (Character, R) switch
        {
            (AiCharacter.Publicity, <= 4) => P switch
            {
                >= 10 => Head(12),
                >= 8 => BodyIn(7, 10),
                >= 3 => Capped(Whole(E - 1, E)),
                _ => HalfTop(),
            },
            (AiCharacter.Publicity, _) => P >= 10 ? Head(12) : BodyIn(Math.Max(P, 8), 10),
            (AiCharacter.Conservative, <= 3) => P switch
            {
                >= 13 => Head(12),
                >= 9 => BodyIn(8, 10),
                8 => BodyIn(7, 10),
                >= 2 => Capped(Whole(E - 1, E)),
                _ => HalfTop(),
            },
            (_, >= 4) => P switch
            {
                >= 11 => Head(12),
                >= 7 => BodyIn(P, 10),
                _ => Capped(Whole(E - 1, E)),
            },
            _ => P switch
            {
                >= 9 => HeadOrBody(Whole(P - 3, P + 2)),
                >= 3 => Capped(Whole(E - 1, E)),
                _ => HalfTop(),
            },
        };
    }

    public TargetAndScore GeneralOneScoreForSuppressOffensive()
    {
        Start();
        // The target before any draw: a P of -3 makes it 10, and from -2 up it is a head shot
        // after round 1. Round 1 ignores it.
        var a = 13 + P;
        switch (R)
        {
            case 1:
                return TopOrTen();
            case <= 4:
                // A target of 9 or less is redrawn up to 11 and lifted to at least 8: P of -6
                // gives 7, then 7 to 11, with a 7 raised to 8. A target of 10 or more is used
                // without a draw.
                if (a <= 9)
                {
                    var v = Whole(a, 11);
                    a = v > 8 ? v : 8;
                }
                return HeadOrBody(a);
            default:
                // The first test also keeps the lower bound of the draw under 11. Unlike rounds 2
                // to 4, there is no floor of 8 here.
                return a >= 11 ? Head(12) : HeadOrBody(Whole(a, 11));
        }
    }

    public TargetAndScore GeneralOneScoreForSuppressDefensive()
    {
        Start();
        var v = Whole(E, E + 2);
        var c = P + 2;
        // A draw above P + 2 is more than needed, so it is redrawn between P + 2 and one less than
        // itself, with 8 as the floor. With E 9, a draw of 11 and P 5, the new draw is 7 to 10 and
        // a 7 counts as 8. With P 9 the 11 stands and becomes a head 12.
        if (v > c)
        {
            var w = Whole(c, v - 1);
            v = w > 8 ? w : 8;
        }
        return HeadOrBody(v);
    }

    public TargetAndScore GeneralOneScoreForTurnWinOffensive()
    {
        Start();
        if (R == 1)
            return Body(E);
        // The sum falls into four bands. With E 9 and P 0 it is 6 to 9: 7 to 9 are shot as they
        // are, while 6 falls back to E, a body 9. A sum under 4 gives a head 3.
        if (R == 2)
            return (E + P + Whole(-3, 0)) switch
            {
                >= 11 => Head(12),
                var b and >= 7 => Body(b),
                >= 4 => Body(E),
                _ => Head(3),
            };
        // The draw turns positive from round 3, where round 2 still held it at zero or below; that
        // is what turns the course. With E 8 and P 2 even a gain of 1 makes 11, so a head 12.
        var gain = R switch
        {
            3 => Whole(1, 4),
            4 => Whole(2, 5),
            _ => Whole(2, 4),
        };
        return (E + P + gain) switch
        {
            >= 11 => Head(12),
            var b and >= 7 => Body(b),
            _ => Capped(E),
        };
    }

    public TargetAndScore GeneralOneScoreForTurnWinDefensive()
    {
        Start();
        // The sum uses P without E. With P 9, a draw of -2 plans a body 7 and leaves the player 2
        // ahead; from round 3 the draw is never negative, so a 9 is at least matched.
        if (R <= 2)
            return (P + Whole(-3, -1)) switch
            {
                >= 11 => Head(12),
                var b and >= 7 => Body(b),
                _ => HeadCoin(),
            };
        return (P + (R <= 4 ? Whole(0, 2) : Whole(1, 4))) switch
        {
            >= 11 => Head(12),
            var b and >= 7 => Body(b),
            _ => Capped(E + Whole(0, 1)),
        };
    }

    // Losing courses.

    /// <summary>A plan in the must-fail round: a body 0 with a fault, and the round is used up.</summary>
    TargetAndScore? MustFail()
    {
        // The null lets callers continue with ?? into their normal plan. In the must-fail round
        // the right-hand side is not evaluated, so no draws are made for it.
        if (R != Model.aiMustFailedArrow)
            return null;
        GenaralFaultType();
        MakeScoreWhenFault();
        return Body(0);
    }

    /// <summary>Uses up the must-fail round once its arrow is planned.</summary>
    public void MakeScoreWhenFault()
    {
        // Cleared only if the stored round is 1 or more and is the current one, so a must-fail
        // round still to come stays set. After the change to -1, planning again in this round no
        // longer fails on purpose.
        var m = Model;
        if (m.aiMustFailedArrow >= 1 && m.aiMustFailedArrow == RoundDataManager.gameRound)
            m.aiMustFailedArrow = -1;
    }

    /// <summary>Close behind late in the game: stay a little short.</summary>
    TargetAndScore Close()
    {
        // Called with P from -4 to -1. With E 9 and P -1 the result is 5 to 7; with P -3 it is 3
        // to 5, and a 3 or 4 is replaced by E.
        var c = Math.Min(E + P + Whole(-3, -1), 10);
        return c >= 5 ? Body(c) : Body(E);
    }

    /// <summary>
    /// The range includes E itself, so the shot is not always lower.
    /// </summary>
    TargetAndScore BodyBelowE() => BodyIn(E - 2, E);

    public TargetAndScore GeneralOneScoreForSmallLoseOffensive()
    {
        Start();
        // Rounds 2 to 4 shoot E + P plus a draw, and the head threshold depends on the character:
        // a sum of 12 is a head 12 for Publicity but a body 10 for Conservative, which needs 13.
        // For both of them the top of the draw drops from 2 to 1 in round 4, while the other
        // characters keep 2. From round 5 no sum is used at first; P alone picks the arm, and only
        // a P from -4 to -1 goes to Close.
        return (Character, R) switch
        {
            (AiCharacter.Publicity, 1) => Whole(E - 2, E + 3) switch
            {
                var v and <= 10 => Body(v),
                _ => OneIn(3) ? Head(12) : HeadCoin(),
            },
            (AiCharacter.Publicity, <= 3) => (E + P + Whole(-3, 2)) switch
            {
                >= 12 => Head(12),
                var c and >= 6 => Capped(c),
                _ => OneIn(3) ? Head(12) : HeadCoin(),
            },
            (AiCharacter.Publicity, 4) => (E + P + Whole(-3, 1)) switch
            {
                >= 12 => Head(12),
                var c and >= 6 => Capped(c),
                _ => HeadCoin(),
            },
            (AiCharacter.Publicity, _) => P switch
            {
                >= 3 => HeadShot(3),
                >= 0 => Rng.Range(0, 4) switch
                {
                    0 => Head(1),
                    1 => Head(3),
                    _ => Head(0),
                },
                >= -4 => Close(),
                _ => BodyBelowE(),
            },
            (AiCharacter.Conservative, 1) => Whole(E - 2, E + 2) switch
            {
                < 0 => Body(E),
                var v => Capped(v),
            },
            (AiCharacter.Conservative, <= 4) => (
                E + P + (R <= 3 ? Whole(-3, 2) : Whole(-3, 1))
            ) switch
            {
                >= 13 => Head(12),
                var c and >= 6 => Capped(c),
                _ => BodyIn(E - 2, E + 1),
            },
            (AiCharacter.Conservative, _) => P switch
            {
                >= 2 => HeadShot(3),
                >= 0 => BodyBelowE(),
                >= -4 => Close(),
                _ => BodyBelowE(),
            },
            (_, 1) => Whole(E - 2, E + 2) switch
            {
                var v and <= 11 => Capped(v),
                _ => Head(12),
            },
            (_, <= 4) => (E + P + Whole(-3, 2)) switch
            {
                >= 12 => Head(12),
                var c and >= 6 => Capped(c),
                _ => HeadCoin(),
            },
            _ => P switch
            {
                >= 3 => BodyBelowE(),
                >= 0 => E >= 9 ? HeadShot(3) : BodyBelowE(),
                >= -4 => Close(),
                _ => BodyBelowE(),
            },
        };
    }

    public TargetAndScore GeneralOneScoreForSamllLoseDefensive()
    {
        Start();
        // Sums here start from P alone, without E. Capped is needed where the head starts at 12 or
        // 13, since an 11 or 12 would otherwise land on the body. In the last Publicity arm 13 and
        // up is already taken, so HeadCoin covers 10 to 12 and everything up to 5. For other
        // characters from round 5, P from 7 to 9 plans one or two points under P: with 8, a 6 or
        // 7.
        return (Character, R) switch
        {
            (AiCharacter.Publicity, <= 3) => (P + Whole(-2, 2)) switch
            {
                >= 11 => Head(12),
                var c and >= 6 => Body(c),
                _ => HeadTrio(),
            },
            (AiCharacter.Publicity, 4) => (P + Whole(-3, 0)) switch
            {
                >= 12 => Head(12),
                var c and >= 6 => Capped(c),
                _ => HeadTrio(),
            },
            (AiCharacter.Publicity, _) => P switch
            {
                >= 13 => OneIn(2) ? HeadPick() : Capped(E + Whole(-1, 1)),
                >= 10 or <= 5 => HeadCoin(),
                _ => BodyIn(P - 1, P),
            },
            (AiCharacter.Conservative, <= 3) => (P + Whole(-3, 3)) switch
            {
                >= 13 => Head(12),
                var d and >= 6 => Capped(d),
                >= 2 => BodyBelowE(),
                _ => HeadTrio(),
            },
            (AiCharacter.Conservative, 4) => (P + Whole(-3, 1)) switch
            {
                >= 13 => Head(12),
                var c and >= 6 => Capped(c),
                _ => BodyIn(E - 2, E - 1),
            },
            (AiCharacter.Conservative, _) => P switch
            {
                >= 13 => Capped(Whole(E - 2, E + 1)),
                >= 11 => HeadTrio(),
                >= 7 => BodyIn(E - 2, E - 1),
                _ => BodyBelowE(),
            },
            (_, <= 4) => (P + (R <= 3 ? Whole(-4, 3) : Whole(-3, 1))) switch
            {
                >= 12 => Head(12),
                var f and >= 6 => Capped(f),
                >= 4 => BodyBelowE(),
                _ => HeadTrio(),
            },
            _ => P switch
            {
                >= 13 => OneIn(2) ? HeadPick() : Capped(E + Whole(-2, 1)),
                >= 11 => HeadTrio(),
                10 => OneIn(2) ? HeadTrio() : BodyIn(8, 9),
                >= 7 => BodyIn(P - 2, P - 1),
                _ => BodyBelowE(),
            },
        };
    }

    /// <summary>Half the time a body shot just short, otherwise a rare head 12 or a weak head hit.</summary>
    TargetAndScore DebaclePick() =>
        OneIn(2) ? Capped(Whole(E - 2, E))
        : OneIn(4) ? Head(12)
        : HeadTrio();

    public TargetAndScore GeneralOneScoreForDebacleOffensive()
    {
        Start();
        // Arm order matters: Conservative follows the shared arms for rounds 1 to 4 and has its
        // own only from round 5. The draws are all negative, so the sum stays below E + P. For
        // Publicity in round 2 with E 9 and P 3 it runs from 6 to 11: a 6 gives HeadCoin, 7 to 10
        // are shot as they are, and 11 is capped at 10.
        return (Character, R) switch
        {
            (AiCharacter.Publicity, 1) => DebaclePick(),
            (AiCharacter.Publicity, <= 4) => (E + P + Whole(-6, -1)) switch
            {
                >= 16 => Head(12),
                >= 12 => DebaclePick(),
                var b and >= 7 => Capped(b),
                _ => HeadCoin(),
            },
            (AiCharacter.Publicity, _) => (E + P + Whole(-3, -1)) switch
            {
                >= 16 => Head(12),
                >= 11 => DebaclePick(),
                var b and >= 6 => Body(b),
                _ => HeadCoin(),
            },
            (_, 1) => Capped(Whole(E - 2, E)),
            (_, <= 4) => (E + P + Whole(-6, -1)) switch
            {
                >= 13 => DebaclePick(),
                var b and >= 7 => Capped(b),
                _ => OneIn(2) ? Capped(Whole(E - 2, E)) : HeadCoin(),
            },
            (AiCharacter.Conservative, _) => (E + P + Whole(-6, -1)) switch
            {
                var b and >= 7 and <= 12 => Body(b),
                _ => DebaclePick(),
            },
            _ => (E + P + Whole(-6, -3)) switch
            {
                var b and >= 7 and <= 12 => Body(b),
                _ => DebaclePick(),
            },
        };
    }

    public TargetAndScore GeneralOneScoreForDebacleDefensive()
    {
        Start();
        // Publicity is decided by P alone and never reaches the shared round 1 arm. Conservative
        // adds its draw to P, the other characters to E + P. For the latter the draw slides down
        // one point each round: -6 to -1 in round 2, -9 to -4 in round 5.
        return (Character, R) switch
        {
            (AiCharacter.Publicity, <= 4) => P switch
            {
                >= 12 => OneIn(3) ? Head(12) : HeadCoin(),
                >= 5 => BodyIn(E - 2, E - 1),
                _ => OneIn(4) ? BodyIn(E - 2, E - 1) : HeadShot(4),
            },
            (AiCharacter.Publicity, _) => P switch
            {
                >= 12 => HeadShot(2),
                >= 10 => HeadTrio(),
                >= 5 => BodyIn(E - 2, E - 1),
                _ => OneIn(2) ? BodyIn(E - 2, E - 1) : HeadShot(4),
            },
            (_, 1) => Capped(Whole(E - 2, E)),
            (AiCharacter.Conservative, <= 4) => (P + Whole(-6, -1)) switch
            {
                >= 13 => OneIn(2) ? Capped(Whole(E - 2, E)) : HeadShot(4),
                var d and >= 7 => Capped(d),
                _ => OneIn(2) ? Capped(Whole(E - 2, E)) : HeadCoin(),
            },
            (AiCharacter.Conservative, _) => (P + Whole(-6, -1)) switch
            {
                >= 15 => OneIn(2) ? Capped(Whole(E - 2, E)) : HeadShot(2),
                var d and >= 7 => Capped(d),
                _ => OneIn(2) ? Capped(Whole(E - 2, E)) : HeadShot(4),
            },
            (_, <= 4) => (E + P + Whole(-4 - R, 1 - R)) switch
            {
                >= 13 => OneIn(2) ? HeadShot(3) : Capped(Whole(E - 3, E - 1)),
                var e and >= 7 => Capped(e),
                _ => OneIn(2) ? BodyIn(E - 2, E - 1) : HeadCoin(),
            },
            _ => (E + P + Whole(-4 - R, 1 - R)) switch
            {
                >= 13 => OneIn(2) ? HeadShot(4) : BodyIn(E - 2, E - 1),
                var e and >= 7 => Body(e),
                _ => OneIn(2) ? HeadShot(4) : BodyIn(E - 3, E - 2),
            },
        };
    }

    public TargetAndScore GeneralOneScoreForFaultAndPursueOffensive()
    {
        Start();
        // With E 9 the draw is 9 to 12, so 9 and 10 go to the body and 11 and 12 become a head 12.
        return MustFail() ?? HeadOrBody(Whole(E, E + 3));
    }

    public TargetAndScore GeneralOneScoreForFaultAndPursueDefensive()
    {
        Start();
        // After round 4 the plan follows P instead of E and never exceeds it: P of 9 gives 6 to 9.
        // An 11 is lowered to a body 10, and only 12 or more goes to the head.
        return MustFail()
            ?? (
                R <= 4
                    ? HeadOrBody(Whole(E, E + 2))
                    : (P + Whole(-3, 0)) switch
                    {
                        >= 12 => Head(12),
                        11 => Body(10),
                        var c and >= 3 => Body(c),
                        _ => Rng.Range(0, 3) < 2 ? Capped(Whole(E - 2, E)) : HeadTrio(),
                    }
            );
    }

    public TargetAndScore GeneralOneScoreForLastFaultOffensive()
    {
        Start();
        // After round 1 an 11 counts as a body 10, not as a head shot: with E 10, only the draw of
        // 2 reaches the head.
        return MustFail()
            ?? (
                R == 1
                    ? (OneIn(3) ? Head(12) : BodyIn(9, 10))
                    : (E + Whole(0, 2)) switch
                    {
                        >= 12 => Head(12),
                        var v => Capped(v),
                    }
            );
    }

    public TargetAndScore GeneralOneScoreForLastFaultDefensive()
    {
        Start();
        // From round 4 the plan stays one to three points under P, so a P of 8 gives 5 to 7. A sum
        // below 5 is replaced by E.
        return MustFail()
            ?? R switch
            {
                1 => OneIn(3) ? Head(12) : Body(E + Whole(0, 2)),
                <= 3 => (E + Whole(0, 2)) switch
                {
                    >= 12 => Head(12),
                    var v => Capped(v),
                },
                _ => (P + Whole(-3, -1)) switch
                {
                    >= 12 => Head(12),
                    11 => Body(10),
                    var c and >= 5 => Body(c),
                    _ => Body(E),
                },
            };
    }

    /// <summary>
    /// Same plan as the dispatcher uses for a turned loss when the opponent opens.
    /// </summary>
    public TargetAndScore GeneralOneScoreForTurnLoseOffensive() =>
        GeneralOneScoreForSmallLoseOffensive();

    /// <summary>
    /// Counterpart for the player opening; both forward whole, including the call to Start.
    /// </summary>
    public TargetAndScore GeneralOneScoreForTurnLoseDefensive() =>
        GeneralOneScoreForSamllLoseDefensive();
}
