/*
 * Rotates its object about Z along a curve, frame by frame while isMove is set.
 */
namespace Brenvale.Game;

/// <summary>A light that sways or turns about its centre.</summary>
public class RotationZLoop : GameAction
{
    protected override void Start()
    {
        isMove = false;
        moveTime = 0;
        initRotation = Transform.LocalEulerAngles;
    }

    protected override void Update()
    {
        if (isMove)
            MoveProc();
    }

    /// <summary>
    /// Offsets the angles saved in Start, so turns don't accumulate: curve value 0.5 with moveRange
    /// 30 gives 15 degrees.
    /// </summary>
    public override void MoveProc() =>
        Transform.LocalEulerAngles =
            initRotation + new Vector3(0, 0, curveMove.Evaluate(Phase()) * moveRange);
}
