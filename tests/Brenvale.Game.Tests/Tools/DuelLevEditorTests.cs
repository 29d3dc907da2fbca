/*
 * Checks the editors for classic, round, rush and mission levels against tables of a single row.
 * Each test writes its table with `Folder`, opens the scene through `EditorRig`, enters a mode
 * with `GotoUpdate` or `GotoAdd`, sets controls and calls `CommitData`. A commit changes only the
 * records in `Levels`; the file follows at `SaveToFile`, which is why some tests go on to compare
 * its text.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Tools;

[Collection(GameState.Name)]
public class DuelLevEditorTests
{
    /// <summary>
    /// Wraps the rows in a table whose `umengID` is a prefix for the level names. For example, the
    /// key `rushLevData` with the prefix `rushlev_` gives
    /// `{'umengID':'rushlev_','rushLevData':[...]}`, and the row with id 0 is then named
    /// `rushlev_1`.
    /// </summary>
    static ConfFolder Folder(string table, string key, string prefix, string rows) =>
        new ConfFolder().Table(table, "{'umengID':'" + prefix + "','" + key + "':[" + rows + "]}");

    [Fact]
    public void A_classic_layout_is_its_own_option_and_a_new_level_takes_the_difficulty()
    {
        using var rig = new EditorRig<ClassicLevEditor, ClassicLevData>(
            Folder(
                "ClassicLevData",
                "classicLevData",
                "classiclev_",
                "{'id':0,'bridleMoveType':19,'bridleMoveCycle':0.5,'scene':3,'stage':2}"
            ),
            LevelEditorScenes.BuildClassic
        );
        var e = rig.Editor;
        // The option's index is the stored number itself, 19 here, so picking option 20 below
        // stores target type 20.
        Assert.Equal(19, rig.Drop(e.palTarget!, "drdType").Value);
        Assert.Equal(2, rig.Drop(e.palBaseInfo!, "drdStage").Value);
        e.GotoUpdate();
        rig.Drop(e.palTarget!, "drdType").Value = 20;
        e.CommitData();
        Assert.Equal((TargetType)20, e.Levels[0].bridleMoveType);
        // Scene, stage and cycle were not touched, so the update must carry them through
        // unchanged.
        Assert.Equal(
            (3, 2, 0.5f),
            (e.Levels[0].scene, e.Levels[0].stage, e.Levels[0].bridleMoveCycle)
        );

        e.GotoAdd();
        rig.Drop(e.palTarget!, "drdDiff").Value = 1;
        e.CommitData();
        // Ids count from 0, so the level added after id 0 gets id 1.
        Assert.Equal((1, 1), (e.Levels[1].id, e.Levels[1].isDifficult));
    }

    [Fact]
    public void A_round_level_keeps_its_difficulty_degree_and_a_new_one_is_written_without_a_name()
    {
        using var rig = new EditorRig<RoundLevEditor, RoundLevData>(
            Folder(
                "RoundLevData",
                "roundLevData",
                "roundlev_",
                "{'id':0,'degreeOfDifficulty':0.5,'distBridle':12,'bridleMoveType':46,'bridleMoveCycle':1,'scene':2,'stage':0}"
            ),
            LevelEditorScenes.BuildRound
        );
        var e = rig.Editor;
        e.GotoUpdate();
        rig.Type(e.palTarget!, "inputDist", "15");
        e.CommitData();
        // Only the distance was typed; the degree of 0.5 has to survive the commit.
        Assert.Equal((15f, 0.5f), (e.Levels[0].distBridle, e.Levels[0].degreeOfDifficulty));

        e.GotoAdd();
        // Text that is no number makes the commit add nothing, yet the add stays pending: the next
        // commit succeeds without another `GotoAdd`.
        rig.Type(e.palTarget!, "inputDist", "x");
        e.CommitData();
        Assert.Single(e.Levels);
        rig.Type(e.palTarget!, "inputDist", "16");
        e.CommitData();
        e.SaveToFile();
        var text = File.ReadAllText(ShippedTables.PathOf(rig.Folder, "RoundLevData"));
        // The new record takes target type 46 and scene 2 as the first level has them, but its
        // degree is 0, not 0.5, and its name is empty.
        Assert.EndsWith(
            "{\"id\":1,\"minWind\":0,\"maxWind\":0,\"distBridle\":16,\"bridleMoveType\":46,\"bridleMoveCycle\":1,\"degreeOfDifficulty\":0,\"scene\":2,\"stage\":0,\"umengID\":\"\"}]}",
            text
        );
        // The empty name is filled in on reading, from the prefix and the id plus one: id 1
        // becomes `roundlev_2`.
        Assert.Equal("roundlev_2", JsonUtil.ParseRoundLevDatas()[1].umengID);
    }

    [Fact]
    public void A_rush_level_on_the_first_stage_option_belongs_to_no_stage()
    {
        using var rig = new EditorRig<RushLevEditor, RushLevData>(
            Folder(
                "RushLevData",
                "rushLevData",
                "rushlev_",
                "{'id':0,'distBridle':14,'bridleMoveType':0,'scene':2,'stage':1,'isDifficult':0}"
            ),
            LevelEditorScenes.BuildRush
        );
        var e = rig.Editor;
        e.GotoUpdate();
        rig.Drop(e.palBaseInfo!, "drdStage").Value = 0;
        rig.Drop(e.palTarget!, "drdDiff").Value = 1;
        e.CommitData();
        Assert.Equal((0, 1), (e.Levels[0].stage, e.Levels[0].isDifficult));
        // The fields the Battle's levels share come first, in their order, and the Rush's own after them.
        e.SaveToFile();
        // The row had neither a name nor a cycle. Loading supplied `rushlev_1` and 1, and saving
        // writes both out.
        Assert.EndsWith(
            "[{\"id\":0,\"minWind\":0,\"maxWind\":0,\"distBridle\":14,\"bridleMoveType\":0,\"bridleMoveCycle\":1,\"degreeOfDifficulty\":0,\"scene\":2,\"stage\":0,\"umengID\":\"rushlev_1\",\"isDifficult\":1}]}",
            File.ReadAllText(ShippedTables.PathOf(rig.Folder, "RushLevData"))
        );
    }

    [Fact]
    public void A_mission_stores_the_goals_whose_type_is_set_all_necessary()
    {
        using var rig = new EditorRig<ChallengeLevEditor, GameLevData>(
            Folder(
                "MissionsData",
                "challengeLevData",
                "challege_",
                "{'id':0,'reward':40,'awardType':4,'awardId':7,'arrowCount':5,'difficult':1,'exp':5,'chestid':9,'isOverAdvance':false,'gameTargetList':[{'type':2,'condData':8,'passData':3,'isNecessary':false}]}"
            ),
            LevelEditorScenes.BuildMission
        );
        var e = rig.Editor;
        // The table has one goal, so the third slot is empty: its type reads `None` and its value
        // 0.
        var goal3 = rig.Child(e.palPassCond!, "palGameTarget3").Transform;
        Assert.Equal((int)GameTargetType.None, rig.Drop(goal3, "drdType").Value);
        Assert.Equal("0", rig.Input(goal3, "inputTargetVale").Value);
        Assert.Equal("7", rig.Input(e.palAward!, "inputAwardId").Value);

        // Committing without touching a control still changes the record: the goal becomes
        // necessary, `isOverAdvance` turns true and `difficult` drops from 1 to 0, while
        // experience, chest and award id stay. Slots of type `None` are not stored, so the list
        // keeps a single goal.
        e.GotoUpdate();
        e.CommitData();
        var lev = e.Levels[0];
        Assert.Single(lev.gameTargetList);
        Assert.Equal(
            (GameTargetType.MoreTanRings, 8, 3, true),
            (
                lev.gameTargetList[0].type,
                lev.gameTargetList[0].condData,
                lev.gameTargetList[0].passData,
                lev.gameTargetList[0].isNecessary
            )
        );
        Assert.Equal(
            (true, 0, 5, 9, 7),
            (lev.isOverAdvance, lev.difficult, lev.exp, lev.chestid, lev.awardId)
        );

        e.GotoUpdate();
        // The second slot stays `None`, so the goal from the third slot is stored right behind the
        // first, with no gap.
        rig.Drop(goal3, "drdType").Value = (int)GameTargetType.HitBullEye;
        rig.Type(goal3, "inputTargetVale", "2");
        e.CommitData();
        Assert.Equal(
            [GameTargetType.MoreTanRings, GameTargetType.HitBullEye],
            e.Levels[0].gameTargetList.Select(g => g.type)
        );
        Assert.All(e.Levels[0].gameTargetList, g => Assert.True(g.isNecessary));
    }
}
