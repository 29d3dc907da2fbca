namespace Brenvale.Game;

/// <summary>Where an achievement kind stands: its next level open, reached with a reward waiting, all taken, or absent.</summary>
public enum AchieveStatus
{
    notComplete = 1,
    completed = 2,
    received = 3,
    noUse = 4,
}
