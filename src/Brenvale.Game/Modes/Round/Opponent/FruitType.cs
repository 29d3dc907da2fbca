namespace Brenvale.Game;

/// <summary>The kinds of fruit a Battle fruit level can hang up; the opponent knows a fruit only by its worth, not its kind.</summary>
public enum FruitType
{
    watermelon = 1,
    apple = 2,
    pear = 3,
    pumpkin = 4,
}
