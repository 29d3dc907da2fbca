namespace Brenvale.Game;

/// <summary>
/// The handlers of the game's screens that nothing binds to a control, left so by design: each with the words that
/// describe it. Any other handler that nothing binds is a button a player cannot reach, and the census test fails on it.
/// </summary>
public static class BoundCensus
{
    public static readonly IReadOnlyDictionary<string, string> LeftAlone = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    { };
}
