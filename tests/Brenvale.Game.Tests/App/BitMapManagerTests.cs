/*
 * Checks that BitMapManager packs flags 32 to an int, that SetBitmap also saves the change, and
 * that loading with another size resizes the saved list. Each test loads into an empty array by
 * ref and passes the same Prefs key to every call, since a later load starts from what was saved
 * under that key.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class BitMapManagerTests
{
    public BitMapManagerTests() => GameState.Fresh();

    [Fact]
    public void A_grown_list_keeps_its_bits_and_a_shrunk_one_drops_the_words_past_its_end()
    {
        int[] bits = [];
        BitMapManager.LoadLoacalBitmap(40, ref bits, "mapsetMission");
        Assert.Equal(2, bits.Length);
        BitMapManager.SetBitmap(bits, 3, true, "mapsetMission");
        BitMapManager.SetBitmap(bits, 35, true, "mapsetMission");
        BitMapManager.SetBitmap(bits, 36, true, "mapsetMission");
        BitMapManager.SetBitmap(bits, 36, false, "mapsetMission");

        int[] grown = [];
        BitMapManager.LoadLoacalBitmap(70, ref grown, "mapsetMission");
        Assert.Equal(3, grown.Length);
        Assert.True(BitMapManager.GetBitmap(grown, 3));
        Assert.True(BitMapManager.GetBitmap(grown, 35));
        Assert.False(BitMapManager.GetBitmap(grown, 36));
        Assert.Equal(2, BitMapManager.GetCompleteCount(grown));

        // With 31 bits only word 0 is left: bit 3 survives, while bit 35 sat in word 1 and goes
        // with it. The saved array shrinks too.
        int[] shrunk = [];
        BitMapManager.LoadLoacalBitmap(31, ref shrunk, "mapsetMission");
        Assert.Single(shrunk);
        Assert.Equal(1, BitMapManager.GetCompleteCount(shrunk));
        Assert.Single(Prefs.GetIntArray("mapsetMission")!);
    }

    [Fact]
    public void The_top_bit_of_a_word_counts_like_any_other()
    {
        int[] bits = [];
        BitMapManager.LoadLoacalBitmap(64, ref bits, "DailyCompleteBitmap");
        // Bits 31 and 63 are the sign bits of their ints, so both words turn negative and counting
        // must not rely on positive values.
        BitMapManager.SetBitmap(bits, 31, true, "DailyCompleteBitmap");
        BitMapManager.SetBitmap(bits, 63, true, "DailyCompleteBitmap");
        Assert.True(BitMapManager.GetBitmap(bits, 31));
        Assert.Equal(2, BitMapManager.GetCompleteCount(bits));
        Assert.Equal(bits, Prefs.GetIntArray("DailyCompleteBitmap"));
    }
}
