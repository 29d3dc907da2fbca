/*
 * Plays the daily tasks through the real screens: the list's rows, a single reward and the chest
 * for completing the day. Progress is set directly on DailyDataManager, then a Player opens a
 * screen and taps its buttons, and the results are read from both the screen and the manager.
 * Progress has to be in place before the screen opens.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class DailyScreenTests
{
    /// <summary>Every task of the day reached and its reward taken, as five receipts leave it.</summary>
    static void FiveTaken()
    {
        // Stops one short because the last entry is the all-complete task, which is earned by
        // taking the other five.
        for (var i = 0; i < DailyDataManager.curTaskTypes.Count - 1; i++)
        {
            var type = (TaskType)DailyDataManager.curTaskTypes[i];
            DailyDataManager.AddCompPercetCount(
                type,
                DailyDataManager.GetDailyDataWithType(type)!.passdata
            );
        }
        DailyDataManager.CheckComplete();
        // ReceiveTask goes by position in the shown order, so the order is rebuilt first; the
        // all-complete task stays last and positions 0 to 4 are the five.
        DailyDataManager.ResetDailyShowOrder();
        for (var p = 0; p < 5; p++)
            DailyDataManager.ReceiveTask(p);
    }

    static int Rows(Player player, string canvas) =>
        player.Host.Find(canvas).GetComponentsInChildren<DailyItem>().Length;

    [Fact]
    public void The_tasks_screen_reloads_its_daily_list_twice_and_still_shows_five_rows()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnArchieve").UntilScreen("cvsArchieve");
        Assert.Equal(5, Rows(player, "cvsArchieve"));
        // Leaving the tab and returning fills the list again; old rows left in place would make
        // ten.
        player.Tap("btnAchieve").Tap("btnDaily");
        Assert.Equal(5, Rows(player, "cvsArchieve"));
    }

    [Fact]
    public void A_refused_all_complete_claim_leaves_the_chest_to_be_claimed_again()
    {
        using var player = Player.OnMainMenu();
        FiveTaken();
        player.Tap("btnDaily").UntilScreen("cvsDaily");
        var ui = player.Host.Find("cvsDaily").GetComponent<DailyUi>()!;
        var chest = BorderLayout.Find(ui.comleteCond!.SceneObject, "btnReceive")!;
        Assert.True(chest.GetComponent<Button>()!.Interactable);

        // Online with no connection: the request layer refuses "rdc" at once.
        GameConfig.isOnline = true;
        player.Host.Tap(chest);
        player.Seconds(0.5f);
        Assert.False(ui.isReceiveAll);
        Assert.Equal(5, DailyDataManager.GetReceiveCount());
        Assert.Contains("showRewardFailedBorder(Clone)", player.Popups);
        // Closes the failure popup so that the chest can be tapped again.
        player.Back();

        GameConfig.isOnline = false;
        player.Host.Tap(chest);
        player.Seconds(0.5f);
        // The five tasks and the all-complete reward itself.
        Assert.Equal(6, DailyDataManager.GetReceiveCount());
        Assert.True(DailyDataManager.isAllReceived);
        Assert.False(chest.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_reached_task_is_marked_before_the_list_shows_and_pays_its_reward()
    {
        using var player = Player.OnMainMenu();
        // Picks a task whose first award is gold, since the payment is checked against the gold
        // held.
        var type = (TaskType)
            DailyDataManager.curTaskTypes.First(t =>
                DailyDataManager.GetDailyDataWithType((TaskType)t)!.awtype[0] is AwardType.gold
            );
        var data = DailyDataManager.GetDailyDataWithType(type)!;
        // Goes two past the goal to show that progress is not capped: a goal of 5 reads "7/5".
        DailyDataManager.AddCompPercetCount(type, data.passdata + 2);
        var gold = GameDataManager.gold;
        player.Tap("btnDaily").UntilScreen("cvsDaily");
        // The only completed task is sorted to the top when the screen opens, so its row is the
        // first.
        var row = player.Host.Find("cvsDaily").GetComponentsInChildren<DailyItem>()[0].SceneObject;
        Assert.Equal(
            (data.passdata + 2) + "/" + data.passdata,
            BorderLayout.Find(row, "txtPercent")!.GetComponent<Text>()!.Value
        );
        player.Host.Tap(BorderLayout.Find(row, "btnReceive")!);
        player.Seconds(1);
        Assert.Equal(gold + data.award[0], GameDataManager.gold);
        Assert.Equal(
            TaskStatus.received,
            DailyDataManager.GetTaskStatus(DailyDataManager.GetIndexOfCurTasks(type))
        );
        Assert.True(BorderLayout.Find(row, "imgComplete")!.ActiveInHierarchy);
    }
}
