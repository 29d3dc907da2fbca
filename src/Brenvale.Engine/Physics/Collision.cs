namespace Brenvale.Engine;

/// <summary>What a struck collider learns about the body that struck it (or a body about what it struck).</summary>
public sealed class Collision
{
    internal Collision(
        SceneObject other,
        Collider? collider,
        Rigidbody? body,
        Vector3 point,
        Vector3 normal,
        Vector3 relativeVelocity
    )
    {
        SceneObject = other;
        Collider = collider;
        Rigidbody = body;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object: the arrow for a struck face, the face for the arrow.</summary>
    public SceneObject SceneObject { get; }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The other side's collider (null when the moving body has none).</summary>
    public Collider? Collider { get; }

    public Rigidbody? Rigidbody { get; }

    /// <summary>The contact point in world space: where the arrow's tip met the surface.</summary>
    public Vector3 Point { get; }

    /// <summary>The struck surface's normal at the contact.</summary>
    public Vector3 Normal { get; }

    public Vector3 RelativeVelocity { get; }
}
