/*
 * Drives a target along a spline by handing speed, pauses and path times to the spline animator.
 * After a freeze through PauseMoveWaitRestore, repeated MoveBrildeToRestore calls blend the path
 * time from the stored stop time to a predicted one and then release the animator. MakeTargetMove
 * can shift the frozen target first, and updates that stop time when it completes. Without an
 * animator the motion calls do nothing.
 */
namespace Brenvale.Game;

/// <summary>A target that travels a spline path once a cycle, paused, frozen and slowed like every target.</summary>
public class SplineTargetMovement : TargetMovement
{
    public AcherySpineAnimator? splineAnimator;

    public override void Init(TargetParam param, float multiple)
    {
        if (target != null)
            initPostion = target.Transform.Position;
        InitTargetMoveParam(param, multiple);
        moveTime = 0;
    }

    public override void InitTargetMoveParam(TargetParam param, float multiple)
    {
        movenType = (TargetModelType)param.type;
        moveMultiple = multiple;
        moveCycle = param.moveCycle * multiple;
        if (splineAnimator != null)
        {
            // Speed is path cycles per second: a cycle of 4 with a multiple of 0.5 lasts 2 seconds
            // and gives 0.5. A cycle of zero or less gives speed 0 and avoids the division.
            splineAnimator.Speed = moveCycle > 0 ? 1 / moveCycle : 0;
            splineAnimator.InitParam();
        }
        isSplineTarget = true;
        isStartRestoreBridle = false;
    }

    public override float GetMoveTime() => splineAnimator?.PassedTime ?? 0;

    public override void PauseMoveWaitRestore()
    {
        splineAnimator?.Stop();
        // Start of the later blend in MoveBrildeToRestore and MakeTargetMove.
        passTimeWhenStop = GetMoveTime();
    }

    public override bool isPauseWaitRestore() => splineAnimator != null && splineAnimator.IsStop();

    public override void RestoreMove() => splineAnimator?.Restroe();

    public override void PauseMove() => splineAnimator?.Pause();

    public override void ResumeMove() => splineAnimator?.Resume();

    /// <summary>The path clock of <paramref name="seconds"/> from now.</summary>
    public float GetPredictionPassTime(float seconds) =>
        GetMoveTime() + (splineAnimator?.Speed ?? 0) * seconds;

    public override void MoveBrildeToRestore()
    {
        if (!isPauseWaitRestore() || splineAnimator == null)
            return;
        var r = GameConfig.rushBridleRestoreTime;
        if (!isStartRestoreBridle)
        {
            bridelRestotreLastTime = 0;
            isStartRestoreBridle = true;
            // Fixed once per restore, on its first frame: at path time 2 with speed 0.25 and r = 1
            // the blend ends at 2.25, where normal travel would be by then.
            passTimeWhenRestore = GetPredictionPassTime(r);
        }
        bridelRestotreLastTime += Time.DeltaTime;
        if (bridelRestotreLastTime > r)
        {
            // Clamped so the last ratio is exactly 1 and the target lands on the predicted time
            // without overshooting.
            bridelRestotreLastTime = r;
            isStartRestoreBridle = false;
            RestoreMove();
        }
        splineAnimator.MakeMove(
            MathEx.LerpUnclamped(passTimeWhenStop, passTimeWhenRestore, bridelRestotreLastTime / r)
        );
    }

    public override void MakeTargetMove(float targetTime, float percent)
    {
        if (splineAnimator == null)
            return;
        splineAnimator.MakeMove(MathEx.Lerp(passTimeWhenStop, targetTime, percent));
        // The start stays fixed until the move completes, so percent is measured over the whole
        // way; afterwards a restore begins from the new place.
        if (percent >= 1)
            passTimeWhenStop = splineAnimator.PassedTime;
    }

    public override void SlowMove()
    {
        // A zero multiple is left out, since it would set the time scale to 0; a multiple of 0.8
        // under the limit gives 0.4.
        if (moveMultiple < GameConfig.propSlowMulti && moveMultiple != 0)
            splineAnimator?.SetTimeScale(moveMultiple / 2);
    }

    public override void RestoreMoveSpeed() => splineAnimator?.SetTimeScale(1);
}
