namespace Brenvale.Game;

/// <summary>Scrolls the shop to the diamonds when it opens with that wish pending.</summary>
public class GoToDimondsShopEvent : GameEventSubscriber
{
    public ArcheryShopUi? shopUi;

    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        shopUi?.ScrollToDiamonds();
        GameEventManager.OverEvent(GameEventType.callShopDimonds);
    }
}
