namespace Brenvale.Game;

/// <summary>The free and the paid page of the spin wheel.</summary>
public enum SpinType
{
    free = 1,
    vip = 2,
}
