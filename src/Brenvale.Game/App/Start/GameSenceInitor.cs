namespace Brenvale.Game;

/// <summary>The heart of every game scene: creates the controller of the mode being played, starts the venue's music and lists the shooters.</summary>
public class GameSenceInitor : Component
{
    /// <summary>Developer set-up: load all data in this scene, without the loading scene.</summary>
    public bool isTest;
    public GameMode gamemode;
    public int level;
    public SceneObject? gameController;

    /// <summary>The scene's shooters; 0 is the player, 1 the opponent.</summary>
    public List<SceneObject> shooters = [];
    public SceneObject? gameInfo;
    public SceneObject? scene;
    public SceneObject? gameSence;
    public int bridleIndex;

    protected override void Awake()
    {
        if (isTest)
        {
            LoadingDataForTest();
            UIBaseManager.SetCvsManager(SceneObject.AddComponent<UiCvsManager>());
        }
        InitGameController();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(GetSenceId());
    }

    public void InitGameController()
    {
        var path = GameDataManager.gameMode switch
        {
            GameMode.train => MatchTemplates.TrainControllerPath,
            GameMode.mission => MissionTemplates.ControllerPath,
            GameMode.classicsolo => ClassicTemplates.ControllerPath,
            GameMode.rush => RushTemplates.ControllerPath,
            GameMode.course => MatchTemplates.CourseControllerPath,
            GameMode.drawPrize => PrizeTemplates.ControllerPath,
            GameMode.round => RoundTemplates.ControllerPath,
            GameMode.classicOline => OnlineTemplates.ControllerPath,
            _ => null,
        };
        if (path == null)
            return;
        gameController = ResourceManager.CreateGameObjFullPath(path);
        if (gameController == null)
            Log.Error("no controller template " + path);
        else
            gameController.SetActive(true);
    }

    /// <summary>The venue number of the level played; the course plays to the music of venue 1.</summary>
    public int GetSenceId() => SceneOperator.CurrentMusicScene();

    public SceneObject? GetShooter(int idx) =>
        idx >= 0 && idx < shooters.Count ? shooters[idx] : null;

    public ShooterManager? GetShooterManager(int idx) =>
        GetShooter(idx)?.GetComponent<ShooterManager>();

    public void ResetShooters()
    {
        for (int i = 0; i < shooters.Count; i++)
            GetShooterManager(i)?.NewRoundPrepare(i);
    }

    public void ResetShooter(int index) => GetShooterManager(index)?.NewRoundPrepare(index);

    public TargetType GeneralTypeRandomForLowLev() =>
        Rng.Range(0, 4) switch
        {
            0 => (TargetType)1,
            1 => (TargetType)5,
            2 => (TargetType)4,
            _ => (TargetType)0,
        };

    public TargetType GeneralTypeRandom()
    {
        var r = (TargetType)Rng.Range(0, TargetMovement.moveTypeCount + 1);
        return TargetMovement.IsCommonMoveTarget(r) ? r : (TargetType)1;
    }

    /// <summary>Brings every manager up in this scene, all in one frame, when the game did not start through the loading scene.</summary>
    public void LoadingDataForTest()
    {
        if (GameDataManager.isGameInit)
            return;
        isTest = false;
        GameConfig.isOnline = false;
        Rng.Seed(unchecked((int)WallClock.Provider.GetUtcNow().UtcTicks));
        ReadConf();
        MusicManager.InitSoundInfo();
        SpriteFrameManager.PreLoadSpriteFrames();
        InitSDK();
        LoadLocalData();
        GameSDKManager.RequestIapList();
        InitDataManager();
        NetManager.GetInstance().Init();
        CheckAfterInit();
        GameDataManager.isGameInit = true;
        GameDataManager.isGameDataPrepare = true;
        Log.Info("isGameInit end");
        switch (gamemode)
        {
            case GameMode.train:
                GameDataManager.curTrainLevel = level;
                GameDataManager.gameMode = GameMode.train;
                GameLevTargetManager.ResetTargetData();
                break;
            case GameMode.mission:
                GameDataManager.gameMode = GameMode.mission;
                MissionDataManager.SetCurMissPoolForTest(level);
                MissionDataManager.curIndex = 0;
                GameLevTargetManager.ResetTargetData();
                break;
            case GameMode.classicsolo:
                GameDataManager.gameMode = GameMode.classicsolo;
                ClassicDataManager.curLevel = level;
                break;
            case GameMode.rush:
                GameDataManager.gameMode = GameMode.rush;
                RushDataManager.curLevel = level;
                break;
            case GameMode.drawPrize:
                GameDataManager.gameMode = GameMode.drawPrize;
                PrizeDataManager.ResetPrizeGameData();
                break;
            case GameMode.round:
                GameDataManager.gameMode = GameMode.round;
                RoundDataManager.curLevel = level;
                break;
        }
    }

    /// <summary>The texts, then the cold start's tables, Classic before the online duel.</summary>
    public void ReadConf()
    {
        DescManager.GetInstance().Init();
        LoadingManager.ReadTables(classicFirst: true);
    }

    /// <summary>The cold start's saved data, in its order.</summary>
    public void LoadLocalData() => WithLoader(l => l.LoadLocalData());

    /// <summary>The cold start's after-start checks, in their order.</summary>
    public void CheckAfterInit() => WithLoader(l => l.CheckAfterInit());

    public void InitSDK() => GameSDKManager.Init();

    /// <summary>The sprite frame animations; the set-up does not call it.</summary>
    public void InitRes() => SpriteFrameManager.PreLoadSpriteFrames();

    /// <summary>Runs one of the loading scene's manager lists, so that both keep one order.</summary>
    void WithLoader(Action<LoadingManager> run)
    {
        var loader = SceneObject.AddComponent<LoadingManager>();
        run(loader);
        SceneObject.RemoveComponent(loader);
    }

    /// <summary>The cold start's initialisation without the room data.</summary>
    public void InitDataManager() => LoadingManager.InitManagers(withRoomData: false);
}
