namespace Brenvale.Game;

/// <summary>The colour of the bottle a goal asks the player to hit.</summary>
public enum BottleTargetType
{
    red = 1,
    green = 2,
    blue = 3,
}
