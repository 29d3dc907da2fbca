namespace Brenvale.Game;

/// <summary>How a match ended for the player.</summary>
public enum GameResult
{
    win = 0,
    draw = 1,
    fail = 2,
}
