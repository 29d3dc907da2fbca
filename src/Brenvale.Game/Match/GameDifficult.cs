namespace Brenvale.Game;

/// <summary>How hard a match counts for the burst meter.</summary>
public enum GameDifficult
{
    low = 0,
    normal = 1,
    hard = 2,
}
