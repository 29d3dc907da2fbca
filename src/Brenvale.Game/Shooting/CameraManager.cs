/*
 * Moves and turns the shooting camera through a shot, one small step per call. LateUpdate picks
 * the step from the shoot status held by gameControl: push in while aiming, follow the flying
 * arrow, look at the hit, then move to the hit. The flight back and the turn fly-in are stepped by
 * callers through GotoNextRound and ShowPlayerTurn. These flights record their endpoints on a
 * first call guarded by a flag and then advance a capped timer, so a flag left set makes the next
 * flight reuse old endpoints. Init has to find the camera before Start, and ResetBridleParam has
 * to set the follow offsets before a shot.
 */
using System.Collections;
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The match camera: pushes in while the player aims, follows the arrow, looks at the hit, flies back to the bow and flies in at each turn.</summary>
public class CameraManager : Component
{
    public Camera? shootCamera;
    public GameControl? gameControl;

    /// <summary>Easing of the follow distance over 0..1.</summary>
    public AnimationCurve shootingSmoothCurv = Ease01();
    /// <summary>
    /// Camera position relative to the arrow where the ordinary duel follow begins;
    /// CamerShootForestProc blends toward it first.
    /// </summary>
    public Vector3 offset;
    /// <summary>
    /// Start and end of the camera's offset from the arrow in the perfect-shot follow, taken from
    /// the two lists below at the same index.
    /// </summary>
    public Vector3 initOffsetPerf,
        minOffsetPerf;
    /// <summary>
    /// True once CameraBack has recorded its endpoints; ResetShootCamera, Init and the finish
    /// status clear it.
    /// </summary>
    public bool isCameraBack;

    /// <summary>Seconds of the follow, and seconds elapsed in it.</summary>
    public float timeShooting,
        lastTimeShooting;
    public bool isFollowArrow;
    public bool isFollowArrowOver;

    /// <summary>Easing of the flight back and of the turn fly-in over 0..1.</summary>
    public AnimationCurve curveBack = Ease01();
    public SceneObject? aimOffsetObj;
    public Vector3 aimOffset;
    public GameSenceInitor? senceInitor;
    /// <summary>
    /// Filled together with minOffsetPerfList and read with one shared index, so both lists need
    /// the same length and order.
    /// </summary>
    public List<Vector3> initOffsetPerfList = [];
    public List<Vector3> minOffsetPerfList = [];
    /// <summary>
    /// How far behind the arrow the follow ends, along z; ResetBridleParam replaces it according to
    /// the target's distance.
    /// </summary>
    public float distLastBtwCameraAndArrow = 2.5f;
    public Vector3 curOffset;
    public Camera? curCamera;
    public SceneObject? arrow;
    public Vector3 initLocalposShootCamera;
    public bool isCameraToBridleMoving;
    public Vector3 vectorMove;
    public float timeSmooth = 0.5f;
    public Vector3 startPostionCamera;
    public bool isCameraGoAhead;

    /// <summary>Set with the go-ahead flag at every draw preparation.</summary>
    public bool isCameraBackStart;
    /// <summary>
    /// Timer shared by CameraBack and FlyIn, each of which zeroes it on its first step; the two
    /// flights must not overlap.
    /// </summary>
    public float backLastTime;

    /// <summary>Degrees per second the camera turns toward the arrow.</summary>
    public float defRotation = 12000;
    public float viewBrideLastTime;
    public float brideGoAheadTime;
    public Quaternion shootCameraStartRatation = Quaternion.Identity;
    public bool isTurnPrepare;
    /// <summary>
    /// Offset from arrow to camera at release, from which CamerShootForestProc starts its blend.
    /// </summary>
    public Vector3 forestStartPos;
    public Vector3 moveToCntStartPos,
        moveToCntEndPos;
    public Vector3 backStartPos,
        backEndPos;
    public bool isFollowArrowTimeOver;
    public Vector3 aimStartPos,
        aimTargetPos;

    /// <summary>
    /// One curve from (0, 0) to (1, 1), so eased movements still begin and end exactly at their
    /// endpoints.
    /// </summary>
    static AnimationCurve Ease01() => AnimationCurve.EaseInOut(0, 0, 1, 1);

