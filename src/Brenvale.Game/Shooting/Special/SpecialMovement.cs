/*
 * Moves a target group by one of ten motions, chosen from the group data of the level being
 * played. Init stores the resting position and scale, InitTargetMoveParam loads the motion, its
 * range and its cycle, and each Move call advances the clock and passes phase and amplitude to the
 * matching method. Motions that shift or scale write the stored start plus a curve value, so no
 * error builds up over time, while the full turn adds to the current rotation. Init therefore has
 * to run before the group is displaced.
 */
namespace Brenvale.Game;

/// <summary>The motion of a balloon, gift or bottle group: staggered rows, pulses, turns and slides taken from the level's group.</summary>
public class SpecialMovement : TargetMovement
{
    /// <summary>
    /// Goes from 0 at phase 0 to 1 at half a cycle and back to 0, so a pulse starts and ends at the
    /// resting scale.
    /// </summary>
    public AnimationCurve scaleCurve = MotionCurves.Sample(t =>
        0.5f - 0.5f * MathF.Cos(t * MathF.Tau)
    );
    public AnimationCurve staggerCurve = MotionCurves.Sine();
    public AnimationCurve arcCurve = MotionCurves.Hop();
    public AnimationCurve linePingpangCurve = MotionCurves.Sine();
    /// <summary>
    /// Hides the inherited field instead of replacing it: code reading moveType through a
    /// TargetMovement reference gets the base field, not this one.
    /// </summary>
    public new SpecTargetMoveType moveType;
    public Vector3 initScale = Vector3.One;

    public override void Init(TargetParam param, float multiple)
    {
        // Offsets are measured from this pose, so calling Init in mid-motion would make the
        // displaced pose the new centre.
        if (target != null)
        {
            initPostion = target.Transform.Position;
            initScale = target.Transform.LocalScale;
        }
        InitTargetMoveParam(param, multiple);
        moveTime = 0;
    }

    public override void InitTargetMoveParam(TargetParam param, float multiple)
    {
        // In other game modes, or when the level has no group, motion, range and cycle keep the
        // values they already had; only the flags below are reset.
        if (GameDataManager.gameMode is GameMode.train or GameMode.mission or GameMode.drawPrize)
        {
            var lev = GameDataManager.GetGameLevData();
            var data =
                lev == null
                    ? null
                    : SpecicalTargetsData.GetSpecialData(lev.bridleMoveType, lev.specId);
            if (data != null)
            {
                moveType = data.moveType;
                movexDistance = data.moveRange;
                moveCycle = data.moveCycle;
            }
        }
        isSplineTarget = false;
        isStartRestoreBridle = false;
        isTiming = true;
        isStopForce = false;
    }

    public override void Move()
    {
        if (!isTiming)
            return;
        // The clock advances before the isStopForce test, so after a forced stop the group
        // continues at the phase it would have reached. Clearing isTiming holds the clock itself.
        moveTime += Time.DeltaTime * timeScale;
        // A zero cycle has to leave here, because the phase below divides by it.
        if (isStopForce || target == null || moveCycle == 0)
            return;
        // Phase in cycles, not seconds: 3 seconds after the start with a cycle of 2 gives 1.5.
        var u = (moveTime - moveStartTime) / moveCycle;
        var a = movexDistance;
        switch (moveType)
        {
            case SpecTargetMoveType.stagger:
                MoveStagger(u, a);
                break;
            case SpecTargetMoveType.scale:
                MoveScale(u, a);
                break;
            case SpecTargetMoveType.rotationAroudX:
                MoveRotationAroudX(u, a);
                break;
            case SpecTargetMoveType.rotationAroudY:
                MoveRotationAroudY(u, a);
                break;
            case SpecTargetMoveType.lineRight:
                MoveLineX(u, a);
                break;
            case SpecTargetMoveType.lineUp:
                MoveLineY(u, a);
                break;
            case SpecTargetMoveType.lineUpRight:
                MoveLineBallonXY(u, a);
                break;
            case SpecTargetMoveType.rotationFullAroudY:
                // Takes neither phase nor amplitude, as it turns by a share of each frame: a cycle
                // of 4 gives 90 degrees a second.
                MovAroundYFull();
                break;
            case SpecTargetMoveType.lineAngle45:
                MoveLineAngle45(u, a);
                break;
            case SpecTargetMoveType.heartbeat:
                MoveHeartbeat(u, a);
                break;
        }
    }

