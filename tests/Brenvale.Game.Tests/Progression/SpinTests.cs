/*
 * Checks the wheel's rules without a screen: how a drawn number becomes a slot, how long video
 * turns wait, which first turns are fixed, and when the big prize is forced. Spin builds a manager
 * over a small four-slot table and loads the saved state, so calling it again in a test acts like
 * a restart.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class SpinTests
{
    static LucySpinDataManager Spin()
    {
        var spin = new LucySpinDataManager();
        // Thresholds are running totals, so a slot's share is the distance from the one before:
        // 100, 0, 200 and 700 of 1,000.
        int[] thresholds = [100, 100, 300, 1000];
        spin.spinDatas =
        [
            .. thresholds.Select(
                (p, i) =>
                    new SpinData
                    {
                        id = i + 1,
                        type = SpinType.free,
                        prop = p,
                    }
            ),
        ];
        spin.freeSpins = [1, 2, 3, 4];
        spin.LoadLocalData();
        return spin;
    }

    /// <summary>
    /// 100 stops at slot 0, the first of two equal thresholds; 101 passes both and lands on slot 2,
    /// so slot 1 is not reached.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(100, 0)]
    [InlineData(101, 2)]
    [InlineData(300, 2)]
    [InlineData(1000, 3)]
    public void A_draw_lands_on_the_first_threshold_that_reaches_it(int drawn, int slot)
    {
        GameState.Fresh();
        Assert.Equal(slot, Spin().SlotFor(SpinType.free, drawn));
    }

    [Fact]
    public void Video_turns_wait_eight_seconds_until_the_ninth_then_five_minutes()
    {
        var clock = GameState.Fresh();
        GameConfig.isOnline = false;
        var spin = Spin();
        Assert.True(spin.IsCanVideoSpin());
        for (var video = 1; video <= 9; video++)
        {
            // The turn is counted before its wait is set, so the ninth wait is set with a count of
            // nine.
            spin.AddVideoSpin();
            spin.SetVideoCd();
            clock.Advance(TimeSpan.FromSeconds(8));
            Assert.Equal(video < 9, spin.IsCanVideoSpin());
        }
        // With the 8 seconds already run this makes 300. The new manager shows that count and wait
        // are read back from storage.
        clock.Advance(TimeSpan.FromSeconds(292));
        Assert.True(Spin().IsCanVideoSpin());
    }

    [Fact]
    public void A_fresh_install_fixes_the_first_turns_and_has_its_free_turn()
    {
        GameState.Fresh();
        var spin = Spin();
        Assert.True(spin.CanFreeSpin());
        Assert.Equal(0, spin.FirstVideoSpin());
        // The table here has four free rows and no VIP rows, so 9 is a fixed slot and not a draw.
        Assert.Equal(9, spin.FirstVipSpin());
        Assert.Equal(SpinType.vip, spin.spinType);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 10)]
    public void The_vip_big_prize_comes_on_a_fixed_count(int ownsEquipment17, int turns)
    {
        GameState.Fresh();
        // Index 16 is the seventeenth card count; with one card held the big prize comes every 10
        // turns instead of every 30.
        EquipDataManager.equipCardCount = [.. Enumerable.Repeat(0, 16), ownsEquipment17];
        var spin = Spin();
        // Each call counts a turn, so ToList must run the query exactly once, before the stored
        // count is read. Two rounds show that the count starts over.
        var forced = Enumerable.Range(1, 2 * turns).Where(_ => spin.CheckMustBigPrize()).ToList();
        Assert.Equal([turns, 2 * turns], forced);
        Assert.Equal(0, Prefs.GetInt("bigPrizeAdd"));
    }
}
