using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The in-match display base of every mode: floating scores, the countdown, the pause panel, the distance and the prop bar.</summary>
public partial class GameUiBaseManager : Component
{
    public GameSenceInitor? gameSenceInitor;
    public TopUiManager? topUi;
    public Button? btnPauseGame;

    /// <summary>A display button is held: the match's state machine waits.</summary>
    public bool isGameUiClick;
    public SceneObject? gameController;
    public Image? panelMask;
    public Button? btnContinue;
    public EnvironmentManager? environmentManager;
    public SceneObject? TryEquips;
    public SceneObject? btmDistance;
    public SceneObject? palPropBuy;
    public SceneObject? cvsGame;
    public Image? imgReady;
    public SceneObject? palPause;
    public GameControl? gameControl;

    /// <summary>Screen width and height in pixels.</summary>
    public Vector2 sizeScreen;
    public Vector3 initPausePos;
    public bool isPause;
    public bool isPowerProm;

    /// <summary>The wanted-gift sign of gift shelves.</summary>
    public GiftChange? giftChange;

    /// <summary>The wanted-bottle sign of bottle tables.</summary>
    public BottleChange? bottleChange;
    public SceneObject? palGameProp;
    public Button? btnBullEye,
        btnNoWind,
        btnBoomin,
        btnStopMove;
    public SceneObject? tips;
    public bool isShowNative;
    public bool isCancleNative;

    protected override void Awake() => AwakeProc();

    protected override void Start() => StartProc();

    public virtual void AwakeProc() { }

    public virtual void StartProc() { }

    /// <summary>
    /// The banner a match shows over its top edge goes with the match, whichever way it is left (a skip, a quit, a lost
    /// connection), so that it never stays over the menus' top bars.
    /// </summary>
    protected override void OnDestroy()
    {
        if (DesktopPlatformScreen.IsBannerShown)
            GameSDKManager.HideBanner();
    }

    public virtual void LoadSelfHead() { }

    public virtual void LoadGameBorder() { }

    // ---- floating scores ----

    /// <summary>The floating score of a shot; -1 is the miss mark.</summary>
    public void showPoint(int realScore, bool isSpecial) =>
        StartRoutine(ShowPointsProcess(realScore, isSpecial));

    public virtual IEnumerator ShowPointsProcess(int realScore, bool isSpecial)
    {
        yield return null;
        if (cvsGame == null)
            yield break;
        var bull = GameControl.GetBulleyeSocreOf(gameControl);
        if (realScore < 0)
        {
            Pop(MatchPopUps.ImgMiss, DescManager.GetInstance().GetMissTargetDesc());
            yield break;
        }
        var classic = gameControl?.targetsControl?.family == TargetFamily.classic;
        var text = classic && realScore >= bull ? "X10" : "X" + Invariant.Text(realScore);
        Pop(MatchPopUps.ImgPoint, text);
        if (realScore >= bull)
            ShowGoodWords();
    }

    /// <summary>A score or miss pop-up that slides in from the left and goes after 1.8 s.</summary>
    protected void Pop(string template, string text)
    {
        var o = CreatePopUp(template);
        if (o == null)
            return;
        SetPopText(o, text);
        var w = o.RectTransform?.Width ?? 0;
        var p = o.Transform.LocalPosition;
        o.Transform.LocalPosition = p with { X = p.X - w };
        Tween.MoveLocalX(o.Transform, p.X, 0.2f).SetEase(Ease.Linear);
        StartRoutine(RemoveGmoDelay(o, 1.8f));
    }

    /// <summary>A mark of the match (points, a miss, praise) from its template on the match's canvas, placed by
    /// <see cref="PlaceUnderPopUps"/>; every mode's marks are made here.</summary>
    protected SceneObject? CreatePopUp(string template)
    {
        if (cvsGame == null)
            return null;
        var o = ResourceManager.CreateUiObj(template);
        if (o == null)
            return null;
        PlaceUnderPopUps(o);
        o.SetActive(true);
        return o;
    }

    /// <summary>Puts a mark on the match's canvas under its pop-ups.</summary>
    protected void PlaceUnderPopUps(SceneObject o)
    {
        if (cvsGame == null)
            return;
        if (o.Transform.Parent != cvsGame.Transform)
            o.Transform.SetParent(cvsGame.Transform, false);
        // Under the match's own pop-ups and their dimming ("Keep going?", the chest offer), and under any pop-up open
        // on the match's canvas (the reconnecting notice): a score shown as one opens must not lie over it.
        var under = cvsGame.Transform.Find("palMaskGame")?.GetSiblingIndex() ?? int.MaxValue;
        foreach (var b in UIBaseManager.listBorder)
            if (b.obj?.Transform is { } t && t.Parent == cvsGame.Transform && t != o.Transform)
                under = Math.Min(under, t.GetSiblingIndex());
        if (under != int.MaxValue && under < o.Transform.GetSiblingIndex())
            o.Transform.SetSiblingIndex(under);
    }

