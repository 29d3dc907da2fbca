using System.Diagnostics;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;
using Xunit.Abstractions;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// A new player's career, played through the pointer and the back key alone against the account server and the room
/// server on loopback: from the first start's course through training, a mission, the prize draw and the three duel
/// modes to a purchase, the day's tasks, the wheel, an online duel, a new day and a new league week, with the game
/// quit and started again on the same save between them. Time passes only on the game's clock.
/// </summary>
[Collection(GameState.Name)]
// Races the servers' rules in real time: runs beside the other tests at a higher priority (docs/testing.md).
[Trait("Pace", "RealTime")]
public class CareerJourney(ITestOutputHelper output) : IAsyncLifetime
{
    readonly string folder = Directory.CreateTempSubdirectory("brenvale-career-").FullName;
    readonly string saves = Directory.CreateTempSubdirectory("brenvale-career-save-").FullName;
    readonly Stopwatch watch = Stopwatch.StartNew();
    RoomServer rooms = null!;
    AccountServer accounts = null!;

    public async Task InitializeAsync()
    {
        rooms = new RoomServer(new RoomServerOptions { Port = 0 }, seed: 19);
        rooms.Start();
        accounts = AccountServerJourney.NewServer(folder, roomsPort: rooms.Port);
        await accounts.StartAsync();
    }

    public async Task DisposeAsync()
    {
        ArcheryTcpManager.Forget();
        GameRoomDataManager.GetInstance().Init();
        await accounts.StopAsync();
        await rooms.DisposeAsync();
        Directory.Delete(folder, true);
        Directory.Delete(saves, true);
    }

    void Log(Player p, string what)
    {
        output.WriteLine(
            $"{watch.Elapsed.TotalSeconds, 6:0.0}s {what}: screen {p.Screen}, scene {p.Scene}, pop-ups [{string.Join(", ", p.Popups)}], screens [{string.Join(", ", UIBaseManager.listUI)}], gold {GameDataManager.gold}, diamonds {GameDataManager.diamond}, trophies {GameDataManager.GetTotalTrophy()}, clock {TimeManager.GetInstance().Now():HH:mm:ss}"
        );
    }

    /// <summary>
    /// Back to the main menu, its notices closed as they come; the day's sign-in is claimed when it is offered.
    /// </summary>
    void ToMenu(Player p, string? exit = null)
    {
        p.LeaveToMenu(exit);
        for (var i = 0; i < 4; i++)
        {
            p.Seconds(1.5f);
            if (p.Popups.Length == 0)
                break;
            if (
                p.Popups[^1] == "SpinBorder(Clone)"
                && LucySpinDataManager.GetInstance().CanFreeSpin()
            )
                FreeSpin(p);
            else if (p.Popups[^1] == "palSignin")
            {
                var claims = SignInDataManager.receiveCount;
                p.Tap("btnReceive").Seconds(1.5f);
                Assert.Equal(claims + 1, SignInDataManager.receiveCount);
                Log(p, "the sign-in claimed");
            }
            else
                p.ClosePopups(1);
        }
        Assert.Empty(p.Popups);
    }

    /// <summary>Opens the chest on top (a won chest, or a prize of the wheel): its cards tapped out one by one, then OK.</summary>
    static void OpenChest(Player p)
    {
        var show = UIBaseManager.listBorder[^1].obj!.GetComponent<ChestAwardShow>()!;
        p.Seconds(2);
        for (var taps = 0; show.chestStatus != ChestStatus.over; taps++)
        {
            Assert.True(taps < 30, "the cards did not all come out");
            p.Host.TapAt(new System.Numerics.Vector2(320, 300));
            p.Seconds(0.8f);
        }
        p.Seconds(1.5f).UntilAnswered(AccountServerJourney.Settled, "the opened chest sent");
        p.Tap("btnOk");
    }

    /// <summary>The day's free turn of the wheel; a chest it lands on is opened.</summary>
    void FreeSpin(Player p)
    {
        p.Tap("btnFreeSpin").Seconds(8.6f);
        if (p.Popups[^1] == "palChestAward(Clone)")
            OpenChest(p);
        Log(p, "the day's free turn of the wheel");
    }

    void Tasks()
    {
        output.WriteLine(
            "tasks "
                + string.Join(
                    ", ",
                    DailyDataManager.curTaskTypes.Select(
                        (t, i) =>
                            (TaskType)t
                            + " "
                            + DailyDataManager.completePercent[i]
                            + "/"
                            + DailyDataManager.GetDailyDataWithType((TaskType)t)?.passdata
                    )
                )
                + $"; complete {DailyDataManager.GetCompleteCount()}, can receive {DailyDataManager.GetCanReceiveCount()}"
        );
    }

