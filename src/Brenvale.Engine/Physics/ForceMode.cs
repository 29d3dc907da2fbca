namespace Brenvale.Engine;

/// <summary>How a push changes a body's velocity: a force or acceleration over the step, or an impulse or velocity change at once.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
