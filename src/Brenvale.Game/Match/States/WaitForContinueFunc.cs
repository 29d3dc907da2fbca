namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's WaitForContinue.</summary>
public class WaitForContinueFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.WaitForContinue();
}
