namespace Brenvale.Game;

/// <summary>The hiss, rustle and crack inside the game's sounds: a small repeatable noise source, so every run sounds the same.</summary>
public struct Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next white-noise sample in [-1, 1].</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
