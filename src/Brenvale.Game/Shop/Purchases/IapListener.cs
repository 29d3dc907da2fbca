namespace Brenvale.Game;

/// <summary>Asks the store for its product list again when the start-up load did not get it.</summary>
/// <remarks>The retry leaves the load status alone, so the loading scene does not wait for it.</remarks>
public class IapListener : Component
{
    public TopUiManager? topUi;
    public BottomManager? bottomUi;

    protected override void Start() => CheckIapProducts();

    public void CheckIapProducts()
    {
        var iap = GameSDKManager.GetIapIns();
        if (!iap.IsLoadProductsSuc())
            StartRoutine(iap.LoadProducts(10f, this));
    }

    public void LoadIapProductsCallback() { }
}
