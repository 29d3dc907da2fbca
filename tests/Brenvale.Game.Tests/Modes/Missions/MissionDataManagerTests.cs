/*
 * Checks how missions are pooled, stored and synchronised. Completion is a bit set of 32-bit words
 * in mapsetMission, mirrored in Prefs, where mission id n is bit n % 32 of word n / 32; the
 * current pool is saved separately under MissionPool. Missions builds a fresh table before each
 * test, because the manager's state is static. The tests then generate or reload a pool, or pass
 * the bit set to and from its comma-separated text.
 */
namespace Brenvale.Game.Tests.Modes.Missions;

[Collection(GameState.Name)]
public class MissionDataManagerTests
{
    /// <summary>A table of <paramref name="count"/> missions with the first <paramref name="completed"/> done.</summary>
    static void Missions(int count, int completed = 0)
    {
        GameState.Fresh();
        MissionDataManager.missionDatas =
        [
            .. Enumerable.Range(0, count).Select(i => new GameLevData { id = i }),
        ];
        MissionDataManager.mapsetMission = [];
        MissionDataManager.LoadLoacalMapsetMission();
        for (var id = 0; id < completed; id++)
            MissionDataManager.SetBitmapMission(id, true);
        // Runs after the bits are set, so that the unfinished list leaves the completed missions
        // out.
        MissionDataManager.ResetUncompeleteMissions();
    }

    /// <summary>
    /// A pool holds five at most. With 7 of 10 done only 3 remain; with 19 of 119 done plenty
    /// remain, yet the next five still come in order.
    /// </summary>
    [Theory]
    [InlineData(10, 5, new[] { 5, 6, 7, 8, 9 })]
    [InlineData(10, 7, new[] { 7, 8, 9 })]
    [InlineData(10, 10, new int[0])]
    [InlineData(119, 19, new[] { 19, 20, 21, 22, 23 })]
    public void Few_left_or_few_done_give_the_next_missions_in_order(
        int count,
        int done,
        int[] pool
    )
    {
        Missions(count, done);
        Assert.Equal(pool.Length, MissionDataManager.GenerateBitchMission());
        Assert.Equal(pool, MissionDataManager.curMissions);
        Assert.Equal(pool, Prefs.GetIntArray("MissionPool"));
    }

    [Fact]
    public void A_saved_pool_keeps_only_the_missions_of_the_table()
    {
        Missions(10, 2);
        Prefs.SetIntArray("MissionPool", [4, 12, -1, 6]);
        MissionDataManager.ReadLocalMissionsPool();
        // The table holds ids 0 to 9, so 12 and -1 are dropped and 6 moves up to index 1.
        Assert.Equal([4, 6], MissionDataManager.curMissions);
        Assert.Equal(6, MissionDataManager.GetCurMissionData(1).id);
    }

    [Fact]
    public void An_empty_pool_in_mission_mode_has_no_level()
    {
        Missions(10, 10);
        MissionDataManager.GenerateBitchMission();
        GameDataManager.gameMode = GameMode.mission;
        MissionDataManager.curIndex = 0;
        Assert.Null(GameDataManager.GetGameLevData());
        GameLevTargetManager.ResetTargetData();
        Assert.Equal(0, GameLevTargetManager.GetTargetCount());
    }

    /// <summary>
    /// With 20 done the draw covers ids 20 to 69; with 44 done it also ends at 69, leaving 26; with
    /// 194 done only 194 to 199 remain.
    /// </summary>
    [Theory]
    [InlineData(200, 20, 50)]
    [InlineData(200, 44, 26)]
    [InlineData(200, 194, 6)]
    public void Later_pools_draw_five_distinct_missions_from_the_window(
        int count,
        int done,
        int window
    )
    {
        Missions(count, done);
        // The draw is random, so twenty fixed seeds are tried to keep the test repeatable.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            Assert.Equal(5, MissionDataManager.GenerateBitchMission());
            Assert.Equal(5, MissionDataManager.curMissions.Distinct().Count());
            Assert.All(
                MissionDataManager.curMissions,
                id => Assert.InRange(id, done, done + window - 1)
            );
        }
    }

    [Fact]
    public void The_start_up_upload_carries_the_saved_progress()
    {
        Missions(40);
        MissionDataManager.FinishOneMission(33);
        // Mission 33 is bit 1 of the second word, which gives 2; forty missions need two words.
        Assert.Equal("0,2", MissionDataManager.GetNetBitMap());

        // A new run reads the saved words before any mission completes in it.
        MissionDataManager.mapsetMission = [];
        MissionDataManager.netMissionBitmap = "";
        MissionDataManager.LoadLoacalMapsetMission();
        Assert.Equal("0,2", MissionDataManager.GetNetBitMap());
    }

    [Fact]
    public void Bit_31_is_written_as_a_negative_word()
    {
        Missions(40);
        MissionDataManager.FinishOneMission(31);
        // Bit 31 is the sign bit of an int, so that word alone is the lowest int value.
        Assert.Equal("-2147483648,0", MissionDataManager.GetNetBitMap());
        Assert.DoesNotContain(31, MissionDataManager.uncompeleteMissions);
    }

    /// <summary>
    /// Seventy missions need three words: a shorter text is padded with zeros, an unreadable word
    /// becomes 0 and logs one error, and a longer text keeps its extra word.
    /// </summary>
    [Theory]
    [InlineData("5", new[] { 5, 0, 0 }, 0)]
    [InlineData("1,x,3", new[] { 1, 0, 3 }, 1)]
    [InlineData("1,2,3,4", new[] { 1, 2, 3, 4 }, 0)]
    public void The_servers_bit_set_replaces_the_local_one(string net, int[] words, int errors)
    {
        // Forty missions are completed locally first, so a merge instead of a replacement would
        // leave extra bits set.
        Missions(70, 40);
        var logged = new List<string>();
        void Sink(Engine.LogLevel level, string text)
        {
            if (text.StartsWith("SyncBitMap failed"))
                logged.Add(text);
        }
        Log.AddSink(Sink);
        try
        {
            MissionDataManager.SyncBitMap(net);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Assert.Equal(words, MissionDataManager.mapsetMission);
        Assert.Equal(words, Prefs.GetIntArray("mapsetMission"));
        Assert.Equal(errors, logged.Count);
    }
}