    /// <summary>Receives every finished task of the day's list, closing each reward; how many were received.</summary>
    int DailyTasks(Player p)
    {
        p.Tap("btnDaily").UntilScreen("cvsDaily");
        var before = DailyDataManager.GetReceiveCount();
        Tasks();
        foreach (var row in p.Host.Find("cvsDaily").GetComponentsInChildren<DailyItem>())
            if (
                BorderLayout.Find(row.SceneObject, "btnReceive")
                    is { ActiveInHierarchy: true } receive
                && receive.GetComponent<Engine.Ui.Button>() is { Interactable: true }
            )
            {
                p.Host.Tap(receive);
                p.Seconds(3).ClosePopups();
            }
        var received = DailyDataManager.GetReceiveCount() - before;
        Log(p, received + " daily tasks received");
        ToMenu(p);
        return received;
    }

    /// <summary>Half a minute on the menu between two duels: a duel settled sooner after the last pays nothing.</summary>
    static void Breather(Player p) => p.Seconds(GameConfig.minMultiInterval);

    /// <summary>Quits and starts the game again on the same save, to the menu with its notices dealt with.</summary>
    void Restart(Player p, bool toMenu = true)
    {
        p.Restart();
        p.UntilAnswered(
            () =>
                p.Screen == UIBaseManager.MainMenuCanvas
                && p.Scene == UIBaseManager.MainMenuScene
                && AccountServerJourney.Settled(),
            "the menu after a restart"
        );
        Log(p, "restarted");
        if (toMenu)
            ToMenu(p);
    }

    /// <summary>Plays training stages from the open stage pop-up, each next one by the result's Next; the last result
    /// stays on the screen.</summary>
    void PlayStages(Player p, int first, int last)
    {
        for (var stage = first; stage <= last; stage++)
        {
            TrainingJourney.Play(p);
            new TrainingArcher(p).ShootLevel();
            p.UntilScreen("cvsTrainFinish").Seconds(1);
            // The result's advert covers the game, and its show waits under it.
            p.CloseAdvert();
            // The offers that follow the show are declined; a mode's unlock notice is left for the caller.
            p.Seconds(1.5f);
            for (var i = 0; i < 4 && p.Popups.Length > 0 && !p.Popups[^1].StartsWith("Unlock"); i++)
                p.ClosePopups(1).Seconds(0.5f);
            Assert.True(GameDataManager.GetTrainStar(stage) > 0, "stage " + stage + " passed");
            Log(p, "after stage " + stage);
            if (stage == last)
                break;
            p.TapWhenShown("btnNext").Seconds(0.5f);
        }
        p.Seconds(2);
    }

    [Fact]
    public async Task A_new_player_plays_a_whole_career_online_with_restarts_between()
    {
        using var log = new LogLines();
        using var p = Player.NewGame(server: accounts.Url, folder: saves, clockRuns: true);
        try
        {
            Career(p);
            await OnlineDuel(p);
            Days(p);
            // Nothing went wrong on the way. The first start tries the server before it has answered, and the
            // room server repeats the match's start until the first turn is ready, whose copies the game passes over.
            string[] expected = ["not connect ws server!", "igone repeat game ready msg!"];
            var errors = log
                .lines.Where(l => l.level >= Engine.LogLevel.Error && !expected.Contains(l.text))
                .Select(l => l.text)
                .ToList();
            Assert.True(errors.Count == 0, string.Join("; ", errors));
        }
        catch
        {
            Log(p, "where it stopped");
            output.WriteLine(
                $"time scale {Time.TimeScale}, requests [{string.Join(", ", NetManager.instance?.netSeqs.Select(q => q.msgId) ?? [])}], connected {NetManager.instance?.IsWsConnected()}"
            );
            if (SceneObject.Find("UiCvsManager") is { } ui)
                foreach (var cvs in ui.Transform.Children)
                    if (cvs.SceneObject.ActiveSelf)
                        output.WriteLine(
                            cvs.SceneObject.Name
                                + ": "
                                + string.Join(
                                    ", ",
                                    cvs.Children.Where(c => c.SceneObject.ActiveSelf)
                                        .Select(c => c.SceneObject.Name)
                                )
                        );
            throw;
        }
    }

