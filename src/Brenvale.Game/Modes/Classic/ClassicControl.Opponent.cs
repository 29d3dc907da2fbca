/*
 * Plays the computer opponent's turn in a Classic duel. The statuses lead from OtherIdle through
 * OtherDrawArrow to OtherAiming, which plans the shot once and then lets the aim wander in timed
 * steps until OtherShoot releases the arrow; OtherHitBridlePorc scores the hit. The plan lives in
 * shared fields: opponentScore and rivalHitDirection give the hit point, and isAiHitOtherBrilde
 * chooses the face it lies on. That flag must hold from planning until the release. The face
 * methods let the opponent react to scores, results and leads.
 */
namespace Brenvale.Game;

// The computer opponent's turn: its planned ring turned into a hit point, its wandering aim, its release, its faces,
// and the mark shown when the player touches the screen in its turn.
public partial class ClassicControl
{
    /// <summary>The opponent's shooter; shooter 1 is always the opponent's.</summary>
    public ShooterManager? GetOtherShooter() => senceInitor?.GetShooterManager(1);

    static ClassicDentargMatch Ai => ClassicDentargMatch.GetInstance();

    public void InitOtherParam()
    {
        // The duel's own design distance: the first set's in Classic, the level variant's in Battle.
        var d = GetBridleDesignDistance();
        // Uses the bow the opponent's shooter carries, and the currently equipped battle bow if
        // there is no shooter or it has no bow data.
        var bow =
            GetOtherShooter()?.bowData ?? EquipDataManager.GetCurEquipData(EquipType.battleBow);
        CalOtherArrowImplus(d, bow);
    }

    public virtual void CalOtherArrowImplus(float distBridle, EquipData equipData)
    {
        var s = EquipDataManager.GetEquipPropData(equipData, PropType.strength);
        // The bracket equals distBridle / 10, so flight time grows with distance and shrinks with
        // strength, where strength below 1 counts as 1. At distance 20 and strength 1 the time is
        // twice arrowFlyTime.
        var t = GameConfig.arrowFlyTime * (1 + (distBridle - 10) / 10) / MathF.Max(1, s);
        // The result is a speed, distance over time. The floor of 0.2 s caps it at five times the
        // distance, so 100 at distance 20, and keeps the division away from zero.
        otherArrowImplus = distBridle / MathF.Max(0.2f, t);
    }

    public virtual void OtherDrawIdleProc() => Invoke(NoticeNextStatus, Rng.Range(0.2f, 0.6f));

    public override void OtherIdle()
    {
        CheckTouchWhenOtherTurn();
        setShootStatus(ShootStatus.otherDrawArrow);
    }

    public override void OtherDrawArrow()
    {
        CheckTouchWhenOtherTurn();
        if (!CheckTimeOut())
            shooterManager?.OtherDrawArrow();
    }

    public override void OtherAiming()
    {
        CheckTouchWhenOtherTurn();
        // Plans once per aim although this method runs repeatedly. The score must come before the
        // target point, which is computed from opponentScore and from the face chosen along with
        // it.
        if (!isOtherAimPrepare)
        {
            isOtherAimPrepare = true;
            CalOpponentScore();
            // One time in three the opponent hesitates longer, 10 to 24 steps instead of 6 to 14.
            // A step lasts 0.5 s, so the aim takes about 5 to 12 s or 3 to 7 s unless the time
            // runs out.
            otherAimCount = Rng.Range(0, 3) == 0 ? Rng.Range(10, 25) : Rng.Range(6, 15);
            otherCurAimCount = 0;
            CalOpponentTargetPoint();
        }
        if (!CheckTimeOut())
            DoAiAimAction();
    }

    public virtual void CalOpponentScore()
    {
        // Called for its side effect: it may set isAiHitOtherBrilde, which GetOtherShootPos reads
        // later. The score is then drawn with a separate calculation for round 4.
        IsAiShootOtherTarget();
        opponentScore =
            ClassicDataManager.gameRound == 4
                ? Ai.CalAiDecvShootResult()
                : Ai.CalAiOneShootResult();
        preRings = opponentScore;
    }

