/*
 * Checks how JsonUtil reads level tables: training, missions, challenges and olympics. The parse
 * methods used here take a table path and a root key, so one Levels text serves several tests,
 * once with its root key renamed. What a field yields can depend on whether its key is present, on
 * another field such as bridleMoveType, and on which parse method reads it. The last tests
 * separate a missing root key, which gives an empty list, from a missing or malformed table, which
 * throws ConfTableException.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class JsonUtilLevelTests
{
    /// <summary>
    /// The spelling of the count key matters: the parser reads 'bridleCout'. Level 0 uses
    /// 'bridleCount' instead, so its 3 is ignored and the count falls back to 1, while level 1's 3
    /// is read.
    /// </summary>
    const string Levels = """
        {'umengID': 'training_', 'trainLevData': [
          {'id': 0, 'bridleMoveType': 0, 'bridleMoveRange': 5, 'bridleMoveCycle': 4, 'bridleCount': 3, 'awardId': 7,
           'gameTargetList': [{'condData': '5', 'passData': 2}, {'type': 3, 'isNecessary': 0}]},
          {'id': '1', 'bridleMoveType': 1, 'bridleMoveRange': 2.5, 'bridleCout': 3, 'awardType': 4, 'scene': 6,
           'cutDownTime': '30', 'isOverAdvance': 'false', 'chestid': 2, 'exp': 9},
          {'id': 2, 'bridleMoveType': 2, 'bridleCout': 2, 'bridleDistAdd': 4.5, 'bridleDistLife': 0, 'awardId': 3}
        ]}
        """;

    [Fact]
    public void Training_levels_follow_the_presence_rules_and_still_layouts()
    {
        using var conf = new ConfFolder().Table("TrainLevData", Levels);
        var l = JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");

        Assert.Equal(3, l.Count);
        // Move type 0 is a still layout: the table's range 5 and cycle 4 are overridden by 0 and
        // 1. Type 2 ends with the same pair below, whereas type 1 keeps its range of 2.5.
        Assert.Equal((0f, 1f), (l[0].bridleMoveRange, l[0].bridleMoveCycle));
        Assert.Equal((1, 0f, 0), (l[0].bridleCount, l[0].bridleDistAdd, l[0].bridleDistLife));
        // The table gives awardId 7, but this parse method reports -1 for level 0;
        // parseChallengeLevDatas returns the 7 from the same data.
        Assert.Equal(-1, l[0].awardId);
        Assert.Equal(
            (1, 1, -1, -1f, 0),
            (l[0].awardType, l[0].scene, l[0].chestid, l[0].cutDownTime, l[0].exp)
        );
        // The analytics id is the root prefix followed by id + 1, so id 0 gives training_1 and the
        // quoted id '1' gives training_2.
        Assert.Equal("training_1", l[0].umengID);
        Assert.Equal(
            (GameTargetType.RequireSocre, 5, 2, false),
            (
                l[0].gameTargetList[0].type,
                l[0].gameTargetList[0].condData,
                l[0].gameTargetList[0].passData,
                l[0].gameTargetList[0].isNecessary
            )
        );
        // Presence decides here, not the value: isNecessary is 0 in the table yet reads as true,
        // and the first target, which lacks the key, reads as false.
        Assert.True(l[0].gameTargetList[1].isNecessary);

        Assert.Equal((2.5f, 0f), (l[1].bridleMoveRange, l[1].bridleMoveCycle));
        // With more than one bridle, absent distance keys default to 10 and 1; a single bridle has
        // 0 and 0. Level 2 gives both keys, so its 4.5 and 0 are kept, which shows that an
        // explicit 0 is not replaced by the default.
        Assert.Equal((3, 10f, 1), (l[1].bridleCount, l[1].bridleDistAdd, l[1].bridleDistLife));
        Assert.Equal(
            (4, 6, 30f, false, 2, 9),
            (
                l[1].awardType,
                l[1].scene,
                l[1].cutDownTime,
                l[1].isOverAdvance,
                l[1].chestid,
                l[1].exp
            )
        );
        Assert.Equal("training_2", l[1].umengID);
        Assert.Empty(l[1].gameTargetList);

        Assert.Equal(
            (0f, 1f, 2, 4.5f, 0),
            (
                l[2].bridleMoveRange,
                l[2].bridleMoveCycle,
                l[2].bridleCount,
                l[2].bridleDistAdd,
                l[2].bridleDistLife
            )
        );
    }

    [Fact]
    public void Missions_read_the_reward_item_and_challenges_default_to_scene_two()
    {
        using var conf = new ConfFolder()
            .Table("MissionsData", Levels.Replace("trainLevData", "challengeLevData"))
            .Table(
                "ChallengeData",
                """
                {'umengID': 'ch_', 'challengeDatas': [{'id': 4, 'bridleMoveType': 3, 'bridleMoveCycle': 2, 'gameTargetList': [{}]}]}
                """
            );
        var missions = JsonUtil.parseChallengeLevDatas("Conf/MissionsData", "challengeLevData");
        Assert.Equal([7, -1, 3], missions.Select(m => m.awardId));

        var ch = Assert.Single(
            JsonUtil.parseChallengeDatas("Conf/ChallengeData", "challengeDatas")
        );
        // The scene defaults to 2 here and id 4 gives ch_5. Move type 3 keeps its cycle of 2, and
        // the list holding one empty target ends up with no targets.
        Assert.Equal(
            (2, "ch_5", 2f, 0),
            (ch.scene, ch.umengID, ch.bridleMoveCycle, ch.gameTargetList.Count)
        );
        Assert.Equal(
            (1, -1, -1f, 1, -1),
            (ch.awardType, ch.awardId, ch.cutDownTime, ch.bridleCount, ch.chestid)
        );

        var olympic = Assert.Single(
            JsonUtil.parseOlympicsDatas("Conf/ChallengeData", "challengeDatas")
        );
        // The same table read as olympics defaults to scene 1 and leaves umengID null, even though
        // the root has a prefix.
        Assert.Equal((1, null), (olympic.scene, olympic.umengID));
    }

    [Fact]
    public void Every_call_builds_fresh_records_and_a_missing_root_key_gives_none()
    {
        using var conf = new ConfFolder().Table("TrainLevData", Levels);
        var a = JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");
        var b = JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData");
        // Callers may change the records they get: neither the list nor its elements are shared
        // between calls.
        Assert.NotSame(a, b);
        Assert.NotSame(a[0], b[0]);
        Assert.Equal(a.Select(x => x.umengID), b.Select(x => x.umengID));
        Assert.Empty(JsonUtil.parseMissionDatas("Conf/TrainLevData", "prizeLevData"));
    }

    [Fact]
    public void A_missing_table_or_one_that_is_not_json_stops_with_its_name_and_place()
    {
        using var conf = new ConfFolder().Table(
            "TrainLevData",
            "{'trainLevData': [\n  {'id': 1,, }]}"
        );
        // No MultiTrophyData table was added to the folder, so the parse throws and names the path
        // it looked for.
        var missing = Assert.Throws<ConfTableException>(() => JsonUtil.parseMultiTrophyDatas());
        Assert.Equal("Conf/MultiTrophyData", missing.Path);
        Assert.Contains("Conf/MultiTrophyData", missing.Message);

        var broken = Assert.Throws<ConfTableException>(() =>
            JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData")
        );
        Assert.Equal(("Conf/TrainLevData", 2, 12), (broken.Path, broken.Line, broken.Column));
        Assert.Contains("line 2, column 12", broken.Message);
    }
}
