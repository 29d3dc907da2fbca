namespace Brenvale.Game;

/// <summary>The equipment offer a screen may show when it opens.</summary>
public class BuyEquipPush : Component
{
    /// <summary>Lets the offer decide whether to appear now.</summary>
    public void CheckPush() => NotBuilt.Yet();
}
