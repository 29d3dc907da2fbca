namespace Brenvale.Game;

/// <summary>The kinds of gift offer and recharge gift pack.</summary>
public enum GiftType
{
    gradeLev = 0,
    starterRecharge = 1,
    superStarterrRecharge = 2,
    winGame = 3,
}
