namespace Brenvale.Engine;

/// <summary>A shape that arrows and rays can hit, following its object's transform; a trigger only reports being crossed.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is crossed, not struck: the arrow flies on.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in its object's own space.</summary>
    public Vector3 Center { get; set; }

    internal override bool WantsUpdate => false;

    /// <summary>The body this collider moves with (its own object's or an ancestor's), or null for scenery.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    protected internal override void OnEnable() => PhysicsWorld.colliders.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.colliders.Remove(this);

    /// <summary>True when the shape can be hit: active, enabled and not scaled to nothing.</summary>
    internal bool Usable
    {
        get
        {
            if (!IsActiveAndEnabled)
                return false;
            var s = Transform.LossyScale;
            return s.X != 0 && s.Y != 0 && s.Z != 0;
        }
    }

    /// <summary>Where the segment from <paramref name="from"/> to <paramref name="to"/> first meets the shape: its fraction of the way and the world normal there.</summary>
    internal bool Intersect(Vector3 from, Vector3 to, out float t, out Vector3 normal)
    {
        var inv = Transform.WorldToLocal;
        var a = Vector3.Transform(from, inv);
        var b = Vector3.Transform(to, inv);
        if (!IntersectLocal(a, b, out t, out var localNormal) || t < 0 || t > 1)
        {
            normal = default;
            return false;
        }
        // Normals go to world space by the inverse transpose.
        normal = MathEx.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(inv)));
        return true;
    }

    /// <summary>The segment test in the object's own space; the fraction is the same in world space.</summary>
    protected abstract bool IntersectLocal(Vector3 a, Vector3 b, out float t, out Vector3 normal);

    /// <summary>The nearest point of the shape to a world point (for overlap checks).</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => Transform.TransformPoint(Center);
}
