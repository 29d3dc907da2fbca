namespace Brenvale.Game;

/// <summary>A mark that bobs up and down over its button.</summary>
public class JumpAndBack : GameAction
{
    /// <summary>Makes <paramref name="mark"/> hop <paramref name="height"/> units up and back down every <paramref name="seconds"/>.</summary>
    public static JumpAndBack Hop(SceneObject mark, float height = 8, float seconds = 0.8f)
    {
        var jump = mark.AddComponent<JumpAndBack>();
        jump.curveMove = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.5f, 1),
            new Keyframe(1, 0)
        );
        jump.moveRange = height;
        jump.moveCycle = seconds;
        return jump;
    }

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
