/*
 * Reads level tables into GameLevData lists through two private readers. ReadLevels serves the
 * training, prize-draw and mission levels and reads the full set of columns, goals included;
 * ReadChallengeLike serves the challenge and olympic levels and reads a smaller set. The public
 * methods only pass on the path and key and choose a flag. Both readers use ReadMotion, which
 * needs bridleMoveType to be set first.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public static partial class JsonUtil
{
    /// <summary>Training and prize-draw levels ("Conf/TrainLevData", "Conf/PrizeLevData").</summary>
    public static List<GameLevData> parseMissionDatas(string path, string dataKey) =>
        ReadLevels(path, dataKey, isMission: false);

    /// <summary>Mission levels ("Conf/MissionsData"); these alone read "awardId".</summary>
    public static List<GameLevData> parseChallengeLevDatas(string path, string dataKey) =>
        ReadLevels(path, dataKey, isMission: true);

    /// <summary>
    /// isMission changes one thing only: whether awardId is read. For other levels awardId keeps
    /// the value GameLevData starts with.
    /// </summary>
    static List<GameLevData> ReadLevels(string path, string dataKey, bool isMission)
    {
        var root = LoadTable(path);
        var list = new List<GameLevData>();
        foreach (var e in Rows(root, dataKey))
        {
            var lev = new GameLevData
            {
                id = e["id"].AsInt,
                reward = e["reward"].AsInt,
                awardType = IntOr(e, "awardType", 1),
                arrowCount = e["arrowCount"].AsInt,
                difficult = IntOr(e, "difficult", 0),
                cutDownTime = FloatOr(e, "cutDownTime", -1),
            };
            if (isMission)
                lev.awardId = IntOr(e, "awardId", -1);
            lev.minWind = e["minWind"].AsFloat;
            lev.maxWind = e["maxWind"].AsFloat;
            lev.distBridle = e["distBridle"].AsFloat;
            lev.bridleMoveType = (TargetType)e["bridleMoveType"].AsInt;
            lev.obstacle = e["obstacle"].AsInt;
            lev.isOverAdvance = e["isOverAdvance"].AsBool;
            lev.specId = e["specId"].AsInt;
            // Has to follow the assignment of bridleMoveType, which decides whether the motion
            // columns are read.
            ReadMotion(e, lev);
            // The count governs its two companions. With the key present, bridleDistAdd falls back
            // to 10 and bridleDistLife to 1; without it the count is 1 and the other two are not
            // assigned. The key is spelled "bridleCout" in the table.
            if (e.Has("bridleCout"))
            {
                lev.bridleCount = e["bridleCout"].AsInt;
                lev.bridleDistAdd = FloatOr(e, "bridleDistAdd", 10);
                lev.bridleDistLife = IntOr(e, "bridleDistLife", 1);
            }
            else
                lev.bridleCount = 1;
            lev.scene = IntOr(e, "scene", 1);
            lev.chestid = IntOr(e, "chestid", -1);
            lev.exp = IntOr(e, "exp", 0);
            lev.gameTargetList = e["gameTargetList"].Items.Select(ReadGoal).ToList();
            // The lookup uses the level's id plus one, so the level with id 0 asks for number 1.
            // It works on the root of the table, not on the row, which is why root is kept in a
            // variable.
            lev.umengID = AnalyticsId(root, lev.id + 1);
            list.Add(lev);
        }
        return list;
    }

    static GameTargetData ReadGoal(JsonNode g) =>
        new()
        {
            type = (GameTargetType)g["type"].AsInt,
            condData = g["condData"].AsInt,
            passData = g["passData"].AsInt,
            isNecessary = g["isNecessary"].AsBool,
        };

    /// <summary>Range and period of the targets' motion; a still layout gets range 0 and period 1.</summary>
    static void ReadMotion(JsonNode e, GameLevData lev)
    {
        // For a still layout the row's own range and cycle are ignored, even if the table gives
        // them.
        if (IsStillLayout(lev.bridleMoveType))
        {
            lev.bridleMoveRange = 0;
            lev.bridleMoveCycle = 1;
        }
        else
        {
            lev.bridleMoveRange = e["bridleMoveRange"].AsFloat;
            lev.bridleMoveCycle = e["bridleMoveCycle"].AsFloat;
        }
    }

    /// <summary>Challenge rounds ("Conf/ChallengeData"): no goals, and scene 2 when the table names none.</summary>
    public static List<GameLevData> parseChallengeDatas(string path, string dataKey) =>
        ReadChallengeLike(path, dataKey, withScene: true);

    /// <summary>The olympic levels: read like the challenge rounds but without scene or analytics id.</summary>
    public static List<GameLevData> parseOlympicsDatas(string path, string dataKey) =>
        ReadChallengeLike(path, dataKey, withScene: false);

    /// <summary>
    /// Columns that only ReadLevels handles, such as goals, exp, chestid and bridleCount, are not
    /// assigned here and keep the initial values of GameLevData. A default set in ReadLevels
    /// therefore does not reach these levels.
    /// </summary>
    static List<GameLevData> ReadChallengeLike(string path, string dataKey, bool withScene)
    {
        var root = LoadTable(path);
        var list = new List<GameLevData>();
        foreach (var e in Rows(root, dataKey))
        {
            var lev = new GameLevData
            {
                id = e["id"].AsInt,
                reward = e["reward"].AsInt,
                difficult = IntOr(e, "difficult", 0),
                arrowCount = e["arrowCount"].AsInt,
                minWind = e["minWind"].AsFloat,
                maxWind = e["maxWind"].AsFloat,
                distBridle = e["distBridle"].AsFloat,
                bridleMoveType = (TargetType)e["bridleMoveType"].AsInt,
                isOverAdvance = e["isOverAdvance"].AsBool,
            };
            ReadMotion(e, lev);
            // With withScene false both fields stay as GameLevData initialises them. The fallback
            // scene is 2 here, against 1 in ReadLevels.
            if (withScene)
            {
                lev.scene = IntOr(e, "scene", 2);
                lev.umengID = AnalyticsId(root, lev.id + 1);
            }
            list.Add(lev);
        }
        return list;
    }
}
