/*
 * Plays the main menu's chest slots: a ready chest, a running wait, a locked slot, and the pop-ups
 * that shorten or buy off a wait. Chests are put into slots through the data manager, the game is
 * restarted so that the menu comes up with them, and real taps follow in all but the last test,
 * which calls the slot's click method itself. Slot, Shown and TextOf read what the menu displays,
 * while Chests gives the stored state behind it. Two kinds of time matter: Seconds plays the game
 * forward, and Clock.Advance jumps the clock over a long wait.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Chests;

/// <summary>The main menu's chest slots and their pop-ups, played through real taps.</summary>
[Collection(GameState.Name)]
public class ChestPanelTests
{
    static GameChestDataManager Chests => GameChestDataManager.GetInstance();

    /// <summary>A silver multiplayer chest, which waits hours.</summary>
    static bool Silver(GameChestData c) =>
        c.type == ChestType.multiChest && c.quality == ChestQuality.silver && c.unlockTime > 0;

    /// <summary>A player on the main menu with <paramref name="count"/> chests of the first kind picked put into the slots, as a duel's result screen puts them.</summary>
    static Player WithChests(int count, Func<GameChestData, bool> pick, out GameChestData chest)
    {
        var p = Player.OnMainMenu();
        // First throws when no chest matches, so a change to the chest table shows up here and not
        // as an odd failure later on.
        chest = Chests.gameChestDatas.First(pick);
        for (var i = 0; i < count; i++)
            Chests.AddFreeSlot(chest.id, 2);
        PopDataManager.GetInstance().PopChestGuid();
        // The slots were filled behind the open menu, so the restart brings up a menu that starts
        // out with them.
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // Pop-ups that greet the player are closed so that they do not cover the slots.
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Seconds(0.5f);
        return p;
    }

    /// <summary>
    /// Indexes count from 0 in the order of the children under palFreeSlots, and match the slot
    /// numbers the data manager uses.
    /// </summary>
    static SceneObject Slot(Player p, int i) =>
        p.Host.FindAny("palFreeSlots")!.Transform.GetChild(i).Find("btnCardChest")!.SceneObject;

    /// <summary>
    /// A part that does not exist reads as not shown, just like a hidden one, so a misspelt name
    /// would make a negative check pass.
    /// </summary>
    static bool Shown(SceneObject slot, string part) =>
        BorderLayout.Find(slot, part) is { ActiveInHierarchy: true };

    /// <summary>
    /// Returns an empty string both for a missing object and for one without a Text component.
    /// </summary>
    static string TextOf(SceneObject root, string name) =>
        BorderLayout.Find(root, name)?.GetComponent<Engine.Ui.Text>()?.Value ?? "";

    [Fact]
    public void The_first_chest_is_ready_in_slot_0_and_one_tap_opens_it_into_the_show()
    {
        using var p = WithChests(1, Silver, out _);
        // This kind of chest has a waiting time, yet the first one put into the slots is ready at
        // once with no clock advance.
        var slot = Slot(p, 0);
        Assert.True(Shown(slot, "btmOpen"));
        var gold = GameDataManager.gold;
        var opened = Chests.multiChestTotal;
        p.Host.Tap(slot);
        p.Seconds(0.3f);
        Assert.Contains("palChestAward(Clone)", p.Popups);
        // The slot empties as soon as the show opens, and the gold is already paid by then, before
        // any card is drawn.
        Assert.False(slot.ActiveSelf);
        Assert.True(GameDataManager.gold > gold);
        Assert.Equal(opened + 1, Chests.multiChestTotal);
    }

    [Fact]
    public void A_second_chest_starts_its_wait_a_third_shows_Locked_and_a_wait_started_in_its_popup_ends_ready()
    {
        using var p = WithChests(3, Silver, out var chest);
        // Compared letter for letter with what the menu shows, spelling included; the "Locked"
        // text below likewise counts its leading spaces.
        Assert.Equal("Tab to unlock", TextOf(Slot(p, 1), "txtProm"));
        p.Host.Tap(Slot(p, 1));
        p.Seconds(0.7f);
        Assert.True(p.IsShown("btnUnlockFree"));
        p.Tap("btnUnlockFree");
        // One chest waits at a time: starting slot 1 is what turns slot 2 to Locked.
        Assert.Equal(FreeSlotStatus.waitUnlock, Chests.GetFreeSlotData(1).status);
        Assert.True(Shown(Slot(p, 1), "btmWaitUnlock"));
        Assert.Equal("    Locked", TextOf(Slot(p, 2), "txtProm"));

        // The third slot's pop-up: another chest waits, so only open-now at the price of its full wait.
        p.Host.Tap(Slot(p, 2));
        p.Seconds(0.7f);
        Assert.True(p.IsShown("palLock"));
        Assert.False(p.IsShown("btnUnlockFree"));
        // The third chest has not begun to wait, so its price comes from the whole unlockTime,
        // with nothing taken off.
        Assert.Equal(
            Invariant.Text(PublicFunction.TimeConverToDimonds(chest.unlockTime)),
            p.Text("txtCost")
        );
        // The last entry in listBorder is the pop-up on top, and the button is searched for inside
        // it, since its name may occur in others.
        p.Host.Tap(BorderLayout.Find(UIBaseManager.listBorder[^1].obj!, "btnClose")!);
        p.Seconds(0.7f);

        // The wait runs out while the menu stays open: the watch started with the wait shows the chest ready.
        p.Clock.Advance(TimeSpan.FromSeconds(chest.unlockTime + 1));
        p.Seconds(0.5f);
        Assert.Equal(FreeSlotStatus.unlock, Chests.GetFreeSlotData(1).status);
        Assert.True(Shown(Slot(p, 1), "btmOpen"));
    }

    [Fact]
    public void Golden_platinum_and_diamond_chests_shimmer_in_their_slots_and_in_the_slots_popup()
    {
        using var p = Player.OnMainMenu();
        // The order matters: the three chests land in slots 0, 1 and 2, and the pairs checked
        // below rely on that.
        foreach (
            var quality in new[]
            {
                ChestQuality.golden,
                ChestQuality.platinum,
                ChestQuality.diamonds,
            }
        )
            Chests.AddFreeSlot(Chests.gameChestDatas.First(c => c.quality == quality).id, 2);
        PopDataManager.GetInstance().PopChestGuid();
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Seconds(1.5f);
        // Each glow is the chest picture's child, drawn over the chest in its slot.
        foreach (var (slot, glow) in new[] { (0, "golden"), (1, "platinum"), (2, "dimond") })
        {
            var pic = BorderLayout.Find(Slot(p, slot), "imgChest")!;
            // Single fails when the glow is missing and also when a second one has been stacked on
            // the same chest.
            var fx = Assert.Single(pic.GetComponentsInChildren<UiParticles>()).SceneObject;
            Assert.Equal($"tx_chest_{glow}(Clone)", fx.Name);
            // Having the object is not enough, since it could be hidden or lie behind the chest,
            // so the pixels it adds are counted.
            Assert.True(
                Drawn.PixelsOf(1, fx) > 40,
                $"the {glow} chest's glow is drawn in its slot"
            );
        }
        p.Host.Tap(Slot(p, 1));
        p.Seconds(1.5f);
        var view = UIBaseManager.listBorder[^1].obj!.GetComponent<FreeChestView>()!;
        var shimmer = view
            .SceneObject.GetComponentsInChildren<UiParticles>()
            .Single(u => u.SceneObject.Name == "tx_chest_view_platinum(Clone)")
            .SceneObject;
        Assert.True(Drawn.PixelsOf(1, shimmer) > 40, "the chest's glow is drawn in its pop-up");
    }

    [Fact]
    public void A_chest_that_became_ready_while_its_popup_was_open_opens_for_no_diamonds()
    {
        using var p = WithChests(
            2,
            c => c.type == ChestType.multiChest && c.unlockTime is > 0 and <= 900,
            out var chest
        );
        // The wait is started through the manager and the game restarted, so the menu comes up
        // with the wait already running.
        Chests.WaitUnlockFreeSlot(1);
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Seconds(0.5f);
        p.Host.Tap(Slot(p, 1));
        p.Seconds(0.7f);
        Assert.True(p.IsShown("btnUnlockWithDimonds"));
        // The wait ends while the pop-up still shows its diamond button, so the tap below acts on
        // a chest that has become free.
        p.Clock.Advance(TimeSpan.FromSeconds(chest.unlockTime + 1));
        p.Seconds(0.5f);
        Assert.Equal(FreeSlotStatus.unlock, Chests.GetFreeSlotData(1).status);
        GameDataManager.diamond = 5;
        p.Tap("btnUnlockWithDimonds");
        // The chest itself may hold diamonds, so they are added to the expected balance: starting
        // from 5 with 2 won, 7 must remain. A charge would leave less.
        var won = Chests
            .GetChestAwards()
            .Where(a => a.awType == ChestAwardType.diamonds)
            .Sum(a => a.count);
        Assert.Equal(5 + won, GameDataManager.diamond);
        Assert.Contains("palChestAward(Clone)", p.Popups);
        // A chestId of -1 marks an empty slot.
        Assert.Equal(-1, Chests.GetFreeSlotData(1).chestId);
    }

    [Fact]
    public void A_video_cuts_30_minutes_and_the_cut_that_ends_the_wait_opens_the_chest()
    {
        // The range makes exactly two cuts of 1800 s necessary: a wait of 2700 s drops to 900
        // after the first, and the second ends it.
        using var p = WithChests(
            2,
            c => c.type == ChestType.multiChest && c.unlockTime > 1800 && c.unlockTime <= 3600,
            out _
        );
        Chests.WaitUnlockFreeSlot(1);
        var capUsed = PopDataManager.GetInstance().reduceChestTimeCount;
        p.Host.Tap(Slot(p, 1));
        p.Seconds(0.7f);
        var left = Chests.GetSlotUnlockLeftTime(1);
        p.Tap("btnReduceTime").Seconds(DesktopPlatformHost.VideoSeconds);
        // Two seconds either way are allowed around the 1800 cut: with 2700 left, anything from
        // 898 to 902 passes.
        Assert.InRange(Chests.GetSlotUnlockLeftTime(1), left - 1802, left - 1798);
        p.Tap("btnReduceTime").Seconds(DesktopPlatformHost.VideoSeconds);
        Assert.Contains("palChestAward(Clone)", p.Popups);
        Assert.Equal(-1, Chests.GetFreeSlotData(1).chestId);
        // Two videos were watched, but the count goes up by one.
        Assert.Equal(capUsed + 1, PopDataManager.GetInstance().reduceChestTimeCount);
    }

    [Fact]
    public void Two_taps_on_a_slot_within_half_a_second_open_one_popup()
    {
        using var p = WithChests(2, Silver, out var chest);
        var item = Slot(p, 1).GetComponent<FreeSlotItem>()!;
        // ClickBtn is called directly, twice with no time in between, so the second call comes
        // before the first pop-up has had a frame to appear.
        item.ClickBtn();
        item.ClickBtn();
        p.Seconds(0.2f);
        // Fails with no pop-up as well as with two, so ignoring both clicks would not pass.
        Assert.Single(p.Popups, n => n.StartsWith("FreeSlotView"));
    }
}
