/*
 * Turns purchases into messages and hands out what was bought. AddPurchaseBodies registers for
 * each purchase id a record builder, which writes the body from the transaction, and an applier,
 * which grants the goods. The appliers work from the body that was sent and ignore the reply, so
 * whatever CustructIapBody leaves out is not granted. Offers also carry an iapRec entry with their
 * sold state, which Offer adds through Rec.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    /// <summary>The 20 purchase ids: diamond packs 1 to 6, the offers and the stage gifts 2 to 8.</summary>
    public static readonly IReadOnlyList<string> PurchaseIds =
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
        "is2",
        "is3",
        "is4",
        "is5",
        "is6",
        "is7",
        "is8",
    ];

    void AddPurchaseBodies()
    {
        for (var n = 1; n <= 6; n++)
        {
            var id = "id" + Invariant.Text(n);
            recordBuilders[id] = t => CustructIapBody(t, JsonNode.NewObject());
            appliers[id] = (_, body) =>
            {
                // The key can be absent from the body, so it is tested before it is read.
                if (body.Has("diamond"))
                    GameDataManager.ChangeDiamond(body["diamond"].AsInt, false);
                AddPrice(body);
            };
        }
        Offer(
            "ifs",
            "first",
            body =>
            {
                GrantCurrencyAndCards(body);
                GameSDKManager.GetIapIns().SaleFirstPurchase();
                AddPrice(body);
            }
        );
        // Registered by hand because it differs from the offers: its state is 0 where Offer writes
        // 2, and its applier only removes the adverts.
        recordBuilders["ira"] = t => CustructIapBody(t, Rec("rmadv", 0));
        appliers["ira"] = (_, _) => GameDataManager.RemoveAdv();
        Offer(
            "ihp",
            "headgift",
            body =>
            {
                // This gift unlocks heads instead of giving cards, so it grants coins and diamonds
                // itself and does not go through GrantCurrencyAndCards.
                if (body.Has("coin"))
                    GameDataManager.ChangeGold(body["coin"].AsInt, false);
                if (body.Has("diamond"))
                    GameDataManager.ChangeDiamond(body["diamond"].AsInt, false);
                UnlockHeads(body);
                GameSDKManager.GetIapIns().SaleMagicHeadGift();
                AddPrice(body);
            }
        );
        Offer(
            "ime",
            "mepic",
            body =>
            {
                GrantCurrencyAndCards(body);
                GameSDKManager.GetIapIns().SaleMultiEpicGift();
                AddPrice(body);
            }
        );
        Offer(
            "ite",
            "tepic",
            body =>
            {
                GrantCurrencyAndCards(body);
                GameSDKManager.GetIapIns().SaleTrainEpicGift();
                AddPrice(body);
            }
        );
        Offer(
            "ius",
            "stamina",
            body =>
            {
                // Grants no currency or cards; what is bought is the unlimited stamina state
                // itself.
                GameSDKManager.GetIapIns().SaleUnlimitedEngergy();
                AddPrice(body);
            }
        );
        Offer(
            "idr",
            "dblreward",
            body =>
            {
                GameSDKManager.GetIapIns().SaleDoubleReward();
                AddPrice(body);
            }
        );
        for (var stage = 2; stage <= 8; stage++)
        {
            // The applier runs long after the loop, and a for loop shares one variable among its
            // lambdas. Without this copy each stage gift would call SaleStageGift with 9.
            var s = stage;
            // Stage 3, for example, gets the purchase id is3 and the record key stage3.
            Offer(
                "is" + Invariant.Text(s),
                "stage" + Invariant.Text(s),
                body =>
                {
                    GrantCurrencyAndCards(body);
                    GameSDKManager.GetIapIns().SaleStageGift(s);
                    AddPrice(body);
                }
            );
        }
    }

    /// <summary>A purchase whose body starts with its "iapRec" sold state.</summary>
    void Offer(string id, string recKey, Action<JsonNode> apply)
    {
        // Rec is called inside the lambda so that each purchase starts from a new object;
        // CustructIapBody writes into the one it is given, and a shared one would carry values
        // over to the next purchase.
        recordBuilders[id] = t => CustructIapBody(t, Rec(recKey, 2));
        appliers[id] = (_, body) => apply(body);
    }

    /// <summary>
    /// Rec with "first" and 2 gives an object whose iapRec holds first: 2.
    /// </summary>
    static JsonNode Rec(string key, int state)
    {
        var o = JsonNode.NewObject();
        var rec = JsonNode.NewObject();
        rec[key] = state;
        o["iapRec"] = rec;
        return o;
    }

    /// <summary>The common part of every purchase body, after any "iapRec".</summary>
    public static JsonNode CustructIapBody(TransactonData t, JsonNode o)
    {
        // Fills in and returns the caller's own object, so an iapRec put there beforehand is kept.
        o["account"] = Account;
        Positive(o, "coin", t.coin);
        Positive(o, "diamond", t.diamond);
        Equips(o, t.equips);
        // The key is left out altogether when there are no heads.
        if (!string.IsNullOrEmpty(t.heads))
            o["heads"] = t.heads;
        // Written for every purchase because AddPrice reads it back from the body when the
        // purchase is applied.
        o["price"] = t.price;
        o["time"] = NowText();
        return o;
    }

    static void AddPrice(JsonNode body) =>
        GameSDKManager.GetIapIns().AddIapCount(body["price"].AsFloat);
}
