namespace Brenvale.Game;

/// <summary>Registers the chest and reward templates: the 3D chests, the opening show, the card, the slot pop-ups and the reward pop-ups.</summary>
public static class ChestTemplates
{
    public static void Register()
    {
        ChestModels.Register();
        ChestArt.Register();
        Reg("ChestAndCard/palChestAward", ChestShowLayout.Build);
        Reg("ChestAndCard/palChestAwardNine", ChestShowLayout.BuildNine);
        Reg("ChestAndCard/DrawCard", ChestShowLayout.Card);
        Reg("ChestAndCard/FreeSlotViewBorder", () => ChestViewLayout.FreeSlot(true));
        Reg("ChestAndCard/FreeSlotViewNormalBorder", () => ChestViewLayout.FreeSlot(false));
        Reg("ChestAndCard/ChestOpenNowBorder", () => ChestViewLayout.OpenNow(true));
        Reg("ChestAndCard/NormalChestOpenNowBorder", () => ChestViewLayout.OpenNow(false));
        Reg("ChestAndCard/ChestOpenGuidBorder", ChestViewLayout.OpenGuide);
        Reg("ChestAndCard/LeagueChestView", () => ChestViewLayout.Preview("LeagueChestView"));
        Reg("ChestAndCard/TrainChestView", () => ChestViewLayout.Preview("TrainChestView"));
        Reg("ChestAndCard/LeagueGoldAward", RewardLayout.LeagueGold);
        Reg("common/GameRewardBorder", RewardLayout.RewardBorder);
        Reg("ChestAndCard/EpicCardAwardBorder", DrawCardLayout.Build);
        Reg("ChestAndCard/LuckyChestBorder", ChestViewLayout.Lucky);
        Reg("common/FreeAdvBorder", GiftListLayout.Build);
        Reg(
            "ChestAndCard/MultiWinChestBorder",
            () =>
                ChestViewLayout.VideoChest<VideoChestBorder>(
                    "MultiWinChestBorder",
                    "Win chest",
                    "胜利宝箱",
                    "勝利寶箱"
                )
        );
        Reg(
            "ChestAndCard/TrainPerfChestBorder",
            () =>
                ChestViewLayout.VideoChest<TrainPerfChestBorder>(
                    "TrainPerfChestBorder",
                    "Perfect chest",
                    "完美宝箱",
                    "完美寶箱"
                )
        );
    }

    static void Reg(string path, Func<SceneObject> build)
    {
        var full = ResourceManager.pathUiPref + path;
        if (!Templates.Contains(full))
            Templates.Register(full, build);
    }
}