    Transform? Cam => shootCamera?.Transform;

    ShooterManager? CurShooter => gameControl?.shooterManager;

    /// <summary>
    /// Finds the game control and the first shooter's camera through the scene's initialiser, then
    /// clears the movement flags. gameControl keeps its earlier value if the lookup fails, while
    /// shootCamera becomes null if the shooter or its AimCamera child is missing.
    /// </summary>
    public void Init()
    {
        ReadConfData();
        var test = Transform.Find("TestCamera");
        if (test != null)
            SceneObject.Destroy(test.SceneObject);
        senceInitor ??= SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        gameControl = senceInitor?.gameController?.GetComponent<GameControl>() ?? gameControl;
        var shooter = senceInitor?.GetShooter(0);
        shootCamera = shooter?.Transform.Find("AimCamera")?.SceneObject.GetComponent<Camera>();
        ResetViewField();
        isCameraToBridleMoving =
            isCameraBack =
            isTurnPrepare =
            isFollowArrow =
            isFollowArrowOver =
                false;
        curCamera = shootCamera;
    }

    /// <summary>
    /// Set in Start once a camera exists; until then LateUpdate does nothing.
    /// </summary>
    bool started;

    protected override void Start()
    {
        if (shootCamera == null)
            return;
        started = true;
        shootCameraStartRatation = shootCamera.Transform.Rotation;
        gameControl?.ResetShootCameraPostion();
        arrow = CurShooter?.GetCurArrow();
        ResetBridleParam();
    }

    public void ReadConfData()
    {
        var x = GameConfig.offsetCameraForStartShoot.X;
        // The side offset is drawn anew between x and a quarter of x on the opposite side: with x
        // = -2 the range is -2 to 0.5. The y and z values stay as configured.
        offset = GameConfig.offsetCameraForStartShoot with { X = Rng.Range(x, -0.25f * x) };
    }

    public void ResetViewField()
    {
        if (shootCamera != null)
            shootCamera.FieldOfView = GameConfig.viewOfShootCamare;
    }

    /// <summary>
    /// Works out the rest rotation from the shooter's own angles. Angles of 180 and above count as
    /// turns the other way; inside the limits the result is 0, beyond them the lag is taken off
    /// toward 0. With a limit of 350 and a lag of 10, y = 355 gives 0 and y = 345 gives 355. When
    /// isSet is false just the stored rotation changes, and CameraBack can turn to it gradually.
    /// </summary>
    public void ResetShootCameraStartRatation(bool isSet)
    {
        var s = CurShooter?.Transform;
        if (s == null)
            return;
        var e = s.EulerAngles;
        var lag = GameConfig.maxDownAimStaticRotation;
        float y =
            e.Y >= 180
                ? (e.Y > GameConfig.maxLeftStaticRotation ? 0 : e.Y + lag)
                : (e.Y < GameConfig.maxRightAimStaticRotation ? 0 : e.Y - lag);
        float x =
            e.X >= 180
                ? (e.X > GameConfig.maxUpAimStaticRotation ? 0 : e.X + lag)
                : (e.X < GameConfig.maxDownAimStaticRotation ? 0 : e.X - lag);
        shootCameraStartRatation = Euler.ToQuaternion(x, y, e.Z);
        if (isSet && Cam != null)
            Cam.Rotation = shootCameraStartRatation;
    }

    /// <summary>
    /// Stores the world position that FlyIn flies to. It has to be refreshed after the shooter
    /// changes or moves; if AimOffsetObj is not found, the previous position stays in use.
    /// </summary>
    public void ResetAimOffset()
    {
        aimOffsetObj = CurShooter?.Transform.Find("AimOffsetObj")?.SceneObject;
        if (aimOffsetObj != null)
            aimOffset = aimOffsetObj.Transform.Position;
    }

    public void ResetShootCameraPostionForCourseAndRush()
    {
        // Refresh first, because the camera is placed straight at aimOffset.
        ResetAimOffset();
        if (Cam != null)
            Cam.Position = aimOffset;
    }

    public void ResetShootCameraPostion() => gameControl?.ResetShootCameraPostion();

    public void ResetShootCameraPosForChangeTurn() =>
        gameControl?.ResetShootCameraPostionForChangeTurn();

