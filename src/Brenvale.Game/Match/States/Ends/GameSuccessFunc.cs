namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's GameSuccessProc.</summary>
public class GameSuccessFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.GameSuccessProc();
}
