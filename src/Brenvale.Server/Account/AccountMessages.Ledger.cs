using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account;

public sealed partial class AccountMessages
{
    /// <summary>The 20 purchase messages and the offer each marks sold ("" for none).</summary>
    public static readonly IReadOnlyDictionary<string, string> Purchases = new Dictionary<
        string,
        string
    >
    {
        [AccountMsgId.IapDiamond1] = "",
        [AccountMsgId.IapDiamond2] = "",
        [AccountMsgId.IapDiamond3] = "",
        [AccountMsgId.IapDiamond4] = "",
        [AccountMsgId.IapDiamond5] = "",
        [AccountMsgId.IapDiamond6] = "",
        [AccountMsgId.IapFirst] = "first",
        [AccountMsgId.IapRmAdv] = "rmadv",
        [AccountMsgId.IapHeadPack] = "headgift",
        [AccountMsgId.IapMultiEpic] = "mepic",
        [AccountMsgId.IapTrainEpic] = "tepic",
        [AccountMsgId.IapUnlimitStamina] = "stamina",
        [AccountMsgId.IapDoubleReward] = "dblreward",
        [AccountMsgId.IapStage2] = "stage2",
        [AccountMsgId.IapStage3] = "stage3",
        [AccountMsgId.IapStage4] = "stage4",
        [AccountMsgId.IapStage5] = "stage5",
        [AccountMsgId.IapStage6] = "stage6",
        [AccountMsgId.IapStage7] = "stage7",
        [AccountMsgId.IapStage8] = "stage8",
    };

    // No save follows a claim, a spend or a purchase, so the server keeps the same account the game applies.
    void AddLedger()
    {
        foreach (
            var claim in new[]
            {
                AccountMsgId.RewardFreeChest,
                AccountMsgId.VideoDoubleChest,
                AccountMsgId.RewardVideoChest,
                AccountMsgId.RewardDailyChest,
                AccountMsgId.RewardTrainChest,
                AccountMsgId.RewardFreeSpinChest,
                AccountMsgId.RewardVideoSpinChest,
                AccountMsgId.TrainPerfChest,
            }
        )
            Change(claim, (p, d) => Grant(p, d, coin: true, diamond: true, equips: true));

        Spend(
            AccountMsgId.DiamondSpin,
            (p, d) => Grant(p, d, coin: true, diamond: true, equips: true)
        );
        Spend(
            AccountMsgId.DiamondBuyEquip,
            (p, d) =>
            {
                // Only the first item is given, and nothing at all without one.
                var first = Body.Objects(d, "equips").FirstOrDefault();
                if (first == null || first.Count == 0)
                    return false;
                AddCards(p, Body.Int(first, "equipId"), Body.Int(first, "count"));
                return true;
            }
        );
        foreach (var id in new[] { AccountMsgId.DiamondBuyCoin, AccountMsgId.DiamondBuyEnter })
            Spend(id, (p, d) => p.Coin = Body.Add(p.Coin, Body.Int(d, "coin")));
        Spend(
            AccountMsgId.DiamondBuyChest,
            (p, d) => Grant(p, d, coin: true, diamond: true, equips: true)
        );
        Spend(
            AccountMsgId.DiamondBuyToolPack,
            (p, d) =>
            {
                p.Nowind = Body.Add(p.Nowind, Body.Int(d, "nowind"));
                p.Roomin = Body.Add(p.Roomin, Body.Int(d, "roomin"));
                p.Bullseye = Body.Add(p.Bullseye, Body.Int(d, "bullseye"));
                p.Stopmove = Body.Add(p.Stopmove, Body.Int(d, "stopmove"));
            }
        );
        Spend(AccountMsgId.DiamondBuyHeads, AddHeads);
        Spend(
            AccountMsgId.DiamondBuyStamina,
            (p, d) => p.Stamina = Body.Add(p.Stamina, Body.Int(d, "stamina"))
        );

        foreach (var id in Purchases.Keys)
            handlers[id] = Purchase;
    }

    void Spend(string msgid, Action<AccountProfile, JsonObject> give) =>
        Spend(
            msgid,
            (p, d) =>
            {
                give(p, d);
                return true;
            }
        );

    /// <summary>
    /// Registers a spend of diamonds ("cost") for what <paramref name="give"/> adds; it returns false when it gives
    /// nothing, and then nothing is taken. A cost the account cannot pay, or a negative one, is refused and changes
    /// nothing, so that a spend the game gave up on and sent again never takes the balance below 0.
    /// </summary>
    void Spend(string msgid, Func<AccountProfile, JsonObject, bool> give) =>
        handlers[msgid] = (s, _, _, data) =>
        {
            var p = Profile(s);
            var cost = Body.Int(data, "cost");
            if (cost < 0 || cost > p.Diamond)
                return Reply.Fail(RetCode.InvalidOp);
            if (give(p, data))
            {
                p.Diamond -= cost;
                Save(s, p);
            }
            return Reply.Ok();
        };

    /// <summary>The members the game writes into a purchase: any other is refused before anything is applied or kept.</summary>
    static readonly HashSet<string> PurchaseMembers =
    [
        "account",
        "coin",
        "diamond",
        "equips",
        "heads",
        "price",
        "time",
        "iapRec",
    ];

    /// <summary>Characters a purchase's text may have: the game's are a few words, its heads a list of the head table's indices.</summary>
    public const int MaxPurchaseText = 8192;

