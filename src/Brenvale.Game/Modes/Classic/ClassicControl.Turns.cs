/*
 * Carries the duel from one shot to the next through the shared shoot status. A hit, miss or
 * time-out sets a result status, ChangeShootStatutsDelay chooses how long it lasts, and
 * NoticeNextStatus picks what follows. Once comleteCount reaches 2, NextArrowPrapre uses up an
 * arrow per side and judges the set when none are left; NextRoundPrapre then ends the match or
 * opens another set. The next side is worked out from shooterManager, which points at the last
 * shooter until ChangePlayerPrepare swaps it, so scoring must come before the swap.
 */
using System.Collections;

namespace Brenvale.Game;

// The Classic duel's turns: the change of shooter, the delays between statuses, scoring, the arrow pairs, the sets,
// the shoot-off and the aim time limit.
public partial class ClassicControl
{
    /// <summary>The side at the line is the player's when the player opens the match and the opener is at the line, or neither.</summary>
    bool PlayerAtLine() =>
        ClassicDataManager.IsPlayerOnTheOffensive() == (ClassicDataManager.curPlayerIndex == 0);

    /// <summary>
    /// The isTurnPrepare guard lets the swap run once per turn change; a second pass would flip
    /// curPlayerIndex back to the side that has just shot.
    /// </summary>
    public override void GotoPlayerTurn()
    {
        if (!isTurnPrepare)
        {
            ChangePlayerPrepare();
            isEnterBridle = false;
            addTimeArrowAndSight = 0;
            isHitBridle = false;
        }
        cameraManager?.ShowPlayerTurn();
    }

    public virtual void ChangePlayerPrepare()
    {
        // Must come first, because GetCurShooter reads it through PlayerAtLine. If the player
        // opened the match, 0 becomes 1, PlayerAtLine turns false and shooter 1 steps up.
        ClassicDataManager.curPlayerIndex = 1 - ClassicDataManager.curPlayerIndex;
        shooterManager = GetCurShooter();
        cameraManager?.ResetShootCamera();
        if (targetsControl is ClassicTargetControl targets)
        {
            bridle = targets.GetCurBridle();
            bridleManager =
                bridle?.GetComponent<BridleManager>()
                ?? bridle?.GetComponentInChildren<BridleManager>(true);
            otherBridle = targets.GetOtherBridle();
            ShowBans();
        }
        cameraManager?.ResetShootCameraPosForChangeTurn();
        isTurnPrepare = true;
    }

    /// <summary>The shooter at the line: shooter 0 is always the player's.</summary>
    public virtual ShooterManager? GetCurShooter() =>
        senceInitor?.GetShooterManager(PlayerAtLine() ? 0 : 1);

    public virtual void GotoNextArrow() => senceInitor?.ResetShooters();

    // ---- delays ----

    public override void ChangeShootStatutsDelay()
    {
        float delay;
        switch (status)
        {
            // The player's miss has its own wait; the opponent's result uses timeWhenshowResult
            // whether it hit or not.
            case ShootStatus.showResult when !isHitBridle:
                delay = GameConfig.timeWaitWhenOutBridle;
                break;
            case ShootStatus.showResult:
            case ShootStatus.otherShowResult:
                delay = timeWhenshowResult;
                break;
            case ShootStatus.moveToBridleCenter:
            case ShootStatus.otherMoveToBridleCenter:
                delay = timeWhenMoveCnt + GameConfig.timeAfterMoveCnt;
                break;
            case ShootStatus.nextRound:
                delay = timeBtwRound;
                break;
            case ShootStatus.judgeWhoWin:
                delay =
                    ClassicDataManager.gameRound < 4
                        ? timeJudgeWhoWin
                        : GameConfig.judgeWhoWinOverTime;
                break;
            case ShootStatus.aimTimeOut:
                delay = GameConfig.aimTimeOutPromptTime;
                break;
            default:
                return;
        }
        Invoke(NoticeNextStatus, delay);
    }

