using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The loading scene: the cold start, the language reload, the way into a match and the reconnect branches.</summary>
public partial class LoadingManager : Component
{
    /// <summary>Seconds the loading screen shows at least before a game scene comes in.</summary>
    public float loadingTime = 3f;

    /// <summary>Holder of the percentage text.</summary>
    public SceneObject? txtLoding;
    public SceneObject? imgLoding2;
    public SceneObject? imgLoding3;
    public SceneObject? imgLoding4;

    /// <summary>Parent of the loading tips, one child per tip.</summary>
    public SceneObject? tips;

    /// <summary>The native advert phase is over.</summary>
    public bool isShowNativeOver = true;

    /// <summary>Declared beside the sequence state; not used.</summary>
    public netProcStatus netStepStatus;

    /// <summary>The load of the next scene.</summary>
    public SceneLoad? async;

    /// <summary>Engine seconds when the branch was chosen.</summary>
    public float startTime;

    /// <summary>The data may be used and the next scene may come in (the profile's run-wide flag).</summary>
    public bool isGameDataPrepare
    {
        get => GameDataManager.isGameDataPrepare;
        set => GameDataManager.isGameDataPrepare = value;
    }

    /// <summary>The resolution stays as the device gives it.</summary>
    public void SetScreenResolution() { }

    /// <summary>Loads what the loading screen itself shows; nothing in the base.</summary>
    protected virtual void PreLoadLodingRes() { }

    /// <summary>The base spinner: three rings turning, the middle one the other way.</summary>
    protected virtual void ShowLoading()
    {
        float turn = 360f * Time.DeltaTime;
        Spin(imgLoding2, -turn);
        Spin(imgLoding4, -turn);
        Spin(imgLoding3, turn);
    }

    protected static void Spin(SceneObject? ring, float degrees)
    {
        if (ring != null)
            ring.Transform.LocalEulerAngles += new Vector3(0, 0, degrees);
    }

    /// <summary>Chooses the branch from the run-wide flags and starts it.</summary>
    public void StartProc()
    {
        startTime = Time.SinceStart;
        netLoadingStatus = netProcStatus.idle;
        if (GameConfig.isResetGameData)
            GameDataManager.ResetGameData();
        var net = NetManager.GetInstance();
        if (!GameDataManager.isGameInit)
        {
            // The first screen also waits out the loading time, so that the player sees the bar reach 100%.
            isShowNativeOver = false;
            StartRoutine(LoadingForGameInit());
        }
        else if (GameDataManager.isSettingLang)
            StartRoutine(ReloadingLang());
        else if (GameDataManager.isReloadOver && !net.isReconnecting)
        {
            Log.Warn("loading for game!");
            LoadingToGameScene();
        }
        else if (GameDataManager.isReloadOver && net.isSelectOnline)
        {
            Log.Warn("loading for reconnect when err!");
            StartRoutine(ReconnectOnlyNet());
        }
        else if (GameDataManager.isReloadOver)
        {
            Log.Warn("loading for reconnect from offline!");
            StartRoutine(ReconnectNetAndData());
        }
        else
        {
            Log.Warn("loading for reset reload!");
            StartRoutine(GameDataReset());
        }
    }

    /// <summary>The cold start, one step per frame.</summary>
    IEnumerator LoadingForGameInit()
    {
        Rng.Seed(unchecked((int)WallClock.Provider.GetUtcNow().UtcTicks));
        ReadConf();
        MusicManager.InitSoundInfo();
        SpriteFrameManager.PreLoadSpriteFrames();
        yield return null;
        InitSDK();
        LoadLocalData();
        yield return null;
        GameSDKManager.RequestIapList();
        // The recharge packs take their prices from the product list, so they load with it.
        RechargeDataManager.InitRechargeDataList(GameSDKManager.GetIapIns());
        yield return null;
        InitDataManager();
        // The drawn pictures, every item's among them, are made from their SVG text on a worker while the loading
        // screen shows, and the sound effects on another, so that the first screen to show or play one does not stop
        // to make it.
        _ = Task.Run(Sprites.MakeAll);
        _ = GameSounds.PrepareEffectsAsync();
        yield return null;
        LoadingToStartScene();
        yield return null;
        NetManager.GetInstance().Init();
        yield return null;
        if (GameConfig.isOnline)
        {
            yield return ConnectServer();
            ArcheryTcpManager.GetInstance().Init();
        }
        CheckAfterInit();
        yield return null;
        while (GameSDKManager.GetIapIns().loadPriductsStatus == LoadProductsStatus.loading)
            yield return null;
        GameDataManager.isGameInit = true;
        GameDataManager.isGameDataPrepare = true;
        Log.Info("isGameInit end");
    }

