namespace Brenvale.Engine;

/// <summary>A callback's exception rethrown in tests, naming the object it happened on.</summary>
public sealed class CallbackException(string where, Exception inner)
    : Exception($"{where}: {inner.Message}", inner)
{
    public string Where { get; } = where;
}
