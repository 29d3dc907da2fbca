/*
 * Turns the pointer input of each frame into handler calls by comparing it with the state left
 * from the frame before. Process runs Pump, which works in a fixed order: position, hover, press,
 * move, release, wheel. HandlerOf finds the target by walking up from the topmost hit, and Send
 * calls its handlers. Press stores the targets that Move and Release go on using, and Release
 * clears them. Pointer handlers share one mutable data object, so one that keeps the reference
 * sees later values.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Ui;

/// <summary>Routes the pointer to interface elements: press, release, click, cancel, enter and exit, drag and wheel.</summary>
public static class EventSystem
{
    static PointerEventData data = new();
    /// <summary>
    /// The hit object and its ancestors as of the last hover change, deepest first.
    /// </summary>
    static readonly List<SceneObject> hovered = new();
    /// <summary>
    /// Scratch list for the current hover chain, refilled on each UpdateHover so that no new list
    /// is needed per frame.
    /// </summary>
    static readonly List<SceneObject> chain = new();
    static SceneObject? selected;

    /// <summary>How far (design units) a press must move before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10;

    /// <summary>The pointer's state as of this frame.</summary>
    public static PointerEventData Pointer => data;

    /// <summary>The selected element (a focused text field), or null.</summary>
    public static SceneObject? Selected => selected == null ? null : selected;

    /// <summary>Turns off pointer routing (a test driving handlers itself).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>
    /// Drops the state silently: no exit, cancel or deselect is sent. A reference taken from
    /// Pointer earlier no longer follows the pointer, as the data object is replaced.
    /// </summary>
    internal static void Reset()
    {
        data = new PointerEventData();
        hovered.Clear();
        selected = null;
        Enabled = true;
        DragThreshold = 10;
    }

    public static List<RaycastResult> RaycastAll(Vector2 point) => UiTree.RaycastAll(point);

    /// <summary>Makes <paramref name="obj"/> the selected element, telling the old and new ones.</summary>
    public static void SetSelected(SceneObject? obj, PointerEventData? e = null)
    {
        if (obj == selected)
            return;
        var old = selected;
        // Stored before either handler runs, so both see the new Selected, and a nested call with
        // the same object returns at once.
        selected = obj;
        if (old != null)
            Send<IDeselectHandler>(old, h => h.OnDeselect(e));
        if (obj != null)
            Send<ISelectHandler>(obj, h => h.OnSelect(e));
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an active, enabled component handling T;
    /// none under a <see cref="TouchShield"/> that stands.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? start)
        where T : class
    {
        // Covers climbs to the root, so a shield above the handler blocks it too, not just one
        // between it and the start.
        if (TouchShield.Covers(start))
            return null;
        for (var t = start == null ? null : start.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is T && c.IsActiveAndEnabled)
                    return t.SceneObject;
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on every active, enabled handler T of <paramref name="target"/>.</summary>
    public static bool Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        if (target == null)
            return false;
        var any = false;
        // Walks a copy so a handler may add or remove components; the enabled check comes just
        // before each call, so a handler switched off by an earlier one is skipped.
        foreach (var c in target.components.ToArray())
            if (c is T h && c.IsActiveAndEnabled)
            {
                any = true;
                EngineHost.Call(c, () => call(h));
            }
        return any;
    }

    internal static void Process()
    {
        if (!Enabled)
            return;
        if (FiredRecorder.On)
        {
            // The scope stays open until Pump returns, so it spans the handlers called from there.
            using var input = FiredRecorder.Input();
            Pump();
        }
        else
            Pump();
    }

    /// <summary>Hands the pointer's state this frame to what lies under it: hover, press, drag, release, click, scroll.</summary>
    static void Pump()
    {
        var pos = Input.MousePosition;
        // Must come before Position is overwritten, since it still holds last frame's point.
        data.Delta = pos - data.Position;
        data.Position = pos;
        data.PointerId = 0;
        data.IsCanceled = false;

        // One hit test serves hover, press, release and wheel; changes handlers make to the tree
        // count from the next frame.
        var top = UiTree.TopHit(pos);
        data.PointerCurrentRaycast = top;
        UpdateHover(top);

        if (Input.GetMouseButtonDown(0))
            Press(top, pos);

        if (data.PointerPress != null || data.PointerDrag != null)
        {
            if (Input.GetMouseButton(0) && data.Delta != Vector2.Zero)
                Move();
            else if (Input.GetMouseButton(0) && data.Dragging)
            { /* still */
            }
        }

        // Runs after Press, so a press and release within one frame still click. A real button
        // release wins over a cancel.
        if (Input.GetMouseButtonUp(0))
            Release(top, canceled: false);
        else if (Input.PointerCanceled)
            Release(top, canceled: true);

        if (Input.MouseScrollDelta != Vector2.Zero)
        {
            data.ScrollDelta = Input.MouseScrollDelta;
            var target = HandlerOf<IScrollHandler>(top);
            Send<IScrollHandler>(target, h => h.OnScroll(data));
            // Filled only while the wheel event is sent, so other handlers read zero.
            data.ScrollDelta = default;
        }
    }

    static void UpdateHover(SceneObject? top)
    {
        chain.Clear();
        for (var t = top == null ? null : top.Transform; t is not null; t = t.Parent)
            chain.Add(t.SceneObject);
        if (chain.Count == hovered.Count)
        {
            var same = true;
            for (var i = 0; i < chain.Count && same; i++)
                same = chain[i] == hovered[i];
            if (same)
                return;
        }
        // Only the difference is told: going from button A to its sibling B in one panel, A gets
        // exit and B enter, the panel neither. Exits run child first, enters parent first.
        foreach (var old in hovered)
            if (!chain.Contains(old))
                Send<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!hovered.Contains(chain[i]))
                Send<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(data));
        hovered.Clear();
        hovered.AddRange(chain);
        data.PointerEnter = top;
    }

    static void Press(SceneObject? top, Vector2 pos)
    {
        data.PressPosition = pos;
        data.RawPointerPress = top;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.ClearUse();
        var press = HandlerOf<IPointerDownHandler>(top);
        if (press != null)
            Send<IPointerDownHandler>(press, h => h.OnPointerDown(data));
        else
            press = HandlerOf<IPointerClickHandler>(top);
        data.PointerPress = press;
        data.ClickCount = 1;
        // Looked up apart from the press, so a button inside a draggable list can be pressed while
        // the list stands ready to drag.
        var drag = HandlerOf<IDragHandler>(top);
        data.PointerDrag = drag;
        if (drag != null)
            Send<IInitializePotentialDragHandler>(drag, h => h.OnInitializePotentialDrag(data));
        var selectable = HandlerOf<ISelectHandler>(top);
        // With no select handler under the press this passes null, which clears the selection.
        SetSelected(selectable, data);
    }

    static void Move()
    {
        // With the threshold at 10, a press at (100, 100) becomes a drag at (106, 108), exactly 10
        // away. OnDrag follows OnBeginDrag in the same call.
        if (
            data.PointerDrag != null
            && !data.Dragging
            && (data.Position - data.PressPosition).Length() >= DragThreshold
        )
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            // A drag taken by another element ends the press without a click.
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                var pressed = data.PointerPress;
                Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
                Send<IPointerCancelHandler>(pressed, h => h.OnPointerCancel(data));
                // Cleared so that Release does not send up and cancel a second time.
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.Dragging && data.PointerDrag != null)
            Send<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    static void Release(SceneObject? top, bool canceled)
    {
        data.IsCanceled = canceled;
        var pressed = data.PointerPress;
        if (pressed != null)
        {
            Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
            var clickTarget = HandlerOf<IPointerClickHandler>(top);
            // Being at or below the pressed object is enough, even if a child there has its own
            // click handler; the click still goes to the pressed object. A shield raised during
            // the press denies it.
            var onSame =
                top != null
                && !TouchShield.Covers(top)
                && (clickTarget == pressed || IsAtOrBelow(top, pressed));
            if (!canceled && data.EligibleForClick && onSame)
                Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(data));
            else
                Send<IPointerCancelHandler>(pressed, h => h.OnPointerCancel(data));
        }
        // Sent for a cancelled drag too; IsCanceled tells them apart. Targets are cleared only
        // afterwards, so handlers can still read them.
        if (data.Dragging && data.PointerDrag != null)
            Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    static bool IsAtOrBelow(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == ancestor)
                return true;
        return false;
    }
}
