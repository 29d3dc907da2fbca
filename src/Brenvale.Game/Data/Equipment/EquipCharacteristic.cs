/*
 * Abilities an item can carry in EquipData.chrct; increasePower on an arrow multiplies strength,
 * and removePowerLimit on a bow skips the distance check.
 */
namespace Brenvale.Game;

/// <summary>An item's special ability.</summary>
public enum EquipCharacteristic
{
    none = 0,
    removePowerLimit = 1,
    addPoint = 2,
    addArrow = 3,
    addTime = 4,
    stopTarget = 5,
    moreBulleye = 6,
    improvedStability = 7,
    revive = 8,
    addEnergy = 9,
    multiCoinBonus = 10,
    multiDimondBonus = 11,
    increasePower = 12,
    increaseBurst = 13,
}
