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
        Gallery.Register("progress/daily", _ => Daily("cvsDaily"), all);
        Gallery.Register("progress/daily-direct", _ => Daily("cvsDailys"), all);
        Gallery.Register("progress/statistics", _ => Statistics(), all);
        Gallery.Register("progress/unlock-rush", _ => Popup("multigame/UnlockRushBorder"), all);
        Gallery.Register(
            "progress/unlock-missions",
            _ => Popup("multigame/UnlockChallengeBorder"),
            all
        );
        Gallery.Register(
            "progress/unlock-stage",
            _ => Popup("unlockStage")?.GetComponent<StageUnlock>()?.InitContent(3),
            all
        );
        Gallery.Register("progress/training-lock", _ => Popup("common/ModeUnlock"), all);
        Gallery.Register("progress/sign-in", _ => SignIn(), all);
        Gallery.Register("progress/gift-box", _ => Gifts(4, 3), all);
        Gallery.Register("progress/gift-box-empty", _ => Gifts(1, 0), all);
        Gallery.Register("progress/spin-free", _ => Wheel(false), all);
        Gallery.Register("progress/spin-vip", _ => Wheel(true), all);
        Gallery.Register("progress/spin-prize", _ => SpinPrize(), all);
        Gallery.Register("progress/tasks-daily", _ => Daily("cvsArchieve"), all);
        Gallery.Register("progress/tasks-achievements", _ => Achievements(), all);
        Gallery.Register("progress/achievements-popup", _ => AchievementsPopup(), all);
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
        DailyDataManager.CheckAfterInit();
        AdvGiftDataManager.GetInstance().CheckAfterInit();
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
        // Today's notices already seen, so that the menu behind a pop-up shows nothing else.
        PopDataManager.GetInstance().isPopSpinDaily = 1;
        SignInDataManager.LoadSignData();
        SignInDataManager.receiveCount = 1;
        SignInDataManager.lastReciveDateTime = Invariant.Text(TimeManager.DeviceLocalNow());
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    /// <summary>A day with one task rewarded, one ready and the others under way.</summary>
    static void Daily(string canvas)
    {
        Player();
        DailyDataManager.CheckComplete();
        for (var i = 0; i < DailyDataManager.curTaskTypes.Count - 1; i++)
        {
            var type = (TaskType)DailyDataManager.curTaskTypes[i];
            var target = DailyDataManager.GetDailyDataWithType(type)?.passdata ?? 1;
            DailyDataManager.AddCompPercetCount(type, i < 2 ? target : target / 2);
        }
        DailyDataManager.CheckComplete();
        DailyDataManager.ResetDailyShowOrder();
        DailyDataManager.ReceiveTask(0);
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void Achievements()
    {
        Player();
        GameDataManager.classicPlayCount = 14;
        GameDataManager.hitEyeCount = 260;
        UIBaseManager.PushAndGotoCvs("cvsArchieve", false, false);
        SceneObject.Find("cvsArchieve")!.GetComponent<AchieveAndDailyUi>()!.ClickBtnAchieve();
    }

    static void AchievementsPopup()
    {
        Player();
        GameDataManager.classicPlayCount = 14;
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", false, false);
        UIBaseManager
            .PushANewBorder("btmAchieveBorder", null, BorderShowMode.flyFromTop, null)
            ?.GetComponent<AchieveBorderUi>()
            ?.InitUi(null, null);
    }

    static void SignIn()
    {
        Player();
        SignInDataManager.LoadSignData();
        SignInDataManager.receiveCount = 2;
        SignInDataManager.lastReciveDateTime = "";
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", false, false);
        SceneObject.Find("cvsMainMenu")?.GetComponent<SignUi>()?.CheckSignin();
    }

    static void Statistics()
    {
        Player();
        GameDataManager.classicPlayCount = 3;
        GameDataManager.classicWinCount = 2;
        GameDataManager.roundPlayCount = 4;
        GameDataManager.roundWinCount = 1;
        GameDataManager.winSteakCount = 1;
        GameDataManager.bestWinSteakCount = 3;
        UIBaseManager.PushAndGotoCvs("cvsStastics", false, false);
    }

    static void Gifts(int level, int wins)
    {
        Player();
        GameDataManager.lev = level;
        GameDataManager.classicWinCount = wins;
        GiftDataManager.levCounts = 1;
        GiftDataManager.winCounts = 0;
        UIBaseManager.PushAndGotoCvs("cvsGift", false, false);
    }

    static SpinControl? Wheel(bool vip)
    {
        var spin = Popup("minigame/SpinBorder")?.GetComponent<SpinControl>();
        spin?.Init();
        if (vip)
            spin?.ShowVipPage();
        return spin;
    }

    static void SpinPrize()
    {
        Wheel(false);
        var spin = LucySpinDataManager.GetInstance();
        UIBaseManager
            .PushANewBorder("minigame/SpinReward", null, BorderShowMode.appear, null)
            ?.GetComponent<SpinRewarBorder>()
            ?.ShowReward(spin.GetSpinData(SpinType.vip, 3));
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
