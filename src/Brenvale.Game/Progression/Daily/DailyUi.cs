/*
 * Runs the daily list from opening to payout. Enabling it marks finished tasks, clears old rows
 * and builds new ones a frame later, in display order. A press on a row arrives from DailyItem and
 * goes through ReceiveAward, which pays gold or diamonds at once and sends chests through
 * ReceiveAChest; when online, a chest is recorded as received after the server accepts it. The
 * all-complete button takes the same chest path with its own reply handler. Both share curIndex,
 * which must be set before a claim begins because the later steps read it. DailysUi replaces the
 * virtual methods for the variant without a chest.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The daily task list: today's five tasks with their progress and rewards, and the all-complete chest for
/// taking five of them.</summary>
public class DailyUi : Component
{
    /// <summary>The all-complete area.</summary>
    public Image? comleteCond;
    /// <summary>
    /// Parent of the task rows. Row treats a child's place here as its display position, so nothing
    /// else should be parented to it.
    /// </summary>
    public SceneObject? dailyContent;

    /// <summary>Display position of the reward being taken; the all-complete reward is the last position.</summary>
    public int curIndex;
    /// <summary>
    /// May be null; the currency refreshes are then skipped.
    /// </summary>
    public TopUiManager? topUiManager;

    /// <summary>The screen's bottom bar, whose Daily mark counts the same rewards as the list's own.</summary>
    public BottomManager? bottomManager;

    /// <summary>The all-complete button was pressed and its reward is being taken.</summary>
    public bool isReceiveAll;

    /// <summary>Not used.</summary>
    public int showReceiveCount;
    /// <summary>
    /// Badge with the number of rewards waiting; hidden at zero.
    /// </summary>
    public Image? imgReceive;
    /// <summary>
    /// Hidden picture handed to the falling shower when gold is paid; dimondModel does the same for
    /// diamonds.
    /// </summary>
    public SceneObject? goldModel;
    public SceneObject? dimondModel;

    /// <summary>
    /// The LoadItems run still waiting for its frame, kept so that ReLoad can cancel it; null once
    /// the rows are being built.
    /// </summary>
    Routine? loading;

    /// <summary>
    /// Serves both as the display position of the all-complete reward and as the number of task
    /// rewards needed for it. With a dailyCount of 6 it is 5: tasks take positions 0 to 4 and the
    /// all-complete reward position 5.
    /// </summary>
    protected static int Last => DailyDataManager.dailyCount - 1;

    protected override void OnEnable() => InitUi();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    /// <summary>
    /// The badge is counted after ReLoad because ReLoad runs the completion check that marks newly
    /// reached tasks as receivable.
    /// </summary>
    public void InitUi()
    {
        UIBaseManager.UiInit(null, null, null);
        ReLoad();
        RefreshCanReceiveCountCount();
    }

    /// <summary>Rebuilds the five task rows; a second reload before the rows appear replaces the first.</summary>
    public void ReLoad()
    {
        // Rows only show what the completion checks have marked, so mark what has just been reached.
        DailyDataManager.CheckComplete();
        // Comes after the check and before the rows are built, since rows read their data by
        // display position.
        DailyDataManager.ResetDailyShowOrder();
        if (loading != null)
            StopRoutine(loading);
        // Looping over a copied list lets children leave the parent meanwhile. Hiding each row
        // first takes it off the screen whenever the destruction itself takes effect.
        if (dailyContent != null)
            foreach (var child in dailyContent.Transform.Children.ToList())
            {
                child.SceneObject.SetActive(false);
                SceneObject.Destroy(child.SceneObject);
            }
        // No routine is started on an inactive object; enabling it later runs InitUi, which
        // reloads anyway.
        loading = SceneObject.ActiveInHierarchy ? StartRoutine(LoadItems()) : null;
    }

    IEnumerator LoadItems()
    {
        // The one-frame wait gives the destroyed rows time to leave dailyContent, so new rows
        // start at child 0 and Row finds them by position. It is also the window in which another
        // ReLoad can cancel this run.
        yield return null;
        // Cleared before building, so a later ReLoad does not try to stop a run that is already
        // past its wait.
        loading = null;
        var rows = new List<SceneObject>();
        for (var i = 0; i < Last; i++)
            if (LoadItem(i) is { } row)
                rows.Add(row);
        curIndex = 0;
        LoadTotal();
        // Rows enter one after another: with five rows the delays are 0, 0.2, 0.4, 0.6 and 0.8
        // seconds.
        for (var i = 0; i < rows.Count; i++)
            if (UIBaseManager.Child(rows[i], "dailyItemShow") is { } show)
                StartRoutine(UIBaseManager.FlyInItemFromRightDelay(i * 0.2f, show));
    }

    /// <summary>
    /// Gives null for a position outside the current children, for example while rows have not been
    /// built yet.
    /// </summary>
    SceneObject? Row(int index) =>
        dailyContent != null && index >= 0 && index < dailyContent.Transform.ChildCount
            ? dailyContent.Transform.GetChild(index).SceneObject
            : null;

    static SceneObject? Find(SceneObject? root, string name) =>
        root == null ? null : BorderLayout.Find(root, name);

    static void Text(SceneObject? root, string name, string value) =>
        ProgressionFrame.SetText(root, name, value);

    /// <summary>
    /// Creates the row for one display position. The position is stored on the item because its
    /// buttons send it back here, and the same number selects its data in DailyDataManager. Without
    /// a container or a template object the result is null and LoadItems leaves the row out.
    /// </summary>
    SceneObject? LoadItem(int index)
    {
        if (dailyContent == null)
            return null;
        var obj = ResourceManager.CreateUiObj(ProgressionTemplates.DailyItem);
        if (obj == null)
            return null;
        obj.Transform.SetParent(dailyContent.Transform, false);
        obj.SetActive(true);
        var item = obj.GetComponent<DailyItem>() ?? obj.AddComponent<DailyItem>();
        item.dailyUi = this;
        item.index = index;
        FillItem(obj, index);
        return obj;
    }

    void FillItem(SceneObject obj, int index)
    {
        var data = DailyDataManager.GetDailyDataShow(index);
        if (data == null)
            return;
        var status = DailyDataManager.GetShowTaskStatus(index);
        var desc = DescManager.GetInstance();
        Text(obj, "txtDesc", desc.ParseDescString(data.desc ?? "", data.passdata, data.conddata));
        SetAwardInfo(Find(obj, "award"), data, status);
        var progress = DailyDataManager.GetCompPercetCount(data.task);
        // The cast keeps the fraction: 3 of 5 gives 0.6, where integer division would give 0. A
        // target of zero or less shows a full bar and avoids dividing by zero.
        if (Find(obj, "sldPercent")?.GetComponent<Slider>() is { } slider)
            slider.Value = data.passdata > 0 ? (float)progress / data.passdata : 1;
        Text(obj, "txtPercent", N(progress) + "/" + N(data.passdata));
        Find(obj, "btnReceive")?.SetActive(status == TaskStatus.completed);
        Find(obj, "imgComplete")?.SetActive(status == TaskStatus.received);
        SetItemGo(obj, data.task, status);
    }

    /// <summary>Shows a row's go button only while its task is open and the mode that feeds it can be played.</summary>
    static void SetItemGo(SceneObject row, TaskType type, TaskStatus status) =>
        Find(row, "btnGo")?.SetActive(status == TaskStatus.notComplete && HasGo(type));

    protected static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the first reward of the task; later entries in the lists are not displayed. Chests and
    /// diamonds have their own pictures and the remaining kinds share imgAward. A missing award id
    /// is passed on as -1, and a missing amount leaves the label empty.
    /// </summary>
    static void SetAwardInfo(SceneObject? award, DailyData data, TaskStatus status)
    {
        if (award == null || data.awtype.Count == 0)
            return;
        var kind = data.awtype[0];
        var chest = Find(award, "imgAwardChest");
        var diamond = Find(award, "imgAwardDimon");
        var other = Find(award, "imgAward");
        chest?.SetActive(kind == AwardType.chest);
        diamond?.SetActive(kind == AwardType.diamond);
        other?.SetActive(kind != AwardType.chest && kind != AwardType.diamond);
        var shown =
            kind == AwardType.chest ? chest
            : kind == AwardType.diamond ? diamond
            : other;
        if (shown?.GetComponent<Image>() is { } img)
            img.Sprite = Sprites.LoadOrBlank(
                ResourceManager.GetAwardTypePath(kind, data.awId.Count > 0 ? data.awId[0] : -1)
            );
        var light = Find(award, "light");
        light?.SetActive(true);
        if (status == TaskStatus.completed)
            light?.GetComponent<GameAction>()?.StartMoveLater();
        Text(award, "txtAward", data.award.Count > 0 ? N(data.award[0]) : "");
    }

    /// <summary>Whether a task's row offers a way to the mode that feeds it.</summary>
    public static bool HasGo(TaskType type) =>
        type
            is not (
                TaskType.winGameTimes
                or TaskType.shootAtRing
                or TaskType.hitEye
                or TaskType.aboveRing
                or TaskType.completeDaily
            )
        && IsMultiGo(type);

    /// <summary>
    /// Tells whether the mode behind a task can be played now. Challenge and training tasks are
    /// answered first, so they stay available without a connection. After that an online game
    /// without internet refuses the rest, and classic and rush tasks further depend on their unlock
    /// value: completeRush with isUnlockRush at 0 gives false, while completeRound with a
    /// connection gives true.
    /// </summary>
    public static bool IsMultiGo(TaskType type)
    {
        if (
            type
            is TaskType.completeChallenge
                or TaskType.completeTraining
                or TaskType.trainningChest
        )
            return true;
        if (GameConfig.isOnline && !Application.InternetReachable)
            return false;
        if (type is TaskType.completeClassic or TaskType.classicTotal)
            return GameDataManager.isUnlockClassic != 0;
        if (type is TaskType.completeRush or TaskType.rushBurstCount or TaskType.rushTotal)
            return GameDataManager.isUnlockRush != 0;
        return true;
    }

    /// <summary>
    /// Call it after a receipt has been recorded, as the number is read afresh from
    /// DailyDataManager.
    /// </summary>
    public void RefreshCanReceiveCountCount()
    {
        if (imgReceive == null)
            return;
        var n = DailyDataManager.GetCanReceiveCount();
        imgReceive.SceneObject.SetActive(n > 0);
        Text(imgReceive.SceneObject, "txtCount", N(n));
        // The Daily tab below counts the same rewards: left alone it would keep the count the screen opened with.
        if (bottomManager != null && bottomManager.btnDaily != null)
            bottomManager.RefreshReceiveData();
    }

    public void HideSelf() => SceneObject.SetActive(false);

    /// <summary>
    /// Records the position and nothing more; DailyItem opens the mode's screen itself.
    /// </summary>
    public void ClickBtnGo(int index) => curIndex = index;

    public void ClickBtnReceive(int index)
    {
        // Set before ReceiveAward, which records the receipt under curIndex rather than under a
        // parameter. For an online chest it must still hold this position when the reply comes.
        curIndex = index;
        var data = DailyDataManager.GetDailyDataShow(index);
        if (data != null)
            ReceiveAward(data);
    }

    /// <summary>
    /// Pays the first reward of a task. Gold and diamonds are credited and recorded before the
    /// effects, the refresh and the pop-up, so the refresh already counts this receipt and the
    /// basic amount does not depend on the pop-up. Without a kind or an amount nothing is paid or
    /// recorded, and kinds other than these three are ignored.
    /// </summary>
    void ReceiveAward(DailyData data)
    {
        if (data.awtype.Count == 0 || data.award.Count == 0)
            return;
        var kind = data.awtype[0];
        var amount = data.award[0];
        switch (kind)
        {
            case AwardType.gold:
                GameDataManager.ChangeGoldOnline(amount);
                DailyDataManager.ReceiveTask(curIndex);
                UmengTrack.Track(TRACK_ID.Bonus, 4, "", "", amount, 0);
                PaidEffects(goldModel);
                RefreshAfterReceive();
                ShowTripleReward(AwardType.gold, -1, CardQuality.normal, amount);
                break;
            case AwardType.diamond:
                GameDataManager.ChangeDiamondOnline(amount);
                DailyDataManager.ReceiveTask(curIndex);
                UmengTrack.Track(TRACK_ID.BonusItem, 4, "diamond", "", amount, 1);
                PaidEffects(dimondModel);
                RefreshAfterReceive();
                ShowTripleReward(AwardType.diamond, -1, CardQuality.excellent, amount);
                break;
            case AwardType.chest:
                ReceiveAChest(data, ShowReceiveChestCallback, ShowReceiveChestTimeoutCallback);
                break;
        }
    }

    /// <summary>
    /// Decorates a payment that has already been made; a missing particle or shower leaves the
    /// payment intact. The top bar is refreshed 0.8 seconds later, so the figures change after the
    /// first pictures have fallen.
    /// </summary>
    void PaidEffects(SceneObject? model)
    {
        if (ResourceManager.CreateParticle("brenvales/tx_iapmoney") is { } particle)
        {
            particle.Transform.SetParent(ProgressionFrame.Under(Transform), false);
            SceneObject.Destroy(particle, 3);
        }
        StartRoutine(RefreshResultDelay(0.8f));
        GetComponent<DimondsFlyDown>()?.StartMove(model, ProgressionFrame.Under(Transform));
    }

    /// <summary>
    /// Refreshes both currencies whichever was paid, so the caller need not say which.
    /// </summary>
    public virtual IEnumerator RefreshResultDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        topUiManager?.RereshCurrencyDelay(AwardType.gold);
        topUiManager?.RereshCurrencyDelay(AwardType.diamond);
    }

    /// <summary>After a task's reward: its receive button gives way to the done mark, and the totals refresh.</summary>
    void RefreshAfterReceive()
    {
        // The all-complete reward has no row, and a row may be gone after a reload; in both cases
        // just the totals are refreshed.
        if (curIndex < Last && Row(curIndex) is { } row)
        {
            Find(row, "btnReceive")?.SetActive(false);
            StartRoutine(ProgressionEffects.ShowAndScaleDown(0.3f, Find(row, "imgComplete")));
        }
        RefreshTotal();
        RefreshCanReceiveCountCount();
    }

    /// <summary>A chest reward: through the server when online, on the device otherwise.</summary>
    protected void ReceiveAChest(DailyData data, Action<NetAckData> ack, Action timeout)
    {
        // A chest without a listed id is passed on as -1.
        var chestId = data.awId.Count > 0 ? data.awId[0] : -1;
        var stage = GameDataManager.GetMultiStage();
        var chests = GameChestDataManager.GetInstance();
        if (GameConfig.isOnline)
        {
            // Online, the chest contents are prepared before the request goes out, but nothing is
            // recorded or shown here: that is left to the ack callback, and a lost reply ends in
            // timeout.
            chests.GeneralChestAwards(chestId, stage);
            UIBaseManager.ShowNetWaiting();
            NetManager
                .GetInstance()
                .SendMsgToWs(AccountMsgId.RewardDailyChest, ack, timeout, 15f, 0);
            return;
        }
        // Offline there is no reply to wait for, so the chest is given, recorded and shown in one
        // go.
        chests.GiveAChest(chestId, stage);
        if (curIndex < Last)
        {
            DailyDataManager.ReceiveTask(curIndex);
            ShowReceiveChest();
            RefreshAfterReceive();
            return;
        }
        // The all-complete record takes the receipt of its row itself.
        DailyDataManager.SetAllReceive();
        ShowReceiveChest();
        StartRoutine(RefreshAferReceiveAll());
    }

    /// <summary>
    /// Reply to a task chest claim. A code other than 0 is a refusal: the failure notice appears
    /// and the task stays unreceived. Otherwise the receipt is recorded first, so that the refresh
    /// at the end counts it.
    /// </summary>
    public void ShowReceiveChestCallback(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        if (ack.code != 0)
        {
            ShowFailed();
            return;
        }
        DailyDataManager.ReceiveTask(curIndex);
        ShowReceiveChest();
        RefreshAfterReceive();
    }

    /// <summary>
    /// Shared by task chests and the all-complete chest; curIndex tells which claim ran out of
    /// time.
    /// </summary>
    public void ShowReceiveChestTimeoutCallback()
    {
        UIBaseManager.OverNetWaiting();
        ShowFailed();
        // A refused or lost all-complete claim leaves its reward untaken, so its button must work again.
        if (curIndex == Last)
            isReceiveAll = false;
    }

    void ShowFailed() =>
        UIBaseManager.PushANewBorder(
            StockBorders.ShowRewardFailedBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );

    /// <summary>
    /// Reply to the all-complete claim. A refusal releases isReceiveAll so the button can be
    /// pressed again; after success the flag stays set and further presses are ignored. The receipt
    /// goes through SetAllReceive instead of ReceiveTask.
    /// </summary>
    public void ShowReceiveExtalChestCallback(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        if (ack.code != 0)
        {
            ShowFailed();
            isReceiveAll = false;
            return;
        }
        DailyDataManager.SetAllReceive();
        ShowReceiveChest();
        StartRoutine(RefreshAferReceiveAll());
    }

    /// <summary>
    /// Turns the area to its done state. The wait equals the 0.1 seconds given to the done mark, so
    /// the chest and its effects leave as the mark comes in.
    /// </summary>
    IEnumerator RefreshAferReceiveAll()
    {
        var area = comleteCond?.SceneObject;
        StartRoutine(ProgressionEffects.ShowAndScaleDown(0.1f, Find(area, "imgComplete")));
        yield return Wait.Seconds(0.1f);
        Find(area, "imgEffect")?.SetActive(false);
        Find(area, "chest_effect_golden")?.SetActive(false);
        Find(area, "imgAward")?.SetActive(false);
        if (Find(area, "btnReceive")?.GetComponent<Button>() is { } b)
            b.Interactable = false;
        RefreshCanReceiveCountCount();
    }

    /// <summary>Opens the chest of the row being taken; its award event refreshes the top bar.</summary>
    void ShowReceiveChest()
    {
        // Position Last stands for the all-complete reward, whose data is fetched by task type;
        // other positions are looked up in display order.
        var data =
            curIndex == Last
                ? DailyDataManager.GetDailyDataWithType(TaskType.completeDaily)
                : DailyDataManager.GetDailyDataShow(curIndex);
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            ProgressionFrame.Under(Transform),
            BorderShowMode.appear,
            this
        );
        if (obj?.GetComponent<ChestAwardShow>() is not { } show || data == null)
            return;
        // Subscribed before Init, so an award event raised while the chest is being set up is
        // heard too.
        show.receiveChestAward += ReceiveAdvGiftCallback;
        show.Init(data.awId.Count > 0 ? data.awId[0] : -1, GameDataManager.GetMultiStage(), true);
    }

    /// <summary>The reward pop-up, offering the reward five times over for a video.</summary>
    public void ShowTripleReward(AwardType awType, int awId, CardQuality qa, int count)
    {
        var reward = new RewardData
        {
            awType = (int)awType,
            qa = (int)qa,
            awardId = awId,
            count = count,
        };
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.GameRewardBorder,
            ProgressionFrame.Under(Transform),
            BorderShowMode.appear,
            this
        );
        if (obj?.GetComponent<GameRewardShow>() is not { } show)
            return;
        show.closeEvent += ReceiveAdvGiftCallback;
        show.ShowReward(reward, null, GameConfig.dailyMulti);
    }

    /// <summary>
    /// Runs when a chest is awarded or the reward pop-up closes, and brings the top bar up to date
    /// with what was added there.
    /// </summary>
    public void ReceiveAdvGiftCallback(object? sender, EventArgs e)
    {
        topUiManager?.ReflushGold();
        topUiManager?.ReflushDiamond();
    }

    static int ReceivedCount() => DailyDataManager.GetReceiveCount();

    protected SceneObject? Area(string name) => Find(comleteCond?.SceneObject, name);

    protected void SetPressable(bool on)
    {
        if (Area("btnReceive")?.GetComponent<Button>() is { } b)
            b.Interactable = on;
    }

    void PlayEffect(bool on)
    {
        var effect = Area("imgEffect");
        effect?.SetActive(on);
        Area("chest_effect_golden")?.SetActive(on);
        if (on && effect?.GetComponent<SpriteAnimation>() is { } anim)
        {
            anim.InitSpriteFrame(SpriteFrameManager.advSpriteFrame, true, 15, 1);
            anim.play();
        }
    }

    /// <summary>
    /// Sets the all-complete area after a reload, from the number of rewards received. With a
    /// dailyCount of 6, 0 to 4 shows the count with the button off, 5 turns the button and effect
    /// on, and 6 means the all-complete reward itself has been taken.
    /// </summary>
    public virtual void LoadTotal()
    {
        var r = ReceivedCount();
        if (r >= DailyDataManager.dailyCount)
        {
            Area("imgComplete")?.SetActive(true);
            Area("imgAward")?.SetActive(false);
            SetPressable(false);
            PlayEffect(false);
        }
        else if (r == Last)
        {
            Area("imgComplete")?.SetActive(false);
            SetPressable(true);
            Area("imgAward")?.SetActive(true);
            PlayEffect(true);
        }
        else
        {
            Text(comleteCond?.SceneObject, "txtCompleteCount", N(r) + "/" + N(Last));
            Area("imgComplete")?.SetActive(false);
            SetPressable(false);
            Area("imgAward")?.SetActive(true);
            PlayEffect(false);
        }
        // The count is capped at the number of tasks: once the all-complete reward is taken too, 6
        // received still reads 5/5.
        if (r >= Last)
            Text(
                comleteCond?.SceneObject,
                "txtCompleteCount",
                N(Math.Min(r, Last)) + "/" + N(Last)
            );
    }

    /// <summary>
    /// Updates the area right after a task reward, without rebuilding rows. Whether the button
    /// opens is asked of CheckCompleteTask rather than worked out from the count.
    /// </summary>
    public virtual void RefreshTotal()
    {
        var r = ReceivedCount();
        Text(comleteCond?.SceneObject, "txtCompleteCount", N(Math.Min(r, Last)) + "/" + N(Last));
        Area("imgEffect")?.SetActive(false);
        if (DailyDataManager.CheckCompleteTask(TaskType.completeDaily))
        {
            SetPressable(true);
            Area("imgAward")?.SetActive(true);
            PlayEffect(true);
        }
        else
        {
            SetPressable(false);
            PlayEffect(false);
            Area("imgAward")?.SetActive(false);
        }
    }

    public virtual void ClickAllComplete()
    {
        // Stops a second claim while one is running or after it has succeeded.
        if (isReceiveAll)
            return;
        var data = DailyDataManager.GetDailyDataWithType(TaskType.completeDaily);
        if (data == null)
            return;
        // Set after the data check, so missing data does not lock the button.
        isReceiveAll = true;
        // Marks the claim as all-complete for the steps that follow: ReceiveAChest,
        // ShowReceiveChest and the timeout handler compare curIndex with Last.
        curIndex = Last;
        ReceiveAChest(data, ShowReceiveExtalChestCallback, ShowReceiveChestTimeoutCallback);
    }
}
