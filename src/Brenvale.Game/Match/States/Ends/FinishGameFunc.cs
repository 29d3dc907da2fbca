namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's FinishGame.</summary>
public class FinishGameFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.FinishGame();
}
