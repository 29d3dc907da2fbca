namespace Brenvale.Game;

/// <summary>Opens the double-reward offer once the training result's chest pop-up has closed.</summary>
public class WaitRewardX2Event : GameEventSubscriber
{
    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        UIBaseManager.PushANewBorder(
            ShopTemplates.TrainDoubleBorder,
            null,
            BorderShowMode.scaleUp,
            this
        );
        GameEventManager.OverEvent(GameEventType.waitRewardDouble);
        PopDataManager.GetInstance().AddDoubleRewardPop();
        OfferItem.TrackPop("trainDouble", "pop");
    }
}
