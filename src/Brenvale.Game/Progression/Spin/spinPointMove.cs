/*
 * Turns the pointer about z, measured from the angle it had when started, and stops once the cycle
 * has run.
 */
namespace Brenvale.Game;

/// <summary>The wheel's pointer, which swings once along its curve when started.</summary>
public class spinPointMove : GameAction
{
    public override void StartMove()
    {
        base.StartMove();
        initRotation = Transform.LocalEulerAngles;
    }

    protected override void Update()
    {
        if (!isMove)
            return;
        moveTime += Time.DeltaTime;
        // A cycle of zero or less goes straight to the curve's end instead of dividing by zero.
        var u = moveCycle > 0 ? moveTime / moveCycle : 1;
        if (u >= 1)
        {
            u = 1;
            isMove = false;
        }
        Transform.LocalEulerAngles = new Vector3(
            initRotation.X,
            initRotation.Y,
            initRotation.Z - curveMove.Evaluate(u) * moveRange
        );
    }
}
