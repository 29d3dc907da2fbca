/*
 * Checks the configuration tables behind the economy and progression: chests, store products,
 * gifts, wheels, leagues, tasks, achievements, heads and courses. The Check methods walk their
 * tables row by row, report a bad row through Fail and record a gap in a table as a whole in the
 * shared breaches list. Row position ties the tables together: a chest or item id is Index + 1,
 * and awards name chests by that id, which ChestType and IsChest resolve. Those two read the table
 * directly, so checking a chest id does not depend on CheckChests having run.
 */
namespace Brenvale.Game.Tests.Content;

sealed partial class ContentRules
{
    /// <summary>
    /// Award codes as the tables write them. The values are data, so renumbering a constant changes
    /// which rows the checks match. Some bounds below admit 8 as well, which has no name here.
    /// </summary>
    const int AwardGold = 1,
        AwardDiamond = 2,
        AwardStamina = 3,
        AwardEquip = 4,
        AwardProp = 5,
        AwardChest = 6,
        AwardHead = 7;

    /// <summary>
    /// Ids count from 1 and rows from 0, so id 7 reads rows[6]. Id 0, a negative id or one past the
    /// end gives -1, which lies outside the types 0 to 10 that CheckChests accepts. Callers can
    /// therefore compare the result with a wanted type without testing the id first.
    /// </summary>
    int ChestType(int id)
    {
        var rows = tables.Document("RaziDizazUzar")["ChestDatas"];
        return id >= 1 && id <= rows.Count ? rows[id - 1]["type"].AsInt : -1;
    }

    /// <summary>
    /// Type 0 is a valid chest type (the duel chests), so the test has to be &gt;= 0 and not &gt;
    /// 0.
    /// </summary>
    bool IsChest(int id) => ChestType(id) >= 0;

