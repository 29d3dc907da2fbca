/*
 * Turns the shop, gift, spin, chest, league, task, sign-in and achievement tables into typed
 * lists. The methods share one path: LoadTable opens a table by its path, Rows picks the array
 * under a key, and each row is copied into a new data object, with IntOr supplying a fallback for
 * optional numbers. No state is kept between calls, so the methods can run in any order. The
 * league, daily and achievement parsers also ask DescManager which key holds their text. Enum
 * columns hold the numeric value of a member, so renumbering an enum changes what the tables mean.
 */
using System.Globalization;
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public static partial class JsonUtil
{
    /// <summary>Store products ("Conf/IapDataConf").</summary>
    public static List<IapData> ParseIapDatas() =>
        Rows(LoadTable("Conf/IapDataConf"), "IapDatas")
            .Select(e =>
            {
                var d = new IapData
                {
                    id = e["id"].AsInt,
                    type = (IapType)e["type"].AsInt,
                    rmb = e["rmb"].AsFloat,
                };
                // Whether dimond is read depends on useIap. A row with useIap 0 takes its dimond
                // value, or 0 when that key is missing; a row with useIap 1, or without the key,
                // leaves dimond as IapData initialises it.
                if (e.Has("useIap"))
                {
                    d.useIap = e["useIap"].AsInt;
                    if (d.useIap == 0)
                        d.dimond = IntOr(e, "dimond", 0);
                }
                // desc and msgId are assigned only when their keys exist, so a row without them
                // keeps the values IapData starts with.
                if (e.Has("desc"))
                    d.desc = e["desc"].AsString;
                if (e.Has("msgId"))
                    d.msgId = e["msgId"].AsString;
                d.bonus = IntOr(e, "bonus", 0);
                d.coinPath = e["coinPath"].AsString;
                d.productid = e["productid"].AsString;
                d.umengid = e["umengid"].AsString;
                // An awId of -1 marks content for which the table gives no id. An entry with only
                // awType 2 and count 5 becomes awType 2, count 5, awId -1 and orgcount 0.
                d.iapContents = e["iapContents"]
                    .Items.Select(c => new IapContentData
                    {
                        awType = (AwardType)c["awType"].AsInt,
                        count = c["count"].AsInt,
                        awId = IntOr(c, "awId", -1),
                        orgcount = IntOr(c, "orgcount", 0),
                    })
                    .ToList();
                return d;
            })
            .ToList();

    /// <summary>Gold and diamond packs ("Conf/RechargeConf").</summary>
    public static List<RechargeData> ParseRechargeDatas() =>
        Rows(LoadTable("Conf/RechargeConf"), "RechargeDatas")
            .Select(e => new RechargeData
            {
                id = e["id"].AsInt,
                type = (CurrencyType)IntOr(e, "type", 0),
                rmb = e["rmb"].AsFloat,
                coins = e["coins"].AsInt,
                orgcount = e["orgcount"].AsInt,
                desc = e["desc"].AsString,
                bonus = IntOr(e, "bonus", 0),
                coinPath = e["coinPath"].AsString,
                productid = e["productid"].AsString,
                giftId = IntOr(e, "gift", -1),
            })
            .ToList();

    /// <summary>Stamina packs ("Conf/StrengthConf").</summary>
    public static List<StrengthData> ParseStrengthDatas() =>
        Rows(LoadTable("Conf/StrengthConf"), "StrengthDatas")
            .Select(e => new StrengthData
            {
                id = e["id"].AsInt,
                price = e["price"].AsFloat,
                count = e["count"].AsInt,
                orgcount = IntOr(e, "orgcount", 0),
                desc = e["desc"].AsString,
                bonus = IntOr(e, "bonus", 0),
                coinPath = e["coinPath"].AsString,
            })
            .ToList();

    /// <summary>
    /// Divides the rows of one table between the two gift parsers: ParseGiftDatas keeps those for
    /// which this is true, ParseRechargeGiftDatas those for which it is false, so a row belongs to
    /// exactly one list. A new GiftType counts as a recharge pack unless it is added here.
    /// </summary>
    static bool IsLevelOrWinGift(GiftType t) => t is GiftType.gradeLev or GiftType.winGame;

    /// <summary>The level and win gifts of "Conf/GiftData"; the other types are recharge packs.</summary>
    public static List<GiftData> ParseGiftDatas()
    {
        var list = new List<GiftData>();
        foreach (var e in Rows(LoadTable("Conf/GiftData"), "GiftDatas"))
        {
            var d = new GiftData
            {
                id = e["id"].AsInt,
                desc = e["desc"].AsString,
                type = (GiftType)e["type"].AsInt,
            };
            // Tested before the tiers are read, because the rewards of the skipped rows are taken
            // from awardDatas by the other parser, not from levData.
            if (!IsLevelOrWinGift(d.type))
                continue;
            foreach (var l in e["levData"].Items)
            {
                var tier = new GiftLevData { min = l["min"].AsInt, max = l["max"].AsInt };
                // awtype and award are parallel lists paired by index. Stopping at the shorter one
                // means no type is stored without its amount: with three types and two amounts n
                // is 2, and the third type is dropped.
                var n = Math.Min(l["awtype"].Count, l["award"].Count);
                for (var i = 0; i < n; i++)
                {
                    tier.awtype.Add((AwardType)l["awtype"][i].AsInt);
                    tier.award.Add(l["award"][i].AsInt);
                }
                d.levDatas.Add(tier);
            }
            list.Add(d);
        }
        return list;
    }

    /// <summary>The recharge gift packs of "Conf/GiftData": every type but the level and win gifts.</summary>
    public static List<RechargeGiftData> ParseRechargeGiftDatas()
    {
        var list = new List<RechargeGiftData>();
        foreach (var e in Rows(LoadTable("Conf/GiftData"), "GiftDatas"))
        {
            var d = new RechargeGiftData
            {
                id = e["id"].AsInt,
                desc = e["desc"].AsString,
                priceDesc = e["priceDesc"].AsString,
                imgPath = e["img"].AsString,
                type = (GiftType)e["type"].AsInt,
            };
            // The exact opposite of the test in ParseGiftDatas. Both must go on using the same
            // helper, or a row could turn up in both lists or in neither.
            if (IsLevelOrWinGift(d.type))
                continue;
            foreach (var a in e["awardDatas"].Items)
            {
                var award = new RechargeAwardData();
                // awtype and award alone set the number of entries. awardId is read at the same
                // index on each pass, so the three lists of an award grow together and position i
                // describes one reward in all of them.
                var n = Math.Min(a["awtype"].Count, a["award"].Count);
                for (var i = 0; i < n; i++)
                {
                    award.awtype.Add((AwardType)a["awtype"][i].AsInt);
                    award.award.Add(a["award"][i].AsInt);
                    award.awardId.Add(a["awardId"][i].AsInt);
                }
                d.awardDatas.Add(award);
            }
            list.Add(d);
        }
        return list;
    }

    /// <summary>Advertising gifts ("Conf/advgift").</summary>
    public static List<AdvGiftData> ParseAdvGiftDatas() =>
        Rows(LoadTable("Conf/advgift"), "AdvGiftDatas")
            .Select(e => new AdvGiftData
            {
                id = e["id"].AsInt,
                type = (AwardType)e["type"].AsInt,
                awardId = e["awardId"].AsInt,
                count = e["count"].AsInt,
            })
            .ToList();

    /// <summary>Slots of the spin wheel ("Conf/LuckSpin").</summary>
    public static List<SpinData> ParsLuckySpinDatas() =>
        Rows(LoadTable("Conf/LuckSpin"), "LuckySpinDatas")
            .Select(e => new SpinData
            {
                id = e["id"].AsInt,
                type = (SpinType)e["type"].AsInt,
                awType = (AwardType)e["awtype"].AsInt,
                awardId = e["awardId"].AsInt,
                prop = e["prob"].AsInt,
                qa = (CardQuality)e["qa"].AsInt,
                count = e["count"].AsInt,
            })
            .ToList();

    /// <summary>Chest kinds ("Conf/RaziDizazUzar").</summary>
    public static List<GameChestData> ParseGameChestDatas() =>
        Rows(LoadTable("Conf/RaziDizazUzar"), "ChestDatas")
            .Select(e =>
            {
                // Some keys differ from the fields they fill: totalCard is read from "total" and
                // extal from "extral". Renaming a field must leave the key as the table spells it.
                var d = new GameChestData
                {
                    id = e["id"].AsInt,
                    type = (ChestType)e["type"].AsInt,
                    quality = (ChestQuality)e["quality"].AsInt,
                    totalCard = e["total"].AsInt,
                    unlockTime = e["unlockTime"].AsFloat,
                    extal = e["extral"].AsInt,
                };
                var c = e["cardDatas"];
                // Tested once for the whole cardDatas node, not for each entry: either all entries
                // read their own id, or all of them get -1.
                var hasIds = c.Has("cardId");
                // The node holds one array per column, and the length of cardType decides how many
                // entries are read. Each pass adds one value to all five lists, so index i means
                // the same entry in each. A new column has to be added on every pass as well, with
                // a filler where it has no value, to keep that alignment.
                for (var i = 0; i < c["cardType"].Count; i++)
                {
                    d.cardDatas.cardType.Add((ChestAwardType)c["cardType"][i].AsInt);
                    d.cardDatas.minCardCount.Add(c["minCardCount"][i].AsInt);
                    d.cardDatas.maxCardCount.Add(c["maxCardCount"][i].AsInt);
                    d.cardDatas.qa.Add((CardQuality)c["qa"][i].AsInt);
                    d.cardDatas.cardId.Add(hasIds ? c["cardId"][i].AsInt : -1);
                }
                return d;
            })
            .ToList();

    /// <summary>League levels ("Conf/LeagueLevData"); the icons are numbered by position.</summary>
    public static List<LeagueData> ParseLeagueDatas()
    {
        // The key is fetched once per call and used for all rows. The names in the returned list
        // stay as they were read, so if DescManager later gives another key, the table has to be
        // parsed again.
        var nameKey = DescManager.GetInstance().GetNameFiedName();
        var rows = Rows(LoadTable("Conf/LeagueLevData"), "leagueDatas");
        var list = new List<LeagueData>();
        // An indexed loop, since the icon depends on the row's position and not on a column.
        for (var p = 0; p < rows.Count; p++)
        {
            var e = rows[p];
            // p starts at 0 and the icon numbers at 1, so the first row gets "dwtb_1" and the
            // third "dwtb_3". Reordering or inserting rows therefore shifts the icons, even though
            // lev is read from the row itself. The invariant culture keeps regional settings from
            // affecting the number's text.
            list.Add(
                new LeagueData
                {
                    lev = (LeagueLevel)e["lev"].AsInt,
                    icon = "dwtb_" + (p + 1).ToString(CultureInfo.InvariantCulture),
                    name = e[nameKey].AsString,
                    maxWinning = e["maxWinning"].AsInt,
                    minWinning1 = e["minWinning1"].AsInt,
                    minWinning3 = e["minWinning3"].AsInt,
                    minWinningProm = e["minWinningProm"].AsInt,
                    awDatas = e["awardDatas"]
                        .Items.Select(a => new AwardData
                        {
                            awType = (AwardType)a["type"].AsInt,
                            awData = a["data"].AsInt,
                            id = IntOr(a, "id", -1),
                        })
                        .ToList(),
                }
            );
        }
        return list;
    }

    /// <summary>Daily tasks ("Conf/DailyTask").</summary>
    public static List<DailyData> ParseDailyDatas()
    {
        var descKey = DescManager.GetInstance().GetDescFiedName();
        return Rows(LoadTable("Conf/DailyTask"), "DailyDatas")
            .Select(e =>
            {
                // hasChest is a number in the table, and any value other than 0 counts as true.
                var d = new DailyData
                {
                    id = e["id"].AsInt,
                    desc = e[descKey].AsString,
                    conddata = IntOr(e, "conddata", 0),
                    passdata = e["passdata"].AsInt,
                    task = (TaskType)e["task"].AsInt,
                    hasChest = e["hasChest"].AsInt != 0,
                };
                // As with the chest cards, the presence of the key is decided for the whole row,
                // and -1 stands in for each id when it is absent.
                var hasIds = e.Has("awId");
                // The longer list sets the number of passes, where the gift parsers use the
                // shorter: two types and three amounts give n = 3. Each pass adds to awtype, award
                // and awId alike, so the three stay aligned by index.
                var n = Math.Max(e["awtype"].Count, e["award"].Count);
                for (var i = 0; i < n; i++)
                {
                    d.awtype.Add((AwardType)e["awtype"][i].AsInt);
                    d.award.Add(e["award"][i].AsInt);
                    d.awId.Add(hasIds ? e["awId"][i].AsInt : -1);
                }
                return d;
            })
            .ToList();
    }

    /// <summary>Sign-in rewards ("Conf/SignInData").</summary>
    public static List<SignInData> ParseSignDatas() =>
        Rows(LoadTable("Conf/SignInData"), "SignInDatas")
            .Select(e => new SignInData
            {
                id = e["id"].AsInt,
                awtype = (AwardType)e["awtype"].AsInt,
                award = e["award"].AsInt,
            })
            .ToList();

    /// <summary>Achievements ("Conf/achievement").</summary>
    public static List<AchievementData> ParseAchievementDatas()
    {
        var descKey = DescManager.GetInstance().GetDescFiedName();
        return Rows(LoadTable("Conf/achievement"), "AchievementDatas")
            .Select(e =>
            {
                // Here a missing hasChest means true, so the key is needed only to turn the chest
                // off with 0. The Has test comes first and short-circuits, so the number is read
                // only when the key exists.
                var d = new AchievementData
                {
                    id = e["id"].AsInt,
                    desc = e[descKey].AsString,
                    conddata = IntOr(e, "conddata", 0),
                    passdata = e["passdata"].AsInt,
                    achiev = (AchievementType)e["achiev"].AsInt,
                    hasChest = !e.Has("hasChest") || e["hasChest"].AsInt != 0,
                };
                // The longer list decides the count, as for the daily tasks, but achievements
                // carry no award ids.
                var n = Math.Max(e["awtype"].Count, e["award"].Count);
                for (var i = 0; i < n; i++)
                {
                    d.awtype.Add((AwardType)e["awtype"][i].AsInt);
                    d.award.Add(e["award"][i].AsInt);
                }
                return d;
            })
            .ToList();
    }
}
