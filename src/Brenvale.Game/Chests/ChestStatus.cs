namespace Brenvale.Game;

/// <summary>Where the chest opening show is: waiting for the first tap, opening, popping cards, or done.</summary>
public enum ChestStatus
{
    close = 0,
    waitOpen = 1,
    opening = 2,
    waitPop = 3,
    pop = 4,
    over = 5,
}
