namespace Brenvale.Game;

/// <summary>The pop-up that shows an amount of gold, as a reward paid or as a preview.</summary>
public class GoldRewardView : BorderBase
{
    /// <summary>Shows the amount; with <paramref name="isReward"/> also the money burst of a reward paid.</summary>
    public void Init(int gold, bool isReward) => NotBuilt.Yet();
}
