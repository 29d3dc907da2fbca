/*
 * Shows the achievement list and pays out its rewards. Reload rebuilds the display order in
 * AchievementDataManager and then the rows, so a display position names both a child of
 * achieveContent and an entry of that order, and the two must stay in step. Both claim paths, the
 * plain button and the video callback, meet in Take, which pays, records the level and then
 * refreshes the row. A video claim keeps its position in curIndex between the click and the
 * callback.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The achievement list: one row per kind with its current level, and the reward of a reached level, or five
/// times the reward after a video.</summary>
public class AchieveUi : Component
{
    public SceneObject? achieveContent;
    public TopUiManager? topUiManager;
    public Image? imgReceive;
    public Image? imgBaseAchiveReceiveCount;
    public AchieveBorderUi? achieveBorderUi;

    /// <summary>Display position waiting for a video; -1 when none.</summary>
    public int curIndex = -1;

    /// <summary>
    /// Handle of a row build that has been started but has not yet run past its first yield; null
    /// otherwise.
    /// </summary>
    Routine? loading;

    /// <summary>
    /// The order is rebuilt before the routine starts, since LoadItems reads its row count and
    /// types from it. A build still waiting is stopped, or two builds would fill the same list. On
    /// an inactive object no routine starts, and the list stays empty until the next Reload.
    /// </summary>
    public void Reload(TopUiManager? topUi, AchieveBorderUi? achieveBorder)
    {
        topUiManager = topUi;
        achieveBorderUi = achieveBorder;
        curIndex = -1;
        AchievementDataManager.ResetDailyShowOrder();
        ClearItemContents();
        if (loading != null)
            StopRoutine(loading);
        loading = SceneObject.ActiveInHierarchy ? StartRoutine(LoadItems()) : null;
    }

    IEnumerator LoadItems()
    {
        yield return null;
        // Cleared as soon as the build gets going, because the rest runs without another yield and
        // leaves nothing for Reload to stop.
        loading = null;
        if (achieveContent == null)
            yield break;
        var rows = new List<SceneObject>();
        for (var i = 0; i < AchievementDataManager.GetInUseTypeCount(); i++)
        {
            var obj = ResourceManager.CreateUiObj(ProgressionTemplates.AchieveItem);
            if (obj == null)
                continue;
            obj.Transform.SetParent(achieveContent.Transform, false);
            obj.SetActive(true);
            var item = obj.GetComponent<AchieveItem>() ?? obj.AddComponent<AchieveItem>();
            // The row is told its screen and display position; the click handlers take that same
            // position as their index.
            item.achieveUi = this;
            item.index = i;
            var data = AchievementDataManager.GetCurLevData(
                AchievementDataManager.GetTypeInOrder(i)
            );
            if (data != null && UIBaseManager.Child(obj, "achieveItemShow") is { } show)
                SetItemShow(data, show);
            rows.Add(obj);
        }
        // Each row enters a quarter of a second after the one above: row 0 at once, row 3 after
        // 0.75 seconds. Only the inner achieveItemShow is passed to the animation, not the row
        // itself.
        for (var i = 0; i < rows.Count; i++)
            if (UIBaseManager.Child(rows[i], "achieveItemShow") is { } show)
                StartRoutine(UIBaseManager.FlyInItemFromRightDelay(i * 0.25f, show));
    }

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void SetItemShow(AchievementData data, SceneObject itemShow)
    {
        var desc = DescManager.GetInstance();
        ProgressionFrame.SetText(
            itemShow,
            "txtDesc",
            desc.ParseDescString(data.desc ?? "", data.passdata, data.conddata)
        );
        // A reward needs both a type and an amount, and the row has two slots, so the shortest of
        // the three limits counts: two types with one amount fill one slot and hide the other.
        var k = Math.Min(2, Math.Min(data.awtype.Count, data.award.Count));
        for (var i = 0; i < 2; i++)
        {
            var slot = Find(itemShow, "award" + (i + 1));
            slot?.SetActive(i < k);
            if (slot == null || i >= k)
                continue;
            if (Find(slot, "imgAward")?.GetComponent<Image>() is { } img)
                img.Sprite = Sprites.LoadOrBlank(
                    ResourceManager.GetAwardTypePath(data.awtype[i], -1)
                );
            ProgressionFrame.SetText(slot, "txtAward", N(data.award[i]));
        }
        // The counter is the running total, not the progress since the last level: 30 against a
        // target of 120 sets the slider to 0.25. A target of zero or less shows a full bar and
        // avoids the division.
        var counter = AchievementDataManager.GetAchievePercentData(data.achiev);
        if (Find(itemShow, "sldPercent")?.GetComponent<Slider>() is { } slider)
            slider.Value = data.passdata > 0 ? (float)counter / data.passdata : 1;
        ProgressionFrame.SetText(
            itemShow,
            "txtPercent",
            data.achiev == AchievementType.winTotalGold
                ? N(counter)
                : N(counter) + "/" + N(data.passdata)
        );
        // The status belongs to the kind, not to the row data passed in. Once all levels are taken
        // the data is still the last level's, and the status is what swaps the buttons for the
        // complete mark.
        var status = AchievementDataManager.GetAchieveStatus(data.achiev);
        var done = status == AchieveStatus.completed;
        Find(itemShow, "btnReceive")?.SetActive(done);
        Find(itemShow, "btnReceivex2")?.SetActive(done && GameSDKManager.CanShowVideo() != 0);
        Find(itemShow, "imgComplete")?.SetActive(status == AchieveStatus.received);
    }

    public void RefreshCanReceiveCountCount() => imgReceive?.SceneObject.SetActive(false);

    public void ClickBtnClose() => UIBaseManager.PopRemoveABorder();

    public void HideSelf() => SceneObject.SetActive(false);

    public void ClearItemContents()
    {
        if (achieveContent == null)
            return;
        // Walks a copy of the children, so that destroying them cannot disturb the loop.
        foreach (var child in achieveContent.Transform.Children.ToList())
        {
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
    }

    SceneObject? Row(int index) =>
        achieveContent != null && index >= 0 && index < achieveContent.Transform.ChildCount
            ? achieveContent.Transform.GetChild(index).SceneObject
            : null;

    public void ClickBtnReceive(int index)
    {
        var row = Row(index);
        if (row == null)
            return;
        Find(row, "btnReceive")?.SetActive(false);
        Take(index, false);
    }

    /// <summary>Pays the level at a display position, records it, and turns the row over to the next level.</summary>
    void Take(int index, bool isX2)
    {
        // Taking a reward does not reorder the list, so the position still leads to the same kind
        // afterwards and the other rows keep their indices.
        var type = AchievementDataManager.GetTypeInOrder(index);
        var data = AchievementDataManager.GetCurLevData(type);
        var row = Row(index);
        if (
            data == null
            || row == null
            || UIBaseManager.Child(row, "achieveItemShow") is not { } show
        )
            return;
        // Paid from the data fetched above, before ReceiveProc raises the taken count; after that
        // call GetCurLevData would already give the next level.
        ShowAward(data, show, isX2);
        AchievementDataManager.ReceiveProc(type);
        // The top bar's card counts the achievements ready to claim, which a reward taken changes, whichever screen
        // holds the list.
        topUiManager?.RefreshReceiveData();
        // The status is read again after the claim: received now means that was the last level, so
        // the row stays and gets its complete mark. Otherwise it turns over to the next level.
        if (AchievementDataManager.GetAchieveStatus(type) == AchieveStatus.received)
            StartRoutine(ProgressionEffects.ShowAndScaleDown(0.3f, Find(show, "imgComplete")));
        else
            StartRoutine(TurnOver(row, show, type));
        RefreshCanReceiveCountCount();
        ResetAllAdvButton();
    }

    /// <summary>
    /// The content is swapped 0.3 seconds after the fly-out is started, then flown back in from the
    /// left. The level data is fetched only at the swap, and isReceiving is cleared there too.
    /// </summary>
    IEnumerator TurnOver(SceneObject row, SceneObject show, AchievementType type)
    {
        yield return Wait.Seconds(0.3f);
        StartRoutine(UIBaseManager.FlyOutItemToRightDelay(0.1f, show));
        yield return Wait.Seconds(0.3f);
        if (AchievementDataManager.GetCurLevData(type) is { } next)
            SetItemShow(next, show);
        if (row.GetComponent<AchieveItem>() is { } item)
            item.isReceiving = false;
        StartRoutine(UIBaseManager.FlyInItemFromLeftDelay(0.1f, show));
    }

    public void ShowAward(AchievementData data, SceneObject itemShow, bool isX2)
    {
        var k = Math.Min(2, Math.Min(data.awtype.Count, data.award.Count));
        for (var i = 0; i < k; i++)
        {
            var kind = data.awtype[i];
            // A video claim pays five times the amount, despite the name: 20 becomes 100.
            var amount = data.award[i] * (isX2 ? 5 : 1);
            GameDataManager.PayBonusOnline(kind, amount, 4, 4, 1);
            // The payment above does not depend on the top bar; without one only the currency
            // refresh and the flying icon are left out. Both are given the same 0.8 seconds.
            if (topUiManager == null)
                continue;
            StartRoutine(UIBaseManager.RefreshCurrcencyDelay(topUiManager, 0.8f, kind));
            if (
                topUiManager.GetConsumablesImage(kind) is { } target
                && Find(itemShow, "award" + (i + 1)) is { } slot
                && Find(slot, "imgAward") is { } img
            )
                UIBaseManager.CloneFlyToTargetObj(
                    img,
                    target,
                    this,
                    achieveBorderUi != null
                        ? ProgressionFrame.Under(achieveBorderUi.Transform)
                        : ProgressionFrame.Under(Transform),
                    0.8f,
                    true
                );
        }
    }

    /// <summary>
    /// Sets the buttons of all rows from fresh statuses, as a claim or a video can change what the
    /// others may offer. Child i is taken to be display position i.
    /// </summary>
    public void ResetAllAdvButton()
    {
        if (achieveContent == null)
            return;
        for (var i = 0; i < achieveContent.Transform.ChildCount; i++)
        {
            var row = achieveContent.Transform.GetChild(i).SceneObject;
            var done =
                AchievementDataManager.GetAchieveStatus(AchievementDataManager.GetTypeInOrder(i))
                == AchieveStatus.completed;
            Find(row, "btnReceive")?.SetActive(done);
            Find(row, "btnReceivex2")?.SetActive(done && GameSDKManager.CanShowVideo() != 0);
        }
    }

    /// <summary>
    /// The callbacks receive no position, so it is stored before the video is requested.
    /// </summary>
    public void ClickBtnReceiveX2(int index)
    {
        curIndex = index;
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForDoubleArchieve, this, kind);
    }

    /// <summary>
    /// Without a waiting position nothing is paid. Resetting it after the claim keeps a repeated
    /// callback from paying again.
    /// </summary>
    public void ViewReceiveX2CallBack()
    {
        if (curIndex < 0)
            return;
        Take(curIndex, true);
        curIndex = -1;
    }

    /// <summary>
    /// Nothing is paid or recorded. With no waiting position Row gives null, so the prompt is
    /// skipped but the buttons are still refreshed.
    /// </summary>
    public void ViewReceiveX2CallBackFaile()
    {
        if (Row(curIndex) is { } row)
            UIBaseManager.PromptViewAdvFailed(Find(row, "btnReceivex2"));
        ResetAllAdvButton();
        curIndex = -1;
    }
}