    static bool IsDuelMode() =>
        GameDataManager.gameMode is GameMode.classicsolo or GameMode.round or GameMode.classicOline;

    /// <summary>
    /// Prepares the camera for the next shot: clearing the flags lets the next push-in and flight
    /// back record fresh endpoints.
    /// </summary>
    public void ResetShootCamera()
    {
        isCameraBack = isCameraGoAhead = isCameraToBridleMoving = false;
        if (Cam != null && CurShooter != null)
        {
            if (IsDuelMode())
            {
                // The local position is saved and written back around the change of parent, so the
                // camera sits to the new shooter exactly as it sat to the former one.
                var local = Cam.LocalPosition;
                Cam.SetParent(CurShooter.Transform, false);
                Cam.LocalPosition = local;
            }
            else
                Cam.LocalPosition = initLocalposShootCamera;
        }
        arrow = CurShooter?.GetCurArrow();
        // Runs last, so the local position used above is the one stored by the previous call of
        // ResetBridleParam.
        ResetBridleParam();
    }

    /// <summary>
    /// Leaves a request that LateUpdate picks up in a result status; FollowArrowOver then clears
    /// it, so one notice advances the status once.
    /// </summary>
    public void NoticeArrowOver() => isFollowArrowOver = true;

    /// <summary>
    /// Clears the same follow state as FollowArrowOver but leaves the shoot status alone.
    /// </summary>
    public void ResetRoundParam()
    {
        isFollowArrow = false;
        isFollowArrowOver = false;
        curOffset = Vector3.Zero;
        timeShooting = lastTimeShooting = 0;
        isFollowArrowTimeOver = false;
    }

    public void ChangeCamera() => curCamera = shootCamera;

    public Camera? GetCurCamera() => curCamera;

    /// <summary>
    /// Compares the side offset last used with the end offset of the perfect follow, so it has
    /// meaning during that follow, where x runs from initOffsetPerf.X to minOffsetPerf.X.
    /// </summary>
    public bool CheckIsArriveShootingCenter() => curOffset.X <= minOffsetPerf.X;

    /// <summary>
    /// Refreshes what depends on the current shooter and target: the camera's home position, the
    /// perfect-shot offsets and the final follow distance. Call it again when either of them
    /// changes.
    /// </summary>
    public void ResetBridleParam()
    {
        aimOffsetObj = CurShooter?.Transform.Find("AimOffsetObj")?.SceneObject ?? aimOffsetObj;
        if (aimOffsetObj != null)
            initLocalposShootCamera = aimOffsetObj.Transform.LocalPosition;
        // A missing target counts as distance 0 and so as near: distances up to and including 10
        // end the follow 4.5 behind the arrow, longer ones use the configured value.
        var d = gameControl?.targetsControl?.GetCurBridle()?.Transform.Position.Z ?? 0;
        PerfectOffsets.Fill(d, IsDuelMode(), initOffsetPerfList, minOffsetPerfList);
        distLastBtwCameraAndArrow = d <= 10 ? 4.5f : GameConfig.distLastBtwCameraAndArrow;
    }

    // ---- per-frame dispatch ----

    protected override void LateUpdate()
    {
        if (gameControl == null || !started)
            return;
        switch (gameControl.getShootStatus())
        {
            case ShootStatus.aiming:
                CameraGoAhead();
                break;
            case ShootStatus.shooting:
                FollowOwnArrow();
                break;
            case ShootStatus.showResult:
            case ShootStatus.otherShowResult:
                // The follow state is cleared before looking at the hit, and just in the frame
                // that finds the notice set.
                if (isFollowArrowOver)
                    FollowArrowOver();
                LookatTarget();
                break;
            case ShootStatus.moveToBridleCenter:
            case ShootStatus.otherMoveToBridleCenter:
                // After a miss there is nothing to fly to, so the round is judged at once.
                if (gameControl.isHitBridle)
                    CameraViewArrow();
                else
                    gameControl.JudegeFinishOrGoNextRound();
                break;
            case ShootStatus.finish:
                isCameraBack = false;
                break;
            case ShootStatus.otherShooting:
                if (
                    GameDataManager.gameMode == GameMode.classicOline
                    && gameControl.shootResult == ShootResult.perfecet
                )
                    CameraFollowPerfectArrow();
                else
                    CameraFollowArrowProc();
                break;
        }
    }

