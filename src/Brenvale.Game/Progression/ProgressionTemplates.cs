/*
 * Connects the names by which the game opens progression screens, pop-ups and list items to the
 * methods that build them. Register hands over the art first, then full screens to MenuScreens by
 * canvas name, and the rest through Reg to Templates under the shared path prefix. Builders are
 * passed as delegates, so registering builds no object. A constant serves both registration and
 * opening, so callers pass it without the prefix.
 */
namespace Brenvale.Game;

/// <summary>Registers the screens, pop-ups and pictures of the league, daily tasks, achievements, wheel, sign-in, gifts and profile.</summary>
public static class ProgressionTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string LeagueSeasonResult = "multigame/LeagueSeasonResult";
    public const string NewSeasonDivision = "multigame/NewSeasonDivision";
    public const string LeagueRankUpBorder = "LeagueRankUpBorder";
    public const string LeagueRankProm = "LeagueRankProm";
    public const string DailyItem = "dailyItem";
    public const string BtmAchieveBorder = "btmAchieveBorder";
    public const string AchieveItem = "achieveItem";
    public const string SpinBorder = "minigame/SpinBorder";
    public const string SpinReward = "minigame/SpinReward";
    public const string GiftItem = "giftItem";
    /// <summary>
    /// This constant and the three below share a name with a component type or nearly so. In
    /// Mode&lt;...&gt; the name means the type, and as an argument it means this path; the
    /// challenge type is spelt UnclockChallengeBorder.
    /// </summary>
    public const string UnlockChallengeBorder = "multigame/UnlockChallengeBorder";
    public const string UnlockBattleBorder = "multigame/UnlockBattleBorder";
    public const string UnlockClassicBorder = "multigame/UnlockClassicBorder";
    public const string UnlockRushBorder = "multigame/UnlockRushBorder";
    public const string UnlockStage = "unlockStage";
    public const string ModeUnlock = "common/ModeUnlock";

    public static void Register()
    {
        LeagueArt.Register();
        RewardIconArt.Register();
        WheelArt.Register();
        // Canvas names are plain strings repeated where the screen is opened, for example in
        // PushAndGotoCvs and SceneObject.Find, so a rename here must be made there too.
        MenuScreens.Register("cvsMutiRank", LeagueLayout.Ranking);
        Reg(LeagueSeasonResult, LeagueLayout.SeasonResult);
        Reg(NewSeasonDivision, LeagueLayout.NewDivision);
        Reg(LeagueRankUpBorder, LeagueLayout.RankUp);
        Reg(LeagueRankProm, LeagueLayout.RankProm);
        MenuScreens.Register("cvsDaily", DailyLayout.Screen);
        MenuScreens.Register("cvsDailys", DailyLayout.DirectScreen);
        Reg(DailyItem, DailyLayout.Item);
        MenuScreens.Register("cvsArchieve", AchieveLayout.Screen);
        Reg(BtmAchieveBorder, AchieveLayout.Border);
        Reg(AchieveItem, AchieveLayout.Item);
        Reg(SpinBorder, SpinLayout.Border);
        Reg(SpinReward, SpinLayout.Reward);
        MenuScreens.Register("cvsGift", GiftLayout.Screen);
        Reg(GiftItem, GiftLayout.Item);
        MenuScreens.Register("cvsStastics", ProfileLayout.Screen);
        // Wrapped in a lambda because Mode takes arguments, while Reg wants a builder without any.
        // The three texts are English, simplified and traditional Chinese; the last argument is
        // false for this pop-up and true for the other three.
        Reg(
            UnlockChallengeBorder,
            () =>
                UnlockLayout.Mode<UnclockChallengeBorder>(
                    "UnlockChallengeBorder",
                    Icons.Tasks,
                    "Missions",
                    "任务",
                    "任務",
                    false
                )
        );
        Reg(
            UnlockBattleBorder,
            () =>
                UnlockLayout.Mode<UnlockBattleBorder>(
                    "UnlockBattleBorder",
                    Icons.Target,
                    "Battle",
                    "竞技",
                    "競技",
                    true
                )
        );
        Reg(
            UnlockClassicBorder,
            () =>
                UnlockLayout.Mode<UnlockClassicBorder>(
                    "UnlockClassicBorder",
                    Icons.Bow,
                    "Classic",
                    "经典",
                    "經典",
                    true
                )
        );
        Reg(
            UnlockRushBorder,
            () =>
                UnlockLayout.Mode<UnlockRushBorder>(
                    "UnlockRushBorder",
                    Icons.Arrow,
                    "Rush",
                    "极速",
                    "極速",
                    true
                )
        );
        Reg(UnlockStage, UnlockLayout.Stage);
        Reg(ModeUnlock, UnlockLayout.TrainingLock);
    }

    /// <summary>
    /// Adds the prefix once, so "giftItem" is stored as pathUiPref + "giftItem". A constant that
    /// already held the prefix would be registered under a doubled path.
    /// </summary>
    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
