/*
 * Plays missions from the main menu to their end through the game's own buttons and pointer. Each
 * test opens a player on the menu, goes to the mission list, taps start and polls InLevel before
 * it reads Archer.Match. What the screen shows is then checked against the static managers that
 * hold gold, diamonds and the current missions. Some tests set those values first, and they must
 * do so before the tap that uses them.
 */
using System.Globalization;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// The tests read and write static game state, so they share a collection: xUnit never runs tests
/// of one collection in parallel.
/// </summary>
[Collection(GameState.Name)]
public class MissionJourney
{
    static MissionUIManager Screen() =>
        SceneObject.Find(MissionUIManager.ScreenObjectName)!.GetComponent<MissionUIManager>()!;

    /// <summary>
    /// Read afresh on each use, so a lambda passed to Until sees the current status and not the one
    /// from when the wait began.
    /// </summary>
    static ShootStatus Status => Archer.Match.getShootStatus();

    /// <summary>
    /// While the scene loads, a missing object, component or controller makes the chain null and
    /// the answer false, so this can be polled without throwing.
    /// </summary>
    static bool InLevel() =>
        SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>()?.gameController != null;

    /// <summary>Shoots at the centre until the level has ended and its finish panel is in.</summary>
    static void ShootBullsEyesUntilFinished(Player p)
    {
        p.UntilReadyToShoot();
        // The cap stops a mission that neither passes nor fails from looping forever. Running out
        // of shots does not throw here, so the caller has to check Status.
        for (var shot = 0; shot < 12; shot++)
        {
            p.ShootAt(Vector2.Zero);
            p.Until(
                () => Status is ShootStatus.drawArrow or ShootStatus.Sucess or ShootStatus.Fail,
                "the next draw or the level's end",
                15
            );
            if (Status is ShootStatus.Sucess or ShootStatus.Fail)
                break;
        }
        p.Seconds(2.5f);
    }

    /// <summary>Closes what the main menu offers on its start with the back key.</summary>
    static void CloseOffers(Player p)
    {
        // Ends at once when no pop-up is open, and after five presses even if one stays.
        for (var i = 0; i < 5 && p.Popups.Length > 0; i++)
            p.Back();
    }

