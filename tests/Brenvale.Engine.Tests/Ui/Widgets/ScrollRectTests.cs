/*
 * Scrolls a list by drag, flick, wheel, code and scrollbar, and checks where the content comes to
 * rest. List builds a scene with 1000 - 300 = 700 units of travel. The content's anchored Y is 0
 * at the top and 700 at the bottom, while the normalized position runs the other way, from 1 at
 * the top to 0 at the bottom.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using static Brenvale.Engine.Tests.Ui.UiFixture;

namespace Brenvale.Engine.Tests.Ui;

public class ScrollRectTests
{
    /// <summary>A 300-unit-high view onto 1000 units of content, starting at the top.</summary>
    static (ScrollRect, RectTransform) List()
    {
        var c = Canvas();
        var view = Box("scrList", c.Transform, 0, 0, 300, 300);
        var content = Box("Content", view.Transform, 0, 0, 300, 1000);
        var rt = content.RectTransform!;
        // Anchor and pivot both sit at the top middle, so a position of zero lines the content's
        // top edge up with the view's.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = rt;
        return (scroll, rt);
    }

    [Fact]
    public void A_drag_moves_the_content_which_never_leaves_the_ends()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List();
        // Without inertia the content stops where the drag leaves it, so exact positions can be
        // compared.
        scroll.Inertia = false;
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        // Dragging 200 units up moves the content up by the same 200 and brings later rows into
        // view.
        host.Drag(At(0, -100), At(0, 100), steps: 5);
        Assert.Equal(200, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, content.AnchoredPosition.X);
        // Pulling down past the top stops at the top.
        host.Drag(At(0, 100), At(0, -140), steps: 4);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        // Three pulls of 280 make 840, more than the 700 there is, so the last one is cut short.
        host.Drag(At(0, -140), At(0, 140), steps: 2)
            .Drag(At(0, -140), At(0, 140), steps: 2)
            .Drag(At(0, -140), At(0, 140), steps: 2);
        Assert.Equal(700, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void After_a_flick_the_content_glides_on_slows_and_stops_at_the_end()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List();
        host.Drag(At(0, -120), At(0, 0), steps: 2);
        // Taken right after the release, so movement beyond this value comes from the glide and
        // not from the drag.
        float released = content.AnchoredPosition.Y;
        host.Frames(5);
        float gliding = content.AnchoredPosition.Y;
        Assert.True(gliding > released, "no glide after release");
        host.Seconds(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The glide may end short of the bottom, so the range runs from where it was seen moving
        // up to the end of the travel.
        Assert.InRange(content.AnchoredPosition.Y, gliding, 700 + 0.5f);
    }

    [Fact]
    public void The_wheel_scrolls_smoothly_and_code_can_jump_to_the_bottom()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List();
        var moves = new List<Vector2>();
        scroll.OnValueChanged += moves.Add;
        host.Wheel(At(0, 0), -2);
        host.Seconds(3);
        // The glide stops once it is slower than a unit a second, a hair short of the full step.
        Assert.InRange(
            content.AnchoredPosition.Y,
            2 * scroll.ScrollSensitivity - 1,
            2 * scroll.ScrollSensitivity + 0.01f
        );
        // Several reports for one turn of the wheel show that the movement is spread over frames
        // and is not a single jump.
        Assert.True(moves.Count > 3);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 1);
        // The jump by code raises the change event as well, and its Y is the normalized position,
        // 0 at the bottom.
        Assert.Equal(0, moves[^1].Y, 3);
    }

    [Fact]
    public void A_scrollbar_moves_the_list_until_another_takes_its_place()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List();
        var first = new SceneObject("barA").AddComponent<Scrollbar>();
        var second = new SceneObject("barB").AddComponent<Scrollbar>();
        scroll.VerticalScrollbar = first;
        // Attaching a bar sets it to the list's present position, here the top.
        Assert.Equal(1, first.Value, 3);
        first.Value = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 1);

        scroll.VerticalScrollbar = second;
        // The new bar takes over the bottom position without moving the list.
        Assert.Equal(0, second.Value, 3);
        // The replaced bar is cut off, so changing it must leave the content at 700.
        first.Value = 1;
        Assert.Equal(700, content.AnchoredPosition.Y, 1);
        second.Value = 1;
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }
}
