using System.Collections;

namespace Brenvale.Game;

/// <summary>Carries an object along a cubic curve in a given time: the coins that fly from the fee boxes to the prize.</summary>
public class BezierMove : Component
{
    public SceneObject? start,
        p1,
        p2,
        end;
    public float moveTime;

    /// <summary>Moves this component's own object along the curve in <paramref name="lastTime"/> seconds.</summary>
    public void Move(Vector3 start, Vector3 ponit1, Vector3 ponit2, Vector3 end, float lastTime) =>
        Move(Transform, start, ponit1, ponit2, end, lastTime);

    /// <summary>Moves <paramref name="obj"/> along the curve in <paramref name="lastTime"/> seconds.</summary>
    public void Move(
        Transform obj,
        Vector3 start,
        Vector3 ponit1,
        Vector3 ponit2,
        Vector3 end,
        float lastTime
    ) => StartRoutine(Fly(obj, start, ponit1, ponit2, end, lastTime));

    /// <summary>The routine that carries <paramref name="obj"/> along the curve from a to d in <paramref name="time"/> seconds.</summary>
    internal static IEnumerator Fly(
        Transform obj,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        Vector3 d,
        float time
    )
    {
        // The first step comes one frame after the call, already past the start of the curve.
        yield return null;
        float elapsed = 0;
        while (elapsed < time)
        {
            elapsed = MathF.Min(elapsed + Time.DeltaTime, time);
            if (obj != null)
                obj.Position = Bezier.BezierCurve(a, b, c, d, elapsed / time);
            yield return null;
        }
    }

    /// <summary>The point of the cubic curve at <paramref name="u"/>, 0 to 1.</summary>
    public static Vector3 Point(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u) =>
        Bezier.BezierCurve(a, b, c, d, u);
}
