/*
 * Checks the equipment table: the values of each item, the rise in strength within a type, and the
 * items that guides, wheels, draws and distance checks count on. CheckEquipment leads: it
 * validates the rows one by one, passes the same list to CheckEquipmentOrder and
 * CheckEquipmentPlaces, and finally checks the property table that supplied its limits. Item ids
 * are row positions plus 1, so a row inserted in the middle moves later items out of their fixed
 * places. Bad rows are reported through Fail, and gaps in the table as a whole go to breaches.
 */
namespace Brenvale.Game.Tests.Content;

sealed partial class ContentRules
{
    /// <summary>
    /// These are the equipType values of the table, and their order is used as well:
    /// CheckEquipmentPlaces takes anything greater than BattleBow as an arrow, a sight or gear.
    /// </summary>
    const int Bow = 1,
        BattleBow = 2,
        Arrow = 3,
        Sight = 4,
        Gear = 5;

    /// <summary>The property that orders the items of each type: strength, wind resistance, zoom, bonus.</summary>
    static readonly Dictionary<int, int> MainProperty = new()
    {
        [Bow] = 1,
        [BattleBow] = 1,
        [Arrow] = 3,
        [Sight] = 8,
        [Gear] = 4,
    };

    /// <summary>Bows whose strength the distance checks compare with, and that strength (before the +1).</summary>
    static readonly (int Id, float Strength)[] ReferenceBows =
    [
        (6, 0.75f),
        (16, 1.25f),
        (18, 1.75f),
        (21, 2.2f),
        (26, 3f),
    ];

    /// <summary>The one slot from which a match reads each characteristic.</summary>
    static readonly Dictionary<int, int> SlotOfAbility = new()
    {
        [1] = Bow, // removePowerLimit
        [2] = Bow, // addPoint
        [3] = Arrow, // addArrow
        [4] = Bow, // addTime
        [5] = Arrow, // stopTarget
        [6] = Bow, // moreBulleye
        [7] = Gear, // improvedStability
        [8] = Bow, // revive
        [9] = Bow, // addEnergy
        [10] = Gear, // multiCoinBonus
        [11] = Gear, // multiDimondBonus
        [12] = Arrow, // increasePower
        [13] = Sight, // increaseBurst
    };

    /// <summary>
    /// Unlock conditions that some event of the game judges and that give the item when met: a passed stage, a
    /// three-star stage, a duel won. The duel winnings (11) are judged too, but only mark the item: no result screen
    /// announces them and nothing hands the item over, so such an item would never reach a player.
    /// </summary>
    static readonly HashSet<int> JudgedConditions = [2, 3, 5, 6, 7];

    /// <summary>
    /// Takes the first entry of the wanted property and the first number of its effectData. NaN
    /// means the item lacks the property. Comparisons such as &gt; and &lt; are false for NaN, so a
    /// caller that reports on "difference &gt; tolerance" stays silent about a missing property;
    /// catching it takes IsNaN or a negated comparison.
    /// </summary>
    static float LevelOne(ConfRow item, int property)
    {
        foreach (var p in item.Node["Propetys"].Items)
            if (p["type"].AsInt == property)
                return p["effectData"][0].AsFloat;
        return float.NaN;
    }

    static readonly (string key, string word)[] GloveWords =
    [
        ("name", "Glove"),
        ("cnname", "手套"),
        ("tcnname", "手套"),
    ];

