/*
 * Runs one turn of an online match, driven from two sides by the shot status and by Room.state. On
 * the own turn a touch starts the aim, the release launches the arrow, and a hit or miss is
 * scored, with each step sent to the server and re-sent while the room state shows it unanswered.
 * On the opponent's turn the same room states lead the replay: follow the received rotation,
 * settle on the release pose, launch a matching arrow, then show the score that came from the
 * server. The per-status methods add up Time.DeltaTime and poll, so they expect to be called once
 * per frame, while coroutines handle the waits and the acknowledgements. A status change is what
 * stops most steps from running twice, so set the status together with the work it guards.
 */
using System.Collections;
using Brenvale.Protocol;

namespace Brenvale.Game;

// One turn of the online duel: the own shot reported to the server step by step, and the opponent's replayed.
public partial class ClassicOnlineControl
{
    // ---- targets ----

    public override void CreateTargets()
    {
        // With no level data loaded the layout falls back to a stationary target instead of asking
        // for the current level.
        var type =
            Data.classicLevDatas.Count > 0
                ? Data.GetCurLevData().bridleMoveType
                : TargetType.stationary;
        var online = TargetsControl.CreateLayout<ClassicOnlineTargetControl>(type);
        if (online == null)
            return;
        // gameControl is assigned before Init so that anything Init reaches through it already
        // finds this match.
        online.gameControl = this;
        targetsControl = online;
        online.Init();
    }

    /// <summary>
    /// Prepares the target side of a new turn. The targets are assigned first because outBridleZ is
    /// built on the z of the bridle chosen there: a face at z 10 with an outRange of 2 and an arrow
    /// capsule 1 high gives 13. Any missing part counts as 0.
    /// </summary>
    public override void ResetCurBridle()
    {
        AssignTurnTargets();
        CalArrowImplus(GetBridleDesignDistance());
        var capsule = shooterManager?.GetCurArrow()?.GetComponentInChildren<CapsuleCollider>();
        outBridleZ =
            (bridle?.Transform.Position.Z ?? 0)
            + (targetsControl?.outRange ?? 0)
            + (capsule?.Height ?? 0);
    }

    /// <summary>The target of the player at the line counts; the other is marked as banned.</summary>
    void AssignTurnTargets()
    {
        if (targetsControl == null)
            return;
        bridle = targetsControl.GetCurBridle();
        // The manager may sit on the face itself or on a child, and the true lets the search
        // include inactive children.
        bridleManager =
            bridle?.GetComponent<BridleManager>()
            ?? bridle?.GetComponentInChildren<BridleManager>(true);
        otherBridle = targetsControl.GetOtherBridle();
        Ban(bridle)?.SetActive(false);
        Ban(otherBridle)?.SetActive(true);
    }

    /// <summary>
    /// Climbs from the face through its parents and returns the first "ban" child met, so the
    /// nearest one wins. Returns null for a null face or when no ancestor has one, which callers
    /// skip with ?.
    /// </summary>
    static SceneObject? Ban(SceneObject? face)
    {
        for (var t = face?.Transform; t != null; t = t.Parent)
            if (t.Find("ban") is { } ban)
                return ban.SceneObject;
        return null;
    }

    // ---- the own shot ----

    bool IsUiHeld() => gameUiManager != null && gameUiManager.isGameUiClick;

    /// <summary>
    /// Without a shooter this is false, so callers take the opponent's branch.
    /// </summary>
    bool OwnTurn() => shooterManager != null && shooterManager.isSelf;

    public override void IdleProc()
    {
        // In a shoot-off the heartbeat beats while the shooter waits to draw.
        if (Data.set > 3 && !isPlayHeartBeat)
        {
            // Set before the routine starts, so later frames of the same wait do not start a
            // second beat.
            isPlayHeartBeat = true;
            StartRoutine(PlayHeartBeat());
        }
        if (CheckTimeOut() || IsUiHeld())
            return;
        if (
            Input.GetMouseButtonDown(0)
            || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        )
        {
            beginShoot();
            // This send is counted as the first attempt, and the room state moves to GoAim locally
            // so that the later status methods know the aim is still unanswered and re-send it.
            aimSyncTime = OnlineTime;
            aimSyncCount = 1;
            Room.state = RoomState.Game_State_GoAim;
            Send(GameMsgId.Msg_GoAim);
        }
    }

