namespace Brenvale.Game.Tests.Ai;

/// <summary>How often an opponent won the games it planned to win, and the games it planned to lose.</summary>
class PlannedTally
{
    public int plannedWins,
        plannedWinsWon,
        plannedLosses,
        plannedLossesWon;

    public float WinShare => plannedWinsWon / (float)Math.Max(1, plannedWins);
    public float LoseShare => plannedLossesWon / (float)Math.Max(1, plannedLosses);

    /// <summary>Counts a game the opponent planned to win or to lose, and whether it won.</summary>
    public void Add(bool planned, bool opponentWon)
    {
        if (planned)
            (plannedWins, plannedWinsWon) = (
                plannedWins + 1,
                plannedWinsWon + (opponentWon ? 1 : 0)
            );
        else
            (plannedLosses, plannedLossesWon) = (
                plannedLosses + 1,
                plannedLossesWon + (opponentWon ? 1 : 0)
            );
    }

    public void Add(PlannedTally other)
    {
        plannedWins += other.plannedWins;
        plannedWinsWon += other.plannedWinsWon;
        plannedLosses += other.plannedLosses;
        plannedLossesWon += other.plannedLossesWon;
    }

    public override string ToString() =>
        $"planned win {WinShare:0.00} of {plannedWins}, planned loss {LoseShare:0.00} of {plannedLosses}";
}
