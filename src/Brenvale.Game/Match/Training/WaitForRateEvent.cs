namespace Brenvale.Game;

/// <summary>Opens the rate prompt once the training result's chest pop-up has closed.</summary>
public class WaitForRateEvent : GameEventSubscriber
{
    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        UIBaseManager.PushANewBorder(ShopTemplates.RateBorder, null, BorderShowMode.scaleUp, this);
        GameEventManager.OverEvent(GameEventType.waitRatePop);
        PopDataManager.GetInstance().AddRatePop();
    }
}
