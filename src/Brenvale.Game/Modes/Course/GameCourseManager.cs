/*
 * Runs the tutorial course as a small state machine held in step. Update runs the routine for the
 * current step; that routine shows its prompt, hand or panel and then parks step in a value that
 * Update has no case for, a waitFor step or over at the end, so it runs once. The course stays
 * parked until a caller moves it on through NoticeCourseStep, ChangeCourseStepDelay or one of the
 * public prop and finish methods. Start has to come first, because it looks up the panels and sets
 * the opening step.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The tutorial course's step driver: shows each step's prompts, hands and panels and moves the lesson on.</summary>
public class GameCourseManager : Component
{
    public GameControl? gameControl;
    public GameSenceInitor? senceInitor;
    public Image? palMask;
    public SceneObject? TouchProm;
    public SceneObject? windProm;
    public SceneObject? btmFinishProm;
    public Image? palCoursePrompt;
    public Text? txtCoursePrompt;
    public Image? palOperation;
    public SceneObject? operatorObj;
    public Image? imgPoint;
    public Image? palCourseMask;
    public SceneObject? palProp;
    /// <summary>
    /// Begins as over, which Update ignores, so no step runs until Start has set touchToDraw.
    /// </summary>
    public CourseSteps step = CourseSteps.over;
    /// <summary>
    /// Latch that makes ShowCoursePrompt ignore repeated calls. The draw, aim, shoot and wind steps
    /// clear it right after showing their text, so that the next step can replace that text;
    /// HideCoursePrompt leaves it as it is.
    /// </summary>
    public bool isPromptShowing;

    /// <summary>The course display whose bull's-eye button the prop step shows.</summary>
    public CourseUiManager? courseUi;
    /// <summary>
    /// The running loops of the touch hint, the aim point and the prop finger, kept so that a
    /// restart can kill the old loop before putting another on the same object.
    /// </summary>
    Tween? touchPulse,
        pointFade,
        fingerLoop;

    protected override void Start()
    {
        senceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        gameControl = senceInitor?.gameController?.GetComponent<GameControl>();
        if (palCoursePrompt != null)
        {
            txtCoursePrompt ??= UIBaseManager
                .Child(palCoursePrompt.SceneObject, "txtCoursePrompt")
                ?.GetComponent<Text>();
            palCoursePrompt.SceneObject.SetActive(false);
        }
        palOperation ??= Transform.Find("palOperation")?.SceneObject.GetComponent<Image>();
        if (palOperation != null)
        {
            operatorObj = UIBaseManager.Child(palOperation.SceneObject, "operatioobj");
            imgPoint =
                operatorObj == null
                    ? null
                    : UIBaseManager.Child(operatorObj, "imgPoint")?.GetComponent<Image>();
            palOperation.SceneObject.SetActive(false);
            // The circling hint gets the panel's position as its circle here, before the aim step
            // starts the movement through MovePromp.
            operatorObj?.GetComponent<CircleMovement>()?.SetCircle(palOperation.Transform.Position);
        }
        palCourseMask ??= Transform.Find("palCourseMask")?.SceneObject.GetComponent<Image>();
        palCourseMask?.SceneObject.SetActive(false);
        HideTouchProm();
        // Set last, so that the first step finds its panels already looked up and hidden.
        step = CourseSteps.touchToDraw;
    }

    protected override void Update()
    {
        switch (step)
        {
            case CourseSteps.touchToDraw:
                TouchToDrawProc();
                break;
            case CourseSteps.moveToAim:
                MoveToAimProc();
                break;
            case CourseSteps.releaseToShoot:
                ReleaseToShootProc();
                break;
            case CourseSteps.windShoot:
                WindShootProc();
                break;
            case CourseSteps.targetStep:
                TargetStepProc();
                break;
            case CourseSteps.finish:
                FinishProc();
                break;
        }
    }

    static DescManager Desc => DescManager.GetInstance();

    void TouchToDrawProc()
    {
        ShowCoursePrompt(Desc.GetCourseDrawBowStepDesc());
        ShowTouchProm();
        isPromptShowing = false;
        step = CourseSteps.waitForAimStep;
    }

    /// <summary>
    /// Swaps the touch hint for the aiming hint. The fading point and the circling object both sit
    /// under palOperation, so HideAimOperator later hides them together.
    /// </summary>
    void MoveToAimProc()
    {
        HideTouchProm();
        ShowCoursePrompt(Desc.GetCourseAimStepDesc());
        isPromptShowing = false;
        ShowAimOperator();
        TouchPromp();
        MovePromp();
        step = CourseSteps.waitForReleaseProm;
    }

    void ReleaseToShootProc()
    {
        ShowCoursePrompt(Desc.GetCourseShootStepDesc());
        isPromptShowing = false;
        HideAimOperator();
        step = CourseSteps.waitForReleaseShoot;
    }

    void WindShootProc()
    {
        ShowCoursePrompt(Desc.GetCourseWindStepDesc());
        isPromptShowing = false;
        // The mask stays up through the wait that follows, until TargetStepProc takes it down.
        palMask?.SceneObject.SetActive(true);
        windProm?.SetActive(true);
        step = CourseSteps.waitForTargetStep;
    }

    void TargetStepProc()
    {
        palMask?.SceneObject.SetActive(false);
        HideCoursePrompt();
        courseUi?.ShowTarget();
        step = CourseSteps.waitForPropPromptStep;
    }

    /// <summary>
    /// The finish text gets through because WindShootProc left isPromptShowing false. The flag then
    /// stays true, so later ShowCoursePrompt calls leave this text alone until RedoCourse clears
    /// it.
    /// </summary>
    void FinishProc()
    {
        courseUi?.HideTarget();
        ShowCoursePrompt(Desc.GetCourseFinishStepDesc());
        step = CourseSteps.over;
    }

    /// <summary>
    /// Takes the step unchecked: one that Update handles runs at the next Update, while a waitFor
    /// step only parks the course.
    /// </summary>
    public void NoticeCourseStep(CourseSteps newStep) => step = newStep;

    public void ShowCoursePrompt(string text)
    {
        if (isPromptShowing)
            return;
        isPromptShowing = true;
        palCoursePrompt?.SceneObject.SetActive(true);
        if (txtCoursePrompt != null)
            txtCoursePrompt.Value = text;
    }

    public void HideCoursePrompt() => palCoursePrompt?.SceneObject.SetActive(false);

    public void ShowTouchProm()
    {
        if (TouchProm == null)
            return;
        TouchProm.SetActive(true);
        var prom = UIBaseManager.Child(TouchProm, "btmProm");
        if (prom == null)
            return;
        // A killed pulse can stop part way, say at 1.1, so the scale goes back to 1 before the new
        // loop starts from it.
        touchPulse?.Kill();
        prom.Transform.LocalScale = Vector3.One;
        touchPulse = Pulse(prom.Transform);
    }

    /// <summary>
    /// One round grows to 1.2 in 1 s and shrinks back in 1 s, so 1000 rounds last 2000 s. Unscaled
    /// time keeps the pulse going while game time is slowed or stopped.
    /// </summary>
    static Tween Pulse(Transform t) =>
        Tween
            .Sequence()
            .Append(Tween.Scale(t, 1.2f, 1))
            .Append(Tween.Scale(t, 1f, 1))
            .SetLoops(1000, LoopType.Restart)
            .SetUnscaled();

    public void HideTouchProm() => TouchProm?.SetActive(false);

    public void ShowAimOperator() => palOperation?.SceneObject.SetActive(true);

    public void HideAimOperator() => palOperation?.SceneObject.SetActive(false);

    public void TouchPromp()
    {
        if (imgPoint == null)
            return;
        // The fade runs from the current alpha down to 0, so a restart in mid-fade needs the alpha
        // back at 1 first.
        pointFade?.Kill();
        imgPoint.Alpha = 1;
        pointFade = Tween.Fade(imgPoint, 0, 1).SetLoops(1000, LoopType.Restart).SetUnscaled();
    }

    public void StopTouchPromp() => pointFade?.Kill();

    public void MovePromp() => operatorObj?.GetComponent<CircleMovement>()?.StartMove();

    public void ShowFinishProm()
    {
        if (btmFinishProm == null)
            return;
        btmFinishProm.SetActive(true);
        Pulse(btmFinishProm.Transform);
    }

    public void PromUsinPropProc()
    {
        palMask?.SceneObject.SetActive(true);
        ShowPropPrompt();
        step = CourseSteps.waitForPropUseStep;
    }

    public void ShowPropPrompt()
    {
        palMask?.SceneObject.SetActive(true);
        var btn = courseUi?.btnBullEye;
        if (btn == null)
            return;
        btn.SceneObject.SetActive(true);
        var finger = btn.Transform.Find("promstep/imgTouchFinger");
        if (finger == null)
            return;
        fingerLoop?.Kill();
        var t = finger;
        // The rest height is read before the loop starts because both halves are set from it: with
        // y = 100 the finger rises to 130 while shrinking to 0.8 in 0.3 s, then returns to 100 and
        // full size in 1 s. The -1 repeats this without end.
        var y = t.LocalPosition.Y;
        fingerLoop = Tween
            .Sequence()
            .Append(Tween.Scale(t, 0.8f, 0.3f))
            .Join(Tween.MoveLocalY(t, y + 30, 0.3f))
            .Append(Tween.Scale(t, 1f, 1))
            .Join(Tween.MoveLocalY(t, y, 1))
            .SetLoops(-1, LoopType.Restart)
            .SetUnscaled();
    }

    /// <summary>
    /// Takes down the mask and the bull's-eye button, then puts up the last shot's hint, which
    /// WaitforFinishProc hides again.
    /// </summary>
    public void TryUsingPropProc()
    {
        step = CourseSteps.waitForLastShoot;
        HidePropPrompt();
        ShowLastShoot();
    }

    public void HidePropPrompt()
    {
        palMask?.SceneObject.SetActive(false);
        courseUi?.btnBullEye?.SceneObject.SetActive(false);
    }

    public void ShowLastShoot()
    {
        if (palProp != null)
            UIBaseManager.Child(palProp, "promShootStep")?.SetActive(true);
    }

    public void WaitforFinishProc()
    {
        if (palProp != null)
            UIBaseManager.Child(palProp, "promShootStep")?.SetActive(false);
        step = CourseSteps.waitForFinish;
    }

    /// <summary>
    /// Clears the aim step's hints and goes back to the first step. With isPromptShowing false,
    /// TouchToDrawProc can show its text again at the next Update; it also calls ShowTouchProm,
    /// which then just restarts the pulse.
    /// </summary>
    public void RedoCourse()
    {
        operatorObj?.GetComponent<CircleMovement>()?.PauseMove();
        StopTouchPromp();
        HideAimOperator();
        ShowTouchProm();
        isPromptShowing = false;
        step = CourseSteps.touchToDraw;
    }

    /// <summary>
    /// Has to be started as a routine. The new step is written when the delay ends, whatever the
    /// current step is by then, so a step set in the meantime is overwritten.
    /// </summary>
    public IEnumerator ChangeCourseStepDelay(float delay, CourseSteps newStep)
    {
        yield return Wait.Seconds(delay);
        step = newStep;
    }

    public void CourseOver() => SceneObject.Destroy(SceneObject);
}
