/*
 * Checks the four free chest slots, the timed sign chests and the lucky chest offers, using a
 * clock moved by hand and the saved preferences. Fresh must run first, as it resets the state and
 * returns the clock. Load then builds a new manager from what is saved, so a second Load within a
 * test plays the part of a restart. Tests of waiting move the clock and then compare the seconds
 * left or the chest count.
 */
namespace Brenvale.Game.Tests.Chests;

[Collection(GameState.Name)]
public class ChestSlotTests
{
    /// <summary>
    /// Only ids 1 and 2 have rows, with waits of one and two hours in seconds. Rewards are left out
    /// because these tests look only at slots and times.
    /// </summary>
    static GameChestDataManager Load()
    {
        var chests = new GameChestDataManager
        {
            gameChestDatas =
            [
                new GameChestData { id = 1, unlockTime = 3600 },
                new GameChestData { id = 2, unlockTime = 7200 },
            ],
        };
        chests.LoadLocalData();
        return chests;
    }

    static ManualClock Fresh()
    {
        var clock = GameState.Fresh();
        GameConfig.isOnline = false;
        // PopDataManager is a singleton that outlives the managers built by Load, so it is
        // reloaded here from the fresh preferences, before a test counts on its values.
        PopDataManager.GetInstance().LoadLocalData();
        return clock;
    }

    [Fact]
    public void A_first_profile_writes_four_empty_slots()
    {
        Fresh();
        var chests = Load();
        Assert.Equal(4, chests.freeSlots.freeSlots.Count);
        Assert.Equal(4, JsonUtil.ParseFreeSlots(Prefs.GetString("FreeSlots")).Count);
        Assert.True(chests.CheckHasEmptyFreeSlot());
    }

    [Fact]
    public void A_damaged_saved_list_loads_as_four_slots_without_unknown_chests()
    {
        Fresh();
        // Two slots are saved instead of four, and the second names chest 99, which has no row.
        // Loading keeps slot 0, empties slot 1 to chestId -1, adds two more and saves all four
        // back.
        Prefs.SetString(
            "FreeSlots",
            """{"freeSlots":[{"chestId":2,"stage":3,"status":1,"starTime":""},{"chestId":99,"stage":1,"status":1,"starTime":""}]}"""
        );
        var chests = Load();
        Assert.Equal(4, chests.freeSlots.freeSlots.Count);
        Assert.Equal(
            (2, FreeSlotStatus.locked),
            (chests.GetFreeSlotData(0).chestId, chests.GetFreeSlotData(0).status)
        );
        Assert.Equal(
            (-1, FreeSlotStatus.empty),
            (chests.GetFreeSlotData(1).chestId, chests.GetFreeSlotData(1).status)
        );
        Assert.Equal(0, chests.GetSlotUnlockLeftTime(1));
        Assert.Equal(4, JsonUtil.ParseFreeSlots(Prefs.GetString("FreeSlots")).Count);
    }

    [Fact]
    public void Chests_fill_the_lowest_empty_slot_and_only_the_first_arrives_unlocked()
    {
        Fresh();
        var chests = Load();
        for (var i = 0; i < 4; i++)
            Assert.True(chests.AddFreeSlot(1, 2));
        Assert.Equal(FreeSlotStatus.unlock, chests.GetFreeSlotData(0).status);
        Assert.All(
            chests.freeSlots.freeSlots.Skip(1),
            s => Assert.Equal(FreeSlotStatus.locked, s.status)
        );
        Assert.False(chests.AddFreeSlot(2, 2));

        // Slot 0 is unlocked and can be received; slot 2 is still locked and takes the forced
        // call. With both empty, chest 2 goes to the lower index, and arrives locked because the
        // first chest was given before.
        Assert.True(chests.ReceiveFreeSlot(0));
        Assert.True(chests.ReceiveFreeSlotForce(2));
        Assert.True(chests.AddFreeSlot(2, 3));
        Assert.Equal(2, chests.GetFreeSlotData(0).chestId);
        Assert.Equal(FreeSlotStatus.locked, chests.GetFreeSlotData(0).status);
        Assert.False(chests.ReceiveFreeSlot(1));
    }

