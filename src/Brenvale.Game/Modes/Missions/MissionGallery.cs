namespace Brenvale.Game;

/// <summary>The gallery pictures of the mission screen: a fresh pool with one passed mission, the cool-down and the finished table.</summary>
public static class MissionGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("missions/list", _ => List(3, passed: 1), all);
        Gallery.Register("missions/cooldown", _ => CoolDown(), all);
        Gallery.Register("missions/all-done", _ => AllDone(), all);
    }

    /// <summary>The tables and texts loaded for a player with <paramref name="completed"/> missions behind them.</summary>
    public static void Player(int completed)
    {
        // Each picture starts from a player with no mission history.
        foreach (
            var key in new[]
            {
                PrefKeys.GameLanuage,
                PrefKeys.MapsetMission,
                PrefKeys.MissionPool,
                PrefKeys.IsChallengeInCD,
            }
        )
            Prefs.DeleteKey(key);
        Gallery.LoadData();
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        GameDataManager.gameMode = GameMode.mission;
        for (var i = 0; i < completed; i++)
            MissionDataManager.FinishOneMission(i);
        MissionDataManager.ResetUncompeleteMissions();
        MissionDataManager.curMissions.Clear();
        MissionDataManager.GenerateBitchMission();
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
    }

    static void Show()
    {
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsMissionSelect", false, false);
    }

    static void List(int completed, int passed)
    {
        Player(completed);
        // A pool row passed in play keeps its row until its award is collected.
        for (var i = 0; i < passed; i++)
            MissionDataManager.FinishOneMission(MissionDataManager.curMissions[i]);
        Show();
    }

    static void CoolDown()
    {
        Player(GameConfig.prepMissionCount);
        CDManager.SetChallengeCd();
        Show();
    }

    static void AllDone()
    {
        Player(MissionDataManager.GetMissionCount());
        Show();
        // The first start of the tool may still be loading the saved pool: the screen is shown again once it has.
        new SceneObject("galleryStep")
            .AddComponent<GalleryStep>()
            .action = () =>
        {
            for (var i = 0; i < MissionDataManager.GetMissionCount(); i++)
                MissionDataManager.FinishOneMission(i);
            MissionDataManager.curMissions.Clear();
            var screen = SceneObject.Find(MissionUIManager.ScreenObjectName);
            screen?.GetComponent<MissionUIManager>()?.InitUi();
            // The missions played count toward an achievement: the bar's mark counts it, as a return from play would.
            MenuGallery.Recount();
        };
    }
}
