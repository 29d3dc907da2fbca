namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's ShowPlayerTurn.</summary>
public class ShowSenceFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.ShowPlayerTurn();
}
