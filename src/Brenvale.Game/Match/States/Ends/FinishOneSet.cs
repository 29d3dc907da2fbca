namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's FinishOneSet.</summary>
public class FinishOneSet : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.FinishOneSet();
}
