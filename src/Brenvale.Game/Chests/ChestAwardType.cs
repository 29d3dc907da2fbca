namespace Brenvale.Game;

/// <summary>What one card from a chest grants.</summary>
public enum ChestAwardType
{
    gold = 0,
    diamonds = 1,
    equip = 2,
}
