/*
 * Plays the opponent's turn by turning the AI model's answer into a score, a hit point and a
 * series of timed aim steps that end in a shot. The first OtherAiming call of a turn makes the
 * plan, and later calls advance it through DoAiAimAction until SetAiAimAction reports that the
 * steps are used up and OtherShoot launches the arrow. The plan lives in rivalPlan, opponentScore
 * and rivalHitDirection, which must be filled in that order before a hit point is asked for.
 * Player presses during this turn only bring up a prompt.
 */
namespace Brenvale.Game;

// The opponent's turn: its planned score, where that lands on the duel's targets, and its aim steps.
public partial class RoundControl
{
    /// <summary>The AI model's last answer for the opponent's arrow.</summary>
    public TargetAndScore rivalPlan = new();

    /// <summary>
    /// A random pause before the opponent acts: with the status still otherIdle, NoticeNextStatus
    /// then calls OtherIdle.
    /// </summary>
    public override void OtherDrawIdleProc() => Invoke(NoticeNextStatus, Rng.Range(0.3f, 1.5f));

    public override void OtherDrawArrow()
    {
        CheckTouchWhenOtherTurn();
        // CheckTimeOut also adds this frame's time to the aim clock and handles the expiry itself,
        // so call it just once a frame.
        if (!CheckTimeOut())
            GetCurShooter()?.OtherDrawArrow();
    }

    public override void OtherAiming()
    {
        CheckTouchWhenOtherTurn();
        // Plans once per turn; NextArrowPrapre clears the flag for the next round. The score comes
        // before the target point, which is worked out from rivalPlan and opponentScore.
        if (!isOtherAimPrepare)
        {
            isOtherAimPrepare = true;
            CalOpponentScore();
            otherAimCount = PlanAimSteps();
            otherCurAimCount = 0;
            CalOpponentTargetPoint();
        }
        if (!CheckTimeOut())
            DoAiAimAction();
    }

    /// <summary>How many aim steps the opponent takes this turn.</summary>
    public int PlanAimSteps()
    {
        // With n steps, aiming lasts about 1.5 + 0.5 * (n - 1) seconds, because SetAiAimAction
        // makes the first step longer: 4 steps take 3 seconds, 50 take 26. The timeout plan relies
        // on that total exceeding AimLimit.
        if (RoundMatchBase.GetInstance().GetFaultType() == AiFaultType.timeout)
        {
            // Enough steps for the aim clock to run out first, so the arrow scores 0.
            Log.Warn("ai will aim time out!");
            return 50;
        }
        if (IsReduceAimTime())
            return Rng.Range(4, 9);
        return Rng.Range(0, 3) == 0 ? Rng.Range(10, 25) : Rng.Range(6, 15);
    }

    public override void CalOpponentScore()
    {
        var ai = RoundMatchBase.GetInstance();
        opponentScore =
            RoundDataManager.gameRound <= GetTotalRound()
                ? ai.CalAiOneShootResult()
                : ai.CalExtraTimeResult();
        // Read after the call above, so that the plan belongs to the score just computed.
        rivalPlan = ai.targetAndScore;
        preRings = opponentScore;
    }

    public override void CalOpponentTargetPoint()
    {
        RefreshRivalTargetDirection();
        otherHitPos = GetOtherShootPos();
    }

    /// <summary>
    /// Draws points in a square and keeps those inside the unit circle, which makes all directions
    /// equally likely; the corners would otherwise be favoured. Near-zero lengths are redrawn
    /// because of the division. For example, (0.9, 0.9) is rejected at length 1.27, while (0.3,
    /// 0.4) becomes (0.6, 0.8).
    /// </summary>
    static Vector2 RandomUnit()
    {
        while (true)
        {
            var p = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            var l = p.Length();
            if (l > 0.0001f && l <= 1)
                return p / l;
        }
    }

