namespace Brenvale.Game;

/// <summary>The analytics events passed to the native side.</summary>
public enum TRACK_ID
{
    Level = 1,
    levup = 2,
    UseProp = 7,
    Bonus = 10,
    BonusItem = 13,
    sign = 14,
    recommendPop = 21,
    miniGame,
    leagueLevel,
    dailyTask,
    achievement,
    Iap,
}
