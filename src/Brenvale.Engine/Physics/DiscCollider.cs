/*
 * Cuts the segment with the disc's plane in local space, then accepts the cut point if it lies
 * within the radius.
 */
namespace Brenvale.Engine;

/// <summary>A flat round collider in its object's x-y plane, facing along z: a target face.</summary>
public sealed class DiscCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool IntersectLocal(Vector3 a, Vector3 b, out float t, out Vector3 normal)
    {
        float za = a.Z - Center.Z,
            zb = b.Z - Center.Z;
        t = 0;
        normal = default;
        if ((za > 0 && zb > 0) || (za < 0 && zb < 0) || MathF.Abs(za - zb) < 1e-6f)
            return false;
        // With za = 2 and zb = -2, t is 2 / 4 = 0.5: halfway.
        t = za / (za - zb);
        var p = a + (b - a) * t;
        float dx = p.X - Center.X,
            dy = p.Y - Center.Y;
        if (dx * dx + dy * dy > Radius * Radius)
            return false;
        normal = new Vector3(0, 0, za >= 0 ? 1 : -1);
        return true;
    }
}