    /// <summary>
    /// Ends at the first one-second wake-up after isPlayHeartBeat is cleared, which shoot() does on
    /// release.
    /// </summary>
    IEnumerator PlayHeartBeat()
    {
        while (isPlayHeartBeat)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.heartbeat);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// The time and count are passed by ref because the resend rule keeps its progress in them
    /// between frames. A false result tells the caller to stop, as aimBeforeShoot does.
    /// </summary>
    bool ResendGoAim() =>
        CheckRepeatSyncStateOrTimeout(
            GameMsgId.Msg_GoAim,
            NetFailType.netError,
            ref aimSyncTime,
            ref aimSyncCount
        );

    public override void DrawArrow()
    {
        if (CheckTimeOut() || IsUiHeld())
            return;
        shooterManager?.DrawArrow();
        // The draw goes on while GoAim is unanswered; only the message is repeated.
        if (OwnTurn() && Room.state == RoomState.Game_State_GoAim)
            ResendGoAim();
    }

    /// <summary>
    /// Stores the first aim rotation before sending it and starts the interval that aimBeforeShoot
    /// measures for the following updates.
    /// </summary>
    public override void DrawFinish()
    {
        setShootStatus(ShootStatus.aiming);
        UpdatPlayerAimRotation(false);
        aimmingRec = TimeManager.GetInstance().GetOnlineGameTime();
        Send(GameMsgId.Msg_Aimming);
    }

    public override void aimBeforeShoot()
    {
        if (CheckTimeOut())
            return;
        // While GoAim is unanswered the resend runs first, and a false result skips even the
        // release check for this frame.
        if (Room.state == RoomState.Game_State_GoAim && !ResendGoAim())
            return;
        if (
            Input.GetMouseButtonUp(0)
            || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        )
        {
            shoot();
            return;
        }
        var now = TimeManager.GetInstance().GetOnlineGameTime();
        // Rotation updates are limited to one per onlineDeltaTime. aimmingRec moves to the current
        // time rather than by a fixed step, so a long frame leads to one update and not a burst.
        if (now - aimmingRec >= GameConfig.onlineDeltaTime)
        {
            UpdatPlayerAimRotation(false);
            Send(GameMsgId.Msg_Aimming);
            aimmingRec = now;
        }
    }

    /// <summary>
    /// Copies the shooter's rotation into the match data for the player of the turn, with the
    /// identity rotation when there is no shooter. isShot marks the release rotation as opposed to
    /// an aim update.
    /// </summary>
    public void UpdatPlayerAimRotation(bool isShot)
    {
        var q = shooterManager?.Transform.Rotation ?? Quaternion.Identity;
        Data.SetCurTurnPlayerRotation(
            new Rotation
            {
                X = q.X,
                Y = q.Y,
                Z = q.Z,
                W = q.W,
            },
            isShot
        );
    }

