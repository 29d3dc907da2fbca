/*
 * Sets up a level's match scene and holds the status that says which step of a shot is under way.
 * Awake builds the interface and targets and finds the managers through init; Start then picks the
 * first target and enters showSence, so it depends on what Awake found. From there Update runs the
 * time limit and hands the frame to gameStateMachine, while the step methods move status on. After
 * a result, ChangeShootStatutsDelay and NoticeNextStatus carry the cycle by timer towards the next
 * arrow or the end. Derived modes override the virtual steps, many of them empty here.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>The match controller: runs the shot states of a level, from the fly-in to the result; every mode's controller derives from it.</summary>
public partial class GameControl : Component
{
    /// <summary>
    /// The target being shot at. ResetCurBridle sets it together with bridleManager, arrowImplus
    /// and outBridleZ, so assigning it alone leaves those three describing the previous target.
    /// </summary>
    public SceneObject? bridle;
    public GameSenceInitor? senceInitor;
    public ShooterManager? shooterManager;
    public TargetsControl? targetsControl;

    /// <summary>Launch speed for the current face, metres per second.</summary>
    public float arrowImplus = 10;
    /// <summary>
    /// Seconds spent in moveToBridleCenter before NoticeNextStatus decides what follows.
    /// ReadConfData fills it, timeBtwRound and timeWhenshowResult from GameConfig, so the initial
    /// values written here last only until init runs.
    /// </summary>
    public float timeWhenMoveCnt;
    public float timeBtwRound = 1.5f;
    /// <summary>
    /// Starts as a miss, so IsLastArrowHitTarget stays false until a shot has stored another
    /// result.
    /// </summary>
    public ShootResult shootResult = ShootResult.outBridle;

    /// <summary>The slow-motion time scale over the follow; clamped, never 0, ends at 1.</summary>
    public AnimationCurve curve = DefaultSlowMotion();
    public float startTime;
    public Vector3 offsetArrowAndSight;
    public float addTimeArrowAndSight;
    public bool isBowInRange = true;
    public float preRings;

    /// <summary>The challenge field's simulated opponents.</summary>
    public AIManager? aiManager;
    public float timeWhenshowResult = 1;
    public ShootStatus status = ShootStatus.idle;
    /// <summary>
    /// A single slot filled by saveBefStatus: a second save before resumeStatus overwrites the
    /// status to return to.
    /// </summary>
    public ShootStatus statusBefPause = ShootStatus.idle;
    /// <summary>
    /// World Z of the limit behind the current target: the target's own Z plus a margin that
    /// depends on which reset method set it.
    /// </summary>
    public float outBridleZ;
    public GameUiBaseManager? gameUiManager;
    public CameraManager? cameraManager;
    public BridleManager? bridleManager;
    public EnvironmentManager? environmentManager;
    public AimTimeManager? aimTimeManager;
    /// <summary>
    /// Null when the interface has no such component; ArrowsLeft and JudegeFinishOrGoNextRound then
    /// act as if no arrows were left.
    /// </summary>
    public ArrowCountManager? arrowCountManager;
    public bool isPreCalRings;
    /// <summary>
    /// Compared with maxAddShootTimes by &lt;= when the time runs out, so with a limit of 100 the
    /// values 0 to 100 still allow the offer to continue and 101 does not.
    /// </summary>
    public int addShootTime;
    public int maxAddShootTimes = 100;
    public bool isEnterBridle;
    public float aimTime;
    public bool isTimeCritical;
    /// <summary>
    /// Cleared by DrawPrepare for each new arrow; while it is false, the showResult step uses the
    /// delay for a miss.
    /// </summary>
    public bool isHitBridle;
    public float shootForestLastTime;
    public SceneLoad? async;
    public bool isDoAsync;
    /// <summary>
    /// While this is null, FrameStep still runs the time limit and the bull's-eye turn, but no shot
    /// step.
    /// </summary>
    public GameStateMachine? gameStateMachine;
    public bool isAfterFinish;
    public GameDrawPrize? gameDrawPrize;
    public bool isBullEye,
        isNoWind,
        isBoomin,
        isStopTargetMove;
    public int bullEyeUsingCount,
        nowindUsingCount,
        boominUsingCount,
        stopmoveUsingCount;
    /// <summary>
    /// A one-arrow request: the next DrawPrepare clears it and slows the targets, and the
    /// DrawPrepare after that restores their speed unless it has been set again.
    /// </summary>
    public bool isStopTarget;
    public int extralArrow;
    public GameLimit gameLimit;
    public bool isCutDown;
    public bool isTimeOver;
    public float cutDownTime;
    /// <summary>
    /// Seconds counted so far against the time limit. GameCutDown compares it with the cutDownTime
    /// of the level data, not with the field of that name in this class.
    /// </summary>
    public float lastCutDownTime;

    /// <summary>The prediction point of the last forecast.</summary>
    public Vector3 predictionPoint;

    /// <summary>
    /// Keys are follow progress from 0 to 1 against time scale. Speed drops to a quarter by 0.12,
    /// is lowest at the middle key (0.12 at 0.5), and climbs back to 1 so that the end of the
    /// follow does not jump in speed.
    /// </summary>
    static AnimationCurve DefaultSlowMotion()
    {
        var c = new AnimationCurve();
        c.AddKey(0f, 1f);
        c.AddKey(0.12f, 0.25f);
        c.AddKey(0.5f, 0.12f);
        c.AddKey(0.85f, 0.3f);
        c.AddKey(1f, 1f);
        return c;
    }

    protected override void Awake() => AwakeProc();

    protected override void Start() => StartProc();

    protected override void Update() => FrameStep();

    /// <summary>
    /// Leaving in the middle of a slow-motion follow would otherwise keep the reduced time scale
    /// after this controller is gone.
    /// </summary>
    protected override void OnDestroy() => RestoreTimeScale();

    // ---- status ----

    public ShootStatus getShootStatus() => status;

    /// <summary>
    /// The usual way to change status, because it also ends slow motion where needed. Code that
    /// assigns the field directly skips that step.
    /// </summary>
    public void setShootStatus(ShootStatus curStatus)
    {
        status = curStatus;
        // Slow motion belongs to a shot in flight: a level that stops waiting or finishing runs at full speed.
        if (curStatus is ShootStatus.waitContinue or ShootStatus.finish)
            RestoreTimeScale();
    }

    /// <summary>
    /// Call this before status becomes pause; called afterwards, it would store pause itself and
    /// resumeStatus would return to it.
    /// </summary>
    public void saveBefStatus() => statusBefPause = status;

    /// <summary>
    /// Assigns the field directly, so returning to a saved status does not touch the time scale.
    /// </summary>
    public void resumeStatus() => status = statusBefPause;

    public void GoFinish()
    {
        // The clock has to stop along with the match: if isCutDown stayed true, GameCutDown would
        // go on counting in finish and could still call WaitContinue later.
        isCutDown = false;
        setShootStatus(ShootStatus.finish);
    }

    /// <summary>
    /// Has to be started as a routine. The new status is set on resuming without looking at the
    /// current one, so it replaces any change made in between.
    /// </summary>
    public IEnumerator ChangeStatueNextFps(ShootStatus newStatus)
    {
        yield return null;
        setShootStatus(newStatus);
    }

    /// <summary>
    /// Like ChangeStatueNextFps but after a delay in seconds; a status set during the wait is
    /// overwritten when it ends.
    /// </summary>
    public IEnumerator ChangeStateDelay(float delay, ShootStatus newStatus)
    {
        yield return Wait.Seconds(delay);
        setShootStatus(newStatus);
    }

    // ---- set-up ----

    public virtual void AwakeProc()
    {
        // Comes first because it finds shooterManager and cameraManager, which the last steps here
        // use. If the scene has no initialiser, both may still be null and those steps are
        // skipped.
        init();
        status = ShootStatus.idle;
        shootResult = ShootResult.outBridle;
        isPreCalRings = false;
        isBowInRange = true;
        isDoAsync = false;
        addShootTime = 0;
        shooterManager?.Init(0, true);
        StartCamera();
    }

    /// <summary>The aim camera takes its place; in the turned aim view it starts from the shooting angle.</summary>
    protected void StartCamera()
    {
        if (cameraManager != null)
        {
            cameraManager.Init();
            if (GameConfig.aimViewMode == 1)
                cameraManager.ResetShootCameraStartRatation(true);
        }
    }

    /// <summary>A duel's two shooters take their places: the player's first, then the opponent's.</summary>
    protected void InitBothShooters()
    {
        senceInitor?.GetShooterManager(0)?.Init(0, true);
        senceInitor?.GetShooterManager(1)?.Init(1, false);
    }

    /// <summary>Finds the match scene's initialiser; a scene without one is logged and the match is not set up.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(senceInitor))]
    protected bool FindSenceInitor()
    {
        // Both a missing object and an object without the component give null, so the two cases
        // end in the same logged error.
        senceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        if (senceInitor != null)
            return true;
        Log.Error("no SenceInit in the match scene");
        return false;
    }

    public virtual void ReadConfData()
    {
        timeBtwRound = GameConfig.timeBtwRound;
        timeWhenMoveCnt = GameConfig.timeWhenMoveCnt;
        timeWhenshowResult = GameConfig.timeWhenshowResult;
    }

    public virtual void init()
    {
        // Runs before the scene check, so the delays are read from GameConfig even when the rest
        // of the set-up is abandoned.
        ReadConfData();
        if (!FindSenceInitor())
            return;
        // The order matters from here: InitGameObjAndParam looks inside the interface that
        // InitGameUi creates, and environmentManager, woken last, is found there. CreateTargets
        // must also have run before StartProc asks for the current target.
        InitSence();
        InitGameUi();
        InitGameObjAndParam();
        CreateTargets();
        InitDistanceFlag();
        environmentManager?.AwakeProc();
    }

    public virtual void InitGameUi()
    {
        // A template that can't be created leaves gameUiManager null. The match then goes on
        // without a display, which is why its uses are null-conditional.
        var ui = ResourceManager.CreateGameObjFullPath(MatchTemplates.TrainUiPath);
        gameUiManager = ui?.GetComponent<GameUiBaseManager>();
    }

    public virtual void InitDistanceFlag()
    {
        // Places a pair of flags mirrored about the centre line at Z 0: with distFlagPosX at 3
        // they stand at X 3 and X -3.
        foreach (var x in new[] { GameConfig.distFlagPosX, -GameConfig.distFlagPosX })
        {
            var flag = ResourceManager.CreateGameObjFullPath(MatchProps.DistFlagPath);
            if (flag != null)
                flag.Transform.Position = new Vector3(x, 0, 0);
        }
    }

    public virtual void InitGameObjAndParam()
    {
        // GameInfo is the root for the wind, aim-time and arrow-count components; without it all
        // three stay null. The camera manager is looked up by name in the scene instead, so it
        // does not depend on the interface.
        var info = gameUiManager?.Transform.Find("GameInfo");
        if (senceInitor != null && info != null)
            senceInitor.gameInfo = info.SceneObject;
        cameraManager = SceneObject.Find("CameraController")?.GetComponent<CameraManager>();
        environmentManager = info
            ?.Find("EnvmController")
            ?.SceneObject.GetComponent<EnvironmentManager>();
        var show = info?.Find("GameUiShow");
        aimTimeManager = show?.SceneObject.GetComponent<AimTimeManager>();
        arrowCountManager = show?.SceneObject.GetComponent<ArrowCountManager>();
    }

    public virtual void InitSence()
    {
        // The shooter list is filled before the manager of shooter 0 is requested from the
        // initialiser.
        InitShooter();
        if (senceInitor != null)
        {
            senceInitor.gameController = SceneObject;
            shooterManager = senceInitor.GetShooterManager(0);
        }
    }

    public void InitShooter()
    {
        if (senceInitor == null)
            return;
        // Looks at direct children whose name is exactly "ShootPlayer" and adds them in child
        // order. The list isn't cleared here, so a second call would add them again.
        foreach (var child in Transform.Children)
            if (child.SceneObject.Name == "ShootPlayer")
                senceInitor.shooters.Add(child.SceneObject);
    }

    public virtual EquipData GetBowData() => EquipDataManager.GetCurEquipData(EquipType.bow);

    public virtual void CreateTargets()
    {
        var lev = GameDataManager.GetGameLevData();
        // Without level data the layout falls back to stationary targets.
        var type = lev?.bridleMoveType ?? TargetType.stationary;
        var obj = ResourceManager.CreateGameObj(TargetsControl.GetCompositeTargetName(type));
        targetsControl = obj?.GetComponent<TargetsControl>();
        if (targetsControl == null)
        {
            Log.Error("no target layout for " + type);
            return;
        }
        // Init runs before the layout is given its link to this controller, so code in Init can't
        // count on gameControl being set here.
        targetsControl.Init();
        targetsControl.gameControl = this;
    }

    public virtual void ResetCurBridle()
    {
        if (targetsControl == null)
            return;
        // bridle has to be set before GetBridleDesignDistance is called, since the base version
        // reads its position.
        bridle = targetsControl.GetCurBridle();
        bridleManager = bridle?.GetComponent<BridleManager>();
        var d = GetBridleDesignDistance();
        CalArrowImplus(d);
        gameUiManager?.ResetDistanceShow(d);
        // A target at Z 30 with an outRange of 2 gives a limit of 32. With no target the limit is
        // outRange alone.
        outBridleZ = (bridle?.Transform.Position.Z ?? 0) + targetsControl.outRange;
    }

    /// <summary>
    /// Distance is the target's world Z, that is, measured from Z 0; a missing target gives 0. An
    /// override changes both the launch speed and the distance shown, since ResetCurBridle uses
    /// this value for both.
    /// </summary>
    public virtual float GetBridleDesignDistance() => bridle?.Transform.Position.Z ?? 0;

    /// <summary>
    /// A variant of ResetCurBridle that takes launch speed from the configured minimum distance,
    /// whatever the target's real one, and leaves the distance display alone. Its margin behind the
    /// target is the height of the arrow's capsule, or 0 without an arrow.
    /// </summary>
    public virtual void ResetCurBridleCourse()
    {
        if (targetsControl == null)
            return;
        bridle = targetsControl.GetCurBridle();
        bridleManager = bridle?.GetComponent<BridleManager>();
        CalArrowImplus(GameConfig.minTargetDist);
        var capsule = shooterManager?.GetCurArrow()?.GetComponentInChildren<CapsuleCollider>();
        outBridleZ = (bridle?.Transform.Position.Z ?? 0) + (capsule?.Height ?? 0);
    }

    public virtual void SetGameStatuSProcs() { }

    public virtual void GotoNexProc() { }

    public virtual void StartProc()
    {
        // AwakeProc found no initialiser, so there is no match to start; status stays idle.
        if (senceInitor == null)
            return;
        ResetCurBridle();
        GameDataManager.isTrainNewPass = false;
        gameUiManager?.BeginGame();
        status = ShootStatus.showSence;
        isCutDown = false;
        isTimeOver = false;
        lastCutDownTime = 0;
        var lev = GameDataManager.GetGameLevData();
        // A positive cutDownTime makes this a timed level; zero or missing level data makes it
        // limited by arrows. isCutDown was cleared above, so the clock doesn't count until
        // something sets it.
        if (lev != null && lev.cutDownTime > 0)
        {
            gameLimit = GameLimit.time;
            gameUiManager?.ReadyForGame();
            gameUiManager?.BeginRefreshTrainingLastTime();
        }
        else
            gameLimit = GameLimit.arrow;
        GoToFinishUi("cvsTrainSelect");
        UmengTrack.Track(TRACK_ID.Level, 1, lev?.umengID ?? "", "", 0, 0);
    }

    /// <summary>The per-frame step: the time limit, the bull's-eye prop and the state machine.</summary>
    public void FrameStep()
    {
        GameCutDown();
        if (isBullEye)
            MoveToBullEyePos();
        // A press on the interface holds back just the shot steps; the time limit and the
        // bull's-eye turn above have already run for this frame.
        if (gameUiManager != null && gameUiManager.isGameUiClick)
            return;
        gameStateMachine?.StateUpdate();
    }

    public virtual void GameCutDown()
    {
        // A pause freezes the count without clearing isCutDown, so it goes on from the same value
        // afterwards.
        if (!isCutDown || status == ShootStatus.pause)
            return;
        lastCutDownTime += Time.DeltaTime;
        var lev = GameDataManager.GetGameLevData();
        // With a limit of 60, a total of 59.99 returns here and 60.0 goes on to end the level.
        if (lev == null || lastCutDownTime < lev.cutDownTime)
            return;
        // Cleared so that the time runs out once; the next frame returns at the top of the method.
        isCutDown = false;
        setShootStatus(ShootStatus.finish);
        // finish is already set; WaitContinue is called on top of it while the added shots are
        // within their limit and the level is either not passed or CheckPopReviveForChest agrees.
        // The pass check comes first, so the chest check is skipped for a level not passed.
        if (
            addShootTime <= maxAddShootTimes
            && (!GameLevTargetManager.IsPassThisLev(true) || CheckPopReviveForChest())
        )
            WaitContinue();
    }

    /// <summary>Turns an object toward a point by at most that many degrees times the frame time.</summary>
    public void LookatPoint(Transform srcObj, Vector3 targetPoint, float maxDegressDetal)
    {
        var dir = MathEx.Normalize(targetPoint - srcObj.Position);
        // Source and target at the same point give no direction to look in, so the rotation is
        // left as it is.
        if (dir == Vector3.Zero)
            return;
        srcObj.Rotation = MathEx.RotateTowards(
            srcObj.Rotation,
            MathEx.LookRotation(dir),
            maxDegressDetal * Time.DeltaTime
        );
    }

    /// <summary>
    /// Here the last argument is the whole step in degrees for this call. Unlike LookatPoint, it is
    /// not multiplied by the frame time, so a caller that turns something every frame must scale
    /// it.
    /// </summary>
    public void LookatTarget(Transform srcObj, Transform targetObj, float maxDegressDetal)
    {
        var dir = MathEx.Normalize(targetObj.Position - srcObj.Position);
        if (dir == Vector3.Zero)
            return;
        srcObj.Rotation = MathEx.RotateTowards(
            srcObj.Rotation,
            MathEx.LookRotation(dir),
            maxDegressDetal
        );
    }

    public void MoveToBullEyePos()
    {
        if (shooterManager == null || bridle == null)
            return;
        LookatPoint(shooterManager.Transform, bridle.Transform.Position, 3600 * Time.DeltaTime);
    }

    /// <summary>The layer of the colliders that the aim check below looks for.</summary>
    const int NoMontorLayer = 9;

    /// <summary>Aim check: logs where a ray from the aim camera through the sight lands, and the bow's direction.</summary>
    public void CheckRayToTarget()
    {
        var cam = cameraManager?.shootCamera?.Transform;
        var sight = shooterManager?.sight?.Transform;
        if (cam == null || sight == null || shooterManager == null)
            return;
        var dir = MathEx.Normalize(sight.Position - cam.Position);
        // The mask 1 << 9 is 512, so the ray meets colliders on layer 9 and passes through the
        // others, up to 1000 units away.
        if (Physics.Raycast(cam.Position, dir, out var hit, 1000, 1 << NoMontorLayer))
            Log.Warn("hit.point=" + hit.Point);
        else
            Log.Warn("not hit target");
        Log.Warn("direction=" + shooterManager.Transform.Forward);
        Log.Warn("dirCamereAndSight=" + dir);
    }

    public void DestroyCurArrow()
    {
        if (shooterManager?.arrow != null)
            SceneObject.Destroy(shooterManager.arrow);
        // The reference is cleared along with the object, so later code sees that there is no
        // arrow instead of using a destroyed one.
        if (shooterManager != null)
            shooterManager.arrow = null;
    }

    // ---- shot cycle ----

    public virtual void beginShoot() => setShootStatus(ShootStatus.drawArrow);

    /// <summary>
    /// The shot cycle driven straight from the pointer, for a controller without a state machine: the same steps as
    /// the machine's table. The frame step does not call it.
    /// </summary>
    public virtual void UpdateProc()
    {
        if (gameUiManager != null && gameUiManager.isGameUiClick)
            return;
        // A status without a case does nothing for the frame. pause therefore holds the cycle
        // still, and moveToBridleCenter ends through the timer in NoticeNextStatus.
        switch (status)
        {
            case ShootStatus.showSence:
                ShowPlayerTurn();
                break;
            case ShootStatus.idle:
                IdleProc();
                break;
            case ShootStatus.nextDrawPrepare:
                DrawPrepare();
                break;
            case ShootStatus.drawArrow:
                shooterManager?.DrawArrow();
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
            case ShootStatus.showResult:
                ShowResultProc();
                break;
            case ShootStatus.nextRound:
                GotoNextRound();
                break;
            case ShootStatus.waitContinue:
                WaitForContinue();
                break;
            case ShootStatus.finish:
                FinishGame();
                break;
        }
    }

    public virtual void IdleProc()
    {
        // The touch count is tested first because GetTouch(0) needs at least one touch.
        if (
            Input.GetMouseButtonDown(0)
            || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        )
            beginShoot();
    }

    public virtual void DrawArrow() => shooterManager?.DrawArrow();

    public virtual void DrawFinish()
    {
        setShootStatus(ShootStatus.aiming);
        // DrawPrepare shows the button again, so it is hidden from the start of aiming until the
        // next arrow is prepared.
        gameUiManager?.HidePauseBtn();
    }

    public virtual void aimBeforeShoot()
    {
        // True on the first aiming frame of a shot: it starts the timer and hides the prop panel
        // once. Later frames find isTiming set.
        if (aimTimeManager != null && !aimTimeManager.isTiming)
        {
            aimTimeManager.isTiming = true;
            gameUiManager?.HidePropPal();
        }
        // Three things release the arrow: the mouse button going up, the first touch ending or
        // being cancelled, and the aim time reaching its maximum. Without an aimTimeManager there
        // is no time limit.
        var released =
            Input.GetMouseButtonUp(0)
            || (
                Input.TouchCount > 0
                && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled
            )
            || (aimTimeManager != null && aimTimeManager.duration >= GameConfig.maxAimTime);
        if (released)
            shoot();
    }

    /// <summary>
    /// Clears what the last arrow left behind before status moves to drawArrow. A per-shot flag
    /// added to the class needs its reset here, or the next arrow starts with the old value.
    /// </summary>
    public virtual void DrawPrepare()
    {
        FinishPropEffectAfterShoot();
        if (cameraManager != null)
        {
            cameraManager.ResetShootCamera();
            cameraManager.isCameraBackStart = false;
            cameraManager.isCameraGoAhead = false;
        }
        isHitBridle = false;
        addTimeArrowAndSight = 0;
        RingsManager.curRing = 0;
        environmentManager?.resetWindForce(false, false);
        gameUiManager?.ShowPauseBtn();
        isEnterBridle = false;
        gameUiManager?.ShowPropPal();
        if (targetsControl != null)
        {
            // Movement is resumed first, then its speed is chosen.
            targetsControl.ResumeTargetsMove();
            if (isStopTarget)
            {
                isStopTarget = false;
                targetsControl.MakeTargetsMoveSlow();
            }
            else
                targetsControl.RestoreTargetsMoveSpeed();
        }
        setShootStatus(ShootStatus.drawArrow);
    }

    /// <summary>
    /// Starts the timer that ends the current step, with a delay chosen by status. Any status not
    /// listed starts no timer.
    /// </summary>
    public virtual void ChangeShootStatutsDelay()
    {
        float delay;
        switch (status)
        {
            // The guarded case has to stand above the plain showResult case, which would otherwise
            // take misses as well.
            case ShootStatus.showResult when !isHitBridle:
                delay = GameConfig.timeWaitWhenOutBridle;
                break;
            case ShootStatus.showResult:
            case ShootStatus.otherShowResult:
                delay = timeWhenshowResult;
                break;
            case ShootStatus.moveToBridleCenter:
            case ShootStatus.otherMoveToBridleCenter:
                delay = timeWhenMoveCnt;
                break;
            case ShootStatus.nextRound:
                delay = timeBtwRound;
                break;
            default:
                return;
        }
        // The callback reads status when it fires, not now, so a change of status during the delay
        // changes what it does.
        Invoke(NoticeNextStatus, delay);
    }

    /// <summary>
    /// Moves one step along showResult, moveToBridleCenter, then nextRound or an end, then
    /// nextDrawPrepare. Each timed step needs its own call to ChangeShootStatutsDelay. The
    /// opponent's statuses have delays but no case here, so a mode that uses them must override
    /// this.
    /// </summary>
    public virtual void NoticeNextStatus()
    {
        switch (status)
        {
            case ShootStatus.nextRound:
                setShootStatus(ShootStatus.nextDrawPrepare);
                break;
            case ShootStatus.moveToBridleCenter:
                JudegeFinishOrGoNextRound();
                break;
            case ShootStatus.showResult:
                setShootStatus(ShootStatus.moveToBridleCenter);
                break;
        }
    }

    public virtual void JudegeFinishOrGoNextRound()
    {
        // Checked before the targets, so using the last arrow leads to GoWaitContinue even if the
        // score has just met them all.
        if (arrowCountManager == null || arrowCountManager.arrowCount <= 0)
        {
            GoWaitContinue();
            return;
        }
        if (GameLevTargetManager.CheckFinishTrainAllTarget(RingsManager.totalScore))
        {
            isCutDown = false;
            setShootStatus(ShootStatus.finish);
            return;
        }
        if (cameraManager != null && !cameraManager.isCameraToBridleMoving)
            cameraManager.isCameraToBridleMoving = true;
        setShootStatus(ShootStatus.nextRound);
    }

    /// <summary>
    /// Differs from GotoNextRound by the case of one letter. This one resets the aim timer and
    /// prepares the shooter, and picks the target again if it needs a reset; the other is the
    /// nextRound status step and passes to the camera.
    /// </summary>
    public virtual void gotoNextRound()
    {
        aimTimeManager?.reset();
        shooterManager?.NewRoundPrepare(0);
        if (targetsControl != null && targetsControl.CheckTargetNeedReset())
            ResetCurBridle();
    }

    public virtual GameUiBaseManager? GetGameUi() => gameUiManager;

    /// <summary>
    /// The base has one shooter and returns it for either argument; a mode with two must override
    /// this, and HideArrowEffect then follows.
    /// </summary>
    public virtual ShooterManager? GetShooterManager(bool isSelf) => shooterManager;

    public virtual void HideArrowEffect(bool isSelf, SceneObject arrow) =>
        GetShooterManager(isSelf)?.HideArrowEffectDlay();

    public virtual void ShowPlayerTurn() => cameraManager?.ShowSinglePalyerTurn();

    public virtual void MoveToBridleCenter() { }

    /// <summary>
    /// Empty here, so waitContinue lasts until something other than this step changes the status.
    /// </summary>
    public virtual void WaitForContinue() { }

    public virtual void GotoNextRound() => cameraManager?.GotoNextRound();

    public virtual void GameSuccessProc() { }

    public virtual void GameFailedProc() { }

    public virtual void GameOverProc() { }

    public virtual void GotoPlayerTurn() { }

    public virtual void OtherDrawArrow() { }

    public virtual void OtherAiming() { }

    public virtual void OtherIdle() { }

    public virtual void OtherShowResult() { }

    public virtual void OtherMoveToBridleCenter() { }

    public virtual void NextArrowPrapre() { }

    public virtual void JudeWhoWin() { }

    public virtual void PauseProc() { }

    public virtual void DoNothing() { }

    public virtual void WaitForOver() { }

    public virtual void WaitGameReadyProc() { }

    public virtual void ShotReadyProc() { }

    public virtual void TurnTimeOutProc() { }

    public virtual void FinishOneSet() { }

    public virtual void WaitForFinishTurn() { }

    public virtual void OtherAdjustBeforeShot() { }

    /// <summary>
    /// The one opponent step with work in the base: it checks whether the arrow in flight has gone
    /// past the target.
    /// </summary>
    public virtual void OtherShootingProc() => CheckArrowOutBridle();

    public virtual void ResetShootCameraPostion()
    {
        if (cameraManager == null)
            return;
        // The aim offset is cleared along with the position, so the camera doesn't return to its
        // start with the last shot's offset.
        cameraManager.ResetAimOffset();
        if (cameraManager.shootCamera != null)
            cameraManager.shootCamera.Transform.Position = GameConfig.SingelModeStartPos;
    }

    public virtual void ResetShootCameraPostionForChangeTurn() { }

    public virtual void SkipGame() { }

    public virtual bool IsSightWork() => true;

    public virtual bool IsHideWind() => false;

    public virtual void CheckRankup(int fee) { }

    public virtual void CheckAnimalGameTarget(int targetType) { }

    public virtual void ShowBanBingo() => gameUiManager?.ShowBanScore();

    /// <summary>Whether the burst meter of the match display is running (fire arrows).</summary>
    public bool IsInExceting() => gameUiManager != null && gameUiManager.IsInExceting();

    /// <summary>Whether a shooter index is the local player's.</summary>
    public virtual bool IsSelf(int playerIndex) => true;

    /// <summary>
    /// Decided by status alone: true during shootForecast and shooting, for either shooter. The
    /// arrow's position is not looked at.
    /// </summary>
    public virtual bool IsShootingAndOutTarget(bool isSelf) =>
        status is ShootStatus.shooting or ShootStatus.shootForecast;

    /// <summary>
    /// With 0 arrows left and a result other than outBridle this is true; with 1 left it is false
    /// whatever the result.
    /// </summary>
    public virtual bool IsLastArrowHitTarget() =>
        ArrowsLeft() <= 0 && shootResult != ShootResult.outBridle;

    int ArrowsLeft() => arrowCountManager?.arrowCount ?? 0;
}