    /// <summary>
    /// Chests get their role from their position: ids 1 to 6, 7, 22 to 42, 45 and 46 are fixed, so
    /// inserting or removing a row shifts the later chests out of their roles. The types gathered
    /// in the loop serve the rules after it, which concern the whole table.
    /// </summary>
    void CheckChests()
    {
        const string t = "RaziDizazUzar";
        AtLeast(t, 47);
        IdsArePositions(t, 1);
        var types = new List<int>();
        foreach (var r in tables.Rows(t))
        {
            var id = r.Index + 1;
            var type = r.Int("type", 0, 10);
            types.Add(type);
            var quality = r.Int("quality", 0, 5);
            r.Int("extral", 0, 100);
            var unlock = r.Float("unlockTime", 0);
            var total = r.Int("total", 1);
            // Quality follows from the id: chest 1 must have quality 0 and chest 6 quality 5. The
            // ban on a zero wait applies to these six chests only.
            if (id <= 6)
            {
                if (type != 0 || quality != id - 1)
                    r.Fail("type", "chests 1 to 6 are duel chests of quality 0 to 5");
                if (unlock <= 0)
                    r.Fail("unlockTime", "a slot chest needs a wait");
            }
            if (id is >= 22 and <= 42 && type != 8)
                r.Fail("type", "chests 22 to 42 are the league rewards (type 8)");
            if (id is 45 or 46 && type != 10)
                r.Fail("type", "chests 45 and 46 are the perfect-pass chests (type 10)");
            // The card arrays are parallel: index i in each of them describes one card, and n,
            // taken from cardType, is the length the others are measured against. A mismatch is
            // reported here, and the loops below stop at the shorter list so that such a row does
            // not cause an index error.
            var cards = r.Child("cardDatas");
            var kinds = cards.Ints("cardType", 1);
            var n = kinds.Count;
            var qa = cards.Ints("qa", n);
            var lo = cards.Ints("minCardCount", n);
            var hi = cards.Ints("maxCardCount", n);
            if (qa.Count != n || lo.Count != n || hi.Count != n)
                cards.Fail("cardType", "the card arrays must be of equal length");
            if (cards.Has("cardId") && cards.Ints("cardId").Count != n)
                cards.Fail("cardId", "write cardId for every card or not at all");
            if (kinds.Any(k => k is < 0 or > 2) || qa.Any(q => q is < 0 or > 2))
                cards.Fail("cardType", "card kinds and qualities are 0 to 2");
            // Kind 0 is gold, 1 is diamonds and 2 is equipment; only equipment cards may repeat.
            if (kinds.Count(k => k == 0) > 1 || kinds.Count(k => k == 1) > 1)
                cards.Fail(
                    "cardType",
                    "at most one gold and one diamond card: a message keeps one of each"
                );
            // The n > 0 guard keeps kinds[^1] from throwing on an empty list. If qa is shorter
            // than n, ElementAtOrDefault gives 0 and this test accepts it; the length check above
            // reports that case.
            if (n > 0 && (kinds[^1] != 2 || qa.ElementAtOrDefault(n - 1) != 0))
                cards.Fail("cardType", "the last card is the normal-equipment remainder");
            for (var i = 0; i < Math.Min(lo.Count, hi.Count); i++)
                if (lo[i] > hi[i] || lo[i] < 0)
                    cards.Fail("minCardCount", $"card {i}'s range is empty or negative");
            // The last card takes what the other equipment cards leave of total, so the sum stops
            // before it and skips gold and diamonds. With maxima of 5 and 8 on the earlier
            // equipment cards goodMax is 13 and total must be at least 14, which leaves one card
            // for the remainder even when the others roll their highest.
            var goodMax = 0;
            for (var i = 0; i < n - 1 && i < hi.Count; i++)
                if (kinds[i] == 2)
                    goodMax += hi[i];
            if (total <= goodMax)
                r.Fail(
                    "total",
                    "must be above the other equipment cards' maxima, or the remainder rolls its own range"
                );
            // A positive extral takes a slot of its own: nine cards fit when it is 0, but only
            // eight when it is positive.
            if (n + (r.Node["extral"].AsInt > 0 ? 1 : 0) > 9)
                r.Fail("cardDatas", "the chest show has nine slots");
            // n < 2 is tested first, so cards 0 and 1 exist when their kinds are read.
            if (type is 4 or 7 && (n < 2 || kinds[0] != 0 || kinds[1] != 1))
                cards.Fail(
                    "cardType",
                    "an offer chest shows card 0 as gold and card 1 as diamonds"
                );
        }
        // types has one entry per row in row order, so Contains finds a type anywhere in the
        // table, and index 6 further down is the chest with id 7.
        foreach (var (type, name) in new[] { (1, "training"), (2, "sign"), (3, "daily") })
            if (!types.Contains(type))
                breaches.Add(t, $"needs a {name} chest (type {type})");
        // Absence was reported by the loop above and repetition is reported here, which together
        // make exactly one. Training chests may be several.
        if (types.Count(x => x == 2) > 1 || types.Count(x => x == 3) > 1)
            breaches.Add(t, "exactly one sign chest (type 2) and one daily chest (type 3)");
        if (types.Count >= 7 && types[6] != 1)
            breaches.Add(t, "the training chests start at id 7");
    }

    /// <summary>Diamonds in the six store packs, which the shop and the opponents' purchases show.</summary>
    static readonly int[] DiamondPacks = [80, 500, 1000, 2400, 7200, 16000];

