namespace Brenvale.Game;

/// <summary>Which cached head picture of the games service: the player's own or the opponent's.</summary>
public enum TextrueIndex
{
    selfHead = 1,
    oppentHead = 2,
}
