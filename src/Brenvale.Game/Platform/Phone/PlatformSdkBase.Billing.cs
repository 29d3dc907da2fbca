using System.Collections;
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public partial class PlatformSdkBase
{
    public virtual void RegisterIapResultClass()
    {
        iapResultFunctions = new Dictionary<string, PurchaseResult>
        {
            ["iap_1"] = new Diamond80PurchaseResult(),
            ["iap_2"] = new Diamond500PurchaseResult(),
            ["iap_3"] = new Diamond1000PurchaseResult(),
            ["iap_4"] = new Diamond2400PurchaseResult(),
            ["iap_5"] = new Diamond7200PurchaseResult(),
            ["iap_6"] = new Diamond16000PurchaseResult(),
        };
    }

    public virtual void IapSuccessProc(string productId)
    {
        if (iapResultFunctions.TryGetValue(productId, out var result))
            result.PurchaseSuccess();
        else
            GameLogger.Warnning("not exit productId:" + productId);
    }

    public virtual void InitIAP() { }

    /// <summary>The price list of the purchase table's store products, as the store gives it.</summary>
    public static JsonNode IapProductList()
    {
        var list = JsonNode.NewObject();
        var iap = GameSDKManager.GetIapIns();
        for (int id = 1; id <= iap.GetIapDataCount(); id++)
        {
            var row = iap.GetIapData(id);
            if (row == null || row.useIap != 1 || string.IsNullOrEmpty(row.productid))
                continue;
            var entry = PriceEntry(row.productid, row.rmb);
            entry.Add("priceNum", JsonNode.Text(PriceText(row.rmb)));
            entry.Add("crncySymbol", JsonNode.Text("US$"));
            list.Add(row.productid, entry);
        }
        return list;
    }

    /// <summary>The price list of the recharge packs.</summary>
    public static JsonNode RechargeProductList()
    {
        var list = JsonNode.NewObject();
        foreach (var row in RechargeDataManager.GetRechargeDataList())
        {
            if (string.IsNullOrEmpty(row.productid))
                continue;
            list.Add(row.productid, PriceEntry(row.productid, row.rmb));
        }
        return list;
    }

    static JsonNode PriceEntry(string productId, float rmb)
    {
        var entry = JsonNode.NewObject();
        entry.Add("productID", JsonNode.Text(productId));
        entry.Add("price", JsonNode.Text("US$" + PriceText(rmb)));
        entry.Add("title", JsonNode.Text(""));
        return entry;
    }

    /// <summary>A price with up to 7 significant digits, as the store writes it.</summary>
    public static string PriceText(float rmb) => Invariant.Text(rmb);

    /// <summary>The recharge packs' price list, which only the recharge tables read: the purchase controller keeps its own.</summary>
    public virtual void RequestProducts1(Component? obj, int eid, int product, int val)
    {
        callbackClass = obj;
        RechargeDataManager.ProductsCallback(RechargeProductList());
    }

    /// <summary>The purchase table's price list, which only the purchase controller reads: the recharge packs ask for their own.</summary>
    public virtual void RequestProducts(Component? obj, int eid, int product, int val)
    {
        callbackClass = obj;
        GameSDKManager.GetIapIns().ProductsCallback(IapProductList());
    }

    /// <summary>The store's answer on the phone, where both requests are the same: it goes to the purchase controller and to
    /// the recharge packs, which each read their own rows.</summary>
    public void OnMessageProducts(string products)
    {
        var node = Parse(products);
        if (!node.IsObject)
            return;
        GameSDKManager.GetIapIns().ProductsCallback(node);
        RechargeDataManager.ProductsCallback(node);
    }

    /// <summary>The order JSON {"oid", "pid"} of a pending order.</summary>
    protected static JsonNode OrderJson(IapOrderData order)
    {
        var json = JsonNode.NewObject();
        json.Add("oid", JsonNode.Text(order.orderId));
        json.Add("pid", JsonNode.Text(order.productId));
        return json;
    }

    /// <summary>An order as the log shows it: its id hashed, since a store order id must not land in a crash log.</summary>
    protected static string LogText(IapOrderData order) =>
        SecretText.Order(order.orderId, order.productId);

    /// <summary>A purchase by store product id; the caller hears the result through its own BuyCallback.</summary>
    public virtual void DoBilling(string iapStr, Component? obj, int eid, int val)
    {
        GameLogger.Info(PlatformJson.TextArray(Invariant.Text(eid), iapStr, Invariant.Text(val)));
        callbackClass = obj;
        GameSDKManager.isPurchasing = true;
        float delay = Rng.Range(2f, 5f);
        GameSDKManager.GetInstance().StartRoutine(PurchaseResponseDelay(delay));
    }

    /// <summary>A purchase as a pending order of the purchase controller.</summary>
    public virtual void DoBilling(int iapId, Action<NetAckData>? iapCallback, int eid, int val)
    {
        var order = GameSDKManager.GetIapIns().GeneralBillingOrder(iapId, iapCallback);
        var json = OrderJson(order);
        GameLogger.Warnning("do billing,info:" + LogText(order));
        GameLogger.Info(
            PlatformJson.TextArray(Invariant.Text(eid), LogText(order), Invariant.Text(val))
        );
        GameSDKManager.GetInstance().StartRoutine(BillingResponseDelay(json));
    }

    public virtual void CheckBillingFinish(IapOrderData iapOrder)
    {
        var json = OrderJson(iapOrder);
        GameLogger.Warnning("check billing,info:" + LogText(iapOrder));
        GameLogger.Info(PlatformJson.TextArray("3", LogText(iapOrder), "0"));
        GameSDKManager.GetInstance().StartRoutine(CheckBillingResponseDelay(json));
    }

    /// <summary>The result of an order: paid orders become purchase transactions; every order is then finished.</summary>
    public void OnMessageBilling(string msg)
    {
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.ReleaseHeartbeatBlock, null, null, 20f, 0);
        var result = Parse(msg);
        if (!result.Has("rst"))
        {
            GameLogger.Error("order result must not be null");
            return;
        }
        var oid = result["oid"].AsString ?? "";
        var order = GameSDKManager.GetIapIns().GetIapOrder(oid);
        if (order == null)
        {
            GameLogger.Error("not found iap order:" + SecretText.Hash(oid));
            return;
        }
        if (result["rst"].AsInt == 1)
        {
            if (GameConfig.isOnline)
                GameSDKManager.GetIapIns().DoIapTrans(order.iId, order.iapCallback);
            else
                order.iapCallback?.Invoke(new NetAckData { code = (int)ServerRetCode.success });
        }
        else
            order.iapCallback?.Invoke(new NetAckData { code = (int)ServerRetCode.transFailed });
        DoBillingFin(order);
    }

    /// <summary>The result of a re-check: a paid order is completed as a lost purchase; an unpaid one stays pending.</summary>
    public void OnMessageCheckBilling(string msg)
    {
        var result = Parse(msg);
        if (!result.Has("rst"))
        {
            GameLogger.Error("order result must not be null");
            return;
        }
        var oid = result["oid"].AsString ?? "";
        var order = GameSDKManager.GetIapIns().GetIapOrder(oid);
        if (order == null)
        {
            GameLogger.Warnning("not found iap order:" + SecretText.Hash(oid));
            return;
        }
        if (result["rst"].AsInt != 1)
            return;
        if (GameConfig.isOnline)
            GameSDKManager.GetIapIns().DoLostIapTrans(order.iId);
        else
            order.iapCallback?.Invoke(new NetAckData { code = (int)ServerRetCode.success });
        DoBillingFin(order);
    }

    public virtual void DoBillingFin(IapOrderData iapOrder)
    {
        GameSDKManager.GetIapIns().RemoveIapOrder(iapOrder.orderId);
        GameLogger.Warnning("do billing fin,info:" + LogText(iapOrder));
        GameLogger.Info(PlatformJson.TextArray("3", LogText(iapOrder), "0"));
        GameSDKManager.GetInstance().StartRoutine(BillingFinResponseDelay(Rng.Range(2f, 5f)));
    }

    public virtual void OnMessageBillingWithOrder(string msg) { }

    /// <summary>The result of a purchase by product id: "1" paid, anything else not.</summary>
    public virtual void OnMessageDiamondBilling(string msg) => DeliverBuy(msg == "1");

    /// <summary>Each shop hears its own purchase through its own BuyCallback.</summary>
    protected static void DeliverBuy(bool paid)
    {
        // The store has answered: the purchasing flag and pop-up end here, before the shop hears the result.
        UIBaseManager.OverPurchaseWaiting();
        if (Alive(callbackClass) is IBuyCallback shop)
            shop.BuyCallback(paid);
        else
            GameLogger.Warnning("purchase result without a shop to tell:" + paid);
    }

    public IEnumerator PurchaseResponseDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        GameSDKManager.GetInstance().OnMessageDiamondBilling("1");
    }

    public IEnumerator BillingResponseDelay(JsonNode jData)
    {
        yield return Wait.Seconds(Rng.Range(2f, 5f));
        jData.Add("rst", 1);
        GameSDKManager.GetInstance().OnMessageBilling(jData.ToString());
    }

    public IEnumerator CheckBillingResponseDelay(JsonNode jData)
    {
        yield return Wait.Seconds(Rng.Range(2f, 5f));
        jData.Add("rst", 1);
        GameSDKManager.GetInstance().OnMessageCheckBilling(jData.ToString());
    }

    public IEnumerator BillingFinResponseDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        GameLogger.Warnning("host remove order ok!");
    }

    public IEnumerator TestResponseProDductsDelay(float delay, string products)
    {
        yield return Wait.Seconds(delay);
        GameSDKManager.GetIapIns().ProductsCallback(Parse(products));
    }
}
