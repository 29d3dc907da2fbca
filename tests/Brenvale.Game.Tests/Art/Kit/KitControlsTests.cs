/*
 * Drives the kit's ready-made controls through simulated input on a headless host and reads the
 * outcome from their components. Controls are built, parented to a canvas and given a frame before
 * any input is sent. The first test goes through a toggle, slider, text field and dropdown on one
 * screen; the second fills a scroll view and moves it with its bar.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests;

public class KitControlsTests
{
    /// <summary>
    /// Parents the control first and then positions it, and returns the object so that callers can
    /// go straight on to fetch its component.
    /// </summary>
    static SceneObject Place(SceneObject screen, SceneObject o, float x, float y)
    {
        o.Transform.SetParent(screen.Transform, false);
        return o.At(x, y);
    }

    [Fact]
    public void The_kit_controls_answer_taps_and_drags()
    {
        using var host = new HeadlessHost();
        var screen = Kit.Canvas("cvsControls");
        var toggle = Place(screen, Kit.Toggle("tglMusic", "Music"), 0, 400)
            .GetComponent<Engine.Ui.Toggle>()!;
        var slider = Place(screen, Kit.Slider("sldVolume", 0.5f, 320), 0, 300)
            .GetComponent<Engine.Ui.Slider>()!;
        var field = Place(screen, Kit.InputField("inpName", "Name"), 0, 200)
            .GetComponent<Engine.Ui.InputField>()!;
        var drop = Place(
                screen,
                Kit.Dropdown("drpLanguage", ["English", "简体中文", "繁體中文"]),
                0,
                100
            )
            .GetComponent<Engine.Ui.Dropdown>()!;
        host.Frame();

        host.Tap("tglMusic");
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);

        // The knob's track is 288 units wide, centred: its right end is at x 464.
        host.Drag(new Vector2(320, 868), new Vector2(464, 868), steps: 3);
        // The slider starts at 0.5, so its knob is at the centre, x 320, where the drag begins.
        // Half the 288 track is 144, and 320 + 144 = 464 is the full value.
        Assert.Equal(1, slider.Value, 2);

        // The tap has to come first: the typed text names no target and goes to the field that was
        // tapped.
        host.Tap("inpName");
        InputEvents.Text("Marta");
        host.Frame();
        Assert.Equal("Marta", field.Value);
        Assert.False(field.Placeholder!.Enabled);

        host.Tap("drpLanguage");
        host.Frame();
        // The item's name joins its zero-based index and its text, so the third option is Item 2
        // and the value becomes 2.
        host.Tap("Item 2: 繁體中文");
        Assert.Equal(2, drop.Value);
        Assert.Equal("繁體中文", drop.CaptionText!.Value);
        Assert.False(drop.IsExpanded);
    }

    [Fact]
    public void A_kit_scroll_view_stacks_its_items_and_scrolls_them_with_its_bar()
    {
        using var host = new HeadlessHost();
        var screen = Kit.Canvas("cvsList");
        var view = Kit.ScrollView("scrTasks", 400, 300);
        view.Transform.SetParent(screen.Transform, false);
        var content = view.Transform.Find("Viewport/Content")!;
        for (int i = 0; i < 10; i++)
        {
            var item = Kit.Strip($"task{i}", 360, 60);
            // The strips must take part in raycasts for the reachability checks below to find
            // them.
            item.GetComponent<Image>()!.RaycastTarget = true;
            item.Transform.SetParent(content, false);
        }
        host.Frame();
        var scroll = view.GetComponent<ScrollRect>()!;
        var bar = view
            .Transform.Find("Scrollbar Vertical")!
            .SceneObject.GetComponent<Engine.Ui.Scrollbar>()!;
        // Ten items of 60 with nine gaps of 12 make 708, well over the view's height of 300, so
        // there is something to scroll.
        Assert.Equal(10 * 60 + 9 * 12, content.SceneObject.RectTransform!.Size.Y, 1);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 2);
        // Items outside the viewport are clipped away from the pointer.
        host.Reachable(content.Find("task0")!.SceneObject);
        // Reachable throws when the pointer cannot get to the object, so the bare calls to it in
        // this test are assertions too.
        Assert.Throws<InvalidOperationException>(() =>
            host.Reachable(content.Find("task9")!.SceneObject)
        );
        // A position of 1 is the top of the list and 0 the bottom, so the last item comes within
        // reach here.
        bar.Value = 0;
        host.Frame();
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 2);
        host.Reachable(content.Find("task9")!.SceneObject);
    }
}
