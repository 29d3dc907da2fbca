namespace Brenvale.Engine.Ui;

/// <summary>A control the player can point at and press (buttons, toggles, sliders, fields); it shows hover, press and disabled.</summary>
public abstract class Selectable
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerCancelHandler
{
    bool interactable = true;
    bool hovered;
    bool pressed;
    SelectionState shown = SelectionState.Normal;

    /// <summary>The graphic that shows the state; by default the object's own.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How the state shows; none by default, as the kit's controls draw their own states.</summary>
    public Transition Transition
    {
        get => transition;
        set
        {
            if (transition == value)
                return;
            RestoreColour();
            transition = value;
            Refresh();
        }
    }

    Transition transition;

    // The graphic's own colour while a tint is shown, so code that sets the colour is not overwritten for good.
    Color? untinted;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Sprites shown by a sprite-swapping control; the image's own sprite is the normal one.</summary>
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Raised whenever the shown state changes, so themed parts can follow (a label sinking with the face).</summary>
    public event Action<SelectionState>? OnStateChanged;

    /// <summary>Whether the control answers the pointer; a control that does not is shown disabled.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value)
                pressed = false;
            Refresh();
        }
    }

    /// <summary>Whether the pointer is over the control now.</summary>
    public bool IsHovered => hovered;

    /// <summary>Whether the control is being held down now.</summary>
    public bool IsPressed => pressed;

    public SelectionState State => shown;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        hovered = false;
        pressed = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        hovered = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        pressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pressed = false;
        Refresh();
    }

    public virtual void OnPointerCancel(PointerEventData e)
    {
        pressed = false;
        Refresh();
    }

    /// <summary>Whether the control answers the pointer now.</summary>
    public bool IsInteractable() => interactable;

    /// <summary>Shows the state again.</summary>
    public void Refresh()
    {
        var state =
            !IsInteractable() ? SelectionState.Disabled
            : pressed ? SelectionState.Pressed
            : hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        Show(state);
        if (state == shown)
            return;
        shown = state;
        OnStateChanged?.Invoke(state);
    }

    void RestoreColour()
    {
        if (untinted is { } c && TargetGraphic != null)
            TargetGraphic.Color = c;
        untinted = null;
    }

    void Show(SelectionState state)
    {
        var g = TargetGraphic;
        if (g == null)
            return;
        switch (Transition)
        {
            case Transition.ColorTint:
                var tint = state switch
                {
                    SelectionState.Highlighted => HighlightedColor,
                    SelectionState.Pressed => PressedColor,
                    SelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                if (tint == Color.White)
                {
                    RestoreColour();
                    break;
                }
                untinted ??= g.Color;
                g.Color = untinted.Value * tint;
                break;
            case Transition.SpriteSwap when g is Image image:
                image.OverrideSprite = state switch
                {
                    SelectionState.Highlighted => HighlightedSprite,
                    SelectionState.Pressed => PressedSprite,
                    SelectionState.Disabled => DisabledSprite,
                    _ => null,
                };
                break;
        }
    }
}
