/*
 * Carries a shot from release to the end of its flight. shoot() spends the arrow, then
 * AddVelocityAndCalResultEvaluate builds the velocity from aim, sight offset and wind, judges the
 * shot from it and pushes the arrow. The judgement, kept in shootResult and preRings, selects the
 * forecast phase or direct shooting, the arrow's spin and sound, and the slow motion.
 * ShootForecast and ShootingProc then advance the flight by frame, and ShowResultProc restores
 * normal time. CalArrowImplus must have set arrowImplus before the release.
 */
using System.Collections;

namespace Brenvale.Game;

// The launch of a shot: its speed, the release, the velocity, the forecast and the slow motion.
public partial class GameControl
{
    /// <summary>
    /// Sets the launch speed for a distance, which must be above zero. The time t reduces to
    /// arrowFlyTime * distBridle / standardDistance, divided by the bow strength, so while t
    /// exceeds the floor the distance cancels out and the speed is 10 * strength / arrowFlyTime.
    /// Strength below 1 counts as 1.
    /// </summary>
    public virtual void CalArrowImplus(float distBridle)
    {
        var s = EquipDataManager.GetEquipPropData(GetBowData(), PropType.strength);
        var t =
            GameConfig.arrowFlyTime
            + GameConfig.arrowFlyTime
                * (distBridle - GameConfig.standardDistance)
                / GameConfig.standardDistance;
        t /= MathF.Max(s, 1);
        // The floor caps the speed. For special and fruit layouts it is distBridle / 42, which
        // makes the cap 420 / standardDistance at any distance: 21 if standardDistance were 20.
        // Otherwise it is a fixed 0.2 s, so the cap grows with distance.
        var floor = IsLimitMaxSpeed() ? distBridle / 21 * 0.5f : 0.2f;
        arrowImplus = distBridle / GameConfig.standardDistance * 10 / MathF.Max(t, floor);
        Log.Debug("init:self ArrowImplus=" + Invariant.Text(arrowImplus));
    }

    public bool IsLimitMaxSpeed() =>
        TargetMovement.IsSpecialTarget(GameDataManager.GetBridleType())
        || targetsControl?.family == TargetFamily.fruit;

    /// <summary>
    /// Resets the per-shot state. The arrow is taken off the count before the shot is judged, so a
    /// check for the last arrow already excludes the one in flight. shootForestLastTime must be
    /// zero here or ShootForecast would end early.
    /// </summary>
    public virtual void ShootParamPrepare()
    {
        targetsControl?.PauseTargetsMove();
        shootForestLastTime = 0;
        isPreCalRings = false;
        if (shooterManager != null)
            shooterManager.isArrowNew = false;
        if (arrowCountManager != null)
            arrowCountManager.arrowCount -= 1;
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
    }

    public virtual void shoot()
    {
        ShootParamPrepare();
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        if (shooterManager == null || arrow == null)
            return;
        var arrowObj = arrow.GetComponent<ArrowObj>();
        arrowObj?.RecordEulerAngle(arrow.Transform.Forward);
        // Runs while the arrow is still attached and before the bow is reset, because the velocity
        // uses the shooter's forward direction and the sight's position. It also sets shootResult,
        // which the spin below and the shot sound read.
        AddVelocityAndCalResultEvaluate();
        arrow.Transform.SetParent(null, true);
        if (shootResult == ShootResult.perfecet)
            arrowObj?.StartRotaion();
        gameUiManager?.RefreshArrowCountUi();
        HideBowAndShooter();
        // Brings the bow and arms back 0.12 s after HideBowAndShooter and restores the aim and the
        // string.
        Invoke(ResetBowAndShooter, 0.12f);
        shooterManager.StartRoutine(shooterManager.ShowArrowEffectDelay(0));
        cameraManager?.ResetViewField();
        StartRoutine(PlayArrowShotingSoundDelay(0));
    }

    Rigidbody? ArrowBody() => shooterManager?.GetCurArrow()?.GetComponent<Rigidbody>();

    /// <summary>
    /// The order matters: the flight time comes from the aim velocity alone, the sight and wind
    /// corrections are spread over that time, the result is judged on the sum, and only then may
    /// AdjustPerfVelocity slow the arrow, since it reads shootResult.
    /// </summary>
    public void AddVelocityAndCalResultEvaluate()
    {
        var body = ArrowBody();
        if (body == null)
            return;
        var v = CalShootVelocityToArrow(body);
        cameraManager?.ReadConfData();
        var t = CalShootingTime(v);
        v += CalExtralVelocityToArrow(body, t);
        CalResultEvaluate(v);
        v = AdjustPerfVelocity(v);
        body.AddForce(v, ForceMode.VelocityChange);
        Log.Debug("self shot, velocity=" + v);
    }

