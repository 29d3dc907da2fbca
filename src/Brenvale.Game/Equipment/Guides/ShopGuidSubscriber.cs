namespace Brenvale.Game;

/// <summary>On the equipment screen, takes the guide an offer queued when it sent the player to the screen.</summary>
public class ShopGuidSubscriber : GameEventSubscriber
{
    public EquipShopUiManager? equipShopUi;

    public override void DealWithEventWhenCheck()
    {
        equipShopUi?.EquipShopGuidEvent();
        GameEventManager.OverEvent(GameEventType.ShopGuid);
    }
}