    /// <summary>
    /// Chooses the follow for the player's own arrow. Duel modes use a follow that is placed from
    /// the arrow with a fixed side offset, the others one that moves the arrow's followObj child.
    /// Modes that reach the default case get the ordinary follow even for a perfect shot.
    /// </summary>
    void FollowOwnArrow()
    {
        var perfect = gameControl!.shootResult == ShootResult.perfecet;
        switch (GameDataManager.gameMode)
        {
            case GameMode.classicsolo or GameMode.round or GameMode.classicOline:
                if (perfect)
                    CameraFollowPerfectArrow();
                else
                    CameraNormalFollowArrowClassicProc();
                break;
            case GameMode.train or GameMode.mission or GameMode.drawPrize:
                if (perfect || gameControl.IsLastArrowHitTarget())
                    CameraFollowPerfectArrow();
                else
                    CameraFollowArrowProc();
                break;
            case GameMode.course:
                if (perfect)
                    CameraFollowPerfectArrow();
                else
                    CameraFollowArrowProc();
                break;
            default:
                CameraFollowArrowProc();
                break;
        }
    }

    /// <summary>Turns the camera toward the arrow at the camera's turning rate.</summary>
    public void LookatTarget()
    {
        if (Cam == null || arrow == null)
            return;
        // With the camera exactly on the arrow there is no direction to look in, so the rotation
        // is left as it is.
        var dir = MathEx.Normalize(arrow.Transform.Position - Cam.Position);
        if (dir == Vector3.Zero)
            return;
        // At 12000 degrees per second a frame of 1/60 s allows 200 degrees, more than any turn
        // needs, so at that rate the camera points at the arrow within one frame.
        Cam.Rotation = MathEx.RotateTowards(
            Cam.Rotation,
            MathEx.LookRotation(dir),
            defRotation * Time.DeltaTime
        );
    }

    /// <summary>
    /// Pushes the camera 0.2 forward in local space while aiming and then holds it there. The first
    /// call just records the endpoints; time starts to count on the next one.
    /// </summary>
    void CameraGoAhead()
    {
        if (Cam == null || shootCamera == null)
            return;
        if (!isCameraGoAhead)
        {
            isCameraGoAhead = true;
            aimStartPos = Cam.LocalPosition;
            aimTargetPos = aimStartPos + new Vector3(0, 0, 0.2f);
            brideGoAheadTime = 0;
            return;
        }
        // Capping the timer keeps k within 0 to 1, so neither position nor zoom overshoots during
        // a long aim.
        brideGoAheadTime = MathF.Min(
            brideGoAheadTime + Time.DeltaTime,
            GameConfig.timeCameraGoAhead
        );
        var k = brideGoAheadTime / GameConfig.timeCameraGoAhead;
        Cam.LocalPosition = Vector3.Lerp(aimStartPos, aimTargetPos, k);
        if (gameControl != null && gameControl.IsSightWork())
        {
            var target = gameControl.isBoomin
                ? GameConfig.maxAimView
                : GameConfig.aimViewOfShootCamare
                    - EquipDataManager.GetEquipPropData(
                        EquipDataManager.GetCurEquipData(EquipType.sight),
                        PropType.zoomin
                    );
            // Narrows the view from 60 to the target along with the push-in: with a target of 40,
            // k = 0.5 gives 50. The sight's zoom value lowers the target unless isBoomin selects
            // maxAimView.
            shootCamera.FieldOfView = 60 - k * (60 - target);
        }
    }

    /// <summary>
    /// Ends the follow and asks for the next status. The notice is cleared here, so the request is
    /// not repeated on the next frame.
    /// </summary>
    void FollowArrowOver()
    {
        isFollowArrow = false;
        isFollowArrowOver = false;
        curOffset = Vector3.Zero;
        timeShooting = lastTimeShooting = 0;
        isFollowArrowTimeOver = false;
        gameControl?.ChangeShootStatutsDelay();
    }