    /// <summary>Whether the opponent aims this shot at the player's target (it then scores 0), and sets it so.</summary>
    public bool IsAiShootOtherTarget()
    {
        var round = ClassicDataManager.gameRound;
        var arrows = ClassicDataManager.arrowCount;
        var self = ClassicDataManager.GetScore(true);
        var other = ClassicDataManager.GetScore(false);
        var behaviour = Ai.GetAiBehavior();
        // Any one of four cases is enough, as && binds tighter than ||: an answer to the player's
        // own hit on the wrong face while the opponent leads, two provoking behaviours at a fixed
        // round and arrow, or giving up when far behind. The last needs a player lead of at least
        // 10: 27 to 17 qualifies, 26 to 17 does not.
        bool hit =
            isPlayerHitOtherBrilde && round <= 2 && other > self && Rng.Range(0, 2) == 0
            || behaviour == AiBehavior.winWithProvocation && round == 1 && arrows == 2
            || behaviour == AiBehavior.winWithProvocationAhead
                && round == 2
                && arrows == 2
                && ClassicDataManager.isWin[0] == GameResult.fail
            || behaviour == AiBehavior.loseGiveUp
                && ClassicDataManager.IsPlayerOnTheOffensive()
                && !isAiHitOtherBrilde
                && round <= 3
                && arrows == 1
                && self >= other + 10;
        // Sets the flag but does not clear it when no case applies; OtherShoot and RestAiBehavio
        // clear it.
        if (hit)
            isAiHitOtherBrilde = true;
        return hit;
    }

    public virtual void CalOpponentTargetPoint()
    {
        // The direction is drawn first because the hit point is computed along it.
        RefreshRivalTargetDirection();
        otherHitPos = GetOtherShootPos();
    }

    public virtual void RefreshRivalTargetDirection() => CalOtherTargetPoint();

    public void CalOtherTargetPoint()
    {
        var a = Rng.Range(0f, MathF.PI * 2);
        // The square root spreads the points evenly over the disc. The radius stays in
        // opponentUnitCircle but has no part in rivalHitDirection, which is normalised.
        var r = MathF.Sqrt(Rng.Value);
        opponentUnitCircle = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        // A point exactly at the centre has no direction, and normalising it would divide by zero,
        // so it falls back to the X axis.
        var dir =
            opponentUnitCircle.LengthSquared() > 0
                ? Vector2.Normalize(opponentUnitCircle)
                : new Vector2(1, 0);
        // Scaled to the width of one ring, so that CalOtherHitPosA can multiply it by a number of
        // rings.
        rivalHitDirection = dir * (FaceOf(bridle)?.GetRadiusPerRing(0) ?? GameConfig.radiusPerRing);
    }

    /// <summary>
    /// Looks on the object itself first and then among its children, so either may be passed.
    /// </summary>
    static BridleManager? FaceOf(SceneObject? face) =>
        face?.GetComponent<BridleManager>() ?? face?.GetComponentInChildren<BridleManager>(true);

    /// <summary>The planned hit point on the face the opponent aims at: the player's when it gives an arrow away.</summary>
    public virtual Vector3 GetOtherShootPos()
    {
        var face = FaceOf(isAiHitOtherBrilde ? otherBridle : bridle);
        // Takes the face's own centre if it has a BridleManager, else the object's position, else
        // the origin.
        var centre =
            face?.GetBridleCenterPos(0)
            ?? (isAiHitOtherBrilde ? otherBridle : bridle)?.Transform.Position
            ?? Vector3.Zero;
        // A planned 10 lands one ring width from this centre, and a planned 0 lands eleven widths
        // away.
        return CalOtherHitPosA(centre);
    }

    /// <summary>A planned value v lands 11 − v ring widths from the centre, in the shot's direction.</summary>
    public virtual Vector3 CalOtherHitPosA(Vector3 bridleCenterPos) =>
        new(
            bridleCenterPos.X + (11 - opponentScore) * rivalHitDirection.X,
            bridleCenterPos.Y + (11 - opponentScore) * rivalHitDirection.Y,
            bridleCenterPos.Z
        );

