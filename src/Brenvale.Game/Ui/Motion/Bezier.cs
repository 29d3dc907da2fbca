namespace Brenvale.Game;

/// <summary>The points of linear, quadratic and cubic Bezier curves, along which reward icons fly.</summary>
public static class Bezier
{
    public static Vector3 BezierCurve(Vector3 P0, Vector3 P1, float t) => (1 - t) * P0 + t * P1;

    public static Vector3 BezierCurve(Vector3 P0, Vector3 P1, Vector3 P2, float t)
    {
        var u = 1 - t;
        return u * u * P0 + 2 * u * t * P1 + t * t * P2;
    }

    public static Vector3 BezierCurve(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float t)
    {
        var u = 1 - t;
        return u * u * u * P0 + 3 * u * u * t * P1 + 3 * u * t * t * P2 + t * t * t * P3;
    }
}
