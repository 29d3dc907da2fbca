/*
 * Runs the training map: it sizes the paged scroll, fills the pages with stages and opens the
 * pop-ups that belong to the map. OnEnable prepares each showing and subscribes to the slider's
 * page changes only the first time; after that the slider names a page and a page object, and
 * RefreshTrainPageData refills that object. The two equipment hints share isGuid, which holds back
 * the Escape key, and isClick, which swallows repeated presses. Pages count from 1, page objects
 * and positions within a page from 0.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The training map: the stages in pages of twenty, from which a stage's pop-up is opened.</summary>
public class TrainSelectUi : Component
{
    public ScrollSlider? scrollSlider;

    /// <summary>The scroll content; its three children are the page objects.</summary>
    public SceneObject? trainPageContent;
    public TopUiManager? topUiManager;

    /// <summary>A stage is being started; blocks the back key and further plays.</summary>
    public bool isPlayGame;
    public Button? btnViewRank;
    public LuckyChestControl? luckChest;

    /// <summary>The equipment-upgrade hint.</summary>
    public SceneObject? equipGuid;

    /// <summary>The equipment-merge hint.</summary>
    public SceneObject? equipSynthGuid;
    /// <summary>
    /// Set by the first OnEnable and not cleared here, so the subscription and the hint check run
    /// once per map object.
    /// </summary>
    public bool isInit;
    /// <summary>
    /// TrainSelectLayout builds its holders, markers and rows from this number too, so the layout
    /// and the paging arithmetic change together.
    /// </summary>
    public const int itemCountInPage = 20;
    public bool isInitWithStageBorder;

    /// <summary>An equipment hint is showing; blocks the back key.</summary>
    public bool isGuid;

    /// <summary>Press lock of the two hint buttons.</summary>
    public bool isClick;

    protected override void OnEnable()
    {
        // Cleared before anything else, because CheckEquipGuids further down may set isGuid again.
        // A play or a press left unfinished at the last showing no longer blocks this one.
        isPlayGame = false;
        isGuid = false;
        isClick = false;
        UIBaseManager.UiInit(null, topUiManager, null);
        // Subscribing at every showing would stack handlers and refill a page several times for
        // one change.
        if (!isInit)
        {
            isInit = true;
            if (scrollSlider != null)
                scrollSlider.PageChangeArgs += RefreshPageContent;
            GameEventManager.CheckHasEvent(
                GameEventType.callNextTrainStage,
                GetComponent<CallTrainStageEvent>()
            );
            CheckEquipGuids();
        }
        for (var i = 0; i < 3; i++)
            if (PageObject(i) is { } p)
                ClearParticles(p);
        // One notice at a time: the lucky chest is checked only when no chest reset is announced.
        if (!CheckChestResetPop())
            CheckHasLuckyChest();
        // The scroll content spans every page, so that the bar runs from the first page to the last.
        if (trainPageContent?.RectTransform is { } rt)
        {
            // With three pages of 640 the content is 1920 wide and its centre stands at 960; 640
            // stands in when there is no slider.
            var width = (scrollSlider?.pageWidth ?? 640) * PageCount();
            rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
            // The content's left edge on the view's: the first page shows until the bar moves it.
            rt.AnchoredPosition = new Vector2(width / 2, rt.AnchoredPosition.Y);
        }
        // Comes after the sizing and the subscription, so the slider starts with the full width
        // and its page changes reach RefreshPageContent. The map opens at the page of the highest
        // unlocked stage.
        scrollSlider?.InitData(PageCount(), CurPage());
        btnViewRank?.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        // Escape is ignored while a hint waits for its press or a stage is starting.
        if (!isGuid && !isPlayGame && Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    /// <summary>Pages of the table: twenty stages each.</summary>
    public static int PageCount() => (GameDataManager.totalTrainLevel - 1) / itemCountInPage + 1;

    /// <summary>The page of the highest unlocked stage.</summary>
    public static int CurPage() => (GameDataManager.GetUnlockTrainLev() - 1) / itemCountInPage + 1;

    public void RefreshPageContent(object? sender, PageChangeEventArgs e) =>
        RefreshTrainPageData(e.page, e.orderInContent);

    /// <summary>Fills page object <paramref name="orderInContent"/> with the stages of page <paramref name="page"/>.</summary>
    public void RefreshTrainPageData(int page, int orderInContent)
    {
        // A position without a page object is skipped.
        if (PageObject(orderInContent) is not { } pageObj)
            return;
        ClearParticles(pageObj);
        // Stage numbers start at 1: page 1 begins at 20 - 19 = 1, page 2 at 40 - 19 = 21. The
        // scene of this first stage picks the background for the whole page.
        var first = itemCountInPage * page - (itemCountInPage - 1);
        if (
            pageObj.GetComponent<Image>() is { } bg
            && GameDataManager.GetTrainLevData(first) is { } firstLev
        )
            bg.OverrideSprite = Sprites.Load(
                UIBaseManager.RizIderAdErorazAvar(
                    "TrainingBG/guanka_map" + firstLev.scene.ToString(CultureInfo.InvariantCulture)
                )
            );
        // Odd pages take the plain path and even pages the mirrored one, so that the road goes on
        // from page to page.
        var odd = page % 2 == 1;
        var path1 = UIBaseManager.Child(pageObj, "palPath1");
        var path2 = UIBaseManager.Child(pageObj, "palPath2");
        path1?.SetActive(odd);
        path2?.SetActive(!odd);
        var shown = odd ? path1 : path2;
        if (shown != null)
        {
            UIBaseManager.Child(shown, "linkStart")?.SetActive(page != 1);
            // The last page has no road onwards, but page 1 keeps its stub even when it is the
            // only page.
            UIBaseManager.Child(shown, "linkEnd")?.SetActive(page == 1 || page != PageCount());
        }
        var stages = UIBaseManager.Child(pageObj, "palTrainingPage");
        for (var idx = 0; idx < itemCountInPage && stages != null; idx++)
        {
            // Stops at the end of the table: with 50 stages, page 3 starts at 41 and fills
            // positions 0 to 9, since 41 + 10 is past 50.
            if (first + idx > GameDataManager.totalTrainLevel || idx >= stages.Transform.ChildCount)
                break;
            var holder = stages.Transform.GetChild(idx).SceneObject;
            if (
                UIBaseManager.Child(holder, "btnTrainLevel")?.GetComponent<TrainStageBtn>() is { } b
            )
                b.InitGameData(page, idx, this);
        }
        if (UIBaseManager.Child(pageObj, "txtPage")?.GetComponent<Text>() is { } txt)
            txt.Value =
                page.ToString(CultureInfo.InvariantCulture)
                + "/"
                + PageCount().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives null for a missing content or an order out of range, which callers take as nothing to
    /// do.
    /// </summary>
    SceneObject? PageObject(int order) =>
        trainPageContent != null && order >= 0 && order < trainPageContent.Transform.ChildCount
            ? trainPageContent.Transform.GetChild(order).SceneObject
            : null;

    static void ClearParticles(SceneObject pageObj)
    {
        if (UIBaseManager.Child(pageObj, "particle") is not { } particle)
            return;
        // Runs from the last child to the first, so that removing one does not shift those still
        // to visit.
        for (var i = particle.Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(particle.Transform.GetChild(i).SceneObject);
    }

    /// <summary>Opens the pop-up of a stage over the map.</summary>
    public void ShowTrainStageInfoBorder(int stage)
    {
        var obj = UIBaseManager.PushANewBorder(
            TrainTemplates.TrainStageBorder,
            Transform,
            BorderShowMode.flyFromTop,
            this
        );
        // If no border or component comes back, the calls are skipped and the map stays as it is.
        obj?.GetComponent<TrainStageBorder>()?.InitBorder(stage, this);
    }

    public void ClickRankings() => GameSDKManager.ShowLeaderBorder(1);

    public void CheckPop()
    {
        if (!CheckChestResetPop())
            CheckHasLuckyChest();
    }

    /// <summary>A new chest week reset every stage chest: its notice opens next frame.</summary>
    public bool CheckChestResetPop()
    {
        if (!GameDataManager.CheckTrainChestReset())
            return false;
        // The true result is returned at once, before the notice is open, so callers can already
        // hold back the lucky chest.
        StartRoutine(ChestResetLater());
        return true;
    }

    static IEnumerator ChestResetLater()
    {
        yield return null;
        UIBaseManager.PushANewBorder(
            TrainTemplates.TrainChestResetBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
    }

    public bool CheckHasLuckyChest() => luckChest != null && luckChest.CheckHasLuckyChest();

    void CheckEquipGuids()
    {
        var unlocked = GameDataManager.GetUnlockTrainLev();
        // Both hints ask for an exact stage, 5 for the upgrade and 3 for the merge, so they cannot
        // show together. A map first shown at stage 4 or 6 shows neither.
        ShowGuid(
            equipGuid,
            !GameDataManager.IsGuidEquipShop()
                && EquipDataManager.GetEquipCardCount(2) >= 3
                && unlocked == 5
        );
        ShowGuid(equipSynthGuid, !GameDataManager.IsGuidSynthEquip() && unlocked == 3);
    }

    void ShowGuid(SceneObject? guid, bool show)
    {
        if (guid == null)
            return;
        guid.SetActive(show);
        // Leaves isGuid alone when hiding: at stage 5 the upgrade hint has just set it, and the
        // merge hint's call that follows must not undo that.
        if (!show)
            return;
        isGuid = true;
        if (BorderLayout.Find(guid, "flagNewEquip")?.GetComponent<JumpAndBack>() is { } jump)
            jump.StartMoveLater();
    }

    public void OnClickEquipShopGuid()
    {
        if (isClick)
            return;
        // One lock serves both hint buttons and is released a second later by ReleaseClick, so a
        // double press opens a single border.
        isClick = true;
        StartRoutine(ReleaseClick());
        OpenEquipBorder(EquipTemplates.SelectEquipBorder, EquipGuidType.upgrade);
        GameDataManager.GuidEquipShop();
        equipGuid?.SetActive(false);
        // Gives the Escape key back to the map now that the hint is gone.
        isGuid = false;
    }

    public void OnClickSynthEquipGuid()
    {
        if (isClick)
            return;
        isClick = true;
        StartRoutine(ReleaseClick());
        // With bow 2 already equipped the selection border opens directly; otherwise the
        // comparison border opens. Both load equipment 2 in the merge mode.
        if (EquipDataManager.GetCurEquipId(EquipType.bow) == 2)
            OpenEquipBorder(EquipTemplates.SelectEquipBorder, EquipGuidType.synth);
        else
            UIBaseManager
                .PushANewBorder(
                    EquipTemplates.CompareEquipBorder,
                    Transform,
                    BorderShowMode.scaleUp,
                    this
                )
                ?.GetComponent<CompareEquipBorder>()
                ?.LoadEquipInfo(2, false, EquipGuidType.synth);
        GameDataManager.GuidSynthEquip();
        equipSynthGuid?.SetActive(false);
        isGuid = false;
    }

    void OpenEquipBorder(string path, EquipGuidType type) =>
        UIBaseManager
            .PushANewBorder(path, Transform, BorderShowMode.scaleUp, this)
            ?.GetComponent<SelectEquipPush>()
            ?.LoadEquipInfo(2, false, type);

    IEnumerator ReleaseClick()
    {
        yield return Wait.Seconds(1);
        isClick = false;
    }

    /// <summary>The same hint check one frame later; nothing starts it.</summary>
    public IEnumerator CheckEquipGuid()
    {
        yield return null;
        // Its conditions are wider than those of CheckEquipGuids: three cards of equipment 1 and
        // any unlocked stage from 3 up. It opens a separate border and hands it this map, instead
        // of showing the hint built into the canvas.
        if (
            !GameDataManager.IsGuidEquipShop()
            && EquipDataManager.GetEquipCardCount(1) >= 3
            && GameDataManager.GetUnlockTrainLev() >= 3
        )
        {
            isGuid = true;
            UIBaseManager
                .PushANewBorder(TrainTemplates.PalEquipSynthGuid, null, BorderShowMode.appear, this)
                ?.GetComponent<EquipSynthGuidBorder>()
                ?.Init(this);
        }
    }

    public void HostHandleScroll(object? sender, EventArgs e) => Log.Warn("scroll end");

    public void CallStageBorder() => isInitWithStageBorder = true;
}
