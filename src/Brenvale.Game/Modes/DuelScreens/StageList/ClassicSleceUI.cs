using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The duel stage list: one card per stage in a snapping carousel, each with its fee, prize, trophies and lock, turning over to show the rules.</summary>
/// <remarks>
/// The Classic list as it stands; the Battle, Rush and match lists derive from it and replace the virtual
/// operations that read their own tables (<see cref="GetCurLev"/>, <see cref="LoadItems"/>, <see cref="LoadItem"/>,
/// <see cref="ClickItemBtn"/>, <see cref="MatchGame"/>, <see cref="SetLev"/>, <see cref="GetGameFee"/> and the rest).
/// The layout (<see cref="DuelSelectLayout"/>) builds any of them.
/// </remarks>
public partial class ClassicSleceUI : Component
{
    /// <summary>The carousel content: a leading block, one card per stage, a trailing block.</summary>
    public SceneObject? imgContent;
    public SliderControl? sliderControl;

    /// <summary>The focused card shows its rules side.</summary>
    public bool isRulling;

    /// <summary>A card is turning; card, rules and back taps wait for it.</summary>
    public bool isClickingShow;
    public TopUiManager? topUiManager;
    public Image? palMask;
    public Button? btnRankings;
    public List<SceneObject> particleList = [];

    /// <summary>The coin picture copied by the currency rain after a purchase.</summary>
    public SceneObject? imgAwardModel;
    public LuckyChestControl? luckChest;
    public bool isInit;
    public bool isBanBack;

    /// <summary>A match video is playing: the back key and further video taps wait for its answer.</summary>
    public bool isViewAdv;

    Routine? onlineRoutine;

    protected override void OnEnable()
    {
        isBanBack = false;
        if (!isInit)
        {
            StartProc();
            isInit = true;
        }
        else
            OnEnableProc();
        CheckPop();
    }

    protected override void Update() => UpdateProc();

    public virtual void StartProc()
    {
        UIBaseManager.UiInit(palMask, topUiManager, null);
        isRulling = isClickingShow = false;
        particleList = [];
        LoadItems();
        ArrangeCards();
        UIBaseManager.SetParticles(particleList);
        UIBaseManager.ShowParticles(false, -1);
        sliderControl?.InitData(imgContent?.Transform.ChildCount ?? 0, 0);
        StartRoutine(ScroolToItemDelay(0));
        Invoke(SetScrollStart, 0.1f);
        StartOnlineRefresh();
    }

    public virtual void OnEnableProc()
    {
        UIBaseManager.UiInit(palMask, topUiManager, null);
        isRulling = isClickingShow = false;
        StartRoutine(ScroolToItemDelay(0));
        LoadItems();
        ArrangeCards();
        UIBaseManager.SetParticles(particleList);
        UIBaseManager.ShowParticles(false, -1);
        Invoke(SetScrollStart, 0.1f);
        StartOnlineRefresh();
    }

    void SetScrollStart() => sliderControl?.SetScrollStart();

    void StartOnlineRefresh()
    {
        if (onlineRoutine != null)
            StopRoutine(onlineRoutine);
        onlineRoutine = StartRoutine(CheckRefreshOnlilne(0.1f, true));
    }

    /// <summary>The cards in the carousel, without the two blocks.</summary>
    public int CardCount() => Math.Max(0, (imgContent?.Transform.ChildCount ?? 2) - 2);

    /// <summary>The card object at a position (1 to the card count), or none for a block or a missing card.</summary>
    public SceneObject? GetCard(int index)
    {
        if (imgContent == null || index < 1 || index > CardCount())
            return null;
        return imgContent.Transform.GetChild(index)?.SceneObject;
    }

    /// <summary>The focused card's position.</summary>
    public int FocusIndex() => sliderControl?.index_ ?? 0;

