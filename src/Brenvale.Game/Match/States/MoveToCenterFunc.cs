namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's MoveToBridleCenter.</summary>
public class MoveToCenterFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.MoveToBridleCenter();
}
