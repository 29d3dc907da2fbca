namespace Brenvale.Engine.Testing;

/// <summary>Something the game made to be seen can never be seen: each line names the rule, the object and its maker.</summary>
public sealed class UnseenException(IReadOnlyList<string> found)
    : Exception("Made to be seen and never seen:\n" + string.Join('\n', found))
{
    public IReadOnlyList<string> Found { get; } = found;
}
