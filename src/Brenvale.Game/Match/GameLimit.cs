namespace Brenvale.Game;

/// <summary>What ends a single-player level: running out of arrows or of time.</summary>
public enum GameLimit
{
    arrow = 0,
    time = 1,
}
