namespace Brenvale.Game;

/// <summary>The equipment screen.</summary>
public class EquipShopUiManager : Component
{
    public void TryEquipExpiredCallback(EquipType type) => NotBuilt.Yet();

    public void TryEquipRefreshCallback() => NotBuilt.Yet();
}
