namespace Brenvale.Game;

/// <summary>How a pop-up comes on screen.</summary>
public enum BorderShowMode
{
    flyFromTop = 1,
    scaleUp = 2,
    appear = 3,
}
