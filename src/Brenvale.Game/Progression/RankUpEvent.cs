namespace Brenvale.Game;

/// <summary>On a result screen, answers a league rank-up with its pop-up.</summary>
public class RankUpEvent : GameEventSubscriber
{
    public override void DealWithEventWhenCheck() => NotBuilt.Yet();
}
