namespace Brenvale.Game;

/// <summary>The gallery pictures of the Classic duel's screens, for a player a few stages in.</summary>
public static class ClassicGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("classic/list", _ => List(3, false), all);
        Gallery.Register("classic/list-locked", _ => List(4, false), all);
        Gallery.Register("classic/list-rules", _ => List(2, true), all);
        // Each stage's card in the middle of the list, showing the venue it is played at.
        for (var stage = 1; stage <= 8; stage++)
        {
            var focus = stage;
            Gallery.Register("classic/card-" + Invariant.Text(stage), _ => List(focus, false), all);
        }
        Gallery.Register("classic/matching-search", _ => Match(false), all);
        Gallery.Register("classic/matching-found", _ => Match(true), all);
        Gallery.Register("classic/result-win", _ => Result(GameResult.win), all);
        Gallery.Register("classic/result-draw", _ => Result(GameResult.draw), all);
        Gallery.Register("classic/result-lose", _ => Result(GameResult.fail), all);
        Gallery.Register("classic/search-simple", _ => Simple(search: true, GameResult.win), all);
        Gallery.Register(
            "classic/result-simple-win",
            _ => Simple(search: false, GameResult.win),
            all
        );
        Gallery.Register(
            "classic/result-simple-draw",
            _ => Simple(search: false, GameResult.draw),
            all
        );
        Gallery.Register("classic/match-set", _ => Display(2, false), all);
        Gallery.Register("classic/match-set-result", _ => Display(2, true), all);
        Gallery.Register("classic/match-shoot-off", _ => Display(4, false), all);
        Gallery.Register("classic/match-shoot-off-result", _ => Display(4, true), all);
        Gallery.Register("classic/guide", _ => Guide(), all);
    }

    /// <summary>The main menu with the Classic guide pointing at its button.</summary>
    static void Guide()
    {
        MenuGallery.Menu();
        // Only the Classic guide is due: the chest and Rush ones, checked before it, were seen.
        PopDataManager.GetInstance().isPopChestGuid = 1;
        GameDataManager.isUnlockRush = 3;
        GameDataManager.classicPlayCount = 0;
        GameDataManager.isUnlockClassic = 2;
        MenuGallery.Recount();
    }

    /// <summary>The tables and texts loaded, and a player with three stages open.</summary>
    public static void Player(bool menus = true)
    {
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        Gallery.LoadData();
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        GameDataManager.gameMode = GameMode.classicsolo;
        GameDataManager.classicPlayCount = 6;
        for (int s = 1; s <= 3 && s <= GameDataManager.GetMultiTrophyCount(); s++)
            GameDataManager.SetMutiStageUnlockNoticed(s);
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
        if (menus)
            MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    /// <summary>Stage 2 with the player shooting first on the stage's first layout of two faces, as the matching
    /// screen chooses it for the first game there.</summary>
    public static void StageTwoOpened()
    {
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.GetCurClassicData()!.self = 1;
        var played = GameDataManager.classicPlayCount;
        GameDataManager.classicPlayCount = 0;
        ClassicDataManager.GeneralCurChildLevel();
        GameDataManager.classicPlayCount = played;
    }

    static void List(int focus, bool rules)
    {
        Player();
        ClassicDataManager.lastGameLev = focus;
        UIBaseManager.PushAndGotoCvs("cvsClassicSelect", false, false);
        if (!rules)
            return;
        var list = SceneObject.Find("cvsClassicSelect")!.GetComponentInChildren<ClassicSleceUI>()!;
        list.Invoke(list.ClickRulesBtn, 0.2f);
    }

    static void Match(bool found)
    {
        Player();
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.GetCurClassicData()!.self = 2;
        if (found)
        {
            // The first game's short search, run faster so that the second of frames sees the opponent found.
            GameDataManager.classicPlayCount = 0;
            Time.TimeScale = 2.5f;
        }
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", false, false);
    }

    internal static void Result(GameResult result)
    {
        Player();
        // A season that is still running, so that no season result covers the screen.
        LeagueLevDataManager.GetInstance().AdjustLeagueFinishTime();
        // The chest guide seen and the game rated before: the win shows its own screen, not their pop-ups.
        PopDataManager.GetInstance().isPopChestGuid = 1;
        PopDataManager.GetInstance().isLike = 1;
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.InitRoundData();
        ClassicDataManager.gameRound = 3;
        ClassicDataManager.isWin[0] = GameResult.win;
        ClassicDataManager.isWin[1] = result == GameResult.fail ? GameResult.fail : GameResult.draw;
        ClassicDataManager.isWin[2] = result == GameResult.win ? GameResult.win : result;
        ClassicDataManager.gameResult = result;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        ClassicDentargMatch.GetInstance().aiTrophy = 64;
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy();
        // The result show lasts some five seconds: run it faster so that the second of frames ends on it.
        Time.TimeScale = 8;
        UIBaseManager.PushAndGotoCvs("cvsClassicFinish", false, false);
    }

    /// <summary>The duel in the archer's view in set 2 (or the shoot-off) of a match that the player opened.</summary>
    static void Display(int set, bool result)
    {
        Player(false);
        StageTwoOpened();
        RobotManager.SetRobotInfo("Marta", 3, 4);
        GalleryMatch.Scene(control =>
        {
            if (control is not ClassicControl { classicUiManager: { } ui })
                return;
            // The sets before this one, played: the controller cleared the boards when it started.
            ClassicDataManager.isWin[0] = GameResult.win;
            ClassicDataManager.selfScore[0] = 19;
            ClassicDataManager.otherScore[0] = 17;
            ClassicDataManager.gameRound = set;
            ClassicDataManager.arrowCount = 1;
            if (set < 4)
            {
                ClassicDataManager.selfScore[set - 1] = 18;
                ClassicDataManager.otherScore[set - 1] = 18;
                ClassicDataManager.isWin[set - 1] = GameResult.draw;
            }
            else
            {
                ClassicDataManager.extraDist[0] = 1.6f;
                ClassicDataManager.extraDist[1] = 4.25f;
            }
            ui.SetRound();
            ui.RecordScore(true);
            ui.RecordScore(false);
            // The countdown has ended long before the shoot-off's result shows.
            if (set == 4 && !result)
                ui.OverTimePrepare();
            // A result comes after the set's last arrow, whose release ended the aim-time bar
            // (after the turn camera, which starts it as the fly-in ends).
            if (result)
            {
                GalleryMatch.EndTurnBanners(ui);
                ui.Invoke(ui.EndAimTime, 0.1f);
            }
            if (result && set < 4)
                ui.ShowRoundResult(GameResult.draw);
            else if (result)
            {
                ClassicDataManager.isWin[3] = GameResult.win;
                ui.ShowOverTimeResult(GameResult.win);
            }
        });
    }

    /// <summary>The simpler search and result screens, which no canvas of the game carries: built here on their own.</summary>
    static void Simple(bool search, GameResult result)
    {
        Player(false);
        new SceneObject("UiCvsManager", ui: true).RectTransform!.Stretch();
        ClassicDataManager.curLevel = 2;
        ClassicDataManager.InitRoundData();
        ClassicDataManager.gameRound = 3;
        ClassicDataManager.isWin[0] = GameResult.win;
        ClassicDataManager.isWin[1] = GameResult.draw;
        ClassicDataManager.isWin[2] = result;
        ClassicDataManager.gameResult = result;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        var screen = search
            ? DuelMatchLayout.BuildSearch<ClassicMatching>("cvsClassicMatch")
            : DuelFinishLayout.BuildSimple<ClassicFinishManager>("cvsClassicFinish");
        // The show runs some five seconds; faster, so that the second of frames ends on it.
        Time.TimeScale = search ? 1 : 5;
        screen.SetActive(true);
    }
}
