namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's OtherMoveToBridleCenter.</summary>
public class OtherMoveToCenterFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.OtherMoveToBridleCenter();
}
