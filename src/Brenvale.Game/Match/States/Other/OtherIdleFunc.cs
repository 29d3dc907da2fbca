namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherIdle.</summary>
public class OtherIdleFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherIdle();
}
