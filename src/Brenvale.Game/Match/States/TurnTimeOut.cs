namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's TurnTimeOutProc.</summary>
public class TurnTimeOut : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.TurnTimeOutProc();
}
