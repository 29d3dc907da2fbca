/*
 * Turns the configuration tables of the duel modes into typed lists: stages, level variants,
 * trophies and computer opponents for classic, online, rush and battle play. Each parser loads its
 * table, takes the rows under a named key and maps them in table order; ToList makes the whole
 * table be read within the call. Tables of the same shape share a reader, with the differences
 * passed in as keys, a flag or a callback. Key spellings, odd ones included, must match the
 * tables, and fields a row may omit go through IntOr with a fallback.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public static partial class JsonUtil
{
    /// <summary>Classic duel stages ("Conf/ClassicSoloData").</summary>
    public static List<ClassicSoloData> parseClassicSoloDatas()
    {
        // The root is kept in a variable because the analytics ids are looked up from it, not from
        // the single row.
        var root = LoadTable("Conf/ClassicSoloData");
        return Rows(root, "classicSoloDatas")
            .Select(e =>
            {
                // The fallbacks differ between tables: a classic stage left out counts as 2, while
                // the online, rush and level tables use 1. Copying this block for another mode
                // needs a look at each fallback.
                var d = new ClassicSoloData
                {
                    id = e["id"].AsInt,
                    reward = e["reward"].AsInt,
                    exp = e["exp"].AsInt,
                    fee = e["fee"].AsInt,
                    mapPath = e["mapPath"].AsString,
                    minOnline = e["minOnline"].AsInt,
                    maxOnline = e["maxOnline"].AsInt,
                    threshold = e["threshold"].AsInt,
                    stage = IntOr(e, "stage", 2),
                    self = IntOr(e, "self", 1),
                    partiOffset = ReadPosition(e["partiOffset"]),
                    roundDatas = ReadRounds(e),
                };
                // Set after the initializer because it needs the id just read.
                d.umengID = AnalyticsId(root, d.id);
                return d;
            })
            .ToList();
    }

    /// <summary>
    /// Reads the rounds nested in a stage row and keeps their order. Classic and online stages both
    /// use it, so a field added here is read from both tables.
    /// </summary>
    static List<ClassicRoundData> ReadRounds(JsonNode e) =>
        e["roundDatas"]
            .Items.Select(r => new ClassicRoundData
            {
                minWind = r["minWind"].AsFloat,
                maxWind = r["maxWind"].AsFloat,
                distBridle = r["distBridle"].AsFloat,
                arrowCount = r["arrowCount"].AsInt,
                diffcult = r["diffcult"].AsFloat,
            })
            .ToList();

    /// <summary>Online duel stages ("Conf/ClassicOnlieData"); a stage the table does not name is 1.</summary>
    public static List<ClassicOnlineData> parseClassicOnlineDatas()
    {
        var root = LoadTable("Conf/ClassicOnlieData");
        return Rows(root, "classicOnlineDatas")
            .Select(e =>
            {
                // Online rows are read for fewer fields than classic ones: no fee, experience,
                // online range or threshold is taken from them.
                var d = new ClassicOnlineData
                {
                    id = e["id"].AsInt,
                    reward = e["reward"].AsInt,
                    mapPath = e["mapPath"].AsString,
                    stage = IntOr(e, "stage", 1),
                    roundDatas = ReadRounds(e),
                };
                d.umengID = AnalyticsId(root, d.id);
                return d;
            })
            .ToList();
    }

    /// <summary>Classic level variants; the callers pass "Conf/ClassicLevData".</summary>
    public static List<ClassicLevData> ParseClassicLevDatas(string path) =>
        ReadClassicLevels(path, "classicLevData");

    /// <summary>Online duel level variants ("Conf/ClassicOnlineLevData").</summary>
    public static List<ClassicLevData> ParseClassicOnlineLevDatas() =>
        ReadClassicLevels("Conf/ClassicOnlineLevData", "classicOnlineLevData");

    /// <summary>
    /// Serves the classic and the online level tables, which differ only in path and row key. No
    /// analytics id is set here, so the root need not be kept.
    /// </summary>
    static List<ClassicLevData> ReadClassicLevels(string path, string dataKey) =>
        Rows(LoadTable(path), dataKey)
            .Select(e =>
            {
                // The cast does not check the number, so a layout without a named TargetType
                // member keeps its value: 37 stays 37. The movement cycle is left out here, as it
                // depends on the layout read in this step.
                var d = new ClassicLevData
                {
                    id = e["id"].AsInt,
                    bridleMoveType = (TargetType)e["bridleMoveType"].AsInt,
                };
                // A still layout gets a cycle of 1 whatever its row says; the table's value counts
                // only for layouts that move. The test needs bridleMoveType, so it has to come
                // after the initializer.
                d.bridleMoveCycle = IsStillLayout(d.bridleMoveType)
                    ? 1
                    : e["bridleMoveCycle"].AsFloat;
                d.scene = IntOr(e, "scene", 1);
                d.stage = IntOr(e, "stage", 1);
                // A row that does not mark itself difficult counts as 0, so only the exceptions
                // need the entry.
                d.isDifficult = IntOr(e, "isDifficult", 0);
                return d;
            })
            .ToList();

    /// <summary>Rush duel stages ("Conf/RushData").</summary>
    public static List<RushData> parseRushSoloDatas()
    {
        var root = LoadTable("Conf/RushData");
        // The row key repeats "Data" and differs from the style of the other tables; it has to
        // match the table as it is.
        return Rows(root, "RushDataDatas")
            .Select(e =>
            {
                // Wind, distance and total time sit on the stage row itself, as a rush stage has
                // no list of rounds. The scene is read without a fallback, while stage and self
                // become 1 when left out.
                var d = new RushData
                {
                    id = e["id"].AsInt,
                    reward = e["reward"].AsInt,
                    exp = e["exp"].AsInt,
                    distBridle = e["distBridle"].AsFloat,
                    minWind = e["minWind"].AsFloat,
                    maxWind = e["maxWind"].AsFloat,
                    totalTime = e["totalTime"].AsFloat,
                    fee = e["fee"].AsInt,
                    mapPath = e["mapPath"].AsString,
                    minOnline = e["minOnline"].AsInt,
                    maxOnline = e["maxOnline"].AsInt,
                    threshold = e["threshold"].AsInt,
                    partiOffset = ReadPosition(e["partiOffset"]),
                    scene = e["scene"].AsInt,
                    stage = IntOr(e, "stage", 1),
                    self = IntOr(e, "self", 1),
                };
                d.umengID = AnalyticsId(root, d.id);
                return d;
            })
            .ToList();
    }

    /// <summary>Rush level variants ("Conf/RushLevData").</summary>
    public static List<RushLevData> ParseRushLevDatas() =>
        ParseArenaLevels<RushLevData>(
            "Conf/RushLevData",
            "rushLevData",
            (d, e) => d.isDifficult = IntOr(e, "isDifficult", 0)
        );

    /// <summary>Battle level variants ("Conf/RoundLevData").</summary>
    public static List<RoundLevData> ParseRoundLevDatas() =>
        ParseArenaLevels<RoundLevData>("Conf/RoundLevData", "roundLevData");

    /// <summary>The level variants of a duel over arenas; <paramref name="more"/> reads a mode's own fields.</summary>
    static List<T> ParseArenaLevels<T>(string table, string rows, Action<T, JsonNode>? more = null)
        where T : ArenaLevData, new()
    {
        // Kept for the analytics lookup further down, which searches the whole table and not one
        // row.
        var root = LoadTable(table);
        return Rows(root, rows)
            .Select(e =>
            {
                // The new() constraint lets one reader build the rush and the battle type alike.
                // Only fields declared on ArenaLevData can be set here; anything belonging to one
                // mode must come through the callback.
                var d = new T
                {
                    id = e["id"].AsInt,
                    degreeOfDifficulty = e["degreeOfDifficulty"].AsFloat,
                    minWind = e["minWind"].AsFloat,
                    maxWind = e["maxWind"].AsFloat,
                    distBridle = e["distBridle"].AsFloat,
                    bridleMoveType = (TargetType)e["bridleMoveType"].AsInt,
                };
                // Follows the same rule as the classic levels: a still layout is given 1 and its
                // own entry is not read. A change to the rule has to be made in both readers.
                d.bridleMoveCycle = IsStillLayout(d.bridleMoveType)
                    ? 1
                    : e["bridleMoveCycle"].AsFloat;
                d.scene = IntOr(e, "scene", 1);
                d.stage = IntOr(e, "stage", 1);
                // Runs after the shared fields are filled, so the callback can rely on them.
                // Battle levels pass none and the step is skipped; rush levels use it to read
                // isDifficult.
                more?.Invoke(d, e);
                // The lookup number is one above the level's id, unlike the stage tables, which
                // use the id itself: level 4 looks up 5. Dropping the 1 would give each level its
                // neighbour's analytics id.
                d.umengID = AnalyticsId(root, d.id + 1);
                return d;
            })
            .ToList();
    }

    /// <summary>Battle arenas ("Conf/RoundModeData").</summary>
    public static List<RoundData> parseRoundDatas()
    {
        // The key of the map path is chosen at run time by DescManager and asked for once, so all
        // arenas of one load use the same key. A list parsed earlier keeps its old paths if the
        // answer changes later.
        var mapKey = DescManager.GetInstance().GetStageMapFiledName();
        var root = LoadTable("Conf/RoundModeData");
        return Rows(root, "RoundDatas")
            .Select(e =>
            {
                // The map path is taken from the chosen key and not from a fixed "mapPath" as in
                // the other stage tables. A row without self counts as 1 and one without useSkill
                // as 0.
                var d = new RoundData
                {
                    id = e["id"].AsInt,
                    reward = e["reward"].AsInt,
                    exp = e["exp"].AsInt,
                    fee = e["fee"].AsInt,
                    mapPath = e[mapKey].AsString,
                    minOnline = e["minOnline"].AsInt,
                    maxOnline = e["maxOnline"].AsInt,
                    threshold = e["threshold"].AsInt,
                    partiOffset = ReadPosition(e["partiOffset"]),
                    self = IntOr(e, "self", 1),
                    useSkill = IntOr(e, "useSkill", 0),
                };
                d.umengID = AnalyticsId(root, d.id);
                return d;
            })
            .ToList();
    }

    /// <summary>Trophies of the duel stages ("Conf/MultiTrophyData").</summary>
    public static List<MultiStageTrophy> parseMultiTrophyDatas() =>
        Rows(LoadTable("Conf/MultiTrophyData"), "MultiTrophyDatas")
            .Select(e => new MultiStageTrophy
            {
                stage = e["stage"].AsInt,
                maxTrophy = e["maxTrophy"].AsInt,
                unlockTrophy = e["unlockTrophy"].AsInt,
                winTrophy = e["winTrophy"].AsInt,
                loseTrophy = e["loseTrophy"].AsInt,
            })
            .ToList();

    /// <summary>Classic opponents by stage ("Conf/ClassicAiMatchA"); their shooting pace stays 10 to 12.</summary>
    public static List<DentargAiData> ParseClassicAiMatchADatas() =>
        ReadDentarg("Conf/ClassicAiMatchA", "ClassicAiMatchData", withInterval: false);

    /// <summary>Rush opponents by stage ("Conf/RushAiMatchA").</summary>
    public static List<DentargAiData> ParseRushAiMatchADatas() =>
        ReadDentarg("Conf/RushAiMatchA", "RushAiMatchData", withInterval: true);

    /// <summary>
    /// Reads two levels: a row for each stage and, under "levData", its opponents by level. The
    /// inner "level" entry becomes the id of the match record. The flag tells whether the table
    /// carries shooting intervals.
    /// </summary>
    static List<DentargAiData> ReadDentarg(string path, string dataKey, bool withInterval) =>
        Rows(LoadTable(path), dataKey)
            .Select(e => new DentargAiData
            {
                id = e["id"].AsInt,
                matchData = e["levData"]
                    .Items.Select(l =>
                    {
                        // Scores are read as fractions here, while ReadOldAiMatch fills the same
                        // two fields from whole numbers.
                        var m = new GameAiMatch
                        {
                            id = l["level"].AsInt,
                            minScore = l["minScore"].AsFloat,
                            maxScore = l["maxScore"].AsFloat,
                            minEvaluate = l["minEvaluate"].AsInt,
                            reWinRate = l["reWinRate"].AsFloat,
                        };
                        // Without the flag the two interval fields are left untouched and keep the
                        // defaults of GameAiMatch. Reading them regardless would put whatever a
                        // missing entry yields in place of those defaults.
                        if (withInterval)
                        {
                            m.minShootInterval = l["minShootInterval"].AsFloat;
                            m.maxShootInterval = l["maxShootInterval"].AsFloat;
                        }
                        return m;
                    })
                    .ToList(),
            })
            .ToList();

    /// <summary>Battle opponents by arena ("Conf/RoundAiMatch").</summary>
    public static List<ScoreAiLevData> ParseRoundAiMatchADatas() =>
        Rows(LoadTable("Conf/RoundAiMatch"), "RoundAiMatchData")
            .Select(e => new ScoreAiLevData
            {
                id = e["id"].AsInt,
                loseStreak = IntOr(e, "loseStreak", -1),
                winStreak = IntOr(e, "winStreak", -1),
                matchData = e["levData"]
                    .Items.Select(l => new AiScoreLevMatch
                    {
                        id = l["level"].AsInt,
                        minScore = l["minScore"].AsInt,
                        maxScore = l["maxScore"].AsInt,
                        reWinRate = l["reWinRate"].AsFloat,
                    })
                    .ToList(),
            })
            .ToList();

    /// <summary>The older single-list Classic opponent table ("Conf/ClassicAiMatch").</summary>
    public static List<GameAiMatch> ParseClassicAiMatchDatas() =>
        ReadOldAiMatch(
            "Conf/ClassicAiMatch",
            "ClassicAiMatchData",
            "maxScore",
            withInterval: false
        );

    /// <summary>The older single-list Rush opponent table ("Conf/RushAiMatch").</summary>
    public static List<GameAiMatch> ParseRushAiMatchDatas() =>
        ReadOldAiMatch("Conf/RushAiMatch", "RushAiMatchData", "maxSocre", withInterval: true);

    /// <summary>
    /// Reads the flat form, one row for each opponent with no stages around it, into the same
    /// GameAiMatch type that ReadDentarg fills. The key of the highest score is a parameter because
    /// the two tables spell it differently: "maxScore" for classic and "maxSocre" for rush.
    /// </summary>
    static List<GameAiMatch> ReadOldAiMatch(
        string path,
        string dataKey,
        string maxKey,
        bool withInterval
    ) =>
        Rows(LoadTable(path), dataKey)
            .Select(e =>
            {
                // Sets normPlayProb, diffcultResistance, grow and needIntegration, which the
                // tables by stage do not supply, and leaves minEvaluate and reWinRate at their
                // defaults. Code that takes a GameAiMatch therefore has to know which reader made
                // it.
                var m = new GameAiMatch
                {
                    id = e["id"].AsInt,
                    minScore = e["minScore"].AsInt,
                    maxScore = e[maxKey].AsInt,
                    normPlayProb = e["normPlayProb"].AsFloat,
                    diffcultResistance = e["diffcultResistance"].AsFloat,
                    grow = e["grow"].AsInt,
                    needIntegration = e["needIntegration"].AsInt,
                };
                // The same rule as in ReadDentarg: only the rush table brings its own shooting
                // pace, and classic opponents keep the type's defaults.
                if (withInterval)
                {
                    m.minShootInterval = e["minShootInterval"].AsFloat;
                    m.maxShootInterval = e["maxShootInterval"].AsFloat;
                }
                return m;
            })
            .ToList();
}