    /// <summary>
    /// Flies the camera to a point beside the arrow that hit, keeping it in view. The end point is
    /// fixed on the first call, and the status change is requested there too, once per flight.
    /// </summary>
    void CameraViewArrow()
    {
        if (Cam == null || arrow == null)
            return;
        if (!isCameraToBridleMoving)
        {
            moveToCntStartPos = Cam.Position;
            moveToCntEndPos = arrow.Transform.Position + GameConfig.offsetViewAfterHitBridle;
            viewBrideLastTime = 0;
            isCameraToBridleMoving = true;
            gameControl?.ChangeShootStatutsDelay();
        }
        // The flight ends timeSmooth before timeWhenMoveCnt is up, and the camera then rests: 2 s
        // with 0.5 s of smoothing gives 1.5 s of movement. The configured time has to be longer
        // than timeSmooth.
        var d = GameConfig.timeWhenMoveCnt - timeSmooth;
        viewBrideLastTime = MathF.Min(viewBrideLastTime + Time.DeltaTime, d);
        Cam.Position = Vector3.Lerp(moveToCntStartPos, moveToCntEndPos, viewBrideLastTime / d);
        LookatTarget();
    }

    /// <summary>
    /// Ends the view of the hit if one is running, otherwise makes one step of the flight back, so
    /// callers repeat it each frame until the camera is home.
    /// </summary>
    public void GotoNextRound()
    {
        if (isCameraToBridleMoving)
        {
            ViewBridleOver();
            return;
        }
        CameraBack();
    }

    void ViewBridleOver()
    {
        // Cleared before gotoNextRound is called, so that a further GotoNextRound goes on to the
        // flight back instead of ending the view again.
        isCameraToBridleMoving = false;
        // In aim view mode 1 the camera is left turned and CameraBack brings it round; in other
        // modes it snaps to the shooter's direction.
        if (GameConfig.aimViewMode == 1)
            ResetShootCameraStartRatation(false);
        else if (Cam != null)
            Cam.LocalRotation = Quaternion.Identity;
        gameControl?.ChangeShootStatutsDelay();
        gameControl?.gotoNextRound();
    }

    /// <summary>
    /// One frame of the flight from where the camera is to its home at the bow, eased by curveBack.
    /// The home is turned into a world position on the first call and is not updated if the shooter
    /// moves later.
    /// </summary>
    void CameraBack()
    {
        if (Cam == null || CurShooter == null || gameControl == null)
            return;
        if (!isCameraBack)
        {
            backStartPos = Cam.Position;
            backEndPos = CurShooter.Transform.TransformPoint(initLocalposShootCamera);
            backLastTime = 0;
            isCameraBack = true;
        }
        // Arrival is 0.2 s before the round pause ends: a pause of 1.2 s gives a flight of 1 s.
        // The pause has to exceed 0.2 s.
        var d = gameControl.timeBtwRound - 0.2f;
        backLastTime = MathF.Min(backLastTime + Time.DeltaTime, d);
        var k = curveBack.Evaluate(backLastTime / d);
        Cam.Position = Vector3.Lerp(backStartPos, backEndPos, k);
        if (GameConfig.aimViewMode == 1)
            Cam.Rotation = MathEx.RotateTowards(
                Cam.Rotation,
                shootCameraStartRatation,
                600 * Time.DeltaTime
            );
    }

    /// <summary>
    /// Makes one step of the fly-in for the current mode and is repeated by the caller; modes not
    /// listed are left untouched.
    /// </summary>
    public void ShowPlayerTurn()
    {
        switch (GameDataManager.gameMode)
        {
            case GameMode.train or GameMode.mission or GameMode.drawPrize:
                ShowSinglePalyerTurn();
                break;
            case GameMode.classicsolo:
                ShowClassicPalyerTurn();
                break;
            case GameMode.round:
                ShowRoundPalyerTurn();
                break;
        }
    }

