/*
 * Checks that a level editor which opens a shipped table and saves it unedited leaves the game
 * parsing the same data from it. Tables pairs an editor's save with the game's own parser for that
 * table, and the theory runs once per key. Both readings are turned into text, so two separately
 * parsed sets of objects can be compared as strings.
 */
namespace Brenvale.Game.Tests.Tools;

[Collection(GameState.Name)]
public class ShippedTablesRoundTripTests
{
    /// <summary>Per table: open its editor and give its save, and the game's reading of the table as text.</summary>
    static readonly Dictionary<string, (Func<Action> Open, Func<string> Read)> Tables = new()
    {
        ["TrainLevData"] = (
            () => LevelEditorScenes.BuildTraining().SaveToFile,
            () =>
                LevelTableJson.Serialize(
                    JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData")
                )
        ),
        ["MissionsData"] = (
            () => LevelEditorScenes.BuildMission().SaveToFile,
            () =>
                LevelTableJson.Serialize(
                    JsonUtil.parseChallengeLevDatas("Conf/MissionsData", "challengeLevData")
                )
        ),
        ["ClassicLevData"] = (
            () => LevelEditorScenes.BuildClassic().SaveToFile,
            () => LevelTableJson.Serialize(JsonUtil.ParseClassicLevDatas("Conf/ClassicLevData"))
        ),
        ["ClassicOnlineLevData"] = (
            () => LevelEditorScenes.BuildClassicOnline().SaveToFile,
            () => LevelTableJson.Serialize(JsonUtil.ParseClassicOnlineLevDatas())
        ),
        ["RoundLevData"] = (
            () => LevelEditorScenes.BuildRound().SaveToFile,
            () => LevelTableJson.Serialize(JsonUtil.ParseRoundLevDatas())
        ),
        ["RushLevData"] = (
            () => LevelEditorScenes.BuildRush().SaveToFile,
            () => LevelTableJson.Serialize(JsonUtil.ParseRushLevDatas())
        ),
    };

    /// <summary>
    /// The cases come from the keys, so an entry added to Tables is tested with no further change.
    /// </summary>
    public static TheoryData<string> Names => [.. Tables.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Saving_a_shipped_table_without_edits_changes_nothing_the_game_reads(string table)
    {
        using var folder = ShippedTables.Copy();
        var (open, read) = Tables[table];
        // Taken before the save rewrites the table; read later, it would only compare the saved
        // file with itself.
        var before = read();
        using (var host = new HeadlessHost())
        {
            var save = open();
            host.Frame();
            save();
        }
        var written = File.ReadAllText(ShippedTables.PathOf(folder, table));
        // The saved table must stay on one line. Beyond that its text may differ from the shipped
        // one, since only the parsed data is compared.
        Assert.DoesNotContain("\n", written);
        Assert.Equal(before, read());
    }
}
