namespace Brenvale.Game;

/// <summary>The motion of a balloon, gift or bottle group: staggered rows, pulses, turns and slides taken from the level's group.</summary>
public class SpecialMovement : TargetMovement
{
    public AnimationCurve scaleCurve = MotionCurves.Sample(t =>
        0.5f - 0.5f * MathF.Cos(t * MathF.Tau)
    );
    public AnimationCurve staggerCurve = MotionCurves.Sine();
    public AnimationCurve arcCurve = MotionCurves.Hop();
    public AnimationCurve linePingpangCurve = MotionCurves.Sine();
    public new SpecTargetMoveType moveType;
    public Vector3 initScale = Vector3.One;

    public override void Init(TargetParam param, float multiple)
    {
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
        moveTime += Time.DeltaTime * timeScale;
        if (isStopForce || target == null || moveCycle == 0)
            return;
        var u = (moveTime - moveStartTime) / moveCycle;
        var a = movexDistance;
        var t = target.Transform;
        switch (moveType)
        {
            case SpecTargetMoveType.stagger:
                MoveStagger(u, a);
                break;
            case SpecTargetMoveType.scale:
                t.LocalScale = initScale + Vector3.One * (scaleCurve.Evaluate(u) * (1 - a));
                break;
            case SpecTargetMoveType.rotationAroudX:
                t.EulerAngles = new Vector3(linePingpangCurve.Evaluate(u) * a, 0, 0);
                break;
            case SpecTargetMoveType.rotationAroudY:
                var turn = linePingpangCurve.Evaluate(u) * a;
                t.EulerAngles = new Vector3(0, turn, 0);
                t.Rotate(Transform.Up, turn / moveCycle * Time.DeltaTime, Space.World);
                break;
            case SpecTargetMoveType.lineRight:
                t.Position = initPostion + new Vector3(linePingpangCurve.Evaluate(u) * a, 0, 0);
                break;
            case SpecTargetMoveType.lineUp:
                t.Position = initPostion + new Vector3(0, linePingpangCurve.Evaluate(u) * a, 0);
                break;
            case SpecTargetMoveType.lineUpRight:
                t.Position =
                    initPostion
                    + new Vector3(
                        linePingpangCurve.Evaluate(u) * a,
                        arcCurve.Evaluate(8 * u) * a * 0.2f,
                        0
                    );
                break;
            case SpecTargetMoveType.rotationFullAroudY:
                t.Rotate(Transform.Up, 360 / moveCycle * Time.DeltaTime, Space.World);
                break;
            case SpecTargetMoveType.lineAngle45:
                var d = linePingpangCurve.Evaluate(u) * a;
                t.Position = initPostion + new Vector3(d, d, 0);
                break;
            case SpecTargetMoveType.heartbeat:
                var s = scaleCurve.Evaluate(u);
                t.LocalScale = initScale + Vector3.One * (s * (1 - a));
                t.Position = initPostion + new Vector3(0, s * a * 2, 0);
                break;
        }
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
            child.Position = child.Position with { X = initPostion.X + (k % 2 == 0 ? off : -off) };
            k++;
        }
    }

    /// <summary>The same as the stagger; the group's own step gives staggerXZ no motion.</summary>
    public void MoveStaggerXZ(float u, float a) => MoveStagger(u, a);
}
