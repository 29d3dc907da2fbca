namespace Brenvale.Game;

/// <summary>Carries its object along the cubic curve through its four markers in one second.</summary>
public sealed class TestBezier : Component
{
    public Transform? start,
        p1,
        p2,
        end;
    public float duration = 1;

    protected override void Start()
    {
        if (start != null && p1 != null && p2 != null && end != null)
            DoBezierMove(start.Position, p1.Position, p2.Position, end.Position, duration);
    }

    /// <summary>Moves the object along the curve through the given points in <paramref name="time"/> seconds.</summary>
    public void DoBezierMove(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float time) =>
        StartRoutine(BezierMove.Fly(Transform, a, b, c, d, time));
}
