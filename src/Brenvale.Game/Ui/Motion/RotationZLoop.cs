namespace Brenvale.Game;

/// <summary>A light that sways or turns about its centre.</summary>
public class RotationZLoop : GameAction
{
    /// <summary>Makes <paramref name="light"/> turn once round its centre every <paramref name="seconds"/>.</summary>
    public static RotationZLoop Turn(SceneObject light, float seconds = 10)
    {
        var turn = light.AddComponent<RotationZLoop>();
        turn.curveMove = AnimationCurve.Linear(0, 0, 1, 1);
        turn.moveRange = 360;
        turn.moveCycle = seconds;
        return turn;
    }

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

    public override void MoveProc() =>
        Transform.LocalEulerAngles =
            initRotation + new Vector3(0, 0, curveMove.Evaluate(Phase()) * moveRange);
}
