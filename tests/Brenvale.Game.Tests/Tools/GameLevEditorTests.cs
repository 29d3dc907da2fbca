/*
 * Tests the training level editor: browsing, its update, add, insert and delete modes, and saving.
 * A mode is entered with a `Goto` method and ended with `CommitData` or `CanleOperator`; a refused
 * commit leaves the mode open. `curLev` and the level box count from 1, while ids and `Levels`
 * indexes count from 0. The tests tell levels apart by arrow count, since `Rig` gives level n
 * exactly n arrows.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Tools;

[Collection(GameState.Name)]
public class GameLevEditorTests
{
    /// <summary>
    /// One training row with three goals, so that tests can see whether a commit keeps their
    /// number. The first goal has condition 4 and pass value 12, and the chest defaults to -1,
    /// meaning none.
    /// </summary>
    static string Level(int id, int arrows, int chest = -1) =>
        "{'id':"
        + id
        + ",'reward':10,'awardType':1,'arrowCount':"
        + arrows
        + ",'distBridle':10,'bridleMoveType':0,'scene':2,'chestid':"
        + chest
        + ",'gameTargetList':[{'type':0,'condData':4,'passData':12,'isNecessary':true},"
        + "{'type':3,'condData':0,'passData':1,'isNecessary':false},{'type':13,'condData':0,'passData':0,'isNecessary':false}]}";

    /// <summary>
    /// Row i gets id i and i + 1 arrows: `Rig(3)` holds ids 0 to 2 with 1, 2 and 3 arrows. An arrow
    /// count of 4 on screen therefore means that level 4 is shown.
    /// </summary>
    static EditorRig<GameLevEditor, GameLevData> Rig(int levels)
    {
        var folder = new ConfFolder().Table(
            "TrainLevData",
            "{'umengID':'training_','trainLevData':["
                + string.Join(",", Enumerable.Range(0, levels).Select(i => Level(i, i + 1)))
                + "]}"
        );
        return new EditorRig<GameLevEditor, GameLevData>(folder, LevelEditorScenes.BuildTraining);
    }

    static int[] Ids(GameLevEditor e) => e.Levels.Select(l => l.id).ToArray();

    static int[] Arrows(GameLevEditor e) => e.Levels.Select(l => l.arrowCount).ToArray();

    [Fact]
    public void Browsing_shows_the_range_and_the_ends_hide_their_button()
    {
        using var rig = Rig(10);
        var e = rig.Editor;
        var bar = e.palLevSelect!;
        Assert.Equal(GameEditStatus.read, e.editStatus);
        Assert.Equal("查询...", rig.Status);
        Assert.Equal(
            "1-10",
            rig.Child(bar, "txtLevMax").GetComponent<Brenvale.Engine.Ui.Text>()!.Value
        );
        Assert.False(rig.Child(bar, "btnPre").ActiveSelf);
        Assert.True(rig.Child(bar, "btnNext").ActiveSelf);
        Assert.Equal("1", rig.Input(e.palBaseInfo!, "inputArrowCount").Value);
        Assert.True(e.palReadProtect!.SceneObject.ActiveSelf);

        // Typing alone moves nothing; `SelectLevByIndex` reads the box and goes to that level.
        rig.Type(bar, "inputLevel", "10");
        e.SelectLevByIndex();
        Assert.Equal(10, e.curLev);
        Assert.False(rig.Child(bar, "btnNext").ActiveSelf);
        Assert.True(rig.Child(bar, "btnPre").ActiveSelf);
        Assert.Equal("10", rig.Input(e.palBaseInfo!, "inputArrowCount").Value);

        // Zero, a number past the end, a negative one, a word and empty text are refused alike:
        // level 10 stays and the box is set back to "10".
        foreach (var typed in new[] { "0", "11", "-3", "abc", "" })
        {
            rig.Type(bar, "inputLevel", typed);
            e.SelectLevByIndex();
            Assert.Equal(10, e.curLev);
            Assert.Equal("10", rig.Input(bar, "inputLevel").Value);
        }
    }

    [Fact]
    public void Add_insert_and_delete_keep_ids_consecutive()
    {
        using var rig = Rig(10);
        var e = rig.Editor;

        e.GotoAdd();
        Assert.Equal("添加...", rig.Status);
        Assert.True(e.palWriteProtect!.SceneObject.ActiveSelf);
        Assert.False(e.palReadProtect!.SceneObject.ActiveSelf);
        // The box already shows the number the new level will get, one past the ten there are.
        Assert.Equal("11", rig.Input(e.palLevSelect!, "inputLevel").Value);
        e.CommitData();
        Assert.Equal(11, e.curLev);
        Assert.Equal(10, e.Levels[10].id);
        // A new level has as many goals as the one shown, but their conditions start at 0, not at
        // 4, and its chest is stored as 0, not as -1.
        Assert.Equal(3, e.Levels[10].gameTargetList.Count);
        Assert.All(e.Levels[10].gameTargetList, g => Assert.Equal(0, g.condData));
        Assert.Equal(0, e.Levels[10].chestid);

        rig.Type(e.palLevSelect!, "inputLevel", "4");
        e.SelectLevByIndex();
        e.GotoInsert();
        rig.Type(e.palBaseInfo!, "inputArrowCount", "99");
        // An insert puts the new level in front of the one shown. The 99-arrow level takes index
        // 3, the old fourth level with its 4 arrows moves to index 4, and the ids are renumbered 0
        // to 11.
        e.CommitData();
        Assert.Equal(4, e.curLev);
        Assert.Equal(Enumerable.Range(0, 12), Ids(e));
        Assert.Equal(99, e.Levels[3].arrowCount);
        Assert.Equal(4, e.Levels[4].arrowCount);

        // The inserted level is still the current one, so this delete undoes the insert and level
        // 4 has 4 arrows again.
        e.GotoDelete();
        e.CommitData();
        Assert.Equal(Enumerable.Range(0, 11), Ids(e));
        Assert.Equal(4, e.Levels[3].arrowCount);
        Assert.Equal("4", rig.Input(e.palBaseInfo!, "inputArrowCount").Value);
    }

    [Fact]
    public void Deleting_the_last_level_shows_the_new_last_and_the_only_level_stays()
    {
        using var rig = Rig(2);
        var e = rig.Editor;
        // Moves to level 2, the last, so that its deletion leaves `curLev` past the end unless it
        // is pulled back to 1.
        e.SelectNextLev();
        e.GotoDelete();
        e.CommitData();
        Assert.Single(e.Levels);
        Assert.Equal(1, e.curLev);
        Assert.Equal("1", rig.Input(e.palBaseInfo!, "inputArrowCount").Value);

        // Deleting the only level is refused: the record stays, the editor remains in delete mode
        // and the status line gives the reason.
        e.GotoDelete();
        e.CommitData();
        Assert.Single(e.Levels);
        Assert.Equal(GameEditStatus.delete, e.editStatus);
        Assert.Equal(LevelEditorBase<GameLevData>.CaptionOnlyLevel, rig.Status);
    }

    /// <summary>
    /// The cases are a word, a comma used as decimal mark, a fraction and empty text. The distance
    /// box takes whole numbers only, although the record holds the distance as a float.
    /// </summary>
    [Theory]
    [InlineData("inputArrowCount", "abc")]
    [InlineData("inputTimeLimit", "1,5")]
    [InlineData("inputDist", "30.5")]
    [InlineData("inputAward", "")]
    public void Text_that_is_no_number_changes_nothing(string control, string typed)
    {
        using var rig = Rig(3);
        var e = rig.Editor;
        var panel =
            control == "inputAward" ? e.palAward!
            : control == "inputDist" ? e.palTarget!
            : e.palBaseInfo!;
        // The serialised table serves as a snapshot, so a change to any written field of any level
        // would show at the end.
        var before = LevelTableJson.Serialize(e.gameLevEditData!);
        foreach (var go in new Action[] { e.GotoUpdate, e.GotoAdd, e.GotoInsert })
        {
            go();
            // A valid 7 goes in before the bad text. If a commit wrote values one by one and
            // stopped at the bad one, the 7 would be left in the table and the snapshot would
            // differ.
            rig.Type(e.palBaseInfo!, "inputArrowCount", "7");
            rig.Type(panel, control, typed);
            e.CommitData();
            Assert.Equal(LevelEditorBase<GameLevData>.CaptionBadNumber, rig.Status);
            Assert.Equal(1, e.curLev);
            // The refused commit leaves its mode open, so it is cancelled before the next mode is
            // tried.
            e.CanleOperator();
        }
        Assert.Equal(before, LevelTableJson.Serialize(e.gameLevEditData!));
        Assert.Equal("1", rig.Input(e.palBaseInfo!, "inputArrowCount").Value);
    }

    [Fact]
    public void An_update_writes_the_controls_and_keeps_the_goal_count_and_conditions()
    {
        using var rig = Rig(3);
        var e = rig.Editor;
        e.GotoUpdate();
        rig.Type(e.palBaseInfo!, "inputArrowCount", "8");
        rig.Type(e.palTarget!, "inputDist", "30");
        // Option 3 stands for chest 9, as the option list lies six below the chest ids.
        rig.Drop(e.palAward!, "drdChest").Value = 3;
        var goal1 = rig.Child(e.palPassCond!, "palGameTarget1");
        rig.Type(goal1.Transform, "inputTargetVale", "20");
        e.CommitData();
        var lev = e.Levels[0];
        Assert.Equal((8, 30f, 9), (lev.arrowCount, lev.distBridle, lev.chestid));
        Assert.Equal(3, lev.gameTargetList.Count);
        // The goal's box sets the pass value, from 12 to 20; the condition of 4 is not typed here
        // and must be kept.
        Assert.Equal((20, 4), (lev.gameTargetList[0].passData, lev.gameTargetList[0].condData));
        Assert.Equal(3, rig.Drop(e.palAward!, "drdChest").Value);
    }

    /// <summary>
    /// Columns are the chest in the table, the option shown and the chest stored after an update.
    /// Chest 9 shows as option 3, 21 as 15 and 40 as 34, each six lower. Both -1 and 0 show as
    /// option 0, which stores 0, so an update turns -1 into 0.
    /// </summary>
    [Theory]
    [InlineData(9, 3, 9)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(21, 15, 21)]
    // Beyond the listed training chests the option list grows, so an unrelated update keeps the chest.
    [InlineData(40, 34, 40)]
    public void A_chest_shows_as_its_option_and_an_update_stores_it_back(
        int chest,
        int option,
        int stored
    )
    {
        var folder = new ConfFolder().Table(
            "TrainLevData",
            "{'trainLevData':[" + Level(0, 3, chest) + "]}"
        );
        using var rig = new EditorRig<GameLevEditor, GameLevData>(
            folder,
            LevelEditorScenes.BuildTraining
        );
        var e = rig.Editor;
        Assert.Equal(option, rig.Drop(e.palAward!, "drdChest").Value);
        e.GotoUpdate();
        // The arrow count goes from 3 to 4 to prove that the commit went through; the chest
        // control is left alone.
        rig.Type(e.palBaseInfo!, "inputArrowCount", "4");
        e.CommitData();
        Assert.Equal((4, stored), (e.Levels[0].arrowCount, e.Levels[0].chestid));
    }

    [Fact]
    public void Cancel_after_changing_controls_shows_the_stored_values()
    {
        using var rig = Rig(3);
        var e = rig.Editor;
        e.GotoUpdate();
        rig.Type(e.palBaseInfo!, "inputArrowCount", "42");
        e.CanleOperator();
        // Level 1 has one arrow, so both the box and the record must read 1 after the cancel, not
        // 42.
        Assert.Equal(GameEditStatus.read, e.editStatus);
        Assert.Equal("1", rig.Input(e.palBaseInfo!, "inputArrowCount").Value);
        Assert.Equal(1, e.Levels[0].arrowCount);
    }

    [Fact]
    public void Saving_twice_keeps_the_prompt_until_two_seconds_after_the_second()
    {
        using var rig = Rig(2);
        var e = rig.Editor;
        var prom = rig.Child(e.btnSaveToFile!, "btmProm");
        e.SaveToFile();
        // The saves come at 0 s and 1.5 s. At 3 s the first save's two seconds are long over, yet
        // the prompt must still show; at 3.7 s, past the second's end at 3.5 s, it must be gone. A
        // timer left running from the first save would hide it too early.
        rig.Host.Seconds(1.5f);
        e.SaveToFile();
        rig.Host.Seconds(1.5f);
        Assert.True(prom.ActiveSelf);
        rig.Host.Seconds(0.7f);
        Assert.False(prom.ActiveSelf);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_shows_the_error()
    {
        using var rig = Rig(2);
        var e = rig.Editor;
        var path = ShippedTables.PathOf(rig.Folder, "TrainLevData");
        var old = File.ReadAllText(path);
        // A directory under the temporary file's name makes the save fail before the old table is
        // replaced.
        Directory.CreateDirectory(path + ".tmp");
        e.GotoUpdate();
        rig.Type(e.palBaseInfo!, "inputArrowCount", "9");
        e.CommitData();
        // The failure ends up in the status line and not as an exception, and the prompt for a
        // finished save stays hidden.
        e.SaveToFile();
        Assert.Equal(old, File.ReadAllText(path));
        Assert.StartsWith(LevelEditorBase<GameLevData>.CaptionSaveFailed, rig.Status);
        Assert.False(rig.Child(e.btnSaveToFile!, "btmProm").ActiveSelf);
    }

    [Fact]
    public void A_saved_edit_is_what_the_game_reads()
    {
        using var rig = Rig(2);
        var e = rig.Editor;
        e.GotoUpdate();
        rig.Type(e.palBaseInfo!, "inputArrowCount", "6");
        e.CommitData();
        e.SaveToFile();
        var bytes = File.ReadAllBytes(ShippedTables.PathOf(rig.Folder, "TrainLevData"));
        // 0xEF would be the first byte of a UTF-8 byte order mark; the file has to begin with the
        // JSON itself.
        Assert.NotEqual(0xEF, bytes[0]);
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.StartsWith(
            "{\"umengID\":\"training_\",\"trainLevData\":[{\"id\":0,\"gameTargetList\":[{\"type\":0,",
            text
        );
        // The table is written compactly, with no line breaks or spaces.
        Assert.DoesNotContain("\n", text);
        Assert.DoesNotContain(" ", text);
        // Reads the file back through the game's own parser: the edited level has 6 arrows, the
        // other keeps its 2, and the names come from the prefix and the id plus one.
        var read = JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");
        Assert.Equal([6, 2], read.Select(l => l.arrowCount));
        Assert.Equal(["training_1", "training_2"], read.Select(l => l.umengID));
    }
}
