namespace Brenvale.Engine.Ui;

/// <summary>A bar beside a scroll view whose handle shows and sets how far it is scrolled; for an upright bar 1 is the top.</summary>
public class Scrollbar
    : Selectable,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler
{
    float value;
    float size = 0.2f;
    int steps;
    SliderDirection direction = SliderDirection.BottomToTop;
    RectTransform? handleRect;
    Vector2 grabOffset;

    /// <summary>Raised with the new value whenever it changes, also when code sets it.</summary>
    public event Action<float>? OnValueChanged;

    internal override bool WantsUpdate => false;

    /// <summary>The handle, placed along its parent, which is the area the pointer is read on.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Where the handle is, 0 to 1; for the usual upright bar 1 is the top.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The handle's share of the bar, 0 to 1 (the visible share of the content).</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>How many places the handle snaps to; 0 or 1 means it moves freely.</summary>
    public int NumberOfSteps
    {
        get => steps;
        set
        {
            steps = Math.Max(0, value);
            Set(this.value, true);
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f);
        if (steps > 1)
            v = MathF.Round(v * (steps - 1)) / (steps - 1);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged?.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        if (handleRect != null)
            Track.PlaceHandle(handleRect, value, size, direction);
    }

    RectTransform Area => (handleRect?.Parent as RectTransform) ?? (RectTransform)Transform;

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsPressed)
            return;
        grabOffset = Vector2.Zero;
        // Grabbing the handle keeps the point under the finger; pressing the bar jumps the handle there.
        if (
            handleRect != null
            && handleRect.ContainsScreenPoint(e.Position)
            && handleRect.ScreenPointToLocal(e.Position) is { } local
        )
            grabOffset = local - handleRect.Rect.Center;
        else
            Follow(e.Position);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable())
            Follow(e.Position - grabOffset);
    }

    void Follow(Vector2 point)
    {
        if (Track.Normalized(Area, point, direction, size) is { } n)
            Value = n;
    }
}
