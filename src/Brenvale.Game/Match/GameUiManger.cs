/*
 * Runs the heads-up display of a goal level during a match. AwakeProc finds the scene's controller
 * and the pause panel, then StartProc fills the boards through overridable hooks and hides the
 * pause and finish panels. After that the display is driven by calls: BeginGame starts the
 * targets, RefreshScoreUi and the goal announcements follow a shot, and the award methods fly
 * pop-ups over the match canvas. Figures come from static state, the current level's record and
 * RingsManager.totalScore, and the third goal's threshold is the full scale of the score bar.
 * Scene references may be null, and a step whose reference is null is skipped.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The in-match display of goal levels: stage board, score bar with its stars, pause, revive offers and countdown.</summary>
public partial class GameUiManger : GameUiBaseManager
{
    public SceneObject? cvsPause;
    public Image? palTargetInFinish;
    public Image? palTargetInPause;
    public Text? txtResult;
    public SceneObject? palPassTarget;
    public SceneObject? palOutRange;
    public SceneObject? palPayForMoreArrow;
    public SceneObject? palPayForChest;
    public SceneObject? palMaskGame;
    public SceneObject? gameUiShow;
    public Image? palPayForSkip;
    public Image? PalSkipMask;
    public Text? txtLev;
    public Text? txtTarget;
    public Text? txtTargetScore;
    public Image? imgCutdown;
    public Slider? sldComplete;
    public Image? palPass;
    public Image? palFinishProm;
    public Image? palMission;
    public Image? btmGameData;
    public Image? imgTimeOutFade;
    public SceneObject? perfectComplete;
    public Button? btnEquipShop;
    public SceneObject? palFinish;
    public Text? txtCutdown;
    /// <summary>
    /// The banner made last. Earlier ones still fading are not held here, and it returns to null
    /// when this one is removed.
    /// </summary>
    public SceneObject? passTargeShow;
    public Vector3 posPalSkip;
    public SceneObject? palWaitingForAi;
    /// <summary>
    /// Set to 0 by AwakeProc and only displayed by RefreshTargetComplete, so whoever counts a
    /// passed goal must raise it before asking for that refresh.
    /// </summary>
    public int passCount;
    public bool isShowVideo;
    public bool isGetExtralArrow;
    public bool isCutdown;

    /// <summary>Whether the running total ranking is being refreshed; a prize game starts without it.</summary>
    public bool isBeginRefreshTotalRank;

    /// <summary>
    /// Fetched anew at each use, so it follows a change of level, and null while no level record is
    /// available.
    /// </summary>
    static GameLevData? Lev => GameDataManager.GetGameLevData();

    /// <summary>The threshold of goal i of the level, or 0 when it has none.</summary>
    static float Pass(int i)
    {
        // Read once, so that the null check, the count check and the lookup see the same record.
        // Only the upper bound is checked: i must not be negative.
        var lev = Lev;
        return lev != null && i < lev.gameTargetList.Count ? lev.gameTargetList[i].passData : 0;
    }

    /// <summary>
    /// Must run before StartProc, which needs the palPause found here. The controller is reached in
    /// a chain from the SenceInit object, so when that is not found gameController and gameControl
    /// end up null too.
    /// </summary>
    public override void AwakeProc()
    {
        UIBaseManager.UiInit(null, null, null);
        gameSenceInitor = SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>();
        isGameUiClick = false;
        gameController = gameSenceInitor?.gameController;
        gameControl = gameController?.GetComponent<GameControl>();
        sizeScreen = new Vector2(Screen.PixelWidth, Screen.PixelHeight);
        passCount = 0;
        // The mask starts transparent and takes no raycasts, so it does not block touches on what
        // lies beneath it.
        if (panelMask != null)
        {
            panelMask.Alpha = 0;
            panelMask.RaycastTarget = false;
        }
        if (cvsGame?.GetComponent<Canvas>() is { } c)
            UIBaseManager.SetGameUi(c);
        if (cvsPause != null)
            palPause = UIBaseManager.Child(cvsPause, "palPause");
    }

    public override void StartProc()
    {
        // The resting place is recorded before anything moves the panel.
        if (palPause != null)
            initPausePos = palPause.Transform.LocalPosition;
        SetTargetBorder(palTargetInPause);
        reflushPauseBoder();
        reflushFinishBoder();
        LoadSelfHead();
        LoadGameBorder();
        CheckIsTryEquip();
        InitPropPal();
        CheckHasChest();
        ShowTips();
        GameSDKManager.ShowBannerToTop(true);
        isShowNative = false;
        ShowGuid();
        // The pause and finish panels wait above the screen, inactive until they fly in.
        palPause?.SetActive(false);
        palFinish?.SetActive(false);
    }

    protected override void Update() => UpdateProc();

    /// <summary>
    /// Empty because LoadTrainGameData, which StartProc reaches next through LoadGameBorder, sets
    /// the head picture itself.
    /// </summary>
    public override void LoadSelfHead() { }

    public override void LoadGameBorder() => LoadTrainGameData();

    public virtual void SetTargetBorder(Image? palTarget) { }

    public virtual void reflushFinishBoder() { }

    /// <summary>
    /// A hook without work of its own. StartProc calls it once and ShowPassMissionTarget calls it
    /// again for each goal announced, so an override must bear being repeated.
    /// </summary>
    public virtual void reflushPauseBoder() { }

    public void LoadTrainGameData()
    {
        if (txtLev != null)
            txtLev.Value = DescManager
                .GetInstance()
                .GetTrainStageDesc(GameDataManager.curTrainLevel);
        if (txtTarget != null)
            txtTarget.Value = Invariant.Text(Pass(0));
        // The third goal's threshold is shown as the total to reach, for instance "/40".
        if (txtTargetScore != null)
            txtTargetScore.Value = "/" + Invariant.Text(Pass(2));
        if (sldComplete != null)
            sldComplete.Value = 0;
        // With fewer than three goals Pass(2) is 0. The check then leaves the marks where they are
        // and keeps the division below from running on zero.
        if (palPass != null && Pass(2) > 0)
        {
            var w = palPass.RectTransform?.Width ?? 0;
            for (var i = 1; i <= 3; i++)
            {
                var mark = UIBaseManager.Child(palPass.SceneObject, "imgPass" + i);
                if (mark == null)
                    continue;
                var p = mark.Transform.LocalPosition;
                // Goals 0 to 2 place marks 1 to 3 in proportion to the full score. With thresholds
                // 20, 30 and 40 and a bar 200 wide, the shifts are 100, 150 and 200. Each shift is
                // added to the present position, so the marks must still stand at their starting
                // place when this runs.
                mark.Transform.LocalPosition = p with { X = p.X + Pass(i - 1) / Pass(2) * w };
            }
        }
        if (
            btmGameData != null
            && UIBaseManager.Child(btmGameData.SceneObject, "imghead")?.GetComponent<Image>()
                is { } head
        )
        {
            // The games service's picture is configured off: the local head always shows.
            UIBaseManager.RefreshHeadImage(head, HeadManager.selfHead);
        }
    }

    public void CheckHasChest()
    {
        if (btmGameData == null)
            return;
        var chest = UIBaseManager.Child(btmGameData.SceneObject, "btmChest");
        if (chest == null)
            return;
        var has = GameDataManager.IsTrainStageHasChest(GameDataManager.curTrainLevel);
        chest.SetActive(has);
        // The chest is already shown or hidden by now. Without a level record a shown chest simply
        // keeps the icon it has.
        if (!has || Lev is not { } lev)
            return;
        if (UIBaseManager.Child(chest, "imChest")?.GetComponent<Image>() is { } img)
        {
            var dm = GameChestDataManager.GetInstance();
            img.Sprite = Sprites.LoadOrBlank(
                dm.GetChestIconPath(dm.GetChestData(lev.chestid).quality)
            );
        }
    }

    public override SceneObject? GetGameDataBorder() => btmGameData?.SceneObject;

    public override void BeginGame()
    {
        // Targets start moving even when the bow is out of range; the prompt only comes on top.
        gameControl?.targetsControl?.ResumeTargetsMove();
        if (gameControl != null && !gameControl.isBowInRange)
            BowOutRangePrompt();
    }

    public void BowOutRangePrompt()
    {
        if (palOutRange == null)
            return;
        palOutRange.SetActive(true);
        if (UIBaseManager.Child(palOutRange, "txtOuRange")?.GetComponent<Text>() is { } t)
        {
            // Full opacity first, because the fade starts from the present value and each restart
            // goes back to it. A hundred runs of 1.5 s last 150 s.
            t.Alpha = 1;
            Tween.Fade(t, 0, 1.5f).SetLoops(100, LoopType.Restart);
        }
    }

    public void StopBowOutRangePrompt()
    {
        // Destroyed and not just hidden, which also ends the prompt for good on this display.
        if (palOutRange != null)
            SceneObject.Destroy(palOutRange);
    }

    // ---- shot feedback ----

    public override void RefreshScoreUi()
    {
        // The GameUiShow object under the scene's game info takes precedence; the field serves
        // only when that is not found.
        var show =
            gameSenceInitor?.gameInfo?.Transform.Find("GameUiShow")?.SceneObject ?? gameUiShow;
        show?.GetComponent<RingsManager>()?.RefreshUi();
        // The total is capped at the third threshold, so the bar stops at 1: a total of 50 against
        // 40 gives 40 / 40.
        if (GameDataManager.gameMode == GameMode.train && sldComplete != null && Pass(2) > 0)
            StartRoutine(FillSlider(MathF.Min(RingsManager.totalScore, Pass(2)) / Pass(2)));
    }

    /// <summary>The goal bar runs up to its new value at 2 a second.</summary>
    IEnumerator FillSlider(float target)
    {
        var s = sldComplete!.Value;
        // The run time in seconds at 2 a second: from 0.25 to 0.75 it is 0.25 s. A negative value
        // does no harm, as the loop does not start when the bar is already at or past the target.
        var total = (target - s) / 2;
        var elapsed = 0f;
        while (sldComplete != null && sldComplete.Value < target)
        {
            elapsed += Time.DeltaTime;
            if (elapsed > total)
            {
                // The last frame usually overshoots the run time, so the value is set from total,
                // which gives the target itself.
                sldComplete.Value = s + total * 2;
                yield break;
            }
            sldComplete.Value = s + elapsed * 2;
            yield return null;
        }
    }

    public override void ShowPassTarget(int index, int order)
    {
        if (sldComplete == null || Pass(2) <= 0)
            return;
        // Half the distance left is the time FillSlider needs at 2 a second, so the star lights
        // 0.1 s after the bar arrives. With the bar at 0.2 and a score of 24 out of 40, the wait
        // is 0.2 + 0.1 = 0.3 s. The two rates must be changed together.
        var d = (MathF.Min(RingsManager.totalScore, Pass(2)) / Pass(2) - sldComplete.Value) * 0.5f;
        StartRoutine(LightStar(index, MathF.Max(0, d) + 0.1f));
    }

    IEnumerator LightStar(int index, float delay)
    {
        yield return Wait.Seconds(delay);
        // Checked again because the bar may have gone during the wait.
        if (palPass == null)
            yield break;
        var mark = UIBaseManager.Child(palPass.SceneObject, "imgPass" + (index + 1));
        if (mark != null)
            UIBaseManager.Child(mark, "finishatrainstar")?.SetActive(true);
    }

    /// <summary>
    /// A mission's goal-passed banner: a copy of <see cref="palPassTarget"/> on the match canvas, raised by its
    /// height and 10 for each goal announced before it by the same shot, naming the goal and its threshold. It slides
    /// in to the right by its width, fades out from 1 s on over 1.5 s, and is removed when that ends; the tweens run
    /// on whatever the time scale is.
    /// </summary>
    public void ShowPassMissionTarget(int index, int order)
    {
        // Comes before the checks, so the pause board is refreshed even when no banner can be
        // shown.
        reflushPauseBoder();
        if (
            palPassTarget == null
            || cvsGame == null
            || index < 0
            || index >= GameLevTargetManager.GetTargetCount()
        )
            return;
        var banner = SceneObject.Instantiate(palPassTarget, cvsGame.Transform, false);
        passTargeShow = banner;
        banner.SetActive(true);
        // Measured on the template. Without a RectTransform the size is zero: the banner then does
        // not slide, and order 2 raises it by only 20.
        var size = palPassTarget.RectTransform?.Size ?? Vector2.Zero;
        var at = banner.Transform.LocalPosition;
        banner.Transform.LocalPosition = at with { Y = at.Y + (size.Y + 10) * order };
        if (UIBaseManager.Child(banner, "txtTarget")?.GetComponent<Text>() is { } text)
            text.Value = GameLevTargetManager.GetTargetDescForMission(
                GameLevTargetManager.GetTargetConf(index)
            );
        var show = Tween
            .Sequence()
            .Append(Tween.MoveLocalX(banner.Transform, at.X + size.X, 0.3f).SetEase(Ease.OutBack));
        // Inserted at the same moment, the fades run side by side and end together at 2.5 s,
        // whatever the number of graphics.
        foreach (var g in banner.GetComponentsInChildren<Graphic>())
            show.Insert(1, Tween.Fade(g, 0, 1.5f).SetEase(Ease.Linear));
        // The callback holds its own banner and not the field, which a later announcement may have
        // replaced by then.
        show.SetUnscaled().OnComplete(() => DeletePassTargetShow(banner));
    }

    /// <summary>
    /// Removes a goal-passed banner when it still exists. Each banner removes itself, so that banners announced
    /// together all go, each after its own fade.
    /// </summary>
    public void DeletePassTargetShow(SceneObject? banner)
    {
        if (banner != null)
            SceneObject.Destroy(banner);
        // Cleared only if it still refers to this banner, so an older one ending does not drop the
        // reference to a newer one.
        if (ReferenceEquals(passTargeShow, banner))
            passTargeShow = null;
    }

    public virtual void RefreshTargetComplete()
    {
        var holder =
            btmGameData == null
                ? null
                : UIBaseManager.Child(btmGameData.SceneObject, "palTagetScore");
        if (
            holder != null
            && UIBaseManager.Child(holder, "txtTarget")?.GetComponent<Text>() is { } t
        )
            t.Value = Invariant.Text(passCount);
    }

    public override void RefreshArrowCountUi() =>
        gameUiShow?.GetComponent<ArrowCountManager>()?.RefreshArrowCount();

    SceneObject? DataPart(string name) =>
        btmGameData == null ? null : UIBaseManager.Child(btmGameData.SceneObject, name);

    public override void AddExtralArrowAndRefresh(int addCount)
    {
        if (cvsGame != null && DataPart("imgArrow") is { } target)
            UIBaseManager.CreateFlyToTargetObj(
                MatchPopUps.ExtralArrow,
                target,
                this,
                "",
                cvsGame.Transform,
                0.8f,
                true
            );
        // The delay equals the 0.8 given to the flight, so the count changes as the arrow lands.
        // It runs even if no flight was created; addCount is not used, and the arrows themselves
        // must be added elsewhere.
        Invoke(RefreshArrowCountUi, 0.8f);
    }

    /// <summary>
    /// Shows the bonus only: addCount goes into the label, and the match total is left as it is.
    /// </summary>
    public override void AddExtralPoint(int addCount)
    {
        if (cvsGame != null && DataPart("palScore") is { } target)
            UIBaseManager.CreateFlyToTargetObjNoScale(
                MatchPopUps.ExtralScore,
                target,
                this,
                DescManager.GetInstance().ExtralPointDesc(addCount),
                cvsGame.Transform,
                0.8f,
                true
            );
    }

    public void ShowAddArrow(int addCount) => StartRoutine(AddArrowLater(addCount));

    IEnumerator AddArrowLater(int addCount)
    {
        yield return Wait.Seconds(0.5f);
        // The canvas may have gone during the half second of waiting.
        if (cvsGame == null)
            yield break;
        var t = UIBaseManager.TextFadeIn(
            MatchPopUps.TxtAwardArrow,
            cvsGame.Transform,
            "Add " + Invariant.Text(addCount) + " Arrow"
        );
        if (t != null)
            SceneObject.Destroy(t.SceneObject, 1.5f);
    }

    public override void ShowPrize(PrizeInfo prizeInfo)
    {
        if (cvsGame == null)
            return;
        var o = ResourceManager.CreateUiObj(MatchPopUps.BtmPrizeAward);
        if (o == null)
            return;
        o.Transform.SetParent(cvsGame.Transform, false);
        o.SetActive(true);
        if (UIBaseManager.Child(o, "prizeShow") is { } show)
            SetSmallPrizeInfo(show, prizeInfo);
        // Runs on unscaled time, so the award still rises while the game is slowed or paused.
        Tween.MoveLocalY(o.Transform, 100, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        SceneObject.Destroy(o, 2);
    }

    public override void ShowHitErrorGift() => giftChange?.ShowHitErrorGift();

    public override void ShowHitErrorBottle() => bottleChange?.ShowHitErrorGift();
}
