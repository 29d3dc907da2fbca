/*
 * Reads the target catalogue, the target models and the groups of special targets. Each method
 * loads its table and maps the rows to new objects in table order, without keeping state. The
 * special groups come from three tables with the same columns, so one method reads them all and
 * the caller's TargetType picks the table.
 */
namespace Brenvale.Game;

public static partial class JsonUtil
{
    /// <summary>The target catalogue ("Conf/TargetConf").</summary>
    public static List<TargetInfo> ParseTargetInfos() =>
        Rows(LoadTable("Conf/TargetConf"), "targetDatas")
            .Select(e => new TargetInfo
            {
                id = e["id"].AsInt,
                family = (TargetFamily)e["family"].AsInt,
                name = e["name"].AsString,
                prefeb = e["prefeb"].AsString,
            })
            .ToList();

    /// <summary>The target models ("Conf/TargetModelConf").</summary>
    public static List<TargetModel> ParseTargetModels() =>
        Rows(LoadTable("Conf/TargetModelConf"), "modelDatas")
            .Select(e => new TargetModel
            {
                id = e["id"].AsInt,
                name = e["name"].AsString,
                prefeb = e["prefeb"].AsString,
            })
            .ToList();

    /// <summary>Balloon, gift or bottle groups: baloon and gift choose their tables, any other layout the bottles.</summary>
    public static List<SpecicalTargetData> ParseSpecicalTargetDatas(TargetType type)
    {
        // The path and the row key are chosen together because they must match. The default arm
        // means a new layout with its own table needs an arm here, or it will be given the bottle
        // rows.
        var (path, key) = type switch
        {
            TargetType.baloon => ("Conf/BallonData", "ballonDatas"),
            TargetType.gift => ("Conf/GiftTargetData", "giftTargetDatas"),
            _ => ("Conf/BottleTargetData", "bottleTargetDatas"),
        };
        return Rows(LoadTable(path), key)
            .Select(e =>
            {
                // Some fields take their value from a key with another name: indicateInterval from
                // "indInterval" and suppleSpeed from "suppleInterval". A row without childArray
                // gets 1.
                var d = new SpecicalTargetData
                {
                    id = e["id"].AsInt,
                    indicate = (IndicateType)e["indicate"].AsInt,
                    indicateInterval = e["indInterval"].AsFloat,
                    rowCount = e["rowCount"].AsInt,
                    moveType = (SpecTargetMoveType)e["moveType"].AsInt,
                    moveRange = e["moveRange"].AsFloat,
                    moveCycle = e["moveCycle"].AsFloat,
                    isSupple = e["isSupple"].AsInt,
                    suppleSpeed = e["suppleInterval"].AsFloat,
                    childArray = IntOr(e, "childArray", 1),
                    arrayType = (TargetArrayType)IntOr(e, "arrayType", 0),
                };
                // The test is on the key, not its value: a row with isChange 0 still reads
                // changeInterval, while a row without the key leaves both fields untouched.
                if (e.Has("isChange"))
                {
                    d.isChange = e["isChange"].AsInt;
                    d.changeInterval = e["changeInterval"].AsFloat;
                }
                d.color = AllInts(e["color"]);
                d.scale = AllInts(e["scale"]);
                return d;
            })
            .ToList();
    }
}