    /// <summary>
    /// Bytes of a purchase frame, envelope included; a longer one is refused (2) before it is decoded. The game's longest
    /// lists every item of its 76-row equipment table with a count at its longest and every head, under 4 KB; this leaves
    /// room for a table of 256 items, the server's own fallback.
    /// </summary>
    public const int MaxPurchaseBytes = 32 * 1024;

    /// <summary>
    /// Whether a purchase's body has only what the game writes: its members, no text longer than the game's, the
    /// offer's own record, cards by id and count and no more of them than the list limit.
    /// </summary>
    bool PurchaseShape(JsonObject d, string offer)
    {
        if (d.Any(m => !PurchaseMembers.Contains(m.Key)))
            return false;
        if (d.Any(m => m.Value is JsonValue && Body.Str(d, m.Key) is { Length: > MaxPurchaseText }))
            return false;
        if (d["iapRec"] is { } rec && (rec is not JsonObject o || o.Any(m => m.Key != offer)))
            return false;
        if (d["equips"] is { } equips)
            return equips is JsonArray a
                && a.Count <= limits.MaxListItems
                && a.All(e => e is JsonObject item && item.All(m => m.Key is "equipId" or "count"));
        return true;
    }

    /// <summary>
    /// Applies a purchase once: the same device, sequence number, id and body again gets 100; the same device,
    /// sequence number and id with another body gets 102 and changes nothing. A body with members no purchase has gets 2,
    /// a new purchase past a remote address's hourly allowance 103.
    /// </summary>
    Reply Purchase(AccountSession s, int cseq, string msgid, JsonObject d)
    {
        var offer = Purchases[msgid];
        if (!PurchaseShape(d, offer))
            return Reply.Fail(RetCode.ErrorMsgData);
        var hash = AccountStore.BodyHash(d);
        if (store.AppliedHash(s.Mac!, cseq, msgid) is { } applied)
        {
            if (applied == hash)
                return Reply.Fail(RetCode.TransHasSuc);
            guard.Log.Refused(
                "purchases",
                s.From,
                $"purchase refused: {AccountServer.Printable(msgid)} {cseq} was applied with another body"
            );
            return Reply.Fail(RetCode.TransFailed);
        }
        if (!guard.TryPurchase(s.From))
        {
            guard.Log.Refused(
                "address purchases",
                s.From,
                $"purchase refused: over {limits.PurchasesPerAddressHour} new purchases an hour from one address"
            );
            return Reply.Fail(RetCode.UnderMaintenance);
        }
        var p = Profile(s);
        if (msgid.StartsWith("id", StringComparison.Ordinal))
            Grant(p, d, coin: false, diamond: true, equips: false);
        else if (msgid == AccountMsgId.IapHeadPack)
        {
            Grant(p, d, coin: true, diamond: true, equips: false);
            AddHeads(p, d);
        }
        else if (
            msgid is AccountMsgId.IapFirst or AccountMsgId.IapMultiEpic or AccountMsgId.IapTrainEpic
            || msgid.StartsWith("is", StringComparison.Ordinal)
        )
            Grant(p, d, coin: true, diamond: true, equips: true);
        if (msgid != AccountMsgId.IapRmAdv)
            p.IapTotal = PaidTotal(p.IapTotal + Math.Max(0, Body.Float(d, "price")));
        if (offer.Length > 0)
        {
            var rec = d["iapRec"] as JsonObject;
            p.Offers[offer] =
                Body.Has(rec, offer) ? Body.Int(rec, offer)
                : offer == "rmadv" ? 0
                : 2;
            p.SoldOffers.Add(offer);
            p.IapVersion++;
        }
        Save(s, p);
        store.MarkApplied(s.Mac!, cseq, msgid, hash, limits.AppliedPerDevice);
        return Reply.Ok();
    }

    /// <summary>Adds what a claim, spend or purchase gives; every balance stays within 0 and the largest 32-bit value.</summary>
    void Grant(AccountProfile p, JsonObject d, bool coin, bool diamond, bool equips)
    {
        if (coin)
            p.Coin = Body.Add(p.Coin, Body.Int(d, "coin"));
        if (diamond)
            p.Diamond = Body.Add(p.Diamond, Body.Int(d, "diamond"));
        if (equips)
            foreach (var e in Body.Objects(d, "equips").Take(limits.MaxListItems))
                AddCards(p, Body.Int(e, "equipId"), Body.Int(e, "count"));
    }

    /// <summary>Cards of an item of the equipment table; ids beyond it are not kept.</summary>
    void AddCards(AccountProfile p, int equipId, int count)
    {
        if (equipId >= 1 && equipId <= EquipRows)
            p.AddCards(defaults, equipId, count);
    }

    void AddHeads(AccountProfile p, JsonObject d)
    {
        if (Body.IntArrayText(d, "heads") is { } heads)
            AddHeads(p, heads);
    }

    /// <summary>Owned heads: indices of the head table only.</summary>
    void AddHeads(AccountProfile p, List<int> heads)
    {
        p.Heads ??= [];
        p.Heads.UnionWith(heads.Where(h => h >= 0 && h < HeadRows));
    }

    /// <summary>Rows of the head table; without the table, the list limit.</summary>
    int HeadRows => defaults.HeadCount > 1 ? defaults.HeadCount : limits.MaxListItems;
}