    /// <summary>
    /// Product ids have fixed ranges: 1 to 6 are diamond packs, stage gifts start at 22 and fee
    /// packs at 32. The last fee pack has id 31 + DuelStages, which is where the minimum row count
    /// comes from.
    /// </summary>
    void CheckProducts()
    {
        const string t = "IapDataConf";
        AtLeast(t, 31 + DuelStages);
        IdsArePositions(t, 1);
        var rows = tables.Rows(t);
        var ids = new HashSet<string>();
        // Fees by position: fees[0] belongs to stage 1, so the fee-pack rule reads index stage -
        // 1.
        var fees = tables.Rows("ClassicSoloData").Select(r => r.Node["fee"].AsInt).ToList();
        // Carries the price from one diamond pack to the next. Starting at 0 means the first pack
        // must cost more than nothing, and equal prices fail as well as falling ones.
        var lastRmb = 0f;
        string[] allowed =
        [
            "id1",
            "id2",
            "id3",
            "id4",
            "id5",
            "id6",
            "ifs",
            "ira",
            "ihp",
            "ime",
            "ite",
            "ius",
            "idr",
        ];
        foreach (var r in rows)
        {
            var id = r.Index + 1;
            r.Int("type", 0, 6);
            var rmb = r.Float("rmb", 0);
            var useIap = r.Int("useIap", 0, 1);
            if (useIap == 0)
                r.Int("dimond", 0);
            var product = r.Text("productid");
            // Add returns false for a repeated value, so the later of two equal rows is the one
            // reported.
            if (!ids.Add(product))
                r.Fail("productid", $"\"{product}\" is used twice");
            r.Text("umengid");
            r.Text("coinPath");
            // An absent msgId and an empty one both become "" and skip the name check. Only
            // products with useIap 0 may do that, as a store product must have a message.
            var msg = r.Has("msgId") ? r.Text("msgId", allowEmpty: true) : "";
            // Besides the listed names, "is" plus exactly one more character passes, such as is2.
            // Whether that character fits the product's stage is checked further down, for the
            // stage-gift ids.
            if (
                msg.Length > 0
                && !allowed.Contains(msg)
                && !(msg.StartsWith("is", StringComparison.Ordinal) && msg.Length == 3)
            )
                r.Fail("msgId", $"\"{msg}\" is not a purchase message");
            if (useIap == 1 && msg.Length == 0)
                r.Fail("msgId", "a store product needs the message that delivers it");
            var contents = r.Array("iapContents");
            var goods = new List<(int Type, int Id, int Count)>();
            for (var i = 0; i < contents.Count; i++)
            {
                var c = r.Element("iapContents", i);
                var aw = c.Int("awType", 1, 8);
                // Gold and diamonds need no id, so a missing awId becomes -1. Chest and equipment
                // awards then fail the checks below, which accept no negative id.
                var awId = c.Has("awId") ? c.Int("awId") : -1;
                goods.Add((aw, awId, c.Int("count", 0)));
                if (aw == AwardChest && !IsChest(awId))
                    c.Fail("awId", $"chest {awId} does not exist");
                // 0 is accepted beside the item ids because an equipment award can also name a
                // daily sale slot; the loop at the end of the method looks for slots 0, 1 and 2.
                if (aw == AwardEquip && (awId < 0 || awId > tables.Count("EquipConf")))
                    c.Fail("awId", $"names no item or sale slot: {awId}");
            }
            if (
                goods.Count(g => g.Type == AwardGold) > 1
                || goods.Count(g => g.Type == AwardDiamond) > 1
            )
                r.Fail(
                    "iapContents",
                    "two sources of gold or diamonds: the later replaces the earlier"
                );
            if (id <= 6)
            {
                // The count is tested before goods[0] is read, so a product without contents is
                // reported instead of throwing. Product 3, for example, must have message id3 and
                // a single award of 1000 diamonds.
                if (msg != $"id{id}" || goods.Count != 1 || goods[0].Type != AwardDiamond)
                    r.Fail(
                        "iapContents",
                        "products 1 to 6 are the diamond packs id1 to id6, diamonds only"
                    );
                if (goods.Count == 1 && goods[0].Count != DiamondPacks[id - 1])
                    r.Fail(
                        "iapContents",
                        $"diamond pack {id} holds {DiamondPacks[id - 1]} diamonds"
                    );
                if (rmb <= lastRmb)
                    r.Fail("rmb", "diamond packs rise in price (the opponents read them)");
                lastRmb = rmb;
            }
            // The "or" alternatives belong to the pattern and bind tighter than &&, so the goods
            // count applies to all three messages.
            if (msg is "ira" or "ius" or "idr" && goods.Count > 0)
                r.Fail("iapContents", $"{msg} grants no goods");
            if (
                msg == "ihp"
                && !(
                    goods.Count == 3
                    && goods[0].Type == AwardGold
                    && goods[1].Type == AwardDiamond
                    && goods[2].Type == AwardHead
                )
            )
                r.Fail("iapContents", "the head pack holds exactly gold, diamonds and a head");
            // Only the first content is tied to a chest type; more may follow. An unknown chest id
            // gives -1 from ChestType and so fails here too. The chest of type 4 must also meet
            // CheckChests' rule of gold first and diamonds second.
            if (msg is "ifs" or "ime" or "ite")
            {
                var want =
                    msg == "ifs" ? 4
                    : msg == "ime" ? 5
                    : 6;
                if (
                    goods.Count == 0
                    || goods[0].Type != AwardChest
                    || ChestType(goods[0].Id) != want
                )
                    r.Fail("iapContents", $"{msg}'s first content is a chest of type {want}");
            }
            // Stage 1 has no gift: product 22 belongs to stage 2, and the last id in the range, 20
            // + DuelStages, to the last stage.
            if (id is >= 22 and < 22 + DuelStages - 1)
            {
                var stage = id - 20;
                if (
                    msg != $"is{stage}"
                    || goods.Count == 0
                    || goods[0].Type != AwardChest
                    || ChestType(goods[0].Id) != 7
                )
                    r.Fail(
                        "iapContents",
                        $"product {id} is stage {stage}'s gift: message is{stage}, a chest of type 7 first"
                    );
            }
            // Product 32 belongs to stage 1 and is compared with fees[0]. A pack without gold
            // yields the default tuple, whose Count is 0, and gold <= 0 rejects it even where the
            // fee is 0.
            if (id is >= 32 and < 32 + DuelStages)
            {
                var stage = id - 31;
                var gold = goods.FirstOrDefault(g => g.Type == AwardGold).Count;
                if (useIap != 0 || gold < fees.ElementAtOrDefault(stage - 1) || gold <= 0)
                    r.Fail(
                        "iapContents",
                        $"product {id} is stage {stage}'s fee pack: diamonds for at least the fee in gold"
                    );
                if (r.Int("bonus") % 100 != 0)
                    r.Fail("bonus", "fee-pack bonuses are shown in hundreds");
            }
        }
        // One product anywhere in the table is enough for a slot. The raw nodes are searched again
        // because goods lives only for one row of the loop above.
        foreach (var slot in new[] { 0, 1, 2 })
            if (
                !rows.Any(r =>
                    r.Node["iapContents"]
                        .Items.Any(c => c["awType"].AsInt == AwardEquip && c["awId"].AsInt == slot)
                )
            )
                breaches.Add(t, $"no product sells daily sale slot {slot}");
    }