    /// <summary>The arrow's flight time to the face at this velocity, as the camera reckons it.</summary>
    float CalShootingTime(Vector3 v)
    {
        if (cameraManager != null)
            return cameraManager.CalShootingTime(v);
        // Without a camera the time is distance over speed along Z: 30 units at 60 per second give
        // 0.5 s. A missing arrow or zero Z speed gives 0, which the correction step answers with
        // no correction.
        var arrow = shooterManager?.GetCurArrow();
        var faceZ = bridle?.Transform.Position.Z ?? 0;
        return arrow == null || v.Z == 0 ? 0 : (faceZ - arrow.Transform.Position.Z) / v.Z;
    }

    public Vector3 CalShootVelocityToArrow(Rigidbody body) =>
        (shooterManager?.Transform.Forward ?? Vector3.UnitZ) * arrowImplus;

    /// <summary>
    /// The arrow starts beside the sight, so the X and Y gap is closed over the flight: an offset
    /// of 0.1 with 0.5 s to fly adds 0.2 per second. The gap's Z is dropped so that it does not
    /// alter the forward speed.
    /// </summary>
    public Vector3 CalExtralVelocityToArrow(Rigidbody body, float timeFly)
    {
        var arrow = shooterManager?.GetCurArrow();
        var sight = shooterManager?.sight;
        if (arrow == null || sight == null || timeFly <= 0)
            return Vector3.Zero;
        var off = sight.Transform.Position - arrow.Transform.Position;
        offsetArrowAndSight = new Vector3(off.X, off.Y, 0);
        var wind = CalWindOffsetAdd(timeFly);
        Log.Debug("windOffsetAdd=" + wind);
        return offsetArrowAndSight / timeFly + wind;
    }

    /// <summary>
    /// Applies aim velocity and corrections as two separate pushes and returns their sum. It does
    /// not judge the shot or set a status, unlike AddVelocityAndCalResultEvaluate; using both on
    /// one arrow would push it twice.
    /// </summary>
    public Vector3 CalAndArrowAddVelocity()
    {
        var body = ArrowBody();
        if (body == null)
            return Vector3.Zero;
        var v = AddShootVelocityToArrow(body);
        return v + AddExtralVelocityToArrow(body);
    }

    public Vector3 AddShootVelocityToArrow(Rigidbody body)
    {
        var v = CalShootVelocityToArrow(body);
        body.AddForce(v, ForceMode.VelocityChange);
        return v;
    }

    public Vector3 AddExtralVelocityToArrow(Rigidbody body)
    {
        // Reckons the time from the aim velocity, not from the body's current speed, so it gives
        // the same base as the main launch path.
        var t = CalShootingTime(CalShootVelocityToArrow(body));
        var extra = CalExtralVelocityToArrow(body, t);
        body.AddForce(extra, ForceMode.VelocityChange);
        return extra;
    }

    /// <summary>
    /// Converts the wind's offset at the face into a velocity by dividing by the flight time. An
    /// active isBullEye switches the wind off, and a time of zero or less returns before the
    /// division.
    /// </summary>
    public virtual Vector3 CalWindOffsetAdd(float timeFly)
    {
        if (isBullEye || environmentManager == null || timeFly <= 0)
            return Vector3.Zero;
        return environmentManager.AddWindOffset(
                shooterManager?.GetCurArrow(),
                GetBridleDesignDistance(),
                false
            ) / timeFly;
    }

    public bool CheckShootSpecialTartgret() =>
        targetsControl != null && targetsControl.IsSpecialTarget();

