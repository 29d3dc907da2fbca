namespace Brenvale.Game;

/// <summary>An offer inside a shop pop-up, bought through the store; its screen hears of the purchase.</summary>
public class IapItemBase : Component
{
    /// <summary>Raised when the item was bought.</summary>
    public Action? buySuccess;

    public void InitItem(TopUiManager? top, bool isDestroy) => NotBuilt.Yet();
}
