namespace Brenvale.Engine.Ui;

/// <summary>A scroll view: the player drags its content or turns the wheel, it glides on and stops at the ends.</summary>
/// <remarks>
/// The content never leaves the viewport's edges (movement is clamped). Positions are normalised
/// 0 to 1; vertically 1 is the top, as on the scrollbar beside it.
/// </remarks>
public class ScrollRect
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    RectTransform? content;
    RectTransform? viewport;
    Scrollbar? horizontalBar;
    Scrollbar? verticalBar;
    Vector2 velocity;
    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 lastPosition;
    bool syncing;

    /// <summary>The moving part, usually a child of the viewport.</summary>
    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The window the content shows through; by default this object's own rectangle.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set => viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content keeps gliding after a drag or a wheel turn.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The glide speed in design units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>Raised with the normalised position whenever the content moves, also when code moves it.</summary>
    public event Action<Vector2>? OnValueChanged;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalBar;
        set => Attach(ref horizontalBar, value, OnHorizontalBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalBar;
        set => Attach(ref verticalBar, value, OnVerticalBar);
    }

    /// <summary>Moves a bar's value handler from the bar it had to the new one, and shows the position on it.</summary>
    void Attach(ref Scrollbar? bar, Scrollbar? value, Action<float> handler)
    {
        if (bar != null)
            bar.OnValueChanged -= handler;
        bar = value;
        if (value != null)
            value.OnValueChanged += handler;
        SyncBars();
    }

    RectTransform View => viewport ?? (RectTransform)Transform;

    /// <summary>How far the content is scrolled, 0 to 1 on each axis (x: 0 is the left; y: 1 is the top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>The content's rectangle in the viewport's space, and the viewport's own.</summary>
    (Rect content, Rect view) Bounds()
    {
        var view = View.Rect;
        if (content == null)
            return (view, view);
        var corners = content.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = View.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (Rect.FromMinMax(min, max), view);
    }

    /// <summary>How far the content must move to come back inside the limits, per axis.</summary>
    Vector2 Overshoot(Rect c, Rect v)
    {
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float cMin = axis == 0 ? c.XMin : c.YMin,
                cMax = axis == 0 ? c.XMax : c.YMax;
            float vMin = axis == 0 ? v.XMin : v.YMin,
                vMax = axis == 0 ? v.XMax : v.YMax;
            float d = 0;
            if (cMax - cMin <= vMax - vMin)
            {
                // Content smaller than the view sits at the start: left, or the top.
                d = axis == 0 ? vMin - cMin : vMax - cMax;
            }
            else if (cMin > vMin)
                d = vMin - cMin;
            else if (cMax < vMax)
                d = vMax - cMax;
            if (axis == 0)
                offset.X = d;
            else
                offset.Y = d;
        }
        return offset;
    }

    float GetNormalized(int axis)
    {
        var (c, v) = Bounds();
        float cMin = axis == 0 ? c.XMin : c.YMin,
            cLen = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.XMin : v.YMin,
            vLen = axis == 0 ? v.Width : v.Height;
        float room = cLen - vLen;
        if (room <= 0.001f)
            return axis == 0 ? 0 : 1;
        // How far the view's low edge sits above the content's low edge.
        return Math.Clamp((vMin - cMin) / room, 0f, 1f);
    }

    void SetNormalized(int axis, float n)
    {
        if (content == null)
            return;
        var (c, v) = Bounds();
        float cMin = axis == 0 ? c.XMin : c.YMin,
            cLen = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.XMin : v.YMin,
            vLen = axis == 0 ? v.Width : v.Height;
        float room = cLen - vLen;
        if (room <= 0)
            return;
        n = Math.Clamp(float.IsNaN(n) ? 0 : n, 0f, 1f);
        float wantMin = vMin - n * room;
        var delta = axis == 0 ? new Vector2(wantMin - cMin, 0) : new Vector2(0, wantMin - cMin);
        MoveContent(delta);
    }

    void MoveContent(Vector2 delta)
    {
        if (content == null || delta == Vector2.Zero)
            return;
        content.AnchoredPosition += delta;
        Changed();
    }

    void Changed()
    {
        SyncBars();
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    void SyncBars()
    {
        if (syncing)
            return;
        syncing = true;
        try
        {
            var (c, v) = Bounds();
            if (horizontalBar != null)
            {
                horizontalBar.Size = c.Width <= 0 ? 1 : Math.Clamp(v.Width / c.Width, 0f, 1f);
                horizontalBar.Value = HorizontalNormalizedPosition;
            }
            if (verticalBar != null)
            {
                verticalBar.Size = c.Height <= 0 ? 1 : Math.Clamp(v.Height / c.Height, 0f, 1f);
                verticalBar.Value = VerticalNormalizedPosition;
            }
        }
        finally
        {
            syncing = false;
        }
    }

    void OnHorizontalBar(float v)
    {
        if (!syncing)
            HorizontalNormalizedPosition = v;
    }

    void OnVerticalBar(float v)
    {
        if (!syncing)
            VerticalNormalizedPosition = v;
    }

    public void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null || !IsActiveAndEnabled)
            return;
        dragging = true;
        velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under it once the drag is recognised.
        pointerStart = Local(e.PressPosition);
        lastPosition = Local(e.Position);
        contentStart = content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || content == null)
            return;
        var here = Local(e.Position);
        var want = contentStart + Mask(here - pointerStart);
        var before = content.AnchoredPosition;
        content.AnchoredPosition = want;
        // A drag past the end pushes nothing further.
        var (c, v) = Bounds();
        content.AnchoredPosition += Mask(Overshoot(c, v));
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            var speed = (here - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, Mask(speed), MathF.Min(1, dt * 10));
        }
        lastPosition = here;
        if (content.AnchoredPosition != before)
            Changed();
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        if (!Inertia)
            velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData e)
    {
        if (content == null || !IsActiveAndEnabled)
            return;
        var d = e.ScrollDelta;
        // A wheel turn scrolls the upright axis unless only sideways scrolling is allowed.
        if (Vertical && !Horizontal)
            d = new Vector2(0, d.Y != 0 ? d.Y : d.X);
        else if (Horizontal && !Vertical)
            d = new Vector2(d.X != 0 ? d.X : d.Y, 0);
        // Wheel up moves the content down (towards its top); scrolling right moves it left.
        var step = new Vector2(-d.X, -d.Y) * ScrollSensitivity;
        step = Mask(step);
        if (Inertia)
        {
            // A glide that covers the step: the distance of an exponential glide is v / ln(1 / rate).
            float k = MathF.Log(1 / Math.Clamp(DecelerationRate, 0.001f, 0.999f));
            velocity += step * k;
        }
        else
            MoveClamped(step);
    }

    protected internal override void LateUpdate()
    {
        if (content == null || dragging)
            return;
        float dt = Time.UnscaledDeltaTime;
        var (c, v) = Bounds();
        var over = Mask(Overshoot(c, v));
        if (over != Vector2.Zero)
        {
            content.AnchoredPosition += over;
            Changed();
        }
        if (velocity == Vector2.Zero || dt <= 0)
            return;
        var before = content.AnchoredPosition;
        // The exact distance of an exponential slow-down over this frame, so the glide does not depend on the frame rate.
        float rate = Math.Clamp(DecelerationRate, 0.001f, 0.999f);
        float keep = MathF.Pow(rate, dt);
        var step = velocity * (1 - keep) / MathF.Log(1 / rate);
        MoveClamped(step);
        velocity *= keep;
        // Hitting an end stops the glide on that axis.
        var moved = content.AnchoredPosition - before;
        if (MathF.Abs(moved.X) < MathF.Abs(step.X) * 0.5f)
            velocity.X = 0;
        if (MathF.Abs(moved.Y) < MathF.Abs(step.Y) * 0.5f)
            velocity.Y = 0;
        if (velocity.Length() < 1f)
            velocity = Vector2.Zero;
    }

    void MoveClamped(Vector2 delta)
    {
        if (content == null)
            return;
        var before = content.AnchoredPosition;
        content.AnchoredPosition += delta;
        var (c, v) = Bounds();
        content.AnchoredPosition += Mask(Overshoot(c, v));
        if (content.AnchoredPosition != before)
            Changed();
    }

    Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    Vector2 Local(Vector2 screen) => View.ScreenPointToLocal(screen) ?? screen;
}
