namespace Brenvale.Game;

/// <summary>The goals, stars and result of the current single-player level.</summary>
public static class GameLevTargetManager
{
    /// <summary>Starts goal tracking for the current level.</summary>
    public static void ResetTargetData() => NotBuilt.Yet();
}