    /// <summary>
    /// Acts on the status found when the delay ends, not on the one the delay was chosen for.
    /// </summary>
    public override void NoticeNextStatus()
    {
        switch (status)
        {
            case ShootStatus.showResult:
                setShootStatus(ShootStatus.moveToBridleCenter);
                break;
            case ShootStatus.moveToBridleCenter:
                // The count is 1 after the pair's first shot, so the other side shoots, and 2
                // after the second, which closes the pair.
                setShootStatus(comleteCount == 2 ? ShootStatus.nextArrow : ShootStatus.otherTurn);
                break;
            case ShootStatus.otherShowResult:
                setShootStatus(ShootStatus.otherMoveToBridleCenter);
                break;
            case ShootStatus.otherMoveToBridleCenter:
                setShootStatus(comleteCount == 2 ? ShootStatus.nextArrow : ShootStatus.selfTurn);
                break;
            case ShootStatus.aimTimeOut:
                // TimeOut has already counted the expired shot. Both sides share this one status,
                // so IsSelf tells whose time ran out.
                if (comleteCount == 2)
                    setShootStatus(ShootStatus.nextArrow);
                else
                    setShootStatus(IsSelf(0) ? ShootStatus.otherTurn : ShootStatus.selfTurn);
                break;
            case ShootStatus.judgeWhoWin:
                setShootStatus(ShootStatus.nextRound);
                break;
            case ShootStatus.otherIdle:
                OtherIdle();
                break;
        }
    }

    public override void JudegeFinishOrGoNextRound()
    {
        if (status == ShootStatus.moveToBridleCenter)
            setShootStatus(comleteCount == 2 ? ShootStatus.nextArrow : ShootStatus.otherTurn);
        else if (status == ShootStatus.otherMoveToBridleCenter)
            setShootStatus(comleteCount == 2 ? ShootStatus.nextArrow : ShootStatus.selfTurn);
    }

