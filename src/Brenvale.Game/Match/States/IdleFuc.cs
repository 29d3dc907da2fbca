namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's IdleProc.</summary>
public class IdleFuc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.IdleProc();
}
