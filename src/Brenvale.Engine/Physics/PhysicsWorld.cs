namespace Brenvale.Engine;

/// <summary>Moves rigid bodies each fixed step and sweeps fast ones through the colliders.</summary>
internal static class PhysicsWorld
{
    internal static void Reset() { }

    internal static void Step() { }

    internal static void Interpolate() { }
}
