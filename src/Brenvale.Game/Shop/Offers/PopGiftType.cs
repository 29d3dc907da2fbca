namespace Brenvale.Game;

/// <summary>The offers the main menu can promote.</summary>
public enum PopGiftType
{
    firstPurchase = 0,
    trainEpic = 1,
    multiEpic = 2,
    removeAdv = 3,
    magicHead = 4,
}
