using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Gives the reward pictures the tables and screens name (gold, diamonds, stamina, chests, prize cards) the kit's drawn icons.</summary>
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
        foreach (ChestQuality q in Enum.GetValues<ChestQuality>())
            Alias(
                GameChestDataManager.GetInstance().GetChestIconPath(q)[
                    ResourceManager.RizIderAdErorazAvar("").Length..
                ],
                () => Icons.Chest(q)
            );
    }

    /// <summary>Shows the icon at a path that has no picture of its own.</summary>
    static void Alias(string name, Func<Sprite?> sprite) =>
        Sprites.RegisterFallback(ResourceManager.RizIderAdErorazAvar(name), sprite);
}
