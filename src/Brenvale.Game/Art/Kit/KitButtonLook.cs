using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Gives a kit button its look in each state: the face of its tone, and a label and icon that sink when it is held.</summary>
public sealed class KitButtonLook : Component
{
    /// <summary>The tone drawn; changing it repaints the face.</summary>
    public Tone Tone { get; private set; } = Tone.Green;

    /// <summary>Whether the face is round (close and small buttons) rather than a rounded rectangle.</summary>
    public bool Round { get; set; }

    /// <summary>Parts that move down with the face when the button is held.</summary>
    public List<RectTransform> Sinking { get; } = [];

    Image? face;
    Button? button;
    bool sunk;

    /// <summary>Connects the look to its face and button; called once by the kit when building.</summary>
    internal void Bind(Image image, Button b, Tone tone)
    {
        face = image;
        button = b;
        Tone = tone;
        b.OnStateChanged += Show;
        Show(b.State);
    }

    /// <summary>Repaints the button in another tone (a chosen tab, a ready chest).</summary>
    public void SetTone(Tone tone)
    {
        Tone = tone;
        if (button != null)
            Show(button.State);
    }

    void Show(SelectionState state)
    {
        var look = state switch
        {
            SelectionState.Highlighted => ButtonState.Hover,
            SelectionState.Pressed => ButtonState.Pressed,
            SelectionState.Disabled => ButtonState.Disabled,
            _ => ButtonState.Normal,
        };
        if (face != null)
            face.Sprite = Round ? KitArt.Round(Tone, look) : KitArt.Button(Tone, look);
        bool sink = look == ButtonState.Pressed;
        if (sink == sunk)
            return;
        sunk = sink;
        float dy = Round ? 3 : Corners.Lip - 2;
        foreach (var part in Sinking)
            if (part != null)
                part.AnchoredPosition += new Vector2(0, sink ? -dy : dy);
    }
}
