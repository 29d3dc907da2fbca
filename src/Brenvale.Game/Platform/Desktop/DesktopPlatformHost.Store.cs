/*
 * Plays the phone's store for the desktop host. Store answers a price-list request at once, or
 * opens a purchase dialog whose callback reports the outcome through Reply. Paid orders are
 * written to Prefs before the game is told, and PushUndeliveredOrders sends them again for as long
 * as GameSDKManager still holds them as pending. KeepPaidOrder and PushUndeliveredOrders share
 * that saved list, and both drop the orders the game no longer holds.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public partial class DesktopPlatformHost
{
    /// <summary>A store request: [event id, payload, value]; 1 the price list, 2 a purchase.</summary>
    static void Store(string request)
    {
        var array = PlatformJson.Parse(request);
        var eid = array[0].AsString ?? "";
        var payload = array[1].AsString ?? "";
        if (eid == "1")
        {
            var list = PlatformSdkBase.IapProductList();
            // Recharge products are added only where the key is new, so the shop's entry wins for
            // a product in both lists, the same precedence PriceOf uses.
            foreach (var (key, value) in PlatformSdkBase.RechargeProductList().Members)
                if (!list.Has(key))
                    list.Add(key, value);
            Reply("OnMessageProducts", list.ToString());
            return;
        }
        if (eid != "2")
            return;
        // A purchase comes in two forms. A payload such as {"oid":"a1","pid":"p1"} is an order and
        // is answered with its oid through OnMessageBilling; a bare "p1" is the product id itself
        // and gets a plain 1 or 0 through OnMessageDiamondBilling.
        var order = payload.StartsWith('{') ? PlatformJson.Parse(payload) : null;
        var productId = order != null ? order["pid"].AsString ?? "" : payload;
        Screen.ShowPurchase(
            NameOf(productId),
            PriceOf(productId),
            paid =>
            {
                if (order == null)
                {
                    Reply("OnMessageDiamondBilling", paid ? "1" : "0");
                    return;
                }
                var oid = order["oid"].AsString ?? "";
                // The order is saved before the reply, which is delivered only in a later frame;
                // if the game closes in between, the order is still there to push again.
                if (paid)
                    KeepPaidOrder(oid, productId);
                var result = JsonNode.NewObject();
                result.Add("oid", JsonNode.Text(oid));
                result.Add("rst", paid ? 1 : 0);
                Reply("OnMessageBilling", result.ToString());
            }
        );
    }

    static string PriceOf(string productId)
    {
        var entry = PlatformSdkBase.IapProductList()[productId];
        if (entry.IsAbsent)
            entry = PlatformSdkBase.RechargeProductList()[productId];
        // A product in neither list, or one without a price text, gives an empty string.
        return entry["price"].AsString ?? "";
    }

    /// <summary>What the store calls a product: its shop row's description in the player's language, a pack's with its count; the id itself when no row sells it.</summary>
    public static string NameOf(string productId)
    {
        var iap = GameSDKManager.GetIapIns();
        // Shop ids run from 1 up to and including the count, and an id without a row is skipped.
        for (int id = 1; id <= iap.GetIapDataCount(); id++)
            if (iap.GetIapData(id) is { } row && row.productid == productId)
                return ShopDescs.InLanguage(row.desc ?? "");
        foreach (var pack in RechargeDataManager.GetRechargeDataList())
            if (pack.productid == productId)
            {
                var name = ShopDescs.InLanguage(pack.desc ?? "");
                // The count is put in front only for a pack with a negative giftId and some coins:
                // 500 coins give "500 " and the description.
                return pack.giftId < 0 && pack.coins > 0
                    ? Invariant.Text(pack.coins) + " " + name
                    : name;
            }
        return productId;
    }

    /// <summary>A paid order is kept until the game has delivered it, so a purchase cut short is not lost.</summary>
    static void KeepPaidOrder(string oid, string productId)
    {
        var kept = PlatformJson.Parse(Prefs.GetString(PrefKeys.DesktopHostPaidOrders, ""));
        var list = JsonNode.NewArray();
        // Adding an order also tidies the list: entries for which GetIapOrder finds nothing are
        // left out.
        foreach (var o in kept.Items)
            if (GameSDKManager.GetIapIns().GetIapOrder(o["oid"].AsString ?? "") != null)
                list.Add(o);
        var entry = JsonNode.NewObject();
        entry.Add("oid", JsonNode.Text(oid));
        entry.Add("pid", JsonNode.Text(productId));
        list.Add(entry);
        Prefs.SetString(PrefKeys.DesktopHostPaidOrders, list.ToString());
        Prefs.Save();
    }

    /// <summary>Once the game has started: paid orders it still holds as pending are pushed to it again.</summary>
    public static void PushUndeliveredOrders()
    {
        var kept = PlatformJson.Parse(Prefs.GetString(PrefKeys.DesktopHostPaidOrders, ""));
        var left = JsonNode.NewArray();
        foreach (var o in kept.Items)
        {
            var oid = o["oid"].AsString ?? "";
            if (GameSDKManager.GetIapIns().GetIapOrder(oid) == null)
                continue;
            // A pushed order stays in the list, since its reply has not been handled yet. A later
            // pass drops it once the game no longer holds it, so one order can be pushed more than
            // once.
            left.Add(o);
            var result = JsonNode.NewObject();
            result.Add("oid", JsonNode.Text(oid));
            result.Add("pid", JsonNode.Text(o["pid"].AsString ?? ""));
            result.Add("rst", 1);
            Reply("OnMessageCheckBilling", result.ToString());
        }
        Prefs.SetString(PrefKeys.DesktopHostPaidOrders, left.Count == 0 ? "" : left.ToString());
    }
}
