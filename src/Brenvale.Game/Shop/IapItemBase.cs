namespace Brenvale.Game;

/// <summary>One product on a shop pop-up, with its price and buy button.</summary>
public class IapItemBase : Component
{
    /// <summary>Ties the item to the top bar; the item's pop-up is destroyed after a purchase when <paramref name="isDestroyAfterBuy"/>.</summary>
    public void InitItem(TopUiManager? topUi, bool isDestroyAfterBuy) => NotBuilt.Yet();
}
