namespace Brenvale.Game;

/// <summary>The props a player can use during a match.</summary>
public enum GamePropType
{
    bullseye = 1,
    nowind = 2,
    roomin = 3,
    stopmove = 4,
}
