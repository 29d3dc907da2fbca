/*
 * Keeps the pack tables in static lists and fills in store prices by polling. InitRechargeDataList
 * must run first: it reads the tables, sorts the packs into gold, diamond and gift lists and
 * starts LoadProducts on the host. ProductsCallback only stores the store's answer, and the
 * polling routine finds it at its next look and writes the prices. The kind lists hold the same
 * row objects as the full list, so a price set through one is seen through the other.
 */
using System.Collections;
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The packs sold by store product id (gold, diamond, gift and stamina packs) with the prices the store reports.</summary>
public static class RechargeDataManager
{
    public static List<RechargeData> rechargeDataList = [];
    public static List<RechargeData> goldDataList = [];
    public static List<RechargeData> diamondDataList = [];
    public static List<RechargeData> giftDataList = [];
    public static List<StrengthData> strengthDataList = [];
    public static JsonNode? m_pruducts;
    public static LoadProductsStatus loadPriductsStatus = LoadProductsStatus.notStart;

    /// <summary>Reads both tables, splits the packs by kind and asks the store for prices as a routine of <paramref name="host"/>.</summary>
    public static void InitRechargeDataList(Component host)
    {
        rechargeDataList = JsonUtil.ParseRechargeDatas();
        loadPriductsStatus = LoadProductsStatus.notStart;
        goldDataList = [];
        diamondDataList = [];
        giftDataList = [];
        foreach (var row in rechargeDataList)
        {
            // The gift test comes first, so a row with giftId 0 or more is a gift whatever its
            // currency. Of the rest, everything that is not diamond counts as gold.
            if (row.giftId >= 0)
                giftDataList.Add(row);
            else if (row.type == CurrencyType.diamond)
                diamondDataList.Add(row);
            else
                goldDataList.Add(row);
        }
        strengthDataList = JsonUtil.ParseStrengthDatas();
        // Set before the routine starts, so that it cannot overwrite a result the routine has
        // already reached.
        loadPriductsStatus = LoadProductsStatus.loading;
        host.StartRoutine(LoadProducts(3f));
    }

    /// <summary>Asks the store for prices and looks for its answer at once and after every 0.5 s until the limit.</summary>
    public static IEnumerator LoadProducts(float maxWaitTime)
    {
        // Cleared before the request, so an earlier answer is not taken for the new one and an
        // answer given during the request is kept.
        m_pruducts = null;
        GameSDKManager.RequestProducts1(1);
        var waited = 0f;
        while (true)
        {
            if (m_pruducts != null && m_pruducts.Count > 0)
            {
                foreach (var row in rechargeDataList)
                {
                    var entry = m_pruducts[row.productid ?? ""];
                    var price = entry["price"];
                    // A product the store did not list gets an empty price. Otherwise the text is
                    // used with its quote marks removed, so "4.99" in quotes becomes plain 4.99.
                    row.price = entry.IsAbsent
                        ? ""
                        : (price.AsString ?? price.ToString()).Replace("\"", "");
                }
                loadPriductsStatus = LoadProductsStatus.loadSuccess;
                yield break;
            }
            // With a limit of 3 the answer is looked for at 0, 0.5, 1, 1.5, 2 and 2.5 s. At 2.5
            // the next step would reach 3, so the loop ends.
            if (waited + 0.5f >= maxWaitTime)
                break;
            waited += 0.5f;
            yield return Wait.Seconds(0.5f);
        }
        // Waits out the remainder, 3 - 2.5 = 0.5 s in that example, so failure is reported at the
        // full limit.
        yield return Wait.Seconds(maxWaitTime - waited);
        loadPriductsStatus = LoadProductsStatus.loadFailed;
    }

    public static void ProductsCallback(JsonNode products) => m_pruducts = products;

    /// <summary>
    /// Checks the list as well as the status, because LoadProducts clears the list at its start
    /// while the status may still say success.
    /// </summary>
    public static bool IsLoadProductsSuc() =>
        loadPriductsStatus == LoadProductsStatus.loadSuccess
        && m_pruducts != null
        && m_pruducts.Count > 0;

    /// <summary>
    /// An index outside the list gives null instead of an exception, so callers of the getters
    /// built on it must handle null.
    /// </summary>
    static T? At<T>(List<T> list, int i)
        where T : class => i < 0 || i >= list.Count ? null : list[i];

    public static RechargeData? GetGoldData(int i) => At(goldDataList, i);

    public static RechargeData? GetDiamondData(int i) => At(diamondDataList, i);

    public static RechargeData? GetGiftData(int i) => At(giftDataList, i);

    public static int GetGoldDatasCount() => goldDataList.Count;

    public static int GetDiamondDatasCount() => diamondDataList.Count;

    public static int GetGiftDatasCount() => giftDataList.Count;

    /// <summary>
    /// The index counts within the chosen kind's list. Any type but diamond reads the gold list,
    /// and gifts are not reached this way.
    /// </summary>
    public static RechargeData? GetRechargeData(CurrencyType type, int i) =>
        type == CurrencyType.diamond ? GetDiamondData(i) : GetGoldData(i);

    /// <summary>
    /// Here the index is the position in the full table, with all kinds mixed, unlike in the
    /// overload above.
    /// </summary>
    public static RechargeData? GetRechargeData(int i) => At(rechargeDataList, i);

    /// <summary>
    /// Returns the list itself, so changes made by a caller show up here.
    /// </summary>
    public static List<RechargeData> GetRechargeDataList() => rechargeDataList;

    public static StrengthData? GetStrengthData(int i)
    {
        var data = At(strengthDataList, i);
        if (data == null)
            Log.Error("GetStrengthData failed, index=" + i);
        return data;
    }

    public static int GetStrengthDataCount() => strengthDataList.Count;

    /// <summary>
    /// Ignores an index outside the list. The price set here lasts until the next successful load
    /// writes over it.
    /// </summary>
    static void SetPrice(List<RechargeData> list, int i, string price)
    {
        if (i >= 0 && i < list.Count)
            list[i].price = price;
    }

    public static void SetPayDataLocalPrice(int i, string price) =>
        SetPrice(rechargeDataList, i, price);

    public static void SetGoldDataLocalPrice(int i, string price) =>
        SetPrice(goldDataList, i, price);

    public static void SetDiamondDataLocalPrice(int i, string price) =>
        SetPrice(diamondDataList, i, price);
}
