namespace Brenvale.Game;

/// <summary>On the equipment screen, takes the guide the power prompt queued when it sent the player to the screen.</summary>
public class TresholdGuidSubscriber : GameEventSubscriber
{
    public EquipShopUiManager? equipShopUi;

    public override void DealWithEventWhenCheck()
    {
        equipShopUi?.ThresholdGuidEvent();
        GameEventManager.OverEvent(GameEventType.ThresholdGuid);
    }
}
