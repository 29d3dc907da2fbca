/*
 * Drives the mission screen through collecting, refreshing, skipping and the cool-down, and checks
 * the pool, the rows drawn from it and the player's money. `OnMissions` runs a test's set-up on
 * the main menu and only then opens the screen, so the rows are built from the altered store.
 * `InCoolDown` builds on it for the tests that start with a used-up pool. The pool exists as the
 * static `curMissions` list and as the saved `MissionPool` array, and set-ups that empty it clear
 * both. The last theory checks the reward multiplier without a player.
 */
namespace Brenvale.Game.Tests.Modes.Missions;

[Collection(GameState.Name)]
public class MissionScreenTests
{
    /// <summary>The mission screen, after <paramref name="setUp"/> has shaped the store on the main menu.</summary>
    static Player OnMissions(Action? setUp = null)
    {
        var p = Player.OnMainMenu();
        // The change has to come before the tap: the screen is opened on the store as `setUp`
        // leaves it.
        setUp?.Invoke();
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        return p;
    }

    /// <summary>
    /// The screen is looked up again on each call, so a test never holds on to one from before a
    /// reopening.
    /// </summary>
    static MissionUIManager Screen() =>
        SceneObject.Find(MissionUIManager.ScreenObjectName)!.GetComponent<MissionUIManager>()!;

    /// <summary>Completes missions outside the pool until <paramref name="count"/> are done.</summary>
    static void CompleteOthers(int count)
    {
        var pool = MissionDataManager.curMissions;
        // Pool ids are skipped so that the pool's own missions stay unfinished. The count is read
        // again on each pass, and nothing happens if enough missions are already done.
        for (var id = 0; MissionDataManager.GetCompleteCount() < count; id++)
            if (!pool.Contains(id))
                MissionDataManager.FinishOneMission(id);
    }

    [Fact]
    public void Collecting_a_middle_row_keeps_the_other_rows_in_pool_order()
    {
        int[] before = [];
        using var p = OnMissions(() =>
        {
            // The ids are copied because collecting changes the live list, and a mere reference
            // would change with it.
            before = [.. MissionDataManager.curMissions];
            MissionDataManager.FinishOneMission(before[1]);
        });
        p.Tap("btnFinish");
        Assert.Equal([before[0], before[2], before[3], before[4]], MissionDataManager.curMissions);
        // The saved pool must match the live one straight after the collect, or a restart would
        // bring the collected mission back.
        Assert.Equal(MissionDataManager.curMissions, Prefs.GetIntArray("MissionPool").ToList());
        var rows = Screen().LiveRows();
        // The rows are numbered afresh after the removal, so the old rows 2, 3 and 4 become 1, 2
        // and 3. Their labels still follow the mission, showing its id plus one.
        Assert.Equal([0, 1, 2, 3], rows.Select(r => r.index));
        Assert.Equal(
            MissionDataManager.curMissions.Select(id => "CHALLENGE" + (id + 1)),
            rows.Select(r =>
                r.Transform.Find("txtMissionIdx")!.SceneObject.GetComponent<Text>()!.Value
            )
        );
        // `LiveRows` gives four rows at once, but the child count is checked a second later, when
        // the collected row must have left the list object too.
        p.Seconds(1);
        Assert.Equal(4, Screen().contentMissions!.Transform.ChildCount);
    }

    [Fact]
    public void A_refresh_never_replaces_a_pool_with_an_uncollected_award()
    {
        int[] before = [];
        using var p = OnMissions(() =>
        {
            before = [.. MissionDataManager.curMissions];
            // Row 3 is finished but not collected, and this alone must hold the refresh back.
            MissionDataManager.FinishOneMission(before[3]);
        });
        Host(p).Tap("btnAdvForFlush");
        p.Seconds(0.1f);
        Assert.True(p.IsShown("txtGetReward(Clone)") || p.IsShown("txtGetReward"));
        // Three seconds give a wrongly accepted refresh time to show itself before the pool is
        // compared.
        p.Seconds(3);
        Assert.Equal(before, MissionDataManager.curMissions);
        Assert.Equal(5, Screen().LiveRows().Count);
    }

    static Engine.Testing.HeadlessHost Host(Player p) => p.Host;

