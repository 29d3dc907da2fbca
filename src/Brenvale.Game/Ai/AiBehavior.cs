namespace Brenvale.Game;

/// <summary>How the Classic opponent carries itself in a game: plainly, by taunting shots at the player's target, or by giving up.</summary>
public enum AiBehavior
{
    normal = 0,
    winWithProvocation = 1,
    winWithProvocationAhead = 2,
    loseGiveUp = 3,
}
