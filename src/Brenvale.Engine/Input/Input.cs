namespace Brenvale.Engine;

/// <summary>This frame's input: mouse buttons, the touch that the left button doubles as, keys, wheel and typed text.</summary>
public static class Input
{
    const int Buttons = 3;
    static readonly bool[] held = new bool[Buttons];
    static readonly bool[] down = new bool[Buttons];
    static readonly bool[] up = new bool[Buttons];
    static readonly HashSet<Key> keysHeld = new();
    static readonly HashSet<Key> keysDown = new();
    static readonly HashSet<Key> keysUp = new();
    static readonly HashSet<Key> keysRepeated = new();
    static Vector2 lastPosition;
    static bool hasTouch;
    static Touch touch;
    static bool pointerCanceled;

    /// <summary>The pointer in design units (640 x 1136), y up.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved this frame.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>This frame's wheel turn; positive y is up.</summary>
    public static Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Text typed or pasted this frame.</summary>
    public static string InputString { get; private set; } = "";

    /// <summary>The input method's text being composed, if any.</summary>
    public static string CompositionString { get; private set; } = "";

    /// <summary>True in the frame when the touch was cancelled without a release (focus lost).</summary>
    public static bool PointerCanceled => pointerCanceled;

    public static bool GetMouseButton(int button) => button is >= 0 and < Buttons && held[button];

    public static bool GetMouseButtonDown(int button) =>
        button is >= 0 and < Buttons && down[button];

    public static bool GetMouseButtonUp(int button) => button is >= 0 and < Buttons && up[button];

    public static bool GetKey(Key key) => keysHeld.Contains(key);

    public static bool GetKeyDown(Key key) => keysDown.Contains(key);

    public static bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>True in the frame a key goes down and in each frame the system repeats it while held, as text editing wants.</summary>
    public static bool GetKeyRepeated(Key key) =>
        keysDown.Contains(key) || keysRepeated.Contains(key);

    public static bool AnyKeyDown => keysDown.Count > 0 || down[0] || down[1] || down[2];

    /// <summary>1 while the left button is down or was lifted or cancelled this frame, else 0.</summary>
    public static int TouchCount => hasTouch ? 1 : 0;

    public static Touch GetTouch(int index) =>
        hasTouch && index == 0 ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The current touches (none or one).</summary>
    public static IEnumerable<Touch> Touches => hasTouch ? [touch] : [];

    /// <summary>A named axis: "Horizontal" and "Vertical" from the arrows and WASD, "Mouse X" and "Mouse Y" from the pointer's motion, "Mouse ScrollWheel" from the wheel.</summary>
    public static float GetAxis(string name) =>
        name switch
        {
            "Horizontal" => Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A),
            "Vertical" => Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S),
            "Mouse X" => MouseDelta.X * 0.1f,
            "Mouse Y" => MouseDelta.Y * 0.1f,
            "Mouse ScrollWheel" => MouseScrollDelta.Y * 0.1f,
            _ => 0,
        };

    public static float GetAxisRaw(string name) => MathF.Sign(GetAxis(name));

    static float Axis(Key a, Key b) => GetKey(a) || GetKey(b) ? 1 : 0;

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        keysHeld.Clear();
        keysDown.Clear();
        keysUp.Clear();
        keysRepeated.Clear();
        hasTouch = false;
        pointerCanceled = false;
        MousePosition = lastPosition = default;
        MouseDelta = MouseScrollDelta = default;
        InputString = CompositionString = "";
        InputEvents.Clear();
    }

    /// <summary>Takes this frame's events; a press and a release of one button are never delivered in the same frame.</summary>
    internal static void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        keysDown.Clear();
        keysUp.Clear();
        keysRepeated.Clear();
        MouseScrollDelta = default;
        InputString = "";
        var wasCanceled = pointerCanceled;
        pointerCanceled = false;
        if (hasTouch && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            hasTouch = false;

        var events = InputEvents.Take();
        var i = 0;
        for (; i < events.Count; i++)
        {
            var e = events[i];
            if (Conflicts(e))
                break;
            Apply(e);
        }
        InputEvents.Return(events, i);

        MouseDelta = MousePosition - lastPosition;
        lastPosition = MousePosition;
        UpdateTouch(wasCanceled);
    }

    static bool Conflicts(InputEvents.Event e) =>
        e.Kind switch
        {
            InputEvents.Kind.PointerDown => e.Button < Buttons && (down[e.Button] || up[e.Button]),
            InputEvents.Kind.PointerUp => e.Button < Buttons && (down[e.Button] || up[e.Button]),
            InputEvents.Kind.PointerCancel or InputEvents.Kind.FocusLost => down[0] || up[0],
            InputEvents.Kind.KeyDown or InputEvents.Kind.KeyUp => keysDown.Contains(e.Key)
                || keysUp.Contains(e.Key),
            _ => false,
        };

    static void Apply(InputEvents.Event e)
    {
        switch (e.Kind)
        {
            case InputEvents.Kind.PointerDown when e.Button < Buttons:
                MousePosition = e.Position;
                if (!held[e.Button])
                {
                    held[e.Button] = true;
                    down[e.Button] = true;
                }
                break;
            case InputEvents.Kind.PointerMove:
                MousePosition = e.Position;
                break;
            case InputEvents.Kind.PointerUp when e.Button < Buttons:
                MousePosition = e.Position;
                if (held[e.Button])
                {
                    held[e.Button] = false;
                    up[e.Button] = true;
                }
                break;
            case InputEvents.Kind.PointerCancel:
                if (held[0])
                {
                    held[0] = false;
                    pointerCanceled = true;
                }
                break;
            case InputEvents.Kind.FocusLost:
                if (held[0])
                    pointerCanceled = true;
                Array.Clear(held);
                keysHeld.Clear();
                break;
            case InputEvents.Kind.KeyDown:
                if (keysHeld.Add(e.Key))
                    keysDown.Add(e.Key);
                break;
            case InputEvents.Kind.KeyRepeat:
                if (keysHeld.Contains(e.Key))
                    keysRepeated.Add(e.Key);
                break;
            case InputEvents.Kind.KeyUp:
                if (keysHeld.Remove(e.Key))
                    keysUp.Add(e.Key);
                break;
            case InputEvents.Kind.Wheel:
                MouseScrollDelta += e.Position;
                break;
            case InputEvents.Kind.Text:
                InputString += e.Text;
                break;
            case InputEvents.Kind.Composition:
                CompositionString = e.Text ?? "";
                break;
        }
    }

    static void UpdateTouch(bool wasCanceled)
    {
        var pos = MousePosition;
        if (down[0])
        {
            touch = new Touch(0, pos, Vector2.Zero, TouchPhase.Began) { RawPosition = pos };
            hasTouch = true;
        }
        else if (up[0] && hasTouch)
            touch = touch with
            {
                Position = pos,
                DeltaPosition = pos - touch.Position,
                Phase = TouchPhase.Ended,
            };
        else if (pointerCanceled && hasTouch)
            touch = touch with
            {
                Position = pos,
                DeltaPosition = pos - touch.Position,
                Phase = TouchPhase.Canceled,
            };
        else if (held[0] && hasTouch)
        {
            var delta = pos - touch.Position;
            touch = touch with
            {
                Position = pos,
                DeltaPosition = delta,
                Phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
            };
        }
        _ = wasCanceled;
    }
}
