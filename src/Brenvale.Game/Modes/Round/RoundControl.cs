using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The Battle duel's controller: one arrow each per round at a shared target, running totals, shoot-off rounds and skills.</summary>
public partial class RoundControl : ClassicControl
{
    public RoundUiManager? roundUiManager;
    public RoundStateMachine? roundStateMachine;

    /// <summary>The last check found the duel decided before its last regular round.</summary>
    public bool isFinishAdvance;

    bool isResultLoading;

    /// <summary>The arena's turn order: 1 when the player opens every round, 2 when the opponent does.</summary>
    public static int Self => RoundDataManager.GetCurRoundData()?.self ?? 1;

    public TargetFamily Family => targetsControl?.family ?? TargetFamily.classic;

    protected override void Update() => roundStateMachine?.StateUpdate();

    /// <summary>Wakes as the Classic duel does, starting with no ring scored.</summary>
    public override void AwakeProc()
    {
        base.AwakeProc();
        RingsManager.curRing = 0;
    }

    public override void init()
    {
        ReadConfData();
        RoundDataManager.InitData();
        if (!FindSenceInitor())
            return;
        InitSence();
        InitGameUi();
        InitGameObjAndParam();
        CreateTargets();
        InitDistanceFlag();
        environmentManager?.AwakeProc();
    }

    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(RoundTemplates.UiPath);
        roundUiManager = ui?.GetComponent<RoundUiManager>();
        classicUiManager = roundUiManager;
        gameUiManager = roundUiManager;
        // Built inactive: it wakes here, then knows its controller even if the scene initialiser cannot be found by name.
        ui?.SetActive(true);
        if (roundUiManager != null)
            roundUiManager.gameControl = this;
    }

    public override void InitSence()
    {
        InitShooter();
        if (senceInitor == null)
            return;
        senceInitor.gameController = SceneObject;
        shooterManager = senceInitor.GetShooterManager(Self - 1);
    }

    public override EquipData GetBowData() => EquipDataManager.GetCurEquipData(EquipType.battleBow);

    public override float GetBridleDesignDistance() =>
        RoundDataManager.GetCurRoundLevelData()?.distBridle ?? 0;

    public override void ResetCurBridle()
    {
        if (targetsControl == null)
            return;
        bridle = targetsControl.GetCurBridle();
        bridleManager = bridle?.GetComponent<BridleManager>();
        CalArrowImplus(GetBridleDesignDistance());
        outBridleZ = (bridle?.Transform.Position.Z ?? 0) + targetsControl.outRange;
    }

    public override GameUiBaseManager? GetGameUi() => roundUiManager;

    public override void CreateTargets()
    {
        var lev = RoundDataManager.GetCurRoundLevelData();
        var type = lev?.bridleMoveType ?? TargetType.stationary;
        var tc = TargetsControl.CreateLayout<RoundargetsControl>(type);
        if (tc == null)
            return;
        targetsControl = tc;
        tc.Init();
        tc.gameControl = this;
        var strategy = RoundMatchBase.GetInstance().GetAiStrategy();
        if (tc.family == TargetFamily.bingo && strategy is BingoAiStrategy bingo)
            bingo.bingoTarget = tc.GetTargetObj(0)?.GetComponent<BingoTarget>();
        if (tc.family == TargetFamily.fruit)
        {
            if (strategy is FruitAiStrategy fruit)
                fruit.fruitTargetControl = tc;
            timeWhenshowResult = 1.2f;
        }
    }

    public override void StartProc()
    {
        if (senceInitor == null)
            return;
        ResetCurBridle();
        GameDataManager.DeducteMultiTrophy(RoundDataManager.curLevel);
        status = ShootStatus.showSence;
        GameDataManager.SetStaticData(
            GameStasticsType.roundRecord,
            GameDataManager.roundPlayCount + 1
        );
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30f, 2);
        UmengTrack.Track(
            TRACK_ID.Level,
            1,
            RoundDataManager.GetCurRoundData()?.umengID ?? "",
            "",
            0,
            0
        );
        LoadResultScreenOnce();
        InitOtherParam();
        BeginRoundGame();
    }

    /// <summary>Starts loading the menus behind the result screen, once per duel.</summary>
    void LoadResultScreenOnce()
    {
        if (isResultLoading)
            return;
        isResultLoading = true;
        CheckHasAsync("cvsBattleFinish");
    }

    public void BeginRoundGame()
    {
        targetsControl?.ResumeTargetsMove();
        ChangeShooters();
    }

    /// <summary>Puts the shooter on turn at the line and the other one behind it.</summary>
    public void ChangeShooters()
    {
        var cur = GetCurShooter();
        var view = GetViewShooter();
        if (view != null)
            view.Transform.Position = view.Transform.Position with { Z = -5 };
        if (cur != null)
            cur.Transform.Position = cur.Transform.Position with { Z = 0 };
    }

    /// <summary>Index of the shooter on turn: 0 is the player's, 1 the opponent's.</summary>
    public static int CurShooterIndex() =>
        Self == 1 ? RoundDataManager.curPlayerIndex : 1 - RoundDataManager.curPlayerIndex;

    /// <summary>Whether the player is the shooter on turn.</summary>
    public static bool IsPlayerOnTurn() => CurShooterIndex() == 0;

    public override ShooterManager? GetCurShooter() =>
        senceInitor?.GetShooterManager(CurShooterIndex());

    public ShooterManager? GetViewShooter() =>
        senceInitor?.GetShooterManager(1 - CurShooterIndex());

    public bool IsThreeRoundGame() =>
        RoundDataManager.curLevel == 1 && Family == TargetFamily.classic;

    /// <summary>The number of regular rounds, 3 or 5; later rounds are shoot-offs.</summary>
    public int GetTotalRound() => IsThreeRoundGame() ? 3 : 5;

    public override void ResetShooter() => GetCurShooter()?.ResetShootRotation();

    public override void ShowPlayerTurn() => cameraManager?.ShowRoundPalyerTurn();

    public override bool IsShootWithSlowCamera(float preRings) =>
        RoundDataManager.gameRound >= GetTotalRound();

    public override void ResetShootCameraPostion()
    {
        if (cameraManager == null)
            return;
        cameraManager.ResetAimOffset();
        if (cameraManager.shootCamera != null)
            cameraManager.shootCamera.Transform.Position = GameConfig.RoundStartPos;
    }

    public override void GotoNextArrow() => senceInitor?.ResetShooters();

    public override void ShowResultFace()
    {
        switch (RoundDataManager.gameResult)
        {
            case GameResult.win:
                AiLoseGameFace();
                break;
            case GameResult.fail:
                AiWinGameFace();
                break;
        }
    }
}
