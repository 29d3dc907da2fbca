namespace Brenvale.Game;

/// <summary>The pop-up that sets an equipment item beside the one in use.</summary>
public class CompareEquipBorder : BorderBase
{
    public void LoadEquipInfo(int equipId, bool hasShop, EquipGuidType guidType) => NotBuilt.Yet();
}
