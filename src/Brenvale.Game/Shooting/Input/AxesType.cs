namespace Brenvale.Game;

/// <summary>Which axes an on-screen stick writes.</summary>
public enum AxesType
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}
