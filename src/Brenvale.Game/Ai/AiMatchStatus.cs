namespace Brenvale.Game;

/// <summary>The conduct drawn for a Battle opponent in one game.</summary>
public enum AiMatchStatus
{
    normal = 0,
    drop = 1,
    quitEarly = 2,
}
