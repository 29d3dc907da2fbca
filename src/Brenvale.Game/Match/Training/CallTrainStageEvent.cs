namespace Brenvale.Game;

/// <summary>Opens the next stage's pop-up on the map after the result screen's next button.</summary>
public class CallTrainStageEvent : GameEventSubscriber
{
    public TrainSelectUi? trainSelectUi;

    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        trainSelectUi?.ShowTrainStageInfoBorder(GameDataManager.curTrainLevel);
        GameEventManager.OverEvent(GameEventType.callNextTrainStage);
    }
}
