/*
 * Runs the mission screen: it shows the current pool as rows, pays or skips missions, and replaces
 * the pool once it is used up. OnEnable calls InitUi, which shows either the cool-down panel or
 * the rows made by LoadMissionItems. A skip takes a mission out of the pool, renumbers the rows
 * and calls CheckRefreshMission, which decides between a free new pool and a cool-down. The rows
 * and the pool share one numbering, so a mission's data and row must be fetched before its removal
 * shifts the positions. Video and payment routes end in the same callbacks, and timed locks stop
 * double clicks.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The mission screen: the rows of the current pool with their goals, awards and start, skip or collect buttons, the pool refresh and the cool-down after a used-up pool.</summary>
public class MissionUIManager : Component
{
    /// <summary>The name of the screen object, by which rows and prompts find the screen.</summary>
    public const string ScreenObjectName = "MissionUiController";

    /// <summary>
    /// Parent of the rows. It can also hold rows that are fading out, so count with LiveRows and
    /// not with its children.
    /// </summary>
    public SceneObject? contentMissions;
    public SceneObject? missionItem;
    public SceneObject? txtAllMissionFinished;
    public SceneObject? imgAwardModel;
    public SceneObject? imgStrenthModel;
    public Canvas? cvsMission;
    public Text? txtGold,
        txtExp,
        txtTicket;
    public Image? palMask;
    public Image? palAdv;

    /// <summary>The pool row whose skip was asked for.</summary>
    public int curIndex;
    public Button? btnAdvForFlush;
    public Button? btnSkipAdv;
    public TopUiManager? topUiManager;
    public Text? txtComplete;
    public Image? btmMissionCD;
    public Button? btnAdvForChallengeCD,
        btnPayForChallengeCD,
        btnUnlimited;

    /// <summary>Skip click lock, 2 s.</summary>
    public bool isSkiping;

    /// <summary>Cool-down pay or video click lock, 1.5 s.</summary>
    public bool isRefreshinging;
    public EquipUnlockEvent? equipUnlockEvent;
    public LuckyChestControl? luckChest;
    public EquipPromBanner? equipPromBanner;
    public Vector3 posPalSkip;
    /// <summary>
    /// Runs in step with listImgAward: the tween at position i moves the picture at position i. Add
    /// to and remove from both together.
    /// </summary>
    public List<Tween> listTween = [];
    public List<SceneObject> listImgAward = [];

    /// <summary>The mission store's pool list itself.</summary>
    public List<int> curMissionsPool = [];

    /// <summary>The card draw is open: the back key and the frame work are off.</summary>
    public bool isBanBack;

    // ---- showing ----

    protected override void OnEnable()
    {
        // InitUi comes first because it clears the locks and isBanBack, which a pop-up opened by
        // the checks below may need to set again.
        InitUi();
        luckChest?.CheckHasLuckyChest();
        equipPromBanner?.CheckHasEquipProm();
    }

    protected override void OnDisable() { }

    public void InitUi()
    {
        UIBaseManager.UiInit(palMask, null, null);
        isSkiping = false;
        isRefreshinging = false;
        isBanBack = false;
        listTween = [];
        listImgAward = [];
        // During a cool-down no pool is loaded here; RefreshAfterUnlockCD makes and loads one when
        // the wait ends or is bought off.
        if (CDManager.CheckChallengeInCD())
        {
            BeginRefreshChallengeCD();
            return;
        }
        curMissionsPool = MissionDataManager.GetCurMissionsPool();
        // Hides a cool-down panel left showing from an earlier opening of the screen.
        btmMissionCD?.SceneObject.SetActive(false);
        if (curMissionsPool.Count == 0)
        {
            MissionDataManager.GenerateBitchMission();
            // The pool is read again after generating, so that the field holds the list the store
            // now uses.
            curMissionsPool = MissionDataManager.GetCurMissionsPool();
        }
        LoadMissionItems();
    }

    public bool CheckPop() => luckChest != null && luckChest.CheckHasLuckyChest();

    public void BackToMainMenu() => UIBaseManager.BackAndHideCvs(false);

    protected override void Update()
    {
        // Stops the coin clean-up below as well as the back key; finished coins stay listed until
        // the pop-up closes.
        if (isBanBack)
            return;
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
        // Goes backwards so that a removal does not shift entries still to be visited: with 2 and
        // 4 finished, 4 goes first and 2 keeps its place.
        for (var i = listTween.Count - 1; i >= 0; i--)
        {
            // An entry is kept only while its tween is running and still has a target, so a coin
            // destroyed elsewhere does not stay in the lists.
            if (!listTween[i].IsComplete && !listTween[i].LostTarget)
                continue;
            if (i < listImgAward.Count)
            {
                SceneObject.Destroy(listImgAward[i]);
                listImgAward.RemoveAt(i);
            }
            listTween.RemoveAt(i);
        }
    }

    // ---- rows ----

    public void LoadMissionItems()
    {
        // Rebuilds every row from curMissionsPool, so the caller must set that field first. An
        // empty pool gives the finished note and no rows.
        txtAllMissionFinished?.SetActive(curMissionsPool.Count == 0);
        CheckShowAdvButton();
        if (contentMissions == null || missionItem == null)
            return;
        // Works on a copy of the child list, so that hiding and destroying children cannot disturb
        // the loop.
        foreach (var child in contentMissions.Transform.Children.ToList())
        {
            // Out of the numbering at once; the object itself goes at the frame's end.
            if (child.SceneObject.GetComponent<MissionItemManager>() is { } old)
                old.isLeaving = true;
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
        // The batch is emptied before the new rows join it and played only after the last one has,
        // so the old rows' effects drop out and the new ones start together.
        SpriteFrameManager.ResetBatch();
        for (var i = 0; i < curMissionsPool.Count; i++)
        {
            var row = SceneObject.Instantiate(missionItem, contentMissions.Transform);
            row.SetActive(true);
            var item = row.GetComponent<MissionItemManager>()!;
            // The row gets its screen and its pool position before SetItemContent fills it, since
            // the content depends on which mission the row stands for.
            item.missionUIManager = this;
            item.SetMissionIdx(i);
            var effect = UIBaseManager.Child(row, "imgEffect")?.GetComponent<SpriteAnimation>();
            if (effect != null)
            {
                effect.InitSpriteFrame(SpriteFrameManager.missionTargetFrame, true, 15, 1);
                SpriteFrameManager.BatchAdd(effect);
            }
            item.SetItemContent();
        }
        SpriteFrameManager.BatchPlay();
    }

    /// <summary>The rows still in the list, in child order; a row fading out after a collect or skip is left out.</summary>
    public List<MissionItemManager> LiveRows()
    {
        // A new list on every call, so callers may mark rows as leaving while they loop over it.
        var rows = new List<MissionItemManager>();
        if (contentMissions == null)
            return rows;
        foreach (var child in contentMissions.Transform.Children)
            if (child.SceneObject.GetComponent<MissionItemManager>() is { isLeaving: false } row)
                rows.Add(row);
        return rows;
    }

    /// <summary>Numbers the rows again after the row at pool position <paramref name="index"/> leaves.</summary>
    public void ReOrderMissionItems(int index)
    {
        // With rows 0, 1, 2, 3 and index 1, the second row is marked as leaving and the others
        // become 0, 1, 2. This matches the pool after its entry 1 is removed. If no row has the
        // index, none is marked.
        var n = 0;
        foreach (var row in LiveRows())
        {
            if (row.index == index)
            {
                row.isLeaving = true;
                continue;
            }
            row.SetMissionIdx(n++);
        }
    }

    /// <summary>The list's layout is held for 0.6 s, so that the other rows stay put while a row fades.</summary>
    public void UnEnableContentGrid()
    {
        SetLayoutEnabled(false);
        // Restarts the wait on each call. If a second row leaves 0.4 s after the first, the layout
        // comes back at 1.0 s, not at 0.6 s in the middle of the second fade.
        CancelInvoke(EnableContentGrid);
        Invoke(EnableContentGrid, 0.6f);
    }

    public void EnableContentGrid() => SetLayoutEnabled(true);

    void SetLayoutEnabled(bool on)
    {
        if (contentMissions == null)
            return;
        // The list is a grid under one game name and a column under all others. Without the
        // expected layout component nothing happens.
        if (GameConfig.gameName == "Corvanta")
        {
            if (contentMissions.GetComponent<GridLayout>() is { } grid)
                grid.Enabled = on;
        }
        else if (contentMissions.GetComponent<VerticalLayout>() is { } column)
            column.Enabled = on;
    }

    // ---- start ----

    public void GotoGame()
    {
        // Clears the goal records before the loading scene, so the level does not start with the
        // results of an earlier one.
        GameLevTargetManager.ResetTargetData();
        SceneOperator.GotoScene(GameScenes.Loading);
    }

    /// <summary>
    /// Looks up the power limit for the current level's distance, with 0 standing in when there is
    /// no level data, and returns whether the equipment meets it.
    /// </summary>
    public bool CheckPowerEnough()
    {
        var lev = GameDataManager.GetGameLevData();
        var limit = EquipDataManager.GetEquipPowerLimit(lev?.distBridle ?? 0);
        return UIBaseManager.CheckMeetEquipLimit(limit, this);
    }

    // ---- skip ----

    public void ClickSkipViewAdv()
    {
        // Expects curIndex to name the row already. The video is asked for only when adverts are
        // on and the build is a release for Android or iOS; otherwise the mission is skipped at
        // once.
        if (isSkiping)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        LockSkip();
        if (GameDataManager.isAdvOn != 0 && IsVideoPlatform())
            GameSDKManager.ShowVideo(
                SDKEventType.viewAdvForSkipMission,
                this,
                GameSDKManager.CanShowVideo()
            );
        else
            ViewAdvForSkipMissionCallback();
    }

    /// <summary>
    /// The paid way to skip. The lock is taken before the payment, so it holds for 2 s even when
    /// the payment is refused and the shop opens.
    /// </summary>
    public void ClickSkipYes()
    {
        if (isSkiping)
            return;
        LockSkip();
        // A negative amount spends. On false the mission stays in the pool and the shop opens
        // instead.
        if (!GameDataManager.ChangeGoldOnline(-GameConfig.skipDimondNeed))
        {
            topUiManager?.ClickDiamondShop();
            return;
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        topUiManager?.ReflushGold();
        ViewAdvForSkipMissionCallback();
    }

    void LockSkip()
    {
        isSkiping = true;
        // Drops an unlock still pending from before, so the lock lasts a full 2 s from the latest
        // click.
        CancelInvoke(UnlockSkip);
        Invoke(UnlockSkip, 2f);
    }

    void UnlockSkip() => isSkiping = false;

    public void ViewAdvForSkipMissionCallback()
    {
        // This can arrive after a video, when the pool may have changed, so an index outside it is
        // ignored.
        if (curIndex < 0 || curIndex >= curMissionsPool.Count)
            return;
        // The mission is read while curIndex still points at it; after the removal below, the same
        // index names the next mission.
        var m = MissionDataManager.GetCurMissionData(curIndex);
        MissionDataManager.FinishOneMission(m.id);
        // The row must be found before the renumbering. Afterwards it no longer counts as live,
        // and with index 1 RowAt would return the old row 2 instead.
        var leaving = RowAt(curIndex);
        ReOrderMissionItems(curIndex);
        // Must come before CheckRefreshMission, which judges by the number of missions left in
        // this same list.
        MissionDataManager.RemoveMissionAfterAward(curIndex);
        UnEnableContentGrid();
        leaving?.DeleteAfterFadeOut();
        CheckRefreshMission();
        UmengTrack.Track(TRACK_ID.Missions, 0, "skip", m.umengID ?? "", 0, 0);
        SpriteFrameManager.BatchPlay();
        CheckShowAdvButton();
        MissionDataManager.SkipAMission();
    }

    /// <summary>The live row at pool position <paramref name="index"/>.</summary>
    public MissionItemManager? RowAt(int index) => LiveRows().FirstOrDefault(r => r.index == index);

    // ---- collect ----

    /// <summary>Pays the award of the pool row <paramref name="index"/> and takes the row out of the pool.</summary>
    public void RecharSuccess(int index)
    {
        // The mission and the amount are read before the pool loses this entry. The method does
        // not touch the rows or check for an empty pool; the caller has to do both.
        var m = MissionDataManager.GetCurMissionData(index);
        var amount = GameLevTargetManager.BalanceMissionAward(index);
        // Experience is the skill bonus times the mission experience, rounded down: a bonus of
        // 1.25 and a value of 10 would give 12.
        GameDataManager.ChangeExp(
            (int)MathF.Floor(EquipDataManager.GetPropAdd(PropType.skill) * GameConfig.expMission)
        );
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        MissionDataManager.CheckMissionFinish(m.id);
        // Keeps what was paid for the pop-up at the end, since the mission has left the pool by
        // then.
        var reward = new RewardData
        {
            awType = m.awardType,
            count = amount,
            awardId = m.awardId,
        };
        var type = (AwardType)m.awardType;
        switch (type)
        {
            case AwardType.gold:
                GameDataManager.ChangeGoldOnline(amount);
                break;
            case AwardType.diamond:
                GameDataManager.ChangeDiamondOnline(amount);
                break;
            case AwardType.strength:
                GameDataManager.ChangeStrenthOnline(amount);
                break;
            case AwardType.equip:
                EquipDataManager.ObtainEquipOnline(m.awardId, 1);
                break;
            case AwardType.prop:
                // For a prop, awardId says which kind is given and amount how many.
                GameDataManager.ChangeProp((GamePropType)m.awardId, amount);
                break;
            case AwardType.essence:
                GameDataManager.ChangeEssence((EssenceType)8, amount);
                break;
            case AwardType.chest:
                UIBaseManager
                    .PushANewBorder(
                        StockBorders.FaileNoticeBorder,
                        Transform.Parent,
                        BorderShowMode.scaleUp,
                        this
                    )
                    ?.GetComponent<FailNotice>()
                    ?.SetNotice("不支持宝箱奖励！");
                break;
        }
        // From here on index points at the next mission, so nothing below may use it to look one
        // up.
        MissionDataManager.RemoveMissionAfterAward(index);
        UmengTrack.Track(TRACK_ID.Bonus, 3, "", "", amount, 0);
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
        // A chest has already shown its notice, so no reward pop-up follows.
        if (type == AwardType.chest)
            return;
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.GameRewardBorder,
            Transform.Parent,
            BorderShowMode.appear,
            this
        );
        var show = border?.GetComponent<GameRewardShow>();
        // The award is already paid, so a missing pop-up costs only the display and the offer to
        // multiply.
        if (show == null)
            return;
        // Subscribed before ShowReward, so that an event raised while it opens is not missed.
        show.receiveSpinReward += (_, _) => ReceiveAwardCallback();
        // Gold up to 300 offers 5 times and 301 or more offers 4; one diamond offers 6, two offer
        // 4, three or four offer 3 and five offer 2. Other awards offer 2.
        show.ShowReward(reward, null, AwardMultiple(type, amount));
    }

    /// <summary>The multiplier the reward pop-up offers for a video after a collected award.</summary>
    public static int AwardMultiple(AwardType type, int amount) =>
        type switch
        {
            AwardType.gold => amount <= 300 ? 5 : 4,
            AwardType.diamond => amount switch
            {
                1 => 6,
                2 => 4,
                3 or 4 => 3,
                _ => 2,
            },
            _ => 2,
        };

    public void ReceiveAwardCallback()
    {
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
    }

    /// <summary>
    /// Close handler of the card draw and of the chest pop-up. Clearing isBanBack turns the back
    /// key on again, so a pop-up that sets the flag must be given this handler.
    /// </summary>
    public void FinishReceiveChest(object sender, EventArgs e)
    {
        isBanBack = false;
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
    }

    // ---- pool refresh ----

    /// <summary>After a collect or skip: plays the rows again, or handles the empty pool.</summary>
    public void CheckRefreshMission()
    {
        // Sees the removal just made because curMissionsPool is the store's own list and not a
        // copy.
        if (curMissionsPool.Count > 0)
        {
            // Leaves one replay pending, 1.5 s after the latest collect or skip, however fast the
            // rows are cleared.
            CancelInvoke(SpriteFrameManager.BatchPlay);
            Invoke(SpriteFrameManager.BatchPlay, 1.5f);
            return;
        }
        // Early players and owners of the unlimited offer get a new pool after 2 s with no
        // cool-down. With a prepMissionCount of 10, a count of 9 still refreshes freely and a
        // count of 10 starts the wait.
        if (
            MissionDataManager.GetCompleteCount() < GameConfig.prepMissionCount
            || GameSDKManager.GetIapIns().IsUnlimitSaled()
        )
            Invoke(ReflushMissionsCallback, 2f);
        else
        {
            // The cool-down is set at once and only the panel waits 1.5 s. Leaving the screen
            // meanwhile does not avoid it, since InitUi checks it on the next opening.
            CDManager.SetChallengeCd();
            Invoke(BeginRefreshChallengeCD, 1.5f);
        }
        PushDrawCard();
    }

    public void PushDrawCard()
    {
        // Set before the pop-up is made, so that the back key cannot act while it opens;
        // FinishReceiveChest clears it on closing.
        isBanBack = true;
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.EpicCardAwardBorder,
            Transform.Parent,
            BorderShowMode.appear,
            this
        );
        var draw = border?.GetComponent<DrawCardRewardBorder>();
        if (draw == null)
        {
            // Without the pop-up there is nothing to close: the back key must not stay off.
            isBanBack = false;
            return;
        }
        draw.Init(true);
        draw.closeEvent += FinishReceiveChest;
    }

    /// <summary>
    /// Common end of the routes to a new pool. The cool-down is cleared, the pool generated and the
    /// field read again before the rows are built, because LoadMissionItems shows whatever the
    /// field holds.
    /// </summary>
    public void ReflushMissionsCallback()
    {
        CDManager.SetChallengeNoCd();
        MissionDataManager.GenerateBitchMission();
        curMissionsPool = MissionDataManager.GetCurMissionsPool();
        LoadMissionItems();
        CheckShowAdvButton();
        UmengTrack.Track(TRACK_ID.MissionsRound, 0, "vedio_reflush", "", 0, 0);
    }

    /// <summary>Whether a pool row is passed and its award not yet collected.</summary>
    public bool HasUncollectedAward() =>
        curMissionsPool.Any(id => BitMapManager.GetBitmap(MissionDataManager.mapsetMission, id));

    /// <summary>The refresh button: a whole new pool for a video, never while an award waits to be collected.</summary>
    public void ClickBtnReflush()
    {
        // A refresh replaces every row, and an uncollected award would be lost with its row.
        if (HasUncollectedAward())
        {
            ShowReceiveReward();
            return;
        }
        // Zero means that no video can be shown; any other value is passed on to ShowVideo.
        if (GameSDKManager.CanShowVideo() != 0)
            GameSDKManager.ShowVideo(
                SDKEventType.viewAdvForReflushMissionPool,
                this,
                GameSDKManager.CanShowVideo()
            );
        else
            UIBaseManager.PromptViewAdvFailed(SceneObject);
    }

    public void ClickBtnReflushBegan() => UIBaseManager.MakeBtnScale(btnAdvForFlush, true);

    public void ClickBtnReflushCancel() => UIBaseManager.MakeBtnScale(btnAdvForFlush, false);

    /// <summary>
    /// Like ClickBtnReflush, but outside release builds for Android and iOS the pool is refreshed
    /// without playing the video. If no video is ready, it places its own prompt by the button.
    /// </summary>
    public void ViewAdvForReflushMissions()
    {
        if (HasUncollectedAward())
        {
            ShowReceiveReward();
            return;
        }
        if (GameSDKManager.CanShowVideo() != 0)
        {
            if (IsVideoPlatform())
                GameSDKManager.ShowVideo(
                    SDKEventType.viewAdvForReflushMissionPool,
                    this,
                    GameSDKManager.CanShowVideo()
                );
            else
                ReflushMissionsCallback();
            return;
        }
        if (btnAdvForFlush == null)
            return;
        var prompt = ResourceManager.CreateUiObj(MenuTemplates.ImgFlagProm);
        if (prompt == null)
            return;
        // Shares the button's parent, so that the button's local position can serve as the
        // starting point for the offset.
        prompt.Transform.SetParent(btnAdvForFlush.Transform.Parent, false);
        prompt.Transform.LocalPosition =
            btnAdvForFlush.Transform.LocalPosition + new Vector3(50, 30, 0);
        prompt.SetActive(true);
        // Starts 30 above the button's position and rises to 80 above it in 1 s, then rests until
        // it is destroyed at 3 s.
        Tween.MoveLocalY(prompt.Transform, prompt.Transform.LocalPosition.Y + 50, 1f);
        SceneObject.Destroy(prompt, 3f);
    }

    /// <summary>Tells the player to collect the waiting award first.</summary>
    public void ShowReceiveReward()
    {
        var note = ResourceManager.CreateUiObj(MissionTemplates.TxtGetReward);
        if (note == null)
            return;
        note.Transform.SetParent(Transform, false);
        note.SetActive(true);
        note.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        // Growing takes 0.5 s and fading 1.5 s, which together fill the 2 s before the note is
        // destroyed; change the three together. Unscaled time keeps the tweens moving when the
        // game's time scale is changed.
        var grow = Tween.Scale(note.Transform, 1f, 0.5f).SetEase(Ease.InOutBack).SetUnscaled(true);
        if (note.GetComponent<Graphic>() is { } g)
            grow.OnComplete(() => Tween.Fade(g, 0, 1.5f).SetEase(Ease.InQuad).SetUnscaled(true));
        SceneObject.Destroy(note, 2f);
    }

    /// <summary>
    /// A failed video leaves the pool and the rows as they are; only the prompt and the test button
    /// change.
    /// </summary>
    public void ReflushMissionsFailedCallback()
    {
        UIBaseManager.PromptViewAdvFailed(SceneObject);
        CheckShowAdvButton();
    }

    public void SkipMissionFailedCallback()
    {
        UIBaseManager.PromptViewAdvFailed(SceneObject);
        CheckShowAdvButton();
    }

    /// <summary>The screen's skip-for-video button, which carries no task of its own: only test data switches it.</summary>
    public void CheckShowAdvButton()
    {
        // Without test data the button keeps the state the layout gave it.
        if (GameConfig.isTestData)
            btnSkipAdv?.SceneObject.SetActive(GameSDKManager.CanShowVideo() != 0);
    }

    static bool IsVideoPlatform() =>
        GameConfig.platformType is PlatformType.andirodRelease or PlatformType.iosRelease;

    // ---- cool-down ----

    public void BeginRefreshChallengeCD()
    {
        btmMissionCD?.SceneObject.SetActive(true);
        if (GameSDKManager.CanShowVideo() != 0)
        {
            if (btmMissionCD != null)
                UIBaseManager.Child(btmMissionCD.SceneObject, "btnRefreshWithAdv")?.SetActive(true);
        }
        else
            btnAdvForFlush?.SceneObject.SetActive(false);
        // Written once directly, because the routine below waits 0.5 s before its first update and
        // would leave an old time on show.
        RefreshChallengeCdTime();
        StartRoutine(CheckChallengeCD(0.5f));
        // The offer is hidden from a player who has already bought it.
        btnUnlimited?.SceneObject.SetActive(!GameSDKManager.GetIapIns().IsUnlimitSaled());
    }

    public void RefreshChallengeCdTime()
    {
        if (btmMissionCD == null)
            return;
        // This path must match the names given in MissionSelectLayout.CoolDown; when it does not,
        // the clock is left unchanged.
        var t = btmMissionCD.Transform.Find("btmCD/txtCd")?.SceneObject?.GetComponent<Text>();
        if (t != null)
            t.Value = CDManager.GetChanllengeCdTime();
    }

    /// <summary>
    /// Checks the cool-down every half second after the first delay, so its end is noticed up to
    /// about 0.5 s late: with a 0.5 s delay, an end at 1.2 s is seen at 1.5 s.
    /// </summary>
    public IEnumerator CheckChallengeCD(float delay)
    {
        yield return Wait.Seconds(delay);
        while (CDManager.CheckChallengeInCD())
        {
            RefreshChallengeCdTime();
            yield return Wait.Seconds(0.5f);
        }
        RefreshAfterUnlockCD();
    }

    public void RefreshAfterUnlockCD()
    {
        // Ends the half-second check, which would otherwise find the cool-down cleared after a
        // payment and replace the pool a second time. It stops the component's other routines too,
        // falling coins included.
        StopAllRoutines();
        btmMissionCD?.SceneObject.SetActive(false);
        ReflushMissionsCallback();
    }

    /// <summary>
    /// Buys off the cool-down with diamonds. The lock comes before the payment, so a quick second
    /// click cannot pay twice; a refused payment opens the shop and leaves the cool-down running.
    /// </summary>
    public void ClickBtnPayRefresh()
    {
        if (isRefreshinging)
            return;
        LockRefresh();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!GameDataManager.ChangeDiamond(-GameConfig.chalengeRefreshPay, true))
        {
            topUiManager?.ClickDiamondShop();
            return;
        }
        topUiManager?.ReflushDiamond();
        RefreshAfterUnlockCD();
    }

    public void ClickBtnAdvRefresh()
    {
        if (isRefreshinging)
            return;
        LockRefresh();
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // With adverts switched off the wait ends free of charge; otherwise the video is asked for
        // and the cool-down stays until its result arrives.
        if (GameDataManager.isAdvOn == 0)
            RefreshAfterUnlockCD();
        else
            GameSDKManager.ShowVideo(
                SDKEventType.viewAdvForChallengeCD,
                this,
                GameSDKManager.CanShowVideo()
            );
    }

    void LockRefresh()
    {
        isRefreshinging = true;
        // Each lock starts a full 1.5 s of its own; an older unlock must not end it early.
        CancelInvoke(UnlockRefresh);
        Invoke(UnlockRefresh, 1.5f);
    }

    void UnlockRefresh() => isRefreshinging = false;

    /// <summary>
    /// The cool-down and its check go on unchanged after a failed video.
    /// </summary>
    public void RefreshChallengeFailedCallback()
    {
        UIBaseManager.PromptViewAdvFailed(SceneObject);
        CheckShowAdvButton();
    }

    public void ClickBtnPayChallengeCDBegan() =>
        UIBaseManager.MakeBtnScale(btnPayForChallengeCD, true);

    public void ClickBtnPayChallengeCDCancle() =>
        UIBaseManager.MakeBtnScale(btnPayForChallengeCD, false);

    public void ClickBtnAdvChallengeCDBegan() =>
        UIBaseManager.MakeBtnScale(btnAdvForChallengeCD, true);

    public void ClickBtnAdvChallengeCDCancle() =>
        UIBaseManager.MakeBtnScale(btnAdvForChallengeCD, false);

    public void OnClickNoLimited()
    {
        var offer = UIBaseManager.PushANewBorder(
            ShopTemplates.TrainNoLimitPromStamina,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
        if (offer == null)
            return;
        // The item is found by path inside the offer. It is set up with the top bar first, and a
        // completed purchase then leads to BuyCoinSuccessCallback.
        var item = offer.Transform.Find("body/palTools/TrainGIftItem")?.SceneObject;
        item?.GetComponent<IapItemBase>()?.InitItem(topUiManager, true);
        if (item?.GetComponent<NoLimitedEnergyIap>() is { } iap)
            iap.buySucessEventHandler += (_, _) => BuyCoinSuccessCallback();
    }

    public void BuyCoinSuccessCallback()
    {
        btmMissionCD?.SceneObject.SetActive(false);
        LoadMissionItems();
        // The cool-down must be cleared here, or the next opening of the screen would show the
        // waiting panel again instead of the new rows.
        CDManager.SetChallengeNoCd();
        MissionDataManager.GenerateBitchMission();
        curMissionsPool = MissionDataManager.GetCurMissionsPool();
        LoadMissionItems();
        CheckShowAdvButton();
    }

    // ---- offered effects ----

    public void RefreshCompleteCount()
    {
        // Writes finished over total, such as 7/120, with culture-independent digits.
        if (txtComplete != null)
            txtComplete.Value =
                Invariant.Text(MissionDataManager.GetCompleteCount())
                + "/"
                + Invariant.Text(MissionDataManager.GetMissionCount());
    }

    public void SelectButton(Button btn) => SetSelect(btn, true);

    public void CancleSelectButton(Button btn) => SetSelect(btn, false);

    static void SetSelect(Button btn, bool on)
    {
        // A button may lack some of these marks; the missing ones are passed over.
        foreach (var n in new[] { "imgSelect", "imgNameSelect", "imgMarkSelect" })
            UIBaseManager.Child(btn.SceneObject, n)?.SetActive(on);
    }

    public void AwardDiamondeforeMission()
    {
        // Pays before the animation starts, so the diamonds do not depend on the routine reaching
        // its end.
        GameDataManager.ChangeDiamond(GameConfig.awardDiamPerMissionPool, true);
        StartRoutine(
            ShowAwardProcess(
                Transform.LocalPosition,
                AwardType.diamond,
                GameConfig.awardDiamPerMissionPool
            )
        );
    }

    /// <summary>
    /// Only the show: it pays nothing. It starts one frame late, sends the award picture up from
    /// initPos, removes it after 1.5 s and makes the matching top bar icon swell if there is one.
    /// </summary>
    public IEnumerator ShowAwardProcess(Vector3 initPos, AwardType type, int award)
    {
        yield return null;
        var img = UIBaseManager.AwardPromMoveUp(Transform, 75, type, award, initPos);
        if (img != null)
            SceneObject.Destroy(img.SceneObject, 1.5f);
        if (topUiManager?.GetConsumablesImage(type) is { } icon)
            UIBaseManager.ScaleInImage(icon.GetComponent<Image>()!);
    }

    public void PushPerfChest()
    {
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.TrainPerfChestBorder,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
        border
            ?.GetComponent<TrainPerfChestBorder>()
            ?.Init(46, MissionDataManager.GetCompleteCount());
        // Closing the chest runs the same handler as the card draw, which redraws the gold and
        // diamonds.
        if (border?.GetComponent<BorderBase>() is { } b)
            b.closeEvent += FinishReceiveChest;
    }

    public void Compelete() => Log.Info("tween compelete");

    /// <summary>Pays the pool row <paramref name="index"/> in gold with thirty falling coins.</summary>
    public void AwardGoldEvent(int index) => StartRoutine(AwardGoldOneByOne(index));

    public IEnumerator AwardGoldOneByOne(int index)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        // The amount is worked out while the index still names this mission; the removal on the
        // next step shifts the later ones down.
        var amount = GameLevTargetManager.BalanceMissionReward(index);
        MissionDataManager.RemoveMissionAfterAward(index);
        for (var i = 0; i < 30; i++)
        {
            if (imgAwardModel != null && cvsMission != null)
            {
                var coin = SceneObject.Instantiate(imgAwardModel, cvsMission.Transform);
                coin.SetActive(true);
                // Spreads the coins across the screen with 10 units kept free at each side: a
                // width of 640 gives offsets from -310 to 310.
                var half = Screen.Width / 2f - 10;
                var p = coin.Transform.LocalPosition;
                coin.Transform.LocalPosition = p with { X = p.X + Rng.Range(-half, half) };
                listTween.Add(
                    Tween
                        .MoveLocalY(coin.Transform, -10, Rng.Range(0.3f, 0.8f))
                        .SetEase(Ease.Linear)
                );
                // Added directly after its tween, so both lists keep the same positions and Update
                // destroys the right coin.
                listImgAward.Add(coin);
            }
            // One coin a frame, so the shower takes 30 frames, about half a second at 60 frames a
            // second.
            yield return null;
        }
        // The gold and experience are credited only after the last coin has been made, whereas the
        // mission left the pool at the start.
        GameDataManager.ChangeGold(amount, true);
        GameDataManager.ChangeExp(
            (int)MathF.Floor(EquipDataManager.GetPropAdd(PropType.skill) * GameConfig.expMission)
        );
        // Checked after the experience is added, so that a level gained by this award is noticed
        // now.
        CheckHasLevupEvent();
        if (txtGold != null)
            txtGold.Value = Invariant.Text(GameDataManager.gold);
        if (txtExp != null)
            txtExp.Value = Invariant.Text(GameDataManager.exp);
        UmengTrack.Track(TRACK_ID.Bonus, 3, "", "", amount, 0);
    }

    /// <summary>Fifty stamina pictures falling down the screen.</summary>
    public void RechargeStrenthEvent() => StartRoutine(RecharStrenthSuccess());

    public IEnumerator RecharStrenthSuccess()
    {
        for (var i = 0; i < 50; i++)
        {
            if (imgStrenthModel != null && cvsMission != null)
            {
                var img = SceneObject.Instantiate(imgStrenthModel, cvsMission.Transform);
                img.SetActive(true);
                // Divides by the horizontal screen scale so that the spread still covers the
                // width: 640 at a scale of 0.5 gives 620 either side. The floor of 0.01 prevents a
                // division by zero.
                var half =
                    (Screen.Width / 2f - 10) / MathF.Max(GameDataManager.screenScale.X, 0.01f);
                var p = img.Transform.LocalPosition;
                img.Transform.LocalPosition = p with { X = p.X + Rng.Range(-half, half) };
                var fall = Rng.Range(0.3f, 0.8f);
                Tween.MoveLocalY(img.Transform, -Screen.Height - 30, fall).SetEase(Ease.Linear);
                // Each picture removes itself 0.1 s after its own fall ends, so these are not
                // entered in listTween and Update has nothing to clean up.
                SceneObject.Destroy(img, fall + 0.1f);
            }
            yield return null;
        }
    }

    public void showAwardTicket(Vector3 initPos) => StartRoutine(ShowAwardTicketProcess(initPos));

    /// <summary>
    /// Waits one frame, sends the ticket picture up from initPos and destroys it 1.5 s later. No
    /// award is paid here.
    /// </summary>
    public IEnumerator ShowAwardTicketProcess(Vector3 initPos)
    {
        yield return null;
        var img = UIBaseManager.ImageArrMoveUp(
            MissionTemplates.BtmTicket,
            Transform,
            50,
            true,
            initPos
        );
        if (img != null)
            SceneObject.Destroy(img.SceneObject, 1.5f);
    }

    /// <summary>
    /// Uses the LevelUpSubscriber that the layout puts on this same object to receive the event.
    /// </summary>
    public void CheckHasLevupEvent() =>
        GameEventManager.CheckHasEvent(GameEventType.levup, GetComponent<LevelUpSubscriber>());

    /// <summary>
    /// The wait belongs to this component's routines, so RefreshAfterUnlockCD can stop it before
    /// the object is destroyed.
    /// </summary>
    public IEnumerator DestroyObjDelay(float delay, SceneObject obj)
    {
        yield return Wait.Seconds(delay);
        SceneObject.Destroy(obj);
    }

    /// <summary>Destroys the object after the delay; nothing else.</summary>
    public IEnumerator RemoveGmoAndGotoLoadingDelay(SceneObject obj, float delay) =>
        DestroyObjDelay(delay, obj);

    public IEnumerator InitMissionEffectDelay(float delay)
    {
        yield return Wait.Seconds(delay);
    }
}
