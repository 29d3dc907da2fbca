namespace Brenvale.Game;

/// <summary>How a button looks at the moment: at rest, under the pointer, held down, or unavailable.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