    /// <summary>
    /// Special targets have no ring forecast, so there only the arrows left decide. Here perfecet
    /// marks a slow-motion shot rather than a precise one: the last arrow gets it and goes straight
    /// to shooting, while others pass through the forecast. On an ordinary face a preRings of
    /// exactly 0 means a miss.
    /// </summary>
    public virtual void CalResultEvaluate(Vector3 velocityShoot)
    {
        if (CheckShootSpecialTartgret())
        {
            if (ArrowsLeft() > 0)
            {
                shootResult = ShootResult.hitBridle;
                setShootStatus(ShootStatus.shootForecast);
            }
            else
            {
                shootResult = ShootResult.perfecet;
                setShootStatus(ShootStatus.shooting);
            }
            return;
        }
        preRings = PreCalRingsWithOutRay(velocityShoot);
        if (IsShootWithSlowCamera(preRings))
        {
            shootResult = ShootResult.perfecet;
            setShootStatus(ShootStatus.shooting);
            StartRoutine(ChangeStatueNextFps(ShootStatus.shooting));
            return;
        }
        setShootStatus(ShootStatus.shootForecast);
        shootResult = preRings == 0 ? ShootResult.outBridle : ShootResult.hitBridle;
    }

    /// <summary>
    /// Judges an ordinary face like CalResultEvaluate, but also sets the camera speed itself; in
    /// the main launch path AdjustPerfVelocity does that.
    /// </summary>
    public virtual void ShootResultEvaluate(Vector3 velocityShoot)
    {
        preRings = PreCalRingsWithOutRay(velocityShoot);
        if (IsShootWithSlowCamera(preRings))
        {
            shootResult = ShootResult.perfecet;
            cameraManager?.CalCameraToBridlePerfSpeed();
            setShootStatus(ShootStatus.shooting);
            return;
        }
        shootResult = preRings == 0 ? ShootResult.outBridle : ShootResult.hitBridle;
        cameraManager?.CalCameraToBridleSpeed();
        setShootStatus(ShootStatus.shootForecast);
    }

    public virtual Vector3 AdjustPerfVelocity(Vector3 arrowVelocity)
    {
        if (shootResult != ShootResult.perfecet || cameraManager == null)
        {
            cameraManager?.CalCameraToBridleSpeed();
            return arrowVelocity;
        }
        var t0 = cameraManager.timeShooting;
        cameraManager.SetShootingTimeWhenPerfect();
        // Velocity times flight time stays the same, so the predicted point does not move:
        // stretching 0.5 s to 1 s halves the velocity. The old time must be read before
        // SetShootingTimeWhenPerfect replaces it.
        var v = arrowVelocity * t0 / cameraManager.timeShooting;
        cameraManager.CalCameraToBridlePerfSpeed();
        return v;
    }

    /// <summary>
    /// Adds up frame time until shootForestTime, then switches to shooting. The clamp keeps the
    /// last camera step from running beyond the end of the phase.
    /// </summary>
    public virtual void ShootForecast()
    {
        shootForestLastTime += Time.DeltaTime;
        if (shootForestLastTime >= GameConfig.shootForestTime)
        {
            shootForestLastTime = GameConfig.shootForestTime;
            setShootStatus(ShootStatus.shooting);
        }
        cameraManager?.CamerShootForestProc();
    }

    public virtual float PreCalRingsWithOutRay(Vector3 velocityShoot)
    {
        var miss = Getppredictionmagnitude(velocityShoot);
        return bridleManager?.CalPrecisionScore(miss, 0) ?? 0;
    }

