using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Ui;

/// <summary>A switch the player turns on and off with a click; in a group only one is on at a time.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Shown while the toggle is on (a tick, a chosen tab's highlight).</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Raised with the new value whenever it changes, also when code sets it.</summary>
    public event Action<bool>? OnValueChanged;

    internal override bool WantsUpdate => false;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (or switching the group's others off).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>The group this toggle belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            if (group != null)
            {
                group.Register(this);
                if (isOn)
                    group.NotifyOn(this);
            }
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // In a group that must keep one on, clicking the one that is on leaves it on.
        if (isOn && group != null && !group.AllowSwitchOff)
            return;
        IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        if (
            !value
            && notify
            && group != null
            && !group.AllowSwitchOff
            && group.IsOnlyOn(this)
            && IsActiveAndEnabled
        )
            return;
        isOn = value;
        if (value && group != null && notify)
            group.NotifyOn(this);
        ShowGraphic();
        if (!notify)
            return;
        // Real input only while the event system handles it: a click on this toggle or on a control that sets it.
        if (FiredRecorder.On)
            FiredRecorder.Note(OnValueChanged);
        OnValueChanged?.Invoke(value);
    }

    void ShowGraphic()
    {
        if (Graphic != null)
            Graphic.Enabled = isOn;
    }
}
