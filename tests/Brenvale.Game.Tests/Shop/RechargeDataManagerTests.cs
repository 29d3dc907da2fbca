/*
 * Runs the LoadProducts routine on a bare component with 0.1 s frames and feeds it a price list
 * just before or just after its last useful look, to pin down when the wait succeeds and when it
 * gives up.
 */
namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class RechargeDataManagerTests
{
    /// <summary>
    /// An answer at 2.4 s is seen by the look at 2.5 s. One at 2.6 s would have to wait for 3.0 s,
    /// where the limit ends the wait, so it fails and the price stays null although the list has
    /// arrived.
    /// </summary>
    [Theory]
    [InlineData(2.4f, LoadProductsStatus.loadSuccess, "$0.99")]
    [InlineData(2.6f, LoadProductsStatus.loadFailed, null)]
    public void Store_prices_are_looked_for_every_half_second_until_three_seconds(
        float answerAt,
        LoadProductsStatus status,
        string? price
    )
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, frameSeconds: 0.1f);
        RechargeDataManager.rechargeDataList = [new RechargeData { productid = "coins1" }];
        RechargeDataManager.loadPriductsStatus = LoadProductsStatus.loading;
        var holder = new SceneObject("shop").AddComponent<Holder>();
        holder.StartRoutine(RechargeDataManager.LoadProducts(3f));

        host.Seconds(answerAt);
        RechargeDataManager.ProductsCallback(JsonNode.Parse("{\"coins1\":{\"price\":\"$0.99\"}}"));
        host.Seconds(0.35f);
        // The clock stands at 2.75 s in the first case, past the look that succeeds, and at 2.95 s
        // in the second, just short of the limit.
        Assert.Equal(
            answerAt < 2.5f ? status : LoadProductsStatus.loading,
            RechargeDataManager.loadPriductsStatus
        );
        host.Seconds(0.5f);
        Assert.Equal(status, RechargeDataManager.loadPriductsStatus);
        Assert.Equal(price, RechargeDataManager.rechargeDataList[0].price);
    }

    /// <summary>A plain object to run the price wait on.</summary>
    sealed class Holder : Component { }
}
