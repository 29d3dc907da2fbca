namespace Brenvale.Engine;

/// <summary>Ray and segment queries against the colliders of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>Metres per second squared, for bodies that use gravity.</summary>
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest solid (and trigger, when asked) along a ray.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool includeTriggers = false
    )
    {
        var hits = RaycastAll(origin, direction, maxDistance, layerMask, includeTriggers);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0
    ) => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool includeTriggers = false
    )
    {
        var dir = MathEx.Normalize(direction);
        if (dir == Vector3.Zero)
            return new List<RaycastHit>();
        var reach = float.IsFinite(maxDistance) ? maxDistance : 100_000f;
        return PhysicsWorld.Sweep(origin, origin + dir * reach, layerMask, includeTriggers, null);
    }

    /// <summary>Every collider met on the segment from <paramref name="from"/> to <paramref name="to"/>, nearest first.</summary>
    public static List<RaycastHit> Sweep(
        Vector3 from,
        Vector3 to,
        int layerMask = ~0,
        bool includeTriggers = true
    ) => PhysicsWorld.Sweep(from, to, layerMask, includeTriggers, null);

    /// <summary>The nearest solid on a segment.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = ~0)
    {
        var hits = PhysicsWorld.Sweep(from, to, layerMask, false, null);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }
}
