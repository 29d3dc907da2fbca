/*
 * Controls a mission level from its start to its finish screen, on top of the shared shooting flow
 * of GameControl. StartProc picks the limit: a rush goal's time with the burst meter, else the
 * level's own time, else arrows alone. Timed levels first wait out a lead-in during which Update
 * does nothing. A hit or a miss then updates score and goals through GameLevTargetManager, and
 * JudegeFinishOrGoNextRound either ends the level or moves on to the next arrow. The shared state
 * is the shoot status, the two countdown times and the cameraManager flags, so the order in which
 * they are set matters.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>Runs one mission level: its goals, its time limit with the burst meter, the extra-time offer and the completion of the mission on a pass.</summary>
public class MissionController : GameControl
{
    /// <summary>
    /// The same object as the base's gameUiManager, in its mission type. It is null until
    /// InitGameUi has run and stays null if the panel can't be made, which is why it is used with a
    /// null check.
    /// </summary>
    public MissionUiControl? missionUiManager;

    /// <summary>The 1.5 s lead-in of a timed level: nothing runs.</summary>
    public bool isReadyTime;

    /// <summary>The level has a rush goal: the burst meter is shown and fed by every shot.</summary>
    public bool useExceting;

    /// <summary>
    /// The base goes first, so that these flags end up false whatever it sets.
    /// </summary>
    public override void AwakeProc()
    {
        base.AwakeProc();
        isCutDown = false;
        isReadyTime = false;
    }

    /// <summary>
    /// Stores the panel in both fields, so that base code and mission code talk to one and the same
    /// UI.
    /// </summary>
    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(MissionTemplates.UiPath);
        missionUiManager = ui?.GetComponent<MissionUiControl>();
        gameUiManager = missionUiManager;
    }

    public override GameUiBaseManager? GetGameUi() => missionUiManager;

    /// <summary>
    /// Without a scene initor nothing is started. Otherwise the countdown is cleared before the
    /// limit is chosen, and a rush goal's time takes precedence over the level's own.
    /// </summary>
    public override void StartProc()
    {
        if (senceInitor == null)
            return;
        ResetCurBridle();
        missionUiManager?.BeginGame();
        setShootStatus(ShootStatus.showSence);
        GoToFinishUi("cvsMissionSelect");
        var lev = GameDataManager.GetGameLevData();
        // The second value tells the stage of the level: 1 here at the start, 2 for a pass and 3
        // for a failure in FinishGame.
        UmengTrack.Track(TRACK_ID.Level, 1, lev?.umengID ?? "", "", 0, 0);
        isCutDown = false;
        lastCutDownTime = 0;
        cutDownTime = GameLevTargetManager.GetRushTargetTime();
        // Arrows are the limit unless BeginLeadIn changes it to time below.
        gameLimit = GameLimit.arrow;
        // For example, a rush time of 60 gives a timed level with the meter. With no rush time and
        // a level time of 45 the level is timed without the meter, and with neither, cutDownTime
        // stays at or below 0, which the other methods read as untimed.
        if (cutDownTime > 0)
        {
            BeginLeadIn();
            useExceting = true;
            return;
        }
        cutDownTime = lev?.cutDownTime ?? -1;
        if (cutDownTime > 0)
            BeginLeadIn();
        missionUiManager?.HideExceting();
        useExceting = false;
    }

    /// <summary>
    /// Expects cutDownTime to be set and positive. The flag is raised before the routine starts,
    /// and only that routine lowers it again.
    /// </summary>
    void BeginLeadIn()
    {
        gameLimit = GameLimit.time;
        isReadyTime = true;
        StartRoutine(GoReadyTime());
        missionUiManager?.BeginRefreshLastTime();
    }

    /// <summary>
    /// Update does nothing until this has run to its end, so stopping the routine early would leave
    /// the level standing still.
    /// </summary>
    public IEnumerator GoReadyTime()
    {
        yield return Wait.Seconds(1.5f);
        isReadyTime = false;
    }

    /// <summary>
    /// Takes the place of the base's Update instead of calling it, so FrameStep, with all that
    /// hangs on it, is held back during the lead-in.
    /// </summary>
    protected override void Update()
    {
        if (isReadyTime)
            return;
        FrameStep();
    }

    /// <summary>
    /// Adds up the frame times while the countdown runs and the game is not paused, and ends the
    /// level once the sum reaches the limit: with a limit of 60, a sum of 59.99 goes on and a frame
    /// of 0.02 more finishes it.
    /// </summary>
    public override void GameCutDown()
    {
        if (!isCutDown || status == ShootStatus.pause)
            return;
        lastCutDownTime += Time.DeltaTime;
        if (lastCutDownTime < cutDownTime)
            return;
        // The finish comes before the offer. Extra time is offered only while the count of offers
        // allows it and the goals are not met yet.
        GoFinish();
        if (addShootTime <= maxAddShootTimes && !GameLevTargetManager.IsPassThisLev(true))
            WaitContinue();
    }

    /// <summary>
    /// Uses the same bound as the offer in GameCutDown, so keep the two in step. The offer is
    /// counted before the border is refreshed and shown.
    /// </summary>
    public override void ShowReviveBorder()
    {
        if (addShootTime > maxAddShootTimes)
            return;
        addShootTime++;
        missionUiManager?.RefershExtralArrowBorder();
        missionUiManager?.ShowExtraArrowBorder();
    }

    /// <summary>Running out of arrows ends the level: a mission offers no extra arrows.</summary>
    public override void GoWaitContinue() => GoFinish();

    /// <summary>
    /// Predicts the rings of the shot just released and chooses how it is shown: the slow camera
    /// with the perfecet result, or the plain forecast, where a prediction of 0 or less counts as a
    /// miss. The result is stored before the status changes.
    /// </summary>
    public override void CalResultEvaluate(Vector3 velocityShoot)
    {
        preRings = PreCalRingsWithOutRay(velocityShoot);
        // Timed levels never slow the camera down.
        if (cutDownTime > 0 || !IsShootWithSlowCamera(preRings))
        {
            shootResult = preRings <= 0 ? ShootResult.outBridle : ShootResult.hitBridle;
            setShootStatus(ShootStatus.shootForecast);
            return;
        }
        shootResult = ShootResult.perfecet;
        setShootStatus(ShootStatus.shooting);
    }

    /// <summary>
    /// Asks whether the meter is really shown, so a level with only a time limit, whose meter was
    /// hidden in StartProc, is treated as an ordinary one.
    /// </summary>
    bool IsRushLevel() =>
        cutDownTime > 0 && missionUiManager?.excetingUi is { } m && m.SceneObject.ActiveSelf;

    /// <summary>
    /// Handles an arrow that hit the target. Late reports are dropped before they can score. On a
    /// rush level the camera's return is left to MissionTimeHitExcetingProc, as a burst skips it.
    /// </summary>
    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        if (IsLateReport())
            return;
        if (IsRushLevel())
        {
            PlayScoreSound(score, precisionScore);
            // An arrow that lands after time has run out is still heard but changes neither score,
            // goals nor meter.
            if (lastCutDownTime >= cutDownTime)
                return;
            ScoreProcWithLevMode(score, realScore);
            setShootStatus(ShootStatus.showResult);
            MissionTimeHitExcetingProc(precisionScore);
            return;
        }
        PlayScoreSound(score, precisionScore);
        ScoreProcWithLevMode(score, realScore);
        setShootStatus(ShootStatus.showResult);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>
    /// Two values travel together: score is what counts for the total and the ring goals, realScore
    /// is what is displayed and what the equipment effects look at.
    /// </summary>
    public override void ScoreProcWithLevMode(int score, int realScore)
    {
        missionUiManager?.showPoint(realScore, false);
        RingsManager.curRing = score;
        RingsManager.AddScore(score);
        missionUiManager?.RefreshScoreUi();
        CheckEquipChrct(realScore);
        // A score of 0 or less counts as a miss for the goals. A realScore of 11 with a positive
        // score updates both the ring goals and the goals for hitting something.
        if (score <= 0)
            GameLevTargetManager.CheckChangeTargetRecOutObj();
        else
        {
            GameLevTargetManager.CheckChangeTargetRecWithRing(score);
            if (realScore == 11)
                GameLevTargetManager.CheckChangeTargetRecHitSomeThing();
        }
        // Comes last, so that the goals just updated are the ones looked at; OverGameDelay makes
        // the same call with true at the end of the level.
        PassTargetShow(false);
    }

    public override void CheckEquipChrct(int realScore)
    {
        CheckExtralTime(realScore);
        CheckStopTarget(realScore);
    }

    /// <summary>The burst table of a mission: harder from mission 70, hardest from 220.</summary>
    public static GameDifficult BurstDifficulty(int missionId) =>
        missionId switch
        {
            < 70 => GameDifficult.low,
            < 220 => GameDifficult.normal,
            _ => GameDifficult.hard,
        };

    /// <summary>
    /// Feeds the meter first and only then asks whether a burst is on, so the effect of this very
    /// shot counts. Outside a burst, or without a meter, the camera returns as after any other
    /// arrow.
    /// </summary>
    public void MissionTimeHitExcetingProc(float precisionScore)
    {
        var meter = missionUiManager?.excetingUi;
        meter?.RefreshExcetingPercentWithScore(
            precisionScore,
            BurstDifficulty(MissionDataManager.GetCurMissionDataId())
        );
        if (meter == null || !meter.IsInExceting())
        {
            cameraManager?.NoticeArrowOver();
            return;
        }
        // A burst: the next arrow comes at once, without the result and the camera's return.
        MusicManager.PlaySoundWithEvent(SoundEvent.speedUp);
        if (cameraManager != null)
        {
            // Set before the next round is judged, so that the camera is already marked as on its
            // way back to the target.
            cameraManager.isCameraToBridleMoving = true;
            cameraManager.ResetRoundParam();
        }
        JudegeFinishOrGoNextRound();
    }

    /// <summary>Kept for the template: on a timed level without a running burst, a close hit skips to the next arrow.</summary>
    public void SelfHitBridlePorc1(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        if (cutDownTime > 0 && !IsInExceting())
        {
            PlayScoreSound(score, precisionScore);
            ScoreProcWithLevMode(score, realScore);
            setShootStatus(ShootStatus.showResult);
            MissionTimeHitProc(precisionScore);
            return;
        }
        SelfHitBridlePorc(score, realScore, distWithCenter, precisionScore);
    }

    /// <summary>
    /// Beyond a distance of 35 a precision of 7 is enough, up to and including 35 it takes 8. A 7.5
    /// at 40 goes straight to the next arrow, while a 7.5 at 35 waits for the camera.
    /// </summary>
    public void MissionTimeHitProc(float precisionScore)
    {
        var need = GetBridleDesignDistance() > 35 ? 7 : 8;
        if (precisionScore >= need)
        {
            if (cameraManager != null)
                cameraManager.isCameraToBridleMoving = true;
            JudegeFinishOrGoNextRound();
        }
        else
            cameraManager?.NoticeArrowOver();
    }

    /// <summary>
    /// Relies on preRings, which CalResultEvaluate fills, so that has to have run for this shot.
    /// </summary>
    public void NormalShootProc()
    {
        setShootStatus(ShootStatus.shootForecast);
        shootResult = preRings > 0 ? ShootResult.hitBridle : ShootResult.outBridle;
    }

    /// <summary>
    /// Deals with an arrow that missed. Special targets are asked first, then fruit, and each takes
    /// over completely, so the ordinary miss below is not applied to them as well.
    /// </summary>
    public override void CheckArrowOutBridle()
    {
        if (CheckSpecialOutTarget())
        {
            SpecialOverTargetPorc();
            return;
        }
        if (CheckFruitOutTarget())
        {
            OverFruitTargetPorc();
            return;
        }
        // No arrow back means there is no miss to handle yet.
        if (ArrowPastTargets(shooterManager) is not { } arrow)
            return;
        if (IsLateReport())
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.missTarget);
        // A miss feeds the meter a precision of 0, with the low table whatever the mission's
        // number.
        if (IsRushLevel())
            missionUiManager?.excetingUi?.RefreshExcetingPercentWithScore(0, GameDifficult.low);
        GameLevTargetManager.CheckChangeTargetRecOutObj();
        isHitBridle = false;
        setShootStatus(ShootStatus.showResult);
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        cameraManager?.NoticeArrowOver();
        missionUiManager?.showPoint(-1, false);
    }

    public override void SpecialOverTargetPorc()
    {
        var arrow = shooterManager?.GetCurArrow();
        // The arrow has to be 15 past the usual miss line: with outBridleZ at 50 nothing happens
        // before 65.
        if (arrow == null || arrow.Transform.Position.Z < outBridleZ + 15)
            return;
        if (IsLateReport())
            return;
        SpecialInLevMoveProc();
        setShootStatus(ShootStatus.showResult);
        SceneObject.Destroy(arrow, GameConfig.timeDestoyOutArrow);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>A prize after a gift or bottle shot: always the profile's first, then one in fifteen.</summary>
    public override void DrawPrizeForSpecic()
    {
        // The first prize skips the draw, and FinishSinglePrize marks it as given; later shots
        // need the one matching number.
        if (GameDataManager.isSinglePrize == 0)
            GameDataManager.FinishSinglePrize();
        else if (Rng.Range(0, GameConfig.specialPrizeProb * 3) != 1)
            return;
        PrizeInfo prize;
        // Only a draw of 1 gives diamonds and the rest give gold, so gold is the likelier prize.
        // The balance is changed here, before the prize is shown.
        if (Rng.Range(0, 3) == 1)
        {
            GameDataManager.ChangeDiamond(GameConfig.specialPrizecash, true);
            prize = new PrizeInfo
            {
                awardType = AwardType.diamond,
                count = GameConfig.specialPrizecash,
            };
        }
        else
        {
            GameDataManager.ChangeGold(GameConfig.specialPrizeGold, true);
            prize = new PrizeInfo
            {
                awardType = AwardType.gold,
                count = GameConfig.specialPrizeGold,
            };
        }
        missionUiManager?.ShowPrize(prize);
    }

    public override void CheckAnimalGameTarget(int targetType) =>
        GameLevTargetManager.CheckDontShotBanTraget(targetType);

    /// <summary>A target's life ended; one that ends behind the finish panel changes nothing, so a passed level stays passed.</summary>
    public override void CheckTargetLifeOver(int targetLeft)
    {
        if (
            status
            is ShootStatus.finish
                or ShootStatus.Sucess
                or ShootStatus.Fail
                or ShootStatus.gameOver
        )
            return;
        // The level ends either way; with targets left, the current one is reset first. The red
        // line goal is updated before GoFinish, so that the finish judges with it.
        if (targetLeft > 0)
            ResetCurBridle();
        GameLevTargetManager.CheckTargetPassRedLine();
        GoFinish();
    }

    public override void DrawFinish()
    {
        setShootStatus(ShootStatus.aiming);
        missionUiManager?.HidePauseBtn();
    }

    public override void DrawPrepare()
    {
        base.DrawPrepare();
        missionUiManager?.ReflushTargetHelpBorder(false, false);
    }

    /// <summary>
    /// Ends the level when there is no arrow manager, no arrow left, or the goals are already
    /// certain to fail or to be met; otherwise the next round begins. With no arrows left the goals
    /// are not even asked.
    /// </summary>
    public override void JudegeFinishOrGoNextRound()
    {
        if (
            arrowCountManager == null
            || arrowCountManager.arrowCount <= 0
            || GameLevTargetManager.CheckGameFailedAdvance()
            || GameLevTargetManager.CheckGameSuccessAdvance()
        )
        {
            GoFinish();
            return;
        }
        // A burst or a close timed hit has set this already; any other arrow gets it here, before
        // the status moves on.
        if (cameraManager != null && !cameraManager.isCameraToBridleMoving)
            cameraManager.isCameraToBridleMoving = true;
        setShootStatus(ShootStatus.nextRound);
    }

    /// <summary>
    /// Sucess, the status PassThisLev sets, decides between the two endings. Anything else is a
    /// failure and raises gameFailedTime, and only a pass counts towards the daily task.
    /// </summary>
    public override void FinishGame()
    {
        EquipDataManager.CheckIsTryOnce();
        PassTargetModeFinish();
        var umeng = GameDataManager.GetGameLevData()?.umengID ?? "";
        if (status == ShootStatus.Sucess)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.finish);
            DailyDataManager.AddCompPercetCount(TaskType.completeChallenge, 1);
            UmengTrack.Track(TRACK_ID.Level, 2, umeng, "", 0, 0);
        }
        else
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.failfinish);
            UmengTrack.Track(TRACK_ID.Level, 3, umeng, "", 0, 0);
            GameDataManager.gameFailedTime++;
        }
    }

    /// <summary>
    /// Marks the level as passed in three places: the status read by FinishGame, the stored mission
    /// progress and the result of the goal manager.
    /// </summary>
    public override void PassThisLev()
    {
        setShootStatus(ShootStatus.Sucess);
        MissionDataManager.FinishOneMission(MissionDataManager.GetCurMissionDataId());
        GameLevTargetManager.result = true;
    }

    /// <summary>
    /// Left empty on purpose of the override: a mission level hands out nothing at this step.
    /// </summary>
    public override void AwardForThisLev() { }

    /// <summary>
    /// Brings the goal display to its final state before the delayed finish screen is started.
    /// </summary>
    public override void OverGameDelay()
    {
        PassTargetShow(true);
        StartRoutine(ShowFinishUIDelay(true));
    }
}
