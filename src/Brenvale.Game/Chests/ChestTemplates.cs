/*
 * Ties the path of each chest and reward screen to the function that builds it. Register first
 * lets ChestModels and ChestArt add their own templates, then hands each constant and its builder
 * to Reg, which adds the UI prefix. Builders are passed on as delegates and are not run here. A
 * new screen needs both a constant and a line in Register.
 */
namespace Brenvale.Game;

/// <summary>Registers the chest and reward templates: the 3D chests, the opening show, the card, the slot pop-ups and the reward pop-ups.</summary>
public static class ChestTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string PalChestAward = "ChestAndCard/palChestAward";
    public const string PalChestAwardNine = "ChestAndCard/palChestAwardNine";
    public const string DrawCard = "ChestAndCard/DrawCard";
    public const string FreeSlotViewBorder = "ChestAndCard/FreeSlotViewBorder";
    public const string FreeSlotViewNormalBorder = "ChestAndCard/FreeSlotViewNormalBorder";
    public const string ChestOpenNowBorder = "ChestAndCard/ChestOpenNowBorder";
    public const string NormalChestOpenNowBorder = "ChestAndCard/NormalChestOpenNowBorder";
    public const string ChestOpenGuidBorder = "ChestAndCard/ChestOpenGuidBorder";
    public const string LeagueChestView = "ChestAndCard/LeagueChestView";
    public const string TrainChestView = "ChestAndCard/TrainChestView";
    public const string LeagueGoldAward = "ChestAndCard/LeagueGoldAward";
    /// <summary>
    /// This path and FreeAdvBorder sit under "common/" while the others use "ChestAndCard/", so a
    /// path cannot be put together from the screen's name alone.
    /// </summary>
    public const string GameRewardBorder = "common/GameRewardBorder";
    public const string EpicCardAwardBorder = "ChestAndCard/EpicCardAwardBorder";
    public const string LuckyChestBorder = "ChestAndCard/LuckyChestBorder";
    public const string FreeAdvBorder = "common/FreeAdvBorder";
    public const string MultiWinChestBorder = "ChestAndCard/MultiWinChestBorder";
    public const string TrainPerfChestBorder = "ChestAndCard/TrainPerfChestBorder";

    public static void Register()
    {
        ChestModels.Register();
        ChestArt.Register();
        Reg(PalChestAward, ChestShowLayout.Build);
        Reg(PalChestAwardNine, ChestShowLayout.BuildNine);
        Reg(DrawCard, ChestShowLayout.Card);
        // One layout method serves both slot pop-ups and the flag selects the variant, so an edit
        // to ChestViewLayout.FreeSlot can reach both paths.
        Reg(FreeSlotViewBorder, () => ChestViewLayout.FreeSlot(true));
        Reg(FreeSlotViewNormalBorder, () => ChestViewLayout.FreeSlot(false));
        Reg(ChestOpenNowBorder, () => ChestViewLayout.OpenNow(true));
        Reg(NormalChestOpenNowBorder, () => ChestViewLayout.OpenNow(false));
        Reg(ChestOpenGuidBorder, ChestViewLayout.OpenGuide);
        // The two previews share one layout and differ only in the name handed to it.
        Reg(LeagueChestView, () => ChestViewLayout.Preview("LeagueChestView"));
        Reg(TrainChestView, () => ChestViewLayout.Preview("TrainChestView"));
        Reg(LeagueGoldAward, RewardLayout.LeagueGold);
        Reg(GameRewardBorder, RewardLayout.RewardBorder);
        Reg(EpicCardAwardBorder, DrawCardLayout.Build);
        Reg(LuckyChestBorder, ChestViewLayout.Lucky);
        Reg(FreeAdvBorder, GiftListLayout.Build);
        // The type argument sets the border class, and the texts give the title in English,
        // Simplified Chinese and Traditional Chinese.
        Reg(
            MultiWinChestBorder,
            () =>
                ChestViewLayout.VideoChest<VideoChestBorder>(
                    "MultiWinChestBorder",
                    "Win chest",
                    "胜利宝箱",
                    "勝利寶箱"
                )
        );
        // TrainPerfChestBorder means two things here: as the first argument it is the path
        // constant of this class, as the type argument it is the border class.
        Reg(
            TrainPerfChestBorder,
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
        // The first registration of a path wins, so Register can be called again without
        // registering a path twice.
        if (!Templates.Contains(full))
            Templates.Register(full, build);
    }
}
