namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherShowResult.</summary>
public class OtherShowResultFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherShowResult();
}
