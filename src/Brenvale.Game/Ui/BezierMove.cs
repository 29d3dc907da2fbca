using System.Collections;

namespace Brenvale.Game;

/// <summary>Carries its object along a cubic curve in a given time: the coins that fly from the fee boxes to the prize.</summary>
public class BezierMove : Component
{
    public SceneObject? start,
        p1,
        p2,
        end;
    public float moveTime;

    public void Move(Vector3 from, Vector3 ponit1, Vector3 ponit2, Vector3 to, float lastTime) =>
        StartRoutine(Fly(from, ponit1, ponit2, to, lastTime));

    IEnumerator Fly(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float time)
    {
        float t = 0;
        while (true)
        {
            var u = time <= 0 ? 1 : MathF.Min(1, t / time);
            Transform.Position = Point(a, b, c, d, u);
            if (u >= 1)
                yield break;
            yield return null;
            t += Time.DeltaTime;
        }
    }

    /// <summary>The point of the cubic curve at <paramref name="u"/>, 0 to 1.</summary>
    public static Vector3 Point(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u)
    {
        var v = 1 - u;
        return v * v * v * a + 3 * v * v * u * b + 3 * v * u * u * c + u * u * u * d;
    }
}
