namespace Brenvale.Game;

/// <summary>The simulated field of the challenge ranking.</summary>
public class AIManager
{
    /// <summary>1 + the number of simulated totals ranked above the given rings.</summary>
    public int CalRank(int rings) => NotBuilt.Yet(0);

    /// <summary>The simulated field plays on after the player's last challenge round.</summary>
    public void ContinueAiPlay() => NotBuilt.Yet();
}
