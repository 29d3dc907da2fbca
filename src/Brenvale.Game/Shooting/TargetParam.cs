namespace Brenvale.Game;

/// <summary>One target's place in a layout: which model stands there, how it moves and how many hits it takes.</summary>
public class TargetParam : Component
{
    public int Index;

    /// <summary>The model type created at this anchor.</summary>
    public int type;
    public int moveCount = 1;
    public float readyTime;
    public float delay;
    public TargetMoveType moveType;
    public float moveCycle;
    public float moveRange;
    public float moveStartOffset;
    public AnimationCurve? curveMove;
    public TargetMoveType movetype2;
    public AnimationCurve? curveMove2;
    public float moveCycle2;
    public float moveRange2;
    public int lifeCycle = 100;
    public bool isLifeOnlyOnce;
    public bool isValid = true;
    public bool isMove;
    public bool hasMovePivot;
    public bool hasMoreTarget;
    public bool isLive = true;
}
