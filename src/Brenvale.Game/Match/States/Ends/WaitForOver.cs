namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's WaitForOver.</summary>
public class WaitForOver : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.WaitForOver();
}
