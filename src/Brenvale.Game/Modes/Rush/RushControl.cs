/*
 * Runs a Rush match as two loops side by side: a match clock with the opponent's arrows, and the
 * player's shot cycle driven by the status. AwakeProc builds the scene, StartProc sets
 * readyForGame, and a delayed NoticeNextStatus leads to BeginGame, which starts the clock, the
 * opponent and the wind. isCutDown is the switch they share: it turns true in BeginGame and false
 * when GameCutDown reaches the arena's length. The player's cycle runs from drawing and aiming to
 * the shot and its result, then back through nextRound.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The Rush duel's controller: both sides shoot freely at one target until the match clock runs out.</summary>
public partial class RushControl : GameControl
{
    public RushUiManager? rushUiManager;
    /// <summary>
    /// Scene point that the opponent's current arrow was aimed at, set by AiShoot on each release.
    /// </summary>
    public Vector3 otherHitPos;

    /// <summary>An opponent arrow is in flight.</summary>
    public bool isAiShooting;
    public RushStateMachine? rushStateMachine;
    /// <summary>
    /// The last arrow the opponent released. A hit clears only isAiShooting, so this reference can
    /// outlive the flight.
    /// </summary>
    public SceneObject? otherArrow;
    public int windChangeCount;

    /// <summary>Impulse given to an opponent arrow.</summary>
    public float otherArrowImplus;

    /// <summary>Target centre (x, y) when the opponent's arrow last looked.</summary>
    public Vector2 bridleLast;

    /// <summary>
    /// The player's seat, counted from 1 and taken as 1 without arena data. Shooter indexes count
    /// from 0, so the player is Self - 1 and the opponent 2 - Self.
    /// </summary>
    public static int Self => RushDataManager.GetCurRushData()?.self ?? 1;

    protected override void Update()
    {
        // The clock and the opponent's arrow run before the click test, so a press on the
        // interface holds back only the player's own step.
        GameCutDown();
        CheckOtherShooting();
        if (rushUiManager != null && rushUiManager.isGameUiClick)
            return;
        rushStateMachine?.StateUpdate();
    }

    /// <summary>The frame step by a direct switch on the status in place of the state table; the frame callback uses the table.</summary>
    public override void UpdateProc()
    {
        GameCutDown();
        CheckOtherShooting();
        switch (status)
        {
            case ShootStatus.idle:
                IdleProc();
                break;
            case ShootStatus.nextDrawPrepare:
                DrawPrepare();
                break;
            case ShootStatus.drawArrow:
                DrawArrow();
                break;
            case ShootStatus.aiming:
                aimBeforeShoot();
                break;
            case ShootStatus.shootForecast:
                ShootForecast();
                break;
            case ShootStatus.shooting:
                ShootingProc();
                break;
            case ShootStatus.nextRound:
                GotoNextRound();
                break;
            case ShootStatus.finish:
                FinishGame();
                break;
        }
    }

    public override void AwakeProc()
    {
        // The scene, display and targets have to exist before the shooters and the camera are set
        // up.
        init();
        isBowInRange = true;
        aimTime = 0;
        isTimeCritical = false;
        // Keeps the clock, the opponent and the wind routine idle until BeginGame.
        isCutDown = false;
        isAiShooting = false;
        addTimeArrowAndSight = 0;
        windChangeCount = 0;
        shootResult = ShootResult.outBridle;
        InitBothShooters();
        StartCamera();
    }

    public override void init()
    {
        ReadConfData();
        RushDataManager.InitRushData();
        // Without the scene initialiser nothing further is built, and StartProc returns early for
        // the same reason.
        if (!FindSenceInitor())
            return;
        InitSence();
        // Must precede InitGameObjAndParam, which looks for GameInfo inside the display created
        // here.
        InitGameUi();
        InitGameObjAndParam();
        CreateTargets();
        InitDistanceFlag();
        environmentManager?.AwakeProc();
        environmentManager?.ResetWindParamForRush();
    }

    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(RushTemplates.UiPath);
        rushUiManager = ui?.GetComponent<RushUiManager>();
        // One object under two references: the typed one for Rush calls and the base one for
        // shared code.
        gameUiManager = rushUiManager;
        // Built inactive: it wakes here, then knows its controller even if the scene initialiser cannot be found by name.
        ui?.SetActive(true);
        if (rushUiManager != null)
            rushUiManager.gameControl = this;
    }

    public override void InitGameObjAndParam()
    {
        var info = rushUiManager?.Transform.Find("GameInfo");
        if (senceInitor != null && info != null)
            senceInitor.gameInfo = info.SceneObject;
        cameraManager = SceneObject.Find("CameraController")?.GetComponent<CameraManager>();
        // Stays null when GameInfo or the controller is missing; the wind code checks for that.
        environmentManager = info
            ?.Find("EnvmController")
            ?.SceneObject.GetComponent<EnvironmentManager>();
    }

    public override EquipData GetBowData() => EquipDataManager.GetCurEquipData(EquipType.battleBow);

    public override float GetBridleDesignDistance() =>
        RushDataManager.GetCurRushLevelData()?.distBridle ?? 0;

    public override void CalArrowImplus(float distBridle)
    {
        base.CalArrowImplus(distBridle);
        // Dividing and multiplying by ten cancel out, leaving distance over flight time: 30 in 0.5
        // s gives 60. For a body of mass 1 that is the speed that covers the distance in that
        // time.
        otherArrowImplus = distBridle / 10 * 10 / GameConfig.otherArrowFlyTime;
    }

    public override void ResetCurBridle()
    {
        // Needs CreateTargets to have run; otherwise the target, the impulses and the limit keep
        // their old values.
        if (targetsControl == null)
            return;
        bridle = targetsControl.GetCurBridle();
        bridleManager = bridle?.GetComponent<BridleManager>();
        CalArrowImplus(GetBridleDesignDistance());
        // Depth at which an arrow counts as past the target: a target at Z 30 with an outRange of
        // 5 gives 35.
        outBridleZ = (bridle?.Transform.Position.Z ?? 0) + targetsControl.outRange;
    }

    public override GameUiBaseManager? GetGameUi() => rushUiManager;

    /// <summary>
    /// playerIndex counts from 0, so with Self = 2 index 1 is the player.
    /// </summary>
    public override bool IsSelf(int playerIndex) => Self == playerIndex + 1;

    public override ShooterManager? GetShooterManager(bool isSelf) =>
        senceInitor?.GetShooterManager(isSelf ? Self - 1 : 2 - Self);

    public override void CreateTargets()
    {
        var lev = RushDataManager.GetCurRushLevelData();
        // Missing level data gives a stationary target.
        var type = lev?.bridleMoveType ?? TargetType.stationary;
        var tc = TargetsControl.CreateLayout<RushTargetsControl>(type);
        if (tc == null)
            return;
        targetsControl = tc;
        // Init runs before the controller is assigned, so it cannot rely on gameControl having
        // been set here.
        tc.Init();
        tc.gameControl = this;
    }

    public override void StartProc()
    {
        if (senceInitor == null)
            return;
        ResetCurBridle();
        // Trophies are taken at the start and settled by ChangeMultiTrophy at the end, both with
        // arena + 1.
        GameDataManager.DeducteMultiTrophy(RushDataManager.curLevel + 1);
        isTimeCritical = false;
        // Must come before ChangeShootStatutsDelay, which picks the Rush ready time only in this
        // status.
        setShootStatus(ShootStatus.readyForGame);
        rushUiManager?.ReadyForGame();
        ChangeShootStatutsDelay();
        GameDataManager.SetStaticData(
            GameStasticsType.rushRecord,
            GameDataManager.rushPlayCount + 1
        );
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30f, 2);
        UmengTrack.Track(
            TRACK_ID.Level,
            1,
            RushDataManager.GetCurRushData()?.umengID ?? "",
            "",
            0,
            0
        );
        GoToFinishUi("cvsRushFinish");
    }

    public void BeginGame()
    {
        setShootStatus(ShootStatus.idle);
        targetsControl?.ResumeTargetsMove();
        rushUiManager?.BeginRefreshLastTime();
        // The opponent's and the wind's routines test this after their waits and stop if it is
        // false.
        isCutDown = true;
        GeneralFirstShootForOther();
        StartRoutine(RefreshWind(0.1f));
    }

    public IEnumerator RefreshWind(float delay)
    {
        yield return Wait.Seconds(delay);
        // If the match has ended during the wait, the wind is left as it is.
        if (!isCutDown || environmentManager == null)
            yield break;
        environmentManager.ResetWindParam(windChangeCount);
        environmentManager.ResetWindParamForRush();
        environmentManager.resetWindForce(false, false);
    }

    /// <summary>The match clock: scaled seconds; at the arena's length the match finishes whatever the shot is doing.</summary>
    public override void GameCutDown()
    {
        if (!isCutDown)
            return;
        // Counts elapsed time upwards, despite the name. At a totalTime of 60 the match goes on at
        // 59.9 and ends at 60; without arena data the limit is 0 and it ends on the first step.
        RushDataManager.rushLastTime += Time.DeltaTime;
        if (RushDataManager.rushLastTime < (RushDataManager.GetCurRushData()?.totalTime ?? 0))
            return;
        // Makes the finish fire once, and also ends the opponent's chain of releases, since
        // AiShoot and ResetOtherShooter both test it.
        isCutDown = false;
        setShootStatus(ShootStatus.finish);
    }

    public override void DrawPrepare()
    {
        if (cameraManager != null)
        {
            // The camera and the per-shot flags are cleared before drawing begins, so nothing from
            // the last shot carries over.
            cameraManager.ResetShootCamera();
            cameraManager.isCameraBackStart = false;
            cameraManager.isCameraGoAhead = false;
        }
        isHitBridle = false;
        addTimeArrowAndSight = 0;
        isEnterBridle = false;
        setShootStatus(ShootStatus.drawArrow);
    }

    public override void aimBeforeShoot()
    {
        // Mouse and touch share one condition, so a frame that reports both still releases a
        // single arrow.
        if (
            Input.GetMouseButtonUp(0)
            || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        )
            shoot();
    }

    public override void ShootingProc() => CheckArrowOutBridle();

    public override void ResetShooter()
    {
        if (IsInExceting())
            shooterManager?.ResetMoveShootRotationExceting();
        else
            shooterManager?.ResetMoveShootRotation();
    }

    public override void ResetShootCameraPostion() =>
        cameraManager?.ResetShootCameraPostionForCourseAndRush();

    public override void GotoNextRound()
    {
        // Undoes the pause that shoot put on the target. The camera carries on from here, while
        // gotoNextRound, which differs only in case, prepares the shooter.
        targetsControl?.RestoreMove();
        cameraManager?.GotoNextRound();
    }

    public override void gotoNextRound() => shooterManager?.NewRoundPrepare(0);

    /// <summary>The match's start waits the Rush ready time; the other pauses are the match's own.</summary>
    public override void ChangeShootStatutsDelay()
    {
        // The status is read when the wait is requested; NoticeNextStatus reads it again when the
        // wait ends.
        if (status == ShootStatus.readyForGame)
            Invoke(NoticeNextStatus, GameConfig.rushReadyTime);
        else
            base.ChangeShootStatutsDelay();
    }

    public override void NoticeNextStatus()
    {
        // Moves one step along showResult, moveToBridleCenter, nextRound and nextDrawPrepare.
        // Other statuses are ignored, so a timer that fires after the match has finished changes
        // nothing.
        switch (status)
        {
            case ShootStatus.readyForGame:
                BeginGame();
                break;
            case ShootStatus.showResult:
                setShootStatus(ShootStatus.moveToBridleCenter);
                break;
            case ShootStatus.moveToBridleCenter:
                setShootStatus(ShootStatus.nextRound);
                break;
            case ShootStatus.nextRound:
                setShootStatus(ShootStatus.nextDrawPrepare);
                break;
        }
    }

    public override void JudegeFinishOrGoNextRound()
    {
        // Acts only in this one status, and the change to nextRound below makes a repeated call
        // harmless.
        if (status != ShootStatus.moveToBridleCenter)
            return;
        if (cameraManager != null && !cameraManager.isCameraToBridleMoving)
            cameraManager.isCameraToBridleMoving = true;
        setShootStatus(ShootStatus.nextRound);
    }

    public override void DrawFinish() => setShootStatus(ShootStatus.aiming);

    /// <summary>Sets the player's shot status, unless the match has already stopped.</summary>
    void SetShotStatus(ShootStatus s)
    {
        // An arrow landing after the clock stopped still scores but must not restart shooting.
        if (status is ShootStatus.finish or ShootStatus.waitForOver or ShootStatus.gameOver)
            return;
        setShootStatus(s);
    }

    public void ViewBridleOver() => setShootStatus(ShootStatus.nextRound);
}
