namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherDrawArrow.</summary>
public class OtherDrawArrowFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherDrawArrow();
}
