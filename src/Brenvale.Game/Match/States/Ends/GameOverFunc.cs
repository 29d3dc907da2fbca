namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's GameOverProc.</summary>
public class GameOverFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.GameOverProc();
}
