/*
 * Turns two kinds of JSON into lists of records: tables shipped as resources and texts saved on
 * the device. Head, course and description tables go through LoadTable, which throws when the
 * table is missing or broken, while league members and chest slots go through ParseSaved, which
 * falls back to no records. In both cases Rows picks the array under a fixed key, and each row is
 * copied field by field into a new record. The key strings must match the data letter for letter,
 * "HeadtDatas" included, since an absent key raises no error.
 */
using System.Globalization;

namespace Brenvale.Game;

public static partial class JsonUtil
{
    /// <summary>Avatar heads ("Conf/HeadConf"); every head starts locked and is named after its id.</summary>
    public static List<HeadInfo> ParseHeadDatas() =>
        Rows(LoadTable("Conf/HeadConf"), "HeadtDatas")
            .Select(e =>
            {
                // Read once because the picture path is built from the same number: id 7 gives
                // "head_7", and a row without an id gives "head_0". The invariant culture keeps
                // the path the same whatever language the device uses.
                var id = e["id"].AsInt;
                return new HeadInfo
                {
                    id = id,
                    path = "head_" + id.ToString(CultureInfo.InvariantCulture),
                    currency = (CurrencyType)e["currency"].AsInt,
                    price = e["price"].AsInt,
                    effect = e["effect"].AsFloat,
                    status = 0,
                };
            })
            .ToList();

    /// <summary>Tutorial courses and their steps ("Conf/GameCourse").</summary>
    public static List<GameCourseData> parseCourseDatas() =>
        Rows(LoadTable("Conf/GameCourse"), "CourseDatas")
            .Select(e => new GameCourseData
            {
                id = e["id"].AsInt,
                steps = e["stepDatas"]
                    .Items.Select(s => new CourseStep
                    {
                        step = s["step"].AsInt,
                        desc = s["desc"].AsString,
                    })
                    .ToList(),
            })
            .ToList();

    /// <summary>One language's text table, by its resource path.</summary>
    public static List<DsecPrimitive> ParseGameDescDatas(string filedName) =>
        Rows(LoadTable(filedName), "DescDatas")
            .Select(e => new DsecPrimitive { id = e["id"].AsInt, desc = e["desc"].AsString })
            .ToList();

    /// <summary>The league members saved under "leagueMemberInfos".</summary>
    public static List<LeagueMemberInfo> ParseLeagueMenberString(string classJosn) =>
        Rows(ParseSaved(classJosn, "league"), "memberDatas")
            .Select(e => new LeagueMemberInfo
            {
                name = e["name"].AsString,
                winning = e["winning"].AsInt,
                lastWinning = e["lastWinning"].AsInt,
                maxWinning = e["maxWinning"].AsInt,
                country = e["country"].AsInt,
                head = e["head"].AsInt,
            })
            .ToList();

    /// <summary>The chest slots saved under "FreeSlots"; the empty text gives no slots.</summary>
    public static List<FreeSolt> ParseFreeSlots(string classJson) =>
        Rows(ParseSaved(classJson, "chest slots"), "freeSlots")
            .Select(e => new FreeSolt
            {
                chestId = e["chestId"].AsInt,
                status = (FreeSlotStatus)e["status"].AsInt,
                stage = e["stage"].AsInt,
                starTime = e["starTime"].AsString,
            })
            .ToList();
}