    /// <summary>
    /// Returns the miss distance from the face's centre along a straight line and leaves the point
    /// in predictionPoint. Depth is ignored: a point 3 across and 4 up is 5 away. Without an arrow
    /// or face it returns float.MaxValue, meaning as far off as possible.
    /// </summary>
    public virtual float Getppredictionmagnitude(Vector3 velocityShoot)
    {
        var arrow = shooterManager?.GetCurArrow();
        if (arrow == null || bridle == null)
            return float.MaxValue;
        var t = cameraManager?.timeShooting ?? CalShootingTime(velocityShoot);
        predictionPoint = arrow.Transform.Position + velocityShoot * t;
        var d = predictionPoint - bridle.Transform.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    /// <summary>
    /// The out-of-target check runs on every call; slow motion needs a camera following the arrow
    /// and either a perfecet result or a last arrow forecast to hit.
    /// </summary>
    public virtual void ShootingProc()
    {
        CheckArrowOutBridle();
        if (
            cameraManager != null
            && cameraManager.isFollowArrow
            && (
                shootResult == ShootResult.perfecet
                || (ArrowsLeft() <= 0 && shootResult == ShootResult.hitBridle)
            )
        )
            TimeScaleChange();
    }

    public void TimeScaleChange()
    {
        var t = cameraManager?.timeShooting ?? 0;
        if (t <= 0)
            return;
        // Maps the flight onto the first half of the curve: with t at 0.5 s, x is 0.25 after 0.25
        // s and 0.5 on arrival.
        var x = (Time.SinceStart - startTime) / (2 * t);
        var k = curve.Evaluate(x);
        Time.TimeScale = k;
        // The physics step shrinks with the time scale to keep slow motion smooth. It is scaled
        // from the recorded step, not the current one, or the factor would compound with each
        // call.
        Time.FixedDeltaTime = GameDataManager.fixedDeltaTime * k;
    }

    public virtual void ShowResultProc() => RestoreTimeScale();

    /// <summary>Ends any slow motion: full speed and the recorded physics step.</summary>
    public static void RestoreTimeScale()
    {
        if (Time.TimeScale != 1)
            Time.TimeScale = 1;
        if (Time.FixedDeltaTime != GameDataManager.fixedDeltaTime)
            Time.FixedDeltaTime = GameDataManager.fixedDeltaTime;
    }

    public void HideBowAndShooter()
    {
        shooterManager?.bow?.SetActive(false);
        // The arms are found by child name, and ResetBowAndShooter uses the same name to show them
        // again; change both together.
        shooterManager?.Transform.Find("wolfarms_skin_new")?.SceneObject.SetActive(false);
    }

    public virtual void ResetBowAndShooter()
    {
        if (shooterManager == null)
            return;
        shooterManager.bow?.SetActive(true);
        shooterManager.Transform.Find("wolfarms_skin_new")?.SceneObject.SetActive(true);
        if (shooterManager.rightElbow != null)
            shooterManager.rightElbow.Transform.LocalEulerAngles =
                shooterManager.inityRightElbowArmEuler;
        ResetShooter();
        ResetBowStringDelay();
    }

    /// <summary>
    /// Moving layouts use their own rotation reset; without a targetsControl the ordinary one
    /// applies.
    /// </summary>
    public virtual void ResetShooter()
    {
        if (targetsControl != null && targetsControl.IsMoveTarget())
            shooterManager?.ResetMoveShootRotation();
        else
            shooterManager?.ResetShootRotation();
    }

    public void ResetBowStringDelay() => shooterManager?.ResetBowString();

    public IEnumerator PlayArrowShotingSoundDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        PlayArrowShootSound();
    }

    public virtual void PlayArrowShootSound()
    {
        if (shootResult != ShootResult.perfecet)
            MusicManager.PlaySoundWithEvent(SoundEvent.arrowShot);
        else
            StartRoutine(MusicManager.PlaySoundWithEvent(0.065f, SoundEvent.arrowShotPerf, 0));
    }

    public float GetShootTime() => cameraManager?.timeShooting ?? 0;

    /// <summary>
    /// Clears the one-shot prop effects. It must follow the velocity calculation, since clearing
    /// isBullEye earlier would let the wind back into that shot.
    /// </summary>
    public void FinishPropEffectAfterShoot()
    {
        isBullEye = false;
        isNoWind = false;
        isBoomin = false;
        isStopTargetMove = false;
    }

    public void ShootProcDelay() { }

    /// <summary>
    /// Sideways drift as impulse over mass times flight time, negative for wind to the left:
    /// impulse 2, mass 1 and 0.5 s give -1. Mass counts as 1 when there is no arrow body.
    /// </summary>
    public Vector3 CalOffsetWithWind()
    {
        if (environmentManager == null)
            return Vector3.Zero;
        var mass = ArrowBody()?.Mass ?? 1;
        var x = environmentManager.windImpulse / mass * GetShootTime();
        return new Vector3(environmentManager.windDirection == WindDirection.left ? -x : x, 0, 0);
    }

    /// <summary>
    /// Decided by the arrow count alone; preRings is there for overrides that want to judge by the
    /// forecast.
    /// </summary>
    public virtual bool IsShootWithSlowCamera(float preRings) => ArrowsLeft() <= 0;

    public virtual bool IsShootWithSlowCamera1(float preRings) =>
        (bridleManager != null && preRings >= bridleManager.GetMinBulleye(0))
        || (ArrowsLeft() <= 0 && preRings > 0);

    /// <summary>
    /// The forecast must be above 1; exactly 1 does not count as a hit here.
    /// </summary>
    public virtual bool IsHitBridle() => preRings > 1;
}