    public virtual void DoAiAimAction()
    {
        if (isOtherAimOver)
            return;
        // A count of zero means no step has begun, so the first one is set up before any time is
        // added.
        if (otherCurAimCount == 0)
            SetAiAimAction();
        otherAimStepTime = MathF.Min(otherAimInterval, otherAimStepTime + Time.DeltaTime);
        if (GetOtherShooter() is { } shooter)
            LookatPoint(shooter.Transform, otherTargetPoint, otherAimdegressDetal * Time.DeltaTime);
        // SetAiAimAction starts the next step and returns true when the steps are used up, so the
        // arrow is released at the end of the last step.
        if (otherAimStepTime >= otherAimInterval && SetAiAimAction())
            OtherShoot();
    }

    public virtual bool SetAiAimAction()
    {
        otherCurAimCount++;
        // Past the last step the counters go back to zero for the next turn, and isOtherAimOver
        // keeps DoAiAimAction from starting over.
        if (otherCurAimCount > otherAimCount)
        {
            otherCurAimCount = 0;
            otherAimStepTime = 0;
            isOtherAimOver = true;
            if (GetOtherShooter() is { } s)
                s.isDrawing = false;
            return true;
        }
        otherAimStepTime = 0;
        otherAimInterval = 0.5f;
        var first = isAiHitOtherBrilde ? 4.8f : 1.8f;
        otherAimdegressDetal = first;
        // The first three steps turn at full speed to bring the bow round. From the fourth, one
        // draw in four keeps that speed, one gives 0.6 and two give 0.12, so the aim mostly
        // settles.
        if (otherCurAimCount >= 4)
            otherAimdegressDetal = Rng.Range(1, 5) switch
            {
                2 => 0.6f,
                3 or 4 => 0.12f,
                _ => first,
            };
        RefreshOpponentAimOffset();
        return false;
    }

    public void RefreshOpponentAimOffset()
    {
        // Computed afresh each step from the face's present centre, so a face that moves is
        // followed.
        otherHitPos = GetOtherShootPos();
        var a = Rng.Range(0f, MathF.PI * 2);
        var d = Rng.Range(0.02f, 0.25f);
        // The bow is turned towards a point 0.02 to 0.25 off the planned hit. This affects how the
        // aim looks; the arrow itself is sent to otherHitPos.
        otherTargetPoint = otherHitPos + new Vector3(MathF.Cos(a) * d, MathF.Sin(a) * d, 0);
    }

