namespace Brenvale.Game;

/// <summary>How an on-screen stick's centre behaves: fixed, set by the press, or following the finger past the rim.</summary>
public enum ControlType
{
    Absolute = 0,
    Relative = 1,
    Swipe = 2,
}