    /// <summary>
    /// GiftData has to be walked before RechargeConf: the packs collected in rechargeGifts are what
    /// the gift column of RechargeConf points into, by position from 0.
    /// </summary>
    void CheckPacksAndGifts()
    {
        var giftRows = tables.Rows("GiftData");
        IdsArePositions("GiftData", 1);
        var rechargeGifts = new List<ConfRow>();
        foreach (var g in giftRows)
        {
            var type = g.Int("type", 0, 3);
            CheckFormat(g, "desc", g.Text("desc"));
            // Types 0 and 3 pay by tiers; types 1 and 2 are gift packs and take the other branch.
            // A tier whose min equals its max is allowed.
            if (type is 0 or 3)
            {
                var tiers = g.Array("levData", 1);
                for (var i = 0; i < tiers.Count; i++)
                {
                    var tier = g.Element("levData", i);
                    if (tier.Int("min", 2) > tier.Int("max", 2))
                        tier.Fail("min", "is above max");
                    var aw = tier.Ints("awtype", 1);
                    if (aw.Count > 2 || tier.Ints("award", aw.Count).Count != aw.Count)
                        tier.Fail("awtype", "a tier pays at most two rewards, each with an amount");
                }
            }
            else
            {
                rechargeGifts.Add(g);
                CheckFormat(g, "priceDesc", g.Text("priceDesc"));
                g.Text("img");
                var awards = g.Array("awardDatas", 1);
                for (var i = 0; i < awards.Count; i++)
                {
                    var a = g.Element("awardDatas", i);
                    var types = a.Ints("awtype", 1);
                    var ids = a.Ints("awardId", types.Count);
                    a.Ints("award", types.Count);
                    if (i == 0 && !types.Contains(AwardEquip))
                        a.Fail("awtype", "a gift pack's first award holds its equipment");
                    // types and ids are read in parallel, and the double bound copes with a short
                    // ids list. Unlike in a store product, 0 is refused here: a pack must name a
                    // real item.
                    for (var k = 0; k < types.Count && k < ids.Count; k++)
                        if (
                            types[k] == AwardEquip
                            && (ids[k] < 1 || ids[k] > tables.Count("EquipConf"))
                        )
                            a.Fail("awardId", $"item {ids[k]} does not exist");
                }
            }
        }
        if (
            giftRows.Count(g => g.Node["type"].AsInt == 0) != 1
            || giftRows.Count(g => g.Node["type"].AsInt == 3) != 1
        )
            breaches.Add("GiftData", "needs exactly one gift of type 0 and one of type 3");
        if (rechargeGifts.Count != 4)
            breaches.Add(
                "GiftData",
                $"holds {rechargeGifts.Count} gift packs; the offers need exactly four"
            );

        IdsArePositions("RechargeConf", 1);
        var packs = 0;
        foreach (var r in tables.Rows("RechargeConf"))
        {
            r.Int("type", 0, 1);
            r.Float("rmb", 0.01f);
            r.Int("coins", 1);
            r.Int("orgcount", 0);
            r.Text("productid");
            r.Text("coinPath");
            var gift = r.Int("gift", -1);
            // -1 marks a recharge without a gift. packs counts the gift rows met so far, so the
            // gift values must read 0, 1, 2, 3 down the table, with plain rows anywhere between.
            // The counter advances after a mismatch too: for 0, 2, 2, 3 only the second row is
            // reported as out of order.
            if (gift >= 0)
            {
                if (gift != packs)
                    r.Fail("gift", "gift packs stand in the order of the gift table's packs");
                packs++;
            }
            if (gift >= rechargeGifts.Count)
                r.Fail("gift", $"names gift pack {gift}; there are {rechargeGifts.Count}");
        }
        if (packs != 4)
            breaches.Add("RechargeConf", $"holds {packs} gift packs; exactly four");

        IdsArePositions("StrengthConf", 1);
        foreach (var r in tables.Rows("StrengthConf"))
        {
            r.Int("price", 1);
            r.Int("count", 1);
        }

        IdsArePositions("advgift", 1);
        foreach (var r in tables.Rows("advgift"))
        {
            var type = r.Int("type");
            if (type is not (AwardGold or AwardDiamond or AwardChest))
                r.Fail("type", "a video gift is gold, diamonds or a chest");
            // awardId is read only for a chest, since gold and diamonds are fully described by
            // type and count.
            if (type == AwardChest && !IsChest(r.Int("awardId")))
                r.Fail("awardId", "names no chest");
            r.Int("count", 1);
        }

        IdsArePositions("LuckSpin", 1);
        foreach (var wheel in new[] { 1, 2 })
        {
            var slots = tables.Rows("LuckSpin").Where(r => r.Node["type"].AsInt == wheel).ToList();
            if (slots.Count != 10)
                breaches.Add("LuckSpin", $"wheel {wheel} has {slots.Count} slots; it has ten");
            var last = 0;
            foreach (var s in slots)
            {
                // prob is a running threshold out of 1000, so a slot's share is its distance from
                // the slot before: 100 followed by 250 gives the second slot 150 in 1000. Equal
                // neighbours are allowed and leave the later slot no share.
                var p = s.Int("prob", 1, 1000);
                if (p < last)
                    s.Fail("prob", "thresholds are cumulative and must not fall");
                last = p;
                var aw = s.Int("awtype", 1, 8);
                if (aw == AwardHead)
                    s.Fail("awtype", "the wheel grants no heads");
                if (aw == AwardEquip && s.Int("count") != 1)
                    s.Fail("count", "an item slot grants one card");
                if (aw == AwardChest && !IsChest(s.Int("awardId")))
                    s.Fail("awardId", "names no chest");
                s.Int("qa", 0, 2);
            }
            // Thresholds that stop short of 1000 would leave part of the range without a slot. A
            // wheel with no slots ends at 0 and is reported here as well as by the count.
            if (last != 1000)
                breaches.Add("LuckSpin", $"wheel {wheel}'s thresholds end at {last}, not 1000");
            if (
                wheel == 2
                && slots.Count > 0
                && (
                    slots[0].Node["awtype"].AsInt != AwardEquip
                    || slots[0].Node["awardId"].AsInt != 17
                )
            )
                slots[0].Fail("awardId", "the VIP wheel's slot 0 is the big prize, item 17");
        }
    }