    /// <summary>
    /// One frame of the flight to aimOffset; returns true when the flight time is used up. The
    /// caller has to clear isTurnPrepare then, otherwise the next turn keeps the full timer and
    /// ends at once. Without a camera it returns false.
    /// </summary>
    bool FlyIn()
    {
        if (Cam == null)
            return false;
        if (!isTurnPrepare)
        {
            startPostionCamera = Cam.Position;
            vectorMove = aimOffset - startPostionCamera;
            backLastTime = 0;
            isTurnPrepare = true;
        }
        // The cap makes the timer equal the full time on the last step, which ends the test below.
        backLastTime = MathF.Min(backLastTime + Time.DeltaTime, GameConfig.timeTurnToPlayer);
        Cam.Position =
            startPostionCamera
            + vectorMove * curveBack.Evaluate(backLastTime / GameConfig.timeTurnToPlayer);
        if (backLastTime < GameConfig.timeTurnToPlayer)
            return false;
        // Lands exactly on the target, whatever rounding or the curve's last value would give.
        Cam.Position = aimOffset;
        return true;
    }

    public void ShowSinglePalyerTurn()
    {
        if (!FlyIn() || gameControl == null)
            return;
        gameControl.environmentManager?.resetWindForce(gameControl.isNoWind, false);
        gameControl.setShootStatus(ShootStatus.idle);
        isTurnPrepare = false;
        // A countdown starts once the camera has arrived, so the flight costs the player no time.
        // Mission mode reads the time from the game control, train mode from the level data.
        if (GameDataManager.gameMode == GameMode.mission && gameControl.cutDownTime > 0)
            gameControl.isCutDown = true;
        if (
            GameDataManager.gameMode == GameMode.train
            && (GameDataManager.GetGameLevData()?.cutDownTime ?? 0) > 0
        )
            gameControl.isCutDown = true;
    }

    public void ShowClassicPalyerTurn() => DuelTurn(false);

    public void ShowRoundPalyerTurn() => DuelTurn(true);

    /// <summary>
    /// A duel turn's fly-in: the targets move again and the turn is shown; at the end the aim timer restarts, the wind
    /// is drawn and the shooter at the line starts idle, or the computer's draw begins.
    /// </summary>
    void DuelTurn(bool round)
    {
        if (gameControl is not ClassicControl duel)
            return;
        var ui = gameControl.GetGameUi() as ClassicUiManager;
        // One-time preparation. It has to stay ahead of FlyIn, which sets isTurnPrepare in the
        // same call.
        if (!isTurnPrepare)
        {
            // Classic mode sets the targets moving before the turn is shown, round mode after it.
            if (!round)
                gameControl.targetsControl?.ResumeTargetsMove();
            ui?.ShowPlayerTurn();
            ui?.btnFace?.SetActive(true);
            if (Cam != null)
                Cam.Rotation = shootCameraStartRatation;
            if (round)
                gameControl.targetsControl?.ResumeTargetsMove();
            duel.CheckLeadTooMuch();
            if (CurShooter is { isSelf: true })
                ui?.gameface?.CheckReplyPlayerFace();
        }
        if (!FlyIn())
            return;
        // From here on the code runs in the single step in which the camera arrives, so the aim
        // time starts at zero with the view in place.
        gameControl.aimTime = 0;
        gameControl.isTimeCritical = false;
        ui?.StartReflushAimTime();
        if (round)
            gameControl.environmentManager?.resetWindForce(
                gameControl.isNoWind,
                gameControl.IsHideWind()
            );
        else
            gameControl.environmentManager?.resetWindForce(false, false);
        gameControl.gameUiManager?.ShowPauseBtn();
        // Used just for the opening turn, when the status is still showSence: 1 lets the player
        // begin, any other value the opponent. Missing match data counts as 1.
        var self = round
            ? RoundDataManager.GetCurRoundData()?.self ?? 1
            : ClassicDataManager.GetCurClassicData()?.self ?? 1;
        switch (gameControl.getShootStatus())
        {
            case ShootStatus.selfTurn:
                gameControl.setShootStatus(ShootStatus.idle);
                break;
            case ShootStatus.otherTurn:
                gameControl.setShootStatus(ShootStatus.otherIdle);
                duel.OtherDrawIdleProc();
                break;
            case ShootStatus.showSence when self == 1:
                gameControl.setShootStatus(ShootStatus.idle);
                break;
            case ShootStatus.showSence:
                gameControl.setShootStatus(ShootStatus.otherIdle);
                duel.OtherDrawIdleProc();
                break;
        }
        // Both the camera's and the duel's flags are released, so the next turn prepares afresh.
        isTurnPrepare = false;
        duel.isTurnPrepare = false;
    }

