/*
 * Runs the Rush duel's match screen. AwakeProc finds the match controller through the scene's
 * SenceInit object, StartProc fills in both panels and the clock, and ReadyForGame slides the
 * clock and the burst meter into view. Scores and time are not kept here: they are read from
 * RushDataManager whenever a label is redrawn. The clock runs as a chain of 0.2 second Invoke
 * calls that BeginRefreshLastTime starts and RefreshLastTime renews while the controller's
 * isCutDown holds. Labels are found by child name under a panel, because which panel is the
 * player's depends on RushControl.Self.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The Rush duel's match display: both players with their totals, the match clock, point notices, burst meter and finish banner.</summary>
public class RushUiManager : GameUiBaseManager
{
    /// <summary>
    /// Belongs to shooter 1, who is not necessarily the player; go through SelfPanel and OtherPanel
    /// to reach a side.
    /// </summary>
    public Image? btmPlayer1;
    public Image? btmPlayer2;
    public Image? palGameResult;

    /// <summary>The red full-screen flash of the last seconds.</summary>
    public Image? imgTimeOutFade;
    /// <summary>
    /// The clock's board. Its digits are the child txtCutdown, so moving this image moves the whole
    /// clock.
    /// </summary>
    public Image? imgTime;
    public Image? palFinishProm;
    public ExcetingUi? excetingUi;

    /// <summary>The countdown sound has been played.</summary>
    public bool isCutdown;

    RushControl? Rush => gameControl as RushControl;

    public static readonly Color ClockCalm = Color.FromHex("25E0ED");
    public static readonly Color ClockWarn = Color.FromHex("E9CC00");
    public static readonly Color ClockRed = Color.FromHex("EB2F0A");

    public override void AwakeProc()
    {
        UIBaseManager.UiInit(null, null, null);
        isGameUiClick = false;
        gameSenceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        // Stays null when the scene has no SenceInit or its controller carries no RushControl,
        // which is why later uses of gameControl test for null.
        gameControl = gameSenceInitor?.gameController?.GetComponent<RushControl>();
        sizeScreen = new Vector2(Screen.Width, Screen.Height);
        if (panelMask != null)
            panelMask.Alpha = 0;
        if (cvsGame?.GetComponent<Canvas>() is { } canvas)
            UIBaseManager.SetGameUi(canvas);
    }

    public override void StartProc()
    {
        LoadSelfHead();
        LoadGameBorder();
        ResetScore();
        CheckIsTryEquip();
        isPause = false;
        if (palPause != null)
        {
            initPausePos = palPause.Transform.LocalPosition;
            palPause.SetActive(false);
        }
        GameSDKManager.ShowBannerToTop(true);
    }

    /// <summary>
    /// Replaces the base Update without calling it, so the back key is the one thing polled here.
    /// </summary>
    protected override void Update() => PauseOnBackKey();

    /// <summary>
    /// A Self of 1 gives the player btmPlayer1 and any other value btmPlayer2. OtherPanel tests the
    /// same condition the other way round, so the two properties always name opposite panels.
    /// </summary>
    Image? SelfPanel => RushControl.Self == 1 ? btmPlayer1 : btmPlayer2;

    Image? OtherPanel => RushControl.Self == 1 ? btmPlayer2 : btmPlayer1;

    /// <summary>
    /// Gives null when the root, the child or its component is missing, so a caller can skip a
    /// label its layout lacks. The path may go down several levels, as in btmNormRoud/txtScore.
    /// </summary>
    static Text? TextAt(Component? root, string path) =>
        root?.Transform.Find(path)?.SceneObject.GetComponent<Text>();

    static Image? ImageAt(Component? root, string path) =>
        root?.Transform.Find(path)?.SceneObject.GetComponent<Image>();

    public override void LoadGameBorder()
    {
        SetSelfNameAndHead(
            TextAt(SelfPanel, "txtgName"),
            ImageAt(SelfPanel, "imgHead"),
            ImageAt(SelfPanel, "imgCountry")
        );
        SetOppentNameAndHead(
            TextAt(OtherPanel, "txtgName"),
            ImageAt(OtherPanel, "imgHead"),
            ImageAt(OtherPanel, "imgCountry")
        );
        // Until RefreshLastTime first runs the clock shows the whole match length, with any
        // fraction cut off, or 0 when there is no current rush data.
        if (TextAt(imgTime, "txtCutdown") is { } clock)
            clock.Value = Invariant.Text((int)(RushDataManager.GetCurRushData()?.totalTime ?? 0));
        ResetDistanceShow(RushDataManager.GetCurRushLevelData()?.distBridle ?? 0);
    }

    public void SetSelfNameAndHead(Text? txtName, Image? imgHead, Image? imgSelfCountry)
    {
        if (imgSelfCountry != null)
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, imgSelfCountry);
        // The built-in head is drawn only when Google heads are off and at least one head exists.
        // DuelHeads.Self below is called in either case, and the image it receives may be null.
        if (!GameConfig.isUseGoogleHead && imgHead != null && HeadManager.GetHeadTotal() > 0)
            UIBaseManager.RefreshHeadImage(imgHead, HeadManager.selfHead);
        if (txtName != null)
            txtName.Value = GameDataManager.GetPlayerName();
        DuelHeads.Self(imgHead, this);
    }

    public void SetOppentNameAndHead(Text? txtName, Image? imgHead, Image? imgCountry)
    {
        // Flag, head and name all come from the current robot, so without one the opponent's panel
        // keeps what it already shows.
        var robot = RobotManager.curRobot;
        if (robot == null)
            return;
        if (imgCountry != null)
            UIBaseManager.RefreshCountrySprite(robot.country, imgCountry);
        if (!GameConfig.isUseGoogleHead && imgHead != null && HeadManager.GetHeadTotal() > 0)
            UIBaseManager.RefreshHeadImage(imgHead, robot.head);
        if (txtName != null)
            txtName.Value = robot.name;
        DuelHeads.Opponent(imgHead, this);
    }

    /// <summary>
    /// Clears the two labels only; the scores held by RushDataManager are left as they are.
    /// </summary>
    public virtual void ResetScore()
    {
        foreach (var p in new[] { btmPlayer1, btmPlayer2 })
            if (TextAt(p, "btmNormRoud/txtScore") is { } t)
                t.Value = "0";
    }

    /// <summary>
    /// Redraws one side's total from RushDataManager, so the points must be added there before this
    /// is called. Repeating the call shows the same number.
    /// </summary>
    public virtual void RecordScore(bool isSelf)
    {
        if (TextAt(isSelf ? SelfPanel : OtherPanel, "btmNormRoud/txtScore") is { } t)
            t.Value = Invariant.Text(RushDataManager.GetScore(isSelf));
    }

    public override void ReadyForGame()
    {
        StartRoutine(PlayGameReady());
        StartRoutine(RushProm(1));
    }

    /// <summary>
    /// Moves both parts to zero, which is the origin of their slots and not of the screen. The
    /// layout parks the meter at x -640 and the clock at y 200 within those slots, so to change
    /// where they come to rest, move the slot.
    /// </summary>
    public IEnumerator RushProm(float delay)
    {
        yield return Wait.Seconds(delay);
        if (excetingUi != null)
            Tween.MoveLocal(excetingUi.Transform, Vector3.Zero, 1);
        if (imgTime != null)
            Tween.MoveLocal(imgTime.Transform, Vector3.Zero, 1);
    }

    /// <summary>The notice of a hit of either side, or of the player's miss.</summary>
    public override IEnumerator ShowPointsProcess(int realScore, bool isSpecial)
    {
        yield return null;
        var (template, text, seconds) = PointNotice(
            realScore,
            gameControl?.targetsControl?.family ?? TargetFamily.classic
        );
        if (cvsGame == null)
            yield break;
        var o = CreatePopUp(template);
        if (o == null)
            yield break;
        if (UIBaseManager.Child(o, "Text")?.GetComponent<Text>() is { } t)
            t.Value = text;
        var p = o.Transform.LocalPosition;
        // Starts the notice one width left of its place. Laid out at x 100 and 60 wide, it begins
        // at 40 and slides back to 100.
        o.Transform.LocalPosition = p with { X = p.X - (o.RectTransform?.Width ?? 0) };
        Tween.MoveLocalX(o.Transform, p.X, 0.2f).SetEase(Ease.Linear);
        StartRoutine(RemoveGmoDelay(o, seconds));
    }

    /// <summary>The notice's template, text and seconds for a real score; negative is a miss.</summary>
    public static (string template, string text, float seconds) PointNotice(
        int realScore,
        TargetFamily family
    )
    {
        // Zero is not a miss: it passes on and is shown as X0 for 1.2 seconds.
        if (realScore < 0)
            return (MatchPopUps.ImgMiss, DescManager.GetInstance().GetMissTargetDesc(), 1.2f);
        var x = "X" + Invariant.Text(realScore);
        // The score test applies to both families. A classic 11 is shown as X10 and a people 11 as
        // X11, each for 1.0 second, while a classic 10 falls through and shows X10 for 1.2
        // seconds.
        if (family is TargetFamily.classic or TargetFamily.people && realScore > 10)
            return (MatchPopUps.ImgPoint, family == TargetFamily.classic ? "X10" : x, 1.0f);
        return (MatchPopUps.ImgPoint, x, 1.2f);
    }

    /// <summary>
    /// The first redraw comes 0.2 seconds later. The controller's isCutDown must be true by then,
    /// or the chain ends after that single redraw.
    /// </summary>
    public void BeginRefreshLastTime() => Invoke(RefreshLastTime, 0.2f);

    /// <summary>The clock's colour for the whole seconds left of a match of that length.</summary>
    public static Color ClockColour(int secondsLeft, float totalTime) =>
        secondsLeft >= totalTime / 2 ? ClockCalm
        : secondsLeft < 8 ? ClockRed
        : ClockWarn;

    public void RefreshLastTime()
    {
        var total = RushDataManager.GetCurRushData()?.totalTime ?? 0;
        // rushLastTime counts the time used, not the time left. With 0.2 of 45 seconds gone, 44.8
        // is floored to 44, and Max holds the clock at 0 once the time used exceeds the total.
        var s = Math.Max(0, (int)MathF.Floor(total - RushDataManager.rushLastTime));
        if (TextAt(imgTime, "txtCutdown") is { } t)
        {
            t.Value = Invariant.Text(s);
            // In a 45 second match the colour is calm from 45 down to 23, since 22 is below 22.5,
            // then warning from 22 to 8 and red from 7.
            t.Color = ClockColour(s, total);
        }
        // The half-time test matters in short matches and keeps the alarm in step with the red
        // colour: with a total of 10, a clock at 7 is still calm, and the alarm waits for 4.
        if (s < total / 2 && s < 8)
        {
            // The flag on the controller lets the pulse start once, although this method runs
            // about five times a second.
            if (gameControl != null && !gameControl.isTimeCritical)
            {
                gameControl.isTimeCritical = true;
                AimTimeCritica();
            }
            // Without isCutdown the sound would start again on each refresh from 2 down to 0.
            if (s <= 2 && !isCutdown)
            {
                MusicManager.PlaySoundWithEvent(SoundEvent.cutdown);
                isCutdown = true;
            }
        }
        // The controller's isCutDown is a different flag from isCutdown above: it keeps the clock
        // running. Once it is false no further refresh is scheduled, and BeginRefreshLastTime has
        // to start the chain again.
        if (gameControl != null && gameControl.isCutDown)
            Invoke(RefreshLastTime, 0.2f);
    }

    public void AimTimeCritica()
    {
        if (imgTimeOutFade == null)
            return;
        MatchUiParts.PulseTimeOut(imgTimeOutFade, 10);
    }

    public void ShowFinishProc() => StartRoutine(ShownFinish());

    public IEnumerator ShownFinish()
    {
        if (palFinishProm == null)
            yield break;
        var finish = palFinishProm.Transform.Find("imgFinish")?.SceneObject;
        // The caption stays hidden for the first 0.2 seconds of the banner's fade, then shrinks
        // from 1.8 times its size in 0.3 seconds, so both movements end together at 0.5.
        finish?.SetActive(false);
        palFinishProm.SceneObject.SetActive(true);
        palFinishProm.Alpha = 0;
        Tween.Fade(palFinishProm, 1, 0.5f).SetEase(Ease.InQuad);
        yield return Wait.Seconds(0.2f);
        if (finish == null)
            yield break;
        finish.SetActive(true);
        finish.Transform.LocalScale = Vector3.One * 1.8f;
        Tween.Scale(finish.Transform, 1f, 0.3f).SetEase(Ease.InQuad);
    }

    public override void pauseGame() => ShowDuelPause();

    public override void ResumeGame() => HideDuelPause();

    /// <summary>
    /// Leaving the duel is booked as a failed game: winSteak goes to 0, the match evaluator settles
    /// the exit and gameFailedTime grows by one.
    /// </summary>
    public override void BackUiLayer()
    {
        GameSDKManager.HideBanner();
        GameDataManager.SetStaticData(GameStasticsType.winSteak, 0);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30f, 2);
        RushDentargMatch.GetInstance().BalanceEvaluateWhenExit();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        UmengTrack.Track(
            TRACK_ID.Level,
            3,
            RushDataManager.GetCurRushData()?.umengID ?? "",
            "",
            0,
            0
        );
        GameDataManager.gameFailedTime += 1;
        // The menus start again from the main menu alone: the stage list and the matching screen the duel was
        // started from stay under it otherwise, and the back key on the menu would open them instead of quitting.
        UIBaseManager.ClearUi();
        // Both names have to be pushed after ClearUi, which empties the stack.
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushUiName("cvsRushFinish", false);
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    public override SceneObject? GetGameDataBorder() => palGameResult?.SceneObject;

    /// <summary>
    /// The burst state is held by the meter, so a display without one reports false.
    /// </summary>
    public override bool IsInExceting() => excetingUi != null && excetingUi.IsInExceting();
}
