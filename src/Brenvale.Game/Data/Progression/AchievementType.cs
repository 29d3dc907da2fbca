/*
 * Numbers the kinds of progress an achievement can count; AchievementData.achiev holds one of
 * them, and the values run from 1 to 14.
 */
namespace Brenvale.Game;

/// <summary>What an achievement counts.</summary>
public enum AchievementType
{
    winTotalGold = 1,
    passTrainCount = 2,
    rushPlayCount = 3,
    classicPlayCount = 4,
    playerLev = 5,
    passChallengeCount = 6,
    bestScoreInRush = 7,
    winGameCount = 8,
    steakWinCount = 9,
    hitEyeCount = 10,
    roundPlayCount = 11,
    multiTrophys = 12,
    dailyComplete = 13,
    trainChestCount = 14,
}
