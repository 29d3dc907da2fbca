/*
 * Builds the equipment configuration and the list of equipment properties from their tables.
 * parseEquipDatas loads one table and reads two arrays from it: the items, then the ids of the
 * starting equipment. For each item it creates the object, hands it to ReadTrade and ReadDecom to
 * fill in place, and then reads the upgrade, characteristic, file and property columns. Problems
 * in the trade, decom and upCost columns are reported through Log.Error, and no branch skips the
 * item for them.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public static partial class JsonUtil
{
    /// <summary>Entries read from each item's per-level lists (upgrade costs, characteristic chances and effects).</summary>
    const int EquipLevelEntries = 8;

    /// <summary>The equipment table ("Conf/EquipConf") and the items a new player starts with.</summary>
    public static EquipConfData parseEquipDatas()
    {
        var nameKey = DescManager.GetInstance().GetNameFiedName();
        var root = LoadTable("Conf/EquipConf");
        var conf = new EquipConfData();
        foreach (var e in Rows(root, "EquipDatas"))
        {
            var item = new EquipData
            {
                id = e["id"].AsInt,
                type = (EquipType)e["equipType"].AsInt,
                name = e[nameKey].AsString,
                price = e["price"].AsInt,
                isThreshold = e["isThreshold"].AsInt,
                unlock = e["unlock"].AsInt,
                levpush = e["levpush"].AsInt,
                isSpec = e["spec"].AsInt,
                star = e["star"].AsInt,
                quality = (EquipQuality)e["quality"].AsInt,
                maxLev = IntOr(e, "maxLev", 8),
            };
            // Both helpers write into item and return nothing. item.id has to be set by now,
            // because ReadDecom puts it in its error message.
            ReadTrade(e["trade"], item);
            ReadDecom(e, item);
            item.requied = e["requied"].AsInt;
            item.chrct = (EquipCharacteristic)IntOr(e, "chrct", 0);
            item.chrctCond = IntOr(e, "chrctCond", -1);
            // Only reports the missing key; the read below is still made with whatever node the
            // row yields.
            if (!e.Has("upCost"))
                Log.Error($"upCost for equip error,id={item.id}");
            item.upgradeCost = FixedInts(e["upCost"], EquipLevelEntries);
            // Depends on chrct having been assigned above. An item whose characteristic is none
            // leaves chrctChance and chrctEffect as EquipData initialises them, so code using
            // these lists should check chrct first.
            if (item.chrct != EquipCharacteristic.none)
            {
                item.chrctChance = FixedFloats(e["chrctChance"], EquipLevelEntries);
                item.chrctEffect = FixedFloats(e["chrctEffect"], EquipLevelEntries);
            }
            // A null or "none" entry becomes an empty string instead of being removed, so the
            // remaining names keep their positions: "a", "none", "b" gives "a", "", "b". The match
            // is case-sensitive.
            item.fileName = e["fileName"]
                .Items.Select(f => f.AsString is null or "none" ? "" : f.AsString)
                .ToList();
            item.itemPath = e["itemPath"].AsString;
            item.currency = (CurrencyType)IntOr(e, "currency", 0);
            item.shopScale = e["shopScale"].AsFloat;
            item.umengID = e["umengID"].AsString;
            // The offsets are optional; without the key the item keeps its initial offset.
            if (e.Has("arrowOffset"))
                item.arrowOffset = ReadPosition(e["arrowOffset"]);
            if (e.Has("armOffset"))
                item.armOffset = ReadPosition(e["armOffset"]);
            item.levelDataList = e["Propetys"]
                .Items.Select(p => new EquipsPropLevData
                {
                    propType = p["type"].AsInt,
                    effectData = p["effectData"].Items.Select(v => v.AsFloat).ToList(),
                })
                .ToList();
            conf.equipDataList.Add(item);
        }
        // A separate array of the same table, read for its ids only. They are not checked against
        // the items gathered above.
        foreach (var n in Rows(root, "newPlayerEquips"))
            conf.newPlayerEquipId.Add(n["id"].AsInt);
        return conf;
    }

    /// <summary>
    /// Takes the row's "trade" node and reads three parts, each tested on its own, so one missing
    /// part does not stop the others. first and own should hold exactly two numbers; a list of
    /// another length is logged but still stored.
    /// </summary>
    static void ReadTrade(JsonNode trade, EquipData item)
    {
        if (trade.Has("first"))
        {
            item.firstTradeNeed = AllInts(trade["first"]);
            if (item.firstTradeNeed.Count != 2)
                Log.Error("load equip conf failed: trade field is wrong");
        }
        else
            Log.Error("load equip conf failed: fstTrade field is wrong");
        if (trade.Has("own"))
        {
            item.tradeNeed = AllInts(trade["own"]);
            if (item.tradeNeed.Count != 2)
                Log.Error("load equip conf failed: trade field is wrong");
        }
        else
            Log.Error("load equip conf failed: trade-own field is wrong");
        if (trade.Has("cost"))
        {
            var cost = trade["cost"];
            item.tradecost.currency = (CurrencyType)IntOr(cost, "currency", 0);
            item.tradecost.count = IntOr(cost, "count", 0);
        }
        else
            Log.Error("load equip conf failed: trade-cost field is wrong");
    }

    /// <summary>
    /// Receives the whole row, not a sub-node, because decomScore and unlockCond sit beside decom.
    /// decom follows the same two-number rule as the trade lists and is also stored when its length
    /// is wrong.
    /// </summary>
    static void ReadDecom(JsonNode e, EquipData item)
    {
        if (e.Has("decom"))
        {
            item.decom = AllInts(e["decom"]);
            if (item.decom.Count != 2)
                Log.Error("load equip conf failed: decom field is wrong");
        }
        else
            Log.Error($"load equip conf failed: decom field is wrong,id={item.id}");
        item.decomScore = IntOr(e, "decomScore", 0);
        item.unlockCond = (EquipUnlockCond)IntOr(e, "unlockCond", 0);
    }

    /// <summary>The eight equipment properties ("Conf/EquipPropertyConf").</summary>
    public static List<PropTypeData> parsePropTypeDatas()
    {
        // Only the name goes through DescManager's key; desc is read from a fixed one.
        var nameKey = DescManager.GetInstance().GetNameFiedName();
        var root = LoadTable("Conf/EquipPropertyConf");
        return Rows(root, "propTypeDatas")
            .Select(e => new PropTypeData
            {
                type = e["type"].AsInt,
                name = e[nameKey].AsString,
                desc = e["desc"].AsString,
                limitData = e["limitData"].AsFloat,
            })
            .ToList();
    }
}