    void Career(Player p)
    {
        p.UntilAnswered(() => p.Scene == SceneOperator.CourseScene, "the course");
        TrainingArcher.PlayCourse(p);
        p.UntilAnswered(AccountServerJourney.Settled, "the start");
        Log(p, "after the course");

        // The first menu points at the training; the day's wheel waits until its guide has been followed to the
        // map and back. It opens then: a free turn, its prize card closed.
        Assert.True(p.IsShown("btmTrainingGuid"));
        Assert.Empty(p.Popups);
        p.FollowTrainingGuide();
        var wheel = LucySpinDataManager.GetInstance();
        Assert.Contains("SpinBorder(Clone)", p.Popups);
        FreeSpin(p);
        Assert.False(wheel.CanFreeSpin());
        p.LeaveToMenu();
        Log(p, "back on the menu");

        // Training from the map, stage after stage by the result's Next, to the stage that opens missions; its
        // notice leads there, to a mission played and collected.
        TrainingJourney.OpenStage(p, 1);
        PlayStages(p, 1, GameConfig.challengeUnlock);
        Assert.Contains("UnlockChallengeBorder(Clone)", p.Popups);
        p.Tap("btnMode");
        Log(p, "the mission notice");
        p.UntilScreen("cvsMissionSelect").Seconds(1).ClosePopups();
        var pool = MissionDataManager.curMissions.ToArray();
        p.Tap("btnStart");
        p.Until(() => TrainingArcher.Control is { bridle: not null }, "the mission", 30);
        new MissionArcher(p).ShootLevel();
        var mission = TrainingArcher.Control!;
        p.Until(() => mission.status is ShootStatus.Sucess, "the mission passed", 60);
        p.TapWhenShown("btnContinue");
        p.UntilScreen("cvsMissionSelect").Tap("btnFinish").Seconds(1);
        Assert.Equal(pool[1..], MissionDataManager.curMissions);
        Log(p, "after the mission");
        ToMenu(p);

        // The prize draw: arrows at the gift shelf until none is left, more arrows declined, the prizes kept.
        p.Tap("btnPrize");
        p.Until(
            () => TrainingArcher.Control is PrizeDrawControl { bridle: not null },
            "the prize draw",
            30
        );
        var draw = (PrizeDrawControl)TrainingArcher.Control!;
        new TrainingArcher(p).ShootLevel();
        Log(p, "the prize draw's arrows shot");
        var prize = PrizeDataManager.GetPrize(0);
        Assert.NotNull(prize);
        // Arrows left over when the shelf is cleared end the game; run out first, and more are offered.
        if (draw.getShootStatus() == ShootStatus.waitContinue)
        {
            p.Seconds(0.5f);
            var ui = (PrizeUiManager)draw.gameUiManager!;
            p.Host.Tap(
                ui.palPayForMoreArrow!.Transform.Find("arrowLimit/btnNoThanks")!.SceneObject
            );
        }
        p.TapWhenShown("btnGotoLogo").UntilScreen(UIBaseManager.MainMenuCanvas);
        Log(p, "the prize draw");
        if (prize!.awardType == AwardType.equip)
            Assert.True(EquipDataManager.IsOwnedThisEquip(prize.id));
        ToMenu(p);

        // Back in training, on to the stage that opens Battle.
        TrainingJourney.OpenStage(p, GameConfig.challengeUnlock + 1);
        PlayStages(p, GameConfig.challengeUnlock + 1, GameConfig.battleUnlock);
        Assert.Contains("UnlockBattleBorder(Clone)", p.Popups);
        p.Tap("btnMode");
        Log(p, "the battle notice");

        // Its notice leads to the first Classic duel, played through against the opponent the game draws; the
        // duels go on from the menu until one is won, and its chest follows its guide into the first slot.
        var duels = 0;
        var won = false;
        while (true)
        {
            p.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 30);
            new DuelArcher(p).PlayUntil(_ => false);
            duels++;
            won = ClassicDataManager.gameResult == GameResult.win;
            p.UntilScreen("cvsClassicFinish");
            Log(p, "Classic duel " + duels + (won ? " won" : " lost"));
            if (won || duels == 4)
                break;
            p.Seconds(5);
            ToMenu(p, "btnExit");
            Breather(p);
            p.Tap("btnBattle").UntilScreen("cvsClassicSelect").Tap("ClassicItem(Clone)");
        }
        Assert.True(won, "a Classic duel won in " + duels);
        p.Until(() => p.Popups.Contains("ChestOpenGuidBorder(Clone)"), "the chest guide", 15)
            .Seconds(1.5f);
        while (p.Popups[^1] != "ChestOpenGuidBorder(Clone)")
            p.ClosePopups(1);
        var chests = GameChestDataManager.GetInstance();
        var chestId = chests.GetFreeSlotData(0).chestId;
        Assert.True(chestId > 0);
        p.Tap("btnUnlockWithDimonds");
        p.UntilAnswered(
            () =>
                p.Screen == UIBaseManager.MainMenuCanvas && p.Scene == UIBaseManager.MainMenuScene,
            "the main menu"
        );
        p.Until(() => p.IsShown("palChestGuid"), "the menu's chest guide", 15).Seconds(0.6f);
        p.Tap("btnChestGuid");
        var show = UIBaseManager.listBorder[^1].obj!.GetComponent<ChestAwardShow>()!;
        Assert.Equal(chestId, show.chestData!.id);
        OpenChest(p);
        Log(p, "the chest opened");
        ToMenu(p);

