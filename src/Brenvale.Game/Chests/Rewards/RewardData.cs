namespace Brenvale.Game;

/// <summary>One reward shown to the player: its kind, quality, item and amount.</summary>
public class RewardData
{
    /// <summary>The reward kind (2 diamonds).</summary>
    public int awType;

    /// <summary>The quality.</summary>
    public int qa;
    public int awardId;
    public int count;
}
