namespace Brenvale.Game;

/// <summary>How hard the burst meter is to charge.</summary>
public enum GameDifficult
{
    low = 0,
    normal = 1,
    hard = 2,
}