    /// <summary>List A: every manager reads its configuration tables.</summary>
    public void ReadConf() => ReadTables(classicFirst: false);

    /// <summary>The table readers of list A, in its order; a game scene started on its own
    /// (<see cref="GameSenceInitor.ReadConf"/>) reads Classic's tables before the online duel's.</summary>
    public static void ReadTables(bool classicFirst)
    {
        GameDataManager.ReadConf();
        EquipDataManager.ReadConf();
        GameSDKManager.GetIapIns().ReadConf();
        DailyDataManager.ReadConf();
        AchievementDataManager.ReadConf();
        SpecicalTargetsData.InitData();
        if (classicFirst)
            ClassicDataManager.ReadConf();
        ClassicOnlineDataManager.GetInstance().ReadConf();
        if (!classicFirst)
            ClassicDataManager.ReadConf();
        RushDataManager.ReadConf();
        RoundDataManager.ReadConf();
        HeadManager.ReadConf();
        LeagueLevDataManager.GetInstance().ReadConf();
        GameChestDataManager.GetInstance().ReadConf();
        AdvGiftDataManager.GetInstance().ReadConf();
        GameCourseDataManager.ReadConf();
        LucySpinDataManager.GetInstance().ReadConf();
    }

    /// <summary>List B: every manager loads its saved data; the clock comes last.</summary>
    public void LoadLocalData()
    {
        GameDataManager.LoadLocalData();
        TargetsDataManager.GetInstance().Init();
        MissionDataManager.InitMissionData();
        CountryManager.LoadLocalData();
        GameDataManager.LoadTrainData();
        // The prize draw, the gift box and the pushed equipment read the training records loaded just above.
        PrizeDataManager.InitPrizeData();
        GiftDataManager.LoadGiftData();
        EquipDataManager.ResetLevPushEquip();
        ClassicDataManager.InitClassicData();
        RushDataManager.LoadRushData();
        RoundDataManager.InitRoundDatas();
        GameDataManager.LoadMultiTrophy();
        GameSDKManager.GetIapIns().InitLocalData();
        CountryManager.InitCountry();
        RobotManager.Init();
        AchievementDataManager.LoadLocalData();
        HeadManager.ReadLocalData();
        LeagueLevDataManager.GetInstance().InitData();
        EquipDataManager.LoadLocalData();
        GameChestDataManager.GetInstance().LoadLocalData();
        AdvGiftDataManager.GetInstance().LoadLocalData();
        GameCourseDataManager.InitGameCourseData();
        LucySpinDataManager.GetInstance().LoadLocalData();
        SignInDataManager.LoadSignData();
        PopDataManager.GetInstance().LoadLocalData();
        PopDataManager.GetInstance().Init();
        NetManager.GetInstance().LoadLocalData();
        TimeManager.GetInstance().Init();
    }

    /// <summary>List C: the managers initialise.</summary>
    public void InitDataManager() => InitManagers(withRoomData: true);

    /// <summary>List C in its order; a game scene started on its own (<see cref="GameSenceInitor.InitDataManager"/>)
    /// leaves out its last entry, the room data.</summary>
    public static void InitManagers(bool withRoomData)
    {
        GameDataManager.Init();
        RushDataManager.Init();
        ClassicDataManager.Init();
        RoundDataManager.Init();
        HeadManager.Init();
        EquipDataManager.Init();
        GameChestDataManager.GetInstance().Init();
        AdvGiftDataManager.GetInstance().Init();
        CDManager.InitCD();
        DailyDataManager.Init();
        AchievementDataManager.init();
        if (withRoomData)
            GameRoomDataManager.GetInstance().Init();
    }

    /// <summary>List D: day changes, pending orders and the first league messages.</summary>
    public void CheckAfterInit()
    {
        MissionDataManager.CheckAfterInit();
        CDManager.CheckAfterInit();
        GameChestDataManager.GetInstance().CheckAfterInit();
        AdvGiftDataManager.GetInstance().CheckAfterInit();
        SignInDataManager.CheckSignRefresh();
        DailyDataManager.CheckAfterInit();
        // With the server time known now, a daily sale drawn on an earlier day is renewed.
        EquipDataManager.CheckAfterInit();
        LeagueLevDataManager.GetInstance().CheckAfterInit();
        GameSDKManager.GetIapIns().CheckAfterInit();
        PopDataManager.GetInstance().CheckAfterInit();
        NetManager.GetInstance().CheckAfterInit();
    }