    [Fact]
    public void Pass_a_mission_collect_it_and_find_four_rows_after_a_restart()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        // Copied before play, because collecting changes curMissions and the checks below need the
        // earlier order. The first entry is the mission that start plays.
        var pool = MissionDataManager.curMissions.ToArray();
        p.Tap("btnStart");
        p.Until(InLevel, "the mission level", 30);
        Assert.IsType<MissionController>(Archer.Match);
        ShootBullsEyesUntilFinished(p);
        Assert.Equal(ShootStatus.Sucess, Status);
        var ui = (MissionUiControl)Archer.Match.gameUiManager!;
        Assert.Equal(
            "PASSED",
            ui.palFinish!.Transform.Find("txtResult")!
                .SceneObject.GetComponent<Engine.Ui.Text>()!
                .Value
        );
        var failed = GameDataManager.gameFailedTime;
        p.Tap("btnContinue").UntilScreen("cvsMissionSelect");
        Assert.Equal(failed, GameDataManager.gameFailedTime);
        // Checked before btnFinish is tapped: the pass is recorded on its own, while the mission
        // leaves the list only with the collection below.
        Assert.True(BitMapManager.GetBitmap(MissionDataManager.mapsetMission, pool[0]));
        p.Tap("btnFinish");
        p.Seconds(1);
        // Only the first entry goes and the rest keep their order: from 7, 3, 9 the list must
        // become 3, 9.
        Assert.Equal(pool[1..], MissionDataManager.curMissions);
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        CloseOffers(p);
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        Assert.Equal(4, Screen().LiveRows().Count);
        Assert.Equal(pool[1..], MissionDataManager.curMissions);
    }

    [Fact]
    public void A_timed_mission_run_out_resumes_with_fifteen_seconds_for_twenty_diamonds()
    {
        using var p = Player.OnMainMenu();
        // curMissions holds indexes into missionDatas. FindIndex gives -1 when nothing matches, so
        // the data must hold at least one mission with a RushShoot goal.
        var timed = MissionDataManager.missionDatas.FindIndex(m =>
            m.gameTargetList.Exists(t => t.type == GameTargetType.RushShoot)
        );
        // Set before the mission screen opens, so that start plays the timed mission from the
        // first place.
        MissionDataManager.curMissions[0] = timed;
        GameDataManager.diamond = 30;
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        p.Tap("btnStart");
        p.Until(InLevel, "the mission level", 30);
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        var limit = gc.cutDownTime;
        Assert.True(limit > 0);
        // No arrow is shot, so only the clock can bring this status. The wait is the level's own
        // limit plus five seconds of slack.
        p.Until(() => Status == ShootStatus.waitContinue, "the clock running out", limit + 5);
        var ui = (MissionUiControl)gc.gameUiManager!;
        var offer = ui.palPayForMoreArrow!.Transform.Find("timeLimit")!.SceneObject;
        Assert.True(offer.ActiveInHierarchy);
        // Both offers sit in the same panel, so the arrow one must be switched off itself while
        // the time one shows.
        Assert.False(ui.palPayForMoreArrow.Transform.Find("arrowLimit")!.SceneObject.ActiveSelf);
        Assert.Equal(
            "+15s",
            offer.Transform.Find("txtExtraData")!.SceneObject.GetComponent<Engine.Ui.Text>()!.Value
        );
        p.Seconds(0.5f);
        p.Host.Tap(offer.Transform.Find("palButton/btnDiamond")!.SceneObject);
        p.Seconds(0.5f);
        Assert.Equal(10, GameDataManager.diamond);
        Assert.True(gc.isCutDown);
        // Half a second has passed since the tap, so a clock refilled to 15 may already read about
        // 14.5.
        Assert.InRange(gc.cutDownTime - gc.lastCutDownTime, 14, 15);
        p.Until(() => Status == ShootStatus.drawArrow, "play resuming", 5);
        Assert.Equal(ShootStatus.drawArrow, Status);
    }

    [Fact]
    public void Skipping_from_inside_the_level_completes_it_for_gold_and_counts_no_skip()
    {
        using var p = Player.OnMainMenu();
        GameDataManager.gold = 1000;
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        var pool = MissionDataManager.curMissions.ToArray();
        var skips = MissionDataManager.skipMissionCount;
        p.Tap("btnStart");
        p.Until(InLevel, "the mission level", 30);
        p.UntilReadyToShoot();
        p.Tap("btnPauseGame").Tap("btnSkip");
        // Cancelled, the panel leaves and the level stays, its gold untouched; asked again, it skips.
        var ui = (MissionUiControl)Archer.Match.gameUiManager!;
        var panel = ui.palPayForSkip!.Transform;
        p.Seconds(0.5f);
        // Taken once the panel has had time to come in. The check after the cancel needs it to
        // prove that the panel really moved.
        var shownAt = panel.LocalPosition.Y;
        p.Host.Tap(panel.Find("btnCancel")!.SceneObject);
        p.Seconds(0.6f);
        Assert.False(ui.PalSkipMask!.SceneObject.ActiveInHierarchy);
        Assert.Equal(ui.posPalSkip.Y, panel.LocalPosition.Y, 0.5f);
        // Without this, a panel that had stayed at posPalSkip all along would pass the check
        // above.
        Assert.NotEqual(shownAt, panel.LocalPosition.Y);
        Assert.Equal(1000, GameDataManager.gold);
        Assert.True(InLevel());
        p.Tap("btnSkip");
        p.Seconds(0.5f).Tap("btnOk").UntilScreen("cvsMissionSelect");
        // The skip costs 600: 1000 - 600 = 400. The cancelled attempt before it took nothing.
        Assert.Equal(400, GameDataManager.gold);
        Assert.True(BitMapManager.GetBitmap(MissionDataManager.mapsetMission, pool[0]));
        Assert.Equal(pool[1..], MissionDataManager.curMissions);
        Assert.Equal(skips, MissionDataManager.skipMissionCount);
    }

    [Fact]
    public void The_goals_and_the_distance_explain_themselves_one_at_a_time()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        p.Tap("btnStart");
        p.Until(InLevel, "the mission level", 30);
        p.UntilReadyToShoot();
        var distance = p.Host.Find("btmDistance");
        var prom = distance.Transform.Find("imgProm")!.SceneObject;
        var goals = p.Host.Find("gameShow").Transform.Find("palTarget")!.SceneObject;
        // Each tap opens its own explanation and closes the other, which it would otherwise cover or lie under.
        foreach (
            var (tap, promShown, goalsShown) in new[]
            {
                (distance, true, false),
                (p.Host.Find("btnHelp"), false, true),
                (distance, true, false),
            }
        )
        {
            // The third step repeats the first, so the switch is tried in both directions:
            // distance to goals, then goals back to distance.
            p.Host.Tap(tap);
            p.Seconds(0.3f);
            Assert.Equal(promShown, prom.ActiveInHierarchy);
            Assert.Equal(goalsShown, goals.ActiveInHierarchy);
        }
        // The goals' own cross closes them without drawing the bow, and the help opens them again after.
        p.Host.Tap(p.Host.Find("btnHelp"));
        p.Seconds(0.3f);
        Assert.True(goals.ActiveInHierarchy);
        p.Host.Tap(goals.Transform.Find("btnClose")!.SceneObject);
        p.Seconds(0.3f);
        Assert.False(goals.ActiveInHierarchy);
        Assert.Equal(ShootStatus.idle, Status);
        p.Host.Tap(p.Host.Find("btnHelp"));
        p.Seconds(0.3f);
        Assert.True(goals.ActiveInHierarchy);
    }

    [Fact]
    public void The_aim_limit_counts_down_on_screen_and_a_failed_mission_offers_props_and_the_shop()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        p.Tap("btnStart");
        p.Until(InLevel, "the mission level", 30);
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        var bar = gc.aimTimeManager!.slider!;
        Assert.False(p.IsShown("txtAimTime"), "no aim clock before the draw");

        // Drawn and held: the clock runs down on the screen, then the arrow leaves by itself.
        p.Host.PointerDown(Archer.Press);
        p.Until(() => Status == ShootStatus.aiming, "a full draw", 10);
        p.Seconds(0.2f);
        Assert.True(p.IsShown("txtAimTime"), "the aim clock is on the screen");
        p.Seconds(4.8f);
        // About five seconds of aiming have passed (0.2 + 4.8), so 9 to 10.5 left means a limit of
        // roughly 15. The invariant culture reads the decimal point alike on every machine.
        Assert.InRange(double.Parse(p.Text("txtAimTime"), CultureInfo.InvariantCulture), 9, 10.5);
        Assert.InRange(bar.Value, 9, 10.5);
        // The pointer is still down, so only the clock can loose the arrow. Releasing it earlier
        // would shoot by hand and prove nothing.
        p.Until(() => Status != ShootStatus.aiming, "the arrow leaving by itself", 12);
        Assert.Equal("0", p.Text("txtAimTime"));
        Assert.Equal(0, bar.Value);
        p.Host.PointerUp(Archer.Press);

        // Every other arrow into the sky: the mission fails, and its finish panel offers help for the next try.
        for (
            var shot = 0;
            shot < 12 && Status is not (ShootStatus.Sucess or ShootStatus.Fail);
            shot++
        )
        {
            p.Until(
                () =>
                    Status
                        is ShootStatus.idle
                            or ShootStatus.drawArrow
                            or ShootStatus.Sucess
                            or ShootStatus.Fail,
                "the next draw or the level's end",
                15
            );
            // The wait above also ends when the level does, so a shot is made only if the bow is
            // ready.
            if (Status is ShootStatus.idle or ShootStatus.drawArrow)
                p.ShootAt(new Vector2(0, 3.2f), tolerance: 0.05f);
        }
        // A mission that passed would also leave the loop, and then this wait times out.
        p.Until(() => Status == ShootStatus.Fail, "the failed finish", 15);
        p.Seconds(2.5f);
        var offer = ((MissionUiControl)gc.gameUiManager!).failedAdvance!.SceneObject;
        Assert.True(offer.ActiveInHierarchy);
        Assert.True(
            p.IsShown("propList") || p.IsShown("btnProps"),
            "the props, or one prop for a video, are offered"
        );
        // The offer has a band of its own: inside the card, clear of the buttons above it.
        Rect Bounds(SceneObject o) => o.RectTransform!.ScreenRect;
        var panel = Bounds(offer.Transform.Parent!.SceneObject);
        var shown = offer
            .Transform.Find(p.IsShown("propList") ? "palProps/propList" : "palProps/btnProps")!
            .SceneObject;
        // The children's bounds come first and the container's own last, which lets the loop below
        // drop it with SkipLast: three props give four entries, of which three are checked.
        var parts = shown
            .Transform.Children.Select(c => Bounds(c.SceneObject))
            .Append(Bounds(shown));
        // A single button is measured by its own rectangle, a list by its children only.
        foreach (var part in shown.Name == "btnProps" ? [Bounds(shown)] : parts.SkipLast(1))
        {
            // With the card's YMin at 100, a prop must start at 116 or higher.
            Assert.True(
                part.YMin >= panel.YMin + 16,
                $"a prop {part} clears the card's edge {panel}"
            );
            foreach (var button in new[] { "btnShop", "btnRestart", "btnGotoLogo" })
                Assert.False(
                    part.Overlaps(Bounds(p.Host.Find(button))),
                    $"{part} clear of {button}"
                );
        }
        p.Host.Tap(offer.Transform.Find("btnEquipShop")!.SceneObject);
        p.UntilScreen("cvsEquipShop", 30);
    }
}
