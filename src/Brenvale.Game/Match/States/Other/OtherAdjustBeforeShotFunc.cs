namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherAdjustBeforeShot.</summary>
public class OtherAdjustBeforeShotFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherAdjustBeforeShot();
}
