namespace Brenvale.Game;

/// <summary>The equipment screen.</summary>
public class EquipShopUiManager : Component
{
    public void TryEquipExpiredCallback(EquipType type) => NotBuilt.Yet();

    public void TryEquipRefreshCallback() => NotBuilt.Yet();

    /// <summary>A pack bought from the currency screens that this screen sent the player to: refresh the buy section.</summary>
    public void IapCallback() => NotBuilt.Yet();
}
