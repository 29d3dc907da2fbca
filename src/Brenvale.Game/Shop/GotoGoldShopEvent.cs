namespace Brenvale.Game;

/// <summary>Scrolls the shop to the gold when it opens with that wish pending.</summary>
public class GotoGoldShopEvent : GameEventSubscriber
{
    public ArcheryShopUi? shopUi;

    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        shopUi?.ScrollToGold();
        GameEventManager.OverEvent(GameEventType.callShopGolds);
    }
}