    /// <summary>
    /// Order matters here: the arrow gets its velocity while it is still the shooter's current
    /// arrow, and the two wrong-face flags are cleared last, because the hit point computed for the
    /// velocity still depends on isAiHitOtherBrilde.
    /// </summary>
    public virtual void OtherShoot()
    {
        OtherShootParamPrepare();
        MusicManager.PlaySound("sound/ArrowShoot");
        OtherCalAndArrowAddVelocity();
        var shooter = GetOtherShooter();
        if (shooter?.GetCurArrow() is { } arrow)
        {
            arrow.Transform.SetParent(null, true);
            shooter.isArrowNew = false;
        }
        classicUiManager?.RefreshClassicArrowCountUi();
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.2f);
        shooter?.ShowOtherArrowEffect();
        cameraManager?.ResetViewField();
        setShootStatus(ShootStatus.shootForecast);
        MusicManager.PlaySoundWithEvent(SoundEvent.arrowShot);
        isAiHitOtherBrilde = false;
        isPlayerHitOtherBrilde = false;
    }

    public virtual void OtherShootParamPrepare()
    {
        classicUiManager?.EndAimTime();
        // Reopens aiming for the opponent's next turn, as DoAiAimAction does nothing while this is
        // true.
        isOtherAimOver = false;
        comleteCount++;
        targetsControl?.PauseTargetsMove();
        shootForestLastTime = 0;
        isPreCalRings = false;
    }

    public void OtherCalAndArrowAddVelocity()
    {
        // Taken again at the moment of release, so the shot goes to where the face is now.
        otherHitPos = GetOtherShootPos();
        var arrow = GetOtherShooter()?.GetCurArrow();
        var body = arrow?.GetComponent<Rigidbody>();
        if (arrow == null || body == null)
            return;
        var dir = MathEx.Normalize(otherHitPos - arrow.Transform.Position);
        arrow.GetComponent<ArrowObj>()?.RecordEulerAngle(dir);
        var v = dir * otherArrowImplus;
        // VelocityChange ignores the body's mass, so otherArrowImplus acts directly as the arrow's
        // speed.
        body.AddForce(v, ForceMode.VelocityChange);
        if (cameraManager != null)
        {
            // The camera's settings are read before the flight time and follow speed are worked
            // out for this velocity.
            cameraManager.ReadConfData();
            cameraManager.CalShootingTime(v);
            cameraManager.CalCameraToBridleSpeed();
        }
    }

    public void RestAiBehavio()
    {
        isAiHitOtherBrilde = false;
        isPlayerHitOtherBrilde = false;
    }

    public override void OtherHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        PlayOtherScoreSound(score, precisionScore);
        ScoreProc(score, realScore, distWithCenter, precisionScore);
        setShootStatus(ShootStatus.otherShowResult);
        cameraManager?.NoticeArrowOver();
        AiShowFaceWithRivalScore(score);
    }

    // ---- faces ----

    GameFace? Face => classicUiManager?.gameface;

    bool ShowsFaces => Face != null && Face.aiFaceInfo.isRivalShowFace;

    /// <summary>
    /// RequestFace uses Face without a null check, so callers must first pass this test or
    /// ShowsFaces.
    /// </summary>
    bool FaceFree => ShowsFaces && !Face!.aiFaceInfo.isInShow;

    void RequestFace(AiMood mood, float min, float max)
    {
        Face!.SetAiFace(mood, min, max);
        Face.GeneralRivalFaceShow();
    }

    public virtual void AiWinGameFace()
    {
        // Tests ShowsFaces rather than FaceFree, so a result face may replace one already on show.
        // It appears half the time: five in eight pround, one publicity, two boring.
        if (!ShowsFaces || Rng.Range(0, 2) != 0)
            return;
        var r = Rng.Range(0, 8);
        RequestFace(
            r < 5 ? AiMood.pround
                : r == 5 ? AiMood.publicity
                : AiMood.boring,
            0.5f,
            2
        );
    }

    public virtual void AiLoseGameFace()
    {
        // Appears one time in three, then five in eight depressed, one boring and two anger.
        if (!ShowsFaces || Rng.Range(0, 3) != 0)
            return;
        var r = Rng.Range(0, 8);
        RequestFace(
            r < 5 ? AiMood.depressed
                : r == 5 ? AiMood.boring
                : AiMood.anger,
            0.5f,
            2
        );
    }

    public virtual void AiShowFaceWithSelfScore(int score)
    {
        // One score in three gets a reaction, and just at the extremes: the bullseye score or
        // more, or 4 or less. For low scores a second draw picks between two moods.
        if (!FaceFree || Rng.Range(0, 3) != 0)
            return;
        if (score >= GetBulleyeSocre())
        {
            var r = Rng.Range(0, 5);
            RequestFace(
                r <= 1 ? AiMood.depressed
                    : r == 2 ? AiMood.anger
                    : AiMood.fear,
                1.5f,
                3.5f
            );
        }
        else if (score <= 4)
            RequestFace(Rng.Range(0, 2) == 0 ? AiMood.boring : AiMood.pround, 2.5f, 5);
    }

    /// <summary>
    /// Reacts to the opponent's own hit, so the moods are turned round: mostly pround at a
    /// bullseye, unhappy ones at 4 or less.
    /// </summary>
    public virtual void AiShowFaceWithRivalScore(int score)
    {
        if (!FaceFree || Rng.Range(0, 3) != 0)
            return;
        var r = Rng.Range(0, 3);
        if (score >= GetBulleyeSocre())
            RequestFace(r == 0 ? AiMood.anger : AiMood.pround, 2.5f, 5);
        else if (score <= 4)
            RequestFace(
                r == 0 ? AiMood.depressed
                    : r == 1 ? AiMood.fear
                    : AiMood.anger,
                2.5f,
                5
            );
    }

    public virtual void ShowRoundFace(GameResult result)
    {
        // The result is seen from the player's side, so fail means the opponent won. A draw shows
        // nothing.
        if (result == GameResult.fail)
            AiWinGameFace();
        else if (result == GameResult.win)
            AiLoseGameFace();
    }

    public virtual void ShowResultFace()
    {
        if (ClassicDataManager.gameResult == GameResult.win)
            AiLoseGameFace();
        else if (ClassicDataManager.gameResult == GameResult.fail)
            AiWinGameFace();
    }

    /// <summary>Called by the turn camera as a turn change begins.</summary>
    public void CheckLeadTooMuch()
    {
        // The player's lead is also tested when the opponent was far ahead but the draw gave no
        // face, since both cases return false.
        if (!CheckAiLeadTooMuch())
            CheckPlayerLeadTooMuch();
    }

    public virtual bool CheckAiLeadTooMuch() =>
        FaceOnLead(IsAiLeadTooMuch, AiMood.boring, AiMood.pround, AiMood.publicity);

    public virtual bool CheckPlayerLeadTooMuch() =>
        FaceOnLead(IsPlayerLeadTooMuch, AiMood.depressed, AiMood.fear, AiMood.anger);

    /// <summary>
    /// While no face shows and a side is far ahead, half the time the opponent makes a face: <paramref name="often"/>
    /// three times in six, <paramref name="sometimes"/> twice, <paramref name="seldom"/> once.
    /// </summary>
    bool FaceOnLead(Func<bool> farAhead, AiMood often, AiMood sometimes, AiMood seldom)
    {
        // The lead is worked out after the cheap face test, and the coin is tossed just when a
        // side really is far ahead.
        if (!FaceFree || !farAhead() || Rng.Range(0, 2) != 0)
            return false;
        var r = Rng.Range(0, 6);
        RequestFace(
            r < 3 ? often
                : r < 5 ? sometimes
                : seldom,
            1,
            3
        );
        return true;
    }

    /// <summary>The lead, by who is about to shoot and who opens the match, beyond which a side is far ahead.</summary>
    int LeadMargin(bool forAi)
    {
        var playerNext = IsSelf(0);
        var playerFirst = ClassicDataManager.IsPlayerOnTheOffensive();
        if (playerNext == playerFirst)
            return 3;
        // The side about to shoot, when the other side opened the match, gets -7: it counts as far
        // ahead even at 20 to 27. The other side then needs a lead of 11.
        return playerNext ? (forAi ? 11 : -7) : (forAi ? -7 : 11);
    }

    public virtual bool IsAiLeadTooMuch() =>
        ClassicDataManager.GetScore(false) >= ClassicDataManager.GetScore(true) + LeadMargin(true);

    public virtual bool IsPlayerLeadTooMuch() =>
        ClassicDataManager.GetScore(true) >= ClassicDataManager.GetScore(false) + LeadMargin(false);

    /// <summary>A touch in the opponent's turn shows the not-your-turn mark near it.</summary>
    public virtual void CheckTouchWhenOtherTurn()
    {
        var ui = classicUiManager;
        // No mark while the game is paused, a click belongs to the UI, or a face is showing.
        if (ui == null || ui.isPause || ui.isGameUiClick || (Face != null && Face.isShowFace))
            return;
        // Reacts to the start of a press or touch, so a finger held down does not repeat the mark.
        if (
            !Input.GetMouseButtonDown(0)
            && !(Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        )
            return;
        var p = Input.MousePosition;
        // The mark sits 100 beyond the touch, or 100 back within the last 300 of the screen
        // height, so it stays on screen: at height 1920, a touch at 1500 or at 1700 puts it at
        // 1600.
        var y = p.Y <= Screen.Height - 300 ? p.Y + 100 : p.Y - 100;
        ui.ShowNotYourTurn(p.X, y, 20);
    }
}
