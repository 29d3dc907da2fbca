namespace Brenvale.Game;

/// <summary>The gift of the first level-up: a card of the second bow, equipped, and the gift pop-up.</summary>
public class FirstLevupSubscriber : GameEventSubscriber
{
    /// <summary>The canvas under which the gift opens.</summary>
    public Transform? cvsParent;

    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        EquipDataManager.ObtainEquipOnline(2, 1);
        EquipDataManager.SetCurEquipId(EquipType.bow, 2, true);
        UIBaseManager.PushNewBorder(
            EquipTemplates.BtmGiveAway,
            cvsParent,
            BorderShowMode.scaleUp,
            this
        );
        GameEventManager.OverEvent(GameEventType.firstLevup);
    }
}
