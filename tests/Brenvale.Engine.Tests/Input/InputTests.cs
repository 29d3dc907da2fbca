/*
 * Checks how queued pointer, key and focus events turn into the input state that game code reads
 * in a frame. Events sent through InputEvents show up after the next Frame, while the host's
 * pointer helpers make theirs readable as soon as they return. Button and touch queries are
 * checked together because the left button is also reported as touch 0.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void The_left_button_doubles_as_touch_zero_with_phases()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new Vector2(100, 200));
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(1, Engine.Input.TouchCount);
        var t = Engine.Input.GetTouch(0);
        Assert.Equal(
            (0, new Vector2(100, 200), TouchPhase.Began),
            (t.FingerId, t.Position, t.Phase)
        );

        // With no new event the touch stays down but changes from Began to Stationary, as Began
        // lasts one frame.
        host.Frame();
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).Phase);
        host.PointerMove(new Vector2(110, 200));
        Assert.Equal(TouchPhase.Moved, Engine.Input.GetTouch(0).Phase);
        // The delta is measured from the press at x = 100 to 110.
        Assert.Equal(new Vector2(10, 0), Engine.Input.GetTouch(0).DeltaPosition);

        host.PointerUp(new Vector2(110, 200));
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);
        // An ended touch stays readable for the frame of its release and is gone in the next.
        host.Frame();
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_arrive_over_two()
    {
        using var host = new HeadlessHost();
        InputEvents.PointerDown(new Vector2(5, 5));
        // Both events are queued before one frame. The release is held until the next, so code
        // polling once a frame sees the press and then the release.
        InputEvents.PointerUp(new Vector2(5, 5));
        host.Frame();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.False(Engine.Input.GetMouseButtonUp(0));
        host.Frame();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void Losing_focus_cancels_the_touch_without_a_release()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new Vector2(5, 5));
        // The touch ends as Canceled, and no button-up is reported, so code acting on release does
        // not take lost focus for a click.
        InputEvents.FocusLost();
        host.Frame();
        Assert.False(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Canceled, Engine.Input.GetTouch(0).Phase);
        host.Frame();
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void Escape_is_the_back_key()
    {
        using var host = new HeadlessHost();
        InputEvents.KeyDown(Key.Escape);
        host.Frame();
        Assert.True(Engine.Input.GetKeyDown(Key.Escape));
        // A held key's repeats are not new presses: the back key is pressed once however long it is held.
        InputEvents.KeyRepeat(Key.Escape);
        host.Frame();
        Assert.False(Engine.Input.GetKeyDown(Key.Escape));
        Assert.True(Engine.Input.GetKeyRepeated(Key.Escape));
    }
}