    [Fact]
    public void A_slots_wait_runs_on_the_clock_across_a_restart()
    {
        var clock = Fresh();
        var chests = Load();
        // Chest 2 goes in first to use up the one unlocked arrival, so chest 1 lands in slot 1
        // locked, with a wait to run.
        chests.AddFreeSlot(2, 1);
        chests.AddFreeSlot(1, 1);
        Assert.True(chests.WaitUnlockFreeSlot(1));
        Assert.False(chests.WaitUnlockFreeSlot(1));
        clock.Advance(TimeSpan.FromSeconds(1000));
        chests.AddAdvReduceTimes();

        var restarted = Load();
        Assert.Equal(1, restarted.GetWaitUnlockFreeSlot());
        // The 3600 seconds of chest 1, less 1000 gone by and 1800 for one video cut, leave 800.
        // The cut was made on the former manager, so it must have been saved.
        Assert.Equal(800, restarted.GetSlotUnlockLeftTime(1));
        Assert.True(restarted.CheckFreeFlotUnlock(1));

        clock.Advance(TimeSpan.FromSeconds(800));
        // CheckFreeFlotUnlock is true while the wait runs and false once it has ended. The next
        // load finds the slot open and its own count of cuts back at 0, while PopDataManager keeps
        // its 1.
        Assert.False(Load().CheckFreeFlotUnlock(1));
        var after = Load();
        Assert.Equal(FreeSlotStatus.unlock, after.GetFreeSlotData(1).status);
        Assert.Equal(0, after.viewReduceChestTimes);
        Assert.Equal(1, PopDataManager.GetInstance().reduceChestTimeCount);
    }

    [Fact]
    public void Two_video_cuts_end_an_hour_wait_after_a_thousand_seconds()
    {
        var clock = Fresh();
        var chests = Load();
        chests.AddFreeSlot(2, 1);
        chests.AddFreeSlot(1, 1);
        chests.WaitUnlockFreeSlot(1);
        clock.Advance(TimeSpan.FromSeconds(1000));
        chests.AddAdvReduceTimes();
        chests.AddAdvReduceTimes();
        // 1000 seconds and two cuts of 1800 make 4600, past the 3600 needed; the time left stops
        // at 0 and does not go negative.
        Assert.Equal(0, chests.GetSlotUnlockLeftTime(1));
    }

    [Fact]
    public void Sign_chests_are_recounted_from_the_clock_at_start()
    {
        var clock = Fresh();
        var chests = Load();
        chests.CheckAfterInit();
        Assert.Equal(1, chests.signChestCount);
        chests.ReceiveSignChest();

        clock.Advance(TimeSpan.FromHours(5));
        // Five hours are worth one chest at load; the first CheckSignChestCd then adds a second,
        // and the next call has none to add.
        var fiveHours = Load();
        fiveHours.CheckAfterInit();
        Assert.Equal(1, fiveHours.signChestCount);
        Assert.True(fiveHours.CheckSignChestCd());
        Assert.Equal(2, fiveHours.signChestCount);
        Assert.False(fiveHours.CheckSignChestCd());

        // Zeroing the saved count makes the 2 found after eight more hours come from elapsed time
        // alone.
        Prefs.SetInt("signChestCount", 0);
        clock.Advance(TimeSpan.FromHours(8));
        var nineHours = Load();
        nineHours.CheckAfterInit();
        Assert.Equal(2, nineHours.signChestCount);
    }

    [Fact]
    public void Lucky_chests_come_further_apart_after_each_offer()
    {
        var clock = Fresh();
        var chests = Load();
        // Takes the manager out of the new-player state, in which CanLuckyStart can refuse
        // whatever the clock says and the loop below would not end.
        chests.isFreeSlotsFirst = 0;
        var gaps = new List<int>();
        for (var offer = 0; offer < 7; offer++)
        {
            var waited = 0;
            // The wait is measured in steps of 100 seconds, so a gap is the first multiple of 100
            // at which an offer is allowed. SetLuckyStart begins the next wait.
            while (!chests.CanLuckyStart())
            {
                clock.Advance(TimeSpan.FromSeconds(100));
                waited += 100;
            }
            gaps.Add(waited);
            chests.SetLuckyStart();
        }
        Assert.Equal([0, 600, 600, 1200, 1200, 7200, 7200], gaps);
    }

    [Fact]
    public void A_new_player_below_training_level_six_is_offered_no_lucky_chest()
    {
        Fresh();
        var chests = Load();
        GameDataManager.unlockTrainLevel = 5;
        Assert.False(chests.CanLuckyStart());
        GameDataManager.unlockTrainLevel = 6;
        Assert.True(chests.CanLuckyStart());
        // Level 1 is below the limit that refused level 5, but a player who has been given a chest
        // is no longer held to it.
        GameDataManager.unlockTrainLevel = 1;
        chests.AddFreeSlot(1, 1);
        Assert.True(chests.CanLuckyStart());
    }
}
