namespace Brenvale.Game;

/// <summary>The quality of a card drawn from a chest, which picks its frame.</summary>
public enum CardQuality
{
    normal = 0,
    excellent = 1,
    epic = 2,
}
