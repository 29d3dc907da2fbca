/*
 * Connects the tutorial's on-screen controls to the game logic. AwakeProc finds the GameControl
 * through the scene's SenceInit object, and the skip, bull's-eye and Play buttons then act on it.
 * CourseControl calls back with ShowPassTarget for each goal hit and with FinishCourse for the
 * closing dialog. The widgets are assigned by CourseUiLayout, except the Play button, which exists
 * only once the dialog is open.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The tutorial course's display: the goal of three hits, the skip button and the award at the end.</summary>
public class CourseUiManager : GameUiBaseManager
{
    public GameCourseManager? gameCourse;
    public Image? btmTarget;
    public bool isSkip;
    public SceneObject? palSkipGame;
    public SceneObject? btmGameData;
    public Button? btnGotoGame;
    public Button? btnSkip;

    public override void AwakeProc()
    {
        UIBaseManager.UiInit(null, null, null);
        // If any link in this chain is missing, gameControl stays null and the buttons skip their
        // calls to it.
        gameSenceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        isGameUiClick = false;
        gameController = gameSenceInitor?.gameController;
        gameControl = gameController?.GetComponent<GameControl>();
        sizeScreen = new Vector2(Screen.PixelWidth, Screen.PixelHeight);
        if (panelMask != null)
            panelMask.Alpha = 0;
        if (gameCourse != null)
            gameCourse.courseUi = this;
        InitPropPal();
    }

    public override void StartProc() => LoadGameBorder();

    public override SceneObject? GetGameDataBorder() => btmGameData;

    /// <summary>
    /// Hides the button and its in-use mark, and writes the owned bull's-eye count into the badge.
    /// It returns early when the layout has not supplied the prop panel or the button.
    /// </summary>
    public override void InitPropPal()
    {
        if (palGameProp == null || btnBullEye == null)
            return;
        btnBullEye.SceneObject.SetActive(false);
        UIBaseManager.Child(btnBullEye.SceneObject, "imgEffecting")?.SetActive(false);
        var holder = UIBaseManager.Child(btnBullEye.SceneObject, "btmCount");
        if (
            holder != null
            && UIBaseManager.Child(holder, "txtCount")?.GetComponent<Text>() is { } t
        )
            t.Value = Invariant.Text(GameDataManager.GetPropCount(GamePropType.bullseye));
    }

    /// <summary>The course's bull's-eye: free, and it turns the bow to the centre for the last goal shot.</summary>
    public override void ClickBtnBulleye()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.excting);
        CancelButtonClicked();
        // Set before gameCourse is told of the tap, so the flag already holds when the lesson
        // moves on. The button is then disabled to stop a second use.
        if (gameControl != null)
            gameControl.isBullEye = true;
        if (btnBullEye != null)
        {
            btnBullEye.Interactable = false;
            UIBaseManager.Child(btnBullEye.SceneObject, "imgEffecting")?.SetActive(true);
        }
        gameCourse?.TryUsingPropProc();
    }

    public void ShowTarget() => btmTarget?.SceneObject.SetActive(true);

    public void HideTarget() => btmTarget?.SceneObject.SetActive(false);

    public void ShowPassTarget(int index)
    {
        // Hits are numbered 1 to 3, matching the slot names; other numbers are ignored.
        if (index < 1 || index > 3 || btmTarget == null)
            return;
        var slot = UIBaseManager.Child(btmTarget.SceneObject, "imgArrow" + index);
        if (slot == null)
            return;
        var done = UIBaseManager.Child(slot, "imgFinish");
        if (done != null)
        {
            done.SetActive(true);
            // The star shrinks from 1.6 to 1 in 0.4 seconds and falls 40 units in 0.2. The shine
            // is delayed by the same 0.2 seconds, so it lights as the star lands.
            Tween.Scale(done.Transform, 1f, 0.4f);
            Tween.MoveLocalY(done.Transform, 0, 0.2f);
        }
        StartRoutine(ShowPassPaticleDelay(0.2f, slot));
    }

    public IEnumerator ShowPassPaticleDelay(float delay, SceneObject target)
    {
        yield return Wait.Seconds(delay);
        UIBaseManager.Child(target, "tx_gkjs_jbshanguang_yin")?.SetActive(true);
    }

    public void ClickBtnSkip()
    {
        if (isSkip)
            return;
        // Set before the skip runs, so a second click cannot save and report it twice.
        isSkip = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        gameControl?.SkipGame();
        gameCourse?.SceneObject.SetActive(false);
        palSkipGame?.SetActive(true);
        btmGameData?.SetActive(true);
        // ShootingProc may have slowed time for a perfect shot, and a skip in mid-flight would
        // otherwise carry that into the next screen.
        GameControl.RestoreTimeScale();
    }

    /// <summary>
    /// Only the status changes here, because FinishGame has already prepared the next menu through
    /// GotoGame.
    /// </summary>
    public void ClickBtnGotoGame() => gameControl?.setShootStatus(ShootStatus.gameOver);

    public void ClickBtnGotoGameBegan() => UIBaseManager.MakeBtnScale(btnGotoGame, true);

    public void ClickBtnGotoGameCancle() => UIBaseManager.MakeBtnScale(btnGotoGame, false);

    /// <summary>The award border of 500 gold; its button leaves the course.</summary>
    public void FinishCourse()
    {
        var award = UIBaseManager.PushANewBorder(
            MatchTemplates.PalCourseAward,
            cvsGame?.Transform,
            BorderShowMode.scaleUp,
            this
        );
        // Handlers are attached only if both the dialog and its button were found.
        if (award?.Transform.Find("btnGotoGame")?.SceneObject.GetComponent<Button>() is { } go)
        {
            btnGotoGame = go;
            go.OnClick += ClickBtnGotoGame;
            go.OnPress += ClickBtnGotoGameBegan;
            go.OnRelease += ClickBtnGotoGameCancle;
        }
        // The course is already passed and paid for, so skipping must no longer be offered.
        btnSkip?.SceneObject.SetActive(false);
        btmGameData?.SetActive(false);
    }
}
