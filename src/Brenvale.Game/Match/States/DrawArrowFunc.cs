namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's DrawArrow.</summary>
public class DrawArrowFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.DrawArrow();
}