    /// <summary>
    /// Releases the own arrow. The velocity is applied before the arrow leaves its parent, and the
    /// release rotation and target time are stored before Msg_GoShot is sent. Without an arrow it
    /// returns early and sends nothing.
    /// </summary>
    public override void shoot()
    {
        // Reopens the guard that lets only the first contact of this arrow be scored in
        // SelfHitBridlePorc or SelfHitCollision.
        isFinishShot = false;
        shootForestLastTime = 0;
        isPreCalRings = false;
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        if (shooterManager == null || arrow == null)
            return;
        var arrowObj = arrow.GetComponent<ArrowObj>();
        arrowObj?.RecordEulerAngle(arrow.Transform.Forward);
        AddVelocityAndCalResultEvaluate();
        classicOnlineUi?.EndAimTime();
        targetsControl?.PauseMoveWaitRestore();
        // The arrow keeps its world pose while leaving the shooter, so later turning or resetting
        // of the shooter no longer moves it.
        arrow.Transform.SetParent(null, true);
        shooterManager.isArrowNew = false;
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.12f);
        shooterManager.ShowArrowEffect();
        MusicManager.PlaySoundWithEvent(SoundEvent.arrowShot);
        cameraManager?.ResetViewField();
        isPlayHeartBeat = false;
        if (shootResult == ShootResult.perfecet)
            arrowObj?.StartRotaion();
        UpdatPlayerAimRotation(true);
        // Holds the targets' move time at release, or 0 without targets. The replay of a shot
        // brings the targets to this same value before launching, so that the arrow meets them
        // where the shooter saw them.
        Data.shotStartTime = targetsControl?.GetMoveTime() ?? 0;
        shotSyncTime = OnlineTime;
        shotSyncCount = 0;
        Send(GameMsgId.Msg_GoShot);
    }

    /// <summary>
    /// Predicts the rings from the launch velocity and picks the next status. A shot good enough
    /// for the slow camera skips the forecast phase; any other enters it, with a prediction of 0 or
    /// less rated as outBridle.
    /// </summary>
    public override void CalResultEvaluate(Vector3 velocityShoot)
    {
        preRings = PreCalRingsWithOutRay(velocityShoot);
        var own = OwnTurn();
        if (IsShootWithSlowCamera(preRings))
        {
            shootResult = ShootResult.perfecet;
            setShootStatus(own ? ShootStatus.shooting : ShootStatus.otherShooting);
            return;
        }
        setShootStatus(ShootStatus.shootForecast);
        shootResult = preRings <= 0 ? ShootResult.outBridle : ShootResult.hitBridle;
    }

    /// <summary>
    /// Only classic targets qualify. The threshold is the face's own bullseye minimum, or the
    /// general one when no bridle manager was found.
    /// </summary>
    public override bool IsShootWithSlowCamera(float preRings) =>
        targetsControl?.family == TargetFamily.classic
        && preRings >= (bridleManager?.GetMinBulleye(0) ?? GameConfig.minBullEye);

    /// <summary>
    /// Shared by both players: it waits shootForestTime after launch, then moves to the flight
    /// status of whoever is shooting.
    /// </summary>
    public override void ShootForecast()
    {
        if (OwnTurn() && Room.state == RoomState.Game_State_GoAim)
            ResendGoAim();
        shootForestLastTime += Time.DeltaTime;
        if (shootForestLastTime >= GameConfig.shootForestTime)
        {
            shootForestLastTime = GameConfig.shootForestTime;
            setShootStatus(OwnTurn() ? ShootStatus.shooting : ShootStatus.otherShooting);
        }
        cameraManager?.CamerShootForestProc();
    }

    public override void ShootingProc()
    {
        // The steps are confirmed in order, so an unanswered aim is repeated before the shot.
        // GoShot is repeated only once the room has reached Aimming.
        if (Room.state == RoomState.Game_State_GoAim)
            ResendGoAim();
        else if (Room.state == RoomState.Game_State_Aimming)
            CheckRepeatSyncStateOrTimeout(
                GameMsgId.Msg_GoShot,
                NetFailType.netError,
                ref shotSyncTime,
                ref shotSyncCount
            );
        CheckArrowOutBridle();
        // The status is read again because the miss check above may just have ended the flight,
        // and the slow motion must not be applied after that.
        if (shootResult == ShootResult.perfecet && status == ShootStatus.shooting)
            TimeScaleChange();
    }

    public override void CheckArrowOutBridle()
    {
        if (ArrowPastTargets(shooterManager) is not { } arrow)
            return;
        // Makes ShowResultOver skip the move to the centre and go straight to waitFinishTurn.
        isHitBridle = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        if (OwnTurn())
        {
            // A miss shows a score of 0 but is recorded as −1 for both score and distance, which
            // keeps it apart from a real hit. On the opponent's turn nothing is recorded here,
            // since that score comes from the server.
            ScoreProc(0, -1, -1, 0);
            setShootStatus(ShootStatus.showResult);
            StartSendShotResult();
        }
        else
            setShootStatus(ShootStatus.otherShowResult);
        cameraManager?.NoticeArrowOver();
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        StartRoutine(ShowResultOver(GameConfig.timeWaitWhenOutBridle));
    }

    /// <summary>
    /// Scores the own arrow on its first contact; further contacts return at once until the next
    /// shoot(). The result wait depends on isHitBridle, with the longer course through the centre
    /// only for a hit.
    /// </summary>
    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        if (isFinishShot)
            return;
        isFinishShot = true;
        PlayScoreSound(score, precisionScore);
        ScoreProc(score, realScore, distWithCenter, precisionScore);
        setShootStatus(ShootStatus.showResult);
        cameraManager?.NoticeArrowOver();
        StartSendShotResult();
        StartRoutine(
            ShowResultOver(isHitBridle ? timeWhenshowResult : GameConfig.timeWaitWhenOutBridle)
        );
    }

    /// <summary>
    /// A contact that earns no ring ends the shot like a miss, with 0 shown and −1 recorded.
    /// </summary>
    public override void SelfHitCollision()
    {
        if (isFinishShot)
            return;
        isFinishShot = true;
        setShootStatus(ShootStatus.showResult);
        ScoreProc(0, -1, -1, 0);
        StartSendShotResult();
        StartRoutine(ShowResultOver(GameConfig.timeWaitWhenOutBridle));
    }

    void StartSendShotResult()
    {
        // Lets one sending routine run per result, however many paths report the end of the shot.
        if (isSendShotResult)
            return;
        isSendShotResult = true;
        StartRoutine(SendShotResultMsgDelay());
    }

    /// <summary>Sends the own result only once the server has confirmed the release.</summary>
    IEnumerator SendShotResultMsgDelay()
    {
        // Polls once per frame and gives up if the match ends first. Sending earlier would put the
        // result ahead of the release it belongs to.
        while (Room.state != RoomState.Game_State_Shooting)
        {
            if (status is ShootStatus.waitForOver or ShootStatus.gameOver)
                yield break;
            yield return null;
        }
        shotRsltSyncTime = OnlineTime;
        shotRsltSyncCount = 1;
        Send(GameMsgId.Msg_ShootResult);
    }

    /// <summary>
    /// Leads from the shown result to waitFinishTurn, for a hit by way of the centre view. The
    /// status is checked again after each wait, because a server result or the end of the match may
    /// have moved it on, and that newer status must stand.
    /// </summary>
    IEnumerator ShowResultOver(float delay)
    {
        yield return Wait.Seconds(delay);
        var own = status is ShootStatus.showResult;
        var other = status is ShootStatus.otherShowResult;
        if (!own && !other)
            yield break;
        if (!isHitBridle)
        {
            status = ShootStatus.waitFinishTurn;
            yield break;
        }
        status = own ? ShootStatus.moveToBridleCenter : ShootStatus.otherMoveToBridleCenter;
        yield return Wait.Seconds(GameConfig.timeWhenMoveCnt + GameConfig.timeAfterMoveCnt);
        if (status is ShootStatus.moveToBridleCenter or ShootStatus.otherMoveToBridleCenter)
            status = ShootStatus.waitFinishTurn;
    }

    /// <summary>Records the shot for the player of the turn, then the display shows it.</summary>
    public virtual void ScoreProc(int score, int realScore, float dist, float precisionScore)
    {
        // The recorded value is realScore, so a miss is stored as −1 while score may be 0.
        Data.RecordScore(Data.GetCurTurnPlayerId(), realScore, dist);
        ShowScoreProc(score, realScore, dist, precisionScore);
    }

    /// <summary>
    /// Updates the display only and records nothing, so the opponent's server score can pass
    /// through it too. score, dist and precisionScore are unused here but available to an override.
    /// </summary>
    public virtual void ShowScoreProc(int score, int realScore, float dist, float precisionScore)
    {
        classicOnlineUi?.RecordScore(shooterManager?.isSelf ?? true);
        gameUiManager?.showPoint(realScore, false);
    }

    public override void ShowResultProc()
    {
        // Ends any slow motion from a perfect shot before the result is shown.
        RestoreTimeScale();
        OwnResendChain();
    }

    public override void MoveToBridleCenter()
    {
        if (OwnTurn())
            OwnResendChain();
    }

    public override void WaitForFinishTurn()
    {
        if (OwnTurn())
            OwnResendChain();
        else
            CheckOpponentFinishShot(true);
        // Runs on each call for both players, after the pending message of the turn has been
        // handled.
        NextStepAfterTurn();
    }

    /// <summary>Re-sends the own turn's step that the server has not yet answered, and acknowledges its result.</summary>
    void OwnResendChain()
    {
        switch (Room.state)
        {
            case RoomState.Game_State_GoAim:
                ResendGoAim();
                break;
            case RoomState.Game_State_Aimming:
                CheckRepeatSyncStateOrTimeout(
                    GameMsgId.Msg_GoShot,
                    NetFailType.netError,
                    ref shotSyncTime,
                    ref shotSyncCount
                );
                break;
            case RoomState.Game_State_Shooting:
                // The room can reach Shooting while the arrow is still in the air; without this
                // check a result would be sent before there is one.
                if (shotRsltSyncTime > 0 || isSendShotResult)
                    CheckRepeatSyncStateOrTimeout(
                        GameMsgId.Msg_ShootResult,
                        NetFailType.netError,
                        ref shotRsltSyncTime,
                        ref shotRsltSyncCount
                    );
                break;
            // The acknowledgement goes out once here. Moving the room state on makes the next call
            // land in the case below, which only repeats it by the resend rule.
            case RoomState.Game_State_FinishShoot:
                shotRsltAckTime = OnlineTime;
                shotRsltAckCount = 1;
                Send(GameMsgId.Msg_SyncShotResultAck);
                Room.state = RoomState.Game_State_SyncShootResultAck;
                break;
            case RoomState.Game_State_SyncShootResultAck:
                CheckRepeatSyncStateOrTimeout(
                    GameMsgId.Msg_SyncShotResultAck,
                    NetFailType.netError,
                    ref shotRsltAckTime,
                    ref shotRsltAckCount
                );
                break;
        }
    }

    // ---- the opponent's turn ----

    public override void OtherIdle()
    {
        if (CheckOpponentTimeOut())
            return;
        CheckTouchWhenOtherTurn();
        if (Room.state == RoomState.Game_State_WaitAimming)
        {
            // Leaving the idle status keeps this branch from starting a second acknowledgement
            // routine on the next frame.
            status = ShootStatus.otherDrawArrow;
            StartRoutine(SendAimAckMsgAndCheckRepeat());
        }
    }

    /// <summary>A touch on the opponent's turn shows the not-your-turn mark near it.</summary>
    public void CheckTouchWhenOtherTurn()
    {
        var ui = classicOnlineUi;
        if (ui == null || ui.isPause || ui.isGameUiClick || ui.IsFaceOpen())
            return;
        if (
            !Input.GetMouseButtonDown(0)
            && !(Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        )
            return;
        var p = Input.MousePosition;
        // On a screen 1920 high a touch at 1620 puts the mark at 1720, while one at 1621 puts it
        // at 1521.
        var y = NotYourTurnY(p.Y, Screen.Height);
        ui.ShowNotYourTurn(p.X, y, 20);
    }

    /// <summary>The hint stands 100 pixels above the finger, or below it within 300 pixels of the top.</summary>
    public static float NotYourTurnY(float y, float screenHeight) =>
        y <= screenHeight - 300 ? y + 100 : y - 100;

    public override void OtherDrawArrow()
    {
        if (CheckOpponentTimeOut())
            return;
        CheckTouchWhenOtherTurn();
        shooterManager?.OtherDrawArrow();
    }

    public override void OtherAiming()
    {
        if (CheckOpponentTimeOut())
            return;
        CheckTouchWhenOtherTurn();
        if (Room.state == RoomState.Game_State_Aimming)
            MakeOppentMove(GameConfig.onlineDeltaTime, false);
        else if (Room.state == RoomState.Game_State_Shooting)
        {
            // Forces a fresh turn from the present pose to the release rotation, even if no update
            // is flagged. The targets are paused at the same time so that OtherAdjustBeforeShot
            // alone moves them.
            MakeOppentMove(GameConfig.oppontentAdjustAimTime, true);
            status = ShootStatus.opponentAdjustBeforeShot;
            adjustTime = 0;
            StartRoutine(SendSyncShotAckAndCheckRepeat());
            targetsControl?.PauseMoveWaitRestore();
        }
    }

    /// <summary>Turns the opponent's shooter towards the last received rotation over the given seconds.</summary>
    public void MakeOppentMove(float moveTime, bool isForce)
    {
        var shooter = shooterManager;
        if (shooter == null)
            return;
        // A new rotation restarts the turn from wherever the shooter now stands, so the movement
        // stays continuous even if the previous turn was not finished.
        if (Data.isOpponentRotaionUpdate || isForce)
        {
            curAimAddTime = 0;
            aimStartRotation = shooter.Transform.Rotation;
            aimTargetRotation = Data.GetCurTurnPlayerAngle();
            Data.isOpponentRotaionUpdate = false;
        }
        else
            curAimAddTime += Time.DeltaTime;
        // With a moveTime of 0.2 and 0.05 s gone the shooter is a quarter of the way. The value
        // stops at 1, so the pose holds when updates come late, and a moveTime of 0 or less jumps
        // to the target.
        var percent = moveTime <= 0 ? 1 : MathF.Min(curAimAddTime / moveTime, 1);
        if (shooterMoveControl is { gameControl: not null } mover)
            mover.MakeMove(aimStartRotation, aimTargetRotation, percent);
        else
            shooter.Transform.Rotation = Quaternion.Lerp(
                aimStartRotation,
                aimTargetRotation,
                percent
            );
    }

    /// <summary>
    /// Moves the aim and the targets to their release state over the same time, then launches. The
    /// targets get their last move with p at 1 before OtherShoot runs, so the arrow starts against
    /// the final position.
    /// </summary>
    public override void OtherAdjustBeforeShot()
    {
        adjustTime += Time.DeltaTime;
        MakeOppentMove(GameConfig.oppontentAdjustAimTime, false);
        var p = MathF.Min(adjustTime / GameConfig.oppontentAdjustAimTime, 1);
        targetsControl?.MakeMove(Data.shotStartTime, p);
        if (p >= 1)
            OtherShoot();
    }

    /// <summary>
    /// Counterpart of shoot() for the replay: it sends nothing and stores no rotation. A missing
    /// arrow only skips the launch parts, and the status still advances so the turn can finish.
    /// </summary>
    public void OtherShoot()
    {
        classicOnlineUi?.EndAimTime();
        shootForestLastTime = 0;
        isPreCalRings = false;
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        var arrowObj = arrow?.GetComponent<ArrowObj>();
        if (arrow != null)
            arrowObj?.RecordEulerAngle(arrow.Transform.Forward);
        OtherCalAndArrowAddVelocity();
        if (arrow != null && shooterManager != null)
        {
            arrow.Transform.SetParent(null, true);
            shooterManager.isArrowNew = false;
        }
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.2f);
        shooterManager?.ShowOtherArrowEffect();
        MusicManager.PlaySoundWithEvent(SoundEvent.arrowShot);
        cameraManager?.ResetViewField();
        if (shootResult == ShootResult.perfecet)
            arrowObj?.StartRotaion();
        // Replaces the status CalResultEvaluate set during the launch, so even a perfect replay
        // passes through ShootForecast before otherShooting.
        status = ShootStatus.shootForecast;
    }

    /// <summary>Launches the replayed arrow along the opponent's release rotation, with the opponent's bow and the shot's wind.</summary>
    public void OtherCalAndArrowAddVelocity()
    {
        var arrow = shooterManager?.GetCurArrow();
        var body = arrow?.GetComponent<Rigidbody>();
        if (arrow == null || body == null || shooterManager == null)
            return;
        var v = shooterManager.Transform.Forward * otherArrowImplus;
        cameraManager?.ReadConfData();
        var t = cameraManager?.CalShootingTime(v) ?? 0;
        if (t > 0)
        {
            // The arrow starts beside the line of sight, so the gap in x and y is spread over the
            // flight time: a sight 0.1 above the arrow with t at 0.5 adds 0.2 to the upward speed.
            // The wind offset is divided in the same way. When t is 0 both corrections are
            // skipped, which also avoids the division.
            var off =
                (shooterManager.sight?.Transform.Position ?? arrow.Transform.Position)
                - arrow.Transform.Position;
            var wind = isBullEye
                ? Vector3.Zero
                : environmentManager?.AddOtherWindOffset(arrow, GetBridleDesignDistance(), false)
                    ?? Vector3.Zero;
            Log.Warn("other windOffsetAdd=" + wind);
            v += new Vector3(off.X, off.Y, 0) / t + wind / t;
        }
        // The rating must come before AdjustPerfVelocity, so it is made on the velocity as aimed
        // and not on the adjusted one.
        CalResultEvaluate(v);
        v = AdjustPerfVelocity(v);
        // VelocityChange ignores the mass, so v is added directly as speed.
        body.AddForce(v, ForceMode.VelocityChange);
        Log.Warn("other shot, velocity=" + v);
    }

    /// <summary>
    /// Derives the launch speed from the distance and the bow strength, with strengths below 1
    /// counted as 1. The bracket equals distBridle / 10, so flight time grows with distance and the
    /// speed stays 10 × s / arrowFlyTime at any range. Only when t drops under 0.2 does the floor
    /// take over and lower the speed.
    /// </summary>
    public virtual void CalOtherArrowImplus(float distBridle, EquipData equipData)
    {
        var s = EquipDataManager.GetOppenentEquipPropData(equipData, PropType.strength);
        var t = GameConfig.arrowFlyTime * (1 + (distBridle - 10) / 10) / MathF.Max(s, 1);
        otherArrowImplus = distBridle / 10 * 10 / MathF.Max(t, 0.2f);
    }

    public override void OtherShootingProc()
    {
        if (shootResult == ShootResult.perfecet)
            TimeScaleChange();
        CheckArrowOutBridle();
    }

    public override void OtherHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        // The arrow may land while still in the forecast phase, so both statuses are accepted. Any
        // later contact finds otherShowResult and is ignored.
        if (status != ShootStatus.otherShooting && status != ShootStatus.shootForecast)
            return;
        // Only the sound uses the replay's ring; realScore and distWithCenter are left unused.
        PlayOtherScoreSound(score, precisionScore);
        setShootStatus(ShootStatus.otherShowResult);
        cameraManager?.NoticeArrowOver();
        StartRoutine(ShowResultOver(GameConfig.timeWaitWhenOutBridle));
    }

    public override void OtherHitCollision()
    {
        if (status != ShootStatus.otherShooting && status != ShootStatus.shootForecast)
            return;
        setShootStatus(ShootStatus.otherShowResult);
        StartRoutine(ShowResultOver(GameConfig.timeWaitWhenOutBridle));
    }

    public override void OtherShowResult()
    {
        // The opponent's perfect shot ends its slow motion here, as the own result does.
        RestoreTimeScale();
        CheckOpponentFinishShot(false);
    }

    public override void OtherMoveToBridleCenter() => CheckOpponentFinishShot(false);

    /// <summary>The server's result of the opponent's shot: acknowledge it and show its score; the replay's own ring never counts.</summary>
    void CheckOpponentFinishShot(bool replayOver)
    {
        if (Room.state != RoomState.Game_State_FinishShoot)
            return;
        // The routine looks at the room state only after its first wait, by which time the next
        // line has set the state it needs to keep repeating. That same change stops this method
        // from handling one result twice.
        StartRoutine(SendSyncShotResultAckAndCheckRepeat());
        Room.state = RoomState.Game_State_SyncShootResultAck;
        // Goes to the display directly and not through ScoreProc, so nothing is recorded a second
        // time from here.
        ShowScoreProc(
            Data.GetCurTurnScore(),
            Data.GetCurTurnScore(),
            Data.GetCurTurnExtalDist(),
            0
        );
        // A result after the replay already ended stays in the wait for the turn change.
        if (!replayOver)
            status = ShootStatus.otherMoveToBridleCenter;
        if (!replayOver && status == ShootStatus.otherMoveToBridleCenter)
            StartRoutine(OtherMoveOver());
    }

    IEnumerator OtherMoveOver()
    {
        yield return Wait.Seconds(GameConfig.timeWhenMoveCnt + GameConfig.timeAfterMoveCnt);
        // Checked after the wait so that a match that ended meanwhile keeps its status.
        if (status == ShootStatus.otherMoveToBridleCenter)
            status = ShootStatus.waitFinishTurn;
    }

    IEnumerator SendAimAckMsgAndCheckRepeat() =>
        AckAndRepeat(
            GameMsgId.Msg_SyncAimAck,
            RoomState.Game_State_WaitAimming,
            () => ref aimSyncAckTime,
            () => ref aimSyncAckCount
        );

    IEnumerator SendSyncShotAckAndCheckRepeat() =>
        AckAndRepeat(
            GameMsgId.Msg_SyncShootingAck,
            RoomState.Game_State_Shooting,
            () => ref shotSyncAckTime,
            () => ref shotSyncAckCount
        );

    IEnumerator SendSyncShotResultAckAndCheckRepeat() =>
        AckAndRepeat(
            GameMsgId.Msg_SyncShotResultAck,
            RoomState.Game_State_SyncShootResultAck,
            () => ref shotRsltAckTime,
            () => ref shotRsltAckCount
        );

    IEnumerator SendTurnTimeOutAckMsgAndCheckRepeat() =>
        AckAndRepeat(
            GameMsgId.Msg_TurnTimeOutAck,
            RoomState.Game_State_TurnTimeOut,
            () => ref turnTimeoutAckTime,
            () => ref turnTimeoutAckCount
        );

    /// <summary>
    /// An iterator cannot take ref parameters, so AckAndRepeat receives functions that return a
    /// reference to the time and count fields and reads them afresh after each wait.
    /// </summary>
    delegate ref T RefOf<T>();

    /// <summary>Sends an acknowledgement at once, then re-sends it every 0.1 s by the resend rule while its room state lasts.</summary>
    IEnumerator AckAndRepeat(
        GameMsgId msg,
        RoomState whileState,
        RefOf<float> time,
        RefOf<int> count
    )
    {
        time() = OnlineTime;
        count() = 0;
        Send(msg);
        while (true)
        {
            yield return Wait.Seconds(GameConfig.onlineDeltaTime * 0.5f);
            // Leaving the awaited room state means the server has moved on, so the repeats end
            // there, as they do when the match is over.
            if (
                Room.state != whileState
                || status is ShootStatus.waitForOver or ShootStatus.gameOver
            )
                yield break;
            if (!CheckRepeatSyncStateOrTimeout(msg, NetFailType.netError, ref time(), ref count()))
                yield break;
        }
    }

    // ---- queries of the colliders and the camera ----

    public override bool IsSelf(int playerIndex) => OwnTurn();

    /// <summary>
    /// The own arrow counts as in flight during the forecast phase as well, since it has already
    /// been launched by then.
    /// </summary>
    public override bool IsShootingAndOutTarget(bool isSelf) =>
        isSelf
            ? status is ShootStatus.shooting or ShootStatus.shootForecast
            : status == ShootStatus.otherShooting;

    public override void ResetShooter() => shooterManager?.ResetShootRotation();

    /// <summary>The aim camera behind the local player's archer, whose side the turn order mirrored at set-up.</summary>
    /// <remarks>The offline duel's turn index is not this match's and may be left over from one, so the side is read from the shooter.</remarks>
    public override void ResetShootCameraPostion()
    {
        if (cameraManager == null)
            return;
        cameraManager.ResetAimOffset();
        var p = GameConfig.ClassicStartPos;
        // Only x follows the shooter; height and depth come from the configured start position,
        // which also supplies x when there is no shooter.
        var x = shooterManager?.Transform.Position.X ?? p.X;
        if (cameraManager.shootCamera != null)
            cameraManager.shootCamera.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// Deliberately does nothing in this mode: the turn moves on through NextStepAfterTurn in
    /// WaitForFinishTurn.
    /// </summary>
    public override void JudegeFinishOrGoNextRound() { }

    public override void ChangeShootStatutsDelay() { }
}
