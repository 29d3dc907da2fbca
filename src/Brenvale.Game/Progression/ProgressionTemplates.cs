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
        MenuScreens.Register("cvsDaily", DailyLayout.Screen);
        Reg("dailyItem", DailyLayout.Item);
        MenuScreens.Register("cvsArchieve", AchieveLayout.Screen);
        Reg("btmAchieveBorder", AchieveLayout.Border);
        Reg("achieveItem", AchieveLayout.Item);
        Reg("minigame/SpinBorder", SpinLayout.Border);
        Reg("minigame/SpinReward", SpinLayout.Reward);
        MenuScreens.Register("cvsGift", GiftLayout.Screen);
        Reg("giftItem", GiftLayout.Item);
        MenuScreens.Register("cvsStastics", ProfileLayout.Screen);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
