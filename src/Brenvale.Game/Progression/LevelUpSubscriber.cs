namespace Brenvale.Game;

/// <summary>On a result screen, answers the player's level-up with its gift pop-up.</summary>
public class LevelUpSubscriber : GameEventSubscriber
{
    public override void DealWithEventWhenCheck() => NotBuilt.Yet();
}
