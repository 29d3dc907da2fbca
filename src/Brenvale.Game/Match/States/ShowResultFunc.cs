namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's ShowResultProc.</summary>
public class ShowResultFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.ShowResultProc();
}