    /// <summary>A pulse of the whole group; an amplitude of 1 keeps the scale still.</summary>
    public void MoveScale(float u, float a)
    {
        // The amplitude is the scale factor at the peak for a resting scale of 1: with a = 0.8 the
        // curve's 1 adds 0.2 × (1 - 0.8) / 0.2 = 0.2, and a value above 1 shrinks the group
        // instead.
        if (target != null)
            target.Transform.LocalScale =
                initScale + Vector3.One * (scaleCurve.Evaluate(u) * (1 - a));
    }

    public void MoveRotationAroudX(float u, float a)
    {
        if (target != null)
            target.Transform.EulerAngles = new Vector3(linePingpangCurve.Evaluate(u) * a, 0, 0);
    }

    /// <summary>A swing about the up axis, with a small drift on top of it.</summary>
    public void MoveRotationAroudY(float u, float a)
    {
        if (target == null)
            return;
        var turn = linePingpangCurve.Evaluate(u) * a;
        target.Transform.EulerAngles = new Vector3(0, turn, 0);
        // Added to the angle just written, which replaces the last frame's rotation, so this part
        // does not pile up. A turn of 30 with a cycle of 3 and a 0.02 second frame adds 0.2
        // degrees.
        target.Transform.Rotate(Transform.Up, turn / moveCycle * Time.DeltaTime, Space.World);
    }

    public void MoveLineX(float u, float a)
    {
        if (target != null)
            target.Transform.Position =
                initPostion + new Vector3(linePingpangCurve.Evaluate(u) * a, 0, 0);
    }

    public void MoveLineY(float u, float a)
    {
        if (target != null)
            target.Transform.Position =
                initPostion + new Vector3(0, linePingpangCurve.Evaluate(u) * a, 0);
    }

    /// <summary>Balloons drifting sideways while they bob along a small arc.</summary>
    public void MoveLineBallonXY(float u, float a)
    {
        // The bob runs at eight times the sideways phase and a fifth of its range: a = 50 scales
        // the arc by 10.
        if (target != null)
            target.Transform.Position =
                initPostion
                + new Vector3(
                    linePingpangCurve.Evaluate(u) * a,
                    arcCurve.Evaluate(8 * u) * a * 0.2f,
                    0
                );
    }

    /// <summary>One full turn about the up axis per cycle.</summary>
    public void MovAroundYFull() =>
        target?.Transform.Rotate(Transform.Up, 360 / moveCycle * Time.DeltaTime, Space.World);

    public void MoveLineAngle45(float u, float a)
    {
        if (target == null)
            return;
        // One offset serves both axes, which keeps the path diagonal; d = 10 moves the group about
        // 14.1 units.
        var d = linePingpangCurve.Evaluate(u) * a;
        target.Transform.Position = initPostion + new Vector3(d, d, 0);
    }

    /// <summary>The pulse with a hop: the group swells and rises together.</summary>
    public void MoveHeartbeat(float u, float a)
    {
        if (target == null)
            return;
        // One curve value drives both swell and rise, keeping them in step. At s = 1 with a = 0.9
        // the scale grows by 0.1 and the group rises 1.8.
        var s = scaleCurve.Evaluate(u);
        target.Transform.LocalScale = initScale + Vector3.One * (s * (1 - a));
        target.Transform.Position = initPostion + new Vector3(0, s * a * 2, 0);
    }

    /// <summary>Rows side by side swing in turn: even rows one way, odd rows the other.</summary>
    public void MoveStagger(float u, float a)
    {
        if (target == null)
            return;
        var off = staggerCurve.Evaluate(u) * a;
        var k = 0;
        foreach (var child in target.Transform.Children)
        {
            // Replaces each child's world X with the group's starting X plus or minus the offset,
            // keeping Y and Z. The side follows child order, so adding or removing a child flips
            // those after it.
            child.Position = child.Position with { X = initPostion.X + (k % 2 == 0 ? off : -off) };
            k++;
        }
    }

    /// <summary>The same as the stagger; the group's own step gives staggerXZ no motion.</summary>
    public void MoveStaggerXZ(float u, float a) => MoveStagger(u, a);
}