    // ---- scoring and misses ----

    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        PlayScoreSound(score, precisionScore);
        ScoreProc(score, realScore, distWithCenter, precisionScore);
        setShootStatus(ShootStatus.showResult);
        DailyDataManager.AddCompPercetCount(TaskType.classicTotal, score);
        cameraManager?.NoticeArrowOver();
        AiShowFaceWithSelfScore(score);
    }

    /// <summary>Records a scored arrow of the side at the line: its set score, its shoot-off distance and the pop-up.</summary>
    public void ScoreProc(int score, int realScore, float dist, float precision)
    {
        var isSelf = IsSelf(0);
        ClassicDataManager.RecordScore(isSelf, score);
        // Stored in every set but compared only in the shoot-off; ResetRoundData puts both
        // distances back to −1.
        ClassicDataManager.SetExtalDist(isSelf, dist);
        if (isSelf)
            ClassicDentargMatch
                .GetInstance()
                .RecordEvaluate(
                    precision,
                    environmentManager?.windForce ?? 0,
                    ClassicDataManager.GetCurRoundClassicData()?.distBridle ?? 0,
                    0
                );
        classicUiManager?.RecordScore(isSelf);
        gameUiManager?.showPoint(realScore, false);
    }

    /// <summary>Records a shot without a hit point: a time-out scores this way.</summary>
    public virtual void ScoreProc(int score, int realScore)
    {
        // No distance is stored, so in the shoot-off a side without an earlier hit stays at −1: it
        // loses to a hit at 5 and draws with another −1.
        var isSelf = IsSelf(0);
        ClassicDataManager.RecordScore(isSelf, score);
        classicUiManager?.RecordScore(isSelf);
        gameUiManager?.showPoint(realScore, false);
    }

    /// <summary>
    /// A miss leaves the set total and the shoot-off distance as they were; only the pop-up is
    /// told, with −1.
    /// </summary>
    public override void CheckArrowOutBridle()
    {
        if (ArrowPastTargets(shooterManager) is not { } arrow)
            return;
        // Cleared before the status changes, because ChangeShootStatutsDelay reads it to choose
        // the wait.
        isHitBridle = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        setShootStatus(IsSelf(0) ? ShootStatus.showResult : ShootStatus.otherShowResult);
        gameUiManager?.showPoint(-1, false);
        cameraManager?.NoticeArrowOver();
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
    }

    // ---- arrow pairs and sets ----

    public override void NextArrowPrapre()
    {
        comleteCount = 0;
        isEnterBridle = false;
        isOtherAimPrepare = false;
        // One pair takes one arrow off each side: from 2, the first pair leaves 1 and the turns go
        // on, the second leaves 0 and the set is judged.
        ClassicDataManager.arrowCount--;
        GotoNextArrow();
        classicUiManager?.btnFace?.SetActive(true);
        if (ClassicDataManager.arrowCount > 0)
        {
            // The last shooter was second in the pair, so passing the turn gives the line back to
            // the side that opened it.
            setShootStatus(IsSelf(0) ? ShootStatus.otherTurn : ShootStatus.selfTurn);
            return;
        }
        CheckHasAsync("cvsClassicFinish");
        // Also stores the result in isWin for this set. A draw leaves winCount alone.
        var result = ClassicDataManager.CalRoundResult();
        if (result == GameResult.fail)
            winCount--;
        else if (result == GameResult.win)
            winCount++;
        setShootStatus(ShootStatus.judgeWhoWin);
        if (ClassicDataManager.gameRound < 4)
        {
            classicUiManager?.ShowRoundResult(result);
            ShowRoundFace(result);
        }
        else
        {
            ClassicDataManager.gameResult = ClassicDataManager.CalRoundResult();
            // A drawn shoot-off skips the result display, the tracking and the wait;
            // NextRoundPrapre sets up the repeat.
            if (ClassicDataManager.gameResult == GameResult.draw)
            {
                setShootStatus(ShootStatus.nextRound);
                return;
            }
            classicUiManager?.ShowOverTimeResult(ClassicDataManager.gameResult);
            ShowResultFace();
        }
        TrackRoundScore();
        ChangeShootStatutsDelay();
    }

    /// <summary>
    /// Must run before ResetRoundData raises gameRound, which selects both key and value. Stage 2's
    /// shoot-off is filed under classic_score_2_set4.
    /// </summary>
    public void TrackRoundScore()
    {
        var round = ClassicDataManager.gameRound;
        var key =
            "classic_score_"
            + Invariant.Text(ClassicDataManager.curLevel)
            + "_set"
            + Invariant.Text(round);
        if (round < 4)
        {
            var score = ClassicDataManager.GetScore(true);
            UmengTrack.Track(TRACK_ID.gameScore, score, key, Invariant.Text(score), 0, 0);
        }
        else
        {
            // Sent as whole hundredths of a centimetre, rounded down: 2.5 becomes 250, and −1 for
            // no hit becomes −100.
            var dist = ClassicDataManager.GetExtalDist(true);
            UmengTrack.Track(
                TRACK_ID.gameScore,
                (int)MathF.Floor(dist * 100),
                key,
                Invariant.Text(dist),
                0,
                0
            );
        }
    }

    /// <summary>After a set: the match may be decided, the shoot-off repeated, or the next set begins.</summary>
    public virtual void NextRoundPrapre()
    {
        var round = ClassicDataManager.gameRound;
        // After two sets only two wins or two losses settle the match; a win and a draw give 1, so
        // a third set is played.
        if (round == 2 && (winCount > 1 || winCount < -1))
        {
            Finish(winCount > 1 ? GameResult.win : GameResult.fail);
            return;
        }
        // After three sets any lead decides. A win, a loss and a draw give 0 and lead on to the
        // shoot-off.
        if (round == 3 && winCount != 0)
        {
            Finish(winCount > 0 ? GameResult.win : GameResult.fail);
            return;
        }
        if (round == 4)
        {
            // Worked out from the stored distances, so it has to precede ResetRoundData, which
            // clears them.
            ClassicDataManager.gameResult = ClassicDataManager.CalRoundResult();
            if (ClassicDataManager.gameResult != GameResult.draw)
            {
                setShootStatus(ShootStatus.finish);
                return;
            }
            ClassicDataManager.ResetRoundData();
            environmentManager?.ResetWindParam(0);
            classicUiManager?.ResetScore();
            classicUiManager?.SetRound();
            setShootStatus(IsSelf(0) ? ShootStatus.otherTurn : ShootStatus.selfTurn);
            return;
        }
        // Raises gameRound while round keeps the finished set. ResetCurBridle needs the new
        // number, as it looks up that set's target distance.
        ClassicDataManager.ResetRoundData();
        targetsControl?.ResetTargets();
        ResetCurBridle();
        environmentManager?.ResetWindParam(0);
        classicUiManager?.ResetScore();
        classicUiManager?.SetRound();
        // Reached when three sets end level; the turns then wait for OverTimeEndProc.
        if (ClassicDataManager.gameRound == 4)
        {
            setShootStatus(ShootStatus.overTimePrepaer);
            classicUiManager?.OverTimePrepare();
            return;
        }
        setShootStatus(IsSelf(0) ? ShootStatus.otherTurn : ShootStatus.selfTurn);
    }

    void Finish(GameResult result)
    {
        ClassicDataManager.gameResult = result;
        setShootStatus(ShootStatus.finish);
    }

    /// <summary>The shoot-off countdown has ended: the turns resume.</summary>
    public void OverTimeEndProc() =>
        setShootStatus(IsSelf(0) ? ShootStatus.otherTurn : ShootStatus.selfTurn);

    /// <summary>The shoot-off heartbeat, once a second while the player waits to shoot.</summary>
    public void PlayHeartBeatWhenOverTime()
    {
        isPlayHeartBeat = true;
        StartRoutine(PlayHeartBeatWhenOverTime(0));
    }

    /// <summary>
    /// The shot clears the flag, but the loop tests it once a second, so the routine can outlast
    /// the shot by up to a second.
    /// </summary>
    IEnumerator PlayHeartBeatWhenOverTime(float delay)
    {
        yield return Wait.Seconds(delay);
        while (isPlayHeartBeat)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.heartbeat);
            yield return Wait.Seconds(1);
        }
    }

    // ---- the aim time limit ----

    /// <summary>Counts the aim time; at the limit the shot at the line scores 0.</summary>
    public virtual bool CheckTimeOut()
    {
        // Idling, drawing and aiming all call this, so they share one time allowance; a true
        // result makes the caller stop for that frame.
        aimTime += Time.DeltaTime;
        classicUiManager?.ReflushAimTime();
        if (aimTime < GameConfig.maxAimTime)
            return false;
        if (IsSelf(0))
            AimTimeOutProc();
        else
            OtherAimTimeOutProc();
        cameraManager?.ResetViewField();
        return true;
    }

    /// <summary>
    /// The expired shot never went through shoot, so the player's arrow is counted here. TimeOut
    /// goes first because ChangeShootStatutsDelay needs the aimTimeOut status.
    /// </summary>
    public virtual void AimTimeOutProc()
    {
        TimeOut();
        ClassicDentargMatch.GetInstance().AddArrowCount();
        ScoreProc(0, 0);
        ChangeShootStatutsDelay();
    }

    public void OtherAimTimeOutProc()
    {
        TimeOut();
        ScoreProc(0, 0);
        ChangeShootStatutsDelay();
    }

    void TimeOut()
    {
        setShootStatus(ShootStatus.aimTimeOut);
        if (shooterManager?.GetCurArrow() is { } arrow)
            SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        if (shooterManager != null)
            shooterManager.isDrawing = false;
        // Replaces the count made in shoot. Without it, a time-out on the second shot would pass
        // the turn back instead of closing the pair.
        comleteCount++;
    }
}
