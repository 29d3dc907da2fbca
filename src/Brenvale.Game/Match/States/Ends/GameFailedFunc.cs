namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's GameFailedProc.</summary>
public class GameFailedFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.GameFailedProc();
}
