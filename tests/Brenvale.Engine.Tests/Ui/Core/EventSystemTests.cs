/*
 * Checks how UI elements are placed on screen and which of them receives a press, drag, hover or
 * wheel turn. Each test opens a HeadlessHost, builds a small tree of scene objects under one or
 * more canvases, then drives the pointer through the host. The components Probe, ItemPress and
 * Hover add a word to their Seen list for each event that reaches them, so an assertion on Seen
 * checks both who was told and in what order. The screen is 640 x 1136, so an element centred in a
 * root canvas sits at (320, 568), the point most tests press.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Ui.Core;

public class EventSystemTests
{
    /// <summary>
    /// Adds nothing to Graphic. It gives an object something a raycast can hit; objects built
    /// without it, such as the plain panels below, serve only as parents.
    /// </summary>
    sealed class Box : Graphic { }

    /// <summary>
    /// Records pointer, drag and scroll events in one list, so their order relative to each other
    /// is kept. Because it takes drags as well, tests that move the pointer filter Seen down to the
    /// words they are about.
    /// </summary>
    sealed class Probe
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerCancelHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler,
            IScrollHandler
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Holds the position of the latest press only; each new press overwrites it.
        /// </summary>
        public Vector2 DownAt;

        public void OnPointerDown(PointerEventData e)
        {
            DownAt = e.Position;
            Seen.Add("down");
        }

        public void OnPointerUp(PointerEventData e) => Seen.Add("up");

        public void OnPointerClick(PointerEventData e) => Seen.Add("click");

        public void OnPointerCancel(PointerEventData e) => Seen.Add("cancel");

        public void OnBeginDrag(PointerEventData e) => Seen.Add("begin");

        public void OnDrag(PointerEventData e) => Seen.Add("drag");

        public void OnEndDrag(PointerEventData e) => Seen.Add("end");

        public void OnScroll(PointerEventData e) => Seen.Add("scroll");
    }

    /// <summary>
    /// Makes a root object with a canvas on it. A higher order lies nearer the viewer and is hit
    /// first. The method shares its name with the component, but as a type argument the name still
    /// means the type.
    /// </summary>
    static SceneObject Canvas(string name, int order)
    {
        var o = new SceneObject(name, ui: true);
        o.AddComponent<Canvas>().SortOrder = order;
        return o;
    }

    /// <summary>
    /// Makes a child that can be hit (Box) and that records what it gets (Probe). The tests pass a
    /// zero position to centre it in its parent: 200 x 80 then covers x 220 to 420 and y 528 to 608
    /// on the root canvas.
    /// </summary>
    static SceneObject Button(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var b = new SceneObject(name, parent, ui: true);
        b.RectTransform!.AnchoredPosition = at;
        b.RectTransform.SizeDelta = size;
        b.AddComponent<Box>();
        b.AddComponent<Probe>();
        return b;
    }

    [Fact]
    public void A_root_canvas_covers_the_design_space_and_anchors_place_children()
    {
        using var host = new HeadlessHost();
        var c = Canvas("cvs", 0);
        var corner = new SceneObject("corner", c.Transform, ui: true);
        corner.RectTransform!.Place(
            Vector2.One,
            Vector2.One,
            Vector2.One,
            new Vector2(-10, -20),
            new Vector2(100, 50)
        );
        // Anchored to the far corner (640, 1136) and moved by (-10, -20), the element ends at
        // (630, 1116). Taking off its size of 100 x 50 gives the expected origin (530, 1066).
        Assert.Equal(new Rect(530, 1066, 100, 50), corner.RectTransform.ScreenRect);
        var full = new SceneObject("full", c.Transform, ui: true);
        full.RectTransform!.Stretch();
        Assert.Equal(new Rect(0, 0, 640, 1136), full.RectTransform.ScreenRect);

        // A stretched child follows its parent's size, and a move to another parent.
        var panel = new SceneObject("panel", c.Transform, ui: true);
        panel.RectTransform!.SizeDelta = new Vector2(200, 100);
        var fill = new SceneObject("fill", panel.Transform, ui: true);
        fill.RectTransform!.Stretch();
        Assert.Equal(new Vector2(200, 100), fill.RectTransform.Size);
        panel.RectTransform.SizeDelta = new Vector2(300, 50);
        Assert.Equal(new Vector2(300, 50), fill.RectTransform.Size);
        // The panel is centred, so its origin is (640 - 300) / 2 = 170 and (1136 - 50) / 2 = 543.
        // The stretched child has the same rectangle.
        Assert.Equal(new Rect(170, 543, 300, 50), fill.RectTransform.ScreenRect);
        fill.Transform.SetParent(corner.Transform, false);
        Assert.Equal(new Vector2(100, 50), fill.RectTransform.Size);
    }

    [Fact]
    public void Tap_clicks_and_the_press_gets_exactly_the_touch_position()
    {
        using var host = new HeadlessHost();
        var c = Canvas("cvs", 0);
        var b = Button("btnPlay", c.Transform, Vector2.Zero, new Vector2(200, 80));
        host.Tap("btnPlay");
        var probe = b.GetComponent<Probe>()!;
        // The whole list is compared, so an extra drag or cancel during a plain tap would fail the
        // test too.
        Assert.Equal(["down", "up", "click"], probe.Seen);
        Assert.Equal(new Vector2(320, 568), probe.DownAt);
    }

    [Fact]
    public void Release_elsewhere_cancels_and_a_covered_control_cannot_be_tapped()
    {
        using var host = new HeadlessHost();
        var low = Canvas("low", 0);
        var b = Button("btn", low.Transform, Vector2.Zero, new Vector2(200, 80));
        // The button ends at y 608, so a release at 900 is well outside it. The button still gets
        // its "up", but with a cancel in place of the click.
        host.PointerDown(new Vector2(320, 568))
            .PointerMove(new Vector2(320, 900))
            .PointerUp(new Vector2(320, 900));
        Assert.Equal(
            ["down", "up", "cancel"],
            b.GetComponent<Probe>()!.Seen.Where(s => s is "down" or "up" or "click" or "cancel")
        );

        var high = Canvas("high", 5);
        var cover = new SceneObject("cover", high.Transform, ui: true);
        cover.RectTransform!.Stretch();
        cover.AddComponent<Box>();
        // A tap by name throws when something else would take the press, so a test cannot click a
        // control that a player could not reach.
        var ex = Assert.Throws<InvalidOperationException>(() => host.Tap("btn"));
        Assert.Contains("covered by", ex.Message);
        // Hits come topmost first: the cover's canvas has order 5, the button's 0. The covered
        // button is still listed, as the raycast does not stop at the first hit.
        var hits = EventSystem.RaycastAll(new Vector2(320, 568));
        Assert.Equal(["cover", "btn"], hits.Select(h => h.SceneObject.Name));

        // A cover scaled to nothing, as a pop-up before its opening animation, lets the press through.
        cover.Transform.LocalScale = Vector3.Zero;
        host.Tap("btn");
        // The earlier release outside left no click in the list, so this one can only come from
        // the tap just made.
        Assert.Contains("click", b.GetComponent<Probe>()!.Seen);
    }

    [Fact]
    public void A_shield_takes_every_touch_under_it_until_it_lifts()
    {
        using var host = new HeadlessHost();
        var low = Canvas("low", 0);
        // At 400 x 400 this lies behind the button on a lower canvas and also contains the pressed
        // point, so it would record any touch that fell through the shield.
        var under = Button("under", low.Transform, Vector2.Zero, new Vector2(400, 400));
        var high = Canvas("high", 5);
        var panel = new SceneObject("panel", high.Transform, ui: true);
        panel.RectTransform!.SizeDelta = new Vector2(300, 300);
        var b = Button("btn", panel.Transform, Vector2.Zero, new Vector2(200, 80));
        var probe = b.GetComponent<Probe>()!;
        var centre = new Vector2(320, 568);

        // A press made before the shield stands is released with no click; a tap while it stands reaches neither the
        // button nor what lies beneath it.
        host.PointerDown(centre);
        TouchShield.Raise(panel, 0.5f);
        host.PointerUp(centre);
        host.TapAt(centre);
        Assert.DoesNotContain("click", probe.Seen);
        // Its list is empty even though the first press came before the shield: the button on the
        // higher canvas had taken that press.
        Assert.Empty(under.GetComponent<Probe>()!.Seen);

        // It lifts by itself after its real seconds, or at once when lifted.
        host.Seconds(0.6f).TapAt(centre);
        Assert.Contains("click", probe.Seen);
        TouchShield.Raise(panel, 5f);
        TouchShield.Lift(panel);
        // The list still holds the earlier taps. Without clearing it the exact comparison below
        // could not match.
        probe.Seen.Clear();
        host.TapAt(centre);
        Assert.Equal(["down", "up", "click"], probe.Seen);
    }

    [Fact]
    public void A_drag_past_the_threshold_takes_the_press_and_focus_loss_cancels()
    {
        using var host = new HeadlessHost();
        var c = Canvas("cvs", 0);
        var list = Button("list", c.Transform, Vector2.Zero, new Vector2(600, 600));
        var item = new SceneObject("item", list.Transform, ui: true);
        item.RectTransform!.SizeDelta = new Vector2(100, 100);
        item.AddComponent<Box>();
        var itemProbe = item.AddComponent<ItemPress>();
        // The pointer travels 132 units in four steps of 33. The press starts on the item, which
        // handles no drags, so the list above it takes the drag and the item's press ends in a
        // cancel.
        host.Drag(new Vector2(320, 568), new Vector2(320, 700), steps: 4);
        Assert.Equal(["down", "up", "cancel"], itemProbe.Seen);
        Assert.Equal(
            ["begin", "drag", "drag", "drag", "drag", "end"],
            list.GetComponent<Probe>()!.Seen.Where(s => s is "begin" or "drag" or "end")
        );

        itemProbe.Seen.Clear();
        host.PointerDown(new Vector2(320, 568));
        // The button is still held here: no release is sent, so the "up" and "cancel" expected
        // below come from the loss of focus alone.
        InputEvents.FocusLost();
        host.Frame();
        Assert.Equal(["down", "up", "cancel"], itemProbe.Seen);
    }

    /// <summary>
    /// Like Probe but without the drag interfaces, which is what lets a drag begun on it pass to
    /// its parent. Adding them here would change what the drag test checks.
    /// </summary>
    sealed class ItemPress
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerCancelHandler
    {
        public readonly List<string> Seen = new();

        public void OnPointerDown(PointerEventData e) => Seen.Add("down");

        public void OnPointerUp(PointerEventData e) => Seen.Add("up");

        public void OnPointerClick(PointerEventData e) => Seen.Add("click");

        public void OnPointerCancel(PointerEventData e) => Seen.Add("cancel");
    }

    [Fact]
    public void Nested_canvases_with_their_own_sorting_draw_and_hit_as_their_own_layer()
    {
        using var host = new HeadlessHost();
        var top = Canvas("top", 10);
        Button("over", top.Transform, Vector2.Zero, new Vector2(100, 100));
        var main = Canvas("main", 0);
        var nested = new SceneObject("nested", main.Transform, ui: true);
        nested.RectTransform!.Stretch();
        var nc = nested.AddComponent<Canvas>();
        // With its own sorting the nested canvas competes by its order of 20, ahead of "top" at
        // 10, although its parent canvas has order 0.
        nc.OverrideSorting = true;
        nc.SortOrder = 20;
        Button("popup", nested.Transform, Vector2.Zero, new Vector2(100, 100));
        Assert.Equal(
            ["popup", "over"],
            EventSystem.RaycastAll(new Vector2(320, 568)).Select(h => h.SceneObject.Name)
        );
        // Layers run the opposite way to raycast hits, from back to front: 0, 10, 20.
        Assert.Equal(["main", "top", "nested"], UiTree.Layers().Select(l => l.Canvas.Name));
    }

    /// <summary>
    /// Sits on a panel that has no graphic of its own, so what it records has come up from the
    /// child under the pointer.
    /// </summary>
    sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler, IScrollHandler
    {
        public readonly List<string> Seen = new();

        public void OnPointerEnter(PointerEventData e) => Seen.Add("enter");

        public void OnPointerExit(PointerEventData e) => Seen.Add("exit");

        public void OnScroll(PointerEventData e) => Seen.Add($"scroll {e.ScrollDelta.Y}");
    }

    [Fact]
    public void Enter_exit_and_the_wheel_reach_the_element_under_the_pointer()
    {
        using var host = new HeadlessHost();
        var c = Canvas("cvs", 0);
        var panel = new SceneObject("panel", c.Transform, ui: true);
        panel.RectTransform!.SizeDelta = new Vector2(300, 300);
        var hover = panel.AddComponent<Hover>();
        var child = new SceneObject("child", panel.Transform, ui: true);
        child.RectTransform!.SizeDelta = new Vector2(50, 50);
        child.AddComponent<Box>();
        host.PointerMove(new Vector2(320, 568));
        host.PointerMove(new Vector2(330, 570));
        host.Wheel(new Vector2(330, 570), 3);
        host.PointerMove(new Vector2(10, 10));
        // There is one "enter" for two moves, since both points lie in the child (x 295 to 345, y
        // 543 to 593). The exit comes at (10, 10), outside the panel as well.
        Assert.Equal(["enter", "scroll 3", "exit"], hover.Seen);
    }
}
