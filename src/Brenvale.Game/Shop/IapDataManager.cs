using System.Collections;

namespace Brenvale.Game;

/// <summary>The store prices of the products sold through the store, fetched again on request.</summary>
/// <remarks>Every product-list answer goes to the purchase controller; this routine only asks and waits for it, leaving
/// the controller's load status alone, so nothing that waits on the start-up load waits on it.</remarks>
public static class IapDataManager
{
    /// <summary>Asks the store for the product list and copies the prices into the product table once it arrives,
    /// looking at once and then every 0.5 s for at most <paramref name="maxWaitTime"/> seconds.</summary>
    public static IEnumerator LoadProducts(float maxWaitTime, Component? whoDoTt)
    {
        var iap = GameSDKManager.GetIapIns();
        iap.m_pruducts = null;
        GameSDKManager.RequestProducts(whoDoTt, 1, -1, 0);
        for (var waited = 0f; ; waited += 0.5f)
        {
            if (iap.m_pruducts is { Count: > 0 } products)
            {
                iap.ApplyProductPrices(products);
                yield break;
            }
            if (waited >= maxWaitTime)
                break;
            yield return Wait.Seconds(0.5f);
        }
        Log.Warn("store prices did not come within " + maxWaitTime + " s");
    }
}
