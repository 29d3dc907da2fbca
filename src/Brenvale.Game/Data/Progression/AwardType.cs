namespace Brenvale.Game;

/// <summary>What a reward grants.</summary>
public enum AwardType
{
    gold = 1,
    diamond = 2,
    strength = 3,
    equip = 4,
    prop = 5,
    chest = 6,
    head = 7,
    essence = 8,
}
