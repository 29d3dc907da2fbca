using System.Numerics;
using Brenvale.Desktop.Graphics;
using Brenvale.Engine;
using Brenvale.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Brenvale.Desktop.Platform;

/// <summary>Turns the window's mouse, keyboard and text events into the engine's input, in design units with y up.</summary>
/// <remarks>
/// The left button is the finger: the engine reports it as mouse button 0 and as touch 0. While a button is held the
/// mouse is captured, so a drag and its release are seen outside the window; losing focus cancels the touch.
/// </remarks>
sealed unsafe class SdlInput
{
    readonly SdlWindow window;
    readonly Action<string>? debug;
    int buttonsHeld;
    (int X, int Y, int W, int H)? placed;

    public SdlInput(SdlWindow window, Action<string>? debug)
    {
        this.window = window;
        this.debug = debug;
        // Text arrives as typed characters, with the input method's composition, while the game runs.
        SDL_StartTextInput(window.Handle);
    }

    /// <summary>Pressed F11: the host toggles full screen.</summary>
    public event Action? FullscreenToggled;

    /// <summary>The window's pixel-to-design mapping, set by the host each frame.</summary>
    public Letterbox Box { get; set; }

    Vector2 ToDesign(float x, float y)
    {
        // Mouse positions are window coordinates; the letterbox is in drawable pixels.
        var d = window.PixelDensity;
        return Box.ToDesign(new Vector2(x * d, y * d));
    }

    /// <summary>
    /// Tells the input method where the text field being edited is, so that its candidate list opens beside the field;
    /// the host calls it after each frame.
    /// </summary>
    public void PlaceCandidates()
    {
        var field = EventSystem.Selected?.GetComponent<InputField>();
        (int X, int Y, int W, int H)? want = null;
        if (field != null && field.IsFocused && field.SceneObject.RectTransform is { } place)
        {
            // Window coordinates of the field, which change with the window's size as well as the field's place.
            var r = place.ScreenRect;
            var d = window.PixelDensity;
            var topLeft = Box.ToPixel(new Vector2(r.XMin, r.YMax)) / d;
            var bottomRight = Box.ToPixel(new Vector2(r.XMax, r.YMin)) / d;
            want = (
                (int)topLeft.X,
                (int)topLeft.Y,
                Math.Max(1, (int)(bottomRight.X - topLeft.X)),
                Math.Max(1, (int)(bottomRight.Y - topLeft.Y))
            );
        }
        if (want == placed)
            return;
        placed = want;
        if (want is not { } a)
        {
            SDL_SetTextInputArea(window.Handle, null, 0);
            return;
        }
        var rect = new SDL_Rect
        {
            x = a.X,
            y = a.Y,
            w = a.W,
            h = a.H,
        };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
    }

    /// <summary>Handles one event; false when it asks the game to close.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return false;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            {
                var p = ToDesign(e.button.x, e.button.y);
                var b = Button(e.button.button);
                if (b < 0)
                    break;
                if (buttonsHeld == 0)
                    SDL_CaptureMouse(true);
                buttonsHeld |= 1 << b;
                InputEvents.PointerDown(p, b);
                debug?.Invoke($"input down {b} {p.X:F0},{p.Y:F0}");
                break;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
            {
                var p = ToDesign(e.button.x, e.button.y);
                var b = Button(e.button.button);
                if (b < 0 || (buttonsHeld & (1 << b)) == 0)
                    break;
                buttonsHeld &= ~(1 << b);
                if (buttonsHeld == 0)
                    SDL_CaptureMouse(false);
                InputEvents.PointerUp(p, b);
                debug?.Invoke($"input up {b} {p.X:F0},{p.Y:F0}");
                break;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
            {
                var p = ToDesign(e.motion.x, e.motion.y);
                InputEvents.PointerMove(p);
                if (buttonsHeld != 0)
                    debug?.Invoke($"input drag {p.X:F0},{p.Y:F0}");
                break;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
            {
                var flip =
                    e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                InputEvents.Wheel(new Vector2(e.wheel.x, e.wheel.y) * flip);
                debug?.Invoke($"input wheel {e.wheel.y * flip:F1}");
                break;
            }
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Clicks queued behind a resize were made on the new size; the host refits the box only at its next frame.
                Box = new Letterbox(Math.Max(1, e.window.data1), Math.Max(1, e.window.data2));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                if (buttonsHeld != 0)
                    SDL_CaptureMouse(false);
                buttonsHeld = 0;
                InputEvents.FocusLost();
                debug?.Invoke("input focus lost");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                if (e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat)
                {
                    FullscreenToggled?.Invoke();
                    break;
                }
                if (MapKey(e.key.key) is var down and not Key.None)
                {
                    if (e.key.repeat)
                        InputEvents.KeyRepeat(down);
                    else
                    {
                        InputEvents.KeyDown(down);
                        debug?.Invoke($"input key {down}");
                    }
                }
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (MapKey(e.key.key) is var up and not Key.None)
                    InputEvents.KeyUp(up);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text)
                    InputEvents.Text(text);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputEvents.Composition(e.edit.GetText() ?? "");
                break;
        }
        return true;
    }

    /// <summary>SDL's left, middle and right buttons as the engine's 0, 2 and 1; others are ignored.</summary>
    static int Button(byte sdl) =>
        sdl switch
        {
            1 => 0,
            2 => 2,
            3 => 1,
            _ => -1,
        };

    static Key MapKey(SDL_Keycode k)
    {
        if (k >= SDL_Keycode.SDLK_A && k <= SDL_Keycode.SDLK_Z)
            return Key.A + (int)(k - SDL_Keycode.SDLK_A);
        if (k >= SDL_Keycode.SDLK_0 && k <= SDL_Keycode.SDLK_9)
            return Key.Alpha0 + (int)(k - SDL_Keycode.SDLK_0);
        if (k >= SDL_Keycode.SDLK_F1 && k <= SDL_Keycode.SDLK_F12)
            return Key.F1 + (int)(k - SDL_Keycode.SDLK_F1);
        return k switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
            SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
            SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
            SDL_Keycode.SDLK_RCTRL => Key.RightControl,
            SDL_Keycode.SDLK_LALT => Key.LeftAlt,
            SDL_Keycode.SDLK_RALT => Key.RightAlt,
            _ => Key.None,
        };
    }
}