    public override void RefreshRivalTargetDirection()
    {
        var u = RandomUnit();
        // On ring and people targets the vector is one ring wide, so Offset can multiply it by a
        // number of rings. For bingo and fruit it is a small fixed length. Without a bridleManager
        // it is zero and the aim falls on the centre.
        var d = Family switch
        {
            TargetFamily.people => u * (bridleManager?.GetRadiusPerRing(rivalPlan.paramIndex) ?? 0),
            TargetFamily.bingo => u * 0.05f,
            TargetFamily.fruit => u * 0.005f,
            _ => u * (bridleManager?.GetRadiusPerRing(0) ?? 0),
        };
        opponentUnitCircle = d;
        rivalHitDirection = d;
    }

    /// <summary>The ring position a people-target answer aims at on a node other than the first.</summary>
    public static float PeopleRingPosition(int score)
    {
        // The fraction stays off 0 and 1, so the point does not sit on a ring's edge: a 12 gives
        // 10.1 to 10.95, which Offset places 0.9 to 0.05 rings from the centre.
        var r = Rng.Range(0.1f, 0.95f);
        return score switch
        {
            12 => 10 + r,
            3 => 9 + r,
            1 => 8 + r,
            _ => Rng.Range(6f, 8f) + r,
        };
    }

    public override Vector3 GetOtherShootPos()
    {
        var plan = rivalPlan;
        switch (Family)
        {
            case TargetFamily.people:
            {
                var c = bridleManager?.GetBridleCenterPos(plan.paramIndex) ?? Vector3.Zero;
                // Node 0 keeps the model's own exactScore. Other nodes draw a new ring position on
                // each call, so their hit point shifts from one aim step to the next.
                if (plan.paramIndex != 0)
                    plan.exactScore = PeopleRingPosition(plan.score);
                return Offset(c, 11 - plan.exactScore);
            }
            case TargetFamily.bingo:
            {
                var fault = RoundMatchBase.GetInstance().GetFaultType() == AiFaultType.outTarget;
                var bingo = targetsControl?.GetTargetObj(0)?.GetComponent<BingoTarget>();
                var p =
                    bingo?.GetHitPointPoints(plan.paramIndex, fault, plan.hitNode) ?? Vector3.Zero;
                LogPlan();
                return p + new Vector3(rivalHitDirection.X, rivalHitDirection.Y, 0);
            }
            case TargetFamily.fruit:
                // A negative index means the plan names no fruit, so the aim goes to the reference
                // position.
                if (plan.paramIndex < 0)
                {
                    Log.Warn("hit ref fruit position");
                    return targetsControl?.GetTargetRefPos(0) ?? Vector3.Zero;
                }
                LogPlan();
                return targetsControl?.GetHitPointPoints(
                        plan.paramIndex,
                        plan.score == 0 ? 1 : 0,
                        plan.hitNode
                    ) ?? Vector3.Zero;
            default:
                return CalOtherHitPosA(bridleManager?.GetBridleCenterPos(0) ?? Vector3.Zero);
        }
    }

    void LogPlan() =>
        Log.Warn(
            "opponentScore="
                + Invariant.Text(rivalPlan.score)
                + ",hitNode="
                + Invariant.Text(rivalPlan.hitNode)
                + ",id="
                + Invariant.Text(rivalPlan.paramIndex + 1)
        );

    Vector3 Offset(Vector3 centre, float rings) =>
        new(
            centre.X + rings * rivalHitDirection.X,
            centre.Y + rings * rivalHitDirection.Y,
            centre.Z
        );

    /// <summary>
    /// Rings are counted inwards from 11: a score of 9 lands 2 ring widths from the centre, a score
    /// of 0 lands 11 widths out.
    /// </summary>
    public override Vector3 CalOtherHitPosA(Vector3 bridleCenterPos) =>
        Offset(bridleCenterPos, 11 - opponentScore);

