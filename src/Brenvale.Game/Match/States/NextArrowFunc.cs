namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's NextArrowPrapre.</summary>
public class NextArrowFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.NextArrowPrapre();
}
