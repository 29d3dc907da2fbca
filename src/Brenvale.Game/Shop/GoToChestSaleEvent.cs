namespace Brenvale.Game;

/// <summary>Scrolls the shop to the chests when it opens with that wish pending.</summary>
public class GoToChestSaleEvent : GameEventSubscriber
{
    public ArcheryShopUi? shopUi;

    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        shopUi?.ScrollToChests();
        GameEventManager.OverEvent(GameEventType.callShopChest);
    }
}
