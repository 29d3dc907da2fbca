namespace Brenvale.Game;

/// <summary>The phone's side of the platform bridge: named calls out, replies later to the facade's entry points.</summary>
public interface INativeBridge
{
    /// <summary>One call of the bridge class with its arguments (boxed 32-bit integers and strings).</summary>
    void Call(string method, object[] args);

    /// <summary>The bridge's two queries, <c>canShowVideo</c> and <c>CanShowShortVideo</c>, answered at once.</summary>
    bool Query(string method);
}
