/*
 * Numbers the kinds of statistic that GameDataManager stores through SetStaticData and words
 * through GetStasticString; some, such as winPercent, are only computed from other counts, so
 * storing them changes no number.
 */
namespace Brenvale.Game;

/// <summary>The statistics the profile screen can show.</summary>
public enum GameStasticsType
{
    winTotalGold = 1,
    gamesWin = 2,
    classicWin = 3,
    rushsWin = 4,
    winSteak = 5,
    winPercent = 6,
    battleWinRate = 7,
    classicWinRate = 8,
    rushWinRate = 9,
    classicRecord = 10,
    rushRecord = 11,
    rushBestScore = 12,
    trainRecord = 13,
    trainPerfectRecord = 14,
    missionRecord = 15,
    hitEyeCounts = 16,
    classicWinGold = 17,
    timeWinGold = 18,
    roundRecord = 19,
    roundWin = 20,
    roundWinGold = 21,
    classicOnlineCount = 22,
    classicOnlineWin = 23,
}
