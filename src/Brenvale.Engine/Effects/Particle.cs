namespace Brenvale.Engine;

/// <summary>One live particle: where it is, how it moves, how old it is and how it looks now.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color StartColor;
    public Color Color;

    /// <summary>Age over lifetime, 0 new to 1 gone.</summary>
    public readonly float Progress => Lifetime > 0 ? Age / Lifetime : 1;
}
