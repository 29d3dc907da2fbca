using System.Collections;

namespace Brenvale.Game;

/// <summary>A small looping motion of the interface: a bouncing flag, a turning light.</summary>
public class GameAction : Component
{
    public AnimationCurve curveMove = new();

    /// <summary>Seconds of one cycle.</summary>
    public float moveCycle = 1;

    /// <summary>Scale of the curve: units or degrees.</summary>
    public float moveRange = 1;
    public Vector3 initRotation;
    public Vector3 initPosition;

    /// <summary>Seconds moved since the last start.</summary>
    public float moveTime;
    public bool isMove;

    public virtual void StartMove()
    {
        InertWatch.Current?.MotionStarted(this);
        isMove = true;
        moveTime = 0;
    }

    public virtual void MoveProc() { }

    /// <summary>Starts next frame, after the start step has recorded the rest pose.</summary>
    public void StartMoveLater()
    {
        if (isMove)
            return;
        InertWatch.Current?.MotionStarted(this);
        StartRoutine(StartNextFrame());
    }

    IEnumerator StartNextFrame()
    {
        yield return null;
        StartMove();
    }

    public void Stop() => isMove = false;

    public void Pause() => isMove = false;

    public void Resume() => isMove = false;

    protected float Phase()
    {
        moveTime += Time.DeltaTime;
        return moveCycle > 0 ? moveTime % moveCycle / moveCycle : 0;
    }
}
