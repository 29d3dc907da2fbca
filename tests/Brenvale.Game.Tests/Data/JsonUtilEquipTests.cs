/*
 * Checks how JsonUtil turns the EquipConf and EquipPropertyConf tables into equipment and property
 * records. Each test puts a small table into a ConfFolder, calls a parse method and reads the
 * records back; where LogLines is used, it is opened before the parse so that it can count what
 * the parse reports. The expected values fix the eight-slot arrays, the defaults for absent keys,
 * the choice of name by language, and the rule that a faulty item is logged but still returned.
 */
namespace Brenvale.Game.Tests.Data;

[Collection(GameState.Name)]
public class JsonUtilEquipTests
{
    /// <summary>
    /// Item 1 omits maxLev, shopScale, currency and umengID to show their defaults, while item 2
    /// sets them and omits other keys. One property type is the quoted '2', because numbers in
    /// string form must parse too.
    /// </summary>
    const string Equip = """
        {'EquipDatas': [
          {'id': 1, 'equipType': 1, 'name': 'Oak bow', 'cnname': 'cn', 'tcnname': 'tc', 'upCost': [1, 2, 3, 4, 5],
           'trade': {'first': [10, 2], 'own': [4, 1], 'cost': {'currency': 1, 'count': 7}}, 'decom': [1, 0],
           'chrct': 0, 'chrctChance': [0.5], 'fileName': ['none', 'bow01'], 'arrowOffset': {'x': 1, 'y': 2, 'z': 3},
           'Propetys': [{'type': 1, 'effectData': [1.5, 2, 2.5]}, {'type': '2', 'effectData': []}]},
          {'id': 2, 'equipType': 3, 'maxLev': 5, 'shopScale': 1.25, 'upCost': [1, 2, 3, 4, 5, 6, 7, 8, 9, 10],
           'trade': {'first': [1, 2, 3], 'own': [4, 1]}, 'chrct': 12, 'chrctEffect': [20, 25], 'currency': 1, 'umengID': 'u2'}
        ],
        'newPlayerEquips': [{'id': 1}, {'id': '2'}]}
        """;

    [Fact]
    public void Items_read_fixed_length_costs_characteristics_and_defaults()
    {
        using var log = new LogLines();
        using var conf = new ConfFolder().Table("EquipConf", Equip);
        var data = JsonUtil.parseEquipDatas();
        var (a, b) = (data.equipDataList[0], data.equipDataList[1]);

        Assert.Equal([1, 2], data.newPlayerEquipId);
        Assert.Equal("Oak bow", a.name);
        Assert.Equal((8, 0f, CurrencyType.gold), (a.maxLev, a.shopScale, a.currency));
        Assert.Null(a.umengID);
        // Upgrade costs fill eight slots whatever the table holds: item 1's five costs gain three
        // zeros, and item 2's ten are cut after the eighth, although its maxLev is 5.
        Assert.Equal([1, 2, 3, 4, 5, 0, 0, 0], a.upgradeCost);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], b.upgradeCost);
        // With chrct 0 both characteristic arrays stay null, so item 1's chance of 0.5 is dropped.
        // With chrct 12 both are eight long: two effects are padded, and the absent chances become
        // eight zeros.
        Assert.Null(a.chrctChance);
        Assert.Null(a.chrctEffect);
        Assert.Equal([20f, 25f, 0, 0, 0, 0, 0, 0], b.chrctEffect);
        Assert.Equal(new float[8], b.chrctChance);
        Assert.Equal(-1, a.chrctCond);
        // The entry 'none' stands for no file and comes back as an empty string.
        Assert.Equal(["", "bow01"], a.fileName);
        Assert.Equal(new Vector3(1, 2, 3), a.arrowOffset);
        Assert.Equal(Vector3.Zero, b.armOffset);
        Assert.Equal((CurrencyType.diamond, 7), (a.tradecost.currency, a.tradecost.count));
        Assert.Equal([10, 2], a.firstTradeNeed);
        // All three entries survive: this array keeps the table's length, unlike the costs.
        Assert.Equal([1, 2, 3], b.firstTradeNeed);
        Assert.Equal(1, a.levelDataList[0].propType);
        Assert.Equal([1.5f, 2f, 2.5f], a.levelDataList[0].effectData);
        Assert.Equal(2, a.levelDataList[1].propType);
        Assert.Equal(
            (5, 1.25f, "u2", CurrencyType.diamond),
            (b.maxLev, b.shopScale, b.umengID, b.currency)
        );
        Assert.Equal((CurrencyType.gold, 0), (b.tradecost.currency, b.tradecost.count));

        // Item 2's faults are each logged once, and the item is kept.
        Assert.Equal(1, log.Count("load equip conf failed: trade field is wrong"));
        Assert.Equal(1, log.Count("load equip conf failed: trade-cost field is wrong"));
        Assert.Equal(1, log.Count("load equip conf failed: decom field is wrong,id=2"));
        // Padding five costs or cutting ten raises no message; the next test shows that an absent
        // upCost does.
        Assert.Equal(0, log.Count("upCost for equip error"));
        Assert.Empty(b.decom);
    }

    [Fact]
    public void An_item_without_upgrade_costs_or_trade_logs_and_is_kept()
    {
        using var log = new LogLines();
        using var conf = new ConfFolder().Table("EquipConf", "{'EquipDatas': [{'id': 9}]}");
        var item = Assert.Single(JsonUtil.parseEquipDatas().equipDataList);
        Assert.Equal(new int[8], item.upgradeCost);
        Assert.Equal(1, log.Count("upCost for equip error,id=9"));
        Assert.Equal(1, log.Count("fstTrade field is wrong"));
        Assert.Equal(1, log.Count("trade-own field is wrong"));
    }

    [Theory]
    [InlineData(0, "Oak bow", "Strength")]
    [InlineData(1, "cn", "cnS")]
    [InlineData(2, "tc", "tcS")]
    public void Names_follow_the_language_and_descriptions_do_not(
        int language,
        string item,
        string prop
    )
    {
        DescBase lang = language switch
        {
            1 => new SimpleChinese(),
            2 => new TraditionalChinese(),
            _ => new DescBase(),
        };
        using var conf = new ConfFolder(lang)
            .Table("EquipConf", Equip)
            .Table(
                "EquipPropertyConf",
                """
                {'propTypeDatas': [{'type': 1, 'name': 'Strength', 'cnname': 'cnS', 'tcnname': 'tcS', 'desc': 'pull', 'limitData': '4.5'}]}
                """
            );
        Assert.Equal(item, JsonUtil.parseEquipDatas().equipDataList[0].name);
        var p = Assert.Single(JsonUtil.parsePropTypeDatas());
        // The DescBase given to ConfFolder picks between name, cnname and tcnname, while desc has
        // a single key and stays the same in all three cases.
        Assert.Equal((1, prop, "pull", 4.5f), (p.type, p.name, p.desc, p.limitData));
        // Item 2 has none of the three name keys, so its name is null, not an empty string.
        Assert.Null(JsonUtil.parseEquipDatas().equipDataList[1].name);
    }
}