    public virtual IEnumerator ScroolToItemDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        sliderControl?.ItemScrollAndScaleUp(GetCurLev(), true);
    }

    public virtual int GetCurLev() => ClassicDataManager.lastGameLev;

    public virtual void LoadItems() => LoadCards(ClassicDataManager.GetClassicSoloCount());

    /// <summary>Rebuilds the carousel: a block, the cards of positions 1 to <paramref name="count"/>, a block.</summary>
    protected void LoadCards(int count)
    {
        if (imgContent == null)
            return;
        foreach (var child in imgContent.Transform.Children.ToList())
        {
            child.SetParent(null, false);
            SceneObject.Destroy(child.SceneObject);
        }
        AddBlock();
        for (int i = 1; i <= count; i++)
            LoadItem(i);
        AddBlock();
    }

    /// <summary>Lines the blocks and cards up from the left and sizes the carousel to them.</summary>
    public void ArrangeCards()
    {
        if (imgContent?.RectTransform is not { } content)
            return;
        float x = 0;
        foreach (var child in imgContent.Transform.Children)
        {
            if (child.SceneObject.RectTransform is not { } rt)
                continue;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
            rt.AnchoredPosition = new Vector2(x + rt.SizeDelta.X / 2, 0);
            x += rt.SizeDelta.X;
        }
        content.SizeDelta = new Vector2(x, content.SizeDelta.Y);
    }

    /// <summary>Adds one of the spacers that let the first and the last card be centred.</summary>
    public void AddBlock()
    {
        var block = ResourceManager.CreateUiObj(DuelTemplates.PalMultiStageBlock);
        block?.Transform.SetParent(imgContent?.Transform, false);
    }

    /// <summary>Creates a card under the carousel and links it to this list.</summary>
    public SceneObject? CreateCard()
    {
        var card = ResourceManager.CreateUiObj(DuelTemplates.ClassicItem);
        if (card == null)
            return null;
        card.Transform.SetParent(imgContent?.Transform, false);
        card.SetActive(true);
        card.GetComponent<ClassicSoloItem>()?.SetSelectUi(this);
        return card;
    }

    public virtual void LoadItem(int index)
    {
        var row = ClassicDataManager.GetClassicData(index);
        var card = CreateCard();
        if (row == null || card == null)
            return;
        FillCard(card, row.stage, row.fee, row.mapPath ?? "");
        SetFreeAdvToPlay(card, index);
    }

    /// <summary>Writes a stage's fee, prize, trophies, picture, name and lock into a card; the subclasses' tables share it.</summary>
    public void FillCard(SceneObject card, int stage, int fee, string mapPath)
    {
        var trophy = GameDataManager.GetMultiStageTrophyData(stage);
        SetText(card, "palMap/palFee/txtFee", Invariant.Text(fee));
        SetText(card, "palMap/palPrize/txtAward", Invariant.Text(2 * fee));
        SetText(
            card,
            "palMap/palIntegration/txtIntegration",
            Invariant.Text(GameDataManager.GetMultiTrophy(stage))
                + "/"
                + Invariant.Text(trophy.maxTrophy)
        );
        SetText(card, "palMap/palIntegration/txtWinIntegration", Invariant.Text(trophy.winTrophy));
        SetText(
            card,
            "palMap/palIntegration/txtLoseIntegration",
            "-" + Invariant.Text(trophy.loseTrophy)
        );
        // Every variant of a stage is played at the venue of the stage's number, whatever the mode's own picture
        // names (Rush and Battle rows name pictures of their own).
        StageCardPicture.Show(Find(card, "palMap/imgMapBG")?.GetComponent<Image>(), stage);
        Find(card, "palRule")?.SetActive(false);
        Find(card, "palMap")?.SetActive(true);
        if (Find(card, "palMap/imgName") != null)
            SetText(
                card,
                "palMap/imgName/txtName",
                DescManager.GetInstance().GetStageNickName(stage)
            );
        var unlocked = GameDataManager.IsMutiStageUnlock(stage);
        if (card.GetComponent<Button>() is { } btn)
            btn.Interactable = unlocked;
        Find(card, "palMap/palLock")?.SetActive(!unlocked);
        Find(card, "palMap/palFee")?.SetActive(unlocked);
        // The prize strip stands beside the fee's, where the lock's strip lies while the stage is locked.
        Find(card, "palMap/palPrize")?.SetActive(unlocked);
        if (!unlocked)
            SetText(
                card,
                "palMap/palLock/txtCond",
                Invariant.Text(GameDataManager.GetTotalTrophy())
                    + "/"
                    + Invariant.Text(trophy.unlockTrophy)
            );
    }

    public virtual void SetFreeAdvToPlay(SceneObject card, int index)
    {
        var adv = Find(card, "palAdv");
        if (adv == null)
            return;
        adv.SetActive(false);
        // The video plays the card's own stage: a locked card offers none.
        var cardUnlocked = card.GetComponent<Button>()?.Interactable ?? true;
        if (
            cardUnlocked
            && GameDataManager.IsMutiStageUnlock(index)
            && GameSDKManager.CanShowVideo() != 0
        )
            adv.SetActive(true);
    }

    public virtual void UpdateProc()
    {
        if (Input.GetKeyDown(Key.Escape) && !isBanBack && !isViewAdv)
            UIBaseManager.EspaseProc();
    }

    /// <summary>Whether the focused card's stage may be played now: its card is not locked.</summary>
    public bool IsFocusUnlocked() =>
        GetCard(FocusIndex())?.GetComponent<Button>() is not { Interactable: false };

    public virtual void ClickItemBtn()
    {
        if (!IsTapOnPlayableCard())
            return;
        ClassicDataManager.curLevel = FocusIndex();
        ClassicDataManager.SetLastGameLev();
        MatchIfAffordable(ClassicDataManager.GetCurClassicData()?.fee);
    }

    /// <summary>A play tap's common start: ignored while a card flips, turning the card back while its rules show,
    /// and played only on an unlocked card.</summary>
    protected bool IsTapOnPlayableCard()
    {
        if (isClickingShow)
            return false;
        if (isRulling)
        {
            ClickBackBtn();
            return false;
        }
        return IsFocusUnlocked();
    }

    /// <summary>Opens the matching screen when the gold covers the fee, else the stock pop-up; nothing without a row.</summary>
    protected void MatchIfAffordable(int? fee)
    {
        if (fee is not { } f)
            return;
        if (GameDataManager.gold < f)
        {
            UIBaseManager.PushANewBorder(
                DuelTemplates.CoinsNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        MatchGame();
    }

    public virtual void MatchGame()
    {
        ClassicDataManager.GeneneralPlayOrder();
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
    }

    public virtual void GotoPlayLev(int stage)
    {
        ClassicDataManager.curLevel = stage;
        MatchGame();
    }

    public virtual bool IsPlayerMeetTheLevRequest(int lev) =>
        MeetsThreshold(lev, ClassicDataManager.GetClassicData(lev)?.threshold ?? 0);

    /// <summary>The first two stages are open to all; later ones ask the equipment to reach the row's threshold.</summary>
    protected bool MeetsThreshold(int lev, int threshold) =>
        lev < 3 || UIBaseManager.CheckMeetEquipLimit(threshold, this);

    public virtual void ClickRankings() => GameSDKManager.ShowLeaderBorder(0);

    public void ClickRankingsBegan() => UIBaseManager.MakeBtnScale(btnRankings, true);

    public void ClickRankingsCancle() => UIBaseManager.MakeBtnScale(btnRankings, false);

    /// <summary>Starts the padlock wobble check of a card.</summary>
    public void StartCheckStageLock(float delay, int id) => StartRoutine(CheckStageLock(delay, id));

    public virtual IEnumerator CheckStageLock(float delay, int id)
    {
        yield return Wait.Seconds(delay);
        var row = ClassicDataManager.GetClassicData(id);
        if (row != null && !GameDataManager.IsMutiStageUnlock(row.stage))
            WobbleLock(GetCard(id));
    }

    /// <summary>Shakes a card's padlock about its z axis.</summary>
    public static void WobbleLock(SceneObject? card) =>
        Wobble(
            card,
            [(30f, 0.15f), (-20f, 0.3f), (15f, 0.3f), (-8f, 0.3f), (3f, 0.3f), (0f, 0.3f)]
        );

    /// <summary>Swings a card's padlock about its z axis through the given angles, each reached in its time.</summary>
    protected static void Wobble(SceneObject? card, (float angle, float time)[] steps)
    {
        var padlock = card == null ? null : Find(card, "palMap/palLock/lock");
        if (padlock == null)
            return;
        var s = Tween.Sequence();
        foreach (var (angle, time) in steps)
            s.Append(Tween.RotateLocal(padlock.Transform, new Vector3(0, 0, angle), time));
    }

    public virtual void ResetLastPlayLevel() =>
        ClassicDataManager.lastGameLev = ClassicDataManager.GetLastPlayIndex();

    public virtual void SetLev() => ClassicDataManager.curLevel = FocusIndex();

    public virtual void ViewAdvForGameCallback()
    {
        isViewAdv = false;
        ClassicDataManager.SetLastGameLev();
        MatchGame();
    }

    public void ViewAdvForGameFailedCallback()
    {
        isViewAdv = false;
        UIBaseManager.PromptViewAdvFailed(SceneObject);
    }

    public virtual int GetGameFee(int stage) =>
        ClassicDataManager.GetClassicData(stage - 1)?.fee ?? -1;

    // ---- card taps ----

    public void ClickBtnToPlayWithAdv()
    {
        if (isViewAdv || !IsFocusUnlocked())
            return;
        isViewAdv = true;
        var kind = GameSDKManager.CanShowVideo();
        SetLev();
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForMultyGame, this, kind);
        // No video to show: nothing will answer, so the list must not wait for one.
        if (kind == 0)
            ViewAdvForGameFailedCallback();
    }

    public void ClickRulesBtn()
    {
        if (isClickingShow)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        isRulling = true;
        Turn(false);
    }

    public void ClickBackBtn()
    {
        if (isClickingShow)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        isRulling = false;
        Turn(true);
    }

    void Turn(bool native)
    {
        isClickingShow = true;
        if (GetCard(FocusIndex()) is { } card)
            MakeobjRotate(card, card.Transform.LocalEulerAngles, 0.5f, native);
        Invoke(SwitchFaces, 0.1f);
    }

    void SwitchFaces()
    {
        isClickingShow = false;
        if (GetCard(FocusIndex()) is not { } card)
            return;
        Find(card, "palMap")?.SetActive(!isRulling);
        Find(card, "palRule")?.SetActive(isRulling);
    }

    /// <summary>Starts a card's own scaling when the selector moves the focus.</summary>
    public void ChangeItemScale(int index, float start, float end, float scaleTime) =>
        GetCard(index)
            ?.GetComponent<ClassicSoloItem>()
            ?.ChangeItemScale(index, start, end, scaleTime);

    public virtual IEnumerator CheckRefreshOnlilne(float delay, bool isForce)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            if (CDManager.CheckRefreshOnlineCount() || isForce)
                for (int k = 1; k <= CardCount(); k++)
                    if (GetCard(k) is { } card)
                        SetText(
                            card,
                            "palMap/txtPlayerCount",
                            PublicFunction.ConvertNumToScientific(
                                CDManager.GetOnlineCount(GameDataManager.gameMode, k - 1)
                            )
                        );
            delay = 5;
            isForce = false;
        }
    }

    // ---- helpers ----

    /// <summary>Turns a card half a turn about y from its angles (back the other way when <paramref name="native"/>).</summary>
    public static void MakeobjRotate(SceneObject obj, Vector3 euler, float duration, bool native) =>
        Tween.RotateLocal(
            obj.Transform,
            euler + new Vector3(0, native ? -180 : 180, 0),
            duration,
            RotateMode.Beyond360
        );

    public static SceneObject? Find(SceneObject root, string path) =>
        root.Transform.Find(path)?.SceneObject;

    public static void SetText(SceneObject root, string path, string value)
    {
        if (Find(root, path)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
