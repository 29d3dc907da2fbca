namespace Brenvale.Game;

/// <summary>The gallery pictures of the league, daily tasks, achievements, wheel, sign-in, gifts and profile, for a player a
/// few weeks in.</summary>
public static class ProgressionGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("progress/rank-league", _ => Screen("cvsMutiRank"), all);
        Gallery.Register("progress/rank-divisions", _ => Divisions(), all);
        Gallery.Register("progress/season-result", _ => Popup("multigame/LeagueSeasonResult"), all);
        Gallery.Register("progress/new-division", _ => NewDivision(true), all);
        Gallery.Register("progress/new-division-kept", _ => NewDivision(false), all);
        Gallery.Register("progress/rank-up", _ => RankUp(), all);
    }

    /// <summary>The tables and texts loaded, and a player a few weeks in, on the main menu's screen stack.</summary>
    public static void Player()
    {
        Prefs.DeleteKey("gameLanuage");
        GameStartup.Register();
        GameConfig.isOnline = false;
        DescManager.GetInstance().Init();
        var holder = new SceneObject("galleryLoader");
        var loader = holder.AddComponent<LoadingManager>();
        loader.ReadConf();
        loader.LoadLocalData();
        loader.InitDataManager();
        SceneObject.Destroy(holder);
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 186;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        var league = LeagueLevDataManager.GetInstance();
        league.leagueLevel = 3;
        if (league.GetRobotMemberCount() == 0)
            league.GenearalLeagueMemberForFirstOpen();
        for (var i = 0; i < league.GetRobotMemberCount(); i++)
            league.GetMemberInfo(i).winning = (19 - i) * 1400;
        league.OrderMemberInfo();
        league.playerWeekWinning = 15600;
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    static void Screen(string canvas)
    {
        Player();
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void Divisions()
    {
        Screen("cvsMutiRank");
        SceneObject
            .Find("cvsMutiRank")!
            .GetComponentInChildren<LeagueWeekRankUi>()!
            .ClickBtnViewDivision();
    }

    static SceneObject? Popup(string template)
    {
        Screen("cvsMainMenu");
        return UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null);
    }

    static void NewDivision(bool up) =>
        Popup("multigame/NewSeasonDivision")
            ?.GetComponent<NewSeasonDivision>()
            ?.InitNewDivisionInfo(up);

    static void RankUp() =>
        Popup("LeagueRankUpBorder")?.GetComponent<LeagueRankUpBorder>()?.InitRankUp();
}
