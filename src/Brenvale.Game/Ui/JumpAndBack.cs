namespace Brenvale.Game;

/// <summary>A mark that bobs up and down over its button.</summary>
public class JumpAndBack : GameAction
{
    protected override void Start()
    {
        isMove = false;
        moveTime = 0;
        initPosition = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (isMove)
            MoveProc();
    }

    public override void MoveProc() =>
        Transform.LocalPosition =
            initPosition + new Vector3(0, curveMove.Evaluate(Phase()) * moveRange, 0);
}
