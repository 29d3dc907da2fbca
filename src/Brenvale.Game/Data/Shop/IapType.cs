namespace Brenvale.Game;

/// <summary>What a store product sells.</summary>
public enum IapType
{
    gold = 0,
    dimond = 1,
    stamina = 2,
    gift = 3,
    chest = 4,
    equip = 5,
    function = 6,
}
