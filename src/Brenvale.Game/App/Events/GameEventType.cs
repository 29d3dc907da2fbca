namespace Brenvale.Game;

/// <summary>Something one screen leaves for a later screen to act on, such as "open the shop on diamonds".</summary>
public enum GameEventType
{
    firstLevup = 0,
    ShopGuid = 1,
    ThresholdGuid = 2,
    levup = 3,
    rankUp = 4,
    callNextTrainStage = 5,
    callShopGolds = 6,
    callShopDimonds = 7,
    waitRatePop = 8,
    waitRewardDouble = 9,
    callShopChest = 10,
}
