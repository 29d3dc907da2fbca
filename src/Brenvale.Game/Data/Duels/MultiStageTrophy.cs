namespace Brenvale.Game;

/// <summary>The trophies of one duel stage: its cap, the gain of a win, the loss of a defeat and what unlocks it.</summary>
public sealed class MultiStageTrophy
{
    public int stage;
    public int maxTrophy;
    public int winTrophy;
    public int loseTrophy;
    public int unlockTrophy;
}
