namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's WaitForFinishTurn.</summary>
public class WaitForFinishTurn : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.WaitForFinishTurn();
}