    /// <summary>
    /// Flies in without touching status, wind or timer; IsCameraShowTurnFinish tells when the
    /// flight is done.
    /// </summary>
    public void ShowClassicOnlinePalyerTurn()
    {
        if (!isTurnPrepare && Cam != null)
            Cam.Rotation = shootCameraStartRatation;
        if (FlyIn())
            isTurnPrepare = false;
    }

    /// <summary>
    /// Reads the timer that CameraBack also uses, so ask after FlyIn has begun the current turn.
    /// </summary>
    public bool IsCameraShowTurnFinish() => backLastTime >= GameConfig.timeTurnToPlayer;

    // ---- the arrow follow ----

    /// <summary>Places the camera by the flying arrow; it is drawn along with the arrow, wherever the arrow is
    /// drawn between its flight steps.</summary>
    void PlaceByArrow(Vector3 position)
    {
        if (Cam == null)
            return;
        Cam.Position = position;
        if (arrow != null)
            Cam.FollowDrawn(arrow.Transform);
    }

    /// <summary>
    /// Flight time as the z distance to the target divided by the z speed: 30 at speed 60 gives 0.5
    /// s. Missing objects or zero speed give 0, and CameraFollowArrowProc and
    /// CameraFollowPerfectArrow then just turn the camera.
    /// </summary>
    public float CalShootingTime(Vector3 speed)
    {
        var face = gameControl?.bridleManager;
        var a = CurShooter?.GetCurArrow();
        timeShooting =
            face == null || a == null || speed.Z == 0
                ? 0
                : (face.Transform.Position.Z - a.Transform.Position.Z) / speed.Z;
        return timeShooting;
    }

    /// <summary>
    /// A fixed time in place of CalShootingTime; a following halving makes it 0.2, and the two-part
    /// perfect follow again lasts 0.4 s.
    /// </summary>
    public void SetShootingTimeWhenPerfect() => timeShooting = 0.4f;

    /// <summary>
    /// Starts the ordinary follow.
    /// </summary>
    public bool CalCameraToBridleSpeed()
    {
        isFollowArrow = true;
        arrow = CurShooter?.GetCurArrow() ?? arrow;
        LookatTarget();
        var follow = arrow?.Transform.Find("followObj");
        // Puts the arrow's followObj where the camera is, so CameraFollowArrowProc continues from
        // there without a jump in x and y.
        if (follow != null && Cam != null)
            follow.Position = Cam.Position;
        if (Cam != null && arrow != null)
            forestStartPos = Cam.Position - arrow.Transform.Position;
        return true;
    }

    /// <summary>
    /// Starts the perfect follow by jumping the camera to a randomly chosen offset from the arrow.
    /// Empty lists give a zero offset.
    /// </summary>
    public void CalCameraToBridlePerfSpeed()
    {
        arrow = CurShooter?.GetCurArrow() ?? arrow;
        var i = Rng.Range(0, initOffsetPerfList.Count);
        initOffsetPerf = initOffsetPerfList.Count > 0 ? initOffsetPerfList[i] : Vector3.Zero;
        minOffsetPerf = minOffsetPerfList.Count > 0 ? minOffsetPerfList[i] : Vector3.Zero;
        isFollowArrow = true;
        if (Cam != null && arrow != null)
            PlaceByArrow(arrow.Transform.Position + initOffsetPerf);
        LookatTarget();
        if (gameControl != null)
            gameControl.startTime = Time.SinceStart;
        lastTimeShooting = 0;
        // CameraFollowPerfectArrow runs for twice this value, so 0.8 s becomes an approach of 0.4
        // s and a retreat of 0.4 s. Each call halves again, so the time has to be set anew for
        // each shot.
        timeShooting *= 0.5f;
        isFollowArrowTimeOver = false;
    }

