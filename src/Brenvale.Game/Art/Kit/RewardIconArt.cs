using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Gives the reward, prop and item-property pictures the tables and screens name (gold, diamonds, stamina,
/// chests, prize cards, props, properties, equipment characteristics) the kit's drawn icons, and marks the pictures a screen leaves empty.</summary>
public static class RewardIconArt
{
    public static void Register()
    {
        foreach (
            var name in new[]
            {
                "Shop/ty_6",
                "Shop/sc_jb_01",
                "Shop/sc_jb_02",
                "Shop/sc_jb_03",
                "Shop/yb_1",
            }
        )
            Alias(name, () => Icons.Gold);
        foreach (
            var name in new[] { "Shop/ty_7", "Shop/sc_zs_01", "Shop/sc_zs_02", "Shop/sc_zs_06" }
        )
            Alias(name, () => Icons.Diamond);
        Alias("Shop/guanka_9", () => Icons.Stamina);
        // The prize draw's and the rewards' own names for the same three.
        Shown(UIBaseManager.GetUiSpritePath("public/ne_jb_2"), () => Icons.Gold);
        Shown(UIBaseManager.GetUiSpritePath("public/ne_jb_4"), () => Icons.Gold);
        Shown(UIBaseManager.GetUiSpritePath("public/ne_qb_1"), () => Icons.Diamond);
        Shown(UIBaseManager.GetUiSpritePath("public/ne_qb_2"), () => Icons.Diamond);
        Shown(UIBaseManager.GetUiSpritePath("public/ne_nl_1"), () => Icons.Stamina);
        Alias("chest/zjm_9", () => Icons.Chest(ChestQuality.wood));
        // The older stage map's chest, once opened.
        Shown(
            UIBaseManager.GetUiSpritePath("trainmap/map_baox_2"),
            () => Icons.Chest(ChestQuality.wood)
        );
        foreach (var prop in Enum.GetValues<GamePropType>())
            Shown(UIBaseManager.GetPropPath(prop), () => Icons.Prop(prop));
        foreach (var chrct in Enum.GetValues<EquipCharacteristic>())
            Shown(ResourceManager.GetEquipCharacterPath(chrct), () => Icons.Characteristic(chrct));
        foreach (var property in Enum.GetValues<PropType>())
            if (UIBaseManager.GetPropEffectPath(property) is { } path)
                Shown(path, () => Icons.Property(property));
        // The menu's mode buttons draw their own connection mark (a green dot, or a lock while offline), and the
        // division pop-up says in words whether the player went up, so these pictures are meant to stay empty.
        foreach (var name in new[] { "mainmenu/pvp_wifi", "mainmenu/ne_ty_wifi3" })
            Shown(UIBaseManager.GetUiSpritePath(name), () => Sprite.Blank);
        foreach (
            var language in new DescBase[] { new(), new SimpleChinese(), new TraditionalChinese() }
        )
        {
            Shown(language.GetLeagueRankupDescPath(), () => Sprite.Blank);
            Shown(language.GetLeagueStayDescPath(), () => Sprite.Blank);
        }
        foreach (ChestQuality q in Enum.GetValues<ChestQuality>())
            Alias(
                GameChestDataManager.GetInstance().GetChestIconPath(q)[
                    ResourceManager.RizIderAdErorazAvar("").Length..
                ],
                () => Icons.Chest(q)
            );
    }

    /// <summary>Shows the icon at a path of the fixed folder that has no picture of its own.</summary>
    static void Alias(string name, Func<Sprite?> sprite) =>
        Shown(ResourceManager.RizIderAdErorazAvar(name), sprite);

    /// <summary>Shows the icon at a full path that has no picture of its own.</summary>
    static void Shown(string path, Func<Sprite?> sprite) => Sprites.RegisterFallback(path, sprite);
}
