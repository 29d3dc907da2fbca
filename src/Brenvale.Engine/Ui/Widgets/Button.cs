using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Ui;

/// <summary>A button: pressing it and releasing on it clicks; releasing anywhere else cancels.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click: press and release both on the button.</summary>
    public event Action? OnClick;

    /// <summary>Raised when the button is pressed down.</summary>
    public event Action? OnPress;

    /// <summary>Raised when a press ends, clicked or not.</summary>
    public event Action? OnRelease;

    /// <summary>Raised when a press ends without a click: released elsewhere, taken by a drag, or lost with the focus.</summary>
    public event Action? OnCancel;

    // A press that began while the button could be pressed; only such a press releases, cancels or clicks.
    bool armed;

    internal override bool WantsUpdate => false;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        armed = IsPressed;
        if (!armed)
            return;
        if (FiredRecorder.On)
        {
            FiredRecorder.Note(OnPress);
            // A press that ends elsewhere cancels: the press reaches the cancel's handlers too.
            FiredRecorder.Note(OnCancel);
        }
        OnPress?.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (!armed)
            return;
        if (FiredRecorder.On)
            FiredRecorder.Note(OnRelease);
        OnRelease?.Invoke();
    }

    public override void OnPointerCancel(PointerEventData e)
    {
        base.OnPointerCancel(e);
        if (!armed)
            return;
        armed = false;
        if (FiredRecorder.On)
            FiredRecorder.Note(OnCancel);
        OnCancel?.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        bool was = armed;
        armed = false;
        if (!was || !IsActiveAndEnabled || !IsInteractable())
            return;
        if (FiredRecorder.On)
            FiredRecorder.Note(OnClick);
        OnClick?.Invoke();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        armed = false;
    }

    /// <summary>Clicks the button from code, as if the player had, when it can be clicked.</summary>
    public void PerformClick()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // Counted as real input only when a control the player pressed passes its click on.
        if (FiredRecorder.On)
            FiredRecorder.Note(OnClick);
        OnClick?.Invoke();
    }

    /// <summary>Forgets every click, press, release and cancel handler.</summary>
    public void RemoveAllListeners()
    {
        OnClick = null;
        OnPress = null;
        OnRelease = null;
        OnCancel = null;
    }
}
