namespace Brenvale.Game.Tests.Journeys;

/// <summary>A day of daily tasks: a task finished in play, its Go and Receive buttons, five times the reward for a video,
/// five rewards opening the chest, and new tasks the next day.</summary>
[Collection(GameState.Name)]
public class DailyJourney
{
    static DailyItem Row(Player p, TaskType type) =>
        p
            .Host.Find("cvsDaily")
            .GetComponentsInChildren<DailyItem>()
            .Single(i => DailyDataManager.GetDailyDataShow(i.index)!.task == type);

    static SceneObject Child(DailyItem row, string name) =>
        BorderLayout.Find(row.SceneObject, name)!;

    /// <summary>Lets a reward's pop-ups open and closes them as a player does, with the back key.</summary>
    static void CloseRewards(Player player)
    {
        player.Seconds(3);
        for (var i = 0; i < 4 && player.Popups.Length > 0; i++)
            player.Back().Seconds(1);
        Assert.Empty(player.Popups);
    }

    [Fact]
    public void Finish_go_receive_take_five_times_by_video_open_the_chest_and_get_new_tasks_tomorrow()
    {
        using var player = Player.OnMainMenu();
        var pool = DailyDataManager.curTaskTypes.Take(5).Select(t => (TaskType)t).ToList();
        var money = pool.First(t =>
            DailyDataManager.GetDailyDataWithType(t)!.awtype[0]
                is AwardType.gold
                    or AwardType.diamond
        );
        // Of the day's tasks, one that offers a way to its mode; a new player has training, missions and Battle open.
        var go = pool.FirstOrDefault(t => t != money && DailyUi.HasGo(t));

        // A task that offers a way to its mode leads there.
        player.Tap("btnDaily").UntilScreen("cvsDaily");
        if (go != 0)
        {
            player.Host.Tap(Child(Row(player, go), "btnGo"));
            player.Seconds(0.7f);
            var (screen, mode) = go switch
            {
                TaskType.completeChallenge => ("cvsMissionSelect", GameMode.mission),
                TaskType.completeTraining or TaskType.trainningChest => (
                    "cvsTrainSelect",
                    GameMode.train
                ),
                TaskType.completeClassic or TaskType.classicTotal => (
                    "cvsMatchSelect",
                    GameMode.classicsolo
                ),
                TaskType.completeRush or TaskType.rushBurstCount or TaskType.rushTotal => (
                    "cvsMatchSelect",
                    GameMode.rush
                ),
                _ => (
                    "cvsMatchSelect",
                    GameDataManager.GetMultiStage() == 1 ? GameMode.classicsolo : GameMode.round
                ),
            };
            Assert.Equal(screen, player.Screen);
            Assert.Equal(mode, GameDataManager.gameMode);
            player
                .Back()
                .UntilScreen(UIBaseManager.MainMenuCanvas)
                .Tap("btnDaily")
                .UntilScreen("cvsDaily");
        }

        // The match code of a mode reports the task done; the list marks it when it shows.
        var data = DailyDataManager.GetDailyDataWithType(money)!;
        DailyDataManager.AddCompPercetCount(money, data.passdata);
        player
            .Tap("btnBack")
            .UntilScreen(UIBaseManager.MainMenuCanvas)
            .Tap("btnDaily")
            .UntilScreen("cvsDaily");
        int Held() =>
            data.awtype[0] == AwardType.gold ? GameDataManager.gold : GameDataManager.diamond;
        var before = Held();
        player.Host.Tap(Child(Row(player, money), "btnReceive"));
        player.Seconds(0.8f);
        Assert.Equal(before + data.award[0], Held());
        Assert.Contains("GameRewardBorder(Clone)", player.Popups);
        // The video runs about five seconds.
        player.Tap("btnTriple").Seconds(6.5f);
        Assert.Equal(before + data.award[0] * GameConfig.dailyMulti, Held());
        if (player.Popups.Contains("GameRewardBorder(Clone)"))
            player.Back();

        // Four more rewards, each taken with its own button, make five and open the chest.
        foreach (var t in pool.Where(t => t != money))
            DailyDataManager.AddCompPercetCount(
                t,
                DailyDataManager.GetDailyDataWithType(t)!.passdata
            );
        player
            .Tap("btnBack")
            .UntilScreen(UIBaseManager.MainMenuCanvas)
            .Tap("btnDaily")
            .UntilScreen("cvsDaily");
        foreach (var t in pool.Where(t => t != money))
        {
            player.Host.Tap(Child(Row(player, t), "btnReceive"));
            CloseRewards(player);
        }
        Assert.Equal(5, DailyDataManager.GetReceiveCount());
        var chest = BorderLayout.Find(player.Host.Find("comleteCond"), "btnReceive")!;
        Assert.True(chest.GetComponent<Button>()!.Interactable);
        player.Host.Tap(chest);
        player.Seconds(1);
        Assert.Contains("palChestAward(Clone)", player.Popups);
        Assert.True(DailyDataManager.isAllReceived);
        Assert.Equal(6, DailyDataManager.GetReceiveCount());
        CloseRewards(player);

        // The next day brings a fresh pool with nothing done.
        player.Wait(TimeSpan.FromDays(1)).Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(0, DailyDataManager.GetReceiveCount());
        Assert.All(DailyDataManager.completePercent, c => Assert.Equal(0, c));
    }
}
