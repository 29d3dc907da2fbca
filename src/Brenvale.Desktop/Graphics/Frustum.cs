using System.Numerics;

namespace Brenvale.Desktop.Graphics;

/// <summary>The six planes of a camera's view, to skip meshes that are wholly outside it.</summary>
readonly struct Frustum
{
    readonly Vector4 p0,
        p1,
        p2,
        p3,
        p4,
        p5;

    public Frustum(Matrix4x4 m)
    {
        // Columns of the row-vector matrix: clip = (x, y, z, 1) * m.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p0 = cw + cx;
        p1 = cw - cx;
        p2 = cw + cy;
        p3 = cw - cy;
        p4 = cw + cz;
        p5 = cw - cz;
    }

    public bool Intersects((Vector3 Min, Vector3 Max) box) => Intersects(box.Min, box.Max);

    public bool Intersects(Vector3 min, Vector3 max) =>
        Inside(p0, min, max)
        && Inside(p1, min, max)
        && Inside(p2, min, max)
        && Inside(p3, min, max)
        && Inside(p4, min, max)
        && Inside(p5, min, max);

    /// <summary>The box round a box of a mesh's own space once placed in the world by <paramref name="world"/>.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(Vector3 lmin, Vector3 lmax, Matrix4x4 world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3(
                (c & 1) == 0 ? lmin.X : lmax.X,
                (c & 2) == 0 ? lmin.Y : lmax.Y,
                (c & 4) == 0 ? lmin.Z : lmax.Z
            );
            var w = Vector3.Transform(corner, world);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    static bool Inside(Vector4 p, Vector3 min, Vector3 max)
    {
        // The box corner furthest along the plane's normal.
        var v = new Vector3(
            p.X >= 0 ? max.X : min.X,
            p.Y >= 0 ? max.Y : min.Y,
            p.Z >= 0 ? max.Z : min.Z
        );
        return p.X * v.X + p.Y * v.Y + p.Z * v.Z + p.W >= 0;
    }
}