    /// <summary>
    /// The cool-down starts when the completed count reaches 15. At 14 a fresh pool of five is
    /// drawn instead.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_last_collect_draws_a_new_pool_or_starts_the_cool_down(
        int completed,
        bool coolDown
    )
    {
        using var p = OnMissions(() =>
        {
            var last = MissionDataManager.curMissions[0];
            // Cutting the pool to its first entry makes the next collect the last one.
            // `RemoveRange(1, 4)` needs a pool of five and throws on a shorter one.
            MissionDataManager.curMissions.RemoveRange(1, 4);
            // For the row with 14, other missions are finished up to 13 and `last` then makes 14.
            // The four ids cut from the pool may be among those others.
            CompleteOthers(completed - 1);
            MissionDataManager.FinishOneMission(last);
        });
        Assert.Single(Screen().LiveRows());
        // The log is opened before the tap so that it catches the request for the card pop-up,
        // which the check below accepts in place of the pop-up itself.
        using var log = new LogLines();
        p.Tap("btnFinish");
        // The card draw is asked for at once (its pop-up belongs to the chests).
        Assert.True(
            p.Popups.Any(b => b.StartsWith("EpicCardAwardBorder"))
                || log.Count("ChestAndCard/EpicCardAwardBorder") > 0
        );
        // The pool is empty right after the collect. The new pool or the cool-down panel is only
        // looked for two seconds later.
        Assert.Empty(MissionDataManager.curMissions);
        p.Seconds(2);
        Assert.Equal(coolDown, CDManager.IsChallengeInCd());
        Assert.Equal(coolDown, p.IsShown("btmMissionCD"));
        if (coolDown)
        {
            // The clock has been running for about two seconds, so anything from 30:00 down to
            // 29:50 is accepted.
            Assert.Matches("^(30:00|29:5[0-9])$", p.Text("txtCd"));
            Assert.Empty(Screen().LiveRows());
        }
        else
            Assert.Equal(5, Screen().LiveRows().Count);
    }

    [Fact]
    public void With_adverts_off_a_skip_completes_the_mission_at_once_without_an_award_and_shows_no_idle_video_button()
    {
        int[] before = [];
        using var p = OnMissions(() =>
        {
            GameDataManager.isAdvOn = 0;
            before = [.. MissionDataManager.curMissions];
        });
        var gold = GameDataManager.gold;
        var skips = MissionDataManager.skipMissionCount;
        p.Seconds(0.6f);
        var second = Screen().RowAt(1)!;
        // The button is taken from under row 1, because its name alone would not say which row is
        // meant.
        p.Host.Tap(second.Transform.Find("btnSkip")!.SceneObject);
        p.Seconds(1);
        Assert.Equal([before[0], before[2], before[3], before[4]], MissionDataManager.curMissions);
        // The skipped mission must be marked done in the completion bitmap as well as leave the
        // pool, while the gold stays as it was.
        Assert.True(BitMapManager.GetBitmap(MissionDataManager.mapsetMission, before[1]));
        Assert.Equal(skips + 1, MissionDataManager.skipMissionCount);
        Assert.Equal(gold, GameDataManager.gold);
        // The screen's own skip-for-video button is switched by test data alone: a player never sees it idle.
        Assert.False(p.IsShown("btnSkipAdv"));
    }

    [Fact]
    public void A_chest_award_shows_its_notice_grants_nothing_and_leaves_the_pool()
    {
        int[] before = [];
        using var p = OnMissions(() =>
        {
            before = [.. MissionDataManager.curMissions];
            // The award is rewritten to a chest before the mission is finished, so collecting
            // takes the chest path whichever mission the pool holds.
            var m = MissionDataManager.missionDatas[before[0]];
            m.awardType = (int)AwardType.chest;
            m.reward = 1;
            MissionDataManager.FinishOneMission(before[0]);
        });
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        p.Tap("btnFinish");
        Assert.Contains(p.Popups, b => b.StartsWith("FaileNoticeBorder"));
        Assert.Equal(before[1..], MissionDataManager.curMissions);
        Assert.Equal((gold, diamonds), (GameDataManager.gold, GameDataManager.diamond));
    }

    /// <summary>The mission screen with the pool used up and its cool-down running.</summary>
    static Player InCoolDown(int diamonds) =>
        OnMissions(() =>
        {
            // The live list and its saved copy are both emptied, so neither still holds missions
            // while the cool-down runs.
            MissionDataManager.curMissions.Clear();
            Prefs.SetIntArray("MissionPool", []);
            CDManager.SetChallengeCd();
            GameDataManager.SetDiamond(diamonds);
        });

    /// <summary>
    /// The second value only selects the expected balance: 0 expects 7 diamonds less the refresh
    /// price, and any other value expects all 7 to remain.
    /// </summary>
    [Theory]
    [InlineData("btnPayForChallengeCD", 0)]
    [InlineData("btnRefreshWithAdv", 7)]
    public void The_cool_down_is_cut_short_for_diamonds_or_a_video_and_a_new_pool_is_drawn(
        string button,
        int spent
    )
    {
        using var p = InCoolDown(7);
        Assert.True(p.IsShown("btmMissionCD"));
        Assert.True(p.IsShown(button));
        p.Tap(button);
        // The video is waited for only with adverts on. With them off, the same tap must end the
        // cool-down without one.
        if (button == "btnRefreshWithAdv" && GameDataManager.isAdvOn != 0)
        {
            p.Until(() => p.IsShown("hostVideo"), "the video", 5);
            p.Until(() => !p.IsShown("hostVideo"), "the video's end", 15);
            p.Seconds(1);
        }
        Assert.False(CDManager.IsChallengeInCd());
        Assert.False(p.IsShown("btmMissionCD"));
        Assert.Equal(5, Screen().LiveRows().Count);
        Assert.Equal(spent == 0 ? 7 - GameConfig.chalengeRefreshPay : 7, GameDataManager.diamond);
    }

    [Fact]
    public void In_the_cool_down_too_few_diamonds_refresh_nothing_and_unlimited_stamina_offers_its_product()
    {
        // One diamond short of the price is the largest balance that must still be turned down.
        using var p = InCoolDown(GameConfig.chalengeRefreshPay - 1);
        p.Tap("btnPayForChallengeCD");
        Assert.True(CDManager.IsChallengeInCd());
        Assert.Equal(GameConfig.chalengeRefreshPay - 1, GameDataManager.diamond);
        // The diamond shop opens where the network lets it; the panel stays, and so does the cool-down.
        if (p.Screen == "cvsShop")
            p.Back().UntilScreen("cvsMissionSelect");
        p.ClosePopups();
        Assert.True(p.IsShown("btmMissionCD"));
        p.Tap("btnUnlimited");
        Assert.Equal(["TrainNoLimitPromStamina(Clone)"], p.Popups);
        Assert.True(p.IsShown("TrainGIftItem"));
    }

    [Fact]
    public void Reopening_after_the_cool_down_draws_a_new_pool_at_once()
    {
        using var p = OnMissions(() =>
        {
            // The saved pool has to be emptied too, because this test restarts the game and must
            // not find the old missions again.
            MissionDataManager.curMissions.Clear();
            Prefs.SetIntArray("MissionPool", []);
            CDManager.SetChallengeCd();
        });
        Assert.True(p.IsShown("btmMissionCD"));
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        // The wait is one minute longer than the 30 minute cool-down, so it has run out by the
        // time of the restart.
        p.Wait(TimeSpan.FromMinutes(31)).Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // Pop-ups may cover the menu after a restart. The limit of five keeps the test from
        // looping for ever on one that does not close.
        for (var i = 0; i < 5 && p.Popups.Length > 0; i++)
            p.Back();
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        Assert.False(CDManager.IsChallengeInCd());
        Assert.False(p.IsShown("btmMissionCD"));
        Assert.Equal(5, Screen().LiveRows().Count);
    }

    /// <summary>
    /// The multiplier falls as the award grows: gold drops from 5 to 4 between 300 and 301, and
    /// diamonds go from 6 for one to 2 for five.
    /// </summary>
    [Theory]
    [InlineData(AwardType.gold, 300, 5)]
    [InlineData(AwardType.gold, 301, 4)]
    [InlineData(AwardType.diamond, 1, 6)]
    [InlineData(AwardType.diamond, 2, 4)]
    [InlineData(AwardType.diamond, 4, 3)]
    [InlineData(AwardType.diamond, 5, 2)]
    [InlineData(AwardType.prop, 1, 2)]
    public void The_reward_popup_offers_the_multiplier_of_the_award(
        AwardType type,
        int amount,
        int multiple
    ) => Assert.Equal(multiple, MissionUIManager.AwardMultiple(type, amount));
}
