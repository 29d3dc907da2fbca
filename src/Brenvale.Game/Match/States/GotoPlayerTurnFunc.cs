namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's GotoPlayerTurn.</summary>
public class GotoPlayerTurnFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.GotoPlayerTurn();
}
