/*
 * Loads the configuration tables once and serves them to the content rules as rows. The
 * constructor goes through RootKeys, parses each file under Conf and keeps the document by table
 * name. A missing, malformed or empty table becomes a breach instead of an exception, so one run
 * can report the faults of all tables. Rows and Count then find the records under the table's root
 * key, and Document gives the whole tree.
 */
namespace Brenvale.Game.Tests.Content;

/// <summary>The 41 configuration tables as loose files, each with the root key its reader takes.</summary>
sealed class ConfTables
{
    /// <summary>
    /// Each key is the file name without .txt, and each value is the property that holds the
    /// records. Tables may share a root key, as the three GameDesc languages do. Rows and Count
    /// index this map, so a table name that is not listed throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> RootKeys = new Dictionary<
        string,
        string
    >
    {
        ["TrainLevData"] = "trainLevData",
        ["PrizeLevData"] = "prizeLevData",
        ["MissionsData"] = "challengeLevData",
        ["ChallengeData"] = "challengeDatas",
        ["EquipConf"] = "EquipDatas",
        ["EquipPropertyConf"] = "propTypeDatas",
        ["ClassicSoloData"] = "classicSoloDatas",
        ["ClassicLevData"] = "classicLevData",
        ["ClassicOnlieData"] = "classicOnlineDatas",
        ["ClassicOnlineLevData"] = "classicOnlineLevData",
        ["RushData"] = "RushDataDatas",
        ["RushLevData"] = "rushLevData",
        ["RoundModeData"] = "RoundDatas",
        ["RoundLevData"] = "roundLevData",
        ["MultiTrophyData"] = "MultiTrophyDatas",
        ["ClassicAiMatchA"] = "ClassicAiMatchData",
        ["RushAiMatchA"] = "RushAiMatchData",
        ["RoundAiMatch"] = "RoundAiMatchData",
        ["ClassicAiMatch"] = "ClassicAiMatchData",
        ["RushAiMatch"] = "RushAiMatchData",
        ["IapDataConf"] = "IapDatas",
        ["RechargeConf"] = "RechargeDatas",
        ["StrengthConf"] = "StrengthDatas",
        ["GiftData"] = "GiftDatas",
        ["advgift"] = "AdvGiftDatas",
        ["LuckSpin"] = "LuckySpinDatas",
        ["RaziDizazUzar"] = "ChestDatas",
        ["LeagueLevData"] = "leagueDatas",
        ["DailyTask"] = "DailyDatas",
        ["SignInData"] = "SignInDatas",
        ["achievement"] = "AchievementDatas",
        ["TargetConf"] = "targetDatas",
        ["TargetModelConf"] = "modelDatas",
        ["BallonData"] = "ballonDatas",
        ["GiftTargetData"] = "giftTargetDatas",
        ["BottleTargetData"] = "bottleTargetDatas",
        ["HeadConf"] = "HeadtDatas",
        ["GameCourse"] = "CourseDatas",
        ["GameDesc"] = "DescDatas",
        ["GameCNDesc"] = "DescDatas",
        ["GameTCNDesc"] = "DescDatas",
    };

    /// <summary>
    /// Holds the documents that parsed; a table absent here was already reported by the
    /// constructor.
    /// </summary>
    readonly Dictionary<string, JsonNode> roots = [];
    readonly Breaches breaches;

    public ConfTables(string resources, Breaches breaches)
    {
        this.breaches = breaches;
        foreach (var (name, rootKey) in RootKeys)
        {
            var path = Path.Combine(resources, "Conf", name + ".txt");
            if (!File.Exists(path))
            {
                breaches.Add(name, "the file is missing");
                continue;
            }
            JsonNode doc;
            try
            {
                // Only a parse error becomes a breach; a failure to read the file still ends the
                // constructor.
                doc = JsonNode.Parse(File.ReadAllText(path));
            }
            catch (JsonParseException e)
            {
                breaches.Add(name, "not valid JSON: " + e.Message);
                continue;
            }
            // The document is kept even without records, so its other top-level keys can still be
            // read.
            if (!doc[rootKey].IsArray || doc[rootKey].Count == 0)
                breaches.Add(name, $"the root key \"{rootKey}\" holds no records");
            roots[name] = doc;
        }
    }

    /// <summary>The whole document of a table (top-level keys besides the records).</summary>
    public JsonNode Document(string table) =>
        roots.TryGetValue(table, out var d) ? d : JsonNode.Missing;

    /// <summary>The records of a table; none when it could not be read.</summary>
    public List<ConfRow> Rows(string table)
    {
        var list = Document(table)[RootKeys[table]];
        // The position i becomes the row's Index, which breaches print and the rules compare with
        // stage numbers.
        return [.. list.Items.Select((n, i) => new ConfRow(table, i, n, breaches))];
    }

    /// <summary>
    /// Counts the raw array entries without building rows.
    /// </summary>
    public int Count(string table) => Document(table)[RootKeys[table]].Count;
}
