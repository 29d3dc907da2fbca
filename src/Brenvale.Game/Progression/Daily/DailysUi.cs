/*
 * Replaces the three all-complete steps of DailyUi and inherits the rows and their rewards
 * unchanged. LoadTotal sets the button when rows are loaded, RefreshTotal opens it after a task
 * reward, and ClickAllComplete pays on the spot, then records the receipt. It relies on the direct
 * area of DailyLayout, where the done mark and a second count label sit inside the button.
 */
namespace Brenvale.Game;

/// <summary>The daily task list whose all-complete button pays the all-complete row's gold and diamonds straight away,
/// with no chest and no server message.</summary>
public class DailysUi : DailyUi
{
    public override void LoadTotal()
    {
        var r = DailyDataManager.GetReceiveCount();
        var button = Area("btnReceive");
        var done = button == null ? null : BorderLayout.Find(button, "imgComplete");
        if (r >= DailyDataManager.dailyCount)
        {
            done?.SetActive(true);
            SetPressable(false);
        }
        else if (r == Last)
        {
            done?.SetActive(false);
            SetPressable(true);
        }
        else
        {
            // Narrowed to btmPercent because the button holds a label with the same name.
            if (Area("btmPercent") is { } percent)
                ProgressionFrame.SetText(percent, "txtCompleteCount", N(r) + "/" + N(Last));
            done?.SetActive(false);
            SetPressable(false);
        }
    }

    public override void RefreshTotal()
    {
        // Until the all-complete task is reached, the area stays as LoadTotal left it.
        if (!DailyDataManager.CheckCompleteTask(TaskType.completeDaily))
            return;
        var button = Area("btnReceive");
        if (button == null)
            return;
        BorderLayout.Find(button, "txtCompleteCount")?.SetActive(false);
        SetPressable(true);
        BorderLayout.Find(button, "imgAward")?.SetActive(false);
    }

    public override void ClickAllComplete()
    {
        if (isReceiveAll)
            return;
        // Set before paying, so a second press cannot pay again.
        isReceiveAll = true;
        var button = Area("btnReceive");
        StartRoutine(UIBaseManager.HideObjDelay(2f, button));
        var data = DailyDataManager.GetDailyDataWithType(TaskType.completeDaily);
        // Pays at most two rewards and stays within the shorter list: two kinds with one amount
        // pay once.
        if (data != null)
            for (var i = 0; i < Math.Min(2, Math.Min(data.awtype.Count, data.award.Count)); i++)
            {
                var amount = data.award[i];
                // The amounts appear in turn, the first at once and the second after 0.3 seconds.
                if (button != null && BorderLayout.Find(button, "imgCanReceive") is { } at)
                    StartRoutine(
                        UIBaseManager.ShowAwardCountDelay(i * 0.3f, at, data.awtype[i], amount)
                    );
                switch (data.awtype[i])
                {
                    case AwardType.diamond:
                        GameDataManager.ChangeDiamondOnline(amount);
                        if (topUiManager != null)
                            StartRoutine(topUiManager.RefreshDiamondResultDelay(0.8f));
                        break;
                    case AwardType.gold:
                        GameDataManager.ChangeGoldOnline(amount);
                        if (topUiManager != null)
                            StartRoutine(topUiManager.RefreshGoldResultDelay(0.8f));
                        break;
                }
            }
        var mark = button == null ? null : BorderLayout.Find(button, "imgComplete");
        StartRoutine(ProgressionEffects.ShowAndScaleDown(0.1f, mark));
        // Recorded before the badge is refreshed, so the new count takes this receipt into
        // account.
        DailyDataManager.SetAllReceive();
        RefreshCanReceiveCountCount();
    }
}
