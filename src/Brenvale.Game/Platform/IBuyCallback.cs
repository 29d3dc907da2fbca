namespace Brenvale.Game;

/// <summary>A shop screen that buys a store product by its id and hears whether it was paid.</summary>
public interface IBuyCallback
{
    void BuyCallback(bool result);
}