    public override void DoAiAimAction()
    {
        if (isOtherAimOver)
            return;
        // The first call of a turn only sets up step 1, unless the plan has no steps, in which
        // case the arrow leaves at once.
        if (otherCurAimCount == 0 && SetAiAimAction())
        {
            OtherShoot();
            return;
        }
        // Clamped to the interval, so the comparison below is met exactly when the step's time is
        // used up.
        otherAimStepTime = MathF.Min(otherAimStepTime + Time.DeltaTime, otherAimInterval);
        var shooter = GetCurShooter();
        if (shooter != null)
            LookatPoint(shooter.Transform, otherTargetPoint, otherAimdegressDetal);
        if (otherAimStepTime >= otherAimInterval && SetAiAimAction())
            OtherShoot();
    }

    /// <summary>
    /// Starts the next aim step and returns false, or returns true once the planned steps are
    /// spent, which tells DoAiAimAction to shoot.
    /// </summary>
    public override bool SetAiAimAction()
    {
        otherCurAimCount += 1;
        if (otherCurAimCount > otherAimCount)
        {
            otherCurAimCount = 0;
            otherAimStepTime = 0;
            isOtherAimOver = true;
            var shooter = GetCurShooter();
            if (shooter != null)
                shooter.isDrawing = false;
            return true;
        }
        otherAimStepTime = 0;
        if (otherCurAimCount == 1)
        {
            // The first step is long with a large turn value to swing onto the target; later ones
            // are short with small values, as fine corrections.
            otherAimInterval = 1.5f;
            otherAimdegressDetal = 6;
        }
        else
        {
            otherAimInterval = 0.5f;
            otherAimdegressDetal = Rng.Range(0, 3) == 0 ? 1.8f : 0.6f;
        }
        otherHitPos = GetOtherShootPos();
        RefreshOpponentAimOffset();
        return false;
    }

    public override void OtherShootParamPrepare()
    {
        roundUiManager?.EndAimTime();
        isOtherAimOver = false;
        // AfterArrow compares this count with 2 to tell whether both sides have shot this round.
        comleteCount += 1;
        targetsControl?.PauseTargetsMove();
        shootForestLastTime = 0;
        isPreCalRings = false;
    }

    public override void OtherShoot()
    {
        OtherShootParamPrepare();
        // The launch asks for the hit point itself.
        OtherCalAndArrowAddVelocity();
        var shooter = GetCurShooter();
        var arrow = shooter?.GetCurArrow();
        if (shooter != null && arrow != null)
        {
            // Detached before the bow and shooter are hidden, so the arrow in flight no longer
            // hangs on the shooter's transform.
            arrow.Transform.SetParent(null, true);
            shooter.isArrowNew = false;
        }
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.2f);
        shooter?.ShowOtherArrowEffect();
        cameraManager?.ResetViewField();
        setShootStatus(ShootStatus.shootForecast);
        MusicManager.PlaySoundWithEvent(SoundEvent.arrowShot);
        RestAiBehavio();
    }

    public override void CheckTouchWhenOtherTurn()
    {
        var ui = roundUiManager;
        if (ui == null || ui.isPause || ui.isGameUiClick || ui.IsFaceShowing())
            return;
        Vector2 p;
        if (Input.GetMouseButtonDown(0))
            p = Input.MousePosition;
        else if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            p = Input.GetTouch(0).Position;
        else
            return;
        // On a screen 1920 high the switch is at 1620: a press at 1500 prompts at 1600, and so
        // does one at 1700.
        var at = PromptPoint(p, Screen.Height);
        ui.ShowNotYourTurn(at.X, at.Y, 20);
    }

    /// <summary>Where the not-your-turn prompt goes for a press: 100 units above it, or below near the top edge.</summary>
    public static Vector2 PromptPoint(Vector2 press, float screenHeight) =>
        press.Y > screenHeight - 300
            ? press with
            {
                Y = press.Y - 100,
            }
            : press with
            {
                Y = press.Y + 100,
            };
}
