namespace Brenvale.Engine;

/// <summary>A flat collider in its object's x-z plane, facing up: the ground; endless unless given a size.</summary>
public sealed class PlaneCollider : Collider
{
    /// <summary>The extent along x and z; zero on an axis means endless.</summary>
    public Vector2 Size { get; set; }

    protected override bool IntersectLocal(Vector3 a, Vector3 b, out float t, out Vector3 normal)
    {
        float ya = a.Y - Center.Y,
            yb = b.Y - Center.Y;
        t = 0;
        normal = default;
        if ((ya > 0 && yb > 0) || (ya < 0 && yb < 0) || MathF.Abs(ya - yb) < 1e-6f)
            return false;
        t = ya / (ya - yb);
        var p = a + (b - a) * t;
        if (Size.X > 0 && MathF.Abs(p.X - Center.X) > Size.X / 2)
            return false;
        if (Size.Y > 0 && MathF.Abs(p.Z - Center.Z) > Size.Y / 2)
            return false;
        normal = new Vector3(0, ya >= 0 ? 1 : -1, 0);
        return true;
    }
}
