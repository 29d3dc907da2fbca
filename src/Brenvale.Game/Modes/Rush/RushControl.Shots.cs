/*
 * Handles the player's release and the scoring of both sides' arrows. shoot frees the arrow,
 * forecasts its rings and moves the status to shootForecast. A landing arrow then arrives in
 * SelfHitBridlePorc or OtherHitBridlePorc, and both end in ScoreProc, which stores the score
 * before the display reads it. A player's miss comes through SelfHitCollision or
 * CheckArrowOutBridle and records no score. Player status changes after a landing go through
 * SetShotStatus, so a late arrow cannot restart a finished match.
 */
namespace Brenvale.Game;

// The player's release and what every arrow of either side scores.
public partial class RushControl
{
    public override void shoot()
    {
        shootForestLastTime = 0;
        isPreCalRings = false;
        // The target stays paused until GotoNextRound restores its movement.
        targetsControl?.PauseMoveWaitRestore();
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        if (shooterManager == null || arrow == null)
            return;
        arrow.GetComponent<ArrowObj>()?.RecordEulerAngle(arrow.Transform.Forward);
        var velocity = CalAndArrowAddVelocity();
        // The arrow is detached before the bow and shooter are hidden and reset, so it does not
        // follow them.
        arrow.Transform.SetParent(null, true);
        // AiShoot reads this flag: while it is false the opponent holds its release and tries
        // again every 0.1 s.
        shooterManager.isArrowNew = false;
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.12f);
        shooterManager.StartRoutine(shooterManager.ShowArrowEffectDelay(0));
        cameraManager?.ResetViewField();
        // Comes last of the release steps that need the velocity, and changes the status to
        // shootForecast.
        ShootResultEvaluate(velocity);
        StartRoutine(PlayArrowShotingSoundDelay(0));
    }

    public override void ShootResultEvaluate(Vector3 velocityShoot)
    {
        preRings = PreCalRingsWithOutRay(velocityShoot);
        // A forecast of 0 rings or less counts as a miss; anything above 0 counts as a hit.
        shootResult = preRings <= 0 ? ShootResult.outBridle : ShootResult.hitBridle;
        cameraManager?.CalCameraToBridleSpeed();
        setShootStatus(ShootStatus.shootForecast);
    }

    public override void PlayScoreSound(int score, float precisionScore)
    {
        // The precision picks the kind of sound and the whole score picks the variant: 10 plays
        // niceShoot, 9.9 the points sound and 0.9 the miss.
        if (precisionScore >= 10)
            MusicManager.PlaySoundWithEvent(SoundEvent.niceShoot);
        else if (precisionScore >= 1)
            MusicManager.PlaySoundWithEvent(SoundEvent.getArrowPoints, score);
        else
            MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
    }

    public override void PlayOtherScoreSound(int score, float precisionScore)
    {
        // The opponent's misses stay silent, and a 10 gets the ordinary points sound.
        if (precisionScore >= 1)
            MusicManager.PlaySoundWithEvent(SoundEvent.getArrowPoints, score);
    }

    /// <summary>The burst meter's difficulty: arenas 1 and 2 low, 3 to 5 normal, then hard.</summary>
    public static GameDifficult Difficulty(int arena) =>
        arena <= 2 ? GameDifficult.low
        : arena <= 5 ? GameDifficult.normal
        : GameDifficult.hard;

    /// <summary>Whether a precision takes the quick return to the bow without a burst meter.</summary>
    public static bool IsQuickReturn(int arena, float precision) =>
        precision >= (arena == 1 ? 9 : 8);

    /// <summary>
    /// Null when the display has no burst meter, which sends the player's hits through HitBridle
    /// instead.
    /// </summary>
    ExcetingUi? Meter => rushUiManager?.excetingUi;

    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        PlayScoreSound(score, precisionScore);
        // The daily task adds up the ring score of each player hit, whatever the match result.
        DailyDataManager.AddCompPercetCount(TaskType.rushTotal, score);
        if (Meter != null)
            HitBridleWithExcting(score, realScore, precisionScore);
        else
            HitBridle(score, realScore, precisionScore);
    }

    public void HitBridleWithExcting(int score, int realScore, float precisionScore)
    {
        SetShotStatus(ShootStatus.showResult);
        ScoreProc(score, true, precisionScore, realScore);
        // Refreshed before the burst test, so the shot that sets off the burst already gets the
        // quick return.
        Meter?.RefreshExcetingPercentWithScore(
            precisionScore,
            Difficulty(RushDataManager.curLevel)
        );
        if (Meter != null && Meter.IsInExceting())
            QuickReturn();
        else
            cameraManager?.NoticeArrowOver();
    }

    public void HitBridle(int score, int realScore, float precisionScore)
    {
        SetShotStatus(ShootStatus.showResult);
        ScoreProc(score, true, precisionScore, realScore);
        // Without a meter the precision alone decides: 8.5 returns quickly in arena 2 but not in
        // arena 1, where 9 is needed.
        if (IsQuickReturn(RushDataManager.curLevel, precisionScore))
            QuickReturn();
        else
            cameraManager?.NoticeArrowOver();
    }

    /// <summary>Skips the view of the hit and flies straight back to the bow.</summary>
    void QuickReturn()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.speedUp);
        if (cameraManager != null)
        {
            // Marked as moving although the view is skipped, and then the round's camera values
            // are reset before the status changes.
            cameraManager.isCameraToBridleMoving = true;
            cameraManager.ResetRoundParam();
        }
        // Jumps to nextRound directly, past the moveToBridleCenter step that an ordinary hit
        // takes.
        SetShotStatus(ShootStatus.nextRound);
    }

    public override void OtherHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        PlayOtherScoreSound(score, precisionScore);
        // Stops the per-frame carrying of the arrow and the check for flying past the target.
        isAiShooting = false;
        ScoreProc(score, false, precisionScore, realScore);
    }

    public void ScoreProc(int score, bool isSelf, float precisionScore, int realScore)
    {
        // Stored first, because the display call receives only the side and not the score.
        RushDataManager.RecordScore(isSelf, score);
        rushUiManager?.RecordScore(isSelf);
        // The pop-up shows realScore, while score is what counts towards the total.
        rushUiManager?.showPoint(realScore, false);
        // Only the player's shots feed the match evaluation; missing wind or distance data counts
        // as 0.
        if (isSelf)
            RushDentargMatch
                .GetInstance()
                .RecordEvaluate(
                    precisionScore,
                    environmentManager?.windForce ?? 0,
                    RushDataManager.GetCurRushData()?.distBridle ?? 0,
                    0
                );
    }

    public override void SelfHitCollision()
    {
        // Treated as a miss: the meter gets a precision of 0, the pop-up gets -1 and no score is
        // recorded.
        Meter?.RefreshExcetingPercentWithScore(0, GameDifficult.low);
        SetShotStatus(ShootStatus.showResult);
        rushUiManager?.showPoint(-1, false);
    }

    public override void CheckArrowOutBridle()
    {
        // Null means that there is no arrow beyond the targets yet, so the check simply runs again
        // next frame.
        if (ArrowPastTargets(shooterManager) is not { } arrow)
            return;
        isHitBridle = false;
        // Leaving the shooting status ends the per-frame check. The arrow is destroyed only after
        // a delay and would otherwise be counted as a miss again.
        SetShotStatus(ShootStatus.showResult);
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        Meter?.RefreshExcetingPercentWithScore(0, GameDifficult.low);
        cameraManager?.NoticeArrowOver();
        rushUiManager?.showPoint(-1, false);
    }

    public override void HideArrowEffect(bool isSelf, SceneObject arrow)
    {
        if (isSelf)
            GetShooterManager(true)?.HideArrowEffectDlay();
        else
            GetShooterManager(false)?.HideArrowEffectDlay(arrow);
    }
}
