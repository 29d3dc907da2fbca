namespace Brenvale.Game;

/// <summary>The planned course of a Battle game from the opponent's side; the first three are wins for it.</summary>
public enum RoundExpectResult
{
    smallWin = 0,
    Suppress = 1,
    turnedWin = 2,
    smallLose = 3,
    debacle = 4,
    turnedLose = 5,
    faultAndPursue = 6,
    lastFault = 7,
}
