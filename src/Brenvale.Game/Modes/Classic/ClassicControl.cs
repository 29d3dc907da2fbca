namespace Brenvale.Game;

/// <summary>The Classic duel: the player and a computer opponent shoot in turns at a target each, over up to three sets and a shoot-off.</summary>
public partial class ClassicControl : GameControl
{
    /// <summary>The turn change for the side now at the line has been set up; the turn camera clears it.</summary>
    public bool isTurnPrepare;

    /// <summary>Shots finished in the current arrow pair, 0 to 2.</summary>
    public int comleteCount;

    /// <summary>Sets won minus sets lost.</summary>
    public int winCount;
    public ClassicUiManager? classicUiManager;

    /// <summary>Pause after a set result, seconds.</summary>
    public float timeJudgeWhoWin;
    public bool isOtherAimPrepare;

    /// <summary>The player's current shot has been set up.</summary>
    public bool isAimPrepare;
    public float otherAimInterval;
    public Vector3 otherTargetPoint;
    public Vector3 otherHitPos;
    public int otherAimCount,
        otherCurAimCount;

    /// <summary>Turning speed of the opponent's bow, degrees per second.</summary>
    public float otherAimdegressDetal;
    public float otherAimStepTime;
    public bool isOtherAimOver;

    /// <summary>Speed given to the opponent's arrow, metres per second.</summary>
    public float otherArrowImplus = 10;

    /// <summary>The opponent aims this shot at the player's target.</summary>
    public bool isAiHitOtherBrilde;

    /// <summary>The player's arrow struck the frame of the opponent's target.</summary>
    public bool isPlayerHitOtherBrilde;

    /// <summary>Scoring face of the target of the side not at the line.</summary>
    public SceneObject? otherBridle;
    public ClassicStateMachine? classicStateMachine;
    public bool isPlayHeartBeat;

    /// <summary>Ring value planned for the opponent's current shot.</summary>
    public float opponentScore;

    /// <summary>A random direction times one ring width: the opponent's offset from the centre per ring lost.</summary>
    public Vector2 rivalHitDirection;

    /// <summary>The random point of the unit disc behind <see cref="rivalHitDirection"/>.</summary>
    public Vector2 opponentUnitCircle;

    protected override void Update() => gameStateMachine?.StateUpdate();

    // ---- creation ----

    public override void AwakeProc()
    {
        init();
        winCount = 0;
        aimTime = 0;
        isTimeCritical = false;
        isTurnPrepare = false;
        addTimeArrowAndSight = 0;
        status = ShootStatus.showSence;
        isOtherAimPrepare = false;
        isAiHitOtherBrilde = false;
        isPlayerHitOtherBrilde = false;
        isBowInRange = true;
        shootResult = ShootResult.outBridle;
        InitBothShooters();
        StartCamera();
    }

    public override void ReadConfData()
    {
        base.ReadConfData();
        timeJudgeWhoWin = GameConfig.judgeWhoWinTime;
    }

