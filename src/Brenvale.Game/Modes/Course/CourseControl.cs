/*
 * Drives the tutorial by overriding GameControl's hooks for each phase of a shot, branching on the
 * lesson step held by GameCourseManager. InitGameUi creates the display, and StartProc then takes
 * gameCourse from it, so the display must exist first. A shot passes from DrawPrepare through
 * DrawArrow and aimBeforeShoot to shoot, and the hit or collision handlers set showResult.
 * JudegeFinishOrGoNextRound then either starts another round or finishes, depending on arrowCount.
 * FinishGame pays the award after a delay, while SkipGame leaves at once without paying it.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>Runs the tutorial course: a teaching shot, a wind lesson, three hits on a balloon face, the last with the bull's-eye prop.</summary>
public class CourseControl : GameControl
{
    public CourseUiManager? courseUiManager;
    public GameCourseManager? gameCourse;
    public CourseStateMachine? courseStateMachine;

    /// <summary>Goal hits so far.</summary>
    public int arrowCount;
    /// <summary>
    /// The display has exactly three goal slots, and ShowPassTarget ignores an index above 3, so a
    /// larger goal also needs more slots in CourseUiLayout.
    /// </summary>
    public int finishArrowCount = 3;

    /// <summary>Gold paid for finishing the course.</summary>
    public const int CourseAward = 500;

    /// <summary>Marks the player as past the course, so that the next start skips it.</summary>
    static void PassCourse()
    {
        // The static field serves the running game and the stored key serves later starts, so both
        // must be set together.
        GameDataManager.isPassCourse = 1;
        Prefs.SetInt(PrefKeys.IsPassCourse, 1);
        Prefs.Save();
    }

    /// <summary>
    /// Without a gameCourse the step reads as over, which matches none of the step tests here: hits
    /// are not counted and DrawPrepare takes its windless default branch.
    /// </summary>
    CourseSteps Step => gameCourse?.step ?? CourseSteps.over;

    void SetStep(CourseSteps s) => gameCourse?.NoticeCourseStep(s);

    public override void AwakeProc()
    {
        arrowCount = 0;
        finishArrowCount = 3;
        init();
        status = ShootStatus.idle;
        shootResult = ShootResult.outBridle;
        isPreCalRings = false;
        isBowInRange = true;
        shooterManager?.Init(0, true);
        StartCamera();
    }

    /// <summary>
    /// Keeps one component in two fields, typed for the course and as the base's gameUiManager. If
    /// creation fails both are null, and the null-conditional calls made on them here do nothing.
    /// </summary>
    public override void InitGameUi()
    {
        var ui = ResourceManager.CreateGameObjFullPath(MatchTemplates.CourseUiPath);
        courseUiManager = ui?.GetComponent<CourseUiManager>();
        gameUiManager = courseUiManager;
    }

    public override float GetBridleDesignDistance() => 10;

    /// <summary>
    /// Builds the stock balloon layout, then has TakeOver replace its TargetsControl with the
    /// course's own subclass. Without the object or its old control there is nothing to take over,
    /// so it logs an error and returns with targetsControl unassigned.
    /// </summary>
    public override void CreateTargets()
    {
        var obj = ResourceManager.CreateGameObj(
            TargetsControl.GetCompositeTargetName(TargetType.OneBlueFireBallonClassic)
        );
        var old = obj?.GetComponent<TargetsControl>();
        if (obj == null || old == null)
        {
            Log.Error("no course target layout");
            return;
        }
        var course = TargetsControl.TakeOver<CourseTargetsControl>(obj, old);
        targetsControl = course;
        course.Init();
        course.gameControl = this;
    }

    public override void StartProc()
    {
        ResetCurBridleCourse();
        gameCourse = courseUiManager?.gameCourse;
        UmengTrack.Track(TRACK_ID.tutorial, 0, "begin", "", 0, 0);
        GameSDKManager.FBLogTutorial("begin");
        status = ShootStatus.idle;
    }

    /// <summary>
    /// Holds the base's idle handling back during waitForTargetStep; DrawArrow ends that wait when
    /// the touch is lifted.
    /// </summary>
    public override void IdleProc()
    {
        if (Step == CourseSteps.waitForTargetStep)
            return;
        base.IdleProc();
    }

    static bool TouchEnded() =>
        Input.GetMouseButtonUp(0)
        || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended);

    /// <summary>
    /// A lifted touch ends the wind lesson: the step moves to targetStep and the pointing hand is
    /// hidden. The step is then read afresh, so drawing can go on in the same call if it has
    /// changed. It also stays blocked in waitForPropUseStep, where the bull's-eye button is to be
    /// tapped.
    /// </summary>
    public override void DrawArrow()
    {
        if (Step == CourseSteps.waitForTargetStep && TouchEnded())
        {
            SetStep(CourseSteps.targetStep);
            gameCourse?.windProm?.SetActive(false);
            environmentManager?.PlayForceCourseStep2();
        }
        if (Step is CourseSteps.waitForTargetStep or CourseSteps.waitForPropUseStep)
            return;
        shooterManager?.DrawArrow();
    }

    public override void DrawFinish() => setShootStatus(ShootStatus.aiming);

    public override void aimBeforeShoot()
    {
        // A stopped timer marks the first aiming call for this arrow. shoot() stops it again,
        // which readies this branch for the next arrow.
        if (aimTimeManager != null && !aimTimeManager.isTiming)
        {
            if (Step == CourseSteps.waitForAimStep)
            {
                gameCourse?.HideTouchProm();
                SetStep(CourseSteps.waitForReleaseProm);
            }
            aimTimeManager.isTiming = true;
        }
        // Holding for maxAimTime releases the arrow without waiting for the finger to lift.
        if (aimTimeManager != null && aimTimeManager.duration >= GameConfig.maxAimTime)
        {
            shoot();
            return;
        }
        if (Step == CourseSteps.waitForReleaseProm)
            SetStep(CourseSteps.releaseToShoot);
        // A cancelled touch releases the arrow too, unlike in TouchEnded, which accepts only a
        // normal end.
        var ended =
            Input.GetMouseButtonUp(0)
            || (
                Input.TouchCount > 0
                && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled
            );
        if (!ended)
            return;
        // Taken before shoot(), which may itself notify gameCourse, so the test below judges the
        // step in which the finger was lifted.
        var before = Step;
        shoot();
        if (before == CourseSteps.waitForReleaseShoot)
        {
            SetStep(CourseSteps.waitForWindPrompt);
            gameCourse?.HideCoursePrompt();
        }
    }

    /// <summary>
    /// Releases the current arrow. Its direction is recorded before the velocity is applied, and it
    /// is detached from its parent before the bow and shooter are hidden, so that hiding them does
    /// not act on it as a child. The bow returns 0.2 seconds later through ResetBowAndShooter.
    /// </summary>
    public override void shoot()
    {
        shootForestLastTime = 0;
        isPreCalRings = false;
        targetsControl?.PauseTargetsMove();
        if (aimTimeManager != null)
            aimTimeManager.isTiming = false;
        MusicManager.PlaySound("sound/ArrowShoot");
        var arrow = shooterManager?.GetCurArrow();
        var obj = arrow?.GetComponent<ArrowObj>();
        if (arrow != null)
            obj?.RecordEulerAngle(arrow.Transform.Forward);
        AddVelocityAndCalResultEvaluate();
        arrow?.Transform.SetParent(null, true);
        if (shooterManager != null)
            shooterManager.isArrowNew = false;
        HideBowAndShooter();
        Invoke(ResetBowAndShooter, 0.2f);
        if (shooterManager != null)
            StartRoutine(shooterManager.ShowArrowEffectDelay(0));
        if (shootResult == ShootResult.perfecet)
            obj?.StartRotaion();
        cameraManager?.ResetViewField();
        StartRoutine(PlayArrowShotingSoundDelay(0));
        if (Step == CourseSteps.waitForLastShoot)
            gameCourse?.WaitforFinishProc();
    }

    public override void ShootingProc()
    {
        CheckArrowOutBridle();
        if (
            cameraManager != null
            && cameraManager.isFollowArrow
            && shootResult == ShootResult.perfecet
        )
            TimeScaleChange();
    }

    public override void ResetShooter() => shooterManager?.ResetShootRotation();

    /// <summary>
    /// The threshold is inclusive, so a forecast equal to GetMinBulleye(0) already gets the slow
    /// camera; without a bridleManager the answer is false.
    /// </summary>
    public override bool IsShootWithSlowCamera(float preRings) =>
        bridleManager != null && preRings >= bridleManager.GetMinBulleye(0);

    public override void ResetShootCameraPostion() =>
        cameraManager?.ResetShootCameraPostionForCourseAndRush();

    /// <summary>
    /// Counts the hit before moving to showResult, so arrowCount is up to date when
    /// JudegeFinishOrGoNextRound reads it. Only realScore reaches the points display; score and
    /// precisionScore just choose the sound.
    /// </summary>
    public override void SelfHitBridlePorc(
        int score,
        int realScore,
        float distWithCenter,
        float precisionScore
    )
    {
        PlayScoreSound(score, precisionScore);
        CourseHitBridleProc(realScore);
        setShootStatus(ShootStatus.showResult);
        cameraManager?.NoticeArrowOver();
    }

    /// <summary>A hit counts toward the goal only in the goal steps; the teaching shot counts for nothing.</summary>
    public void CourseHitBridleProc(int realScore)
    {
        gameUiManager?.showPoint(realScore, false);
        if (Step is CourseSteps.waitForPropPromptStep or CourseSteps.waitForFinish)
        {
            // Raised first because ShowPassTarget counts from 1: the first goal hit fills slot 1.
            arrowCount++;
            courseUiManager?.ShowPassTarget(arrowCount);
        }
    }

    /// <summary>
    /// A collision shows -1 instead of points and leaves arrowCount alone, so a miss costs only
    /// another round.
    /// </summary>
    public override void SelfHitCollision()
    {
        setShootStatus(ShootStatus.showResult);
        gameUiManager?.showPoint(-1, false);
    }

    /// <summary>
    /// With a goal of 3, two hits lead to nextRound and the third to finish.
    /// </summary>
    public override void JudegeFinishOrGoNextRound()
    {
        if (arrowCount >= finishArrowCount)
        {
            setShootStatus(ShootStatus.finish);
            return;
        }
        if (cameraManager != null && !cameraManager.isCameraToBridleMoving)
            cameraManager.isCameraToBridleMoving = true;
        setShootStatus(ShootStatus.nextRound);
    }

    public override void DrawPrepare()
    {
        if (cameraManager != null)
        {
            cameraManager.ResetShootCamera();
            cameraManager.isCameraBackStart = false;
            cameraManager.isCameraGoAhead = false;
        }
        isHitBridle = false;
        addTimeArrowAndSight = 0;
        isEnterBridle = false;
        // Wind follows the step and the hits so far. In the goal step, 0, 1 and 2 hits give wind
        // parameters 1, 2 and 3, and a miss repeats the same one. At 2 hits, one short of the
        // goal, the bull's-eye prompt starts as well.
        switch (Step)
        {
            case CourseSteps.waitForWindPrompt:
                environmentManager?.ResetWindParam(arrowCount + 1);
                environmentManager?.resetWindForceWithCourse();
                SetStep(CourseSteps.windShoot);
                break;
            case CourseSteps.waitForPropPromptStep:
                environmentManager?.ResetWindParam(arrowCount + 1);
                environmentManager?.resetWindForce(false, false);
                if (arrowCount >= finishArrowCount - 1)
                    gameCourse?.PromUsinPropProc();
                break;
            default:
                // The course's other steps shoot without wind.
                environmentManager?.ResetWindParam(0);
                environmentManager?.resetWindForce(true, false);
                break;
        }
        setShootStatus(ShootStatus.drawArrow);
    }

    /// <summary>
    /// Prepares the next menu and saves the pass before the delayed award, so quitting during the
    /// award does not bring the course back. The waitForOver status has a handler that does
    /// nothing, which leaves the coroutine to finish undisturbed.
    /// </summary>
    public override void FinishGame()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.finish);
        GotoGame();
        PassCourse();
        StartRoutine(FinishCourse(0.5f));
        setShootStatus(ShootStatus.waitForOver);
        UmengTrack.Track(TRACK_ID.tutorial, 0, "finish", "", 0, 0);
        GameSDKManager.FBLogTutorial("finish");
    }

    /// <summary>
    /// Waits, then marks the step finished, pays the gold and opens the award dialog. The payment
    /// happens only here, so a skipped course earns nothing.
    /// </summary>
    public IEnumerator FinishCourse(float delay)
    {
        yield return Wait.Seconds(delay);
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        SetStep(CourseSteps.finish);
        GameDataManager.ChangeGoldOnline(CourseAward);
        courseUiManager?.FinishCourse();
    }

    /// <summary>Prepares the menu the course leaves for: the main menu, or the Battle matching screen in the battle-guide set-up.</summary>
    public void GotoGame()
    {
        var next = UIBaseManager.MainMenuCanvas;
        if (GameConfig.guidMode == 1)
        {
            // The round mode and level 1 are set before the play order is generated and before the
            // matching screen is prepared.
            next = "cvsBattleMatch";
            GameDataManager.gameMode = GameMode.round;
            RoundDataManager.curLevel = 1;
            RoundDataManager.GeneneralPlayOrder();
        }
        GoToFinishUi(next);
    }

    public void SkipCourse()
    {
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        SetStep(CourseSteps.finish);
    }

    /// <summary>
    /// Saves the pass just as a finished course does, but goes straight to gameOver, with no award
    /// dialog and no gold.
    /// </summary>
    public override void SkipGame()
    {
        GotoGame();
        PassCourse();
        SkipCourse();
        setShootStatus(ShootStatus.gameOver);
        UmengTrack.Track(TRACK_ID.tutorial, 0, "skip", "", 0, 0);
        GameSDKManager.FBLogTutorial("skip");
    }
}
