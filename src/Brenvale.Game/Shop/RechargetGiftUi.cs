namespace Brenvale.Game;

/// <summary>The recharge-gift panel.</summary>
public class RechargetGiftUi : Component
{
    /// <summary>Loads the recharge gifts again and hides the down arrow.</summary>
    public void AutoPushUi() => NotBuilt.Yet();
}