    /// <summary>
    /// Starts the timing of a perfect follow but leaves the camera in place, recording its offset
    /// for CamerShootForestProc.
    /// </summary>
    public void CalCameraToClassicBridlePerfSpeed()
    {
        isFollowArrow = true;
        LookatTarget();
        if (gameControl != null)
            gameControl.startTime = Time.SinceStart;
        lastTimeShooting = 0;
        timeShooting *= 0.5f;
        isFollowArrowTimeOver = false;
        if (Cam != null && arrow != null)
            forestStartPos = Cam.Position - arrow.Transform.Position;
    }

    public void CamerShootForestProc()
    {
        if (Cam == null || arrow == null || gameControl == null)
            return;
        // The fraction comes from the game control's own timer; at 1 the camera is at offset,
        // where CameraNormalFollowArrowClassicProc begins.
        var f = gameControl.shootForestLastTime / GameConfig.shootForestTime;
        curOffset = Vector3.Lerp(forestStartPos, offset, f);
        PlaceByArrow(arrow.Transform.Position + curOffset);
        LookatTarget();
    }

    void CameraFollowArrowProc()
    {
        // The time already spent in the forest part is taken off. If nothing is left, the camera
        // is turned but not moved.
        var t = timeShooting - GameConfig.shootForestTime;
        lastTimeShooting = MathF.Min(lastTimeShooting + Time.DeltaTime, t);
        var follow = arrow?.Transform.Find("followObj");
        if (!isFollowArrowTimeOver && follow != null && Cam != null && t > 0)
        {
            var s = GameConfig.offsetCameraForStartShoot.Z;
            curOffset = follow.LocalPosition;
            // Only z is moved, inside the arrow's local space: with s = -1 and a last distance of
            // 2.5 it goes from -1 to -1.5.
            curOffset.Z = MathEx.LerpUnclamped(
                s,
                -distLastBtwCameraAndArrow - s,
                shootingSmoothCurv.Evaluate(lastTimeShooting / t)
            );
            follow.LocalPosition = curOffset;
            PlaceByArrow(follow.Position);
            // The exact comparison works because the timer was capped to t itself.
            if (lastTimeShooting == t)
                isFollowArrowTimeOver = true;
        }
        LookatTarget();
    }

    void CameraNormalFollowArrowClassicProc()
    {
        if (Cam == null || arrow == null)
            return;
        // The timer is not capped here, and the camera is placed from the arrow on every call, so
        // it stays with the arrow after the curve has ended.
        lastTimeShooting += Time.DeltaTime;
        curOffset = new Vector3(
            offset.X,
            offset.Y,
            MathEx.LerpUnclamped(
                offset.Z,
                -distLastBtwCameraAndArrow,
                shootingSmoothCurv.Evaluate(lastTimeShooting / (timeShooting - 0.05f))
            )
        );
        PlaceByArrow(arrow.Transform.Position + curOffset);
        LookatTarget();
    }

    /// <summary>
    /// Closes in on the arrow during the first t seconds, then drops back during the next t. With a
    /// starting z of -3 and t = 0.4, z is -1.55 at 0.2 s, -0.1 at 0.4 s and the full last distance
    /// behind at 0.8 s.
    /// </summary>
    void CameraFollowPerfectArrow()
    {
        var t = timeShooting;
        var e = MathF.Min(lastTimeShooting + Time.DeltaTime, 2 * t);
        lastTimeShooting = e;
        if (!isFollowArrowTimeOver && Cam != null && arrow != null && t > 0)
        {
            var z =
                e <= t
                    ? MathEx.LerpUnclamped(initOffsetPerf.Z, -0.1f, e / t)
                    : MathEx.LerpUnclamped(
                        -0.1f,
                        -distLastBtwCameraAndArrow,
                        shootingSmoothCurv.Evaluate((e - t) / t)
                    );
            // Stops at 1 after the first half, so x and y hold their end values while the camera
            // drops back.
            var k = MathF.Min(t, e) / t;
            curOffset = new Vector3(
                MathEx.LerpUnclamped(initOffsetPerf.X, minOffsetPerf.X, k),
                MathEx.LerpUnclamped(initOffsetPerf.Y, minOffsetPerf.Y, k),
                z
            );
            PlaceByArrow(arrow.Transform.Position + curOffset);
            if (lastTimeShooting == 2 * t)
                isFollowArrowTimeOver = true;
        }
        LookatTarget();
    }
}
