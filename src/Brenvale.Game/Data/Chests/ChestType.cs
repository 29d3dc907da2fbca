/*
 * Tags a GameChestData with its source through explicit numbers, so reordering the members changes
 * no value.
 */
namespace Brenvale.Game;

/// <summary>Where a chest comes from.</summary>
public enum ChestType
{
    multiChest = 0,
    singleChest = 1,
    signChest = 2,
    daily = 3,
    firstPuchase = 4,
    multiEpicGift = 5,
    TrainEpicGift = 6,
    multiStageGift = 7,
    multiLegueReward = 8,
    freeReward = 9,
    trainPassChest = 10,
}
