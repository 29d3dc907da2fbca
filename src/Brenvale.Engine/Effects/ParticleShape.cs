namespace Brenvale.Engine;

/// <summary>Where particles are born and which way they fly off.</summary>
public enum ParticleShape
{
    /// <summary>From the centre in every direction.</summary>
    Sphere,

    /// <summary>From the centre within <see cref="ParticleSystem.ConeAngle"/> of the forward axis (up for UI).</summary>
    Cone,

    /// <summary>From the centre straight along the forward axis.</summary>
    Point,

    /// <summary>From anywhere in a box of <see cref="ParticleSystem.BoxSize"/>, flying forward.</summary>
    Box,
}
