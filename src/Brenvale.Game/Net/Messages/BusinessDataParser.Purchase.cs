/*
 * Turns a store transaction into a purchase body and later grants the goods from that body.
 * Builders take the TransactonData, add an "iapRec" mark where the product has one, and let
 * CustructIapBody fill in the common fields. Appliers ignore the server's reply and read the body
 * that was built, so keys written on one side must match those read on the other. Most grants
 * follow one order: goods first, then the matching Sale call on the purchase manager, then the
 * price. Remove-ads is the exception and uses no body at all.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    /// <summary>The 20 purchase ids: diamond packs 1 to 6, the offers and the stage gifts 2 to 8.</summary>
    public static readonly IReadOnlyList<string> PurchaseIds =
    [
        AccountMsgId.IapDiamond1,
        AccountMsgId.IapDiamond2,
        AccountMsgId.IapDiamond3,
        AccountMsgId.IapDiamond4,
        AccountMsgId.IapDiamond5,
        AccountMsgId.IapDiamond6,
        AccountMsgId.IapFirst,
        AccountMsgId.IapRmAdv,
        AccountMsgId.IapHeadPack,
        AccountMsgId.IapMultiEpic,
        AccountMsgId.IapTrainEpic,
        AccountMsgId.IapUnlimitStamina,
        AccountMsgId.IapDoubleReward,
        AccountMsgId.IapStage2,
        AccountMsgId.IapStage3,
        AccountMsgId.IapStage4,
        AccountMsgId.IapStage5,
        AccountMsgId.IapStage6,
        AccountMsgId.IapStage7,
        AccountMsgId.IapStage8,
    ];

    void AddPurchaseBodies()
    {
        for (var n = 1; n <= 6; n++)
        {
            // The keys are built as text, "id1" to "id6", not taken from the AccountMsgId
            // constants, so a change to those constants would not carry over to this loop. The
            // stage loop below does the same with "is2" to "is8".
            var id = "id" + Invariant.Text(n);
            recordBuilders[id] = CustructIapDiamond;
            // Discards the reply and passes the request body, so the amounts granted are those
            // recorded when the purchase was built.
            appliers[id] = (_, body) => DecustructIapDiamond(body);
        }
        recordBuilders[AccountMsgId.IapFirst] = CustructIapFirst;
        appliers[AccountMsgId.IapFirst] = (_, body) => DecustructIapFirst(body);
        recordBuilders[AccountMsgId.IapRmAdv] = CustructIaRmAdv;
        appliers[AccountMsgId.IapRmAdv] = (_, _) => DecustructIapRmadv();
        recordBuilders[AccountMsgId.IapHeadPack] = CustructIapHeadPack;
        appliers[AccountMsgId.IapHeadPack] = (_, body) => DecustructHeadPack(body);
        recordBuilders[AccountMsgId.IapMultiEpic] = CustructIapMultiEpic;
        appliers[AccountMsgId.IapMultiEpic] = (_, body) => DecustructIapMultiEpic(body);
        recordBuilders[AccountMsgId.IapTrainEpic] = CustructIapTrainEpic;
        appliers[AccountMsgId.IapTrainEpic] = (_, body) => DecustructIapTrainEpic(body);
        recordBuilders[AccountMsgId.IapUnlimitStamina] = CustructIapUnlimitStamina;
        appliers[AccountMsgId.IapUnlimitStamina] = (_, body) => DecustructIapUnlimitStamina(body);
        recordBuilders[AccountMsgId.IapDoubleReward] = CustructIapDoubleReward;
        appliers[AccountMsgId.IapDoubleReward] = (_, body) => DecustructIapDoubleReward(body);
        for (var stage = 2; stage <= 8; stage++)
        {
            // The lambdas below run long after the loop has ended and would share the single loop
            // variable, which is 9 by then. The copy gives each of them its own stage, from 2 to
            // 8.
            var s = stage;
            var id = "is" + Invariant.Text(s);
            recordBuilders[id] = t => CustructIapStage(t, s);
            appliers[id] = (_, body) => DecustructIapStage(body, s);
        }
    }

    /// <summary>
    /// Diamond packs start from an empty object, so their body has no "iapRec".
    /// </summary>
    public JsonNode CustructIapDiamond(TransactonData transData) =>
        CustructIapBody(transData, JsonNode.NewObject());

    public JsonNode CustructIapFirst(TransactonData transData) =>
        CustructIapBody(transData, Rec("first", 2));

    /// <summary>
    /// The only product recorded with state 0; the others that carry an "iapRec" use 2.
    /// </summary>
    public JsonNode CustructIaRmAdv(TransactonData transData) =>
        CustructIapBody(transData, Rec("rmadv", 0));

    public JsonNode CustructIapHeadPack(TransactonData transData) =>
        CustructIapBody(transData, Rec("headgift", 2));

    public JsonNode CustructIapMultiEpic(TransactonData transData) =>
        CustructIapBody(transData, Rec("mepic", 2));

    public JsonNode CustructIapTrainEpic(TransactonData transData) =>
        CustructIapBody(transData, Rec("tepic", 2));

    public JsonNode CustructIapUnlimitStamina(TransactonData transData) =>
        CustructIapBody(transData, Rec("stamina", 2));

    public JsonNode CustructIapDoubleReward(TransactonData transData) =>
        CustructIapBody(transData, Rec("dblreward", 2));

    /// <summary>The gift of multiplayer stage 2 to 8.</summary>
    public JsonNode CustructIapStage(TransactonData transData, int stage) =>
        CustructIapBody(transData, Rec("stage" + Invariant.Text(stage), 2));

    public void DecustructIapDiamond(JsonNode body)
    {
        // A body without the key changes no diamonds, yet its price is still added. Coins and
        // cards are not read for this product.
        if (body.Has("diamond"))
            GameDataManager.ChangeDiamond(body["diamond"].AsInt, false);
        AddPrice(body);
    }

    public void DecustructIapFirst(JsonNode body)
    {
        GrantCurrencyAndCards(body);
        GameSDKManager.GetIapIns().SaleFirstPurchase();
        AddPrice(body);
    }

    /// <summary>Adverts off; remove-ads adds nothing to the paid total.</summary>
    public void DecustructIapRmadv() => GameDataManager.RemoveAdv();

    /// <summary>Gold, diamonds and heads; the head gift grants no cards even when the body lists some.</summary>
    public void DecustructHeadPack(JsonNode body)
    {
        if (body.Has("coin"))
            GameDataManager.ChangeGold(body["coin"].AsInt, false);
        if (body.Has("diamond"))
            GameDataManager.ChangeDiamond(body["diamond"].AsInt, false);
        // Heads take the place of cards here, which is why the currency is granted by hand instead
        // of through GrantCurrencyAndCards.
        UnlockHeads(body);
        GameSDKManager.GetIapIns().SaleMagicHeadGift();
        AddPrice(body);
    }

    public void DecustructIapMultiEpic(JsonNode body)
    {
        GrantCurrencyAndCards(body);
        GameSDKManager.GetIapIns().SaleMultiEpicGift();
        AddPrice(body);
    }

    public void DecustructIapTrainEpic(JsonNode body)
    {
        GrantCurrencyAndCards(body);
        GameSDKManager.GetIapIns().SaleTrainEpicGift();
        AddPrice(body);
    }

    public void DecustructIapUnlimitStamina(JsonNode body)
    {
        // The benefit comes wholly from this call; coins, diamonds or cards in the body are not
        // read. DecustructIapDoubleReward works the same way.
        GameSDKManager.GetIapIns().SaleUnlimitedEngergy();
        AddPrice(body);
    }

    public void DecustructIapDoubleReward(JsonNode body)
    {
        GameSDKManager.GetIapIns().SaleDoubleReward();
        AddPrice(body);
    }

    public void DecustructIapStage(JsonNode body, int stage)
    {
        GrantCurrencyAndCards(body);
        // The stage comes from the number captured at registration, not from the body, where it
        // appears only within the "iapRec" key.
        GameSDKManager.GetIapIns().SaleStageGift(stage);
        AddPrice(body);
    }

    /// <summary>
    /// Nests the mark one level down: Rec("stage3", 2) gives an "iapRec" object whose "stage3" is
    /// 2. A new object is made on each call, so CustructIapBody can go on to fill it.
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
        // Writes into the object it was given and returns that same object, so fields set earlier,
        // such as "iapRec", stay.
        o["account"] = Account;
        Positive(o, "coin", t.coin);
        Positive(o, "diamond", t.diamond);
        Equips(o, t.equips);
        // Null or empty heads leave the key out.
        if (!string.IsNullOrEmpty(t.heads))
            o["heads"] = t.heads;
        // Written without a condition because AddPrice reads it back when the purchase is applied.
        o["price"] = t.price;
        // This is the moment the body is built, not a time taken from the transaction.
        o["time"] = NowText();
        return o;
    }

    /// <summary>
    /// Reads the price from the recorded body, so each call adds it again; an applier must call
    /// this once per purchase.
    /// </summary>
    static void AddPrice(JsonNode body) =>
        GameSDKManager.GetIapIns().AddIapCount(body["price"].AsFloat);
}