        // The game quit and started again: the first day's progress is all there.
        var gold = GameDataManager.gold;
        var trophies = GameDataManager.GetTotalTrophy();
        Restart(p);
        Assert.Equal(GameConfig.battleUnlock + 1, GameDataManager.GetUnlockTrainLev());
        Assert.Equal((gold, trophies), (GameDataManager.gold, GameDataManager.GetTotalTrophy()));

        // An upgrade on the equipment screen: the second bow, whose cards training gave, for gold.
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        var level = EquipDataManager.GetEquipLev(second);
        p.Host.Tap(
            p.Host.Find("gmobjAllEquipBags")
                .Transform.Find("bag1/show/palContent")!
                .GetChild(1)
                .SceneObject
        );
        p.Seconds(0.7f);
        Log(p, "the second bow");
        var compare = p.Host.Find("CompareEquipBorder(Clone)");
        var up = BorderLayout.Find(BorderLayout.Find(compare, "equipCompare")!, "btnUpgrade")!;
        gold = GameDataManager.gold;
        p.Host.Tap(up);
        p.Seconds(2);
        Assert.Equal(level + 1, EquipDataManager.GetEquipLev(second));
        Assert.True(GameDataManager.gold < gold);
        Log(p, "the upgrade");
        p.ClosePopups();
        ToMenu(p);

