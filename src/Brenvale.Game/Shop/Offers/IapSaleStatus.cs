namespace Brenvale.Game;

/// <summary>Where a one-off offer or stage gift stands: on sale, expired, bought, or not yet on sale.</summary>
public enum IapSaleStatus
{
    saling = 0,
    expire = 1,
    saled = 2,
    waitSale = 3,
}
