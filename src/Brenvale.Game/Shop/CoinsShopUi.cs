namespace Brenvale.Game;

/// <summary>The gold shop screen.</summary>
public class CoinsShopUi : Component
{
    /// <summary>Plays the currency rain of a purchase.</summary>
    public virtual void RechargeEvent() => NotBuilt.Yet();
}
