namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's ShootingProc.</summary>
public class ShootingFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.ShootingProc();
}
