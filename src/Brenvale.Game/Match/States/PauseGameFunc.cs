namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's DoNothing.</summary>
public class PauseGameFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.DoNothing();
}