    void CheckEquipment()
    {
        const string t = "EquipConf";
        AtLeast(t, 73);
        IdsArePositions(t, 1);
        var rows = tables.Rows(t);
        // Keyed by row position and not by the row's own type, so the limits fit only while the
        // properties stand in order. The loop at the end of the method checks that they do.
        var limits = tables
            .Rows("EquipPropertyConf")
            .ToDictionary(p => p.Index + 1, p => p.Node["limitData"].AsFloat);
        foreach (var r in rows)
        {
            var type = r.Int("equipType", 1, 5);
            var quality = r.Int("quality", 0, 2);
            foreach (var key in new[] { "name", "cnname", "tcnname", "itemPath", "umengID" })
                r.Text(key);
            // Gear is drawn and listed as a glove: its name says so in every language.
            if (type == 5)
                foreach (var (key, word) in GloveWords)
                    if (!(r.Node[key].AsString ?? "").Contains(word, StringComparison.Ordinal))
                        r.Fail(key, $"gear is a glove: its name holds \"{word}\"");
            r.Int("price", 0);
            var currency = r.Int("currency", 0, 1);
            if (quality > 0 && currency != 1)
                r.Fail("currency", "rare and epic items are priced in diamonds");
            r.Int("unlock", 0);
            r.Int("star", 0, 5);
            r.Int("spec", 0, 1);
            r.Int("isThreshold", 0, 1);
            var maxLev = r.Int("maxLev", 1, 8);
            r.Float("shopScale", 0.01f);
            var unlockCond = r.Int("unlockCond", 0, 12);
            var requied = r.Int("requied", 0);
            // 0 marks an item that is sold, not earned, and so needs no judged event.
            if (unlockCond != 0 && !JudgedConditions.Contains(unlockCond))
                r.Fail(
                    "unlockCond",
                    "no event of the game both judges this condition and gives the item"
                );
            // Both must be zero or both non-zero: condition 0 with count 0 is a sold item and
            // condition 3 with count 1 an earned one, while 3 with 0 and 0 with 1 fail.
            if ((unlockCond == 0) != (requied == 0))
                r.Fail("requied", "a sold item needs 0, an earned one a count of at least 1");
            r.Int("levpush", 0);
            r.Ints("upCost", 8);
            var trade = r.Child("trade");
            var first = trade.Ints("first", 2);
            var own = trade.Ints("own", 2);
            var cost = trade.Child("cost");
            cost.Int("currency", 0, 1);
            cost.Int("count", 0);
            var decom = r.Ints("decom", 2);
            // The lengths are settled before the loop, which indexes entries 0 and 1 of all three
            // lists.
            if (first.Count != 2 || own.Count != 2 || decom.Count != 2)
                r.Fail("trade", "first, own and decom hold exactly two numbers each");
            else
            {
                for (var k = 0; k < 2; k++)
                {
                    if ((first[k] > 0) != (own[k] > 0))
                        r.Fail("trade", $"first[{k}] and own[{k}] must both be 0 or both positive");
                    // With own[k] at 5, a decom[k] of 4 passes and 5 fails, since breaking a card
                    // down would pay for the next one. Where own[k] is 0, any positive decom[k]
                    // fails.
                    if (decom[k] > 0 && decom[k] >= own[k])
                        r.Fail(
                            "decom",
                            $"decom[{k}] must stay below own[{k}], or breaking down makes cards"
                        );
                }
            }
            var chrct = r.Int("chrct", 0, 13);
            r.Int("chrctCond");
            // Fails both for a characteristic without a slot and for one on the wrong type: 3 is
            // read from the arrow, so a bow that carries it is reported.
            if (chrct != 0 && (!SlotOfAbility.TryGetValue(chrct, out var slot) || slot != type))
                r.Fail(
                    "chrct",
                    $"characteristic {chrct} is read from no item of type {type}, so it never happens"
                );
            if (chrct != 0)
            {
                if (r.Floats("chrctChance", 8).Any(c => c is < 0 or > 1))
                    r.Fail("chrctChance", "chances lie between 0 and 1");
                r.Floats("chrctEffect", 8);
            }
            r.Array("fileName", 1);
            var props = r.Array("Propetys", 1);
            for (var i = 0; i < props.Count; i++)
            {
                var p = r.Element("Propetys", i);
                var pt = p.Int("type", 1, 8);
                var values = p.Floats("effectData", maxLev);
                // A property without a limit row gets NaN, and v > NaN is false, so the missing
                // row is left to the count check on EquipPropertyConf. Strength (1) is exempt from
                // its limit in the last test of this loop.
                var limit = limits.GetValueOrDefault(pt, float.NaN);
                if (pt == 2 && values.Any(v => v > 6))
                    p.Fail("effectData", "stability is a curve index up to 6");
                if (pt is 3 or 5 && values.Any(v => v >= 1))
                    p.Fail("effectData", "wind resistance and draw stay below 1");
                // Parsed floats are compared with a small tolerance, so 0.15001 is caught too,
                // while 0.151 passes.
                if (
                    pt == 3
                    && values.Any(v => Math.Abs(v - 0.15f) < 1e-4 || Math.Abs(v - 0.3f) < 1e-4)
                )
                    p.Fail("effectData", "0.15 and 0.3 show as 16% and 31%");
                if (pt != 1 && values.Any(v => v > limit))
                    p.Fail("effectData", $"a value is above the property's limit {limit}");
            }
            // Property 4 holds the bonus as a fraction and chrctEffect as a percentage: 0.2 needs
            // an effect of 20. If property 4 is missing, bounds is NaN and this test says nothing;
            // CheckEquipmentOrder reports it, as 4 is the main property of gear.
            if (chrct == 10)
            {
                var bounds = LevelOne(r, 4);
                var effect = r.Node["chrctEffect"][0].AsFloat;
                if (Math.Abs(bounds * 100 - effect) > 0.01f)
                    r.Fail(
                        "chrctEffect",
                        "a coin bonus is paid through bounds: bounds must be effect / 100"
                    );
            }
            if (type is Bow or BattleBow)
            {
                var offset = r.Child("arrowOffset");
                offset.Float("x");
                offset.Float("y");
                // The arrow is nocked half a metre behind the sight mount, or the aim is off.
                var z = offset.Float("z");
                if (Math.Abs(z - (EquipModels.SightMount.Z + 0.5f)) > 0.001f)
                    offset.Fail("z", $"is {z}; a bow's arrow sits at its sight mount's z + 0.5");
            }
        }
        // 0 means that no level offers the item, so those rows stay out. Groups keep table order,
        // so the last row of a crowded level is the one reported, once per level.
        foreach (
            var level in rows.Where(r => r.Node["levpush"].AsInt > 0)
                .GroupBy(r => r.Node["levpush"].AsInt)
        )
            if (level.Count() > 1)
                level
                    .Last()
                    .Fail(
                        "levpush",
                        $"level {level.Key} already offers an item: only the first is offered"
                    );
        CheckEquipmentOrder(rows);
        CheckEquipmentPlaces(rows);

        ExactCount("EquipPropertyConf", 8);
        foreach (var p in tables.Rows("EquipPropertyConf"))
        {
            if (p.Int("type") != p.Index + 1)
                p.Fail("type", "properties stand in property order, strength first");
            p.Text("name");
            p.Text("cnname");
            p.Text("tcnname");
            p.Text("desc");
            p.Float("limitData", 0.0001f);
        }
    }

