namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's DrawPrepare.</summary>
public class DrawPrepareFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.DrawPrepare();
}
