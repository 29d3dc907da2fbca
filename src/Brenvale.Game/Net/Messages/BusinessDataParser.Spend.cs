/*
 * Turns a diamond purchase into a request body and, once the server accepts it, into changes to
 * the local profile. A builder writes the goods and cost from a TransactonData into a JSON body,
 * and that same body comes back as the second argument of the applier, so the amounts granted are
 * those the client sent, not figures from the reply. The shared helpers leave empty goods out, and
 * the readers test for a key before using it where it may be missing. A request that timed out
 * goes through ApplyLateSpend instead, which NetManager calls at most once when a success arrives
 * after the timeout.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    /// <summary>
    /// Runs from the constructor, so both tables are filled before GetInstance returns. An id needs
    /// a builder here for ConstructData to give a body, and an applier for a success to change the
    /// profile.
    /// </summary>
    void AddSpendBodies()
    {
        recordBuilders[AccountMsgId.DiamondSpin] = CustructDiamondSpinChest;
        recordBuilders[AccountMsgId.DiamondBuyEquip] = CustructDiamondBuyEquip;
        recordBuilders[AccountMsgId.DiamondBuyCoin] = CustructDiamondBuyCoin;
        // The entry fee sends the same body as a coin purchase, gold plus cost, but its applier
        // below is a different one.
        recordBuilders[AccountMsgId.DiamondBuyEnter] = CustructDiamondBuyCoin;
        recordBuilders[AccountMsgId.DiamondBuyChest] = CustructDiamondBuyChest;
        recordBuilders[AccountMsgId.DiamondBuyToolPack] = CustructDiamondBuyToolPack;
        recordBuilders[AccountMsgId.DiamondBuyHeads] = CustructDiamondBuyHeads;
        recordBuilders[AccountMsgId.DiamondBuyStamina] = CustructDiamondStamina;

        // The discarded first argument is the server's answer; body is the request as last sent.
        appliers[AccountMsgId.DiamondSpin] = (_, body) => DecustructDiamondSpin(body);
        appliers[AccountMsgId.DiamondBuyEquip] = (_, body) => DecustructDiamondBuyEquip(body);
        appliers[AccountMsgId.DiamondBuyCoin] = (_, body) => DecustructDimondBuyCoin(body);
        appliers[AccountMsgId.DiamondBuyEnter] = (_, _) => DecustructDimondBuyEnter();
        appliers[AccountMsgId.DiamondBuyChest] = (_, body) => DecustructDiamondChest(body);
        appliers[AccountMsgId.DiamondBuyHeads] = (_, body) => DecustructDiamondBuyHeads(body);
        appliers[AccountMsgId.DiamondBuyStamina] = (_, body) => DecustructDimondBuyStamina(body);
        // An answer in time changes nothing here, because the pack's goods are granted outside the
        // applier. ApplyLateSpend adds them for a late one.
        NotApplied(AccountMsgId.DiamondBuyToolPack);
    }

    /// <summary>The eight diamond spends, each confirmed by the server before the goods are given.</summary>
    public static readonly HashSet<string> DiamondSpends =
    [
        AccountMsgId.DiamondSpin,
        AccountMsgId.DiamondBuyEquip,
        AccountMsgId.DiamondBuyCoin,
        AccountMsgId.DiamondBuyEnter,
        AccountMsgId.DiamondBuyChest,
        AccountMsgId.DiamondBuyToolPack,
        AccountMsgId.DiamondBuyHeads,
        AccountMsgId.DiamondBuyStamina,
    ];

    /// <summary>
    /// A spend the server accepted after the buying screen had timed it out: what the server gave is granted here as
    /// its reply would have been. The entry fee and the prop packs are granted by their screens on an answer in time,
    /// so for them this adds what the server added.
    /// </summary>
    public void ApplyLateSpend(string msgId, JsonNode? body)
    {
        // DeconstructData replaces a missing body only for its own applier, so this does the same
        // for the branches below, which read the body directly.
        body = body is { IsObject: true } ? body : JsonNode.NewObject();
        // Passing null as the answer is enough because the appliers of the diamond spends read
        // only the sent body or nothing at all.
        DeconstructData(msgId, null, body);
        // The normal applier has just marked the fee offer as sold without touching balances, so
        // the gold and the cost are booked here from the sent body.
        if (msgId == AccountMsgId.DiamondBuyEnter)
            DecustructDimondBuyCoin(body);
        else if (msgId == AccountMsgId.DiamondBuyToolPack)
        {
            // Props bought in a count of zero have no key in the body, so only the ones in the
            // pack change.
            foreach (var (key, type) in PackProps)
                if (body.Has(key))
                    GameDataManager.ChangePropOffline(type, body[key].AsInt);
            if (body.Has("cost"))
                GameDataManager.ChangeDiamond(-body["cost"].AsInt, false);
        }
    }

    /// <summary>
    /// Pairs each prop key written by CustructDiamondBuyToolPack with the type to change. The keys
    /// must stay the same in both places, or a late pack would skip that prop.
    /// </summary>
    static readonly (string Key, GamePropType Type)[] PackProps =
    [
        ("nowind", GamePropType.nowind),
        ("roomin", GamePropType.roomin),
        ("bullseye", GamePropType.bullseye),
        ("stopmove", GamePropType.stopmove),
    ];

    public JsonNode CustructDiamondSpinChest(TransactonData t)
    {
        var o = WithAccount();
        Positive(o, "coin", t.coin);
        Positive(o, "diamond", t.diamond);
        Equips(o, t.equips);
        // The spin is priced from GameConfig rather than from the record, and
        // DecustructDiamondSpin takes the same setting, so the two must change together.
        o["cost"] = GameConfig.spanCost;
        // A repeated request is built again from its record, so it carries the time of the repeat,
        // not of the first try.
        o["time"] = NowText();
        return o;
    }

    public JsonNode CustructDiamondBuyEquip(TransactonData t)
    {
        var o = WithAccount();
        o["cost"] = t.cost;
        Equips(o, t.equips);
        o["time"] = NowText();
        return o;
    }

    /// <summary>
    /// Differs from the spin body only in taking its cost from the record.
    /// </summary>
    public JsonNode CustructDiamondBuyChest(TransactonData t)
    {
        var o = WithAccount();
        Positive(o, "coin", t.coin);
        Positive(o, "diamond", t.diamond);
        Equips(o, t.equips);
        o["cost"] = t.cost;
        o["time"] = NowText();
        return o;
    }

    public JsonNode CustructDiamondBuyToolPack(TransactonData t)
    {
        var o = WithAccount();
        Positive(o, "nowind", t.nowind);
        Positive(o, "roomin", t.roomin);
        Positive(o, "bullseye", t.bullseye);
        Positive(o, "stopmove", t.stopmove);
        o["cost"] = t.cost;
        o["time"] = NowText();
        return o;
    }

    public JsonNode CustructDiamondBuyHeads(TransactonData t)
    {
        var o = WithAccount();
        // UnlockHeads reads this key back through ParseArrayText, so it has to hold the text of a
        // JSON array, not a real array.
        o["heads"] = t.heads;
        o["cost"] = t.cost;
        o["time"] = NowText();
        return o;
    }

    public JsonNode CustructDiamondStamina(TransactonData t)
    {
        var o = WithAccount();
        Positive(o, "stamina", t.stamina);
        o["cost"] = t.cost;
        o["time"] = NowText();
        return o;
    }

    /// <summary>
    /// Prizes and price are booked separately: with a spanCost of 30, a spin that wins 20 diamonds
    /// adds 20 and then takes 30, a net loss of 10.
    /// </summary>
    public void DecustructDiamondSpin(JsonNode body)
    {
        GrantCurrencyAndCards(body);
        GameDataManager.ChangeDiamond(-GameConfig.spanCost, false);
    }

    /// <summary>
    /// Serves coin purchases and, through ApplyLateSpend, late entry fees. Each key is tested
    /// because the body may be an empty object, and a coin amount of zero is never written.
    /// </summary>
    public void DecustructDimondBuyCoin(JsonNode body)
    {
        if (body.Has("coin"))
            GameDataManager.ChangeGold(body["coin"].AsInt, false);
        if (body.Has("cost"))
            GameDataManager.ChangeDiamond(-body["cost"].AsInt, false);
    }

    /// <summary>The entry-fee item's own callback takes the diamonds and adds the gold.</summary>
    public void DecustructDimondBuyEnter() =>
        PopDataManager.GetInstance().SetStageFeeOfferFeeSaled();

    public void DecustructDiamondChest(JsonNode body)
    {
        GrantCurrencyAndCards(body);
        // The cost is read without a test because the chest builder writes it even when it is
        // zero.
        GameDataManager.ChangeDiamond(-body["cost"].AsInt, false);
    }

    public void DecustructDiamondBuyHeads(JsonNode body)
    {
        UnlockHeads(body);
        GameDataManager.ChangeDiamond(-body["cost"].AsInt, false);
    }

    public void DecustructDimondBuyStamina(JsonNode body)
    {
        // The builder omits stamina unless it is above zero, so a body without it changes only the
        // diamonds.
        if (body.Has("stamina"))
            GameDataManager.ChangeStrenth(body["stamina"].AsInt);
        if (body.Has("cost"))
            GameDataManager.ChangeDiamond(-body["cost"].AsInt, false);
    }

    public JsonNode CustructDiamondBuyCoin(TransactonData t)
    {
        var o = WithAccount();
        Positive(o, "coin", t.coin);
        o["cost"] = t.cost;
        o["time"] = NowText();
        return o;
    }

    /// <summary>
    /// Writes the key only for a value above zero. A pack with nowind 3 and roomin 0 gets "nowind":
    /// 3 and no "roomin" at all, which is why the readers ask Has first.
    /// </summary>
    static void Positive(JsonNode o, string key, int value)
    {
        if (value > 0)
            o[key] = value;
    }

    /// <summary>
    /// A null or empty list leaves the "equips" key out instead of writing an empty array.
    /// </summary>
    static void Equips(JsonNode o, List<EquipTrans>? equips)
    {
        if (equips is not { Count: > 0 })
            return;
        var a = JsonNode.NewArray();
        foreach (var e in equips)
            a.Add(EquipObject(e.equipId, e.count));
        o["equips"] = a;
    }

    /// <summary>Adds a body's gold, diamonds and every equipment object.</summary>
    static void GrantCurrencyAndCards(JsonNode body)
    {
        if (body.Has("coin"))
            GameDataManager.ChangeGold(body["coin"].AsInt, false);
        if (body.Has("diamond"))
            GameDataManager.ChangeDiamond(body["diamond"].AsInt, false);
        GrantCards(body);
    }

    /// <summary>
    /// Grants each entry in turn, so an equipment id listed twice is obtained twice, each time with
    /// its own count.
    /// </summary>
    static void GrantCards(JsonNode body)
    {
        foreach (var e in body["equips"].Items)
            EquipDataManager.ObtainEquip(e["equipId"].AsInt, e["count"].AsInt);
    }

    /// <summary>
    /// ParseArrayText gives an empty list for missing or unreadable text, so nothing is unlocked
    /// then. The text "[3,5]" unlocks heads 3 and 5.
    /// </summary>
    static void UnlockHeads(JsonNode body)
    {
        foreach (var head in ParseArrayText(body, "heads"))
            HeadManager.UnlockHead(head);
    }

    /// <summary>
    /// Handles a purchase of a single kind of equipment: only the first entry is granted, unlike
    /// GrantCards, which goes through the list.
    /// </summary>
    public void DecustructDiamondBuyEquip(JsonNode body)
    {
        var first = body["equips"][0];
        // Leaving here comes before both the grant and the charge, so a body without a usable
        // first entry changes neither cards nor diamonds.
        if (!first.IsObject || first.Count == 0)
        {
            Log.Error("not found equip info");
            return;
        }
        EquipDataManager.ObtainEquip(first["equipId"].AsInt, first["count"].AsInt);
        GameDataManager.ChangeDiamond(-body["cost"].AsInt, false);
    }
}
