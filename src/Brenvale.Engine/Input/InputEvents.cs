namespace Brenvale.Engine;

/// <summary>Where the window (or a test) pushes raw input; the engine hands it out frame by frame.</summary>
public static class InputEvents
{
    internal enum Kind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        PointerCancel,
        KeyDown,
        KeyRepeat,
        KeyUp,
        Wheel,
        Text,
        Composition,
        FocusLost,
    }

    internal readonly record struct Event(
        Kind Kind,
        Vector2 Position,
        int Button,
        Key Key,
        string? Text
    );

    static readonly object gate = new();
    static readonly List<Event> queue = new();

    /// <summary>A mouse button (0 left, 1 right, 2 middle) or finger went down at a design-space position (y up).</summary>
    public static void PointerDown(Vector2 position, int button = 0) =>
        Push(new(Kind.PointerDown, position, button, Key.None, null));

    public static void PointerMove(Vector2 position) =>
        Push(new(Kind.PointerMove, position, 0, Key.None, null));

    public static void PointerUp(Vector2 position, int button = 0) =>
        Push(new(Kind.PointerUp, position, button, Key.None, null));

    /// <summary>The pointer was taken away (a system gesture): the touch ends without a release.</summary>
    public static void PointerCancel() => Push(new(Kind.PointerCancel, default, 0, Key.None, null));

    public static void KeyDown(Key key) => Push(new(Kind.KeyDown, default, 0, key, null));

    /// <summary>The system repeated a held key (typing a run of deletions, holding an arrow).</summary>
    public static void KeyRepeat(Key key) => Push(new(Kind.KeyRepeat, default, 0, key, null));

    public static void KeyUp(Key key) => Push(new(Kind.KeyUp, default, 0, key, null));

    /// <summary>A wheel turn; positive y scrolls up.</summary>
    public static void Wheel(Vector2 delta) => Push(new(Kind.Wheel, delta, 0, Key.None, null));

    /// <summary>Typed or pasted text.</summary>
    public static void Text(string text) => Push(new(Kind.Text, default, 0, Key.None, text));

    /// <summary>The text being composed by an input method, not yet committed; empty when done.</summary>
    public static void Composition(string text) =>
        Push(new(Kind.Composition, default, 0, Key.None, text));

    /// <summary>The window lost focus: held buttons, keys and the touch are cancelled without a release.</summary>
    public static void FocusLost() => Push(new(Kind.FocusLost, default, 0, Key.None, null));

    static void Push(Event e)
    {
        lock (gate)
            queue.Add(e);
    }

    static readonly List<Event> taken = new();

    /// <summary>This frame's events, in a list reused by the main thread each frame.</summary>
    internal static List<Event> Take()
    {
        lock (gate)
        {
            taken.Clear();
            taken.AddRange(queue);
            queue.Clear();
            return taken;
        }
    }

    /// <summary>Puts events not delivered this frame back at the head of the queue.</summary>
    internal static void Return(List<Event> rest, int from)
    {
        if (from >= rest.Count)
            return;
        lock (gate)
            queue.InsertRange(0, rest.GetRange(from, rest.Count - from));
    }

    internal static void Clear()
    {
        lock (gate)
            queue.Clear();
    }
}