    static void SetPopText(SceneObject o, string text)
    {
        if (UIBaseManager.Child(o, "Text")?.GetComponent<Text>() is { } t)
            t.Value = text;
    }

    public virtual IEnumerator ShowPointsProcess1(int realScore, bool isSpecial)
    {
        yield return null;
        if (realScore >= 11 && !isSpecial)
        {
            var b = CreatePopUp(MatchPopUps.Bulleye);
            if (b == null)
                yield break;
            b.Transform.LocalScale = Vector3.One * 0.3f;
            Tween.Scale(b.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
            Tween.MoveLocalY(b.Transform, 100, 0.3f);
            StartRoutine(RemoveGmoDelay(b, 2));
            yield break;
        }
        var o = CreatePopUp(MatchPopUps.ImgPoint);
        if (o == null)
            yield break;
        SetPopText(o, realScore <= 0 ? "MISS" : Invariant.Text(realScore) + " Point");
        var big = realScore >= 11;
        Tween.MoveLocalY(o.Transform, 100, big ? 0.3f : 0.5f).SetEase(Ease.Linear);
        StartRoutine(RemoveGmoDelay(o, big ? 1.5f : 2));
    }

    /// <summary>A mark passes: the engine destroys it once its time is up, and knows it for an effect passing over what
    /// it lies on.</summary>
    public virtual IEnumerator RemoveGmoDelay(SceneObject obj, float delaytime)
    {
        if (obj != null)
            SceneObject.Destroy(obj, delaytime);
        yield break;
    }

    /// <summary>Takes away the praise words still on the screen: a message that takes their place says more.</summary>
    protected void ClearGoodWords()
    {
        if (cvsGame == null)
            return;
        for (var i = cvsGame.Transform.ChildCount - 1; i >= 0; i--)
            if (cvsGame.Transform.GetChild(i).SceneObject is { Name: "goodWords(Clone)" } words)
                SceneObject.Destroy(words);
    }

    /// <summary>One praise word that grows in over the score.</summary>
    public void ShowGoodWords()
    {
        var o = CreatePopUp(MatchPopUps.GoodWords);
        if (o == null)
            return;
        o.Transform.LocalScale = Vector3.One * 0.3f;
        Tween.MoveLocalY(o.Transform, 200, 0.2f).SetEase(Ease.Linear).SetUnscaled();
        Tween.Scale(o.Transform, 1f, 0.2f).SetEase(Ease.OutBack).SetUnscaled();
        var n = o.Transform.ChildCount;
        for (var i = 0; i < n; i++)
            o.Transform.GetChild(i).SceneObject.SetActive(false);
        var pick = Rng.Range(0, n);
        if (n > 0)
            o.Transform.GetChild(pick).SceneObject.SetActive(true);
        StartRoutine(RemoveGmoDelay(o, 2));
    }

    public virtual void ShowNoPrize()
    {
        var o = CreatePopUp(MatchPopUps.BtmEmptyGift);
        if (o == null)
            return;
        SetPopText(o, "+500");
        Tween.MoveLocalY(o.Transform, 100, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        StartRoutine(RemoveGmoDelay(o, 2));
    }

    public virtual void ShowPrize(PrizeInfo prizeInfo) { }

    public void SetSmallPrizeInfo(SceneObject smallPrizeAward, PrizeInfo prizeInfo)
    {
        if (UIBaseManager.Child(smallPrizeAward, "imgAward")?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                ResourceManager.GetAwardTypePath(prizeInfo.awardType, -1)
            );
        if (UIBaseManager.Child(smallPrizeAward, "data")?.GetComponent<Text>() is { } t)
            t.Value = "X" + Invariant.Text(prizeInfo.count);
    }

    // ---- panels ----

    /// <summary>Flies a panel out to that height (0.3 s), whatever the time scale.</summary>
    public void MoveToTop(SceneObject ui, float endY) =>
        Tween.MoveLocalY(ui.Transform, endY, 0.3f).SetEase(Ease.InBack).SetUnscaled();

    /// <summary>Flies a panel in to the centre (0.5 s), whatever the time scale.</summary>
    public void MoveToCenter(SceneObject ui) =>
        Tween.MoveLocalY(ui.Transform, 0, 0.5f).SetEase(Ease.OutBack).SetUnscaled();

    public void DarkBackgroud(Image? palMask)
    {
        if (palMask != null)
        {
            palMask.Alpha = 166f / 255f;
            palMask.RaycastTarget = true;
        }
    }

    public void LightBackgroud(Image? palMask)
    {
        if (palMask != null)
        {
            palMask.Alpha = 0;
            palMask.RaycastTarget = false;
        }
    }

    public virtual void pauseGame() { }

    public virtual void ResumeGame() { }

    public virtual void OverGame() { }

    public virtual void ClickBtnPauseBegan() => isGameUiClick = true;

    public virtual void ClickBtnPauseEnd()
    {
        isGameUiClick = false;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        pauseGame();
    }

    public virtual void ClickBtnResumeEnd()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        isGameUiClick = false;
        ResumeGame();
    }

    public virtual void ClickBtnGoLogo()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.back);
        BackUiLayer();
    }

    public virtual void BackUiLayer() { }

    public void ButtonClicked() => isGameUiClick = true;

    public void CancelButtonClicked() => isGameUiClick = false;

    public virtual void ClickBtnBegan() => isGameUiClick = true;

    public virtual void ClickBtnCancel() => isGameUiClick = false;

    public virtual void BeginGame() => isGameUiClick = false;

    public virtual void ShowPauseBtn() => btnPauseGame?.SceneObject.SetActive(true);

    public virtual void HidePauseBtn() => btnPauseGame?.SceneObject.SetActive(false);

    // ---- distance ----

    public virtual SceneObject? GetGameDataBorder() => null;

    /// <summary>The distance shown to the player: 9 scene units read 30.</summary>
    public static int GetShowDistance(float distance) =>
        (int)MathEx.RoundHalfEven(distance * 30f / 9f);

    public virtual void ResetDistanceShow(float distance)
    {
        var border = GetGameDataBorder();
        if (border == null)
            return;
        btmDistance = UIBaseManager.Child(border, "btmDistance");
        if (btmDistance == null)
            return;
        if (UIBaseManager.Child(btmDistance, "txtDistanceData")?.GetComponent<Text>() is { } t)
        {
            t.Value = Invariant.Text(GetShowDistance(distance));
            t.Color = new Color(1, 1, 0, 1);
        }
        UIBaseManager.Child(btmDistance, "btmPower")?.SetActive(false);
    }

    public virtual void ClickDistanceHelp()
    {
        isGameUiClick = false;
        if (btmDistance != null)
            UIBaseManager.Child(btmDistance, "imgProm")?.SetActive(true);
    }

    public void ClickCloseDistanceHelp()
    {
        isGameUiClick = false;
        if (btmDistance != null)
            UIBaseManager.Child(btmDistance, "imgProm")?.SetActive(false);
    }

    // ---- hooks the goal levels fill ----

    public virtual void FinishPassTargetGame() { }

    public virtual void RefreshArrowCountUi() { }

    public virtual void ShowPassTarget(int index, int order) { }

    /// <summary>The level's end: the finish prompt of the goal levels.</summary>
    public virtual void ShowFinishTrainProc(bool isFinish) { }

    public virtual void ShowHitErrorGift() { }

    public virtual void ShowHitErrorBottle() { }

    public virtual void ShowNativeAdv() { }

    public void HideNativeAdv()
    {
        isShowNative = false;
        GameSDKManager.HideNativeAds();
    }

    public virtual void AddExtralTime(int addTime) { }

    public virtual void ReadyForGame() { }

    public virtual void BeginRefreshTrainingLastTime() { }

    public virtual void ShowBanScore() { }

    public virtual void RefreshScoreUi() { }

    public virtual void AddExtralPoint(int addCount) { }

    public virtual void AddExtralArrowAndRefresh(int addCount) { }

    /// <summary>Whether the burst meter of the display is running; only the displays with a meter have one.</summary>
    public virtual bool IsInExceting() => false;

    // ---- trial equipment ----

    public void CheckIsTryEquip() => TryEquips?.SetActive(false);

    static string? TryPanel(EquipType type) =>
        type switch
        {
            EquipType.bow => "palTryEquipBow",
            EquipType.arrow => "palTryEquipArrow",
            _ => null,
        };

    public void SetEquipTryBorder(EquipType type)
    {
        if (TryEquips == null || TryPanel(type) is not { } name)
            return;
        UIBaseManager.Child(TryEquips, name)?.SetActive(true);
        RefreshTrySurlusTime(type);
    }

    public void RefreshTrySurlusTime(EquipType type)
    {
        if (TryEquips == null || TryPanel(type) is not { } name)
            return;
        var panel = UIBaseManager.Child(TryEquips, name);
        if (
            panel != null
            && UIBaseManager.Child(panel, "txtCutdown")?.GetComponent<Text>() is { } t
        )
            t.Value = CDManager.TransToMSDataTime(CDManager.CalEquipTrySurplusTime(type));
    }

    public void HideTrySurlusTime(EquipType type)
    {
        if (TryEquips == null || TryPanel(type) is not { } name)
            return;
        var panel = UIBaseManager.Child(TryEquips, name);
        if (panel == null)
            return;
        var w = panel.RectTransform?.Width ?? 0;
        Tween
            .MoveLocalX(panel.Transform, panel.Transform.LocalPosition.X - w, 0.5f)
            .SetEase(Ease.Linear);
    }

    /// <summary>Refreshes the trial time shown.</summary>
    public virtual void TryEquipRefreshCallback(EquipType type) => RefreshTrySurlusTime(type);

    /// <summary>A trial item's time ran out during the match.</summary>
    public virtual void TryEquipExpiredCallback(EquipType type) { }

    // ---- hints and the countdown ----

    /// <summary>Shows one of the hints, drawn from those that hold for this match.</summary>
    public void ShowTips()
    {
        if (tips == null)
            return;
        var fit = new List<SceneObject>();
        foreach (var t in tips.Transform.Children)
            if (
                t.SceneObject.GetComponent<MatchHint>() is not { } hint
                || MatchHints.HoldsInMatch(hint.kind)
            )
                fit.Add(t.SceneObject);
        if (fit.Count > 0)
            fit[Rng.Range(0, fit.Count)].SetActive(true);
    }

    /// <summary>"READY", then "GO!" a second later; only a display, the controller decides when shooting may start.</summary>
    public IEnumerator PlayGameReady()
    {
        yield return null;
        MusicManager.PlaySoundWithEvent(SoundEvent.ready);
        ReadyCaption(DescManager.GetInstance().GetReadyDesc());
        StartRoutine(PlayGameGo(1));
    }

    public IEnumerator PlayGameGo(float delay)
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.go);
        ReadyCaption(DescManager.GetInstance().GetGoDesc());
        StartRoutine(OverGameReady(1));
    }

    public IEnumerator OverGameReady(float delay)
    {
        yield return Wait.Seconds(delay);
        imgReady?.SceneObject.SetActive(false);
    }

    void ReadyCaption(string caption)
    {
        if (imgReady == null)
            return;
        imgReady.SceneObject.SetActive(true);
        if (
            UIBaseManager.Child(imgReady.SceneObject, "txtReady")?.GetComponent<Text>() is not { } t
        )
            return;
        t.Value = caption;
        t.Transform.LocalScale = Vector3.One * 0.1f;
        t.Color = Color.White;
        Tween
            .Sequence()
            .Append(Tween.Scale(t.Transform, 1f, 0.3f).SetEase(Ease.OutBack))
            .Append(Tween.Fade(t, 0, 0.7f).SetEase(Ease.InExpo));
    }

    public IEnumerator PowerNotEnoughProm(float delay, Image btmPower)
    {
        yield return Wait.Seconds(delay);
        var y = btmPower.Transform.LocalPosition.Y;
        Tween
            .Sequence()
            .AppendInterval(3)
            .Append(Tween.MoveLocalY(btmPower.Transform, y + 200, 0.5f))
            .Append(Tween.Scale(btmPower.Transform, 1f, 0.5f));
        StartRoutine(PowerProomJump(4, btmPower));
    }

    public IEnumerator PowerProomJump(float delay, Image btmPower)
    {
        yield return Wait.Seconds(delay);
        if (isPowerProm)
            yield break;
        isPowerProm = true;
        while (btmPower != null)
        {
            var y = btmPower.Transform.LocalPosition.Y;
            var s = Tween
                .Sequence()
                .Append(Tween.MoveLocalY(btmPower.Transform, y - 20, 0.12f))
                .Append(Tween.MoveLocalY(btmPower.Transform, y, 0.12f))
                .Append(Tween.MoveLocalY(btmPower.Transform, y - 20, 0.12f))
                .Append(Tween.MoveLocalY(btmPower.Transform, y, 0.12f))
                .AppendInterval(5);
            yield return s.WaitForCompletion();
        }
    }
}
