/*
 * Poses a target from one clock, moveTime: the clock gives a phase of the cycle, a curve turns the
 * phase into an offset, and the offset is added to the pose stored by Init. Update calls Move,
 * which advances the clock, stops there if the target is frozen or has outlived its single cycle,
 * and otherwise applies the first motion and, when moveCount exceeds 1, Move2 on top. Init has to
 * run first, since it stores the pose and copies the TargetParam. A freeze holds the pose but not
 * the clock, so CatchUp later sweeps the target forward to the present time.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>A target's motion: swings, turns, slides and bobs along its curves, paused at each release.</summary>
public class TargetMovement : Component
{
    /// <summary>The number of moving layouts a duel may draw at random.</summary>
    public static int moveTypeCount = 10;

    public AnimationCurve? curveMove;
    /// <summary>
    /// Above 1, Move2 runs after the first motion; a count of 3 still gives two motions.
    /// </summary>
    public int moveCount = 1;
    /// <summary>
    /// Factor on the first curve's value: a length for slides, an angle for turns.
    /// </summary>
    public float movexDistance = 5;
    public float moveCycle = 10;
    /// <summary>
    /// Seconds of rest after a cycle, read only by the motions that use PhaseRest or PhaseRest2.
    /// </summary>
    public float moveDelay;

    /// <summary>Clock seconds taken off before the phase is read; 0 on the game's own templates.</summary>
    public float moveStartTime = 1;
    public TargetModelType movenType;
    public TargetMoveType moveType;
    /// <summary>
    /// Head start as a fraction of a cycle: 0.25 of a 10 second cycle is 2.5 seconds.
    /// </summary>
    public float moveStartOffset;
    public float readyTime;
    public bool isLifeOnlyOnce;
    public float moveMultiple = 1;
    public TargetMoveType moveType2;
    public AnimationCurve? curveMove2;
    public float movexDistance2 = 5;
    public float moveCycle2 = 10;
    public SceneObject? target;
    /// <summary>
    /// While false the clock stands still, yet Move goes on posing the target at that time.
    /// </summary>
    public bool isTiming = true;
    /// <summary>
    /// While true the pose is held, yet the clock runs on as long as isTiming is set.
    /// </summary>
    public bool isStopForce;
    /// <summary>
    /// Clock time of the held pose, from which CatchUp and MakeTargetMove start their sweeps.
    /// </summary>
    public float passTimeWhenStop;
    public float passTimeWhenRestore;
    public Vector3 initPostion;
    public Vector3 initRotation;
    public float moveTime;
    public bool isSplineTarget;
    public bool isStartRestoreBridle;
    public float bridelRestotreLastTime;
    public bool isReady = true;
    public float timeScale = 1;

    /// <summary>The layouts whose targets move in the common way.</summary>
    public static bool IsCommonMoveTarget(TargetType type) =>
        (int)type is 1 or 3 or 4 or 5 or 6 or 7 or 8 or 19;

    public static bool IsSpecialTarget(TargetType type) => (int)type is >= 9 and <= 12;

    public static bool IsCompositeTarget(TargetType type) => (int)type is 16 or 17;

    /// <summary>
    /// The starting pose is stored before anything moves, because later offsets are measured from
    /// it. The parameters must be copied before readyTime is tested, as that copy sets it. With a
    /// positive readyTime the target is hidden and Update does nothing until ReadyDelay ends, so a
    /// clock driven by frame time stays at 0 meanwhile.
    /// </summary>
    public virtual void Init(TargetParam param, float multiple)
    {
        if (target != null)
        {
            initPostion = target.Transform.Position;
            initRotation = target.Transform.LocalEulerAngles;
        }
        InitTargetMoveParam(param, multiple);
        moveTime = 0;
        if (readyTime > 0 && target != null)
        {
            target.SetActive(false);
            isReady = false;
            StartRoutine(ReadyDelay());
        }
    }

    IEnumerator ReadyDelay()
    {
        yield return Wait.Seconds(readyTime);
        isReady = true;
        // Posed before it is shown, so that the target doesn't appear for a moment at its resting
        // place.
        Move();
        target?.SetActive(true);
    }

    /// <summary>
    /// Both cycles are stretched by the multiple, so 0.5 turns a 10 second cycle into 5 seconds and
    /// doubles the speed; readyTime and moveDelay stay in plain seconds. The flags are cleared so
    /// that a freeze or catch-up from earlier use doesn't carry over.
    /// </summary>
    public virtual void InitTargetMoveParam(TargetParam param, float multiple)
    {
        movenType = (TargetModelType)param.type;
        moveCount = param.moveCount;
        isLifeOnlyOnce = param.isLifeOnlyOnce;
        readyTime = param.readyTime;
        moveDelay = param.delay;
        movexDistance = param.moveRange;
        moveCycle = param.moveCycle * multiple;
        moveType = param.moveType;
        curveMove = param.curveMove;
        moveStartOffset = param.moveStartOffset;
        moveMultiple = multiple;
        moveType2 = param.movetype2;
        curveMove2 = param.curveMove2;
        movexDistance2 = param.moveRange2;
        moveCycle2 = param.moveCycle2 * multiple;
        isSplineTarget = isStartRestoreBridle = isStopForce = false;
        isTiming = true;
    }

    public virtual float GetMoveTime() => moveTime;

    protected override void Update()
    {
        if (isReady)
            Move();
    }

    public virtual void Move()
    {
        // In custom mode the clock is copied from the online game time, so timeScale has no effect
        // there; elsewhere frame time is added up and scaled.
        if (isTiming)
            moveTime = GameDataManager.IsCustomMode()
                ? TimeManager.GetInstance().GetOnlineGameTime()
                : moveTime + Time.DeltaTime * timeScale;
        // Tested after the clock has moved on, which leaves CatchUp a gap to close. Returning here
        // also keeps a frozen target from being removed when its cycle runs out.
        if (isStopForce)
            return;
        if (CheckRemoveTargetOverTime())
            return;
        ApplyMotions();
    }

    void ApplyMotions()
    {
        First();
        if (moveCount > 1)
            Move2();
    }

    /// <summary>
    /// The remainder keeps the sign of a, so a clock still short of moveStartTime gives a negative
    /// phase.
    /// </summary>
    static float Fmod(float a, float b) => b == 0 ? 0 : a % b;

    /// <summary>
    /// Share of the cycle done, below 1. With a cycle of 10, moveStartTime 0, an offset of 0.25 and
    /// the clock at 3, it is (3 + 2.5) / 10 = 0.55. A cycle of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    float Phase(float cycle, bool offset) =>
        cycle == 0
            ? 0
            : Fmod(moveTime - moveStartTime + (offset ? moveStartOffset * cycle : 0), cycle)
                / cycle;

    /// <summary>
    /// As Phase, but the period is the cycle plus moveDelay, and the phase is 0 during the rest.
    /// With a cycle of 4 and a delay of 2, clock 3 gives 0.75, while clock 5 gives 1.25, which is
    /// past the end and becomes 0.
    /// </summary>
    float PhaseRest(float cycle)
    {
        if (cycle == 0)
            return 0;
        var p = Fmod(moveTime - moveStartTime + moveStartOffset * cycle, cycle + moveDelay) / cycle;
        return p <= 1 ? p : 0;
    }

    /// <summary>
    /// A missing curve counts as 0, which leaves the target at its starting pose on that axis.
    /// </summary>
    static float Eval(AnimationCurve? c, float t) => c?.Evaluate(t) ?? 0;

    float C1(float phase) => Eval(curveMove, phase) * movexDistance;

    float C2(float phase) => Eval(curveMove2, phase) * movexDistance2;

    void SetEuler(Vector3 e)
    {
        if (target != null)
            target.Transform.LocalEulerAngles = e;
    }

    void SetPos(Vector3 p)
    {
        if (target != null)
            target.Transform.Position = p;
    }

    /// <summary>
    /// Offsets are added to the stored pose and not to the current one, so errors don't build up
    /// and a given clock time gives the same pose. Types without a case leave the target where it
    /// is.
    /// </summary>
    void First()
    {
        var r = initRotation;
        var p = initPostion;
        switch (moveType)
        {
            case TargetMoveType.simplePendulum:
                SetEuler(r with { Z = r.Z + C1(Phase(moveCycle, true)) });
                break;
            case TargetMoveType.windmillRotation:
                SetEuler(r with { Z = r.Z - C1(Phase(moveCycle, false)) });
                break;
            case TargetMoveType.RotateY:
                SetEuler(r with { Y = r.Y + C1(Phase(moveCycle, false)) });
                break;
            case TargetMoveType.RotateX:
            case TargetMoveType.simplePendulumAroundX:
                SetEuler(r with { X = r.X + C1(Phase(moveCycle, true)) });
                break;
            case TargetMoveType.lineX:
                SetPos(p with { X = p.X + C1(PhaseRest(moveCycle)) });
                break;
            case TargetMoveType.parachute:
                SetPos(p with { Y = p.Y + C1(Phase(moveCycle, true)) });
                SetEuler(r with { Z = r.Z + C2(Phase(moveCycle2, false)) });
                break;
            case TargetMoveType.lineYSmooth:
            case TargetMoveType.lineY:
                SetPos(p with { Y = p.Y + C1(Phase(moveCycle, true)) });
                break;
            case TargetMoveType.parabolaObject:
                var rest = PhaseRest(moveCycle);
                SetPos(p with { Y = p.Y + C1(rest) });
                // While the height rests, the turn is held at the start of its curve too, even if
                // the second cycle has a different length.
                SetEuler(r with { X = r.X + C2(rest == 0 ? 0 : PhaseRest2()) });
                break;
            case TargetMoveType.fruitShake:
                SetPos(p with { X = p.X + C1(Phase(moveCycle, true)) });
                SetEuler(r with { Z = r.Z + C2(Phase(moveCycle2, false)) });
                break;
            case TargetMoveType.jumpAroundX:
                SetPos(
                    p with
                    {
                        X = p.X + C1(Phase(moveCycle, true)),
                        Y = p.Y + C2(Phase(moveCycle2, false)),
                    }
                );
                break;
            case TargetMoveType.lineZ:
                SetPos(p with { Z = p.Z + C1(Phase(moveCycle, true)) });
                break;
            case TargetMoveType.moveXY:
                SetPos(
                    p with
                    {
                        Y = p.Y + C1(Phase(moveCycle, true)),
                        X = p.X + C2(Phase(moveCycle2, false)),
                    }
                );
                break;
        }
    }

    float PhaseRest2()
    {
        if (moveCycle2 == 0)
            return 0;
        var p =
            Fmod(moveTime - moveStartTime + moveStartOffset * moveCycle2, moveCycle2 + moveDelay)
            / moveCycle2;
        return p <= 1 ? p : 0;
    }

    float Phase2(bool offset) =>
        moveCycle2 == 0
            ? 0
            : Fmod(
                moveTime - moveStartTime + (offset ? moveStartOffset * moveCycle2 : 0),
                moveCycle2
            ) / moveCycle2;

    /// <summary>
    /// Must follow First: it reads the pose First has just set and replaces a single axis, so a
    /// slide along x can be joined by one along y. If both motions use the same axis, this one
    /// wins. Types that already use the second curve in First have no case here.
    /// </summary>
    public virtual void Move2()
    {
        if (target == null)
            return;
        var t = target.Transform;
        var e = t.LocalEulerAngles;
        var p = t.Position;
        var r = initRotation;
        var i = initPostion;
        switch (moveType2)
        {
            case TargetMoveType.simplePendulum:
                t.LocalEulerAngles = e with { Z = r.Z + C2(Phase2(true)) };
                break;
            case TargetMoveType.windmillRotation:
                t.LocalEulerAngles = e with { Z = r.Z - C2(Phase2(false)) };
                break;
            case TargetMoveType.RotateY:
                t.LocalEulerAngles = e with { Y = r.Y + C2(Phase2(false)) };
                break;
            case TargetMoveType.RotateX:
            case TargetMoveType.simplePendulumAroundX:
                t.LocalEulerAngles = e with { X = r.X + C2(Phase2(true)) };
                break;
            case TargetMoveType.lineX:
                t.Position = p with { X = i.X + C2(PhaseRest2()) };
                break;
            case TargetMoveType.lineYSmooth:
            case TargetMoveType.lineY:
                t.Position = p with { Y = i.Y + C2(Phase2(true)) };
                break;
            case TargetMoveType.lineZ:
                t.Position = p with { Z = i.Z + C2(Phase2(true)) };
                break;
        }
    }

    public virtual bool isPauseWaitRestore() => isStopForce;

    /// <summary>
    /// Holds the pose while the clock runs on, unlike PauseMove, which stops the clock. The time is
    /// kept so that the catch-up can start from the pose on view.
    /// </summary>
    public virtual void PauseMoveWaitRestore()
    {
        isStopForce = true;
        passTimeWhenStop = moveTime;
    }

    public virtual void RestoreMove() => isStopForce = false;

    public virtual void PauseMove() => isTiming = false;

    public virtual void ResumeMove() => isTiming = true;

    public virtual void MoveBrildeToRestore() => CatchUp(online: false);

    /// <summary>
    /// Poses the target part of the way from the frozen time to targetTime; from 4 to 8 at 0.5
    /// gives clock 6. At the full percentage the reached time becomes the start of the next sweep.
    /// </summary>
    public virtual void MakeTargetMove(float targetTime, float percent)
    {
        moveTime = MathEx.Lerp(passTimeWhenStop, targetTime, percent);
        ApplyMotions();
        if (percent >= 1)
        {
            passTimeWhenStop = moveTime;
            GameLogger.DebugF("1:target move adjust finish,movetime=" + Invariant.Text(moveTime));
        }
    }

    /// <summary>
    /// Halves the multiple into a clock rate: 0.8 runs the clock at 0.4. A multiple of 0, or one at
    /// or above the configured limit, leaves the rate as it is.
    /// </summary>
    public virtual void SlowMove()
    {
        if (moveMultiple < GameConfig.propSlowMulti && moveMultiple != 0)
            timeScale = moveMultiple / 2;
    }

    public virtual void RestoreMoveSpeed() => timeScale = 1;

    public virtual bool CanSlow() => moveMultiple > 0 && moveMultiple <= 1;

    public void ResetMoveTime() => moveTime = 0;

    /// <summary>Starts the motion afresh from where the target now stands.</summary>
    public void ResetParam()
    {
        // Clock and start time go to 0 together, so the phase begins at 0 plus any offset.
        // initRotation is kept, so turns are still measured from the angles Init stored.
        moveTime = 0;
        moveStartTime = 0;
        if (target != null)
            initPostion = target.Transform.Position;
    }

    public float GetMoveStartTime() => moveStartTime;

    public void SetStartTime(float time) => moveStartTime = time;

    /// <summary>Applies both motions at the current clock without advancing it.</summary>
    public void DoMove() => ApplyMotions();

    public float GetMoveTimeScale() => timeScale;

    public void SetMoveTimeScale(float Scale) => timeScale = Scale;

    /// <summary>Ends a catch-up at once and lets the target run on.</summary>
    public void RestoreBrildeMove()
    {
        isStartRestoreBridle = false;
        RestoreMove();
    }

    /// <summary>One frame of the catch-up after a freeze, as <see cref="MoveBrildeToRestore"/>.</summary>
    public void RestoreTargetMove() => CatchUp(online: false);

    /// <summary>The catch-up of an online match: it ends when the sweep reaches its time, not when it passes it.</summary>
    public void RestoreTargetMoveOnline() => CatchUp(online: true);

    /// <summary>
    /// Called once a frame while frozen; otherwise it does nothing. The first call fixes the
    /// sweep's end, and later calls move the clock towards it until the restore time is used up and
    /// the freeze is lifted.
    /// </summary>
    void CatchUp(bool online)
    {
        if (!isPauseWaitRestore())
            return;
        var r = GameConfig.rushBridleRestoreTime;
        if (!isStartRestoreBridle)
        {
            bridelRestotreLastTime = 0;
            isStartRestoreBridle = true;
            // Aims at where the clock will be when the sweep ends. Frozen at 4, with the clock now
            // at 6 and a restore time of 1, it runs from 4 to 7 and is at 5.5 halfway.
            passTimeWhenRestore = moveTime + r;
        }
        bridelRestotreLastTime += Time.DeltaTime;
        if (online ? bridelRestotreLastTime >= r : bridelRestotreLastTime > r)
        {
            bridelRestotreLastTime = r;
            isStartRestoreBridle = false;
            RestoreMove();
        }
        moveTime = MathEx.Lerp(passTimeWhenStop, passTimeWhenRestore, bridelRestotreLastTime / r);
        ApplyMotions();
    }

    /// <summary>The models whose paths are hard to follow: the circle, the diamond, the heart and the peach.</summary>
    public bool IsDiffcultMoveTarget() =>
        movenType
            is TargetModelType.circular
                or TargetModelType.diamond
                or TargetModelType.Heart
                or TargetModelType.Peach;

    /// <summary>A shudder along z for one cycle; then the motion's own object goes back to where the target began.</summary>
    public void Movevibrate()
    {
        if (target == null)
            return;
        var t = moveTime - moveStartTime;
        // The curve is read in quarter cycles, so its argument runs from 0 to 4: with a cycle of
        // 2, t = 1 reads it at 2.
        if (t < moveCycle)
            target.Transform.Position = initPostion with
            {
                Z = initPostion.Z + Eval(curveMove, t / (moveCycle * 0.25f)) * movexDistance,
            };
        else
            Transform.Position = initPostion;
    }

    /// <summary>
    /// Applies to targets that live for one cycle. The target hangs under its model, the model
    /// under the anchor with the TargetParam, and the anchor under the layout. The layout is told
    /// the index before the model is destroyed, and the anchor stays. True tells Move not to pose
    /// the target any more.
    /// </summary>
    public bool CheckRemoveTargetOverTime()
    {
        if (!isLifeOnlyOnce || moveTime < moveCycle || target == null)
            return false;
        var model = target.Transform.Parent;
        var anchor = model?.Parent;
        var param = anchor?.SceneObject.GetComponent<TargetParam>();
        var control = anchor?.Parent?.SceneObject.GetComponent<TargetsControl>();
        if (param != null)
            control?.RemoveLifeOutTarget(param.Index);
        if (model != null)
            SceneObject.Destroy(model.SceneObject);
        return true;
    }

    /// <summary>
    /// Reads the curve ahead of the clock without moving the target, and offsets x alone. The
    /// curve's argument is counted in quarter cycles: with a cycle of 8, a time sum of 3 reads it
    /// at 1.5.
    /// </summary>
    public Vector3 GetPredictionMove(float predictionTime) =>
        initPostion
        + new Vector3(
            Eval(curveMove, (moveTime + predictionTime - moveStartTime) / (moveCycle * 0.25f))
                * movexDistance,
            0,
            0
        );
}
