/*
 * Adds the curve's value times moveRange to the starting z angle while isMove is set, and calls
 * Stop once moveTime reaches moveCycle.
 */
namespace Brenvale.Game;

/// <summary>A one-shot swing about z: the object turns along its curve once and stops.</summary>
public class RotationZAction : GameAction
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

    public override void MoveProc()
    {
        moveTime = MathF.Min(moveTime + Time.DeltaTime, moveCycle);
        // At the full cycle the remainder is 0, so the last pose uses the curve's start value.
        var phase = moveCycle > 0 ? moveTime % moveCycle / moveCycle : 0;
        Transform.LocalEulerAngles = initRotation with
        {
            Z = initRotation.Z + curveMove.Evaluate(phase) * moveRange,
        };
        if (moveTime >= moveCycle)
            Stop();
    }
}