    /// <summary>Every manager's checks after a start: day changes, pending orders, first league messages.</summary>
    public void RunAfterStartChecks() => CheckAfterInit();

    public void InitSDK() => GameSDKManager.Init();

    public void RestSDK() => GameSDKManager.ResetSDK();

    /// <summary>The tables again in the new language; saved data and the clock stay.</summary>
    IEnumerator ReloadingLang()
    {
        ReadConf();
        // The head and product tables were parsed afresh: give them back what the run already knows.
        HeadManager.Init();
        var iap = GameSDKManager.GetIapIns();
        if (iap.m_pruducts != null && iap.m_pruducts.Count > 0)
            iap.ApplyProductPrices(iap.m_pruducts);
        yield return null;
        LoadingForChangeLang();
        GameDataManager.isSettingLang = false;
        Log.Info("reset language end");
    }

    IEnumerator GameDataReset()
    {
        GameDataManager.ResetGameData();
        yield return null;
        Application.Quit();
    }

    /// <summary>Starts the first screen held until the data is prepared: the main menu, or the course for a new player.</summary>
    public void LoadingToStartScene()
    {
        if (GameDataManager.isPassCourse != 0)
            StartRoutine(GoToSenceSync(UIBaseManager.MainMenuCanvas, true));
        else
        {
            GameDataManager.gameMode = GameMode.course;
            SceneOperator.PrepareGameScene();
            StartRoutine(GoToSenceSync(SceneOperator.GetGameSceneName(), false));
        }
    }

    public void LoadingToGameScene()
    {
        KeepTipTrue();
        GameDataManager.isGameDataPrepare = true;
        SceneOperator.PrepareGameScene();
        var name = SceneOperator.GetGameSceneName();
        isShowNativeOver = false;
        ShowNativeAdv();
        StartRoutine(GoToSenceSync(name, false));
    }

    /// <summary>On the way into a match, a tip shown that is not true of it gives way to the first that is.</summary>
    void KeepTipTrue()
    {
        if (tips == null)
            return;
        static bool Holds(SceneObject t) =>
            t.GetComponent<MatchHint>() is not { } hint || MatchHints.HoldsInMatch(hint.kind);
        var all = tips.Transform.Children.Select(t => t.SceneObject).ToList();
        if (all.Exists(t => t.ActiveSelf && Holds(t)))
            return;
        foreach (var t in all)
            t.SetActive(false);
        all.Find(Holds)?.SetActive(true);
    }

    public void LoadingForChangeLang() =>
        StartRoutine(GoToSenceSync(UIBaseManager.MainMenuCanvas, true));

    public void LoadingToReconnectNet()
    {
        NetManager.GetInstance().isReconnecting = false;
        StartRoutine(GoToSenceSync(UIBaseManager.MainMenuCanvas, true));
    }

    /// <summary>Starts the next scene's load held back and lets it in once the data is ready and the advert phase is over.</summary>
    public IEnumerator GoToSenceSync(string senceNmae, bool isUi)
    {
        async = isUi
            ? UIBaseManager.PushCvsAndLoadSenceAsync(senceNmae, false, false)
            : SceneManager.LoadAsync(senceNmae);
        async.AllowActivation = false;
        while (true)
        {
            if (!async.IsDone && GameDataManager.isGameDataPrepare && isShowNativeOver)
            {
                async.AllowActivation = true;
                yield return async;
            }
            else
                yield return null;
        }
    }

    public bool CheckLoadFinish() => GameDataManager.isGameDataPrepare;

    /// <summary>Asks for the native advert in the rectangle of the placeholder "palNative".</summary>
    public void ShowNativeAdv()
    {
        var parent = Transform.Parent;
        var holder = parent?.Find("palNative")?.SceneObject;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (holder?.GetComponent<Image>() is { } img && canvas != null)
            UIBaseManager.ShowNativeAdv(img, canvas);
    }

    /// <summary>The percentage, the native advert phase and the spinner, every frame.</summary>
    public void LoadingUpdate()
    {
        ShowLoading();
        float elapsed = Time.SinceStart - startTime;
        if (elapsed >= loadingTime && !isShowNativeOver && GameDataManager.isGameDataPrepare)
        {
            GameSDKManager.HideNativeAds();
            isShowNativeOver = true;
        }
        float ratio = elapsed / loadingTime;
        if (ratio > 0.8f)
            ratio = CheckLoadFinish() ? 1f : 0.8f;
        if (txtLoding?.GetComponent<Text>() is { } t)
            t.Value =
                ((int)(ratio * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "%";
    }
}