    public override void init()
    {
        ReadConfData();
        ClassicDataManager.InitRoundData();
        if (!FindSenceInitor())
            return;
        InitSence();
        InitGameUi();
        InitGameObjAndParam();
        // The opponent opens the match: the two sides swap places.
        if (!ClassicDataManager.IsPlayerOnTheOffensive())
            foreach (var s in senceInitor.shooters)
                s.Transform.LocalPosition = s.Transform.LocalPosition with
                {
                    X = -s.Transform.LocalPosition.X,
                };
        CreateTargets();
        InitDistanceFlag();
        environmentManager?.AwakeProc();
    }

    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(ClassicTemplates.UiPath);
        // The template is built asleep; the display wakes here, finding this controller through the scene's initialiser.
        ui?.SetActive(true);
        classicUiManager = ui?.GetComponent<ClassicUiManager>();
        gameUiManager = classicUiManager;
    }

    public override void InitDistanceFlag()
    {
        foreach (var x in new[] { GameConfig.distFlagPosX + 2, -(GameConfig.distFlagPosX + 2) })
        {
            var flag = ResourceManager.CreateGameObjFullPath(MatchProps.DistFlagPath);
            if (flag != null)
                flag.Transform.Position = new Vector3(x, 0, 0);
        }
    }

    public override void InitSence()
    {
        InitShooter();
        if (senceInitor == null)
            return;
        senceInitor.gameController = SceneObject;
        shooterManager = senceInitor.GetShooterManager(SelfIndex() - 1);
    }

    static int SelfIndex() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    public override EquipData GetBowData() => EquipDataManager.GetCurEquipData(EquipType.battleBow);

    public override float GetBridleDesignDistance() =>
        ClassicDataManager.GetCurRoundClassicData()?.distBridle ?? 0;

    public override void CreateTargets()
    {
        var type =
            ClassicDataManager.GetCurClassicLevelData()?.bridleMoveType ?? TargetType.stationary;
        var classic = TargetsControl.CreateLayout<ClassicTargetControl>(type);
        if (classic == null)
            return;
        classic.gameControl = this;
        targetsControl = classic;
        classic.Init();
    }

    public override void ResetCurBridle()
    {
        if (targetsControl is not ClassicTargetControl targets)
            return;
        bridle = targets.GetCurBridle();
        bridleManager =
            bridle?.GetComponent<BridleManager>()
            ?? bridle?.GetComponentInChildren<BridleManager>(true);
        otherBridle = targets.GetOtherBridle();
        ShowBans();
        CalArrowImplus(GetBridleDesignDistance());
        var capsule = shooterManager?.GetCurArrow()?.GetComponentInChildren<CapsuleCollider>();
        outBridleZ =
            (bridle?.Transform.Position.Z ?? 0) + targets.outRange + (capsule?.Height ?? 0);
    }

    /// <summary>The mark on the target of the side not at the line: that face does not count for the shooter.</summary>
    void ShowBans()
    {
        Ban(bridle)?.SetActive(false);
        Ban(otherBridle)?.SetActive(true);
    }

    static SceneObject? Ban(SceneObject? face)
    {
        for (var t = face?.Transform; t != null; t = t.Parent)
            if (t.Find("ban") is { } ban)
                return ban.SceneObject;
        return null;
    }

    public override void StartProc()
    {
        // The play is counted before anything else, so that a match started outside the game's own scene counts too.
        GameDataManager.DeducteMultiTrophy(ClassicDataManager.curLevel);
        GameDataManager.SetStaticData(
            GameStasticsType.classicRecord,
            GameDataManager.classicPlayCount + 1
        );
        UmengTrack.Track(
            TRACK_ID.Level,
            1,
            ClassicDataManager.GetCurClassicData()?.umengID ?? "",
            "",
            0,
            0
        );
        if (senceInitor == null)
            return;
        ResetCurBridle();
        classicUiManager?.BeginClassicGame();
        status = ShootStatus.showSence;
        CheckHasAsync("cvsClassicFinish");
        InitOtherParam();
    }

    // ---- the player's shot ----

    public override void beginShoot() => setShootStatus(ShootStatus.drawArrow);

    public override void DrawPrepare()
    {
        targetsControl?.ResetTargets();
        if (cameraManager != null)
        {
            cameraManager.ResetShootCamera();
            cameraManager.isCameraBackStart = false;
            cameraManager.isCameraGoAhead = false;
        }
        gameUiManager?.ShowPauseBtn();
        isEnterBridle = false;
        targetsControl?.ResumeTargetsMove();
        setShootStatus(ShootStatus.drawArrow);
    }

    public override void IdleProc()
    {
        if (ClassicDataManager.gameRound > 3 && !isPlayHeartBeat)
        {
            isPlayHeartBeat = true;
            StartRoutine(PlayHeartBeatWhenOverTime(0));
        }
        if (CheckTimeOut() || IsUiHeld())
            return;
        // A press held from the opponent's turn draws as soon as the player's turn comes, rather than waiting, unseen,
        // for a new press while the turn's time runs out.
        if (Input.GetMouseButton(0))
        {
            beginShoot();
            return;
        }
        base.IdleProc();
    }

    bool IsUiHeld() => gameUiManager != null && gameUiManager.isGameUiClick;

    public override void DrawArrow()
    {
        if (CheckTimeOut() || IsUiHeld())
            return;
        shooterManager?.DrawArrow();
    }

    public override void DrawFinish() => setShootStatus(ShootStatus.aiming);

    public override void aimBeforeShoot()
    {
        if (CheckTimeOut())
            return;
        if (
            Input.GetMouseButtonUp(0)
            || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        )
            shoot();
    }

    public override void shoot()
    {
        shootForestLastTime = 0;
        isPreCalRings = false;
        comleteCount++;
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        if (shooterManager == null || arrow == null)
            return;
        var arrowObj = arrow.GetComponent<ArrowObj>();
        arrowObj?.RecordEulerAngle(arrow.Transform.Forward);
        AddVelocityAndCalResultEvaluate();
        classicUiManager?.EndAimTime();
        targetsControl?.PauseTargetsMove();
        arrow.Transform.SetParent(null, true);
        shooterManager.isArrowNew = false;
        classicUiManager?.RefreshClassicArrowCountUi();
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.12f);
        shooterManager.ShowArrowEffect();
        ClassicDentargMatch.GetInstance().AddArrowCount();
        cameraManager?.ResetViewField();
        StartRoutine(PlayArrowShotingSoundDelay(0));
        isPlayHeartBeat = false;
        if (shootResult == ShootResult.perfecet)
            arrowObj?.StartRotaion();
        classicUiManager?.btnFace?.SetActive(false);
    }

    /// <summary>The last arrow of every set is shown with the slow camera, whatever the aim.</summary>
    public override bool IsShootWithSlowCamera(float preRings) =>
        ClassicDataManager.arrowCount == 1;

    public override bool IsShootWithSlowCamera1(float preRings) =>
        preRings >= (bridleManager?.GetMinBulleye(0) ?? GameConfig.minBullEye);

    public override void ShootForecast()
    {
        if (IsSelf(0))
            SelfSHootForecast();
        else
            OtherShootForecast();
    }

    public void SelfSHootForecast() => Forecast(ShootStatus.shooting);

    public void OtherShootForecast() => Forecast(ShootStatus.otherShooting);

    void Forecast(ShootStatus next)
    {
        shootForestLastTime += Time.DeltaTime;
        if (shootForestLastTime >= GameConfig.shootForestTime)
        {
            shootForestLastTime = GameConfig.shootForestTime;
            setShootStatus(next);
        }
        cameraManager?.CamerShootForestProc();
    }

    public override void ShootingProc()
    {
        CheckArrowOutBridle();
        if (shootResult == ShootResult.perfecet)
            TimeScaleChange();
    }

    public override void ResetShooter() => shooterManager?.ResetShootRotation();

    public override GameUiBaseManager? GetGameUi() => classicUiManager;

    /// <summary>Whether the shooter at the line is the player's; the argument is not used.</summary>
    public override bool IsSelf(int playerIndex) => shooterManager != null && shooterManager.isSelf;

    public override bool IsShootingAndOutTarget(bool isSelf) =>
        isSelf
            ? status is ShootStatus.shooting or ShootStatus.shootForecast
            : status == ShootStatus.otherShooting;

    public override void SelfHitCollision()
    {
        setShootStatus(ShootStatus.showResult);
        gameUiManager?.showPoint(-1, false);
    }

    public override void OtherHitCollision() => setShootStatus(ShootStatus.otherShowResult);

    public override void ShowPlayerTurn() => cameraManager?.ShowClassicPalyerTurn();

    public override void GotoNextRound() => NextRoundPrapre();

    /// <summary>The aim camera behind the shooter at the line: the two sides stand square to their own targets.</summary>
    public override void ResetShootCameraPostion()
    {
        if (cameraManager == null)
            return;
        cameraManager.ResetAimOffset();
        var p = GameConfig.ClassicStartPos;
        var x = shooterManager?.Transform.Position.X ?? p.X;
        if (cameraManager.shootCamera != null)
            cameraManager.shootCamera.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    public override void ResetShootCameraPostionForChangeTurn() => cameraManager?.ResetAimOffset();

    public override void SetPlayerHitWrongTarget() => isPlayerHitOtherBrilde = true;
}
