namespace Brenvale.Game;

/// <summary>Which way the wind of a shot blows across the range.</summary>
public enum WindDirection
{
    right = 0,
    left = 1,
}
