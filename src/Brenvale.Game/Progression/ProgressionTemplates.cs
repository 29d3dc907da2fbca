namespace Brenvale.Game;

/// <summary>Registers the screens, pop-ups and pictures of the league, daily tasks, achievements, wheel, sign-in, gifts and profile.</summary>
public static class ProgressionTemplates
{
    public static void Register()
    {
        LeagueArt.Register();
        RewardIconArt.Register();
        WheelArt.Register();
        MenuScreens.Register("cvsMutiRank", LeagueLayout.Ranking);
        Reg("multigame/LeagueSeasonResult", LeagueLayout.SeasonResult);
        Reg("multigame/NewSeasonDivision", LeagueLayout.NewDivision);
        Reg("LeagueRankUpBorder", LeagueLayout.RankUp);
        Reg("LeagueRankProm", LeagueLayout.RankProm);
        MenuScreens.Register("cvsDaily", DailyLayout.Screen);
        MenuScreens.Register("cvsDailys", DailyLayout.DirectScreen);
        Reg("dailyItem", DailyLayout.Item);
        MenuScreens.Register("cvsArchieve", AchieveLayout.Screen);
        Reg("btmAchieveBorder", AchieveLayout.Border);
        Reg("achieveItem", AchieveLayout.Item);
        Reg("minigame/SpinBorder", SpinLayout.Border);
        Reg("minigame/SpinReward", SpinLayout.Reward);
        MenuScreens.Register("cvsGift", GiftLayout.Screen);
        Reg("giftItem", GiftLayout.Item);
        MenuScreens.Register("cvsStastics", ProfileLayout.Screen);
        Reg(
            "multigame/UnlockChallengeBorder",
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
            "multigame/UnlockBattleBorder",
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
            "multigame/UnlockClassicBorder",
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
            "multigame/UnlockRushBorder",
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
        Reg("unlockStage", UnlockLayout.Stage);
        Reg("common/ModeUnlock", UnlockLayout.TrainingLock);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
