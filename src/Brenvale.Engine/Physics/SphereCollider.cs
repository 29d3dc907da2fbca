/*
 * Solves a quadratic for where a segment enters the ball in local space, and finds the ball's
 * nearest point in world space.
 */
namespace Brenvale.Engine;

/// <summary>A ball collider: balloons, fruit, round props.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool IntersectLocal(Vector3 a, Vector3 b, out float t, out Vector3 normal)
    {
        var d = b - a;
        var m = a - Center;
        float A = Vector3.Dot(d, d),
            B = Vector3.Dot(m, d),
            C = Vector3.Dot(m, m) - Radius * Radius;
        t = 0;
        normal = default;
        // A segment that starts inside or on the ball, or has no length, is a miss.
        if (C <= 0 || A < 1e-12f)
            return false;
        var disc = B * B - A * C;
        if (disc < 0)
            return false;
        // The smaller root is the entry: from z -3 to 1 at radius 1, t = (12 - 4) / 16 = 0.5.
        t = (-B - MathF.Sqrt(disc)) / A;
        if (t < 0 || t > 1)
            return false;
        normal = MathEx.Normalize(a + d * t - Center);
        return true;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = Transform.TransformPoint(Center);
        var s = Transform.LossyScale;
        var r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var d = point - c;
        return d.Length() <= r ? point : c + MathEx.Normalize(d) * r;
    }
}
