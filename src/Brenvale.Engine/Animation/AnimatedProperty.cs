namespace Brenvale.Engine;

/// <summary>Which value of an object an animation track drives (rotations in local Euler degrees).</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The object is active while the curve is above 0.5.</summary>
    Active,
}
