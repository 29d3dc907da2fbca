namespace Brenvale.Game;

/// <summary>The gallery pictures of the training map and the stage pop-up, for a player a dozen stages in.</summary>
public static class TrainGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("train/map", _ => Map(12), all);
        Gallery.Register("train/map-page-2", _ => Map(27), all);
        Gallery.Register("train/stage-popup", _ => Stage(12, 12), all);
        // Early in the campaign: a stage played to two stars, and play that costs no stamina.
        Gallery.Register("train/stage-popup-free", _ => Stage(6, 4), all);
        Gallery.Register("train/stage-popup-chest", _ => Stage(27, ChestStage()), all);
        Gallery.Register("train/stage-popup-timed", _ => Stage(27, TimedStage()), all);
        Gallery.Register("train/chest-reset", _ => ChestReset(), all);
        // The result screen shows its buttons 1.2 s after it opens.
        Gallery.Register(
            new GalleryEntry("train/result-pass", _ => Result(12, true, 2), all) { Seconds = 1.5f }
        );
        // A pass with fewer than three stars on a stage that holds a chest: the chest still to win.
        Gallery.Register(
            new GalleryEntry("train/result-pass-chest", _ => PassWithChest(), all)
            {
                Seconds = 1.5f,
            }
        );
        Gallery.Register(
            new GalleryEntry("train/result-fail", _ => Result(12, false, 0), all) { Seconds = 1.5f }
        );
        Gallery.Register(
            new GalleryEntry("train/result-no-stamina", _ => NoStamina(), all) { Seconds = 1.5f }
        );
        Gallery.Register("train/older-map", _ => Older(12, false), all);
        Gallery.Register("train/older-stage", _ => Older(12, true), all);
        Gallery.Register("train/older-result", _ => OlderResult(12), all);
    }

    /// <summary>The tables and texts loaded, and a player whose stages before <paramref name="unlocked"/> are passed.</summary>
    public static void Player(int unlocked)
    {
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        Gallery.LoadData();
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        GameDataManager.gameMode = GameMode.train;
        GameDataManager.unlockTrainLevel = unlocked;
        // The player card as a player has it: a chosen head and flag.
        CountryManager.selectIndex = 11;
        GameDataManager.isSetFlag = 1;
        for (var i = 0; i < 5 && i < HeadManager.GetHeadTotal(); i++)
            HeadManager.UnlockHead(i);
        HeadManager.selfHead = 3;
        for (var i = 1; i < unlocked && i <= GameDataManager.totalTrainLevel; i++)
            GameDataManager.TrainStar[i - 1] = 1 + i % 3;
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
    }

    static TrainSelectUi Map(int unlocked)
    {
        Player(unlocked);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", false, false);
        var ui = SceneObject.Find("cvsTrainSelect")!.GetComponent<TrainSelectUi>()!;
        return ui;
    }

    static void Stage(int unlocked, int stage)
    {
        var ui = Map(unlocked);
        GameDataManager.curTrainLevel = stage;
        ui.ShowTrainStageInfoBorder(stage);
    }

    /// <summary>The map on a visit in a new chest week: its notice opens over the map.</summary>
    static void ChestReset()
    {
        Player(12);
        GameDataManager.trainChestStartTime = Invariant.Text(
            TimeManager.DeviceLocalNow().AddDays(-8)
        );
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", false, false);
    }

    internal static void Result(int stage, bool passed, int stars)
    {
        Player(stage + 1);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        GameDataManager.curTrainLevel = stage;
        GameLevTargetManager.ResetTargetData();
        GameLevTargetManager.result = passed;
        GameLevTargetManager.starCount = stars;
        GameLevTargetManager.BalanceAwardWhenFinish(passed);
        GameDataManager.isTrainNewPass = false;
        RingsManager.totalScore = passed ? 29 : 17;
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", false, false);
        UIBaseManager.PushAndGotoCvs("cvsTrainFinish", false, false);
    }

    /// <summary>A stage that holds a chest passed with two stars, its rate prompt already offered in this run.</summary>
    static void PassWithChest()
    {
        var stage = ChestStage();
        TrainFinishUi.lastRateLev = stage;
        Result(stage, true, 2);
    }

    static void NoStamina()
    {
        Result(12, false, 0);
        GameDataManager.strenth = 0;
        SceneObject
            .Find("cvsTrainFinish")!
            .GetComponent<TrainFinishUi>()!
            .btmNostrenth!.SetActive(true);
    }

    static void Older(int unlocked, bool panel)
    {
        Player(unlocked);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        GameDataManager.curTrainLevel = unlocked;
        UIBaseManager.PushAndGotoCvs("cvsTrainLev", false, panel);
    }

    static void OlderResult(int stage)
    {
        Player(stage + 1);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        GameDataManager.curTrainLevel = stage;
        GameLevTargetManager.ResetTargetData();
        GameLevTargetManager.result = true;
        GameLevTargetManager.starCount = 2;
        GameLevTargetManager.BalanceAwardWhenFinish(true);
        RingsManager.totalScore = 29;
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", false, false);
        UIBaseManager.PushAndGotoCvs("cvsTrainFinishOld", false, false);
    }

    /// <summary>The first stage that holds a chest, read from the tables (loaded first: a picture may be the first one
    /// drawn).</summary>
    static int ChestStage()
    {
        Gallery.LoadData();
        return Enumerable
            .Range(1, GameDataManager.totalTrainLevel)
            .FirstOrDefault(GameDataManager.IsTrainStageHasChest, 12);
    }

    static int TimedStage() =>
        Enumerable
            .Range(1, GameDataManager.totalTrainLevel)
            .FirstOrDefault(s => GameDataManager.GetTrainLevData(s)!.cutDownTime > 0, 12);
}
