namespace Brenvale.Game;

/// <summary>Turns a wheel: a long run-down through the given angle, then a short swing back onto the slot.</summary>
/// <remarks>Angles are degrees of z; positive z turns counter-clockwise, so the wheel turns clockwise as it runs down.</remarks>
public class SpinMove : Component
{
    /// <summary>The run-down, 0 to 1 over <see cref="time1"/>.</summary>
    public AnimationCurve move1 = new(new Keyframe(0, 0, 0, 2.6f), new Keyframe(1, 1, 0, 0));

    /// <summary>The swing back, 0 to 1 over <see cref="time2"/>.</summary>
    public AnimationCurve move2 = new(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0));

    /// <summary>Seconds of the run-down.</summary>
    public float time1 = 6.4f;

    /// <summary>Seconds of the swing back.</summary>
    public float time2 = 1.2f;
    public float range1;

    /// <summary>Degrees of the swing back; negative turns the wheel back.</summary>
    public float range2 = -24;
    public Vector3 initRotation;

    /// <summary>Seconds since the start.</summary>
    public float moveTime;
    public bool isMove;

    public void StartMove(float range)
    {
        range1 = range;
        StartMove();
    }

    public void StartMove()
    {
        isMove = true;
        moveTime = 0;
        initRotation = Transform.LocalEulerAngles;
    }

    public void StartMoveLater() => StartRoutine(Later());

    System.Collections.IEnumerator Later()
    {
        yield return null;
        StartMove();
    }

    public bool IsMove() => isMove;

    public void Stop() => isMove = false;

    protected override void Update()
    {
        if (!isMove)
            return;
        moveTime += Time.DeltaTime;
        float z;
        if (moveTime < time1)
            z = initRotation.Z - move1.Evaluate(moveTime / time1) * range1;
        else
        {
            var u = time2 > 0 ? (moveTime - time1) / time2 : 1;
            if (u >= 1)
            {
                u = 1;
                isMove = false;
            }
            z = initRotation.Z - range1 - move2.Evaluate(u) * range2;
        }
        Transform.LocalEulerAngles = new Vector3(initRotation.X, initRotation.Y, z);
    }
}
