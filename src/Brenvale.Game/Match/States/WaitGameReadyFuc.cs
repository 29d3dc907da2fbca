namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's WaitGameReadyProc.</summary>
public class WaitGameReadyFuc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.WaitGameReadyProc();
}
