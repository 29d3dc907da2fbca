namespace Brenvale.Engine;

/// <summary>How a rotation tween turns: the shortest way to the end rotation, or through the Euler angles as written (beyond 360).</summary>
public enum RotateMode
{
    Shortest,
    Beyond360,
}
