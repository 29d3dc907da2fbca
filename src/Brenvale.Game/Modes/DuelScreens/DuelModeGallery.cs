namespace Brenvale.Game;

/// <summary>The gallery pictures of the Battle and Rush lists, matching and result screens and the Rush rules.</summary>
public static class DuelModeGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("battle/list", _ => List("cvsBattleSelect", GameMode.round, 2), all);
        Gallery.Register("rush/list", _ => List("cvsRushSelect", GameMode.rush, 1), all);
        Gallery.Register("match/list", _ => List("cvsMatchSelect", GameMode.round, 2), all);
        Gallery.Register(
            "match/list-stage-gift",
            _ =>
            {
                Player(GameMode.round);
                GameSDKManager.GetIapIns().UnlockNewStageGift(2);
                GameDataManager.lastMatchLev = 2;
                UIBaseManager.PushAndGotoCvs("cvsMatchSelect", false, false);
            },
            all
        );
        Gallery.Register("rush/rules", _ => RushRules(), all);
        Gallery.Register("battle/matching-search", _ => Match("cvsBattleMatch", false), all);
        Gallery.Register("battle/matching-found", _ => Match("cvsBattleMatch", true), all);
        Gallery.Register("rush/matching-found", _ => Match("cvsRushMatch", true), all);
        Gallery.Register("battle/result-win", _ => Result("cvsBattleFinish", GameResult.win), all);
        Gallery.Register(
            "battle/result-lose",
            _ => Result("cvsBattleFinish", GameResult.fail),
            all
        );
        Gallery.Register("rush/result-draw", _ => Result("cvsRushFinish", GameResult.draw), all);
        Gallery.Register("rush/result-win", _ => Result("cvsRushFinish", GameResult.win), all);
        Gallery.Register("rush/search-simple", _ => Simple(true), all);
        Gallery.Register("rush/result-simple", _ => Simple(false), all);
    }

    static void Player(GameMode mode)
    {
        ClassicGallery.Player();
        GameDataManager.gameMode = mode;
        GameDataManager.matchGameMode = mode;
        GameDataManager.roundPlayCount = 4;
        GameDataManager.rushPlayCount = 4;
        GameDataManager.isGuidRush = 1;
        RoundDataManager.curLevel = 2;
        RushDataManager.curLevel = 1;
        RoundDataManager.GetCurRoundData()!.self = 1;
        RushDataManager.GeneneralPlayOrder();
        MenuGallery.Recount();
    }

    static void List(string canvas, GameMode mode, int focus)
    {
        Player(mode);
        RoundDataManager.lastGameLev = focus;
        RushDataManager.lastGameLev = focus;
        GameDataManager.lastMatchLev = focus;
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void RushRules()
    {
        Player(GameMode.rush);
        GameDataManager.isGuidRush = 0;
        UIBaseManager.PushAndGotoCvs("cvsRushSelect", false, false);
    }

    static void Match(string canvas, bool found)
    {
        Player(canvas == "cvsRushMatch" ? GameMode.rush : GameMode.round);
        if (found)
        {
            // The first game's short search, run faster so that the second of frames sees the opponent found.
            GameDataManager.roundPlayCount = 0;
            GameDataManager.rushPlayCount = 0;
            Time.TimeScale = 2.5f;
        }
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void Result(string canvas, GameResult result)
    {
        Player(canvas == "cvsRushFinish" ? GameMode.rush : GameMode.round);
        // A season that is still running, so that no season result covers the screen.
        LeagueLevDataManager.GetInstance().AdjustLeagueFinishTime();
        // The chest guide seen and the game rated before: the result shows its own screen, not their pop-ups.
        PopDataManager.GetInstance().isPopChestGuid = 1;
        PopDataManager.GetInstance().isLike = 1;
        RoundDataManager.gameResult = result;
        RushDataManager.gameResult = result;
        var (self, other) = result switch
        {
            GameResult.win => (46, 38),
            GameResult.draw => (40, 40),
            _ => (38, 40),
        };
        RoundDataManager.selfScore = RushDataManager.selfScore = self;
        RoundDataManager.otherScore = RushDataManager.otherScore = other;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        RoundMatchBase.GetInstance().aiTrophy = 64;
        RushDentargMatch.GetInstance().aiTrophy = 64;
        GameDataManager.lastTrophy = GameDataManager.GetTotalTrophy();
        // The result show lasts some five seconds: run it faster so that the second of frames ends on it.
        Time.TimeScale = 8;
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    /// <summary>The simpler Rush search and result screens, which no canvas of the game carries: built here on their own.</summary>
    static void Simple(bool search)
    {
        Player(GameMode.rush);
        new SceneObject("UiCvsManager", ui: true).RectTransform!.Stretch();
        RushDataManager.gameResult = GameResult.win;
        RushDataManager.selfScore = 46;
        RushDataManager.otherScore = 38;
        RobotManager.SetRobotInfo("Marta", 3, 4);
        var screen = search
            ? DuelMatchLayout.BuildSearch<RushMatching>("cvsRushMatch")
            : DuelModeTemplates.PointsCaptions(
                DuelFinishLayout.BuildSimple<RushFinishManager>("cvsRushFinish")
            );
        // The show runs some five seconds; faster, so that the second of frames ends on it.
        Time.TimeScale = search ? 1 : 5;
        screen.SetActive(true);
    }
}
