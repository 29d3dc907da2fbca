/*
 * Drives a button through a headless host with simulated pointer input and checks the events it
 * raises, the state it shows and the tint it puts on its image. Make builds the scene and logs
 * four events by name into one list, so the tests compare their order as well as their number.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class ButtonTests
{
    static (SceneObject, Button, List<string>) Make()
    {
        var c = Canvas();
        var o = Box("btnPlay", c.Transform, 0, 0, 200, 80);
        var b = o.AddComponent<Button>();
        var seen = new List<string>();
        b.OnPress += () => seen.Add("press");
        b.OnRelease += () => seen.Add("release");
        b.OnCancel += () => seen.Add("cancel");
        b.OnClick += () => seen.Add("click");
        return (o, b, seen);
    }

    [Fact]
    public void A_tap_presses_releases_and_clicks_and_a_release_elsewhere_cancels()
    {
        using var host = new HeadlessHost();
        var (_, b, seen) = Make();
        host.Tap("btnPlay");
        Assert.Equal(["press", "release", "click"], seen);
        seen.Clear();
        host.PointerDown(At(0, 0));
        Assert.True(b.IsPressed);
        Assert.Equal(SelectionState.Pressed, b.State);
        // The button reaches 40 units above its centre, so a release at y = 300 is well outside
        // it. The release is still reported, and cancel then takes the place of click.
        host.PointerMove(At(0, 300)).PointerUp(At(0, 300));
        Assert.Equal(["press", "release", "cancel"], seen);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Losing_focus_mid_press_cancels_without_a_click()
    {
        using var host = new HeadlessHost();
        var (_, _, seen) = Make();
        host.PointerDown(At(0, 0));
        InputEvents.FocusLost();
        host.Frame();
        Assert.Equal(["press", "release", "cancel"], seen);
    }

    [Fact]
    public void A_disabled_button_shows_it_and_answers_nothing()
    {
        using var host = new HeadlessHost();
        var (_, b, seen) = Make();
        var states = new List<SelectionState>();
        // Subscribed before the switch-off, so Disabled is the first state recorded.
        b.OnStateChanged += states.Add;
        b.Interactable = false;
        // The tap raises nothing but leaves the pointer over the button, which the hover check at
        // the end relies on.
        host.Tap("btnPlay");
        b.PerformClick();
        Assert.Empty(seen);
        Assert.Equal(SelectionState.Disabled, b.State);
        // Switched on again under the pointer, it shows the hover at once.
        b.Interactable = true;
        Assert.Equal([SelectionState.Disabled, SelectionState.Highlighted], states);
    }

    [Fact]
    public void A_tint_transition_keeps_the_colour_set_by_code()
    {
        using var host = new HeadlessHost();
        var (o, b, _) = Make();
        var image = o.GetComponent<Image>()!;
        image.Color = new Color(1, 0, 0, 0.5f);
        b.Transition = Transition.ColorTint;
        host.PointerDown(At(0, 0));
        // The tint multiplies the colour set by code and does not replace it, so the half alpha
        // still counts.
        Assert.Equal(new Color(1, 0, 0, 0.5f) * b.PressedColor, image.Color);
        // The pointer also leaves the button, since a hovering one could still carry a highlight
        // tint.
        host.PointerUp(At(0, 0)).PointerMove(At(0, 400));
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
    }
}
