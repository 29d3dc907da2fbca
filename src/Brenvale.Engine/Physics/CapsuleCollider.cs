/*
 * Finds where a segment enters a capsule, treated as all points within Radius of a core line from
 * pa to pb. It solves for the round side first, falls back to the sphere at one end, and turns the
 * distance along the ray into a fraction of the segment.
 */
namespace Brenvale.Engine;

/// <summary>A rounded rod collider: an arrow's shaft, a post.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The full length, end caps included.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The axis the rod lies along: 0 x, 1 y, 2 z.</summary>
    public int Direction { get; set; } = 1;

    protected override bool IntersectLocal(Vector3 a, Vector3 b, out float t, out Vector3 normal)
    {
        var axis = Direction switch
        {
            0 => Vector3.UnitX,
            2 => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        // Half the core line, without the caps: Height 2 and Radius 0.5 give 0.5. A Height under
        // twice the Radius gives 0, and the shape becomes a sphere.
        var half = MathF.Max(0, Height / 2 - Radius);
        var pa = Center - axis * half;
        var pb = Center + axis * half;
        t = 0;
        normal = default;
        var rd = b - a;
        var len = rd.Length();
        if (len < 1e-9f)
            return false;
        rd /= len;
        // Ray against capsule: the side first, then the caps.
        var ba = pb - pa;
        var oa = a - pa;
        float baba = Vector3.Dot(ba, ba),
            bard = Vector3.Dot(ba, rd),
            baoa = Vector3.Dot(ba, oa),
            rdoa = Vector3.Dot(rd, oa),
            oaoa = Vector3.Dot(oa, oa);
        // Quadratic for the endless cylinder, multiplied through by baba to avoid a division; B is
        // half the usual linear term, so the root needs no factors of 2 or 4.
        float A = baba - bard * bard,
            B = baba * rdoa - baoa * bard,
            C = baba * oaoa - baoa * baoa - Radius * Radius * baba;
        var h = B * B - A * C;
        if (h < 0)
            return false;
        float dist;
        var side = (-B - MathF.Sqrt(h)) / A;
        // Place of the hit along the core line, scaled by baba: 0 is at pa and baba at pb, and
        // outside that range the side does not count.
        var y = baoa + side * bard;
        if (A > 1e-12f && y > 0 && y < baba)
            dist = side;
        else
        {
            var oc = y <= 0 ? oa : a - pb;
            B = Vector3.Dot(rd, oc);
            C = Vector3.Dot(oc, oc) - Radius * Radius;
            h = B * B - C;
            if (h < 0)
                return false;
            dist = -B - MathF.Sqrt(h);
        }
        if (dist < 0 || dist > len)
            return false;
        t = dist / len;
        var p = a + rd * dist;
        // The normal points away from the nearest point of the core line; the floor on the divisor
        // keeps k at 0 when that line has no length.
        var k = Math.Clamp(Vector3.Dot(p - pa, ba) / MathF.Max(baba, 1e-12f), 0, 1);
        normal = MathEx.Normalize(p - (pa + ba * k));
        return true;
    }
}
