namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's GotoNextRound.</summary>
public class NextRoundFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.GotoNextRound();
}
