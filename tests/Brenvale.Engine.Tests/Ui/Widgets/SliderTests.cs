/*
 * Checks how a slider and a scrollbar turn values into the place and size of their parts, and
 * pointer positions back into values. Both stretch a child over its parent and then move that
 * child's anchors, so the assertions read the anchors or the resulting screen rectangle.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class SliderTests
{
    [Fact]
    public void A_slider_clamps_snaps_reports_and_follows_the_pointer()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var o = Box("sldVolume", c.Transform, 0, 0, 400, 40);
        var area = Box("Fill Area", o.Transform, 0, 0, 400, 40, image: false);
        var fill = Box("Fill", area.Transform, 0, 0, 0, 0);
        fill.RectTransform!.Stretch();
        var s = o.AddComponent<Slider>();
        s.FillRect = fill.RectTransform;
        s.MaxValue = 10;
        s.WholeNumbers = true;
        var seen = new List<float>();
        s.OnValueChanged += seen.Add;
        s.Value = 3.4f;
        s.Value = 99;
        // Moves the fill but adds nothing to the list, which therefore holds just 3.4 snapped to 3
        // and 99 held to 10.
        s.SetValueWithoutNotify(5);
        Assert.Equal([3, 10], seen);
        Assert.Equal(0.5f, fill.RectTransform.AnchorMax.X, 3);
        // Three quarters along is 7.5, which snaps to 8.
        host.Drag(At(-200, 0), At(100, 0), steps: 4);
        Assert.Equal(8, s.Value);
        Assert.Equal(320, fill.RectTransform.ScreenRect.Width, 1);
    }

    [Fact]
    public void An_upright_scrollbar_puts_value_one_at_the_top_and_snaps_to_its_steps()
    {
        using var host = new HeadlessHost();
        var c = Canvas();
        var o = Box("barScroll", c.Transform, 0, 0, 20, 400);
        var handle = Box("Handle", o.Transform, 0, 0, 0, 0);
        handle.RectTransform!.Stretch();
        var bar = o.AddComponent<Scrollbar>();
        bar.HandleRect = handle.RectTransform;
        bar.Size = 0.25f;
        bar.Value = 1;
        var r = handle.RectTransform.ScreenRect;
        // The track's top is at 568 + 200 = 768, and a size of 0.25 gives a handle 100 units high
        // out of 400.
        Assert.Equal(568 + 200, r.YMax, 1);
        Assert.Equal(100, r.Height, 1);
        bar.NumberOfSteps = 3;
        // Three steps allow 0, 0.5 and 1, and 0.3 lies nearest to 0.5.
        bar.Value = 0.3f;
        Assert.Equal(0.5f, bar.Value);
        // Pressing the track below the handle jumps it there.
        host.PointerDown(At(0, -190)).PointerUp(At(0, -190));
        Assert.Equal(0, bar.Value);
    }
}
