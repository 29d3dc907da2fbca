namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's ShotReadyProc.</summary>
public class ShotReadyFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.ShotReadyProc();
}
