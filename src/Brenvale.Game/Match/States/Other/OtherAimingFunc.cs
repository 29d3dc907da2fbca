namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherAiming.</summary>
public class OtherAimingFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherAiming();
}
