namespace Brenvale.Game;

/// <summary>The colour of the gift box a goal asks the player to hit.</summary>
public enum GiftTargetType
{
    blue = 1,
    purple = 2,
    redGiftBox = 3,
}
