/*
 * Keeps two saved queues: billing orders that are still open, and purchases delivered late, called
 * lost. GeneralBillingOrder adds an order, and each call of CheckIapOrderFinish deals with the
 * oldest one, starting a billing check or dropping it. For a paid order found that way
 * DoLostIapTrans sends the transaction, and LostTransSucCallback puts the granted purchase into
 * the lost queue, which is read with TopIapLosts and shortened with PopIapLosts. Methods that
 * change a queue write it to Prefs as JSON, and the two Conver methods turn such text back into
 * lists.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public partial class IapControl
{
    /// <summary>Creates, stores and returns a new billing order; its number is stored before the order is built.</summary>
    public IapOrderData GeneralBillingOrder(int iapId, Action<NetAckData>? callback)
    {
        // Keeps the number within the eight digits of the D8 format: 41 is followed by 42, written
        // "00000042", and 99999999 by 1.
        billingOrder = billingOrder + 1 >= 100000000 ? 1 : billingOrder + 1;
        Prefs.SetInt(PrefKeys.BillingOrder, billingOrder);
        var order = new IapOrderData
        {
            iId = iapId,
            orderId = billingOrder.ToString(
                "D8",
                System.Globalization.CultureInfo.InvariantCulture
            ),
            productId = GetIapData(iapId)?.productid ?? "",
            start = TimeManager.GetInstance().NowLocalString(),
            iapCallback = callback,
            repeat = 0,
        };
        orderIapDatas.Add(order);
        SaveOrders();
        return order;
    }

    /// <summary>
    /// Null when no order has this number; of several with the same number the oldest is returned.
    /// </summary>
    public IapOrderData? GetIapOrder(string oid) =>
        orderIapDatas.FirstOrDefault(o => o.orderId == oid);

    public bool IsContainsOrder(string orderId) => GetIapOrder(orderId) != null;

    public void RemoveIapOrder(string orderId)
    {
        var order = GetIapOrder(orderId);
        if (order != null)
            orderIapDatas.Remove(order);
        SaveOrders();
    }

    static JsonNode Number(int value) => JsonNode.NumberToken(Invariant.Text(value));

    void SaveOrders()
    {
        // The callback is not written, so an order read back from Prefs has none.
        var list = JsonNode.NewArray();
        foreach (var o in orderIapDatas)
            list.Add(
                JsonNode
                    .NewObject()
                    .Add("iid", Number(o.iId))
                    .Add("oid", o.orderId)
                    .Add("pid", o.productId)
                    .Add("start", o.start)
                    .Add("repeat", Number(o.repeat))
            );
        var text = list.ToString();
        Prefs.SetString(PrefKeys.IapOrders, text);
        Log.Warn(
            "orders=["
                + string.Join(
                    ", ",
                    orderIapDatas.Select(o => SecretText.Order(o.orderId, o.productId))
                )
                + "]"
        );
    }

    /// <summary>The stored list, or null when it is empty; the writer spaces an empty list as "[  ]", which is as
    /// empty as "[]" and warns of nothing.</summary>
    static JsonNode? ParseList(string text)
    {
        // Whitespace is removed for this test only; the parser gets the text as it was stored.
        var bare = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        if (bare.Length == 0 || bare == "{}" || bare == "[]")
            return null;
        JsonNode? node = null;
        try
        {
            node = JsonNode.Parse(text);
        }
        catch (FormatException) { }
        // Text that can't be parsed and a list without entries end alike, with a warning and null,
        // so the callers return an empty list instead of failing.
        if (node == null || node.Count == 0)
        {
            Log.Warn("order parse failed :" + SecretText.Hash(text));
            return null;
        }
        return node;
    }

    internal static List<IapOrderData> ConverStringToOrder(string text)
    {
        var orders = new List<IapOrderData>();
        var node = ParseList(text);
        if (node == null)
            return orders;
        foreach (var item in node.Items)
        {
            var order = new IapOrderData
            {
                orderId = item["oid"].AsString ?? "",
                productId = item["pid"].AsString ?? "",
                start = item["start"].AsString ?? "",
            };
            // A missing number keeps the default of IapOrderData. Missing texts become empty, and
            // an order left with an empty start is dropped once CheckIapOrderFinish reaches it.
            if (item.Has("iid"))
                order.iId = item["iid"].AsInt;
            if (item.Has("repeat"))
                order.repeat = item["repeat"].AsInt;
            orders.Add(order);
        }
        return orders;
    }

    internal static List<IapLostData> ConverStringToLosts(string text)
    {
        var losts = new List<IapLostData>();
        var node = ParseList(text);
        if (node == null)
            return losts;
        foreach (var item in node.Items)
            losts.Add(
                new IapLostData
                {
                    iapId = item["iapId"].AsInt,
                    chest = item.Has("chest") ? item["chest"] : null,
                }
            );
        return losts;
    }

    void SaveLosts()
    {
        var list = JsonNode.NewArray();
        foreach (var lost in iapLosts)
        {
            var node = JsonNode.NewObject().Add("iapId", Number(lost.iapId));
            // Left out when there is no chest; ConverStringToLosts tests for the key and gives
            // null back.
            if (lost.chest != null)
                node.Add("chest", lost.chest);
            list.Add(node);
        }
        var text = list.ToString();
        Prefs.SetString(PrefKeys.IapLosts, text);
        Log.Warn("iapLosts=" + text);
    }

    public int GetIapLostCount() => iapLosts.Count;

    /// <summary>
    /// Only looks at the front entry. It stays in the saved queue until PopIapLosts removes it, so
    /// an entry that was read but not popped is still there after a restart.
    /// </summary>
    public IapLostData? TopIapLosts()
    {
        if (iapLosts.Count == 0)
        {
            Log.Warn("not have lost here");
            return null;
        }
        return iapLosts[0];
    }

    public void PopIapLosts()
    {
        if (iapLosts.Count > 0)
            iapLosts.RemoveAt(0);
        SaveLosts();
    }

    /// <summary>
    /// New entries go to the end while TopIapLosts reads the front, so purchases come out in the
    /// order they were recorded.
    /// </summary>
    internal void AddIapLosts(int iapId, JsonNode? chest)
    {
        iapLosts.Add(new IapLostData { iapId = iapId, chest = chest });
        SaveLosts();
    }

    /// <summary>One pass of the order check: only the oldest order is looked at, asked about again once 180 s old, and
    /// dropped after its ninth check or when it has no start time.</summary>
    public void CheckIapOrderFinish()
    {
        if (orderIapDatas.Count == 0)
            return;
        var order = orderIapDatas[0];
        // Tested before the age, since an empty start gives no age to measure. The next order has
        // its turn only on the next call.
        if (string.IsNullOrEmpty(order.start) || order.repeat >= GameConfig.iapOrderRepeat)
        {
            orderIapDatas.RemoveAt(0);
            SaveOrders();
            return;
        }
        // The start time is not moved, so once the wait is over each further call checks again and
        // uses up one repeat.
        if (TimeManager.GetInstance().GetLeftTime(order.start, GameConfig.iapFirstCheck) <= 0)
        {
            // Cleared before the check, so that a late answer can't call back through this order
            // to whoever started the purchase.
            order.iapCallback = null;
            order.repeat++;
            GameSDKManager.CheckBillingFinish(order);
        }
        SaveOrders();
    }

    /// <summary>Delivers a paid order found by a check; its answer records the purchase as lost.</summary>
    public void DoLostIapTrans(int iapId)
    {
        // The id must have a row in the purchase table, as the result is used without a null test.
        var row = GetIapData(iapId)!;
        NetManager
            .GetInstance()
            .SendTransToWs(
                row.msgId ?? "",
                GenenralTransData(row),
                LostTransSucCallback,
                null,
                20f,
                false
            );
    }

    /// <summary>Records the acknowledged transaction as a lost purchase once the server has granted it.</summary>
    /// <remarks>A refused re-send granted nothing, so it is not announced; the journal keeps it and sends it again.</remarks>
    public void LostTransSucCallback(NetAckData ack)
    {
        // Codes 0 and 100 both count as granted.
        if (ack.code != 0 && ack.code != 100)
            return;
        // The sequence number and message id of the answer lead back to the sent transaction,
        // which supplies the purchase id and chest recorded below. Without that entry there is
        // nothing to record.
        var entry = NetManager.GetInstance().GetTransSeqData(ack.cseq, ack.msgId);
        if (entry == null)
        {
            Log.Error(
                $"failed in lost callback: trans seq is null:cseq={ack.cseq},msgid={ack.msgId}"
            );
            return;
        }
        AddIapLosts(entry.iId, entry.chest);
    }
}
