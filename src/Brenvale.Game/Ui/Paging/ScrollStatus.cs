namespace Brenvale.Game;

/// <summary>The move a paged view is making.</summary>
public enum ScrollStatus
{
    idle = 0,
    next = 1,
    prev = 2,
    stay = 3,
}
