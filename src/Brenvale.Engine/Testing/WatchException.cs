namespace Brenvale.Engine.Testing;

/// <summary>A watch over the running game found a hole: each line names the rule, the object and its maker.</summary>
public sealed class WatchException(IReadOnlyList<string> found)
    : Exception("The game's watches found:\n" + string.Join('\n', found))
{
    public IReadOnlyList<string> Found { get; } = found;
}
