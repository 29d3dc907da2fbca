namespace Brenvale.Game;

/// <summary>The pop-up of one equipment item opened from a hint or an offer.</summary>
public class SelectEquipPush : BorderBase
{
    public void LoadEquipInfo(int equipId, bool hasShop, EquipGuidType guidType) => NotBuilt.Yet();
}
