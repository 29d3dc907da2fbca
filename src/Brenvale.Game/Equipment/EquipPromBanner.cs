namespace Brenvale.Game;

/// <summary>The banner of a pop-up that points at a better or an upgradable equipment.</summary>
public class EquipPromBanner : Component
{
    public void CheckHasEquipProm() => NotBuilt.Yet();
}
