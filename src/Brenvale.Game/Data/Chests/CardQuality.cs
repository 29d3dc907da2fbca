namespace Brenvale.Game;

/// <summary>The grade of a card drawn from a chest or the spin wheel.</summary>
public enum CardQuality
{
    normal = 0,
    excellent = 1,
    epic = 2,
}
