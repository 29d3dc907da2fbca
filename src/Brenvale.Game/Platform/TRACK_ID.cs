namespace Brenvale.Game;

/// <summary>The analytics events passed to the native side, each with six fixed fields.</summary>
public enum TRACK_ID
{
    Level = 1,
    levup = 2,
    gameScore = 3,
    Missions = 4,
    MissionsRound = 5,
    BuyItem = 6,
    UseProp = 7,
    WatchVedio = 8,
    Iap = 9,
    Bonus = 10,
    dailyTask = 11,
    achievement = 12,
    BonusItem = 13,
    sign = 14,
    tutorial = 15,
    tryEquip = 16,
    miniGame = 17,
    leagueWinning = 18,
    leagueLevel = 19,
    spin = 20,
    recommendPop = 21,
}
