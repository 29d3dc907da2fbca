namespace Brenvale.Game;

/// <summary>How an item is earned; sale means it is bought.</summary>
public enum EquipUnlockCond
{
    sale = 0,
    viewVedio = 1,
    passTraining = 2,
    passTrainingPerfect = 3,
    passChallenge = 4,
    winClassic = 5,
    winTime = 6,
    winMulti = 7,
    levup = 8,
    sign = 9,
    miniGame = 10,
    winMultiGold = 11,
    winRound = 12,
}