    void CheckProgression()
    {
        ExactCount("LeagueLevData", 7);
        foreach (var r in tables.Rows("LeagueLevData"))
        {
            if (r.Int("lev") != r.Index + 1)
                r.Fail("lev", "divisions stand in order from 1");
            r.Text("name");
            r.Text("cnname");
            r.Text("tcnname");
            var mx = r.Int("maxWinning", 1);
            var m1 = r.Int("minWinning1", 1);
            var m3 = r.Int("minWinning3", 1);
            var prom = r.Int("minWinningProm", 1);
            // The ratios chain upwards from the promotion threshold: with minWinningProm 10,
            // minWinning3 may be 20, minWinning1 must then be above 30, say 31, and maxWinning
            // above 40.3, say 41. The message states the same rules multiplied through, 1.3 x 1.5
            // = 1.95 and 1.95 x 2 = 3.9.
            if (!(mx > 1.3 * m1 && m1 > 1.5 * m3 && m3 >= 2 * prom))
                r.Fail(
                    "maxWinning",
                    "needs maxWinning > 1.3 x minWinning1 > 1.95 x minWinning3 >= 3.9 x minWinningProm"
                );
        }

        IdsArePositions("DailyTask", 1);
        var taskTypes = new HashSet<int>();
        foreach (var r in tables.Rows("DailyTask"))
        {
            var task = r.Int("task", 1, 15);
            if (!taskTypes.Add(task))
                r.Fail(
                    "task",
                    $"a second row of type {task}: the day's rows are drawn one per type"
                );
            foreach (var key in new[] { "desc", "cndesc", "tcndesc" })
                CheckFormat(r, key, r.Text(key));
            r.Int("passdata", 1);
            r.Int("conddata", 0);
            r.Int("hasChest", 0, 1);
            var aw = r.Ints("awtype", 1);
            var amounts = r.Ints("award", aw.Count);
            var ids = r.Ints("awId", aw.Count);
            // ids and amounts may be shorter than aw. ElementAtOrDefault turns a missing entry
            // into 0, which fails both as a chest id and as an amount.
            for (var i = 0; i < aw.Count; i++)
            {
                if (aw[i] is not (AwardGold or AwardDiamond or AwardChest))
                    r.Fail("awtype", "task rewards are gold, diamonds or a chest");
                if (aw[i] == AwardChest && !IsChest(ids.ElementAtOrDefault(i)))
                    r.Fail("awId", "a chest reward names no chest");
                if (amounts.ElementAtOrDefault(i) <= 0)
                    r.Fail("award", "a reward of nothing");
            }
            if (task == 15 && aw.FirstOrDefault() != AwardChest)
                r.Fail("awtype", "the all-complete task's first reward is a chest");
        }
        // taskTypes is a set, so the count is of distinct types and duplicate rows cannot make up
        // the five.
        if (!taskTypes.Contains(15) || taskTypes.Count(x => x != 15) < 5)
            breaches.Add("DailyTask", "needs five task types besides 15 and a type-15 row");

        AtLeast("SignInData", 6);
        IdsArePositions("SignInData", 1);
        foreach (var r in tables.Rows("SignInData"))
        {
            r.Int("awtype", 1, 3);
            r.Int("award", 1);
        }

        IdsArePositions("achievement", 1);
        // Remembers the latest threshold of each kind, so the kinds may be interleaved in the
        // table. Thresholds of 10, 50 and 200 pass, while 50 followed by 50 fails. The keys
        // afterwards show which of the 14 kinds have no achievement.
        var lastByKind = new Dictionary<int, int>();
        foreach (var r in tables.Rows("achievement"))
        {
            var kind = r.Int("achiev", 1, 14);
            var pass = r.Int("passdata", 1);
            if (lastByKind.TryGetValue(kind, out var before) && pass <= before)
                r.Fail("passdata", "thresholds of one kind must rise");
            lastByKind[kind] = pass;
            foreach (var key in new[] { "desc", "cndesc", "tcndesc" })
                CheckFormat(r, key, r.Text(key));
            var aw = r.Ints("awtype", 1);
            if (aw.Count > 2 || r.Ints("award", aw.Count).Count != aw.Count)
                r.Fail("awtype", "at most two rewards, each with an amount");
            if (aw.Any(a => a is not (AwardGold or AwardDiamond or AwardStamina)))
                r.Fail("awtype", "achievements pay gold, diamonds or stamina");
        }
        for (var k = 1; k <= 14; k++)
            if (!lastByKind.ContainsKey(k))
                breaches.Add("achievement", $"no achievement of kind {k}");
    }

