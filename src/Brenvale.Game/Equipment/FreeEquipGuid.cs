namespace Brenvale.Game;

/// <summary>The widget that offers free equipment.</summary>
public class FreeEquipGuid : Component
{
    public void RefreshBtnEquipGuid() => NotBuilt.Yet();
}
