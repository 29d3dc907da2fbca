using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>One row of a target win-rate table: the rate grows with games played up to a cap, and falls when the player keeps meeting the same opponent.</summary>
/// <param name="slope">Rate added per game played at the stage.</param>
/// <param name="start">Rate before any game.</param>
/// <param name="cap">Highest centre of the draw.</param>
/// <param name="upper">How far above the centre the draw reaches (it reaches 0.05 below).</param>
/// <param name="sameFrom">Rematch count from which the reduction applies; 0 for none.</param>
/// <param name="sameStep">Rate taken off per rematch beyond <paramref name="sameOffset"/>.</param>
/// <param name="sameOffset">Rematches that cost nothing.</param>
public readonly record struct WinRateBand(
    float slope,
    float start,
    float cap,
    float upper,
    int sameFrom = 0,
    float sameStep = 0,
    int sameOffset = 0
)
{
    /// <summary>Draws a target rate for a player with <paramref name="played"/> games and <paramref name="same"/> rematches, clamped to [low, 0.9].</summary>
    public float Draw(int played, int same, float low)
    {
        var m = MathF.Min(played * slope + start, cap);
        var r = Rng.Range(m - 0.05f, m + upper);
        if (sameFrom > 0 && same >= sameFrom)
            r -= sameStep * (same - sameOffset);
        if (r < low)
            r = low;
        if (r > 0.9f)
            r = 0.9f;
        return r;
    }
}
