namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherShootingProc.</summary>
public class OtherShootingFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherShootingProc();
}
