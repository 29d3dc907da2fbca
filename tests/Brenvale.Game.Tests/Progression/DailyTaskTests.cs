/*
 * Checks how a day's tasks are drawn, kept, replaced and completed, without any screen. Fresh
 * gives an empty state with the clock at 22:00, and Start stands for a launch of the game: it sets
 * the rows and runs the manager's two loading steps. Calling Start again acts as a restart that
 * reads what the previous run saved. Tests move the clock between the calls to stay within the day
 * or cross midnight.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class DailyTaskTests
{
    static readonly TaskType[] Types =
    [
        TaskType.completeClassic,
        TaskType.winGameTimes,
        TaskType.hitEye,
        TaskType.completeTraining,
        TaskType.aboveRing,
    ];

    /// <summary>Rows of exactly five types besides the all-complete task, so every day draws those five.</summary>
    static void Start()
    {
        // The all-complete task is added last, and the ids count up from 1 in this order. With no
        // spare rows the draw has only one possible set, so the tests can name the expected types.
        var rows = Types.Append(TaskType.completeDaily).ToList();
        DailyDataManager.dailyDatas =
        [
            .. rows.Select(
                (t, i) =>
                    new DailyData
                    {
                        id = i + 1,
                        task = t,
                        passdata = 5,
                    }
            ),
        ];
        // The rows must be assigned before this, as the draw picks from them.
        DailyDataManager.Init();
        DailyDataManager.CheckAfterInit();
    }

    static ManualClock Fresh()
    {
        var clock = GameState.Fresh(new DateTime(2026, 12, 28, 22, 0, 0));
        GameConfig.isOnline = false;
        GameDataManager.isNeedRefreshData = false;
        return clock;
    }

    [Fact]
    public void A_day_keeps_its_tasks_across_a_restart_and_the_next_day_draws_afresh()
    {
        var clock = Fresh();
        Start();
        Assert.Equal([1, 3, 4, 7, 9, 15], DailyDataManager.curTaskTypes);
        DailyDataManager.AddCompPercetCount(TaskType.hitEye, 4);
        // This type has no row, so the progress has no task to count for and its data reads as
        // null below.
        DailyDataManager.AddCompPercetCount(TaskType.rushTotal, 40);

        // 23:00 on the same day, so the progress of 4 survives. The next hour reaches midnight,
        // which counts as a new day.
        clock.Advance(TimeSpan.FromHours(1));
        Start();
        Assert.Equal(4, DailyDataManager.GetCompPercetCount(TaskType.hitEye));
        Assert.Null(DailyDataManager.GetDailyDataWithType(TaskType.rushTotal));

        clock.Advance(TimeSpan.FromHours(1));
        Start();
        Assert.Equal(0, DailyDataManager.GetCompPercetCount(TaskType.hitEye));
        Assert.Equal(Invariant.Text(clock.LocalNow), Prefs.GetString("lastDailyTime"));
    }

    /// <summary>
    /// The first case has two progress values for six types, the second a type 13 that no row
    /// defines, and the third nothing saved at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 4, 7, 9, 15 }, new[] { 0, 0 })]
    [InlineData(new[] { 1, 3, 4, 7, 13, 15 }, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(new int[0], new int[0])]
    public void A_saved_day_that_no_longer_lines_up_draws_a_new_day(int[] types, int[] progress)
    {
        Fresh();
        Start();
        // Overwrites what the first Start saved, so the second one has to detect the mismatch and
        // draw again.
        Prefs.SetIntArray("curTaskTypes", types);
        Prefs.SetIntArray("dailyCompPercent", progress);
        Start();
        Assert.Equal([1, 3, 4, 7, 9, 15], DailyDataManager.curTaskTypes);
        Assert.Equal(6, DailyDataManager.completePercent.Count);
        Assert.Equal(6, DailyDataManager.dailyShowOrder.Count);
    }

    [Fact]
    public void A_new_day_while_running_is_drawn_by_the_bottom_bars_check()
    {
        var clock = Fresh();
        Start();
        DailyDataManager.AddCompPercetCount(TaskType.completeClassic, 2);
        Assert.False(DailyDataManager.CheckDailyRefresh());
        // From 22:00 to 01:00 of the next day, with no restart in between.
        clock.Advance(TimeSpan.FromHours(3));
        Assert.True(DailyDataManager.CheckDailyRefresh());
        Assert.Equal(0, DailyDataManager.GetCompPercetCount(TaskType.completeClassic));
        Assert.Equal(6, DailyDataManager.dailyShowOrder.Count);
    }

    [Fact]
    public void Completed_tasks_show_first_and_five_rewards_complete_the_day()
    {
        Fresh();
        Start();
        DailyDataManager.AddCompPercetCount(TaskType.aboveRing, 7);
        // True only the first time after the goal is reached, so a completion is announced once.
        Assert.True(DailyDataManager.CheckCompleteTask(TaskType.aboveRing));
        Assert.False(DailyDataManager.CheckCompleteTask(TaskType.aboveRing));
        DailyDataManager.ResetDailyShowOrder();
        Assert.Equal(TaskType.aboveRing, DailyDataManager.GetDailyDataShow(0)!.task);
        // The all-complete task keeps the last position, whatever is completed before it.
        Assert.Equal(TaskType.completeDaily, DailyDataManager.GetDailyDataShow(5)!.task);

        foreach (var type in Types.Where(t => t != TaskType.aboveRing))
        {
            DailyDataManager.AddCompPercetCount(type, 5);
        }
        DailyDataManager.CheckComplete();
        // Reaching all five goals is not enough; their rewards must be taken too.
        Assert.False(DailyDataManager.IsTaskComplete(TaskType.completeDaily));
        for (var shown = 0; shown < 5; shown++)
            DailyDataManager.ReceiveTask(shown);
        Assert.True(DailyDataManager.IsTaskComplete(TaskType.completeDaily));
        DailyDataManager.CheckComplete();
        // Only the all-complete reward is left to take.
        Assert.Equal(1, DailyDataManager.GetCanReceiveCount());
        DailyDataManager.SetAllReceive();
        // Five single rewards plus the all-complete one.
        Assert.Equal(6, Prefs.GetInt("dailyCompleteTotal"));
        Assert.Equal(0, DailyDataManager.GetCanReceiveCount());
    }

    [Fact]
    public void A_first_start_draws_its_day_once_and_a_second_loading_in_the_same_run_keeps_its_progress()
    {
        Fresh();
        GameDataManager.isNeedRefreshData = true;
        Start();
        DailyDataManager.AddCompPercetCount(TaskType.hitEye, 2);
        // The test leaves the first-start flag alone here, and the second loading must still not
        // draw over the progress of 2.
        Start();
        Assert.Equal(2, DailyDataManager.GetCompPercetCount(TaskType.hitEye));
    }

    [Fact]
    public void Before_the_server_time_only_a_first_start_draws_tasks()
    {
        var clock = Fresh();
        // Online, the day depends on the server's time, which has not arrived in this test. The
        // first-start flag alone lets tasks be drawn.
        GameConfig.isOnline = true;
        GameDataManager.isNeedRefreshData = true;
        Start();
        Assert.Equal(6, DailyDataManager.curTaskTypes.Count);
        DailyDataManager.AddCompPercetCount(TaskType.hitEye, 2);

        GameDataManager.isNeedRefreshData = false;
        // The local clock moves a whole day, yet nothing is redrawn: without the server's time a
        // changed local date does not start a new day.
        clock.Advance(TimeSpan.FromDays(1));
        Start();
        Assert.Equal(2, DailyDataManager.GetCompPercetCount(TaskType.hitEye));
        Assert.False(DailyDataManager.CheckDailyRefresh());
    }
}
