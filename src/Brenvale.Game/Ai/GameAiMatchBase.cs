namespace Brenvale.Game;

/// <summary>The base of the duel opponents' models: plan, level and statistics of the computer opponent.</summary>
public class GameAiMatchBase
{
    /// <summary>The opponent's shown trophies.</summary>
    public int aiTrophy;

    /// <summary>Loads the model's saved lists.</summary>
    public virtual void InitData() => NotBuilt.Yet();

    /// <summary>The player's games at the model's current game level.</summary>
    public int GetPlayCount() => NotBuilt.Yet(0);
}