    /// <summary>
    /// Head ids need only be unique, but row order still matters: the first row is the starting
    /// head and the last four are the magic ones. A new ordinary head therefore has to go before
    /// those four.
    /// </summary>
    void CheckHeadsAndCourse()
    {
        AtLeast("HeadConf", 24);
        var heads = tables.Rows("HeadConf");
        var seen = new HashSet<int>();
        foreach (var r in heads)
        {
            if (!seen.Add(r.Int("id")))
                r.Fail("id", "head ids name their pictures and must be unique");
            if (r.Int("currency") != 1)
                r.Fail("currency", "heads are always charged in diamonds");
            r.Int("price", 0);
            r.Float("effect", 0, 100);
        }
        if (
            heads.Count > 0
            && (heads[0].Node["price"].AsInt != 0 || heads[0].Node["effect"].AsFloat != 0)
        )
            heads[0].Fail("price", "head 0 is owned from the start: free and without effect");
        // The last four are the magic heads that the premium offer grants: the dearest, each with an effect.
        var ordinary = heads.SkipLast(4).Select(h => h.Node["price"].AsInt).DefaultIfEmpty(0).Max();
        // ordinary is the highest price among the other heads, or 0 when there are none, because
        // Max throws on an empty sequence of ints. A magic head may equal that price, but its
        // effect must be above 0.
        foreach (var h in heads.TakeLast(4))
            if (h.Node["price"].AsInt < ordinary || h.Node["effect"].AsFloat <= 0)
                h.Fail(
                    "price",
                    "the last four heads are the magic ones: priced highest, with an effect"
                );

        AtLeast("GameCourse", 1);
        foreach (var r in tables.Rows("GameCourse"))
        {
            r.Int("id");
            var steps = r.Array("stepDatas", 1);
            for (var i = 0; i < steps.Count; i++)
            {
                var s = r.Element("stepDatas", i);
                s.Int("step");
                s.Text("desc");
            }
        }
    }
}
