namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's aimBeforeShoot.</summary>
public class AimFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.aimBeforeShoot();
}
