namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's JudeWhoWin.</summary>
public class JudeWhoWinFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.JudeWhoWin();
}
