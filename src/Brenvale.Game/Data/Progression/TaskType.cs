/*
 * Numbers the kinds of goal a daily task can set; DailyData.task holds one of them, and the values
 * run from 1 to 15.
 */
namespace Brenvale.Game;

/// <summary>What a daily task asks for.</summary>
public enum TaskType
{
    winGameTimes = 1,
    completeChallenge = 2,
    completeTraining = 3,
    completeClassic = 4,
    completeRush = 5,
    shootAtRing = 6,
    hitEye = 7,
    completeRound = 8,
    aboveRing = 9,
    trainningChest = 10,
    rushBurstCount = 11,
    battlesTotal = 12,
    rushTotal = 13,
    classicTotal = 14,
    completeDaily = 15,
}
