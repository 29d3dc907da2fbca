namespace Brenvale.Engine;

/// <summary>The game's random numbers: one seedable generator (xorshift128) on the main thread. Effects draw from a
/// sequence of their own, so that an effect shown or not never shifts the numbers the game's rules draw.</summary>
public static class Rng
{
    static readonly RandomStream game = new();

    /// <summary>The particles' own sequence, seeded with the game's.</summary>
    internal static readonly RandomStream Effects = new();

    static Rng() => Seed(Environment.TickCount);

    /// <summary>Restarts the sequence: the same seed gives the same numbers.</summary>
    public static void Seed(int seed)
    {
        game.Seed(seed);
        Effects.Seed(~seed);
    }

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float Value => game.Value;

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; equal bounds give min, reversed bounds a value in (max, min].</summary>
    public static int Range(int min, int max) => game.Range(min, max);

    /// <summary>A number between the bounds, both included, in either order.</summary>
    public static float Range(float min, float max) => game.Range(min, max);

    /// <summary>A point in the unit circle.</summary>
    public static Vector2 InsideUnitCircle => game.InsideUnitCircle;

    /// <summary>A point in the unit ball.</summary>
    public static Vector3 InsideUnitSphere => game.InsideUnitSphere;

    public static Vector3 OnUnitSphere => game.OnUnitSphere;
}
