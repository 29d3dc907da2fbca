/*
 * Checks the remaining JsonUtil tables: duels and their AI opponents, shop and rewards, special
 * targets, heads, course and texts. Each test fills one ConfFolder with minimal rows, often just
 * an id, so that most of the asserted values are defaults or are derived from other fields.
 * Similar tables differ in their defaults, array padding and id numbering, and the tests hold
 * those differences in place. The last test needs no tables: it writes saved chest slots and
 * league members with ToJson and parses them back.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class JsonUtilTableTests
{
    [Fact]
    public void Duel_tables_keep_their_own_defaults_and_analytics_ids()
    {
        using var conf = new ConfFolder()
            .Table(
                "ClassicSoloData",
                "{'umengID': 'cls_', 'classicSoloDatas': [{'id': 3, 'roundDatas': [{'arrowCount': 3}]}]}"
            )
            .Table("ClassicOnlieData", "{'classicOnlineDatas': [{'id': 2}]}")
            .Table("RushData", "{'umengID': 'rs_', 'RushDataDatas': [{'id': 3}]}")
            .Table(
                "RushLevData",
                "{'umengID': 'rl_', 'rushLevData': [{'id': 3, 'bridleMoveType': 5}]}"
            )
            .Table(
                "ClassicLevData",
                "{'classicLevData': [{'id': 1, 'bridleMoveType': 2, 'bridleMoveCycle': 4}]}"
            )
            .Table(
                "RoundModeData",
                "{'RoundDatas': [{'id': 1, 'useSkill': 1, 'mapPath': 'map'}, {'id': 2}]}"
            )
            .Table(
                "RoundAiMatch",
                "{'RoundAiMatchData': [{'id': 1, 'winStreak': 2, 'levData': [{'level': 4, 'maxScore': '9'}]}]}"
            )
            .Table(
                "ClassicAiMatchA",
                "{'ClassicAiMatchData': [{'id': 1, 'levData': [{'level': 2, 'minShootInterval': 1, 'maxShootInterval': 2}]}]}"
            )
            .Table(
                "RushAiMatch",
                "{'RushAiMatchData': [{'id': 1, 'maxSocre': 8, 'minShootInterval': 1}]}"
            );

        var classic = Assert.Single(JsonUtil.parseClassicSoloDatas());
        // Solo classic defaults to stage 2, while the online and rush tables below default to
        // stage 1. The analytics id uses the id unchanged, so id 3 gives cls_3.
        Assert.Equal(
            (2, 1, "cls_3", 0f, 3),
            (
                classic.stage,
                classic.self,
                classic.umengID,
                classic.roundDatas[0].diffcult,
                classic.roundDatas[0].arrowCount
            )
        );
        Assert.Equal(1, Assert.Single(JsonUtil.parseClassicOnlineDatas()).stage);
        var rush = Assert.Single(JsonUtil.parseRushSoloDatas());
        Assert.Equal((1, 0, 0f, "rs_3"), (rush.stage, rush.scene, rush.totalTime, rush.umengID));
        // Rush levels number from id + 1, so id 3 gives rl_4, whereas the rush solo row with the
        // same id gives rs_3.
        Assert.Equal("rl_4", Assert.Single(JsonUtil.ParseRushLevDatas()).umengID);
        // Move type 2 fixes the cycle at 1, so the 4 in the table is ignored, as it is for the
        // still layouts of the level tables.
        Assert.Equal(
            1f,
            Assert.Single(JsonUtil.ParseClassicLevDatas("Conf/ClassicLevData")).bridleMoveCycle
        );
        var arenas = JsonUtil.parseRoundDatas();
        Assert.Equal(
            (1, 0, 5, "map"),
            (arenas[0].useSkill, arenas[1].useSkill, arenas[1].roundCount, arenas[0].mapPath)
        );
        var round = Assert.Single(JsonUtil.ParseRoundAiMatchADatas());
        // An absent loseStreak becomes -1, which keeps it distinct from a streak of 0. The match
        // entry takes its id from the 'level' key.
        Assert.Equal(
            (-1, 2, 4, 9),
            (round.loseStreak, round.winStreak, round.matchData[0].id, round.matchData[0].maxScore)
        );
        var ai = Assert.Single(Assert.Single(JsonUtil.ParseClassicAiMatchADatas()).matchData);
        // The classic table's shoot intervals 1 and 2 come back as 10 and 12, and the absent
        // normPlayProb becomes 0.6. The rush table below returns its interval of 1 unchanged and
        // leaves the absent maximum at 0.
        Assert.Equal(
            (2, 10f, 12f, 0.6f),
            (ai.id, ai.minShootInterval, ai.maxShootInterval, ai.normPlayProb)
        );
        var old = Assert.Single(JsonUtil.ParseRushAiMatchDatas());
        // The rush table's score key is spelled 'maxSocre'; the 8 arrives only through that
        // spelling.
        Assert.Equal((8f, 1f, 0f), (old.maxScore, old.minShootInterval, old.maxShootInterval));
    }

    [Fact]
    public void Economy_tables_follow_their_presence_rules()
    {
        using var conf = new ConfFolder()
            .Table(
                "IapDataConf",
                """
                {'IapDatas': [{'id': 1, 'dimond': 50}, {'id': 2, 'useIap': 0, 'dimond': 50}, {'id': 3, 'useIap': 1, 'dimond': 50, 'type': 5,
                  'iapContents': [{'awType': 4, 'count': 2}]}]}
                """
            )
            .Table(
                "GiftData",
                """
                {'GiftDatas': [
                  {'id': 1, 'type': 0, 'levData': [{'awtype': [1, 2, 3], 'award': [10, 20]}]}, {'id': 2, 'type': 1, 'awardDatas': [{'awtype': [1, 2], 'award': [5, 6], 'awardId': [9]}]},
                  {'id': 3, 'type': 2}, {'id': 4, 'type': 3}, {'id': 5, 'type': 5}]}
                """
            )
            .Table(
                "DailyTask",
                "{'DailyDatas': [{'id': 1, 'hasChest': true, 'awtype': [1, 2, 3], 'award': [10, 20]}, {'id': 2, 'hasChest': 1, 'awId': [7]}]}"
            )
            .Table("achievement", "{'AchievementDatas': [{'id': 1}, {'id': 2, 'hasChest': 0}]}")
            .Table(
                "LeagueLevData",
                "{'leagueDatas': [{'lev': 7}, {'lev': 7}, {'lev': 7, 'awardDatas': [{'type': 2, 'data': 30}]}]}"
            )
            .Table(
                "RaziDizazUzar",
                "{'ChestDatas': [{'id': 1, 'cardDatas': {'cardType': [2, 0]}}, {'id': 2, 'cardDatas': {'cardType': [2, 0], 'cardId': [4]}}]}"
            )
            .Table("advgift", "{'AdvGiftDatas': [{}]}");

        var iap = JsonUtil.ParseIapDatas();
        // An absent useIap counts as 1. The dimond value of 50 is kept just for the pack with
        // useIap 0 and reads as 0 for the other two.
        Assert.Equal([(1, 0), (0, 50), (1, 0)], iap.Select(p => (p.useIap, p.dimond)));
        Assert.Equal(
            (IapType.gold, "", -1),
            (iap[0].type, iap[0].msgId, iap[2].iapContents[0].awId)
        );

        // One GiftData table feeds two parsers, split by type: types 0 and 3 come back here, and
        // types 1, 2 and 5 from ParseRechargeGiftDatas.
        Assert.Equal([1, 4], JsonUtil.ParseGiftDatas().Select(g => g.id));
        // There are three award types but two amounts, and the array keeps its two entries; the
        // daily parser pads the same input to three.
        Assert.Equal([10, 20], JsonUtil.ParseGiftDatas()[0].levDatas[0].award);
        var packs = JsonUtil.ParseRechargeGiftDatas();
        Assert.Equal([2, 3, 5], packs.Select(g => g.id));
        // The awardId array is stretched to the two entries of awtype, and the missing one becomes
        // 0.
        Assert.Equal([9, 0], packs[0].awardDatas[0].awardId);

        var daily = JsonUtil.ParseDailyDatas();
        // The length follows awtype, which has three entries, so a short award list ends in 0. An
        // absent awId list is filled with -1 instead, meaning that absent and short lists differ.
        Assert.Equal([10, 20, 0], daily[0].award);
        Assert.Equal([-1, -1, -1], daily[0].awId);
        // In the daily table hasChest is compared as a number: the JSON literal true reads as
        // false, and 1 reads as true.
        Assert.False(daily[0].hasChest);
        Assert.True(daily[1].hasChest);
        // Achievements have a chest unless the key says 0, so the row without the key gives true.
        Assert.Equal([true, false], JsonUtil.ParseAchievementDatas().Select(a => a.hasChest));
        var league = JsonUtil.ParseLeagueDatas();
        // All three rows have lev 7, so the 3 in the icon name comes from the row's position,
        // counted from 1. An award without an id gets -1.
        Assert.Equal(
            ("dwtb_3", -1, 30),
            (league[2].icon, league[2].awDatas[0].id, league[2].awDatas[0].awData)
        );
        var chests = JsonUtil.ParseGameChestDatas();
        // Card ids follow the rule of the daily table: an absent list becomes -1 for each card
        // type, and a short one is padded with 0, so [4] becomes [4, 0].
        Assert.Equal([-1, -1], chests[0].cardDatas.cardId);
        Assert.Equal([4, 0], chests[1].cardDatas.cardId);
        Assert.Equal(
            (0, 0),
            (JsonUtil.ParseAdvGiftDatas()[0].id, JsonUtil.ParseAdvGiftDatas()[0].awardId)
        );
    }

    [Fact]
    public void Target_head_course_and_text_tables()
    {
        using var conf = new ConfFolder()
            .Table(
                "BallonData",
                "{'ballonDatas': [{'id': 1, 'changeInterval': 3, 'suppleInterval': 1.5, 'color': [1, '2']}]}"
            )
            .Table(
                "GiftTargetData",
                "{'giftTargetDatas': [{'id': 2, 'isChange': 1, 'changeInterval': 3, 'childArray': 4}]}"
            )
            .Table("HeadConf", "{'HeadtDatas': [{'id': 7, 'price': 3}]}")
            .Table("GameCourse", "{'CourseDatas': [{'id': 1, 'stepDatas': [{'step': 2}]}]}")
            .Table("GameDesc", "{'DescDatas': [{'id': 1}]}");

        // The target type selects the table: baloon reads BallonData and gift reads
        // GiftTargetData.
        var balloon = Assert.Single(JsonUtil.ParseSpecicalTargetDatas(TargetType.baloon));
        // changeInterval counts only with isChange. The balloon row gives 3 without that key and
        // gets 0, while the gift row sets isChange to 1 and keeps its 3. suppleSpeed is filled
        // from the 'suppleInterval' key.
        Assert.Equal(
            (0f, 0, 1, TargetArrayType.regular, 0, 0f, 1.5f),
            (
                balloon.indicateInterval,
                balloon.rowCount,
                balloon.childArray,
                balloon.arrayType,
                balloon.isChange,
                balloon.changeInterval,
                balloon.suppleSpeed
            )
        );
        Assert.Equal([1, 2], balloon.color);
        var gift = Assert.Single(JsonUtil.ParseSpecicalTargetDatas(TargetType.gift));
        Assert.Equal((1, 3f, 4), (gift.isChange, gift.changeInterval, gift.childArray));
        var head = Assert.Single(JsonUtil.ParseHeadDatas());
        // The path is built from the id, so head 7 needs no path in the table.
        Assert.Equal(("head_7", 0, 0f, 3), (head.path, head.status, head.effect, head.price));
        Assert.Null(JsonUtil.parseCourseDatas()[0].steps[0].desc);
        Assert.Null(JsonUtil.ParseGameDescDatas("Conf/GameDesc")[0].desc);
    }

    [Fact]
    public void Saved_chest_slots_and_league_members_read_back_what_was_written()
    {
        Assert.Empty(JsonUtil.ParseFreeSlots(""));
        // Text cut off in the middle of a record gives an empty list instead of an exception, so a
        // half-written save does not stop the load.
        Assert.Empty(JsonUtil.ParseFreeSlots("{\"freeSlots\": [ {\"chestId\": "));
        var slots = new FreeSoltlist
        {
            freeSlots =
            [
                new FreeSolt
                {
                    chestId = 4,
                    status = FreeSlotStatus.waitUnlock,
                    starTime = "3/1/2026 8:00:00 AM",
                },
                new FreeSolt(),
            ],
        };
        // The untouched second slot shows the defaults that a round trip must keep: chestId -1,
        // status empty, stage 1 and an empty start time.
        var back = JsonUtil.ParseFreeSlots(slots.ToJson());
        Assert.Equal(
            [
                (4, FreeSlotStatus.waitUnlock, 1, "3/1/2026 8:00:00 AM"),
                (-1, FreeSlotStatus.empty, 1, ""),
            ],
            back.Select(s => (s.chestId, s.status, s.stage, s.starTime))
        );

        var members = new LeagueMemberInfolist
        {
            memberDatas = [new LeagueMemberInfo("Ann \"A\"", 120, 11, 2) { maxWinning = 300 }],
        };
        // The name contains quotation marks, so it survives only if ToJson escapes them.
        var m = Assert.Single(JsonUtil.ParseLeagueMenberString(members.ToJson()));
        Assert.Equal(
            ("Ann \"A\"", 120, 11, 2, 0, 300),
            (m.name, m.winning, m.country, m.head, m.lastWinning, m.maxWinning)
        );
    }
}
