/*
 * Feeds the content through JsonUtil's parsers once per language and records a breach when a
 * parser throws, logs a known error or yields an empty text. CheckAll installs a log sink, then
 * makes each language current, parses GameDesc and, only if that worked, goes on to the other
 * tables and the composed texts. Both Load overloads turn an exception into a breach, so one
 * broken table does not stop the rest. Resources.Root must already point at the content, and the
 * last language tried stays current until the caller restores it.
 */
using System.Globalization;

namespace Brenvale.Game.Tests.Content;

/// <summary>
/// Loads every table through the game's own parsers, in each of the three languages, and composes every
/// configured text with the game's text service: what a player would see must not be missing or empty.
/// </summary>
sealed class ContentThroughGame(Breaches breaches)
{
    /// <summary>
    /// Holds factories rather than instances, so each pass starts from a new language object whose
    /// text table has not been parsed yet. The name serves only the breach messages.
    /// </summary>
    static readonly (string Name, Func<DescBase> Make)[] Languages =
    [
        ("English", () => new DescBase()),
        ("Simplified Chinese", () => new SimpleChinese()),
        ("Traditional Chinese", () => new TraditionalChinese()),
    ];

    /// <summary>Errors the parsers and the text service log about a table's content.</summary>
    static readonly (string Prefix, string Table)[] TableErrors =
    [
        ("load equip conf failed", "EquipConf"),
        ("upCost for equip error", "EquipConf"),
        ("exec ParseDescString failed", "GameDesc"),
    ];

    public void CheckAll()
    {
        var desc = DescManager.GetInstance();
        // Catches errors that are logged instead of thrown, which Load cannot see. It matches on
        // the start of the message and ignores the level; the lock keeps two logging threads from
        // adding at the same time.
        void Sink(Brenvale.Engine.LogLevel level, string message)
        {
            foreach (var (prefix, table) in TableErrors)
                if (message.StartsWith(prefix, StringComparison.Ordinal))
                    lock (breaches)
                        breaches.Add(table, "the game logged: " + message);
        }
        Log.AddSink(Sink);
        try
        {
            foreach (var (name, make) in Languages)
            {
                var language = make();
                desc.curLanguage = language;
                // The names and texts checked below are composed from this table, so a language
                // that fails here is skipped and the loop moves on to the next.
                if (!Load("GameDesc", language.Init))
                    continue;
                // Runs again for each language, so these parsers are also exercised with each
                // language current.
                LoadLanguageFree();
                CheckNamed(name, language);
            }
        }
        finally
        {
            // Left in place, the sink would go on adding to this run's breaches whenever later
            // tests log a matching message.
            Log.RemoveSink(Sink);
        }
    }