    /// <summary>Within a type a higher id is stronger, since the opponent picks items by position.</summary>
    void CheckEquipmentOrder(List<ConfRow> rows)
    {
        foreach (var (type, property) in MainProperty)
        {
            ConfRow? last = null;
            // Items of a type need not stand together; the filter keeps table order, and so rising
            // ids.
            foreach (var r in rows.Where(r => r.Node["equipType"].AsInt == type))
            {
                var v = LevelOne(r, property);
                // The negated form below matters when the previous item lacks the property: v >
                // NaN is false, so the step is reported, whereas v <= NaN would let it pass.
                if (float.IsNaN(v))
                    r.Fail("Propetys", $"an item of type {type} needs property {property}");
                else if (last != null && !(v > LevelOne(last, property)))
                    r.Fail(
                        "Propetys",
                        $"is no step up from item {last.Index + 1} of the same type"
                    );
                // Moves on even after a failure, so each item is compared with its direct
                // predecessor: for 1, 3, 2, 2.5 only the third is reported.
                last = r;
            }
        }
    }

    void CheckEquipmentPlaces(List<ConfRow> rows)
    {
        // An id outside the table gives null here and type 0 from TypeOf, which matches no
        // equipment type, so the checks below need no range test of their own.
        ConfRow? Item(int id) => id >= 1 && id <= rows.Count ? rows[id - 1] : null;
        int TypeOf(int id) => Item(id)?.Node["equipType"].AsInt ?? 0;

        var start = tables.Document("EquipConf")["newPlayerEquips"];
        int[] slots = [Bow, BattleBow, Arrow, Sight, Gear];
        if (start.Count != 5)
            breaches.Add(
                "EquipConf",
                "newPlayerEquips must name five items: bow, battle bow, arrow, sight, gear"
            );
        // The order of slots is the order newPlayerEquips must follow. The bound handles a list
        // that is too short or too long, whose length is reported just above.
        for (var i = 0; i < Math.Min(5, start.Count); i++)
            if (TypeOf(start[i]["id"].AsInt) != slots[i])
                breaches.Add("EquipConf", $"newPlayerEquips[{i}] is not of type {slots[i]}");
        if (start.Count > 0 && start[0]["id"].AsInt != 1)
            breaches.Add("EquipConf", "the new player's bow must be item 1");

        // If the row does not exist there is nothing to report on and ?. does nothing; the minimum
        // row count in CheckEquipment covers that case.
        foreach (var id in new[] { 2, 3 })
            if (TypeOf(id) != Bow)
                Item(id)
                    ?.Fail("equipType", "items 2 and 3 are bows (the guides synthesise item 2)");
        if (Item(2) is { } two)
        {
            if (two.Node["quality"].AsInt != 0 || two.Node["unlock"].AsInt > 2)
                two.Fail(
                    "quality",
                    "the stage-3 guide synthesises item 2: normal, unlocked by stage 2"
                );
            var firstNeed = two.Node["trade"]["first"];
            if (firstNeed[0].AsInt > 3 || firstNeed[1].AsInt != 0)
                two.Fail(
                    "trade",
                    "item 2's first card must cost at most 3 normal and no epic essence"
                );
        }
        foreach (var (id, strength) in ReferenceBows)
        {
            var bow = Item(id);
            if (bow == null || TypeOf(id) != Bow)
            {
                breaches.Add(
                    "EquipConf",
                    $"item {id} must be a bow: the distance checks refer to it"
                );
                continue;
            }
            // Item 6, for instance, may have a strength from about 0.6 to 0.9. A bow without
            // strength gives NaN and passes here, but CheckEquipmentOrder reports it.
            if (Math.Abs(LevelOne(bow, 1) - strength) > 0.15f)
                bow.Fail("Propetys", $"the reference bow needs strength about {strength}");
        }
        // A missing item 17 is reported too, because null != 2 is true. CheckPacksAndGifts ties
        // the VIP wheel's slot 0 to the same id, so the two have to change together.
        if (Item(17)?.Node["quality"].AsInt != 2)
            breaches.Add("EquipConf", "item 17, the spin wheel's big prize, must be epic");
        // Each quality needs its own candidate among arrows, sights and gear that opens at stage 1
        // or earlier; bows do not count towards it.
        for (var q = 0; q <= 2; q++)
        {
            var quality = q;
            if (
                !rows.Any(r =>
                    r.Node["quality"].AsInt == quality
                    && r.Node["equipType"].AsInt > BattleBow
                    && r.Node["unlock"].AsInt <= 1
                )
            )
                breaches.Add(
                    "EquipConf",
                    $"no arrow, sight or gear of quality {q} opens at stage 1: draws find no candidate"
                );
        }
        foreach (var type in new[] { Bow, BattleBow })
            if (!rows.Any(r => r.Node["quality"].AsInt == 2 && r.Node["equipType"].AsInt == type))
                breaches.Add("EquipConf", $"needs an epic item of type {type}");
        // The alternatives form one pattern, so the epic quality applies to all three types. Plain
        // bows and sights do not satisfy it.
        if (
            !rows.Any(r =>
                r.Node["quality"].AsInt == 2
                && r.Node["equipType"].AsInt is Arrow or Gear or BattleBow
            )
        )
            breaches.Add(
                "EquipConf",
                "the lost-duel trial needs an epic battle bow, arrow or gear"
            );
        // Items may have star 0, but the draw needs only stars 1 to 5, each on at least one item.
        for (var s = 1; s <= 5; s++)
        {
            var star = s;
            if (!rows.Any(r => r.Node["star"].AsInt == star))
                breaches.Add("EquipConf", $"the prize draw needs an item of star {s}");
        }
        if (!rows.Any(r => r.Node["spec"].AsInt == 1))
            breaches.Add("EquipConf", "the prize draw needs a special item (\"spec\": 1)");
    }
}
