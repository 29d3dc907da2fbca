using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Where the shop finds the picture of a pack or an item.</summary>
public static class ShopPictures
{
    /// <summary>The drawn picture of an item, or its type's icon while the item has none.</summary>
    public static Sprite? Equip(EquipData e) =>
        Sprites.Load(UIBaseManager.GetUiSpritePath("EquipShop/" + e.itemPath))
        ?? e.type switch
        {
            EquipType.arrow => Icons.Arrow,
            EquipType.sight => Icons.Target,
            EquipType.gear => Icons.Equip,
            _ => Icons.Bow,
        };

    /// <summary>The picture of a product row, by its table picture name.</summary>
    public static Sprite? Product(IapData row)
    {
        var name = row.coinPath ?? "";
        if (name.StartsWith("box_", StringComparison.Ordinal) && row.iapContents.Count > 0)
            return Icons.Chest(
                GameChestDataManager.GetInstance().GetChestData(row.iapContents[0].awId).quality
            );
        return Sprites.Load(ShopArt.Folder + name) ?? ShopArt.GiftBox(Tone.Gold);
    }
}
