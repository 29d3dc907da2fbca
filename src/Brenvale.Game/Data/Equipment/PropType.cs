namespace Brenvale.Game;

/// <summary>The eight properties an item can have.</summary>
public enum PropType
{
    strength = 1,
    stability = 2,
    windResistance = 3,
    bounds = 4,
    drawProficiency = 5,
    skill = 6,
    enthusiasm = 7,
    zoomin = 8,
}
