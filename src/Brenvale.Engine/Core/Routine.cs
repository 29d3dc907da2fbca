using System.Collections;

namespace Brenvale.Engine;

/// <summary>A running routine: steps of a method that waits between them; yield it from another routine to await it.</summary>
public sealed class Routine : IWaitable
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Wait? wait;
    internal object? waitState;
    internal IWaitable? waitable;
    internal int resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops this routine; harmless when it has ended.</summary>
    public void Stop() => IsRunning = false;

    bool IWaitable.KeepWaiting => IsRunning;
}
