namespace Brenvale.Engine;

/// <summary>The game's random numbers: one seedable generator (xorshift128) on the main thread.</summary>
public static class Rng
{
    static uint x,
        y,
        z,
        w;

    static Rng() => Seed(Environment.TickCount);

    /// <summary>Restarts the sequence: the same seed gives the same numbers.</summary>
    public static void Seed(int seed)
    {
        x = (uint)seed;
        y = x * 1812433253u + 1;
        z = y * 1812433253u + 1;
        w = z * 1812433253u + 1;
    }

    static uint Next()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        return w = w ^ (w >> 19) ^ t ^ (t >> 8);
    }

    /// <summary>A number in [0, 1], both ends included.</summary>
    public static float Value => (Next() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; equal bounds give min, reversed bounds a value in (max, min].</summary>
    public static int Range(int min, int max)
    {
        if (min == max)
            return min;
        if (min < max)
            return (int)(min + (long)(Next() % (ulong)((long)max - min)));
        return (int)(min - (long)(Next() % (ulong)((long)min - max)));
    }

    /// <summary>A number between the bounds, both included, in either order.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A point in the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var a = Range(0, MathF.Tau);
            return new Vector2(MathF.Cos(a), MathF.Sin(a)) * MathF.Sqrt(Value);
        }
    }

    /// <summary>A point in the unit ball.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            var d = OnUnitSphere;
            return d * MathF.Cbrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var zc = Range(-1f, 1f);
            var a = Range(0, MathF.Tau);
            var r = MathF.Sqrt(1 - zc * zc);
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), zc);
        }
    }
}
