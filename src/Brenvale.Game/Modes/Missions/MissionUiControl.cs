/*
 * Drives what the player sees during a mission: goals and their pass marks, the clock, prop
 * buttons, score pop-ups and the finish panel. AwakeProc resolves the panels, StartProc fills them
 * and hides the pause and finish panels, and calls such as ShowPassTarget, RefreshLastTime and
 * FinishPassTargetGame update them as the match goes on. Goal progress comes from the static
 * GameLevTargetManager and match status from gameControl, while display state such as passCount
 * and the help panel flag is kept on this object. Children are looked up by name with
 * null-tolerant access, so renaming one in the scene makes its part of the display stop updating
 * without an error.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The in-match display of a mission level: goal panels with pass marks, the clock and burst meter, the extra-time offer and the PASSED or FAILED panel.</summary>
public class MissionUiControl : GameUiManger
{
    public static readonly Color PassedColour = Color.FromBytes(83, 255, 0, 255);
    public static readonly Color FailedColour = Color.FromBytes(0, 113, 208, 255);
    public static readonly Color PauseColour = Color.FromBytes(255, 255, 255, 255);
    /// <summary>
    /// The three clock colours are chosen by ClockColour from the whole seconds left, in the order
    /// calm, half, last.
    /// </summary>
    public static readonly Color ClockCalm = Color.FromBytes(37, 224, 237, 255);
    public static readonly Color ClockHalf = Color.FromBytes(233, 204, 0, 255);
    public static readonly Color ClockLast = Color.FromBytes(235, 47, 10, 255);
    public static readonly Color DistanceColour = Color.FromBytes(255, 255, 0, 255);

    /// <summary>
    /// Resting place of the finish panel, recorded by InitFinishBorder during StartProc, before
    /// FinishPassTargetGame moves the panel to the centre.
    /// </summary>
    public Vector3 initFinishPos;
    public Text? txtArrowCount;
    public ExcetingUi? excetingUi;
    public SceneObject? palWaitinigRestart;
    public bool isWaitRestart;

    /// <summary>The goal help panel is open.</summary>
    public bool isShowTargetPercent;
    public SceneObject? btnHelp;

    /// <summary>Declared for the template; nothing reads it.</summary>
    public GamePropType advPropType;
    public bool isClickAdv;
    public GameFailedAdvanceUi? failedAdvance;

    /// <summary>
    /// Null when the match is run by another kind of controller, so callers need a fallback value.
    /// </summary>
    MissionController? Mission => gameControl as MissionController;

    static GameLevData? Level => GameDataManager.GetGameLevData();

    /// <summary>
    /// Falls back to idle without a controller, which the finish panel treats as neither passed nor
    /// failed.
    /// </summary>
    ShootStatus CurStatus => gameControl?.getShootStatus() ?? ShootStatus.idle;

    /// <summary>The goal mark: passed or not yet.</summary>
    public static Sprite? Mark(bool passed) =>
        Sprites.Load("Sprites/Missions/" + (passed ? "goal-done" : "goal-open"));

    // ---- set-up ----

    public override void AwakeProc()
    {
        base.AwakeProc();
        isClickAdv = false;
        // The match canvas is searched before the pause canvas, and a reference that is already
        // set survives when neither holds the name.
        palPause = Panel("palPauseBorder") ?? palPause;
        palFinish = Panel("palFinishBorder") ?? palFinish;
        // The shop button of the failure offer is wired to ClickGotoShop here; the offer then
        // stays hidden until FinishPassTargetGame shows it for a failed level.
        failedAdvance?.Init(ClickGotoShop);
        failedAdvance?.HideAdvcance();
    }

    /// <summary>A panel of the match or pause canvas.</summary>
    SceneObject? Panel(string name) =>
        (cvsGame?.Transform.Find(name) ?? cvsPause?.Transform.Find(name))?.SceneObject;

    public override void StartProc()
    {
        // Read before anything slides the panel, since this is the position recorded as its
        // starting point.
        if (palPause != null)
            initPausePos = palPause.Transform.LocalPosition;
        InitFinishBorder();
        InitPauseBorder();
        reflushPauseBoder();
        RefreshPassTargetFinishBoder();
        LoadSelfHead();
        LoadGameBorder();
        CheckIsTryEquip();
        InitPropPal();
        // Opens the goals with every mark unpassed. It also sets isShowTargetPercent, so the
        // player's first click on the help button closes the panel rather than opening it.
        ReflushTargetHelpBorder(true, true);
        GameSDKManager.ShowBannerToTop(true);
        ShowGuid();
        // Parked off screen until needed, and out of the way until then.
        palPause?.SetActive(false);
        palFinish?.SetActive(false);
    }

    public override void pauseGame()
    {
        // StartProc left the panel inactive, so it has to be switched on before the base class
        // carries out the pause.
        palPause?.SetActive(true);
        base.pauseGame();
    }

    public void InitFinishBorder()
    {
        if (palFinish != null)
            initFinishPos = palFinish.Transform.LocalPosition;
        // Writes the goal descriptions and hides spare rows once. RefreshPassTargetFinishBoder
        // later changes only marks and counters, so it relies on this having run first.
        SetTargetBorder(palTargetInFinish);
    }

    public override void LoadGameBorder() => LoadMissionGameData();

    public void LoadMissionGameData()
    {
        // Without level data the whole bar is left as it stands, including the distance.
        var lev = Level;
        if (lev == null)
            return;
        // Level ids count from zero and players count from one, so id 0 is shown as 1.
        if (txtLev != null)
            txtLev.Value = Invariant.Text(lev.id + 1);
        if (txtTarget != null)
            txtTarget.Value = "0";
        // The bar has three flags named imgTarget1 to imgTarget3. With two goals the third is
        // hidden, and each flag found is reset to the unpassed mark.
        for (var i = 1; i <= 3; i++)
        {
            var flag = palMission?.Transform.Find("imgTarget" + Invariant.Text(i))?.SceneObject;
            if (flag == null)
                continue;
            flag.SetActive(lev.gameTargetList.Count >= i);
            if (flag.GetComponent<Image>() is { } img)
                img.Sprite = Mark(false);
        }
        if (GameShow("palTagetScore/txtTargetDesc2")?.GetComponent<Text>() is { } total)
            total.Value = " / " + Invariant.Text(lev.gameTargetList.Count);
        // Replaces the "0" written above with passCount, so the figure agrees with the goals
        // already counted on this object.
        RefreshTargetComplete();
        if (GameShow("imghead")?.GetComponent<Image>() is { } head)
        {
            if (!GameConfig.isUseGoogleHead)
                UIBaseManager.RefreshHeadImage(head, HeadManager.selfHead);
            else
                DuelHeads.Self(head, this, fetch: false);
        }
        ResetDistanceShow(lev.distBridle);
    }

    /// <summary>A part of the game-data bar's "gameShow" group.</summary>
    SceneObject? GameShow(string path) =>
        (
            btmGameData?.Transform.Find("gameShow/" + path) ?? btmGameData?.Transform.Find(path)
        )?.SceneObject;

    public override void ResetDistanceShow(float distance)
    {
        // Prefers the distance box inside the "gameShow" group or directly under the bar, and
        // falls back to the inherited reference.
        var holder = GameShow("btmDistance") ?? btmDistance;
        if (holder == null)
            return;
        if (holder.Transform.Find("txtDistanceData")?.SceneObject.GetComponent<Text>() is { } t)
        {
            // The raw distance goes through GetShowDistance first, so the figure on screen need
            // not equal the argument.
            t.Value = Invariant.Text(GetShowDistance(distance));
            t.Color = DistanceColour;
        }
        holder.Transform.Find("btmPower")?.SceneObject.SetActive(false);
    }

    public override void BeginGame()
    {
        // Targets resume before the range check, so they move even when the player is being told
        // that the bow is out of range.
        gameControl?.targetsControl?.ResumeTargetsMove();
        if (gameControl != null && !gameControl.isBowInRange)
            BowOutRangePrompt();
    }

    public override void ShowGuid() => GuidBullEye();

    public void GuidBullEye()
    {
        // The bullseye is pointed out only when a goal of this level asks for it and the targets
        // are of the classic family; either condition alone is not enough.
        if (
            GameLevTargetManager.HasBulleyeTarget()
            && gameControl?.targetsControl?.family == TargetFamily.classic
        )
            gameControl.bridleManager?.ShowBullEye();
    }

    // ---- goal panels ----

    static string Counter(int n) =>
        Invariant.Text((int)MathEx.RoundHalfEven(GameLevTargetManager.GetPercentData(n)))
        + "/"
        + Invariant.Text(GameLevTargetManager.GetTargetConf(n).passData);

    /// <summary>
    /// Callers count goals from zero while the rows are named from one, so n = 0 finds
    /// imgBtmTarget1. A null result means the row is absent and the caller skips it.
    /// </summary>
    static SceneObject? Row(Image? list, int n) =>
        list?.Transform.Find("imgBtmTarget" + Invariant.Text(n + 1))?.SceneObject;

    static void SetText(SceneObject row, string child, string value)
    {
        if (row.Transform.Find(child)?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = value;
    }

    static void SetMark(SceneObject row, bool passed)
    {
        if (row.Transform.Find("imgTargetPass")?.SceneObject.GetComponent<Image>() is { } img)
            img.Sprite = Mark(passed);
    }

    public override void SetTargetBorder(Image? palTarget) => SetTargetBorderForPassMode(palTarget);

    public void SetTargetBorderForPassMode(Image? palTarget)
    {
        if (palTarget == null)
            return;
        // Visits all three possible rows rather than just the goals in use, because a row beyond
        // the goal count must be switched off. GetTargetConf is reached only for an n below that
        // count.
        for (var n = 0; n < 3; n++)
        {
            var row = Row(palTarget, n);
            if (row == null)
                continue;
            var has = n < GameLevTargetManager.GetTargetCount();
            row.SetActive(has);
            if (!has)
                continue;
            // Shows the bare pass figure; the finish and help panels later overwrite the same text
            // with progress against it.
            var goal = GameLevTargetManager.GetTargetConf(n);
            SetText(row, "txtTarget", GameLevTargetManager.GetTargetDesc(goal));
            SetText(row, "txtTargetData", Invariant.Text(goal.passData));
        }
    }

    public override void reflushFinishBoder() => RefreshPassTargetFinishBoder();

    public override void reflushPauseBoder() => ReflushPauseBoderForPassTarget();

    public void RefreshPassTargetFinishBoder()
    {
        // One status decides both the heading and how goals are judged. A status other than Sucess
        // or Fail gives the PAUSE heading, which is what StartProc produces before play has ended.
        var status = CurStatus;
        var finishText = palFinish?.Transform.Find("txtResult")?.SceneObject.GetComponent<Text>();
        if (finishText != null)
            (finishText.Value, finishText.Color) = status switch
            {
                ShootStatus.Sucess => ("PASSED", PassedColour),
                ShootStatus.Fail => ("FAILED", FailedColour),
                _ => ("PAUSE", PauseColour),
            };
        // Tells IsPassTarget whether the match is over. The help panel passes false for the same
        // argument because it is read during play.
        var isFinish = status is ShootStatus.Sucess or ShootStatus.Fail;
        palFinish?.GetComponent<MissionFinishFit>()?.Fit(GameLevTargetManager.GetTargetCount());
        for (var n = 0; n < GameLevTargetManager.GetTargetCount(); n++)
        {
            var row = Row(palTargetInFinish, n);
            if (row == null)
                continue;
            SetMark(row, GameLevTargetManager.IsPassTarget(n, isFinish));
            // Counter rounds progress to a whole number with halves going to the even side, so 2.5
            // towards a goal of 5 reads "2/5" and 3.5 reads "4/5".
            SetText(row, "txtTargetData", Counter(n));
        }
    }

    /// <summary>The goal help panel; shown when <paramref name="isShow"/>, every mark unpassed when <paramref name="isInit"/>.</summary>
    public void ReflushTargetHelpBorder(bool isShow, bool isInit)
    {
        var panel = GameShow("palTarget");
        if (panel == null)
            return;
        // A false isShow does not close the panel; it only refreshes the contents. Closing is the
        // work of ClickBtnCloseTargetPercentHelp, which also clears the flag.
        if (isShow)
        {
            panel.SetActive(true);
            isShowTargetPercent = true;
        }
        // The height is 90 plus 58 for each goal, so one goal gives 148 and three give 264. The
        // width is kept.
        var list = panel.GetComponent<Image>();
        // The panel fits the level's goals.
        if (panel.RectTransform is { } rt)
            rt.SizeDelta = rt.SizeDelta with
            {
                Y = 90 + 58 * GameLevTargetManager.GetTargetCount(),
            };
        for (var n = 0; n < 3; n++)
        {
            var row = Row(list, n);
            if (row == null)
                continue;
            var has = n < GameLevTargetManager.GetTargetCount();
            row.SetActive(has);
            if (!has)
                continue;
            // With isInit set, IsPassTarget is not consulted, so the level opens with clean marks
            // whatever the stored progress says.
            SetMark(row, !isInit && GameLevTargetManager.IsPassTarget(n, false));
            SetText(
                row,
                "txtTarget",
                GameLevTargetManager.GetTargetDesc(GameLevTargetManager.GetTargetConf(n))
            );
            SetText(row, "txtTargetData", Counter(n));
        }
    }

    public void ClickBtnTargetPercentHelp()
    {
        // The button is a toggle. The closing method plays its own click sound and resets
        // isGameUiClick, so returning here keeps the sound from playing twice.
        if (isShowTargetPercent)
        {
            ClickBtnCloseTargetPercentHelp();
            return;
        }
        isGameUiClick = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickPanel);
        // One explanation at a time: the goals' panel would lie over the distance's.
        ClickCloseDistanceHelp();
        // Passing false for isInit makes the marks follow current progress, unlike the opening
        // display in StartProc.
        ReflushTargetHelpBorder(true, false);
        isShowTargetPercent = true;
    }

    /// <summary>The distance's explanation, in place of the goals' panel, which would lie over it.</summary>
    public override void ClickDistanceHelp()
    {
        if (isShowTargetPercent)
            ClickBtnCloseTargetPercentHelp();
        base.ClickDistanceHelp();
    }

    /// <summary>Closes the help panel: the one object that opens as "gameShow"/"palTarget".</summary>
    public void ClickBtnCloseTargetPercentHelp()
    {
        isGameUiClick = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickPanel);
        GameShow("palTarget")?.SetActive(false);
        isShowTargetPercent = false;
    }

    public override void RefreshTargetComplete()
    {
        if (GameShow("palTagetScore/txtTarget")?.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(passCount);
    }

    public override void ShowPassTarget(int index, int order)
    {
        // Raised before RefreshTargetComplete, which prints it. Each call adds one, so the caller
        // must report a goal only once.
        passCount++;
        // The index counts from zero and the flags from one, so index 0 marks imgTarget1.
        RefreshMissionTargetFlag(index + 1);
        RefreshTargetComplete();
        ShowPassMissionTarget(index, order);
    }

    /// <summary>Marks top flag <paramref name="n"/> passed and plays its effect for 2 s.</summary>
    public void RefreshMissionTargetFlag(int n)
    {
        var flag = palMission?.Transform.Find("imgTarget" + Invariant.Text(n))?.SceneObject;
        if (flag == null)
            return;
        if (flag.GetComponent<Image>() is { } img)
            img.Sprite = Mark(true);
        // The effect is optional: a flag without this child still gets its passed mark.
        var effect = flag.Transform.Find("tx_rw_n_wc")?.SceneObject;
        if (effect == null)
            return;
        effect.SetActive(true);
        StartRoutine(UIBaseManager.HideObjDelay(2, effect));
    }

    // ---- props ----

    public override void InitPropPal()
    {
        if (palGameProp == null)
            return;
        // A prop is offered only where it can matter: bullseye on classic targets, no-wind where
        // the level has wind, roomin from a distance of 21 upwards, and stopmove where the targets
        // can be slowed. Missing level or target data hides the props that depend on it.
        var lev = Level;
        var tc = gameControl?.targetsControl;
        SetUpProp(btnBullEye, GamePropType.bullseye, tc?.family == TargetFamily.classic);
        SetUpProp(btnNoWind, GamePropType.nowind, lev != null && lev.maxWind != 0);
        if (lev != null && lev.maxWind != 0)
            CheckPromUseWind();
        SetUpProp(btnBoomin, GamePropType.roomin, lev != null && lev.distBridle >= 21);
        SetUpProp(btnStopMove, GamePropType.stopmove, tc != null && tc.CanSlow());
    }

    void SetUpProp(Button? btn, GamePropType type, bool show)
    {
        if (btn == null)
            return;
        // A hidden button returns straight after this, so its count and sale badge are not
        // refreshed until it is set up again as shown.
        btn.SceneObject.SetActive(show);
        if (!show)
            return;
        btn.Transform.Find("imgEffecting")?.SceneObject.SetActive(false);
        if (btn.Transform.Find("btmCount/txtCount")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(GameDataManager.GetPropCount(type));
        // The sale badge stands in for stock and appears only when the player owns none of this
        // prop.
        btn.Transform.Find("btmSale")
            ?.SceneObject.SetActive(GameDataManager.GetPropCount(type) == 0);
    }

    public override void RestoreBullEyeClick()
    {
        // The usual limit grows by one when CheckAddBullEye grants an extra use. With a limit of 1
        // and that bonus, the button comes back after the first use and goes away after the
        // second.
        var limit =
            GameDataManager.GetPropLimit(GamePropType.bullseye)
            + (gameControl != null && gameControl.CheckAddBullEye() ? 1 : 0);
        RestoreProp(btnBullEye, gameControl?.bullEyeUsingCount ?? 0, limit);
    }

    public override void RestoreStopMoveClick() =>
        RestoreProp(
            btnStopMove,
            gameControl?.stopmoveUsingCount ?? 0,
            GameDataManager.GetPropLimit(GamePropType.stopmove)
        );

    static void RestoreProp(Button? btn, int used, int limit)
    {
        // An inactive button is skipped, so a prop that InitPropPal ruled out, or one already used
        // up, is not brought back here.
        if (btn == null || !btn.SceneObject.ActiveSelf)
            return;
        if (used < limit)
        {
            btn.Interactable = true;
            btn.Transform.Find("imgEffecting")?.SceneObject.SetActive(false);
        }
        else
            btn.SceneObject.SetActive(false);
    }

    // ---- clock, burst meter and extra time ----

    /// <summary>Shows the burst meter and the clock of a timed level and starts its refresh.</summary>
    public void BeginRefreshLastTime()
    {
        // A timed level shows the clock and burst meter in place of the arrow count.
        excetingUi?.ShowExceting();
        txtArrowCount?.SceneObject.SetActive(false);
        btmGameData?.Transform.Find("imgArrow")?.SceneObject.SetActive(false);
        if (imgCutdown == null)
            return;
        imgCutdown.SceneObject.SetActive(true);
        // The label is found here, so RefreshLastTime has no clock text from this method to write
        // to until it has run.
        txtCutdown = imgCutdown.Transform.Find("txtCutdown")?.SceneObject.GetComponent<Text>();
        if (txtCutdown != null)
        {
            txtCutdown.Value = Invariant.Text((int)(Mission?.cutDownTime ?? 0));
            txtCutdown.Color = ClockCalm;
        }
        // RefreshLastTime schedules itself again on each run. Cancelling first keeps a second call
        // to this method from leaving two refresh chains running.
        CancelInvoke(RefreshLastTime);
        Invoke(RefreshLastTime, 0.2f);
        StartRoutine(PlayGameReady());
        StartRoutine(RushProm(1.5f));
    }

    public void HideExceting() => excetingUi?.SceneObject.SetActive(false);

    /// <summary>The clock's colour for the whole seconds left of a limit.</summary>
    public static Color ClockColour(int left, float limit) =>
        left >= limit * 0.5f ? ClockCalm
        : left < 5 ? ClockLast
        : ClockHalf;

    public override void RefreshLastTime()
    {
        var limit = gameControl?.cutDownTime ?? 0;
        // Time used is taken from the limit, rounded down and held at zero: a limit of 60 with
        // 12.3 used shows 47. Without a controller both figures are 0.
        var left = (int)MathF.Max(0, MathF.Floor(limit - (gameControl?.lastCutDownTime ?? 0)));
        if (txtCutdown != null)
        {
            txtCutdown.Value = Invariant.Text(left);
            // With a limit of 60 the clock is calm down to 30, half from 29 to 5 and last from 4.
            // With a limit of 10 or less the half colour is skipped, since anything under half is
            // already below 5.
            txtCutdown.Color = ClockColour(left, limit);
        }
        // Both tests are needed for short limits: with a limit of 8, 4 seconds left is still half
        // the time, so the alarm waits until 3. A limit of 0 does not raise it.
        if (left < limit * 0.5f && left < 5)
        {
            // This runs five times a second, so the flag on gameControl makes the critical-time
            // reaction happen once instead of on each refresh.
            if (gameControl != null && !gameControl.isTimeCritical)
            {
                gameControl.isTimeCritical = true;
                AimTimeCritica();
            }
            // Starts the countdown sound once, at 2 seconds or less; isCutdown keeps later
            // refreshes from starting it again.
            if (left <= 2 && !isCutdown)
            {
                isCutdown = true;
                MusicManager.PlaySoundWithEvent(SoundEvent.cutdown);
            }
        }
        Invoke(RefreshLastTime, 0.2f);
    }

    /// <summary>The offer when the clock runs out: always more time, never more arrows.</summary>
    public override void RefershExtralArrowBorder()
    {
        if (palPayForMoreArrow == null)
            return;
        palPayForMoreArrow.Transform.Find("arrowLimit")?.SceneObject.SetActive(false);
        var offer = palPayForMoreArrow.Transform.Find("timeLimit")?.SceneObject;
        if (offer == null)
            return;
        offer.SetActive(true);
        if (offer.Transform.Find("txtExtraData")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = "+" + Invariant.Text(GameConfig.extralTime) + "s";
        // A free revive replaces the paid choices: the diamond button and the video button are
        // both hidden. Otherwise the diamond button shows, and the video button joins it only when
        // CanShowVideo is not 0.
        var free = CheckIsRevive();
        offer.Transform.Find("btnRevive")?.SceneObject.SetActive(free);
        var diamond = offer.Transform.Find("palButton/btnDiamond")?.SceneObject;
        diamond?.SetActive(!free);
        if (diamond?.Transform.Find("txtCost")?.SceneObject.GetComponent<Text>() is { } cost)
            cost.Value = Invariant.Text(GameConfig.castForExtralArrow);
        offer
            .Transform.Find("palButton/btnAdv")
            ?.SceneObject.SetActive(!free && GameSDKManager.CanShowVideo() != 0);
    }

    public override void ViewAdvForExtralArrow()
    {
        // Takes the time-limit revive, closes the offer and then sets nextRound so that play goes
        // on.
        gameControl?.ReviveInTimeLimit();
        HideReviveBorder();
        gameControl?.setShootStatus(ShootStatus.nextRound);
        isShowVideo = false;
        UmengTrack.Track(TRACK_ID.UseProp, 1, "revive", "", 1, 0);
    }

    // ---- score pop-ups ----

    public override IEnumerator ShowPointsProcess(int realScore, bool isSpecial)
    {
        // Waits one frame before building the pop-up, then checks the canvas, which may have gone
        // in the meantime.
        yield return null;
        if (cvsGame == null)
            yield break;
        // The bullseye score separates praise from plain marks, with 10 assumed when there is no
        // controller. A negative score means a miss, while 0 is still shown as "X0".
        var b = gameControl?.GetBulleyeSocre() ?? 10;
        if (realScore < 0)
        {
            PopUp(MatchPopUps.ImgMiss, DescManager.GetInstance().GetMissTargetDesc(), true);
            yield break;
        }
        // On classic targets with a bullseye score of 10, an 11 shows the bullseye banner, a 10
        // shows "X10" with a praise word and a 9 shows "X9" alone. Other families have no banner,
        // and praise starts at the bullseye score itself.
        if (gameControl?.targetsControl?.family == TargetFamily.classic)
        {
            if (realScore > b)
            {
                var bull = CreatePopUp(MatchPopUps.Bulleye);
                if (bull == null)
                    yield break;
                bull.Transform.LocalScale = Vector3.One * 0.3f;
                Tween.Scale(bull.Transform, 1f, 0.2f).SetEase(Ease.OutBack);
                Tween.MoveLocalY(bull.Transform, bull.Transform.LocalPosition.Y + 100, 0.2f);
                StartRoutine(RemoveGmoDelay(bull, 2));
            }
            else if (realScore == 10)
            {
                PopUp(MatchPopUps.ImgPoint, "X10", false);
                ShowGoodWords();
            }
            else
                PopUp(MatchPopUps.ImgPoint, "X" + Invariant.Text(realScore), false);
            yield break;
        }
        PopUp(MatchPopUps.ImgPoint, "X" + Invariant.Text(realScore), false);
        if (realScore >= b)
            ShowGoodWords();
    }

    /// <summary>Where a shot's score or miss mark stands: just below the goal-passed banners that the same shot may
    /// raise (they start at <see cref="MissionUiLayout.PassBannerY"/> and stack up), above the praise word and left
    /// of the prop bar.</summary>
    public static readonly Vector2 MarkPlace = new(100, MissionUiLayout.PassBannerY - 100);

    void PopUp(string template, string text, bool fromLeft)
    {
        if (cvsGame == null)
            return;
        var o = CreatePopUp(template);
        if (o == null)
            return;
        if (o.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } t)
            t.Value = text;
        // Only X and Y are replaced; the template's own depth is kept.
        o.Transform.LocalPosition = new Vector3(
            MarkPlace.X,
            MarkPlace.Y,
            o.Transform.LocalPosition.Z
        );
        // The mark starts one width to the left and slides back to its place: a width of 200 takes
        // it from -100 to 100. The fromLeft argument picks the easing only. Without a
        // RectTransform the width counts as 0 and there is no visible slide.
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = p with { X = p.X - (o.RectTransform?.Width ?? 0) };
        Tween.MoveLocalX(o.Transform, p.X, 0.2f).SetEase(fromLeft ? Ease.Linear : Ease.OutQuad);
        StartRoutine(RemoveGmoDelay(o, 1.8f));
    }

    // ---- finish ----

    public override void FinishPassTargetGame()
    {
        // StartProc left this panel inactive, so it is switched on before it is filled and moved
        // to the centre.
        palFinish?.SetActive(true);
        DarkBackgroud(panelMask);
        reflushFinishBoder();
        HidePauseBtn();
        if (palFinish != null)
            MoveToCenter(palFinish);
        ShowTips();
        // Only Fail takes this branch; any other status is laid out as a pass.
        if (CurStatus == ShootStatus.Fail)
        {
            btnContinue?.SceneObject.SetActive(false);
            PushEquipOrShowInterstitialDelay(2);
            failedAdvance?.ShowFaileAdvanceBorder();
            // The refresh above already fitted the panel, but the continue button and the failure
            // offer have changed since, so it is fitted again.
            palFinish?.GetComponent<MissionFinishFit>()?.Fit(GameLevTargetManager.GetTargetCount());
            return;
        }
        btnContinue?.SceneObject.SetActive(true);
        // After a pass the only way on is the continue button, so restart and logo are hidden
        // before the final fit.
        palFinish?.Transform.Find("btnRestart")?.SceneObject.SetActive(false);
        palFinish?.Transform.Find("btnGotoLogo")?.SceneObject.SetActive(false);
        palFinish?.GetComponent<MissionFinishFit>()?.Fit(GameLevTargetManager.GetTargetCount());
        if (GameDataManager.GetUnlockTrainLev() < 7)
            Log.Warn("not showInterstitial");
    }

    public void PushEquipOrShowInterstitialDelay(int key) => StartRoutine(InterstitialLater(key));

    IEnumerator InterstitialLater(int key)
    {
        // Gives the result a second on screen. The equipment offer then takes precedence, and the
        // interstitial is requested only when that offer was not made.
        yield return Wait.Seconds(1);
        if (!CheckFailedEquipPush())
            showInterstitial(key);
    }

    public bool CheckFailedEquipPush()
    {
        // IsPopFailedEquip is asked only when a video can be shown, because the first test ends
        // the check. True means the offer was raised and the caller should show nothing else.
        if (GameSDKManager.CanShowVideo() == 0 || !PopDataManager.GetInstance().IsPopFailedEquip())
            return false;
        UIBaseManager.CheckFailedPushEquip();
        return true;
    }

    // ---- leaving ----

    /// <summary>Back to the mission screen; only a level left in play counts as a failure.</summary>
    public override void BackUiLayer()
    {
        GameSDKManager.HideBanner();
        isCancleNative = true;
        if (isShowNative)
            HideNativeAdv();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        gameControl?.CheckHasAsync("cvsMissionSelect");
        // A passed or failed level has already been reported by its finish.
        if (CurStatus is not (ShootStatus.Sucess or ShootStatus.Fail))
        {
            UmengTrack.Track(TRACK_ID.Level, 3, Level?.umengID ?? "", "", 0, 0);
            GameDataManager.gameFailedTime++;
        }
        // Set last because the check above reads the status: gameOver is neither Sucess nor Fail,
        // so setting it earlier would make a finished level count as a failure.
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    /// <summary>Plays the same mission again through the loading scene.</summary>
    public override void ClickBtnRestart()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Goal progress is kept in a static class and would otherwise carry over into the replay.
        GameLevTargetManager.ResetTargetData();
        isCancleNative = true;
        if (isShowNative)
            HideNativeAdv();
        // Restored before the scene change so that a scale altered during the match does not
        // follow into loading.
        GameControl.RestoreTimeScale();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    public void ClickGotoShop()
    {
        GameSDKManager.HideBanner();
        isCancleNative = true;
        if (isShowNative)
            HideNativeAdv();
        MusicManager.StopMusic();
        MusicManager.PlayBGM(0);
        gameControl?.CheckHasAsync("cvsMissionSelect");
        // The shop is pushed after the mission screen has been requested, and the status is closed
        // to gameOver only at the end.
        UIBaseManager.PushUiName("cvsEquipShop", false);
        UmengTrack.Track(TRACK_ID.Level, 3, Level?.umengID ?? "", "", 0, 0);
        gameControl?.setShootStatus(ShootStatus.gameOver);
    }

    // ---- kept for the template; nothing calls them ----

    public void PromMissionTarget(float delay) => StartRoutine(PromLater(delay));

    IEnumerator PromLater(float delay)
    {
        yield return Wait.Seconds(delay);
        var panel = btmGameData?.Transform.Find("palTarget")?.SceneObject;
        // StartRoutine does not wait, so the panel's one-second delay and the help button's move
        // to its local origin run side by side.
        if (panel != null)
            StartRoutine(UIBaseManager.HideObjDelay(1, panel));
        if (btnHelp != null)
            Tween.MoveLocal(btnHelp.Transform, Vector3.Zero, 1);
    }

    public void WaitingForRestart()
    {
        palWaitinigRestart?.SetActive(true);
        isWaitRestart = true;
    }

    public void WaitRestart()
    {
        // Turns the spinner by one full circle a second, about 6 degrees a frame at 60 frames, so
        // it must be called each frame. The pivot is this object's position, not the spinner's
        // own.
        var spinner = palWaitinigRestart?.Transform.Find("waiting");
        spinner?.RotateAround(Transform.Position, -Vector3.UnitZ, 360 * Time.DeltaTime);
    }
}