        // Classic duels from the menu until the trophies open Rush; its notice leads to a Rush match.
        for (
            var duel = 0;
            duel < 6 && GameDataManager.GetTotalTrophy() < GameConfig.rushUnlock;
            duel++
        )
        {
            Breather(p);
            p.Tap("btnBattle").UntilScreen("cvsClassicSelect").Tap("ClassicItem(Clone)");
            p.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 30);
            new DuelArcher(p).PlayUntil(_ => false);
            p.UntilScreen("cvsClassicFinish").Seconds(5);
            Log(p, "Classic duel " + ClassicDataManager.gameResult);
            p.LeaveToMenu("btnExit", clear: false);
        }
        Assert.True(GameDataManager.GetTotalTrophy() >= GameConfig.rushUnlock);
        p.Seconds(1.5f);
        Log(p, "Rush open");
        Assert.Contains("UnlockRushBorder(Clone)", p.Popups);
        Breather(p);
        // The notice's own button, or the guide's hand over it, leads into Rush: whichever is on top.
        p.Tap(p.WhyNotTappable("btnPlayRush") == null ? "btnPlayRush" : "btnMode");
        p.Until(
            () => TrainingArcher.Control is RushControl { bridle: not null },
            "the Rush match",
            30
        );
        var rush = (RushControl)TrainingArcher.Control!;
        var archer = new TrainingArcher(p);
        while (
            rush.status
                is not (ShootStatus.finish or ShootStatus.waitForOver or ShootStatus.gameOver)
        )
        {
            if (TrainingArcher.ReadyToDraw(rush))
                archer.Shoot();
            else
                p.Host.Frame();
        }
        p.UntilScreen("cvsRushFinish", 20).Seconds(5);
        Assert.True(RushDataManager.selfScore > 0);
        Log(p, "Rush " + RushDataManager.gameResult);
        ToMenu(p);

        // Battle, now that the trophies have opened the second stage: the first arena.
        Breather(p);
        p.Tap("btnBattle");
        Log(p, "the Battle list");
        p.Seconds(1).ClosePopups();
        var list = p.Host.FindAny("BTLSLTUiManager")!.GetComponent<BattleSelectUi>()!;
        for (var i = 0; i < 3 && list.FocusIndex() != 1; i++)
            p.Host.DragFrom("scrollView", new System.Numerics.Vector2(420, 0));
        p.Seconds(1);
        Assert.Equal(1, list.FocusIndex());
        p.Host.TapAt(new System.Numerics.Vector2(320, 528));
        p.UntilScreen("cvsBattleMatch");
        p.Until(() => DuelArcher.Control is RoundControl { bridle: not null }, "the Battle", 30);
        new DuelArcher(p).PlayUntil(_ => false);
        p.UntilScreen("cvsBattleFinish", 30).Seconds(5);
        Log(p, "Battle " + RoundDataManager.gameResult);
        ToMenu(p);
        Restart(p);

        // A purchase: the first diamond pack from the bar's plus, paid in the store.
        var diamonds = GameDataManager.diamond;
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Host.Tap(p.Host.Find("itemDiamond1").Transform.Find("btnBuy")!.SceneObject);
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        p.Host.Tap("btnHostBuy");
        p.UntilAnswered(
            () => GameDataManager.diamond > diamonds && AccountServerJourney.Settled(),
            "the purchase settled"
        );
        Assert.Equal(diamonds + 80, GameDataManager.diamond);
        Log(p, "the purchase");
        ToMenu(p);

        // The day's tasks that play has finished are received.
        var received = DailyTasks(p);
        Assert.True(received > 0, "a daily task finished in play");
    }

    /// <summary>
    /// An online duel in a room of the player's own, which a second player joins over the room server: the match is
    /// played through the pointer in step with real time, and the result leads back to the menu.
    /// </summary>
    async Task OnlineDuel(Player p)
    {
        p.Host.PaceInRealTime();
        await using var rival = await RoomBot.Connect(rooms.Port);
        var gold = GameDataManager.gold;
        OnlineDuelJourney.CreateRoom(p, "");
        Assert.Equal(0, await rival.Join(GameRoomDataManager.GetInstance().roomId, ""));
        rival.Play();
        OnlineDuelJourney.StartMatch(p, rival);
        OnlineDuelJourney.PlayMatch(p);
        var duel = ClassicOnlineDataManager.GetInstance();
        Assert.Equal(GameResultCode.gameover, duel.resultCode);
        Assert.Equal(rival.Winner == 1 ? GameResult.win : GameResult.fail, duel.gameResult);
        p.UntilScreen("cvsClassicOnlineFinish").Seconds(6);
        Log(p, "the online duel " + duel.gameResult);
        Assert.Equal(duel.gameResult == GameResult.win, GameDataManager.gold > gold);
        ToMenu(p);
    }

    /// <summary>A day away: a new day's wheel, sign-in and tasks. A week away: the league's season ends, pays by rank
    /// and a new one starts.</summary>
    void Days(Player p)
    {
        var claims = SignInDataManager.receiveCount;
        p.Wait(TimeSpan.FromDays(1));
        Restart(p);
        // The first showing of the menu may come before the server's answer, and then shows none of the day's
        // notices: the sign-in comes on a later one. The wheel turns free again, from its menu button.
        var wheel = LucySpinDataManager.GetInstance();
        Assert.Equal(0, DailyTasks(p));
        Assert.All(DailyDataManager.completePercent, c => Assert.Equal(0, c));
        for (var i = 0; i < 4 && SignInDataManager.receiveCount == claims; i++)
            DailyTasks(p);
        Assert.Equal(claims + 1, SignInDataManager.receiveCount);
        if (wheel.CanFreeSpin())
        {
            FreeSpin(p.Tap("btnMinigame"));
            ToMenu(p);
        }
        Assert.False(wheel.CanFreeSpin());

        var league = LeagueLevDataManager.GetInstance();
        var division = league.leagueLevel;
        p.Wait(TimeSpan.FromDays(7));
        p.Restart();
        p.UntilAnswered(() => p.Popups.Contains("LeagueSeasonResult(Clone)"), "the season result");
        // The rank the season ended on, as the result shows it once it is up: the one read before the week may not
        // have had the server's answer yet.
        p.Seconds(1);
        var rank = SceneObject
            .Find("LeagueSeasonResult(Clone)")!
            .GetComponent<LeagueSeasonResultBorder>()!
            .playerRank;
        Log(p, "the season result, rank " + rank + " of division " + division);
        p.Tap("btnOk");
        p.UntilAnswered(
            () =>
                p.Popups.Contains("NewSeasonDivision(Clone)")
                || p.Popups.Any(n => n.Contains("Award")),
            "the reward"
        );
        Log(p, "the new season");
        Assert.Equal(rank <= 5 ? division + 1 : division, league.leagueLevel);
        Assert.Equal((int)LeagueStatus.inProcess, league.leagueStatus);
        Assert.Equal(0, league.playerWeekWinning);
        ToMenu(p);
        Restart(p);
    }
}
