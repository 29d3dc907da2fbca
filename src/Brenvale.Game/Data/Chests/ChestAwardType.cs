namespace Brenvale.Game;

/// <summary>What one card of a chest holds.</summary>
public enum ChestAwardType
{
    gold = 0,
    diamonds = 1,
    equip = 2,
}
