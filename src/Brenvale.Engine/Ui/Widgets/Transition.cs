namespace Brenvale.Engine.Ui;

/// <summary>How a control shows its state: not at all, by tinting its graphic, or by swapping its sprite.</summary>
public enum Transition
{
    None,
    ColorTint,
    SpriteSwap,
}
