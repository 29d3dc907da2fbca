/*
 * Finds where a segment enters an axis-aligned box in local space. Each axis narrows the range of
 * segment fractions that lie between its two faces, and the segment misses as soon as that range
 * is empty. The result t is the fraction from a to b at the entry.
 */
namespace Brenvale.Engine;

/// <summary>A box collider: walls, frames, stands, crates.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool IntersectLocal(Vector3 a, Vector3 b, out float t, out Vector3 normal)
    {
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        var d = b - a;
        float tmin = 0,
            tmax = 1;
        normal = default;
        var inside = true;
        for (var axis = 0; axis < 3; axis++)
        {
            float o = a[axis],
                dd = d[axis],
                lo = min[axis],
                hi = max[axis];
            if (o < lo || o > hi)
                inside = false;
            // A segment parallel to these faces never crosses them, so it must already lie between
            // them; going on would divide by almost zero.
            if (MathF.Abs(dd) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    t = 0;
                    return false;
                }
                continue;
            }
            float t1 = (lo - o) / dd,
                t2 = (hi - o) / dd;
            var n = -MathF.Sign(dd);
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // The latest entry over the axes is the real one, so it also sets the normal. With
            // Size 2 about the origin, going from x = -3 to x = 3 gives t1 = 2/6 and t2 = 4/6, and
            // the normal points to -x.
            if (t1 > tmin)
            {
                tmin = t1;
                normal = axis switch
                {
                    0 => new Vector3(n, 0, 0),
                    1 => new Vector3(0, n, 0),
                    _ => new Vector3(0, 0, n),
                };
            }
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax)
            {
                t = 0;
                return false;
            }
        }
        t = tmin;
        // A segment that starts inside does not strike the box (as with rays).
        return !inside;
    }
}