    /// <summary>Runs one parser; a throw is a breach naming the table.</summary>
    bool Load(string table, Action parse)
    {
        try
        {
            parse();
            return true;
        }
        catch (Exception e)
        {
            breaches.Add(table, $"the game's parser failed: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Null means that the parser threw, which is already recorded, or that it returned null
    /// itself. Callers then skip the text checks for that table.
    /// </summary>
    T? Load<T>(string table, Func<T> parse)
        where T : class
    {
        T? result = null;
        // The braces in the lambda matter: a block without a return value fits only Action, so
        // this calls the overload above. Written as a plain expression, the assignment would also
        // fit Func and the method would call itself without end.
        Load(
            table,
            () =>
            {
                result = parse();
            }
        );
        return result;
    }

    /// <summary>Tables whose reading does not depend on the language.</summary>
    void LoadLanguageFree()
    {
        // Results are dropped here, because the question is only whether parsing throws or logs an
        // error. The first argument just labels the breach; the parser, or the path handed to it,
        // decides which table is read.
        Load("TrainLevData", () => JsonUtil.parseMissionDatas("Conf/TrainLevData", "trainLevData"));
        Load("PrizeLevData", () => JsonUtil.parseMissionDatas("Conf/PrizeLevData", "prizeLevData"));
        Load(
            "MissionsData",
            () => JsonUtil.parseChallengeLevDatas("Conf/MissionsData", "challengeLevData")
        );
        Load(
            "ChallengeData",
            () => JsonUtil.parseChallengeDatas("Conf/ChallengeData", "challengeDatas")
        );
        Load("ClassicSoloData", JsonUtil.parseClassicSoloDatas);
        Load("ClassicLevData", () => JsonUtil.ParseClassicLevDatas("Conf/ClassicLevData"));
        Load("ClassicOnlieData", JsonUtil.parseClassicOnlineDatas);
        Load("ClassicOnlineLevData", JsonUtil.ParseClassicOnlineLevDatas);
        Load("RushData", JsonUtil.parseRushSoloDatas);
        Load("RushLevData", JsonUtil.ParseRushLevDatas);
        Load("RoundModeData", JsonUtil.parseRoundDatas);
        Load("RoundLevData", JsonUtil.ParseRoundLevDatas);
        Load("MultiTrophyData", JsonUtil.parseMultiTrophyDatas);
        Load("ClassicAiMatchA", JsonUtil.ParseClassicAiMatchADatas);
        Load("RushAiMatchA", JsonUtil.ParseRushAiMatchADatas);
        Load("RoundAiMatch", JsonUtil.ParseRoundAiMatchADatas);
        Load("ClassicAiMatch", JsonUtil.ParseClassicAiMatchDatas);
        Load("RushAiMatch", JsonUtil.ParseRushAiMatchDatas);
        Load("IapDataConf", JsonUtil.ParseIapDatas);
        Load("RechargeConf", JsonUtil.ParseRechargeDatas);
        Load("StrengthConf", JsonUtil.ParseStrengthDatas);
        Load("advgift", JsonUtil.ParseAdvGiftDatas);
        Load("LuckSpin", JsonUtil.ParsLuckySpinDatas);
        Load("RaziDizazUzar", JsonUtil.ParseGameChestDatas);
        Load("SignInData", JsonUtil.ParseSignDatas);
        Load("TargetConf", JsonUtil.ParseTargetInfos);
        Load("TargetModelConf", JsonUtil.ParseTargetModels);
        Load("BallonData", () => JsonUtil.ParseSpecicalTargetDatas(TargetType.baloon));
        Load("GiftTargetData", () => JsonUtil.ParseSpecicalTargetDatas(TargetType.gift));
        Load("BottleTargetData", () => JsonUtil.ParseSpecicalTargetDatas(TargetType.bottlePlat));
        Load("HeadConf", JsonUtil.ParseHeadDatas);
        Load("GameCourse", JsonUtil.parseCourseDatas);
    }

    /// <summary>Tables with names and texts in the player's language, and the texts composed from them.</summary>
    void CheckNamed(string language, DescBase texts)
    {
        // The row is the 0-based position in the parsed list and is reported as the table row.
        void Shown(string table, int row, string key, string? text)
        {
            if (string.IsNullOrEmpty(text))
                breaches.Add(table, row, key, $"shows no text in {language}");
        }

        var equip = Load("EquipConf", JsonUtil.parseEquipDatas);
        if (equip != null)
            for (var i = 0; i < equip.equipDataList.Count; i++)
                Shown("EquipConf", i, "name", equip.equipDataList[i].name);
        var props = Load("EquipPropertyConf", JsonUtil.parsePropTypeDatas);
        if (props != null)
            for (var i = 0; i < props.Count; i++)
                Shown("EquipPropertyConf", i, "name", props[i].name);
        var league = Load("LeagueLevData", JsonUtil.ParseLeagueDatas);
        if (league != null)
            for (var i = 0; i < league.Count; i++)
                Shown("LeagueLevData", i, "name", league[i].name);

        // The two numbers fill the "pd" and "cd" tokens of the format, so "3+pd" would join text
        // entry 3 and passdata. The key comes from the language object, so a breach names the
        // field used for that language.
        var daily = Load("DailyTask", JsonUtil.ParseDailyDatas);
        if (daily != null)
            for (var i = 0; i < daily.Count; i++)
                Shown(
                    "DailyTask",
                    i,
                    texts.GetDescFiedName(),
                    texts.ParseDescString(daily[i].desc ?? "", daily[i].passdata, daily[i].conddata)
                );
        var achievements = Load("achievement", JsonUtil.ParseAchievementDatas);
        if (achievements != null)
            for (var i = 0; i < achievements.Count; i++)
                Shown(
                    "achievement",
                    i,
                    texts.GetDescFiedName(),
                    texts.ParseDescString(
                        achievements[i].desc ?? "",
                        achievements[i].passdata,
                        achievements[i].conddata
                    )
                );
        // GiftData goes through two parsers, for gifts and for gift packs. Breaches from both
        // lists give the record's id instead of a row, and a list that failed to load counts as
        // empty.
        var gifts = Load("GiftData", JsonUtil.ParseGiftDatas);
        foreach (var g in gifts ?? [])
            if (string.IsNullOrEmpty(texts.ParseDescString(g.desc ?? "", 0, 0)))
                breaches.Add("GiftData", $"gift id {g.id} shows no \"desc\" in {language}");
        var packs = Load("GiftData", JsonUtil.ParseRechargeGiftDatas);
        foreach (var p in packs ?? [])
            if (
                string.IsNullOrEmpty(texts.ParseDescString(p.desc ?? "", 0, 0))
                || string.IsNullOrEmpty(texts.ParseDescString(p.priceDesc ?? "", 0, 0))
            )
                breaches.Add(
                    "GiftData",
                    $"gift pack id {p.id} shows no \"desc\" or \"priceDesc\" in {language}"
                );
        // How an item is unlocked, by mode: entries 41 to 44.
        for (var n = 41; n <= 44; n++)
            Shown(
                "GameDesc",
                n - 1,
                "desc",
                texts.ParseDescString(n.ToString(CultureInfo.InvariantCulture), 0, 0)
            );
    }
}
